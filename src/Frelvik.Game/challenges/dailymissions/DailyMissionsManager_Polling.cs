using System.Collections;
using Frelvik.Game.Kernel.Config;
using Frelvik.Game.Kernel.Logging;
using Frelvik.Platform.Core;

namespace Frelvik.Game.Challenges.DailyMissions;

public partial class DailyMissionsManager
{
    /// <summary>Seconds a failed round waits before the interval.</summary>
    public const float FAILED_ROUND_WAIT = 10f;

    private const float ANSWER_CHECK_SECONDS = 1f;
    private const float IN_FLIGHT_CHECK_SECONDS = 0.1f;
    private const float ROUND_GAP_SECONDS = 0.01f;

    /// <summary>Full until a valid configuration arrived and while the main view is open; the logic only otherwise.</summary>
    protected virtual eConfigurationType getConfigurationType =>
        !m_IsDataPolledOnce || IsMainViewOpen ? eConfigurationType.Full : eConfigurationType.LogicOnly;

    /// <summary>Polls the configuration for the life of the object: 10.01 s a successful round, 20.01 s a failed one, plus the time the answer takes.</summary>
    public virtual void StartPollingMissionsData()
    {
        NotePollingStart();
        StartRoutine(PollingRoutine());
    }

    /// <summary>Asks the server's durations at the next poll (a resume, a reconnection, a failed poll).</summary>
    public void updateDurations() => StartRoutine(DurationRefresh());

    /// <summary>
    /// Merges the current configuration into the store and the open main view; a change raises the
    /// data-changed event, reconciles the collected flags and rebuilds the view.
    /// </summary>
    protected void updateConfigurations()
    {
        var changed = m_DailyMissionsLogic?.TryUpdateData(m_Configuration) == true;
        changed |= m_DailyMissionsViewsManager?.TryUpdateData(m_Configuration) == true;
        if (!changed)
        {
            return;
        }

        onMissionsChanged();
        OnDailyMissionsDataChanged?.Invoke();
        onDailyMissionViewChanged(null);
    }

    /// <summary>After a changed merge, before the data-changed event: the daily missions reconcile their collected flags.</summary>
    protected virtual void onMissionsChanged()
    {
        if (m_DailyMissionsLogic is not { } logic)
        {
            return;
        }

        DailyMissionsCollectedFlags.Reconcile(
            [.. logic.GetMissions(null, null, BundledPackDailyMissionData.REGULAR_GROUP).Select(m => m.Id)],
            [.. logic.GetMissions(null, null, BundledPackDailyMissionData.SPECIAL_GROUP).Select(m => m.Id)]);
    }

    /// <summary>
    /// One configuration request: skipped (a failed round) while the social services have one in
    /// flight; a missing configuration, or one with a group the views cannot show, fails and keeps the data.
    /// </summary>
    protected void pollMissionsData(eConfigurationType configurationType, Action<bool> onComplete)
    {
        ArgumentNullException.ThrowIfNull(onComplete);
        if (GameConfig.data?.HAS_SOCIAL == true && socialRequestInFlight())
        {
            LogManager.sharedManager.LogWarnning("DailyMissions - poll skipped: a social request is in flight");
            onComplete(false);
            return;
        }

        if (m_DailyMissionsConfigurationService is not { } service)
        {
            onComplete(false);
            return;
        }

        m_PollState = ePollMissionsDataState.Poll;
        service.GetConfiguration(configurationType, configuration =>
        {
            var ok = OnConfigurationReceived(configuration);
            m_PollState = ePollMissionsDataState.None;
            onComplete(ok);
        });
    }

    /// <summary>Takes a configuration the service answered: false (logged) for none or one the views cannot show; otherwise merges it.</summary>
    public bool OnConfigurationReceived(DailyMissionsConfiguration? configuration)
    {
        if (configuration == null)
        {
            LogManager.sharedManager.LogError("DailyMissions - get configuration failed");
            return false;
        }

        for (var i = configuration.Groups.Count - 1; i >= 0; i--)
        {
            if (m_DailyMissionsViewsManager?.IsAllNeedPrefabsExists(configuration.Groups[i].Id) != true)
            {
                LogManager.sharedManager.LogError("DailyMissions - missing prefab for group " + configuration.Groups[i].Id);
                LogManager.sharedManager.LogError("DailyMissions - configuration not suitable for this daily missions manager");
                return false;
            }
        }

        Merge(configuration);
        return true;
    }

    private void Merge(DailyMissionsConfiguration configuration)
    {
        m_IsDataPolledOnce = true;
        IsDataAvailable = true;
        var old = m_Configuration.Groups;
        m_Configuration.Groups = configuration.Groups;
        foreach (var oldGroup in old)
        {
            if (configuration.Groups.FirstOrDefault(g => g.Id == oldGroup.Id) is not { } group)
            {
                continue;
            }

            if (oldGroup.BackgroundTexture != null && group.BackgroundTexture == null)
            {
                group.BackgroundTexture = oldGroup.BackgroundTexture;
                group.BackgroundTextureName = oldGroup.BackgroundTextureName;
            }

            foreach (var oldMission in oldGroup.Missions)
            {
                if (group.Missions.FirstOrDefault(m => m.Id == oldMission.Id) is not { } mission)
                {
                    continue;
                }

                mission.RewardMultipliers = new Dictionary<string, float>(oldMission.RewardMultipliers, StringComparer.Ordinal);
                if (oldMission.BackgroundTexture != null && mission.BackgroundTexture == null)
                {
                    mission.BackgroundTexture = oldMission.BackgroundTexture;
                    mission.BackgroundTextureName = oldMission.BackgroundTextureName;
                }
            }
        }

        m_Configuration.ServerDateTime = configuration.ServerDateTime;
        updateConfigurations();
        if (m_Configuration.Groups.Count > 0 && m_Configuration.Groups.All(g => g.TimerType == eDailyMissionsTimerType.SINGLE)
            && m_Configuration.Groups[0].Missions.Count > 0)
        {
            RaiseWandsSaturday(m_Configuration.Groups[0].Missions.Max(m => m.DurationInSeconds) < 86_400);
        }
    }

    private IEnumerator PollingRoutine()
    {
        while (true)
        {
            var success = false;
            if (m_PollState == ePollMissionsDataState.None)
            {
                bool? answer = null;
                pollMissionsData(getConfigurationType, ok => answer = ok);
                while (answer == null)
                {
                    yield return Wait.Seconds(ANSWER_CHECK_SECONDS);
                }

                success = answer.Value;
                m_Configuration.IsUpdateDurations = !success;
            }

            if (!success)
            {
                yield return Wait.Seconds(FAILED_ROUND_WAIT);
            }

            if (m_IntervalBetweenPollInfo > 0)
            {
                yield return Wait.Seconds(m_IntervalBetweenPollInfo);
                yield return Wait.Seconds(ROUND_GAP_SECONDS);
            }
            else if (success)
            {
                yield break;
            }
            else
            {
                yield return Wait.Seconds(ROUND_GAP_SECONDS);
            }
        }
    }

    private IEnumerator DurationRefresh()
    {
        while (m_PollState == ePollMissionsDataState.Poll)
        {
            yield return Wait.Seconds(IN_FLIGHT_CHECK_SECONDS);
        }

        m_Configuration.IsUpdateDurations = true;
        pollMissionsData(getConfigurationType, ok => m_Configuration.IsUpdateDurations = !ok);
    }
}
