/*
 * Exercises the animation helpers by building small scene objects on a ToolkitRig, starting an
 * effect and running a set number of frames. Checks fall at three moments: before any frame, to
 * see the starting state; midway, to see that the value really moves; and after the end, to see
 * the exact final value and the completion callbacks. The frame counts depend on the durations
 * passed in, so changing a duration means revisiting the counts beside it. The list union at the
 * end needs no rig.
 */
using System.Numerics;
using Frelvik.Game.Kernel.Helpers;
using Frelvik.Game.UI.Effects;
using Frelvik.Game.UI.Helpers;
using Frelvik.Game.UI.Sound;
using Frelvik.Platform.Audio;
using Frelvik.Platform.Core;
using Frelvik.Platform.Particles;
using Frelvik.Platform.Rendering;
using Frelvik.Platform.Tweens;

namespace Frelvik.Game.Tests.UI;

/// <summary>Pulse, wiggle, drop-in, count-up, recursive fades and the list union.</summary>
[Collection(GameStatics.Name)]
public sealed class TweenHelperTests
{
    [Fact]
    public void A_pulse_goes_out_and_back_per_iteration_and_then_completes()
    {
        using var rig = new ToolkitRig();
        var target = new SceneObject("pulse");
        var done = 0;
        var pulse = target.Pulse(0.1f, 0.3f, 2, onComplete: () => done++)!;
        // The tween counts legs, not pulses: 2 pulses are 4 ping-pong legs, out and back twice. An
        // even number of legs brings the scale back to where it began; an odd one would stop at
        // the grown size.
        Assert.Equal((4, LoopMode.PingPong), (pulse.Iterations, pulse.LoopMode));
        pulse.Play();
        rig.Host.RunFrames(4);
        Assert.True(target.LocalScale.X > 1f);
        rig.Host.RunFrames(9);
        Assert.Equal((1, Vector3.One), (done, target.LocalScale));
        // Leaving out the iteration count makes the pulse endless, while a zero scale change gives
        // no tween at all, so callers must expect null.
        Assert.True(target.Pulse(0.1f, 0.3f)!.IsEndless);
        Assert.Null(target.Pulse(Vector3.Zero, 0.3f));
    }

    [Fact]
    public void An_endless_wiggle_swings_as_often_as_a_chain_allows()
    {
        using var rig = new ToolkitRig();
        var chain = new SceneObject("wiggle").Wiggle(iterations: Motion.Endless);
        // The swinging part is the middle one of three. An endless part would never let the last
        // one start, so the request becomes the largest finite count.
        Assert.Equal(int.MaxValue, chain.Parts[1].Iterations);
        Assert.Equal(3, chain.Parts.Count);
    }

    [Fact]
    public void A_count_up_from_the_shown_number_starts_there_and_ends_grouped()
    {
        using var rig = new ToolkitRig();
        var text = new SceneObject("count").Add(new TextLabel { Text = "1,234" });
        var tween = text.CreatePropertyTween(1_000_000, 1f, shouldUseCurrentStartValue: true);
        // Creating the tween reads 1,234 as its start but must leave the label alone until Play.
        Assert.Equal("1,234", text.Text);
        tween.Play();
        rig.Host.RunFrames(5);
        // NumberStyles.Number accepts the grouping commas; the range excludes both ends, so the
        // label must be partway through the count.
        Assert.InRange(int.Parse(text.Text, System.Globalization.NumberStyles.Number, System.Globalization.CultureInfo.InvariantCulture), 1235, 999_999);
        rig.Host.RunFrames(8);
        Assert.Equal("1,000,000", text.Text);
    }

    /// <summary>
    /// 3,000,000,000 exceeds the int range, so the count starts from int.MaxValue; a wrapped cast
    /// would start from a negative number. COLLECT holds no number, so the count starts at its
    /// target, 0.
    /// </summary>
    [Theory]
    [InlineData("3,000,000,000", 1_000_000_000, int.MaxValue)]
    [InlineData("COLLECT", 0, 0)]
    public void A_count_from_a_shown_text_beyond_the_int_range_or_no_number_starts_at_its_edge_or_its_end(string shown, long firstLow, long firstHigh)
    {
        using var rig = new ToolkitRig();
        var text = new SceneObject("count").Add(new TextLabel { Text = shown });
        var tween = text.CreatePropertyTween(0, 1f, shouldUseCurrentStartValue: true);
        tween.Play();
        rig.Host.RunFrames(1);
        // Parsing as long lets a text beyond the int range fail the range check instead of
        // throwing an overflow.
        Assert.InRange(long.Parse(text.Text, System.Globalization.NumberStyles.Number, System.Globalization.CultureInfo.InvariantCulture), firstLow, firstHigh);
        rig.Host.RunFrames(70);
        Assert.Equal("0", text.Text);
    }

