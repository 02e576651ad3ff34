using System.Globalization;
using Frelvik.Game.CardGames.VideoPoker;

namespace Frelvik.Game.CardGames.Solitaires;

/// <summary>
/// One solitaire card: suit, colour and value fixed at construction, face up or down, and the pile
/// that holds it now (the game sets it after every move). Two cards are equal when value and suit are.
/// </summary>
public sealed class SolitaireCard : IEquatable<SolitaireCard>
{
    public const string BACK_SPRITE = "deck_back";

    public SolitaireCard(eCardsSuit suit, eCardValue value)
    {
        Suit = suit;
        CardValue = value;
        Color = suit is eCardsSuit.HEARTS or eCardsSuit.DIAMONDS ? eCardsColor.RED : eCardsColor.BLACK;
    }

    public eCardsColor Color { get; }

    public eCardsSuit Suit { get; }

    public eCardValue CardValue { get; }

    public ICardPile? CardPile { get; set; }

    public bool IsCardShown { get; set; } = true;

    /// <summary>The face sprite: the value as a number, "-", the suit in lower case ("12-hearts", "1-spades").</summary>
    public string SpriteName => ((int)CardValue).ToString(CultureInfo.InvariantCulture) + "-" + Suit.ToString().ToLowerInvariant();

    public bool IsTheSameColor(SolitaireCard other)
    {
        ArgumentNullException.ThrowIfNull(other);
        return other.Color == Color;
    }

    public bool Equals(SolitaireCard? other) => other is not null && other.CardValue == CardValue && other.Suit == Suit;

    public override bool Equals(object? obj) => obj is SolitaireCard other && Equals(other);

    public override int GetHashCode() => HashCode.Combine(CardValue, Suit);

    public override string ToString() => SpriteName;
}
