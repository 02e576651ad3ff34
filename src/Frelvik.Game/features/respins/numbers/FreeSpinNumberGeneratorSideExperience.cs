using Frelvik.Game.SpinEngine.Calculation;
using Frelvik.Game.SpinEngine.Features;
using Frelvik.Game.SpinEngine.Odds;
using Frelvik.Game.SpinEngine.Results;
using Frelvik.Game.SpinEngine.Settings;
using Frelvik.Game.SpinEngine.Spins;
using Frelvik.Game.SpinEngine.Wins;
using Frelvik.Platform.Core;

namespace Frelvik.Game.Features.Respins.Numbers;

/// <summary>
/// Free spins drawn per scatter: on a spin whose grid wins a scatter, every visible scatter cell
/// draws a number from the weighted table and the scatter win and the spin pay the sum of those
/// numbers instead of the pay table's count.
/// </summary>
public sealed class FreeSpinNumberGeneratorSideExperience : SideExperienceAbstract
{
    /// <summary>What a draw gives when the table has no numbers.</summary>
    public const int EMPTY_TABLE_NUMBER = 1;

    private readonly IRandomSource random;
    private readonly WinThresholdConfiguration trialThresholds = new();
    private SpinResult? trialResult;

    public FreeSpinNumberGeneratorSideExperience(SpinResultsCalcualtor resultCalculator, MachineSettings machineSettings, IRandomSource random)
    {
        ArgumentNullException.ThrowIfNull(resultCalculator);
        ArgumentNullException.ThrowIfNull(machineSettings);
        ArgumentNullException.ThrowIfNull(random);
        m_resultCalculator = resultCalculator;
        this.random = random;
        odds = new FreeSpinNumberGeneratorSideExperienceOdds(machineSettings.data.sideExperiencesConfiguration.freeSpinNumberGeneratorValues);
    }

    /// <summary>The feature for the spin service described by <paramref name="context"/>.</summary>
    public static FreeSpinNumberGeneratorSideExperience ForMachine(SideExperienceCreationContext context)
    {
        ArgumentNullException.ThrowIfNull(context);
        return new FreeSpinNumberGeneratorSideExperience(context.Calculator, context.Settings, context.Random);
    }

    public SpinResultsCalcualtor m_resultCalculator { get; }

    public FreeSpinNumberGeneratorSideExperienceOdds odds { get; }

    /// <summary>The drawn sum minus the pay table's count, of the last spin with a scatter win.</summary>
    public int additionalFreeSpins { get; private set; }

    /// <summary>Set from a spin's scatter draw until <see cref="Reset"/>.</summary>
    public bool canComplete { get; private set; }

    public override ISideExperienceOdds? getSideExperinceOddsParser() => odds;

    public override bool canCompleteExperience() => canComplete;

    public override bool canCompleteExperienceInCascade() => canComplete;

    public override int GetAdditionalFreeSpins() => canComplete ? additionalFreeSpins : 0;

    public override void Reset() => canComplete = false;

    public override void ModifyResultSetBeforeCalculation(ResultSet resultSet, long spinCount, bool stickyWilds, bool inFreeSpins, long betInCoins, int currentFreeSpins)
    {
        ArgumentNullException.ThrowIfNull(resultSet);
        var trial = FakeSpinResultsCalcualtor.calculateInto(
            trialResult ??= new SpinResult(resultSet), m_resultCalculator, resultSet, trialThresholds, resultSet.SackWin,
            FakeSpinResultsCalcualtor.BET_FOR_DUMMY_RESULT_CALC, FakeSpinResultsCalcualtor.LINES_FOR_DUMMY_RESULT_CALC,
            FakeSpinResultsCalcualtor.FEATURE_TAX_PERCENTAGE_FOR_DUMMY_RESULT_CALC);
        if (!trial.hasScatter)
        {
            return;
        }

        var sum = 0L;
        var grid = resultSet.actualSymbolsArray.getResultSymbolsWithinDimensions();
        for (var column = 0; column < grid.Length; column++)
        {
            var cells = grid[column] ?? [];
            for (var row = 0; row < cells.Length; row++)
            {
                if (cells[row] is not { itemIdentifier: nameof(OddsData.SYMBOLS.SCATTER) } cell)
                {
                    continue;
                }

                var number = getNextNumberByOdds();
                cell.AddSideExperienceData(new FreeSpinNumberGeneratorSymbolData(row, column, number));
                sum += number;
            }
        }

        additionalFreeSpins = (int)Math.Clamp(sum - trial.freeSpins, int.MinValue, int.MaxValue);
        resultSet.AddSideExperienceResultData(new FreeSpinNumberGeneratorResultData());
        canComplete = true;
    }

    public override void ModifyWinningSymbolsCombinationWinsAfterCalculation(List<WinningSymbolsCombination> lineWins, List<WinningSymbolsCombination> specialWins)
    {
        if (specialWins is null || !canComplete)
        {
            return;
        }

        for (var i = 0; i < specialWins.Count; i++)
        {
            if (specialWins[i] is { symbolType: OddsData.SYMBOLS.SCATTER } win)
            {
                specialWins[i] = new WinningSymbolsCombination(win.winningLine, win.winningSymbols, win.winAmount + additionalFreeSpins, win.symbolType);
            }
        }
    }

    /// <summary>
    /// One number: r from 0 to the weights' sum inclusive, the first index whose running total
    /// reaches r (the last number when the numbers run out first); an empty table gives 1.
    /// </summary>
    public int getNextNumberByOdds()
    {
        var weights = odds.oddsPerNumber;
        var numbers = odds.numbers;
        if (numbers.Length == 0)
        {
            return EMPTY_TABLE_NUMBER;
        }

        var total = 0L;
        foreach (var weight in weights)
        {
            total += weight;
        }

        var r = random.Next(0, (int)Math.Clamp(total + 1, 1, int.MaxValue));
        var running = 0L;
        for (var i = 0; i < weights.Length; i++)
        {
            running += weights[i];
            if (running >= r)
            {
                return i < numbers.Length ? numbers[i] : numbers[^1];
            }
        }

        return EMPTY_TABLE_NUMBER;
    }
}
