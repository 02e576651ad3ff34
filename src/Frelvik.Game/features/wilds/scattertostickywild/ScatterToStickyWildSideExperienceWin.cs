/*
 * Carries a spin's held-wild records and their result data to the code that displays the win. The
 * records are copied into a private list on construction, so later changes to the caller's
 * collection do not reach the win.
 */
using Frelvik.Game.SpinEngine.Features;
using Frelvik.Game.SpinEngine.Wins;

namespace Frelvik.Game.Features.Wilds.ScatterToStickyWild;

/// <summary>The spin's held-wild records, shown at the end of every spin of the machine; it pays nothing.</summary>
public sealed class ScatterToStickyWildSideExperienceWin(IEnumerable<ScatterToStickyWildSideExperienceSymbolData> symbolsSideExperienceData, ScatterToStickyWildSideExperienceResultData resultData) : IWin, ISideExperienceWin
{
    private readonly List<ScatterToStickyWildSideExperienceSymbolData> symbolsSideExperienceData = [.. symbolsSideExperienceData];

    public ScatterToStickyWildSideExperienceResultData resultData { get; } = resultData;

    public List<ISideExperienceResultData>? SideExperienceResultData { get; set; }

    public WIN_TYPE getWinType() => WIN_TYPE.SIDE_EXPERIENCE;

    public SIDE_WIN_TYPE getSideWinType() => SIDE_WIN_TYPE.SCATTER_TO_STICKY_WILD;

    public long getWinAmount() => 0;

    /// <summary>
    /// Builds a new list on each call: adding or removing entries leaves the win alone, but the
    /// record objects are shared.
    /// </summary>
    public List<ScatterToStickyWildSideExperienceSymbolData> getSymbolsSideExperienceData() => [.. symbolsSideExperienceData];

    public ScatterToStickyWildSideExperienceResultData getResultData() => resultData;
}
