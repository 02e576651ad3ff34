using System.Collections;
using System.Globalization;
using Frelvik.Game.Kernel.Analytics;
using Frelvik.Game.Players.Persistence;
using Frelvik.Platform.Core;

namespace Frelvik.Game.Challenges.DailyMissions;

public partial class DailyMissionsManager
{
    private const float NOTIFICATION_EXTRA_DELAY = 0.01f;

    /// <summary>
    /// The main view should open by itself: none open, data polled and available, a mission, and
    /// not yet shown on the server's date. The date shown last is stored, so the showing comes once
    /// per server day across restarts and again when the server's day turns during a run; without
    /// a settings store, once per run.
    /// </summary>
    public bool IsAutoShow
    {
        get => !IsMainViewOpen && IsShowingDue;
        protected set
        {
            // The view opening is what uses the showing up, so the open view itself does not count here.
            if (!value && IsShowingDue && PlayerPreferencesWriter.HasStore)
            {
                PlayerPreferencesWriter.SetString(DATE_TIME_SAVE_TAG, ServerDateText, m_PrefabName);
            }

            m_IsAutoShow = value;
        }
    }

    private bool IsShowingDue => m_IsDataPolledOnce && IsDataAvailable && LiveMissions().Count > 0
        && (PlayerPreferencesWriter.HasStore ? PlayerPreferencesWriter.GetString(DATE_TIME_SAVE_TAG, m_PrefabName) != ServerDateText : m_IsAutoShow);

    // The server's date at midnight in one invariant text.
    private string ServerDateText => m_Configuration.ServerDateTime.Date.ToString("yyyy-MM-dd'T'HH:mm:ss", CultureInfo.InvariantCulture);

    /// <summary>Opens the main view (<paramref name="dailyMissionsMainView"/> when the caller made one); false when one is open.</summary>
    public bool TryShowMainView(SceneObject? dailyMissionsMainView, bool isUseCachedData)
    {
        if (IsMainViewOpen || m_DailyMissionsViewsManager is not { } views)
        {
            return false;
        }

        views.SetMainView(dailyMissionsMainView);
        StartRoutine(OpeningRoutine(isUseCachedData));
        return true;
    }

    public virtual void ShowMainView(DateTime dateTime, IReadOnlyList<BundledPackDailyMissionData> missions, DailyMissionsConfiguration configuration, string? currentMissionsGroupId) =>
        m_DailyMissionsViewsManager?.ShowMainView(dateTime, missions, configuration, currentMissionsGroupId);

    public void CloseMainView() => m_DailyMissionsViewsManager?.CloseMainView();

    /// <summary>The live missions of <paramref name="groupId"/> (every group for none) of those types (every type for none) not finally completed.</summary>
    public int GetAvailableMissionsAmount(string? groupId, IReadOnlyCollection<eDailyMissionType>? types) =>
        m_DailyMissionsLogic?.GetMissions(types, null, groupId).Count(m => !m.IsFinallyCompleted) ?? 0;

    public bool IsMissionsOfTypeFinallyCompleted(eDailyMissionType type)
    {
        var ofType = m_DailyMissionsLogic?.GetMissions([type]) ?? [];
        return ofType.Count > 0 && ofType.All(m => m.IsFinallyCompleted);
    }

    /// <summary>The finally completed regular and special missions whose reward is not collected: the lobby's and the machine's count.</summary>
    public int GetCollectableMissions()
    {
        var missions = LiveMissions();
        return missions.Count(m => m.IsFinallyCompleted
            && m.GroupId is BundledPackDailyMissionData.REGULAR_GROUP or BundledPackDailyMissionData.SPECIAL_GROUP
            && !DailyMissionsCollectedFlags.IsCollected(m, missions));
    }

