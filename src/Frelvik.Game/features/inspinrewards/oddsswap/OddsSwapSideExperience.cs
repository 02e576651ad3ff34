using Frelvik.Game.Players.Persistence;
using Frelvik.Game.SpinEngine.Features;
using Frelvik.Game.SpinEngine.Features.Configuration;
using Frelvik.Platform.Core;

namespace Frelvik.Game.Features.InSpinRewards.OddsSwap;

/// <summary>
/// Plays the machine's odds-swap schedule: the first spins of a cycle ask for one additional odds
/// table, the next for another, and so on through the steps in their order; then the machine plays
/// its regular odds for the cooldown and the cycle starts again. The place in the cycle is a spin
/// counter kept in the settings store under the machine tag + "_OddsSwap", so the schedule goes on
/// where it was after leaving the machine or restarting. The grid is never touched: the feature only
/// sets its odds request before each spin's table is chosen.
/// </summary>
public sealed class OddsSwapSideExperience : SideExperienceAbstract
{
    public const string PREFS_SUFFIX = "_OddsSwap";
    public const string BAD_ORDER_MESSAGE = "Ordering of odds is not correctly defined";

    // The value last written to or read from the settings store; null before either.
    private int? lastStored;

    // Per step of orderedConfigList: whether the machine holds its table (a step without one plays
    // its spins on the regular odds).
    private readonly bool[] stepHasTable;

    /// <param name="tableIdentifiers">The identifiers of the machine's additional odds tables; null when they are not known, and every step then asks for its table.</param>
    public OddsSwapSideExperience(OddsSwapConfiguration configuration, string machineTag, IReadOnlyCollection<string>? tableIdentifiers, EngineLog log)
    {
        ArgumentNullException.ThrowIfNull(configuration);
        ArgumentNullException.ThrowIfNull(log);
        oddsSwapConfig = configuration;
        oddsParser = new EnforeReelSideExperienceOdds();
        var items = configuration.oddsSwapList ?? [];
        var highest = -1;
        foreach (var item in items)
        {
            if (item is not null && item.positionInOrder > highest)
            {
                highest = item.positionInOrder;
            }
        }

        if (highest + 1 != items.Count)
        {
            log.Error(BAD_ORDER_MESSAGE);
        }

        prefsTag = machineTag + PREFS_SUFFIX;
        if (PlayerPreferencesWriter.HasStore && PlayerPreferencesWriter.HasKey(prefsTag))
        {
            globalSpinsCounter = PlayerPreferencesWriter.GetInt(prefsTag);
            lastStored = globalSpinsCounter;
        }

        var ordered = new List<OddsSwapConfigItem>();
        for (var position = 0; position < items.Count; position++)
        {
            ordered.AddRange(items.Where(item => item is not null && item.positionInOrder == position));
        }

        orderedConfigList = ordered;
        stepHasTable = new bool[ordered.Count];
        var reported = new HashSet<string>(StringComparer.Ordinal);
        for (var i = 0; i < ordered.Count; i++)
        {
            var name = ordered[i].oddsTableName;
            stepHasTable[i] = tableIdentifiers is null || (!string.IsNullOrEmpty(name) && tableIdentifiers.Contains(name));
            if (!stepHasTable[i] && ordered[i].numberOfSpins > 0 && reported.Add(name ?? string.Empty))
            {
                log.Error($"{machineTag}: the odds swap names the odds table '{name}', which the machine does not hold; its spins play the regular odds");
            }

            if (ordered[i].numberOfSpins < 0)
            {
                log.Error($"{machineTag}: the odds swap step '{ordered[i].configID}' has {ordered[i].numberOfSpins} spins; it plays none");
            }
        }
    }

    /// <summary>The feature's odds request, registered with the machine's odds service.</summary>
    public EnforeReelSideExperienceOdds oddsParser { get; }

    public OddsSwapConfiguration oddsSwapConfig { get; }

    /// <summary>The steps in cycle order.</summary>
    public IReadOnlyList<OddsSwapConfigItem> orderedConfigList { get; }

    /// <summary>The settings key of the counter.</summary>
    public string prefsTag { get; }

    /// <summary>The place in the cycle; 0 when nothing was stored.</summary>
    public int globalSpinsCounter { get; private set; }

    /// <summary>The feature for a machine's spin service: its schedule, tag and additional odds tables.</summary>
    public static OddsSwapSideExperience ForMachine(SideExperienceCreationContext context)
    {
        ArgumentNullException.ThrowIfNull(context);
        var settings = context.Settings;
        var tables = (settings.symbolOddsTables ?? [])
            .Where(table => table is not null && !string.IsNullOrEmpty(table.symbolOddsIdentifier))
            .Select(table => table.symbolOddsIdentifier)
            .ToHashSet(StringComparer.Ordinal);
        return new OddsSwapSideExperience(settings.data.sideExperiencesConfiguration.oddsSwapConfiguration, settings.machineTag ?? string.Empty, tables, context.Log);
    }

    /// <summary>Runs before every spin's odds are chosen, follow-up spins included: sets the request for the spin and moves the counter on.</summary>
    public override void OnBeforeResultSetOddsGeneration(long betInCoins)
    {
        syncWithStore();
        oddsParser.useEnforceOdds = false;
        var sum = 0L;
        var matched = false;
        for (var i = 0; i < orderedConfigList.Count; i++)
        {
            var step = orderedConfigList[i];
            var spins = Math.Max(0, step.numberOfSpins);
            if (globalSpinsCounter < sum + spins)
            {
                oddsParser.useEnforceOdds = stepHasTable[i];
                oddsParser.enforeOddsID = step.oddsTableName;
                matched = true;
                break;
            }

            sum += spins;
        }

        if (!matched && globalSpinsCounter > sum + oddsSwapConfig.cooldownSpins)
        {
            // Back to the cycle's start in memory only: the stored value is still above the
            // limit until the next spin saves 1.
            globalSpinsCounter = 0;
            return;
        }

        globalSpinsCounter++;
        if (PlayerPreferencesWriter.HasStore)
        {
            PlayerPreferencesWriter.SetInt(prefsTag, globalSpinsCounter);
            lastStored = globalSpinsCounter;
        }
    }

    // The counter is written inside the spin's one commit: a spin whose commit failed left the
    // store as before it while the counter here had moved on. When the stored value is not the one
    // last written or read here, the stored one is taken, so the schedule goes on from what the
    // player's store holds (as it would after a restart).
    private void syncWithStore()
    {
        if (!PlayerPreferencesWriter.HasStore || !PlayerPreferencesWriter.HasKey(prefsTag))
        {
            return;
        }

        var stored = PlayerPreferencesWriter.GetInt(prefsTag);
        if (stored != lastStored)
        {
            globalSpinsCounter = stored;
            lastStored = stored;
        }
    }

    public override ISideExperienceOdds? getSideExperinceOddsParser() => oddsParser;
}
