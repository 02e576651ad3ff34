using System.Globalization;
using Frelvik.Game.Kernel.Config;
using Frelvik.Game.Players.Record;

namespace Frelvik.Game.Players.Persistence;

/// <summary>
/// Moves a returning player of the earlier edition once: level, coins, premium coins and Facebook
/// id from its settings file into the player, its black diamonds into the store for the lobby,
/// and a report of the old values to the server, repeated on every start until the server
/// answers success. The file is read from <see cref="PrefsFilePath"/>, a setting of the host.
/// </summary>
public static partial class PrefsFileManager
{
    public const string COCOS_PREFS_FILE_NAME = "Cocos2dxPrefsFile.xml";
    public const string ANDROID_PLAYER_PREFS_DIRECTORY = "shared_prefs";
    public const string PERSISTENT_DATA_PATH_MANUAL = "/data/data/com.pelmorax.slotfrelvik";
    public const string USER_MIGRATION_KEY = "user_migration";
    public const string DID_MIGRATE_USER = "did_migrate_user";
    public const string DID_REPORT_MIGRATION_DATA_TO_SERVER = "did_report_migration_data_to_server";
    public const string BLACK_DIAMONDS_KEY = "black_diamonds";
    public const string USER_MIGRATION_REQUEST_PATH = "SlotFrelvik/UserMigration/UserMigration.php";

    /// <summary>The file of each settings source of the earlier edition, in its shared-preferences folder.</summary>
    public static readonly IReadOnlyDictionary<PlayerPrefsSource, string> prefsFileBySource = new Dictionary<PlayerPrefsSource, string>
    {
        [PlayerPrefsSource.V2] = "com.pelmorax.slotfrelvik.v2.playerprefs.xml",
        [PlayerPrefsSource.Cocos] = COCOS_PREFS_FILE_NAME,
    };

    /// <summary>The earlier edition's settings sources: its second version and its Cocos2d-x version.</summary>
    public enum PlayerPrefsSource
    {
        V2 = 0,
        Cocos = 1,
    }

    /// <summary>Where the earlier edition kept its settings file on the phone: its data folder, "shared_prefs", the Cocos2d-x file, joined by "/".</summary>
    public static string AndroidPrefsFilePath => string.Join("/", PERSISTENT_DATA_PATH_MANUAL, ANDROID_PLAYER_PREFS_DIRECTORY, COCOS_PREFS_FILE_NAME);

    /// <summary>
    /// Full path of the earlier edition's settings file, set by the host (a copy of the phone's
    /// <see cref="AndroidPrefsFilePath"/>); none: no migration.
    /// </summary>
    public static string? PrefsFilePath { get; set; }

    /// <summary>Migrates and reports when <see cref="shouldMigrateUser"/> holds; otherwise does nothing.</summary>
    public static void StartMigration(Player player)
    {
        ArgumentNullException.ThrowIfNull(player);
        var parser = GetCocosPlayerPrefsParser();
        if (shouldMigrateUser(parser))
        {
            reportNewPlayersDataToServer(player, getPrefsData(parser!, player));
        }
    }

    /// <summary>A reader of the file at <see cref="PrefsFilePath"/>; none without a path, or when the file is missing or unreadable.</summary>
    public static IPlayerPrefsParser? GetCocosPlayerPrefsParser() =>
        PrefsFilePath is { Length: > 0 } path && new SharedPreferencesXmlParser(path) is { IsAvailable: true } parser ? parser : null;

    /// <summary>True when the build migrates, a reader of the file exists and the server has not confirmed the report.</summary>
    public static bool shouldMigrateUser(IPlayerPrefsParser? parser) =>
        GameConfig.data?.LOBBY_FIRST_TIME_EXPERIENCE_CONFIG.HasMigrationFunctionality == true
        && parser != null
        && !PlayerPreferencesWriter.GetBool(DID_REPORT_MIGRATION_DATA_TO_SERVER, USER_MIGRATION_KEY);

    public static bool DidMigrateUser() => PlayerPreferencesWriter.GetBool(DID_MIGRATE_USER, USER_MIGRATION_KEY);

    /// <summary>
    /// Reads the old values (the player's own values where the file has none or an unreadable one),
    /// stores the black diamonds, applies the values to the player once, and returns the report fields.
    /// </summary>
    public static List<KeyValuePair<string, string?>> getPrefsData(IPlayerPrefsParser parser, Player player)
    {
        ArgumentNullException.ThrowIfNull(parser);
        ArgumentNullException.ThrowIfNull(player);
        var level = parser.GetInt("level", player.getLevel());
        var balance = OldBalance(parser.GetDouble("balance", player.getBalance()), player.getBalance());
        var gems = long.TryParse(parser.GetString("gems", Text(player.getPremiumBalance())), NumberStyles.AllowLeadingSign, CultureInfo.InvariantCulture, out var g)
            ? g
            : player.getPremiumBalance();
        var blackDiamonds = parser.GetLong(BLACK_DIAMONDS_KEY, 0);
        var oldDeviceId = parser.GetString("uniqueID", string.Empty);
        var fbid = parser.GetString("fbid", string.Empty);
        PlayerPreferencesWriter.SetLong(BLACK_DIAMONDS_KEY, blackDiamonds, USER_MIGRATION_KEY);
        if (!DidMigrateUser())
        {
            player.setLevel(level);
            player.setBalance(balance);
            player.setPremiumBalance(gems);
            player.setFacebookID(fbid);
            PlayerPreferencesWriter.SetBool(DID_MIGRATE_USER, true, USER_MIGRATION_KEY);
        }

        return
        [
            new("level", Text(level)),
            new("balance", Text(balance)),
            new("premium_balance", Text(gems)),
            new("old_device_id", oldDeviceId),
            new("black_diamonds", Text(blackDiamonds)),
            new("fbid", fbid),
        ];
    }

    private static long OldBalance(double old, long current)
    {
        var rounded = Math.Round(old, MidpointRounding.ToEven);
        return double.IsFinite(rounded) && rounded >= long.MinValue && rounded < long.MaxValue ? (long)rounded : current;
    }

    private static string Text(long value) => value.ToString(CultureInfo.InvariantCulture);
}
