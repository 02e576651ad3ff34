/*
 * Puts a started HooksLobby next to its race client, sets the client's flags, timer and machines,
 * raises one of its events and compares the GUI calls the lobby made in answer. Most tests clear
 * the call log after the start, so just the reaction under test is compared, often with its order
 * and repeats. The flag shouldRegenerateBoardOnNextPoll links several tests: while it is up, the
 * timer and the information press are held back, and a poll result lowers it. Reward tests feed
 * raw replies to the client and follow the money to the balance and the win screen.
 */
using Frelvik.Game.Challenges.Races;
using Frelvik.Game.Kernel.Diagnostics;
using Frelvik.Platform.Core;

namespace Frelvik.Game.Tests.Lobby.Stage;

/// <summary>
/// The lobby's race hooks against the recording race clients: created and polled once per run,
/// the competition area kept in step with the race's states, machines and timer, the race
/// information press, and race rewards credited once by the race client and shown by the lobby.
/// </summary>
[Collection(GameStatics.Name)]
public sealed class LobbyRaceHooksTests
{
    /// <summary>
    /// State names as constant strings, which InlineData accepts; Enum.Parse turns them back into
    /// states. Using nameof makes a renamed state break the build and not the parse.
    /// </summary>
    private const string Active = nameof(e_raceStates.CONNECTED_WITH_ACTIVE_RACE_STATE);
    private const string NoRace = nameof(e_raceStates.CONNECTED_WITH_NO_RACE_STATE);
    private const string First = nameof(e_raceStates.FIRST_CONNECTION_STATE);
    private const string Offline = nameof(e_raceStates.NO_INTERNET_CONNECTION_STATE);

    [Fact]
    public void A_second_lobby_start_finds_the_race_clients_by_name_and_neither_creates_nor_polls_them_again()
    {
        using var lobby = new HooksLobby(missions: false, lockBoxes: false).Start();
        var race = lobby.Race!;
        // Taken after the first start, so that a later lobby which subscribes again without the
        // old one letting go shows up as a higher count.
        var listeners = race.Listeners;

        lobby.StartAnother();
        lobby.StartAnother();

        Assert.Single(lobby.Rig.Engine.RootObjects, o => o.Name == Lobbies.Lobby.RACE_MANAGER_OBJECT);
        Assert.Single(lobby.Rig.Engine.RootObjects, o => o.Name == Lobbies.Lobby.FRELVIK_RACE_MANAGER_OBJECT);
        Assert.Same(race, lobby.Stage.raceManager);
        Assert.Equal(1, race.pollingStarts);
        Assert.Equal(1, lobby.FrelvikRace!.pollingStarts);
        Assert.Same(lobby.FrelvikRace, FrelvikRaceManager.Instance);
        Assert.Equal(listeners, race.Listeners);
        // Unlike creation and polling, the reward check is made per lobby start: one first start
        // and two more give three.
        Assert.Equal(3, StubCalls.Calls.Count(c => c == "RaceManager.checkForReward"));
        Assert.Same(race, Assert.IsType<RaceStageData>(lobby.Stage.raceStageData).raceManager);

        race.isRaceEnabled = true;
        race.isRaceConnected = true;
        // 299 seconds are 4 minutes and 59 seconds, shown as 0:04:59. Both flags must be set
        // first, since the timer text is shown only for an enabled and connected race.
        race.StartRaceTimer(299);
        race.RaiseTimeUpdate();
        Assert.Contains("setCompetitionTimeLeft(0:04:59)", lobby.Gui.Calls);
    }

    /// <summary>
    /// Expected calls are joined with a bar, in order. One change can match several rows of the
    /// lobby's handling: going from First to Active runs the same three calls twice, and the repeat
    /// is part of the expectation. The texts follow the client's flags as well as the new state, so
    /// entering Active while unconnected still shows No Connection and an inactive area. The 720
    /// seconds read as 0:12:00.
    /// </summary>
    [Theory]
    [InlineData(Active, NoRace, false, false, "setCompetitionActive(False)|setCompetitionTimeLeft(Connecting)|setCompetitionOverState|setCompetitionTimeLeft(No Active Race)")]
    [InlineData(First, Active, true, true, "setCompetitionMachinesByName(fv_frostpeaks)|setCompetitionTimeLeft(0:12:00)|setCompetitionActive(True)|setCompetitionMachinesByName(fv_frostpeaks)|setCompetitionTimeLeft(0:12:00)|setCompetitionActive(True)")]
    [InlineData(Active, Offline, true, false, "setCompetitionTimeLeft(No Connection)|setCompetitionNoConnectionState")]
    [InlineData(Offline, Active, true, false, "setCompetitionMachinesByName(fv_frostpeaks)|setCompetitionTimeLeft(No Connection)|setCompetitionActive(False)")]
    [InlineData(First, NoRace, false, true, "setCompetitionTimeLeft(No Active Race)")]
    public void A_race_state_change_runs_each_of_its_rows_in_order_on_the_competition_area(string previous, string current, bool enabled, bool connected, string expected)
    {
        using var lobby = new HooksLobby(missions: false, lockBoxes: false).Start();
        var race = lobby.Race!;
        race.isRaceEnabled = enabled;
        race.isRaceConnected = connected;
        race.StartRaceTimer(720);
        race.raceMachines = [LobbyStageRig.Open];
        // Starting the lobby already writes to the competition area; those calls must not mix with
        // the ones caused by the change.
        lobby.Gui.Calls.Clear();

        race.RaiseStateChange(Enum.Parse<e_raceStates>(previous), Enum.Parse<e_raceStates>(current));

        Assert.Equal(expected.Split('|'), lobby.Gui.CompetitionCalls);
    }

