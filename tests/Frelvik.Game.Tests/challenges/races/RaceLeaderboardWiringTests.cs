/*
 * Exercises the whole chain from race client to drawn board: Machine feeds a JSON reply to a
 * client, builds the displayer through the factory and lets the board slide in. Tests then act by
 * button clicks, spin start and end, bet presses, new replies or raised state changes, run the
 * clock, and read the layers. The data pack is shared with the displayer, so a test changes the
 * bet there and then reports the press. Popups that go through the launching queue are only noted
 * by name in a list, while those opened directly are counted as live screens.
 */
using System.Globalization;
using Frelvik.Game.Challenges;
using Frelvik.Game.Challenges.Races;
using Frelvik.Game.Features.Framework;
using Frelvik.Game.Kernel.Registry;
using Frelvik.Game.SpinEngine.Results;
using Frelvik.Game.SpinEngine.Settings;
using Frelvik.Game.SpinEngine.Spins;
using Frelvik.Game.UI.Screens;
using Frelvik.Platform.Core;

namespace Frelvik.Game.Tests.Challenges.Races;

/// <summary>
/// The sibling race's leaderboard wired to its machine displayer and to the race client, on a stepped
/// clock of 0.05 s frames: the board made once the race includes the machine, the layers its buttons,
/// the spin, a race end and a lost connection switch, the lists built from the row pools with their
/// refocus, the bet range's grey-out and tooltips, the full board's tabs, and the lobby view's slides.
/// </summary>
[Collection(GameStatics.Name)]
public sealed class RaceLeaderboardWiringTests : IDisposable
{
    private const double Frame = 0.05;

    private readonly RaceRig rig = new(frameSeconds: Frame);
    private readonly GameServicesScope services = GameServices.Scope();
    private readonly SceneObject machine = new("Machine");
    /// <summary>
    /// Holds the template names handed to the launching queue, in order. Queued screens are not
    /// opened in these tests.
    /// </summary>
    private readonly List<string> queued = [];
    private readonly ScreenManager screens;

    public RaceLeaderboardWiringTests()
    {
        // The templates and the displayer factory must be registered before a board is made; the
        // lobby test even creates its board straight from a template.
        ChallengeTemplates.Register(rig.Host.Engine);
        services.Install(RaceDisplayers.Slot, new ChallengeRaceDisplayers());
        screens = new ScreenManager();
        services.Install(ScreenManager.Slot, screens);
    }

    public void Dispose()
    {
        services.Dispose();
        rig.Dispose();
    }

    /// <summary>A sibling reply with <paramref name="players"/> in the group, the player at <paramref name="place"/> (1-based), bet range 100–1,000.</summary>
    private static string Reply(int players = 8, int place = 4, string machines = RaceRig.InBuild, string raceId = "yaltor_7", double left = 300)
    {
        var entries = new List<string>();
        for (var i = 1; i <= players; i++)
        {
            // Scores fall by 1,000 per place down to 1,000 for the last: with eight players the
            // first has 8,000 and the fourth 5,000, so the entries are already in rank order.
            var score = RaceRig.N((players - i + 1) * 1_000L);
            // The player has id 1 and a rival at place i has id i + 1, which starts at 2, so no id
            // occurs twice wherever the player stands.
            entries.Add(i == place
                ? $$"""{"race_score":"{{score}}","player_name":"You","is_player_me":true,"player_id":1,"total_bet":"0","total_wins":"0"}"""
                : $$"""{"race_score":"{{score}}","player_name":"Rival {{i}}","is_player_me":false,"player_id":{{i + 1}}}""");
        }

        // The time left is written in the invariant culture so that a fraction gets a point and
        // the JSON stays valid under any system language.
        return $$"""
            {"racePrizes":["3000000","1500000","750000"],"timeLeftInSeconds":{{left.ToString(CultureInfo.InvariantCulture)}},"raceType":"COLLECT_COINS","raceDescription":"Win big",
             "infoPollInterval":15,"raceMachines":"{{machines}}","maxRaceBet":1000,"minRaceBet":100,"raceTitle":"Coin Rush","raceID":"{{raceId}}",
             "playerGroupDetails":[{{string.Join(",", entries)}}]}
            """;
    }

