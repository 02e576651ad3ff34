/*
 * Checks the diamond feature against scripted chance and colour draws. Rig starts a SpinRig with
 * the casino builder switched on and lays FeatureDraws over a seeded random source, and a test
 * queues its answers by draw range before the spin that uses them. Some tests play whole spins and
 * read the outcome through Record. Others take a result set from an ordinary spin and call the
 * feature's before and after hooks themselves, in that order, to control the arguments. Counters,
 * banks and rewards are read back from the static PlayerPreferencesWriter, so a rig must be
 * running before they are touched.
 */
using Frelvik.Game.CasinoBuilder.Machines;
using Frelvik.Game.Kernel.Config;
using Frelvik.Game.Players.Economy;
using Frelvik.Game.Players.Persistence;
using Frelvik.Game.Players.Record;
using Frelvik.Game.Tests.SpinEngine;
using Frelvik.Game.TestScenes;
using Frelvik.Platform.Core;
using Frelvik.Platform.Storage;
using static Frelvik.Game.CasinoBuilder.Machines.CasinoBuilderDiamondConfiguarion;

namespace Frelvik.Game.Tests.CasinoBuilder;

/// <summary>
/// The diamonds on a real spin service (fv_goldenlines, a real player over a memory store): the
/// task chains, a spin's banking, draw and payment with scripted chance and colour draws, the
/// spins that are not eligible, the bet rung's bonus and the one commit of a spin's diamond writes.
/// </summary>
[Collection(GameStatics.Name)]
public sealed class DiamondRulesTests
{
    /// <summary>
    /// The bet per line; a spin's total is this times the machine's number of lines.
    /// </summary>
    private const long Bet = 100;
    private const int Hit = 0;
    /// <summary>
    /// The highest value of the chance draw, whose range is queued as 0 up to but not including
    /// CHANCE_DRAW_STEPS + 1.
    /// </summary>
    private const int Miss = CHANCE_DRAW_STEPS;
    /// <summary>
    /// The lowest colour draw, inside red's band of 1 to 27.
    /// </summary>
    private const int Red = 1;
    /// <summary>
    /// The highest colour draw, inside yellow's band of 148 to 243.
    /// </summary>
    private const int Yellow = 243;

    /// <summary>
    /// Columns: colour, diamonds won so far, progress in the current task, its target, the task
    /// number, whether this count completes a task. Red 253 is one short of the chain's end, 254
    /// ends it, and 300 lies past it, where the position is all zeros and nothing completes any
    /// more.
    /// </summary>
    public static TheoryData<eCasinoBuilderDiamondTypes, int, int, int, int, bool> Positions => new()
    {
        { eCasinoBuilderDiamondTypes.RED, 0, 0, 2, 1, false },
        { eCasinoBuilderDiamondTypes.RED, 1, 1, 2, 1, false },
        { eCasinoBuilderDiamondTypes.RED, 2, 0, 3, 2, true },
        { eCasinoBuilderDiamondTypes.RED, 20, 0, 4, 6, true },
        { eCasinoBuilderDiamondTypes.RED, 253, 14, 15, 29, false },
        { eCasinoBuilderDiamondTypes.RED, 254, 0, 0, 0, true },
        { eCasinoBuilderDiamondTypes.RED, 300, 0, 0, 0, false },
        { eCasinoBuilderDiamondTypes.GREEN, 6, 0, 6, 3, true },
        { eCasinoBuilderDiamondTypes.BLUE, 676, 0, 0, 0, false },
        { eCasinoBuilderDiamondTypes.YELLOW, 899, 55, 56, 29, false },
        { eCasinoBuilderDiamondTypes.YELLOW, 900, 0, 0, 0, true },
    };

    /// <summary>
    /// Progress counts from the last completed task, so the completing diamond already stands at
    /// the start of the next one: red 2 fills task 1's target of 2 and reads as 0 of 3 on task 2. A
    /// count of 0 also has progress 0 but completes nothing, so progress alone cannot tell a
    /// completion.
    /// </summary>
    [Theory]
    [MemberData(nameof(Positions))]
    public void A_colours_count_stands_on_its_task_chain(eCasinoBuilderDiamondTypes colour, int count, int progress, int target, int task, bool completes)
    {
        Assert.Equal((progress, target, task), DiamondTasks.Position(colour, count));
        Assert.Equal(completes, DiamondTasks.CompletesTask(colour, count));
    }

