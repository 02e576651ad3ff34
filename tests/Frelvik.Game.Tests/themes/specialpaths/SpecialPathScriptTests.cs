/*
 * Runs three special path scripts, the compass, the knight and the boomerang, as routines on a
 * stepped rig and checks where their objects end, when they vanish and which sounds start. Each
 * test builds its scene objects under the rig's machine, starts the script's routine, then steps a
 * fixed number of frames or runs until a condition holds. The routine and the object it animates
 * can end at different moments, so the tests time them separately. The class belongs to a shared
 * xUnit collection, so it does not run in parallel with that collection's other classes.
 */
using System.Numerics;
using Frelvik.Game.Features.Wilds.Chess;
using Frelvik.Game.Features.Wilds.WildPath;
using Frelvik.Game.SpinEngine.Features.Configuration;
using Frelvik.Game.Tests.Features.Wilds;
using Frelvik.Game.Themes.SpecialPaths;
using Frelvik.Platform.Audio;
using Frelvik.Platform.Core;
using Frelvik.Platform.Particles;
using Frelvik.Platform.Rendering;
using static Frelvik.Game.SpinEngine.Features.Configuration.eStepDirection;

namespace Frelvik.Game.Tests.Themes.SpecialPaths;

/// <summary>The compass, the knight and the boomerang on the stepped clock (0.01 s a frame), each on a small object of its own.</summary>
[Collection(GameStatics.Name)]
public sealed class SpecialPathScriptTests : IDisposable
{
    private readonly StreakDisplayRig rig = new();

    public void Dispose() => rig.Dispose();

    /// <summary>
    /// The samples are silent because only the name counts: Played matches clips by it.
    /// </summary>
    private static SoundClip Clip(string name) => new(name, new short[64]);

    private static WildChessSideExperienceSymbolData PathOf(params eStepDirection[] steps)
    {
        // A pack with direction None comes before the given steps, so PathOf(None) yields a path
        // with no real step at all.
        var record = new WildChessSideExperienceSymbolData { IsWildChessSymbol = true };
        record.WildChessDataPackCollection.Add(new WildChessDataPack(0, 0, None, true));
        record.WildChessDataPackCollection.AddRange(steps.Select(s => new WildChessDataPack(0, 0, s, true)));
        return record;
    }

    private static SpecialPathSideExperienceResultData Result(bool inFreeSpins) => new(inFreeSpins, false, 0, 0, 5, 5);

    private int Played(string clip) => rig.Audio.Of(AudioCallKind.Start).Count(c => c.Clip == clip);

    /// <summary>
    /// The result counts from this call, not from the routine's start, so a test that has already
    /// stepped frames adds their time itself.
    /// </summary>
    private double Seconds(Func<bool> done, double limit = 10) => rig.RunUntil(done, limit);

    /// <summary>
    /// Angles turn clockwise from straight up: 0 moves the shot along +Y and 270 along -X. A
    /// diagonal such as 45 moves the full 2000 on both axes rather than 2000 along the slope. For
    /// 30 and -90 the shot stays where it is, yet it is still destroyed.
    /// </summary>
    [Theory]
    [InlineData(0, 0f, 2000f)]
    [InlineData(45, 2000f, 2000f)]
    [InlineData(135, 2000f, -2000f)]
    [InlineData(270, -2000f, 0f)]
    [InlineData(30, 0f, 0f)]
    [InlineData(-90, 0f, 0f)]
    public void The_compass_spins_its_needle_shoots_at_2_1_seconds_along_its_angle_and_the_shot_is_destroyed(int angle, float dx, float dy)
    {
        var compass = new SceneObject("Compass", rig.Machine);
        // Starting at zero scale lets the later check for full size prove that the script grew the
        // needle.
        var needle = new SceneObject("Needle", compass) { LocalScale = new Vector3(0f, 0f, 1f) };
        // The start away from zero shows that the flight is relative: the end is expected at 5
        // plus the offset on each axis.
        var shot = new SceneObject("Arrow", compass) { LocalPosition = new Vector3(5f, 5f, 0f) };
        var stars = new SceneObject("Stars", compass).Add(new ParticleSystem { PlayOnStart = false });
        var script = compass.Add(new CompassSymbolAnimationScript { needle = needle, objectToShoot = shot, goldenStarsParticles = stars, needleAngle = angle });
        var routine = script.StartRoutine(script.startSymbolAnimation());

        rig.Host.RunFrames(20);
        Assert.True(stars.IsPlaying);
        Assert.Equal(Vector3.One, needle.LocalScale);
        // The 0.2 restores the 20 frames already run. The shot must still be alive here, because
        // its flight outlasts the routine.
        var ended = Seconds(() => !routine.IsRunning) + 0.2;
        Assert.InRange(ended, 2.09, 2.13);
        Assert.False(stars.IsPlaying);
        Assert.True(shot.IsAlive);

        Seconds(() => !shot.IsAlive, 3);
        Assert.Equal(5f + dx, shot.LocalPosition.X, 0.5f);
        Assert.Equal(5f + dy, shot.LocalPosition.Y, 0.5f);
        // The needle recoils against the shot by 1/150 of its travel: 2000 / 150 is about 13.33,
        // so at 45 degrees it rests near (-13.33, -13.33).
        var back = new Vector2(dx, dy) / 150f;
        Assert.Equal(-back.X, needle.LocalPosition.X, 0.1f);
        Assert.Equal(-back.Y, needle.LocalPosition.Y, 0.1f);
        Assert.True(needle.IsAlive);
    }

