using Frelvik.Game.SpinEngine.Features;
using Frelvik.Game.SpinEngine.Wins;

namespace Frelvik.Game.Features.Wilds.Jumping;

/// <summary>A spin's jumping wilds for one moment of its display; the wilds pay through the lines, the win itself nothing.</summary>
public sealed class JumpingWildsSideExperienceWin : IWin, ISideExperienceWin
{
    public List<JumpingWildsSideExperienceSymbolData> symbols { get; } = [];

    public JumpingWildsSideExperienceWinEvent eventType { get; init; }

    public List<ISideExperienceResultData>? SideExperienceResultData { get; set; }

    public WIN_TYPE getWinType() => WIN_TYPE.SIDE_EXPERIENCE;

    public SIDE_WIN_TYPE getSideWinType() => SIDE_WIN_TYPE.JUMPING_WILDS_WIN;

    public long getWinAmount() => 0;
}
