using Frelvik.Game.Features.Framework;
using Frelvik.Game.SpinEngine.Features;
using Frelvik.Game.SpinEngine.Spins;
using Frelvik.Game.SpinEngine.Wins;

namespace Frelvik.Game.Features.Wilds.Expanded;

/// <summary>Hands the expanded cells of a spin to the display before the lines; a spin without one has no win.</summary>
public sealed class WildExpandedSideExperienceDirector()
    : PatternSideExperienceDirector<WildExpandedSideExperienceSymbolData>(SideExperienceDataType.EXPANDED_WILD_EXPERIENCE, SIDE_WIN_TYPE.EXPANDED_WILDS_WIN)
{
    public override IWin? getExperienceWinBeforeLineDisplay(ISpinResult spinResult) =>
        base.getExperienceWinBeforeLineDisplay(spinResult) is PatternSideExperienceWin<WildExpandedSideExperienceSymbolData> win
            ? new WildExpandedSideExperienceWin(win.winAmount, win.getSymbolsSideExperienceData())
            : null;
}
