/*
 * Plays video poker rounds on the rules object alone, in the order it expects: LoadBets, Deal,
 * ToggleHold, Draw, Evaluate, then optionally StartDoubleUp and Pick, and TakeWin. Table builds a
 * round with its two decks, and the tests stack those decks to fix the outcome. Money is checked
 * twice, on the live player and on a second one read from the same store by Restarted, so a change
 * that stays only in memory fails.
 */
using Frelvik.Game.CardGames.VideoPoker;
using Frelvik.Game.Players.Record;
using Frelvik.Game.Tests.App;
using Frelvik.Platform.Core;

namespace Frelvik.Game.Tests.CardGames.VideoPoker;

[Collection(GameStatics.Name)]
public sealed class VideoPokerRoundTests : IDisposable
{
    private const long Start = 1_000_000;
    private readonly EconomyStatics statics = new();
    private readonly Player player;

    public VideoPokerRoundTests()
    {
        // setBalance also reaches the store, so the rounds and Restarted begin from the same
        // million.
        player = statics.NewPlayer();
        player.setBalance(Start);
    }

    /// <summary>
    /// The decks are handed back with the round so that a test can stack them. The double-up plays
    /// from a plain deck under both themes, with a seed of its own.
    /// </summary>
    private static (VideoPokerRound Round, VideoPokerDeck Deck, VideoPokerDeck DoubleUp) Table(eVideoPokerThemes theme = eVideoPokerThemes.JACKS_OR_BETTER, long betFactor = 10)
    {
        VideoPokerDeck deck = theme == eVideoPokerThemes.DUCES_WILD ? new DucesWildDeck(new SeededRandom(2)) : new JacksOrBetterDeck(new SeededRandom(2));
        var doubleUp = new JacksOrBetterDeck(new SeededRandom(3));
        return (new VideoPokerRound(theme, deck, doubleUp, betFactor), deck, doubleUp);
    }

    // The player as the next start reads it from the store.
    private Player Restarted() => statics.NewPlayer();

    [Theory]
    [InlineData(eVideoPokerThemes.JACKS_OR_BETTER, "AS AH 7C 4D 9S", "xx...", "xx...", "AD 5C 6H", ePokerResult.POKER_RESULT_THREEOFAKIND, 3)]
    [InlineData(eVideoPokerThemes.JACKS_OR_BETTER, "10H JH QH KH 3C", ".....", "xxxx.", "AH", ePokerResult.POKER_RESULT_ROYALFLUSH, 250)]
    [InlineData(eVideoPokerThemes.JACKS_OR_BETTER, "KS KH 7C 7D 9S", "xxxx.", "xxxx.", "4C", ePokerResult.POKER_RESULT_TWOPAIR, 2)]
    [InlineData(eVideoPokerThemes.JACKS_OR_BETTER, "KS QH 7C 7D 9S", ".....", ".....", "3C 4D 5H 6D 8C", ePokerResult.POKER_RESULT_NONE, 0)]
    [InlineData(eVideoPokerThemes.DUCES_WILD, "WS 8H 8C 4D KS", "xxx..", "xxx..", "4C 6H", ePokerResult.POKER_RESULT_THREEOFAKIND, 1)]
    [InlineData(eVideoPokerThemes.DUCES_WILD, "WS WH WC WD KS", "xxxx.", "xxxx.", "QC", ePokerResult.POKER_RESULT_FOURDUCES, 200)]
    public void A_stacked_round_pre_holds_the_dealt_winners_draws_the_rest_and_credits_the_win_at_once(
        eVideoPokerThemes theme, string dealt, string preHeld, string held, string drawn, ePokerResult result, int multiplier)
    {
        var (round, deck, _) = Table(theme);
        round.LoadBets(player);
        // The draw's cards follow the dealt five in one stack. In the first row AS AH are held, AD
        // 5C 6H fill the other three slots, and three aces pay 3 times the bet.
        deck.StackNext(Cards.Hand(dealt + " " + drawn));

        Assert.True(round.Deal(player));
        Assert.Equal(Cards.Flags(preHeld), round.Holds);
        for (var i = 0; i < 5; i++)
        {
            // Toggles only the slots where the wanted hold differs from the automatic one;
            // toggling a slot that already matches would undo it.
            if (round.Holds[i] != Cards.Flags(held)[i])
            {
                round.ToggleHold(i);
            }
        }

        // Draw returns the replaced slots in ascending order: holding xx... gives 2, 3, 4.
        Assert.Equal(Enumerable.Range(0, 5).Where(i => !Cards.Flags(held)[i]), round.Draw());
        var bet = round.Bet;

        Assert.Equal(result, round.Evaluate(player));
        Assert.Equal(multiplier > 0 ? eStatesDrawButton.TAKE_WIN : eStatesDrawButton.DEAL_CARDS_VISIBLE, round.State);
        Assert.Equal(bet * multiplier, round.Win);
        // The win is credited by Evaluate itself, before any TakeWin. With a multiplier of 3 the
        // player ends two bets above the start.
        Assert.Equal(Start - bet + (bet * multiplier), player.getBalance());
        Assert.Equal(player.getBalance(), Restarted().getBalance());
    }

