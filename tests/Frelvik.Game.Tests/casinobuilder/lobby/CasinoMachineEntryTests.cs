/*
 * The constructor adds five machines to the configuration and registers a mini lobby in which one
 * of them is locked. A test then opens the lobby, presses play and picks a machine through its
 * button, as a player would. What follows is read from the pending data in the fake app, the
 * reported analytics events, the stored casino or the download screen. Configuration, template and
 * app must be in place before rig.Open, since the lobby works from them.
 */
using Frelvik.Game.CasinoBuilder;
using Frelvik.Game.CasinoBuilder.Lobbies;
using Frelvik.Game.Content;
using Frelvik.Game.Kernel.Config;
using Frelvik.Game.Kernel.Registry;
using Frelvik.Game.Lobbies.Ports;
using Frelvik.Game.Players.Data;
using Frelvik.Game.Tests.Lobby.Stage;
using Frelvik.Platform.Content;

namespace Frelvik.Game.Tests.CasinoBuilder.Lobbies;

/// <summary>
/// Entering the machines from the casino lobby on the local server: the play button's mini lobby
/// with the build's machines, locks and task marks, and what a pick hands to the machine.
/// </summary>
[Collection(GameStatics.Name)]
public sealed class CasinoMachineEntryTests : IDisposable
{
    // Two task machines (from the built-in task catalogue), a machine with no task and a task machine held back by a task not done.
    private static readonly string[] Machines = ["fv_plainmachine", "fv_frostpeaks", "fv_goldenlines", "fv_cherryclassic"];
    private const string Downloaded = "fv_jaguarways";
    /// <summary>
    /// No test completes this task, so the machine that waits for it stays locked.
    /// </summary>
    private const string UnlockTask = "R9_Not_Yet_Done";

    private readonly CasinoStageRig rig = new();
    private readonly GameServicesScope services = GameServices.Scope();
    private readonly FakeLobbyApp app = new();

    public CasinoMachineEntryTests()
    {
        services.Install(LobbyPorts.App, app);
        var config = GameConfig.data!;
        foreach (var machine in Machines)
        {
            // Each machine gets a bundle of its own name and a stage that requires just that
            // bundle; getStagesList returns the stages in the order they are added here.
            config.ASSET_BUNDLE_CONFIGURATIONS.Add(new AssetBundleConfiguration { name = machine, version = 0, assetBundleType = AssetBundleType.Machine });
            config.STAGES_REQUIREMENTS.Add(new StageRequirements { stageName = machine, requiredAssetBundles = [machine] });
        }

        // A machine whose bundle the device has not fetched yet.
        config.ASSET_BUNDLE_CONFIGURATIONS.Add(new AssetBundleConfiguration { name = Downloaded, version = 3, assetBundleType = AssetBundleType.Machine });
        config.STAGES_REQUIREMENTS.Add(new StageRequirements { stageName = Downloaded, requiredAssetBundles = [Downloaded] });
        rig.Engine.Templates.Register(CasinoFrelvikMiniLobby.TEMPLATE, () =>
        {
            var root = CasinoFrelvikMiniLobbyTemplates.BuildMiniLobby(rig.Engine);
            // Adds the lock to the freshly built root, so each mini lobby made from this template
            // holds back fv_cherryclassic.
            root.Get<CasinoFrelvikMiniLobby>()!.unlocksByChallenge.Add(new MachineUnlockConfiguration { machineName = "fv_cherryclassic", challengeID = UnlockTask });
            return root;
        }, CasinoFrelvikMiniLobbyTemplates.TAG);
    }

    // The scopes end in the reverse order of their start, so each puts back what it found.
    public void Dispose()
    {
        services.Dispose();
        rig.Dispose();
    }

    [Fact]
    public void Play_opens_the_mini_lobby_once_with_the_build_s_machines_task_machines_first_and_a_held_back_machine_locked()
    {
        var lobby = rig.Open();

        lobby.OnSpinPress();
        // The second press must not open another mini lobby, yet it is still reported, so the
        // event count below is two.
        lobby.OnSpinPress();
        rig.RunSeconds(0.5);

        var opened = lobby.Object.GetAllInChildren<CasinoFrelvikMiniLobby>();
        var miniLobby = Assert.Single(opened);
        Assert.Equal([.. Machines, Downloaded], lobby.getStagesList());
        var buttons = miniLobby.getMachineButtonsList()!;
        // The configured order is changed: machines with an open task come first, then the one
        // without, and the locked one goes last even though it has a task.
        Assert.Equal("fv_frostpeaks fv_goldenlines fv_jaguarways fv_plainmachine fv_cherryclassic", string.Join(' ', buttons.Select(b => b.machineName)));
        // The lock is asked first, so a locked machine reads as "locked" whether or not it has a
        // task.
        Assert.Equal("marked marked marked open locked", string.Join(' ', buttons.Select(b => b.getLockedState() ? "locked" : b.getHasChallenge() ? "marked" : "open")));
        Assert.Equal(2, rig.Sync.Analytics.Reported.Count(r => r.EventTag == CasinoFrelvikLobby.PLAY_PRESSED_EVENT));
    }

