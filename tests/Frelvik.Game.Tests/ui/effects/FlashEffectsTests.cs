/*
 * Drives flown particles, way point movers, lightning strikes, blinks and smoke puffs in a
 * headless host, so every wait becomes a count of frames. Each test builds its scene objects, adds
 * the component, runs frames and reads positions, active flags or tints. The constructor gathers
 * log lines of warning level or above in a list, which tests of broken setups count. xUnit makes a
 * new instance for each test, so host and list start fresh and Dispose ends the host. Where timing
 * or mirroring is random, the tests check ranges instead of exact values.
 */
using System.Numerics;
using Frelvik.Game.UI.Effects;
using Frelvik.Platform.Animation;
using Frelvik.Platform.Core;
using Frelvik.Platform.Hosting;
using Frelvik.Platform.Particles;
using Frelvik.Platform.Rendering;
using Frelvik.Platform.Tweens;

namespace Frelvik.Game.Tests.UI.Effects;

/// <summary>Particles flown along a path, way points, lightning strikes, random blinks and smoke puffs.</summary>
public sealed class FlashEffectsTests : IDisposable
{
    /// <summary>
    /// A frame is 1/16 s, which binary floating point holds exactly, so 16 frames add up to 1 s
    /// without rounding drift.
    /// </summary>
    private readonly HeadlessHost host = new(frameSeconds: 0.0625);
    private readonly List<string> errors = [];

    public FlashEffectsTests() => host.Engine.Log.LineLogged += e =>
    {
        if (e.Level >= LogLevel.Warning)
        {
            errors.Add(e.Text);
        }
    };

    public void Dispose() => host.Dispose();

    [Fact]
    public void Particles_fly_through_every_point_stop_at_the_end_and_call_back_a_second_later()
    {
        var holder = new SceneObject("trail") { LocalPosition = new Vector3(100f, 0f, 5f) };
        var nodes = new List<Vector3> { new(0f, 0f, 3f), new(200f, 300f, 3f), new(400f, 0f, 3f) };
        var calls = 0;
        var path = new ParticlesOnPath();
        path.Init(SparkTemplate(), nodes, 2f, Ease.Linear, () => calls++);
        holder.Add(path);

        var effect = path._particles!;
        Assert.Same(holder, effect.Object.Parent);
        // The holder stands at x 100, so a local x of -100 puts the effect on the first node at
        // world x 0. Local z stays 0: the node's depth of 3 is not taken over and the effect keeps
        // the holder's depth.
        Assert.Equal(new Vector3(-100f, 0f, 0f), effect.Object.LocalPosition);
        Assert.True(effect.IsPlaying);

        // A smooth curve through the middle point, not a straight line to the last one.
        var highest = 0f;
        // 32 frames are the 2 s of flight. The height is read after each frame because the peak
        // lies in the middle and is gone by the end.
        for (var i = 0; i < 32; i++)
        {
            host.RunFrames(1);
            highest = Math.Max(highest, effect.Object.Position.Y);
        }

        Assert.Equal(300f, highest, 10f);
        Assert.Equal(new Vector2(400f, 0f), new Vector2(effect.Object.Position.X, effect.Object.Position.Y));
        Assert.False(effect.IsPlaying);
        // Arrival alone must not call back; the next 16 frames supply the second of delay.
        Assert.Equal(0, calls);
        host.RunFrames(16);
        Assert.Equal(1, calls);

        // The same effect object must be able to fly again after a finished run, here without a
        // callback.
        path.Shoot(null);
        Assert.True(effect.IsPlaying);
    }

    [Fact]
    public void A_path_without_points_is_logged_and_shoots_nothing()
    {
        var path = new ParticlesOnPath();
        path.Init(SparkTemplate(), [], 1f, Ease.Linear, null);
        new SceneObject("trail").Add(path);
        // Running frames lets the component start, so the missing particles are a result of the
        // empty list and not of a start that has yet to happen.
        host.RunFrames(2);
        Assert.Null(path._particles);
        Assert.Single(errors);
    }

