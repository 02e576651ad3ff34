/*
 * Plays the six-card game headless and checks its queue of picks, its cards and the score it hands
 * back. SixCardRig.Create builds the board, Start passes in the score with a callback that fills
 * Ends, and the game then holds its picks in bonusGameResult, where a flip that counts takes the
 * front entry. Some tests next call StartGameWithResult to replace the drawn queue with a written
 * one; this follows Start, which registers the callback. The clock moves only as the rig runs its
 * 0.05 s frames, so a wait is a count of frames and repeats exactly.
 */
using Frelvik.Game.Bonuses.Cards;
using Frelvik.Game.Bonuses.SixCard;

namespace Frelvik.Game.Tests.Bonuses.Cards;

[Collection(GameStatics.Name)]
public sealed class SixCardBonusTests
{
    [Theory]
    [InlineData(25, 1UL)]
    [InlineData(275, 2UL)]
    [InlineData(600, 3UL)]
    [InlineData(1_250, 4UL)]
    [InlineData(3_000_000_025L, 5UL)]
    public void Every_pick_of_the_strip_flips_in_turn_the_total_reaches_the_score_and_the_start_score_goes_back_once(long score, ulong seed)
    {
        using var rig = SixCardRig.Create(seed).Start(score);
        var strip = rig.Bonus.bonusGameResult.ToList();
        // Scores up to 625_000 are dealt in full; for a larger one, here 3_000_000_025, the strip
        // must sum to 0 and hold nothing but the END card.
        var drawn = score <= 625_000 ? score : 0;

        Assert.Equal(CardType.END, strip[^1].type);
        Assert.Equal(drawn, strip.Sum(p => (long)p.winAmount));
        Assert.All(strip.Where(p => p.type == CardType.SCORE), p => Assert.Contains(p.winAmount, new[] { 25, 50, 75, 125 }));
        if (drawn == score)
        {
            var shown = rig.PlayOut();
            // PlayOut records the front entry when a tap shortens the queue by exactly one, so
            // equality proves the order as well, with END as the last entry.
            Assert.Equal(strip, shown);
            Assert.Equal(strip.Count(p => p.type == CardType.AGAIN), rig.Bonus.Deals);
            rig.RunUntil(() => rig.Ends.Count > 0, 12);
            rig.RunSeconds(1);
            Assert.Equal(score, rig.Bonus.displayedScoreProp);
            Assert.Equal(score.ToString("N0", System.Globalization.CultureInfo.InvariantCulture), rig.Bonus.scoreText!.Text);
        }
        else
        {
            Assert.Single(strip);
            Assert.Contains(rig.Errors, e => e.Contains($"bonus score {score} is outside the range", StringComparison.Ordinal));
            rig.TapNext();
            rig.RunUntil(() => rig.Ends.Count > 0, 12);
        }

        // A further second gives a repeated hand-back time to appear. Ends must still hold the
        // start score alone, even where the strip was worth 0.
        rig.RunSeconds(1);
        Assert.Equal([score], rig.Ends);
        Assert.False(rig.Root.IsAlive);
    }

    [Fact]
    public void Score_0_ends_on_the_first_tap_and_the_other_cards_show_the_values_and_the_again_card_in_order()
    {
        using var rig = SixCardRig.Create().Start(0);
        Assert.Equal([new CardData(0, CardType.END)], rig.Bonus.bonusGameResult);

        // With END as the only pick, whichever card is tapped becomes END, so tapping index 2
        // leaves indexes 0, 1, 3, 4 and 5 to show the other faces in order.
        var touched = rig.Cards()[2];
        rig.Tap(touched);
        rig.RunUntil(() => rig.Bonus.IsEnding, 3);
        rig.RunSeconds(1);

        Assert.Equal(SixCardArt.END, touched.spriteRenderer!.Sprite);
        string[] rest = [SixCardArt.ValueFace(25), SixCardArt.ValueFace(50), SixCardArt.ValueFace(75), SixCardArt.ValueFace(125), SixCardArt.AGAIN];
        Assert.Equal(rest, rig.Cards().Where(c => c != touched).Select(c => c.spriteRenderer!.Sprite));
        Assert.All(rig.Cards(), c => Assert.False(c.IsTappable));
        Assert.All(rig.Cards().SelectMany(c => c.Object.GetAllInChildren<Frelvik.Platform.Particles.ParticleSystem>()), p => Assert.False(p.IsPlaying));
        rig.RunUntil(() => rig.Ends.Count > 0, 8);
        Assert.Equal([0L], rig.Ends);
    }

    [Fact]
    public void An_again_card_turns_the_table_over_and_deals_afresh_and_the_total_goes_on_from_the_last_table()
    {
        using var rig = SixCardRig.Create().Start(200);
        rig.Bonus.StartGameWithResult(new Queue<CardData>([new(125, CardType.SCORE), new(0, CardType.AGAIN), new(75, CardType.SCORE), new(0, CardType.AGAIN), new(0, CardType.END)]));

        rig.TapNext();
        // TapNext waits for a card that answers, so this tap comes after the first flip is over
        // and takes the AGAIN entry.
        rig.TapNext();
        rig.RunSeconds(0.6);
        Assert.All(rig.Cards(), c => Assert.False(c.IsTappable));
        // Deals goes up before the cards answer again, so the wait needs both conditions.
        rig.RunUntil(() => rig.Bonus.Deals == 1 && rig.Cards().All(c => c.IsTappable), 6);
        Assert.All(rig.Cards(), c => Assert.Equal(SixCardArt.BACK, c.spriteRenderer!.Sprite));
        // A deal fills possibleResults again, one entry for each of the six cards, while the 125
        // already won stays on display.
        Assert.Equal(6, rig.Bonus.possibleResults.Count);
        Assert.Equal(125, rig.Bonus.displayedScoreProp);

        rig.TapNext();
        rig.RunSeconds(1.5);
        Assert.Equal(200, rig.Bonus.displayedScoreProp);

        rig.TapNext();
        rig.RunUntil(() => rig.Bonus.Deals == 2 && rig.Cards().All(c => c.IsTappable), 6);
        rig.TapNext();
        rig.RunUntil(() => rig.Ends.Count > 0, 8);
        Assert.Equal([200L], rig.Ends);
    }

