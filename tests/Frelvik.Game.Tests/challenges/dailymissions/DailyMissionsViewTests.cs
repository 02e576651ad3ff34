/*
 * Opens the real missions view on its built-in templates and clicks through it, with a loopback
 * server answering the collects. ViewRig builds the game, the player, a recording GUI and the
 * manager; Open feeds missions, shows the main view and lets its tiles settle. Tests then look
 * tiles up by mission id and check buttons, signs, tabs and stored flags. A collect runs from the
 * click over a server request to the granted coins, the balance and the end event, so those tests
 * must set the server's reply before clicking and run frames until it has arrived. Others create
 * the complete and progress screens directly from a hand-made mission.
 */
using Frelvik.Game.Challenges.DailyMissions;
using Frelvik.Game.Kernel.Logging;
using Frelvik.Game.Players.Persistence;
using Frelvik.Game.Tests.App;
using Frelvik.Game.Tests.Lobby.Stage;
using Frelvik.Game.Tests.Missions;
using Frelvik.Game.Tests.Players;
using Frelvik.Platform.Core;

namespace Frelvik.Game.Tests.Challenges.DailyMissions;

/// <summary>
/// The missions centre on its built-in template, fed by the manager, against a loopback server:
/// which missions get tiles and tabs, the collected flags a build keeps, a tile's collect paid by
/// the server's grant (and undone when the server refuses), the tabs, and a tile's download.
/// </summary>
[Collection(GameStatics.Name)]
public sealed class DailyMissionsViewTests
{
    /// <summary>
    /// Builds the server's answer to a collect. The doubled dollar sign leaves single braces as
    /// plain JSON, and the amount is sent as a quoted string.
    /// </summary>
    private static string Grant(string id, long amount) =>
        $$"""{"collected":true,"mission_id":"{{id}}","reward_type":"Coins","amount":"{{amount}}","already_claimed":false}""";

    /// <summary>
    /// The view has five regular slots: 3 missions fit, 7 leave r5 and r6 over, and 2 without a
    /// special mission make a single group, which gets no tabs.
    /// </summary>
    [Theory]
    [InlineData(3, true, 3)]
    [InlineData(7, true, 5)]
    [InlineData(2, false, 2)]
    public void A_build_puts_the_regular_missions_on_the_slots_in_order_logs_those_beyond_them_and_shows_tabs_only_for_two_groups(int regular, bool special, int shown)
    {
        using var view = new ViewRig();
        TestMission[] missions = [.. Enumerable.Range(0, regular).Select(i => new TestMission("r" + i)), .. special ? [new TestMission("s", Group: BundledPackDailyMissionData.SPECIAL_GROUP)] : Array.Empty<TestMission>()];
        var main = view.Open(missions);

        Assert.Equal(BundledPackDailyMissionData.REGULAR_GROUP, main.CurrentMissionsGroupId);
        // A slot counts as filled only if it has a tile, the tile carries an id and its object is
        // active, so spare slots drop out of the comparison.
        var placed = main.regularTasks.Select(t => t.Get<BundledDailyMission>()).Where(t => t is { Id.Length: > 0 } && t.Object.ActiveSelf).Select(t => t!.Id);
        Assert.Equal(Enumerable.Range(0, shown).Select(i => "r" + i), placed);
        // Repeated lines are folded, so the test asks which missions were reported and in what
        // order, not how often.
        Assert.Equal(Enumerable.Range(shown, regular - shown).Select(i => $"DailyMissions - regular mission r{i} is not shown: the view has 5 regular slots"),
            view.Errors.Where(e => e.Contains("is not shown", StringComparison.Ordinal)).Distinct());
        Assert.Equal(special ? ["REGULAR", "SPECIAL"] : [], main.m_GroupTabs.Where(t => t.Object.ActiveSelf).Select(t => t.Object.Name));
        Assert.True(main.regularGroup!.ActiveSelf);
        Assert.False(main.specialGroup!.ActiveSelf);
        Assert.True(main.m_Timer!.Object.ActiveSelf);
        Assert.Equal("r0", main.TileOf("r0")!.Title);
    }

