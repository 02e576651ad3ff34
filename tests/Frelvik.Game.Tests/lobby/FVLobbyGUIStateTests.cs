/*
 * Drives a built lobby screen through FVLobbyGUIRig, calling its methods as a lobby would and
 * checking tiles, tab buttons, events, log lines and the player's record. Each test makes its own
 * rig and calls Open before touching the screen, because Gui is null until then. Tests about a
 * later visit destroy LobbyRoot, run a frame and call Open again, after which rig.Gui and
 * rig.Provider are the new ones. Scrolling and tab switches are given a frame before the grid is
 * read. The GameStatics collection keeps xUnit from running these tests in parallel with others in
 * it, as the services behind them are static.
 */
using System.Numerics;
using Frelvik.Game.App.Network;
using Frelvik.Game.Kernel;
using Frelvik.Game.Kernel.Config;
using Frelvik.Game.Lobbies.Gui;
using Frelvik.Game.Lobbies.Tabs;
using Frelvik.Game.TestScenes;
using Frelvik.Platform.Core;

namespace Frelvik.Game.Tests.Lobby;

/// <summary>
/// The product lobby's states: downloads reaching the tiles and the failure notice, lock states,
/// the state kept between lobby visits, and every operation the lobby stage calls.
/// </summary>
[Collection(GameStatics.Name)]
public sealed class FVLobbyGUIStateTests
{
    /// <summary>
    /// Fifteen entries, the same five tags three times over, so each tag has three places in the
    /// grid; fv_e stands at indexes 4, 9 and 14. The list has to be longer than the grid fills at
    /// first, or the scrolling tests would have nothing left to make.
    /// </summary>
    private static readonly string[] Long = [.. Enumerable.Repeat(new[] { "fv_a", "fv_b", "fv_c", "fv_d", "fv_e" }, 3).SelectMany(t => t)];

    /// <summary>
    /// Each key is both the theory's case name and the way back to its delegate, so a new entry
    /// here becomes a new test case without further wiring.
    /// </summary>
    private static readonly Dictionary<string, Action<FVLobbyGUI>> Operations = new()
    {
        ["setStagesRequirements"] = g => g.setStagesRequirements([new StageRequirements { stageName = "fv_a", requiredLevel = 4 }]),
        ["setBalanceImmediate"] = g => g.setBalanceImmediate(5_000_000_000),
        ["setBalance"] = g => g.setBalance(7),
        ["setBalance(duration)"] = g => g.setBalance(9, 2f),
        ["setPremiumBalance"] = g =>
        {
            g.setPremiumBalanceImmediate(3);
            g.setPremiumBalance(4);
            g.setPremiumBalance(5, 1f);
        },
        ["setLevelProgress"] = g => g.setLevelProgress(3, 10),
        ["setLevel"] = g => g.setLevel(3),
        ["setStageOpenTriggerType"] = g => g.setStageOpenTriggerType(StageOpenTriggerType.OpenedFromAnotherStage),
        ["collect states"] = g =>
        {
            g.setCollectState(true, "00:10:00");
            g.setCoinStoreCollectState(true, "", false);
            g.disableCoinStoreCollectIndication();
        },
        ["SetActiveFacebookConnectIncenative"] = g => g.SetActiveFacebookConnectIncenative(true),
        ["setStageDownloadStatus"] = g => g.setStageDownloadStatus("fv_a", true),
        ["setStageLockState"] = g => g.setStageLockState("fv_b", true),
        ["downloads"] = g =>
        {
            // The three calls follow a download's own order, since progress and completion belong
            // to a stage that has started.
            g.onStageDownloadStarted("fv_c");
            g.setStageDownloadProgress("fv_c", 0.5f);
            g.onStageDownloadCompleted("fv_c", true, "done");
        },
        ["SetUIStatus"] = g =>
        {
            // Off comes before on, so the screen is left accepting input for the frames that
            // follow.
            g.SetUIStatus(false);
            g.SetUIStatus(true);
        },
        ["runStageLaunchAnimationSequence"] = g => g.runStageLaunchAnimationSequence("fv_a", null),
        ["runStageLockedAnimationSequence"] = g => g.runStageLockedAnimationSequence("fv_a", null),
        ["setStagesButtonEnabledStatus"] = g => g.setStagesButtonEnabledStatus(false),
        ["enter and exit"] = g =>
        {
            g.runStageEnterAnimationSequence(null);
            g.runStageExitAnimationSequence(null);
        },
        ["ShouldEnterStageAfterDownload"] = g => g.ShouldEnterStageAfterDownload("fv_a"),
        ["shootCoinsAnimationFromPosition"] = g =>
        {
            g.shootCoinsAnimationFromPosition(Vector3.Zero, 1, 7);
            g.shootPremiumCoinsAnimationFromPosition(Vector3.Zero, 1, 7);
        },
        ["displayPurchaseSuccessfulMessage"] = g => g.displayPurchaseSuccessfulMessage(10, null),
        ["OnBackButtonPress"] = g => g.OnBackButtonPress(),
        ["tab fetching"] = g =>
        {
            g.onTabFetchingRequestFailed();
            g.onTabFetchingRequestComplete();
        },
        ["OnShowDailyBonus"] = g => g.OnShowDailyBonus("lobby", null!, null, null),
    };

