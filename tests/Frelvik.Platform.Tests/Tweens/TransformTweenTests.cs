/*
 * Checks where tweens of position, rotation, scale and other properties start, pass and end, and
 * when their callbacks run. Tweens are either built by TweenHost.MoveX or made by Play from a
 * TweenConfig; the host then runs 1/8 s frames and the tests read the target's transform part way
 * and at the end. The expected numbers follow from start + (end - start) × eased progress.
 */
using System.Numerics;
using Frelvik.Platform.Core;
using Frelvik.Platform.Tweens;

namespace Frelvik.Platform.Tests.Tweens;

public sealed class TransformTweenTests : IDisposable
{
    private readonly TweenHost host = new();

    public void Dispose() => host.Dispose();

    [Theory]
    [InlineData(false, false, 15f, 30f)]
    [InlineData(true, false, 17.5f, 40f)]
    [InlineData(false, true, 25f, 10f)]
    [InlineData(true, true, 32.5f, 10f)]
    public void Absolute_relative_and_from_tweens_start_and_end_where_they_should(bool relative, bool from, float atQuarter, float atEnd)
    {
        // From x = 10 with the value 30, the four cases run 10 to 30, 10 to 40 (relative adds to
        // the start), 30 to 10, and 40 to 10. A "from" tween swaps the ends, so it finishes where
        // the object stood. A quarter of the last is 40 - 7.5 = 32.5.
        var target = TweenHost.ObjectAt(10f);
        var tween = TweenHost.MoveX(target, 30f, 1f, relative);
        tween.IsFrom = from;
        host.Tweens.Play(tween);

        host.RunSeconds(0.25);
        Assert.Equal(atQuarter, target.LocalPosition.X, 4);
        host.RunSeconds(0.75);
        Assert.Equal(atEnd, target.LocalPosition.X, 4);
        Assert.Equal(MotionState.Complete, tween.State);
    }

    [Fact]
    public void A_world_position_tween_lands_on_the_world_point_under_a_moved_parent()
    {
        var parent = new SceneObject("parent") { LocalPosition = new Vector3(100f, 0f, 0f) };
        var child = new SceneObject("child", parent);
        host.Tweens.Play(child, 0.5f, new TweenConfig().Position(new Vector3(30f, 5f, 0f)));

        host.RunSeconds(0.5);

        Assert.Equal(new Vector3(30f, 5f, 0f), child.Position);
        // The world target is turned into the parent's space: 30 - 100 = -70.
        Assert.Equal(new Vector3(-70f, 5f, 0f), child.LocalPosition);
    }

    [Fact]
    public void One_tween_moves_rotation_and_scale_together_with_its_ease()
    {
        var target = new SceneObject();
        var config = new TweenConfig { Ease = Ease.QuadIn }
            .Rotation(new Vector3(0f, 0f, 90f))
            .Scale(new Vector3(1f, 1f, 0f), relative: true);
        host.Tweens.Play(target, 1f, config);

        // QuadIn squares the progress, so half time gives 0.25: 90 × 0.25 = 22.5 degrees, and a
        // scale of 1 + 0.25 = 1.25 on x and y.
        host.RunSeconds(0.5);
        Assert.Equal(22.5f, target.LocalEulerAngles.Z, 4);
        Assert.Equal(new Vector3(1.25f, 1.25f, 1f), target.LocalScale);
        host.RunSeconds(0.5);
        Assert.Equal(90f, target.LocalEulerAngles.Z, 4);
        Assert.Equal(new Vector3(2f, 2f, 1f), target.LocalScale);
    }

    [Fact]
    public void A_curve_ease_shapes_the_whole_tween_even_where_it_does_not_end_at_1()
    {
        // The curve's value replaces the progress: 0.5 at a quarter, 1 at half, and 0 at the end,
        // which brings the object back to its start instead of to 10.
        var bump = new AnimationCurve([new CurveKey(0f, 0f), new CurveKey(0.5f, 1f), new CurveKey(1f, 0f)], CurveInterpolation.Linear);
        var target = TweenHost.ObjectAt(0f);
        host.Tweens.Play(target, 1f, new TweenConfig { Curve = bump }.LocalPosition(new Vector3(10f, 0f, 0f)));

        host.RunSeconds(0.25);
        Assert.Equal(5f, target.LocalPosition.X);
        host.RunSeconds(0.25);
        Assert.Equal(10f, target.LocalPosition.X);
        host.RunSeconds(0.5);
        Assert.Equal(0f, target.LocalPosition.X);
    }

    [Fact]
    public void Callbacks_run_after_the_delay_once_per_frame_and_once_at_the_end()
    {
        var journal = new List<string>();
        var target = new SceneObject();
        var tween = TweenHost.MoveX(target, 10f, 0.5f);
        tween.Delay = 0.25f;
        tween.OnBegin = _ => journal.Add($"begin@{host.Engine.Time.Time}");
        tween.OnUpdate = _ => journal.Add($"update@{host.Engine.Time.Time}");
        tween.OnComplete = _ => journal.Add($"complete@{host.Engine.Time.Time}:{target.LocalPosition.X}");
        host.Tweens.Play(tween);

        host.RunSeconds(1);

        // The delay takes two frames. The frame that reaches 0.25 begins the tween and already
        // updates it at zero progress, so the 0.5 s duration gives five updates, not four. In the
        // last frame the update comes before the completion, which sees the final position.
        Assert.Equal(
            ["begin@0.25", "update@0.25", "update@0.375", "update@0.5", "update@0.625", "update@0.75", "complete@0.75:10"],
            journal);
    }

    [Fact]
    public void One_config_serves_many_tweens_each_with_its_own_start()
    {
        var completed = new List<Motion>();
        var config = new TweenConfig { Ease = Ease.Linear, OnComplete = completed.Add }.LocalPosition(new Vector3(5f, 0f, 0f), relative: true);
        var a = TweenHost.ObjectAt(0f, "a");
        var b = TweenHost.ObjectAt(100f, "b");
        var first = host.Tweens.Play(a, 0.5f, config);
        var second = host.Tweens.Play(b, 1f, config);
        // A change to the config after Play must not reach tweens already playing; a delay of 10 s
        // would keep both objects still for the whole run.
        config.Delay = 10f;

        host.RunSeconds(1);

        Assert.Equal(5f, a.LocalPosition.X);
        Assert.Equal(105f, b.LocalPosition.X);
        // The shared callback hears both tweens, the 0.5 s one first.
        Assert.Equal([first, second], completed);
    }

    [Fact]
    public void A_property_that_does_not_fit_the_target_is_refused_when_added()
    {
        var target = new SceneObject();

        Assert.Throws<ArgumentException>(() => new Tween(target, 1f).Add(new ColorProperty(Platform.Rendering.Color.Red)));
        // The check holds for properties that come in through a config too, and throws from the
        // constructor before anything is played.
        Assert.Throws<ArgumentException>(() => new Tween(target, 1f, new TweenConfig().Alpha(0f)));
    }
}
