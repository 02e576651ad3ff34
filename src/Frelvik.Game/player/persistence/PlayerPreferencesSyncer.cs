using System.Text.Json.Nodes;
using Frelvik.Game.Kernel.Registry;
using Frelvik.Game.Players.Record;

namespace Frelvik.Game.Players.Persistence;

/// <summary>
/// Keeps the game server's copy of a chosen set of stored player values ("playerprefssync.php"),
/// so a player who reinstalls or changes device gets coins, level and progress back. The download
/// writes the server's copy into the settings store, whole, when its event counter is above this
/// device's (the counter rises with every change of coins, score, level, loyalty points or the
/// next collect), and nothing otherwise; the upload sends the synced keys the store holds;
/// features upload their own data packs and take back, once, the packs a download brought. The
/// app root downloads at start-up and uploads every 30 seconds and on every pause. Loop thread
/// only; replies arrive through the request layer's callbacks.
/// </summary>
public sealed partial class PlayerPreferencesSyncer
{
    public const string GET_DATA_STRING = "getPlayerPrefs";
    public const string SEND_DATA_STRING = "sendPlayerPrefs";
    public const string SEND_EXTRA_DATA_STRING = "sendPlayerExtraPrefs";

    /// <summary>The endpoint of all three actions.</summary>
    public const string SYNC_PATH = "playerprefssync.php";

    private readonly Dictionary<EXTRA_DATA_TYPE, JsonObject> extraDataDict = [];

    /// <summary>Where the run's syncer is kept (a new one installed drops the packs the old one held).</summary>
    public static readonly ServiceSlot<PlayerPreferencesSyncer> Slot = new("PlayerPreferencesSyncer.instance");

    /// <summary>The run's syncer; installed by the host.</summary>
    public static PlayerPreferencesSyncer instance => Slot.Value;

    /// <summary>The fixed synced keys and their types, in upload order (the store adds the application id).</summary>
    public static IReadOnlyDictionary<string, PlayerPreferenceType> keysAndTypesToSync { get; } =
        new OrderedDictionary<string, PlayerPreferenceType>(StringComparer.Ordinal)
        {
            [GameData.BALANCE_ENTRY_TAG] = PlayerPreferenceType.LONG,
            [GameData.PREMIUM_BALANCE_ENTRY_TAG] = PlayerPreferenceType.LONG,
            [GameData.SCORE_ENTRY_TAG] = PlayerPreferenceType.LONG,
            [GameData.LEVEL_ENTRY_TAG] = PlayerPreferenceType.INT,
            [GameData.NEXT_COLLECT_ENTRY_TAG] = PlayerPreferenceType.STRING,
            [GameData.SEEN_BONUS_ENTRY_TAG] = PlayerPreferenceType.INT,
            [GameData.LAST_BET_ENTRY_TAG] = PlayerPreferenceType.INT,
            [GameData.EVENT_COUNTER_ENTRY_TAG] = PlayerPreferenceType.LONG,
            [Frelvik.Game.Players.Data.FacebookData.FBID_KEY] = PlayerPreferenceType.STRING,
            [Frelvik.Game.Players.Data.FacebookData.DID_CONNECT_KEY] = PlayerPreferenceType.INT,
            ["seen flying sack instructions"] = PlayerPreferenceType.STRING,
            [PlayerPreferencesWriter.DID_SEE_PUZZLE_SIDE_EXPERIENCE_KEY] = PlayerPreferenceType.BOOL,
            [SettingsData.MUTE_SETTING_TAG] = PlayerPreferenceType.INT,
            ["DID_SEE_SIDE_BAR_INSTRUTIONS"] = PlayerPreferenceType.STRING,
            [GameData.LOYALTY_POINTS_AMOUNT] = PlayerPreferenceType.LONG,
            [Frelvik.Game.Players.Data.CreditedPurchases.KEY] = PlayerPreferenceType.STRING,
        };
}