    [Fact]
    public void A_build_keeps_the_flags_of_ids_still_built_drops_gone_ones_and_a_collected_tile_shows_its_sign()
    {
        using var view = new ViewRig();
        // Stored before the view opens, because the build reads these flags and writes back the
        // merged text.
        PlayerPreferencesWriter.SetString("DMPKR", "a=true+gone=true+b=false");
        var main = view.Open(new TestMission("a", Completed: true), new TestMission("b", Completed: true), new TestMission("c"));

        // The flag of a survives, "gone" has no mission any more and is dropped, and c joins as
        // not collected.
        Assert.Equal("a=true+b=false+c=false", PlayerPreferencesWriter.GetString("DMPKR"));
        var collected = main.TileOf("a")!;
        Assert.True(collected.m_CompletedSign!.ActiveSelf);
        Assert.False(collected.collectButton!.Object.ActiveSelf);
        var waiting = main.TileOf("b")!;
        // A completed mission that is not collected yet swaps its ordinary button for the collect
        // button; c, still being played, shows no collect button.
        Assert.True(waiting.collectButton!.Object.ActiveSelf);
        Assert.False(waiting.Button!.Object.ActiveSelf);
        var playing = main.TileOf("c")!;
        Assert.False(playing.collectButton!.Object.ActiveSelf);
        Assert.Equal(1, view.Manager.GetCollectableMissions());
    }

    [Theory]
    [InlineData(200, true)]
    [InlineData(500, false)]
    public void A_tiles_collect_pays_the_servers_grant_flies_those_coins_and_ends_once_or_on_a_refusal_stays_collectable(int status, bool pays)
    {
        using var view = new ViewRig();
        // The grant of 4200 differs from the configured reward of 1000, so the checks below can
        // tell which of the two was paid.
        view.Game.Respond = _ => ServerReply.Text(status, status == 200 ? "OK" : "Internal Server Error", status == 200 ? Grant("m1", 4200) : """{"success":false}""");
        var main = view.Open(new TestMission("m1", Reward: 1000, Completed: true), new TestMission("m2"));
        var tasks = new List<string>();
        view.Manager.OnTaskCollected += () => tasks.Add("ended");
        var before = view.Player.getBalance();
        var tile = main.TileOf("m1")!;

        tile.collectButton!.SimulateClick();
        // No frame has run since the click, so the tile enters its collecting state and hides the
        // button before the server can answer.
        Assert.True(tile.isDuringCollect);
        Assert.False(tile.collectButton.Object.ActiveSelf);
        // Waits for the request and for input to be released, then for the outcome of the case:
        // one coin flight and the end event when paid, or the collect button's return when
        // refused.
        view.Game.RunUntil(() => view.Collects.Count > 0 && !view.Manager.isInputBlocked && view.Gui.Shots.Count == (pays ? 1 : 0) && (!pays || tasks.Count > 0) && (pays || tile.collectButton.Object.ActiveSelf));
        // The extra second gives a second flight or a second end event time to appear, which the
        // exact lists below would catch.
        view.Seconds(1);

        // A recorded shot carries a position after the @, which is cut off so that only the effect
        // and its amount are compared.
        Assert.Equal(pays ? ["coins(4200)"] : [], view.Gui.Shots.Select(s => s[..s.IndexOf('@', StringComparison.Ordinal)]));
        Assert.Equal(before + (pays ? 4200 : 0), view.Player.getBalance());
        Assert.Equal(pays ? ["ended"] : [], tasks);
        Assert.Equal(pays, tile.m_CompletedSign!.ActiveSelf);
        Assert.Equal(!pays, tile.collectButton.Object.ActiveSelf);
        // A refusal leaves m1 collectable, so the count stays at 1 and the player can try again.
        Assert.Equal(pays ? 0 : 1, view.Manager.GetCollectableMissions());
        Assert.False(view.Manager.isInputBlocked);
    }