    /// <summary>
    /// Only the names travel as theory data, because a string can be serialised for test discovery
    /// and a delegate cannot; the test looks the action up again by name.
    /// </summary>
    public static TheoryData<string> Calls => new(Operations.Keys);

    /// <summary>
    /// There is no assertion: a case passes when neither the call nor the two frames after it
    /// throws. The frames matter, as work a call leaves for the next update would otherwise go
    /// unseen.
    /// </summary>
    [Theory]
    [MemberData(nameof(Calls))]
    public void Every_operation_the_lobby_calls_is_provided(string operation)
    {
        using var rig = new FVLobbyGUIRig();
        rig.Open();

        Operations[operation](rig.Gui);
        rig.Host.RunFrames(2);
    }

    /// <summary>
    /// Covers the calls that give something back: completions, the answer about entering after a
    /// download, input state and the balance shown.
    /// </summary>
    [Fact]
    public void The_screen_answers_the_lobby_and_its_completions_run()
    {
        using var rig = new FVLobbyGUIRig();
        rig.Open();
        var done = new List<string>();

        // No frame runs between these calls and the assertion, so each completion has to be
        // invoked before its call returns. The rig's screen has been given no in/out animation
        // controller to wait for.
        rig.Gui.runStageLaunchAnimationSequence("fv_a", () => done.Add("launch"));
        rig.Gui.runStageEnterAnimationSequence(() => done.Add("enter"));
        rig.Gui.runStageExitAnimationSequence(() => done.Add("exit"));
        Assert.Equal(["launch", "enter", "exit"], done);
        // The first tag is in the rig's default server order; the second is nowhere in it.
        Assert.True(rig.Gui.ShouldEnterStageAfterDownload("fv_a"));
        Assert.False(rig.Gui.ShouldEnterStageAfterDownload("fv_elsewhere"));

        // Input state has to reach the machine tiles and the tab buttons alike, and switching it
        // back on has to undo both.
        rig.Gui.SetUIStatus(false);
        Assert.All(rig.AllTiles(), t => Assert.False(t.button!.Enabled));
        Assert.All(rig.Gui.m_AllTabsButtons, t => Assert.False(t.Enabled));
        rig.Gui.SetUIStatus(true);
        Assert.All(rig.AllTiles(), t => Assert.True(t.button!.Enabled));
        Assert.All(rig.Gui.m_AllTabsButtons, t => Assert.True(t.Enabled));

        // Five billion is above the int maximum of 2,147,483,647, so a balance narrowed to 32 bits
        // anywhere on the way would fail the comparison.
        rig.Gui.setBalanceImmediate(5_000_000_000);
        Assert.Equal(5_000_000_000, rig.Gui.guiBalanceComponent!.balance);
    }

