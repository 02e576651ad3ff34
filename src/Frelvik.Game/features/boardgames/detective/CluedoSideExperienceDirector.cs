using Frelvik.Game.Features.Framework;
using Frelvik.Game.SpinEngine.Spins;
using Frelvik.Game.SpinEngine.Wins;

namespace Frelvik.Game.Features.BoardGames.Detective;

/// <summary>Raises the detective game's win before the line display on a spin that starts a game or plays a round.</summary>
public sealed class CluedoSideExperienceDirector : NeutralSideExperienceDirector
{
    public override IWin? getExperienceWinBeforeLineDisplay(ISpinResult spinResult)
    {
        ArgumentNullException.ThrowIfNull(spinResult);
        var grid = spinResult.resultSet;
        var records = grid.actualSymbolsArray.getResultSymbolsListWithinDimensions()
            .Where(cell => cell is not null)
            .SelectMany(cell => cell!.sideExperiences.OfType<CluedoSideExperienceSymbolData>())
            .ToList();
        var result = grid.sideExperiencesResultData.OfType<CluedoSideExperienceResultData>().LastOrDefault();
        return result is null && records.Count == 0 ? null : new CluedoSideExperienceWin(records, result);
    }
}