    [Fact]
    public void A_view_closed_while_the_coins_fly_still_ends_the_collect_and_gives_input_back()
    {
        using var view = new ViewRig();
        view.Game.Respond = _ => ServerReply.Text(200, "OK", Grant("m1", 4200));
        var main = view.Open(new TestMission("m1", Completed: true));
        var ended = 0;
        view.Manager.OnTaskCollected += () => ended++;

        main.TileOf("m1")!.collectButton!.SimulateClick();
        // Stops as soon as the coins are launched, so the view is closed with the grant already
        // received but the flight still running.
        view.Game.RunUntil(() => view.Gui.Shots.Count == 1);
        view.Manager.CloseMainView();
        view.Seconds(3);

        Assert.False(main.IsAlive);
        // The view and its tile are gone, yet the end is raised exactly once, so finishing the
        // collect must not depend on the tile being alive.
        Assert.Equal(1, ended);
        Assert.False(view.Manager.isInputBlocked);
        Assert.Equal(0, view.Manager.GetCollectableMissions());
    }

    [Fact]
    public void A_tab_shows_its_group_with_the_special_tiles_own_countdown_and_is_reported_once()
    {
        using var view = new ViewRig();
        var main = view.Open(new TestMission("r"), new TestMission("s", Group: BundledPackDailyMissionData.SPECIAL_GROUP, DurationSeconds: 3_600));

        // A tab's object is named after its group id, which is how the right one is found.
        main.m_GroupTabs.Single(t => t.Object.Name == BundledPackDailyMissionData.SPECIAL_GROUP).SimulateClick();
        view.Seconds(1);

        Assert.Equal(BundledPackDailyMissionData.SPECIAL_GROUP, view.Manager.m_DailyMissionsViewsManager!.CurrentMissionsGroupIdOnMainView);
        Assert.True(main.specialGroup!.ActiveSelf);
        Assert.False(main.regularGroup!.ActiveSelf);
        // The shared timer is hidden on this tab because the special tile counts down for itself.
        Assert.False(main.m_Timer!.Object.ActiveSelf);
        var special = Assert.IsType<BundledTimedDailyMission>(main.TileOf("s"));
        // About 3 seconds have run since the feed, 2 in Open and 1 after the click, so the value
        // sits a little under 3,600; the range leaves room for that.
        Assert.InRange(special.DurationInSeconds, 3_590, 3_600);
        Assert.Single(view.Game.Analytics.Reported, r => r.EventTag == "DAILY_MISSION_CENTER_CHANGE_TAB" && r.Parameters["recent_tab"] == "SPECIAL");
    }

    /// <summary>
    /// After success the bar goes and the button returns. After a failure the bar stays and the
    /// button remains hidden.
    /// </summary>
    [Theory]
    [InlineData(true, false, true)]
    [InlineData(false, true, false)]
    public void A_downloading_machine_shows_its_bar_on_the_tile_until_it_finishes(bool success, bool barAfter, bool buttonAfter)
    {
        using var view = new ViewRig();
        var main = view.Open(new TestMission("m1", Stages: ["fv_cherryclassic"]));
        var tile = main.TileOf("m1")!;
        var mission = view.Manager.m_DailyMissionsLogic!.GetMission("m1")!;
        var views = view.Manager.m_DailyMissionsViewsManager!;

        // The download handlers are called directly, so no real download is needed to go through
        // start, progress and end.
        views.onStageDownloadStarted(mission);
        views.onStageDownloadProgress(mission, 0.4f);
        Assert.Equal((true, false, 0.4f), (tile.IsDownloading, tile.Button!.Object.ActiveSelf, tile.DownloadProgress));
        views.onStageDownloadCompleted(mission, success);

        Assert.Equal((barAfter, buttonAfter), (tile.IsDownloading, tile.Button.Object.ActiveSelf));
        Assert.Equal(BundledDailyMission.PLAY_SPRITE, tile.m_PlayIcon!.Sprite);
    }

