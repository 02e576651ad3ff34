using Frelvik.Game.Features.Framework;
using Frelvik.Game.SpinEngine.Spins;
using Frelvik.Game.SpinEngine.Wins;

namespace Frelvik.Game.Features.ThemedBars.Voltrane;

/// <summary>Gathers the grid's charge and lightning records into one win raised before the lines; a spin without any raises none.</summary>
public sealed class VoltraneSideExperienceDirector : NeutralSideExperienceDirector
{
    public override IWin? getExperienceWinBeforeLineDisplay(ISpinResult spinResult)
    {
        ArgumentNullException.ThrowIfNull(spinResult);
        var records = spinResult.resultSet.actualSymbolsArray.getResultSymbolsList()
            .Where(cell => cell is not null)
            .SelectMany(cell => cell!.sideExperiences.OfType<VoltraneSideExperienceSymbolData>())
            .ToList();
        return records.Count == 0 ? null : new VoltraneSideExperienceWin(spinResult.sideExperincesWins, records);
    }
}
