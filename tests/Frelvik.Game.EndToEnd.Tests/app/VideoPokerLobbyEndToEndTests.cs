/*
 * Starts the game with the video-poker build file and follows one round trip: lobby, table, lobby.
 * Stage names and the lobby's GUI type show where the player is, and the balance read before the
 * table opens must be the same afterwards, since no hand is dealt.
 */
using Frelvik.Game.App.Configuration;
using Frelvik.Game.CardGames;
using Frelvik.Game.CardGames.VideoPoker;
using Frelvik.Game.Skins.Yaltor.VideoPoker;

namespace Frelvik.Game.Tests.App;

/// <summary>
/// The video-poker app on the real local server: its login opens its own lobby, a poker table's
/// press opens "jacksorbetter", and the table's home button leads back to the same lobby with the
/// balance unchanged.
/// </summary>
[Collection(GameStatics.Name)]
public sealed class VideoPokerLobbyEndToEndTests
{
    [Fact]
    public void The_video_poker_app_opens_jacks_or_better_from_its_lobby_and_comes_back()
    {
        using var server = new InProcessServer();
        // Any message from the loader fails the test, so a faulty build file shows up here and not
        // later as a wrong lobby.
        var build = GameConfigLoader.Load(Path.Combine(AppContext.BaseDirectory, "builds", "videopoker.json"), message => Assert.Fail(message));
        using var game = new DriverGame(server, configuration: build);
        Assert.IsType<VideoPokerLobbyGUI>(Lobby(game).lobbyGUI);
        Assert.Equal(VideoPokerLobbyTemplate.STAGE_NAME, game.Rig.Root.getStageName());
        var start = game.Player.getBalance();

        game.Driver.Press("Table_" + CardGameStages.JACKS_OR_BETTER);
        // The service is looked for among the stage's children, because the stage itself need not
        // be the service.
        game.Driver.RunUntil(() => game.Rig.Root.currentStage?.Object.GetInChildren<VideoPokerService>() is not null, "the jacks-or-better table");
        var table = game.Rig.Root.currentStage!.Object.GetInChildren<VideoPokerService>()!;
        Assert.Equal(CardGameStages.JACKS_OR_BETTER, game.Rig.Root.getStageName());

        // The table can be found before its Home button accepts a press, hence the second wait.
        game.Driver.RunUntil(() => game.Driver.CanPress("Home"), "the table's home button");
        game.Driver.Press("Home", table.Object);
        game.Driver.RunUntil(() => game.Rig.Root.currentStage is Frelvik.Game.Lobbies.Lobby { lobbyGUI: VideoPokerLobbyGUI }, "the video-poker lobby again");
        Assert.Equal(VideoPokerLobbyTemplate.STAGE_NAME, game.Rig.Root.getStageName());
        Assert.Equal(start, game.Player.getBalance());
        game.Close();
    }

    private static Frelvik.Game.Lobbies.Lobby Lobby(DriverGame game) => Assert.IsType<Frelvik.Game.Lobbies.Lobby>(game.Rig.Root.currentStage);
}
