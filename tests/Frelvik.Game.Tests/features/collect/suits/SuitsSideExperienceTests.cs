/*
 * Checks the suits feature on scripted random numbers: which cells get a suit, when the fourth is
 * refused, what the wheel holds and how the prize reaches the payment hooks. Rig builds a
 * configured machine with the feature on it, Spin runs the feature's two hooks on a grid, and
 * Suits and Record read the outcome back from that grid. The random source answers from a list, so
 * the numbers in a test must stand in the order the feature asks for them; a changed draw order
 * shifts every later answer. Other tests cover the wins the director raises and the configurations
 * the feature refuses.
 */
using Frelvik.Game.Features.Collect.Suits;
using Frelvik.Game.Kernel.Helpers;
using Frelvik.Game.SpinEngine.Features;
using Frelvik.Game.SpinEngine.Features.Configuration;
using Frelvik.Game.SpinEngine.Results;
using Frelvik.Game.SpinEngine.Settings;
using Frelvik.Game.SpinEngine.Spins;
using ScriptedRandom = Frelvik.Game.Tests.Features.Wilds.ScriptedRandom;
using Frelvik.Game.Tests.Machines.Wins;
using Frelvik.Game.Tests.SpinEngine;
using static Frelvik.Game.Features.Collect.Suits.SuitsSideExperience.eSuitType;

namespace Frelvik.Game.Tests.Features.Collect.Suits;

/// <summary>The suits feature: the marking draws, the fourth suit held back, the wheel and prize draws, the payment hooks, the director and the load checks.</summary>
public sealed class SuitsSideExperienceTests
{
    /// <summary>
    /// Plain has no S cell, while Scatters has one in each of the first, third and fifth columns.
    /// </summary>
    private static readonly string[] Plain = ["N5 N6 N7 N8 N5", "N6 N7 N8 N5 N6", "N7 N8 N5 N6 N7"];
    private static readonly string[] Scatters = ["S N6 N7 N8 N5", "N6 N7 S N5 N6", "N7 N8 N5 N6 S"];

    private sealed class Rig
    {
        private readonly LogRecorder log = new();

        /// <summary>
        /// The defaults give all the weight to coins worth 2 to 5 total bets and a hit chance of
        /// one in five, so a test names only what it changes.
        /// </summary>
        public Rig(int[] draws, int[]? weights = null, SuitsSideExperienceRewards[]? rewards = null, int odds = 5, MachineType type = MachineType.SPIN)
        {
            Random = new ScriptedRandom([], draws);
            Calc = new CalcRig(configure: s =>
            {
                s.machineTag = "fv_suitsrig";
                s.data.machineType = type;
                var c = s.data.sideExperiencesConfiguration.suitsSideExperienceConfiguration;
                c.hasSuitsSideExperience = true;
                c.oddsToGetSuitSymbol = odds;
                c.suitsSideExperienceRewardsOdds = weights ?? [1, 0, 0];
                c.suitsSideExperienceRewards = rewards ?? Rewards(2, 5);
            });
            // The feature is created from the settings configured just above and is null when they
            // are refused. Analytics can already be passed because property initializers run
            // before the constructor body.
            Feature = SuitsSideExperience.ForMachine(new SideExperienceCreationContext(Calc.Settings, Calc.Calculator, Random, log.Log), Analytics);
        }

        public ScriptedRandom Random { get; }

        public CalcRig Calc { get; }

        public SuitsSideExperience? Feature { get; }

        public RecordingAnalytics Analytics { get; } = new();

        public IReadOnlyList<string> Errors => log.Errors;

        public ResultSet Spin(string[] rows, bool inFreeSpins = false, long totalBet = 100)
        {
            // A spin on a machine that was refused the feature fails here with a clear message
            // instead of a null reference.
            var feature = Feature ?? throw new InvalidOperationException("not created");
            var grid = Calc.Grid(rows);
            // Both hooks work on the same grid, the one before calculation first; the record and
            // the payment hooks are read only after both have run.
            feature.ModifyResultSetBeforeCalculation(grid, 1, false, inFreeSpins, totalBet, 0);
            feature.ModifyResultSetAfterCalculation(grid, totalBet, false, 0, totalBet, totalBet);
            return grid;
        }
    }

