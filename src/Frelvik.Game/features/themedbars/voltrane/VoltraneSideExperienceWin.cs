using Frelvik.Game.SpinEngine.Features;
using Frelvik.Game.SpinEngine.Wins;

namespace Frelvik.Game.Features.ThemedBars.Voltrane;

/// <summary>
/// The charges and lightning of one spin, raised before the lines: every Voltrane cell record of
/// the grid in grid order. Its amount is the spin's side-experience wins when it was built; the
/// feature itself pays nothing.
/// </summary>
public sealed class VoltraneSideExperienceWin(long sideExperincesWins, IEnumerable<VoltraneSideExperienceSymbolData> symbolsSideExperienceData) : IWin, ISideExperienceWin
{
    public long winAmount { get; } = sideExperincesWins;

    public List<ISideExperienceResultData>? SideExperienceResultData { get; set; }

    public List<VoltraneSideExperienceSymbolData> symbolsSideExperienceData { get; } = [.. symbolsSideExperienceData];

    public WIN_TYPE getWinType() => WIN_TYPE.SIDE_EXPERIENCE;

    public SIDE_WIN_TYPE getSideWinType() => SIDE_WIN_TYPE.VOLTRANE_WIN;

    public long getWinAmount() => winAmount;
}
