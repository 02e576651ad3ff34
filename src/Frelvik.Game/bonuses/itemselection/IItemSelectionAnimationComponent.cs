using Frelvik.Game.SpinEngine.Bonus;

namespace Frelvik.Game.Bonuses.ItemSelection;

/// <summary>
/// A theme's presentation of an <see cref="ItemSelectionBonus"/>: the game calls <see cref="init"/>
/// once (items hidden, no strip yet), then <see cref="PlayGameStartAnimation"/>, then
/// <see cref="animateAction"/> once per pick and <see cref="playGameOverAnimation"/> at the end.
/// The animator shows the hidden items again.
/// </summary>
public interface IItemSelectionAnimationComponent
{
    void init();

    /// <summary>The intro; the game does not wait for <paramref name="onComplete"/>.</summary>
    void PlayGameStartAnimation(Action onComplete);

    /// <summary>Reveals <paramref name="entry"/> on <paramref name="item"/>; <paramref name="onComplete"/> lets the game take the next pick.</summary>
    void animateAction(BonusResultEntry entry, ItemSelectionBonusItem item, Action onComplete);

    /// <summary>The end (totals, summary); <paramref name="onComplete"/> lets the game close and hand back.</summary>
    void playGameOverAnimation(Action onComplete);
}
