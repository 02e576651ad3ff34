namespace Frelvik.Game.SpinEngine.Bonus;

/// <summary>What a pick of a strip holds: an amount in score points (or a bucket index), or a special item.</summary>
public enum BonusEntryType
{
    DecimalValue = 0,
    EnumValue = 1,
}
