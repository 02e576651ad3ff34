/*
 * Gathers the swapping records left on a finished spin's cells into one win for display before the
 * lines; the other hooks add nothing and leave the spin-end lines enabled.
 */
using Frelvik.Game.Presentation.Director;
using Frelvik.Game.SpinEngine.Features;
using Frelvik.Game.SpinEngine.Spins;
using Frelvik.Game.SpinEngine.Wins;

namespace Frelvik.Game.Features.Wilds.Swapping;

/// <summary>Raises the symbol-swapping win before the lines in a spin where the feature covered a cell.</summary>
public sealed class SymbolSwappingSideExperienceDirector : ISideExperienceDirector
{
    public IWin? getExperienceWinBeforeLineDisplay(ISpinResult spinResult)
    {
        ArgumentNullException.ThrowIfNull(spinResult);
        // Holds the cells' record objects themselves, whatever their shouldChangeSymbol says, so a
        // single record anywhere in the grid is enough to raise the win.
        var marks = new List<SymbolSwappingSideExperienceSymbolData>();
        foreach (var column in spinResult.resultSet.actualSymbols)
        {
            // A null column counts as empty and a null cell is passed over, so a grid with gaps
            // still yields its records.
            foreach (var cell in column ?? [])
            {
                if (cell is not null)
                {
                    marks.AddRange(cell.sideExperiences.OfType<SymbolSwappingSideExperienceSymbolData>());
                }
            }
        }

        return marks.Count == 0 ? null : new SymbolSwappingSideExperienceWin(spinResult.sideExperincesWins, marks);
    }

    public IWin? getExperienceWinAfterLines(ISpinResult spinResult) => null;

    public IWin? getExperienceWinForPosition(ISpinResult spinResult, SideExperienceWinPosition winPosition) => null;

    public void addExperienceDataToWin(ISpinResult spinResult, IWin win)
    {
    }

    public bool disableSpinEndLines(ISpinResult spinResult) => false;
}
