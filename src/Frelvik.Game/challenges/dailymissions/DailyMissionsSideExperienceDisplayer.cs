using Frelvik.Game.Features.Framework;
using Frelvik.Game.Kernel.Logging;
using Frelvik.Game.SpinEngine.Features;
using Frelvik.Game.SpinEngine.Wins;

namespace Frelvik.Game.Challenges.DailyMissions;

/// <summary>
/// The daily missions' win on a machine ends at once with no coins: the HUD's mission counter and the
/// missions views show the progress, not the spin's win sequence.
/// </summary>
public sealed class DailyMissionsSideExperienceDisplayer(DailyMissionsManager? dailyMissionsManager) : NeutralSideExperienceDisplayer
{
    public DailyMissionsManager? m_DailyMissionsManager { get; private set; } = dailyMissionsManager;

    public void Construct(DailyMissionsManager? dailyMissionsManager) => m_DailyMissionsManager = dailyMissionsManager;

    public override bool hasSideExperienceToDisplay(IWin win) => win is ISideExperienceWin side && side.getSideWinType() == SIDE_WIN_TYPE.DAILY_MISSIONS_WIN;

    public override void DisplaySideExperience(IWin win, bool isStopSpinPressed, Action<long> onWinEnd)
    {
        ArgumentNullException.ThrowIfNull(win);
        ArgumentNullException.ThrowIfNull(onWinEnd);
        if (win.getWinType() != WIN_TYPE.SIDE_EXPERIENCE)
        {
            LogManager.sharedManager.LogError("Wrong win passed to side experience!");
            return;
        }

        if (win is ISideExperienceWin side && side.getSideWinType() == SIDE_WIN_TYPE.DAILY_MISSIONS_WIN)
        {
            onWinEnd(0);
        }
    }
}
