using Frelvik.Game.Features.Progressive;
using Frelvik.Game.Machines;
using Frelvik.Game.Machines.Screens.Jackpots;
using Frelvik.Game.Kernel.Helpers;
using Frelvik.Game.Players.Economy;
using Frelvik.Game.Players.Jackpots;
using Frelvik.Game.SpinEngine.InSpinRewards;
using Frelvik.Platform.Rendering;
using Frelvik.Platform.Storage;

namespace Frelvik.Game.Tests.App;

/// <summary>
/// The progressive machine played end to end on the in-process server with scripted grids: the
/// information screen that opens with the machine sets the gold pot's bet, five JACKPOT symbols pay
/// gold, the panel keeps the won amounts through the spin and drops as the jackpot screen opens, and
/// after a restart the pots are as stored. Every coin is accounted for.
/// </summary>
[Collection(GameStatics.Name)]
public sealed class ProgressiveEndToEndTests
{
    private const string Tag = "fv_goldpots";
    private static readonly string[] FiveJackpots = ["J12", "3J4", "56J", "1J3", "J56"];
    private static readonly string[] LineWin = new Frelvik.Game.TestScenes.MachineGrids('1', '8').LineWin(5, 3);

    [Fact]
    public void The_information_screen_sets_the_gold_bet_five_jackpots_pay_gold_the_panel_drops_as_the_screen_opens_and_a_restart_keeps_the_pots()
    {
        using var server = new InProcessServer();
        var storePath = DataFolders.SettingsFile(Path.Combine(server.Folder, "player"));
        Directory.CreateDirectory(Path.GetDirectoryName(storePath)!);
        (long Gold, long Silver, long Bronze) kept;

        using (var store = SqliteSettingsStore.Open(storePath, message => Assert.Fail(message)))
        using (var game = new DriverGame(server, store))
        {
            game.Scripted.ScriptNextMachine(FiveJackpots, LineWin);
            var start = game.Player.getBalance();
            game.Player.setLastBetIndex(2);
            // Pots grown on an earlier visit, well above where a won pot starts again.
            game.Player.setGoldProgressiveJackpot(Tag, 5_000_000);
            game.Player.setSilverProgressiveJackpot(Tag, 700_000);
            game.Player.setBronzeProgressiveJackpot(Tag, 90_000);
            game.Driver.Press(Tag);
            game.Driver.RunUntil(() => Screen(game) is { m_screen.isClosing: false }, "the pots' information screen");
            var machine = (Machine)game.Rig.Root.currentStage!;
            var openedAt = machine.getBet();
            var gold = machine.machineSettings!.JACKPOT_CONFIGURATION.progressiveJackpotConfig!.progressiveJackpots[0];
            Assert.Equal(eJackpotType.GOLD, gold.jackpotType);

            game.Driver.Press("GOLDCard");
            game.Driver.RunUntil(() => Screen(game) is null && game.Driver.IsIdle(), "the screen to close on the gold bet");
            var goldBet = machine.getPossibleBetsForMachine().First(b => b >= gold.minimumBet);
            Assert.Equal(goldBet, machine.getBet());
            Assert.NotEqual(openedAt, goldBet);

            var panel = machine.progressiveJackpotComponent!;
            var label = AmountLabel(machine.machineGUI!.m_ProgressiveJackpotsGUI!.getItemByJacpotType(eJackpotType.GOLD)!);
            game.Driver.RunFrames(30);
            game.Driver.Press("SpinButton");
            game.Driver.RunUntil(() => panel.held.Contains(eJackpotType.GOLD), "the spin's won pots to be held on the panel");
            var shownAtSpin = label.Text;
            var keptWhileSpinning = true;
            string? shownAtScreen = null;
            long storedAtScreen = 0;
            game.Driver.RunUntil(
                () =>
                {
                    if (game.Driver.Engine.FindAll<AbstractJackpotWinScreen>().Any(s => s.IsAlive))
                    {
                        shownAtScreen ??= label.Text;
                        storedAtScreen = storedAtScreen == 0 ? game.Player.getGoldJackpot(Tag) : storedAtScreen;
                        return true;
                    }

                    keptWhileSpinning &= label.Text == shownAtSpin;
                    return false;
                },
                "the jackpot screen");

            // The panel trails the stored pot by at most one rise of the timer (a quarter of 25).
            Assert.True(keptWhileSpinning, "the panel's gold amount changed before the jackpot screen opened");
            Assert.InRange(Amount(shownAtSpin), 5_000_000, 5_100_000);
            Assert.InRange(Amount(shownAtScreen!), storedAtScreen - 6, storedAtScreen);
            Assert.InRange(storedAtScreen, 1_000_000, 1_100_000);
            Assert.Empty(panel.held);
            game.Driver.Settle();
            game.Driver.Press("SpinButton");
            game.Driver.Settle();

            var spins = game.Scripted.Ledger.Spins;
            Assert.Equal(2, spins.Count);
            Assert.True(spins[0].Win >= 5_000_000 + 700_000 + 90_000, $"the gold win {spins[0].Win}");
            Assert.Equal(start - spins.Sum(s => s.Stake) + game.Scripted.Ledger.Credited, game.Player.getBalance());
            game.Leave();
            kept = (game.Player.getGoldJackpot(Tag), game.Player.getSilverJackpot(Tag), game.Player.getBronzeJackpot(Tag));
        }

        using var reopened = SqliteSettingsStore.Open(storePath, message => Assert.Fail(message));
        using var again = new DriverGame(server, reopened);

        var p = again.Player;
        Assert.Equal(kept, (p.getGoldJackpot(Tag), p.getSilverJackpot(Tag), p.getBronzeJackpot(Tag)));
        again.OpenMachine(Tag);
        Assert.True(p.getGoldJackpot(Tag) >= kept.Gold, "the pots started again on reopening");
    }

