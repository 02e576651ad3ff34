using Frelvik.Game.Features.Framework;
using Frelvik.Game.SpinEngine.Spins;
using Frelvik.Game.SpinEngine.Wins;

namespace Frelvik.Game.Features.BoardGames.Medusa;

/// <summary>
/// Raises the petrification before the line wins (when any cell carries a medusa record) and the
/// trail's step after them (when the spin has a trail record), each worth the spin's feature total.
/// </summary>
public sealed class MedusaSideExperienceDirector : NeutralSideExperienceDirector
{
    public override IWin? getExperienceWinBeforeLineDisplay(ISpinResult spinResult)
    {
        ArgumentNullException.ThrowIfNull(spinResult);
        var records = spinResult.resultSet.actualSymbolsArray.getResultSymbolsList()
            .Where(cell => cell is not null)
            .SelectMany(cell => cell!.sideExperiences.OfType<MedusaSideExperienceSymbolData>())
            .ToList();
        return records.Count == 0 ? null : new MedusaSideExperienceWin(spinResult.sideExperincesWins, records);
    }

    public override IWin? getExperienceWinAfterLines(ISpinResult spinResult)
    {
        ArgumentNullException.ThrowIfNull(spinResult);
        var record = spinResult.resultSet.sideExperiencesResultData.OfType<MedusaSideExperienceResultData>().LastOrDefault();
        return record is null ? null : new MedusaSideExperienceWin(spinResult.sideExperincesWins, record);
    }
}
