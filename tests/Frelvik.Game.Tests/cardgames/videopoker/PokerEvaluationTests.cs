/*
 * Checks the evaluation of video poker hands in three ways. An exhaustive count runs every
 * five-card hand of a deck through VideoPokerHand.Evaluate and compares the totals per result.
 * Chosen hands then check both the result and the flags of the cards that make it, and a last test
 * feeds calcIsStraight with counts per value. The exhaustive count shows that some hand is
 * misjudged; the chosen hands help to find which rule is at fault.
 */
using Frelvik.Game.CardGames.VideoPoker;
using Frelvik.Platform.Core;

namespace Frelvik.Game.Tests.CardGames.VideoPoker;

public sealed class PokerEvaluationTests
{
    /// <summary>
    /// Each table adds up to 2,598,960, the number of five-card hands in 52 cards. A change that
    /// moves hands from one result to another must therefore change at least two entries.
    /// </summary>
    public static TheoryData<eVideoPokerThemes, Dictionary<ePokerResult, int>> EveryHandCounts => new()
    {
        {
            eVideoPokerThemes.JACKS_OR_BETTER, new()
            {
                [ePokerResult.POKER_RESULT_ROYALFLUSH] = 4,
                [ePokerResult.POKER_RESULT_STRAIGHTFLUSH] = 36,
                [ePokerResult.POKER_RESULT_FOUROFAKIND] = 624,
                [ePokerResult.POKER_RESULT_FULLHOUSE] = 3_744,
                [ePokerResult.POKER_RESULT_FLUSH] = 5_108,
                [ePokerResult.POKER_RESULT_STRAIGHT] = 10_200,
                [ePokerResult.POKER_RESULT_THREEOFAKIND] = 54_912,
                [ePokerResult.POKER_RESULT_TWOPAIR] = 123_552,
                [ePokerResult.POKER_RESULT_JACKORHIGHER] = 337_920,
                [ePokerResult.POKER_RESULT_NONE] = 2_062_860,
            }
        },
        {
            eVideoPokerThemes.DUCES_WILD, new()
            {
                [ePokerResult.POKER_RESULT_ROYALFLUSH] = 4,
                [ePokerResult.POKER_RESULT_FOURDUCES] = 48,
                [ePokerResult.POKER_RESULT_WILDROYALFLUSH] = 480,
                [ePokerResult.POKER_RESULT_FIVEOFAKIND] = 624,
                [ePokerResult.POKER_RESULT_STRAIGHTFLUSH] = 2_068,
                [ePokerResult.POKER_RESULT_FOUROFAKIND] = 31_552,
                [ePokerResult.POKER_RESULT_FULLHOUSE] = 12_672,
                [ePokerResult.POKER_RESULT_FLUSH] = 14_472,
                [ePokerResult.POKER_RESULT_STRAIGHT] = 62_232,
                [ePokerResult.POKER_RESULT_THREEOFAKIND] = 355_080,
                // The three that pay nothing in deuces wild: 2,119,728 hands together.
                [ePokerResult.POKER_RESULT_TWOPAIR] = 95_040,
                [ePokerResult.POKER_RESULT_JACKORHIGHER] = 253_440,
                [ePokerResult.POKER_RESULT_NONE] = 1_771_248,
            }
        },
    };

