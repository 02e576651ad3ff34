/*
 * Checks the cascade variant that moves the reels' own symbols instead of copies. A first step
 * fills the reels, a second one collapses cells, and the tests follow the same symbol objects
 * through both by identity, position and symbol index. Because a collapse reorders symbolList,
 * symbols and places have to be captured before the second step starts.
 */
using Frelvik.Game.Presentation.Animation;
using Frelvik.Game.Presentation.Symbols;
using Frelvik.Game.SpinEngine.Settings;
using Frelvik.Platform.Core;

namespace Frelvik.Game.Tests.Presentation.Cascade;

/// <summary>
/// The match-any cascade animator: the reels' own symbols fall, the collapsed ones come back as the new cells in
/// the new order, collapse moves start 0.25 s later, features' children are stripped, and no copy is pooled.
/// </summary>
[Collection(GameStatics.Name)]
public sealed class CascadingMatchAnyAnimatorComponentTests
{
    private const double Frame = 1.0 / 120.0;

    /// <summary>
    /// The order lists former rows from the top down. When rows 0 and 2 collapse, the survivor from
    /// row 1 sinks to the bottom and the collapsed symbols refill from the top, lowest first,
    /// giving 2, 0, 1.
    /// </summary>
    [Theory]
    [InlineData(1, 2, "2 1 0", "0 1 2")]
    [InlineData(0, 2, "2 0 1", "0 1 2")]
    public void A_collapse_reuses_the_collapsed_symbols_as_the_new_top_rows_and_reorders_the_reel(int first, int second, string order, string rows)
    {
        using var rig = new CascadeRig(CascadeType.MATCH_ANY);
        rig.Animator.animateSpin(rig.Step(CascadeRig.Uniform('1'), hasCascade: true, isLast: false), SPIN_SPEED_SETTINGS.DEFAULT);
        rig.Host.RunUntil(() => !rig.Animator.IsAnimatingSpin(), 600);
        var reel = rig.Reels.reelsList[1];
        var former = reel.symbolList.ToArray();
        var places = former.Select(s => s.Object.Position).ToArray();
        var created = rig.Reels.symbolsPool!.createdObjects;
        var stopped = 0;
        // Subscribed after the drop-in, so the zero below says that a collapse of this kind
        // reports no landing.
        rig.Animator.onSymbolStoppedOnReel += _ => stopped++;

        rig.Animator.animateSpin(rig.Step(["111", "342", "111", "111", "111"], [(1, first), (1, second)]), SPIN_SPEED_SETTINGS.DEFAULT);
        rig.Host.RunUntil(() => !rig.Animator.IsAnimatingSpin(), 600);

        Assert.Equal(order.Split(' ').Select(int.Parse).Select(i => former[i]), reel.symbolList);
        Assert.Equal(rows.Split(' ').Select(int.Parse).Select(i => places[i]), reel.symbolList.Select(s => s.Object.Position));
        // "342" gives 2, 3, 1: the survivor showed NORMAL_1 and is repainted from the new grid as
        // well.
        Assert.Equal([2, 3, 1], reel.symbolList.Select(s => s.symbolIndex));
        Assert.Equal(created, rig.Reels.symbolsPool.createdObjects);
        Assert.Empty(rig.Copies());
        Assert.Equal(0, stopped);
    }

    /// <summary>
    /// The quarter second is not scaled by speed: 0.2 + 0.25 = 0.45 s at default, 0.2 × 0.75 + 0.25
    /// = 0.40 s at quick.
    /// </summary>
    [Theory]
    [InlineData(SPIN_SPEED_SETTINGS.DEFAULT, 0.45)]
    [InlineData(SPIN_SPEED_SETTINGS.QUICK, 0.40)]
    public void Collapse_moves_start_a_quarter_second_after_the_row_delay(SPIN_SPEED_SETTINGS speed, double start)
    {
        using var rig = new CascadeRig(CascadeType.MATCH_ANY);
        rig.Animator.animateSpin(rig.Step(CascadeRig.Uniform('1'), hasCascade: true, isLast: false), speed);
        rig.Host.RunUntil(() => !rig.Animator.IsAnimatingSpin(), 600);
        var survivor = rig.Reels.reelsList[3].symbolList[0];
        rig.Moves.Clear();
        // One idle frame lets the recorder store the resting positions as the new starting points.
        rig.Host.RunFrames(1);
        var began = rig.Now;

        rig.Animator.animateSpin(rig.Step(CascadeRig.Uniform('2'), [(3, 2)]), speed);
        rig.Host.RunUntil(() => !rig.Animator.IsAnimatingSpin(), 600);

        var move = rig.Moves[survivor.Object];
        Assert.InRange(move.Started - began, start - Frame, start + (2 * Frame));
        Assert.Equal(-CascadeRig.Cell, move.Last.Y - move.First.Y, 3);
    }

    [Fact]
    public void A_drop_in_strips_all_but_the_symbol_sprite_and_lands_each_reel_symbol_once()
    {
        using var rig = new CascadeRig(CascadeType.MATCH_ANY);
        var symbol = rig.Reels.reelsList[0].symbolList[1];
        var sprite = new SceneObject(Symbol.SpriteObjectName, symbol.Object);
        // Hidden beforehand so that the test can tell a sprite switched back on from one merely
        // left alone.
        sprite.SetActive(false);
        var decoration = new SceneObject("StickyDecoration", symbol.Object);
        var landed = new List<Symbol>();
        rig.Animator.onSymbolStoppedOnReel += landed.Add;

        rig.Animator.animateSpin(rig.Step(CascadeRig.Uniform('3')), SPIN_SPEED_SETTINGS.DEFAULT);
        rig.Host.RunUntil(() => !rig.Animator.IsAnimatingSpin(), 600);

        Assert.True(sprite.IsAlive && sprite.ActiveSelf);
        // The decoration is destroyed, not just hidden, so nothing may hold on to such a child
        // across a drop-in.
        Assert.False(decoration.IsAlive);
        Assert.Equal(rig.Reels.reelsList.SelectMany(r => r.symbolList).ToHashSet(), landed.ToHashSet());
        Assert.Equal(15, landed.Count);
        Assert.Empty(rig.Copies());
    }
}