    [Fact]
    public void A_compass_without_a_shot_object_shoots_its_needle_turned_a_full_720_degrees_plus_its_angle()
    {
        var compass = new SceneObject("Compass", rig.Machine);
        var needle = new SceneObject("Needle", compass);
        var script = compass.Add(new CompassSymbolAnimationScript { needle = needle, needleAngle = 90 });
        script.StartRoutine(script.startSymbolAnimation());

        Seconds(() => !needle.IsAlive);

        // Recoil and flight both act on the needle here, so it ends at 2000 - 13.33 = 1986.67.
        Assert.Equal(2000f - (2000f / 150f), needle.LocalPosition.X, 0.5f);
        Assert.True(compass.IsAlive);
        var turned = needle.LocalEulerAngles.Z;
        // Whole turns are folded away before comparing: -810 % 360 is -90, adding 360 and 90 gives
        // 360, and the last remainder is 0.
        Assert.Equal(0f, ((turned % 360f) + 360f + 90f) % 360f, 0.5f);
    }

    private (KnightSymbolAnimationScript Script, SceneObject Plain, SceneObject Glow) Knight(params SoundClip[] sounds)
    {
        // The root starts away from zero and the glowing knight starts hidden, so both the hops
        // and the swap of figures show up as changes.
        var knight = new SceneObject("Knight", rig.Machine) { Position = new Vector3(100f, 50f, -4f) };
        var plain = new SceneObject("PlainKnight", knight);
        var glow = new SceneObject("GlowingKnight", knight);
        glow.SetActive(false);
        var fire = new SceneObject("Fire", knight).Add(new ParticleSystem { PlayOnStart = false });
        return (knight.Add(new KnightSymbolAnimationScript { OriginalKnight = plain, GlowKnight = glow, FireEffect = fire, KnightMovingSounds = sounds }), plain, glow);
    }

    /// <summary>
    /// A hop covers 159 across or 168 up or down: Right, Down, Down leads from (100, 50) to (259,
    /// -286). None adds no hop. Up, None, Left already faces 180 when the first hop begins, so the
    /// facing does not follow the first step alone.
    /// </summary>
    [Theory]
    [InlineData(new[] { Right, Down, Down }, 0f, 259f, -286f)]
    [InlineData(new[] { Up, None, Left }, 180f, -59f, 218f)]
    [InlineData(new[] { Left }, 180f, -59f, 50f)]
    public void The_knight_lights_up_hops_first_at_1_second_and_ends_n_half_seconds_and_1_second_later(eStepDirection[] steps, float facing, float x, float y)
    {
        var (script, plain, glow) = Knight(Clip("gallop"), Clip("trail"));
        var knight = script.Object;
        var routine = script.StartRoutine(script.PlaySpecialSymbolAnimation(Result(false), PathOf(steps)));

        // At 0.95 s the glowing figure has replaced the plain one, but the knight has not moved
        // yet.
        rig.Host.RunFrames(95);
        Assert.True(glow.ActiveSelf);
        Assert.False(plain.ActiveSelf);
        Assert.Equal(new Vector3(100f, 50f, -4f), knight.Position);
        // At 1.02 s the routine is over while the hops are still to come, so callers cannot take
        // its end for the end of the movement.
        rig.Host.RunFrames(7);
        Assert.False(routine.IsRunning);
        Assert.Equal(facing, glow.LocalEulerAngles.Y, 0.5f);
        rig.Host.RunFrames(1);
        Assert.NotEqual(new Vector3(100f, 50f, -4f), knight.Position);

        var hops = steps.Count(s => s != None);
        // The 1.03 stands for the 95 + 7 + 1 frames already run. Three hops then give 1 + 1.5 + 1
        // = 3.5 s.
        var gone = 1.03 + Seconds(() => !knight.IsAlive);
        Assert.InRange(gone, 1 + (hops * 0.5) + 1 - 0.02, 1 + (hops * 0.5) + 1 + 0.03);
        Assert.Equal(new Vector3(x, y, -4f), knight.Position);
        Assert.Equal(1, Played("gallop"));
        Assert.Equal(0, Played("trail"));
    }