    [Theory]
    [MemberData(nameof(EveryHandCounts))]
    public void Every_five_card_hand_of_the_deck_is_counted_to_its_standard_result(eVideoPokerThemes theme, Dictionary<ePokerResult, int> expected)
    {
        // Evaluate receives no theme, so the cards of the chosen deck alone decide whether wild
        // rules apply. The seed has no influence on the totals, because all combinations are
        // visited.
        VideoPokerDeck deck = theme == eVideoPokerThemes.DUCES_WILD ? new DucesWildDeck(new SeededRandom(1)) : new JacksOrBetterDeck(new SeededRandom(1));
        var all = deck.Cards.ToArray();
        var counts = new Dictionary<ePokerResult, int>();
        var hand = new VideoPokerCard[5];
        // Allocated once outside the loops: stack memory is released only when the method returns,
        // so allocating per hand would exhaust it.
        Span<bool> flags = stackalloc bool[5];
        // Each index starts one past the previous, so a < b < c < d < e and every hand is visited
        // once, in one order only.
        for (var a = 0; a < 52; a++)
        {
            for (var b = a + 1; b < 52; b++)
            {
                for (var c = b + 1; c < 52; c++)
                {
                    for (var d = c + 1; d < 52; d++)
                    {
                        for (var e = d + 1; e < 52; e++)
                        {
                            (hand[0], hand[1], hand[2], hand[3], hand[4]) = (all[a], all[b], all[c], all[d], all[e]);
                            var result = VideoPokerHand.Evaluate(hand, flags);
                            counts[result] = counts.GetValueOrDefault(result) + 1;
                        }
                    }
                }
            }
        }

        // Sorted by result because a dictionary promises no order. A result that never occurs has
        // no entry in counts, so missing and unexpected results both fail.
        Assert.Equal(expected.OrderBy(p => p.Key), counts.OrderBy(p => p.Key));
    }

    /// <summary>
    /// With several readings the better one counts: WH 5C WD 9C WS fills 5 to 9 of clubs as a
    /// straight flush, though three wilds and a nine would make four of a kind. When wilds need one
    /// natural card, the highest is flagged: the king in WH 4C 8D KS WS, the ace when there is one.
    /// A single wild that only makes a pair counts as nothing.
    /// </summary>
    [Theory]
    [InlineData("AH 2C 3D 4S 5H", ePokerResult.POKER_RESULT_STRAIGHT, "xxxxx")]
    [InlineData("10S JS QS KS AS", ePokerResult.POKER_RESULT_ROYALFLUSH, "xxxxx")]
    [InlineData("QH KC AD 2S 3H", ePokerResult.POKER_RESULT_NONE, ".....")]
    [InlineData("10H 10C 4D 7S 9H", ePokerResult.POKER_RESULT_NONE, ".....")]
    [InlineData("AH 4C AD 7S 9H", ePokerResult.POKER_RESULT_JACKORHIGHER, "x.x..")]
    [InlineData("JH 4C 7D JS 9H", ePokerResult.POKER_RESULT_JACKORHIGHER, "x..x.")]
    [InlineData("KH KC 5D 5S 9H", ePokerResult.POKER_RESULT_TWOPAIR, "xxxx.")]
    [InlineData("5H 5C 5D KS 9H", ePokerResult.POKER_RESULT_THREEOFAKIND, "xxx..")]
    [InlineData("5H 5C 5D 5S 9H", ePokerResult.POKER_RESULT_FOUROFAKIND, "xxxx.")]
    [InlineData("5H 5C 5D 9S 9H", ePokerResult.POKER_RESULT_FULLHOUSE, "xxxxx")]
    [InlineData("AH 2H 3H 4H 5H", ePokerResult.POKER_RESULT_STRAIGHTFLUSH, "xxxxx")]
    [InlineData("AS 8S 3S QS JS", ePokerResult.POKER_RESULT_FLUSH, "xxxxx")]
    [InlineData("7S WH 7D 7C 7H", ePokerResult.POKER_RESULT_FIVEOFAKIND, "xxxxx")]
    [InlineData("KH KS WD WH WS", ePokerResult.POKER_RESULT_FIVEOFAKIND, "xxxxx")]
    [InlineData("8H 8S WD 4C WC", ePokerResult.POKER_RESULT_FOUROFAKIND, "xxx.x")]
    [InlineData("10H JH QH KH WC", ePokerResult.POKER_RESULT_WILDROYALFLUSH, "xxxxx")]
    [InlineData("9H 10H JH QH WC", ePokerResult.POKER_RESULT_STRAIGHTFLUSH, "xxxxx")]
    [InlineData("10D WH QD WS AD", ePokerResult.POKER_RESULT_WILDROYALFLUSH, "xxxxx")]
    [InlineData("WH 5C WD 9C WS", ePokerResult.POKER_RESULT_STRAIGHTFLUSH, "xxxxx")]
    [InlineData("WH 3C WD QC WS", ePokerResult.POKER_RESULT_FOUROFAKIND, "x.xxx")]
    [InlineData("WH 4C 8D KS WS", ePokerResult.POKER_RESULT_THREEOFAKIND, "x..xx")]
    [InlineData("WH 4C 8D AS WS", ePokerResult.POKER_RESULT_THREEOFAKIND, "x..xx")]
    [InlineData("WH WC WD WS 5D", ePokerResult.POKER_RESULT_FOURDUCES, "xxxx.")]
    [InlineData("WH WC KD WS WD", ePokerResult.POKER_RESULT_FOURDUCES, "xx.xx")]
    [InlineData("WH 4C 8D KS 10C", ePokerResult.POKER_RESULT_NONE, ".....")]
    [InlineData("WH 6C 8D 9S 10C", ePokerResult.POKER_RESULT_STRAIGHT, "xxxxx")]
    [InlineData("WH QC QD 4S 5C", ePokerResult.POKER_RESULT_THREEOFAKIND, "xxx..")]
    [InlineData("WH QC QD 5S 5C", ePokerResult.POKER_RESULT_FULLHOUSE, "xxxxx")]
    public void A_hand_gives_its_result_and_flags_the_cards_that_make_it(string hand, ePokerResult expected, string flagged)
    {
        var evaluated = new VideoPokerHand(Cards.Hand(hand));

        // Has to run before WininngCards is read, since the flags belong to the result it finds.
        var result = evaluated.findPokerMatches();

        Assert.Equal(expected, result);
        Assert.Equal(Cards.Flags(flagged), evaluated.WininngCards);
    }

