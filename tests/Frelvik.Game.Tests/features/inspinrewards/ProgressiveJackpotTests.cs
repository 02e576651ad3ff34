/*
 * Checks which progressive pots a spin wins, what they pay, how the stake feeds them and which
 * return to their starting values. Each test builds a three-pot machine, registers its starting
 * values on a player, and then creates a ProgressiveJackpot for one bet. Pots live on the player
 * under the tag "dragons", so tests raise or read them there, before and after calling the
 * jackpot. Resetting depends on an earlier call for the win amount, because resetWonPots takes no
 * arguments and acts on the pots that call found.
 */
using Frelvik.Game.Players.Jackpots;
using Frelvik.Game.Players.Record;
using Frelvik.Game.SpinEngine.Config;
using Frelvik.Game.SpinEngine.InSpinRewards;
using Frelvik.Game.SpinEngine.Settings;
using Frelvik.Game.Tests.Players;
using Frelvik.Platform.Core;

namespace Frelvik.Game.Tests.Features.InSpinRewards;

[Collection(GameStatics.Name)]
public sealed class ProgressiveJackpotTests : IDisposable
{
    /// <summary>
    /// xUnit creates a new instance of the class for each test case, so every row starts with its
    /// own player store and Dispose releases it.
    /// </summary>
    private readonly PlayerStore fixture = new();

    /// <summary>Gold (5 symbols, bet 100), silver (4, bet 50) and bronze (3, bet 10), gold first, on 20 lines.</summary>
    private static MachineSettings Machine(bool multiPot = false, bool betMultiplier = false, float percent = 0, int[]? shares = null)
    {
        // Shares follow the pot order gold, silver, bronze; equal shares are the default.
        shares ??= [1, 1, 1];
        return new MachineSettings
        {
            machineTag = "dragons",
            data = new MachineSettingsData
            {
                numberOfLines = LineQuantity.TWENTY,
                jackpotConfiguration = new JackpotConfiguration
                {
                    hasProgressiveJackpots = true,
                    progressiveJackpotConfig = new ProgressiveJackpotConfiguration
                    {
                        hasProgressiveJackpot = true,
                        multiPotProgressiveJackpot = multiPot,
                        hasBetMultiplier = betMultiplier,
                        betPercentToAllocateToJackpots = percent,
                        progressiveJackpots =
                        [
                            new() { jackpotType = eJackpotType.GOLD, numOfMatches = 5, minimumBet = 100, initialJackpot = 90000, betAllocationShare = shares[0] },
                            new() { jackpotType = eJackpotType.SILVER, numOfMatches = 4, minimumBet = 50, initialJackpot = 20000, betAllocationShare = shares[1] },
                            new() { jackpotType = eJackpotType.BRONZE, numOfMatches = 3, minimumBet = 10, initialJackpot = 5000, betAllocationShare = shares[2] },
                        ],
                    },
                },
            },
        };
    }

    private Player Player(MachineSettings machine)
    {
        var player = fixture.NewPlayer();
        // Registration comes before any jackpot is built, because most tests read pots that were
        // never stored and expect the starting values.
        player.setInitialProgressiveJackpots(machine.machineTag ?? string.Empty, machine.ProgressiveJackpotStartingValues());
        return player;
    }

    /// <summary>
    /// A pot needs both its symbol count and its minimum bet. A bet of 60 with 5 symbols misses
    /// gold (100) and takes silver (50). With multi-pot the lower pots are added: 4 symbols pay
    /// 20000 + 5000 = 25000, and 5 symbols pay 115000, while the kind reported is still the highest
    /// pot.
    /// </summary>
    [Theory]
    [InlineData(100, 5, false, 90000, eJackpotType.GOLD)]
    [InlineData(100, 4, false, 20000, eJackpotType.SILVER)]
    [InlineData(100, 4, true, 25000, eJackpotType.SILVER)]
    [InlineData(100, 5, true, 115000, eJackpotType.GOLD)]
    [InlineData(60, 5, false, 20000, eJackpotType.SILVER)]
    [InlineData(5, 5, false, 0, eJackpotType.REGULAR)]
    [InlineData(100, 2, false, 0, eJackpotType.REGULAR)]
    public void The_highest_pot_the_bet_and_the_symbols_reach_is_won(long bet, int symbols, bool multiPot, long amount, eJackpotType kind)
    {
        var machine = Machine(multiPot);
        var jackpot = new ProgressiveJackpot(machine.JACKPOT_CONFIGURATION.progressiveJackpotConfig, Player(machine), bet, machine, new EngineLog());
        // The argument is one less than the symbol count, so 5 matching symbols are passed as 4.
        Assert.Equal(amount, jackpot.getWinAmountByNumOfMatches(symbols - 1));
        Assert.Equal(kind, jackpot.JackpotType);
        // This holds for each row, the two that pay 0 included.
        Assert.True(jackpot.shouldDisplayJackpotWinScreen);
    }

    /// <summary>
    /// The division drops its remainder: 250 over gold's minimum of 100 gives 2, so the pot pays
    /// 180000 rather than 225000.
    /// </summary>
    [Theory]
    [InlineData(100, 1)]
    [InlineData(200, 2)]
    [InlineData(250, 2)]
    public void The_bet_multiplier_is_the_bet_over_the_gold_pots_minimum_and_multiplies_the_win(long bet, long multiplier)
    {
        var machine = Machine(betMultiplier: true);
        var config = machine.JACKPOT_CONFIGURATION.progressiveJackpotConfig!;
        Assert.Equal(multiplier, ProgressiveJackpot.GetJackpotMultiplierByBet(bet, config));
        Assert.Equal(90000 * multiplier, new ProgressiveJackpot(config, Player(machine), bet, machine, new EngineLog()).getWinAmountByNumOfMatches(4));
    }

