/*
 * Packs a spin's timed-challenge traces into a single win: the markers left on collected cells and
 * the result set's side-experience records, which the displayer later plays back; the other hooks
 * add nothing.
 */
using Frelvik.Game.Presentation.Director;
using Frelvik.Game.SpinEngine.Features;
using Frelvik.Game.SpinEngine.Spins;
using Frelvik.Game.SpinEngine.Wins;

namespace Frelvik.Game.Features.Collect.TimedChallenges;

/// <summary>Raises every spin's timed-challenge win before the lines: the collected cells, column by column, and the grid's records.</summary>
public sealed class TimedChallengeSideExperienceDirector : ISideExperienceDirector
{
    public IWin? getExperienceWinBeforeLineDisplay(ISpinResult spinResult)
    {
        ArgumentNullException.ThrowIfNull(spinResult);
        var symbols = new List<TimedChallengeSideExperienceSymbolData>();
        foreach (var column in spinResult.resultSet.actualSymbols)
        {
            // A null column counts as empty, so it adds no symbols instead of throwing.
            foreach (var cell in column ?? [])
            {
                if (cell is not null)
                {
                    // A cell can hold records of several features; the type filter keeps only this
                    // challenge's.
                    symbols.AddRange(cell.sideExperiences.OfType<TimedChallengeSideExperienceSymbolData>());
                }
            }
        }

        // Built even when no symbol was collected, because the displayer moves the bar from these
        // records. They are copied unfiltered; the displayer picks out its own type.
        return new TimedChallengeSideExperienceWin(spinResult.sideExperincesWins, symbols, SideExperienceWinPosition.BEFORE_LINE_DISPLAY)
        {
            SideExperienceResultData = [.. spinResult.resultSet.GetSideExperiencesResultData()],
        };
    }

    public IWin? getExperienceWinAfterLines(ISpinResult spinResult) => null;

    public IWin? getExperienceWinForPosition(ISpinResult spinResult, SideExperienceWinPosition winPosition) => null;

    public void addExperienceDataToWin(ISpinResult spinResult, IWin win)
    {
    }

    public bool disableSpinEndLines(ISpinResult spinResult) => false;
}
