using Frelvik.Game.Features.Framework;
using Frelvik.Game.SpinEngine.Features;
using Frelvik.Game.SpinEngine.Spins;
using Frelvik.Game.SpinEngine.Wins;

namespace Frelvik.Game.Features.Wilds.AllWays;

/// <summary>Hands the wild column of a spin to the display before the lines; a spin without one has no win.</summary>
public sealed class AllwaysWildSideExperienceDirector()
    : PatternSideExperienceDirector<AllWaysWildSideExperienceSymbolData>(SideExperienceDataType.ALL_WAYS_WILD_EXPERIENCE, SIDE_WIN_TYPE.ALLWAYS_WILD_WIN)
{
    public override IWin? getExperienceWinBeforeLineDisplay(ISpinResult spinResult) =>
        base.getExperienceWinBeforeLineDisplay(spinResult) is PatternSideExperienceWin<AllWaysWildSideExperienceSymbolData> win
            ? new AllwaysWildSideExperienceWin(win.winAmount, win.getSymbolsSideExperienceData())
            : null;
}