    [Theory]
    [InlineData(false, 5)]
    [InlineData(true, 5)]
    [InlineData(true, 4)]
    public void A_won_amount_stops_at_the_64_bit_end_rather_than_wrapping(bool multiPot, int symbols)
    {
        var machine = Machine(multiPot, betMultiplier: true);
        var player = Player(machine);
        // Each pot alone fits in 64 bits. A bet of 300 multiplies by 3, which overflows a single
        // pot of half the range, and with multi-pot the sum of three such pots already exceeds the
        // range before multiplying.
        player.setGoldProgressiveJackpot("dragons", long.MaxValue / 2);
        player.setSilverProgressiveJackpot("dragons", long.MaxValue / 2);
        player.setBronzeProgressiveJackpot("dragons", long.MaxValue / 2);

        var won = new ProgressiveJackpot(machine.JACKPOT_CONFIGURATION.progressiveJackpotConfig, player, 300, machine, new EngineLog()).getWinAmountByNumOfMatches(symbols - 1);

        Assert.Equal(long.MaxValue, won);
    }

    /// <summary>
    /// The stake is the bet times 20 lines: 100 × 20 × 0.01 is 20 coins, split 1:1:2 into 5, 5 and
    /// 10. A bet of 50 gives 10 coins, and a third each floors to 3, so one coin goes to no pot.
    /// Shares that add up to 0 must add nothing instead of dividing by zero.
    /// </summary>
    [Theory]
    [InlineData(0.01f, 100, new[] { 1, 1, 2 }, new long[] { 5, 5, 10 })]
    [InlineData(0.01f, 50, new[] { 1, 1, 1 }, new long[] { 3, 3, 3 })]
    [InlineData(0.01f, 100, new[] { 1, 0, 0 }, new long[] { 20, 0, 0 })]
    [InlineData(0f, 100, new[] { 1, 1, 2 }, new long[] { 0, 0, 0 })]
    [InlineData(0.01f, 100, new[] { 0, 0, 0 }, new long[] { 0, 0, 0 })]
    public void A_spin_pays_its_share_of_the_stake_into_the_pots_each_floored(float percent, long bet, int[] shares, long[] added)
    {
        var machine = Machine(percent: percent, shares: shares);
        var player = Player(machine);
        new ProgressiveJackpot(machine.JACKPOT_CONFIGURATION.progressiveJackpotConfig, player, bet, machine, new EngineLog()).onSpin();
        // Subtracting the starting values leaves only what this one spin added.
        Assert.Equal(added, new[] { player.getGoldJackpot("dragons") - 90000, player.getSilverJackpot("dragons") - 20000, player.getBronzeJackpot("dragons") - 5000 });
    }

    // Pots raised well above their starts (gold 90,000, silver 20,000, bronze 5,000) before the win.
    [Theory]
    [InlineData(100, 5, false, new[] { true, false, false })]
    [InlineData(100, 4, false, new[] { false, true, false })]
    [InlineData(100, 4, true, new[] { false, true, true })]
    [InlineData(100, 5, true, new[] { true, true, true })]
    [InlineData(100, 3, true, new[] { false, false, true })]
    [InlineData(60, 5, true, new[] { false, true, true })]
    [InlineData(5, 5, true, new[] { false, false, false })]
    [InlineData(100, 2, true, new[] { false, false, false })]
    public void A_paid_pot_goes_back_to_its_start_and_with_multi_pot_every_pot_its_amount_included(long bet, int symbols, bool multiPot, bool[] reset)
    {
        var machine = Machine(multiPot);
        var player = Player(machine);
        player.setGoldProgressiveJackpot("dragons", 95_000);
        player.setSilverProgressiveJackpot("dragons", 24_000);
        player.setBronzeProgressiveJackpot("dragons", 6_000);
        var jackpot = new ProgressiveJackpot(machine.JACKPOT_CONFIGURATION.progressiveJackpotConfig, player, bet, machine, new EngineLog());
        // This call must precede resetWonPots, since it settles which pots were won. In the rows
        // that win nothing, the reset must leave all three pots raised.
        var amount = jackpot.getWinAmountByNumOfMatches(symbols - 1);

        jackpot.resetWonPots();

        var pots = new[] { player.getGoldJackpot("dragons"), player.getSilverJackpot("dragons"), player.getBronzeJackpot("dragons") };
        // Builds the expected pots by position: a true flag picks the starting value, a false one
        // the raised value.
        Assert.Equal(reset.Select((r, i) => r ? new long[] { 90_000, 20_000, 5_000 }[i] : new long[] { 95_000, 24_000, 6_000 }[i]), pots);

        // What was reset is what was paid.
        Assert.Equal(amount, reset.Select((r, i) => r ? new long[] { 95_000, 24_000, 6_000 }[i] : 0).Sum());
    }

    [Fact]
    public void Without_pots_in_force_the_players_plain_jackpot_is_paid()
    {
        var machine = Machine();
        // Only the inner flag is turned off; the outer hasProgressiveJackpots stays true, so the
        // inner one alone must be enough to fall back to the plain jackpot.
        machine.JACKPOT_CONFIGURATION.progressiveJackpotConfig!.hasProgressiveJackpot = false;
        var player = Player(machine);
        var jackpot = new ProgressiveJackpot(machine.JACKPOT_CONFIGURATION.progressiveJackpotConfig, player, 100, machine, new EngineLog());
        Assert.Equal(player.Jackpot, jackpot.getWinAmountByNumOfMatches(4));
        Assert.Equal(eJackpotType.REGULAR, jackpot.JackpotType);
    }

    public void Dispose() => fixture.Dispose();
}
