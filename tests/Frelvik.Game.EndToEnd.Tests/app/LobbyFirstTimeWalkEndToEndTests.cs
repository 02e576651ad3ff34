using Frelvik.Game.Kernel.Config;
using Frelvik.Game.Lobbies;
using Frelvik.Game.Lobbies.Effects;
using Frelvik.Game.Machines;
using Frelvik.Game.SpinEngine.Settings;

namespace Frelvik.Game.Tests.App;

/// <summary>
/// A brand-new player's first lobby on the in-process server: it darkens around the default
/// machine's tile, the tap opens that machine, and the lobby after it walks nowhere.
/// </summary>
[Collection(GameStatics.Name)]
public sealed class LobbyFirstTimeWalkEndToEndTests
{
    [Fact]
    public void A_fresh_player_is_walked_to_the_default_machine_which_opens_and_the_next_lobby_has_no_walk()
    {
        using var game = new DriverGame(firstTimeWalkDone: false);
        var lobby = Assert.IsType<Frelvik.Game.Lobbies.Lobby>(game.Rig.Root.currentStage);
        game.Driver.RunUntil(() => lobby.Object.GetAllInChildren<LobbyFirstTimeExperienceManager>().Count == 1, "the first-time walk to start");
        var walk = lobby.Object.GetAllInChildren<LobbyFirstTimeExperienceManager>()[0];
        Assert.True(LobbyFirstTimeExperienceManager.ShouldStartFirstTimeCoinMachineExperience());
        var machine = GameConfig.Required.DefaultMachineStage;
        Assert.Equal("fv_goldenlines", machine);

        game.Driver.RunUntil(() => walk.m_focusedTile != null, "the walk to spotlight a tile");
        Assert.Equal(machine, walk.m_focusedTile!.machineName);
        game.Driver.TapFirstTimeWalk();
        game.Driver.RunUntil(
            () => game.Rig.Root.currentStage is Machine { isSetUp: true } opened && opened.Object.Get<MachineSettings>()?.machineTag == machine && game.Driver.IsIdle(),
            "the walked-to machine to open",
            tapScreens: true);
        Assert.False(LobbyFirstTimeExperienceManager.ShouldStartFirstTimeCoinMachineExperience());

        game.Leave();
        var back = Assert.IsType<Frelvik.Game.Lobbies.Lobby>(game.Rig.Root.currentStage);
        game.Driver.RunFrames(200);
        Assert.Empty(back.Object.GetAllInChildren<LobbyFirstTimeExperienceManager>());
        Assert.DoesNotContain(game.Rig.Host.Engine.FindAll<DarkFocusAnimation>(), f => f.IsAlive);
        // Touches reach the tiles again.
        Assert.True(game.Driver.CanPress(machine));
    }
}
