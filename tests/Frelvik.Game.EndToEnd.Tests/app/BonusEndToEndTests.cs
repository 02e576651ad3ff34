/*
 * Plays bonus and jackpot rounds by scripting reel grids before a machine is opened, pressing
 * spin, and polling until the round's report or screen appears. While polling, the predicates also
 * capture live objects and pot values, because these may be gone or changed once the round has
 * settled. The assertions then compare the captured game, the "BONUS" reports, the spin ledger and
 * the player's balance with each other. The restart tests run two games in turn over one server
 * and one settings file, so the first game and its store must be disposed before the file is
 * opened again.
 */
using Frelvik.Game.Bonuses;
using Frelvik.Game.Bonuses.Balloons;
using Frelvik.Game.Bonuses.Frenzy;
using Frelvik.Game.Bonuses.Roulette;
using Frelvik.Game.Machines.Screens.Jackpots;
using Frelvik.Game.SpinEngine.Bonus;
using Frelvik.Platform.Storage;

namespace Frelvik.Game.Tests.App;

/// <summary>
/// The bonus machines played whole on the in-process server with scripted grids: a bonus opens
/// the machine's game (balloons, roulette or fortune wheel with its money catch), the driver plays it and the engine pays what it hands back; on the
/// progressive machine five jackpot symbols pay the pots, which start again with the paying spin
/// and are there as stored after a restart. Every coin is accounted for.
/// </summary>
[Collection(GameStatics.Name)]
public sealed class BonusEndToEndTests
{
    private const string Progressive = "fv_goldpots";
    /// <summary>
    /// One string per reel, three symbols each. The B sits in the first, second and third place of
    /// reels one to three, and the last two reels have none.
    /// </summary>
    private static readonly string[] ThreeBonus = ["B12", "3B4", "56B", "123", "456"];
    /// <summary>
    /// One J on each of the five reels, in places 1, 2, 3, 2 and 1.
    /// </summary>
    private static readonly string[] FiveJackpots = ["J12", "3J4", "56J", "1J3", "J56"];

    [Theory]
    [InlineData(Progressive, typeof(BalloonBonus))]
    [InlineData("fv_roulettenights", typeof(RoulletteBonus))]
    [InlineData("fv_fortunefrenzy", typeof(RedovadIradodBonusController))]
    public void Three_bonus_symbols_open_the_machines_bonus_which_is_played_through_reported_and_paid(string tag, Type bonusGame)
    {
        using var game = new DriverGame();
        game.Scripted.ScriptNextMachine(ThreeBonus);
        var start = game.Player.getBalance();
        var machine = game.OpenMachine(tag);
        AbstractBonus? seen = null;

        game.Driver.Press("SpinButton");
        game.Driver.RunUntil(
            () =>
            {
                // Polled repeatedly, so ??= keeps the first bonus found even if a later poll no
                // longer finds one. Inactive objects count too, so a bonus that is not yet shown
                // is also caught.
                seen ??= machine.Object.GetInChildren<AbstractBonus>(includeInactive: true);
                return game.Rig.Reports("BONUS").Count > 0;
            },
            "the bonus game to be played and reported",
            tapScreens: true);
        game.Driver.Settle();

        // IsType wants the exact class and fails on null, so this also proves that a bonus was
        // seen at all.
        Assert.IsType(bonusGame, seen);
        if (seen is RoulletteBonus roulette)
        {
            Assert.Contains(roulette.RoullletteSpinButton!.Name, game.Driver.Tapped);
        }

        if (seen is RedovadIradodBonusController frenzy)
        {
            var chain = Assert.IsType<RedovadIradodBonusResultData>(frenzy.resultData).WheelResultsList;
            Assert.NotEmpty(chain);
            Assert.Contains(frenzy.m_SpinButton!.Object.Name, game.Driver.Tapped);
            // Compares two booleans, so it checks both directions: a chain with a BONUS slice must
            // have led to a tapped bill, and a chain without one must have no bill among the taps.
            Assert.Equal(chain.Any(w => w.BigWheelPrize.Type == eRedovadIradodRewardType.BONUS), game.Driver.Tapped.Contains("MoneyCatchBill"));
        }

        Assert.Single(game.Rig.Reports("BONUS"));
        var spin = Assert.Single(game.Scripted.Ledger.Spins);
        // A lower bound, since the amount depends on how the bonus went: at a bet of 100 the win
        // must be at least 7,500.
        Assert.True(spin.Win >= 75 * spin.Bet, $"win {spin.Win} at bet {spin.Bet}");
        // The start was read before the machine opened, so nothing but the stake and the credits
        // may move the balance. From 10,000, a stake of 100 and credits of 7,500 must leave
        // 17,400.
        Assert.Equal(start - spin.Stake + game.Scripted.Ledger.Credited, game.Player.getBalance());
        Assert.False(machine.isShowingBonus);
    }

