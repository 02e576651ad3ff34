using Frelvik.Game.App.Configuration;
using Frelvik.Game.Challenges.Screens;
using Frelvik.Game.Challenges.Trail;
using Frelvik.Game.Lobbies;
using Frelvik.Game.Lobbies.YaltorTrail;
using Frelvik.Game.Machines;
using Frelvik.Platform.Storage;

namespace Frelvik.Game.Tests.App;

/// <summary>
/// The jungle trail on its own build against the in-process server, played by the driver: the
/// lobby's trail entry opens "yaltortrail", the first node's challenge plays as "TAGtrail", its
/// stars come over two visits (each popping on the map; each complete screen's friends board shows
/// the player's own row from the server), the first one unlocks the next node
/// with the marker's jump; the chapter's chest pays once and the marker moves to the next
/// chapter; a restart shows the map as saved.
/// </summary>
[Collection(GameStatics.Name)]
public sealed class YaltorTrailEndToEndTests
{
    private const string Tag = YaltorTrailContent.LOBBY_TAG;

    // A middle-line win of three: symbol 1 on the first three reels' middle rows.
    private static readonly string[] Win = ["213", "415", "618", "234", "567"];

    [Fact]
    public void Stars_come_over_visits_the_chest_pays_once_and_a_restart_shows_the_trail_as_saved()
    {
        var store = new MemorySettingsStore();
        using var server = new InProcessServer();
        var build = GameConfigLoader.Load(Path.Combine(AppContext.BaseDirectory, "builds", "frelvik_yaltortrail.json"), message => Assert.Fail(message));
        var challenge = YaltorTrailContent.Build().getChallenge(0)!;
        var (first, second) = (challenge.rewardPerTarget[0].target, challenge.rewardPerTarget[1].target);
        long chestReward;
        using (var game = new DriverGame(server, store, configuration: build))
        {
            game.Player.setLevel(80);
            var trail = OpenTrail(game);
            Assert.Equal((0, 1), (trail.middleChapterObject!.chapterID, trail.nextChapterObject!.chapterID));
            Assert.Same(trail.getNodeFromNodeAndChapterIDs(0, 0), trail.playerMarker!.currentMarkerNode);

            // First visit: the first-time screen's play opens the first node's challenge; its first star is won.
            game.Driver.RunUntil(() => game.Driver.CanPress("PlayButton"), "the first-time screen");
            game.Driver.Press("PlayButton");
            game.Driver.RunUntil(() => trail.currentChallengeScreen is not null && game.Driver.CanPress("PlayButton"), "the first node's challenge screen");
            Play(game, first);
            trail = Back(game);
            game.Driver.RunUntil(() => trail.playerMarker!.currentMarkerNode == trail.getNodeFromNodeAndChapterIDs(1, 0) && !trail.isAnimationRunning, "the star's pop and the jump to the second node");
            Assert.Equal([true, false, false], trail.getNodeFromNodeAndChapterIDs(0, 0)!.starsArray.Select(s => s!.ActiveSelf));
            Assert.True(trail.getNodeFromNodeAndChapterIDs(1, 0)!.isUnlocked);

            // Second visit to the same node: the second star pops, nothing new unlocks.
            game.Driver.Press("Node0");
            game.Driver.RunUntil(() => trail.currentChallengeScreen is not null && game.Driver.CanPress("PlayButton"), "the first node's screen again");
            Play(game, second - first);
            trail = Back(game);
            game.Driver.RunUntil(() => trail.getNodeFromNodeAndChapterIDs(0, 0)!.starsArray[1]!.ActiveSelf && !trail.isAnimationRunning, "the second star's pop");
            Assert.Equal(second, game.Player.trailData.getTrailChallengeData(challenge.id, Tag).accumulated);
            Assert.Same(trail.getNodeFromNodeAndChapterIDs(1, 0), trail.playerMarker!.currentMarkerNode);

            // The chapter's other machines done: the chest is the furthest node; it pays once on its screen.
            for (var n = 1; n < YaltorTrailContent.REGULAR_NODES_PER_CHAPTER; n++)
            {
                game.Player.trailData.setTrailChallengeAccumulatedScore(TrailChallengeRecord.getStringID(n), Tag, YaltorTrailContent.Build().getChallenge(n)!.rewardPerTarget[0].target);
            }

            game.Driver.Press("HomeButton");
            game.Driver.RunUntil(() => game.Rig.Root.currentStage is Lobby lobby && lobby.Object.Get<TrailManager>() is null, "the main lobby");
            game.Driver.RunFrames(30);
            trail = OpenTrail(game);
            var chest = trail.getNodeFromNodeAndChapterIDs(4, 0)!;
            Assert.True(chest.isUnlocked);
            chestReward = trail.calculateTreasureRewardForChapter(0);
            var before = game.Player.getBalance();
            chest.nodeButton!.SimulateClick();
            chest.nodeButton.SimulateClick();
            Assert.Equal(before + chestReward, game.Player.getBalance());
            game.Driver.RunUntil(() => trail.currentChestScreen is { canCollect: true }, "the chest screen's collect");
            game.Driver.Press("CollectButton");
            game.Driver.RunUntil(() => trail.currentChestScreen is null && !trail.isAnimationRunning && trail.playerMarker!.currentMarkerNode == trail.getNodeFromNodeAndChapterIDs(0, 1), "the marker's move to the next chapter");
            Assert.Equal(before + chestReward, game.Player.getBalance());
            Assert.Equal(1, game.Player.trailData.getTrailChallengeData("challenge_4", Tag).accumulated);
            game.Close();
        }

        using (var again = new DriverGame(server, store, keepBalance: true, configuration: build))
        {
            var trail = OpenTrail(again);
            Assert.Equal(1, trail.middleChapterObject!.chapterID);
            Assert.Same(trail.getNodeFromNodeAndChapterIDs(0, 1), trail.playerMarker!.currentMarkerNode);
            Assert.False(trail.getNodeFromNodeAndChapterIDs(4, 0)!.Object.ActiveSelf);
            Assert.Equal([true, true, false], trail.getNodeFromNodeAndChapterIDs(0, 0)!.starsArray.Select(s => s!.ActiveSelf));
            Assert.True(chestReward > 0);
            again.Close();
        }
    }

