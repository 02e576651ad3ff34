/*
 * Drives the lobby stage through `LobbyStageRig` and checks it by what it leaves behind: the text
 * calls in `rig.Gui.Calls`, the stage switches in `rig.Root.Replaced`, the reported events and the
 * content log. A test builds the rig, changes settings or state before `Start()` where the
 * start-up has to see them, then acts and pumps frames so that queued work can run. Work that
 * depends on a download is awaited with `RunUntil` instead of a fixed number of frames. Rigs
 * install themselves in shared service slots, so one rig has to be disposed before the next is
 * built.
 */
using Frelvik.Game.Content;
using Frelvik.Game.Kernel;
using Frelvik.Game.Kernel.Config;
using Frelvik.Game.Kernel.Diagnostics;
using Frelvik.Game.Kernel.Network;
using Frelvik.Platform.Core;

namespace Frelvik.Game.Tests.Lobby.Stage;

/// <summary>
/// The lobby stage: the GUI filled from the player, the start-up in its fixed order, the screens
/// queue, the road from a machine press to the opened machine, the recent and favourite lists, the
/// locks and the tear-down that leaves no handler behind.
/// </summary>
[Collection(GameStatics.Name)]
public sealed class LobbyStageTests
{
    /// <summary>
    /// The expected values come from the rig: three stage requirements (the lobby and two machines)
    /// and a player at level 12, below the 20 that the locked machine needs.
    /// </summary>
    [Fact]
    public void Setting_the_player_fills_the_gui_and_the_first_frame_runs_the_start_up_in_order()
    {
        using var rig = new LobbyStageRig();
        rig.Start();

        // Exact order matters for the first six calls, which take indexes 0 to 5 in the recording.
        Assert.Equal(
            ["setStagesRequirements(3)", "setBalanceImmediate(123456789012)", "setPremiumBalanceImmediate(40)", "setLevelProgress(12,0)", "setLevel(12)", "initializeTabGui"],
            rig.Gui.Calls.Take(6));
        // `FindIndex` gives the first match or -1. Requiring `downloads > 5` puts the statuses
        // after the six calls above, and `locks > downloads` then also rules out a missing lock
        // call.
        var downloads = rig.Gui.Calls.FindIndex(c => c.StartsWith("setStageDownloadStatus(", StringComparison.Ordinal));
        var locks = rig.Gui.Calls.FindIndex(c => c.StartsWith("setStageLockState(", StringComparison.Ordinal));
        Assert.True(downloads > 5 && locks > downloads, string.Join(", ", rig.Gui.Calls));
        // The prefix "setStageDownloadStatus(" is 23 characters long, so the slice from 23 to the
        // comma is the stage name: "setStageDownloadStatus(fv_frostpeaks,False)" gives
        // "fv_frostpeaks". The statuses must follow the order of the configured requirements.
        Assert.Equal(["lobby", LobbyStageRig.Open, LobbyStageRig.Locked], rig.Gui.Calls.Where(c => c.StartsWith("setStageDownloadStatus(", StringComparison.Ordinal)).Select(c => c[23..c.IndexOf(',', StringComparison.Ordinal)]));
        Assert.Equal("LOBBY_LOADED_EVENT", rig.Reported.First());
        Assert.Equal("lobby", rig.App.LoadingTag);

        string[] order =
        [
            "CollectAppEnvironmentExtension.initiateCollectUpdate",
        ];
        // The rig's constructor clears `StubCalls`, so positions count from this rig's first call.
        // A call that was not made gives -1, which has to be ruled out separately because -1 would
        // still sort as a valid first position.
        var positions = order.Select(call => StubCalls.Calls.ToList().IndexOf(call)).ToList();
        Assert.DoesNotContain(-1, positions);
        Assert.Equal(positions.Order(), positions);
    }