    /// <summary>
    /// Lock state and required level arrive by separate calls: the requirement supplies the text on
    /// the tile, the lobby's report supplies the lock.
    /// </summary>
    [Fact]
    public void A_stage_is_locked_until_the_lobby_reports_it_open_and_a_locked_tile_shows_its_level()
    {
        using var rig = new FVLobbyGUIRig();
        rig.Open();
        rig.Gui.setStagesRequirements([new StageRequirements { stageName = "fv_b", requiredLevel = 12 }]);

        // Nothing has reported on fv_b yet, so this checks the default answer, which is locked.
        // The same answer after the report below comes from the stored state.
        Assert.True(rig.Gui.isStageLocked("fv_b"));
        rig.Gui.setStageLockState("fv_b", true);
        rig.Gui.setStageLockState("fv_a", false);

        Assert.True(rig.Gui.isStageLocked("fv_b"));
        Assert.False(rig.Gui.isStageLocked("fv_a"));
        Assert.True(rig.Tiles("fv_b")[0].stageLocked);
        // The text is the requiredLevel of 12 set above, turned into a string.
        Assert.Equal("12", rig.Tiles("fv_b")[0].lockedString);
        Assert.False(rig.Tiles("fv_a")[0].stageLocked);
    }

    /// <summary>
    /// Follows one download across three copies of a tile, one of which does not exist when the
    /// download starts.
    /// </summary>
    [Fact]
    public void A_download_reaches_the_tiles_and_the_events_and_a_tile_made_later_takes_its_progress()
    {
        using var rig = new FVLobbyGUIRig();
        rig.Open(rig.NewProvider(("LONG", Long)));
        // The long list shows only once its tab is chosen, and the frame lets the grid settle
        // before tiles are counted.
        rig.Gui.customTabButtons["LONG"].SimulateClick();
        rig.Host.RunFrames(1);
        var events = new List<string>();
        rig.Gui.OnDownloadStarted += s => events.Add("started " + s);
        rig.Gui.OnDownloadProgressChange += (s, p) => events.Add($"progress {s} {p}");
        rig.Gui.OnDownloadComplete += (s, ok) => events.Add($"complete {s} {ok}");
        // Two of the three fv_e entries have tiles so far. The third is made only when scrolling
        // brings it near, which is what the rest of the test relies on.
        Assert.Equal(2, rig.Tiles("fv_e").Count);

        rig.Gui.onStageDownloadStarted("fv_e");
        rig.Gui.setStageDownloadProgress("fv_e", 0.25f);
        Assert.All(rig.Tiles("fv_e"), t => Assert.True(t.isDownloading));
        // Scrolling to the end during the download makes the grid create the last fv_e tile while
        // progress stands at 0.25.
        rig.Gui.machinesScrollArea!.Scroll = rig.Gui.machinesScrollArea.MaxScroll;
        rig.Host.RunFrames(1);

        // The position picks out the copy at the far end of the list; Assert.Single also fails if
        // a second copy lies beyond 2000.
        var later = Assert.Single(rig.Tiles("fv_e"), t => t.Object.LocalPosition.X > 2000f);
        Assert.True(later.isDownloading);
        // Progress is held per stage and not only on the tiles, so it outlasts any one tile and is
        // there for a tile made later.
        Assert.Equal(0.25f, rig.Gui.stageDownloadInfoDict["fv_e"].downloadProgress);
        rig.Gui.onStageDownloadCompleted("fv_e", true, "ok");

        // One event per call, in call order, however many tiles show the stage: making the late
        // tile raises no further progress event.
        Assert.Equal(["started fv_e", "progress fv_e 0.25", "complete fv_e True"], events);
        Assert.All(rig.Tiles("fv_e"), t => Assert.False(t.isDownloading));
        // Completion removes the stage's entry; one left behind would mark the next tile made for
        // it as downloading.
        Assert.Empty(rig.Gui.stageDownloadInfoDict);
    }

