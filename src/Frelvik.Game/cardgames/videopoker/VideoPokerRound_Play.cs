using Frelvik.Game.Kernel.Logging;
using Frelvik.Game.Players.Record;

namespace Frelvik.Game.CardGames.VideoPoker;

public sealed partial class VideoPokerRound
{
    /// <summary>
    /// Charges the bet and adds it to the level score in one commit, shuffles and deals five cards,
    /// and pre-holds the dealt hand's winning cards (in deuces wild not a pair or two pair). A balance
    /// below the bet refuses: nothing changes but the state (DEAL), and false is returned.
    /// </summary>
    public bool Deal(IPlayer player)
    {
        ArgumentNullException.ThrowIfNull(player);
        if (State is eStatesDrawButton.DRAW || AwaitsPick)
        {
            LogManager.sharedManager.LogError("video poker: a deal asked for in the middle of a round; ignored");
            return false;
        }

        var bet = Bet;
        if (player.getBalance() < bet)
        {
            State = eStatesDrawButton.DEAL;
            return false;
        }

        PlayerCommit.Run(player, () =>
        {
            player.addBalance(-bet);
            player.addScore(bet);
        });
        Win = 0;
        LostDoubleUp = false;
        deck.Shuffle();
        for (var i = 0; i < HAND_SIZE; i++)
        {
            cards[i] = deck.Top();
        }

        var dealt = new VideoPokerHand([.. cards]);
        Result = dealt.findPokerMatches();
        Holds = HoldsOf(dealt, Result);
        State = eStatesDrawButton.DRAW;
        return true;
    }

    /// <summary>Flips the hold of a slot while the dealt cards wait for the draw; elsewhere nothing.</summary>
    public void ToggleHold(int slot)
    {
        if (State == eStatesDrawButton.DRAW && slot is >= 0 and < HAND_SIZE)
        {
            Holds[slot] = !Holds[slot];
        }
    }

    /// <summary>Replaces every card not held with the next card of the deck; returns the replaced slots in order.</summary>
    public int[] Draw()
    {
        if (State != eStatesDrawButton.DRAW)
        {
            LogManager.sharedManager.LogError("video poker: a draw asked for with no dealt hand; ignored");
            return [];
        }

        var replaced = new List<int>();
        for (var i = 0; i < HAND_SIZE; i++)
        {
            if (!Holds[i])
            {
                cards[i] = deck.Top();
                replaced.Add(i);
            }
        }

        // The testers' switch: a draw with nothing held becomes the hearts royal flush.
        if (DebugRoyalFlush && replaced.Count == HAND_SIZE)
        {
            DebugRoyalFlushHand.CopyTo(cards, 0);
        }

        return [.. replaced];
    }

    /// <summary>
    /// Evaluates the drawn hand; a paying result is credited at once in its own commit (the win is
    /// the player's from here on, whatever follows) and the state becomes TAKE_WIN, otherwise
    /// DEAL_CARDS_VISIBLE. The winning cards become <see cref="Holds"/>.
    /// </summary>
    public ePokerResult Evaluate(IPlayer player)
    {
        ArgumentNullException.ThrowIfNull(player);
        if (State != eStatesDrawButton.DRAW)
        {
            LogManager.sharedManager.LogError("video poker: an evaluation asked for with no drawn hand; ignored");
            return Result;
        }

        var hand = new VideoPokerHand([.. cards]);
        Result = hand.findPokerMatches();
        Holds = HoldsOf(hand, Result);
        if (!Pays(Result))
        {
            if (Result != ePokerResult.POKER_RESULT_NONE && !IsDeucesNoWin(Result))
            {
                LogManager.sharedManager.LogError($"video poker: {Result} has no row in the {Theme} pay table; no win");
            }

            Win = 0;
            State = eStatesDrawButton.DEAL_CARDS_VISIBLE;
            return Result;
        }

        var win = VideoPokerWin.Of(Bet, payTable[Result].BetMultiplayer);
        PlayerCommit.Run(player, () => player.addBalance(win));
        Win = win;
        State = eStatesDrawButton.TAKE_WIN;
        return Result;
    }

    /// <summary>TAKE WIN (or DEAL after a lost double up): the win is the player's already; the round ends and the next press deals. Returns the win to fly.</summary>
    public long TakeWin()
    {
        if (State != eStatesDrawButton.TAKE_WIN || AwaitsPick)
        {
            return 0;
        }

        var taken = Win;
        Win = 0;
        LostDoubleUp = false;
        State = eStatesDrawButton.DEAL;
        return taken;
    }

    /// <summary>Starts a double up of the current win: the double-up deck is shuffled and the dealer's card drawn. Null when no win waits or a pick is awaited.</summary>
    public VideoPokerCard? StartDoubleUp()
    {
        if (State != eStatesDrawButton.TAKE_WIN || Win <= 0 || AwaitsPick)
        {
            return null;
        }

        doubleUpDeck.Shuffle();
        DealerCard = doubleUpDeck.Top();
        return DealerCard;
    }

    /// <summary>
    /// The pick of slot 1 to 4: the player's card is drawn and the gamble settled in one commit (a
    /// loss takes the stake back, a win adds it again, saturating), then the other three slots'
    /// cards are drawn. Null for slot 0, any other slot, or no gamble waiting.
    /// </summary>
    public DoubleUpPick? Pick(IPlayer player, int slot)
    {
        ArgumentNullException.ThrowIfNull(player);
        if (DealerCard is not { } dealer || slot is < 1 or >= HAND_SIZE)
        {
            return null;
        }

        var card = doubleUpDeck.Top();
        var won = DoubleUpRules.IsWin(card, dealer);
        var stake = Win;
        var after = won ? VideoPokerWin.Doubled(stake) : 0L;
        PlayerCommit.Run(player, () => player.addBalance(after - stake));
        Win = after;
        DealerCard = null;
        LostDoubleUp = !won;
        var revealed = DoubleUpRules.Reveal(doubleUpDeck, dealer, lost: !won);
        return new DoubleUpPick(slot, card, won, stake, after, revealed, DoubleUpRules.OtherSlots(slot));
    }
}
