/*
 * Runs the bursting animators through BurstRig and compares the moments and places of their
 * effects with worked-out values. A step is first dropped in; a collapse then takes the step on
 * show and the next one, sets off the charges, explodes the cells and lets new symbols fall. The
 * rig records landings and completions with the time since the latest call, so DropInToEnd clears
 * both lists before a collapse is measured. Symbols and positions must be read before the
 * collapse, since it hides, tints and replaces them.
 */
using System.Numerics;
using Frelvik.Game.Presentation.Cascade;
using Frelvik.Game.Presentation.Symbols;

namespace Frelvik.Game.Tests.Presentation.Cascade;

/// <summary>The bursting animator's three acts on the stepped clock: drop-in, blasts and explosions, falls.</summary>
[Collection(GameStatics.Name)]
public sealed class BurstingAnimatorTests
{
    /// <summary>
    /// A moment is noticed only once a frame has run, and a chain of steps can lose a further
    /// frame, so up to two frames (about 0.0167 s) are allowed, plus a margin for rounding.
    /// </summary>
    private const double Late = 2 * BurstRig.Frame + 1e-6;

    // Steps that start from a routine or a tween callback advance in that same frame, so a moment seen after a frame may be a frame early.
    private const double Early = BurstRig.Frame + 1e-6;

    private static readonly string MainName = BurstingAnimatorComponent.MAIN_EXPLOSION_PREFAB_NAME;
    private static readonly string SecondaryName = BurstingAnimatorComponent.SECONDARY_EXPLOSION_PREFAB_NAME;

    // Reel i leaves at (i + 0.5) × 0.35 s and row j falls j + 1 rows at 1080 units a second, all scaled by the factor.
    [Theory]
    [InlineData(BurstRig.Crystal, 1f)]
    [InlineData(BurstRig.Crystal, 0.5f)]
    [InlineData(BurstRig.Nova, 0.5f)]
    public void The_grid_drops_in_reel_by_reel_every_symbol_landing_once_in_its_own_slot(string tag, float factor)
    {
        using var rig = new BurstRig(tag);
        // The resting places are read before the drop moves the symbols.
        var slots = rig.System.reelsList.Select(r => r.symbolList.Select(s => s.Object.Position).ToArray()).ToArray();

        rig.DropIn(rig.Step(BurstRig.Grid()), factor);
        rig.RunUntilComplete();

        Assert.Equal(15, rig.Landed.Count);
        for (var i = 0; i < 5; i++)
        {
            for (var j = 0; j < 3; j++)
            {
                var landing = Assert.Single(rig.Landed, l => l.Symbol == rig.At(i, j));
                // With a cell of 200 units, reel 1, row 2 at factor 1 lands at 1.5 × 0.35 + 3 ×
                // 200 / 1080 = 0.525 + 0.556 = 1.081 s; at factor 0.5 it lands at half that time.
                var expected = (((i + 0.5) * 0.35) + ((j + 1) * rig.Cell / 1080.0)) * factor;
                Assert.InRange(landing.Time, expected - Early, expected + Late);
                Assert.Equal((slots[i][j].X, slots[i][j].Y), (landing.At.X, landing.At.Y));
            }
        }

        // Completion is reported once, at the moment of the last landing.
        Assert.Equal(rig.Landed.Max(l => l.Time), Assert.Single(rig.Completed), 6);
    }

