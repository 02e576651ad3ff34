/*
 * Checks when a SkeletonAnimation raises the named keys attached to frames of its clips. The
 * constructor adds four keys to a 30-frame "shoot" clip and records raised keys and completions in
 * one shared list, so their order relative to each other can be compared. Tests set the time scale
 * to choose how many clip frames a host step covers, start an animation, run the host and compare
 * that list.
 */
using Frelvik.Platform.Animation;
using Frelvik.Platform.Core;
using Frelvik.Platform.Hosting;

namespace Frelvik.Platform.Tests.Animation;

public sealed class SkeletonEventKeyTests : IDisposable
{
    /// <summary>
    /// What one full, non-looping "shoot" leaves in the list, with the completion after the last
    /// key.
    /// </summary>
    private static readonly string[] Turn = ["RaccoonStart", "RaccoonStartShooting", "RaccoonShotsFired", "RaccoonComplete", "completed shoot"];

    // One host step is one clip frame at a time scale of 1 (30 fps); "shoot" is 30 frames, "idle" 3.
    private readonly HeadlessHost host = new(frameSeconds: 1.0 / 30.0);
    private readonly List<string> heard = [];
    private readonly SkeletonAnimation skeleton;

    public SkeletonEventKeyTests()
    {
        var raccoon = new SceneObject("Raccoon");
        _ = new SceneObject("arm", raccoon);
        skeleton = raccoon.Add(new SkeletonAnimation());
        skeleton.AddClip("shoot", Clip(30));
        skeleton.AddClip("idle", Clip(3));
        skeleton.AddEventKey("shoot", 0, "RaccoonStart");
        skeleton.AddEventKey("shoot", 18, "RaccoonShotsFired");
        // Added after the key on frame 18 although it comes earlier, so the order heard has to
        // come from the frames and not from the order of adding.
        skeleton.AddEventKey("shoot", 10, "RaccoonStartShooting");
        skeleton.AddEventKey("shoot", 29, "RaccoonComplete");
        skeleton.EventRaised += (_, name) => heard.Add(name);
        skeleton.Completed += (_, name) => heard.Add($"completed {name}");
        host.RunFrames(1);
    }

    public void Dispose() => host.Dispose();

    [Theory]
    // frames of the clip played per host step: one by one, jumping over keyed frames, the whole clip at once
    [InlineData(1f)]
    [InlineData(7f)]
    [InlineData(11.5f)]
    [InlineData(40f)]
    public void Each_key_is_raised_once_in_frame_order_however_many_frames_a_step_jumps(float framesPerStep)
    {
        // A step at scale 1 is one frame, so the scale is the number of frames per step. At 11.5
        // the first step passes the key on 10 and the second, reaching 23, the one on 18.
        skeleton.TimeScale = framesPerStep;
        skeleton.SetAnimation("shoot", loop: false);

        host.RunFrames(60);

        Assert.Equal(Turn, heard);
    }

    [Fact]
    public void A_looping_animation_raises_its_keys_again_on_each_pass()
    {
        skeleton.AddEventKey("idle", 1, "blink");
        skeleton.SetAnimation("idle", loop: true);

        host.RunFrames(8);

        // frames 0 1 2 0 1 2 0 1 2 entered: the blink at frame 1 of each of three passes
        Assert.Equal(["blink", "blink", "blink"], heard);
    }

    [Fact]
    public void A_handler_that_plays_another_animation_ends_the_keys_of_the_first()
    {
        // One step would cover the whole of "shoot", so the remaining keys are already passed when
        // the handler changes the animation at frame 10.
        skeleton.TimeScale = 40f;
        skeleton.EventRaised += (s, name) =>
        {
            if (name == "RaccoonStartShooting")
            {
                s.SetAnimation("idle", loop: true);
            }
        };
        skeleton.SetAnimation("shoot", loop: false);

        host.RunFrames(5);

        // The keys on 18 and 29 and the completion of "shoot" are missing, and the looping "idle"
        // adds nothing because it has no keys in this test.
        Assert.Equal(["RaccoonStart", "RaccoonStartShooting"], heard);
        Assert.Equal("idle", skeleton.AnimationName);
    }

    /// <summary>
    /// Frame 45 does not exist in a clip ending at 29, so "late" comes on 29, after the key already
    /// there and before the completion. The exception stops neither the later keys nor the
    /// completion.
    /// </summary>
    [Fact]
    public void A_key_past_the_last_frame_is_raised_on_the_last_frame_before_the_end_and_a_throwing_handler_is_logged()
    {
        var errors = new List<string>();
        host.Engine.Log.LineLogged += e => errors.Add(e.Text);
        skeleton.AddEventKey("shoot", 45, "late");
        // The constructor's recording handler was added first, so it has noted the name before
        // this one throws.
        skeleton.EventRaised += (_, name) =>
        {
            if (name == "RaccoonShotsFired")
            {
                throw new InvalidOperationException("bow string snapped");
            }
        };
        skeleton.SetAnimation("shoot", loop: false);

        host.RunFrames(40);

        Assert.Equal(["RaccoonStart", "RaccoonStartShooting", "RaccoonShotsFired", "RaccoonComplete", "late", "completed shoot"], heard);
        Assert.Contains(errors, line => line.Contains("RaccoonShotsFired") && line.Contains("bow string snapped"));
    }

    /// <summary>
    /// The length must be at least 2, or both rotation keys would fall on frame 0.
    /// </summary>
    private static LayerClip Clip(int length) => LayerClip.Parse(
        $$"""{ "frameRate": 30, "length": {{length}}, "layers": [ { "path": "arm", "rotation": [ { "frame": 0, "value": 0 }, { "frame": {{length - 1}}, "value": 45 } ] } ] }""");
}
