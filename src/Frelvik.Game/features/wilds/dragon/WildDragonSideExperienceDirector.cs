/*
 * Searches the spin's symbol grid for the records the wild dragon left on cells and gathers them
 * into a single win shown before the lines. The other hooks add nothing: they return null or
 * false, or leave the win untouched.
 */
using Frelvik.Game.Presentation.Director;
using Frelvik.Game.SpinEngine.Features;
using Frelvik.Game.SpinEngine.Spins;
using Frelvik.Game.SpinEngine.Wins;

namespace Frelvik.Game.Features.Wilds.Dragon;

/// <summary>Raises the dragon's win before the lines in a spin where it marked at least one cell.</summary>
public sealed class WildDragonSideExperienceDirector : ISideExperienceDirector
{
    public IWin? getExperienceWinBeforeLineDisplay(ISpinResult spinResult)
    {
        ArgumentNullException.ThrowIfNull(spinResult);
        var records = new List<WildDragonSideExperienceSymbolData>();
        foreach (var column in spinResult.resultSet.actualSymbols)
        {
            // A null column counts as empty, and null cells are skipped below.
            foreach (var cell in column ?? [])
            {
                if (cell is not null)
                {
                    records.AddRange(cell.sideExperiences.OfType<WildDragonSideExperienceSymbolData>());
                }
            }
        }

        // One record is enough for a win, so a build-up that marked a single wild is shown as
        // well.
        return records.Count == 0 ? null : new WildDragonSideExperienceWin(spinResult.sideExperincesWins, records);
    }

    public IWin? getExperienceWinAfterLines(ISpinResult spinResult) => null;

    public IWin? getExperienceWinForPosition(ISpinResult spinResult, SideExperienceWinPosition winPosition) => null;

    public void addExperienceDataToWin(ISpinResult spinResult, IWin win)
    {
    }

    public bool disableSpinEndLines(ISpinResult spinResult) => false;
}
