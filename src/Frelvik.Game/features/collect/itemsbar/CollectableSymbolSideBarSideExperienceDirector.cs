/*
 * Turns the items bar's data on a spin's result set into a win that the displayer can play. Only
 * the hook before the line display does any work: it gathers the cell records and the result
 * record that the feature added during the spin and wraps them in one win. The director keeps no
 * state, and its other hooks add nothing.
 */
using Frelvik.Game.Presentation.Director;
using Frelvik.Game.SpinEngine.Features;
using Frelvik.Game.SpinEngine.Spins;
using Frelvik.Game.SpinEngine.Wins;

namespace Frelvik.Game.Features.Collect.ItemsBar;

/// <summary>
/// Raises the items bar's win before the line wins of every spin with the collectable symbol on
/// its grid, worth the spin's feature coins.
/// </summary>
public sealed class CollectableSymbolSideBarSideExperienceDirector : ISideExperienceDirector
{
    public IWin? getExperienceWinBeforeLineDisplay(ISpinResult spinResult)
    {
        if (spinResult?.resultSet is not { } grid)
        {
            return null;
        }

        var cells = grid.GetSideExperienceSymbolData().OfType<CollectableSymbolSideBarSideExperienceSymbolData>()
            .Where(d => d.type == SideExperienceDataType.COLLECTABLE_SYMBOL_SIDE_BAR_EXPERIENCE).ToList();
        var record = grid.GetSideExperiencesResultData().OfType<CollectableSymbolSideBarSideExperienceResultData>()
            .FirstOrDefault(r => r.type == SideExperienceDataType.COLLECTABLE_SYMBOL_SIDE_BAR_EXPERIENCE);
        // Both parts are needed: the machine's opening adds a record but no cells, so it raises no
        // win. Cells are recorded even when nothing was collected, so a win can carry 0 coins.
        return record is null || cells.Count == 0 ? null : new CollectableSymbolSideBarSideExperienceWin(record, spinResult.sideExperincesWins, cells);
    }

    public IWin? getExperienceWinAfterLines(ISpinResult spinResult) => null;

    public IWin? getExperienceWinForPosition(ISpinResult spinResult, SideExperienceWinPosition winPosition) => null;

    public IWin? getExperienceWinAfterSpecialSymbolsDisplayed(ISpinResult spinResult) => null;

    public void addExperienceDataToWin(ISpinResult spinResult, IWin win)
    {
    }

    public bool disableSpinEndLines(ISpinResult spinResult) => false;
}
