/*
 * Loads a scene into a headless engine, lets it run, reloads it and compares the objects from
 * before and after. CountingScene makes one object under its root and one outside it, so both
 * kinds of cleanup are covered, while an object the test made before Load has to survive.
 */
using Frelvik.Platform.Core;
using Frelvik.Platform.Hosting;
using Frelvik.Platform.Tweens;

namespace Frelvik.Platform.Tests.Hosting;

/// <summary>A test scene built again from the start: what it made goes, the host's own objects stay, its steps are collected anew.</summary>
public sealed class TestSceneReloadTests
{
    [Fact]
    public void A_reloaded_scene_is_built_afresh_and_the_host_s_objects_stay()
    {
        using var host = new HeadlessHost(seed: 1);
        var hostOwn = new SceneObject("HostCamera");
        var scene = new CountingScene();
        scene.Load(host.Engine);
        // Lets the tween carry Mover past X 10, so a value below 5 one frame after the reload
        // shows a new start.
        host.RunFrames(30);
        var firstRoot = host.Engine.Find(scene.Name)!;
        var firstLoose = host.Engine.Find("Loose")!;
        Assert.True(firstRoot.FindChild("Mover")!.LocalPosition.X > 10f);

        scene.Reload();
        host.RunFrames(1);

        Assert.Equal(2, scene.Creations);
        // Two and not four: the steps of the first build are dropped before Create adds its own
        // again.
        Assert.Equal(2, scene.Steps.Count);
        Assert.False(firstRoot.IsAlive);
        Assert.False(firstLoose.IsAlive);
        Assert.True(hostOwn.IsAlive);
        var mover = host.Engine.Find(scene.Name)!.FindChild("Mover")!;
        Assert.True(mover.LocalPosition.X < 5f, "the new mover starts again at " + mover.LocalPosition.X);
        Assert.Single(host.Engine.RootObjects, o => o.Name == "Loose");

        var runner = new TestSceneRunner(scene);
        while (runner.Advance())
        {
            host.RunFrames(1);
        }

        Assert.Null(runner.Failure);
    }

    private sealed class CountingScene : TestScene
    {
        public int Creations { get; private set; }

        protected override void Create(SceneObject root)
        {
            Creations++;
            var mover = new SceneObject("Mover", root);
            new Tween(mover, 2f).Add(new LocalPositionProperty(new System.Numerics.Vector3(100f, 0f, 0f))).Play();
            // Has no parent, so destroying the scene's root alone would leave it behind.
            _ = new SceneObject("Loose");
            AddStep("noop", () => { });
            AddAssert("built", () => Root.FindChild("Mover") != null);
        }
    }
}
