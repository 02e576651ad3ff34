using Frelvik.Game.Bonuses.Balloons;
using Frelvik.Game.Bonuses.LuckyRainbows;
using Frelvik.Game.Bonuses.SceneScripts;
using Frelvik.Game.TestScenes;
using Frelvik.Platform.Core;
using Frelvik.Platform.Hosting;
using Frelvik.Platform.Physics;

namespace Frelvik.Game.Tests.Bonuses.SceneScripts;

/// <summary>
/// The scene scripts where the bonus games carry them: the drifting clouds of the bonus skies are
/// drawn in front of their sky and move, a balloon-sky cloud's one push on its first frame, and the
/// leprechaun's speech bubble.
/// </summary>
[Collection(GameStatics.Name)]
public sealed class SkyCloudsTests
{
    // The screen stack sets a game's depth after its clouds are made; a cloud that kept a world place
    // from before would be drawn behind the sky.
    [Theory]
    [InlineData("tnt", "Sky")]
    [InlineData("balloons", "Air")]
    public void The_drifting_clouds_of_a_bonus_sky_are_drawn_in_front_of_it_and_drift(string scene, string sky)
    {
        using var host = new HeadlessHost(seed: 1);
        GameTestSceneCatalog.Create(scene)!.Load(host.Engine);
        host.RunFrames(2);
        var clouds = host.Engine.FindAll<CloudTweenScript>().ToList();
        var starts = clouds.Select(c => c.Object.Position.X).ToList();
        host.RunFrames(120);

        Assert.True(clouds.Count >= 3, scene + " has drifting clouds");
        var frame = host.Renderer.LastFrame;
        var skyAt = frame.ToList().FindIndex(r => r.ObjectName == sky);
        Assert.True(skyAt >= 0, "the sky is drawn");
        for (var i = 0; i < clouds.Count; i++)
        {
            var cloud = clouds[i].Object;
            var drawn = frame.Select((r, at) => (r, at)).Where(p => p.r.Command.Source?.Parent == cloud).Select(p => p.at).ToList();
            Assert.NotEmpty(drawn);
            Assert.All(drawn, at => Assert.True(at > skyAt, cloud.Name + " is drawn in front of the sky"));
            Assert.True(cloud.Position.X > starts[i], cloud.Name + " drifts right");
        }
    }

    [Theory]
    [InlineData(1UL)]
    [InlineData(2UL)]
    [InlineData(3UL)]
    [InlineData(4UL)]
    public void A_balloon_sky_cloud_is_pushed_sideways_once_on_its_first_frame(ulong seed)
    {
        using var host = new HeadlessHost(seed: seed);
        var cloud = new SceneObject("Cloud");
        var body = cloud.Add(new RigidBody2D { GravityScale = 0f, Mass = 1f });
        cloud.Add(new CircleCollider2D { Radius = 10f });
        cloud.Add(new BalloonBonusCloud());
        host.RunFrames(3);
        var early = body.Velocity;
        host.RunFrames(60);

        // One 0.02 s step of (a·b, 0), a in -10..9 and b in 400..499: at most 4990 × 0.02 units a second each way.
        Assert.Equal(early, body.Velocity);
        Assert.Equal(0f, early.Y);
        var force = early.X / host.Engine.Time.FixedDeltaTime;
        var products = Enumerable.Range(-10, 20).SelectMany(a => Enumerable.Range(400, 100).Select(b => a * b));
        Assert.Contains(products, p => Math.Abs(p - force) < 0.5f);
    }

    [Fact]
    public void The_leprechaun_shows_with_a_speech_bubble_bobbing_its_dots()
    {
        using var host = new HeadlessHost(seed: 1);
        var scene = GameTestSceneCatalog.Create("luckyrainbows")!;
        Assert.True(scene.TryConfigure(null, new Dictionary<string, string>(StringComparer.Ordinal) { ["score"] = "5" }, out _));
        scene.Load(host.Engine);
        var runner = new TestSceneRunner(scene);
        LuckyRainbowsController? game = null;
        for (var frame = 0; frame < 6_000 && game?.LeprechaunShown == null; frame++)
        {
            runner.Advance();
            host.RunFrames(1);
            game ??= host.Engine.FindAll<LuckyRainbowsController>().FirstOrDefault();
        }

        var bubble = game?.LeprechaunShown?.GetInChildren<SpeechBubbleScript>();
        Assert.NotNull(bubble);
        var rest = bubble.dot_1!.LocalPosition.Y;
        host.RunFrames(30);
        Assert.NotNull(bubble.animationRoutine);
        Assert.True(bubble.dot_1.LocalPosition.Y > rest + 4f, "the first dot rises");
    }
}
