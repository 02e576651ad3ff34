using Frelvik.Game.Features.Framework;
using Frelvik.Game.SpinEngine.Wins;

namespace Frelvik.Game.Features.Wilds.WinMultiplier;

/// <summary>
/// Draws nothing and, as the first displayer, claims every win: it ends its own bonus win at once
/// with the bonus and any other win at once with 0, so the win's other displayers carry its look.
/// </summary>
public sealed class WinMultiplierSideExperienceDisplayer : NeutralSideExperienceDisplayer
{
    public override bool hasSideExperienceToDisplay(IWin win) => true;

    public override void DisplaySideExperience(IWin win, bool isStopSpinPressed, Action<long> onWinEnd)
    {
        ArgumentNullException.ThrowIfNull(onWinEnd);
        onWinEnd(win is WinMultiplierSideExperienceWin { } bonus && bonus.getWinType() == WIN_TYPE.SIDE_EXPERIENCE ? bonus.experienceWin : 0);
    }
}