    [Theory]
    [InlineData(BurstRig.Crystal, 0)]
    [InlineData(BurstRig.Crystal, 2)]
    [InlineData(BurstRig.Nova, 3)]
    public void Each_main_explosion_cell_carries_one_charge_just_in_front_of_its_sprite_that_falls_with_it(string tag, int k)
    {
        using var rig = new BurstRig(tag);
        // The first k cells are used, with X as the reel and Y as the row; k = 0 leaves none, and
        // the step then gets no burst data at all.
        var mains = new[] { new Vector2(1, 1), new Vector2(3, 0), new Vector2(4, 2) }[..k];
        var name = tag == BurstRig.Crystal ? MainName : SuperBurstingAnimatorComponent.MAIN_EXPLOSION_PREFAB_NAME;

        rig.DropIn(rig.Step(BurstRig.Grid(), k == 0 ? null : BurstRig.Burst(mains, mains)));
        rig.RunUntilComplete();

        var charges = rig.Live(name);
        Assert.Equal(k, charges.Count);
        foreach (var cell in mains)
        {
            var sprite = rig.At((int)cell.X, (int)cell.Y).sprite!.Object;
            // Being a child of the sprite is what carries the charge along in the fall, so its
            // offset is checked after the landing. A lower Z is nearer the viewer.
            var charge = Assert.Single(charges, c => c.Parent == sprite);
            Assert.Equal(sprite.Position - new Vector3(0f, 0f, 0.01f), charge.Position);
        }
    }

    // Main (1, 1) takes its four neighbours; reel 1 loses all three rows, reels 0 and 2 their middle row.
    [Fact]
    public void Blasts_come_at_half_a_second_the_explosions_after_the_last_and_the_falls_after_their_last_report()
    {
        using var rig = new BurstRig(BurstRig.Crystal);
        var burst = BurstRig.Burst([new(1, 1)], new(1, 1), new(2, 1), new(1, 2), new(0, 1), new(1, 0));
        var first = rig.Step(BurstRig.Grid(), burst);
        rig.DropInToEnd(first);
        // The charge is fetched while it still exists, because it is destroyed by the time the
        // explosions appear.
        var charge = rig.Live(MainName).Single().Get<BurstingMainExplosionAnimation>()!;
        // On reel 0 only the middle row bursts, so this symbol above the gap has to fall one row,
        // while the one below it must stay where it is.
        var kept = rig.At(0, 0);
        var below = rig.At(0, 2);
        var belowAt = below.Object.Position;
        var exploding = new[] { rig.At(1, 1), rig.At(2, 1), rig.At(1, 2), rig.At(0, 1), rig.At(1, 0) };

        rig.Collapse(first, rig.Step([["NORMAL_6", "NORMAL_1", "NORMAL_1"], ["NORMAL_3", "NORMAL_4", "NORMAL_5"], ["NORMAL_7", "NORMAL_1", "NORMAL_1"], .. BurstRig.Grid()[3..]]));

        Assert.InRange(rig.RunUntil(() => charge.animation!.Object.ActiveSelf), 0.5, 0.5 + Late);
        var exploded = rig.RunUntil(() => rig.Live(SecondaryName).Count > 0);
        Assert.InRange(exploded, 1.0, 1.0 + Late);
        Assert.False(charge.Object.IsAlive);
        Assert.Equal(5, rig.Live(SecondaryName).Count);
        Assert.All(exploding, s => Assert.Equal(BurstingSecondayExplosionAnimation.Grey, s.sprite!.Tint));
        // Five cells explode together but share a single sound.
        Assert.Equal(1, rig.Played(CascadeSounds.CollapseSound));

        var hidden = rig.RunUntil(() => !exploding[0].Object.ActiveSelf);
        Assert.InRange(hidden - exploded, 0.3 - Early, 0.3 + Late);
        Assert.All(exploding, s => Assert.False(s.Object.ActiveSelf));
        // The grey tint is undone as the symbols are hidden, so they do not come back grey when
        // they are next shown.
        Assert.All(exploding, s => Assert.Equal(Frelvik.Platform.Rendering.Color.White, s.sprite!.Tint));
        // This symbol did not burst, but it is hidden too: a copy makes the fall in its place.
        Assert.False(kept.Object.ActiveSelf);
        Assert.True(below.Object.ActiveSelf);

        rig.RunUntilComplete();
        // Only new symbols report a landing: three on reel 1 and one each on reels 0 and 2. The
        // survivors that drop a row are not counted.
        Assert.Equal(5, rig.Landed.Count);
        Assert.All(rig.Landed, l => Assert.DoesNotContain(l.Symbol, rig.System.reelsList.SelectMany(r => r.symbolList)));
        // Reel 1 refills all three rows, so its fall is the longest: 3 × 200 / 1080 = 0.556 s.
        // Completion thus comes about 0.906 s after the symbols are hidden.
        var fall = 3 * rig.Cell / 1080.0;
        Assert.InRange(Assert.Single(rig.Completed) - hidden, 0.35 + fall - Early, 0.35 + fall + Late);
        Assert.Equal(belowAt, below.Object.Position);
        Assert.True(below.Object.ActiveSelf);
        Assert.All(rig.Landed, l => Assert.False(l.Symbol.Object.ActiveSelf));
        // The falling copies are not part of the reels' symbol lists; once the collapse is over
        // they are switched off and returned to the pool.
        Assert.All(rig.Landed, l => Assert.Equal("PoolObjectsGroup", l.Symbol.Object.Parent!.Name));
    }