    [Fact]
    public void The_race_machines_unlock_their_tiles_only_while_a_race_is_on_and_connected()
    {
        using var lobby = new HooksLobby(missions: false, lockBoxes: false).Start();
        var race = lobby.Race!;
        // The tile starts locked for this player, so each unlock below can come only from the
        // race.
        Assert.True(lobby.Gui.Locks[LobbyStageRig.Locked]);

        race.isRaceEnabled = true;
        race.isRaceConnected = true;
        race.raceMachines = [LobbyStageRig.Locked];
        race.RaiseStateChange(e_raceStates.FIRST_CONNECTION_STATE, e_raceStates.CONNECTED_WITH_ACTIVE_RACE_STATE);
        Assert.False(lobby.Gui.Locks[LobbyStageRig.Locked]);

        // The machine list is left as it is, so the relock comes from the lost connection and not
        // from an empty list.
        race.isRaceConnected = false;
        race.RaiseStateChange(e_raceStates.CONNECTED_WITH_ACTIVE_RACE_STATE, e_raceStates.NO_INTERNET_CONNECTION_STATE);
        Assert.True(lobby.Gui.Locks[LobbyStageRig.Locked]);

        race.isRaceConnected = true;
        race.RaiseStateChange(e_raceStates.NO_INTERNET_CONNECTION_STATE, e_raceStates.CONNECTED_WITH_ACTIVE_RACE_STATE);
        Assert.False(lobby.Gui.Locks[LobbyStageRig.Locked]);

        // The end of the race arrives through its own event and not as a state change, and it must
        // take the unlock back just the same.
        race.isRaceEnabled = false;
        race.RaiseTimeOver();
        Assert.Equal("setCompetitionOverState", lobby.Gui.CompetitionCalls[^1]);
        Assert.Contains("setCompetitionTimeLeft(No Active Race)", lobby.Gui.CompetitionCalls);
        Assert.True(lobby.Gui.Locks[LobbyStageRig.Locked]);
    }

    /// <summary>
    /// Membership decides, not order: a,b against b,a is no change, while a swapped, missing or
    /// added machine is. The empty string stands for a lobby that has shown no race machines yet.
    /// </summary>
    [Theory]
    [InlineData("a,b", "b,a", false)]
    [InlineData("a,b", "a,b", false)]
    [InlineData("a,b", "a,c", true)]
    [InlineData("a,b", "a", true)]
    [InlineData("a", "a,b", true)]
    [InlineData("", "a", true)]
    public void A_race_poll_refreshes_the_race_machines_only_when_their_members_changed(string shown, string polled, bool refreshed)
    {
        using var lobby = new HooksLobby(missions: false, lockBoxes: false).Start();
        var race = lobby.Race!;
        race.isRaceEnabled = true;
        // Splitting an empty string would give one empty name, so the case without machines is
        // passed as null.
        lobby.Stage.activeLobbyRaceMachines = shown.Length == 0 ? null : shown.Split(',');
        race.raceMachines = [.. polled.Split(',')];
        lobby.Stage.shouldRegenerateBoardOnNextPoll = true;
        lobby.Gui.Calls.Clear();

        race.RaisePollingSuccess();

        // The poll lowers the flag in each row, whether or not the machines were refreshed.
        Assert.False(lobby.Stage.shouldRegenerateBoardOnNextPoll);
        Assert.Equal(refreshed ? ["setCompetitionMachinesByName(" + polled + ")"] : [], lobby.Gui.CompetitionCalls);
        Assert.Equal(refreshed, lobby.Gui.Calls.Any(c => c.StartsWith("setStageLockState(", StringComparison.Ordinal)));
        // Without a refresh the lobby keeps its own list, so a poll of b,a leaves a,b in its old
        // order.
        Assert.Equal(refreshed ? polled.Split(',') : shown.Split(','), lobby.Stage.activeLobbyRaceMachines!);
    }

