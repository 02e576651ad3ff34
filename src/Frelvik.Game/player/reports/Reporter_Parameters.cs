/*
 * Names the keys and fixed texts of the analytics reports, used by makeStandardReport and
 * appendSpinFields to fill their maps. The values are what the receiver sees, so changing one
 * renames a reported field. They must also stay distinct within a report, because appendSpinFields
 * assigns by key and would overwrite a standard value. Being constants, they are compiled into the
 * assemblies that use them, which need rebuilding after a change.
 */
namespace Frelvik.Game.Players.Reports;

public static partial class Reporter
{
    public const string BALANCE_PARAMETER = "balance";
    public const string PREMIUM_BALANCE_PARAMETER = "premium_balance";
    /// <summary>
    /// The standard server request spells this field "deviceId" as a literal, so the two do not
    /// change together.
    /// </summary>
    public const string DEVICE_ID_PARAMETER = "device_id";
    public const string PLATFORM_PARAMETER = "platform";
    public const string LEVEL_PARAMETER = "level";
    public const string APP_ID_PARAMETER = "app_id";
    public const string APP_VERSION_PARAMETER = "app_version";
    public const string WIN_AMOUNT_PARAMETER = "win_amount";
    public const string TOTAL_BET_PARAMETER = "total_bet";
    public const string ORIGINAL_BET_PARAMETER = "original_total_bet";
    public const string LINES_PARAMETER = "lines";
    public const string ODDS_ID_PARAMETER = "odds_id";
    public const string OS_VERSION = "os_version";
    public const string DEVICE_MODEL = "device_model";
    /// <summary>
    /// Carries the device's own identifier, while "device_id" carries the one from the player.
    /// </summary>
    public const string DEVICE_UNIQUE_ID = "device_unique_id";
    /// <summary>
    /// Shared by the server request and the report; left out of both while there is no app root.
    /// </summary>
    public const string STAGE_NAME = "stage_name";
    public const string ADVERTISING_ID = "advertising_id";
    public const string VENDOR_ID = "vendor_id";
    public const string FB_ID = "fbid";
    public const string SPIN_TAG = "spin_tag";
    public const string TIER = "tier_num";
    public const string TIER_PREMIUM_BALANCE = "tier_premium_balance";
    /// <summary>
    /// Holds the amount added by one spin, whereas "tier_premium_balance" holds the accumulated
    /// amount.
    /// </summary>
    public const string TIER_ADDED_PREMIUM_BALANCE = "tier_premium_added_balance";
    /// <summary>
    /// Carries the index plus 1, so index 0 is written as "1".
    /// </summary>
    public const string LOYALTY_TIER_INDEX_PARAMETER = "loyalty_tier_index";
    public const string LOYALTY_POINTS_PARAMETER = "loyalty_points";
    public const string ODDS_TYPE_FOR_SPIN = "type";
    /// <summary>
    /// Filled with "Autospin" or "Normal".
    /// </summary>
    public const string SPIN_SPEED_SETTINGS = "spinspeedsettings";
    public const string DEVICE_LANGUAGE = "device_language";

    public const string TAG_SPIN = "spin";
    public const string TAG_GAMBLE = "gamble";
    public const string TAG_RACE = "race";
    public const string TAG_TRAIL_CHEST = "trail_chest";
    public const string TAG_TRAIL_CHALLENGE_COMPLETE = "challenge_complete";

    public const string COIN_STORE_PLACEMENT = "COIN_STORE";
}
