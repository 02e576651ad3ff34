using Frelvik.Game.SpinEngine.Calculation;
using Frelvik.Game.SpinEngine.Features;
using Frelvik.Game.SpinEngine.Features.Configuration;
using Frelvik.Game.SpinEngine.Odds;
using Frelvik.Game.SpinEngine.Results;
using Frelvik.Game.SpinEngine.Settings;
using Frelvik.Platform.Core;

namespace Frelvik.Game.Features.Respins.Tornado;

/// <summary>
/// The tornado machine's feature; its symbol "NORMAL_1" is the tornado. Every spin turns the
/// grid's middle cell wild. On a paid spin one tornado starts a whirlwind: the next spin is a
/// stake-free follow-up with still reels, drawn with the follow-up odds table and then reshaped
/// into the previous grid's symbols in new places. Two or more tornados turn the middle into a
/// wild that also counts as a scatter and every tornado into its sticky version. Free spins and
/// follow-ups only get the middle wild. It pays nothing itself.
/// </summary>
public sealed partial class TornadoSlotsSideExperience : SideExperienceAbstract
{
    public const string TORNADO = "NORMAL_1";
    public const string STICKY_TORNADO = "NORMAL_1_STICKY";
    public const string WILD = "WILD";
    public const string WILD_SCATTER = "WILD_SCATTER";

    /// <summary>The middle cell: reel 2, row 2 of the full grid.</summary>
    public const int MIDDLE = 2;

    private readonly EngineLog log;
    private readonly IRandomSource random;
    private readonly string machineTag;
    private bool loggedBadGrid;

    public TornadoSlotsSideExperience(MachineSettings settings, SpinResultsCalcualtor? calculator, TornadoConfiguration? configuration, IRandomSource random, EngineLog log)
    {
        ArgumentNullException.ThrowIfNull(settings);
        ArgumentNullException.ThrowIfNull(random);
        ArgumentNullException.ThrowIfNull(log);
        resultCalculator = calculator;
        m_Config = configuration ?? new TornadoConfiguration();
        this.random = random;
        this.log = log;
        machineTag = settings.machineTag ?? string.Empty;
        isUsable = FitsGrid(settings.GetMachineTableDimensions(log), out var why);
        if (!isUsable)
        {
            log.Error($"Machine '{machineTag}': the tornado feature needs a full grid of at least 3 × 3 with reels of one height ({why}); it is not created");
        }
    }

    /// <summary>The feature for the spin service of <paramref name="context"/>'s machine.</summary>
    public static TornadoSlotsSideExperience ForMachine(SideExperienceCreationContext context)
    {
        ArgumentNullException.ThrowIfNull(context);
        return new TornadoSlotsSideExperience(context.Settings, context.Calculator, context.Settings.data.sideExperiencesConfiguration.tornadoConfiguration, context.Random, context.Log);
    }

    /// <summary>Kept for the machines' shared feature shape; the feature computes no wins.</summary>
    public SpinResultsCalcualtor? resultCalculator { get; }

    /// <summary>False when the machine's grid has no middle cell to work with: then every hook does nothing.</summary>
    public bool isUsable { get; }

    /// <summary>A whirlwind follow-up is pending or running.</summary>
    public bool isWhirlwindExperienceRunning { get; private set; }

    /// <summary>Shuffle follow-up spins still to come.</summary>
    public int numberOfWhirlwindsRemaining { get; private set; }

    public bool hasTornadoFollowUpSpin { get; }

    public TornadoSlotsSideExperienceOdds oddsParser { get; } = new();

    public TornadoConfiguration m_Config { get; }

    public int Order => m_Config.sideExperienceOrder;

    public override bool hasFollowUpSpin() => numberOfWhirlwindsRemaining > 0;

    public override ISideExperienceOdds? getSideExperinceOddsParser() => oddsParser;

    public override void ModifyResultSetBeforeCalculation(ResultSet resultSet, long spinCount, bool stickyWilds, bool inFreeSpins, long betInCoins, int currentFreeSpins)
    {
        ArgumentNullException.ThrowIfNull(resultSet);
        if (!isUsable)
        {
            return;
        }

        var grid = resultSet.actualSymbols;
        if (!FitsGrid(grid) || grid[MIDDLE][MIDDLE] is not { } middle)
        {
            if (!loggedBadGrid)
            {
                loggedBadGrid = true;
                log.Error($"Machine '{machineTag}': a grid without a full 3 × 3 middle reached the tornado feature; its spins stay as drawn");
            }

            return;
        }

        var originalItem = middle.itemIdentifier;
        var originalSymbol = middle.symbolIdentifier;
        middle.Refill(WILD, (int)OddsData.SYMBOLS.WILD, null);
        middle.AddSideExperienceData(new TornadoSlotsMiddleSymbolData(originalSymbol, originalItem, shouldRunStickyTransition: false));

        if (isWhirlwindExperienceRunning)
        {
            generateNewResultSetAccordingToPrevious(grid);
            numberOfWhirlwindsRemaining--;
            if (numberOfWhirlwindsRemaining <= 0)
            {
                numberOfWhirlwindsRemaining = 0;
                isWhirlwindExperienceRunning = false;
            }
        }
        else if (!inFreeSpins)
        {
            var tornados = CountTornados(grid);
            if (tornados == 1)
            {
                StartWhirlwind(grid, tornados);
            }
            else if (tornados >= 2)
            {
                MakeStickyTornados(middle, grid);
            }
        }

        symbolsDataToReposition.Clear();
        oddsParser.useEnforceOdds = numberOfWhirlwindsRemaining > 0;
    }

    private void StartWhirlwind(ResultSymbolData?[][] grid, int tornados)
    {
        isWhirlwindExperienceRunning = true;
        numberOfWhirlwindsRemaining = tornados;
        foreach (var reel in grid)
        {
            foreach (var cell in reel)
            {
                cell?.AddSideExperienceData(new TornadoSlotsSymbolData { shouldStopReelsMovement = true, shouldRunSymbolShuffleExperience = false });
            }
        }

        resultSetForReuse = CopyOf(grid);
    }

    private static void MakeStickyTornados(ResultSymbolData middle, ResultSymbolData?[][] grid)
    {
        middle.sideExperiences.RemoveAll(r => r is TornadoSlotsMiddleSymbolData);
        var rememberedItem = middle.itemIdentifier;
        var rememberedSymbol = middle.symbolIdentifier;
        middle.itemIdentifier = WILD_SCATTER;
        middle.symbolIdentifier = (int)OddsData.SYMBOLS.WILD;
        if (!middle._secondarySymbols.Contains(OddsData.SYMBOLS.SCATTER))
        {
            middle._secondarySymbols.Add(OddsData.SYMBOLS.SCATTER);
        }

        middle.AddSideExperienceData(new TornadoSlotsMiddleSymbolData(rememberedSymbol, rememberedItem, shouldRunStickyTransition: true));
        foreach (var reel in grid)
        {
            foreach (var cell in reel)
            {
                if (cell is not null && IsTornado(cell))
                {
                    cell.itemIdentifier = STICKY_TORNADO;
                    cell.AddSideExperienceData(new TornadoSlotsStickyTransitionSymbolData());
                }
            }
        }
    }

    private static int CountTornados(ResultSymbolData?[][] grid)
    {
        var count = 0;
        foreach (var reel in grid)
        {
            foreach (var cell in reel)
            {
                if (cell is not null && IsTornado(cell))
                {
                    count++;
                }
            }
        }

        return count;
    }

    private static bool IsTornado(ResultSymbolData cell) => string.Equals(cell.itemIdentifier, TORNADO, StringComparison.Ordinal);
}