    // Rows 1 and 2 of reel 2 burst: row 0 falls two rows, two new symbols fall two rows and land in rows 0 and 1.
    [Theory]
    [InlineData(BurstRig.Crystal, 1f)]
    [InlineData(BurstRig.Nova, 0.5f)]
    public void A_reel_losing_its_two_lower_rows_drops_its_top_symbol_two_rows_and_two_new_ones_above_it(string tag, float factor)
    {
        using var rig = new BurstRig(tag);
        // NORMAL_8 starts in the top row and, with both rows below it burst, must end in the
        // bottom row, where the next step shows it.
        var first = rig.Step([.. BurstRig.Grid()[..2], ["NORMAL_8", "NORMAL_2", "NORMAL_3"], .. BurstRig.Grid()[3..]], BurstRig.Burst([new(2, 1)], new(2, 1), new(2, 2)));
        rig.DropInToEnd(first);
        var reel = rig.System.reelsList[2];
        var slots = reel.symbolList.Select(s => s.Object.Position.Y).ToArray();
        var others = rig.System.reelsList.Where(r => r != reel).SelectMany(r => r.symbolList).ToDictionary(s => s, s => s.Object.Position);
        List<(int Index, float Y)>? copies = null;
        // The copies are sampled at the second landing, because they go back to the pool when the
        // collapse ends. The filter keeps active symbols under the reel that are not in its own
        // list.
        rig.OnLanded = _ => copies = rig.Landed.Count < 2 ? null : [.. reel.Object.Children.Select(c => c.Get<Symbol>()).Where(s => s is not null && !reel.symbolList.Contains(s) && s.Object.ActiveSelf).Select(s => (s!.symbolIndex, s.Object.Position.Y))];

        rig.Collapse(first, rig.Step([.. BurstRig.Grid()[..2], ["NORMAL_5", "NORMAL_6", "NORMAL_8"], .. BurstRig.Grid()[3..]]), factor);
        rig.RunUntilComplete();

        // The indices are one below the number in the identifier: 4 and 5 are NORMAL_5 and
        // NORMAL_6, reported from the top row down.
        Assert.Equal([4, 5], rig.Landed.Select(l => l.Symbol.symbolIndex));
        Assert.Equal([slots[0], slots[1]], rig.Landed.Select(l => l.At.Y));
        // Index 7 is the copy of NORMAL_8, which has come to rest in the bottom slot without
        // reporting a landing.
        Assert.Equal([(4, slots[0]), (5, slots[1]), (7, slots[2])], copies!.OrderBy(c => c.Index));
        Assert.All(others, o => Assert.Equal(o.Value, o.Key.Object.Position));
        Assert.All(others, o => Assert.True(o.Key.Object.ActiveSelf));
    }
}
