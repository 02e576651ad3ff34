namespace Frelvik.Game.SpinEngine.Bonus;

/// <summary>One pick of a pick strip: its kind and its value (an amount in score points for <see cref="BonusEntryType.DecimalValue"/>).</summary>
public sealed record BonusResultEntry(BonusEntryType EntryType, int EntryValue);
