using System.Numerics;
using Frelvik.Game.Bonuses.SceneScripts;
using Frelvik.Platform.Core;
using Frelvik.Platform.Hosting;
using Frelvik.Platform.Input;
using Frelvik.Platform.Physics;
using Frelvik.Platform.Tweens;

namespace Frelvik.Game.Tests.Bonuses.SceneScripts;

/// <summary>
/// The restart button (its touch area, and three fingers anywhere), the constant push at several
/// frame steps on a real 2D body, and the two drifting clouds on the stepped clock. A body-less push
/// logs through the game's shared log, so these run with the other tests of the game's single instances.
/// </summary>
[Collection(GameStatics.Name)]
public sealed class SceneScriptsTests
{
    [Theory]
    [InlineData(1, false)]
    [InlineData(2, false)]
    [InlineData(3, true)]
    [InlineData(4, true)]
    public void More_than_two_fingers_anywhere_restart_the_scene_once_while_they_stay(int fingers, bool restarts)
    {
        using var host = new HeadlessHost(seed: 1);
        new SceneObject("Restart") { LocalPosition = new Vector3(600f, 300f, 0f) }.Add(new Restart());
        var reloads = 0;
        host.Engine.SceneReloadRequested += () => reloads++;
        host.RunFrames(2);

        // Far from the button's object, which has no touch area anyway.
        host.Input.Press(host.Engine.WorldToScreen(new Vector2(-600f, -300f)));
        host.Input.ExtraTouches = fingers - 1;
        host.RunFrames(5);
        Assert.Equal(restarts ? 1 : 0, reloads);

        // Lifted and put down again: a new gesture.
        host.Input.ExtraTouches = 0;
        host.Input.Release();
        host.RunFrames(2);
        host.Input.Press(host.Engine.WorldToScreen(new Vector2(-600f, -300f)));
        host.Input.ExtraTouches = fingers - 1;
        host.RunFrames(5);
        Assert.Equal(restarts ? 2 : 0, reloads);
    }

    [Fact]
    public void Fingers_still_down_when_a_restarted_scene_begins_do_not_restart_it_again()
    {
        using var host = new HeadlessHost(seed: 1);
        host.Input.Press(host.Engine.WorldToScreen(Vector2.Zero));
        host.Input.ExtraTouches = 2;
        host.RunFrames(2);
        var reloads = 0;
        host.Engine.SceneReloadRequested += () => reloads++;

        new SceneObject("Restart").Add(new Restart());
        host.RunFrames(5);

        Assert.Equal(0, reloads);
    }

    [Fact]
    public void A_press_on_the_restart_button_restarts_the_scene_once_and_a_press_elsewhere_does_not()
    {
        using var host = new HeadlessHost(seed: 1);
        var button = new SceneObject("Restart") { LocalPosition = new Vector3(600f, 300f, 0f) };
        button.Add(new BoxCollider { Size = new Vector2(120f, 80f) });
        button.Add(new Restart());
        var reloads = 0;
        host.Engine.SceneReloadRequested += () => reloads++;
        host.RunFrames(2);

        host.TapWorld(new Vector2(300f, 300f));
        host.RunFrames(5);
        Assert.Equal(0, reloads);

        host.TapWorld(new Vector2(600f, 300f));
        host.RunFrames(5);
        Assert.Equal(1, reloads);
    }

