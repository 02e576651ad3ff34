using Frelvik.Game.SpinEngine.Calculation;
using Frelvik.Game.SpinEngine.Features;
using Frelvik.Game.SpinEngine.Odds;
using Frelvik.Game.SpinEngine.Results;
using Frelvik.Game.SpinEngine.Settings;
using Frelvik.Game.SpinEngine.Spins;
using Frelvik.Platform.Core;

namespace Frelvik.Game.Features.InSpinRewards.ScatterOdds;

/// <summary>
/// A free-spins scatter chooses one of the machine's regular symbols by weight; through the free
/// spins that follow every odds table of the spin draws that symbol's stacked variant (its name +
/// "_sod") at the increase and the plain symbol not at all, and each reel's top cell carries the
/// choice so the spinning strips show the stacked variants more often. A scatter during the series
/// adds its spins and keeps the symbol, except on the series' last spin, where it chooses anew.
/// The choice and the count live as long as the spin service; nothing is stored.
/// </summary>
/// <remarks>
/// A position whose symbol has no stacked variant is never chosen (logged once); with none left a
/// scatter changes nothing. Follow-up spins before any choice (a respin) change nothing. Machines
/// with fewer than five reels mark the reels they have.
/// </remarks>
public sealed class SymbolOddsScatterChangeSideExperience : SideExperienceAbstract
{
    /// <summary>The suffix that names a symbol's stacked variant.</summary>
    public const string STACKED_SUFFIX = "_sod";

    /// <summary>The reels whose top cell carries the choice on a free spin.</summary>
    public const int MARKED_REELS = 5;

    private readonly IRandomSource random;
    private readonly EngineLog log;
    private readonly HashSet<int> loggedWithoutVariant = [];
    private SpinResult? trialResult;

