/*
 * Turns the records that changeWildsToNormals left on the grid's cells into the win that
 * FreeSpinsConstReelChangeDisplayer plays, keeping no state between calls.
 */
using Frelvik.Game.Presentation.Director;
using Frelvik.Game.SpinEngine.Features;
using Frelvik.Game.SpinEngine.Spins;
using Frelvik.Game.SpinEngine.Wins;

namespace Frelvik.Game.Features.Respins.ConstReels;

/// <summary>
/// Gathers the disguised wilds of a finished spin, reel by reel, into one win shown before the
/// line wins; a spin without any has no win.
/// </summary>
public sealed class ConstReelsChangedDuringFreeSpinsSideExperienceDirector : ISideExperienceDirector
{
    public IWin? getExperienceWinBeforeLineDisplay(ISpinResult spinResult)
    {
        var grid = spinResult?.resultSet?.actualSymbolsArray;
        if (grid is null)
        {
            return null;
        }

        var records = new List<ConstReelsChangedDuringFreeSpinsSymbolData>();
        foreach (var cell in grid.getResultSymbolsList())
        {
            if (cell is not null)
            {
                // A cell may carry records of other types, so only this feature's are taken; three
                // disguised wilds in a column give three records.
                records.AddRange(cell.sideExperiences.OfType<ConstReelsChangedDuringFreeSpinsSymbolData>());
            }
        }

        // Null matters here: a win with no records would still hold the spin for the controller's
        // full ANIMATION_DURATION. A non-null grid proves spinResult non-null.
        return records.Count == 0 ? null : new ConstReelsChangedDuringFreeSpinsSideExperienceWin
        {
            winAmount = spinResult!.sideExperincesWins,
            symbolsSideExperienceData = records,
        };
    }

    /// <summary>
    /// The records already went out before the lines; returning them here too would burn the same
    /// cells twice.
    /// </summary>
    public IWin? getExperienceWinAfterLines(ISpinResult spinResult) => null;

    public IWin? getExperienceWinForPosition(ISpinResult spinResult, SideExperienceWinPosition winPosition) => null;

    public void addExperienceDataToWin(ISpinResult spinResult, IWin win)
    {
    }

    public bool disableSpinEndLines(ISpinResult spinResult) => false;
}
