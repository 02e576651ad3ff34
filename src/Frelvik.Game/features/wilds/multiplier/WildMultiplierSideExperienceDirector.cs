using Frelvik.Game.Presentation.Director;
using Frelvik.Game.SpinEngine.Features;
using Frelvik.Game.SpinEngine.Spins;
using Frelvik.Game.SpinEngine.Wins;

namespace Frelvik.Game.Features.Wilds.Multiplier;

/// <summary>
/// Makes a multiplier win for every spin, before the lines: every multiplied cell's record,
/// column by column, each column top to bottom, worth the coins the spin's multiplication added
/// (0 when the feature did not multiply).
/// </summary>
public sealed class WildMultiplierSideExperienceDirector : ISideExperienceDirector
{
    public IWin? getExperienceWinBeforeLineDisplay(ISpinResult spinResult)
    {
        ArgumentNullException.ThrowIfNull(spinResult);
        var grid = spinResult.resultSet;
        var records = new List<WildMultiplierSideExperienceSymbolData>();
        foreach (var column in grid?.actualSymbols ?? [])
        {
            foreach (var cell in column ?? [])
            {
                if (cell is not null)
                {
                    records.AddRange(cell.sideExperiences.OfType<WildMultiplierSideExperienceSymbolData>());
                }
            }
        }

        var result = grid?.GetSideExperiencesResultData().OfType<WildMultiplierSideExperienceResultData>().FirstOrDefault();
        return new WildMultiplierSideExperienceWin(result?.addedWinAmount ?? 0, result?.sharedMultiplier ?? 0, records);
    }

    public IWin? getExperienceWinAfterLines(ISpinResult spinResult) => null;

    public IWin? getExperienceWinForPosition(ISpinResult spinResult, SideExperienceWinPosition winPosition) => null;

    public void addExperienceDataToWin(ISpinResult spinResult, IWin win)
    {
    }

    public bool disableSpinEndLines(ISpinResult spinResult) => false;
}
