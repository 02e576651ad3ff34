using Frelvik.Game.SpinEngine.Features;

namespace Frelvik.Game.Features.SymbolsToWild;

/// <summary>The identifier the feature drew for a grid, kept also when no cell showed it.</summary>
public sealed class SymbolsToWildSideExperienceResultData(string sharedSymbolTag) : ISideExperienceResultData
{
    public SideExperienceDataType type => SideExperienceDataType.SYMBOLS_TO_WILD_EXPERIENCE;

    public string sharedSymbolTag { get; } = sharedSymbolTag ?? string.Empty;
}
