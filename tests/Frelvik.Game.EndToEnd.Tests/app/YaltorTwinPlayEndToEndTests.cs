using Frelvik.Game.App.Configuration;
using Frelvik.Game.Lobbies.Tabs;
using Frelvik.Game.Skins.Yaltor.Machines;
using Frelvik.Game.TestScenes;
using Frelvik.Platform.Storage;

namespace Frelvik.Game.Tests.App;

/// <summary>
/// A Yaltor twin played end to end on the app's own build against the local server, with scripted
/// grids and only the player's taps: a line win gambled on the skin's wheel (the how-to-play panel
/// read and closed first); a lantern sack caught and a big win collected; a level-up whose skin
/// unlock popup plays the twin it unlocks. The balance is the start less the stakes plus the credits
/// (with the gamble's stake and takings), also after a restart.
/// </summary>
[Collection(GameStatics.Name)]
public sealed class YaltorTwinPlayEndToEndTests
{
    private const string GoldenLines = "goldenlinesyaltorslots";

    private static readonly MachineGrids Grids = new('1', '8');

    [Fact]
    public void A_win_gambled_on_the_wheel_keeps_the_balance_to_the_coin_also_after_a_restart()
    {
        var store = new MemorySettingsStore();
        using var server = new InProcessServer();
        var build = GameConfigLoader.Load(Path.Combine(AppContext.BaseDirectory, "builds", "yaltor.json"), message => Assert.Fail(message));
        long balance;
        using (var game = new DriverGame(server, store, configuration: build))
        {
            var gui = YaltorAppEndToEndTests.Gui(game);
            game.Driver.Press(gui.allTabButton!.Object.Name);
            game.Driver.RunUntil(() => gui.CurrentTabType == eTabType.ALL && gui.machineButtonsDictionary.ContainsKey(GoldenLines), "the all tab");
            game.Scripted.ScriptNextMachine(Grids.LineWin(5, 3));
            var start = game.Player.getBalance();
            YaltorAppEndToEndTests.OpenThroughLoader(game, GoldenLines);

            game.Driver.Press("SpinButton");
            game.Driver.Settle();
            var spin = Assert.Single(game.Scripted.Ledger.Spins);
            Assert.True(spin.Win > 0, "the scripted line paid nothing");
            var beforeGamble = game.Player.getBalance();
            Assert.Equal(start - spin.Stake + spin.Win + spin.LevelUpBonus, beforeGamble);

            var wheel = Gamble(game);
            Assert.Equal(spin.Win, wheel.winAmount);
            var screen = wheel.Object;
            game.Driver.RunUntil(() => wheel.IsInfoShowing, "the how-to-play panel");
            game.Driver.PressAtRest("ContinueButton", screen);
            game.Driver.RunUntil(() => !wheel.IsInfoShowing, "the how-to-play panel to close");
            game.Driver.PressAtRest("SpinButton", screen);
            game.Driver.RunUntil(() => wheel.WheelStopped, "the wheel to rest");
            if (wheel.Outcome.winAmount > 0)
            {
                game.Driver.PressAtRest("CollectButton", screen);
            }

            game.Driver.RunUntil(() => !wheel.IsAlive && game.Driver.IsIdle(), "the gamble screen to close");
            var outcome = wheel.Outcome;
            Assert.Equal(wheel.stake, outcome.bet);
            balance = beforeGamble - outcome.bet + (outcome.winAmount - (spin.Win - outcome.bet));
            Assert.Equal(balance, game.Player.getBalance());
            game.Close();
        }

        using (var game = new DriverGame(server, store, keepBalance: true, configuration: build))
        {
            Assert.Equal(balance, game.Player.getBalance());
            game.Close();
        }
    }