    /// <summary>The main view's tab changed (<paramref name="groupId"/>) or a merge changed the data (none): the open view is rebuilt.</summary>
    public void onDailyMissionViewChanged(string? groupId)
    {
        if (!IsMainViewOpen)
        {
            return;
        }

        if (RebuildsMainViewOnChange)
        {
            m_DailyMissionsViewsManager?.UpdateMainView(LiveMissions());
        }

        if (groupId != null)
        {
            GameAnalytics.Reporter?.reportEventWithStandardParameters("DAILY_MISSION_CENTER_CHANGE_TAB", new Dictionary<string, string?> { ["recent_tab"] = groupId });
        }
    }

    public void onStageDownloadStarted(string stageName) => RelayDownload(stageName, (views, mission) => views.onStageDownloadStarted(mission));

    public void onStageDownloadProgress(string stageName, float progress) => RelayDownload(stageName, (views, mission) => views.onStageDownloadProgress(mission, progress));

    public void onStageDownloadCompleted(string stageName, bool succeeded) => RelayDownload(stageName, (views, mission) => views.onStageDownloadCompleted(mission, succeeded));

    /// <summary>
    /// After <paramref name="showNotificationViewDelay"/>: a mission with a reached milestone shows the
    /// progress-changed screen and, when it closes, moves to its next milestone; otherwise only the
    /// close action runs.
    /// </summary>
    public void ShowDailyMissionProgressView(string missionId, Action? onClose, float showNotificationViewDelay) =>
        StartRoutine(ProgressNotification(missionId, onClose, showNotificationViewDelay));

    /// <summary>Whether a tab change or a changed merge rebuilds the open main view (the lock boxes' hub does its own).</summary>
    protected virtual bool RebuildsMainViewOnChange => true;

    /// <summary>The live missions of every group, in store order.</summary>
    public List<BundledPackDailyMissionData> LiveMissions() => m_DailyMissionsLogic?.GetMissions() ?? [];

    private void RelayDownload(string stageName, Action<DailyMissionsViewsManager, BundledPackDailyMissionData> relay)
    {
        if (!IsMainViewOpen || m_DailyMissionsViewsManager is not { } views)
        {
            return;
        }

        foreach (var mission in m_Configuration.Groups.SelectMany(g => g.Missions)
            .Where(m => m.RelatedStages.Contains(stageName, StringComparer.Ordinal) && m_ChoosedMissions.Contains(m.Id)).ToList())
        {
            relay(views, mission);
        }
    }

    private IEnumerator OpeningRoutine(bool isUseCachedData)
    {
        var views = m_DailyMissionsViewsManager!;
        views.ShowLoadingMainView();
        var noted = LiveMissions();
        if (m_IsDataPolledOnce && isUseCachedData)
        {
            ShowMainView(m_Configuration.ServerDateTime, noted, m_Configuration, views.CurrentMissionsGroupIdOnMainView);
            views.HideLoadingMainView();
            IsAutoShow = noted.Count == 0;
            yield break;
        }

        while (m_PollState == ePollMissionsDataState.Poll)
        {
            yield return Wait.Seconds(IN_FLIGHT_CHECK_SECONDS);
        }

        pollMissionsData(eConfigurationType.Full, ok =>
        {
            if (ok)
            {
                ShowMainView(m_Configuration.ServerDateTime, LiveMissions(), m_Configuration, views.CurrentMissionsGroupIdOnMainView);
            }
            else
            {
                views.ShowNoInternetConnectionView(false);
            }

            views.HideLoadingMainView();
        });
        IsAutoShow = noted.Count == 0;
    }

    private IEnumerator ProgressNotification(string missionId, Action? onClose, float delay)
    {
        yield return Wait.Seconds(delay + NOTIFICATION_EXTRA_DELAY);
        var mission = m_DailyMissionsLogic?.GetMission(missionId);
        if (mission is { IsMilestoneReached: true } && m_DailyMissionsViewsManager is { } views)
        {
            views.ShowDailyMissionProgressChangedView(mission, () =>
            {
                onClose?.Invoke();
                m_DailyMissionsLogic?.RefreshMissionMilestone(missionId);
            });
            yield break;
        }

        onClose?.Invoke();
        m_DailyMissionsLogic?.RefreshMissionMilestone(missionId);
    }
}
