using Frelvik.Game.SpinEngine.Features;
using Frelvik.Game.SpinEngine.Wins;

namespace Frelvik.Game.Features.Wilds.TallSymbolLock;

/// <summary>The cells of the reels a spin locks, for the nudge; the locked reels pay through the lines, the win itself nothing.</summary>
public sealed class TallSymbolLockSideExperienceWin(IEnumerable<TallSymbolLockSideExperienceSymbolData> symbols) : IWin, ISideExperienceWin
{
    public List<TallSymbolLockSideExperienceSymbolData> symbolsSideExperienceData { get; } = [.. symbols];

    public List<ISideExperienceResultData>? SideExperienceResultData { get; set; }

    public WIN_TYPE getWinType() => WIN_TYPE.SIDE_EXPERIENCE;

    public SIDE_WIN_TYPE getSideWinType() => SIDE_WIN_TYPE.TALL_SYMBOL_LOCK_WIN;

    public long getWinAmount() => 0;
}
