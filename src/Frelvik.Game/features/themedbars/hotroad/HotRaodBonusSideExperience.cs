using System.Globalization;
using Frelvik.Game.Kernel.Analytics;
using Frelvik.Game.SpinEngine.Calculation;
using Frelvik.Game.SpinEngine.Features;
using Frelvik.Game.SpinEngine.Features.Configuration;
using Frelvik.Game.SpinEngine.Odds;
using Frelvik.Game.SpinEngine.Results;
using Frelvik.Game.SpinEngine.Settings;
using Frelvik.Game.SpinEngine.Wins;
using Frelvik.Platform.Core;

using RewardProperty = Frelvik.Game.SpinEngine.Features.Configuration.RewardFromSymbolSideExperienceConfiguration.RewardProperty;
using RewardType = Frelvik.Game.SpinEngine.Features.Configuration.RewardFromSymbolSideExperienceConfiguration.RewardType;

namespace Frelvik.Game.Features.ThemedBars.HotRoad;

/// <summary>
/// The hot-road bar. Every scatter win outside free spins (or on the last free spin) fills the bar
/// by one and draws a reward by weight; a free-spin reward adds its spins to that scatter win. The
/// scatter that brings the bar to its target starts the super bonus: its free spins are raised to
/// the super-bonus count and played at the average paid bet since the bar last completed, and the
/// bar starts again from empty. The count is kept under a key shared by every hot-road machine; the
/// bet sums per machine (see the <c>_Store</c> part). Made only with a non-empty rewards table.
/// </summary>
public sealed partial class HotRaodBonusSideExperience : SideExperienceAbstract
{
    public const string BAR_COMPLETED_EVENT = "BAR_COMPLETED";
    public const string SCATTER_PICKING_BONUS_EVENT = "SCATTER_PICKING_BONUS";

    private readonly IRandomSource random;
    private readonly EngineLog log;

    public HotRaodBonusSideExperience(MachineSettings machineSettings, SpinResultsCalcualtor spinResultsCalculator, HotRoadExperienceConfigutarions config, IRandomSource random, EngineLog log)
    {
        ArgumentNullException.ThrowIfNull(machineSettings);
        ArgumentNullException.ThrowIfNull(spinResultsCalculator);
        ArgumentNullException.ThrowIfNull(config);
        ArgumentNullException.ThrowIfNull(random);
        ArgumentNullException.ThrowIfNull(log);
        m_MachineSettings = machineSettings;
        m_Config = config;
        this.random = random;
        this.log = log;
        m_BarCollectionTarget = config.BarCollectionTarget;
        m_BaseBonusFreeSpins = config.BaseBonusFreeSpins;
        m_BaseSuperBonusFreeSpins = config.BaseSuperBonusFreeSpins;
        m_RequestTag = machineSettings.machineTag ?? string.Empty;
        loadBarCollection();
    }

    public MachineSettings m_MachineSettings { get; }

    public HotRoadExperienceConfigutarions m_Config { get; }

    public bool m_InFreeSpins { get; private set; }

    /// <summary>Free spins still owed before this spin's evaluation; after a collected scatter, that scatter win's free spins.</summary>
    public int m_CurrentFreeSpins { get; private set; }

    /// <summary>Extra free spins this spin's scatter grants; 0 otherwise.</summary>
    public int m_AdditionalFreeSpins { get; private set; }

    public int m_BarCollectionTarget { get; }

    public int m_BaseBonusFreeSpins { get; }

    public int m_BaseSuperBonusFreeSpins { get; }

    /// <summary>Scatters collected toward the bar.</summary>
    public int m_BarCurrentCollected { get; private set; }

    public WinningSymbolsCombination? m_ScatterWinningSymbolsCombination { get; private set; }

    /// <summary>Stakes with feature tax of the spins outside free spins since the last completion.</summary>
    public long m_TotalBetsSum { get; private set; }

    /// <summary>Paid spins since the last completion.</summary>
    public int m_NumberOfSpins { get; private set; }

    /// <summary>Bets of the paid spins since the last completion.</summary>
    public long m_BetSum { get; private set; }

    /// <summary>The super bonus is running or its free spins are owed.</summary>
    public bool m_IsSuperBonus { get; private set; }

    /// <summary>The bet of the super bonus's free spins; 0 when none was counted, and they keep the current bet.</summary>
    public long m_AvgBet { get; private set; }

    public string m_RequestTag { get; }

    /// <summary>The feature for a machine being opened; null (logged, naming the machine) when its rewards table is empty, as nothing could be drawn.</summary>
    public static HotRaodBonusSideExperience? ForMachine(SideExperienceCreationContext context)
    {
        ArgumentNullException.ThrowIfNull(context);
        var config = context.Settings.data.sideExperiencesConfiguration.HotRoadExperienceConfigutarions;
        if (config.rewards is not { Length: > 0 })
        {
            context.Log.Error($"{context.Settings.machineTag}: the hot-road bar has an empty rewards table; it is not created");
            return null;
        }

        return new HotRaodBonusSideExperience(context.Settings, context.Calculator, config, context.Random, context.Log);
    }

    public override void addSideExperienceInitialData(ResultSet resultSet)
    {
        ArgumentNullException.ThrowIfNull(resultSet);
        resultSet.AddSideExperienceResultData(new HotRoadExperienceResultData(0, m_BarCurrentCollected, 0, SideExperienceWinPosition.AT_SPIN_START, false));
    }

    /// <summary>Counts every paid spin's bet toward the average; the super bonus's scatter spins change theirs.</summary>
    public override bool shouldChangeBet(long bet, FOLLOW_UP_SPIN_TYPE followUpSpinType)
    {
        switch (followUpSpinType)
        {
            case FOLLOW_UP_SPIN_TYPE.SCATTER_SPIN:
                return m_IsSuperBonus && m_AvgBet > 0;
            case FOLLOW_UP_SPIN_TYPE.NONE:
                m_BetSum += bet;
                m_NumberOfSpins++;
                return false;
            default:
                return false;
        }
    }

