/*
 * Collects the genie's cell records from a spin's symbol columns and wraps them in one win to be
 * shown before the lines. The other hooks answer null, false or do nothing, so the genie adds no
 * win after the lines or at a position.
 */
using Frelvik.Game.Presentation.Director;
using Frelvik.Game.SpinEngine.Features;
using Frelvik.Game.SpinEngine.Spins;
using Frelvik.Game.SpinEngine.Wins;

namespace Frelvik.Game.Features.Wilds.Genie;

/// <summary>Raises the genie's win before the lines in a spin where it turned at least one cell.</summary>
public sealed class GenieSideExperienceDirector : ISideExperienceDirector
{
    public IWin? getExperienceWinBeforeLineDisplay(ISpinResult spinResult)
    {
        ArgumentNullException.ThrowIfNull(spinResult);
        var all = new List<GenieSideExperienceSymbolData>();
        foreach (var column in spinResult.resultSet.actualSymbols)
        {
            foreach (var cell in column ?? [])
            {
                if (cell is not null)
                {
                    all.AddRange(cell.sideExperiences.OfType<GenieSideExperienceSymbolData>());
                }
            }
        }

        // Untouched cells carry records too, so the flag set by initSymbolData picks out the
        // turned ones. A visit that drew only special cells leaves this empty and raises no win.
        var changed = all.Where(r => r.IsNeedsToBeChanged).ToList();
        return changed.Count == 0 ? null : new GenieSideExperienceWin(spinResult.sideExperincesWins, changed, all);
    }

    public IWin? getExperienceWinAfterLines(ISpinResult spinResult) => null;

    public IWin? getExperienceWinForPosition(ISpinResult spinResult, SideExperienceWinPosition winPosition) => null;

    public void addExperienceDataToWin(ISpinResult spinResult, IWin win)
    {
    }

    public bool disableSpinEndLines(ISpinResult spinResult) => false;
}
