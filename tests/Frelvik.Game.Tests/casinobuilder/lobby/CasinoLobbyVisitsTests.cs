/*
 * Open builds a rig with a local server and a casino of 12 members, installs the recorders and
 * clears what opening recorded. A test then asks for the board or a visit and runs the sync until
 * a reply shows in the screen or in the recorded loading calls. The outcome is read from three
 * places: the loading recorder, the guests' call list and the data left pending in the app. Open
 * must come first in each test, because it creates the rig that Dispose takes down.
 */
using Frelvik.Game.Players.Data;
using Frelvik.Game.CasinoBuilder.Lobbies;
using Frelvik.Game.CasinoBuilder.Model;
using Frelvik.Game.Kernel;
using Frelvik.Game.Kernel.Config;
using Frelvik.Game.Kernel.Registry;
using Frelvik.Game.Lobbies.Opening;
using Frelvik.Game.Lobbies.Ports;
using Frelvik.Game.Tests.Lobby.Stage;
using Frelvik.Game.UI.Dialogs;

namespace Frelvik.Game.Tests.CasinoBuilder.Lobbies;

/// <summary>
/// The leaderboard and the visits from the casino lobby against the local server: the board after
/// the members post, its failure alert, and a visit refused, failed or opening the visitor stage.
/// </summary>
[Collection(GameStatics.Name)]
public sealed class CasinoLobbyVisitsTests : IDisposable
{
    private const string VisitorStage = CasinoFrelvikVisitTemplates.VISITOR_STAGE;
    private readonly GameServicesScope services = GameServices.Scope();
    private readonly RecordingLoading loading = new();
    private readonly FakeLobbyApp app = new();
    /// <summary>
    /// Stays null until Open assigns it, since the stage loader setting differs between tests and
    /// has to be known when the rig is built.
    /// </summary>
    private CasinoStageRig rig = null!;

    public void Dispose()
    {
        rig.Dispose();
        services.Dispose();
    }

    [Fact]
    public void With_the_count_posted_the_ranks_button_fetches_only_the_board_and_lists_it_in_the_open_screen()
    {
        var lobby = Open(stageLoader: true);
        lobby.OnChallengesPress();
        // Lets the sync settle after the screen opens, so the single request counted below can
        // only be the board's.
        rig.Sync.RunUntilSent();

        lobby.DisplayLeaderboard();
        Assert.Equal(1, InFlight());
        rig.Sync.RunUntil(() => lobby.m_LobbyGUI!.TrophiesScreen!.m_LeaderboardUsers.Count > 0);

        var rows = lobby.m_LobbyGUI!.TrophiesScreen!.m_LeaderboardUsers;
        Assert.Contains(rows, r => r._player!._members == 12);
        // Open cleared the recorder, so these two entries belong to the board alone: the overlay
        // starts with a timeout of 30 and is stopped once.
        Assert.Equal(["start 30", "stop"], loading.Calls);
        Assert.NotNull(lobby.m_LobbyGUI.TrophiesScreen.m_OnVisit);
    }

    [Fact]
    public void A_failed_board_request_stops_the_overlay_logs_and_shows_the_alert()
    {
        var lobby = Open(stageLoader: true);
        // The server stops only after Open has posted the count, so the request that fails is the
        // board's.
        rig.Sync.StopServer();

        lobby.DisplayLeaderboard();
        rig.Sync.RunUntil(() => loading.Calls.Contains("stop"));

        Assert.Contains(rig.Errors, e => e.EndsWith("Leaderboard:: failed to get leaderboard data, error reciving response", StringComparison.Ordinal));
        Assert.True(DialogManager.sharedManager.isDialogDisplayed(CasinoFrelvikLobby.LEADERBOARD_FAILED_TITLE));
    }

    [Fact]
    public void Without_a_stage_loader_a_visit_is_refused_and_the_guests_walk_again()
    {
        var lobby = Open(stageLoader: false);

        lobby.SetupVisitorCasino(new LeaderboardPlayer("Ana", 40, 1, "c1", string.Empty));

        // The refusal comes within the call itself: no request leaves, and no overlay has to be
        // taken down.
        Assert.Equal(0, InFlight());
        Assert.Equal(["StopVisitors", "ResumeVisitors"], GuestCalls(lobby));
        Assert.Empty(loading.Calls);
    }

