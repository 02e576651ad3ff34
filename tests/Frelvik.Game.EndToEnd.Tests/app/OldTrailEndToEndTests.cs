using Frelvik.Game.Challenges.Screens;
using Frelvik.Game.Challenges.Trail;
using Frelvik.Game.App.Configuration;
using Frelvik.Game.Lobbies.Trail;
using Frelvik.Game.Machines;
using Frelvik.Platform.Storage;

namespace Frelvik.Game.Tests.App;

/// <summary>
/// The older chapter trail on its build (frelvik_oldtrail.json) against the in-process server,
/// played by the driver: the lobby's trail entry downloads and opens "frelviktrail", the first
/// node's challenge opens its machine as "TAG_trail", scripted winning grids reach its target
/// (paid once, the score stored under the trail's tag), and back on the wheel the node holds its
/// bronze medal and the next node is open; a chapter turned onto the wheel is set up like the
/// others, and home opens the login's lobby. A restart shows the medal as saved.
/// </summary>
[Collection(GameStatics.Name)]
public sealed class OldTrailEndToEndTests
{
    // A middle-line win of three: symbol 1 on the first three reels' middle rows.
    private static readonly string[] Win = ["213", "415", "618", "234", "567"];

    [Fact]
    public void A_node_played_from_the_chapter_wheel_wins_its_bronze_medal_and_opens_the_next_node()
    {
        var store = new MemorySettingsStore();
        using var server = new InProcessServer();
        var build = GameConfigLoader.Load(Path.Combine(AppContext.BaseDirectory, "builds", "frelvik_oldtrail.json"), message => Assert.Fail(message));
        var bronze = FrelvikTrailContent.Build().challengs[0];
        using (var game = new DriverGame(server, store, configuration: build))
        {
            var trail = OpenTrail(game);
            Assert.Equal([0, -1, -1], Nodes(trail, 0).Select(n => n.m_State));
            Assert.All(Nodes(trail, 1), n => Assert.Equal(-1, n.m_State));

            game.Player.setLevel(80);
            game.Scripted.ScriptNextMachine([.. Enumerable.Repeat(Win, bronze.target + 2)]);
            game.Driver.Press("Chapter1Node1");
            game.Driver.RunUntil(() => trail.currentChallengeScreen is not null, "the node's challenge screen");
            Assert.Equal("0/" + bronze.target, trail.currentChallengeScreen!.progressText!.Text);
            game.Driver.Press("PlayButton");
            game.Driver.RunUntil(() => game.Rig.Root.currentStage is Machine { isSetUp: true } && game.Driver.IsIdle(), "the node's machine", tapScreens: true);
            var machine = (Machine)game.Rig.Root.currentStage!;
            Assert.True(machine.isTrailContext);
            var start = game.Player.getBalance();

            var ledger = game.Scripted.Ledger;
            game.Driver.CountSpinsWith(() => ledger.Spins.Count);
            var screens = 0;
            for (var i = 0; i < bronze.target + 1; i++)
            {
                game.Driver.Press("SpinButton");
                game.Driver.RunUntil(() => ledger.Spins.Count == i + 1 && (game.Driver.IsIdle() || machine.Object.GetInChildren<TrailChallengeCompleteScreen>() != null), "the spin to end", tapScreens: true);
                if (machine.Object.GetInChildren<TrailChallengeCompleteScreen>() is { } complete)
                {
                    screens++;
                    game.Driver.RunUntil(() => complete.m_RewardText!.Text != "0", "the complete screen to count the reward up");
                    game.Driver.Press("Resume");
                    game.Driver.RunUntil(() => game.Driver.IsIdle(), "the spin to end after resume", tapScreens: true);
                }
            }

            // One milestone, paid once by the bet rule of this build's 2020 economy (at least 10,000).
            var reward = game.Player.getBalance() - (start - ledger.Spins.Sum(s => s.Stake) + ledger.Credited);
            Assert.Equal(1, screens);
            Assert.InRange(reward, 10_000, 1_000_000);
            Assert.Equal(bronze.target + 1, game.Player.trailData.getTrailChallengeData(bronze.id, FrelvikTrailContent.LOBBY_TAG).accumulated);

            game.Leave();
            trail = game.Rig.Root.currentStage as FrelvikTrail ?? throw new InvalidOperationException("the machine did not go back to the chapter wheel");
            game.Driver.RunUntil(() => trail.isSetUp, "the chapter wheel set up again");
            Assert.Equal([1, 0, -1], Nodes(trail, 0).Select(n => n.m_State));
            Assert.Equal(FrelvikTrailArt.BRONZE_WON, Nodes(trail, 0)[0].m_BronzeSpriteObject!.Sprite);

            // Turned past the wheel's side, the spoke before chapter 1 takes chapter 4, set up after the incomplete chapter 1.
            trail.m_ScrollableContent!.OnScrollDelta(-41f / 40f * 1137f, 0f);
            game.Driver.RunFrames(2);
            var fourth = trail.liveChapters.Single(c => c.chapterIndex == 3);
            Assert.All(fourth.GetChallengeNodes().Cast<ChallengeNode>(), n => Assert.Equal((-1, false), (n.m_State, n.text!.Object.ActiveSelf)));
            Assert.True(fourth.gateDoorObject!.ActiveSelf);
            Assert.False(fourth.bronzeProgressObject!.ActiveSelf);

            game.Driver.Press("HomeButton");
            game.Driver.RunUntil(() => game.Rig.Root.currentStage is Frelvik.Game.Lobbies.Lobby { lobbyTag: "lobby" }, "the login's lobby", tapScreens: true);
            game.Close();
        }

        using (var again = new DriverGame(server, store, keepBalance: true, configuration: build))
        {
            var trail = OpenTrail(again);
            Assert.Equal([1, 0, -1], Nodes(trail, 0).Select(n => n.m_State));
            again.Close();
        }
    }

    private static FrelvikTrail OpenTrail(DriverGame game)
    {
        game.Driver.Press("TrailEntry");
        game.Driver.RunUntil(() => game.Rig.Root.currentStage is FrelvikTrail { isSetUp: true }, "the chapter wheel", tapScreens: true);
        return (FrelvikTrail)game.Rig.Root.currentStage!;
    }

    private static List<ChallengeNode> Nodes(FrelvikTrail trail, int chapter) =>
        [.. trail.liveChapters.Where(c => c.chapterIndex == chapter).SelectMany(c => c.GetChallengeNodes()).Cast<ChallengeNode>()];
}