    [Theory]
    [InlineData(3, 3, false)]
    [InlineData(3, 2, true)]
    public void Way_points_are_reached_in_turn_and_a_missing_duration_stops_the_movement(int points, int durations, bool stops)
    {
        var root = new SceneObject("paths");
        var points_ = Enumerable.Range(1, points).Select(i => new SceneObject($"p{i}", root) { LocalPosition = new Vector3(i * 100f, 0f, 0f) }).ToList();
        // The mover starts at x 0 and the points lie at 100, 200 and 300, with 0.5 s for each leg.
        // In the second case the third leg has no duration, so the movement ends at 200 with one
        // logged line.
        var mover = new SceneObject("spark", root).Add(new ParticleMoveHelper
        {
            transforms = [.. points_], durations = [.. Enumerable.Repeat(0.5f, durations)], delayBetweenSequence = 1f,
        });
        host.RunFrames(8);
        Assert.Equal(100f, mover.Object.LocalPosition.X, 0.01f);
        // 8 + 17 frames make 1.5625 s, one frame more than the three legs of 0.5 s need.
        host.RunFrames(17);
        Assert.Equal(stops ? 200f : 300f, mover.Object.LocalPosition.X, 0.01f);
        Assert.Equal(stops ? 1 : 0, errors.Count);

        // After the rest it heads for the first point again from where it is; a stopped one stays.
        if (stops)
        {
            // 2.5 s is longer than the 1 s rest plus a 0.5 s leg, so a sequence that had wrongly
            // started again would have left 200 by now.
            host.RunFrames(40);
            Assert.Equal(200f, mover.Object.LocalPosition.X, 0.01f);
        }
        else
        {
            // The rest takes 16 frames and the leg back 8, and about one of these 24 has already
            // run. Some 23 are left, and the range leaves room on both sides.
            Assert.InRange(host.RunUntil(() => mover.Object.LocalPosition.X < 100.01f, 60), 18, 30);
        }
    }

    [Fact]
    public void About_half_the_strikes_are_mirrored_and_each_hides_its_beam_then_goes_after_its_particles()
    {
        var strikes = Enumerable.Range(0, 200).Select(_ => Strike()).ToList();
        host.RunFrames(1);
        // With even odds 200 strikes give 100 mirrored ones on average with a standard deviation
        // of about 7, so the range spans nearly three deviations each way.
        Assert.InRange(strikes.Count(s => s.IsMirrored), 80, 120);
        // Mirroring turns the sign of the x scale and must keep its size. Strike uses 2 so that a
        // scale simply overwritten with -1 would show.
        Assert.All(strikes, s => Assert.Equal(s.IsMirrored ? -2f : 2f, s.Object.LocalScale.X));

        // Four frames in all are 0.25 s, still inside the animation time of 0.3 s; two more make
        // 0.375 s and the beam and bolt must be hidden.
        host.RunFrames(3);
        Assert.All(strikes, s => Assert.True(s.lightningBeam!.ActiveSelf));
        host.RunFrames(2);
        Assert.All(strikes, s => Assert.False(s.lightningBeam!.ActiveSelf || s.lightningAnimation!.ActiveSelf));
        Assert.All(strikes, s => Assert.True(s.Object.IsAlive));
        // 17 frames in all are 1.0625 s, just past the particle system's duration of 1 s, which
        // decides when the whole strike goes.
        host.RunFrames(11);
        Assert.All(strikes, s => Assert.False(s.Object.IsAlive));
    }

    [Fact]
    public void A_held_blink_stays_its_full_time_then_random_blinking_restarts_from_a_fresh_wait()
    {
        var eyes = new SceneObject("dragon");
        var shades = new SceneObject("shades", eyes);
        shades.SetActive(false);
        var blink = eyes.Add(new RandomBlink { blinkShades = shades });
        // The shades were hidden first, so this stops in the middle of a random blink. The held
        // blink then has to replace a running one, whose own end would otherwise hide the shades
        // early.
        host.RunUntil(() => shades.ActiveSelf, 60);
        var main = blink.mainBlinkCoroutine;

        blink.BlinkForSeconds(2f);
        // 31 frames are 1.9375 s, just short of the 2 s hold; the next two carry it past the end.
        host.RunFrames(31);
        Assert.True(shades.ActiveSelf);
        host.RunFrames(2);
        Assert.False(shades.ActiveSelf);
        // Random blinking comes back as a new coroutine, not as the interrupted one resumed.
        Assert.NotSame(main, blink.mainBlinkCoroutine);

        var hidden = host.RunUntil(() => shades.ActiveSelf, 60);
        Assert.InRange(hidden, 7, 49);
        // A blink of 0.2 s is 3.2 frames, so it is seen for 3 or 4 of them.
        var shown = host.RunUntil(() => !shades.ActiveSelf, 10);
        Assert.InRange(shown, 3, 4);
    }