    /// <summary>
    /// Queued screens wait in `pauseScreenLaunchers`; closing the open one lets the next launcher
    /// run, and a cancelled launcher is passed over when its turn comes.
    /// </summary>
    [Fact]
    public void The_screens_queue_opens_one_screen_at_a_time_in_queuing_order_and_moves_past_cancelled_ones()
    {
        using var rig = new LobbyStageRig().Start();
        // The template of the screen to be cancelled is registered too, so its failure to open can
        // be put down to the cancellation and not to a missing template.
        foreach (var name in new[] { "First", "DailyBonusScreen", "Second", "Third" })
        {
            rig.ScreenTemplate(name);
        }

        rig.Stage.addPauseLauncher("First", null, string.Empty);
        rig.Stage.addPauseLauncher("DailyBonusScreen", null);
        rig.Stage.addPauseLauncher("Second", null);
        rig.Frames(2);
        Assert.Equal(["First"], rig.OpenScreens());

        // Cancelling takes two steps: the name goes into the removal list, then the transition
        // call applies that list to the queue.
        rig.Stage.m_screenLaunchersToRemoveOnTransitionFromLobby.Add("DailyBonusScreen");
        rig.Stage.removeScreensFromPauseLauncherOnTransition();
        rig.Stage.addPauseLauncher("Third", null);
        // A cancelled launcher still counts as present: it keeps its place until the queue reaches
        // it, so this check alone does not tell whether a screen will open.
        Assert.True(rig.Stage.checkScreenExistsInPauseLaunchers("DailyBonusScreen"));

        // `CloseScreen` pumps three frames after closing, which gives the queue time to skip the
        // cancelled entry and open "Second" before the assertion.
        rig.CloseScreen("First");
        Assert.Equal(["Second"], rig.OpenScreens());
        rig.CloseScreen("Second");
        Assert.Equal(["Third"], rig.OpenScreens());
        rig.CloseScreen("Third");
        Assert.Empty(rig.OpenScreens());
        Assert.Empty(rig.Stage.pauseScreenLaunchers);
    }

    /// <summary>
    /// Covers three ways a launcher can go wrong: no template, a template without a `Screen`
    /// component, and a set-up callback that throws. Each is logged, and none may block the
    /// launcher behind it.
    /// </summary>
    [Theory]
    [InlineData("missing")]
    [InlineData("without a screen")]
    [InlineData("whose set-up fails")]
    public void A_queued_screen_whose_template_is_missing_lets_the_next_one_open(string first)
    {
        using var rig = new LobbyStageRig().Start();
        rig.ScreenTemplate("Present");
        rig.ScreenTemplate("Failing");
        // Registered directly because `ScreenTemplate` would add the `Screen` component that this
        // case has to lack.
        rig.Engine.Templates.Register("Bare", () => new SceneObject("Bare"), "lobby");

        switch (first)
        {
            case "missing":
                rig.Stage.addPauseLauncher("Missing", null);
                break;
            case "without a screen":
                rig.Stage.addPauseLauncher("Bare", null);
                break;
            default:
                // A throwing callback does not stop the screen from opening. It therefore holds
                // the queue like a healthy one and has to be closed before "Present" can show.
                rig.Stage.addPauseLauncher("Failing", _ => throw new InvalidOperationException("broken set-up"));
                rig.Frames(2);
                Assert.Equal(["Failing"], rig.OpenScreens());
                rig.CloseScreen("Failing");
                break;
        }

        rig.Stage.addPauseLauncher("Present", null);
        rig.Frames(2);

        Assert.Equal(["Present"], rig.OpenScreens());
        Assert.True(rig.Content.Logged(first == "missing" ? "its template is missing: Missing" : first == "without a screen" ? "its template has no screen: Bare" : "broken set-up"));
    }

    /// <summary>
    /// Both requests come before any frame runs, so the second one meets a launcher that is still
    /// waiting.
    /// </summary>
    [Fact]
    public void The_rating_window_is_queued_once_while_it_waits_or_shows()
    {
        using var rig = new LobbyStageRig().Start();
        rig.ScreenTemplate("RateWindow");

        rig.Stage.ShowRateWindow();
        rig.Stage.ShowRateWindow();
        rig.Frames(2);

        // The window is already open here and its launcher is still listed: an entry leaves the
        // queue when its screen closes, not when it opens.
        Assert.Single(rig.Stage.pauseScreenLaunchers);
        Assert.Equal(["RateWindow"], rig.OpenScreens());
        Assert.Contains("rate was prompted", rig.Reported);
    }

