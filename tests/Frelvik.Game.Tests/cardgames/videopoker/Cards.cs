using Frelvik.Game.CardGames.VideoPoker;

namespace Frelvik.Game.Tests.CardGames.VideoPoker;

/// <summary>Cards written short: value (A, 2 … 10, J, Q, K, or W for a wild two) and suit (H, D, C, S): "10D", "AS", "WC".</summary>
internal static class Cards
{
    public static VideoPokerCard Of(string text)
    {
        var suit = text[^1] switch
        {
            'H' => eCardsSuit.HEARTS,
            'D' => eCardsSuit.DIAMONDS,
            'C' => eCardsSuit.CLUBS,
            'S' => eCardsSuit.SPADES,
            _ => throw new ArgumentException("no suit in " + text, nameof(text)),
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

    /// <summary>A hand written as cards separated by spaces.</summary>
    public static VideoPokerCard[] Hand(string text) => [.. text.Split(' ', StringSplitOptions.RemoveEmptyEntries).Select(Of)];

    /// <summary>Flags written as "x" (flagged) and "." per card: "xx..x".</summary>
    public static bool[] Flags(string text) => [.. text.Select(c => c == 'x')];
}
