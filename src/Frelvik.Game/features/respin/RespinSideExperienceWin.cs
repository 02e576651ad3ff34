using Frelvik.Game.Presentation.Reels;
using Frelvik.Game.SpinEngine.Features;
using Frelvik.Game.SpinEngine.Wins;

namespace Frelvik.Game.Features.Respin;

/// <summary>
/// One spin of a respin run to show: raised once before the lines and once after them. It pays
/// nothing of its own; its amount is the spin's feature coins.
/// </summary>
public sealed class RespinSideExperienceWin(
    ReelSystem? reelSystem,
    long winAmount,
    IReadOnlyList<RespinSideExperienceSymbolData> symbolsSideExperienceData,
    bool isAfterLinesWereShown,
    RespinSideExperienceResultData? resultData) : IWin, ISideExperienceWin
{
    private readonly List<RespinSideExperienceSymbolData> records = [.. symbolsSideExperienceData ?? []];

    public ReelSystem? reelSystem { get; } = reelSystem;

    public long winAmount { get; } = winAmount;

    public bool isAfterLinesWereShown { get; } = isAfterLinesWereShown;

    public RespinSideExperienceResultData? resultData { get; } = resultData;

    public List<ISideExperienceResultData>? SideExperienceResultData { get; set; }

    public WIN_TYPE getWinType() => WIN_TYPE.SIDE_EXPERIENCE;

    public SIDE_WIN_TYPE getSideWinType() => SIDE_WIN_TYPE.RESPIN_WIN;

    public long getWinAmount() => winAmount;

    public bool getIfWinIsAfterLinesShow() => isAfterLinesWereShown;

    /// <summary>The run's records of the grid, reel by reel and top row first; a copy.</summary>
    public List<RespinSideExperienceSymbolData> getSymbolsSideExperienceData() => [.. records];
}
