/*
 * Links the feature's result record to its highlight: SymbolsRewardFreeSpinsSideExperience adds
 * the record after the win calculation, this stateless class looks for it when asked about a win
 * position, and SymbolsRewardFreeSpinsSideExperienceDisplayer plays the win it returns.
 */
using Frelvik.Game.Presentation.Director;
using Frelvik.Game.SpinEngine.Features;
using Frelvik.Game.SpinEngine.Spins;
using Frelvik.Game.SpinEngine.Wins;

namespace Frelvik.Game.Features.Respins.SymbolsReward;

/// <summary>Raises the highlight win just before the scatter display of a spin that holds the feature's record.</summary>
public sealed class SymbolsRewardFreeSpinsSideExperienceDirector : ISideExperienceDirector
{
    public IWin? getExperienceWinBeforeLineDisplay(ISpinResult spinResult) => null;

    public IWin? getExperienceWinAfterLines(ISpinResult spinResult) => null;

    public IWin? getExperienceWinForPosition(ISpinResult spinResult, SideExperienceWinPosition winPosition)
    {
        ArgumentNullException.ThrowIfNull(spinResult);
        if (winPosition != SideExperienceWinPosition.BEFORE_SCATTER_DISPLAY)
        {
            return null;
        }

        // The record alone decides whether there is a win; freeSpins only sets the win's flag, so
        // a record with freeSpins 0 still gives a win, with inFreeSpins false.
        return spinResult.resultSet.GetSideExperiencesResultData().Any(r => r.type == SideExperienceDataType.SYMBOLS_REWARD_FREE_SPINS)
            ? new SymbolsRewardFreeSpinsWin(spinResult.freeSpins > 0)
            : null;
    }

    public void addExperienceDataToWin(ISpinResult spinResult, IWin win)
    {
    }

    public bool disableSpinEndLines(ISpinResult spinResult) => false;
}
