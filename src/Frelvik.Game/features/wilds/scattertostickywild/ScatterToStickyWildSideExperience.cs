/*
 * Rewrites each spin's grid so that cells held from an earlier scatter win count as wilds, and
 * runs the count of held spins. ModifyResultSetBeforeCalculation first applies the held cells and
 * uses up one spin, then makes a trial calculation to find a new scatter win, adds its spins and
 * cells, and ends the run when none are left. The held table and the counter live on between
 * spins, so one instance has to see the machine's spins in order.
 */
using Frelvik.Game.SpinEngine.Calculation;
using Frelvik.Game.SpinEngine.Features;
using Frelvik.Game.SpinEngine.Odds;
using Frelvik.Game.SpinEngine.Results;
using Frelvik.Game.SpinEngine.Settings;
using Frelvik.Platform.Core;

namespace Frelvik.Game.Features.Wilds.ScatterToStickyWild;

/// <summary>
/// Scatter to sticky wild: the "FIRST_SCATTER" cells of a scatter win become wilds held on their
/// cells for every free spin the win counted (retriggers add spins and cells). A held cell is a wild
/// for the calculation and keeps the face drawn there; the displayer puts a wild over it. The held
/// table is five reels by three rows: on any other grid the feature stays inert (logged once).
/// </summary>
public sealed class ScatterToStickyWildSideExperience : SideExperienceAbstract
{
    public const string FIRST_SCATTER = "FIRST_SCATTER";
    public const int REELS = 5;
    public const int ROWS = 3;

    private readonly EngineLog log;
    /// <summary>
    /// Limits the wrong-grid error to once per instance.
    /// </summary>
    private bool loggedInert;

    public ScatterToStickyWildSideExperience(MachineSettings machineSettings, SpinResultsCalcualtor resultCalculator, EngineLog log)
    {
        ArgumentNullException.ThrowIfNull(machineSettings);
        ArgumentNullException.ThrowIfNull(resultCalculator);
        ArgumentNullException.ThrowIfNull(log);
        this.machineSettings = machineSettings;
        this.resultCalculator = resultCalculator;
        this.log = log;
    }

    public MachineSettings machineSettings { get; }

    public SpinResultsCalcualtor resultCalculator { get; }

    /// <summary>Held cells by reel and row.</summary>
    public bool[][] wildsArray { get; } = [.. Enumerable.Range(0, REELS).Select(_ => new bool[ROWS])];

    /// <summary>Free spins still to be played with the held cells.</summary>
    public int freeSpinsCounter { get; private set; }

    /// <summary>
    /// Replaced on every call, but attached to the result set only when the grid fits the table.
    /// </summary>
    public ScatterToStickyWildSideExperienceResultData? spinResultData { get; private set; }

    public override bool canCompleteExperience() => true;

    public override bool canCompleteExperienceInCascade() => true;

    public override ISideExperienceOdds? getSideExperinceOddsParser() => null;

    public override void ModifyResultSetBeforeCalculation(ResultSet resultSet, long spinCount, bool stickyWilds, bool inFreeSpins, long betInCoins, int currentFreeSpins)
    {
        ArgumentNullException.ThrowIfNull(resultSet);
        spinResultData = new ScatterToStickyWildSideExperienceResultData();
        if (!FitsTable(resultSet))
        {
            return;
        }

        // A counter of 0 also means that no run is on, so this flag is what tells the end of a run
        // from an ordinary spin.
        var usedHeldSpin = false;
        if (freeSpinsCounter >= 1)
        {
            ApplyHeldCells(resultSet);
            freeSpinsCounter--;
            usedHeldSpin = true;
        }

        // The trial works on the grid with the held wilds already in place. Only its scatter flag,
        // free spins and special wins are used, not its amounts.
        var trial = FakeSpinResultsCalcualtor.calculate(
            resultCalculator, resultSet, machineSettings.data.winThresholdConfiguration, resultSet.SackWin,
            FakeSpinResultsCalcualtor.BET_FOR_DUMMY_RESULT_CALC, FakeSpinResultsCalcualtor.LINES_FOR_DUMMY_RESULT_CALC,
            FakeSpinResultsCalcualtor.FEATURE_TAX_PERCENTAGE_FOR_DUMMY_RESULT_CALC);
        if (trial.hasScatter)
        {
            // Added after this spin was used up and before the check for the end. A retrigger of 5
            // on the last held spin goes 1, 0, 5, so the run continues and the table is kept. A
            // negative count adds nothing.
            freeSpinsCounter += Math.Max(0, trial.freeSpins);
            HoldScatterCells(resultSet, trial.specialWins);
        }

        // Cleared only now, after ApplyHeldCells, so the last spin still plays with its wilds.
        // With 2 spins left, the first leaves 1 and the second reaches 0 and ends here.
        if (freeSpinsCounter == 0 && usedHeldSpin)
        {
            spinResultData.isLastFreeSpin = true;
            foreach (var reel in wildsArray)
            {
                Array.Clear(reel);
            }
        }

        resultSet.AddSideExperienceResultData(spinResultData);
    }

