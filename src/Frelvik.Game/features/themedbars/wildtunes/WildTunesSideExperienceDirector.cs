using Frelvik.Game.Presentation.Director;
using Frelvik.Game.SpinEngine.Composite;
using Frelvik.Game.SpinEngine.Features;
using Frelvik.Game.SpinEngine.Spins;
using Frelvik.Game.SpinEngine.Wins;

namespace Frelvik.Game.Features.ThemedBars.WildTunes;

/// <summary>
/// Raises the wild-tunes win before and after the lines: on an inner machine its bar keys and
/// sticky wilds with the grid's records, on the composite (or an inner grid without marked cells)
/// the grid's records when one is a wild-tunes record.
/// </summary>
public sealed class WildTunesSideExperienceDirector : ISideExperienceDirector
{
    public IWin? getExperienceWinBeforeLineDisplay(ISpinResult spinResult) => runWinCreation(spinResult, SideExperienceWinPosition.BEFORE_LINE_DISPLAY);

    public IWin? getExperienceWinAfterLines(ISpinResult spinResult) => runWinCreation(spinResult, SideExperienceWinPosition.AFTER_LINE_DISPLAY);

    public IWin? getExperienceWinForPosition(ISpinResult spinResult, SideExperienceWinPosition winPosition) => runWinCreation(spinResult, winPosition);

    public void addExperienceDataToWin(ISpinResult spinResult, IWin win)
    {
    }

    public bool disableSpinEndLines(ISpinResult spinResult) => false;

    /// <summary>The win for <paramref name="position"/>; none at any position other than before or after the lines.</summary>
    public static WildTunesSideExperienceWin? runWinCreation(ISpinResult? spinResult, SideExperienceWinPosition position)
    {
        if (position is not (SideExperienceWinPosition.BEFORE_LINE_DISPLAY or SideExperienceWinPosition.AFTER_LINE_DISPLAY) || spinResult?.resultSet is not { } grid)
        {
            return null;
        }

        var records = grid.GetSideExperiencesResultData().ToList();
        if (spinResult is not CompositeSpinResult)
        {
            var cells = grid.actualSymbols
                .SelectMany(column => column ?? [])
                .SelectMany(cell => cell?.sideExperiences.OfType<WildTunesCompositeSideExperienceSymbolData>() ?? [])
                .ToList();
            if (cells.Count > 0)
            {
                return new WildTunesSideExperienceWin(position) { SideExperienceResultData = records, symbolData = cells };
            }
        }

        return records.Any(WildTunesCompositeSideExperienceResultData.IsWildTunesRecord)
            ? new WildTunesSideExperienceWin(position) { SideExperienceResultData = records }
            : null;
    }
}
