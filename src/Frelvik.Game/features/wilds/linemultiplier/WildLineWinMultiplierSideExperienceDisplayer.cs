/*
 * Recognises the multiplier wilds' win by its interface and two type tags, then passes its amount
 * to the caller's callback within the same call, keeping no state.
 */
using Frelvik.Game.Features.Framework;
using Frelvik.Game.SpinEngine.Features;
using Frelvik.Game.SpinEngine.Wins;

namespace Frelvik.Game.Features.Wilds.LineMultiplier;

/// <summary>Draws nothing: the multiplier wilds' extra coins reach the shown win at once, through <c>onWinEnd</c>.</summary>
public sealed class WildLineWinMultiplierSideExperienceDisplayer : NeutralSideExperienceDisplayer
{
    public override bool hasSideExperienceToDisplay(IWin win) =>
        win is ISideExperienceWin side && win.getWinType() == WIN_TYPE.SIDE_EXPERIENCE && side.getSideWinType() == SIDE_WIN_TYPE.WILD_LINE_WIN_MULTIPLIER;

    public override void DisplaySideExperience(IWin win, bool isStopSpinPressed, Action<long> onWinEnd)
    {
        ArgumentNullException.ThrowIfNull(win);
        ArgumentNullException.ThrowIfNull(onWinEnd);
        // Any other win returns without onWinEnd being called, so a caller that waits for the
        // callback must check hasSideExperienceToDisplay first.
        if (hasSideExperienceToDisplay(win))
        {
            onWinEnd(win.getWinAmount());
        }
    }
}
