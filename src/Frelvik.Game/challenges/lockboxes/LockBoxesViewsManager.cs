using Frelvik.Game.Kernel.Helpers;
using Frelvik.Game.Kernel.Logging;
using Frelvik.Game.Kernel.Templates;
using Frelvik.Game.UI.Screens;
using Frelvik.Platform.Core;

namespace Frelvik.Game.Challenges.LockBoxes;

/// <summary>
/// Opens and closes the lock boxes hub for its manager, plays a box's opening when a wand is spent
/// and refreshes a wand's tile when its mission changes (no progress screens of their own).
/// </summary>
public sealed class LockBoxesViewsManager(LockBoxesManager manager)
{
    public LockBoxesView? MainView { get; private set; }

    public bool IsMainViewOpen => MainView is { IsClosed: false };

    public string? CurrentMissionsGroupIdOnMainView => IsMainViewOpen ? MainView!.m_CurrentMissionsGroupId : null;

    /// <summary>Opens the hub on <paramref name="groupId"/> (none: the preview); logged when its template is missing.</summary>
    public void ShowMainView(string? groupId)
    {
        if (IsMainViewOpen)
        {
            UpdateMainView(groupId);
            return;
        }

        var template = PrefabLoader.Instance?.LoadPrefab(LockBoxesView.PREFAB_NAME, LockBoxesManager.REQUEST_TAG);
        var root = template == null ? null : Engine.Current.Instantiate(template);
        if (root?.Get<LockBoxesView>() is not { } view)
        {
            root?.Destroy();
            LogManager.sharedManager.LogError("DailyMissions - could not open the lock boxes hub: template " + LockBoxesView.PREFAB_NAME + " is missing or has no view");
            return;
        }

        MainView = view;
        view.m_CurrentMissionsGroupId = groupId;
        view.Initialize(manager.guiExtension);
        view.OnDailyMissionChoosed += manager.onDailyMissionChoosed;
        view.onScreenClosed += manager.OnHubClosed;
        view.TryUpdateData(manager.Logic.GetGroups().Select(g => g.Data).ToList());
        view.BuildView(manager.Logic.GetMissions());
    }

    /// <summary>Makes <paramref name="groupId"/> current and rebuilds the open hub with all missions.</summary>
    public void UpdateMainView(string? groupId)
    {
        if (!IsMainViewOpen)
        {
            return;
        }

        MainView!.m_CurrentMissionsGroupId = groupId;
        MainView.BuildView(manager.Logic.GetMissions());
    }

    /// <summary>A merged configuration changed the groups: the open hub rebuilds when it must.</summary>
    public void OnDataChanged()
    {
        if (IsMainViewOpen && MainView!.TryUpdateData(manager.Logic.GetGroups().Select(g => g.Data).ToList()))
        {
            MainView.BuildView(manager.Logic.GetMissions());
        }
    }

    public void CloseMainView()
    {
        if (IsMainViewOpen)
        {
            MainView!.Close(null);
        }

        MainView = null;
    }

    /// <summary>
    /// Plays the opening of the spent box, input held; then the tile shows the spent box, input comes
    /// back and <paramref name="onComplete"/> runs. With no hub open it completes at once.
    /// </summary>
    public void ShowLockBoxReward(BundledPackLockBoxesData lockBoxesData, eRewardedItemType rewardType, long rewardValue, Action onComplete)
    {
        ArgumentNullException.ThrowIfNull(onComplete);
        if (!IsMainViewOpen)
        {
            onComplete();
            return;
        }

        if (ScreenManager.Exists)
        {
            ScreenManager.sharedManager.blockInput();
        }

        MainView!.ShowLockBoxReward(rewardType, rewardValue, () =>
        {
            ShowDailyMissionProgressChangedView(lockBoxesData);
            if (ScreenManager.Exists)
            {
                ScreenManager.sharedManager.enableInput();
            }

            onComplete();
        });
    }

    public void ShowDailyMissionProgressChangedView(BundledPackLockBoxesData mission)
    {
        if (IsMainViewOpen)
        {
            MainView!.DailyMissionProgressChanged(mission);
        }
    }
}