    /// <summary>
    /// Position matters: weight i belongs to entry i, in the order coins, free spins, bonus. The
    /// two coin values are the ends of a multiplier range, while the free-spin values are separate
    /// choices.
    /// </summary>
    private static SuitsSideExperienceRewards[] Rewards(int low, int high) =>
    [
        new() { rewardType = eRewardType.COINS, rewardWeightedValues = [new(low, 1), new(high, 1)] },
        new() { rewardType = eRewardType.FREE_SPINS, rewardWeightedValues = [new(10, 1), new(20, 1)] },
        new() { rewardType = eRewardType.BONUS, rewardWeightedValues = [new(1, 1)] },
    ];

    /// <summary>
    /// Reads column by column, the order in which the feature visits the cells, so the list shows
    /// the suits in the order they landed.
    /// </summary>
    private static List<SuitsSideExperience.eSuitType> Suits(ResultSet grid) =>
        [.. grid.actualSymbols.SelectMany(c => c).SelectMany(c => c!.sideExperiences.OfType<SuitsSideExperienceSymbolData>()).Select(r => r.SuitType)];

    /// <summary>
    /// Fails unless the grid holds exactly one suits record.
    /// </summary>
    private static SuitsSideExperienceResultData Record(ResultSet grid) =>
        Assert.Single(grid.GetSideExperiencesResultData().OfType<SuitsSideExperienceResultData>());

    [Fact]
    public void Each_cell_is_hit_on_the_last_of_its_odds_and_takes_a_drawn_suit_out_of_those_left()
    {
        // Cells column by column: miss, hit (third suit of four), miss, hit (first of three) …
        var rig = new Rig([0, 4, 2, 3, 4, 0]);
        var grid = rig.Spin(Plain);

        Assert.Equal([HEART, CLUB], Suits(grid));
        // A miss costs one draw and a hit two, so with the script 0, 4, 2, 3, 4, 0 the suit draws
        // are at indexes 2 and 5. The first picks index 2 of four suits, HEART; the second has
        // only three left and picks index 0, CLUB.
        Assert.Equal((0, 5), rig.Random.IntDraws[0]);
        Assert.Equal((0, 4), rig.Random.IntDraws[2]);
        Assert.Equal((0, 3), rig.Random.IntDraws[5]);
        Assert.True(grid.actualSymbols[0][1]!.sideExperiences.Single() is SuitsSideExperienceSymbolData { SuitType: HEART });
        var record = Record(grid);
        // Two suits still leave a record, but one without a prize or wheel rewards.
        Assert.False(record.DidGetAllSuits);
        Assert.Null(record.FinalReward);
        Assert.Empty(record.Rewards);
        Assert.Equal(0, rig.Feature!.getReward());
    }

    [Fact]
    public void Four_suits_fill_a_wheel_of_38_and_pay_its_drawn_prize_of_two_to_five_total_bets_once_a_spin()
    {
        // Four hits, then 39 draws of type (always COINS) and multiplier: the prize is the 39th, 5 × the bet.
        var draws = new List<int> { 4, 0, 4, 0, 4, 0, 4, 0 };
        // Each pair is a type draw and a multiplier running 2, 3, 4, 5 and round again, which at a
        // bet of 300 gives amounts from 600 to 1,500.
        for (var i = 0; i < 38; i++)
        {
            draws.AddRange([1, 2 + (i % 4)]);
        }

        // The pair after the 38 wheel items decides the prize: 5 × 300 = 1,500. It lines up only
        // because the cells after the fourth suit use no draws.
        draws.AddRange([1, 5]);
        var rig = new Rig([.. draws]);
        var grid = rig.Spin(Plain, totalBet: 300);

        // Each suit draw was 0, which takes the first suit still left, so the four land in their
        // listed order.
        Assert.Equal([CLUB, DIAMOND, HEART, SPADE], Suits(grid));
        var record = Record(grid);
        Assert.True(record.DidGetAllSuits);
        Assert.Equal(SuitsSideExperience.REWARDS_LIST_SIZE, record.Rewards.Count);
        Assert.All(record.Rewards, r => Assert.InRange(r.Amount, 600, 1_500));
        // The upper bound of a draw is exclusive, so a range of 2 to 5 is asked for as 2 and 6.
        Assert.Contains((2, 6), rig.Random.IntDraws);
        Assert.Equal((eRewardType.COINS, 1_500L), (record.FinalReward!.Type, record.FinalReward.Amount));
        Assert.Equal(1_500, rig.Feature!.getReward());
        Assert.Equal(0, rig.Feature.GetAdditionalFreeSpins());
        Assert.False(rig.Feature.shouldRewardBonus(grid));
        Assert.Equal(("1500", "coins"), (rig.Analytics.Last(SuitsSideExperience.SUITS_EVENT)["reward"], rig.Analytics.Last(SuitsSideExperience.SUITS_EVENT)["type"]));

        // The next spin starts afresh: no prize is owed.
        rig.Spin(Plain);
        Assert.Equal(0, rig.Feature.getReward());
    }