    [Fact]
    public void A_casino_the_server_does_not_know_shows_the_error_alert_and_the_guests_walk_again()
    {
        var lobby = Open(stageLoader: true);

        lobby.SetupVisitorCasino(new LeaderboardPlayer("Nobody", 3, 9, "no-such-casino", string.Empty));
        // The overlay's stop marks the end of the failed visit, after which the guests, alert and
        // pending data can be read.
        rig.Sync.RunUntil(() => loading.Calls.Contains("stop"));

        Assert.Equal(["StopVisitors", "ResumeVisitors"], GuestCalls(lobby));
        Assert.True(DialogManager.sharedManager.isDialogDisplayed(CasinoFrelvikLobby.VISIT_ERROR_TITLE));
        Assert.Empty(app.PendingData);
        Assert.Empty(loading.Loads);
    }

    [Fact]
    public void A_visited_casino_goes_to_the_visitor_stage_as_its_data_behind_the_casino_s_loader()
    {
        var lobby = Open(stageLoader: true);
        lobby.OnChallengesPress();
        lobby.DisplayLeaderboard();
        rig.Sync.RunUntil(() => lobby.m_LobbyGUI!.TrophiesScreen!.m_LeaderboardUsers.Count > 0);
        // The casino's own row, known by its 12 members, serves as the one to visit, so the server
        // surely has its data.
        var own = lobby.m_LobbyGUI!.TrophiesScreen!.m_LeaderboardUsers.First(r => r._player!._members == 12)._player!;

        lobby.SetupVisitorCasino(own);
        rig.Sync.RunUntil(() => loading.Loads.Count > 0);

        // A successful visit ends the guests instead of letting them walk again, as the lobby is
        // being left.
        Assert.Equal(["StopVisitors", "KillVisitors"], GuestCalls(lobby));
        Assert.Equal([(CasinoFrelvikLobbyTemplates.LOBBY_TAG, VisitorStage, StageOpenTriggerType.OpenedFromAnotherStage)], loading.Loads);
        var (stage, data) = Assert.Single(app.PendingData);
        Assert.Equal(VisitorStage, stage);
        var visit = Assert.IsType<CasinoStageData>(data);
        Assert.Same(own, visit.otherPlayer);
        // Loading the handed-over JSON back must give 12 members, which shows that it holds the
        // visited casino's real data.
        Assert.Equal(12, CasinoData.loadVisitorCasino(visit.casinoJson).Members);
    }

    // Opens the casino lobby of a casino with 12 members, its count already posted.
    private CasinoFrelvikLobby Open(bool stageLoader)
    {
        rig = new CasinoStageRig(firstTaskDone: true, configure: values =>
        {
            values._hasStageLoader = stageLoader;
            values.AssetBundles.Add(new() { name = VisitorStage, version = 1, assetBundleType = AssetBundleType.Lobby });
        });
        // One recorder fills both loading slots, so overlay calls and stage loads are seen
        // together. The slots are filled before rig.Open, so the lobby finds them from its start.
        services.Install(CasinoLoading.Slot, loading)
            .Install(StageLoading.Slot, loading)
            .Install(LobbyPorts.App, app)
            .Install(DialogManager.Slot, new DialogManager());
        // Saved before the lobby opens and sent right after, so _prevMembers already equals 12 and
        // a later board request has no count to post first.
        rig.Casino.Members = 12;
        rig.Casino.Save();
        var lobby = rig.Open();
        rig.Sync.RunUntilSent();
        Assert.Equal(12, lobby._prevMembers);
        Assert.Equal(VisitorStage, lobby.VisitorStageName());
        // Opening leaves its own entries in both lists; clearing them lets the tests compare whole
        // lists.
        lobby.m_VisitorsManager!.Calls.Clear();
        loading.Calls.Clear();
        return lobby;
    }

    private static List<string> GuestCalls(CasinoFrelvikLobby lobby) => [.. lobby.m_VisitorsManager!.Calls];

    // Requests under way (each is a "ServerRequest" object until its reply).
    private int InFlight() => rig.Engine.RootObjects.Count(o => o.IsAlive && !o.IsDestroyRequested && o.Name == "ServerRequest");

    private sealed class RecordingLoading : ICasinoLoading, IStageLoading
    {
        public List<string> Calls { get; } = [];

        public List<(string Tag, string Stage, StageOpenTriggerType Trigger)> Loads { get; } = [];

        /// <summary>
        /// The invariant culture keeps the text the same on each machine, so 30 reads "start 30".
        /// The timeout callback is never called, so no test can end through a timeout.
        /// </summary>
        public void startLoading(float timeout, string? loadingText, Action? onTimeOutResponse) =>
            Calls.Add("start " + timeout.ToString(System.Globalization.CultureInfo.InvariantCulture));

        public void stopLoading() => Calls.Add("stop");

        public void LoadStage(string requestTag, string stageName, StageOpenTriggerType openTriggerType) => Loads.Add((requestTag, stageName, openTriggerType));
    }
}
