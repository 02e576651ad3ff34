/*
 * Runs two games one after the other on a shared in-process server, with separate stores, so the
 * first player's casino reaches the visitor by way of the server. The first game is closed before
 * the second starts, and only its final member count is kept, as the key that finds its row in the
 * ranks. The visitor's own casino is captured as JSON before the visit and compared during it and
 * after the return. OpenCasino and Placement are the helpers for reaching the casino lobby and
 * looking up one furnished spot.
 */
using Frelvik.Game.CasinoBuilder.Lobbies;
using Frelvik.Game.CasinoBuilder.World;
using Frelvik.Game.Lobbies.Gui;
using Frelvik.Game.Lobbies.Ports;
using Frelvik.Game.Players.Data;
using Frelvik.Platform.Core;
using Frelvik.Platform.Storage;

namespace Frelvik.Game.Tests.App;

/// <summary>
/// Two players of one server, each with a store of their own: the second one's casino gains members
/// and a furnished spot, and its lobby posts the count; the first one finds it ranked in the
/// challenges screen's ranks tab, visits it behind the casino's loading screen (the other spot's
/// item, its name and rank on the plate, the own casino untouched), and goes back to the lobby.
/// </summary>
[Collection(GameStatics.Name)]
public sealed class CasinoVisitEndToEndTests
{
    private const string Spot = "reception_desk";
    private const string OtherItem = "reception_desk_marble";
    /// <summary>
    /// This is the starting count and a lower bound, not the final one: the test reads the count
    /// again after the lobby has run.
    /// </summary>
    private const int OtherMembers = 120;

