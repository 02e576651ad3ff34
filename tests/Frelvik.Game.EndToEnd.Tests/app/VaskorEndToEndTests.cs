using System.Numerics;
using Frelvik.Game.App.Configuration;
using Frelvik.Game.App.Content;
using Frelvik.Game.Skins.Vaskor;

namespace Frelvik.Game.Tests.App;

/// <summary>
/// The Vaskor app on the real local server: its login opens the vault lobby, a machine opens behind
/// the vault doors, its spins are accounted, and leaving comes back through the doors to the hall
/// scrolled where the player left it.
/// </summary>
[Collection(GameStatics.Name)]
public sealed class VaskorEndToEndTests
{
    [Fact]
    public void The_vaskor_app_opens_a_machine_behind_its_doors_and_comes_back_to_the_scroll_it_left()
    {
        using var server = new InProcessServer();
        var build = GameConfigLoader.Load(Path.Combine(AppContext.BaseDirectory, "builds", "vaskor.json"), message => Assert.Fail(message));
        using var game = new DriverGame(server, configuration: build);
        var gui = Assert.IsType<VaskorSlotsLobbyGUI>(Lobby(game).lobbyGUI);
        Assert.Equal(VaskorSkin.LOBBY_STAGE, game.Rig.Root.getStageName());
        game.Driver.RunUntil(() => gui.buttonOf("fv_goldenlines")!.isEnabled, "the first machine to unlock");
        Assert.False(gui.buttonOf("fv_treasuresofpersia")!.isEnabled);
        Assert.Equal("LEVEL 8", gui.buttonOf("fv_treasuresofpersia")!.lockedText);

        var area = gui.scrollableArea!;
        area.Scroll = new Vector2(area.MaxScroll.X * 0.1f, 0f);
        game.Driver.RunFrames(2);
        var start = game.Player.getBalance();

        game.OpenMachine("fv_goldenlines");
        Assert.IsType<VaskorSlotsStageLoader>(LoadingManager.Slot.Value.currentStageLoader);
        game.PlayAccountedAutoSpins(start, 5);

        game.Leave();
        game.Driver.RunUntil(() => game.Rig.Root.currentStage is Frelvik.Game.Lobbies.Lobby { lobbyGUI: VaskorSlotsLobbyGUI }, "the vault lobby again");
        Assert.IsType<VaskorSlotsStageLoader>(LoadingManager.Slot.Value.currentStageLoader);
        var back = Assert.IsType<VaskorSlotsLobbyGUI>(Lobby(game).lobbyGUI);
        game.Driver.RunFrames(2);
        Assert.Equal(0.1f, back.scrollValue, 3);
        game.Close();
    }

    private static Frelvik.Game.Lobbies.Lobby Lobby(DriverGame game) => Assert.IsType<Frelvik.Game.Lobbies.Lobby>(game.Rig.Root.currentStage);
}