    private (RaceManager Race, RaceSideExperienceDisplayer Display, SideExperienceDisplayersManager.sideExperienceDisplayersDataPack Pack) Machine(long bet = 500, string? reply = null, bool joinedShown = true)
    {
        var race = rig.Yaltor();
        // True by default, so the popup for a joined race stays out of tests that count screens.
        race.wasRaceStartedShownThisSession = joinedShown;
        race.onRaceInfoReply(reply ?? Reply());
        var pack = new SideExperienceDisplayersManager.sideExperienceDisplayersDataPack { machine = machine, player = rig.Player, stageData = new RaceStageData(race), bet = bet };
        var display = Assert.IsType<RaceSideExperienceDisplayer>(RaceDisplayers.Slot.Value.CreateSiblingRace(new SideExperienceDisplayerContext(new MachineSettings { machineTag = RaceRig.InBuild }, pack, false, false, false)));
        // Replaces the launching queue with a recorder. It has to be set before the initial state
        // is displayed, so that nothing queued from then on is missed.
        display.addScreenToScreenLaunchingQueue = (template, _) => queued.Add(template.Name);
        display.DisplayInitialState(Results());
        // Longer than the opening slide, so callers get a board at rest with Semi in front.
        rig.Seconds(0.6);
        return (race, display, pack);
    }

    private static ResultSet Results() => new(new MachineSettings().HEIGHT_CONFIGURATION, new MachineSettings().MACHINE_TABLE_DIMENSIONS, Engine.Current.Log);

    private static SpinResult Spin(long bet) => new(Results()) { bet = bet };

    /// <summary>
    /// Counts live screens by the start of their object name, so closed ones are left out.
    /// </summary>
    private int Found(string template) => rig.Host.Engine.FindAll<Screen>().Count(s => s.IsAlive && s.Object.Name.StartsWith(template, StringComparison.Ordinal));

    [Fact]
    public void A_machine_left_out_of_the_race_gets_no_board_until_a_reply_names_it_and_the_joined_popup_opens_once_per_run()
    {
        // The reply names another machine than the context's tag. The displayer must then wait
        // without a board, which is noted after 2 s, before the second reply arrives.
        var (race, display, _) = Machine(reply: Reply(machines: RaceRig.AlsoInBuild), joinedShown: false);
        rig.Seconds(2);
        var waiting = (display.leaderboard, display.isWaitingForRace);

        race.onRaceInfoReply(Reply());
        rig.Seconds(0.6);
        // A second machine in the same run gets its own board, but the count of joined popups must
        // remain one.
        var second = new SceneObject("Machine2");
        var pack = new SideExperienceDisplayersManager.sideExperienceDisplayersDataPack { machine = second, player = rig.Player, stageData = new RaceStageData(race), bet = 500 };
        var other = (RaceSideExperienceDisplayer)RaceDisplayers.Slot.Value.CreateSiblingRace(new SideExperienceDisplayerContext(new MachineSettings { machineTag = RaceRig.InBuild }, pack, false, false, false));
        other.DisplayInitialState(Results());
        rig.Seconds(0.6);

        Assert.Equal((null, true), waiting);
        Assert.NotNull(display.leaderboardScript);
        Assert.Same(machine, display.leaderboard!.Parent);
        Assert.Equal(RaceLeaderboardLayer.Semi, display.leaderboardScript!.currentActiveState);
        Assert.False(display.isWaitingForRace);
        Assert.NotNull(other.leaderboardScript);
        Assert.Equal(1, Found(RaceLeaderboardScript.RACE_START_PREFAB));
        var popup = rig.Host.Engine.FindAll<RaceStartedPopupScript>().Single();
        Assert.Equal(RaceStartedPopupScript.DESCRIPTION_PRE_TEXT + "Win big", popup.raceDescription!.Text);
    }