    [Theory]
    [InlineData(Progressive)]
    [InlineData("fv_roulettenights")]
    [InlineData("fv_fortunefrenzy")]
    public void A_bonus_played_and_paid_is_there_as_stored_after_a_close_and_a_restart_and_its_instructions_do_not_show_again(string tag)
    {
        // Declared outside both games so that the same server and folder, with the player's
        // settings file in it, outlive the first game.
        using var server = new InProcessServer();
        var storePath = DataFolders.SettingsFile(Path.Combine(server.Folder, "player"));
        Directory.CreateDirectory(Path.GetDirectoryName(storePath)!);
        long balance;
        (long Gold, long Silver, long Bronze) pots;

        // The usings unwind in reverse, game first and then store, so the file is released before
        // it is opened again below. Any message from the store fails the test.
        using (var store = SqliteSettingsStore.Open(storePath, message => Assert.Fail(message)))
        using (var game = new DriverGame(server, store))
        {
            var start = game.Player.getBalance();
            var first = PlayOneBonus(game, tag);
            Assert.True(first.ShouldShowInstructions, "the player's first bonus did not show its instructions");
            var spin = Assert.Single(game.Scripted.Ledger.Spins);
            Assert.True(spin.Win >= 75 * spin.Bet, $"win {spin.Win} at bet {spin.Bet}");
            balance = game.Player.getBalance();
            Assert.Equal(start - spin.Stake + game.Scripted.Ledger.Credited, balance);
            game.Leave();
            // The pots tick while the machine is open: they are kept as they stand once it is left,
            // but for the golden one, which the lobby's tile of the machine keeps raising.
            pots = Pots(game.Player, tag);
            game.Close();
        }

        using var reopened = SqliteSettingsStore.Open(storePath, message => Assert.Fail(message));
        // The balance check below depends on keepBalance; the jackpot restart test opens its
        // second game without it and compares no balance.
        using var again = new DriverGame(server, reopened, keepBalance: true);

        Assert.True(again.Player.hasSeenBonus(), "the first bonus was not remembered over the restart");
        Assert.Equal(balance, again.Player.getBalance());
        var kept = Pots(again.Player, tag);
        Assert.Equal((pots.Silver, pots.Bronze), (kept.Silver, kept.Bronze));
        Assert.InRange(kept.Gold, pots.Gold, long.MaxValue);

        var second = PlayOneBonus(again, tag);
        Assert.False(second.ShouldShowInstructions, "the instructions showed again after the restart");
        // The base is the balance carried over the restart, so the sum works out only with a
        // ledger holding just the spins made since then.
        Assert.Equal(balance - again.Scripted.Ledger.Spins.Sum(s => s.Stake) + again.Scripted.Ledger.Credited, again.Player.getBalance());
    }