    [Fact]
    public void Two_held_blinks_leave_a_single_random_blink_behind()
    {
        var shades = new SceneObject("shades");
        var blink = new SceneObject("dragon").Add(new RandomBlink { blinkShades = shades });
        host.RunFrames(1);
        blink.BlinkForSeconds(1f);
        host.RunFrames(4);
        // The second hold begins 0.25 s into the first. If each hold restarted random blinking by
        // itself, two coroutines would toggle the same shades from then on.
        blink.BlinkForSeconds(1f);
        host.RunFrames(40);

        // One random blink: the shades show for 0.2 s at a time, never for two overlapping blinks.
        var shownRuns = new List<int>();
        var run = 0;
        // 400 frames are 25 s, enough for many blinks. A run is stored when the shades go off, so
        // one cut short by the end of the loop is not judged.
        for (var i = 0; i < 400; i++)
        {
            host.RunFrames(1);
            if (shades.ActiveSelf)
            {
                run++;
            }
            else if (run > 0)
            {
                shownRuns.Add(run);
                run = 0;
            }
        }

        Assert.NotEmpty(shownRuns);
        Assert.All(shownRuns, r => Assert.InRange(r, 3, 4));
    }

    [Fact]
    public void Smoke_puffs_fade_in_hold_and_fade_out_between_random_rests()
    {
        var smoke = new SceneObject("chimney");
        var sprite = smoke.Add(new SpriteView { Sprite = "smoke_1", Tint = Color.White with { A = 0f } });
        smoke.Add(new SpriteAnimation { Target = sprite, Clips = { new SpriteClip("puff", ["smoke_1", "smoke_2"], 8f) } });
        smoke.Add(new RandomSmoke());
        var first = host.RunUntil(() => sprite.Tint.A > 0f, 120);
        // A rest of 1 to 5 s is 16 to 80 frames, with one frame of slack at either end.
        Assert.InRange(first, 15, 81);
        // The frame that first showed alpha plus these 7 make the 0.5 s fade in. 16 more frames
        // hold full alpha for 1 s, and the last 8 fade it out, 2 s after the puff began.
        host.RunFrames(7);
        Assert.Equal(1f, sprite.Tint.A, 0.01f);
        host.RunFrames(16);
        Assert.Equal(1f, sprite.Tint.A, 0.01f);
        host.RunFrames(8);
        Assert.Equal(0f, sprite.Tint.A, 0.01f);

        // The next puff comes 4 s after this one began plus 1 to 5 s.
        Assert.InRange(host.RunUntil(() => sprite.Tint.A > 0.01f, 200), 45, 115);
    }

    [Fact]
    public void Smoke_without_a_sprite_animator_is_logged_and_stays_still()
    {
        new SceneObject("chimney").Add(new RandomSmoke());
        // 6.25 s outlasts the longest rest, so a puff would have been tried by now; the single
        // line also shows that the error is not repeated.
        host.RunFrames(100);
        Assert.Single(errors);
    }

    private LightningFlash Strike()
    {
        var strike = new SceneObject("strike") { LocalScale = new Vector3(2f, 1f, 1f) };
        var particle = new SceneObject("sparks", strike).Add(new ParticleSystem { Duration = 1f, Looping = false, PlayOnStart = false });
        return strike.Add(new LightningFlash
        {
            lightningBeam = new SceneObject("beam", strike), lightningAnimation = new SceneObject("bolt", strike),
            animationTime = 0.3f, lightningParticle = particle,
        });
    }

    private SceneObject SparkTemplate()
    {
        host.Engine.Templates.Register("spark", () =>
        {
            var spark = new SceneObject("spark");
            // With its own start switched off, the system plays only when the path component tells
            // it to, which gives the IsPlaying checks their meaning.
            spark.Add(new ParticleSystem { PlayOnStart = false });
            return spark;
        });
        return host.Engine.Templates.Get("spark")!;
    }
}