    [Fact]
    public void A_knight_without_sounds_hops_silently_and_still_goes()
    {
        var (script, _, _) = Knight();
        script.StartRoutine(script.PlaySpecialSymbolAnimation(Result(false), PathOf(Right)));

        var gone = Seconds(() => !script.Object.IsAlive);

        // One second of waiting, half a second for the single hop and one more second make 2.5 s.
        Assert.InRange(gone, 2.45, 2.55);
        Assert.Empty(rig.Audio.Of(AudioCallKind.Start));
        Assert.Empty(rig.Logs.Errors);
    }

    private (BumerangSymbolAnimationScript Script, SceneObject Large, SceneObject Scatter) Boomerang(bool inFreeSpins)
    {
        var root = new SceneObject("Boomerang", rig.Machine) { Position = new Vector3(0f, 0f, -4f) };
        var large = new SceneObject("OriginalBumerang", root);
        large.Add(new ShapeView { Size = new Vector2(40f, 40f) });
        var small = new SceneObject("OriginalBumerangSmall", root);
        var scatter = new SceneObject("ScatterBumerangSmall", root);
        scatter.Add(new ShapeView { Size = new Vector2(20f, 20f) });
        var trail = new SceneObject("Trail", root).Add(new ParticleSystem { PlayOnStart = false });
        // The order of the clips matters to the flight test, which expects 4, 8 and 12 steps to
        // play the second, third and fourth of them.
        var script = root.Add(new BumerangSymbolAnimationScript
        {
            OriginalBumerang = large,
            OriginalBumerangSmall = small,
            ScatterBumerangSmall = scatter,
            OriginalBumerangEffect = [trail],
            BumerangMovingSounds = [Clip("collect"), Clip("short"), Clip("middle"), Clip("long")],
        });
        // Initialize picks the visible boomerang from the free spins flag before any routine
        // starts, so it has to come before the play calls.
        script.Initialize(Result(inFreeSpins));
        return (script, large, scatter);
    }

    /// <summary>
    /// Neighbouring equal steps join into one arc, and None does not break a run: Right, None,
    /// Right, Up gives two arcs. A straight path has no turn and counts as not clockwise, so its
    /// run to the right bulges downward.
    /// </summary>
    public static TheoryData<eStepDirection[], bool, float[]> Arcs => new()
    {
        // path, clockwise, each arc's sideways push from the middle of its run (x for up and down, y across)
        { [Up, Up, Right, Right, Down, Down, Left, Left], true, [-80.5f, 85f, 80.5f, -85f] },
        { [Up, Left, Down, Down, Down], false, [1f, 1f, -107f] },
        { [Right, None, Right, Up], false, [-85f, 1f] },
        { [Right, Right], false, [-85f] },
    };

    [Theory]
    [MemberData(nameof(Arcs))]
    public void A_boomerang_flies_one_arc_per_run_of_steps_bulging_outward_from_its_turning_sense(eStepDirection[] path, bool clockwise, float[] pushes)
    {
        var (script, _, _) = Boomerang(false);

        var segments = script.Segments(path, Vector3.Zero);

        Assert.Equal(clockwise, BumerangSymbolAnimationScript.IsClockwise(path));
        Assert.Equal(pushes.Length, segments.Count);
        // The first arc starts after 0.3 s and each later one when the previous ends: runs of two
        // steps last 0.5 s, giving starts at 0.3, 0.8, 1.3 and 1.8.
        var elapsed = 0.3f;
        for (var i = 0; i < segments.Count; i++)
        {
            var s = segments[i];
            // The push is the bulge point's distance from the middle of the straight line between
            // start and end; it must lie wholly across the direction of travel.
            var push = s.Bulge - ((s.Start + s.End) / 2f);
            Assert.Equal(pushes[i], s.Direction is Up or Down ? push.X : push.Y, 0.01f);
            Assert.Equal(0f, s.Direction is Up or Down ? push.Y : push.X, 0.01f);
            Assert.Equal(elapsed, s.StartTime, 0.001f);
            Assert.Equal(0.25f * s.Steps, s.Duration, 0.001f);
            Assert.Equal(i == 0 ? Vector3.Zero : segments[i - 1].End, s.Start);
            elapsed += s.Duration;
        }
    }