    /// <summary>
    /// Each row puts the whole weight on one type, so the type draw has only one outcome. After
    /// type and amount come the free spins owed and whether the scatter and the bonus are rewarded.
    /// </summary>
    public static TheoryData<int[], eRewardType, long, int, bool, bool> Prizes => new()
    {
        { [1, 0, 0], eRewardType.COINS, 200, 0, false, false },
        { [0, 1, 0], eRewardType.FREE_SPINS, 10, 10, true, false },
        { [0, 0, 1], eRewardType.BONUS, 1, 0, false, true },
    };

    [Theory]
    [MemberData(nameof(Prizes))]
    public void The_prize_is_paid_as_coins_free_spins_or_the_bonus_by_its_type(int[] weights, eRewardType type, long amount, int freeSpins, bool scatter, bool bonus)
    {
        // Eight numbers cover only the four hits and their suits. The expected amounts are the
        // lowest of each type: 2 × 100 coins, 10 free spins, 1 bonus.
        var rig = new Rig([4, 0, 4, 0, 4, 0, 4, 0], weights);
        var grid = rig.Spin(Plain);

        var prize = Record(grid).FinalReward!;
        Assert.Equal((type, amount), (prize.Type, prize.Amount));
        // Only a coin prize goes through getReward; the other types must return 0 there, or their
        // count would be paid as coins.
        Assert.Equal(type == eRewardType.COINS ? amount : 0, rig.Feature!.getReward());
        Assert.Equal(freeSpins, rig.Feature.GetAdditionalFreeSpins());
        Assert.Equal(scatter, rig.Feature.shouldRewardScatter(grid));
        Assert.Equal(bonus, rig.Feature.shouldRewardBonus(grid));
    }

    /// <summary>
    /// Any one of these holds the fourth suit back: being in free spins, scatters on the grid, or a
    /// line win on a cascade machine.
    /// </summary>
    public static TheoryData<string, string[], bool, MachineType> Held => new()
    {
        { "free spin", Plain, true, MachineType.SPIN },
        { "scatter on the grid", Scatters, false, MachineType.SPIN },
        { "cascade line win", ["N1 N1 N1 N1 N1", "N6 N7 N8 N5 N6", "N7 N8 N5 N6 N7"], false, MachineType.CASCADE },
    };

    [Theory]
    [MemberData(nameof(Held))]
    public void A_spin_that_must_not_complete_the_set_lands_three_suits_but_never_the_fourth(string why, string[] rows, bool inFreeSpins, MachineType type)
    {
        // Every cell hits: three suits land, the hit on the last one is cancelled, and nothing else is drawn for it.
        var rig = new Rig([.. Enumerable.Repeat(4, 40)], type: type);
        var grid = rig.Spin(rows, inFreeSpins);

        Assert.True(Suits(grid).Count == 3, why);
        Assert.False(Record(grid).DidGetAllSuits);
        Assert.Equal(0, rig.Feature!.getReward());
    }

    /// <summary>
    /// The counterpart to the cascade case above: the same rows with their N1 line on a SPIN
    /// machine complete the set, so the line win alone does not hold the suit back.
    /// </summary>
    [Fact]
    public void On_a_plain_machine_a_line_win_still_lets_the_fourth_suit_land()
    {
        var rig = new Rig([.. Enumerable.Repeat(4, 60)]);
        var grid = rig.Spin(["N1 N1 N1 N1 N1", "N6 N7 N8 N5 N6", "N7 N8 N5 N6 N7"]);

        Assert.Equal(4, Suits(grid).Count);
        Assert.True(Record(grid).DidGetAllSuits);
    }

