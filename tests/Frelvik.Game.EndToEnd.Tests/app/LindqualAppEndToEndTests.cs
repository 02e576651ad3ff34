using Frelvik.Game.App.Configuration;
using Frelvik.Game.Skins.Common;
using Frelvik.Game.Skins.Lindqual;
using Frelvik.Game.Skins.Lindqual.Machines;
using Frelvik.Platform.Storage;

namespace Frelvik.Game.Tests.App;

/// <summary>
/// The Lindqual app on the real local server: the login opens its fjord strip lobby; the player
/// scrolls the strip, opens the cave-select twin, plays it and reaches level 2 there, where the
/// skin's unlock screen announces the frost peaks twin; back in the lobby the strip stands where
/// it was left and the balance is the start less the stakes plus the credits, also after a restart.
/// </summary>
[Collection(GameStatics.Name)]
public sealed class LindqualAppEndToEndTests
{
    public const float SCROLL = -350f;
    private const string Twin = "varizoruzilindqualslots";
    private const string Unlocked = "frostpeakslindqualslots";

    [Fact]
    public void A_twin_from_the_scrolled_strip_levels_up_into_the_skin_s_unlock_screen_and_the_lobby_and_balance_hold()
    {
        var store = new MemorySettingsStore();
        using var server = new InProcessServer();
        var build = GameConfigLoader.Load(Path.Combine(AppContext.BaseDirectory, "builds", "lindqual.json"), message => Assert.Fail(message));
        long balance;
        int level;
        using (var game = new DriverGame(server, store, configuration: build))
        {
            var player = game.Player;
            Assert.Equal(LindqualSkin.LOBBY_STAGE, game.Rig.Root.getStageName());
            var strip = Strip(game);
            Assert.Equal(0f, strip.ScrollPosition);
            strip.scrollArea!.Scroll = new System.Numerics.Vector2(-SCROLL, 0f);
            game.Driver.RunFrames(2);
            Assert.Equal(SCROLL, strip.ScrollPosition);
            Assert.False(Frelvik.Game.Lobbies.Opening.StageLockRules.isStoredUnlocked(Unlocked), Unlocked + " is locked at the start");

            var start = player.getBalance();
            var machine = game.OpenMachine(Twin);
            Assert.Equal(Twin, machine.machineTag);
            Assert.IsType<LindqualSpinButton>(machine.Object.GetInChildren<Frelvik.Game.Machines.Hud.MachineGUI>(includeInactive: true)!.spinButton);
            game.PlayAccountedAutoSpins(start, count: 6);

            // A point short of level 2, where the frost peaks unlock: the spin levels up and the skin's screen announces them.
            player.addScore((long)Math.Ceiling(Frelvik.Game.Players.Economy.LevelComponent.getLevelUpNeededScore(player.getLevel())) - player.getScore() - 1);
            var seen = new HashSet<string>();
            game.Driver.Press("SpinButton");
            game.Driver.RunUntil(
                () =>
                {
                    seen.UnionWith(game.Driver.Engine.FindAll<Frelvik.Game.Lobbies.Unlock.AbstarctStageUnlockScreen>().Where(s => s.IsAlive && s.stageName == Unlocked).Select(s => s.GetType().Name));
                    return seen.Count > 0 && game.Rig.Root.currentStage is Frelvik.Game.Machines.Machine { isSetUp: true } && game.Driver.IsIdle()
                        && !game.Driver.Engine.FindAll<Frelvik.Game.Lobbies.Unlock.AbstarctStageUnlockScreen>().Any(s => s.IsAlive);
                },
                "the Lindqual unlock screen to announce " + Unlocked + " and go",
                tapScreens: true);
            Assert.Equal([nameof(LindqualMachineUnlockScreen)], seen);
            Assert.True(player.getLevel() >= 2);

            if (game.Rig.Root.currentStage is Frelvik.Game.Machines.Machine)
            {
                game.Leave();
            }

            Assert.Equal(LindqualSkin.LOBBY_STAGE, game.Rig.Root.getStageName());
            game.Driver.RunFrames(2);
            Assert.Equal(SCROLL, Strip(game).ScrollPosition);
            var ledgers = game.Scripted.Ledgers;
            balance = start - ledgers.Sum(l => l.Spins.Sum(s => s.Stake)) + ledgers.Sum(l => l.Credited);
            Assert.Equal(balance, player.getBalance());
            level = player.getLevel();
            game.Close();
        }

        using (var game = new DriverGame(server, store, keepBalance: true, configuration: build))
        {
            Assert.Equal(balance, game.Player.getBalance());
            Assert.Equal(level, game.Player.getLevel());
            game.Close();
        }
    }

    private static IStripLobbyScreen Strip(DriverGame game) =>
        Assert.IsAssignableFrom<IStripLobbyScreen>(Assert.IsType<Frelvik.Game.Lobbies.Lobby>(game.Rig.Root.currentStage).lobbyGUI);
}
