/*
 * Puts one animation component on a fresh object, steps a headless engine and compares sampled
 * positions, scales or angles with values worked out from the component's settings. Most tests go
 * through Sample, which runs a fixed number of frames before each reading, so 16 frames between
 * samples are one second. A frame of 1/16 s is exact in binary, which is why many checks can ask
 * for equality. Logged errors are collected from the start, for the components that refuse bad
 * settings.
 */
using System.Numerics;
using Frelvik.Game.UI.Effects;
using Frelvik.Platform.Core;
using Frelvik.Platform.Hosting;
using Frelvik.Platform.Rendering;
using Frelvik.Platform.Tweens;

namespace Frelvik.Game.Tests.UI.Effects;

/// <summary>The looping idle motions, scale sequences and the reward hop, sampled on a clock of 1/16 s a frame.</summary>
public sealed class TransformTweenTests : IDisposable
{
    private const float Frame = 0.0625f;
    private readonly HeadlessHost host = new(frameSeconds: Frame);
    private readonly List<string> errors = [];

    /// <summary>
    /// Subscribes before a test adds its component, so that an error logged during the Add is
    /// caught too.
    /// </summary>
    public TransformTweenTests() => host.Engine.Log.LineLogged += e =>
    {
        if (e.Level >= LogLevel.Error)
        {
            errors.Add(e.Text);
        }
    };

    public void Dispose() => host.Dispose();

    [Fact]
    public void A_pulse_starts_small_and_breathes_between_its_scales()
    {
        var badge = new SceneObject("badge") { LocalScale = new Vector3(3f) };
        badge.Add(new PulseAnimation());
        // The component overwrites the object's scale of 3 as soon as it is added, before any
        // frame has run.
        Assert.Equal(new Vector3(1f, 1f, 1f), badge.LocalScale);
        // Samples fall every 0.5 s, the length of one half of the breath, so they land on the two
        // extremes in turn.
        Assert.Equal([1.25f, 1f, 1.25f, 1f], Sample(badge, 8, 4, o => o.LocalScale.X));
        Assert.Equal(1f, badge.LocalScale.Z);
    }

    [Theory]
    [InlineData(false, new[] { 2f, 2f, 2f, 2f })]
    [InlineData(true, new[] { 2f, 1f, 1f, 2f })]
    public void A_scale_runs_once_and_stays_or_returns_and_rests_at_the_end_of_each_cycle(bool infinite, float[] expected)
    {
        var icon = new SceneObject("icon");
        // m_StartDelay does not hold back the first run: the scale is already 2 after 1 s. In the
        // looping case it is the rest after the return, which makes a cycle of 3 s.
        icon.Add(new ScaleAnimationComponent { endScale = new Vector3(2f), m_IsInfinity = infinite, m_StartDelay = 1f });

        // Samples at 1, 2, 3 and 4 s: out, back, resting, out again.
        Assert.Equal(expected, Sample(icon, 16, 4, o => o.LocalScale.X));
    }

    [Theory]
    [InlineData(true, 10f)]
    [InlineData(false, 0f)]
    public void A_movement_goes_there_and_back_without_drifting(bool relative, float endX)
    {
        var coin = new SceneObject("coin") { LocalPosition = new Vector3(10f, 0f, 0f) };
        // A relative move of 5 up from (10, 0) ends at (10, 5); an absolute one takes moveBy as
        // the target itself and ends at (0, 5).
        coin.Add(new MovementAnimationCompenet { moveBy = new Vector3(0f, 5f, 0f), m_IsRelative = relative, m_IsInfinity = true, m_StartDelay = 0.5f });

        // Ten cycles of 2.5 s: it only ever travels between its start and the end, reaching each every cycle.
        var samples = Sample(coin, 1, 400, o => o.LocalPosition);
        var atStart = samples.Count(p => p == new Vector3(10f, 0f, 0f));
        var atEnd = samples.Count(p => p == new Vector3(endX, 5f, 0f));
        // X must lie on the straight line between start and end. For the absolute move at Y = 2.5
        // that gives 10 + (0 - 10) * 2.5 / 5 = 5.
        Assert.All(samples, p => Assert.Equal(10f + ((endX - 10f) * p.Y / 5f), p.X, 0.001f));
        Assert.All(samples, p => Assert.InRange(p.Y, 0f, 5f));
        // The rest of 0.5 s holds the start for 8 frames a cycle, and the bound asks for nine of
        // the ten cycles. The far end has no rest, so one frame a cycle is enough there.
        Assert.InRange(atStart, 9 * 8, 400);
        Assert.InRange(atEnd, 9, 400);
        // 360 frames are nine full cycles. Being exactly at the start after them shows that no
        // error adds up from cycle to cycle.
        Assert.Equal(new Vector3(10f, 0f, 0f), samples.Skip(360).First(p => p.Y == 0f));
    }

