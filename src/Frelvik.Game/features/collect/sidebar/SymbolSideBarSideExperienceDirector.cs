/*
 * Turns the side bar data of a calculated spin into one win object: the result set's bar record
 * supplies the bar's state, and the records attached to the cells supply the symbols to show. A
 * spin with no result set or no bar record gives null, and the remaining hooks add nothing.
 */
using Frelvik.Game.Presentation.Director;
using Frelvik.Game.SpinEngine.Features;
using Frelvik.Game.SpinEngine.Spins;
using Frelvik.Game.SpinEngine.Wins;

namespace Frelvik.Game.Features.Collect.SideBar;

/// <summary>
/// Raises the side bar's win before the line wins of every spin that carries a bar record,
/// with the spin's collected cells in grid order.
/// </summary>
public sealed class SymbolSideBarSideExperienceDirector : ISideExperienceDirector
{
    public IWin? getExperienceWinBeforeLineDisplay(ISpinResult spinResult)
    {
        if (spinResult?.resultSet is not { } resultSet)
        {
            return null;
        }

        if (resultSet.GetSideExperiencesResultData().FirstOrDefault(d => d?.type == SideExperienceDataType.SYMBOL_SIDE_BAR_EXPERIENCE)
            is not SymbolSideBarSideExperienceResultData record)
        {
            return null;
        }

        var cells = new List<SymbolSideBarSideExperienceData>();
        foreach (var cell in resultSet.actualSymbolsArray.getResultSymbolsList())
        {
            if (cell is not null)
            {
                // A cell's side experiences may belong to several features, so the type filter
                // keeps the bar's own.
                cells.AddRange(cell.sideExperiences.OfType<SymbolSideBarSideExperienceData>());
            }
        }

        // The win is made even with an empty cell list, because the record alone carries the bar's
        // state.
        return new SymbolSideBarSideExperienceWin(record.data, cells);
    }

    public IWin? getExperienceWinAfterLines(ISpinResult spinResult) => null;

    public IWin? getExperienceWinForPosition(ISpinResult spinResult, SideExperienceWinPosition winPosition) => null;

    public IWin? getExperienceWinAfterSpecialSymbolsDisplayed(ISpinResult spinResult) => null;

    public void addExperienceDataToWin(ISpinResult spinResult, IWin win)
    {
    }

    public bool disableSpinEndLines(ISpinResult spinResult) => false;
}