    /// <summary>
    /// The rows are both edges of each band, which gives widths of 27, 48, 72 and 96, 243 in all. A
    /// draw of 76 less 27 and 48 leaves 1, which falls in blue's 72.
    /// </summary>
    [Theory]
    [InlineData(1, eCasinoBuilderDiamondTypes.RED)]
    [InlineData(27, eCasinoBuilderDiamondTypes.RED)]
    [InlineData(28, eCasinoBuilderDiamondTypes.GREEN)]
    [InlineData(75, eCasinoBuilderDiamondTypes.GREEN)]
    [InlineData(76, eCasinoBuilderDiamondTypes.BLUE)]
    [InlineData(147, eCasinoBuilderDiamondTypes.BLUE)]
    [InlineData(148, eCasinoBuilderDiamondTypes.YELLOW)]
    [InlineData(243, eCasinoBuilderDiamondTypes.YELLOW)]
    public void The_colour_draw_takes_the_weights_off_in_order(int draw, eCasinoBuilderDiamondTypes colour) =>
        Assert.Equal(colour, DiamondTasks.PickColour(draw));

    [Fact]
    public void A_first_red_banks_a_quarter_of_the_bet_and_the_second_completes_task_one_banking_and_paying_once()
    {
        var draws = new FeatureDraws();
        using var rig = Rig(draws);
        var feature = Feature(rig);
        var premium = rig.Player.getPremiumBalance();
        var totalBet = Bet * rig.Settings.NUMBER_OF_LINES;
        // A reward already waiting, to show that a new one is appended after an underscore and
        // does not replace it.
        PlayerPreferencesWriter.SetString(DiamondCounters.DIAMOND_BET_REWARDS, "777");

        // Two answers for each range, one per spin, because a hit is followed by a colour draw.
        draws.Answer(0, CHANCE_DRAW_STEPS + 1, Hit, Hit).Answer(1, 244, Red, Red);
        var first = Record(rig.Spin(Bet));

        Assert.Equal((1, 2, 1, false, 0), (first.redProgress, first.redTarget, first.redTask, first.casinoDiamondWon, first.lifeTimePremium));
        // Yellow's bank is read although red was drawn: the quarter goes to colours that were not
        // drawn as well.
        Assert.Equal(totalBet / 4, PlayerPreferencesWriter.GetLong(DiamondCounters.YELLOW_CURRENT_BET_ACCUMULATION));
        Assert.Equal(premium, rig.Player.getPremiumBalance());

        var second = Record(rig.Spin(Bet));

        Assert.Equal((0, 3, 2, true, 1), (second.redProgress, second.redTarget, second.redTask, second.casinoDiamondWon, second.lifeTimePremium));
        Assert.Equal((2, 3, 4), (second.greenTarget, second.blueTarget, second.yellowTarget));
        Assert.Equal(premium + 1, rig.Player.getPremiumBalance());
        // The payment holds both quarters, so the completing spin's own bet is banked before red's
        // bank is paid out. The quarter is rounded down per spin and then doubled, which can
        // differ from half the total bet.
        Assert.Equal("777_" + (2 * (totalBet / 4)), PlayerPreferencesWriter.GetString(DiamondCounters.DIAMOND_BET_REWARDS));
        // Only the completed colour's bank is emptied; green below keeps both quarters.
        Assert.Equal(0, PlayerPreferencesWriter.GetLong(DiamondCounters.RED_CURRENT_BET_ACCUMULATION));
        Assert.Equal(2 * (totalBet / 4), PlayerPreferencesWriter.GetLong(DiamondCounters.GREEN_CURRENT_BET_ACCUMULATION));
        Assert.Equal((2, 1), (PlayerPreferencesWriter.GetInt(DiamondCounters.RED_DIAMOND_ACCUM), PlayerPreferencesWriter.GetInt(DiamondCounters.LIFE_TIME_PREMIUM_EARNED)));
        // Both colour answers are used up, so the two spins drew a colour exactly twice.
        Assert.Equal(0, draws.Left(1, 244));

        // No colour answer is queued, as a missed chance draw ends the matter. The spin still
        // banks its quarter, which makes green's third.
        draws.Answer(0, CHANCE_DRAW_STEPS + 1, Miss);
        Assert.Null(rig.Spin(Bet).resultSet.getData<FVCasinoBuilderSpinData>());
        Assert.Equal(3 * (totalBet / 4), PlayerPreferencesWriter.GetLong(DiamondCounters.GREEN_CURRENT_BET_ACCUMULATION));
        // The feature's own view of a bank has to agree with the stored value.
        Assert.Equal(feature.counters.Bank(eCasinoBuilderDiamondTypes.BLUE), PlayerPreferencesWriter.GetLong(DiamondCounters.BLUE_CURRENT_BET_ACCUMULATION));
    }

