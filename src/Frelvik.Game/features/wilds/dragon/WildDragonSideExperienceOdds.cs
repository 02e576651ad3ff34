/*
 * Keeps the wild dragon's chances in three sets: fixed defaults from the machine, current values
 * that the spin code reads, and "original" copies of the current ones. Parse overwrites the
 * current set from a matching server item and then refreshes the copies. SetOddsToDebug takes a
 * copy before forcing the dragon to appear, and ResetOddsToOriginal brings that copy back.
 */
using System.Text.Json.Nodes;
using Frelvik.Game.SpinEngine.Features;
using Frelvik.Game.SpinEngine.Features.Configuration;
using Frelvik.Platform.Core;
using Frelvik.Platform.Json;

namespace Frelvik.Game.Features.Wilds.Dragon;

/// <summary>
/// The wild dragon's odds: the machine's <see cref="WildDragonValues"/> as defaults, replaced by a
/// server item that carries all five chances as numbers. An item lacking one (or with one not a
/// number) logs "Could Not Parse Wild Dragon Odds!" and puts all six values back to the defaults,
/// the ones it did carry included. The sticky-wilds switch is never read from the server.
/// </summary>
public sealed class WildDragonSideExperienceOdds : ISideExperienceOdds, ISideExperienceOddsDebug
{
    public const string ParseFailed = "Could Not Parse Wild Dragon Odds!";

    /// <summary>
    /// Starts with a lower-case letter, unlike the four keys below; the item is searched for each
    /// key exactly as spelled here.
    /// </summary>
    public const string SYMBOL_REPLACE_ODDS = "symbolReplaceOdds";
    public const string FREE_SPIN_SYMBOL_REPLACE_ODDS = "FreeSpinSymbolReplaceOdds";
    public const string BUILDUP_DISPLAY_ODDS = "BuildupDisplayOdds";
    public const string EXPERIENCE_DISPLAY_ODDS = "ExperienceDisplayOdds";
    public const string FREE_SPIN_EXPERIENCE_DISPLAY_ODDS = "FreeSpinExperienceDisplayOdds";

    private readonly EngineLog log;

    /// <summary>
    /// Missing defaults are replaced by a fresh WildDragonValues. LoadDefaultOdds must come last,
    /// because it copies the default properties, which hold zero and false until assigned.
    /// </summary>
    public WildDragonSideExperienceOdds(WildDragonValues? defaults, EngineLog log)
    {
        ArgumentNullException.ThrowIfNull(log);
        this.log = log;
        var values = defaults ?? new WildDragonValues();
        defaultDisableDuringStickyWilds = values.DisableDuringStickyWilds;
        defaultSymbolReplaceOdds = values.SymbolReplaceOdds;
        defaultFreeSpinSymbolReplaceOdds = values.FreeSpinSymbolReplaceOdds;
        defaultBuildupDisplayOdds = values.BuildupDisplayOdds;
        defaultExperienceDisplayOdds = values.ExperienceDisplayOdds;
        defaultFreeSpinExperienceDisplayOdds = values.FreeSpinExperienceDisplayOdds;
        LoadDefaultOdds();
    }

    public bool defaultDisableDuringStickyWilds { get; }

    public float defaultSymbolReplaceOdds { get; }

    public float defaultFreeSpinSymbolReplaceOdds { get; }

    public float defaultBuildupDisplayOdds { get; }

    public float defaultExperienceDisplayOdds { get; }

    public float defaultFreeSpinExperienceDisplayOdds { get; }

    /// <summary>
    /// A complete server item leaves this switch as it was; an incomplete one puts it back to the
    /// default along with the chances.
    /// </summary>
    public bool DisableDuringStickyWilds { get; set; }

    /// <summary>
    /// Compared with a fresh draw from 0 to 1 for each ordinary cell, so 0.25 turns about a quarter
    /// of them on a dragon spin outside free spins.
    /// </summary>
    public float SymbolReplaceOdds { get; set; }

    public float FreeSpinSymbolReplaceOdds { get; set; }

    public float BuildupDisplayOdds { get; set; }

    public float ExperienceDisplayOdds { get; set; }

    public float FreeSpinExperienceDisplayOdds { get; set; }

    // The values last applied, kept for the debug tools.
    public bool originalDisableDuringStickyWilds { get; private set; }

    public float originalExperienceDisplayOdds { get; private set; }

    public float originalFreeSpinSymbolReplaceOdds { get; private set; }

    public float originalBuildupDisplayOdds { get; private set; }

    public float originalsymbolReplaceOdds { get; private set; }

    public float originalFreeSpinExperienceDisplayOdds { get; private set; }

