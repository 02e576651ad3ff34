using Frelvik.Game.SpinEngine.Calculation;
using Frelvik.Game.SpinEngine.Features;
using Frelvik.Game.SpinEngine.Features.Configuration;
using Frelvik.Game.SpinEngine.Generation;
using Frelvik.Game.SpinEngine.Odds;
using Frelvik.Game.SpinEngine.Results;
using Frelvik.Game.SpinEngine.Settings;
using Frelvik.Game.SpinEngine.Spins;
using Frelvik.Platform.Core;

namespace Frelvik.Game.Features.Respin;

/// <summary>
/// The respin feature: a spin whose first reel shows only trigger symbols, or a lucky draw on a
/// plain spin, starts a run of stake-free follow-up spins. On every spin of the run the first
/// reel holds the run's respin symbol, bonus, jackpot and scatter symbols are kept off the grid
/// and a few more respin symbols are sprinkled over the other reels. It pays nothing itself.
/// After a scatter it starts no run for as many spins as the scatter gave free spins.
/// </summary>
public sealed partial class RespinSideExperience : SideExperienceAbstract
{
    private readonly RespinSideExperienceConfiguration m_Configuration;
    private readonly MachineSettings machineSettings;
    private readonly SpinResultsCalcualtor resultCalculator;
    private readonly SymbolsGenerator? symbolGenerator;
    private readonly IRandomSource random;
    private readonly EngineLog log;
    private readonly RespinSideExperienceOdds mExperienceOdds;
    private readonly List<string> machineNormalSymbolsAsStrings = [];
    private readonly List<string> machineNormalSymbolsWithoutRespinTriggerAsStrings = [];
    private readonly HashSet<string> loggedFaults = new(StringComparer.Ordinal);
    private readonly VisibleCells visibleCells = new();
    private List<OddsData> oddsData = [];
    private SpinResult? trialResult;

    public RespinSideExperience(MachineSettings settings, SpinResultsCalcualtor calculator, ISymbolsGenerator? generator, IRandomSource random, EngineLog log)
    {
        ArgumentNullException.ThrowIfNull(settings);
        ArgumentNullException.ThrowIfNull(calculator);
        ArgumentNullException.ThrowIfNull(random);
        ArgumentNullException.ThrowIfNull(log);
        machineSettings = settings;
        resultCalculator = calculator;
        this.random = random;
        this.log = log;
        m_Configuration = settings.data.sideExperiencesConfiguration.respinSideExperienceConfiguration ??= new RespinSideExperienceConfiguration();
        mExperienceOdds = new RespinSideExperienceOdds(m_Configuration, log);

        // Only the weighted per-cell generator can draw a replacement by odds; on constant-reel
        // machines replacements take the first regular symbol, as on cascade machines.
        symbolGenerator = generator as SymbolsGenerator;
        foreach (var regular in settings.HEIGHT_CONFIGURATION.regularSymbols)
        {
            machineNormalSymbolsAsStrings.Add(regular.itemIdentifier);
            if (!m_Configuration.symbolConfigs.Any(c => c.triggeringSymbols?.Contains(regular.itemIdentifier, StringComparer.Ordinal) == true))
            {
                machineNormalSymbolsWithoutRespinTriggerAsStrings.Add(regular.itemIdentifier);
            }
        }
    }

    /// <summary>A run is on.</summary>
    public bool isExperienceRunning { get; private set; }

    /// <summary>Respins left in the run.</summary>
    public int respinCounter { get; private set; }

    /// <summary>The run's respin symbol.</summary>
    public string? symbolToChangeToIdentifier { get; private set; }

    /// <summary>The trigger symbol the presentation shows for the run.</summary>
    public string? symbolTriggerIdentifier { get; private set; }

    public bool isFirstSpinOfExperience { get; private set; }

    public bool isLastSpinOfExperience { get; private set; }

    /// <summary>Coming spins outside a run on which no run may start (the free spins of a scatter).</summary>
    public int scatterSpinsToSkip { get; private set; }