    public static TheoryData<string> NotEligible => new() { "free spin", "premium cap", "two machines of a composite" };

    [Theory]
    [MemberData(nameof(NotEligible))]
    public void A_spin_that_is_not_eligible_banks_draws_and_stores_nothing(string kind)
    {
        var draws = new FeatureDraws();
        using var rig = Rig(draws);
        var feature = Feature(rig);
        // An ordinary spin supplies the result set. It may bank a bet itself, so the stored state
        // is only captured after it.
        var grid = rig.Spin(Bet).resultSet;
        if (kind == "premium cap")
        {
            PlayerPreferencesWriter.SetInt(DiamondCounters.LIFE_TIME_PREMIUM_EARNED, maximumPremiumPossible);
        }

        if (kind == "two machines of a composite")
        {
            feature.setCompositeActiveMachines([0, 1]);
        }

        var stored = Stored();
        // A hit and a colour are ready, so an eligible spin would win here. The colour answer
        // still being there at the end shows that no colour was drawn.
        draws.Answer(0, CHANCE_DRAW_STEPS + 1, Hit).Answer(1, 244, Yellow);
        // The free spin case differs only in this call's fourth argument; the other two were set
        // up above through the stored counter and the active machines.
        feature.ModifyResultSetBeforeCalculation(grid, 1, false, kind == "free spin", Bet, 0);
        feature.ModifyResultSetAfterCalculation(grid, 0, false, 0, Bet * 25, Bet * 25);

        Assert.False(feature.canWinDiamond);
        Assert.Equal(stored, Stored());
        Assert.Equal(1, draws.Left(1, 244));
    }

    [Fact]
    public void On_a_composite_with_one_machine_active_the_premium_coin_goes_to_the_player_the_sealed_one_wraps()
    {
        var draws = new FeatureDraws();
        using var rig = Rig(draws);
        var feature = Feature(rig);
        var grid = rig.Spin(Bet).resultSet;
        // The feature gets a wrapper while the assertion reads the wrapped player, so the coin has
        // to pass through to the real balance.
        feature.OnSetPlayer(new SealedPlayer(rig.Player));
        feature.setCompositeActiveMachines([1]);
        // Yellow's first task needs four, so the one diamond drawn below completes it and earns
        // the coin.
        PlayerPreferencesWriter.SetInt(DiamondCounters.YELLOW_DIAMOND_ACCUM, 3);
        var premium = rig.Player.getPremiumBalance();

        draws.Answer(0, CHANCE_DRAW_STEPS + 1, Hit).Answer(1, 244, Yellow);
        feature.ModifyResultSetBeforeCalculation(grid, 1, false, false, Bet, 0);
        feature.ModifyResultSetAfterCalculation(grid, 0, false, 0, Bet * 25, Bet * 25);

        Assert.Equal(premium + 1, rig.Player.getPremiumBalance());
        Assert.Equal(1, PlayerPreferencesWriter.GetInt(DiamondCounters.LIFE_TIME_PREMIUM_EARNED));
    }

    /// <summary>
    /// The index counts from 0 on the ladder installed below: 1,500 is at index 10 and gives 0.010,
    /// and 100 at index 0 gives 0 whatever came before. 150 is not on the ladder, so the previous
    /// 0.004 stays.
    /// </summary>
    [Theory]
    [InlineData(1_500, 0.0, 0.010)]
    [InlineData(2_000, 0.004, 0.011)]
    [InlineData(100, 0.004, 0.0)]
    [InlineData(150, 0.004, 0.004)]
    public void The_bets_rung_adds_its_index_times_a_thousandth_and_a_bet_off_the_ladder_keeps_the_last(long betPerLine, double previous, double bonus)
    {
        using var rig = Rig(new FeatureDraws());
        // Declared after the rig, so it is disposed first and the replaced settings are undone
        // before the rig goes.
        using var scope = Frelvik.Game.Kernel.Registry.GameServices.Scope();
        scope.Install(AppSettingsManager.Slot, new AppSettingsManager(null)
        {
            CompleteBetUnlockSortedDictionary = [.. new long[] { 100, 200, 300, 400, 500, 600, 700, 800, 900, 1000, 1500, 2000, 5000 }.Select((bet, i) => KeyValuePair.Create(i + 1, bet))],
        });
        var feature = Feature(rig);

        // RungBonus takes the total bet, so the bet per line is multiplied by the lines first. The
        // comparison is to nine decimals because the bonus is a double.
        Assert.Equal(bonus, feature.RungBonus(betPerLine * rig.Settings.NUMBER_OF_LINES, previous), 9);
    }

