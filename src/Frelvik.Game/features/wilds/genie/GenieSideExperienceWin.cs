using Frelvik.Game.SpinEngine.Features;
using Frelvik.Game.SpinEngine.Wins;

namespace Frelvik.Game.Features.Wilds.Genie;

/// <summary>A spin the genie came in: the records of the cells it turned and of all visible cells, and the spin's feature coins.</summary>
public sealed class GenieSideExperienceWin(long winAmount, List<GenieSideExperienceSymbolData> changed, List<GenieSideExperienceSymbolData> all) : IWin, ISideExperienceWin
{
    private readonly List<GenieSideExperienceSymbolData> m_symbolsSideExperienceData = changed ?? [];
    private readonly List<GenieSideExperienceSymbolData> m_allSymbolsSideExperienceData = all ?? [];

    public long m_winAmount { get; } = winAmount;

    public List<ISideExperienceResultData>? SideExperienceResultData { get; set; } = [];

    /// <summary>A copy of the turned cells' records.</summary>
    public List<GenieSideExperienceSymbolData> getSymbolsSideExperienceData() => [.. m_symbolsSideExperienceData];

    public List<GenieSideExperienceSymbolData> getAllSymbolsSideExperienceData() => m_allSymbolsSideExperienceData;

    public WIN_TYPE getWinType() => WIN_TYPE.SIDE_EXPERIENCE;

    public SIDE_WIN_TYPE getSideWinType() => SIDE_WIN_TYPE.GENIE_WIN;

    public long getWinAmount() => m_winAmount;
}
