/*
 * Holds the six values that MatchAnySideExperience reads while it alters a grid before the win is
 * calculated. The constructor copies the machine's configuration into fixed defaults and loads
 * them as the current values; Parse later replaces the current values from a server item, all
 * together or not at all. The debug pair overrides the special wild chance and cool-down and puts
 * them back from a saved copy.
 */
using System.Text.Json.Nodes;
using Frelvik.Game.SpinEngine.Features;
using Frelvik.Platform.Core;
using Frelvik.Platform.Json;

namespace Frelvik.Game.Features.Wilds.MatchAny;

/// <summary>
/// The match-any odds: the forced-lose chance, the regular wild chance and switch with the weights
/// of 1 to 6 wilds, and the special wild chance with its cool-down in spins. A server item must
/// carry all six, the weights as exactly six numbers; otherwise "Could Not Parse Match Any Odds!"
/// is logged and all six return to the machine's defaults.
/// </summary>
public sealed class MatchAnySideExperienceOdds : ISideExperienceOdds, ISideExperienceOddsDebug
{
    public const string ParseFailed = "Could Not Parse Match Any Odds!";
    public const int WEIGHT_COUNT = 6;

    private readonly EngineLog log;

    public MatchAnySideExperienceOdds(SideExperiencesConfiguration configuration, EngineLog log)
    {
        ArgumentNullException.ThrowIfNull(configuration);
        this.log = log ?? throw new ArgumentNullException(nameof(log));
        defaultForceLoseOdds = configuration.matchAnyLoseOdds;
        defaultWildExperienceOdds = configuration.matchAnyWildOdds;
        defaultGenieExperienceOdds = configuration.matchAnyGenieOdds;
        defaultGenieExperienceSpinCooldown = configuration.matchAnyGenieCooldown;
        defaultShouldWildExperienceBeActive = configuration.matchAnyIsWildActive;
        // Copied, so later changes to the configuration's array do not reach the defaults. Missing
        // weights become an empty array, for which NumberOfRegularWilds returns 1.
        defaultRegularWildTranformationWeights = configuration.matchAnyWildsWeights is { } weights ? [.. weights] : [];
        LoadDefaultOdds();
    }

    public float forceLoseOdds { get; private set; }

    public float wildExperienceOdds { get; private set; }

    public float genieExperienceOdds { get; private set; }

    public int genieExperienceSpinCooldown { get; private set; }

    public bool shouldWildExperienceBeActive { get; private set; }

    public int[] regularWildTransformationWeights { get; private set; } = [];

    public float defaultForceLoseOdds { get; }

    public float defaultWildExperienceOdds { get; }

    public float defaultGenieExperienceOdds { get; }

    public int defaultGenieExperienceSpinCooldown { get; }

    public bool defaultShouldWildExperienceBeActive { get; }

    public int[] defaultRegularWildTranformationWeights { get; }

    /// <summary>
    /// An item of another type is ignored without a log, and the current values stay. For a
    /// matching item, every field is checked before the first is assigned, so a bad item cannot
    /// leave a mix of old and new odds.
    /// </summary>
    public void Parse(JsonObject item)
    {
        ArgumentNullException.ThrowIfNull(item);
        if (!item.IsString("type") || item.ReadString("type") != getOddsUniqueName())
        {
            return;
        }

        if (!item.IsNumber("forceLoseOdds") || !item.IsNumber("wildExperienceOdds") || !item.IsBool("shouldWildExperienceBeActive")
            || item["regularWildTransformationWeights"] is not JsonArray weights || weights.Count != WEIGHT_COUNT || weights.Any(w => !w.IsNumber())
            || !item.IsNumber("genieExperienceOdds") || !item.IsNumber("genieExperienceSpinCooldown"))
        {
            log.Error(ParseFailed);
            LoadDefaultOdds();
            return;
        }

        forceLoseOdds = (float)item.ReadDouble("forceLoseOdds");
        wildExperienceOdds = (float)item.ReadDouble("wildExperienceOdds");
        shouldWildExperienceBeActive = item["shouldWildExperienceBeActive"]!.GetValue<bool>();
        // Fractions are cut, not rounded, because the weighted draw works on whole numbers: 2.9
        // counts as 2 and 0.9 as 0.
        regularWildTransformationWeights = [.. weights.Select(Truncate)];
        genieExperienceOdds = (float)item.ReadDouble("genieExperienceOdds");
        genieExperienceSpinCooldown = Truncate(item["genieExperienceSpinCooldown"]);
    }

    /// <summary>Puts all six values back to the machine's defaults.</summary>
    public void LoadDefaultOdds()
    {
        forceLoseOdds = defaultForceLoseOdds;
        wildExperienceOdds = defaultWildExperienceOdds;
        genieExperienceOdds = defaultGenieExperienceOdds;
        genieExperienceSpinCooldown = defaultGenieExperienceSpinCooldown;
        shouldWildExperienceBeActive = defaultShouldWildExperienceBeActive;
        // A fresh copy, so a change to the current weights cannot alter the defaults.
        regularWildTransformationWeights = [.. defaultRegularWildTranformationWeights];
    }

    /// <summary>For the debug tools: every spin that may take the special wilds takes them.</summary>
    public void SetOddsToDebug()
    {
        // Keeps the two overridden values for ResetOddsToOriginal.
        debugKept = (genieExperienceOdds, genieExperienceSpinCooldown);
        genieExperienceOdds = 1f;
        // With 1, a spin that places special wilds sets the cool-down to 1, the next spin lowers
        // it to 0, and the check for less than 1 passes again.
        genieExperienceSpinCooldown = 1;
    }

    /// <summary>
    /// Does nothing unless SetOddsToDebug has saved values; clearing them makes a second call
    /// harmless to odds parsed in between.
    /// </summary>
    public void ResetOddsToOriginal()
    {
        if (debugKept is { } kept)
        {
            (genieExperienceOdds, genieExperienceSpinCooldown) = kept;
            debugKept = null;
        }
    }

    /// <summary>
    /// Null while no debug override is waiting to be undone.
    /// </summary>
    private (float Odds, int Cooldown)? debugKept;

    public string getOddsUniqueName() => nameof(SideExperienceDataType.MATCH_ANY_EXPERIENCE);

    public SideExperienceDataType getDataType() => SideExperienceDataType.MATCH_ANY_EXPERIENCE;

    public string? getOddsIdentifier() => null;

    private static int Truncate(JsonNode? value)
    {
        var number = value.ReadDouble();
        // Clamping comes before the cast so that a huge number ends at the int limit: 3e10 gives
        // 2147483647. NaN and the infinities give 0.
        return double.IsFinite(number) ? (int)Math.Clamp(Math.Truncate(number), int.MinValue, int.MaxValue) : 0;
    }
}
