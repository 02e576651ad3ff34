using Frelvik.Game.SpinEngine.Features;
using Frelvik.Game.SpinEngine.Wins;

namespace Frelvik.Game.Features.Wilds.Dancing;

/// <summary>The dancing wild's win at one moment of the win sequence; it pays nothing, its wilds pay through the lines.</summary>
public sealed class DancingWildSideExperienceWin(SideExperienceWinPosition position, DancingWildSideExperienceResultData? data) : IWin, ISideExperienceWin
{
    public SideExperienceWinPosition position { get; } = position;

    public DancingWildSideExperienceResultData? data { get; } = data;

    public List<ISideExperienceResultData>? SideExperienceResultData
    {
        get => null;
        set { }
    }

    public WIN_TYPE getWinType() => WIN_TYPE.SIDE_EXPERIENCE;

    public SIDE_WIN_TYPE getSideWinType() => SIDE_WIN_TYPE.DANCINGWILD_WIN;

    public long getWinAmount() => 0;
}
