/*
 * Builds one win from the held-wild records on the grid's cells and the spin's result record, for
 * the BEFORE_SPIN_END position alone. The two line overrides pass their own positions to the same
 * method, so they get null.
 */
using Frelvik.Game.Features.Framework;
using Frelvik.Game.SpinEngine.Features;
using Frelvik.Game.SpinEngine.Spins;
using Frelvik.Game.SpinEngine.Wins;

namespace Frelvik.Game.Features.Wilds.ScatterToStickyWild;

/// <summary>Hands the spin's held-wild records to the display at the end of every spin, also when there are none.</summary>
public sealed class ScatterToStickyWildSideExperienceDirector : NeutralSideExperienceDirector
{
    public override IWin? getExperienceWinForPosition(ISpinResult spinResult, SideExperienceWinPosition winPosition)
    {
        ArgumentNullException.ThrowIfNull(spinResult);
        if (winPosition != SideExperienceWinPosition.BEFORE_SPIN_END)
        {
            return null;
        }

        var grid = spinResult.resultSet;
        // A lazy query: the cells are read when the records are enumerated, not here.
        var records = grid.actualSymbolsArray.getResultSymbolsList()
            .Where(cell => cell is not null)
            .SelectMany(cell => cell!.sideExperiences.OfType<ScatterToStickyWildSideExperienceSymbolData>());
        // A grid that doesn't fit the held table gets no result record, so an empty one is used,
        // with isLastFreeSpin false.
        var result = grid.sideExperiencesResultData.OfType<ScatterToStickyWildSideExperienceResultData>().FirstOrDefault()
            ?? new ScatterToStickyWildSideExperienceResultData();
        return new ScatterToStickyWildSideExperienceWin(records, result);
    }

    public override IWin? getExperienceWinBeforeLineDisplay(ISpinResult spinResult) =>
        getExperienceWinForPosition(spinResult, SideExperienceWinPosition.BEFORE_LINE_DISPLAY);

    public override IWin? getExperienceWinAfterLines(ISpinResult spinResult) =>
        getExperienceWinForPosition(spinResult, SideExperienceWinPosition.AFTER_LINE_DISPLAY);
}
