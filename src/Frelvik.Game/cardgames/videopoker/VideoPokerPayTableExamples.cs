namespace Frelvik.Game.CardGames.VideoPoker;

/// <summary>The pay-table screens' example hand of each row (W a wild two) and which of its cards are dimmed.</summary>
public static class VideoPokerPayTableExamples
{
    private static readonly Dictionary<ePokerResult, (string Hand, string Dimmed)> Shared = new()
    {
        [ePokerResult.POKER_RESULT_ROYALFLUSH] = ("10D JD QD KD AD", "....."),
        [ePokerResult.POKER_RESULT_STRAIGHTFLUSH] = ("AH 2H 3H 4H 5H", "....."),
        [ePokerResult.POKER_RESULT_FOUROFAKIND] = ("AH AC AD AS 5D", "....x"),
        [ePokerResult.POKER_RESULT_FULLHOUSE] = ("KH KC KD AS AH", "....."),
        [ePokerResult.POKER_RESULT_FLUSH] = ("AS 8S 3S QS JS", "....."),
        [ePokerResult.POKER_RESULT_STRAIGHT] = ("AD 2S 3C 4H 5S", "....."),
        [ePokerResult.POKER_RESULT_THREEOFAKIND] = ("KH KS KD 4H 5D", "...xx"),
        [ePokerResult.POKER_RESULT_TWOPAIR] = ("KH KS AD AH 5D", "....x"),
        [ePokerResult.POKER_RESULT_JACKORHIGHER] = ("7D JH 5H JS 10C", "x.x.x"),
        [ePokerResult.POKER_RESULT_FOURDUCES] = ("WH WS WD WC 5D", "....x"),
        [ePokerResult.POKER_RESULT_WILDROYALFLUSH] = ("10D WD QD WS AD", "....."),
        [ePokerResult.POKER_RESULT_FIVEOFAKIND] = ("KH KS WD WH WS", "....."),
    };

    /// <summary>The five cards of the row's example; every two of it is plain, "W" is the wild two.</summary>
    public static VideoPokerCard[] Hand(ePokerResult result) =>
        Shared.TryGetValue(result, out var example) ? [.. example.Hand.Split(' ').Select(Parse)] : [.. Enumerable.Repeat(VideoPokerCard.Back, 5)];

    /// <summary>Which of the example's cards fade (they do not make the hand).</summary>
    public static bool[] Dimmed(ePokerResult result) =>
        Shared.TryGetValue(result, out var example) ? [.. example.Dimmed.Select(c => c == 'x')] : new bool[5];

    private static VideoPokerCard Parse(string text)
    {
        var suit = text[^1] switch
        {
            'H' => eCardsSuit.HEARTS,
            'D' => eCardsSuit.DIAMONDS,
            'C' => eCardsSuit.CLUBS,
            _ => eCardsSuit.SPADES,
        };
        var value = text[..^1] switch
        {
            "A" => eCardValue.ACE,
            "J" => eCardValue.JACK,
            "Q" => eCardValue.QUEEN,
            "K" => eCardValue.KING,
            "W" => eCardValue.TWO_WILD,
            var number => (eCardValue)int.Parse(number, System.Globalization.CultureInfo.InvariantCulture),
        };
        return new VideoPokerCard(suit, value);
    }
}