    /// <summary>
    /// Publishing and fetching beforehand loads the bundle, so the press goes straight to the
    /// launch animation with no download.
    /// </summary>
    [Fact]
    public void Pressing_a_loaded_machine_launches_it_once_after_the_animation_with_its_place_in_the_tab()
    {
        using var rig = new LobbyStageRig().Start();
        rig.Content.Publish(LobbyStageRig.Open);
        rig.Content.Fetch(LobbyStageRig.Open);
        // Holds the animation open until `FinishLaunch`, so the test can look at the moment
        // between the press and the stage switch.
        rig.Gui.HoldLaunch = true;

        rig.Gui.Press(LobbyStageRig.Open);

        Assert.Contains("SetUIStatus(False)", rig.Gui.Calls);
        Assert.Contains($"runStageLaunchAnimationSequence({LobbyStageRig.Open})", rig.Gui.Calls);
        Assert.Empty(rig.Root.Replaced);
        Assert.DoesNotContain(rig.Gui.Calls, c => c.StartsWith("onStageDownloadStarted", StringComparison.Ordinal));

        rig.Gui.FinishLaunch();
        Assert.Equal([(LobbyStageRig.Open, StageOpenTriggerType.OpenedFromAnotherStage)], rig.Root.Replaced);
        Assert.True(rig.Stage.enteredStage);
        var entered = Assert.Single(rig.Analytics.Reported, r => r.EventTag == Lobbies.Lobby.STAGE_ENTER_FROM_LOBBY_EVENT).Parameters;
        Assert.Equal(LobbyStageRig.Open, entered["stage_entered"]);
        Assert.Equal("ALL", entered["lobby_tab"]);
        // The position counts from zero: the rig's tab list is built from the open machine
        // followed by the locked one, so the open one is at "0".
        Assert.Equal("0", entered["stage_position_on_page"]);

        // `enteredStage` is already set, so a later start, even for another machine, must neither
        // switch the stage nor report a second event.
        rig.Stage.startStage(LobbyStageRig.Locked);
        Assert.Single(rig.Root.Replaced);
        Assert.Single(rig.Analytics.Reported, r => r.EventTag == Lobbies.Lobby.STAGE_ENTER_FROM_LOBBY_EVENT);
    }

    /// <summary>
    /// The bundle is published but not fetched, so the press has to download it first.
    /// </summary>
    [Fact]
    public void A_missing_machine_downloads_with_progress_and_opens_when_the_download_ends()
    {
        using var rig = new LobbyStageRig().Start();
        rig.Content.Publish(LobbyStageRig.Open);

        rig.Gui.Press(LobbyStageRig.Open);
        rig.Content.RunUntil(() => rig.Root.Replaced.Count > 0);

        var calls = rig.Gui.Calls;
        var started = calls.IndexOf($"onStageDownloadStarted({LobbyStageRig.Open})");
        var progress = calls.FindIndex(c => c.StartsWith($"setStageDownloadProgress({LobbyStageRig.Open}", StringComparison.Ordinal));
        var completed = calls.IndexOf($"onStageDownloadCompleted({LobbyStageRig.Open},True,)");
        // As `IndexOf` and `FindIndex` give -1 for no match, `started >= 0` together with the two
        // comparisons proves that all three calls exist as well as their order.
        Assert.True(started >= 0 && progress > started && completed > progress, string.Join(", ", calls));
        Assert.Equal(LobbyStageRig.Open, rig.Root.Replaced.Single().Stage);
    }