    public SymbolOddsScatterChangeSideExperience(SpinResultsCalcualtor calculator, MachineSettings machineSettings, IRandomSource random, EngineLog log)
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
        odds = new SymbolOddsScatterChangeSideExperienceOdds(sideExperienceConfig.symbolOddsScatterChangeValues, log, machineSettings.machineTag);
        for (var position = 1; position <= odds.oddsPerSymbol.Length; position++)
        {
            HasStackedVariant(position);
        }
    }

    /// <summary>The feature of a spin service.</summary>
    public static SymbolOddsScatterChangeSideExperience ForMachine(SideExperienceCreationContext context)
    {
        ArgumentNullException.ThrowIfNull(context);
        return new SymbolOddsScatterChangeSideExperience(context.Calculator, context.Settings, context.Random, context.Log);
    }

    public SpinResultsCalcualtor calculator { get; }

    public MachineSettings machineSettings { get; }

    public SideExperiencesConfiguration sideExperienceConfig { get; }

    public SymbolOddsScatterChangeSideExperienceOdds odds { get; }

    /// <summary>The chosen position in the choice weights, 1-based; 0 until the first choice.</summary>
    public int selectedSymbolIndex { get; private set; }

    /// <summary>The free spins the feature expects still to come.</summary>
    public int freeSpinCouner { get; private set; }

    public override bool canCompleteExperience() => true;

    public override bool canCompleteExperienceInCascade() => true;

    public override ISideExperienceOdds? getSideExperinceOddsParser() => odds;

    /// <summary>
    /// Draws a position by the current weights: r from 0 to total − 1, the first position whose
    /// running total reaches r. Positions without a stacked variant take no part; 0 when none does.
    /// </summary>
    public int calculateSymbolIndexToShow()
    {
        var weights = odds.oddsPerSymbol;
        long total = 0;
        var any = false;
        for (var i = 0; i < weights.Length; i++)
        {
            if (HasStackedVariant(i + 1))
            {
                total += Math.Max(0, weights[i]);
                any = true;
            }
        }

        if (!any)
        {
            return 0;
        }

        var r = total > 0 ? random.Next(0, (int)Math.Min(total, int.MaxValue)) : 0;
        long running = 0;
        for (var i = 0; i < weights.Length; i++)
        {
            if (!HasStackedVariant(i + 1))
            {
                continue;
            }

            running += Math.Max(0, weights[i]);
            if (running >= r)
            {
                return i + 1;
            }
        }

        return 0;
    }

    public override void ModifyOddsData(List<OddsData> oddsData, bool inFreeSpins)
    {
        if (!inFreeSpins || oddsData is null || selectedSymbolIndex < 1)
        {
            return;
        }

        var kind = (OddsData.SYMBOLS)(selectedSymbolIndex - 1);
        var name = OddsData.KindName(kind);
        var increase = odds.TruncatedIncrease;
        foreach (var table in oddsData)
        {
            if (table is null)
            {
                continue;
            }

            table.setOddsForSymbol(kind, name + STACKED_SUFFIX, increase);
            table.setOddsForSymbol(kind, name, 0);
        }
    }

    public override void ModifyResultSetBeforeCalculation(ResultSet resultSet, long spinCount, bool stickyWilds, bool inFreeSpins, long betInCoins, int currentFreeSpins)
    {
        ArgumentNullException.ThrowIfNull(resultSet);
        var trial = FakeSpinResultsCalcualtor.calculateInto(
            trialResult ??= new SpinResult(resultSet), calculator, resultSet, machineSettings.data.winThresholdConfiguration, resultSet.SackWin,
            FakeSpinResultsCalcualtor.BET_FOR_DUMMY_RESULT_CALC, FakeSpinResultsCalcualtor.LINES_FOR_DUMMY_RESULT_CALC,
            FakeSpinResultsCalcualtor.FEATURE_TAX_PERCENTAGE_FOR_DUMMY_RESULT_CALC);
        if (trial.hasScatter)
        {
            if (freeSpinCouner <= 1 && calculateSymbolIndexToShow() is var chosen and > 0)
            {
                selectedSymbolIndex = chosen;
                resultSet.AddSideExperienceResultData(new SymbolOddsScatterChangeSideExperienceResultData(chosen, odds.TruncatedIncrease));
            }

            freeSpinCouner += trial.freeSpins;
        }

        if (!inFreeSpins)
        {
            return;
        }

        freeSpinCouner--;
        if (selectedSymbolIndex < 1)
        {
            return;
        }

        var record = new SymbolOddsScatterChangeSideExperienceSymbolData(selectedSymbolIndex - 1, odds.TruncatedIncrease);
        var reels = resultSet.actualSymbols;
        for (var reel = 0; reel < reels.Length && reel < MARKED_REELS; reel++)
        {
            if (reels[reel] is { Length: > 0 } cells && cells[0] is { } top)
            {
                top.AddSideExperienceData(record);
            }
        }
    }

    /// <summary>The kind value whose name is <paramref name="itemIdentifier"/>; −1 when none is.</summary>
    public int getSymbolIdentifierFromItemIdentifier(string itemIdentifier)
    {
        for (var value = 0; value < OddsData.SYMBOLS_NUM; value++)
        {
            if (string.Equals(OddsData.KindName((OddsData.SYMBOLS)value), itemIdentifier, StringComparison.Ordinal))
            {
                return value;
            }
        }

        return -1;
    }

    // Whether the symbol at a 1-based position has its stacked variant on this machine; a miss is logged once per position.
    private bool HasStackedVariant(int position)
    {
        var value = position - 1;
        var found = value >= 0 && value < OddsData.SYMBOLS_NUM
            && machineSettings.HEIGHT_CONFIGURATION.hasItemID(OddsData.KindName((OddsData.SYMBOLS)value) + STACKED_SUFFIX);
        if (!found && loggedWithoutVariant.Add(position))
        {
            var name = value >= 0 && value < OddsData.SYMBOLS_NUM ? OddsData.KindName((OddsData.SYMBOLS)value) : "position " + position;
            log.Error($"{machineSettings.machineTag}: the scatter cannot choose {name}, which has no stacked variant \"{name}{STACKED_SUFFIX}\"");
        }

        return found;
    }
}