    /// <summary>
    /// Only the grids are scripted, not the slice the wheel stops on, so the test plays bonus after
    /// bonus until a BONUS slice comes and fails if six bonuses bring none.
    /// </summary>
    [Fact]
    public void A_bonus_slice_of_the_fortune_wheel_opens_the_money_catch_which_the_player_plays_and_is_paid()
    {
        using var game = new DriverGame();
        // One grid for each possible round; this count and the loop's limit of six must change
        // together.
        game.Scripted.ScriptNextMachine([.. Enumerable.Repeat(ThreeBonus, 6)]);
        var start = game.Player.getBalance();
        var machine = game.OpenMachine("fv_fortunefrenzy");
        var caught = false;

        for (var bonuses = 1; bonuses <= 6 && !caught; bonuses++)
        {
            // Declared inside the loop so that each spin captures its own controller; kept
            // outside, ??= would hold on to the first round's wheel and its old results.
            RedovadIradodBonusController? wheel = null;
            game.Driver.Press("SpinButton");
            game.Driver.RunUntil(
                () =>
                {
                    wheel ??= machine.Object.GetInChildren<RedovadIradodBonusController>(includeInactive: true);
                    // Reports add up over the rounds, so the wait is for this round's number. A
                    // test for more than zero would be true at once from the second round on.
                    return game.Rig.Reports("BONUS").Count == bonuses;
                },
                "the fortune wheel to be played and reported",
                tapScreens: true);
            game.Driver.Settle();
            var data = Assert.IsType<RedovadIradodBonusResultData>(wheel!.resultData);
            caught = data.WheelResultsList.Any(w => w.BigWheelPrize.Type == eRedovadIradodRewardType.BONUS);
            // Checked again after settling, so a round that reports twice is caught.
            Assert.Equal(bonuses, game.Rig.Reports("BONUS").Count);
        }

        Assert.True(caught, "no bonus slice came in six fortune-wheel bonuses");
        Assert.Contains("MoneyCatchBill", game.Driver.Tapped);
        Assert.Equal(start - game.Scripted.Ledger.Spins.Sum(s => s.Stake) + game.Scripted.Ledger.Credited, game.Player.getBalance());
        Assert.False(machine.isShowingBonus);
    }