    [Fact]
    public void A_drop_in_lands_at_its_place_and_scale_fully_shown_with_its_sound_and_a_self_removing_burst()
    {
        using var rig = new ToolkitRig();
        var panel = new SceneObject("panel") { LocalPosition = new Vector3(10, 20, 0) };
        var shape = panel.Add(new ShapeView());
        // The burst releases five particles at once and emits no more, so it can end by itself. As
        // it does not play on start, a count of 0 on the template later proves that only the copy
        // played.
        var burst = new SceneObject("burst").Add(new ParticleSystem
        {
            PlayOnStart = false, Looping = false, Duration = 0.1f, EmissionRate = 0f, BurstOnPlay = 5, Lifetime = FloatRange.Constant(0.3f),
        });
        var clip = AudioService.Of(rig.Engine).Clips.Get(ToolkitSounds.COIN_HIT_BALANCE);
        var landed = false;
        panel.DropIn(onCompleteDrop: () => landed = true, onDropSound: clip, onDropParticle: burst).Play();
        // Before any frame has run the panel already stands 100 units above its place, 20 + 100 =
        // 120, so it is not seen at its landing point first.
        Assert.Equal(new Vector3(10, 120, 0), panel.LocalPosition);
        rig.Host.RunFrames(5);
        Assert.True(landed);
        Assert.Equal((new Vector3(10, 20, 0), 1f), (panel.LocalPosition, shape.Tint.A));
        Assert.Single(rig.Audio.Calls, c => c.Kind == AudioCallKind.Start && c.Clip == ToolkitSounds.COIN_HIT_BALANCE);

        // The copy plays under the panel and goes once its particles are gone; the template is left alone.
        var copy = Assert.Single(panel.Children, c => c.Get<ParticleSystem>() is not null).Get<ParticleSystem>()!;
        Assert.True(copy.ParticleCount > 0 && copy.Object.Get<AutoDestructParticleSystem>() is not null);
        Assert.Equal(0, burst.ParticleCount);
        // These frames outlast the 0.1 s emission and the 0.3 s particle lifetime, after which the
        // copy removes itself.
        rig.Host.RunFrames(12);
        Assert.False(copy.Object.IsAlive);
        Assert.True(burst.Object.IsAlive);
    }

    [Fact]
    public void A_recursive_fade_runs_its_action_after_the_time_even_over_nothing_and_once_for_a_list()
    {
        using var rig = new ToolkitRig();
        var runs = 0;
        // Nothing here can be faded, yet the action must still come after 0.5 s, because callers
        // may chain their next step to it.
        Tools.fadeOutRecursively(new SceneObject("empty"), 0.5f, 0f, () => runs++);
        SceneObject[] trees = [new("a"), new("b"), new("c")];
        var child = new SceneObject("child", trees[1]).Add(new TextLabel());
        Tools.fadeOutRecursively(trees, 0.5f, 0.25f, () => runs += 10);
        rig.Host.RunFrames(3);
        Assert.Equal(0, runs);
        rig.Host.RunFrames(4);
        // The sum shows how often each action ran: 1 for the empty object plus 10 for the list
        // gives 11, whereas one run per tree would give 31. The label sits on a child of the
        // second tree, so its alpha also proves the descent.
        Assert.Equal((11, 0.25f), (runs, child.Tint.A));
    }

    /// <summary>
    /// The second c checks that an element added during the union counts as present for the rest of
    /// it.
    /// </summary>
    [Fact]
    public void A_union_adds_the_missing_elements_once_in_order() =>
        Assert.Equal(["a", "b", "c"], new List<string> { "a", "b" }.Union(["b", "c", "c"]));
}