    // The machine is entered at the first bet per line; each further one is a bet press, 4 s apart
    // (a tooltip is over by then); "S" spins at the bet reached. The race's range is 100–1,000.
    [Theory]
    [InlineData(new long[] { 50, 'S', 500, 700, 2000, 3000 }, "OUT,IN,-,OUT,-", "y,y,n,n,y,y")]
    [InlineData(new long[] { 500, 'S', 50, 500 }, "-,OUT,IN", "n,n,y,n")]
    [InlineData(new long[] { 50, 'S', 'S' }, "OUT,-", "y,y,y")]
    public void The_board_greys_outside_the_bet_range_and_its_tooltip_shows_each_crossing_once(long[] steps, string tooltips, string greyed)
    {
        var (_, display, pack) = Machine(bet: steps[0]);
        var board = display.leaderboardScript!;
        var seenTips = new List<string>();
        // The state on entry is noted first, so the greyed list is one longer than the tooltip
        // list. For 50, S, 500 it reads y, y, n against OUT, IN: entering out of range greys the
        // board, but the tooltip waits for the first spin.
        var seenGrey = new List<string> { board.isGrayedOut ? "y" : "n" };
        foreach (var step in steps.Skip(1))
        {
            // The letter is stored in the long array as its character code, 83, so 83 itself
            // cannot be used as a bet in the data.
            if (step == 'S')
            {
                display.DisplaySideExperienceOnSpinStart(Spin(pack.bet));
                display.DisplaySideExperienceOnSpinEnd();
            }
            else
            {
                var up = step > pack.bet;
                // The bet in the pack must change before the press is reported, because the press
                // itself carries no amount.
                pack.bet = step;
                if (up)
                {
                    display.onBetUpPressed();
                }
                else
                {
                    display.onBetDownPressed();
                }
            }

            rig.Seconds(0.5);
            // A visible tooltip is read by its sprite as IN or OUT; one with no alpha is noted as
            // a dash. Going from 2,000 to 3,000 stays outside the range, so it gives a dash.
            seenTips.Add(board.tooltipAlpha > 0f ? board.layers.bettingRangeObject.Sprite == RaceLeaderboardSprites.BET_IN_RANGE ? "IN" : "OUT" : "-");
            seenGrey.Add(board.isGrayedOut ? "y" : "n");
            // Completes the 4 s between steps, so that a tooltip seen at the next step belongs to
            // that step.
            rig.Seconds(3.5);
        }

        Assert.Equal(tooltips, string.Join(',', seenTips));
        Assert.Equal(greyed, string.Join(',', seenGrey));
        Assert.Equal(0f, board.tooltipAlpha);
    }

    [Fact]
    public void A_reply_during_a_spin_rebuilds_the_rows_only_after_the_spin_from_the_pool()
    {
        var (race, display, _) = Machine();
        var board = display.leaderboardScript!;
        var made = board.rowsMade;

        display.DisplaySideExperienceOnSpinStart(Spin(500));
        // Arrives between spin start and spin end, so the new order has to wait. It is applied
        // once the spin end has been reported.
        race.onRaceInfoReply(Reply(place: 2));
        rig.Seconds(1);
        var during = board.rows[1].scoreText.Text;
        display.DisplaySideExperienceOnSpinEnd();
        rig.Seconds(0.1);
        for (var i = 0; i < 4; i++)
        {
            // The player alternates between places 2 and 3 and ends at 3, which is why the row at
            // index 2 must wear the player's background.
            race.onRaceInfoReply(Reply(place: 2 + (i % 2)));
            rig.Seconds(0.1);
        }

        Assert.Equal("7,000", during);
        Assert.Equal(RaceLeaderboardSprites.ME_BACKGROUND_SEMI_STATE, board.rows[2].background!.Sprite);
        // Five replies after the first build need no new row, as the pool covers each rebuild.
        Assert.Equal(made, board.rowsMade);
        Assert.Equal(8, board.rows.Count);
    }

