/*
 * Plays the fishing game through a PickRig, one Cast at a time. A cast waits for its spot, clicks
 * it and sees the caught-fish screen open and close, so the next one begins from a settled state.
 * The fish come in strip order and not by spot, which lets the tests reuse spots freely and still
 * know each catch.
 */
using Frelvik.Game.Bonuses.Fishing;
using Frelvik.Game.Bonuses.Strips;

namespace Frelvik.Game.Tests.Bonuses.ItemSelection;

/// <summary>The fishing game from its built-in template: casts, fish, the casts-left board, the win board and the hand-back.</summary>
[Collection(GameStatics.Name)]
public sealed class FishingBonusTests
{
    private static void Cast(PickRig rig, int spot)
    {
        var animator = rig.Object!.Get<FishingBonusAnimator>()!;
        var screen = animator.caughtFishScreen!;
        var before = rig.Bonus.o_gameResult.Count;
        // The spots shrink away and grow back between casts, so the click waits until this one is
        // nearly full size.
        rig.Host.RunUntil(() => rig.Items()[spot].Object.LocalScale.X > 0.99f, 120);
        rig.Click(rig.Items()[spot]);
        Assert.Equal(before - 1, rig.Bonus.o_gameResult.Count);
        rig.Host.RunUntil(() => screen.Object.ActiveSelf, 300);
        // The win on the board must start from 0 whenever the screen opens, not from the previous
        // catch.
        Assert.Equal(0f, screen.displayedWinProp);
        rig.Host.RunUntil(() => !screen.Object.ActiveSelf, 600);
    }

    /// <summary>
    /// The second row casts at spot 4 twice running, which works only if a used spot comes back.
    /// </summary>
    [Theory]
    [InlineData(new[] { 0, 1, 2, 3, 4 })]
    [InlineData(new[] { 4, 4, 2, 0, 1 })]
    public void Five_casts_of_every_size_count_the_board_down_and_end_at_465(int[] spots)
    {
        using var rig = new PickRig();
        rig.Start(FishingBonusTemplates.NAME, FishingBonusTemplates.NAME, 465, 15);
        var animator = rig.Object!.Get<FishingBonusAnimator>()!;
        var screen = animator.caughtFishScreen!;
        var board = animator.fishLeftBoard!;
        var strip = rig.Bonus.resultsAsList.Select(e => e.EntryValue).ToList();
        // Denomination 15 doubles four times: 15 + 30 + 60 + 120 + 240 = 465. The order of the
        // strip is drawn, so it is sorted for the comparison.
        Assert.Equal([15, 30, 60, 120, 240], strip.Order());
        Assert.Equal(5, board.fishSprites.Count(f => f.ActiveSelf));

        for (var cast = 0; cast < spots.Length; cast++)
        {
            Cast(rig, spots[cast]);

            // One fish leaves the board per cast: 4 remain after the first and none after the
            // fifth.
            Assert.Equal(4 - cast, board.fishSprites.Count(f => f.ActiveSelf));
            Assert.Equal(CaughtFishScreen.IndexOf(strip[cast]), screen.shownFish);
            Assert.Equal(FishingBonusArt.Fish[screen.shownFish], screen.fishSpriteRenderer!.Sprite);
        }

        rig.Host.RunUntil(() => rig.Ended.Count > 0, 600);

        Assert.Equal("465", animator.winText!.Text);
        // After the last cast all spots stay shrunk, so no further pick is offered.
        Assert.All(animator.pickButtons, b => Assert.True(b.LocalScale.X < 0.01f, "a spot came back after the last cast"));
        Assert.Equal([465L], rig.Ended);
    }

    [Fact]
    public void A_strip_longer_than_the_casts_brings_the_spots_back_until_every_pick_is_made()
    {
        using var rig = new PickRig();
        // Seven results against a board of five casts: the game must go on past the empty board
        // and still pay 465.
        rig.Start(FishingBonusTemplates.NAME, FishingBonusTemplates.NAME, 465, 15, tree => tree.Get<FixedLengthResultsGeneratorComponent>()!.stripLength = 7);
        Assert.Equal(7, rig.Bonus.resultsAsList.Count);
        var animator = rig.Object!.Get<FishingBonusAnimator>()!;

        for (var cast = 0; cast < 7; cast++)
        {
            // Wraps round the five spots, so casts 6 and 7 use spots 0 and 1 again.
            Cast(rig, cast % 5);
        }

        rig.Host.RunUntil(() => rig.Ended.Count > 0, 600);
        Assert.Equal([465L], rig.Ended);
        Assert.Equal("465", animator.winText!.Text);
        Assert.Contains(rig.Lines, l => l.Contains("more picks than the 5 casts", StringComparison.Ordinal));
    }
}
