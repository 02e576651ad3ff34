using Frelvik.Game.SpinEngine.Features;
using Frelvik.Game.SpinEngine.Features.Configuration;

namespace Frelvik.Game.Features.Wilds.LineMultiplier;

/// <summary>A free spin's strip weights, left on each reel's top cell for the spinning strip to use.</summary>
public sealed class SymbolPopulationOddsSymbolData : ISideExperienceSymbolData
{
    public SymbolPopulationOddsSymbolData(IReadOnlyList<SymbolPopulationOdds> symbolPopulationList)
    {
        SymbolPopulationList = symbolPopulationList ?? [];
        SymbolsIdentifiersList = [.. SymbolPopulationList.Select(o => o?.itemIdentifier ?? string.Empty)];
    }

    public SideExperienceDataType type => SideExperienceDataType.SYMBOL_POPULATION_ODDS_DATA;

    public IReadOnlyList<SymbolPopulationOdds> SymbolPopulationList { get; }

    public List<string> SymbolsIdentifiersList { get; }

    /// <summary>The weight of the first entry named <paramref name="identifier"/>; 0 when none is.</summary>
    public int getPopulationOdds(string identifier) =>
        SymbolPopulationList.FirstOrDefault(o => o is not null && string.Equals(o.itemIdentifier, identifier, StringComparison.Ordinal))?.odds ?? 0;
}
