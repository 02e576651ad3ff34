using Frelvik.Game.Features.Framework;
using Frelvik.Game.SpinEngine.Spins;
using Frelvik.Game.SpinEngine.Wins;

namespace Frelvik.Game.Features.BoardGames.GoldenReels;

/// <summary>Raises the spin's golden game after the line display, with its trigger cells in grid order; a spin without a game raises nothing.</summary>
public sealed class GoldenReelsDirector : NeutralSideExperienceDirector
{
    public override IWin? getExperienceWinAfterLines(ISpinResult spinResult)
    {
        ArgumentNullException.ThrowIfNull(spinResult);
        var resultSet = spinResult.resultSet;
        if (resultSet.sideExperiencesResultData.OfType<GoldenReelsResultData>().FirstOrDefault() is not { } data)
        {
            return null;
        }

        var triggers = resultSet.actualSymbolsArray.getResultSymbolsListWithinDimensions()
            .Select(cell => cell?.sideExperiences.OfType<GoldenReelsSymbolData>().FirstOrDefault())
            .OfType<GoldenReelsSymbolData>();
        return new GoldenReelsWin(data, triggers);
    }
}