    public override void SetOddsData(List<OddsData> oddsData) => this.oddsData = oddsData ?? [];

    public override bool hasFollowUpSpin() => isExperienceRunning;

    public override ISideExperienceOdds? getSideExperinceOddsParser() => mExperienceOdds;

    public override void ModifyResultSetBeforeCalculation(ResultSet resultSet, long spinCount, bool stickyWilds, bool inFreeSpins, long betInCoins, int currentFreeSpins)
    {
        ArgumentNullException.ThrowIfNull(resultSet);
        var grid = visibleCells.Of(resultSet.actualSymbolsArray);
        if (grid.Length == 0 || grid[0].Length == 0)
        {
            return;
        }

        if (isExperienceRunning && respinCounter != 1)
        {
            resultSet.setRespinForResultSet(respinCounter);
        }

        isFirstSpinOfExperience = false;
        isLastSpinOfExperience = false;
        if (isExperienceRunning)
        {
            respinCounter--;
        }
        else if (!TryStart(resultSet, grid))
        {
            return;
        }

        PrepareRunGrid(resultSet, grid);
    }

    // Steps of a spin outside a run: the trial, the shelter, the start by draw, then by first reel.
    private bool TryStart(ResultSet resultSet, ResultSymbolData?[][] grid)
    {
        // Only the trial's flags and free spins are read, here: its result is kept for the next trial.
        trialResult ??= new SpinResult(resultSet);
        var trial = FakeSpinResultsCalcualtor.calculateInto(
            trialResult, resultCalculator, resultSet, machineSettings.data.winThresholdConfiguration, resultSet.SackWin,
            FakeSpinResultsCalcualtor.BET_FOR_DUMMY_RESULT_CALC, FakeSpinResultsCalcualtor.LINES_FOR_DUMMY_RESULT_CALC,
            FakeSpinResultsCalcualtor.FEATURE_TAX_PERCENTAGE_FOR_DUMMY_RESULT_CALC);
        if (scatterSpinsToSkip >= 1)
        {
            scatterSpinsToSkip--;
            if (trial.hasScatter)
            {
                scatterSpinsToSkip += trial.freeSpins;
            }

            BreakUpTriggerReels(grid);
            return false;
        }

        if (trial.hasScatter)
        {
            scatterSpinsToSkip = trial.freeSpins;
        }
        else if (!trial.hasJackpot && !trial.hasBonus && random.Range(0f, 1f) <= m_Configuration.odds)
        {
            if (DrawConfiguration() is { } drawn && Start(resultSet, drawn))
            {
                return true;
            }
        }

        foreach (var run in m_Configuration.symbolConfigs)
        {
            if (FillsFirstReel(run, grid[0]))
            {
                return Start(resultSet, run);
            }
        }

        return false;
    }

    private bool Start(ResultSet resultSet, RespinSymbolConfiguration run)
    {
        if (!IsPlayable(run))
        {
            return false;
        }

        isExperienceRunning = true;
        isFirstSpinOfExperience = true;
        symbolToChangeToIdentifier = run.respinSymbol;
        symbolTriggerIdentifier = run.symbolToTurnInto;
        respinCounter = DrawWeighted(run.respinsRewards).value;
        mExperienceOdds.oddsTable = run.oddsTable;
        resultSet.setRespinForResultSet(respinCounter);
        return true;
    }

    private static bool FillsFirstReel(RespinSymbolConfiguration run, ResultSymbolData?[] firstReel)
    {
        var triggers = run.triggeringSymbols;
        if (triggers is null || triggers.Count == 0)
        {
            return false;
        }

        foreach (var cell in firstReel)
        {
            if (cell is null || !Names(triggers, cell.itemIdentifier))
            {
                return false;
            }
        }

        return true;
    }

    private static bool Names(List<string> names, string? name)
    {
        foreach (var listed in names)
        {
            if (string.Equals(listed, name, StringComparison.Ordinal))
            {
                return true;
            }
        }

        return false;
    }
}
