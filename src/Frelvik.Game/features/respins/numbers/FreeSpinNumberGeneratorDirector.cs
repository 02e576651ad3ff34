/*
 * Turns the numbers stored on a spin's cells into a single win. Only the hook before the line
 * display does work: it walks the result's symbols and collects their number records, while the
 * other hooks answer null or false or leave the win untouched.
 */
using Frelvik.Game.Presentation.Director;
using Frelvik.Game.SpinEngine.Features;
using Frelvik.Game.SpinEngine.Spins;
using Frelvik.Game.SpinEngine.Wins;

namespace Frelvik.Game.Features.Respins.Numbers;

/// <summary>Gathers the scatters' drawn numbers of a spin into the win shown before the line wins.</summary>
public sealed class FreeSpinNumberGeneratorDirector : ISideExperienceDirector
{
    public IWin? getExperienceWinBeforeLineDisplay(ISpinResult spinResult)
    {
        if (spinResult?.resultSet is not { } resultSet)
        {
            return null;
        }

        var records = new List<FreeSpinNumberGeneratorSymbolData>();
        foreach (var cell in resultSet.actualSymbolsArray.getResultSymbolsList())
        {
            if (cell is not null)
            {
                records.AddRange(cell.sideExperiences.OfType<FreeSpinNumberGeneratorSymbolData>());
            }
        }

        // A spin without records raises no win; three scatters with one record each give one win
        // holding three.
        return records.Count == 0 ? null : new FreeSpinNumberGeneratorWin(records);
    }

    public IWin? getExperienceWinAfterLines(ISpinResult spinResult) => null;

    public IWin? getExperienceWinForPosition(ISpinResult spinResult, SideExperienceWinPosition winPosition) => null;

    public void addExperienceDataToWin(ISpinResult spinResult, IWin win)
    {
    }

    public bool disableSpinEndLines(ISpinResult spinResult) => false;
}