    [Fact]
    public void A_rotation_with_the_defaults_turns_to_its_top_then_swings_between_its_ends()
    {
        var sign = new SceneObject("sign");
        sign.Add(new RotateAnimation());
        // The first quarter second goes from 0 to 1.25 and later ones run between 1.25 and 1, so
        // the swing does not go back to 0. Rounding removes the noise of reading angles back.
        Assert.Equal([1.25f, 1f, 1.25f, 1f, 1.25f], Sample(sign, 4, 5, o => MathF.Round(o.LocalEulerAngles.Z, 4)));
    }

    [Theory]
    [InlineData(0, new[] { 0f, 0f, 0f })]
    [InlineData(2, new[] { 0.7f, -0.7f, 0.7f })]
    public void A_wiggle_of_no_swings_leaves_the_sprite_still(int wiggles, float[] expected)
    {
        var face = new SceneObject("face");
        var sprite = new SceneObject("art", face).Add(new SpriteView());
        face.Add(new WiggleAnimation { numberOfWiggles = wiggles, delayBetweenWiggles = 1f, spriteRenderer = sprite });
        Assert.Equal(expected, Sample(face, 8, 3, _ => MathF.Round(sprite.Object.LocalEulerAngles.Z, 4)));
        // The turn is applied to the sprite's own object, and the parent that carries the
        // component keeps its angle.
        Assert.Equal(0f, face.LocalEulerAngles.Z);
    }

    [Fact]
    public void The_idle_tilt_and_the_timed_sway_come_back_to_where_they_began()
    {
        var tilt = new SceneObject("tilt") { LocalEulerAngles = new Vector3(0f, 0f, 10f) };
        tilt.Add(new IdleTweenAnimation());
        var sway = new SceneObject("sway") { LocalEulerAngles = new Vector3(0f, 0f, -3f) };
        sway.Add(new timedRotationScript());

        // The tilt: up 45 at 0.5 s, held, back by 2 s, and the mirrored pass back by 4 s.
        var tilts = Sample(tilt, 8, 8, o => MathF.Round(o.LocalEulerAngles.Z, 3));
        Assert.Equal([55f, 55f, 55f, 10f, 55f, 55f, 55f, 10f], tilts);

        // The sway: +5, −12, +7 about where it began, so it stays within [−10, 2] and keeps coming back to −3.
        var sways = Sample(sway, 1, 16 * 60, o => o.LocalEulerAngles.Z);
        // From -3 the steps lead to 2, then -10, then back to -3, which gives the bounds; the
        // extra 0.01 allows for rounding.
        Assert.All(sways, z => Assert.InRange(z, -10.01f, 2.01f));
        Assert.InRange(sways.Min(), -10.01f, -9.99f);
        // Counts arrivals, a frame away from -3 followed by one on it, so a rest of many frames at
        // -3 counts once.
        var returns = sways.Zip(sways.Skip(1)).Count(p => Math.Abs(p.First + 3f) > 0.01f && Math.Abs(p.Second + 3f) <= 0.01f);
        Assert.InRange(returns, 3, 5);
    }

    [Theory]
    [InlineData(true, 2f)]
    [InlineData(false, 1f)]
    public void A_scale_chain_plays_again_after_its_scale_times_and_the_sequence_rest_even_with_longer_pauses(bool infinite, float atThreeSeconds)
    {
        var star = new SceneObject("star");
        // The replay interval is the sum of scaleTimes plus timeDelayBetweenSequence, 0.5 + 0.5 +
        // 0.5 = 1.5 s; the pauses in delaysBetweenScales are not part of it.
        star.Add(new ScaleChainScript
        {
            scaleVectors = [new Vector3(2f), new Vector3(1f)], scaleTimes = [0.5f, 0.5f], delaysBetweenScales = [2f, 2f],
            isInfinite = infinite, timeDelayBetweenSequence = 0.5f,
        });

        // Up by 0.5 s, then a 2 s pause before going down; a replay every 1.5 s cuts that pause short, so it never comes down.
        var samples = Sample(star, 8, 12, o => o.LocalScale.X);
        Assert.Equal(2f, samples[0]);
        // Sample 5 is taken at 3 s. Played once, the chain starts down at 2.5 s and has just
        // reached 1; replayed, it is still at 2.
        Assert.Equal(atThreeSeconds, samples[5]);
        Assert.Equal(atThreeSeconds, samples[^1]);
    }

