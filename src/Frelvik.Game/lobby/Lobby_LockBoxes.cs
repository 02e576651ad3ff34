using System.Collections;
using Frelvik.Game.Challenges.LockBoxes;
using Frelvik.Game.Kernel.Helpers;
using Frelvik.Game.Challenges.DailyMissions;
using Frelvik.Game.Machines.Hud;
using Frelvik.Game.UI.Helpers;
using Frelvik.Game.UI.Sound;
using Frelvik.Platform.Core;

namespace Frelvik.Game.Lobbies;

public partial class Lobby
{
    public const string LOCKBOXES_MANAGER_OBJECT = "LockBoxesManager(Clone)";

    /// <summary>The lock boxes manager, or none.</summary>
    public LockBoxesManager? m_LockBoxesManager { get; private set; }

    /// <summary>Raised with whether the lock boxes can be opened.</summary>
    public event Action<bool>? OnShouldOpenLockBoxes;

    /// <summary>The lock boxes: found by name or created and polled once per run; the GUI learns whether wands are on offer, and the missions payload carries them.</summary>
    public void setupLockBoxes()
    {
        if (lobbyStageSettings?.hasLockBoxes != true || player == null)
        {
            return;
        }

        var manager = Engine.Find(LOCKBOXES_MANAGER_OBJECT)?.Get<LockBoxesManager>();
        if (manager == null)
        {
            var created = DailyMissionsManager.Create(LockBoxesManager.REQUEST_TAG, LOCKBOXES_MANAGER_PREFAB_NAME, player);
            manager = created as LockBoxesManager;
            if (manager == null)
            {
                created?.Object.Destroy();
                Kernel.Logging.LogManager.sharedManager.LogError("LockBoxes - the " + LOCKBOXES_MANAGER_PREFAB_NAME + " template gave no lock boxes manager; the lobby runs without lock boxes");
                return;
            }

            if (App != null)
            {
                App.OnInternetConnectionStateChanged += manager.OnInternetConnectionStateChanged;
            }

            manager.StartPollingMissionsData();
        }

        m_LockBoxesManager = manager;
        (lobbyGUI as Gui.FVLobbyGUI)?.SetLockBoxesButtonActive(true);
        lobbyGUI?.OnLockBoxPollSaturday(manager.isSaturday);
        manager.Initialize(lobbyTag, Object.GetInChildren<IGUIExtension>(), isConnectedForMissions);
        manager.OnWandsSaturday += onLockBoxSaturday;
        manager.onScreenClosedAction += onLockBoxesScreenClosed;
        manager.OnLockBoxProgressChanged += onLockBoxesMissionChanges;
        m_DailyMissionsStageData?.SetLockBoxManager(manager);
    }

    /// <summary>Whether the lock boxes can be opened: a lock boxes manager exists.</summary>
    public bool IsShouldOpenLockBoxes() => m_LockBoxesManager != null;

    public void onShouldOpenLockBoxes() => OnShouldOpenLockBoxes?.Invoke(IsShouldOpenLockBoxes());

    public void onLockBoxesMissionChanges(BundledPackLockBoxesData mission) => onShouldOpenLockBoxes();

    /// <summary>A wand won flies from the screen's centre into the lock-boxes button (the GUI extension's wand flight).</summary>
    public void shootWand(eWandTypeToShoot wandType)
    {
        if (Object.GetInChildren<IGUIExtension>() is not { } gui)
        {
            return;
        }

        var source = new SceneObject("WandSource", Object) { Position = Tools.getScreenCenter() };
        StartRoutine(WandFlight(gui, source, wandType));
    }

    private static IEnumerator WandFlight(IGUIExtension gui, SceneObject source, eWandTypeToShoot wandType)
    {
        yield return gui.runWandShootAnimation(source, wandType);
        source.Destroy();
    }

    public void onLockBoxSaturday(bool isSaturday)
    {
        if (m_LockBoxesManager is not { } manager)
        {
            return;
        }

        manager.isSaturday = isSaturday;
        lobbyGUI?.OnLockBoxPollSaturday(isSaturday);
    }

    /// <summary>The lock boxes' screen closed: the lobby music comes back under the secondary music.</summary>
    public void onLockBoxesScreenClosed()
    {
        if (SoundManager.Slot.ValueOrNull is not { } sound)
        {
            return;
        }

        sound.StopSecondryBackgroundMusic();
        sound.PlayLobbyMusic();
        sound.StartSecondryBackgroundMusic();
    }

    /// <summary>Opens the lock boxes hub: the preview, or on the week's last day a group's box.</summary>
    public void OpenLockBoxes() => m_LockBoxesManager?.ShowLockBoxesHub();

    private void unsubscribeLockBoxes()
    {
        if (m_LockBoxesManager is { } manager)
        {
            manager.OnWandsSaturday -= onLockBoxSaturday;
            manager.onScreenClosedAction -= onLockBoxesScreenClosed;
            manager.OnLockBoxProgressChanged -= onLockBoxesMissionChanges;
        }
    }
}
