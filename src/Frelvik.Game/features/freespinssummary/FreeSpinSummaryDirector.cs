using Frelvik.Game.Presentation.Director;
using Frelvik.Game.SpinEngine.Features;
using Frelvik.Game.SpinEngine.Spins;
using Frelvik.Game.SpinEngine.Wins;

namespace Frelvik.Game.Features.FreeSpinsSummary;

/// <summary>
/// Follows runs of free spins over the machine's life: from the spin that awards free spins it counts
/// the spins still due and sums the coins every counted spin wins (the triggering spin's included),
/// and at the spin that brings the count to 0 it hands over a <see cref="FreeSpinsSummaryWin"/>.
/// Free spins awarded by scatter spins during the run extend it and add to its number. A cascade is
/// counted once, at its last step. A run that won nothing, or whose spins came from no scatter spin,
/// ends without a win; the sums start again from zero either way.
/// </summary>
public sealed class FreeSpinSummaryDirector : ISideExperienceDirector
{
    public bool isInFreeSpins { get; private set; }

    /// <summary>Free spins awarded by spins with a scatter during this run.</summary>
    public int currentFreeSpinsSum { get; private set; }

    /// <summary>Spins still to be counted in this run.</summary>
    public int currentFreeSpinsLeft { get; private set; }

    /// <summary>Coins won by the counted spins of this run.</summary>
    public long currentFreeSpinsWinAmount { get; private set; }

    public IWin? getExperienceWinBeforeLineDisplay(ISpinResult spinResult) => null;

    public IWin? getExperienceWinAfterLines(ISpinResult spinResult) => null;

    public IWin? getExperienceWinForPosition(ISpinResult spinResult, SideExperienceWinPosition winPosition)
    {
        ArgumentNullException.ThrowIfNull(spinResult);
        if (winPosition != SideExperienceWinPosition.BEFORE_SPIN_END)
        {
            return null;
        }

        if (spinResult.spinResultType == SPIN_RESULT_TYPE.CASCADE && spinResult is CascadingSpinResult { hasCascade: true })
        {
            return null;
        }

        var freeSpins = spinResult.freeSpins;
        if (spinResult.hasScatter)
        {
            currentFreeSpinsSum += freeSpins;
        }

        currentFreeSpinsLeft += freeSpins;
        if (freeSpins >= 1 && !isInFreeSpins)
        {
            // The spin that triggers the run is counted with it.
            currentFreeSpinsLeft++;
        }

        if (currentFreeSpinsLeft > 0)
        {
            isInFreeSpins = true;
            currentFreeSpinsWinAmount += spinResult.winAmount;
            currentFreeSpinsLeft--;
        }

        if (currentFreeSpinsLeft != 0 || !isInFreeSpins)
        {
            return null;
        }

        isInFreeSpins = false;
        FreeSpinsSummaryWin? win = null;
        if (currentFreeSpinsWinAmount >= 1 && currentFreeSpinsSum >= 1)
        {
            win = new FreeSpinsSummaryWin(currentFreeSpinsWinAmount, currentFreeSpinsSum);
            var marker = spinResult.resultSet?.GetSideExperiencesResultData().Find(d => d?.type == SideExperienceDataType.FREE_SPINS_SUMMARY_DATA);
            if (marker != null)
            {
                win.SideExperienceResultData = [marker];
            }
        }

        currentFreeSpinsSum = 0;
        currentFreeSpinsWinAmount = 0;
        return win;
    }

    public void addExperienceDataToWin(ISpinResult spinResult, IWin win)
    {
    }

    public bool disableSpinEndLines(ISpinResult spinResult) => false;
}