    [Fact]
    public void The_race_timer_waits_while_the_board_is_regenerated_and_shows_only_a_connected_enabled_race()
    {
        using var lobby = new HooksLobby(missions: false, lockBoxes: false).Start();
        var race = lobby.Race!;
        race.isRaceEnabled = true;
        race.isRaceConnected = true;
        race.StartRaceTimer(42);
        lobby.Gui.Calls.Clear();

        // The race is enabled and connected, so the raised flag alone is what silences the timer
        // here.
        lobby.Stage.shouldRegenerateBoardOnNextPoll = true;
        race.RaiseTimeUpdate();
        Assert.Empty(lobby.Gui.CompetitionCalls);

        // An answer that there is no race also ends the wait. It may write to the area itself, so
        // the log is cleared before the next check.
        race.RaiseNoRace();
        Assert.False(lobby.Stage.shouldRegenerateBoardOnNextPoll);
        lobby.Gui.Calls.Clear();
        race.isRaceConnected = false;
        race.RaiseTimeUpdate();
        Assert.Empty(lobby.Gui.CompetitionCalls);

        race.isRaceConnected = true;
        race.RaiseTimeUpdate();
        Assert.Equal(["setCompetitionTimeLeft(0:00:42)"], lobby.Gui.CompetitionCalls);
    }

    /// <summary>
    /// The connection is judged before the race: with both flags off the answer is
    /// showRaceNoConnection, not showRaceNotActive. While the board waits to be regenerated, the
    /// press does nothing even for a running race, hence the empty expectation.
    /// </summary>
    [Theory]
    [InlineData(true, true, false, "leaderboard")]
    [InlineData(false, true, false, "showRaceNotActive")]
    [InlineData(true, false, false, "showRaceNoConnection")]
    [InlineData(false, false, false, "showRaceNoConnection")]
    [InlineData(true, true, true, "")]
    public void The_race_information_press_opens_the_leaderboard_only_for_a_connected_race_on(bool enabled, bool connected, bool regenerating, string expected)
    {
        using var lobby = new HooksLobby(missions: false, lockBoxes: false).Start();
        var race = lobby.Race!;
        race.isRaceEnabled = enabled;
        race.isRaceConnected = connected;
        lobby.Stage.shouldRegenerateBoardOnNextPoll = regenerating;
        lobby.Gui.Calls.Clear();

        lobby.Stage.onCompetitionInfoPressed();

        var board = lobby.Stage.raceLeaderboard;
        if (expected == "leaderboard")
        {
            Assert.NotNull(board);
            Assert.Same(board, lobby.Gui.raceLeaderboard);
            Assert.Same(lobby.Stage.Object, board.Parent);
            var script = board.Get<RaceLeaderboardScript>()!;
            Assert.True(script.isOpenedFromLobby);
            Assert.True(script.isRaceLeaderboardVisibleOnLobby);
            Assert.False(script.isGrayedOut);
            Assert.Same(race, script.raceManager);

            // The second press slides the held board out once its slide in has ended; a third brings it back.
            lobby.Rig.Frames(60);
            lobby.Stage.onCompetitionInfoPressed();
            Assert.Same(board, lobby.Stage.raceLeaderboard);
            Assert.False(script.isRaceLeaderboardVisibleOnLobby);
            lobby.Rig.Frames(60);
            lobby.Stage.onCompetitionInfoPressed();
            Assert.True(script.isRaceLeaderboardVisibleOnLobby);
            // Three presses must leave one board under the stage, which shows that the held one is
            // reused and not built again.
            Assert.Single(lobby.Stage.Object.Children, c => c.Name.StartsWith(RaceLeaderboardScript.PREFAB_NAME, StringComparison.Ordinal));

            lobby.Rig.Frames(60);
            // Losing the connection hides an open board without a press and puts up the
            // no-connection notice, found under the name of its instantiated copy.
            race.RaiseStateChange(e_raceStates.CONNECTED_WITH_ACTIVE_RACE_STATE, e_raceStates.NO_INTERNET_CONNECTION_STATE);
            Assert.False(script.isRaceLeaderboardVisibleOnLobby);
            Assert.NotNull(lobby.Rig.Engine.Find(RaceLeaderboardScript.NO_CONNECTION_PREFAB + "(Clone)"));
        }
        else
        {
            Assert.Null(board);
            Assert.Equal(expected.Length == 0 ? [] : [expected], lobby.Gui.CompetitionCalls);
        }
    }

