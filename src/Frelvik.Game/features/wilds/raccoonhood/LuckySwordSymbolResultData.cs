using Frelvik.Game.SpinEngine.Results;

namespace Frelvik.Game.Features.Wilds.RaccoonHood;

/// <summary>A cell the sword upgrades: its new and former symbol, and the cell itself (given its former symbol back after the calculation).</summary>
public sealed class LuckySwordSymbolResultData(int newSymbolId, int origSymbolId, string newItemId, string origItemId, ResultSymbolData symbolData) : IRaccoonExperienceSymbolData
{
    public int NewSymbolId { get; } = newSymbolId;

    public int OrigSymbolId { get; } = origSymbolId;

    public string NewItemId { get; } = newItemId;

    public string OrigItemId { get; } = origItemId;

    public ResultSymbolData SymbolData { get; } = symbolData;

    public RaccoonHoodSideExperience.RaccoonExperienceType ExperienceType() => RaccoonHoodSideExperience.RaccoonExperienceType.LuckySword;
}
