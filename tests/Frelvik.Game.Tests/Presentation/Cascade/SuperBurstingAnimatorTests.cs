/*
 * Runs a collapse of two super-bursting charges on a BurstRig and checks when the flash, the shots
 * and the greying explosions appear, move and end. Each test gets its rig from Charged(), which
 * has already played the drop-in, and disposes it itself. Collapse then starts the blast, and
 * RunUntil steps the clock until a condition holds and gives back the time, which is compared with
 * windows built from Early and Late. Later moments are measured from an earlier observed one
 * (fired, started, reported), so frame rounding does not add up along the chain.
 */
using System.Numerics;
using Frelvik.Game.Presentation.Cascade;

namespace Frelvik.Game.Tests.Presentation.Cascade;

/// <summary>The super-bursting charges' flash and shots and the greying explosions, on the stepped clock.</summary>
[Collection(GameStatics.Name)]
public sealed class SuperBurstingAnimatorTests
{
    /// <summary>
    /// Upper tolerance for a moment: two whole frames, plus a hair so that floating-point rounding
    /// at the edge does not fail a range check.
    /// </summary>
    private const double Late = 2 * BurstRig.Frame + 1e-6;

    // Steps that start from a routine or a tween callback advance in that same frame, so a moment seen after a frame may be a frame early.
    private const double Early = BurstRig.Frame + 1e-6;

    private static readonly string MainName = SuperBurstingAnimatorComponent.MAIN_EXPLOSION_PREFAB_NAME;
    private static readonly string SecondaryName = SuperBurstingAnimatorComponent.SECONDARY_EXPLOSION_PREFAB_NAME;
    private static readonly string ShotName = SuperBurstingAnimatorComponent.SHOT_PREFAB_NAME;

    // Two charges: reel 1's middle row and reel 3's top row, each taking its reel and row.
    private static (BurstRig Rig, Frelvik.Game.SpinEngine.Spins.CascadingSpinResult First) Charged()
    {
        var rig = new BurstRig(BurstRig.Nova);
        var cells = new List<Vector2>();
        foreach (var main in new Vector2[] { new(1, 1), new(3, 0) })
        {
            for (var reel = 0; reel < 5; reel++)
            {
                for (var row = 0; row < 3; row++)
                {
                    var cell = new Vector2(reel, row);
                    // Contains keeps a cell from being listed twice. Each cross has 7 cells (3 in
                    // the reel, 5 in the row, the centre shared), and the two meet at (1, 0) and
                    // (3, 1), so 12 cells burst and only row 2 of reels 0, 2 and 4 stays.
                    if ((reel == main.X || row == main.Y) && !cells.Contains(cell))
                    {
                        cells.Add(cell);
                    }
                }
            }
        }

        var first = rig.Step(BurstRig.Grid(), BurstRig.Burst([new(1, 1), new(3, 0)], [.. cells]));
        // The drop-in has to finish before the result is handed back, because the tests look up
        // the live charges at once and then collapse from this result.
        rig.DropInToEnd(first);
        return (rig, first);
    }

    [Fact]
    public void Each_charge_flashes_for_a_second_then_fires_four_shots_along_the_axes_that_outlive_it()
    {
        var (rig, first) = Charged();
        using var _ = rig;
        var charges = rig.Live(MainName).Select(c => c.Get<SuperBurstingMainExplosionAnimation>()!).ToList();
        var flash = charges[0].m_firstAnimation!;
        // Before the collapse the flash is hidden, fully transparent and at double size, the state
        // its one-second animation starts from.
        Assert.Equal((new Vector3(2f), 0f, false), (flash.Object.LocalScale, flash.Tint.A, flash.Object.ActiveSelf));

        rig.Collapse(first, rig.Step(BurstRig.Grid("NORMAL_3", null)));

        Assert.InRange(rig.RunUntil(() => flash.Object.ActiveSelf), 0.5, 0.5 + Late);
        // Just before 1.5 the flash has shrunk from 2 to about 1 and is nearly opaque; by 1.55 it
        // is growing again, so the two samples lie on either side of the turn.
        rig.RunUntil(() => rig.Now >= 1.49);
        Assert.InRange(flash.Object.LocalScale.X, 1f, 1.03f);
        Assert.InRange(flash.Tint.A, 0.95f, 1f);
        rig.RunUntil(() => rig.Now >= 1.55);
        Assert.InRange(flash.Object.LocalScale.X, 1.07f, 1.085f);

        var fired = rig.RunUntil(() => rig.Live(ShotName).Count > 0);
        Assert.InRange(fired, 1.6 - Early, 1.6 + Late);
        var shots = rig.Live(ShotName);
        Assert.Equal(8, shots.Count);
        // Start positions are taken in the frame the shots appear, before any more frames run, as
        // the travel below is measured from them.
        var starts = shots.ToDictionary(s => s, s => s.Position);
        // Two frames are enough for the charges to be gone, while all eight shots must still be
        // live: a shot may not be destroyed along with its charge.
        rig.Host.RunFrames(2);
        Assert.All(charges, c => Assert.False(c.Object.IsAlive));
        Assert.Equal(8, rig.Live(ShotName).Count);
        foreach (var charge in charges)
        {
            Assert.Equal([0f, 90f, 180f, 270f], charge.Shots.Select(s => s.LocalEulerAngles.Z));
        }

        var arrived = fired + 1.5;
        rig.RunUntil(() => rig.Now >= arrived + Late);
        // In the order of the shots' angles: 0 goes right, 90 up, 180 left and 270 down, so index
        // n pairs a shot with its axis.
        Vector3[] axes = [new(1100f, 0f, 0f), new(0f, 1100f, 0f), new(-1100f, 0f, 0f), new(0f, -1100f, 0f)];
        foreach (var charge in charges)
        {
            for (var n = 0; n < 4; n++)
            {
                var moved = charge.Shots[n].Position - starts[charge.Shots[n]];
                Assert.Equal(axes[n].X, moved.X, 2);
                Assert.Equal(axes[n].Y, moved.Y, 2);
            }
        }

        // The shots stay 0.6 s after arriving. The extra frame in the upper bound allows for
        // arrived being computed from fired, which may itself be a frame early.
        Assert.InRange(rig.RunUntil(() => rig.Live(ShotName).Count == 0) - arrived, 0.6 - Early, 0.6 + Late + BurstRig.Frame);
    }

