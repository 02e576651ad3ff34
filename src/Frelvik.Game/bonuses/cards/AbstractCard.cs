using Frelvik.Platform.Core;

namespace Frelvik.Game.Bonuses.Cards;

/// <summary>The common state of the treasure-hunt cards; every operation is empty here and filled in by each card.</summary>
public abstract class AbstractCard : Component, ICard
{
    public EventHandler? onCardTouch { get; set; }

    public List<string> sprites { get; set; } = [];

    public bool wasRevealed { get; protected set; }

    /// <summary>Raises <see cref="onCardTouch"/> when somebody listens.</summary>
    public virtual void OnCardClick() => onCardTouch?.Invoke(this, EventArgs.Empty);

    public virtual void displayReset(Action? onAnimationEnd)
    {
    }

    public virtual void Display(TreasureData treasureData, string sprite, Action? onAnimationEnd)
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
