using System.Numerics;
using Frelvik.Game.Challenges.Trail;
using Frelvik.Platform.Core;

namespace Frelvik.Game.Tests.App;

/// <summary>
/// A challenge's leaderboard against the in-process server: the board asks for the challenge's
/// rows and shows the player's own row as ME with the stored score (the server's copy of it goes
/// up with the progression), or "NO SCORE" while the player has none.
/// </summary>
[Collection(GameStatics.Name)]
public sealed class TrailLeaderBoardEndToEndTests
{
    [Theory]
    [InlineData(1200, TrailLeaderBoardOutcome.Rows, 1)]
    [InlineData(0, TrailLeaderBoardOutcome.NoScore, 0)]
    public void The_board_shows_the_players_own_row_from_the_server_with_its_stored_score(int score, TrailLeaderBoardOutcome outcome, int rows)
    {
        using var game = new DriverGame();
        var player = game.Player;
        if (score > 0)
        {
            player.trailData.setTrailChallengeAccumulatedScore("challenge_7", "yaltortrail", score);
            SendProgress(player, score);
        }

        var holder = new SceneObject("Screen");
        var board = TrailLeaderBoardArt.Build(game.Driver.Engine, holder, Vector3.Zero, 10);
        game.Driver.RunFrames(1);
        board.setupLeaderBoard(new TrailChallengesData { id = "challenge_7", lobbyTag = "yaltortrail", rewardPerTarget = [new(300, 1), new(900, 2), new(2000, 3)] }, player, null);
        game.Driver.RunUntil(() => board.lastOutcome is not null, "the leaderboard's reply");

        var gui = board.leaderBoardGUI!;
        Assert.Equal((outcome, rows), (board.lastOutcome, gui.numberOfPlayers));
        if (rows > 0)
        {
            var row = gui.TrailLeaderBoardPlayerDict[1];
            Assert.Equal(("ME", "1200", 2), (row.playerName!.Text, row.m_Score!.Text, row.m_Stars.Count(s => s!.ActiveSelf)));
        }
        else
        {
            Assert.True(gui.leaderBoardTextObject!.ActiveSelf);
        }
    }

    private static void SendProgress(Frelvik.Game.Players.Record.Player player, int score) =>
        Frelvik.Game.Players.Data.PlayerTrailData.sendUpdatePlayerChallengeDataToServer(player, "challenge_7", "yaltortrail", score);
}
