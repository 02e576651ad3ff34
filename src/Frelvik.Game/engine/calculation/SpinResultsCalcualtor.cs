using Frelvik.Game.SpinEngine.Bonus;
using Frelvik.Game.SpinEngine.Lines;
using Frelvik.Game.SpinEngine.Odds;
using Frelvik.Game.SpinEngine.PayTables;
using Frelvik.Game.SpinEngine.Settings;
using Frelvik.Game.SpinEngine.Symbols;
using Frelvik.Platform.Core;

namespace Frelvik.Game.SpinEngine.Calculation;

/// <summary>
/// The win calculation of one machine: turns a finished result grid and the stake into a spin
/// result with the special-symbol wins, the line (or ways, or match-any) wins, the flying sack's
/// value, the pay table's thresholds and the big-win class. It never changes the grid, the player
/// or a balance (only the type of the sack draw, when a premium sack is too small); it draws only
/// through the bonus-score generators and the mystery-box prize. One per spin service, main
/// thread only. Partial files by concern: special symbols, lines, ways, match-any, big-win class.
/// </summary>
public sealed partial class SpinResultsCalcualtor
{
    private static readonly OddsData.SYMBOLS[] SpecialSymbols =
        [OddsData.SYMBOLS.SCATTER, OddsData.SYMBOLS.BONUS, OddsData.SYMBOLS.JACKPOT, OddsData.SYMBOLS.MYSTERY_BOX];

    private readonly IRandomSource random;
    private readonly EngineLog log;
    private readonly WinRecordPool ownPool = new();
    private readonly WinRecordPool?[] turnPools = new WinRecordPool?[2];
    // The pool of the calculation in a turn while it runs; the own pool otherwise.
    private WinRecordPool? turnPool;
    private readonly FixedOptionBonusScoreGenerator? fixedOptionBonusScoreGenerator;
    // Whether the calculation running takes its records from the pool (a flag rather than a
    // reference set and cleared at every spin: each reference store is a write-barrier call).
    private bool recycling;

    /// <param name="random">Every draw of the calculation (bonus scores, mystery box) comes from it.</param>
    /// <param name="log">Receives the missing pay-value errors.</param>
    public SpinResultsCalcualtor(
        IPayTable paytable,
        int lowestBonusDenomination,
        BonusConfiguration bonusConfig,
        MachineTableDimensions machineDimensions,
        MachineTableType machineTableType,
        CalculationType calculationType,
        CurrencyType currencyType,
        long premiumCoinsValue,
        IRandomSource random,
        EngineLog log)
    {
        ArgumentNullException.ThrowIfNull(paytable);
        ArgumentNullException.ThrowIfNull(bonusConfig);
        ArgumentNullException.ThrowIfNull(machineDimensions);
        ArgumentNullException.ThrowIfNull(random);
        ArgumentNullException.ThrowIfNull(log);
        payTable = paytable;
        this.bonusConfig = bonusConfig;
        this.machineDimensions = machineDimensions;
        this.calculationType = calculationType;
        m_CurrencyType = currencyType;
        this.premiumCoinsValue = premiumCoinsValue;
        this.random = random;
        this.log = log;
        lineDefintions = new LineDefinitions(machineTableType, log);
        bonusScoreGenerator = new BonusScoreGenerator(lowestBonusDenomination, bonusConfig.minBonusValue, bonusConfig.maxBonusValue, random);
        if (bonusConfig.fixedOptionBonus)
        {
            if (FixedOptionBonusScoreGenerator.IsBuilt(bonusConfig.fixedOptionBonusType))
            {
                fixedOptionBonusScoreGenerator = new FixedOptionBonusScoreGenerator(bonusConfig.fixedOptionBonusType, random);
            }
            else
            {
                // A bad machine definition must not stop the machine: its bonus scores come from the range draw.
                log.Error("SpinResultsCalcualtor: no fixed-option bonus generator for type " + (int)bonusConfig.fixedOptionBonusType
                    + "; bonus scores use the range draw");
            }
        }
    }

    public IPayTable payTable { get; private set; }

    public BonusScoreGenerator bonusScoreGenerator { get; }

    public LineDefinitions lineDefintions { get; }

    /// <summary>SCATTER, BONUS, JACKPOT and MYSTERY_BOX, in the order they are evaluated.</summary>
    public IReadOnlyList<OddsData.SYMBOLS> specailSymbols => SpecialSymbols;

    public MachineTableDimensions machineDimensions { get; }

    public BonusConfiguration bonusConfig { get; }

    public CalculationType calculationType { get; }

    /// <summary>Kept from the machine definition; it changes no outcome.</summary>
    public bool limitSpecialSymbolToOneReel { get; set; } = true;

    public bool useContinousSpecialSymbolWin { get; set; }

    public List<OddsData.SYMBOLS>? symbolsForContinuousWin { get; set; }

    /// <summary>Symbol sizes and match weights; when unset, those of the evaluated grid.</summary>
    public HeightConfiguration? m_HeightConfiguration { get; set; }

    public long premiumCoinsValue { get; }

    public CurrencyType m_CurrencyType { get; }

    public bool m_CalculateTallSpecialSymbolsAsSingleSymbol { get; set; }

    /// <summary>Its counted cells are also counted per reel in the result's build-up counters.</summary>
    public OddsData.SYMBOLS m_BuildUpSymbol { get; set; } = OddsData.SYMBOLS.SCATTER;

    public void setPayTable(IPayTable newPayTable)
    {
        ArgumentNullException.ThrowIfNull(newPayTable);
        // Set at every spin, mostly to the table in force: stored only when it is another.
        if (!ReferenceEquals(payTable, newPayTable))
        {
            payTable = newPayTable;
        }
    }

    public static bool isSpecialSymbol(OddsData.SYMBOLS symbol) =>
        symbol is OddsData.SYMBOLS.SCATTER or OddsData.SYMBOLS.BONUS or OddsData.SYMBOLS.JACKPOT or OddsData.SYMBOLS.MYSTERY_BOX;

    /// <summary>A new bonus outcome: the fixed-option draw when configured (then its reset), else the range draw; multiplier 1.</summary>
    public BonusResult generateBonus()
    {
        var result = new BonusResult();
        if (fixedOptionBonusScoreGenerator is { } fixedOption)
        {
            result.bonusScore = fixedOption.GenerateBonusScore();
            result.bonusResultData = fixedOption.getBonusResultData();
            result.reportParameters = fixedOption.getBonusReportParameters();
            fixedOption.Reset();
        }
        else
        {
            result.bonusScore = bonusScoreGenerator.GenerateBonusScore();
        }

        result.bonusMultiplier = 1;
        return result;
    }
}
