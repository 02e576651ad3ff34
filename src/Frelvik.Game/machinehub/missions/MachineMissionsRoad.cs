/*
 * Gives a machine its daily missions, lock boxes, stage opener and more-games screen behind the
 * machine's own interfaces. Adopt comes first: it initialises the managers found in the stage data
 * and wraps them in handles. Listen then unwraps those handles, subscribes the machine to the
 * managers' events and returns the action that takes the subscriptions back. The nested classes
 * are thin adapters that keep no state beyond the object they wrap, so the managers stay the
 * single source of truth.
 */
using Frelvik.Game.Challenges.LockBoxes;
using Frelvik.Game.Challenges.DailyMissions;
using Frelvik.Game.Kernel.Logging;
using Frelvik.Game.Lobbies.MoreGames;
using Frelvik.Game.Lobbies.Opening;
using Frelvik.Game.Machines;
using Frelvik.Game.Machines.Hud;
using Frelvik.Game.Machines.Ports;
using Frelvik.Game.Players.Record;
using Frelvik.Game.Services;
using Frelvik.Game.SpinEngine.Stages;
using Frelvik.Platform.Images;

namespace Frelvik.Game.MachineHub.Missions;

/// <summary>The machine's daily missions and lock boxes, and the stage opener of a machine chosen in the missions.</summary>
public sealed class MachineMissionsRoad : IMachineMissions
{
    /// <summary>
    /// Gives null unless the stage data carries a daily missions manager. Lock boxes alone are not
    /// enough: without missions they are not handed over either.
    /// </summary>
    public MachineMissionManagers? Adopt(IStageData stageData, string machineTag, IGUIExtension? guiExtension, bool isConnected)
    {
        if (stageData is not DailyMissionsStageData { DailyMissionsManager: { } missions } data)
        {
            return null;
        }

        // Initialised before it is wrapped, so the machine never receives a handle to a manager
        // that does not know its tag and connection state.
        missions.Initialize(machineTag, guiExtension, isConnected);
        return new MachineMissionManagers(new DailyMissionsHandle(missions), data.LockBoxesManager is { } boxes ? new LockBoxesHandle(boxes) : null);
    }

    /// <summary>
    /// Call it with the result of Adopt, and run the returned action when the machine goes, since
    /// the managers refer to the machine until then.
    /// </summary>
    public Action Listen(MachineMissionManagers managers, Machine machine)
    {
        ArgumentNullException.ThrowIfNull(managers);
        ArgumentNullException.ThrowIfNull(machine);
        // Foreign or missing missions give an action that does nothing, so the caller can run it
        // without a check; lock boxes are then not listened to either.
        if (managers.DailyMissions is not DailyMissionsHandle { Manager: var missions })
        {
            return () => { };
        }

        // One handler serves both progress and expiry. The machine gets a small state built from
        // the mission's id and its two flags, and tells the cases apart by those flags.
        Action<BundledPackDailyMissionData> changed = mission => machine.onDailyMissionChanges(new DailyMissionState(mission.Id, mission.IsFinallyCompleted, mission.IsExpired));
        Action dataChanged = machine.onRemainingDailyMissionsAmountChanged;
        Action<string, string> chosen = machine.onDailyMissionChoosed;
        Action collected = machine.onDailyMissionTaskCollected;
        Action<Action> wand = machine.onDailyMissionRewardWand;
        missions.OnDailyMissionProgressChanged += changed;
        missions.OnDailyMissionExpired += changed;
        missions.OnDailyMissionsDataChanged += dataChanged;
        missions.OnDailyMissionChoosed += chosen;
        missions.OnTaskCollected += collected;
        missions.OnDailyMissionShouldRewardWand += wand;
        // Lock boxes are optional; null here skips their subscriptions and makes their removal
        // below a no-op.
        var boxes = (managers.LockBoxes as LockBoxesHandle)?.Manager;
        Action<bool> saturday = machine.onLockBoxSaturday;
        Action closed = machine.onLockBoxesScreenClosed;
        if (boxes != null)
        {
            boxes.OnWandsSaturday += saturday;
            boxes.onScreenClosedAction += closed;
            // The event reports later changes only, so the GUI is told the present state once on
            // joining.
            machine.machineGUI?.OnLockBoxPollSaturday(boxes.isSaturday);
        }

        // Mirrors the subscriptions above line for line; an event added there needs its removal
        // here, or the manager goes on calling a machine that has left.
        return () =>
        {
            missions.OnDailyMissionProgressChanged -= changed;
            missions.OnDailyMissionExpired -= changed;
            missions.OnDailyMissionsDataChanged -= dataChanged;
            missions.OnDailyMissionChoosed -= chosen;
            missions.OnTaskCollected -= collected;
            missions.OnDailyMissionShouldRewardWand -= wand;
            boxes?.OnWandsSaturday -= saturday;
            boxes?.onScreenClosedAction -= closed;
        };
    }