    public override long getNewBet(long bet) => m_AvgBet;

    public override void ModifyResultSetBeforeCalculation(ResultSet resultSet, long spinCount, bool stickyWilds, bool inFreeSpins, long betInCoins, int currentFreeSpins)
    {
        m_InFreeSpins = inFreeSpins;
        m_CurrentFreeSpins = currentFreeSpins;
    }

    public override void ModifyWinningSymbolsCombinationWinsAfterCalculation(List<WinningSymbolsCombination> lineWins, List<WinningSymbolsCombination> specialWins) =>
        m_ScatterWinningSymbolsCombination = specialWins?.FirstOrDefault(w => w.symbolType == OddsData.SYMBOLS.SCATTER);

    public override void ModifyResultSetAfterCalculation(ResultSet resultSet, long spentTotalBet, bool stickyWilds, long winAmount, long totalBet, long totalBetWithFeatureTax)
    {
        ArgumentNullException.ThrowIfNull(resultSet);
        if (!m_InFreeSpins)
        {
            m_TotalBetsSum += totalBetWithFeatureTax;
            if (m_IsSuperBonus)
            {
                resultSet.AddSideExperienceResultData(new HotRoadExperienceResultData(0, m_BarCurrentCollected, 0, SideExperienceWinPosition.AT_SPIN_START, false));
            }

            m_IsSuperBonus = false;
        }
        else if (m_CurrentFreeSpins != 0)
        {
            return;
        }

        if (!resultSet.hasScatter)
        {
            return;
        }

        CollectScatter(resultSet);
    }

    public override bool canCompleteExperience() => m_AdditionalFreeSpins > 0;

    public override bool canCompleteExperienceInCascade() => true;

    public override int GetAdditionalFreeSpins() => m_AdditionalFreeSpins;

    public override bool shouldRewardScatter(ResultSet resultSet) => m_AdditionalFreeSpins > 0;

    public override void Reset() => m_AdditionalFreeSpins = 0;

    private void CollectScatter(ResultSet resultSet)
    {
        var additional = 0;
        var baseFreeSpins = m_BaseBonusFreeSpins;
        m_BarCurrentCollected++;
        var collected = m_BarCurrentCollected;
        var reward = Draw(m_Config.rewards);
        if (reward?.type == RewardType.FREE_SPINS)
        {
            m_AdditionalFreeSpins = additional = Math.Max(0, reward.Value);
        }

        // At or past the target completes: a count stored under a larger target would otherwise
        // pass a lowered one and never complete again.
        var completed = m_BarCurrentCollected >= m_BarCollectionTarget;
        if (completed)
        {
            StartSuperBonus(additional);
            baseFreeSpins = m_BaseSuperBonusFreeSpins;
        }

        Report(SCATTER_PICKING_BONUS_EVENT, ("total_free_spins", additional + baseFreeSpins), ("additional_free_spins_bonus", additional), ("base_free_spins", baseFreeSpins));
        if (m_ScatterWinningSymbolsCombination is { } scatter)
        {
            scatter.winAmount += m_AdditionalFreeSpins;
            m_CurrentFreeSpins = (int)Math.Min(int.MaxValue, scatter.winAmount);
        }

        resultSet.AddSideExperienceResultData(new HotRoadExperienceResultData(additional, collected, baseFreeSpins, SideExperienceWinPosition.BEFORE_SCATTER_DISPLAY, completed));
        saveBarCollection();
    }

    private void StartSuperBonus(int additional)
    {
        m_IsSuperBonus = true;
        // With no paid spin counted since the last completion there is no average: the super
        // bonus keeps the current bet.
        m_AvgBet = m_NumberOfSpins > 0 ? Math.Max(1, (long)MathF.Floor(m_BetSum / (float)m_NumberOfSpins)) : 0;
        Report(BAR_COMPLETED_EVENT, ("sum_coins_bets", m_TotalBetsSum), ("cnt_spins", m_NumberOfSpins), ("cnt_symbols", m_BarCurrentCollected),
            ("additional_free_spins_bonus", additional), ("base_free_spins", m_BaseSuperBonusFreeSpins), ("total_free_spins", additional + m_BaseSuperBonusFreeSpins));
        m_TotalBetsSum = 0;
        m_NumberOfSpins = 0;
        m_BetSum = 0;
        m_BarCurrentCollected = 0;
        m_AdditionalFreeSpins += m_BaseSuperBonusFreeSpins - m_BaseBonusFreeSpins;
    }

    // r uniform in 0 .. total weight - 1 on the service's own source; the first entry whose running
    // weight sum exceeds r, the first entry when every weight is 0.
    private RewardProperty? Draw(RewardProperty[] rewards)
    {
        if (rewards.Length == 0)
        {
            return null;
        }

        long total = rewards.Sum(r => (long)Math.Max(0, r.weight));
        if (total <= 0)
        {
            return rewards[0];
        }

        long r = random.Next(0, (int)Math.Min(total, int.MaxValue));
        long running = 0;
        foreach (var reward in rewards)
        {
            running += Math.Max(0, reward.weight);
            if (running > r)
            {
                return reward;
            }
        }

        return rewards[^1];
    }

    private static void Report(string name, params (string Key, long Value)[] parameters) =>
        GameAnalytics.Reporter?.reportEventWithStandardParameters(name, [.. parameters.Select(p => new KeyValuePair<string, string?>(p.Key, p.Value.ToString(CultureInfo.InvariantCulture)))]);
}
