/*
 * Plays one visit from the lobby to a machine and back. It checks which panels are locked, scrolls
 * the strip, presses an open panel, watches its gate, spins and leaves. The scroll position and
 * balance taken before the press are the values that later checks compare against. The Lobby
 * helper runs again after leaving because it reads whichever stage is current at that moment.
 */
using Frelvik.Game.App.Configuration;
using Frelvik.Game.Skins.Ostvale;

namespace Frelvik.Game.Tests.App;

/// <summary>
/// The Ostvale app on the real local server: its login opens the sky-harbour lobby, a panel's gate
/// closes before its machine opens, the spins are accounted, and leaving comes back to the strip
/// where the player left it.
/// </summary>
[Collection(GameStatics.Name)]
public sealed class OstvaleEndToEndTests
{
    [Fact]
    public void The_ostvale_app_opens_a_machine_through_its_gate_and_comes_back_to_the_strip_it_left()
    {
        using var server = new InProcessServer();
        var build = GameConfigLoader.Load(Path.Combine(AppContext.BaseDirectory, "builds", "ostvale.json"), message => Assert.Fail(message));
        using var game = new DriverGame(server, configuration: build);
        var gui = Assert.IsType<OstvaleSlotsLobbyGUI>(Lobby(game).lobbyGUI);
        Assert.Equal(OstvaleSkin.LOBBY_STAGE, game.Rig.Root.getStageName());
        game.Driver.RunFrames(2);
        Assert.True(gui.panelOf("fv_treasuresofpersia")!.MachineLocked);
        Assert.Equal(8, gui.panelOf("fv_treasuresofpersia")!.RequiredLevel);
        Assert.False(gui.panelOf("fv_goldenlines")!.MachineLocked);

        // A position other than zero lets the last check tell a restored strip from one reset to
        // zero.
        gui.scrollValue = 0.05f;
        game.Driver.RunFrames(2);
        var start = game.Player.getBalance();
        var gate = gui.panelOf("fv_goldenlines")!.backPanel!.Get<Frelvik.Platform.Animation.Animator>()!;
        var gateClosed = false;
        game.Driver.Press("fv_goldenlines");
        // Latched with |=, so one sighting of the closed state is enough; IsAlive is tested before
        // the animator is asked for its state.
        game.Driver.RunUntil(() => gateClosed |= gate.IsAlive && gate.IsInState(OstvaleSlotsLobbyMachinePanel.GATE_CLOSED_STATE, 1), "the gate to close over the panel");
        game.Driver.RunUntil(() => game.Rig.Root.currentStage is Frelvik.Game.Machines.Machine { isSetUp: true } && game.Driver.IsIdle(), "the machine behind the gate", tapScreens: true);
        // Opening costs nothing, so start is still the right baseline for the accounted spins.
        Assert.Equal(start, game.Player.getBalance());
        game.PlayAccountedAutoSpins(start, 3);

        game.Leave();
        var back = Assert.IsType<OstvaleSlotsLobbyGUI>(Lobby(game).lobbyGUI);
        game.Driver.RunFrames(2);
        Assert.Equal(0.05f, back.scrollValue, 3);
        game.Close();
    }

    private static Frelvik.Game.Lobbies.Lobby Lobby(DriverGame game) => Assert.IsType<Frelvik.Game.Lobbies.Lobby>(game.Rig.Root.currentStage);
}
