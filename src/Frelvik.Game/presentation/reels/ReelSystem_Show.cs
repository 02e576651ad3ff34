using Frelvik.Game.Kernel.Logging;
using Frelvik.Game.SpinEngine.Results;
using Frelvik.Game.SpinEngine.Service;

namespace Frelvik.Game.Presentation.Reels;

public partial class ReelSystem
{
    /// <summary>Puts a grid on the reels without a spin, tall symbols drawn whole.</summary>
    public void showSymbols(SymbolsArray symbolsToShow)
    {
        ArgumentNullException.ThrowIfNull(symbolsToShow);
        symbolsToLoad = symbolsToShow;
        var columns = Math.Min(machineDimensions?.numOfColumns ?? reelsList.Count, reelsList.Count);
        for (var i = 0; i < columns; i++)
        {
            // Unlike a spin, the second reel is handed no previous reel.
            var previousReel = i >= 2 ? reelsList[i - 1] : null;
            reelsList[i].loadResultSymbols(ColumnOf(i), previousReel);
            reelsList[i].setTallOnStart(previousReel);
        }

        popOversizedSymbols();
    }

    /// <summary>
    /// The machine's opening grid: a grid drawn by the spin service, with the features' data of a first
    /// grid added, shown on the reels. Null, logged, when the reel system has no machine.
    /// </summary>
    public ResultSet? showInitialResultSet(ISpinService spinService)
    {
        ArgumentNullException.ThrowIfNull(spinService);
        if (machineDimensions is not { } dimensions)
        {
            LogManager.sharedManager.LogError("ReelSystem: the opening grid was asked for before the reel system was built");
            return null;
        }

        var resultSet = spinService.getResultSet(dimensions.numOfColumns, dimensions.numOfRows);
        spinService.addInitialSideExperienceData(resultSet);
        showSymbols(resultSet.actualSymbolsArray);
        return resultSet;
    }

    // Symbols of the oversized kinds stand that much nearer the viewer, once each.
    private void popOversizedSymbols()
    {
        var config = machineSettings?.SpecialEffects.reelAnimationSettings.overSizedSymbolsConfig;
        if (config is not { overSizedSymbolsPopInResult: true })
        {
            return;
        }

        foreach (var symbol in reelsList.SelectMany(r => r.symbolList).Where(s => config.IsOverSized(s.dimensions)))
        {
            var position = symbol.Object.Position;
            symbol.Object.Position = position with { Z = position.Z - config.overSizedSymbolsPopDistance };
        }
    }
}
