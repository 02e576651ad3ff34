using Frelvik.Game.SpinEngine.Calculation;
using Frelvik.Game.SpinEngine.Features;
using Frelvik.Game.SpinEngine.Odds;
using Frelvik.Game.SpinEngine.Presentation;
using Frelvik.Game.SpinEngine.Results;
using Frelvik.Game.SpinEngine.Settings;
using Frelvik.Game.SpinEngine.Spins;
using Frelvik.Game.SpinEngine.Wins;
using Frelvik.Platform.Core;

namespace Frelvik.Game.Features.Wilds.MatchAny;

/// <summary>
/// The match-any feature of the 6 x 6 machines. Before a spin is evaluated it may force a lose
/// (the whole grid replaced by a losing pattern), turn 1 to 6 ordinary cells into wilds, or, on a
/// grid that would not have paid or was forced to lose and once its cool-down has passed, turn 6,
/// 9 or 12 cells into special wilds for the theme's wild rain. No placed wild stands beside another
/// wild. Losing grids need a 6 x 6 machine with six regular symbols; on any other machine the
/// forced lose is skipped (logged once). The cool-down lives as long as the machine stage.
/// </summary>
public sealed class MatchAnySideExperience : SideExperienceAbstract
{
    public const int MAX_PLACEMENT_TRIES = 200;
    public const int SPECIAL_WILDS_BASE = 6;

    private static readonly string[] NotTurned = ["BONUS", "SCATTER", "WILD", "JACKPOT"];

    private readonly SpinResultsCalcualtor resultCalculator;
    private readonly IRandomSource random;
    private readonly EngineLog log;

    // The trial's thresholds: the defaults, which no calculation changes.
    private readonly WinThresholdConfiguration trialThresholds = new();
    private bool loggedNoForcedLose;
    private SpinResult? trialResult;
    private string[][]? loseNames;
    private SymbolsArray? loseCells;

    public MatchAnySideExperience(SpinResultsCalcualtor resultCalculator, IReadOnlyList<SymbolDimensions> symbolDimensions, SideExperiencesConfiguration configuration, IRandomSource random, EngineLog log)
    {
        ArgumentNullException.ThrowIfNull(resultCalculator);
        ArgumentNullException.ThrowIfNull(symbolDimensions);
        ArgumentNullException.ThrowIfNull(random);
        this.resultCalculator = resultCalculator;
        this.random = random;
        this.log = log ?? throw new ArgumentNullException(nameof(log));
        odds = new MatchAnySideExperienceOdds(configuration, log);
        loseGenerator = new MatchAnyForceLoseGenerator([.. symbolDimensions.Select(d => d.symbolIdentifier.ToString())], random);
    }

    public MatchAnySideExperienceOdds odds { get; }

    public MatchAnyForceLoseGenerator loseGenerator { get; }

    /// <summary>Spins left before the special wilds may come again; goes down every spin and may go below 0.</summary>
    public int dragonFireExperienceCooldownPeriod { get; private set; }

    public IReadOnlyList<int> regularWildTransformationNumberOfWilds { get; } = [1, 2, 3, 4, 5, 6];

    public override ISideExperienceOdds? getSideExperinceOddsParser() => odds;

    public override void ModifyResultSetBeforeCalculation(ResultSet resultSet, long spinCount, bool stickyWilds, bool inFreeSpins, long betInCoins, int currentFreeSpins)
    {
        ArgumentNullException.ThrowIfNull(resultSet);
        dragonFireExperienceCooldownPeriod--;
        if (random.Range(0f, 1f) < odds.forceLoseOdds && ForceLose(resultSet))
        {
            SpecialWildCheck(resultSet);
            return;
        }

        // Only the trial's win is read, here: its result is kept for the next spin's trial.
        trialResult ??= new SpinResult(resultSet);
        var trial = FakeSpinResultsCalcualtor.calculateInto(
            trialResult, resultCalculator, resultSet, trialThresholds, resultSet.SackWin,
            FakeSpinResultsCalcualtor.BET_FOR_DUMMY_RESULT_CALC, FakeSpinResultsCalcualtor.LINES_FOR_DUMMY_RESULT_CALC,
            FakeSpinResultsCalcualtor.FEATURE_TAX_PERCENTAGE_FOR_DUMMY_RESULT_CALC);
        if (random.Range(0f, 1f) < odds.wildExperienceOdds && odds.shouldWildExperienceBeActive)
        {
            PlaceWilds(resultSet, NumberOfRegularWilds(), MatchAnySideExperienceSymbolData.matchExperienceType.REGULAR_WILD);
            return;
        }

        if (trial.winAmount != 0)
        {
            return;
        }

        SpecialWildCheck(resultSet);
    }