    [Fact]
    public void The_buttons_switch_the_layers_and_the_spin_and_back_key_fold_the_full_board_once_its_slide_is_over()
    {
        var (_, display, _) = Machine();
        var board = display.leaderboardScript!;
        var at = new List<string>();
        // Notes the front layer and whether the back key is listened to, so one list shows the
        // whole walk.
        void Note() => at.Add(board.currentActiveState + (board.isListeningToBackKey ? "+back" : string.Empty));

        board.layers.semiMinimizedStateExpandButton.SimulateClick();
        // Comes while the expand has only just begun. The two notes that follow still read Full,
        // and only the 0.8 s wait leaves room for the expand to end and the fold to play.
        display.DisplaySideExperienceOnSpinStart(Spin(500));
        Note();
        rig.Seconds(0.1);
        Note();
        rig.Seconds(0.8);
        Note();
        board.layers.semiMinimizedStateExpandButton.SimulateClick();
        rig.Seconds(0.6);
        Note();
        // Goes through the screen manager and not the board, which shows that the board has really
        // registered for the back key.
        screens.CloseTopScreenByBackButton();
        rig.Seconds(0.6);
        Note();
        board.layers.semiMinimizedStateCollapseButton.SimulateClick();
        rig.Seconds(0.6);
        Note();
        board.layers.minimizedStateExpandButton.SimulateClick();
        rig.Seconds(0.6);
        Note();

        Assert.Equal(["Full+back", "Full+back", "Semi", "Full+back", "Semi", "Minimized", "Semi"], at);
        Assert.Equal(0, board.rowsWaitingToGo);
        // Only the two expands of the semi board and its collapse by button are reported. The
        // folds made by the spin and by the back key, and the expand from the tab, leave no event.
        Assert.Equal(
            ["CLICK MORE", "CLICK MORE", "MINIMISE RACE"],
            rig.Analytics.Reported.Where(e => e.EventTag == RaceLeaderboardScript.INTERACTION_EVENT).Select(e => e.Parameters[RaceLeaderboardScript.INTERACTION_PARAMETER]));
    }

    [Theory]
    [InlineData(true, 1)]
    [InlineData(false, 0)]
    public void A_lost_connection_folds_the_board_to_its_disconnected_tab_and_queues_the_notice_only_from_an_open_board(bool open, int notices)
    {
        var (race, display, _) = Machine();
        var board = display.leaderboardScript!;
        if (!open)
        {
            board.onSemiStateCollapseClick();
            rig.Seconds(0.6);
        }

        // Starts an expand only if Semi is in front. In the open case the connection is therefore
        // lost during a slide and the fold has to wait; in the other case the tab ignores the
        // click.
        board.onSemiStateExpandClick();
        // The first argument is the state left and the second the state entered; the call further
        // down swaps them to bring the connection back.
        race.RaiseStateChange(e_raceStates.CONNECTED_WITH_ACTIVE_RACE_STATE, e_raceStates.NO_INTERNET_CONNECTION_STATE);
        rig.Seconds(1);
        // Taken before the reconnect, which restores the tab's normal sprite and button.
        var lost = (board.currentActiveState, board.layers.minimizedSprite.Sprite, board.layers.disconnectedButton.Object.ActiveSelf, board.layers.minimizedStateExpandButton.Object.ActiveSelf);
        race.RaiseStateChange(e_raceStates.NO_INTERNET_CONNECTION_STATE, e_raceStates.CONNECTED_WITH_ACTIVE_RACE_STATE);

        Assert.Equal((RaceLeaderboardLayer.Minimized, RaceLeaderboardSprites.MINIMIZED_NO_CONNECTION_SPRITE_NAME, true, false), lost);
        Assert.Equal(notices, queued.Count(q => q == RaceLeaderboardScript.NO_CONNECTION_PREFAB));
        Assert.Equal(RaceLeaderboardSprites.MINIMIZED_AVAILABLE_CONNECTION_SPRITE_NAME, board.layers.minimizedSprite.Sprite);
        Assert.False(board.layers.disconnectedButton.Object.ActiveSelf);
        Assert.True(board.layers.minimizedStateExpandButton.Object.ActiveSelf);
    }