    [Fact]
    public void A_table_whose_cards_are_all_face_up_is_dealt_afresh_so_the_picks_left_can_still_be_flipped()
    {
        using var rig = SixCardRig.Create().Start(400);
        // Seven scores (25 + 50 + 75 + 125 + 25 + 50 + 50 = 400) without an AGAIN do not fit on
        // six cards, so one extra deal must make room for the seventh score and END.
        rig.Bonus.StartGameWithResult(new Queue<CardData>([new(25, CardType.SCORE), new(50, CardType.SCORE), new(75, CardType.SCORE), new(125, CardType.SCORE), new(25, CardType.SCORE), new(50, CardType.SCORE), new(50, CardType.SCORE), new(0, CardType.END)]));

        var shown = rig.PlayOut();

        Assert.Equal(7, shown.Count(p => p.type == CardType.SCORE));
        Assert.Equal(1, rig.Bonus.Deals);
        rig.RunUntil(() => rig.Ends.Count > 0, 8);
        Assert.Equal([400L], rig.Ends);
    }

    [Fact]
    public void Taps_during_a_flip_a_turn_back_or_a_shuffle_flip_nothing()
    {
        using var rig = SixCardRig.Create().Start(100);
        rig.Bonus.StartGameWithResult(new Queue<CardData>([new(0, CardType.AGAIN), new(100, CardType.SCORE), new(0, CardType.END)]));
        var cards = rig.Cards();

        // The queue length tells whether a tap counted: the first takes it from 3 to 2, and the
        // second, two frames (0.1 s) later, finds that card still flipping.
        rig.Tap(cards[0]);
        rig.Tap(cards[1]);
        Assert.Equal(2, rig.Bonus.bonusGameResult.Count);

        rig.RunSeconds(0.7);
        rig.Tap(cards[2]);
        Assert.Equal(2, rig.Bonus.bonusGameResult.Count);

        rig.RunUntil(() => rig.Bonus.Deals == 1, 4);
        // The deal is already counted here but the shuffle is still running, so the cards must go
        // on refusing taps.
        rig.RunSeconds(0.3);
        rig.Tap(cards[4]);
        Assert.Equal(2, rig.Bonus.bonusGameResult.Count);

        rig.RunUntil(() => cards.All(c => c.IsTappable), 4);
        rig.TapNext();
        Assert.Single(rig.Bonus.bonusGameResult);
    }

    [Fact]
    public void A_card_flipped_to_50_then_back_then_to_125_runs_its_particles_at_twice_then_five_times_their_size_never_ten()
    {
        using var rig = SixCardRig.Create().Start(0);
        var card = rig.Cards()[0];
        var sparks = card.Object.GetInChildren<Frelvik.Platform.Particles.ParticleSystem>()!;
        var size = sparks.StartSize;
        var life = sparks.Lifetime;

        // startFlip is called straight on the card, past the game, so the test sets the flag that
        // displayReset later clears.
        card.wasRevealed = true;
        card.startFlip(new CardData(50, CardType.SCORE), SixCardArt.ValueFace(50), null);
        rig.RunSeconds(1);
        Assert.Equal(size.Max * 2, sparks.StartSize.Max, 3);
        Assert.Equal(life.Max * 2, sparks.Lifetime.Max, 3);

        var back = 0;
        card.displayReset(() => back++);
        rig.RunSeconds(1);
        Assert.Equal(1, back);
        Assert.False(card.wasRevealed);
        // The size must be back at its base before the next flip; otherwise 2 for the 50 and 5 for
        // the 125 would multiply to 10.
        Assert.Equal(size.Max, sparks.StartSize.Max, 3);

        card.startFlip(new CardData(125, CardType.SCORE), SixCardArt.ValueFace(125), null);
        rig.RunSeconds(1);
        Assert.Equal(size.Max * 5, sparks.StartSize.Max, 3);
        Assert.Equal(size.Min * 5, sparks.StartSize.Min, 3);
        Assert.Equal(SixCardArt.ValueFace(125), card.spriteRenderer!.Sprite);
    }

    [Fact]
    public void Turning_back_a_card_that_was_never_flipped_does_nothing_and_never_calls_back()
    {
        using var rig = SixCardRig.Create().Start(0);
        var card = rig.Cards()[3];
        var called = 0;

        // No callback comes from a card that is still face down, so code that counts cards turned
        // back must not wait for one from it.
        card.displayReset(() => called++);
        rig.RunSeconds(1);

        Assert.Equal(0, called);
        Assert.Equal(SixCardArt.BACK, card.spriteRenderer!.Sprite);
        Assert.True(card.animator!.IsInState("Rest"));
    }
}
