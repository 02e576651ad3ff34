using Frelvik.Game.UI.Timers;
using Frelvik.Platform.Core;

namespace Frelvik.Game.Challenges.DailyMissions;

/// <summary>
/// One live mission group: its data (with the live missions) and its countdown, which each second
/// takes one off every mission's duration (last to first) and reports each mission then below one
/// second, at every tick while the countdown runs.
/// </summary>
public sealed class DailyMissionsGroup
{
    private TimerItem? m_Timer;

    public DailyMissionsGroupData Data { get; } = new();

    public event Action<BundledPackDailyMissionData>? OnDailyMissionExpired;

    public TimerItem? Timer => m_Timer;

    /// <summary>Sets the countdown up from <paramref name="configurationGroup"/> on <paramref name="owner"/>; nothing for a group without missions.</summary>
    public void SetUpCountdown(DailyMissionsGroupData configurationGroup, Component owner)
    {
        ArgumentNullException.ThrowIfNull(configurationGroup);
        if (configurationGroup.Missions.Count == 0)
        {
            return;
        }

        Data.TimerType = configurationGroup.TimerType;
        var timer = new TimerItem(configurationGroup.Missions.Max(m => m.DurationInSeconds), owner, TimerItem.DEFAULT_ID);
        m_Timer?.Stop();
        m_Timer = timer;
        timer.AddOnTimerChangedListener(_ => Tick(), TimerItem.DEFAULT_ID);
        timer.Run();
    }

    public void StopCountdown() => m_Timer?.Stop();

    private void Tick()
    {
        for (var i = Data.Missions.Count - 1; i >= 0; i--)
        {
            if (i >= Data.Missions.Count)
            {
                continue;
            }

            var mission = Data.Missions[i];
            mission.DurationInSeconds -= 1;
            if (mission.DurationInSeconds < 1)
            {
                OnDailyMissionExpired?.Invoke(mission);
            }
        }
    }
}