    // The built-in notice runs on tweens; a notice whose look is an animator plays its clips.
    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void A_failed_download_shows_the_notice_and_the_tiles_are_restored_when_it_closes(bool animated)
    {
        using var rig = new FVLobbyGUIRig();
        rig.Open();
        if (animated)
        {
            // The template must be registered before Get can find it, and assigned before the
            // download fails, because the failure is what brings up the notice.
            rig.Host.Engine.Templates.Register(DownloadFailedNoticeTestScene.TEMPLATE, () => DownloadFailedNoticeTestScene.BuildAnimatedNotice());
            rig.Gui.failurePopupTemplate = rig.Host.Engine.Templates.Get(DownloadFailedNoticeTestScene.TEMPLATE);
        }

        rig.Gui.onStageDownloadStarted("fv_d");
        rig.Gui.setStageDownloadProgress("fv_d", 0.6f);

        rig.Gui.onStageDownloadCompleted("fv_d", false, "no connection");
        rig.Host.RunFrames(1);
        var notice = Assert.Single(Notices(rig));
        Assert.True(notice.Position.Z < rig.Gui.Object.Position.Z);
        // A failed download does not restore the tile straight away; it stays in its downloading
        // look for as long as the notice is out.
        Assert.True(rig.Tiles("fv_d")[0].isDownloading);

        // At the rig's default of 1/60 second a frame, 150 frames are 2.5 seconds, and the notice
        // must still be showing then.
        rig.Host.RunFrames(150);
        Assert.True(rig.Tiles("fv_d")[0].isDownloading, "the notice is still out");
        rig.Host.RunUntil(() => Notices(rig).Count == 0, 600);
        Assert.False(rig.Tiles("fv_d")[0].isDownloading);
        // The missing log line rules out that the tiles came back through the case where a notice
        // never reports its end.
        Assert.False(rig.Logged("did not report its end"));
    }

    /// <summary>
    /// The notice may carry either of two component types, so both are searched; the list is empty
    /// only when neither is left in the scene.
    /// </summary>
    private static List<SceneObject> Notices(FVLobbyGUIRig rig) =>
        [.. rig.Host.Engine.FindAll<TweenDownloadFailedPopup>().Select(p => p.Object).Concat(rig.Host.Engine.FindAll<Lobbies.Opening.LobbyDownloadFailedPopup>().Select(p => p.Object))];

    /// <summary>
    /// The opposite of the case above: with no notice to wait for, the restore must not wait
    /// either.
    /// </summary>
    [Fact]
    public void Without_a_failure_notice_the_tiles_are_restored_at_once_and_the_fault_is_logged()
    {
        using var rig = new FVLobbyGUIRig();
        rig.Open();
        // A bare object carries no popup component, so it can be assigned as a template but not
        // shown as a notice.
        rig.Gui.failurePopupTemplate = new SceneObject("NotANotice");
        rig.Gui.onStageDownloadStarted("fv_d");

        rig.Gui.onStageDownloadCompleted("fv_d", false, "no connection");

        // Read without running a frame, so the restore has to happen inside the completion call
        // itself.
        Assert.False(rig.Tiles("fv_d")[0].isDownloading);
        Assert.True(rig.Logged("the download failure notice cannot be shown"));
    }

    // whether the server's tabs arrived → whether the next lobby of the run asks for them again
    [Theory]
    [InlineData(true, false)]
    [InlineData(false, true)]
    public void The_server_tabs_are_fetched_once_a_run_and_again_after_a_failure(bool arrived, bool askedAgain)
    {
        using var rig = new FVLobbyGUIRig();
        rig.Open(rig.NewProvider(("LONG", Long)));
        if (arrived)
        {
            rig.Gui.onTabFetchingRequestComplete();
        }
        else
        {
            rig.Gui.onTabFetchingRequestFailed();
        }

        // The player leaves for a machine, which keeps the lobby's state for its next visit.
        rig.Tiles("fv_a")[0].button!.SimulateClick();
        // The frame after Destroy lets the old screen go before the next one is built.
        rig.LobbyRoot!.Destroy();
        rig.Host.RunFrames(1);
        rig.Open(rig.NewProvider(("LONG", Long)));

        Assert.Equal(askedAgain, rig.Gui.IsNeedFetchMachines);
    }