    [Theory]
    [InlineData("JS JH 7C 4D 9S", ePokerResult.POKER_RESULT_JACKORHIGHER)]
    [InlineData("JS JH 7C 7D 9S", ePokerResult.POKER_RESULT_TWOPAIR)]
    public void In_deuces_wild_a_pair_of_jacks_or_two_pair_is_dealt_unheld_and_ends_without_a_win(string hand, ePokerResult result)
    {
        var (round, deck, _) = Table(eVideoPokerThemes.DUCES_WILD);
        round.LoadBets(player);
        deck.StackNext(Cards.Hand(hand));
        round.Deal(player);
        Assert.Equal(new bool[5], round.Holds);
        // Nothing was held, so one toggle for each slot holds all five; Draw then replaces none
        // and the dealt hand itself is judged.
        for (var i = 0; i < 5; i++)
        {
            round.ToggleHold(i);
        }

        Assert.Empty(round.Draw());
        Assert.Equal(result, round.Evaluate(player));
        Assert.Equal(eStatesDrawButton.DEAL_CARDS_VISIBLE, round.State);
        Assert.Equal(0, round.Win);
        // Evaluate also clears the five holds set above, ready for the next deal.
        Assert.Equal(new bool[5], round.Holds);
        Assert.Equal(Start - round.Bet, player.getBalance());
    }

    [Theory]
    [InlineData(0L, false)]
    [InlineData(-1L, false)]
    [InlineData(1L, true)]
    public void A_balance_equal_to_the_bet_is_charged_and_a_smaller_one_refused(long aboveBet, bool dealt)
    {
        var (round, _, _) = Table();
        round.LoadBets(player);
        // The balance is the bet plus aboveBet: 0 leaves nothing after the charge, 1 leaves one
        // coin, and -1 is one coin short, so balance, score and state must stay as they were.
        player.setBalance(round.Bet + aboveBet);
        var score = player.getScore();

        Assert.Equal(dealt || aboveBet == 0, round.Deal(player));

        var charged = aboveBet >= 0;
        Assert.Equal(charged ? aboveBet : round.Bet + aboveBet, player.getBalance());
        Assert.Equal(charged ? score + round.Bet : score, player.getScore());
        Assert.Equal(charged ? eStatesDrawButton.DRAW : eStatesDrawButton.DEAL, round.State);
        Assert.Equal(player.getBalance(), Restarted().getBalance());
    }

    [Theory]
    [InlineData("KD", true)]
    [InlineData("QC", true)]
    [InlineData("JC", false)]
    public void A_double_up_pick_settles_in_one_commit_and_leaving_before_it_keeps_the_win(string picked, bool won)
    {
        var (round, deck, doubleUp) = Table();
        round.LoadBets(player);
        // Three aces are held on the deal and 5C 6H fill the last two slots, so the stake is a
        // three of a kind's win, already credited.
        deck.StackNext(Cards.Hand("AS AH AC 4D 9S 5C 6H"));
        round.Deal(player);
        round.Draw();
        round.Evaluate(player);
        var stake = round.Win;
        var credited = player.getBalance();
        // QS becomes the open card and the next stacked card goes to whichever slot is picked. KD
        // beats the queen, QC ties and still wins, JC loses.
        doubleUp.StackNext(Cards.Hand("QS " + picked));

        Assert.Equal(Cards.Of("QS"), round.StartDoubleUp());
        Assert.Null(round.StartDoubleUp());
        // Opening the double-up moves no money, so a player who leaves now still owns the win at
        // the next start.
        Assert.Equal(credited, Restarted().getBalance());
        // Slot 0 shows the open card and cannot be picked; the refusal leaves the round ready for
        // a valid pick.
        Assert.Null(round.Pick(player, 0));
        var pick = round.Pick(player, 2)!;

        Assert.Equal(won, pick.Won);
        Assert.Equal(won ? 2 * stake : 0, round.Win);
        // The first stake is already in the balance, so a win adds just one more while Win shows
        // two; a loss takes the credited one back.
        Assert.Equal(won ? credited + stake : credited - stake, player.getBalance());
        Assert.Equal(player.getBalance(), Restarted().getBalance());
        // The slots left over once the open card in 0 and the picked card in 2 are taken out.
        Assert.Equal([1, 3, 4], pick.RevealedSlots);
        if (!won)
        {
            // Only the picked card was stacked, yet after a loss at least one of the three
            // revealed cards must have rank 12 or more.
            Assert.Contains(pick.Revealed, c => c.Rank >= 12);
        }

        Assert.Null(round.Pick(player, 3));
        Assert.Equal(won, !round.LostDoubleUp);
        // TakeWin needs no player: the balance was settled at the pick, so it only reports the
        // amount and returns the round to DEAL.
        Assert.Equal(won ? 2 * stake : 0, round.TakeWin());
        Assert.Equal(eStatesDrawButton.DEAL, round.State);
    }

    [Fact]
    public void A_stored_bet_index_outside_the_options_is_clamped_in_memory_and_written_only_on_a_change()
    {
        player.setLastBetIndex(99);
        var (round, _, _) = Table();

        round.LoadBets(player);

        Assert.Equal(round.BetOptions.Count - 1, round.BetIndex);
        Assert.Equal(99, Restarted().getLastBetIndex());
        // The clamped index is already the last option, so a step up changes nothing, returns
        // false and leaves the stored 99 alone.
        Assert.False(round.ChangeBet(player, +1));
        Assert.Equal(99, Restarted().getLastBetIndex());
        // With a single option there is no lower bet to step to.
        if (round.BetOptions.Count > 1)
        {
            Assert.True(round.ChangeBet(player, -1));
            Assert.Equal(round.BetOptions.Count - 2, Restarted().getLastBetIndex());
        }
    }

    public void Dispose() => statics.Dispose();
}