    /// <summary>
    /// An unticked box reports nothing, so "closed" is the only event; a ticked one reports true
    /// first.
    /// </summary>
    [Theory]
    [InlineData(false, new bool[0])]
    [InlineData(true, new[] { true })]
    public void A_mission_complete_screen_with_a_reward_of_no_coins_closes_at_once_telling_a_ticked_box_before_its_close(bool tick, bool[] told)
    {
        using var view = new ViewRig();
        // Made by hand and never fed to the manager. The single milestone has 1 of 1 accumulated,
        // hence the 1/1 in the title, and it pays Gems, which takes the path without coins.
        var mission = new BundledPackDailyMissionData("g", eDailyMissionType.COLLECT_SPINS, BundledPackDailyMissionData.REGULAR_GROUP, 0, 0, 2, "Gems", "Spin", DateTime.MinValue,
            [new BundledDailyMissionMilestoneItemStruct(1, 1, 0, Game.Kernel.Helpers.eRewardedItemType.Gems, 5) { Accumulated = 1 }]);
        // One list takes both callbacks, so it checks their order as well as their number.
        var events = new List<string>();
        var screen = (DailyMissionStateableScreen)DailyMissionsScreenBase.Create(DailyMissionsViewsManager.COMPLETE_PREFAB_NAME, string.Empty, view.Gui, null, mission,
            _ => events.Add("closed"), false, false, value => events.Add("told " + value))!;
        view.Seconds(0.5);
        var big = (DailyMissionsCompleteBigScreen)screen.m_BigScreen!;
        Assert.Equal(("MISSION COMPLETE 1/1", "Gems\nSpin", "5"), (big.m_TitleText!.Text, big.m_SubTitleText!.Text, big.m_RewardText!.Text));
        if (tick)
        {
            big.m_UnCheckedBox!.SimulateClick();
        }

        big.m_CollectButton!.SimulateClick();
        // The second click must not close the screen or report the box again.
        big.m_CollectButton.SimulateClick();
        view.Seconds(1);

        Assert.Equal([.. told.Select(t => "told " + t), "closed"], events);
        Assert.Empty(view.Gui.Shots);
        // A reward that is not coins launches no flight and sends no collect request.
        Assert.Empty(view.Collects);
    }

    [Fact]
    public void A_mission_complete_screens_coin_collect_asks_the_server_once_and_flies_its_grant()
    {
        using var view = new ViewRig();
        view.Game.Respond = _ => ServerReply.Text(200, "OK", Grant("m1", 777));
        view.Open(new TestMission("m1", Reward: 1000, Completed: true));
        // With the main view closed there is no tile behind the screen, so the collect has to work
        // from the screen alone.
        view.Manager.CloseMainView();
        var closed = 0;
        view.Manager.m_DailyMissionsViewsManager!.DailyMissionCompletedView(view.Manager.m_DailyMissionsLogic!.GetMission("m1")!, () => closed++);
        var screen = (DailyMissionStateableScreen)Assert.Single(view.Manager.m_DailyMissionsViewsManager.SubViews);
        view.Seconds(0.5);

        screen.m_BigScreen!.m_CollectButton!.SimulateClick();
        // Calls the handler itself after the click, so a repeated collect is stopped even where
        // the button's own state could not stop it.
        screen.m_BigScreen.onCollectPressed();
        view.Game.RunUntil(() => closed == 1);
        view.Seconds(1);

        Assert.Single(view.Collects);
        // The amount flown is the granted 777 and not the mission's configured 1000.
        Assert.Equal(["coins(777)"], view.Gui.Shots.Select(s => s[..s.IndexOf('@', StringComparison.Ordinal)]));
        Assert.Equal(1, closed);
        Assert.Empty(view.Manager.m_DailyMissionsViewsManager.SubViews);
        Assert.False(view.Manager.isInputBlocked);
    }