    [Fact]
    public void A_task_machine_opens_with_its_first_task_its_saved_progress_and_the_current_chapter()
    {
        // Stored before the lobby opens, so the 7 must travel from the casino data into the
        // payload's accumulated value.
        rig.Casino.UpdateTaskProgress("task_goldenlines_winning_spins", 7);
        var lobby = rig.Open();
        lobby.OnSpinPress();
        rig.RunSeconds(0.2);

        Press(lobby, "fv_goldenlines");

        var (stage, payload) = Assert.Single(app.PendingData);
        var data = Assert.IsType<CasinoChallengeConstructorData>(payload);
        Assert.Equal("fv_goldenlines", stage);
        Assert.Equal(("task_goldenlines_winning_spins", 7, "fv_goldenlines", CasinoFrelvikLobbyTemplates.LOBBY_TAG), (data.id, data.accumulated, data.challengeMachineTag, data.lobbyTag));
        Assert.Equal(lobby.m_CasinoChapterManager!.getCurrentChapter()?.ChapterID ?? string.Empty, data.chapterID);
        // The comparison above would also hold if both sides were empty, so this line makes sure
        // that there is a current chapter.
        Assert.NotEmpty(data.chapterID);
        Assert.Equal(CasinoFrelvikLobby.WITH_CHALLENGE, PickType());
    }

    [Fact]
    public void A_machine_without_a_task_opens_as_a_plain_stage_and_a_changed_world_is_saved_before_it()
    {
        var lobby = rig.Open();
        var spot = lobby.m_CasinoView!.Placements.First(p => p.placementTag == CasinoStageRig.BarSpot);
        spot.CurrentItem = "bar_counter";
        // The item is changed directly on the spot, so the flag that tells the lobby there is
        // something to save is set by hand.
        lobby.m_CasinoView.viewChanged = true;
        lobby.OnSpinPress();
        rig.RunSeconds(0.2);

        Press(lobby, "fv_plainmachine");

        Assert.Empty(app.PendingData);
        Assert.Equal(CasinoFrelvikLobby.WITHOUT_CHALLENGE, PickType());
        // A fresh CasinoData reads from storage, so the item is found only if it was really saved
        // and not just changed in memory.
        var stored = new CasinoData();
        stored.ReadBackStored();
        Assert.Equal("bar_counter", stored.module.GetPlacementByName(CasinoStageRig.BarSpot)?.item);
    }

    [Fact]
    public void A_machine_that_must_download_shows_one_download_screen_for_it()
    {
        using var cache = new TemporaryFolder();
        var bundles = new AssetBundleManager(new BundleCache(cache.Path, new StalledDownloader(), rig.Engine.Log));
        bundles.SetPlayer(rig.Player);
        // Replaces the bundle manager before the lobby opens, so the pick meets an empty cache and
        // a download that never finishes.
        services.Install(AssetBundleManager.Slot, bundles);
        var lobby = rig.Open();
        lobby.OnSpinPress();
        rig.RunSeconds(0.2);

        Press(lobby, Downloaded);
        // Asks for the same stage again while its download is under way; the single screen found
        // below shows that no second one is added.
        lobby.OpenStage(Downloaded);

        var screen = Assert.Single(lobby.Object.GetAllInChildren<CasinoFrelvikMachineDownloadScreen>());
        Assert.Equal(Downloaded, screen.machineToOpen);
    }

    // Transfers that never end, so a download stays under way.
    private sealed class StalledDownloader : IBundleDownloader
    {
        /// <summary>
        /// The task ends only through cancellation, and then as cancelled, never as a completed
        /// download.
        /// </summary>
        public Task DownloadAsync(Uri url, Stream destination, IProgress<float>? progress, CancellationToken cancellationToken) =>
            Task.Delay(Timeout.Infinite, cancellationToken);
    }

    /// <summary>
    /// Gives the bundle cache a new directory of its own, so nothing fetched earlier can be found
    /// in it, and deletes it with its contents when the test method ends.
    /// </summary>
    private sealed class TemporaryFolder : IDisposable
    {
        public string Path { get; } = Directory.CreateTempSubdirectory("casino-entry").FullName;

        public void Dispose() => Directory.Delete(Path, recursive: true);
    }

    /// <summary>
    /// Needs an open mini lobby and throws if no button carries the name, so a missing machine
    /// fails the test here.
    /// </summary>
    private static void Press(CasinoFrelvikLobby lobby, string machine) =>
        lobby.m_MiniLobby!.getMachineButtonsList()!.First(b => b.machineName == machine).button!.SimulateClick();

    /// <summary>
    /// Requires exactly one machine-pressed event and returns its type, so a pick reported twice or
    /// not at all fails as well.
    /// </summary>
    private string? PickType() =>
        Assert.Single(rig.Sync.Analytics.Reported, r => r.EventTag == CasinoFrelvikLobby.MACHINE_PRESSED_EVENT).Parameters["type"];
}