    private static TrailManager OpenTrail(DriverGame game)
    {
        game.Driver.Press("TrailEntry");
        game.Driver.RunUntil(() => game.Rig.Root.currentStage is Lobby lobby && lobby.Object.Get<TrailManager>() is { middleChapterObject: not null }, "the jungle trail", tapScreens: false);
        var trail = game.Rig.Root.currentStage!.Object.Get<TrailManager>()!;
        game.Driver.RunFrames(2);
        game.Driver.RunUntil(() => !trail.isAnimationRunning, "the map to settle");
        return trail;
    }

    // Plays the challenge screen's machine for that many winning spins (and one more), resuming each complete screen.
    private static void Play(DriverGame game, int wins)
    {
        game.Scripted.ScriptNextMachine([.. Enumerable.Repeat(Win, wins + 2)]);
        game.Driver.Press("PlayButton");
        game.Driver.RunUntil(() => game.Rig.Root.currentStage is Machine { isSetUp: true } && game.Driver.IsIdle(), "the trail's machine", tapScreens: true);
        var machine = (Machine)game.Rig.Root.currentStage!;
        Assert.True(machine.isTrailContext);
        var ledger = game.Scripted.Ledger;
        game.Driver.CountSpinsWith(() => ledger.Spins.Count);
        for (var i = 0; i < wins; i++)
        {
            game.Driver.Press("SpinButton");
            game.Driver.RunUntil(() => ledger.Spins.Count == i + 1 && (game.Driver.IsIdle() || machine.Object.GetInChildren<TrailChallengeCompleteScreen>() != null), "the spin to end", tapScreens: true);
            if (machine.Object.GetInChildren<TrailChallengeCompleteScreen>() is { } complete)
            {
                // This build's 2020 economy pays a milestone by the bet rule: at least 10,000.
                game.Driver.RunUntil(() => complete.m_RewardText!.Text == "10,000", "the complete screen to count the reward up");
                // The friends board beside it asked the server for the challenge's rows: the player's own row is there.
                game.Driver.RunUntil(() => complete.leaderBoard?.lastOutcome is not null, "the complete screen's leaderboard reply");
                var rows = complete.leaderBoard!.leaderBoardGUI!;
                Assert.Equal((TrailLeaderBoardOutcome.Rows, "ME"), (complete.leaderBoard.lastOutcome, rows.TrailLeaderBoardPlayerDict[1].playerName!.Text));
                game.Driver.Press("Resume");
                game.Driver.RunUntil(() => game.Driver.IsIdle(), "the spin to end after resume", tapScreens: true);
            }
        }
    }

    private static TrailManager Back(DriverGame game)
    {
        game.Leave();
        return game.Rig.Root.currentStage!.Object.Get<TrailManager>() ?? throw new InvalidOperationException("the machine did not go back to the trail");
    }
}
