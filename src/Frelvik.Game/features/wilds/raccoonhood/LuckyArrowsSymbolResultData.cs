using Frelvik.Game.SpinEngine.Results;

namespace Frelvik.Game.Features.Wilds.RaccoonHood;

/// <summary>A cell an arrow changes: its new and former symbol, the side the arrow came from, and the cell itself (given its former symbol back after the calculation).</summary>
public sealed class LuckyArrowsSymbolResultData(int newSymbolId, int origSymbolId, string newItemId, string origItemId, bool hasWildExperience, ResultSymbolData symbolData, RaccoonHoodSideExperience.RaccoonArrowsShot direction) : IRaccoonExperienceSymbolData
{
    public int NewSymbolId { get; } = newSymbolId;

    public int OrigSymbolId { get; } = origSymbolId;

    public string NewItemId { get; } = newItemId;

    public string OrigItemId { get; } = origItemId;

    public bool HasWildExperience { get; } = hasWildExperience;

    public ResultSymbolData SymbolData { get; } = symbolData;

    public RaccoonHoodSideExperience.RaccoonArrowsShot Direction { get; } = direction;

    public RaccoonHoodSideExperience.RaccoonExperienceType ExperienceType() => RaccoonHoodSideExperience.RaccoonExperienceType.LuckyArrows;
}
