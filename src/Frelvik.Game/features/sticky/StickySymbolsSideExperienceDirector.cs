/*
 * Gathers the sticky records from the cells of a spin's grid and wraps them in a win for the
 * display. Both line-display methods go through Collect and differ only in the position they pass,
 * so one spin yields two wins with the same records. Collect also changes the spin result it
 * reads, because it can clear the big-win type.
 */
using Frelvik.Game.Presentation.Director;
using Frelvik.Game.Presentation.Reels;
using Frelvik.Game.SpinEngine.Features;
using Frelvik.Game.SpinEngine.Spins;
using Frelvik.Game.SpinEngine.Wins;

namespace Frelvik.Game.Features.Sticky;

/// <summary>
/// Turns a spin's sticky cell records into two wins, one before and one after the line display.
/// With <see cref="disableBigWin"/> a spin whose records carry a final win loses its big-win celebration.
/// </summary>
public sealed class StickySymbolsSideExperienceDirector(ReelSystem? reelSystem, bool disableBigWin) : ISideExperienceDirector
{
    public ReelSystem? reelSystem { get; } = reelSystem;

    public bool disableBigWin { get; } = disableBigWin;

    public IWin? getExperienceWinBeforeLineDisplay(ISpinResult spinResult) => Collect(spinResult, SideExperienceWinPosition.BEFORE_LINE_DISPLAY);

    public IWin? getExperienceWinAfterLines(ISpinResult spinResult) => Collect(spinResult, SideExperienceWinPosition.AFTER_LINE_DISPLAY);

    public IWin? getExperienceWinForPosition(ISpinResult spinResult, SideExperienceWinPosition winPosition) => null;

    public void addExperienceDataToWin(ISpinResult spinResult, IWin win)
    {
    }

    public bool disableSpinEndLines(ISpinResult spinResult) => false;

    private StickySymbolsSideExperienceWin? Collect(ISpinResult spinResult, SideExperienceWinPosition position)
    {
        // A missing spin result or grid gives no win rather than an error.
        var grid = spinResult?.resultSet;
        if (grid is null)
        {
            return null;
        }

        var records = new List<StickySymbolsSideExperienceSymbolData>();
        foreach (var cell in grid.actualSymbolsArray.getResultSymbolsList())
        {
            foreach (var record in cell?.sideExperiences.OfType<StickySymbolsSideExperienceSymbolData>() ?? [])
            {
                records.Add(record);
                // StickySymbolsSideExperience writes a positive winAmount into the held cells when
                // the final grid of a respin run pays. One such record is enough to drop the
                // celebration.
                if (disableBigWin && record.winAmount > 0)
                {
                    spinResult!.bigWinType = BIG_WIN_TYPE.NONE;
                }
            }
        }

        // A spin without sticky records makes no win, so nothing is queued for the displayer.
        if (records.Count == 0)
        {
            return null;
        }

        // Stays null when the grid carries no sticky run record, and the win is then built without
        // it.
        var resultData = grid.sideExperiencesResultData.FirstOrDefault(d => d.type == SideExperienceDataType.STICKY_SYMBOLS_EXPERIENCE) as StickySymbolResultData;
        return new StickySymbolsSideExperienceWin(position, spinResult!.sideExperincesWins, records, reelSystem, resultData);
    }
}