    [Fact]
    public void A_scale_chain_with_short_arrays_is_logged_and_does_nothing()
    {
        var star = new SceneObject("star");
        // Two scales but a single time: the component reports this once and leaves the scale
        // alone, even after 30 frames.
        star.Add(new ScaleChainScript { scaleVectors = [new Vector3(2f), new Vector3(3f)], scaleTimes = [0.5f], delaysBetweenScales = [0f, 0f] });
        host.RunFrames(30);
        Assert.Equal(Vector3.One, star.LocalScale);
        Assert.Single(errors);
    }

    [Theory]
    [InlineData(2, 2, false)]
    [InlineData(2, 1, true)]
    public void A_scale_array_scales_through_its_steps_once_or_refuses_mismatched_arrays(int vectors, int durations, bool refused)
    {
        var gem = new SceneObject("gem");
        gem.Add(new ScalingTweensArrayComponent
        {
            scalingVectors = [.. Enumerable.Range(2, vectors).Select(i => new Vector3(i))],
            scalingDurations = [.. Enumerable.Repeat(0.5f, durations)], delayBeforeStart = 0.5f,
        });
        var samples = Sample(gem, 8, 4, o => o.LocalScale.X);
        // At 0.5 s the first step is already one frame in: 1/16 s of 0.5 s is an eighth of the way
        // from 1 to 2, so 1.125. Half a second later the second step has done the same from 2 to
        // 3.
        Assert.Equal(refused ? [1f, 1f, 1f, 1f] : [1.125f, 2.125f, 3f, 3f], samples);
        Assert.Equal(refused ? ["scaling and durations arrays are not the same length on ScalingTweensArrayComponent !"] : [], errors);
    }

    [Theory]
    [InlineData(eHoverDirection.Vertical)]
    [InlineData(eHoverDirection.Horizontal)]
    public void A_hover_swings_within_its_radius_about_its_place_and_keeps_a_move_by_someone_else(eHoverDirection direction)
    {
        var coin = new SceneObject("coin") { LocalPosition = new Vector3(100f, 50f, 0f) };
        var hover = coin.Add(new HoverAnimation { hoverRadius = 20f, speedMultiplier = 3f, direction = direction });
        var axis = direction == eHoverDirection.Vertical ? 1 : 0;
        // Subtracting m_LastValue from the distance to the starting place must leave nothing, so
        // the coin is always its place plus the last swing value.
        var offsets = Sample(coin, 1, 200, o => (direction == eHoverDirection.Vertical ? o.LocalPosition.Y - 50f : o.LocalPosition.X - 100f) - hover.m_LastValue);
        Assert.All(offsets, o => Assert.Equal(0f, o, 0.01f));

        // Moves the coin by 30 along the swing and by 7 in Z, as other code might. The hover must
        // carry on about the new place, which works only if it adds changes and does not write
        // back a remembered position.
        coin.LocalPosition += new Vector3(0f, 0f, 7f) + (axis == 1 ? new Vector3(0f, 30f, 0f) : new Vector3(30f, 0f, 0f));
        host.RunFrames(5);
        var rest = direction == eHoverDirection.Vertical ? coin.LocalPosition.Y - 80f : coin.LocalPosition.X - 130f;
        Assert.Equal(hover.m_LastValue, rest, 0.01f);
        Assert.Equal(7f, coin.LocalPosition.Z);
    }