    /// <summary>
    /// The download is begun before `Start()`, so the lobby finds it running. A stage download is
    /// shown as downloading, a bare bundle fetch is not, yet a press opens the machine in both
    /// cases.
    /// </summary>
    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void A_machine_whose_bundle_loads_as_the_lobby_starts_shows_downloading_only_for_its_own_download_and_opens_on_a_press(bool stageDownload)
    {
        using var rig = new LobbyStageRig();
        rig.Content.Publish(LobbyStageRig.Open);
        var requirements = GameConfig.data!.STAGES_REQUIREMENTS.Find(r => r.stageName == LobbyStageRig.Open)!;
        if (stageDownload)
        {
            rig.Content.Manager.DownloadAssetBundlesForStage(requirements);
        }
        else
        {
            // A fetch of the bundle on its own, as a preload makes: it ends with no stage completion.
            rig.Content.Manager.DownloadAssetBundle(LobbyStageRig.Open, AssetBundleManager.PRELOAD_HOLDER_KEY, null, null, null);
        }

        rig.Start();
        // Guards the test's own premise: had the fetch ended during the first frame, the status
        // check below would no longer test a running download.
        Assert.True(rig.Content.Manager.isAssetBundleCurrentlyLoading(LobbyStageRig.Open), "the fetch ended before the lobby started");
        // The interpolated bool prints as "True" or "False", the form in which the GUI records it.
        Assert.Contains($"setStageDownloadStatus({LobbyStageRig.Open},{stageDownload})", rig.Gui.Calls);

        rig.Gui.Press(LobbyStageRig.Open);
        rig.Content.RunUntil(() => rig.Root.Replaced.Count > 0);

        Assert.Equal(LobbyStageRig.Open, rig.Root.Replaced.Single().Stage);
        Assert.Contains($"onStageDownloadCompleted({LobbyStageRig.Open},True,)", rig.Gui.Calls);
    }

    /// <summary>
    /// Nothing is published for the machine, so its download ends in failure.
    /// </summary>
    [Fact]
    public void A_failed_download_keeps_the_lobby_and_forgets_the_lobbys_request()
    {
        using var rig = new LobbyStageRig().Start();

        rig.Gui.Press(LobbyStageRig.Open);
        rig.Content.RunUntil(() => rig.Gui.Calls.Exists(c => c.StartsWith("onStageDownloadCompleted", StringComparison.Ordinal)));

        Assert.Contains($"onStageDownloadCompleted({LobbyStageRig.Open},False,{Lobbies.Opening.StageOpener.DOWNLOAD_FAILED_MESSAGE})", rig.Gui.Calls);
        Assert.Empty(rig.Root.Replaced);
        Assert.False(rig.Stage.enteredStage);
        // The stage may have no entry at all once its callers are gone, hence the fallback to an
        // empty list. A lobby left in it would still be registered as waiting for this stage.
        Assert.DoesNotContain(rig.Stage.m_stageOpener!.stageToCallersDict.GetValueOrDefault(LobbyStageRig.Open) ?? [], c => ReferenceEquals(c, rig.Stage));
    }

    /// <summary>
    /// The rows fit one rule: `enter` must be set, no window may be open, and either the download
    /// is local or the GUI agrees. Row one enters without the GUI's consent because it is local;
    /// row three differs from row two just in that consent and stays.
    /// </summary>
    [Theory]
    [InlineData(true, true, false, false, true)]
    [InlineData(false, true, false, true, true)]
    [InlineData(false, true, false, false, false)]
    [InlineData(false, false, false, true, false)]
    [InlineData(false, true, true, true, false)]
    public void A_finished_download_enters_its_stage_only_when_nothing_holds_the_player_in_the_lobby(bool local, bool enter, bool windowOpen, bool guiAgrees, bool expected)
    {
        using var rig = new LobbyStageRig().Start();
        rig.Stage.shouldEnterStageAfterDownload = enter;
        rig.Gui.EntersAfterDownload = guiAgrees;
        if (windowOpen)
        {
            rig.Stage.openWindows.Add(Lobbies.Lobby.COIN_STORE_OPEN_STRING);
        }

        var info = new DownloadCompletionInfo(LobbyStageRig.Open, LobbyStageRig.Open, local, DownloadCompletionResult.DownloadSucceeded);

        Assert.Equal(expected, rig.Stage.shouldOpenStageAfterDownload(info));
    }