    [Fact]
    public void A_pause_takes_the_leaderboard_down_and_a_resume_reconnects_and_waits_for_the_next_poll()
    {
        using var lobby = new HooksLobby(missions: false, lockBoxes: false).Start();
        var race = lobby.Race!;
        race.isRaceEnabled = true;
        race.isRaceConnected = true;
        lobby.Stage.onCompetitionInfoPressed();
        var board = lobby.Stage.raceLeaderboard!;

        lobby.Rig.Engine.RaisePause(true);
        // The board is checked after a frame has run, so its removal has had time to take effect.
        lobby.Rig.Frames();
        Assert.False(board.IsAlive);
        Assert.Null(lobby.Gui.raceLeaderboard);

        lobby.Gui.Calls.Clear();
        lobby.Rig.Engine.RaisePause(false);
        // Resuming raises the flag and asks for a poll at once, so the race data from before the
        // pause is not acted on.
        Assert.True(lobby.Stage.shouldRegenerateBoardOnNextPoll);
        Assert.Equal(["setCompetitionTimeLeft(Connecting)"], lobby.Gui.CompetitionCalls);
        Assert.Equal("RaceManager.pollInfoManualy", StubCalls.Calls[^1]);
        // The race still counts as enabled and connected, yet this press opens nothing until the
        // poll below succeeds.
        lobby.Stage.onCompetitionInfoPressed();
        Assert.Null(lobby.Stage.raceLeaderboard);

        race.RaisePollingSuccess();
        lobby.Stage.onCompetitionInfoPressed();
        Assert.NotNull(lobby.Stage.raceLeaderboard);
    }

    /// <summary>
    /// The first row credits 2,500 and shows it as 2,500 with its separator. The second has no
    /// screen template and is still credited, so payment does not hang on the display. Zero, a
    /// negative amount, one above 10 to the 18th and long.MaxValue are refused outright: no credit
    /// and no screen.
    /// </summary>
    [Theory]
    [InlineData(2500L, true, 2500L, "2,500")]
    [InlineData(1234567L, false, 1234567L, "")]
    [InlineData(0L, true, 0L, "")]
    [InlineData(-50L, true, 0L, "")]
    [InlineData(1_000_000_000_000_000_001L, true, 0L, "")]
    [InlineData(long.MaxValue, true, 0L, "")]
    public void A_waiting_race_reward_is_credited_once_and_shown_with_thousands_separators(long reward, bool withScreen, long credited, string shown)
    {
        using var lobby = new HooksLobby(missions: false, lockBoxes: false);
        // Registered before the lobby starts, with a recording screen that keeps the title, text,
        // reward and collect callback for the checks below.
        if (withScreen)
        {
            lobby.Rig.Engine.Templates.Register(Lobbies.Lobby.COMPETITION_WIN_SCREEN_NAME, () =>
            {
                var template = new SceneObject(Lobbies.Lobby.COMPETITION_WIN_SCREEN_NAME);
                template.Add<RecordingCompetitionWinScreen>();
                return template;
            });
        }

        var before = lobby.Rig.Player.getBalance();
        lobby.Start();
        var race = lobby.Race!;
        // The amount is sent as a quoted string, as the test's reply format has it. The doubled
        // dollar sign lets single braces stand as plain JSON, and only double braces insert a
        // value.
        var reply = $$"""{"reward_type":0,"amount":"{{reward.ToString(System.Globalization.CultureInfo.InvariantCulture)}}","text":"Race prize!","race_id":"yaltor_7"}""";

        // The server answers a grant until it is named credited: the same reply twice credits once.
        race.onRewardReply(reply, lobby.Stage.onRaceRewardResponse);
        race.onRewardReply(reply, lobby.Stage.onRaceRewardResponse);

        Assert.Equal(before + credited, lobby.Rig.Player.getBalance());
        // The race id is held as credited only when money was paid; a refused amount leaves it
        // null.
        Assert.Equal(credited == 0 ? null : "yaltor_7", race.pendingCreditedRaceId);
        var screen = lobby.Rig.Engine.FindAll<RecordingCompetitionWinScreen>().SingleOrDefault(s => s.IsAlive);
        if (shown.Length == 0)
        {
            Assert.Null(screen);
        }
        else
        {
            Assert.NotNull(screen);
            Assert.Equal((null, "Race prize!", shown), (screen.Title, screen.Text, screen.Reward));
            lobby.Gui.Calls.Clear();
            // The balance was checked before this point, so collecting pays nothing more: it runs
            // the coin animation and then brings the displayed balances up to the amounts already
            // held.
            screen.OnCollect!();
            Assert.Equal(["shootCoinsAnimationFromPosition(321,1,7)", $"setBalance({before + credited})", "setPremiumBalance(40)"], lobby.Gui.Calls);
        }

        // A new lobby start checks for rewards again, and that must not pay the same race a second
        // time.
        lobby.StartAnother();
        Assert.Equal(before + credited, lobby.Rig.Player.getBalance());
    }
}