    [Fact]
    public void Curves_of_time_drive_the_position_and_rotation_and_a_looping_curve_repeats()
    {
        var loop = new AnimationCurve([new CurveKey(0f, 0f), new CurveKey(1f, 10f)], CurveInterpolation.Linear) { PostWrapMode = CurveWrapMode.Loop };
        var bird = new SceneObject("bird") { LocalPosition = new Vector3(5f, 5f, 5f) };
        bird.Add(new TransformAnimator { m_AnimCurveX = loop, m_RotCurve = loop, m_InitialPosition = new Vector3(100f, 0f, 2f) });
        Assert.Equal(new Vector3(100f, 0f, 2f), bird.LocalPosition);
        // 20 frames are 1.25 s. The curve runs from 0 to 10 in 1 s and wraps, so it reads 2.5,
        // which is added to the initial X of 100 and used as the angle.
        host.RunFrames(4 + 16);
        Assert.Equal(new Vector3(102.5f, 0f, 2f), bird.LocalPosition);
        Assert.Equal(2.5f, bird.LocalEulerAngles.Z, 0.001f);
    }

    [Fact]
    public void A_steady_rotation_turns_its_degrees_a_second_on_game_time()
    {
        var wheel = new SceneObject("wheel");
        wheel.Add(new RotationAnimator { m_RotationVector = new Vector3(0f, 0f, 90f) });
        host.RunFrames(16);
        host.Engine.Time.TimeScale = 0.5f;
        host.RunFrames(16);
        // One second at full speed turns 90 degrees and one at half speed 45.
        Assert.Equal(135f, wheel.LocalEulerAngles.Z, 0.01f);
    }

    [Fact]
    public void A_reward_hop_rises_grows_fades_and_goes()
    {
        var hop = new SceneObject("hop") { LocalPosition = new Vector3(0f, 100f, 0f) };
        var text = new SceneObject("reward", hop).Add(new TextLabel { Text = "+5,000" });
        hop.Add(new BunnyHopRewardAnimation { m_Reward = text, m_YOffset = 80f });
        // The hop lasts 16 frames, so after 15 it is 15/16 done: 100 + 80 * 15/16 = 175 in height,
        // with 1/16 of the opacity left.
        host.RunFrames(15);
        Assert.Equal(175f, hop.Position.Y, 0.01f);
        Assert.Equal(1.2f - (0.2f / 16f), hop.LocalScale.X, 0.01f);
        Assert.Equal(1f / 16f, text.Tint.A, 0.01f);
        host.RunFrames(1);
        // The end values are held for one frame before the object is destroyed on the next.
        Assert.Equal((180f, 0f), (hop.Position.Y, text.Tint.A));
        host.RunFrames(1);
        Assert.False(hop.IsAlive);
    }

    [Fact]
    public void A_slide_between_two_objects_starts_at_the_source_each_time_and_ends_at_the_destination()
    {
        var root = new SceneObject("rail");
        var from = new SceneObject("from", root) { LocalPosition = new Vector3(-100f, 0f, 0f) };
        var to = new SceneObject("to", root) { LocalPosition = new Vector3(100f, 0f, 0f) };
        var train = new SceneObject("train", root);
        train.Add(new MoveTransformPositionBetweenObjects { Source = from, Destination = to, StartDelay = 0.5f, delayBetweenIterations = 0.5f, Repetition = 2 });

        // 0.5 s wait, then two slides of 1 s from the source, each followed by a rest of 0.5 s.
        var xs = Sample(train, 1, 80, o => o.LocalPosition.X);
        Assert.All(xs.Take(7), x => Assert.Equal(0f, x));
        Assert.All(xs.Skip(7), x => Assert.InRange(x, -100f, 100f));
        // Counts arrivals at the destination, one for each repetition.
        Assert.Equal(2, xs.Zip(xs.Skip(1)).Count(p => p.First != 100f && p.Second == 100f));
        // A drop from 100 to below zero in one frame is the jump back to the source. It happens
        // once, since the first slide sets out from the train's own place at 0 and nothing follows
        // the second.
        Assert.Equal(1, xs.Zip(xs.Skip(1)).Count(p => p.First == 100f && p.Second < 0f));
        Assert.Equal(100f, xs[^1]);
    }

    /// <summary>
    /// Runs the frames before each reading, so the first sample is taken after framesApart frames
    /// and the state at time zero is not included.
    /// </summary>
    private List<T> Sample<T>(SceneObject target, int framesApart, int count, Func<SceneObject, T> read)
    {
        var samples = new List<T>();
        for (var i = 0; i < count; i++)
        {
            host.RunFrames(framesApart);
            samples.Add(read(target));
        }

        return samples;
    }
}
