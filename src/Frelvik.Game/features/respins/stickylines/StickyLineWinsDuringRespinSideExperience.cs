using Frelvik.Game.SpinEngine.Calculation;
using Frelvik.Game.SpinEngine.Features;
using Frelvik.Game.SpinEngine.Features.Configuration;
using Frelvik.Game.SpinEngine.Odds;
using Frelvik.Game.SpinEngine.Results;
using Frelvik.Game.SpinEngine.Settings;
using Frelvik.Game.SpinEngine.Spins;
using Frelvik.Platform.Core;

namespace Frelvik.Game.Features.Respins.StickyLines;

/// <summary>
/// A wild on the grid's middle cell starts a fixed number of respins. During the run every cell
/// of a winning line turns sticky (its item gets the "_STICKY" suffix and keeps the line's kind
/// on the following spins) and the starting wild stays as a sticky wild. While respins remain
/// every cell takes a non-paying kind before the win calculation, so only the run's last spin
/// pays, with every sticky cell in place. A respins reward restarts the run. The feature pays
/// nothing itself; the respins-left counter shows its records.
/// </summary>
public sealed partial class StickyLineWinsDuringRespinSideExperience : SideExperienceAbstract
{
    public const string STICKY_SUFFIX = "_STICKY";

    private readonly MachineSettings m_MachineSettings;
    private readonly SpinResultsCalcualtor m_ResultCalculator;
    private readonly EngineLog log;
    private readonly bool inert;
    private readonly List<KeptLineWin> winningSymbolsCombinationList = [];
    private readonly List<(int Reel, int Row)> allStickyPositions = [];
    private readonly List<(int Reel, int Row)> allWildPositions = [];
    private bool m_IsFirstRespin;
    private bool m_hasFollowUpSpin;
    private bool m_CanCompleteExperience;

    public StickyLineWinsDuringRespinSideExperience(MachineSettings settings, SpinResultsCalcualtor calculator, EngineLog log)
    {
        ArgumentNullException.ThrowIfNull(settings);
        ArgumentNullException.ThrowIfNull(calculator);
        ArgumentNullException.ThrowIfNull(log);
        m_MachineSettings = settings;
        m_ResultCalculator = calculator;
        this.log = log;
        var features = settings.data.sideExperiencesConfiguration;
        var configuration = features.stickyLineWinsDuringRespinSideExperienceConfiguration ?? new StickyLineWinsDuringRespinSideExperienceConfiguration();
        trigger = configuration.Trigger;
        NUM_OF_RESPINS = configuration.numOfRespins;
        nonPayingSymbol = configuration.nonPayingSymbol;
        if (!features.hasStickySymbolsSideExperience)
        {
            log.Error("StickySymbolsSideExperience is disabled, not creating StickyLineWinsDuringRespinSideExperience");
            inert = true;
            return;
        }

        var missing = MissingStickyItems(settings);
        if (missing.Count > 0)
        {
            log.Error($"{settings.machineTag}: the symbol definitions lack the sticky items {string.Join(", ", missing)}; the sticky line wins during respin stay off");
            inert = true;
        }
    }

    public eStickyLineWinsTrigger trigger { get; }

    public int NUM_OF_RESPINS { get; }

    public OddsData.SYMBOLS nonPayingSymbol { get; }

    /// <summary>A run is active.</summary>
    public bool experienceIsTriggered { get; private set; }

    /// <summary>Respins still to come in the run.</summary>
    public int respinsLeft { get; private set; }

    /// <summary>The cells that turned sticky in this run, each once.</summary>
    public IReadOnlyList<(int Reel, int Row)> StickyPositions => allStickyPositions;

    /// <summary>The sticky wild cells of the run, each once.</summary>
    public IReadOnlyList<(int Reel, int Row)> WildPositions => allWildPositions;

    public override bool canCompleteExperience() => m_CanCompleteExperience;

    public override bool canCompleteExperienceInCascade() => false;

    public override bool hasFollowUpSpin() => m_hasFollowUpSpin;

    public override void Reset()
    {
        winningSymbolsCombinationList.Clear();
        allStickyPositions.Clear();
        allWildPositions.Clear();
        respinsLeft = 0;
        experienceIsTriggered = false;
        m_IsFirstRespin = false;
        m_hasFollowUpSpin = false;
        m_CanCompleteExperience = false;
    }