    [Fact]
    public void Each_tile_shows_the_picture_of_its_missions_kind_and_a_tile_given_another_kind_is_redrawn_without_the_old_one()
    {
        using var view = new ViewRig();
        // Five kinds, one for each regular slot, so all of them get a tile in a single build.
        eDailyMissionType[] kinds = [eDailyMissionType.COLLECT_SPINS, eDailyMissionType.COLLECT_BET, eDailyMissionType.GET_WIN_SPINS, eDailyMissionType.COLLECT_DAILY_BONUS, eDailyMissionType.COMPLETE_DAILY_MISSIONS];
        var main = view.Open([.. kinds.Select((k, i) => new TestMission("m" + i, k))]);

        // A picture is identified by the names of the emblem's child objects, joined in order; an
        // old part left behind would change the text.
        static string Picture(BundledDailyMission tile) => string.Join(",", tile.m_Emblem!.Object.Children.Select(c => c.Name));
        var tiles = kinds.Select((_, i) => main.TileOf("m" + i)!).ToList();
        Assert.Equal(kinds.Cast<eDailyMissionType?>(), tiles.Select(t => t.m_Emblem!.Kind));
        Assert.Equal(kinds.Length, tiles.Select(Picture).Distinct().Count());

        var bet = Picture(tiles[1]);
        var record = view.Manager.m_DailyMissionsLogic!.GetMission("m0")!;
        // Changes the kind on the live record and refreshes the tile by hand, which makes an
        // existing tile redraw instead of a new one being built.
        record.Type = eDailyMissionType.COLLECT_BET;
        tiles[0].Refresh(record);
        view.Seconds(0.1);
        // Equal to the picture of m1, which was COLLECT_BET from the start, so nothing of the
        // spins picture is left. The short run before lets the redraw settle.
        Assert.Equal(bet, Picture(tiles[0]));
    }

    /// <summary>
    /// Counts as low as 20 stay as they are, 25,000 becomes 25K, and 3,500,000,000 becomes 3B,
    /// which shows that the fraction is cut off and not rounded up.
    /// </summary>
    [Theory]
    [InlineData(20, "0/20")]
    [InlineData(25_000, "0/25K")]
    [InlineData(1_000_000, "0/1M")]
    [InlineData(3_500_000_000, "0/3B")]
    public void A_tiles_milestone_count_shortens_large_numbers_to_fit_its_bar(long target, string shown)
    {
        using var view = new ViewRig();
        var main = view.Open(new TestMission("m1", eDailyMissionType.COLLECT_BET, Target: target));
        view.Seconds(1);

        var marker = main.TileOf("m1")!.Markers.First();
        Assert.Equal(shown, marker.m_Progress!.m_ProgressText!.Text);
    }

    /// <summary>
    /// The complete screen puts title and description on two lines and leaves out an empty
    /// description. The progress screen has room for one text: the description, or the title when
    /// the description is blank, a lone space included.
    /// </summary>
    [Theory]
    [InlineData(DailyMissionsViewsManager.COMPLETE_PREFAB_NAME, "Win 8 spins", "Land 8 winning spins", "Win 8 spins\nLand 8 winning spins")]
    [InlineData(DailyMissionsViewsManager.COMPLETE_PREFAB_NAME, "Win 8 spins", "", "Win 8 spins")]
    [InlineData(DailyMissionsViewsManager.PROGRESS_CHANGED_PREFAB_NAME, "Win 8 spins", "Land 8 winning spins", "Land 8 winning spins")]
    [InlineData(DailyMissionsViewsManager.PROGRESS_CHANGED_PREFAB_NAME, "Win 8 spins", " ", "Win 8 spins")]
    public void A_mission_screen_keeps_the_missions_title_and_description_apart_and_shows_its_kinds_picture(string template, string title, string description, string shown)
    {
        using var view = new ViewRig();
        var mission = new BundledPackDailyMissionData("w", eDailyMissionType.GET_WIN_SPINS, BundledPackDailyMissionData.REGULAR_GROUP, 0, 0, 2, title, description, DateTime.MinValue,
            [new BundledDailyMissionMilestoneItemStruct(8, 1, 0, Game.Kernel.Helpers.eRewardedItemType.Coins, 500) { Accumulated = 8 }]);
        var screen = (DailyMissionStateableScreen)DailyMissionsScreenBase.Create(template, string.Empty, view.Gui, null, mission, null, false, false, null)!;
        view.Seconds(0.5);

        // The complete template fills the big screen and the progress template the small one, so
        // subtitle and emblem are read from whichever half exists.
        var (subtitle, emblem) = screen.m_BigScreen is DailyMissionsCompleteBigScreen big
            ? (big.m_SubTitleText!.Text, big.m_Emblem!)
            : (((DailyMissionsProgressChangedMinimizedScreen)screen.m_SmallScreen!).m_SubTitleText!.Text, ((DailyMissionsProgressChangedMinimizedScreen)screen.m_SmallScreen!).m_Emblem!);
        Assert.Equal(shown, subtitle);
        Assert.Equal(eDailyMissionType.GET_WIN_SPINS, emblem.Kind);
    }

