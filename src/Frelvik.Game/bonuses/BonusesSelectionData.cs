namespace Frelvik.Game.Bonuses;

/// <summary>The three lists of one selection: classic, quick, and the current machine's special bonuses.</summary>
public sealed class BonusesSelectionData
{
    public List<BonusSelectionData> ClassicBonuses { get; } = [];

    public List<BonusSelectionData> QuickBonuses { get; } = [];

    public List<BonusSelectionData> SpecialBonuses { get; } = [];

    /// <summary>Every listed bonus, classic first.</summary>
    public IEnumerable<BonusSelectionData> All => ClassicBonuses.Concat(QuickBonuses).Concat(SpecialBonuses);
}
