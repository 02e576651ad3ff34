using Frelvik.Game.Kernel.Logging;

namespace Frelvik.Game.CardGames.VideoPoker;

/// <summary>
/// Five video poker cards and their evaluation: <see cref="findPokerMatches"/> classifies the hand
/// into an <see cref="ePokerResult"/> and marks the cards that make it. A <see cref="eCardValue.TWO_WILD"/>
/// card is wild, so one evaluation serves both variants (a jacks-or-better deck has no wild card).
/// One hand per evaluation; plain object, any thread.
/// </summary>
public sealed class VideoPokerHand
{
    public const int HAND_SIZE = 5;

    private VideoPokerCard[]? m_hand;

    public VideoPokerHand(VideoPokerCard[] hand)
    {
        Hand = hand;
    }

    /// <summary>The five cards; an array of another length logs an error and leaves the hand as it was.</summary>
    public VideoPokerCard[]? Hand
    {
        get => m_hand;
        set
        {
            if (value is not { Length: HAND_SIZE })
            {
                LogManager.sharedManager.LogError("hand size is different than 5");
                return;
            }

            m_hand = value;
        }
    }

    /// <summary>One flag per card, true for the cards that make the result; a new array every evaluation.</summary>
    public bool[] WininngCards { get; private set; } = new bool[HAND_SIZE];

    /// <summary>Evaluates the hand, replaces the winning-card flags and returns the result (no hand: none).</summary>
    public ePokerResult findPokerMatches()
    {
        var flags = new bool[HAND_SIZE];
        WininngCards = flags;
        return m_hand == null ? ePokerResult.POKER_RESULT_NONE : Evaluate(m_hand, flags);
    }

    /// <summary>
    /// The straight test over <paramref name="foundCardsBetween"/> (15 counts: index v counts the natural
    /// cards of value v, an ace at 1 and again at 14) with <paramref name="numOfWilds"/> wild cards:
    /// 0 no straight, 1 a straight, 2 the ten-to-ace straight. The natural values must differ and fit in
    /// one window of five consecutive values (ace-low to ten-to-ace, no wrap-around); wilds fill the gaps.
    /// </summary>
    public static int calcIsStraight(ReadOnlySpan<int> foundCardsBetween, int numOfWilds)
    {
        var naturals = 0;
        for (var v = 1; v <= 13; v++)
        {
            if (foundCardsBetween[v] > 1)
            {
                return 0;
            }

            naturals += foundCardsBetween[v];
        }

        // The wild cards fill whatever the window lacks, so the natural cards alone decide.
        var answer = 0;
        for (var low = 1; low <= 10; low++)
        {
            var inside = 0;
            for (var v = low; v < low + 5; v++)
            {
                inside += foundCardsBetween[v];
            }

            if (inside == naturals)
            {
                answer = low == 10 ? 2 : Math.Max(answer, 1);
            }
        }

        return answer;
    }

    /// <summary>The evaluation itself, writing the winning-card flags into <paramref name="flags"/> (five, cleared by the caller).</summary>
    public static ePokerResult Evaluate(ReadOnlySpan<VideoPokerCard> cards, Span<bool> flags)
    {
        Span<int> counts = stackalloc int[15];
        var wilds = 0;
        var top = 0;
        var suit = eCardsSuit.NONE;
        var flush = true;
        foreach (var card in cards)
        {
            if (card.IsWild)
            {
                wilds++;
                continue;
            }

            var value = (int)card.Value;
            counts[value]++;
            top = Math.Max(top, card.Rank);
            if (suit == eCardsSuit.NONE)
            {
                suit = card.Suit;
            }
            else if (card.Suit != suit)
            {
                flush = false;
            }
        }

        counts[14] = counts[1];
        var (largest, pairs, pairValue) = (0, 0, 0);
        for (var v = 1; v <= 13; v++)
        {
            largest = Math.Max(largest, counts[v]);
            if (counts[v] == 2)
            {
                pairs++;
                pairValue = v;
            }
        }

        var result = OfAKind(wilds, largest, pairs, pairValue);
        var straight = calcIsStraight(counts, wilds);
        if (straight > 0 && wilds <= 2)
        {
            result = ePokerResult.POKER_RESULT_STRAIGHT;
        }

        if (flush)
        {
            result = straight switch
            {
                2 => wilds == 0 ? ePokerResult.POKER_RESULT_ROYALFLUSH : ePokerResult.POKER_RESULT_WILDROYALFLUSH,
                1 => ePokerResult.POKER_RESULT_STRAIGHTFLUSH,
                _ => (ePokerResult)Math.Max((int)ePokerResult.POKER_RESULT_FLUSH, (int)result),
            };
        }

        if (wilds == 4)
        {
            result = ePokerResult.POKER_RESULT_FOURDUCES;
        }

        Flag(cards, flags, result, counts, wilds, top);
        return result;
    }

    // The of-a-kind result from the largest natural count, the pairs and the wild cards.
    private static ePokerResult OfAKind(int wilds, int largest, int pairs, int pairValue) => wilds switch
    {
        0 when largest == 4 => ePokerResult.POKER_RESULT_FOUROFAKIND,
        0 when largest == 3 => pairs == 1 ? ePokerResult.POKER_RESULT_FULLHOUSE : ePokerResult.POKER_RESULT_THREEOFAKIND,
        0 when pairs == 2 => ePokerResult.POKER_RESULT_TWOPAIR,
        0 when pairs == 1 && (pairValue == (int)eCardValue.ACE || pairValue >= (int)eCardValue.JACK) => ePokerResult.POKER_RESULT_JACKORHIGHER,
        1 when largest == 4 => ePokerResult.POKER_RESULT_FIVEOFAKIND,
        1 when largest == 3 => ePokerResult.POKER_RESULT_FOUROFAKIND,
        1 when pairs == 2 => ePokerResult.POKER_RESULT_FULLHOUSE,
        1 when pairs == 1 => ePokerResult.POKER_RESULT_THREEOFAKIND,
        2 when largest == 3 => ePokerResult.POKER_RESULT_FIVEOFAKIND,
        2 when largest == 2 => ePokerResult.POKER_RESULT_FOUROFAKIND,
        2 => ePokerResult.POKER_RESULT_THREEOFAKIND,
        3 when largest == 2 => ePokerResult.POKER_RESULT_FIVEOFAKIND,
        3 => ePokerResult.POKER_RESULT_FOUROFAKIND,
        _ => ePokerResult.POKER_RESULT_NONE,
    };

    private static void Flag(ReadOnlySpan<VideoPokerCard> cards, Span<bool> flags, ePokerResult result, ReadOnlySpan<int> counts, int wilds, int top)
    {
        for (var i = 0; i < cards.Length; i++)
        {
            var card = cards[i];
            flags[i] = result switch
            {
                ePokerResult.POKER_RESULT_NONE => false,
                ePokerResult.POKER_RESULT_JACKORHIGHER => counts[(int)card.Value] == 2,
                ePokerResult.POKER_RESULT_TWOPAIR or ePokerResult.POKER_RESULT_THREEOFAKIND or ePokerResult.POKER_RESULT_FOUROFAKIND =>
                    card.IsWild
                    || counts[(int)card.Value] >= 2
                    || (card.Rank == top && ((wilds == 3 && result == ePokerResult.POKER_RESULT_FOUROFAKIND) || (wilds == 2 && result == ePokerResult.POKER_RESULT_THREEOFAKIND))),
                ePokerResult.POKER_RESULT_FOURDUCES => card.IsWild,
                _ => true,
            };
        }
    }
}
