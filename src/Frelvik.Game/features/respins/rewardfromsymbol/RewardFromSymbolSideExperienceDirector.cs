/*
 * Turns the marks that the reward feature left on a spin's result into one win for the
 * presentation, shown before the line wins; the other director hooks stay neutral.
 */
using Frelvik.Game.Presentation.Director;
using Frelvik.Game.SpinEngine.Features;
using Frelvik.Game.SpinEngine.Spins;
using Frelvik.Game.SpinEngine.Wins;

namespace Frelvik.Game.Features.Respins.RewardFromSymbol;

/// <summary>Raises a rewarded spin's win before the line wins: the counted cells' records in grid order and the grid's reward.</summary>
public sealed class RewardFromSymbolSideExperienceDirector : ISideExperienceDirector
{
    public IWin? getExperienceWinBeforeLineDisplay(ISpinResult spinResult)
    {
        ArgumentNullException.ThrowIfNull(spinResult);
        var symbols = spinResult.resultSet.actualSymbolsArray.getResultSymbolsListWithinDimensions()
            .Where(cell => cell is not null)
            .SelectMany(cell => cell!.sideExperiences.OfType<RewardFromSymbolSideExperienceSymbolData>())
            .ToList();
        // The feature attaches records only when enough collect symbols showed and a reward was
        // drawn, so no records means there is nothing to present.
        if (symbols.Count == 0)
        {
            return null;
        }

        // The feature adds this grid entry in the same pass as the cell records; it carries the
        // drawn reward, the full reward list and the line bet.
        var result = spinResult.resultSet.GetSideExperiencesResultData().OfType<RewardFromSymbolSideExperienceResultData>().FirstOrDefault();
        return new RewardFromSymbolSideExperienceWin(symbols, result);
    }

    public IWin? getExperienceWinAfterLines(ISpinResult spinResult) => null;

    public IWin? getExperienceWinForPosition(ISpinResult spinResult, SideExperienceWinPosition winPosition) => null;

    public void addExperienceDataToWin(ISpinResult spinResult, IWin win)
    {
    }

    public bool disableSpinEndLines(ISpinResult spinResult) => false;
}