    public override void ModifyResultSetBeforeCalculation(ResultSet resultSet, long spinCount, bool stickyWilds, bool inFreeSpins, long betInCoins, int currentFreeSpins)
    {
        ArgumentNullException.ThrowIfNull(resultSet);
        if (inert)
        {
            return;
        }

        var grid = resultSet.actualSymbolsArray.getResultSymbolsWithinDimensions();
        if (grid.Length == 0 || grid[0].Length == 0)
        {
            return;
        }

        if (trigger == eStickyLineWinsTrigger.WILD_IN_THE_MIDDLE && !experienceIsTriggered && MiddleCell(grid) is { } middle
            && At(grid, middle)?.symbolEnum == OddsData.SYMBOLS.WILD)
        {
            AddOnce(allWildPositions, middle);
            experienceIsTriggered = true;
            m_IsFirstRespin = true;
            respinsLeft = NUM_OF_RESPINS;
        }

        if (!experienceIsTriggered)
        {
            return;
        }

        ApplyStickyCells(grid);
        var trial = FakeSpinResultsCalcualtor.calculate(
            m_ResultCalculator, resultSet, m_MachineSettings.data.winThresholdConfiguration, resultSet.SackWin,
            FakeSpinResultsCalcualtor.BET_FOR_DUMMY_RESULT_CALC, m_MachineSettings.NUMBER_OF_LINES,
            FakeSpinResultsCalcualtor.FEATURE_TAX_PERCENTAGE_FOR_DUMMY_RESULT_CALC);
        KeepNewStickyCells(grid, trial);
        if (respinsLeft < 1)
        {
            return;
        }

        resultSet.setRespinForResultSet(respinsLeft);
        resultSet.AddSideExperienceResultData(new RespinsLeftResultData(respinsLeft, m_IsFirstRespin));
        m_IsFirstRespin = false;
        foreach (var cell in grid.SelectMany(reel => reel))
        {
            if (cell is not null)
            {
                cell.symbolIdentifier = (int)nonPayingSymbol;
            }
        }
    }

    public override void ModifyResultSetAfterCalculation(ResultSet resultSet, long spentTotalBet, bool stickyWilds, long winAmount, long totalBet, long totalBetWithFeatureTax)
    {
        ArgumentNullException.ThrowIfNull(resultSet);
        if (!experienceIsTriggered)
        {
            return;
        }

        if (resultSet.hasRespin)
        {
            m_hasFollowUpSpin = true;
            respinsLeft--;
        }
        else
        {
            m_CanCompleteExperience = true;
        }
    }

    public override void onSpinEnded(ISpinResult spinResult)
    {
        ArgumentNullException.ThrowIfNull(spinResult);
        if (inert || spinResult.resultSet is not { } resultSet)
        {
            return;
        }

        int? awarded = null;
        foreach (var record in resultSet.sideExperiencesResultData)
        {
            if (record.type == SideExperienceDataType.REWARD_ON_TRIGGER && record is IRespinsRewardResultData { awardedRespins: { } respins })
            {
                awarded = respins;
            }
        }

        if (awarded is not { } value)
        {
            return;
        }

        // A reward of no respins restarts nothing: a run of 0 would leave a sticky wild for the next paid spin.
        if (value < 1)
        {
            log.Error($"{m_MachineSettings.machineTag}: a respins reward of {value} restarts no sticky line wins");
            return;
        }

        var grid = resultSet.actualSymbolsArray.getResultSymbolsWithinDimensions();
        if (grid.Length == 0 || grid[0].Length == 0 || MiddleCell(grid) is not { } middle)
        {
            log.Error($"{m_MachineSettings.machineTag}: a respins reward found no grid to restart the sticky line wins on");
            return;
        }

        Reset();
        AddOnce(allWildPositions, middle);
        experienceIsTriggered = true;
        m_IsFirstRespin = false;
        respinsLeft = value - 1;
    }

    // Every "_STICKY" item a run can write: the sticky wild and each regular symbol's sticky form.
    private static List<string> MissingStickyItems(MachineSettings settings)
    {
        var symbols = settings.HEIGHT_CONFIGURATION;
        var wanted = new List<string> { OddsData.SYMBOLS.WILD + STICKY_SUFFIX };
        wanted.AddRange(symbols.regularSymbols.Select(s => s.itemIdentifier + STICKY_SUFFIX));
        return [.. wanted.Where(item => !symbols.hasItemID(item))];
    }
}
