using Frelvik.Game.SpinEngine.Features;
using Frelvik.Game.SpinEngine.Wins;

namespace Frelvik.Game.Challenges.DailyMissions;

/// <summary>The daily missions' win of a spin: the marks of the missions that gained, worth no coins.</summary>
public sealed class DailyMissionsSideExperienceWin(IEnumerable<ISideExperienceResultData> sideExperienceResultData) : IWin, ISideExperienceWin
{
    // The missions' win pays nothing on the machine.
    private const long m_WinAmount = 0;

    public List<ISideExperienceResultData>? SideExperienceResultData { get; set; } = [.. sideExperienceResultData];

    public WIN_TYPE getWinType() => WIN_TYPE.SIDE_EXPERIENCE;

    public SIDE_WIN_TYPE getSideWinType() => SIDE_WIN_TYPE.DAILY_MISSIONS_WIN;

    public long getWinAmount() => m_WinAmount;
}