    private void ApplyHeldCells(ResultSet resultSet)
    {
        var grid = resultSet.actualSymbols;
        for (var reel = 0; reel < REELS; reel++)
        {
            for (var row = 0; row < ROWS; row++)
            {
                if (!wildsArray[reel][row] || grid[reel][row] is not { } cell)
                {
                    continue;
                }

                // The drawn identifiers are saved before they are overwritten below; the reel's
                // part uses them to show the old face.
                cell.AddSideExperienceData(new ScatterToStickyWildSideExperienceSymbolData
                {
                    originalItemIdentifier = cell.itemIdentifier,
                    originalSymbolIdentifier = cell.symbolIdentifier,
                    isWildButShouldLookNormal = true,
                });
                cell.itemIdentifier = nameof(OddsData.SYMBOLS.WILD);
                cell.symbolIdentifier = (int)OddsData.SYMBOLS.WILD;
                // Secondary symbols drawn with the old face must not stay on a cell that is now a
                // wild.
                cell._secondarySymbols.Clear();
            }
        }
    }

    /// <summary>
    /// Marks cells for later spins and leaves their identifiers as they are, so a cell found here
    /// is first made a wild by ApplyHeldCells on the next held spin. The record it adds tells the
    /// displayer to place a wild there.
    /// </summary>
    private void HoldScatterCells(ResultSet resultSet, IEnumerable<SpinEngine.Wins.WinningSymbolsCombination> specialWins)
    {
        var grid = resultSet.actualSymbols;
        foreach (var win in specialWins)
        {
            if (win.symbolType != OddsData.SYMBOLS.SCATTER)
            {
                continue;
            }

            foreach (var position in win.winningSymbols)
            {
                // X is the reel and Y the row, so position (3, 1) marks wildsArray[3][1].
                var reel = (int)position.X;
                var row = (int)position.Y;
                // The range checks come before the grid is indexed. A cell already held carries
                // the wild's identifier by now, so it is not marked a second time.
                if (reel < 0 || reel >= REELS || row < 0 || row >= ROWS || grid[reel][row] is not { } cell
                    || !cell.itemIdentifier.Contains(FIRST_SCATTER, StringComparison.Ordinal))
                {
                    continue;
                }

                cell.AddSideExperienceData(new ScatterToStickyWildSideExperienceSymbolData { shouldTurnWild = true });
                wildsArray[reel][row] = true;
            }
        }
    }

    // The held table is the feature's data model; a grid of another shape is left alone.
    private bool FitsTable(ResultSet resultSet)
    {
        var grid = resultSet.actualSymbols;
        // A reel's array may be longer than three rows, as long as the machine's table is exactly
        // 5 by 3; rows 0 to 2 are the ones used.
        if (grid.Length == REELS && grid.All(reel => reel is not null && reel.Length >= ROWS)
            && resultSet.machineTableDimensions is { numOfColumns: REELS, numOfRows: ROWS })
        {
            return true;
        }

        if (!loggedInert)
        {
            loggedInert = true;
            log.Error($"{machineSettings.MACHINE_TAG}: scatter to sticky wild serves 5 x 3 grids only; this machine's grid is left unchanged");
        }

        return false;
    }
}
