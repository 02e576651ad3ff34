using Frelvik.Game.SpinEngine.Calculation;
using Frelvik.Game.SpinEngine.Features;
using Frelvik.Game.SpinEngine.Features.Configuration;
using Frelvik.Game.SpinEngine.Results;
using Frelvik.Game.SpinEngine.Settings;
using Frelvik.Game.SpinEngine.Spins;
using Frelvik.Platform.Core;

namespace Frelvik.Game.Features.Wilds.Swapping;

/// <summary>
/// Symbol swapping stages a reveal on some cells of a finished spin: after the wins are evaluated it
/// may mark cells (every cell of one symbol, a drawn number of random cells, or the one cell the
/// sticky-symbols feature is making sticky), which the reels then show covered until the reveal.
/// It never changes a cell, a line win or the win amount. The method follows the kind of spin: a
/// respin (the spin that carries the respin flag and the one after it), a free spin or a spin whose
/// grid wins a scatter, or any other spin.
/// </summary>
public sealed partial class SymbolSwappingSideExperience : SideExperienceAbstract
{
    public const float ODDS_MULTIPLIER_FOR_SINGULAR = 1.7f;

    private readonly SpinResultsCalcualtor calculator;
    private readonly IRandomSource random;
    private readonly EngineLog log;
    private readonly HashSet<string> loggedFaults = new(StringComparer.Ordinal);
    private SpinResult? trialResult;

    public SymbolSwappingSideExperience(SpinResultsCalcualtor calculator, MachineSettings machineSettings, IRandomSource random, EngineLog log)
    {
        ArgumentNullException.ThrowIfNull(calculator);
        ArgumentNullException.ThrowIfNull(machineSettings);
        ArgumentNullException.ThrowIfNull(random);
        ArgumentNullException.ThrowIfNull(log);
        this.calculator = calculator;
        this.machineSettings = machineSettings;
        this.random = random;
        this.log = log;
        sideExperienceConfig = machineSettings.data.sideExperiencesConfiguration;
        symbolSwapConfig = sideExperienceConfig.symbolSwappingConfiguration ??= new SymbolSwappingConfiguration();
        odds = new SymbolSwappingSideExperienceOdds(sideExperienceConfig.symbolSwappingOdds, sideExperienceConfig.oddsPerNumOfSymbolsToSwap ?? [], log);
        machineNormalSymbolsAsStrings = [.. machineSettings.HEIGHT_CONFIGURATION.regularSymbols.Select(s => s.itemIdentifier)];
        singularSymbolToChange = symbolSwapConfig.singularSymbolToChange ?? string.Empty;
    }

    public SymbolSwappingSideExperienceOdds odds { get; }

    public SymbolSwappingConfiguration symbolSwapConfig { get; }

    public SideExperiencesConfiguration sideExperienceConfig { get; }

    public MachineSettings machineSettings { get; }

    /// <summary>The faces a uniform swap may draw and a singular swap may show; the singular exclusions narrow it for good.</summary>
    public List<string> machineNormalSymbolsAsStrings { get; }

    public string singularSymbolToChange { get; }

    public bool shouldDisableExperience { get; private set; }

    public bool isInFreespins { get; private set; }

    public bool isInRespins { get; private set; }

    /// <summary>Spins still counted as respins: the flagged spin and the one after it.</summary>
    public int respinCounter { get; private set; }

    public e_swappingMethod stateToCheck { get; private set; }

    public int columns { get; private set; }

    public int rows { get; private set; }

    public override ISideExperienceOdds? getSideExperinceOddsParser() => odds;

    /// <summary>The symbol value whose name is <paramref name="itemIdentifier"/>, or -1.</summary>
    public static int getSymbolIdentifierFromItemIdentifier(string? itemIdentifier) =>
        Enum.TryParse<SpinEngine.Odds.OddsData.SYMBOLS>(itemIdentifier, ignoreCase: false, out var kind) && Enum.IsDefined(kind) && !int.TryParse(itemIdentifier, out _)
            ? (int)kind
            : -1;

