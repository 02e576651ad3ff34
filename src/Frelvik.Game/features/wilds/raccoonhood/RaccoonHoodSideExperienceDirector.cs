/*
 * Turns the raccoon's records in a finished spin's result set into one win shown ahead of the line
 * wins. The work is in getExperienceWinBeforeLineDisplay; the other members return null or false
 * or do nothing, so the raccoon adds nothing at those points.
 */
using Frelvik.Game.Presentation.Director;
using Frelvik.Game.SpinEngine.Features;
using Frelvik.Game.SpinEngine.Spins;
using Frelvik.Game.SpinEngine.Wins;

namespace Frelvik.Game.Features.Wilds.RaccoonHood;

/// <summary>Makes the raccoon's win before the line wins: the spin's mode record with every raccoon cell record of the grid, cell by cell.</summary>
public sealed class RaccoonHoodSideExperienceDirector : ISideExperienceDirector
{
    public IWin? getExperienceWinBeforeLineDisplay(ISpinResult spinResult)
    {
        var grid = spinResult?.resultSet;
        // A missing spin result, a missing grid and a grid without a mode record all end here with
        // null. If there are several mode records, the first one counts.
        if (grid?.sideExperiencesResultData.OfType<RaccoonHoodSideExperienceResultData>().FirstOrDefault() is not { } played)
        {
            return null;
        }

        var cells = grid.actualSymbolsArray.getResultSymbolsList()
            .Where(cell => cell is not null)
            .SelectMany(cell => cell!.sideExperiences.OfType<RaccoonHoodSideExperienceSymbolData>());
        // The cells are a deferred query, so the grid's records are read when the win enumerates
        // them, not here.
        return new RaccoonHoodSideExperienceWin(played, cells);
    }

    public IWin? getExperienceWinAfterLines(ISpinResult spinResult) => null;

    public IWin? getExperienceWinForPosition(ISpinResult spinResult, SideExperienceWinPosition winPosition) => null;

    public void addExperienceDataToWin(ISpinResult spinResult, IWin win)
    {
    }

    public bool disableSpinEndLines(ISpinResult spinResult) => false;
}
