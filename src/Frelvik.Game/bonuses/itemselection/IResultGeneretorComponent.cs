using Frelvik.Game.SpinEngine.Bonus;

namespace Frelvik.Game.Bonuses.ItemSelection;

/// <summary>A scene component that turns a bonus score into the pick strip of an <see cref="ItemSelectionBonus"/>.</summary>
public interface IResultGeneretorComponent
{
    List<BonusResultEntry> generate(int bonusScore);
}
