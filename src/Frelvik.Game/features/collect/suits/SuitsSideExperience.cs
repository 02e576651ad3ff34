using Frelvik.Game.Kernel.Analytics;
using Frelvik.Game.SpinEngine.Calculation;
using Frelvik.Game.SpinEngine.Features;
using Frelvik.Game.SpinEngine.Features.Configuration;
using Frelvik.Game.SpinEngine.Results;
using Frelvik.Game.SpinEngine.Settings;
using Frelvik.Platform.Core;

namespace Frelvik.Game.Features.Collect.Suits;

/// <summary>
/// Marks cells of each result grid with the four card suits (each at most once a spin, every cell
/// hit with chance 1 in <see cref="SuitsSideExperienceConfiguration.oddsToGetSuitSymbol"/> while
/// suits are left). A spin that lands all four fills a wheel of 38 drawn rewards and draws the
/// prize it pays: coins (a multiple of the total bet), free spins or the machine's bonus game.
/// Free spins, cascade line wins and spins with a bonus or scatter never land the fourth suit.
/// Nothing is kept between spins.
/// </summary>
public sealed partial class SuitsSideExperience : SideExperienceAbstract
{
    public const int REWARDS_LIST_SIZE = 38;

    public const string SUITS_EVENT = "SUITS";
    public const string REWARD_PARAMETER = "reward";
    public const string TYPE_PARAMETER = "type";

    private readonly IRandomSource random;
    private readonly IAnalytics? analytics;

    public SuitsSideExperience(MachineSettings machineSettings, SpinResultsCalcualtor? resultCalculator, IRandomSource random, IAnalytics? analytics = null)
    {
        ArgumentNullException.ThrowIfNull(machineSettings);
        ArgumentNullException.ThrowIfNull(random);
        m_machineSettings = machineSettings;
        m_resultCalculator = resultCalculator;
        this.random = random;
        this.analytics = analytics;
    }

    /// <summary>The four suits, in their number order.</summary>
    public enum eSuitType
    {
        CLUB = 0,
        DIAMOND = 1,
        HEART = 2,
        SPADE = 3,
    }

    public MachineSettings m_machineSettings { get; }

    public SuitsSideExperienceOdds m_odds { get; } = new();

    public SpinResultsCalcualtor? m_resultCalculator { get; }

    public List<eSuitType> m_suitsLeftToCollect { get; } = [];

    public Reward? m_finalReward { get; private set; }

    public bool m_isInFreeSpins { get; private set; }

    private SuitsSideExperienceConfiguration Configuration => m_machineSettings.data.sideExperiencesConfiguration.suitsSideExperienceConfiguration;

    public override bool canCompleteExperience() => true;

    public override bool canCompleteExperienceInCascade() => true;

    public override long getReward() => shouldGiveReward() && m_finalReward is { Type: eRewardType.COINS } reward ? reward.Amount : 0;

    public override int GetAdditionalFreeSpins() =>
        shouldGiveReward() && m_finalReward is { Type: eRewardType.FREE_SPINS } reward ? (int)Math.Clamp(reward.Amount, 0, int.MaxValue) : 0;

    public override bool shouldRewardScatter(ResultSet resultSet) => shouldGiveReward() && m_finalReward?.Type == eRewardType.FREE_SPINS;

    public override bool shouldRewardBonus(ResultSet resultSet) => shouldGiveReward() && m_finalReward?.Type == eRewardType.BONUS;

    public override ISideExperienceOdds getSideExperinceOddsParser() => m_odds;

    public override void ModifyResultSetBeforeCalculation(ResultSet resultSet, long spinCount, bool stickyWilds, bool inFreeSpins, long betInCoins, int currentFreeSpins) =>
        init(inFreeSpins);

    public override void ModifyResultSetAfterCalculation(ResultSet resultSet, long spentTotalBet, bool stickyWilds, long winAmount, long totalBet, long totalBetWithFeatureTax)
    {
        ArgumentNullException.ThrowIfNull(resultSet);
        modifyResultSet(resultSet, totalBet);
    }

    /// <summary>A fresh spin: no prize, all four suits to land, the free-spin flag stored.</summary>
    public void init(bool inFreeSpins)
    {
        m_finalReward = null;
        m_suitsLeftToCollect.Clear();
        m_suitsLeftToCollect.AddRange([eSuitType.CLUB, eSuitType.DIAMOND, eSuitType.HEART, eSuitType.SPADE]);
        m_isInFreeSpins = inFreeSpins;
    }

    /// <summary>All four suits have landed this spin.</summary>
    public bool shouldGiveReward() => m_suitsLeftToCollect.Count == 0;

    /// <summary>Marks the grid with suits and, when all four land, draws the wheel and its prize; always adds the spin's record.</summary>
    public void modifyResultSet(ResultSet resultSet, long totalBet)
    {
        ArgumentNullException.ThrowIfNull(resultSet);
        var preventFourth = mustNotCompleteSuits(resultSet);
        var grid = resultSet.actualSymbols;
        foreach (var column in grid)
        {
            foreach (var cell in column ?? [])
            {
                if (cell is not null && getRandomSuit(out var suit, preventFourth))
                {
                    cell.AddSideExperienceData(new SuitsSideExperienceSymbolData(suit));
                }
            }
        }

        var rewards = new List<Reward>();
        if (shouldGiveReward())
        {
            for (var i = 0; i < REWARDS_LIST_SIZE; i++)
            {
                rewards.Add(getRandomReward(totalBet));
            }

            m_finalReward = getRandomReward(totalBet);
            reportEvent();
        }

        resultSet.AddSideExperienceResultData(new SuitsSideExperienceResultData(shouldGiveReward(), m_finalReward, rewards));
    }

