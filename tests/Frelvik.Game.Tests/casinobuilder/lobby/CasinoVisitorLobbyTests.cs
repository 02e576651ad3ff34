/*
 * Opens the visitor lobby on another casino's serialized data and checks what it shows and where
 * it leads. Open copies the stage template, hands over the stage data and then the player, and
 * runs one frame, after which the lobby has either loaded the visit or asked to go back. Stage
 * changes go to a recording loader installed in the service slots, so the tests compare requests
 * and nothing is really loaded. The own casino belongs to the rig and must come through a visit
 * unchanged.
 */
using Frelvik.Game.CasinoBuilder.Lobbies;
using Frelvik.Game.CasinoBuilder.Model;
using Frelvik.Game.CasinoBuilder.World;
using Frelvik.Game.Kernel;
using Frelvik.Game.Kernel.Registry;
using Frelvik.Game.Lobbies.Opening;
using Frelvik.Game.Lobbies.Ports;
using Frelvik.Game.Players.Data;
using Frelvik.Game.Social;
using Frelvik.Game.SpinEngine.Stages;
using Frelvik.Game.Tests.Casino;
using Frelvik.Game.Tests.Lobby.Stage;

namespace Frelvik.Game.Tests.CasinoBuilder.Lobbies;

/// <summary>The visitor lobby: the other casino's placements from a model of its own, the visit plate, and the way back.</summary>
[Collection(GameStatics.Name)]
public sealed class CasinoVisitorLobbyTests : IDisposable
{
    private readonly CasinoStageRig rig = new(firstTaskDone: true);
    private readonly GameServicesScope services = GameServices.Scope();
    private readonly RecordingStageLoading loading = new();
    /// <summary>
    /// The way back leads to the stage named here, which is why the expected loads say "lobby".
    /// </summary>
    private readonly FakeLobbyApp app = new() { loginStageName = "lobby" };

    public CasinoVisitorLobbyTests() =>
        services.Install(StageLoading.Slot, loading).Install(LobbyPorts.App, app);

    public void Dispose()
    {
        services.Dispose();
        rig.Dispose();
    }

    /// <summary>
    /// The own casino is serialized before the visit and compared afterwards, both through the rig
    /// and through the static instance. That catches a visit that writes into the shared model
    /// instead of one read from the visited document.
    /// </summary>
    [Fact]
    public void The_visit_shows_the_other_casino_s_placements_and_plate_and_leaves_the_own_casino_untouched()
    {
        var ownDocument = rig.Casino.ToJson();
        var other = new CasinoData();
        other.module.SetItemForPlacement(CasinoStageRig.BarSpot, CasinoStandInWorld.BarCounter, true);
        other.Members = 57;

        var lobby = Open(new CasinoStageData(new LeaderboardPlayer("Ben", 57, 7, "c2", string.Empty), other.ToJson()));

        Assert.Equal(CasinoStandInWorld.BarCounter, Spot(lobby, CasinoStageRig.BarSpot).CurrentItem);
        // The module the lobby works on must be the visited casino's very object, not just one
        // with equal content.
        Assert.Same(lobby.VisitedCasino!.module, lobby.m_CasinoModule);
        Assert.Equal(57, lobby.VisitedCasino.Members);
        Assert.Equal(("Ben", "Rank #7"), (lobby.VisitScreen!.playerName!.Text, lobby.VisitScreen.playerRank!.Text));
        Assert.Equal(ownDocument, rig.Casino.ToJson());
        Assert.Equal(ownDocument, CasinoData.instance.ToJson());
        // A good visit stays open: no stage change may be requested.
        Assert.Empty(loading.Loads);
    }

    /// <summary>
    /// The plate starts closing on the tap, but the stage switch comes between 0.4 and 0.6 seconds
    /// later. Checking on both sides of the half second catches a switch that is too early as well
    /// as one that never comes.
    /// </summary>
    [Fact]
    public void The_back_tap_closes_the_plate_at_once_and_switches_to_the_login_lobby_half_a_second_later()
    {
        var lobby = Open(new CasinoStageData(new LeaderboardPlayer("Ben", 3, 2, "c2", string.Empty), new CasinoData().ToJson()));
        var plate = lobby.VisitScreen!;

        plate.backButton!.SimulateClick();
        rig.RunSeconds(0.4);
        // Depending on how far the closing has got, the plate may be gone, marked for destruction
        // or still animating out; each counts as closed.
        Assert.True(!plate.IsAlive || plate.Object.IsDestroyRequested || plate.Object.Get<Frelvik.Game.UI.Screens.Screen>()!.isClosing);
        Assert.Empty(loading.Loads);
        rig.RunSeconds(0.2);

        Assert.Equal([(CasinoFrelvikLobbyTemplates.LOBBY_TAG, "lobby", StageOpenTriggerType.OpenedFromAnotherStage)], loading.Loads);
        Assert.Contains("KillVisitors", lobby.m_VisitorManager!.Calls);
    }

    public static TheoryData<string> NoVisits => ["none", "another kind", "unreadable casino"];

    /// <summary>
    /// Missing data, stage data of another type and a casino document that does not parse all take
    /// the same way out. One frame is enough here, without the half second that follows a back tap,
    /// and exactly one load is requested.
    /// </summary>
    [Theory]
    [MemberData(nameof(NoVisits))]
    public void Without_a_readable_visit_the_stage_goes_back_at_once_without_the_plate(string kind)
    {
        IStageData? data = kind switch
        {
            "another kind" => new FacebookStageData(500),
            "unreadable casino" => new CasinoStageData(new LeaderboardPlayer("Ben", 3, 2, "c2", string.Empty), "{not json"),
            _ => null,
        };

        var lobby = Open(data);

        Assert.Null(lobby.VisitScreen);
        Assert.Null(lobby.VisitedCasino);
        Assert.Equal([(CasinoFrelvikLobbyTemplates.LOBBY_TAG, "lobby", StageOpenTriggerType.OpenedFromAnotherStage)], loading.Loads);
    }

    /// <summary>
    /// Data and player are both set before the first frame, so the lobby never runs a frame without
    /// them. Passing null stands for a stage opened with no visit.
    /// </summary>
    private CasinoFrelvikVisitorLobby Open(IStageData? data)
    {
        var copy = rig.Engine.Templates.Instantiate(CasinoFrelvikVisitTemplates.STAGE_TEMPLATE)!;
        var lobby = copy.Get<CasinoFrelvikVisitorLobby>()!;
        lobby.setStageData(data);
        lobby.setPlayer(rig.Player);
        rig.Sync.Host.RunFrames(1);
        return lobby;
    }

    /// <summary>
    /// Single makes the test fail when the tag is missing or occurs twice in the view, not just
    /// when the item is wrong.
    /// </summary>
    private static CasinoViewPlacement Spot(CasinoFrelvikVisitorLobby lobby, string tag) =>
        lobby.m_CasinoView!.Placements.Single(p => p.PlacementTag == tag);

    /// <summary>
    /// Keeps the requests in order with tag, stage and trigger, so comparing the whole list also
    /// catches a duplicate load.
    /// </summary>
    private sealed class RecordingStageLoading : IStageLoading
    {
        public List<(string Tag, string Stage, StageOpenTriggerType Trigger)> Loads { get; } = [];

        public void LoadStage(string requestTag, string stageName, StageOpenTriggerType openTriggerType) => Loads.Add((requestTag, stageName, openTriggerType));
    }
}