    [Fact]
    public void A_completing_spin_killed_at_any_write_keeps_neither_its_counters_nor_its_reward_nor_its_coin()
    {
        var store = new CrashingStore(new MemorySettingsStore());
        var draws = new FeatureDraws();
        using var rig = Rig(draws, store);
        Feature(rig);
        // One red is stored, so each attempt's red would complete task one.
        PlayerPreferencesWriter.SetInt(DiamondCounters.RED_DIAMOND_ACCUM, 1);
        // Each round lets the spin fail one write later, until a round gets through without a
        // crash and leaves the loop.
        for (var write = 1; ; write++)
        {
            // Taken anew each round, because the clearing spins after a crash bank bets of their
            // own.
            var before = (Stored(), rig.Player.getPremiumBalance());
            draws.Answer(0, CHANCE_DRAW_STEPS + 1, Hit).Answer(1, 244, Red);
            store.CrashAt(write);
            try
            {
                // A failed assertion is not an IOException, so it ends the test and is not
                // mistaken for a planned crash.
                Assert.True(Record(rig.Spin(Bet)).casinoDiamondWon);
            }
            catch (IOException)
            {
                store.CrashAt(0);
                Assert.Equal(before, (Stored(), rig.Player.getPremiumBalance()));
                // A crash can come before the queued answers are used. Spins are played out until
                // no chance answer is left, so that the next round's hit is first in line.
                draws.Answer(0, CHANCE_DRAW_STEPS + 1, Miss);
                while (draws.Left(0, CHANCE_DRAW_STEPS + 1) > 0)
                {
                    rig.EndSpin(rig.Spin(Bet));
                }

                continue;
            }

            store.CrashAt(0);
            // Exactly one more than the single red set at the start, so no crashed attempt left a
            // diamond behind.
            Assert.Equal(2, PlayerPreferencesWriter.GetInt(DiamondCounters.RED_DIAMOND_ACCUM));
            Assert.Equal(before.Item2 + 1, rig.Player.getPremiumBalance());
            // Finishing at write 1 would mean that no crash ever happened and nothing was tested.
            Assert.InRange(write, 2, int.MaxValue);
            break;
        }
    }

    /// <summary>
    /// The caller disposes the rig. A store is passed only where writes have to fail.
    /// </summary>
    private static SpinRig Rig(FeatureDraws draws, ISettingsStore? store = null)
    {
        var rig = new SpinRig(seed: 11, random: draws.Over(new SeededRandom(11)), store: store, build: b => b.casinoBuilderConfig = new CasinoBuilderConfiguration { hasCasinoBuilder = true });
        rig.Start();
        return rig;
    }

    /// <summary>
    /// Single throws unless the service holds exactly one such feature.
    /// </summary>
    private static FVCasinoBuilderSideExperience Feature(SpinRig rig) => rig.Service.sideExperiences.OfType<FVCasinoBuilderSideExperience>().Single();

    /// <summary>
    /// A spin without a diamond carries no record, so a missing one fails the test with a clear
    /// message.
    /// </summary>
    private static FVCasinoBuilderSpinData Record(Frelvik.Game.SpinEngine.Spins.SpinResult result) =>
        result.resultSet.getData<FVCasinoBuilderSpinData>() ?? throw new Xunit.Sdk.XunitException("the spin drew no diamond");

    // The nine counters and the reward list as stored.
    private static string Stored() => string.Join(",",
        PlayerPreferencesWriter.GetInt(DiamondCounters.LIFE_TIME_PREMIUM_EARNED),
        PlayerPreferencesWriter.GetInt(DiamondCounters.RED_DIAMOND_ACCUM), PlayerPreferencesWriter.GetInt(DiamondCounters.GREEN_DIAMOND_ACCUM),
        PlayerPreferencesWriter.GetInt(DiamondCounters.BLUE_DIAMOND_ACCUM), PlayerPreferencesWriter.GetInt(DiamondCounters.YELLOW_DIAMOND_ACCUM),
        PlayerPreferencesWriter.GetLong(DiamondCounters.RED_CURRENT_BET_ACCUMULATION), PlayerPreferencesWriter.GetLong(DiamondCounters.GREEN_CURRENT_BET_ACCUMULATION),
        PlayerPreferencesWriter.GetLong(DiamondCounters.BLUE_CURRENT_BET_ACCUMULATION), PlayerPreferencesWriter.GetLong(DiamondCounters.YELLOW_CURRENT_BET_ACCUMULATION),
        PlayerPreferencesWriter.GetString(DiamondCounters.DIAMOND_BET_REWARDS));
}
