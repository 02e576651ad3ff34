using Frelvik.Game.Features.Respin;
using Frelvik.Game.SpinEngine.Calculation;
using Frelvik.Game.SpinEngine.Features;
using Frelvik.Game.SpinEngine.Results;
using Frelvik.Game.SpinEngine.Settings;
using Frelvik.Game.SpinEngine.Spins;
using Frelvik.Platform.Core;

namespace Frelvik.Game.Features.Sticky;

/// <summary>
/// Holds the listed symbols on their cells for a run: the free spins a scatter awards, or the
/// grids marked for a respin. Each symbol of the list landing on a free cell is held, and every
/// later grid of the run gets the held symbols forced onto their cells before the win
/// calculation, so they pay like drawn ones. On the last spin of a respin run every held cell
/// counts as the run's trigger symbol and the final grid is priced once more for the display.
/// The feature pays nothing itself.
/// </summary>
public sealed partial class StickySymbolsSideExperience : SideExperienceAbstract, IOrderableSideExperience
{
    public const string CELL_NOT_SET = "empty";

    private readonly SpinResultsCalcualtor? resultCalculator;
    private readonly MachineSettings machineSettings;
    private readonly EngineLog log;
    private readonly List<string> stickySymbols;
    private readonly bool m_ExcludeFirstSpin;
    private readonly bool shouldRunExperienceOnScatters;
    private readonly bool shouldChangeSymbolIdentifiers;
    private readonly bool hasRespinSideExperience;
    private bool warnedNoCalculator;
    private SpinResult? heldTrial;
    private SpinResult? drawnTrial;

    /// <param name="calculator">The machine's win calculator; without one (logged once) the feature leaves every grid as drawn.</param>
    public StickySymbolsSideExperience(MachineSettings settings, SpinResultsCalcualtor? calculator, EngineLog log)
    {
        ArgumentNullException.ThrowIfNull(settings);
        ArgumentNullException.ThrowIfNull(log);
        machineSettings = settings;
        resultCalculator = calculator;
        this.log = log;
        var config = settings.data.sideExperiencesConfiguration;
        Order = config.stickyExperienceOrder;
        stickySymbols = [.. config.stickySymbolsToStick ?? []];
        m_ExcludeFirstSpin = !config.stickyOnFirstScatterSpin;
        shouldRunExperienceOnScatters = config.runStickyOnScatters;
        shouldChangeSymbolIdentifiers = config.shouldChangeSymbolsIdentifierDurnigStickyExperience;
        hasRespinSideExperience = config.hasRespinSideExperience;
    }

    public int Order { get; set; }

    /// <summary>The held-cell table, per column and row: <see cref="CELL_NOT_SET"/> or the held item identifier.</summary>
    public string[][] stickyLocations { get; private set; } = [];

    public int numOfFreeSpins { get; private set; }

    public bool startedScatterSpinsSequence { get; private set; }

    public bool startedRespinSequence { get; private set; }

    public bool stickySideExperienceIsRunning { get; private set; }

    public bool shouldEndExperience { get; private set; }

    public bool shouldAddWinAmount { get; private set; }

    public long m_PendingWinSum { get; private set; }

    /// <summary>The bet per line of the last paid spin seen during a run.</summary>
    public long freespinBet { get; private set; }

    public bool firstInitialization { get; private set; } = true;

    public SpinResult? spinResultClone { get; private set; }

    public override void ModifyResultSetBeforeCalculation(ResultSet resultSet, long spinCount, bool stickyWilds, bool inFreeSpins, long betInCoins, int currentFreeSpins)
    {
        ArgumentNullException.ThrowIfNull(resultSet);
        m_IsFirstSpin = false;
        if (firstInitialization)
        {
            createStickyTable(resultSet);
            m_IsFirstSpin = true;
            firstInitialization = false;
        }

        if (resultCalculator is null)
        {
            if (!warnedNoCalculator)
            {
                warnedNoCalculator = true;
                log.Error($"{machineSettings.machineTag}: the sticky symbols have no win calculator on this machine; grids stay as drawn");
            }

            return;
        }

        var trialGrid = TrialCopy(resultSet);
        changeResultSetToMatchStickies(trialGrid);
        spinResultClone = TrialInto(ref heldTrial, trialGrid);
        var drawn = TrialInto(ref drawnTrial, resultSet);

        if (startedScatterSpinsSequence)
        {
            if (numOfFreeSpins == 1)
            {
                shouldEndExperience = true;
            }

            numOfFreeSpins--;
        }

        if (startedRespinSequence && !drawn.hasRespin)
        {
            shouldEndExperience = true;
        }

        if (spinResultClone.hasScatter && shouldRunExperienceOnScatters)
        {
            startedScatterSpinsSequence = true;
            numOfFreeSpins += spinResultClone.freeSpins;
        }

        if (drawn.hasRespin)
        {
            startedRespinSequence = true;
        }

        if (numOfFreeSpins > 0 || drawn.hasRespin)
        {
            stickySideExperienceIsRunning = true;
        }

        if (!machineSettings.STICKY_ON_FIRST_SCATTER_SPIN && drawn.hasScatter)
        {
            stickySideExperienceIsRunning = false;
        }

        if (stickySideExperienceIsRunning)
        {
            setDataForSymbols(resultSet);
            changeResultSetToMatchStickies(resultSet);
            if (shouldEndExperience && hasRespinSideExperience && startedRespinSequence)
            {
                changeValuesOfSymbolsToRespinSymbol(resultSet);
            }
        }

        resultSet.actualSymbolsArray.UpdateSecondaryIdentifiers(log);
    }