    [Theory]
    [InlineData(4, "short")]
    [InlineData(8, "middle")]
    [InlineData(12, "long")]
    [InlineData(6, null)]
    public void A_boomerang_flight_of_n_steps_lasts_0_3_plus_a_quarter_second_a_step_with_its_lengths_sound(int steps, string? sound)
    {
        var (script, large, _) = Boomerang(false);
        var loop = new[] { Up, Right, Down, Left };
        // Integer division spreads the steps over the four directions and keeps the loop closed.
        // Six steps give the indices 0, 0, 1, 2, 2, 3, that is Up, Up, Right, Down, Down, Left.
        var path = Enumerable.Range(0, steps).Select(i => loop[i * 4 / steps]).ToArray();
        var routine = script.StartRoutine(script.PlaySpecialSymbolAnimation(Result(false), PathOf(path)));
        var closest = float.MaxValue;
        // The expected arc is worked out at depth -9, although the root stands at -4, and the
        // distance measured below includes depth.
        var first = script.Segments(path, new Vector3(0f, 0f, -9f))[0];

        var gone = Seconds(() =>
        {
            // The condition also samples the flight, keeping the nearest approach to the bulge
            // point as long as the boomerang exists.
            if (large.IsAlive)
            {
                closest = Math.Min(closest, Vector3.Distance(large.Position, first.Bulge));
            }

            return !script.Object.IsAlive;
        });

        Assert.False(routine.IsRunning);
        // Eight steps give 0.01 + 0.3 + 2 = 2.31 s, accepted from 2.29 to 2.34.
        Assert.InRange(gone, 0.01 + 0.3 + (0.25 * steps) - 0.02, 0.01 + 0.3 + (0.25 * steps) + 0.03);
        Assert.InRange(closest, 0f, 6f);
        // The angle is not folded into one turn: four steps leave it at -1440.
        Assert.Equal(-360f * steps, large.LocalEulerAngles.Z, 1f);
        Assert.Equal(0f, large.LocalScale.X, 0.001f);
        // With six steps the expected sound is null, which matches no name, so all four clips must
        // stay silent.
        foreach (var name in new[] { "short", "middle", "long", "collect" })
        {
            Assert.Equal(name == sound ? 1 : 0, Played(name));
        }
    }

    [Fact]
    public void A_boomerang_path_without_steps_grows_and_shrinks_in_place_then_goes()
    {
        var (script, large, _) = Boomerang(false);
        script.StartRoutine(script.PlaySpecialSymbolAnimation(Result(false), PathOf(None)));
        var grown = 0f;

        var gone = Seconds(() =>
        {
            // The peak has to be caught during the run, since the scale is on its way back down
            // before the object goes.
            grown = Math.Max(grown, large.IsAlive ? large.LocalScale.X : 0f);
            return !script.Object.IsAlive;
        });

        Assert.InRange(gone, 0.49, 0.55);
        Assert.Equal(1.3f, grown, 0.02f);
        Assert.Equal(0f, large.Position.X, 0.001f);
        Assert.Equal(0f, large.Position.Y, 0.001f);
    }

    [Fact]
    public void Outside_free_spins_the_collect_flight_ends_after_a_hundredth_of_a_second_and_shows_nothing()
    {
        var (script, _, scatter) = Boomerang(false);
        var bar = new SceneObject("Bar", rig.Machine) { Position = new Vector3(0f, 330f, -2f) };
        var routine = script.StartRoutine(script.PlayCollectSpecialSymbolAnimation(Result(false), PathOf(Up), bar));

        var took = Seconds(() => !routine.IsRunning);

        Assert.InRange(took, 0.005, 0.025);
        Assert.False(scatter.ActiveSelf);
        Assert.Empty(rig.Audio.Of(AudioCallKind.Start));
    }

    [Fact]
    public void In_free_spins_the_small_boomerang_flies_to_the_bar_in_0_81_seconds_and_hides_while_the_symbol_stays()
    {
        var (script, large, scatter) = Boomerang(true);
        var bar = new SceneObject("Bar", rig.Machine) { Position = new Vector3(120f, 330f, -2f) };
        // Initialize alone has already swapped the two boomerangs; no routine has run yet.
        Assert.False(large.ActiveSelf);
        Assert.True(scatter.ActiveSelf);
        var routine = script.StartRoutine(script.PlayCollectSpecialSymbolAnimation(Result(true), PathOf(Up), bar));

        var took = Seconds(() => !routine.IsRunning);

        Assert.InRange(took, 0.8, 0.84);
        // The flight ends at the bar's x and y but 0.1 lower in z, and the position can still be
        // read once the object is hidden.
        Assert.Equal(new Vector3(120f, 330f, -2.1f), scatter.Position);
        Assert.Equal(720f, scatter.LocalEulerAngles.Z, 1f);
        Assert.False(scatter.ActiveSelf);
        // Unlike the flight along a path, the collect flight leaves the symbol's root alive.
        Assert.True(script.Object.IsAlive);
        Assert.Equal(1, Played("collect"));
    }
}
