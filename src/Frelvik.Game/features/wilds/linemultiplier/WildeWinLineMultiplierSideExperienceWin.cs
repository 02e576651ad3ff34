using Frelvik.Game.SpinEngine.Features;
using Frelvik.Game.SpinEngine.Wins;

namespace Frelvik.Game.Features.Wilds.LineMultiplier;

/// <summary>The multiplier wilds' extra coins of a spin, shown before the lines.</summary>
public sealed class WildeWinLineMultiplierSideExperienceWin(long winAmount) : IWin, ISideExperienceWin
{
    public long WinAmount { get; } = winAmount;

    public List<ISideExperienceResultData>? SideExperienceResultData { get; set; }

    public WIN_TYPE getWinType() => WIN_TYPE.SIDE_EXPERIENCE;

    public SIDE_WIN_TYPE getSideWinType() => SIDE_WIN_TYPE.WILD_LINE_WIN_MULTIPLIER;

    public long getWinAmount() => WinAmount;
}
