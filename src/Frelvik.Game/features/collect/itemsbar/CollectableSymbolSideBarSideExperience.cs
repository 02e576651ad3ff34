using Frelvik.Game.Kernel.Analytics;
using Frelvik.Game.SpinEngine.Calculation;
using Frelvik.Game.SpinEngine.Features;
using Frelvik.Game.SpinEngine.Results;
using Frelvik.Game.SpinEngine.Settings;
using Frelvik.Platform.Core;

namespace Frelvik.Game.Features.Collect.ItemsBar;

/// <summary>
/// The items bar: a machine's named set of items, collected over many spins. Each spin draws one
/// item of the set for every cell of the collectable symbol; when that symbol is part of a line win
/// and the drawn item is still missing, the item is collected. The spin that completes the set pays
/// <c>winAmountFactor</c> × every stake spent since the last full set (its own included), and the
/// set is emptied at the start of the next spin, or when the machine next opens. The set and the
/// stake sum are kept per machine in the settings store; a spin's writes go into the spin's commit.
/// </summary>
public sealed partial class CollectableSymbolSideBarSideExperience : SideExperienceAbstract
{
    public const string TAG = "CollectableSymbolSideBarSideExperience_";
    public const string COLLECTION_STATE_TAG = "CollectionState";
    public const string SPENT_TOTAL_BET_SUM_TAG = "SpentTotalBetSum";

    /// <summary>The analytics event of an emptied full set.</summary>
    public const string COLLECTED_EVENT = "SYMBOLS_BAR_COLLECTED";

    private readonly IRandomSource random;
    private readonly EngineLog log;

    public CollectableSymbolSideBarSideExperience(MachineSettings machineSettings, SpinResultsCalcualtor spinResultsCalculator, IRandomSource random, EngineLog log)
    {
        ArgumentNullException.ThrowIfNull(machineSettings);
        ArgumentNullException.ThrowIfNull(spinResultsCalculator);
        ArgumentNullException.ThrowIfNull(random);
        ArgumentNullException.ThrowIfNull(log);
        m_MachineSettings = machineSettings;
        m_SpinResultsCalculator = spinResultsCalculator;
        this.random = random;
        this.log = log;
        var configuration = machineSettings.data.sideExperiencesConfiguration.collectableSymbolSideBarSideExperienceConfiguration;
        m_SaveCollectionTag = TAG + machineSettings.machineTag;
        m_WinAmountFactor = configuration.winAmountFactor;
        m_CollectableSymbolName = configuration.collectableSymbolName ?? string.Empty;
        m_CollectableItems = [.. ItemNames(configuration).Select(n => new CollectableItem(n))];
        if (m_CollectableItems.Count == 0)
        {
            throw new ArgumentException($"{machineSettings.machineTag}: the items bar lists no items", nameof(machineSettings));
        }

        loadSideExperienceProgress();
        checkForEndOfSideExperienceCycle();
    }

    public MachineSettings m_MachineSettings { get; }

    public SpinResultsCalcualtor m_SpinResultsCalculator { get; }

    public CollectableSymbolSideBarSideExperienceOdds m_Odds { get; } = new();

    public string m_CollectableSymbolName { get; }

    /// <summary>The items in bar order; the same list object is handed to every record.</summary>
    public List<CollectableItem> m_CollectableItems { get; }

    /// <summary>The request tag of the stored keys: <see cref="TAG"/> and the machine tag.</summary>
    public string m_SaveCollectionTag { get; }

    /// <summary>Stakes spent since the last full set.</summary>
    public long m_SpentTotalBetSum { get; private set; }

    public float m_WinAmountFactor { get; }

    public override bool canCompleteExperience() => true;

    public override bool canCompleteExperienceInCascade() => true;

    public override ISideExperienceOdds? getSideExperinceOddsParser() => m_Odds;

    /// <summary>
    /// For a full set, <c>winAmountFactor</c> × the stake sum in single precision, truncated; 0
    /// while an item is missing. A negative product (a negative factor in content) pays 0: the set
    /// never takes coins.
    /// </summary>
    public override long getReward()
    {
        if (!isAllSymbolsCollected())
        {
            return 0;
        }

        var reward = m_WinAmountFactor * (float)m_SpentTotalBetSum;
        return reward > 0f ? (long)reward : 0;
    }

    public override void ModifyResultSetBeforeCalculation(ResultSet resultSet, long spinCount, bool stickyWilds, bool inFreeSpins, long betInCoins, int currentFreeSpins)
    {
        ArgumentNullException.ThrowIfNull(resultSet);
        checkForEndOfSideExperienceCycle();
        modifyResultSet(resultSet);
    }