    // The race ends by its timer, or by a no-race reply while its timer still runs.
    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void The_race_end_waits_for_the_spin_then_queues_the_race_ended_popup_and_folds_to_the_race_ended_tab_that_ignores_the_bet(bool noRaceReply)
    {
        var (race, display, pack) = Machine();
        var board = display.leaderboardScript!;
        board.onSemiStateExpandClick();

        // The race ends while this spin is running, so nothing may be queued until its end is
        // reported, however long the 2 s wait makes it.
        display.DisplaySideExperienceOnSpinStart(Spin(500));
        if (noRaceReply)
        {
            race.onRaceInfoReply(RaceRig.NoRace(upcoming: 300));
        }
        else
        {
            race.RaiseTimeOver();
        }

        rig.Seconds(2);
        var duringSpin = queued.Count;
        display.DisplaySideExperienceOnSpinEnd();
        rig.Seconds(1);
        // 50 is below the minimum of 100 and would grey a running race's board. After the race end
        // both calls below must leave the board as it is.
        pack.bet = 50;
        board.showPlayerOutOfBetRange();
        board.grayOutLeaderboardOnMachineEnter(true);
        // This tab button opens the race-ended popup at once, so it is found as a live screen
        // while the queue still holds only the one entry from the race end.
        board.layers.minimizedStateRaceEndedButton.SimulateClick();
        rig.Seconds(0.1);

        Assert.Equal(0, duringSpin);
        Assert.Equal([RaceLeaderboardScript.RACE_ENDED_PREFAB], queued);
        Assert.True(board.isCurrentStateMinimized());
        Assert.True(board.layers.minimizedStateRaceEndedButton.Object.ActiveSelf);
        Assert.False(board.layers.minimizedStateExpandButton.Object.ActiveSelf);
        Assert.False(board.isGrayedOut);
        Assert.Equal(1, Found(RaceLeaderboardScript.RACE_ENDED_PREFAB));

        // With a race running again the same bet of 50 greys the board, which proves that the
        // earlier calls were ignored because of the race end.
        race.RaiseStateChange(e_raceStates.CONNECTED_WITH_NO_RACE_STATE, e_raceStates.CONNECTED_WITH_ACTIVE_RACE_STATE);
        board.grayOutLeaderboardOnMachineEnter(true);
        Assert.True(board.isRaceRunning);
        Assert.True(board.isGrayedOut);
    }

    [Fact]
    public void A_group_of_one_shows_the_player_first_and_two_searching_rows_on_both_boards_and_the_podium()
    {
        var (_, display, _) = Machine(reply: Reply(players: 1, place: 1));
        var board = display.leaderboardScript!;
        // Writes each row as frame, rank, name and score. Rows of the semi board have no name text
        // and show a dash there, while the full board's rows carry names.
        string Rows() => string.Join('|', board.rows.Select(r => $"{r.frame.Sprite} {r.rankText!.Text} {r.nameText?.Text ?? "-"} {r.scoreText.Text}"));
        var semi = Rows();
        board.onSemiStateExpandClick();
        rig.Seconds(0.6);
        var full = Rows();
        board.onTopThreeClick();

        // One player is filled up to three rows, and the places without a rival have dashes for a
        // score.
        Assert.Equal("frame_1 1 - 1,000|frame_2 2 - -----|frame_3 3 - -----", semi);
        Assert.Equal("frame_1 1 Me 1,000|frame_2 2 Searching -----|frame_3 3 Searching -----", full);
        Assert.Equal(["Me", "Searching", "Searching"], board.layers.topThreePlayers.Select(p => p.nameText!.Text));
        Assert.Equal(RaceLeaderboardSprites.SEARCHING, board.layers.topThreePlayers[2].picture.Sprite);
        Assert.True(board.layers.topThreeArea.ActiveSelf);
        Assert.False(board.layers.fullListArea.ActiveSelf);
    }

