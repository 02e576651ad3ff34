namespace Frelvik.Game.SpinEngine.Bonus;

/// <summary>Whether a machine has a bonus game, and how its bonus score is drawn.</summary>
public sealed class BonusConfiguration
{
    public bool hasBonus = true;
    public bool fixedOptionBonus;
    public FixedOptionBonusType fixedOptionBonusType = FixedOptionBonusType.Roullette;
    public int minBonusValue = 75;
    public int maxBonusValue = 625;
}