    // fv_gemcascade's pots ask 10, 5 and 2 a line, below the build's first bet of 100, and multiply by bet ÷ 10.
    [Fact]
    public void The_information_screens_pot_reads_as_the_machine_then_plays_and_shows_it()
    {
        const string Gems = "fv_gemcascade";
        using var game = new DriverGame();
        game.Driver.Press(Gems);
        game.Driver.RunUntil(() => Screen(game) is { m_screen.isClosing: false }, "the pots' information screen");
        var screen = Screen(game)!;
        game.Driver.RunFrames(2);
        var machine = (Machine)game.Rig.Root.currentStage!;
        var settings = machine.machineSettings!;
        var cardBet = Amount(Text(screen.m_GoldBet));
        var cardAmount = Amount(Text(screen.m_GoldAmount));
        var stored = game.Player.getGoldJackpot(Gems);

        Assert.Equal(machine.BetForPot(10), cardBet);
        Assert.True(cardBet >= 100, $"the gold card asks {cardBet} a line, below the ladder");
        Assert.All(screen.m_GoldSprites, sprite => Assert.Equal("jackpot_frelvik", sprite.Sprite));
        Assert.All(screen.m_SilverSprites, sprite => Assert.Equal("jackpot_mega", sprite.Sprite));

        game.Driver.Press("GOLDCard");
        game.Driver.RunUntil(() => Screen(game) is null && game.Driver.IsIdle(), "the screen to close on the gold bet");
        var gold = machine.machineGUI!.m_ProgressiveJackpotsGUI!.getItemByJacpotType(eJackpotType.GOLD)!;
        var multiplier = ProgressiveJackpot.GetJackpotMultiplierByBet(cardBet, settings.JACKPOT_CONFIGURATION.progressiveJackpotConfig!);

        Assert.Equal(cardBet, machine.getBet());
        // The card read the pot at most one rise (a quarter of 20) before it was stored.
        Assert.InRange(cardAmount, (stored - 5) * multiplier, stored * multiplier);
        // The pot rose while the screen closed: by a few quarters of its rise of 20 a tick, at the same multiplier.
        Assert.InRange(Amount(AmountLabel(gold).Text), cardAmount, cardAmount + (multiplier * 20 * 60));
        if (gold is ProgressiveJackpItem plain)
        {
            Assert.Equal(Tools.getNumericFormatString(LevelComponent.getLowestBetReaching(10) * settings.NUMBER_OF_LINES), plain.minimalBet!.Text);
        }
        else
        {
            // The flaming pots show no minimum bet, so none can read wrong.
            Assert.IsType<FlamingProgressiveJackpotItem>(gold);
        }
    }

    private static string Text(Frelvik.Platform.Core.SceneObject? holder) => holder!.Get<Frelvik.Platform.Rendering.TextLabel>()!.Text;

    private static long Amount(string shown) => long.Parse(shown, System.Globalization.NumberStyles.AllowThousands, System.Globalization.CultureInfo.InvariantCulture);

    private static ProgressiveJackpotScreen? Screen(DriverGame game) => game.Driver.Engine.FindAll<ProgressiveJackpotScreen>().FirstOrDefault(s => s.IsAlive);

    // The amount text of a pot widget, whichever panel the machine wears (the plain one or the flaming one).
    private static TextLabel AmountLabel(IProgressiveJackpotItem item) => item switch
    {
        ProgressiveJackpItem plain => plain.label!,
        FlamingProgressiveJackpotItem flaming => flaming.label!,
        _ => throw new InvalidOperationException($"no amount text on {item.GetType().Name}"),
    };
}
