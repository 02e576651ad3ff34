using Frelvik.Game.SpinEngine.Features;
using Frelvik.Game.SpinEngine.Wins;

namespace Frelvik.Game.Features.Respins.StickyLines;

/// <summary>The respins-left counter's win, raised before the line display of a spin a respin follows; it pays nothing.</summary>
public sealed class RespinsLeftWin(RespinsLeftResultData respinsLeftResultData) : IWin, ISideExperienceWin
{
    public RespinsLeftResultData respinsLeftResultData { get; } = respinsLeftResultData ?? throw new ArgumentNullException(nameof(respinsLeftResultData));

    public List<ISideExperienceResultData>? SideExperienceResultData { get; set; }

    public WIN_TYPE getWinType() => WIN_TYPE.SIDE_EXPERIENCE;

    public SIDE_WIN_TYPE getSideWinType() => SIDE_WIN_TYPE.RESPIN_LEFT_WIN;

    public long getWinAmount() => 0;
}