    /// <summary>
    /// `openStage` compares the requester with the lobby itself; a foreign object and null are both
    /// turned away. The preview test passes `rig.Stage` and gets through.
    /// </summary>
    [Fact]
    public void Another_owners_open_request_is_ignored()
    {
        using var rig = new LobbyStageRig().Start();

        rig.Stage.openStage(LobbyStageRig.Open, new object());
        rig.Stage.openStage(LobbyStageRig.Open, null);

        Assert.Empty(rig.Root.Replaced);
        Assert.DoesNotContain(rig.Gui.Calls, c => c.StartsWith("runStageLaunchAnimationSequence", StringComparison.Ordinal));
    }

    /// <summary>
    /// The preview needs both the lobby's setting and the player's flag. With no preview prefab to
    /// show, the lobby logs that and switches stage within the same call, so no frame is pumped.
    /// </summary>
    [Fact]
    public void A_wanted_preview_without_the_machines_description_starts_the_machine_at_once()
    {
        using var rig = new LobbyStageRig(settings: s => s.hasMachinePreviewScreen = true).Start();
        rig.Player.showMachinePreviewScreen = true;

        rig.Stage.openStage(LobbyStageRig.Open, rig.Stage);

        Assert.True(rig.Content.Logged("didn't find machine preview prefab for stage: " + LobbyStageRig.Open));
        Assert.Equal(LobbyStageRig.Open, rig.Root.Replaced.Single().Stage);
    }

    /// <summary>
    /// The later switch comes first: replacing with the locked machine and then the open one gives
    /// open, locked.
    /// </summary>
    [Fact]
    public void A_stage_switch_puts_the_machine_first_in_the_recent_list_only_in_a_lobby_with_tabs()
    {
        // The block disposes this rig before the one without tabs is built, since both install
        // into the same service slots.
        using (var rig = new LobbyStageRig().Start())
        {
            rig.App.RaiseStageReplace(LobbyStageRig.Locked);
            rig.App.RaiseStageReplace(LobbyStageRig.Open);
            Assert.Equal([LobbyStageRig.Open, LobbyStageRig.Locked], rig.Player.lobbyPlayerPrefrenceData.getRecentMachinesPlayed());
        }

        using var plain = new LobbyStageRig(withTabs: false).Start();
        plain.App.RaiseStageReplace(LobbyStageRig.Open);
        Assert.Empty(plain.Player.lobbyPlayerPrefrenceData.getRecentMachinesPlayed());
    }

    [Fact]
    public void The_favourite_press_toggles_the_machine_only_in_a_lobby_with_tabs()
    {
        using (var rig = new LobbyStageRig().Start())
        {
            rig.Gui.PressFavorite(LobbyStageRig.Open);
            Assert.Equal([LobbyStageRig.Open], rig.Player.lobbyPlayerPrefrenceData.getFavoriteMachines());
            rig.Gui.PressFavorite(LobbyStageRig.Open);
            Assert.Empty(rig.Player.lobbyPlayerPrefrenceData.getFavoriteMachines());
        }

        using var plain = new LobbyStageRig(withTabs: false).Start();
        plain.Gui.PressFavorite(LobbyStageRig.Open);
        Assert.Empty(plain.Player.lobbyPlayerPrefrenceData.getFavoriteMachines());
    }

    /// <summary>
    /// Locks are recorded per stage in `Gui.Locks`; clearing it before an action shows that the
    /// entries read afterwards were told again.
    /// </summary>
    [Fact]
    public void Locks_follow_the_level_and_are_told_again_on_a_balance_change_and_a_sync()
    {
        using var rig = new LobbyStageRig().Start();
        Assert.False(rig.Gui.Locks[LobbyStageRig.Open]);
        Assert.True(rig.Gui.Locks[LobbyStageRig.Locked]);

        rig.Gui.Locks.Clear();
        rig.Player.addBalance(1);
        // One entry for each configured stage, the lobby included.
        Assert.Equal(3, rig.Gui.Locks.Count);

        // Level 12 plus 8 gives exactly 20, the machine's `requiredLevel`, so reaching the
        // required level is enough to unlock.
        rig.Player.addLevel(8);
        rig.Gui.Locks.Clear();
        rig.App.RaiseSynced();
        Assert.False(rig.Gui.Locks[LobbyStageRig.Locked]);
        Assert.Contains("setLevel(20)", rig.Gui.Calls);
    }

