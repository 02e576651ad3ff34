/*
 * Turns what a finished spin left on its grid into wins for the collect bar. The marks come from
 * the cells' side-experience records and the free-spin entry from the grid's result data; nothing
 * is kept between calls. A null spin result or grid gives no win.
 */
using Frelvik.Game.Presentation.Director;
using Frelvik.Game.SpinEngine.Features;
using Frelvik.Game.SpinEngine.Spins;
using Frelvik.Game.SpinEngine.Wins;

namespace Frelvik.Game.Features.Respins.ConstReels.SelectByItem;

/// <summary>
/// Before the lines: the marked cells of a free spin, in grid order; after the scatter display:
/// an empty win when the grid won free spins, so the bar comes in.
/// </summary>
public sealed class SelectConstReelByItemSideExperienceDirector : ISideExperienceDirector
{
    public IWin? getExperienceWinBeforeLineDisplay(ISpinResult spinResult)
    {
        var grid = spinResult?.resultSet;
        if (grid is null)
        {
            return null;
        }

        var records = new List<SelectConstReelByItemSideExperienceSymbolData>();
        foreach (var cell in grid.actualSymbolsArray.getResultSymbolsList())
        {
            if (cell is not null)
            {
                // Only this feature's records are taken; a cell can carry several, and each
                // becomes its own entry.
                records.AddRange(cell.sideExperiences.OfType<SelectConstReelByItemSideExperienceSymbolData>());
            }
        }

        return records.Count == 0 ? null : new SelectConstReelByItemSideExperienceWin { winAmount = spinResult!.sideExperincesWins, symbolsSideExperienceData = records };
    }

    public IWin? getExperienceWinForPosition(ISpinResult spinResult, SideExperienceWinPosition winPosition)
    {
        if (winPosition != SideExperienceWinPosition.AFTER_SCATTER_DISPLAY || spinResult?.resultSet is not { } grid)
        {
            return null;
        }

        // The last record of this type decides: a false one after a true one gives no win. The
        // win's cell list stays at its empty default, so there is nothing to animate.
        var data = grid.GetSideExperiencesResultData().OfType<SelectConstReelByItemSideExperienceResultData>().LastOrDefault();
        return data is { isInFreeSpins: true } ? new SelectConstReelByItemSideExperienceWin { winAmount = spinResult.sideExperincesWins } : null;
    }

    public IWin? getExperienceWinAfterLines(ISpinResult spinResult) => null;

    public void addExperienceDataToWin(ISpinResult spinResult, IWin win)
    {
    }

    public bool disableSpinEndLines(ISpinResult spinResult) => false;
}
