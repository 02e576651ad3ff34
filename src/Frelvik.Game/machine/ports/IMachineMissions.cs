using Frelvik.Game.Machines.Hud;
using Frelvik.Game.SpinEngine.Stages;

namespace Frelvik.Game.Machines.Ports;

/// <summary>What the machine asks of the daily missions, the lock boxes and the stage opener; the app installs it in <see cref="MachinePorts.Missions"/>.</summary>
public interface IMachineMissions
{
    /// <summary>
    /// The missions a machine opened from the daily missions carries in <paramref name="stageData"/>:
    /// initialised for <paramref name="machineTag"/> (with the HUD's effects and the connection state)
    /// and handed back as the machine sees them; none when the data carries no missions manager.
    /// </summary>
    MachineMissionManagers? Adopt(IStageData stageData, string machineTag, IGUIExtension? guiExtension, bool isConnected);

    /// <summary>Subscribes the machine's missions handlers to the managers' events; the answer undoes exactly that.</summary>
    Action Listen(MachineMissionManagers managers, Machine machine);

    /// <summary>A stage opener whose download notices, open call and open decision are the machine's own handlers.</summary>
    IMachineStageOpener CreateStageOpener(Machine machine);

    /// <summary>A build without a lobby: the more-games data is asked for and its screen queued on the machine once it arrives.</summary>
    void ShowMoreGames(Machine machine);
}

/// <summary>The daily missions manager as the machine uses it.</summary>
public interface IMachineDailyMissions
{
    /// <summary>Opens the main view unless it is open; false when it was.</summary>
    bool TryShowMainView();

    void CloseMainView();

    /// <summary>The finally completed missions whose reward waits to be collected (the HUD's count).</summary>
    int CollectableMissions { get; }

    /// <summary>Every "complete the daily missions" mission is finally completed (false with none).</summary>
    bool IsCompleteDailyMissionsFinallyCompleted { get; }

    void onStageDownloadStarted(string stageName);

    void onStageDownloadProgress(string stageName, float progress);

    void onStageDownloadCompleted(string stageName, bool succeeded);
}

/// <summary>The lock boxes manager as the machine uses it.</summary>
public interface IMachineLockBoxes
{
    /// <summary>Opens the lock boxes' main view unless it is open; false when it was.</summary>
    bool TryShowMainView();

    /// <summary>Advances the locked box's silver-wand progress.</summary>
    void UpdateProgressToCollectSilverWandForLockedBox();

    /// <summary>Whether the last poll found it is Saturday, the wands' day; kept by the lock boxes for whoever shows them next.</summary>
    bool isSaturday { get; set; }
}

/// <summary>The managers a missions stage data carries: the daily missions and, when the lobby has them, the lock boxes.</summary>
public sealed record MachineMissionManagers(IMachineDailyMissions DailyMissions, IMachineLockBoxes? LockBoxes);

/// <summary>What the machine reads of a mission whose progress changed or that expired.</summary>
public readonly record struct DailyMissionState(string Id, bool IsFinallyCompleted, bool IsExpired);

/// <summary>The stage opener the machine keeps for a machine chosen in the daily missions.</summary>
public interface IMachineStageOpener
{
    /// <summary>Opens <paramref name="stageName"/> for <paramref name="caller"/> at once when its bundles are loaded, or downloads them first.</summary>
    void startOpenStageRequest(string stageName, Players.Record.IPlayer player, object caller);

    /// <summary>Forgets <paramref name="caller"/>'s request for the stage (after a failed download).</summary>
    void cancelOpenStageRequest(string stageName, object caller);

    /// <summary>Replaces the current stage by <paramref name="stageName"/> (through the stage loader when the build has one).</summary>
    void openStage(string stageName);

    /// <summary>Stops hearing the app's downloads.</summary>
    void Unsubscribe();
}
