using System.Numerics;
using Frelvik.Game.App.Configuration;
using Frelvik.Game.Skins.Garvenholt;
using Frelvik.Game.Skins.Pellidor;
using Frelvik.Platform.Input;
using Frelvik.Platform.Storage;

namespace Frelvik.Game.Tests.App;

/// <summary>
/// The Garvenholt and Pellidor apps on the real local server: the login opens the app's own paged
/// lobby, a swipe turns to the second page, a twin on it opens through its own bundle and its base's,
/// plays with its spins accounted in the balance, and its exit leads back to the lobby; the app
/// started again has that balance.
/// </summary>
[Collection(GameStatics.Name)]
public sealed class GarvenholtLobbyEndToEndTests
{
    [Theory]
    [InlineData("garvenholt", "garvenholtlobby", "knightsquestgarvenholtslots")]
    [InlineData("pellidor", "pellidorlobby", "jadepagodapellidorslots")]
    public void A_swipe_turns_the_page_and_a_twin_on_it_opens_plays_and_leads_back(string build, string lobby, string twin)
    {
        using var server = new InProcessServer();
        var values = GameConfigLoader.Load(Path.Combine(AppContext.BaseDirectory, "builds", build + ".json"), message => Assert.Fail(message));
        var store = new MemorySettingsStore();
        long end;
        using (var game = new DriverGame(server, store, configuration: values))
        {
            Assert.Equal(lobby, game.Rig.Root.getStageName());
            game.Driver.Drag(SwipeArea(game), new Vector2(-400f, 0f));
            game.Driver.RunUntil(() => Page(game) == 1, "the second page");
            var start = game.Player.getBalance();
            var machine = game.OpenMachine(twin);
            Assert.Equal(twin, machine.machineTag);
            game.PlayAccountedAutoSpins(start, 8);

            game.Leave();
            Assert.Equal(lobby, game.Rig.Root.getStageName());
            Assert.Equal(0, Page(game));
            end = game.Player.getBalance();
            game.Close();
        }

        // The balance the spins left is the one the app starts with again.
        using var again = new DriverGame(server, store, keepBalance: true, configuration: values);
        Assert.Equal(end, again.Player.getBalance());
        again.Close();
    }

    private static Collider SwipeArea(DriverGame game) =>
        game.Rig.Root.currentStage!.Object.GetInChildren<Frelvik.Game.UI.Widgets.SwipeDetection>()!.m_swipeArea!;

    private static int Page(DriverGame game) =>
        (game.Rig.Root.currentStage as Frelvik.Game.Lobbies.Lobby)?.lobbyGUI switch
        {
            GarvenholtLobbyGUI g => g.m_CurrnetPage,
            PellidorSlotsLobbyGUI p => p.m_CurrnetPage,
            _ => -1,
        };
}