    /// <summary>
    /// Tab, scroll position, tab contents and the fetched mark all have to survive the destruction
    /// of the first screen.
    /// </summary>
    [Fact]
    public void The_next_lobby_opens_on_the_same_tab_at_the_same_place_and_does_not_fetch_the_tabs_again()
    {
        using var rig = new FVLobbyGUIRig();
        rig.Open(rig.NewProvider(("LONG", Long)));
        // A first visit does need the tabs, which gives the false at the end its meaning.
        Assert.True(rig.Gui.IsNeedFetchMachines);
        rig.Gui.onTabFetchingRequestComplete();
        rig.Gui.customTabButtons["LONG"].SimulateClick();
        // Set before the machine is pressed, since the press is the moment the state is kept.
        rig.Gui.machinesScrollArea!.Scroll = new Vector2(500f, 0f);
        rig.Host.RunFrames(1);
        var tile = rig.Tiles("fv_c")[^1];
        tile.button!.SimulateClick();
        Assert.Equal(["open fv_c"], rig.Heard);

        rig.LobbyRoot!.Destroy();
        rig.Host.RunFrames(1);
        // This provider is given no tabs, so LONG can only reappear from what the first visit
        // kept.
        rig.Open(rig.NewProvider());

        Assert.Equal(eTabType.CUSTOM, rig.Gui.CurrentTabType);
        Assert.Equal("LONG", rig.Gui.CurrentCustomTabButtonName);
        Assert.Equal(rig.Gui.customTabButtons["LONG"], rig.Gui.activeTabButton);
        Assert.Equal(new Vector2(500f, 0f), rig.Gui.machinesScrollArea!.Scroll);
        Assert.Equal(Long, rig.Provider.getMachinesListForTab(eTabType.CUSTOM, "LONG"));
        Assert.False(rig.Gui.IsNeedFetchMachines);
        // Two visits must share one keeper object, not add one each.
        Assert.Single(rig.Host.Engine.FindAll<FVLobbyPersistentData>());
    }

    /// <summary>
    /// The balance starts at 1000. A player who never connected gets 5000 from the first call and
    /// nothing from the second, ending at 6000; one who connected before stays at 1000.
    /// </summary>
    [Theory]
    [InlineData(false, 5000L)]
    [InlineData(true, 0L)]
    public void The_player_cards_connect_reward_goes_only_to_a_player_who_never_connected_and_once(bool connectedBefore, long credited)
    {
        using var rig = new FVLobbyGUIRig();
        rig.Open();
        // The manager has to be installed before Instance() is used below to give it the player.
        rig.Install(Social.SocialPlayerManager.Slot, new Social.SocialPlayerManager(new SeededRandom(5)));
        rig.Install(Frelvik.Game.Kernel.Device.DeviceInfo.Slot, new Frelvik.Game.Kernel.Device.DeviceInfo("Lobby Phone", "lobby-unique", "Android OS 14"));
        var player = new Frelvik.Game.Players.Record.Player(new ManualWallClock(new DateTime(2026, 3, 1, 9, 0, 0, DateTimeKind.Utc)), new SeededRandom(5));
        player.setBalance(1000);
        player.setDidConnectToFB(connectedBefore);
        Social.SocialPlayerManager.Instance().Player = player;

        // The first call sets the connected flag, and the second must find it set and credit
        // nothing.
        rig.Gui.OnSocialFacebookConnectReward(5000);
        rig.Gui.OnSocialFacebookConnectReward(5000);

        Assert.Equal(1000 + credited, player.getBalance());
        Assert.True(player.didConnectToFB());
    }
}