    public override void ModifyResultSetAfterCalculation(ResultSet resultSet, long spentTotalBet, bool stickyWilds, long winAmount, long totalBet, long totalBetWithFeatureTax)
    {
        ArgumentNullException.ThrowIfNull(resultSet);
        m_SpentTotalBetSum = spentTotalBet > 0 && m_SpentTotalBetSum > long.MaxValue - spentTotalBet ? long.MaxValue : m_SpentTotalBetSum + Math.Max(0, spentTotalBet);
        saveSideExperienceProgress();
        if (Record(resultSet) is { } record)
        {
            record.WinAmount = getReward();
        }
    }

    public override void addSideExperienceInitialData(ResultSet resultSet)
    {
        ArgumentNullException.ThrowIfNull(resultSet);
        resultSet.AddSideExperienceResultData(new CollectableSymbolSideBarSideExperienceResultData(getReward(), m_CollectableItems));
    }

    /// <summary>Whether no item is missing.</summary>
    public bool isAllSymbolsCollected() => m_CollectableItems.TrueForAll(i => i.IsCollected);

    /// <summary>A full set is reported, emptied and stored, with its stake sum back at 0; anything else stays.</summary>
    public void checkForEndOfSideExperienceCycle()
    {
        if (!isAllSymbolsCollected())
        {
            return;
        }

        GameAnalytics.Reporter?.reportEventWithStandardParameters(COLLECTED_EVENT, [new("win_amount", getReward().ToString(System.Globalization.CultureInfo.InvariantCulture))]);
        foreach (var item in m_CollectableItems)
        {
            item.IsCollected = false;
        }

        m_SpentTotalBetSum = 0;
        saveSideExperienceProgress();
    }

    /// <summary>The spin's draw and collection, the records of its collectable cells and its result record.</summary>
    public void modifyResultSet(ResultSet resultSet)
    {
        ArgumentNullException.ThrowIfNull(resultSet);
        var trial = FakeSpinResultsCalcualtor.calculate(
            m_SpinResultsCalculator, resultSet, m_MachineSettings.data.winThresholdConfiguration, resultSet.SackWin,
            FakeSpinResultsCalcualtor.BET_FOR_DUMMY_RESULT_CALC, FakeSpinResultsCalcualtor.LINES_FOR_DUMMY_RESULT_CALC,
            FakeSpinResultsCalcualtor.FEATURE_TAX_PERCENTAGE_FOR_DUMMY_RESULT_CALC);
        var collected = tryCollectItem(trial, out var item);
        var grid = resultSet.actualSymbolsArray.getResultSymbolsWithinDimensions();
        for (var column = 0; column < grid.Length; column++)
        {
            for (var row = 0; row < grid[column].Length; row++)
            {
                var cell = grid[column][row];
                if (cell is null || !string.Equals(cell.itemIdentifier, m_CollectableSymbolName, StringComparison.Ordinal))
                {
                    continue;
                }

                var winning = collected && trial.lineWinsList.Exists(w => w.winningSymbols.Exists(p => (int)p.X == column && (int)p.Y == row));
                cell.AddSideExperienceData(new CollectableSymbolSideBarSideExperienceSymbolData(item, column, row, winning));
            }
        }

        resultSet.AddSideExperienceResultData(new CollectableSymbolSideBarSideExperienceResultData(getReward(), m_CollectableItems));
    }

    /// <summary>
    /// Draws the spin's item uniformly and collects it when the trial's line wins hold one of the
    /// collectable symbol and the item is still missing (stored at once). The drawn item either way.
    /// </summary>
    public bool tryCollectItem(Frelvik.Game.SpinEngine.Spins.ISpinResult spinResult, out CollectableItem collectableItem)
    {
        ArgumentNullException.ThrowIfNull(spinResult);
        collectableItem = m_CollectableItems[random.Next(0, m_CollectableItems.Count)];
        foreach (var line in spinResult.lineWinsList)
        {
            if (!string.Equals(Frelvik.Game.SpinEngine.Odds.OddsData.getItemIdentifierString(line.symbolType), m_CollectableSymbolName, StringComparison.Ordinal))
            {
                continue;
            }

            if (!collectableItem.IsCollected)
            {
                collectableItem.IsCollected = true;
                saveSideExperienceProgress();
                return true;
            }
        }

        return false;
    }

    private static CollectableSymbolSideBarSideExperienceResultData? Record(ResultSet resultSet) =>
        resultSet.GetSideExperiencesResultData().OfType<CollectableSymbolSideBarSideExperienceResultData>()
            .FirstOrDefault(r => r.type == SideExperienceDataType.COLLECTABLE_SYMBOL_SIDE_BAR_EXPERIENCE);
}
