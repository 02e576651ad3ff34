using Frelvik.Platform.Animation;
using Frelvik.Platform.Core;
using Frelvik.Platform.Hosting;

namespace Frelvik.Platform.Tests.Animation;

public sealed class SkeletonMixTests : IDisposable
{
    // One host step is one clip frame (10 fps). The wing stands at 30° before anything moves it.
    private readonly HeadlessHost host = new(frameSeconds: 0.1);
    private readonly SkeletonAnimation skeleton;
    private readonly SceneObject wing;

    public SkeletonMixTests()
    {
        var dragon = new SceneObject("Dragon");
        wing = new SceneObject("wing", dragon);
        wing.LocalEulerAngles = wing.LocalEulerAngles with { Z = 30f };
        skeleton = dragon.Add(new SkeletonAnimation());
        skeleton.AddClip("flap", Rotating(4, 90f));
        skeleton.AddClip("roar", Rotating(2, -20f));
        skeleton.AddClip("empty", new LayerClip("empty", 10f, 1, []));
        host.RunFrames(1);
    }

    public void Dispose() => host.Dispose();

    private static LayerClip Rotating(int length, float degrees) => LayerClip.Parse(
        $$"""{ "frameRate": 10, "length": {{length}}, "layers": [ { "path": "wing", "rotation": [ { "frame": 0, "value": 0 }, { "frame": {{length - 1}}, "value": {{degrees}} } ] } ] }""");

    private List<float> Angles(int steps)
    {
        var seen = new List<float>();
        for (var i = 0; i < steps; i++)
        {
            host.RunFrames(1);
            seen.Add(MathF.Round(wing.LocalEulerAngles.Z, 3));
        }

        return seen;
    }

    public static TheoryData<string, float, float[]> Mixes => new()
    {
        // An empty animation mixed over 0.4 s lets the wing settle from 90° back to where it stood before any clip.
        { "empty", 0.4f, [75f, 60f, 45f, 30f, 30f] },
        // Into another clip: halfway between the pose at the change and the new clip's, then the new clip alone.
        { "roar", 0.2f, [35f, -20f, -20f] },
        // No mix time: the new clip poses at once, as a plain set does.
        { "roar", 0f, [-20f, -20f] },
    };

    [Theory]
    [MemberData(nameof(Mixes))]
    public void A_mixed_set_blends_from_the_pose_shown_to_the_new_one(string next, float mixSeconds, float[] expected)
    {
        skeleton.SetAnimation("flap", false);
        Angles(4);
        Assert.Equal(90f, wing.LocalEulerAngles.Z, 3);

        skeleton.SetAnimation(next, false, mixSeconds);

        Assert.Equal(mixSeconds > 0f, skeleton.IsMixing);
        Assert.Equal(expected, Angles(expected.Length));
        Assert.False(skeleton.IsMixing);
        Assert.Equal(next, skeleton.AnimationName);
    }

    [Fact]
    public void A_mix_asked_before_anything_played_is_a_plain_set()
    {
        skeleton.SetAnimation("roar", false, 0.5f);

        Assert.False(skeleton.IsMixing);
        Assert.Equal([-20f], Angles(1));
    }
}