    /// <summary>
    /// The opener reports back through the five machine methods passed in. Unsubscribe on the
    /// result is the caller's duty once the machine no longer wants those calls.
    /// </summary>
    public IMachineStageOpener CreateStageOpener(Machine machine)
    {
        ArgumentNullException.ThrowIfNull(machine);
        return new Opener(new StageOpener(
            machine.onDownloadCompleted,
            machine.onStageDownloadStarted,
            machine.onDownloadProgressChange,
            machine.openStage,
            machine.shouldOpenStageAfterDownload));
    }

    public void ShowMoreGames(Machine machine)
    {
        ArgumentNullException.ThrowIfNull(machine);
        // The pictures come from the ad manager, so without one the request ends in a log entry
        // and no screen is queued.
        if (AdManager.Slot.ValueOrNull is not { } ads)
        {
            LogManager.sharedManager.LogError($"{machine.machineTag}: no ad manager to ask for the more-games data");
            return;
        }

        ads.showMoreGames((background, pictures) => QueueMoreGames(machine, ads, background, pictures));
    }

    // The answer may come after the machine went: then nothing is queued.
    private static void QueueMoreGames(Machine machine, AdManager ads, Picture? background, IReadOnlyList<Picture> pictures)
    {
        if (!machine.Object.IsAlive)
        {
            return;
        }

        // The screen is queued as a pause launcher instead of being opened at once, and the
        // callback fills it when it is there. The games' data is read from the ad manager at that
        // later moment, while the pictures are those of the answer.
        machine.addPauseLauncher(MoreGamesScreen.TEMPLATE_NAME, screen =>
        {
            // The component is searched for from the screen's object upwards, so it may sit on the
            // object itself or on a parent.
            if (screen.Object.GetInParents<MoreGamesScreen>() is { } moreGames)
            {
                moreGames.loadMoreGames(ads.moreGamesData, pictures, background);
            }
            else
            {
                LogManager.sharedManager.LogError($"{machine.machineTag}: the more-games screen's template has no more-games component");
            }
        });
    }

    /// <summary>
    /// Manager is public on this private class so that Listen can get from the interface back to
    /// the events.
    /// </summary>
    private sealed class DailyMissionsHandle(DailyMissionsManager manager) : IMachineDailyMissions
    {
        public DailyMissionsManager Manager { get; } = manager;

        public int CollectableMissions => Manager.GetCollectableMissions();

        public bool IsCompleteDailyMissionsFinallyCompleted => Manager.IsMissionsOfTypeFinallyCompleted(eDailyMissionType.COMPLETE_DAILY_MISSIONS);

        public bool TryShowMainView() => Manager.TryShowMainView(null, false);

        public void CloseMainView() => Manager.CloseMainView();

        public void onStageDownloadStarted(string stageName) => Manager.onStageDownloadStarted(stageName);

        public void onStageDownloadProgress(string stageName, float progress) => Manager.onStageDownloadProgress(stageName, progress);

        public void onStageDownloadCompleted(string stageName, bool succeeded) => Manager.onStageDownloadCompleted(stageName, succeeded);
    }

    private sealed class LockBoxesHandle(LockBoxesManager manager) : IMachineLockBoxes
    {
        public LockBoxesManager Manager { get; } = manager;

        // The machine's lock-box button opens the hub as the lobby's does.
        public bool TryShowMainView()
        {
            // False here means that this call opened nothing, even though a view is showing.
            if (Manager.ViewsManager.IsMainViewOpen)
            {
                return false;
            }

            Manager.ShowLockBoxesHub();
            // Read back after the call instead of assuming success, so a hub that did not open is
            // reported as false.
            return Manager.ViewsManager.IsMainViewOpen;
        }

        public void UpdateProgressToCollectSilverWandForLockedBox() => Manager.UpdateProgressToCollectSilverWandForLockedBox();

        public bool isSaturday
        {
            get => Manager.isSaturday;
            set => Manager.isSaturday = value;
        }
    }

    /// <summary>
    /// Forwards to the wrapped opener, except for openStage, which is static on StageOpener and so
    /// does not depend on this instance or its subscriptions.
    /// </summary>
    private sealed class Opener(StageOpener opener) : IMachineStageOpener
    {
        public void startOpenStageRequest(string stageName, IPlayer player, object caller) => opener.startOpenStageRequest(stageName, player, caller);

        public void cancelOpenStageRequest(string stageName, object caller) => opener.cancelOpenStageRequest(stageName, caller);

        public void openStage(string stageName) => StageOpener.openStage(stageName);

        public void Unsubscribe() => opener.Unsubscribe();
    }
}
