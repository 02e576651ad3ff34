/*
 * Checks the treasure hunt on both of its boards, coffins (EgyptCard) and levers (Card).
 * Whole-game tests start a board with a score, tap it through TreasureHuntRig and follow the queue
 * in bonusGameResult, the Deals count and the hand-backs in Ends. Card tests call Display,
 * displayReset, Enable and Reset directly on one card and count its callbacks as frames are run.
 * Display and displayReset both report through the callback they are given, so when it comes, and
 * how often, is what these tests pin down.
 */
using Frelvik.Game.Bonuses.Cards;
using Frelvik.Game.Bonuses.TreasureHunts;

namespace Frelvik.Game.Tests.Bonuses.Cards;

[Collection(GameStatics.Name)]
public sealed class TreasureHuntTests
{
    [Theory]
    [InlineData(false, 25, 1UL)]
    [InlineData(false, 350, 2UL)]
    [InlineData(true, 25, 3UL)]
    [InlineData(true, 475, 4UL)]
    public void Each_tap_reveals_the_next_item_the_shown_score_ends_at_the_start_score_and_it_goes_back_once(bool levers, long score, ulong seed)
    {
        using var rig = TreasureHuntRig.Board(levers, seed).Start(score);
        // Copied before the first tap, because a reveal takes its entry off the live queue.
        var queue = rig.Bonus.bonusGameResult.ToList();
        Assert.Equal(new TreasureData(0, TreasureType.END), queue[^1]);
        Assert.Equal(score, queue.Sum(r => (long)r.winAmount));

        var shown = rig.PlayOut();
        rig.RunUntil(() => rig.Ends.Count > 0, 10);
        rig.RunSeconds(1);

        Assert.Equal(queue, shown);
        Assert.Equal(queue.Count(r => r.type == TreasureType.AGAIN), rig.Bonus.Deals);
        Assert.Equal(score, rig.Bonus.displayedScoreProp);
        Assert.Equal([score], rig.Ends);
        Assert.False(rig.Root.IsAlive);
    }

    /// <summary>
    /// The last argument is an index into TreasureHuntArt.Pictures: AGAIN is 0, END is 1, and the
    /// scores 25, 50, 75 and 125 take 2 to 5. A score with no picture of its own, here 100, shares
    /// index 5 with 125. The lookup works on a board that was not started.
    /// </summary>
    [Theory]
    [InlineData(TreasureType.SCORE, 25, 2)]
    [InlineData(TreasureType.SCORE, 50, 3)]
    [InlineData(TreasureType.SCORE, 75, 4)]
    [InlineData(TreasureType.SCORE, 125, 5)]
    [InlineData(TreasureType.SCORE, 100, 5)]
    [InlineData(TreasureType.AGAIN, 0, 0)]
    [InlineData(TreasureType.END, 0, 1)]
    public void A_reveal_takes_its_picture_by_kind_and_value(TreasureType type, int amount, int picture)
    {
        using var rig = TreasureHuntRig.Coffins();
        Assert.Equal(TreasureHuntArt.Pictures[picture], rig.Bonus.PictureOf(new TreasureData(amount, type)));
    }