    // A losing grid replaces the drawn one; false, with the grid kept, on a machine of another shape.
    private bool ForceLose(ResultSet resultSet)
    {
        var dimensions = resultSet.machineTableDimensions;
        var shaped = dimensions.numOfColumns == MatchAnyForceLoseGenerator.SIZE && IsLoseShaped(dimensions, resultSet.actualSymbols);
        if (!shaped || loseGenerator.originalSetOfItems.Count < MatchAnyForceLoseGenerator.SIZE)
        {
            if (!loggedNoForcedLose)
            {
                loggedNoForcedLose = true;
                log.Error($"match any: losing grids need a {MatchAnyForceLoseGenerator.SIZE} x {MatchAnyForceLoseGenerator.SIZE} machine with {MatchAnyForceLoseGenerator.SIZE} regular symbols (this one has {dimensions.numOfColumns} reels and {loseGenerator.originalSetOfItems.Count} symbols); forced loses are skipped");
            }

            return false;
        }

        // The losing grid is built as a new grid of these names would be, in cells the feature
        // keeps and refills at each forced lose.
        loseNames ??= Array.ConvertAll(new string[MatchAnyForceLoseGenerator.SIZE][], _ => new string[MatchAnyForceLoseGenerator.SIZE]);
        loseGenerator.FillResultPattern(loseNames);
        if (loseCells is null
            || !ReferenceEquals(loseCells.heightConfiguration, resultSet.symbolsConfiguration)
            || !ReferenceEquals(loseCells.machineTableDimensions, dimensions))
        {
            loseCells = SymbolsArray.CreateRefillable(loseNames, resultSet.symbolsConfiguration, dimensions, log);
        }
        else
        {
            loseCells.Refill(loseNames, log);
        }

        resultSet.actualSymbolsArray = loseCells;
        return true;
    }

    private static bool IsLoseShaped(MachineTableDimensions dimensions, ResultSymbolData?[][] grid)
    {
        const int size = MatchAnyForceLoseGenerator.SIZE;
        for (var reel = 0; reel < size; reel++)
        {
            if ((reel < dimensions.reelLengths.Count ? dimensions.reelLengths[reel] : dimensions.numOfRows) != size)
            {
                return false;
            }
        }

        if (grid.Length != size)
        {
            return false;
        }

        foreach (var reel in grid)
        {
            if (reel?.Length != size)
            {
                return false;
            }
        }

        return true;
    }

    private void SpecialWildCheck(ResultSet resultSet)
    {
        if (random.Range(0f, 1f) < odds.genieExperienceOdds && dragonFireExperienceCooldownPeriod < 1)
        {
            dragonFireExperienceCooldownPeriod = odds.genieExperienceSpinCooldown;
            var k = random.Next(0, 3);
            PlaceWilds(resultSet, SPECIAL_WILDS_BASE + (3 * k), MatchAnySideExperienceSymbolData.matchExperienceType.SPECIAL_WILD);
        }
    }

    /// <summary>The number of regular wilds drawn by weight; 1 when the weights leave nothing to draw.</summary>
    public int NumberOfRegularWilds()
    {
        var weights = odds.regularWildTransformationWeights;
        var total = 0L;
        foreach (var weight in weights)
        {
            total += weight;
        }

        var r = random.Next(1, (int)Math.Clamp(total + 1, 1, int.MaxValue));
        for (var i = 0; i < weights.Length && i < regularWildTransformationNumberOfWilds.Count; i++)
        {
            r -= weights[i];
            if (r < 1)
            {
                return regularWildTransformationNumberOfWilds[i];
            }
        }

        return 1;
    }

    private void PlaceWilds(ResultSet resultSet, int count, MatchAnySideExperienceSymbolData.matchExperienceType kind)
    {
        var grid = resultSet.actualSymbolsArray.getResultSymbolsWithinDimensions();
        var all = resultSet.actualSymbols;
        var taken = new bool[all.Length][];
        for (var reel = 0; reel < all.Length; reel++)
        {
            var cells = all[reel] ?? [];
            taken[reel] = new bool[cells.Length];
            for (var row = 0; row < cells.Length; row++)
            {
                taken[reel][row] = string.Equals(cells[row]?.itemIdentifier, "WILD", StringComparison.Ordinal);
            }
        }

        var reels = grid.Length;
        var rows = reels > 0 ? grid[0].Length : 0;
        if (reels == 0 || rows == 0)
        {
            return;
        }

        for (var w = 0; w < count; w++)
        {
            for (var attempt = 0; attempt < MAX_PLACEMENT_TRIES; attempt++)
            {
                var reel = random.Next(0, reels);
                var row = random.Next(0, rows);
                if (row >= grid[reel].Length || grid[reel][row] is not { } cell || !IsValid(cell, taken, reel, row))
                {
                    continue;
                }

                cell.AddSideExperienceData(new MatchAnySideExperienceSymbolData(cell.itemIdentifier, cell.symbolIdentifier, kind));
                cell.itemIdentifier = nameof(OddsData.SYMBOLS.WILD);
                cell.symbolIdentifier = (int)OddsData.SYMBOLS.WILD;
                taken[reel][row] = true;
                break;
            }
        }
    }

    private static bool IsValid(ResultSymbolData cell, bool[][] taken, int reel, int row)
    {
        foreach (var record in cell.sideExperiences)
        {
            if (record.type == SideExperienceDataType.MATCH_ANY_EXPERIENCE)
            {
                return false;
            }
        }

        if (Array.IndexOf(NotTurned, cell.itemIdentifier) >= 0)
        {
            return false;
        }

        return !Taken(taken, reel, row - 1) && !Taken(taken, reel, row + 1) && !Taken(taken, reel - 1, row) && !Taken(taken, reel + 1, row);
    }

    private static bool Taken(bool[][] taken, int reel, int row) =>
        reel >= 0 && reel < taken.Length && row >= 0 && row < taken[reel].Length && taken[reel][row];
}