    [Fact]
    public void A_ranked_casino_is_visited_with_its_own_placements_and_the_player_returns()
    {
        using var server = new InProcessServer();
        var otherMembers = 0;
        var lines = new List<string>();
        // The install id tells the server's two players apart, and each game gets its own fixed
        // random seed before it starts.
        using (var other = new DriverGame(server, new MemorySettingsStore(), installId: "install-other", beforeStart: host => host.Engine.Random = new SeededRandom(707)))
        {
            var casino = other.Player.CasinoPlayerData!;
            // The members are set before the casino opens, so the lobby already starts from the
            // raised count.
            casino.Members = OtherMembers;
            casino.Save();
            var lobby = OpenCasino(other);
            casino.module.SetItemForPlacement(Spot, OtherItem, true);
            casino.Save();
            // Both conditions matter: the lobby's last noted count must match the casino's, and no
            // request object may remain, or the game could be closed with the post still under
            // way.
            other.Rig.RunUntil(() => lobby._prevMembers == casino.Members && other.Rig.Host.Engine.Find("ServerRequest") == null, "the members posted");
            // Read again because the count may have grown past 120 while the lobby ran; the
            // visitor's search needs the exact number.
            otherMembers = casino.Members;
            Assert.True(otherMembers >= OtherMembers, otherMembers.ToString(System.Globalization.CultureInfo.InvariantCulture));
            other.Driver.Press("SlotsButton");
            other.Driver.RunUntil(() => other.Rig.Root.currentStage is Frelvik.Game.Lobbies.Lobby { lobbyGUI: FVLobbyGUI }, "the main lobby", tapScreens: true);
            other.Close();
        }

        using var game = new DriverGame(server, new MemorySettingsStore(), installId: "install-visitor", beforeStart: host =>
        {
            host.Engine.Random = new SeededRandom(808);
            // The log lines are kept only for the failure message of the ranks wait, which prints
            // the last six about the leaderboard or the casino service.
            host.Engine.Log.LineLogged += e => lines.Add(e.Text);
        });
        var own = game.Player.CasinoPlayerData!;
        var casinoLobby = OpenCasino(game);
        // Taken once the lobby has opened and its scenes are read, so changes made by opening the
        // casino don't count as changes made by the visit.
        var ownDocument = own.ToJson();
        game.Driver.Press("TrophiesButton");
        var trophies = casinoLobby.m_LobbyGUI!;
        game.Driver.RunUntil(() => trophies.TrophiesScreen is { IsAlive: true }, "the challenges screen", tapScreens: true);
        game.Driver.RunUntil(() => casinoLobby.m_StorySequencePlayer is { isSequenceRunning: false }, "the screen's scenes read", tapScreens: true);
        // The ranks tab asks the HUD for the board as its ranks button does.
        trophies.MembersPress();
        // The row is recognised by its member count alone. While the screen or a row's player is
        // still null the comparison yields false, and the wait goes on.
        game.Driver.RunUntil(() => trophies.TrophiesScreen?.m_LeaderboardUsers.Any(r => r._player?._members == otherMembers) == true, () => "the other casino ranked (" + casinoLobby._prevMembers + "/" + own.Members + ", " + trophies.TrophiesScreen?.m_LeaderboardUsers.Count + " rows: " + string.Join(" || ", lines.Where(l => l.Contains("eaderboard", StringComparison.Ordinal) || l.Contains("casinoservice", StringComparison.Ordinal)).TakeLast(6)) + ")");
        var row = trophies.TrophiesScreen!.m_LeaderboardUsers.First(r => r._player!._members == otherMembers);
        var ranked = row._player!;
        Assert.Equal(1, ranked._rank);

        game.Driver.Press("Button", row.Object);
        CasinoFrelvikStageLoader? loader = null;
        game.Driver.RunUntil(
            () =>
            {
                // The loading screen is short-lived, so it is caught while waiting for the stage;
                // the first one found is kept so that its end can be awaited later.
                loader ??= game.Rig.Host.Engine.FindAll<CasinoFrelvikStageLoader>().FirstOrDefault();
                return game.Rig.Root.currentStage is CasinoFrelvikVisitorLobby { VisitScreen: not null };
            },
            "the visitor lobby");
        Assert.NotNull(loader);
        var visit = (CasinoFrelvikVisitorLobby)game.Rig.Root.currentStage!;
        Assert.Equal(OtherItem, Placement(visit.m_CasinoView!, Spot).CurrentItem);
        // An empty spot in the visitor's own casino passes too, since null differs from the other
        // player's item.
        Assert.NotEqual(OtherItem, own.module.GetPlacementByName(Spot)?.item);
        Assert.Equal((ranked._name, otherMembers.ToString(System.Globalization.CultureInfo.InvariantCulture), "Rank #1"), (visit.VisitScreen!.playerName!.Text, visit.VisitScreen.playerMembers!.Text, visit.VisitScreen.playerRank!.Text));
        // The visit must leave the shared instance pointing at the visitor's own casino, and the
        // next check shows that its contents are unchanged as well.
        Assert.Same(own, CasinoData.instance);
        Assert.Equal(ownDocument, own.ToJson());
        game.Driver.RunUntil(() => loader is { IsAlive: false }, "the loading screen gone");

        game.Driver.Press("BackButton", visit.VisitScreen.Object);
        game.Driver.RunUntil(() => game.Rig.Root.currentStage is Frelvik.Game.Lobbies.Lobby { lobbyGUI: FVLobbyGUI }, "the main lobby", tapScreens: true);
        Assert.Equal(LobbyPorts.App.Value.loginStageName, game.Rig.Root.currentStage!.getStageName());
        Assert.Equal(ownDocument, own.ToJson());
        game.Close();
    }

    /// <summary>
    /// Waits for more than the stage itself: the collect component must exist and a story player
    /// must be present with no sequence running, so the presses that follow don't land in the
    /// middle of a scene.
    /// </summary>
    private static CasinoFrelvikLobby OpenCasino(DriverGame game)
    {
        game.Driver.Press("CasinoEntry");
        game.Driver.RunUntil(
            () => game.Rig.Root.currentStage is CasinoFrelvikLobby { isStarting: false, m_ProgressiveCollectComponent: not null, m_StorySequencePlayer.isSequenceRunning: false },
            "the casino lobby and its scenes read",
            tapScreens: true);
        return (CasinoFrelvikLobby)game.Rig.Root.currentStage!;
    }

    /// <summary>
    /// Single makes a missing tag, or one carried by two placements, fail at the lookup.
    /// </summary>
    private static CasinoViewPlacement Placement(CasinoView view, string tag) =>
        view.Object.GetAllInChildren<CasinoViewPlacement>().Single(p => p.placementTag == tag);
}