    [Fact]
    public void An_again_reveal_adds_nothing_turns_every_card_face_down_after_a_second_and_the_queue_goes_on()
    {
        using var rig = TreasureHuntRig.Coffins().Start(75);
        rig.Bonus.StartGameWithResult(new Queue<TreasureData>([new(50, TreasureType.SCORE), new(0, TreasureType.AGAIN), new(25, TreasureType.SCORE), new(0, TreasureType.END)]));
        var cards = rig.Cards().Cast<EgyptCard>().ToList();

        rig.TapNext();
        // One tap locks the whole board, not just the tapped coffin; the next TapNext waits until
        // a coffin answers again.
        Assert.All(cards, c => Assert.False(c.IsTappable));
        rig.TapNext();
        // After AGAIN the untouched coffins count as revealed too. Half a second later the board
        // has not been turned over yet, so Deals is still 0, and the display stays at the 50 won
        // before.
        rig.RunUntil(() => cards.Count(c => c.wasRevealed) == cards.Count, 8);
        rig.RunSeconds(0.5);
        Assert.Equal(50, rig.Bonus.displayedScoreProp);
        Assert.Equal(0, rig.Bonus.Deals);

        rig.RunUntil(() => rig.Bonus.Deals == 1, 6);
        // When Deals goes up the turn is complete: the doors stand exactly at their start and the
        // coffins answer at once.
        Assert.All(cards, c => Assert.Equal(c.doorSpriteStartPosition, c.doorSprite!.LocalPosition));
        Assert.All(cards, c => Assert.True(c.IsTappable));

        Assert.Equal(new TreasureData(25, TreasureType.SCORE), rig.Bonus.bonusGameResult.Peek());
        rig.PlayOut();
        rig.RunUntil(() => rig.Ends.Count > 0, 8);
        Assert.Equal([75L], rig.Ends);
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void A_board_whose_cards_are_all_revealed_is_turned_over_so_the_reveals_left_still_show(bool levers)
    {
        using var rig = TreasureHuntRig.Board(levers).Start(200);
        // 8 x 25 = 200, and END makes nine reveals. One deal is the right count for a board of
        // five to eight cards: a smaller one would need a second, a larger one none.
        rig.Bonus.StartGameWithResult(new Queue<TreasureData>([.. Enumerable.Repeat(new TreasureData(25, TreasureType.SCORE), 8), new(0, TreasureType.END)]));

        var shown = rig.PlayOut();

        Assert.Equal(9, shown.Count);
        Assert.Equal(1, rig.Bonus.Deals);
        rig.RunUntil(() => rig.Ends.Count > 0, 8);
        Assert.Equal([200L], rig.Ends);
    }

    [Fact]
    public void A_lever_card_showing_an_again_pick_has_no_text_and_shows_its_electric_effect_and_a_second_display_is_ignored()
    {
        using var rig = TreasureHuntRig.Levers().Start(0);
        rig.RunSeconds(2);
        var card = rig.Cards().Cast<Card>().First();
        var calls = 0;

        card.Display(new TreasureData(0, TreasureType.AGAIN), TreasureHuntArt.AGAIN, () => calls++);
        // This callback would add 10 rather than 1, so a final count of 1 shows that the first
        // reveal reported once and the second was dropped.
        card.Display(new TreasureData(50, TreasureType.SCORE), TreasureHuntArt.ValuePicture(50), () => calls += 10);
        Assert.Equal(TreasureHuntArt.LEVER_DOWN, card.lever!.Sprite);
        rig.RunSeconds(2.2);

        Assert.Equal(1, calls);
        Assert.Equal(string.Empty, card.cardText!.Text);
        Assert.True(card.ElectricParticleSystem!.ActiveSelf);
        Assert.Equal(TreasureHuntArt.AGAIN, card.spriteRenderer!.Sprite);
    }

    [Fact]
    public void A_lever_card_tapped_while_it_first_drops_in_reports_its_reveal_once_when_the_spin_ends()
    {
        using var rig = TreasureHuntRig.Levers().Start(50);
        rig.Bonus.StartGameWithResult(new Queue<TreasureData>([new(50, TreasureType.SCORE), new(0, TreasureType.END)]));
        var card = rig.Cards().Cast<Card>().Last();
        var calls = 0;

        // There is no wait after Start here, so the card is still dropping in. Its callback must
        // come between 1.2 s and 2.4 s, and the 3 s that follow would show up a second one.
        card.Display(new TreasureData(50, TreasureType.SCORE), TreasureHuntArt.ValuePicture(50), () => calls++);
        rig.RunSeconds(1.2);
        Assert.Equal(0, calls);
        rig.RunSeconds(1.2);
        Assert.Equal(1, calls);
        rig.RunSeconds(3);
        Assert.Equal(1, calls);
    }

    [Fact]
    public void A_lever_card_turned_back_stays_off_when_enabled_until_it_is_reset()
    {
        using var rig = TreasureHuntRig.Levers().Start(0);
        rig.RunSeconds(2);
        var card = rig.Cards().Cast<Card>().First();
        var back = 0;

        // Turning back locks the card: Enable changes nothing during the turn or after its
        // callback, and Reset is what makes the card answer again.
        card.displayReset(() => back++);
        card.Enable();
        Assert.False(card.IsTappable);
        rig.RunSeconds(3);
        Assert.Equal(1, back);
        card.Enable();
        Assert.False(card.IsTappable);

        card.Reset();
        Assert.True(card.IsTappable);
    }

    [Fact]
    public void A_coffin_whose_door_never_moved_turns_back_at_once_without_a_door_sound()
    {
        using var rig = TreasureHuntRig.Coffins().Start(0);
        var coffin = rig.Cards().Cast<EgyptCard>().First();
        var back = 0;

        // No frame runs between the call and the checks, so the callback comes from inside
        // displayReset, and a caller must be ready for it before the call returns.
        coffin.displayReset(() => back++);

        Assert.Equal(1, back);
        Assert.False(coffin.IsOpenSoundPlaying);
        Assert.False(coffin.IsTappable);
    }

    [Fact]
    public void A_coffin_lifts_its_door_before_its_reveal_counts_and_drops_it_back_to_where_it_started()
    {
        using var rig = TreasureHuntRig.Coffins().Start(0);
        var coffin = rig.Cards().Cast<EgyptCard>().First();
        var shown = 0;
        var start = coffin.doorSprite!.LocalPosition;

        coffin.Display(new TreasureData(75, TreasureType.SCORE), TreasureHuntArt.ValuePicture(75), () => shown++);
        // At 2 s the open sound is playing but the reveal has not been reported; by 3.4 s it has,
        // with the door DOOR_LIFT above the position read before.
        rig.RunSeconds(2);
        Assert.Equal(0, shown);
        Assert.True(coffin.IsOpenSoundPlaying);
        rig.RunSeconds(1.4);
        Assert.Equal(1, shown);
        Assert.Equal("75", coffin.cardText!.Text);
        Assert.Equal(start.Y + EgyptCard.DOOR_LIFT, coffin.doorSprite.LocalPosition.Y, 2);

        var back = 0;
        coffin.displayReset(() => back++);
        rig.RunSeconds(2);
        Assert.Equal(1, back);
        // The lifted height is compared to two decimals but the return exactly, so the door must
        // be set to its start position, not merely come near it.
        Assert.Equal(start, coffin.doorSprite.LocalPosition);
    }
}
