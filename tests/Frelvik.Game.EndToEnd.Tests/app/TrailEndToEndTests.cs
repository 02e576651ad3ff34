using Frelvik.Game.Challenges.Screens;
using Frelvik.Game.Challenges.Trail;
using Frelvik.Game.Lobbies;
using Frelvik.Game.Lobbies.Trail;
using Frelvik.Game.Machines;
using Frelvik.Platform.Storage;
using Microsoft.Data.Sqlite;

namespace Frelvik.Game.Tests.App;

/// <summary>
/// The trail map against the in-process server, played by the driver: the lobby's trail entry
/// downloads and opens "fv_trail", a node's challenge opens its machine as "TAG_trail", scripted
/// winning grids reach the target (paid once, the score on the server; the complete screen resumed),
/// and back on the map the medal pops and the pin jumps to the node it unlocked, whose challenge
/// opens; a restart shows the map as saved.
/// </summary>
[Collection(GameStatics.Name)]
public sealed class TrailEndToEndTests
{
    // A middle-line win of three: symbol 1 on the first three reels' middle rows.
    private static readonly string[] Win = ["213", "415", "618", "234", "567"];

    [Fact]
    public void A_challenge_played_from_the_trail_pays_once_is_kept_and_unlocks_the_next_node()
    {
        var store = new MemorySettingsStore();
        using var server = new InProcessServer();
        var target = FVTrailContent.Build().getChallenge(0)!.target;
        using (var game = new DriverGame(server, store))
        {
            var trail = OpenTrail(game);
            Assert.Equal([0, 1], trail.chapters.Keys.Order());
            Assert.Same(trail.getNodeFromNodeAndChapterIDs(0, 0), trail.playerMarker!.currentMarkerNode);

            // A player past every machine's unlock level: no level-up announces a machine inside the challenge.
            game.Player.setLevel(80);
            game.Scripted.ScriptNextMachine([.. Enumerable.Repeat(Win, target + 2)]);
            game.Driver.Press("Chapter0Node0");
            game.Driver.RunUntil(() => trail.currentChallengeScreen?.challenge?.id == "challenge_0", "the first node's challenge screen");
            game.Driver.Press("PlayButton");
            game.Driver.RunUntil(() => game.Rig.Root.currentStage is Machine { isSetUp: true } && game.Driver.IsIdle(), "the trail's machine", tapScreens: true);
            Assert.True(((Machine)game.Rig.Root.currentStage!).isTrailContext);
            var start = game.Player.getBalance();


            var ledger = game.Scripted.Ledger;
            game.Driver.CountSpinsWith(() => ledger.Spins.Count);
            var machine = (Machine)game.Rig.Root.currentStage!;
            for (var i = 0; i < target + 1; i++)
            {
                game.Driver.Press("SpinButton");
                game.Driver.RunUntil(() => ledger.Spins.Count == i + 1 && (game.Driver.IsIdle() || machine.Object.GetInChildren<TrailChallengeCompleteScreen>() != null), "the spin to end", tapScreens: true);
                // The target's spin ends on the challenge complete screen: the player plays on once it has counted the reward up.
                if (machine.Object.GetInChildren<TrailChallengeCompleteScreen>() is { } complete)
                {
                    game.Driver.RunUntil(() => complete.m_RewardText!.Text == "20,000", "the complete screen to count the reward up");
                    game.Driver.Press("Resume");
                    game.Driver.RunUntil(() => game.Driver.IsIdle(), "the spin to end after resume", tapScreens: true);
                }
            }

            // The milestone pays 20,000 once (this build's 2020 economy), with the spin that reached it.
            Assert.Equal(start - ledger.Spins.Sum(s => s.Stake) + ledger.Credited + 20_000, game.Player.getBalance());
            Assert.Equal(target + 1, game.Player.trailData.getTrailChallengeData("challenge_0", FVTrailContent.LOBBY_TAG).accumulated);
            game.Driver.RunUntil(() => ServerScore(server, "challenge_0") == target + 1, "the server's copy of the score");

            game.Leave();
            trail = game.Rig.Root.currentStage!.Object.Get<FVTrailManager>() ?? throw new InvalidOperationException("the machine did not go back to the trail");
            game.Driver.RunUntil(() => trail.playerMarker!.currentMarkerNode == trail.getNodeFromNodeAndChapterIDs(1, 0) && !trail.isAnimationRunning, "the pin's jump to the unlocked node");
            Assert.True(trail.getNodeFromNodeAndChapterIDs(0, 0)!.medals[0]!.ActiveSelf);
            Assert.Equal("challenge_3", trail.currentChallengeScreen?.challenge?.id);
            game.Close();
        }

        using (var again = new DriverGame(server, store, keepBalance: true))
        {
            var trail = OpenTrail(again);
            Assert.Same(trail.getNodeFromNodeAndChapterIDs(1, 0), trail.playerMarker!.currentMarkerNode);
            Assert.True(trail.getNodeFromNodeAndChapterIDs(0, 0)!.medals[0]!.ActiveSelf);
            Assert.True(trail.getNodeFromNodeAndChapterIDs(1, 0)!.isUnlocked);
            again.Close();
        }

        // The trail's progress cleared from the device: the server's copy comes back with the saved state, and goes up whole again.
        foreach (var key in store.Snapshot().Keys.Where(k => k.StartsWith(FVTrailContent.LOBBY_TAG, StringComparison.Ordinal)))
        {
            store.DeleteKey(key);
        }

        using (var cleared = new DriverGame(server, store, keepBalance: true))
        {
            var trail = OpenTrail(cleared);
            Assert.Equal(target + 1, cleared.Player.trailData.getTrailChallengeData("challenge_0", FVTrailContent.LOBBY_TAG).accumulated);
            Assert.Same(trail.getNodeFromNodeAndChapterIDs(1, 0), trail.playerMarker!.currentMarkerNode);
            cleared.Driver.RunUntil(() => ServerScore(server, "challenge_0") == target + 1, "the server's copy made whole again");
        }
    }

    private static FVTrailManager OpenTrail(DriverGame game)
    {
        game.Driver.Press("TrailEntry");
        game.Driver.RunUntil(() => game.Rig.Root.currentStage is Lobby lobby && lobby.Object.Get<FVTrailManager>() is { chapters.Count: > 0 }, "the trail map", tapScreens: true);
        var trail = game.Rig.Root.currentStage!.Object.Get<FVTrailManager>()!;
        game.Driver.RunUntil(() => !trail.isAnimationRunning, "the map to settle");
        return trail;
    }

    // The score the server keeps in the player's trail pack, or -1.
    private static int ServerScore(InProcessServer server, string challenge)
    {
        using var connection = new SqliteConnection($"Data Source={Path.Combine(server.Folder, "server.db")};Mode=ReadOnly;Pooling=False");
        connection.Open();
        using var command = connection.CreateCommand();
        command.CommandText = "SELECT fields_json FROM player_extra_packs WHERE data_type = 'TRAIL_DATA';";
        var fields = command.ExecuteScalar() as string;
        if (fields is null || System.Text.Json.Nodes.JsonNode.Parse(fields)?["challengesJson"]?.GetValue<string>() is not { } text)
        {
            return -1;
        }

        var list = System.Text.Json.Nodes.JsonNode.Parse(text)?["challenges"]?.AsArray() ?? [];
        return list.FirstOrDefault(c => c?["challenge_id"]?.GetValue<string>() == challenge)?["accumulated"]?.GetValue<int>() ?? -1;
    }
}