    // Semi list spacing −115: the refocus puts the player second from the top (third when last).
    [Theory]
    [InlineData(10, 6, 460f)]
    [InlineData(10, 10, 805f)]
    [InlineData(10, 2, 0f)]
    [InlineData(3, 3, 0f)]
    public void A_refresh_that_moves_the_player_refocuses_the_list_on_them(int players, int place, float scroll)
    {
        // The first reply puts the player elsewhere, at place 1 or, if that is the tested place,
        // at 2, so the second reply is a real move and triggers the refocus.
        var (race, display, _) = Machine(reply: Reply(players: players, place: place == 1 ? 2 : 1));
        var board = display.leaderboardScript!;

        race.onRaceInfoReply(Reply(players: players, place: place));
        rig.Seconds(0.5);

        // With rows 115 apart, place 6 of 10 scrolls past four rows, 460, and place 10, being
        // last, past seven, 805. Place 2 and a list of three stay at 0.
        Assert.Equal(scroll, board.layers.semiStateScrollableArea.Scroll.Y, 1);
        Assert.Equal(place >= 4 ? "frame_player" : "frame_" + place, board.rows[place - 1].frame.Sprite);
    }

    [Fact]
    public void Within_5_s_of_a_scroll_a_refresh_rebuilds_the_rows_without_moving_the_list()
    {
        var (race, display, _) = Machine(reply: Reply(players: 10, place: 1));
        var board = display.leaderboardScript!;

        board.onScrollableAreaScroll();
        race.onRaceInfoReply(Reply(players: 10, place: 6));
        rig.Seconds(0.5);
        // The row at index 5 already has the player's background while the scroll is still 0: the
        // rows were rebuilt and only the refocus was held back.
        var blocked = (board.layers.semiStateScrollableArea.Scroll.Y, board.rows[5].background!.Sprite);
        // Brings the time since the scroll to 5.5 s, so the next reply may move the list again:
        // place 7 gives 5 × 115 = 575.
        rig.Seconds(5);
        race.onRaceInfoReply(Reply(players: 10, place: 7));
        rig.Seconds(0.5);

        Assert.Equal((0f, RaceLeaderboardSprites.ME_BACKGROUND_SEMI_STATE), blocked);
        Assert.Equal(575f, board.layers.semiStateScrollableArea.Scroll.Y, 1);
    }

    [Fact]
    public void The_full_boards_tabs_show_one_view_each_report_their_press_and_fill_the_prizes()
    {
        var (_, display, _) = Machine();
        var board = display.leaderboardScript!;
        board.onSemiStateExpandClick();
        rig.Seconds(0.6);
        var views = new List<string>();
        // Joins the names of the visible views, so two showing at once would give a text such as
        // listtop and fail the comparison.
        string Shown() => (board.layers.fullListArea.ActiveSelf ? "list" : string.Empty) + (board.layers.topThreeArea.ActiveSelf ? "top" : string.Empty) + (board.layers.prizeArea.ActiveSelf ? "prizes" : string.Empty);

        board.layers.prizesButton.SimulateClick();
        views.Add(Shown());
        board.layers.topThreeButton.SimulateClick();
        views.Add(Shown());
        board.layers.rankButton.SimulateClick();
        views.Add(Shown());
        board.layers.infoButton.SimulateClick();
        var info = board.layers.infoScreen.ActiveSelf;
        // The info screen is still open here; the end of this collapse has to close it.
        board.layers.fullyOpenedStateCollapseButton.SimulateClick();
        rig.Seconds(0.6);

        Assert.Equal(["prizes", "top", "list"], views);
        Assert.True(info);
        Assert.False(board.layers.infoScreen.ActiveSelf);
        // Prizes use the three-digit short form from a million on. The reply has three prizes for
        // five lines, so the last two show dashes.
        Assert.Equal(["3.00M", "1.50M", "750,000", "-----", "-----"], board.layers.prizeAreaRankings.Select(t => t.Text));
        // The pool text is the first prize in full, 3,000,000, and not the sum of the three.
        Assert.Equal(["Coin Rush", "Win big", "100", "1,000", "3,000,000"], new[] { board.layers.fullDynamicTitle.Text, board.layers.fullDescription.Text, board.layers.minBetText.Text, board.layers.maxBetText.Text, board.layers.fullPrizePoolText.Text });
        Assert.Equal(
            ["CLICK MORE", "CLICK PRIZES", "CLICK TOP THREE", "CLICK RANKS", "INFO SCREEN PRESS"],
            rig.Analytics.Reported.Where(e => e.EventTag == RaceLeaderboardScript.INTERACTION_EVENT).Select(e => e.Parameters[RaceLeaderboardScript.INTERACTION_PARAMETER]));
        // The button of the view being shown is disabled and the others stay enabled; the ranks
        // were chosen last.
        Assert.False(board.layers.rankButton.Enabled);
        Assert.True(board.layers.prizesButton.Enabled);
    }