    [Fact]
    public void The_no_connection_notice_closes_by_itself_a_moment_after_it_shows()
    {
        using var view = new ViewRig();
        var views = view.Manager.m_DailyMissionsViewsManager!;
        // Clears anything already open, so that the single sub view found next can only be the
        // notice.
        views.CloseAllViews();

        views.ShowNoInternetConnectionView(true);
        var notice = (DailyMissionStateableScreen)Assert.Single(views.SubViews);
        Assert.True(notice.m_SmallScreen!.Object.ActiveSelf);
        // Still open after 1.4 seconds and gone after 1.7, so the notice closes itself somewhere
        // in between.
        view.Seconds(1.4);
        Assert.Single(views.SubViews);
        view.Seconds(0.3);

        Assert.Empty(views.SubViews);
        Assert.False(notice.IsAlive);
    }

    /// <summary>The manager with its built-in templates, a player, the lobby's GUI effects recorded and the loopback server behind it.</summary>
    private sealed class ViewRig : IDisposable
    {
        // Made after the game rig and gone before it: the services each installs go back in turn.
        private readonly PlayerStore store;

        /// <summary>
        /// The order matters: the templates are registered with the game's engine before the
        /// manager that uses them is made, and the manager gets its player in Setup before
        /// Initialize ties it to the lobby and the GUI.
        /// </summary>
        public ViewRig()
        {
            Game = new GameRig();
            store = new PlayerStore();
            DailyMissionsTemplates.Register(Game.Host.Engine);
            Player = store.NewPlayer();
            Gui = new SceneObject("Gui").Add<RecordingGuiExtension>();
            Manager = MissionsData.Manager<SlotsMachinesDailyMissionsManager>("DailyMissionsManager(Clone)", DailyMissionsManager.PREFAB_NAME, () => null);
            Manager.Setup(DailyMissionsManager.PREFAB_NAME, Player);
            Manager.Initialize("lobby", Gui, true);
        }

        public GameRig Game { get; }

        public Frelvik.Game.Players.Record.Player Player { get; }

        public RecordingGuiExtension Gui { get; }

        public SlotsMachinesDailyMissionsManager Manager { get; }

        /// <summary>The collects posted to the missions' endpoint.</summary>
        public List<ReceivedRequest> Collects => [.. Game.Server.Received.Where(r => r.Target.EndsWith(DailyMissionsConfigurationService.DAILY_MISSIONS_ENDPOINT, StringComparison.Ordinal)
            && r.FormFields().Contains(new KeyValuePair<string, string>("action", "collect")))];

        /// <summary>
        /// Cuts each message after its first colon and space, so tests compare the message without
        /// the logger's prefix. The log is read anew on every access.
        /// </summary>
        public IEnumerable<string> Errors => Game.Log.getRecentLogs().Where(l => l.type == LogType.Error).Select(l => l.message[(l.message.IndexOf(": ", StringComparison.Ordinal) + 2)..]);

        /// <summary>Feeds <paramref name="missions"/>, opens the view from the cached data and lets its tiles come in.</summary>
        public DailyMissionsView Open(params TestMission[] missions)
        {
            Assert.True(MissionsData.Feed(Manager, missions));
            Assert.True(Manager.TryShowMainView(null, true));
            // Tiles do not stand ready at once, so callers get the view only after two seconds of
            // frames.
            Seconds(2);
            return Assert.IsType<DailyMissionsView>(Manager.m_DailyMissionsViewsManager!.MainView);
        }

        /// <summary>
        /// Turns seconds into frames at 60 per second and rounds up, so 0.5 runs 30 frames and a
        /// fraction of a frame still runs a whole one.
        /// </summary>
        public void Seconds(double seconds) => Game.Host.RunFrames((int)Math.Ceiling(seconds * 60));

        public void Dispose()
        {
            // Torn down in reverse: the manager's object is destroyed while the engine and the
            // player store still exist, then the store goes, and the game last.
            Manager.Object.Destroy();
            store.Dispose();
            Game.Dispose();
        }
    }
}
