using System.Globalization;
using Frelvik.Game.Kernel.Logging;
using Frelvik.Game.Kernel.Registry;
using Frelvik.Game.Players.Record;
using Frelvik.Platform.Analytics;

namespace Frelvik.Game.Services;

/// <summary>
/// The outside analytics service's user properties and typed events, over the SDK the host installs
/// in <see cref="Sdk"/>. Every call does nothing until <see cref="FirebaseHelper"/> found the SDK
/// available (<see cref="FirebaseHelper.isFirebaseSdkActive"/>): what comes earlier is dropped, not
/// queued. The event operations read named entries of an event's analytics parameters and throw when
/// one is missing or no number; the analytics reporter catches that for forwarded events. Loop thread only.
/// </summary>
public static partial class FirebaseAnalyticsManager
{
    /// <summary>Where the SDK the host handed in is kept.</summary>
    public static readonly ServiceSlot<IFirebaseAnalyticsSdk> Sdk = new("FirebaseAnalyticsManager.Sdk");

    private static readonly CultureInfo Invariant = CultureInfo.InvariantCulture;

    /// <summary>The player whose values fill the initial properties; set by the root object before the helper starts.</summary>
    public static Player? m_Player { get; set; }

    public static PlatformType m_activePlatform { get; private set; } = PlatformType.ANDROID;

    public static string m_activePlatformString { get; private set; } = "Android";

    private static IFirebaseAnalyticsSdk? Active => FirebaseHelper.isFirebaseSdkActive ? Sdk.ValueOrNull : null;

    public static void SetPlayer(Player player) => m_Player = player;

    /// <summary>Enables collection and sets the initial player properties and the device properties.</summary>
    public static void Initialize()
    {
        Log("Initialize - Enabling data collection.");
        Active?.SetAnalyticsCollectionEnabled(true);
        SetInitialPlayerUserProperties();
        SetAppVersionProperty(GameConfigText(c => c.APP_VERSION));
        SetAdvertisingIdProperty(Frelvik.Game.Kernel.Config.GameConfig.getAdvertisingIdentifier());
        SetDeviceModelProperty(Frelvik.Game.Kernel.Device.DeviceInfo.Slot.ValueOrNull?.Model ?? string.Empty);
        SetOperatingSystemProperty(Frelvik.Game.Kernel.Device.DeviceInfo.Slot.ValueOrNull?.OperatingSystem ?? string.Empty);
        Log("Initialize - End");
    }

    /// <summary>The user id and "device_id" (the device id), "level", "loyalty_tier_index" (index + 1), "loyalty_points", and "ltv" when the purchase history was fetched.</summary>
    public static void SetInitialPlayerUserProperties()
    {
        if (m_Player is not { } player)
        {
            return;
        }

        SetFirebaseUserId(player.getDeviceId());
        SetDeviceIdProperty(player.getDeviceId());
        SetLevelProperty(player.getLevel().ToString(Invariant));
        SetLoyaltyTierIndexProperty((player.getCurrentLoyaltyTierIndex() + 1).ToString(Invariant));
        SetLoyaltyPointsProperty(player.getLoyaltyPointsAmount().ToString(Invariant));
        if (FirebaseHelper.m_didFetchPlayerPurchasesHistory && player.PurchasesHistory is { } history)
        {
            SetLTVProperty(history.PurchasesTotalSpent.ToString(Invariant));
        }
    }

    /// <summary>Stores the platform and sets the "platform" property; nothing while the SDK is not active.</summary>
    public static void SetActivePlatform(PlatformType type)
    {
        if (Active is null)
        {
            return;
        }

        m_activePlatform = type;
        m_activePlatformString = type switch
        {
            PlatformType.ANDROID => "Android",
            PlatformType.IPHONE => "iPhone",
            PlatformType.IPAD => "iPad",
            PlatformType.AMAZON => "Amazon",
            _ => m_activePlatformString,
        };
        SetPlatformProperty();
    }

    private static string GameConfigText(Func<Frelvik.Game.Kernel.Config.IGameConfig, string> read) =>
        Frelvik.Game.Kernel.Config.GameConfig.data is { } config ? read(config) : string.Empty;

    private static void Log(string text) => LogManager.instance?.Log(text);
}