    [Fact]
    public void Five_jackpot_symbols_pay_every_pot_which_start_again_with_the_paying_spin_and_are_kept_over_a_restart()
    {
        using var server = new InProcessServer();
        var storePath = DataFolders.SettingsFile(Path.Combine(server.Folder, "player"));
        Directory.CreateDirectory(Path.GetDirectoryName(storePath)!);
        (long Gold, long Silver, long Bronze) kept;

        using (var store = SqliteSettingsStore.Open(storePath, message => Assert.Fail(message)))
        using (var game = new DriverGame(server, store))
        {
            // The bonus grid comes first so that the player has already seen a bonus when the game
            // restarts, which the end of the test checks; the second spin gets the jackpots.
            game.Scripted.ScriptNextMachine(ThreeBonus, FiveJackpots);
            var start = game.Player.getBalance();
            var machine = game.OpenMachine(Progressive);
            game.Driver.Press("SpinButton");
            // Waits only for the balloons to appear. Settling then has to carry the game to its
            // end, which the single report below confirms.
            game.Driver.RunUntil(() => machine.Object.GetInChildren<BalloonBonus>() != null, "the balloons to open");
            game.Driver.Settle();
            Assert.Single(game.Rig.Reports("BONUS"));

            var player = game.Player;
            // Summed after the bonus has settled and before the paying spin, as the least that
            // spin must pay.
            var pots = player.getGoldJackpot(Progressive) + player.getSilverJackpot(Progressive) + player.getBronzeJackpot(Progressive);
            (long Gold, long Silver, long Bronze)? atSpin = null;
            (long, long, long)? atOpening = null;
            game.Driver.Press("SpinButton");
            game.Driver.RunUntil(
                () =>
                {
                    // The second ledger entry is the paying spin. The first poll that sees it
                    // takes the snapshot, and ??= keeps later rises out of it.
                    if (game.Scripted.Ledger.Spins.Count == 2)
                    {
                        atSpin ??= (player.getGoldJackpot(Progressive), player.getSilverJackpot(Progressive), player.getBronzeJackpot(Progressive));
                    }

                    if (machine.Object.GetInChildren<AbstractJackpotWinScreen>() != null)
                    {
                        atOpening ??= (player.getGoldJackpot(Progressive), player.getSilverJackpot(Progressive), player.getBronzeJackpot(Progressive));
                    }

                    return atOpening != null;
                },
                "the jackpot screen to open");
            game.Driver.Settle();

            // The paying spin stored the pots at their starts (at most one rise of the frame since);
            // from there they rise with the time until the screen opens, and are never reset again.
            Assert.NotNull(atSpin);
            Assert.InRange(atSpin.Value.Gold, 1_000_000, 1_000_000 + 25);
            Assert.InRange(atSpin.Value.Silver, 250_000, 250_000 + 10);
            Assert.InRange(atSpin.Value.Bronze, 50_000, 50_000 + 5);
            Assert.NotNull(atOpening);
            // Shows that the pots really fell. The starts add up to 1,300,000, so the sum before
            // the win must exceed that by more than the pots regain between the spin and the
            // screen.
            Assert.True(atOpening.Value.Item1 + atOpening.Value.Item2 + atOpening.Value.Item3 < pots, $"pots {atOpening} at the screen, {pots} before the win");
            Assert.Equal(2, game.Scripted.Ledger.Spins.Count);
            var jackpot = game.Scripted.Ledger.Spins[1];
            // At least, not exactly: the pots can still rise between the reading and the spin.
            // Pots of 1,310,000 before the press need a win of 1,310,000 or more.
            Assert.True(jackpot.Win >= pots, $"win {jackpot.Win} for pots of {pots}");
            Assert.Equal(start - game.Scripted.Ledger.Spins.Sum(s => s.Stake) + game.Scripted.Ledger.Credited, player.getBalance());
            game.Leave();
            // Read only after leaving the machine, so that its open time no longer raises the pots
            // between this reading and the restart.
            kept = (player.getGoldJackpot(Progressive), player.getSilverJackpot(Progressive), player.getBronzeJackpot(Progressive));
            Assert.True(kept.Gold >= 1_000_000, $"gold {kept.Gold}");
        }

        using var reopened = SqliteSettingsStore.Open(storePath, message => Assert.Fail(message));
        using var again = new DriverGame(server, reopened);

        var p = again.Player;
        Assert.True(p.hasSeenBonus(), "the first bonus was not remembered over the restart");
        Assert.Equal(kept, (p.getGoldJackpot(Progressive), p.getSilverJackpot(Progressive), p.getBronzeJackpot(Progressive)));
    }

    /// <summary>Opens the machine, spins three bonus symbols and lets the driver play the bonus until it is reported and the machine settles.</summary>
    private static AbstractBonus PlayOneBonus(DriverGame game, string tag)
    {
        game.Scripted.ScriptNextMachine(ThreeBonus);
        var machine = game.OpenMachine(tag);
        AbstractBonus? seen = null;
        // Counted before the spin, so the wait ends on this bonus's own report even in a game that
        // already has some.
        var reported = game.Rig.Reports("BONUS").Count;
        game.Driver.Press("SpinButton");
        game.Driver.RunUntil(
            () =>
            {
                seen ??= machine.Object.GetInChildren<AbstractBonus>(includeInactive: true);
                return game.Rig.Reports("BONUS").Count > reported;
            },
            "the bonus game to be played and reported",
            tapScreens: true);
        game.Driver.Settle();
        Assert.False(machine.isShowingBonus);
        // Accepts any class derived from AbstractBonus, as the caller chooses the machine, but
        // still fails if no bonus was seen.
        return Assert.IsAssignableFrom<AbstractBonus>(seen);
    }

    /// <summary>
    /// Returns the three pots as plain numbers, so a reading stays as it was while the player's
    /// pots go on rising.
    /// </summary>
    private static (long Gold, long Silver, long Bronze) Pots(Frelvik.Game.Players.Record.Player player, string tag) =>
        (player.getGoldJackpot(tag), player.getSilverJackpot(tag), player.getBronzeJackpot(tag));
}
