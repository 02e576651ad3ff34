using Frelvik.Game.Features.Wilds.WildPath;
using Frelvik.Game.SpinEngine.Calculation;
using Frelvik.Game.SpinEngine.Features;
using Frelvik.Game.SpinEngine.Features.Configuration;
using Frelvik.Game.SpinEngine.Odds;
using Frelvik.Game.SpinEngine.Results;
using Frelvik.Game.SpinEngine.Settings;
using Frelvik.Platform.Core;

namespace Frelvik.Game.Features.Wilds.Chess;

/// <summary>
/// Every knight on the drawn grid makes one knight's move; its own cell and each ordinary cell it
/// passes turn wild before the win is calculated. In free spins each knight counts towards the
/// collect bar, and a full bar awards its free spins (and the scatter flag) on the spin that filled
/// it. The count lives only in memory while the machine is open.
/// </summary>
public sealed partial class WildChessSideExperience : SideExperienceAbstract
{
    private static readonly string[] SpecialKinds = ["BONUS", "SCATTER", "WILD", "JACKPOT"];

    private readonly WildChessSideExperienceConfiguration m_Configuration;
    private readonly SpinResultsCalcualtor? m_ResultCalculator;
    private readonly MachineSettings m_MachineSettings;
    private readonly IRandomSource m_Random;
    private readonly EngineLog? m_Log;
    private ResultSymbolData?[][] m_ResultSymbolsData = [];
    private bool m_LoggedNoPath;

    /// <summary>A feature drawing its paths from <paramref name="random"/>, the engine's shared source.</summary>
    public WildChessSideExperience(MachineSettings machineSettings, SpinResultsCalcualtor? resultCalculator, IRandomSource random, EngineLog? log = null)
    {
        ArgumentNullException.ThrowIfNull(machineSettings);
        ArgumentNullException.ThrowIfNull(random);
        m_MachineSettings = machineSettings;
        m_ResultCalculator = resultCalculator;
        m_Random = random;
        m_Log = log;
        m_Configuration = machineSettings.data.sideExperiencesConfiguration.wildChessSideExperienceConfiguration ?? new();
    }

    public bool[][] m_WildLocations { get; private set; } = [];

    public int m_ColumnMax { get; private set; }

    public int m_RowMax { get; private set; }

    public int m_SpecialSymbolsCollectedCount { get; private set; }

    public int m_CurrentFreeSpins { get; private set; }

    public bool m_IsHasFreeSpins { get; private set; }

    public bool m_IsInFreeSpins { get; private set; }

    private string Knight => m_Configuration.wildChessSpecialSymbol ?? string.Empty;

    private bool BarIsFull => m_Configuration.isHasCollectSpecialSymbolBar && m_SpecialSymbolsCollectedCount >= m_Configuration.amountSpecialSymbolsToCollect;

    public override ISideExperienceOdds? getSideExperinceOddsParser() => null;

    public override void ModifyResultSetBeforeCalculation(ResultSet resultSet, long spinCount, bool stickyWilds, bool inFreeSpins, long betInCoins, int currentFreeSpins)
    {
        ArgumentNullException.ThrowIfNull(resultSet);
        m_CurrentFreeSpins = currentFreeSpins;
        m_IsHasFreeSpins = TrialHasScatter(resultSet);
        m_IsInFreeSpins = inFreeSpins;
        checkForEndOfSideExperienceCycle();
        modifyResultSet(resultSet);
    }

    public override void ModifyResultBeforeCascadeCalculation(ResultSet resultSet, long betInCoins, List<ResultSymbolData> cascadedSymbols)
    {
        ArgumentNullException.ThrowIfNull(resultSet);
        checkForEndOfSideExperienceCycle();
        modifyResultSet(resultSet);
    }

    public override bool shouldRewardScatter(ResultSet resultSet) => BarIsFull;

    public override int GetAdditionalFreeSpins() => BarIsFull ? m_Configuration.specialSymbolsCollectReward : 0;

    /// <summary>A full bar, or a base-game grid that triggers free spins, starts the count again from 0.</summary>
    public void checkForEndOfSideExperienceCycle()
    {
        if (m_SpecialSymbolsCollectedCount >= m_Configuration.amountSpecialSymbolsToCollect || (m_IsHasFreeSpins && !m_IsInFreeSpins))
        {
            m_SpecialSymbolsCollectedCount = 0;
        }
    }

