using Frelvik.Game.CasinoBuilder.Model;
using Frelvik.Game.Content;
using Frelvik.Game.Kernel.Config;
using Frelvik.Game.Kernel.Logging;
using Frelvik.Game.Lobbies.Ports;
using Frelvik.Game.Players.Data;
using Frelvik.Game.Services;
using Frelvik.Platform.Core;

namespace Frelvik.Game.CasinoBuilder.Lobbies;

/// <summary>
/// Entering the machines from the casino: the play button opens the mini lobby with every machine
/// of the build; a machine with an open casino task opens with its first task as stage data, any
/// other as a plain stage; a changed world is saved before the stage goes, and a machine that must
/// download first shows the download screen.
/// </summary>
public partial class CasinoFrelvikLobby
{
    public const string PLAY_PRESSED_EVENT = "CASINO_FRELVIK_PLAY_PRESSED";
    public const string MACHINE_PRESSED_EVENT = "CASINO_FRELVIK_MACHINE_PRESSED";
    public const string WITH_CHALLENGE = "Machine_With_Challenge";
    public const string WITHOUT_CHALLENGE = "Machine_Without_Challenge";

    /// <summary>The mini lobby open now (none when closed or never opened).</summary>
    public CasinoFrelvikMiniLobby? m_MiniLobby { get; private set; }

    /// <summary>The download screen shown now (none when no machine of this stage downloads).</summary>
    public CasinoFrelvikMachineDownloadScreen? m_DownloadScreen { get; private set; }

    /// <summary>The HUD's play button: reported, then the mini lobby opens.</summary>
    public void OnSpinPress()
    {
        if (!IsAlive)
        {
            return;
        }

        AnalyticsManager.Slot.ValueOrNull?.reportEventWithStandardParameters(PLAY_PRESSED_EVENT);
        OnMiniLobbyClick();
    }

    /// <summary>Opens the mini lobby (the tutorial's enter-machine step and the not-enough-diamonds dialog's "Play").</summary>
    public void play() => OnMiniLobbyClick();

    /// <summary>
    /// Opens the mini lobby under the stage with the build's machines, each button locked (task mark
    /// hidden) while its unlock task is not complete, else marked when the machine has an open
    /// casino task; sorted, and the tutorial told. While one is open a second press does nothing.
    /// </summary>
    public void OnMiniLobbyClick()
    {
        if (!IsAlive || m_MiniLobby is { IsAlive: true, Object.IsDestroyRequested: false })
        {
            return;
        }

        var template = ResourceManager.Slot.ValueOrNull?.LoadPrefab(CasinoFrelvikMiniLobby.TEMPLATE, lobbyTag) ?? Engine.Templates.Get(CasinoFrelvikMiniLobby.TEMPLATE, lobbyTag);
        if (template == null)
        {
            LogManager.Slot.ValueOrNull?.LogError("CasinoFrelvikLobby: no " + CasinoFrelvikMiniLobby.TEMPLATE + " template; the machines cannot be reached from the casino");
            return;
        }

        var instance = Engine.Instantiate(template, Object);
        var miniLobby = instance.Get<CasinoFrelvikMiniLobby>();
        if (miniLobby == null)
        {
            LogManager.Slot.ValueOrNull?.LogError("CasinoFrelvikLobby: the " + CasinoFrelvikMiniLobby.TEMPLATE + " template has no mini lobby");
            instance.Destroy();
            return;
        }

        m_MiniLobby = miniLobby;
        miniLobby.Setup(getStagesList());
        var casino = CasinoData.instance;
        foreach (var button in miniLobby.getMachineButtonsList() ?? [])
        {
            if (miniLobby.getMachineUnlockConfigurationForMachine(button.machineName) is { } unlock && !casino.isChallengeComplete(unlock.challengeID))
            {
                button.updateLockState(true);
                button.setHasChallenge(false);
            }
            else
            {
                button.updateLockState(false);
                button.setHasChallenge(CasinoTasks.getAllTasksForMachine(button.machineName).Count > 0);
            }

            button.onMachinePress = OnMiniLobbyMachinePress;
        }

        miniLobby.SortToShowChallenges();
        m_LobbyTutorial?.OnMiniLobbyScreenOpen(instance);
    }

    /// <summary>The build's machines: the names of its Machine bundles, in the build's order.</summary>
    public List<string> getStagesList() =>
        [.. (GameConfig.data?.ASSET_BUNDLE_CONFIGURATIONS ?? []).Where(b => b.assetBundleType == AssetBundleType.Machine).Select(b => b.name)];

    /// <summary>Opens <paramref name="task"/>'s machine with the task as its stage data (saved progress, current chapter).</summary>
    public void OpenTask(CasinoTaskDefinition task)
    {
        if (task == null || !IsAlive)
        {
            LogManager.Slot.ValueOrNull?.LogError("CasinoFrelvikLobby: no task to open");
            return;
        }

        var data = CasinoChallengeConstructorData.ForTask(task, CasinoData.instance.getTaskProgress(task.id).Accumulated, m_CasinoChapterManager?.getCurrentChapter()?.ChapterID ?? string.Empty);
        if (lobbyTag.Length > 0)
        {
            data.lobbyTag = lobbyTag;
        }

        LobbyPorts.App.ValueOrNull?.setPendingStageData(task.Machine, data);
        OpenStage(task.Machine);
    }

    /// <summary>Saves a changed world, shows the download screen when the stage must download first, and asks the lobby core for the stage.</summary>
    public void OpenStage(string stage)
    {
        if (!IsAlive || string.IsNullOrEmpty(stage))
        {
            return;
        }

        SaveCasino();
        // One screen per download: a second press on the same machine while it downloads makes no second screen.
        var shown = m_DownloadScreen is { IsAlive: true, Object.IsDestroyRequested: false } screen && screen.machineToOpen == stage;
        if (!shown && NeedsDownload(stage))
        {
            m_DownloadScreen = CasinoFrelvikMachineDownloadScreen.CreateAndShow(stage, lobbyTag, Object);
        }

        onMachinePress(stage);
    }

    // A pick in the mini lobby: the machine's first open task, else the plain machine.
    private void OnMiniLobbyMachinePress(string machine)
    {
        if (!IsAlive || enteredStage)
        {
            return;
        }

        var tasks = CasinoTasks.getAllTasksForMachine(machine);
        string kind;
        if (tasks.Count == 0)
        {
            kind = WITHOUT_CHALLENGE;
            OpenStage(machine);
        }
        else
        {
            kind = WITH_CHALLENGE;
            OpenTask(tasks[0]);
        }

        AnalyticsManager.Slot.ValueOrNull?.reportEventWithStandardParameters(MACHINE_PRESSED_EVENT, [new("type", kind)]);
    }

    private static bool NeedsDownload(string stage)
    {
        var requirements = GameConfig.data?.STAGES_REQUIREMENTS.Find(r => r.stageName == stage);
        return requirements != null && AssetBundleManager.Slot.ValueOrNull is { } bundles && !bundles.isStagesAssetBundleLoaded(requirements) && bundles.needToDownloadStage(requirements);
    }
}
