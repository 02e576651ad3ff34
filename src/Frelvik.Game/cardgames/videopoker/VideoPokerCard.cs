using System.Globalization;

namespace Frelvik.Game.CardGames.VideoPoker;

/// <summary>
/// One video poker card, never changed after construction; its colour follows its suit. Two cards
/// are equal when suit and value are. <see cref="Back"/> is the card shown face down.
/// </summary>
public sealed record VideoPokerCard
{
    /// <summary>The sprite of the card back.</summary>
    public const string CARD_COVER = "Card_cover";

    public static readonly VideoPokerCard Back = new(eCardsSuit.NONE, eCardValue.NONE);

    public VideoPokerCard(eCardsSuit suit, eCardValue value)
    {
        Suit = suit;
        Value = value;
        Color = suit is eCardsSuit.HEARTS or eCardsSuit.DIAMONDS ? eCardsColor.RED : eCardsColor.BLACK;
    }

    public eCardsColor Color { get; }

    public eCardsSuit Suit { get; }

    public eCardValue Value { get; }

    /// <summary>True for a two of the deuces-wild deck.</summary>
    public bool IsWild => Value == eCardValue.TWO_WILD;

    /// <summary>The value for ranking and comparing: the ace counts 14, a wild two 2.</summary>
    public int Rank => Value switch
    {
        eCardValue.ACE => 14,
        eCardValue.TWO_WILD => 2,
        _ => (int)Value,
    };

    /// <summary>
    /// The sprite name: "Card_cover" for the back, else value text ("ace", "2" … "10", "jack",
    /// "queen", "king"), "_", the suit in lower case, and "_wild" for a wild two (2_clubs_wild).
    /// </summary>
    public string SpriteName => Value == eCardValue.NONE ? CARD_COVER : SpriteNameOf(Suit, Value);

    public static string SpriteNameOf(eCardsSuit suit, eCardValue value)
    {
        var text = value switch
        {
            eCardValue.ACE => "ace",
            eCardValue.JACK => "jack",
            eCardValue.QUEEN => "queen",
            eCardValue.KING => "king",
            eCardValue.TWO_WILD => "2",
            _ => ((int)value).ToString(CultureInfo.InvariantCulture),
        };
        return text + "_" + suit.ToString().ToLowerInvariant() + (value == eCardValue.TWO_WILD ? "_wild" : string.Empty);
    }

    public override string ToString() => SpriteName;
}
