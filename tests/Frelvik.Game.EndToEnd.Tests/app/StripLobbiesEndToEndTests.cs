using Frelvik.Game.App.Configuration;
using Frelvik.Game.Skins.Brackmere;
using Frelvik.Game.Skins.Common;
using Frelvik.Game.Skins.Savrine;

namespace Frelvik.Game.Tests.App;

/// <summary>
/// The Brackmere and Savrine apps on the real local server: the login opens the skin's own strip
/// lobby; the player scrolls the strip, opens a twin, plays it and leaves; the lobby comes back at
/// the same scroll and the balance is the start less the stakes plus the credits.
/// </summary>
[Collection(GameStatics.Name)]
public sealed class StripLobbiesEndToEndTests
{
    public const float SCROLL = -350f;

    public static TheoryData<string, string, string> Builds => new()
    {
        { "brackmere", BrackmereSkin.LOBBY_STAGE, "rizazevadivuvizorrinslots" },
        { "savrine", SavrineSkin.LOBBY_STAGE, "vivivivosavrineslots" },
    };

    [Theory]
    [MemberData(nameof(Builds))]
    public void A_twin_opened_from_the_scrolled_strip_is_played_and_the_lobby_comes_back_where_it_was(string build, string lobbyStage, string twin)
    {
        using var server = new InProcessServer();
        var configuration = GameConfigLoader.Load(Path.Combine(AppContext.BaseDirectory, "builds", build + ".json"), message => Assert.Fail(message));
        using var game = new DriverGame(server, configuration: configuration);
        Assert.Equal(lobbyStage, game.Rig.Root.getStageName());
        var strip = Strip(game);
        Assert.Equal(0f, strip.ScrollPosition);
        strip.scrollArea!.Scroll = new System.Numerics.Vector2(-SCROLL, 0f);
        game.Driver.RunFrames(2);
        Assert.Equal(SCROLL, strip.ScrollPosition);

        var start = game.Player.getBalance();
        var machine = game.OpenMachine(twin);
        Assert.Equal(twin, game.Rig.Root.getStageName());
        Assert.NotNull(machine);
        game.PlayAccountedAutoSpins(start, count: 12);

        game.Leave();
        Assert.Equal(lobbyStage, game.Rig.Root.getStageName());
        game.Driver.RunFrames(2);
        Assert.Equal(SCROLL, Strip(game).ScrollPosition);
        game.Close();
    }

    private static IStripLobbyScreen Strip(DriverGame game) =>
        Assert.IsAssignableFrom<IStripLobbyScreen>(Assert.IsType<Frelvik.Game.Lobbies.Lobby>(game.Rig.Root.currentStage).lobbyGUI);
}
