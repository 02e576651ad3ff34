using Frelvik.Game.SpinEngine.Calculation;
using Frelvik.Game.SpinEngine.Features;
using Frelvik.Game.SpinEngine.Generation;
using Frelvik.Game.SpinEngine.Odds;
using Frelvik.Game.SpinEngine.Results;
using Frelvik.Game.SpinEngine.Settings;
using Frelvik.Game.SpinEngine.Spins;
using Frelvik.Platform.Core;

namespace Frelvik.Game.Features.Respins.ConstReels.SelectByItem;

/// <summary>
/// Counts the collected items (by default "WILD_DIAMOND") that land on reels 2 onwards during a
/// series of free spins. From the free spin after the count reaches a threshold the reels draw from
/// the strip set of the highest threshold reached, and the spin that crosses a threshold turns every
/// symbol whose wild version a reached threshold unlocks into that wild version. A spin that is no
/// free spin sets the count back to 0. It pays nothing; its records carry the collected and wild
/// cells to the collect bar, and a grid that wins free spins gets a record that brings the bar in.
/// </summary>
/// <remarks>
/// Repeated thresholds and thresholds without a wild version are logged once when the feature is
/// made: the first of a repeated threshold is kept, and a threshold without a wild version still
/// switches the strips but turns nothing. On a machine without the constant-reel generator the
/// strips are never switched (logged once); the count and the wild versions still work.
/// </remarks>
public sealed partial class SelectConstReelByItemSideExperience : SideExperienceAbstract
{
    /// <summary>The suffix that names a symbol's wild version.</summary>
    public const string WILD_SUFFIX = "_WILD";

    private const int NOT_LISTED = 999999;
    private SpinResult? trialResult;

    public SelectConstReelByItemSideExperience(MachineSettings machineSettings, SpinResultsCalcualtor calculator, ISymbolsGenerator? symbolsGenerator, EngineLog log)
    {
        ArgumentNullException.ThrowIfNull(machineSettings);
        ArgumentNullException.ThrowIfNull(calculator);
        ArgumentNullException.ThrowIfNull(log);
        this.machineSettings = machineSettings;
        this.calculator = calculator;
        odds = new SelectConstReelByItemSideExperienceOdds(machineSettings.data.sideExperiencesConfiguration.selectConstReelValues);
        m_symbolsGenerator = symbolsGenerator as SymbolsGeneratorConstReel;
        if (m_symbolsGenerator is null)
        {
            log.Error($"Machine '{machineSettings.machineTag}': the reel set chosen by collected items has no constant-reel generator; its strips will not change");
        }

        BuildDictionaries(log);
    }

    /// <summary>The feature of a spin service, with its calculator and symbol generator; null, logged, when the machine is not drawn from constant reels.</summary>
    public static SelectConstReelByItemSideExperience? ForMachine(SideExperienceCreationContext context)
    {
        ArgumentNullException.ThrowIfNull(context);
        if (context.Generator is not SymbolsGeneratorConstReel)
        {
            context.Log.Error($"Machine '{context.Settings.machineTag}': the reel set chosen by collected items needs constant reels; it is left out");
            return null;
        }

        return new SelectConstReelByItemSideExperience(context.Settings, context.Calculator, context.Generator, context.Log);
    }

    public SpinResultsCalcualtor calculator { get; }

    public MachineSettings machineSettings { get; }

    public SelectConstReelByItemSideExperienceOdds odds { get; }

    public SymbolsGeneratorConstReel? m_symbolsGenerator { get; }

    /// <summary>Items collected in the current series of free spins.</summary>
    public int itemCount { get; private set; }

    public bool justChangedThreshold { get; private set; }

    public Dictionary<int, string> reelTagsDictionary { get; } = [];

    public Dictionary<int, string> symbolsToWildDictionary { get; } = [];

    public override bool canCompleteExperience() => true;

    public override bool canCompleteExperienceInCascade() => true;

    public override ISideExperienceOdds? getSideExperinceOddsParser() => null;

    public override void ModifyOddsData(List<OddsData> oddsData, bool inFreeSpins)
    {
        if (inFreeSpins)
        {
            setReelByItemCount();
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
            resultSet.AddSideExperienceResultData(new SelectConstReelByItemSideExperienceResultData { isInFreeSpins = true });
        }

        if (inFreeSpins)
        {
            ModifyReel(resultSet);
        }
        else
        {
            itemCount = 0;
        }
    }

    /// <summary>The largest threshold the count has reached; 0 before the first.</summary>
    public int lastItemThresholdReached() => HighestReached(reelTagsDictionary);

    /// <summary>Loads the strips of the highest threshold reached, if any.</summary>
    public void setReelByItemCount()
    {
        var threshold = lastItemThresholdReached();
        if (threshold != 0)
        {
            m_symbolsGenerator?.SetConstantReelsDefinitionsByTag(reelTagsDictionary[threshold]);
        }
    }

    /// <summary>Whether the threshold that unlocks the wild version <paramref name="identifier"/> has been reached.</summary>
    public bool isItemInThreshold(string identifier)
    {
        var reached = HighestReached(symbolsToWildDictionary);
        var needed = NOT_LISTED;
        foreach (var (threshold, name) in symbolsToWildDictionary)
        {
            if (string.Equals(name, identifier, StringComparison.Ordinal))
            {
                needed = threshold;
            }
        }

        return reached >= needed;
    }

    private int HighestReached(Dictionary<int, string> byThreshold)
    {
        var best = 0;
        foreach (var threshold in byThreshold.Keys)
        {
            if (itemCount >= threshold && threshold > best)
            {
                best = threshold;
            }
        }

        return best;
    }
}