    public override void ModifyResultSetAfterCalculation(ResultSet resultSet, long spentTotalBet, bool stickyWilds, long winAmount, long totalBet, long totalBetWithFeatureTax)
    {
        ArgumentNullException.ThrowIfNull(resultSet);
        if (stickySideExperienceIsRunning)
        {
            m_PendingWinSum += winAmount;
            resultSet.sideExperiencesResultData.Add(new StickySymbolResultData(m_PendingWinSum, shouldEndExperience));
            setDataForSymbols(resultSet);
            if (spentTotalBet > 0 && machineSettings.NUMBER_OF_LINES > 0)
            {
                freespinBet = spentTotalBet / machineSettings.NUMBER_OF_LINES;
            }
        }

        if (shouldAddWinAmount && resultCalculator is not null)
        {
            var final = Trial(resultSet, freespinBet, machineSettings.NUMBER_OF_LINES);
            if (final.lineWinAmount > 0)
            {
                SetFinalWin(resultSet, final.lineWinAmount);
            }
        }

        if (shouldEndExperience)
        {
            m_PendingWinSum = 0;
            shouldAddWinAmount = false;
            stickySideExperienceIsRunning = false;
            shouldEndExperience = false;
            startedScatterSpinsSequence = false;
            startedRespinSequence = false;
            firstInitialization = true;
            numOfFreeSpins = 0;
        }
    }

    /// <summary>The end-of-respin-run conversion: every held cell takes the number of the run's trigger symbol, keeping the held identifier.</summary>
    public void changeValuesOfSymbolsToRespinSymbol(ResultSet resultSet)
    {
        ArgumentNullException.ThrowIfNull(resultSet);
        var respin = resultSet.sideExperiencesResultData.OfType<RespinSideExperienceResultData>().FirstOrDefault();
        if (respin is null)
        {
            log.Error($"{machineSettings.machineTag}: the last respin of a sticky run carries no respin record; the held cells keep their numbers");
        }
        else if (respin.triggeringSymbol is null)
        {
            log.Error($"{machineSettings.machineTag}: the respin record of a sticky run names no trigger symbol; the held cells keep their numbers");
        }
        else if (getSymbolIdentifierFromItemIdentifier(respin.triggeringSymbol) is { } number)
        {
            var cells = resultSet.actualSymbolsArray.ReadCells;
            for (var column = 0; column < TableColumns(cells); column++)
            {
                for (var row = 0; row < TableRows(resultSet, cells, column); row++)
                {
                    if (cells[column]![row] is { } cell && stickyLocations[column][row] != CELL_NOT_SET)
                    {
                        cell.symbolIdentifier = number;
                    }
                }
            }
        }

        shouldAddWinAmount = true;
    }

    public static bool containsStickySideExperience(ResultSymbolData resultSymbolData)
    {
        ArgumentNullException.ThrowIfNull(resultSymbolData);
        var records = resultSymbolData.sideExperiences;
        for (var i = 0; i < records.Count; i++)
        {
            if (records[i].type == SideExperienceDataType.STICKY_SYMBOLS_EXPERIENCE)
            {
                return true;
            }
        }

        return false;
    }

    /// <summary>The symbol number of an item identifier from the machine's symbol definitions; none (logged) for an unknown one.</summary>
    public int? getSymbolIdentifierFromItemIdentifier(string itemIdentifier) =>
        machineSettings.HEIGHT_CONFIGURATION.getSymbolDimensionByItemId(itemIdentifier, log) is { } dimensions ? (int)dimensions.symbolIdentifier : null;

    private SpinResult Trial(ResultSet grid, long bet, int lines) =>
        FakeSpinResultsCalcualtor.calculate(resultCalculator!, grid, machineSettings.data.winThresholdConfiguration, grid.SackWin, bet, lines, FakeSpinResultsCalcualtor.FEATURE_TAX_PERCENTAGE_FOR_DUMMY_RESULT_CALC);

    // The spin's two trials at the trial bet, each into a result of its own kept from spin to
    // spin: only their flags and free spins are read, before the next spin's trials.
    private SpinResult TrialInto(ref SpinResult? kept, ResultSet grid)
    {
        kept ??= new SpinResult(grid);
        return FakeSpinResultsCalcualtor.calculateInto(kept, resultCalculator!, grid, machineSettings.data.winThresholdConfiguration, grid.SackWin, FakeSpinResultsCalcualtor.BET_FOR_DUMMY_RESULT_CALC, FakeSpinResultsCalcualtor.LINES_FOR_DUMMY_RESULT_CALC, FakeSpinResultsCalcualtor.FEATURE_TAX_PERCENTAGE_FOR_DUMMY_RESULT_CALC);
    }

    private void SetFinalWin(ResultSet resultSet, long lineWin)
    {
        var cells = resultSet.actualSymbolsArray.ReadCells;
        for (var column = 0; column < TableColumns(cells); column++)
        {
            for (var row = 0; row < TableRows(resultSet, cells, column); row++)
            {
                if (cells[column]![row] is { } cell && stickyLocations[column][row] != CELL_NOT_SET && LastHoldRecord(cell) is { } record)
                {
                    record.winAmount = lineWin;
                    record.accumulatedExperienceWin = m_PendingWinSum;
                }
            }
        }
    }

    private static StickySymbolsSideExperienceSymbolData? LastHoldRecord(ResultSymbolData cell)
    {
        var records = cell.sideExperiences;
        for (var i = records.Count - 1; i >= 0; i--)
        {
            if (records[i] is StickySymbolsSideExperienceSymbolData record)
            {
                return record;
            }
        }

        return null;
    }
}