    // The charge hung 2.5 in front once the blast began; its shots start 4 nearer still.
    [Fact]
    public void Shots_leave_from_the_charge_4_nearer_the_viewer()
    {
        var (rig, first) = Charged();
        using var _ = rig;
        var charge = rig.Live(MainName)[0].Get<SuperBurstingMainExplosionAnimation>()!;
        rig.Collapse(first, rig.Step(BurstRig.Grid("NORMAL_3", null)));
        Vector3? at = null;
        rig.RunUntil(() =>
        {
            // The charge may already be destroyed when its fourth shot is seen, so the condition
            // notes its position at each check while it is alive and the last noted value is used.
            // A charge last seen at z -2.5 would give shots at -6.5.
            if (charge.Object.IsAlive)
            {
                at = charge.Object.Position;
            }

            return charge.Shots.Count == 4;
        });

        Assert.Equal(-2.5f, charge.Object.LocalPosition.Z);
        Assert.All(charge.Shots, s => Assert.Equal(at!.Value.Z - 4f, s.Position.Z, 4));
    }

    // Greying takes 0.25 s, the clip starts 0.5 s later and reports at its end (0.5 s), white again; quick speed leaves those times alone.
    [Theory]
    [InlineData(1f)]
    [InlineData(0.5f)]
    public void Symbols_grey_over_a_quarter_second_explode_half_a_second_later_and_fall_after_the_last_clip(float factor)
    {
        var (rig, first) = Charged();
        using var _ = rig;
        var symbol = rig.At(1, 1);
        rig.Collapse(first, rig.Step(BurstRig.Grid("NORMAL_3", null)), factor);

        var started = rig.RunUntil(() => rig.Live(SecondaryName).Count > 0);
        Assert.InRange(started, 1.6 - Early, 1.6 + Late);
        var explosion = rig.Live(SecondaryName).Select(o => o.Get<SuperBurstingSecondayExplosionAnimation>()!).ToList();
        // Halfway through the greying the tint must lie strictly between white and Grey; the wide
        // range leaves room for a frame either way.
        rig.RunUntil(() => rig.Now >= started + 0.125);
        Assert.InRange(symbol.sprite!.Tint.R, 0.55f, 0.95f);
        rig.RunUntil(() => rig.Now >= started + 0.25 + Late);
        Assert.Equal(SuperBurstingSecondayExplosionAnimation.Grey, symbol.sprite.Tint);
        Assert.False(explosion[0].m_explosionAnimator!.Object.ActiveSelf);
        Assert.InRange(rig.RunUntil(() => explosion[0].m_explosionAnimator!.Object.ActiveSelf) - started, 0.75 - Early, 0.75 + Late);

        // The burst symbol being switched off marks the explosion's report: 0.25 s greying, 0.5 s
        // wait and 0.5 s clip make 1.25 s after the start. No symbol may have landed by then.
        var reported = rig.RunUntil(() => !symbol.Object.ActiveSelf);
        Assert.InRange(reported - started, 1.25 - Early, 1.25 + Late);
        Assert.Equal(Frelvik.Platform.Rendering.Color.White, symbol.sprite.Tint);
        Assert.Empty(rig.Landed);

        rig.RunUntilComplete();
        // The fall is 0.35 s plus three cells' travel at 1080 units a second, and only this part
        // is scaled by the factor: at 0.5 it takes half as long, while the times checked above
        // stay the same.
        var fall = (0.35 + (3 * rig.Cell / 1080.0)) * factor;
        Assert.InRange(Assert.Single(rig.Completed) - reported, fall - Early, fall + Late);
    }
}