    /// <summary>
    /// One cell's draw: while suits are left, a hit with chance 1 in the configured odds takes a
    /// uniformly drawn suit out of the list; a hit on the last suit is cancelled when the spin must
    /// not complete the set.
    /// </summary>
    public bool getRandomSuit(out eSuitType type, bool shouldPreventSuitsWinExperience)
    {
        type = eSuitType.CLUB;
        if (m_suitsLeftToCollect.Count == 0)
        {
            return false;
        }

        var odds = Math.Max(1, Configuration.oddsToGetSuitSymbol);
        if (random.Next(0, odds) != odds - 1)
        {
            return false;
        }

        if (shouldPreventSuitsWinExperience && m_suitsLeftToCollect.Count == 1)
        {
            return false;
        }

        var index = random.Next(0, m_suitsLeftToCollect.Count);
        type = m_suitsLeftToCollect[index];
        m_suitsLeftToCollect.RemoveAt(index);
        return true;
    }

    /// <summary>One wheel reward: its type by the type weights, its amount by the type's entry (COINS: total bet × a whole multiplier between the two values, both included).</summary>
    public Reward getRandomReward(long totalBet)
    {
        var index = WeightedIndex(Configuration.suitsSideExperienceRewardsOdds ?? []);
        var entries = Configuration.suitsSideExperienceRewards ?? [];
        if (index < 0 || index >= entries.Length || entries[index] is not { } entry)
        {
            return new Reward((eRewardType)Math.Max(0, index), 0);
        }

        var values = entry.rewardWeightedValues ?? [];
        switch (entry.rewardType)
        {
            case eRewardType.COINS when values.Length >= 2:
                var low = Math.Min(values[0].value, values[1].value);
                var high = Math.Max(values[0].value, values[1].value);
                var multiplier = high == int.MaxValue ? high : random.Next(low, high + 1);
                return new Reward(eRewardType.COINS, Saturated(totalBet, multiplier));
            case eRewardType.FREE_SPINS or eRewardType.BONUS when values.Length >= 1:
                return new Reward(entry.rewardType, WeightedPick(values).value);
            default:
                return new Reward(entry.rewardType, 0);
        }
    }

    /// <summary>Reports the won prize with the standard parameters.</summary>
    public void reportEvent()
    {
        if (m_finalReward is not { } reward)
        {
            return;
        }

        (analytics ?? GameAnalytics.Reporter)?.reportEventWithStandardParameters(SUITS_EVENT,
        [
            new(REWARD_PARAMETER, reward.Amount.ToString(System.Globalization.CultureInfo.InvariantCulture)),
            new(TYPE_PARAMETER, reward.Type.ToString().ToLowerInvariant()),
        ]);
    }

    // A trial evaluation of the grid: a cascading machine's line win, a bonus, a scatter or a free spin keeps the fourth suit away.
    private bool mustNotCompleteSuits(ResultSet resultSet)
    {
        if (m_isInFreeSpins)
        {
            return true;
        }

        if (m_resultCalculator is null)
        {
            return resultSet.hasBonus || resultSet.hasScatter;
        }

        var trial = FakeSpinResultsCalcualtor.calculate(
            m_resultCalculator, resultSet, m_machineSettings.data.winThresholdConfiguration, resultSet.SackWin,
            FakeSpinResultsCalcualtor.BET_FOR_DUMMY_RESULT_CALC, FakeSpinResultsCalcualtor.LINES_FOR_DUMMY_RESULT_CALC,
            FakeSpinResultsCalcualtor.FEATURE_TAX_PERCENTAGE_FOR_DUMMY_RESULT_CALC);
        var cascadeLineWin = m_machineSettings.MACHINE_TYPE == MachineType.CASCADE && trial.lineWinsList.Count > 0;
        return cascadeLineWin || trial.hasBonus || trial.hasScatter;
    }

    // A number 1 .. the sum of the weights; the first index whose running sum reaches it (-1 for no weight).
    private int WeightedIndex(int[] weights)
    {
        long sum = 0;
        foreach (var weight in weights)
        {
            sum += Math.Max(0, weight);
        }

        if (sum <= 0)
        {
            return -1;
        }

        long draw = random.Next(1, (int)Math.Min(sum, int.MaxValue - 1) + 1);
        for (var i = 0; i < weights.Length; i++)
        {
            draw -= Math.Max(0, weights[i]);
            if (draw < 1)
            {
                return i;
            }
        }

        return -1;
    }

    // The shared weighted pick: r in 0 .. W − 1, the first item whose running sum exceeds it; the first item when every weight is 0.
    private WeightedValue WeightedPick(WeightedValue[] values)
    {
        long total = 0;
        foreach (var value in values)
        {
            total += Math.Max(0, value.weight);
        }

        if (total <= 0)
        {
            return values[0];
        }

        long draw = random.Next(0, (int)Math.Min(total, int.MaxValue));
        long running = 0;
        foreach (var value in values)
        {
            running += Math.Max(0, value.weight);
            if (draw < running)
            {
                return value;
            }
        }

        return values[0];
    }

    private static long Saturated(long totalBet, int multiplier) =>
        totalBet <= 0 || multiplier <= 0 ? 0 : totalBet > long.MaxValue / multiplier ? long.MaxValue : totalBet * multiplier;
}