    // The push is per physics step, so a body gains the same speed per second whether the frames
    // come 30 or 120 times a second (pushed once per frame, it would gain four times as much at 120).
    [Theory]
    [InlineData(1.0 / 30.0)]
    [InlineData(1.0 / 60.0)]
    [InlineData(1.0 / 120.0)]
    public void A_constant_force_gives_the_same_speed_per_second_at_any_frame_step(double frameSeconds)
    {
        using var host = new HeadlessHost(seed: 1, frameSeconds: frameSeconds);
        var obj = new SceneObject("Pushed");
        obj.Add(new RigidBody2D { Kind = BodyKind2D.Dynamic, GravityScale = 0f, Mass = 2f });
        obj.Add(new CircleCollider2D { Radius = 20f });
        obj.Add(new AddConstantForce { CONSTANT_FORCE = new Vector3(300f, -100f, 50f) });
        host.RunFrames(1);
        var steps = host.Engine.Physics2D.StepCount;
        var startedAt = host.Engine.Time.Time;

        host.RunFrames((int)Math.Round(2.0 / frameSeconds));

        var pushedSeconds = (host.Engine.Physics2D.StepCount - steps) * host.Engine.Time.FixedDeltaTime;
        Assert.InRange(pushedSeconds, 1.9f, 2.1f);
        var velocity = obj.Get<RigidBody2D>()!.Velocity;
        // a = F / m = (150, -50) units per second each second.
        Assert.Equal(150f * 2f, velocity.X, 300f * 0.03f);
        Assert.Equal(-50f * 2f, velocity.Y, 100f * 0.03f);
        Assert.True(host.Engine.Time.Time - startedAt > 1.9f);
    }

    [Fact]
    public void A_constant_force_on_an_object_without_a_body_is_logged_and_does_nothing()
    {
        using var host = new HeadlessHost(seed: 1);
        var obj = new SceneObject("Bodiless");
        var push = obj.Add(new AddConstantForce { CONSTANT_FORCE = new Vector3(300f, 0f, 0f) });

        host.RunFrames(10);

        Assert.Null(push.m_RigidBody);
        Assert.Equal(Vector3.Zero, obj.Position);
    }

    // Each run starts from the remembered place and ends at its far end (the world cloud 3500 further
    // on, the local one at local x 3500, its height kept), over 150 to 350 seconds drawn anew.
    [Theory]
    [InlineData(false, -500f, 3000f)]
    [InlineData(true, -1500f, 3500f)]
    public void A_cloud_drifts_the_same_stretch_again_and_again_from_its_remembered_place(bool local, float startX, float endX)
    {
        using var host = new HeadlessHost(seed: 7, frameSeconds: 0.25);
        var sky = new SceneObject("Sky") { LocalPosition = new Vector3(1000f, 0f, 0f) };
        var cloud = new SceneObject("Cloud", sky) { LocalPosition = new Vector3(-1500f, 80f, 2f) };
        CloudTweenScript script = local ? cloud.Add(new CloudTweenLocal()) : cloud.Add(new CloudTweenScript());
        float X() => local ? cloud.LocalPosition.X : cloud.Position.X;
        host.RunFrames(1);

        var runs = new List<float>();
        var starts = new List<float>();
        var highest = float.MinValue;
        for (var frame = 0; frame < 4 * 1600; frame++)
        {
            if (runs.Count == 0 || runs[^1] != script.currentRunSeconds)
            {
                runs.Add(script.currentRunSeconds);
                starts.Add(X());
            }

            highest = Math.Max(highest, X());
            Assert.Equal(80f, cloud.LocalPosition.Y, 3);
            Assert.Equal(2f, cloud.LocalPosition.Z, 3);
            host.RunFrames(1);
        }

        Assert.True(runs.Count >= 5, "runs: " + string.Join(", ", runs));
        Assert.All(runs, seconds => Assert.InRange(seconds, CloudTweenScript.MIN_SECONDS, CloudTweenScript.MAX_SECONDS));
        Assert.Equal(runs.Count, runs.Distinct().Count());
        // A quarter second's drift at most past the place where each run began.
        Assert.All(starts, x => Assert.InRange(x, startX, startX + (endX - startX) / 300f));
        Assert.InRange(highest, endX - 30f, endX + 0.01f);
    }

    [Fact]
    public void A_destroyed_cloud_stops_drifting()
    {
        using var host = new HeadlessHost(seed: 7, frameSeconds: 0.5);
        var cloud = new SceneObject("Cloud");
        cloud.Add(new CloudTweenScript());
        host.RunFrames(4);
        Assert.True(host.Engine.Tweens().IsTweening(cloud));

        cloud.Destroy();
        host.RunFrames(1);

        Assert.False(host.Engine.Tweens().IsTweening(cloud));
    }
}