    [Fact]
    public void The_lobby_view_slides_in_over_half_a_second_out_over_a_quarter_ignores_taps_while_moving_and_closes_by_the_back_key()
    {
        var race = rig.Yaltor();
        race.onRaceInfoReply(Reply());
        var board = rig.Host.Engine.Templates.Instantiate(RaceLeaderboardScript.PREFAB_NAME)!.Get<RaceLeaderboardScript>()!;
        var full = board.layers.fullyOpenedState;
        var hidden = full.LocalPosition.X;
        var shown = RaceLeaderboardLayerArt.ShownX(RaceLeaderboardLayerArt.FULL_WIDTH);

        board.grayOutLeaderboardOnMachineEnter(false);
        board.setLobbyStateOpen();
        // The client is handed over after the opening slide has been started, and the rows must
        // still be filled by the time it ends.
        board.setRaceManager(race);
        rig.Seconds(0.25);
        var halfway = full.LocalPosition.X;
        // A second request at half way must neither restart nor reverse the slide: 0.3 s later,
        // 0.55 s in all, the board is fully open.
        board.setLobbyStateOpen();
        rig.Seconds(0.3);
        var open = (full.LocalPosition.X, board.isRaceLeaderboardVisibleOnLobby, board.rows.Count, board.layers.fullyCloseButton.Object.ActiveSelf, board.layers.screenButton.Object.ActiveSelf);
        screens.CloseTopScreenByBackButton();
        // At 0.1 s the closing slide is still running, and at 0.3 s it is over, which brackets its
        // quarter of a second.
        rig.Seconds(0.1);
        var closing = board.isSlidingAnimationRunning;
        rig.Seconds(0.2);

        // The margin of 100 on both sides shows real movement without tying the test to an exact
        // curve.
        Assert.InRange(halfway, hidden + 100f, shown - 100f);
        Assert.Equal((shown, true, 8, true, true), open);
        Assert.True(closing);
        Assert.Equal(hidden, full.LocalPosition.X, 2);
        Assert.False(board.isRaceLeaderboardVisibleOnLobby);
        Assert.False(board.isListeningToBackKey);
        Assert.Equal(0, board.rowsWaitingToGo);

        board.setLobbyStateOpen();
        rig.Seconds(0.6);
        // A race disabled while the lobby view is open destroys the board itself and opens the
        // race-ended popup.
        board.onRaceDisabled();
        rig.Seconds(0.5);
        Assert.False(board.IsAlive);
        Assert.Equal(1, Found(RaceLeaderboardScript.RACE_ENDED_PREFAB));
    }

    [Fact]
    public void The_displayer_lets_go_of_the_race_when_the_machine_goes_and_a_pause_rebuilds_the_board_at_the_next_good_poll()
    {
        var (race, display, _) = Machine();
        var before = race.Listeners;
        var first = display.leaderboard;

        // The pause alone takes the board away. Resuming does not bring it back here; the reply
        // after it does, and with a new object.
        rig.Host.Engine.RaisePause(true);
        var paused = display.leaderboard;
        rig.Host.Engine.RaisePause(false);
        race.onRaceInfoReply(Reply());
        rig.Seconds(0.6);
        var rebuilt = display.leaderboard;
        // Destroying the machine must end the displayer's subscriptions, taking the four listeners
        // counted at the start to none.
        machine.Destroy();
        rig.Seconds(0.1);

        Assert.Equal(4, before);
        Assert.Null(paused);
        Assert.False(first!.IsAlive);
        Assert.NotNull(rebuilt);
        Assert.NotSame(first, rebuilt);
        Assert.Equal(0, race.Listeners);
        Assert.False(display.isSubscribed);
    }
}
