/*
 * Builds a win from what the swap left on the result set: the drawn tag comes from the grid's
 * result data, the turned cells from the records on the cells themselves. It keeps no state, so
 * each request for a position yields a new win.
 */
using Frelvik.Game.Presentation.Director;
using Frelvik.Game.SpinEngine.Features;
using Frelvik.Game.SpinEngine.Spins;
using Frelvik.Game.SpinEngine.Wins;

namespace Frelvik.Game.Features.SymbolsToWild;

/// <summary>
/// Hands the cells a spin turned wild to the display at every moment it is asked for; a spin the
/// feature left alone has no win.
/// </summary>
public sealed class SymbolsToWildSideExperienceDirector : ISideExperienceDirector
{
    public IWin? getExperienceWinBeforeLineDisplay(ISpinResult spinResult) =>
        getExperienceWinForPosition(spinResult, SideExperienceWinPosition.BEFORE_LINE_DISPLAY);

    public IWin? getExperienceWinAfterLines(ISpinResult spinResult) => null;

    public IWin? getExperienceWinForPosition(ISpinResult spinResult, SideExperienceWinPosition winPosition)
    {
        var grid = spinResult?.resultSet;
        // The swap adds this record even when no cell matched, so a win can exist with an empty
        // symbolsData.
        var data = grid?.GetSideExperiencesResultData().OfType<SymbolsToWildSideExperienceResultData>().FirstOrDefault();
        if (grid is null || data is null)
        {
            return null;
        }

        var win = new SymbolsToWildSideExperienceWin { winPosition = winPosition, sharedSymbolTag = data.sharedSymbolTag };
        foreach (var cell in grid.actualSymbolsArray.getResultSymbolsList())
        {
            if (cell is not null)
            {
                // The win shares these record objects with the cells, so the symbol and reel set
                // by ReelSymbolsToWildSideExperience are visible through it.
                win.symbolsData.AddRange(cell.sideExperiences.OfType<SymbolsToWildSideExperienceSymbolData>());
            }
        }

        return win;
    }

    public void addExperienceDataToWin(ISpinResult spinResult, IWin win)
    {
    }

    public bool disableSpinEndLines(ISpinResult spinResult) => false;
}