    [Fact]
    public void A_lantern_sack_and_a_big_win_are_collected_and_the_balance_is_kept_through_a_restart()
    {
        var store = new MemorySettingsStore();
        // Balance tiers off: a tier-up gift after the big win would be credited outside the spins.
        using var server = new InProcessServer(settingsFile: NoTierEconomySettings.Path);
        var build = GameConfigLoader.Load(Path.Combine(AppContext.BaseDirectory, "builds", "yaltor.json"), message => Assert.Fail(message));
        long balance;
        using (var game = new DriverGame(server, store, configuration: build, balanceTiers: false))
        {
            var player = game.Player;
            var gui = YaltorAppEndToEndTests.Gui(game);
            game.Driver.Press(gui.allTabButton!.Object.Name);
            game.Driver.RunUntil(() => gui.CurrentTabType == eTabType.ALL && gui.machineButtonsDictionary.ContainsKey(GoldenLines), "the all tab");
            var script = game.Scripted.ScriptNextMachine(Plain, Grids.AllAlike(5, 3), Plain);
            script.Sack = (3, Frelvik.Game.SpinEngine.Results.SackWinType.SMALL);
            var start = player.getBalance();
            YaltorAppEndToEndTests.OpenThroughLoader(game, GoldenLines);

            // The lantern sack on the first spin, caught; the all-alike grid then makes a big win, whose screens are pressed.
            game.Driver.Press("SpinButton");
            game.Driver.Settle();
            game.Driver.Press("SpinButton");
            game.Driver.Settle();
            var spins = game.Scripted.Ledger.Spins;
            Assert.Equal(2, spins.Count);
            Assert.True(spins[0].Sack > 0 && spins[0].Win >= spins[0].Sack, "the sack paid " + spins[0].Win);
            Assert.True(spins[1].Win >= 10 * spins[1].Stake, "the all-alike grid paid " + spins[1].Win);
            // The screens pressed are the skin's: the lantern that carries the sack, and the ultra win showing what the spin paid.
            Assert.Contains(game.Driver.TappedScreens, t => t.Screen == "LanternTemplate");
            Assert.Contains(game.Driver.TappedScreens, t => t.Screen == YaltorUltraWinScreen.TEMPLATE && t.Texts.Contains(Frelvik.Game.Kernel.Helpers.Tools.getNumericFormatString(spins[1].Win)));
            Assert.Equal(start - spins.Sum(s => s.Stake) + game.Scripted.Ledger.Credited, player.getBalance());

            balance = player.getBalance();
            game.Close();
        }

        using (var game = new DriverGame(server, store, keepBalance: true, configuration: build, balanceTiers: false))
        {
            Assert.Equal(balance, game.Player.getBalance());
            game.Close();
        }
    }

    [Fact]
    public void A_level_up_shows_the_skin_s_unlock_popup_whose_play_opens_the_new_twin_the_balance_kept_through_a_restart()
    {
        const string JaguarWays = "jaguarwaysyaltorslots";
        var store = new MemorySettingsStore();
        using var server = new InProcessServer();
        var build = GameConfigLoader.Load(Path.Combine(AppContext.BaseDirectory, "builds", "yaltor.json"), message => Assert.Fail(message));
        long balance;
        int level;
        using (var game = new DriverGame(server, store, configuration: build))
        {
            var player = game.Player;
            var gui = YaltorAppEndToEndTests.Gui(game);
            game.Driver.Press(gui.allTabButton!.Object.Name);
            game.Driver.RunUntil(() => gui.CurrentTabType == eTabType.ALL && gui.machineButtonsDictionary.ContainsKey(GoldenLines), "the all tab");
            Assert.False(Frelvik.Game.Lobbies.Opening.StageLockRules.isStoredUnlocked(JaguarWays), JaguarWays + " is locked at the start");
            game.Scripted.ScriptNextMachine(Plain);
            var start = player.getBalance();
            YaltorAppEndToEndTests.OpenThroughLoader(game, GoldenLines);

            // A point short of level 2, where Jaguar Ways unlocks: the spin levels up and the popup's play opens it.
            player.addScore((long)Math.Ceiling(Frelvik.Game.Players.Economy.LevelComponent.getLevelUpNeededScore(player.getLevel())) - player.getScore() - 1);
            game.Driver.PlayUnlockedMachines = true;
            var seen = new HashSet<string>();
            game.Driver.Press("SpinButton");
            game.Driver.RunUntil(
                () =>
                {
                    seen.UnionWith(game.Driver.Engine.FindAll<Frelvik.Game.Lobbies.Unlock.AbstarctStageUnlockScreen>().Where(s => s.IsAlive && s.stageName == JaguarWays).Select(s => s.GetType().Name));
                    return game.Rig.Root.currentStage is Frelvik.Game.Machines.Machine { isSetUp: true } machine && machine.machineTag == JaguarWays && game.Driver.IsIdle();
                },
                JaguarWays + " to open from its unlock popup",
                tapScreens: true);
            Assert.Equal([nameof(Frelvik.Game.Skins.Yaltor.YaltorStageUnlockScreen)], seen);
            // Play starts the download; once in, the popup offers play again, and the twin opens.
            Assert.NotEmpty(game.Driver.UnlockTaps);
            Assert.All(game.Driver.UnlockTaps, t => Assert.Equal(JaguarWays + ":play", t));
            Assert.Equal(2, player.getLevel());

            game.Driver.PlayUnlockedMachines = false;
            game.Driver.Press("SpinButton");
            game.Driver.Settle();
            var ledgers = game.Scripted.Ledgers;
            Assert.Equal(2, ledgers.Sum(l => l.Spins.Count));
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

    private static readonly string[] Plain = ["123", "456", "781", "234", "567"];

    // The HUD's gamble button opens the skin's wheel over the machine.
    private static YaltorGambleScreen Gamble(DriverGame game)
    {
        game.Driver.Press("GambleButton");
        YaltorGambleScreen? Open() => game.Driver.Engine.FindAll<YaltorGambleScreen>().FirstOrDefault(g => g.IsAlive && g.Object.ActiveInHierarchy);
        game.Driver.RunUntil(() => Open() is not null, "the Yaltor gamble wheel");
        return Open()!;
    }
}