    /// <summary>
    /// The bonus amount of 99 must not appear in the text. The 2,500 case takes its short form from
    /// the same helper, so it checks that the helper is used and not how it rounds.
    /// </summary>
    public static TheoryData<eRewardType, long, string> Texts => new()
    {
        { eRewardType.FREE_SPINS, 10, "10 FREE SPINS" },
        { eRewardType.BONUS, 99, "BONUS" },
        { eRewardType.COINS, 500, "500 COINS" },
        { eRewardType.COINS, 2_500, Tools.convertToThreeDigitWithDecimal(2_500) + " COINS" },
    };

    [Theory]
    [MemberData(nameof(Texts))]
    public void A_reward_reads_its_short_amount_and_type_and_a_bonus_reads_only_BONUS(eRewardType type, long amount, string text) =>
        Assert.Equal(text, new SuitsSideExperience.Reward(type, amount).ToString());

    [Fact]
    public void The_director_raises_the_spins_record_with_its_suit_cells_and_side_winnings_and_nothing_without_one()
    {
        // The draws miss the first cell and hit the second, so the win has a single suit cell to
        // carry.
        var rig = new Rig([0, 4, 0]);
        var grid = rig.Spin(Plain);
        var result = new SpinResult(grid) { sideExperincesWins = 700 };
        var director = new SuitsSideExperienceDirector();

        // The set is incomplete here and the win is raised all the same: a record on the grid is
        // enough, and the amount is the result's side winnings.
        var win = Assert.IsType<SuitsSideExperienceWin>(director.getExperienceWinAfterLines(result));
        Assert.Equal((SIDE_WIN_TYPE.SUITS_SYMBOL_WIN, 700L, SideExperienceWinPosition.AFTER_LINE_DISPLAY), (win.getSideWinType(), win.getWinAmount(), win.sideExperienceWinPosition));
        Assert.Single(win.GetSymbolDataCollection());
        Assert.Equal(SideExperienceWinPosition.BEFORE_LINE_DISPLAY, Assert.IsType<SuitsSideExperienceWin>(director.getExperienceWinBeforeLineDisplay(result)).sideExperienceWinPosition);
        Assert.Equal(SideExperienceWinPosition.AT_SPIN_START, Assert.IsType<SuitsSideExperienceWin>(director.getExperienceWinForPosition(result, SideExperienceWinPosition.AT_SPIN_START)).sideExperienceWinPosition);
        // This grid never went through the feature, so it has no record and the director returns
        // null.
        Assert.Null(director.getExperienceWinAfterLines(new SpinResult(rig.Calc.Grid(Plain))));
    }

    /// <summary>
    /// Each row breaks one rule for a type with weight: an entry must exist, be of the type at its
    /// index, and hold usable values. Coins need two values with the lower first, and free spins
    /// need at least one.
    /// </summary>
    public static TheoryData<string, int[], SuitsSideExperienceRewards[]> Unplayable => new()
    {
        { "no weight", [0, 0, 0], Rewards(2, 5) },
        { "weighted type without entry", [1, 1], [Rewards(2, 5)[0]] },
        { "entry of another type at the index", [0, 1], [Rewards(2, 5)[0], Rewards(2, 5)[2]] },
        { "coins with one value", [1], [new() { rewardType = eRewardType.COINS, rewardWeightedValues = [new(2, 1)] }] },
        { "coins highest first", [1], Rewards(5, 2) },
        { "free spins without a count", [0, 1], [Rewards(2, 5)[0], new() { rewardType = eRewardType.FREE_SPINS }] },
    };

    [Theory]
    [MemberData(nameof(Unplayable))]
    public void A_machine_whose_weighted_reward_has_no_usable_entry_goes_without_the_feature_logged(string why, int[] weights, SuitsSideExperienceRewards[] rewards)
    {
        // No draws are scripted, since the configuration is judged when the feature is created and
        // no spin follows.
        var rig = new Rig([], weights, rewards);

        Assert.True(rig.Feature is null, why);
        Assert.Contains(rig.Errors, e => e.Contains("fv_suitsrig", StringComparison.Ordinal) && e.Contains("suits feature is not created", StringComparison.Ordinal));
    }

    [Fact]
    public void Weights_past_the_last_type_with_no_weight_and_a_zero_weight_type_without_entry_are_accepted()
    {
        // The fourth weight lies past the three types, and the second and third have no entry; all
        // three are zero, so nothing could ever be drawn from them.
        var rig = new Rig([], [1, 0, 0, 0], [Rewards(2, 5)[0]]);
        Assert.NotNull(rig.Feature);
        Assert.Empty(rig.Errors);
    }
}