    /// <summary>
    /// The state is set before `Start()` so that the start-up itself meets the lost connection. The
    /// two alerts expected are one from there and one from the raised change.
    /// </summary>
    [Fact]
    public void A_lost_connection_runs_the_apps_alert_with_the_lobby_tag()
    {
        using var rig = new LobbyStageRig();
        rig.App.State = eInternetConnectionState.Disconnected;
        rig.Start();
        rig.App.RaiseConnection(eInternetConnectionState.Disconnected);

        Assert.Equal(["lobby", "lobby"], rig.App.NoConnectionAlerts);
    }

    /// <summary>
    /// Returning false tells the caller that the lobby did not handle the key.
    /// </summary>
    [Fact]
    public void The_back_key_is_left_to_the_app_without_a_trail()
    {
        using var rig = new LobbyStageRig().Start();

        Assert.False(rig.Stage.OnBackButtonPress());
        Assert.Equal("lobby", rig.Stage.getStageName());
    }

    /// <summary>
    /// Three bundles are loaded, then unloaded around a kept stage: the lobby's own and the named
    /// stage's stay, the remaining machine's goes.
    /// </summary>
    [Fact]
    public void Unloading_after_a_download_keeps_the_lobbys_own_bundle_both_stages_bundles_and_the_exclusions()
    {
        using var rig = new LobbyStageRig().Start();
        foreach (var name in new[] { "lobby", LobbyStageRig.Open, LobbyStageRig.Locked })
        {
            rig.Content.Publish(name);
            rig.Content.Fetch(name);
        }

        rig.Stage.unloadOtherLoadedBundles(LobbyStageRig.Open, string.Empty);
        Assert.True(rig.Content.Manager.isAssetBundleLoaded("lobby"));
        Assert.True(rig.Content.Manager.isAssetBundleLoaded(LobbyStageRig.Open));
        Assert.False(rig.Content.Manager.isAssetBundleLoaded(LobbyStageRig.Locked));

        // The first unload dropped this bundle, so it is loaded again before the exclusion is
        // tested.
        rig.Content.Fetch(LobbyStageRig.Locked);
        rig.Stage.m_ExcludeUnloadingAssetBundleAfterDownloadOtherOne.Add(LobbyStageRig.Locked);
        // "unknown" matches neither machine, so the open machine loses the protection it had as
        // the named stage, while the locked one survives through the exclusion list alone.
        rig.Stage.unloadOtherLoadedBundles("unknown", string.Empty);
        Assert.True(rig.Content.Manager.isAssetBundleLoaded(LobbyStageRig.Locked));
        Assert.False(rig.Content.Manager.isAssetBundleLoaded(LobbyStageRig.Open));
    }

    /// <summary>
    /// The rig is disposed in `finally` and not by `using`, as the test destroys the lobby object
    /// itself midway and the services and temporary folder still have to be released if an
    /// assertion fails.
    /// </summary>
    [Fact]
    public void Going_away_leaves_no_handler_on_the_app_the_player_or_the_gui()
    {
        var rig = new LobbyStageRig().Start();
        try
        {
            // Without this check, the zero expected below would also pass for a lobby that had
            // never subscribed.
            Assert.True(rig.App.Listeners > 0);
            rig.Object.Destroy();
            rig.Frames();

            Assert.Equal(0, rig.App.Listeners);
            // Counted after the tear-down, so calls made while closing do not matter. A balance
            // change and a sync both reach the GUI of a living lobby, so an unchanged count shows
            // that those handlers are gone.
            var before = rig.Gui.Calls.Count;
            rig.Player.addBalance(5);
            rig.App.RaiseSynced();
            Assert.Equal(before, rig.Gui.Calls.Count);
            Assert.Null(rig.Stage.m_stageOpener!.OnOpenStage);
        }
        finally
        {
            rig.Dispose();
        }
    }
}
