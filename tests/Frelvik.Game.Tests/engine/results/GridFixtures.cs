using Frelvik.Game.SpinEngine.Features;
using Frelvik.Game.SpinEngine.Presentation;
using Frelvik.Game.SpinEngine.Symbols;
using Frelvik.Platform.Core;
using static Frelvik.Game.SpinEngine.Odds.OddsData.SYMBOLS;

namespace Frelvik.Game.Tests.SpinEngine;

/// <summary>Symbol definitions and feature records the grid tests share.</summary>
internal static class GridFixtures
{
    /// <summary>The built-in symbols plus WILD_SCATTER (a scatter that is also a wild) and TALL_1 (two cells high).</summary>
    public static HeightConfiguration Symbols()
    {
        var height = new HeightConfiguration();
        var wildScatter = new SymbolDimensions("WILD_SCATTER", 1, 1, 1, SCATTER);
        wildScatter.secondaryIdentifiers.Add(WILD);
        height.addedSymbols.Add(wildScatter);
        height.addedSymbols.Add(new SymbolDimensions("TALL_1", 1, 2, 1, NORMAL_1));
        height.Refreash(new EngineLog());
        return height;
    }

    public sealed class CellRecord : ISideExperienceSymbolData
    {
        public SideExperienceDataType type => SideExperienceDataType.CASCADE_MACHINE;
    }

    public sealed class GridRecord : ISideExperienceResultData
    {
        public SideExperienceDataType type => SideExperienceDataType.CASCADE_MACHINE;
    }
}