    /// <summary>Walks every knight of the grid, turns the marked cells wild and adds the spin's progress record.</summary>
    public void modifyResultSet(ResultSet resultSet)
    {
        ArgumentNullException.ThrowIfNull(resultSet);
        m_ResultSymbolsData = resultSet.actualSymbolsArray.getResultSymbolsWithinDimensions();
        m_ColumnMax = m_ResultSymbolsData.Length;
        m_RowMax = m_ColumnMax > 0 ? m_ResultSymbolsData[0]?.Length ?? 0 : 0;
        m_WildLocations = [.. Enumerable.Range(0, m_ColumnMax).Select(_ => new bool[m_RowMax])];
        var knights = assignWildsToSymbols();
        for (var column = 0; column < m_ColumnMax; column++)
        {
            for (var row = 0; row < m_RowMax; row++)
            {
                if (!m_WildLocations[column][row] || Cell(column, row) is not { } cell)
                {
                    continue;
                }

                var record = new WildChessSideExperienceSymbolData
                {
                    OriginalSymbolIdentifier = cell.symbolIdentifier,
                    IsWildChessSymbol = false,
                    ColumnOnReels = column,
                    RowOnReels = row,
                };
                if (m_IsInFreeSpins && IsKnight(cell))
                {
                    record.SpecialSymbolSpriteName = m_Configuration.collectSpecialSymbolSpriteName ?? string.Empty;
                }

                cell.AddSideExperienceData(record);
                cell.itemIdentifier = "WILD";
                cell.symbolIdentifier = (int)OddsData.SYMBOLS.WILD;
            }
        }

        if (m_IsInFreeSpins)
        {
            m_SpecialSymbolsCollectedCount += knights;
        }

        resultSet.AddSideExperienceResultData(new SpecialPathSideExperienceResultData(
            m_IsInFreeSpins, m_IsHasFreeSpins, m_CurrentFreeSpins, m_SpecialSymbolsCollectedCount,
            m_Configuration.amountSpecialSymbolsToCollect, m_Configuration.specialSymbolsCollectReward));
    }

    /// <summary>Walks the knights column by column, each column from the top; returns how many there were.</summary>
    private int assignWildsToSymbols()
    {
        if (Knight.Length == 0)
        {
            return 0;
        }

        var knights = 0;
        for (var column = 0; column < m_ColumnMax; column++)
        {
            for (var row = 0; row < m_RowMax; row++)
            {
                if (Cell(column, row) is { } cell && IsKnight(cell))
                {
                    runPathOnSymbol(column, row, cell);
                    knights++;
                }
            }
        }

        return knights;
    }

    /// <summary>
    /// Whether a cell keeps its face when a knight passes: a bonus, scatter, wild, jackpot or knight
    /// (as drawn). A wild of an item of its own (a multiplier wild) is a wild too: turning it into a
    /// plain one would take its multiplier away, and it is no new wild for the best move.
    /// </summary>
    public bool isSpecialSymbol(int column, int row) =>
        Cell(column, row) is not { } cell || SpecialKinds.Contains(cell.itemIdentifier, StringComparer.Ordinal) || cell.symbolEnum == OddsData.SYMBOLS.WILD || IsKnight(cell);

    private bool IsKnight(ResultSymbolData cell) => Knight.Length > 0 && string.Equals(cell.itemIdentifier, Knight, StringComparison.Ordinal);

    private ResultSymbolData? Cell(int column, int row) =>
        column >= 0 && column < m_ResultSymbolsData.Length && m_ResultSymbolsData[column] is { } cells && row >= 0 && row < cells.Length ? cells[row] : null;

    // The trial: bet 1 on 25 lines, no feature tax; only whether the drawn grid has a scatter win counts.
    private bool TrialHasScatter(ResultSet resultSet)
    {
        if (m_ResultCalculator is null)
        {
            return false;
        }

        var trial = FakeSpinResultsCalcualtor.calculate(
            m_ResultCalculator, resultSet, m_MachineSettings.data.winThresholdConfiguration, resultSet.SackWin,
            FakeSpinResultsCalcualtor.BET_FOR_DUMMY_RESULT_CALC, FakeSpinResultsCalcualtor.LINES_FOR_DUMMY_RESULT_CALC,
            FakeSpinResultsCalcualtor.FEATURE_TAX_PERCENTAGE_FOR_DUMMY_RESULT_CALC);
        return trial.hasScatter;
    }
}
