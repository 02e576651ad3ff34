using Frelvik.Game.Features.Framework;
using Frelvik.Game.SpinEngine.Features;
using Frelvik.Game.SpinEngine.Spins;
using Frelvik.Game.SpinEngine.Wins;

namespace Frelvik.Game.Features.Wilds.WildPath;

/// <summary>Hands a spin's wild paths to the display before the lines, in a spin that drew at least one.</summary>
public sealed class WildPathSideExperienceDirector() : PatternSideExperienceDirector<WildPathSideExperienceSymbolData>(SideExperienceDataType.WILD_PATH_EXPERIENCE, SIDE_WIN_TYPE.WILD_PATH_WIN)
{
    public override IWin? getExperienceWinBeforeLineDisplay(ISpinResult spinResult) =>
        base.getExperienceWinBeforeLineDisplay(spinResult) is PatternSideExperienceWin<WildPathSideExperienceSymbolData> win
            ? new WildPathSideExperienceWin(win.winAmount, win.getSymbolsSideExperienceData())
            : null;
}
