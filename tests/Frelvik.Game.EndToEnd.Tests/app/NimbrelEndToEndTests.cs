using Frelvik.Game.App.Configuration;
using Frelvik.Game.Skins.Nimbrel;

namespace Frelvik.Game.Tests.App;

/// <summary>
/// The Nimbrel app on the real local server: its login opens the carousel lobby, the front panel's
/// press opens its twin, the spins are accounted, and leaving comes back to the carousel at the
/// angle the player left it.
/// </summary>
[Collection(GameStatics.Name)]
public sealed class NimbrelEndToEndTests
{
    [Fact]
    public void The_nimbrel_app_opens_a_twin_from_its_carousel_and_comes_back_at_the_same_angle()
    {
        using var server = new InProcessServer();
        var build = GameConfigLoader.Load(Path.Combine(AppContext.BaseDirectory, "builds", "nimbrel.json"), message => Assert.Fail(message));
        using var game = new DriverGame(server, configuration: build);
        var gui = Assert.IsType<NimbrelLobbyGui>(Lobby(game).lobbyGUI);
        Assert.Equal(NimbrelSkin.LOBBY_STAGE, game.Rig.Root.getStageName());
        game.Driver.RunFrames(3);
        var twin = "cherryclassicnimbrelslots";
        Assert.False(gui.panelsOf(twin)[0].m_IsLocked);
        Assert.True(gui.panelsOf("frostpeaksnimbrelslots")[0].m_IsLocked);
        var carousel = gui.Object.GetInChildren<NimbrelMachineCarousel>()!;
        carousel.rotateCarousel(6f, relative: false);
        game.Driver.RunFrames(2);
        var start = game.Player.getBalance();

        // The first press downloads the twin's own bundle; the next one opens it.
        game.Driver.Press(twin);
        game.Driver.RunUntil(() => gui.downloads.Count == 0 && !gui.panelsOf(twin)[0].m_IsDownloading && Frelvik.Game.Content.AssetBundleManager.Slot.Value.isAssetBundleLoaded(twin), "the twin's bundle", tapScreens: true);
        if (game.Rig.Root.currentStage is not Frelvik.Game.Machines.Machine)
        {
            game.OpenMachine(twin);
        }

        game.Driver.RunUntil(() => game.Rig.Root.currentStage is Frelvik.Game.Machines.Machine { isSetUp: true } && game.Driver.IsIdle(), "the twin", tapScreens: true);
        game.PlayAccountedAutoSpins(start, 3);

        game.Leave();
        var back = Assert.IsType<NimbrelLobbyGui>(Lobby(game).lobbyGUI);
        game.Driver.RunFrames(2);
        Assert.Equal(6f, back.Object.GetInChildren<NimbrelMachineCarousel>()!.m_Rotation);
        game.Close();
    }

    private static Frelvik.Game.Lobbies.Lobby Lobby(DriverGame game) => Assert.IsType<Frelvik.Game.Lobbies.Lobby>(game.Rig.Root.currentStage);
}
