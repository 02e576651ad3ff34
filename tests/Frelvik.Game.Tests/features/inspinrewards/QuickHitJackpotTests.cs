/*
 * Checks which pot QuickHitJackpot awards, how much it pays, and what happens to the pots the
 * player holds. Each test builds a machine from Pot entries, gives a player pots through Player,
 * and creates the jackpot for one bet. getWinAmountByNumOfMatches then picks the pot, returns the
 * amount and resets the pot, so JackpotType and the win screen flag are read only after it. onSpin
 * is the other path, which raises the pots. All helpers use the tag fruits, because the pots are
 * held per machine.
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
public sealed class QuickHitJackpotTests : IDisposable
{
    private readonly PlayerStore fixture = new();

    /// <summary>
    /// A betMultiplier of 0 switches the multiplier off, and a null display leaves the pot without
    /// a display block, which is a different case from one set to true.
    /// </summary>
    private static QuickHitJackpotParams Pot(eJackpotType kind, int matches, int minimumBet, int initial, int betMultiplier = 0, bool? display = null) => new()
    {
        jackpotType = kind,
        numOfMatches = matches,
        minimumBet = minimumBet,
        initialJackpot = initial,
        QuickHitJackpotBetMultiplierConfig = new() { hasBetMultiplier = betMultiplier > 0, betMultiplier = betMultiplier },
        QuickHitJackpotDisplayConfig = display is { } shown ? new QuickHitJackpotDisplayConfig { ShouldDisplayJackpotWinScreen = shown } : null,
    };

    /// <summary>
    /// The tag must match the one Player writes its pots under, or the jackpot and the player would
    /// be working on different pots.
    /// </summary>
    private static MachineSettings Machine(params QuickHitJackpotParams[] pots) => new()
    {
        machineTag = "fruits",
        data = new MachineSettingsData
        {
            numberOfLines = LineQuantity.TWENTY,
            jackpotConfiguration = new JackpotConfiguration
            {
                hasQuickHitJackpot = true,
                quickHitJackpotConfig = new QuickHitJackpotConfiguration { quickHitJackpots = [.. pots] },
            },
        },
    };

    /// <summary>A player holding 10 × the starting value of every pot of <paramref name="machine"/>.</summary>
    private Player Player(MachineSettings machine)
    {
        var player = fixture.NewPlayer();
        foreach (var pot in machine.JACKPOT_CONFIGURATION.quickHitJackpotConfig!.quickHitJackpots)
        {
            // Ten times the start keeps a held pot apart from a reset one: a pot starting at 300
            // holds 3000 and drops to 300 when won. The long factor keeps the product from
            // overflowing an int.
            player.setQuickHitJackpot(pot.jackpotType, "fruits", pot.initialJackpot * 10L);
        }

        return player;
    }

    private static QuickHitJackpot Jackpot(MachineSettings machine, Player player, long bet) =>
        new(machine.JACKPOT_CONFIGURATION.quickHitJackpotConfig, player, bet, machine.JACKPOT_CONFIGURATION, machine, new EngineLog());

    /// <summary>
    /// Each row gives the pots, the number of symbols, the expected amount and the expected kind,
    /// all for a bet of 10. Without a multiplier the amount is the held pot, ten times its start,
    /// as bet and minimum bet are equal. When nothing is won the kind stays REGULAR.
    /// </summary>
    public static TheoryData<QuickHitJackpotParams[], int, long, eJackpotType> Choices => new()
    {
        // Three symbols win the 3-symbol pot.
        { [Pot(eJackpotType.QUICK_HIT_JACKPOT_3, 3, 10, 300), Pot(eJackpotType.QUICK_HIT_JACKPOT_4, 4, 10, 400)], 3, 3000, eJackpotType.QUICK_HIT_JACKPOT_3 },
        // Five symbols win the 5-symbol pot whatever the array order.
        { [Pot(eJackpotType.QUICK_HIT_JACKPOT_5, 5, 10, 500), Pot(eJackpotType.QUICK_HIT_JACKPOT_3, 3, 10, 300), Pot(eJackpotType.QUICK_HIT_JACKPOT_4, 4, 10, 400)], 5, 5000, eJackpotType.QUICK_HIT_JACKPOT_5 },
        { [Pot(eJackpotType.QUICK_HIT_JACKPOT_3, 3, 10, 300), Pot(eJackpotType.QUICK_HIT_JACKPOT_4, 4, 10, 400), Pot(eJackpotType.QUICK_HIT_JACKPOT_5, 5, 10, 500)], 5, 5000, eJackpotType.QUICK_HIT_JACKPOT_5 },
        // A pot whose minimum bet is above the bet is never chosen; nothing qualifies: 0.
        { [Pot(eJackpotType.QUICK_HIT_JACKPOT_3, 3, 10, 300), Pot(eJackpotType.QUICK_HIT_JACKPOT_9, 3, 11, 900)], 9, 3000, eJackpotType.QUICK_HIT_JACKPOT_3 },
        { [Pot(eJackpotType.QUICK_HIT_JACKPOT_3, 3, 11, 300)], 9, 0, eJackpotType.REGULAR },
        // A kind outside the seven pots is ignored.
        { [Pot(eJackpotType.GOLD, 3, 10, 100)], 9, 0, eJackpotType.REGULAR },
        // A multiplier pot is chosen by its worth (bet 10 × 50); a later pot of a higher kind replaces it.
        { [Pot(eJackpotType.QUICK_HIT_JACKPOT_3, 3, 10, 30), Pot(eJackpotType.QUICK_HIT_JACKPOT_4, 4, 10, 400, betMultiplier: 50)], 4, 500, eJackpotType.QUICK_HIT_JACKPOT_4 },
        { [Pot(eJackpotType.QUICK_HIT_JACKPOT_4, 4, 10, 400, betMultiplier: 50), Pot(eJackpotType.QUICK_HIT_JACKPOT_5, 5, 10, 5)], 5, 50, eJackpotType.QUICK_HIT_JACKPOT_5 },
    };

    [Theory]
    [MemberData(nameof(Choices))]
    public void The_highest_pot_reached_is_won_and_goes_back_to_its_start_at_once(QuickHitJackpotParams[] pots, int symbols, long amount, eJackpotType kind)
    {
        var machine = Machine(pots);
        var player = Player(machine);
        var jackpot = Jackpot(machine, player, 10);
        // The argument is one less than the number of symbols, so five symbols are passed as 4.
        Assert.Equal(amount, jackpot.getWinAmountByNumOfMatches(symbols - 1));
        Assert.Equal(kind, jackpot.JackpotType);
        // GOLD has no pot on the player, and Held would answer with the 9-symbol pot for it, so it
        // is left out.
        foreach (var pot in pots.Where(p => p.jackpotType != eJackpotType.GOLD))
        {
            var held = Held(player, pot.jackpotType);
            // Only the won pot returns to its start. This also holds for a multiplier pot: with 4
            // symbols it pays 10 × 50 = 500, yet the held pot still drops from 4000 to 400.
            Assert.Equal(pot.jackpotType == kind ? pot.initialJackpot : pot.initialJackpot * 10L, held);
        }
    }

    [Fact]
    public void The_bet_multiplier_adds_k_minus_one_starting_values_to_the_pot()
    {
        var machine = Machine(Pot(eJackpotType.QUICK_HIT_JACKPOT_3, 3, 100, 300), Pot(eJackpotType.QUICK_HIT_JACKPOT_4, 4, 100, 1000));
        var player = Player(machine);
        player.setQuickHitJackpot(eJackpotType.QUICK_HIT_JACKPOT_4, "fruits", 5000);
        // The bet of 300 is three times the minimum of 100, so k is 3 and the win is 5000 + (3 −
        // 1) × 1000 = 7000. The argument 3 stands for four symbols.
        Assert.Equal(7000, Jackpot(machine, player, 300).getWinAmountByNumOfMatches(3));
    }

    // A bet past a quarter of the 64-bit range: bet × multiplier and (k − 1) × start stop at the largest amount.
    [Theory]
    [InlineData(0, 3)]
    [InlineData(50, 4)]
    public void Amounts_past_the_64_bit_range_saturate(int betMultiplier, int symbols)
    {
        // A minimum bet of 1 makes k equal to the bet. Three symbols then reach the plain pot,
        // where k × 300 is about 75 times the 64-bit range, and four reach the multiplier pot,
        // where bet × 50 is about 12 times that range.
        var machine = Machine(Pot(eJackpotType.QUICK_HIT_JACKPOT_3, 3, 1, 300), Pot(eJackpotType.QUICK_HIT_JACKPOT_4, 4, 1, 400, betMultiplier: betMultiplier));
        var jackpot = Jackpot(machine, Player(machine), long.MaxValue / 4);

        Assert.Equal(long.MaxValue, jackpot.getWinAmountByNumOfMatches(symbols - 1));
    }

    [Theory]
    [InlineData(null, true)]
    [InlineData(true, true)]
    [InlineData(false, false)]
    public void A_won_pot_is_shown_on_the_win_screen_unless_its_display_says_not(bool? display, bool shown)
    {
        var machine = Machine(Pot(eJackpotType.QUICK_HIT_JACKPOT_3, 3, 10, 300, display: display));
        var jackpot = Jackpot(machine, Player(machine), 10);
        // The amount is ignored, but the call has to come first because it chooses the pot whose
        // display setting the flag reports.
        jackpot.getWinAmountByNumOfMatches(2);
        Assert.Equal(shown, jackpot.shouldDisplayJackpotWinScreen);
    }

    [Theory]
    [InlineData(100, new long[] { 1, 1, 1, 2, 3, 4, 7 })]
    [InlineData(10, new long[] { 0, 0, 0, 0, 0, 0, 0 })]
    public void A_spin_pays_its_slices_of_one_percent_into_the_pots(long bet, long[] rises)
    {
        eJackpotType[] kinds =
        [
            eJackpotType.QUICK_HIT_JACKPOT_3, eJackpotType.QUICK_HIT_JACKPOT_4, eJackpotType.QUICK_HIT_JACKPOT_5, eJackpotType.QUICK_HIT_JACKPOT_6,
            eJackpotType.QUICK_HIT_JACKPOT_7, eJackpotType.QUICK_HIT_JACKPOT_8, eJackpotType.QUICK_HIT_JACKPOT_9,
        ];
        // The index supplies the symbol count, so the first kind needs 3 symbols and the last
        // needs 9.
        var machine = Machine([.. kinds.Select((k, i) => Pot(k, i + 3, 1, 100))]);
        var player = Player(machine);
        Jackpot(machine, player, bet).onSpin();
        // Every pot starts at 100 and is held at 1000, so subtracting 1000 leaves the rise from
        // this one spin. With a bet of 100 the 9-symbol pot goes from 1000 to 1007, and with a bet
        // of 10 no pot moves.
        Assert.Equal(rises, kinds.Select(k => Held(player, k) - 1000));
    }

    /// <summary>
    /// Any kind not listed falls through to the 9-symbol pot without an error, so callers must pass
    /// only the seven quick-hit kinds.
    /// </summary>
    private static long Held(Player player, eJackpotType kind) => kind switch
    {
        eJackpotType.QUICK_HIT_JACKPOT_3 => player.quickHitJackpotThree,
        eJackpotType.QUICK_HIT_JACKPOT_4 => player.quickHitJackpotFour,
        eJackpotType.QUICK_HIT_JACKPOT_5 => player.quickHitJackpotFive,
        eJackpotType.QUICK_HIT_JACKPOT_6 => player.quickHitJackpotSix,
        eJackpotType.QUICK_HIT_JACKPOT_7 => player.quickHitJackpotSeven,
        eJackpotType.QUICK_HIT_JACKPOT_8 => player.quickHitJackpotEight,
        _ => player.quickHitJackpotNine,
    };

    public void Dispose() => fixture.Dispose();
}