    /// <summary>
    /// Index is the card value, with the ace at both 1 and 14. The result is 0 for no straight, 1
    /// for a straight and 2 for the window 10 to 14. With values 5 and 9, three wilds fill 6, 7 and
    /// 8, giving 1. A lone 11 with four wilds gives 2, the best window, but a lone 9 lies outside
    /// it and gives 1. Q K A 2 3 does not wrap, and a pair of sixes rules a straight out despite
    /// two wilds.
    /// </summary>
    [Theory]
    [InlineData(new[] { 0, 1, 1, 1, 1, 1, 0, 0, 0, 0, 0, 0, 0, 0, 1 }, 0, 1)]
    [InlineData(new[] { 0, 1, 0, 0, 0, 0, 0, 0, 0, 0, 1, 1, 1, 1, 1 }, 0, 2)]
    [InlineData(new[] { 0, 1, 1, 1, 0, 0, 0, 0, 0, 0, 0, 0, 1, 1, 1 }, 0, 0)]
    [InlineData(new[] { 0, 0, 0, 0, 0, 1, 0, 0, 0, 1, 0, 0, 0, 0, 0 }, 3, 1)]
    [InlineData(new[] { 0, 0, 0, 1, 0, 0, 0, 0, 0, 0, 0, 0, 1, 0, 0 }, 3, 0)]
    [InlineData(new[] { 0, 0, 0, 0, 0, 0, 0, 0, 0, 0, 0, 1, 0, 0, 0 }, 4, 2)]
    [InlineData(new[] { 0, 0, 0, 0, 0, 0, 0, 0, 0, 1, 0, 0, 0, 0, 0 }, 4, 1)]
    [InlineData(new[] { 0, 0, 0, 0, 0, 0, 2, 1, 0, 0, 0, 0, 0, 0, 0 }, 2, 0)]
    public void The_straight_test_fits_the_natural_values_in_one_window_without_wrap_around(int[] found, int wilds, int expected) =>
        Assert.Equal(expected, VideoPokerHand.calcIsStraight(found, wilds));
}
