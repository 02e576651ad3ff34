/*
 * Builds the wins that present the streak from a finished spin result. After the lines it walks
 * the grid for the records attached to its cells, sorts them by their flags and wraps them, with
 * the streak length and free-spin state from the result data, in a ConsecutiveWinsWin. The win
 * before the lines comes from wildPathDirector alone.
 */
using Frelvik.Game.Features.Wilds.WildPath;
using Frelvik.Game.Presentation.Director;
using Frelvik.Game.SpinEngine.Features;
using Frelvik.Game.SpinEngine.Spins;
using Frelvik.Game.SpinEngine.Wins;

namespace Frelvik.Game.Features.Wilds.Consecutive;

/// <summary>
/// The streak's director: the wild path's win before the lines (from the director it owns), and after
/// the lines one step of the streak in every spin, with the cells turned wild and the build-up cells.
/// </summary>
public sealed class ConsecutiveWinsSideExperienceDirector : ISideExperienceDirector
{
    public WildPathSideExperienceDirector wildPathDirector { get; } = new();

    public IWin? getExperienceWinBeforeLineDisplay(ISpinResult spinResult) => wildPathDirector.getExperienceWinBeforeLineDisplay(spinResult);

    /// <summary>
    /// Gives null when there is no result set or it holds no streak data, even if some cells carry
    /// records.
    /// </summary>
    public IWin? getExperienceWinAfterLines(ISpinResult spinResult)
    {
        var grid = spinResult?.resultSet;
        if (grid is null)
        {
            return null;
        }

        var changed = new List<ConsecutiveWinsSideExperienceSymbolData>();
        var buildUp = new List<ConsecutiveWinsSideExperienceSymbolData>();
        foreach (var column in grid.actualSymbols)
        {
            // Null columns and null cells count as empty.
            foreach (var cell in column ?? [])
            {
                foreach (var record in cell?.sideExperiences.OfType<ConsecutiveWinsSideExperienceSymbolData>() ?? [])
                {
                    if (record.ShouldChange)
                    {
                        changed.Add(record);
                    }

                    // Tested separately from ShouldChange, so a record with both flags set lands
                    // in both lists.
                    if (record.IsBuildUpSymbol)
                    {
                        buildUp.Add(record);
                    }
                }
            }
        }

        // The first streak entry decides; a streak of 0 still yields a win, which is how a drain
        // gets shown.
        return grid.GetSideExperiencesResultData().OfType<ConsecutiveWinsSideExperienceResultData>().FirstOrDefault() is { } result
            ? new ConsecutiveWinsWin(result.WinningStreak, result.IsInFreeSpins, changed, buildUp)
            : null;
    }

    public IWin? getExperienceWinForPosition(ISpinResult spinResult, SideExperienceWinPosition winPosition) => null;

    public void addExperienceDataToWin(ISpinResult spinResult, IWin win)
    {
    }

    public bool disableSpinEndLines(ISpinResult spinResult) => false;
}