    public override void ModifyResultSetBeforeCalculation(ResultSet resultSet, long spinCount, bool stickyWilds, bool inFreeSpins, long betInCoins, int currentFreeSpins)
    {
        ArgumentNullException.ThrowIfNull(resultSet);
        shouldDisableExperience = false;
        isInFreespins = false;
        isInRespins = false;
        var trial = FakeSpinResultsCalcualtor.calculateInto(
            trialResult ??= new SpinResult(resultSet), calculator, resultSet, machineSettings.data.winThresholdConfiguration, resultSet.SackWin,
            FakeSpinResultsCalcualtor.BET_FOR_DUMMY_RESULT_CALC, FakeSpinResultsCalcualtor.LINES_FOR_DUMMY_RESULT_CALC,
            FakeSpinResultsCalcualtor.FEATURE_TAX_PERCENTAGE_FOR_DUMMY_RESULT_CALC);
        if (trial.hasScatter || inFreeSpins)
        {
            isInFreespins = true;
            if (sideExperienceConfig.hasStickySymbolsSideExperience && sideExperienceConfig.runStickyOnScatters)
            {
                shouldDisableExperience = true;
            }
        }

        if (resultSet.hasRespin)
        {
            respinCounter = 2;
        }

        if (respinCounter > 0)
        {
            respinCounter--;
            isInRespins = true;
        }

        if (isInRespins && symbolSwapConfig.swappingRespinType == e_swappingMethod.NONE)
        {
            shouldDisableExperience = true;
            return;
        }

        if (isInFreespins && symbolSwapConfig.swappingScatterType == e_swappingMethod.NONE)
        {
            shouldDisableExperience = true;
        }
    }

    public override void ModifyResultSetAfterCalculation(ResultSet resultSet, long spentTotalBet, bool stickyWilds, long winAmount, long totalBet, long totalBetWithFeatureTax)
    {
        ArgumentNullException.ThrowIfNull(resultSet);
        stateToCheck = isInRespins ? symbolSwapConfig.swappingRespinType : isInFreespins ? symbolSwapConfig.swappingScatterType : symbolSwapConfig.swappingNormalType;
        var chance = stateToCheck == e_swappingMethod.SINGULAR && isInRespins ? odds.symbolSwappingOdds * ODDS_MULTIPLIER_FOR_SINGULAR : odds.symbolSwappingOdds;
        if (random.Range(0f, 1f) > chance || shouldDisableExperience)
        {
            return;
        }

        var grid = resultSet.actualSymbolsArray.getResultSymbolsWithinDimensions();
        var count = DrawCellCount();
        columns = grid.Length;
        rows = grid.Length == 0 ? 0 : grid[0].Length;
        if (columns == 0 || rows == 0)
        {
            return;
        }

        switch (stateToCheck)
        {
            case e_swappingMethod.UNIFORM:
                UniformSwap(grid);
                break;
            case e_swappingMethod.NON_UNIFORM:
                NonUniformSwap(grid, count);
                break;
            case e_swappingMethod.SINGULAR:
                SingularSwap(grid);
                break;
        }
    }

    // The number of cells of a non-uniform swap, by weight; no usable weight gives one cell.
    private int DrawCellCount()
    {
        var weights = odds.oddsPerNumberOfSymbols;
        long total = 0;
        foreach (var weight in weights)
        {
            total += Math.Max(0, weight);
        }

        if (total < 1)
        {
            return 1;
        }

        long r = random.Next(1, (int)Math.Min(total, int.MaxValue - 1) + 1);
        for (var i = 0; i < weights.Length; i++)
        {
            r -= Math.Max(0, weights[i]);
            if (r < 1)
            {
                return i + 1;
            }
        }

        return 1;
    }

    private void LogOnce(string fault)
    {
        if (loggedFaults.Add(fault))
        {
            log.Error($"{machineSettings.machineTag}: {fault}");
        }
    }
}
