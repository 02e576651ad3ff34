using Frelvik.Game.SpinEngine.Features;
using Frelvik.Game.SpinEngine.Wins;

namespace Frelvik.Game.Features.ThemedBars.HotRoad;

/// <summary>One hot-road record to show on the gauge; it pays nothing (the extra free spins ride on the scatter win).</summary>
public sealed class HotRoadExperienceWin(HotRoadExperienceResultData resultData) : IWin, ISideExperienceWin
{
    public HotRoadExperienceResultData m_ResultData { get; } = resultData ?? throw new ArgumentNullException(nameof(resultData));

    public List<ISideExperienceResultData>? SideExperienceResultData { get; set; } = [];

    public WIN_TYPE getWinType() => WIN_TYPE.SIDE_EXPERIENCE;

    public SIDE_WIN_TYPE getSideWinType() => SIDE_WIN_TYPE.HOT_ROAD_WIN;

    public long getWinAmount() => 0;
}
