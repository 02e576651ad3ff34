using Frelvik.Game.Kernel.Analytics;
using Frelvik.Game.SpinEngine.Features;
using Frelvik.Game.SpinEngine.Features.Configuration;
using Frelvik.Game.SpinEngine.Results;
using Frelvik.Platform.Core;

namespace Frelvik.Game.Features.Collect.SideBar;

/// <summary>
/// The symbol side bar of one machine: every spin collects the cells that show the bar's target
/// symbol (or, in combination mode, the cells of a set of kinds that must all be on the grid), each
/// adding a share of the stake to the reward; a full bar is paid as the feature's reward, draws its
/// next target and goal, and starts again. The bar's progress lives in the settings store per
/// machine, written inside the spin's commit, so it survives leaving the machine and restarts.
/// Created by the spin service; its hooks run inside the spin's calculation on the loop thread.
/// </summary>
public sealed partial class SymbolSideBarSideExperience : SideExperienceAbstract
{
    public const string BAR_COMPLETED = "BAR_COMPLETED";

    private readonly IRandomSource random;
    private readonly EngineLog? log;
    private readonly IAnalytics? analytics;

    public SymbolSideBarSideExperience(
        string machineTag,
        IEnumerable<string>? listOfPossibleSymbolsToCollect,
        SymbolSideBarConfiguration symbolSideBarConfiguration,
        int numberOfLines,
        IRandomSource random,
        EngineLog? log = null,
        IAnalytics? analytics = null)
    {
        ArgumentNullException.ThrowIfNull(symbolSideBarConfiguration);
        this.random = random ?? throw new ArgumentNullException(nameof(random));
        this.log = log;
        this.analytics = analytics;
        this.machineTag = machineTag ?? string.Empty;
        odds = new SymbolSideBarSideExperienceOdds(symbolSideBarConfiguration, log, this.machineTag);
        possibleSymbolsToCollect = [.. listOfPossibleSymbolsToCollect ?? []];
        m_NumberOfLines = numberOfLines;
        m_CombinationSideBarConfig = symbolSideBarConfiguration.SymbolCombinationSideBarConfig ?? new SymbolCombinationSideBarConfiguration();
        m_ShouldCollectCombination = m_CombinationSideBarConfig.ShouldCollectCombination;
        Reset();
        if (HasStored(SumKey, machineTag: true))
        {
            m_TotalBetsSum = ParseLong(ReadStored(SumKey, machineTag: true));
        }
    }

    /// <summary>The feature of the machine the spin service is made for.</summary>
    public static SymbolSideBarSideExperience ForMachine(SideExperienceCreationContext context)
    {
        ArgumentNullException.ThrowIfNull(context);
        var features = context.Settings.data.sideExperiencesConfiguration;
        return new SymbolSideBarSideExperience(
            context.Settings.machineTag ?? string.Empty,
            features.sideBarSymbolToCollect,
            features.symbolSideBarConfiguration ?? new SymbolSideBarConfiguration(),
            context.Settings.NUMBER_OF_LINES,
            context.Random,
            context.Log);
    }

    /// <summary>The goal of the bar being filled (100 until the stored state is loaded).</summary>
    public int numberOfSymbolsToCollect { get; private set; } = 100;

    /// <summary>Symbols collected towards the goal, kept within 0..goal.</summary>
    public int numberOfSymbolsCurrentlyCollected { get; private set; }

    /// <summary>Coins the bar pays when full (multiplied in memory on a full combination bar with a multiplier).</summary>
    public long currentReward { get; private set; }

    /// <summary>The current target symbol's name.</summary>
    public string symbolToCollect { get; private set; } = string.Empty;

    public bool m_ShouldCollectCombination { get; }

    public bool m_IsInFreeSpins { get; private set; }

    public int m_NumberOfLines { get; } = 25;

    /// <summary>Sum of the per-line bets of this bar's counted spins.</summary>
    public long m_CurrentTotalBets { get; private set; }

    public long m_CurrentNumberOfSpins { get; private set; }

    /// <summary>The reward part built from the stake of each spin (average-bet mode).</summary>
    public long m_CurrentBetsReward { get; private set; }

    /// <summary>Running sum of stakes, reported with a full bar.</summary>
    public long m_TotalBetsSum { get; private set; }

    public SymbolCombinationSideBarConfiguration m_CombinationSideBarConfig { get; }

