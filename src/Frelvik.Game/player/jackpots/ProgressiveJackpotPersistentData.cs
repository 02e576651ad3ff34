using Frelvik.Game.Players.Persistence;

namespace Frelvik.Game.Players.Jackpots;

/// <summary>
/// The stored bronze, silver and gold pot values of every machine, one settings key per pot and
/// machine (stem + "_" + machine tag, a 64-bit value), and the initial values of the machines
/// registered so far, which a machine without a stored pot reads. Owned by the player record.
/// Over a store that keeps nothing (a simulated player's) the record keeps its pot writes itself.
/// </summary>
public sealed partial class ProgressiveJackpotPersistentData
{
    public const string BRONZE_JACKPOT_ENTRY_TAG = "bronzejackpot";
    public const string SILVER_JACKPOT_ENTRY_TAG = "silverjackpot";
    public const string GOLD_JACKPOT_ENTRY_TAG = "goldjackpot";

    /// <summary>The one machine whose pots are migrated from the older keys without a machine tag.</summary>
    public const string BACKWARDS_COMPATIBILITY_YALTOR_ARABIAN_SLOTS = "arabianyaltorslots";

    /// <summary>Set by every pot write; cleared once per frame by the player record.</summary>
    public bool isDirty { get; set; }

    public Dictionary<string, long> initialBronzeJackpots { get; } = new(StringComparer.Ordinal);

    public Dictionary<string, long> initialSilverJackpots { get; } = new(StringComparer.Ordinal);

    public Dictionary<string, long> initialGoldJackpots { get; } = new(StringComparer.Ordinal);

    /// <summary>Migrates the older keys, then records each pot's initial value; a machine's first registration stays.</summary>
    public void initJackpots(string machineTag, IEnumerable<JackpotStartingValue> pots)
    {
        ArgumentNullException.ThrowIfNull(pots);
        runBackwardsCompatibility(machineTag);
        foreach (var pot in pots)
        {
            InitialValues(pot.jackpotType)?.TryAdd(machineTag, pot.initialJackpot);
        }
    }

    /// <summary>On "arabianyaltorslots" only: copies a pot stored under the bare stem to the machine's key when that is missing. The bare key stays.</summary>
    public void runBackwardsCompatibility(string tag)
    {
        if (tag != BACKWARDS_COMPATIBILITY_YALTOR_ARABIAN_SLOTS)
        {
            return;
        }

        foreach (var stem in new[] { BRONZE_JACKPOT_ENTRY_TAG, SILVER_JACKPOT_ENTRY_TAG, GOLD_JACKPOT_ENTRY_TAG })
        {
            if (!PlayerPreferencesWriter.HasKey(MachineKey(stem, tag))
                && PlayerPreferencesWriter.TryGetLong(stem, out var value))
            {
                PlayerPreferencesWriter.SetLong(MachineKey(stem, tag), value);
            }
        }
    }

    public static string MachineKey(string stem, string machineTag) => stem + "_" + machineTag;

    private Dictionary<string, long>? InitialValues(eJackpotType kind) => kind switch
    {
        eJackpotType.BRONZE => initialBronzeJackpots,
        eJackpotType.SILVER => initialSilverJackpots,
        eJackpotType.GOLD => initialGoldJackpots,
        _ => null,
    };
}
