using System.Numerics;
using Frelvik.Game.App.Configuration;
using Frelvik.Game.Challenges.Trail;
using Frelvik.Game.Kernel.Config;
using Frelvik.Platform.Core;
using Frelvik.TestScenes;

namespace Frelvik.Game.TestScenes;

/// <summary>
/// A challenge's friends leaderboard over a backdrop, fed a reply as the game server would send
/// it. "--arg board=rows" (the default): four rows ranked by score, the player's own as ME with
/// its stored 1,200, Facebook friends, a name that is tags shown as letters, and a row of 0 left
/// out (the places close up); the connect button offers the first connect's coins. "board=noscore": the "NO SCORE"
/// message. "board=offline": the no-connection sign.
/// </summary>
public sealed class TrailLeaderBoardTestScene : Frelvik.Platform.Hosting.TestScene
{
    private const string Rows = """
        {"success":true,"friends":[
          {"name":"Ingrid","score":2600,"is_fb_friend":true},
          {"name":"Me","score":0,"is_sender":true},
          {"name":"Astrid","score":950,"is_fb_friend":true},
          {"name":"Nobody","score":0},
          {"name":"<b>Bjorn</b>","score":420}]}
        """;

    private TrailLeaderBoard board = null!;

    public override IReadOnlyList<Frelvik.Platform.Hosting.SceneArgument> Arguments { get; } =
    [
        new("board", "rows", "rows (ranked rows), noscore (the NO SCORE message) or offline (the no-connection sign)"),
    ];

    protected override void Create(SceneObject root)
    {
        var engine = root.Engine;
        WinSceneServices.Install(engine);
        GameConfig.Create(new SceneObject("GameConfig", root), GameConfigLoader.BuiltIn());
        TrailLeaderBoardArt.Register(engine);
        SceneSetup.CameraAndBackdrop(root);
        board = TrailLeaderBoardArt.Build(engine, root, new Vector3(0f, 20f, -5f), 20);
        var reply = Argument("board") switch
        {
            "noscore" => """{"success":true,"friends":[]}""",
            "offline" => """{"success":true}""",
            _ => Rows,
        };
        AddStep("set the board up", () =>
        {
            var challenge = new TrailChallengesData
            {
                id = "challenge_7",
                lobbyTag = "yaltortrail",
                rewardPerTarget = [new(300, 1), new(900, 2), new(2000, 3)],
            };
            challenge.dataPack.accumulated = 1200;
            board.setupLeaderBoard(challenge, null, null);
        });
        AddAssert("it loads, offering the first connect's coins", () => board.leaderBoardGUI!.loader!.ActiveSelf && board.leaderBoardGUI.connectButton!.Object.ActiveSelf && board.leaderBoardGUI.coinsAmountObject!.ActiveSelf);
        var frames = 0;
        AddUntilStep("the reply is on its way", () => ++frames >= 30, 60);
        AddStep("the server answers", () => board.onLeaderBoardReply(reply));
        switch (Argument("board"))
        {
            case "noscore":
                AddAssert("NO SCORE shows", () => board.leaderBoardGUI!.leaderBoardTextObject!.ActiveSelf && board.leaderBoardGUI.numberOfPlayers == 0);
                break;
            case "offline":
                AddAssert("the no-connection sign shows", () => board.leaderBoardGUI!.noInternetConnection!.ActiveSelf && !board.leaderBoardGUI.loader!.ActiveSelf);
                break;
            default:
                AddAssert("four rows, the highest score on top", () => board.leaderBoardGUI!.numberOfPlayers == 4
                    && board.leaderBoardGUI.TrailLeaderBoardPlayerDict[1].m_Score!.Text == "2600"
                    && board.leaderBoardGUI.TrailLeaderBoardPlayerDict.Values.Any(r => r.playerName!.Text == TrailLeaderBoardPlayer.ME_TEXT && r.m_Score!.Text == "1200"));
                break;
        }

        var look = 0;
        AddUntilStep("look at it a moment", () => ++look >= 90, 120);
    }
}
