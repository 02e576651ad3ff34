/*
 * Sets the values the analytics service keeps about the player and the device, as opposed to
 * single events. The named setters each pair a fixed property key with a text value and pass it to
 * SetUserProperty, which sends it only while the SDK is active. The user id takes its own SDK call
 * with the same check. Dropped values are not kept, so a caller must set them again once the SDK
 * is active.
 */
namespace Frelvik.Game.Services;

public static partial class FirebaseAnalyticsManager
{
    public const string DEVICE_ID_PROPERTY = "device_id";
    /// <summary>
    /// Same text as PARAMETER_LEVEL, but this one names a user property, not an event's parameter.
    /// </summary>
    public const string LEVEL_PROPERTY = "level";
    public const string LOYALTY_TIER_INDEX_PROPERTY = "loyalty_tier_index";
    public const string LOYALTY_POINTS_PROPERTY = "loyalty_points";
    public const string LTV_PROPERTY = "ltv";
    public const string APP_VERSION_PROPERTY = "app_version";
    public const string ADVERTISING_ID_PROPERTY = "advertising_id";
    public const string DEVICE_MODEL_PROPERTY = "device_model";
    public const string OPERATING_SYSTEM_PROPERTY = "operating_system";
    public const string PLATFORM_PROPERTY = "platform";
    public const string FBID_PROPERTY = "fbid";

    /// <summary>The SDK's user id (the player's device id), not a property.</summary>
    public static void SetFirebaseUserId(string userId)
    {
        if (Active is { } sdk)
        {
            Log("FirebaseAnalyticsManager - user id");
            sdk.SetUserId(userId);
        }
    }

    public static void SetDeviceIdProperty(string value) => SetUserProperty(DEVICE_ID_PROPERTY, value);

    /// <summary>
    /// Takes finished text; SetInitialPlayerUserProperties formats its numbers with the invariant
    /// culture first.
    /// </summary>
    public static void SetLevelProperty(string value) => SetUserProperty(LEVEL_PROPERTY, value);

    /// <summary>
    /// The value is sent unchanged, so the caller adds the 1: tier index 0 must arrive here as "1".
    /// </summary>
    public static void SetLoyaltyTierIndexProperty(string value) => SetUserProperty(LOYALTY_TIER_INDEX_PROPERTY, value);

    public static void SetLoyaltyPointsProperty(string value) => SetUserProperty(LOYALTY_POINTS_PROPERTY, value);

    /// <summary>The player's total purchase spend in dollars.</summary>
    public static void SetLTVProperty(string value) => SetUserProperty(LTV_PROPERTY, value);

    /// <summary>The player's lifetime spend in dollars after a purchase.</summary>
    public static void SetLifetimeValueProperty(double totalSpent) => SetLTVProperty(totalSpent.ToString(Invariant));

    public static void SetAppVersionProperty(string value) => SetUserProperty(APP_VERSION_PROPERTY, value);

    public static void SetAdvertisingIdProperty(string value) => SetUserProperty(ADVERTISING_ID_PROPERTY, value);

    /// <summary>
    /// Initialize passes an empty text when no device information is installed, and that is still
    /// sent.
    /// </summary>
    public static void SetDeviceModelProperty(string value) => SetUserProperty(DEVICE_MODEL_PROPERTY, value);

    public static void SetOperatingSystemProperty(string value) => SetUserProperty(OPERATING_SYSTEM_PROPERTY, value);

    /// <summary>Sends the text of the active platform.</summary>
    public static void SetPlatformProperty() => SetUserProperty(PLATFORM_PROPERTY, m_activePlatformString);

    public static void SetFacebookIdProperty(string value) => SetUserProperty(FBID_PROPERTY, value);

    /// <summary>Does nothing: the debug property is not sent.</summary>
    public static void SetDebugProperty()
    {
    }

    /// <summary>Sets one user property as text; nothing while the SDK is not active.</summary>
    public static void SetUserProperty(string name, string? value)
    {
        // Active is checked on each call, so a property is sent or dropped on its own, whatever
        // happened to the ones before it.
        if (Active is { } sdk)
        {
            Log("FirebaseAnalyticsManager - property " + name);
            // A null value is sent as an empty text, so the SDK call is still made for it.
            sdk.SetUserProperty(name, value ?? string.Empty);
        }
    }
}
