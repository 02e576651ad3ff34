using Frelvik.Game.Features.Framework;
using Frelvik.Game.SpinEngine.Features;
using Frelvik.Game.SpinEngine.Spins;
using Frelvik.Game.SpinEngine.Wins;

namespace Frelvik.Game.Features.Wilds.WinMultiplier;

/// <summary>Makes the bonus win of every spin that won at least a coin, before its lines are shown; a bonus of 0 still makes one.</summary>
public sealed class WinMultiplierSideExperienceDirector : NeutralSideExperienceDirector
{
    public override IWin? getExperienceWinForPosition(ISpinResult spinResult, SideExperienceWinPosition winPosition)
    {
        ArgumentNullException.ThrowIfNull(spinResult);
        return winPosition == SideExperienceWinPosition.BEFORE_LINE_DISPLAY && spinResult.winAmount >= 1
            ? new WinMultiplierSideExperienceWin(spinResult)
            : null;
    }

    public override IWin? getExperienceWinBeforeLineDisplay(ISpinResult spinResult) =>
        getExperienceWinForPosition(spinResult, SideExperienceWinPosition.BEFORE_LINE_DISPLAY);
}