    /// <summary>The names the symbol numbers NORMAL_1..NORMAL_8 stand for, and the targets of a machine without candidates.</summary>
    public IReadOnlyList<string> optionalSymbolsToCollect { get; } =
        ["item_01", "item_02", "item_03", "item_04", "item_05", "item_06", "item_07", "item_08"];

    public SymbolSideBarSideExperienceOdds odds { get; }

    public string machineTag { get; }

    /// <summary>The machine's candidate target symbols.</summary>
    public IReadOnlyList<string> possibleSymbolsToCollect { get; }

    /// <summary>The last non-zero stake spent (25 at start); free spins use it.</summary>
    public long previousTotalBet { get; private set; } = 25;

    /// <summary>The multiplier drawn for the last full combination bar.</summary>
    public int m_Multiplier { get; private set; }

    public override bool canCompleteExperience() => getProgress() == 1f;

    public override bool canCompleteExperienceInCascade() => getProgress() == 1f;

    public override ISideExperienceOdds? getSideExperinceOddsParser() => odds;

    public override void ModifyResultSetBeforeCalculation(ResultSet resultSet, long spinCount, bool stickyWilds, bool inFreeSpins, long betInCoins, int currentFreeSpins) =>
        m_IsInFreeSpins = inFreeSpins;

    /// <summary>Collected over goal as floats, clamped to 0..1; exactly 1 when the count equals the goal.</summary>
    public float getProgress() =>
        numberOfSymbolsToCollect <= 0 ? 0f : Math.Clamp(numberOfSymbolsCurrentlyCollected / (float)numberOfSymbolsToCollect, 0f, 1f);

    /// <summary>
    /// Pays the full bar: stores the next goal and empties the stored count, reward and stake
    /// sums; <see cref="Reset"/>, which the spin service calls next, reloads the empty bar.
    /// </summary>
    public override long getReward()
    {
        numberOfSymbolsToCollect = getNextNumberOfSymbolsToCollect();
        WriteStored(CURRENT_GOAL + machineTag, Text(numberOfSymbolsToCollect));
        foreach (var key in new[] { NUMBER_OF_CURRENTLY_COLLECTED_SYMBOLS, CURRENT_REWARD, CURRENT_TOTAL_BETS, CURRENT_NUMBER_OF_SPINS, CURRENT_BETS_REWARD })
        {
            WriteStored(key + machineTag, "0");
        }

        WriteStored(SumKey, "0", machineTag: true);
        return currentReward;
    }

    /// <summary>The first grid of the machine shows the bar as stored.</summary>
    public override void addSideExperienceInitialData(ResultSet resultSet)
    {
        ArgumentNullException.ThrowIfNull(resultSet);
        resultSet.AddSideExperienceResultData(new SymbolSideBarSideExperienceResultData(new SymbolSideExperienceData
        {
            symbolToCollect = symbolToCollect,
            nextSymbolToCollect = symbolToCollect,
            currentReward = currentReward,
            progress = getProgress(),
            numberOfSymbolsCollected = numberOfSymbolsCurrentlyCollected,
            numberOfSymbolsToCollect = numberOfSymbolsToCollect,
            nextNumberOfSymbolsToCollect = getNextNumberOfSymbolsToCollect(),
        }));
    }

    /// <summary>
    /// A target other than <paramref name="currentSymbol"/>, drawn uniformly among the machine's
    /// candidates (or the optional names when it has none); the current one when no candidate differs.
    /// </summary>
    public string getNewRandomSymbolToCollect(string? currentSymbol)
    {
        IReadOnlyList<string> pool = possibleSymbolsToCollect.Count > 0 ? possibleSymbolsToCollect : optionalSymbolsToCollect;
        var others = pool.Where(s => s != currentSymbol).ToList();
        return others.Count == 0 ? currentSymbol ?? string.Empty : others[random.Next(0, others.Count)];
    }

    /// <summary>The goal after a full bar: the odds' goal, or with rising goals the current one raised, unless that passes the maximum.</summary>
    public int getNextNumberOfSymbolsToCollect()
    {
        if (!odds.ShouldRaiseGoal)
        {
            return odds.goal;
        }

        var raised = (long)numberOfSymbolsToCollect + odds.RaiseGoalFactor;
        return raised > odds.MaxGoal || raised < 1 ? numberOfSymbolsToCollect : (int)raised;
    }
}