    /// <summary>
    /// An item whose type is missing or different changes no current value, but the copies are
    /// still refreshed from whatever is current.
    /// </summary>
    public void Parse(JsonObject item)
    {
        ArgumentNullException.ThrowIfNull(item);
        if (item.IsString("type") && item.ReadString("type") == getOddsUniqueName())
        {
            // The single & runs each Apply even after one has failed. If four chances are present
            // and one is missing, the four are set first and then undone below, so no mix of
            // server and default values remains.
            var complete = Apply(item, SYMBOL_REPLACE_ODDS, v => SymbolReplaceOdds = v)
                & Apply(item, FREE_SPIN_SYMBOL_REPLACE_ODDS, v => FreeSpinSymbolReplaceOdds = v)
                & Apply(item, BUILDUP_DISPLAY_ODDS, v => BuildupDisplayOdds = v)
                & Apply(item, EXPERIENCE_DISPLAY_ODDS, v => ExperienceDisplayOdds = v)
                & Apply(item, FREE_SPIN_EXPERIENCE_DISPLAY_ODDS, v => FreeSpinExperienceDisplayOdds = v);
            if (!complete)
            {
                log.Error(ParseFailed);
                // Runs before KeepOriginals, so after a failed item the copies hold the defaults
                // too.
                SetCurrentToDefaults();
            }
        }

        KeepOriginals();
    }

    // A value present as a finite number is applied at once; anything else makes the item incomplete.
    private static bool Apply(JsonObject item, string key, Action<float> set)
    {
        if (!item.IsNumber(key))
        {
            return false;
        }

        var value = (float)item.ReadDouble(key);
        // Checked after the cast, because a double such as 1e300 is finite yet becomes infinity as
        // a float.
        if (!float.IsFinite(value))
        {
            return false;
        }

        set(value);
        return true;
    }

    /// <summary>Puts the current values and their kept copies back to the machine's defaults.</summary>
    public void LoadDefaultOdds()
    {
        // The order matters: KeepOriginals copies the current values, so the defaults must already
        // be in place.
        SetCurrentToDefaults();
        KeepOriginals();
    }

    private void SetCurrentToDefaults()
    {
        DisableDuringStickyWilds = defaultDisableDuringStickyWilds;
        SymbolReplaceOdds = defaultSymbolReplaceOdds;
        FreeSpinSymbolReplaceOdds = defaultFreeSpinSymbolReplaceOdds;
        BuildupDisplayOdds = defaultBuildupDisplayOdds;
        ExperienceDisplayOdds = defaultExperienceDisplayOdds;
        FreeSpinExperienceDisplayOdds = defaultFreeSpinExperienceDisplayOdds;
    }

    /// <summary>
    /// Copies all six current values, which makes this the point that ResetOddsToOriginal returns
    /// to.
    /// </summary>
    private void KeepOriginals()
    {
        originalDisableDuringStickyWilds = DisableDuringStickyWilds;
        originalsymbolReplaceOdds = SymbolReplaceOdds;
        originalFreeSpinSymbolReplaceOdds = FreeSpinSymbolReplaceOdds;
        originalBuildupDisplayOdds = BuildupDisplayOdds;
        originalExperienceDisplayOdds = ExperienceDisplayOdds;
        originalFreeSpinExperienceDisplayOdds = FreeSpinExperienceDisplayOdds;
    }

    /// <summary>Makes every spin a dragon spin for the debug tools.</summary>
    public void SetOddsToDebug()
    {
        // Must come before the two writes below, or the values to return to would be lost. Reset
        // before calling this again, since the copy takes whatever is current.
        KeepOriginals();
        // Just the two start chances are raised. The replace chances still decide how many cells
        // turn, and the sticky-wilds switch can still hold the dragon back.
        ExperienceDisplayOdds = 1f;
        FreeSpinExperienceDisplayOdds = 1f;
    }

    /// <summary>
    /// Brings back the values copied by the latest Parse, LoadDefaultOdds or SetOddsToDebug, which
    /// need not be the machine's defaults.
    /// </summary>
    public void ResetOddsToOriginal()
    {
        DisableDuringStickyWilds = originalDisableDuringStickyWilds;
        SymbolReplaceOdds = originalsymbolReplaceOdds;
        FreeSpinSymbolReplaceOdds = originalFreeSpinSymbolReplaceOdds;
        BuildupDisplayOdds = originalBuildupDisplayOdds;
        ExperienceDisplayOdds = originalExperienceDisplayOdds;
        FreeSpinExperienceDisplayOdds = originalFreeSpinExperienceDisplayOdds;
    }

    /// <summary>
    /// Parse compares an item's "type" with this text, so renaming the enum member also changes
    /// which server items are accepted.
    /// </summary>
    public string getOddsUniqueName() => nameof(SideExperienceDataType.WILD_DRAGON_EXPERIENCE);

    public SideExperienceDataType getDataType() => SideExperienceDataType.WILD_DRAGON_EXPERIENCE;

    public string? getOddsIdentifier() => null;
}
