using Frelvik.Game.CardGames.Solitaires;
using Frelvik.Game.CardGames.VideoPoker;

namespace Frelvik.Game.Tests.CardGames.Solitaires;

/// <summary>A card written short, as the deals write it ("10H", "AS").</summary>
internal static class SolitaireCardText
{
    public static string SpriteNameShort(this SolitaireCard card) => (card.CardValue switch
    {
        eCardValue.ACE => "A",
        eCardValue.JACK => "J",
        eCardValue.QUEEN => "Q",
        eCardValue.KING => "K",
        var v => ((int)v).ToString(System.Globalization.CultureInfo.InvariantCulture),
    }) + card.Suit.ToString()[0];
}
