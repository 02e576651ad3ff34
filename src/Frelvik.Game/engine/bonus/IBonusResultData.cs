namespace Frelvik.Game.SpinEngine.Bonus;

/// <summary>Outcome data that a fixed-option score generator hands to its bonus game through the spin's <see cref="BonusResult"/>.</summary>
public interface IBonusResultData
{
}
