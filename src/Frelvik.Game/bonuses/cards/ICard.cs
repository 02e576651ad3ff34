namespace Frelvik.Game.Bonuses.Cards;

/// <summary>A tappable card of the treasure hunt: it reports a tap and shows the reveal its bonus hands it.</summary>
public interface ICard
{
    /// <summary>Raised with the card as sender when it is tapped.</summary>
    EventHandler? onCardTouch { get; set; }

    /// <summary>The reveal pictures the bonus hands every card.</summary>
    List<string> sprites { set; }

    /// <summary>The card is showing (or has shown) a reveal and has not been reset since.</summary>
    bool wasRevealed { get; }

    void OnCardClick();

    /// <summary>Turns a shown card back for a new board; <paramref name="onAnimationEnd"/> runs when it is ready again.</summary>
    void displayReset(Action? onAnimationEnd);

    /// <summary>Shows <paramref name="treasureData"/> with the picture <paramref name="sprite"/>; <paramref name="onAnimationEnd"/> runs once it is shown.</summary>
    void Display(TreasureData treasureData, string sprite, Action? onAnimationEnd);

    void Disable();

    void Enable();

    void Reset();
}
