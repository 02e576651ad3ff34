using Frelvik.Platform.Core;

namespace Frelvik.Game.Bonuses.Cards;

/// <summary>The common state of the six-card bonus's cards; every operation is empty here and filled in by each card.</summary>
public abstract class AbstractGameCard : Component
{
    public EventHandler? onCardTouch { get; set; }

    public List<string> sprites { get; set; } = [];

    /// <summary>The card has been picked on this table; the bonus sets it.</summary>
    public bool wasRevealed { get; set; }

    public virtual void OnCardClick() => onCardTouch?.Invoke(this, EventArgs.Empty);

    public virtual void displayReset(Action? onAnimationEnd)
    {
    }

    public virtual void Display(CardData treasureData, string sprite, Action? onAnimationEnd)
    {
    }

    public virtual void Disable()
    {
    }

    public virtual void Enable()
    {
    }

    public virtual void Reset()
    {
    }
}
