/*
 * Collects the records that the match-any feature left on a spin's cells and turns them into one
 * win shown before the line wins. The grid is the source: PlaceWilds attaches a record to each
 * cell it turns, and getExperienceWinBeforeLineDisplay reads them back. The remaining hooks add
 * nothing to the spin.
 */
using Frelvik.Game.Presentation.Director;
using Frelvik.Game.SpinEngine.Features;
using Frelvik.Game.SpinEngine.Spins;
using Frelvik.Game.SpinEngine.Wins;

namespace Frelvik.Game.Features.Wilds.MatchAny;

/// <summary>Raises the match-any win before the lines in a spin where the feature turned at least one cell.</summary>
public sealed class MatchAnySideExperienceDirector : ISideExperienceDirector
{
    public IWin? getExperienceWinBeforeLineDisplay(ISpinResult spinResult)
    {
        ArgumentNullException.ThrowIfNull(spinResult);
        // Filled reel by reel, then row by row; MatchAnyRunnerChecks.getSymbolsToWildArray
        // reverses the order of the list it gets.
        var records = new List<MatchAnySideExperienceSymbolData>();
        foreach (var column in spinResult.resultSet.actualSymbols)
        {
            foreach (var cell in column ?? [])
            {
                if (cell is not null)
                {
                    records.AddRange(cell.sideExperiences.OfType<MatchAnySideExperienceSymbolData>());
                }
            }
        }

        // The amount is the spin's whole side-experience total, not a sum over the records.
        return records.Count == 0 ? null : new MatchAnySideExperienceWin(spinResult.sideExperincesWins, records);
    }

    public IWin? getExperienceWinAfterLines(ISpinResult spinResult) => null;

    public IWin? getExperienceWinForPosition(ISpinResult spinResult, SideExperienceWinPosition winPosition) => null;

    public void addExperienceDataToWin(ISpinResult spinResult, IWin win)
    {
    }

    public bool disableSpinEndLines(ISpinResult spinResult) => false;

    /// <summary>The feature raises nothing after the special symbols are shown.</summary>
    public IWin? getExperienceWinAfterSpecialSymbolsDisplayed(ISpinResult spinResult) => null;
}
