using System.Globalization;
using Frelvik.Game.Kernel.Config;
using Frelvik.Game.Kernel.Logging;
using Frelvik.Game.Kernel.Registry;
using Frelvik.Game.Players.Record;
using Frelvik.Game.Rewards;
using Frelvik.Game.Social;
using Frelvik.Platform.Core;
using Frelvik.Platform.Notifications;

namespace Frelvik.Game.Services;

/// <summary>
/// The game's client of the push service, on its own scene object ("OneSignalHelper", made by the
/// root object at start-up when the build's push switch is on; it lives for the whole run). When it
/// starts it starts the SDK (<see cref="Sdk"/>), keeps the device's subscription in step with the
/// player's notifications switch, sends the player's tags (and again on the events that change them),
/// turns a push carrying "coins" into a special gift for <see cref="OnSpecialGiftFromPush"/>, and has
/// the game server schedule and cancel reminder pushes to this device. With the push switch off every
/// operation does nothing. Loop thread only; the SDK's handlers run there too.
/// </summary>
public sealed partial class OneSignalHelper : Component
{
    /// <summary>The local settings key that keeps the last casino reminder's id across restarts.</summary>
    public const string CasinoReminderPendingNotificationIdKey = "CASINO_REMINDER_PENDING_NOTIF_ID";

    /// <summary>The template of the push gift screen.</summary>
    public const string PushNotificationGiftScreenPrefabName = "PushNotificationGiftScreen";

    /// <summary>Where the helper is kept; it installs itself when its object is created.</summary>
    public static readonly ServiceSlot<OneSignalHelper> Slot = new("OneSignalHelper.instance");

    /// <summary>The push SDK the host handed in (none: the SDK's calls are skipped).</summary>
    public static readonly ServiceSlot<IPushSdk> Sdk = new("OneSignalHelper.Sdk");

    /// <summary>The player, set by the root object before the helper's object is made.</summary>
    public static Player? m_Player { get; set; }

    /// <summary>The player's notifications switch at start-up.</summary>
    public static bool m_isSubscribedToPushNotifications { get; set; }

    /// <summary>The build's push settings, read when the helper starts.</summary>
    public OneSignalConfig m_oneSignalConfig { get; private set; } = new();

    /// <summary>The helper, or null before its object exists.</summary>
    public static OneSignalHelper? instance => Slot.ValueOrNull;

    /// <summary>Raised with the gift of a push that carries coins (the root object listens).</summary>
    public static event Action<ISpecialGift>? OnSpecialGiftFromPush;

    /// <summary>The build's push switch.</summary>
    public static bool IsOneSignalEnabled() => GameConfig.data?.ONESIGNAL_CONFIG.HasOneSignalPushNotifications ?? false;

    /// <summary>Whether reminders go through the push service rather than the device's own notifications (the build's switch).</summary>
    public static bool HasOneSignalLocalNotifications() => GameConfig.data?.ONESIGNAL_CONFIG.HasOneSignalLocalNotifications ?? false;

    /// <summary>True while the app listens for push gifts.</summary>
    public static bool HasGiftListener => OnSpecialGiftFromPush != null;

    public static void SetPlayer(Player player) => m_Player = player;

    /// <summary>Stores the start-up subscription flag.</summary>
    public static void SetInitialNotificaionSubscriptionState(bool subscribed) => m_isSubscribedToPushNotifications = subscribed;

    /// <summary>Drops every listener and the run's pending reminder ids (between runs in one process).</summary>
    public static void ClearListeners()
    {
        OnSpecialGiftFromPush = null;
        pendingHourlyCollectNotifications.Clear();
        pendingCasinoFrelvikNotifications.Clear();
    }

    /// <summary>
    /// Subscribes the device to pushes or takes the subscription away, as the notifications switch
    /// now stands: both ways reach the SDK, while the push service is on.
    /// </summary>
    public static void SetSubscriptionToPushNotifications(bool enabled)
    {
        if (!IsOneSignalEnabled())
        {
            return;
        }

        Log.Log(string.Format(CultureInfo.InvariantCulture, "OneSignalHelper: setting user's subscription to OneSignal: {0}", enabled ? "True" : "False"));
        Sdk.ValueOrNull?.SetSubscription(enabled);
    }

    public static void SendTag(string tagName, string tagValue) => SendTags([new(tagName, tagValue)]);

    /// <summary>Hands the tags to the SDK in order and logs each; a failure is logged and the game goes on.</summary>
    public static void SendTags(IReadOnlyList<KeyValuePair<string, string>> tags)
    {
        ArgumentNullException.ThrowIfNull(tags);
        if (!IsOneSignalEnabled() || Sdk.ValueOrNull is not { } sdk)
        {
            return;
        }

        try
        {
            sdk.SendTags(tags);
            foreach (var (name, value) in tags)
            {
                Log.Log("OneSignalHelper - sent tag " + name + ": " + value);
            }
        }
        catch (Exception ex) when (ex is not OutOfMemoryException)
        {
            Log.LogError("OneSignalHelper - sending tags failed: " + ex.Message);
        }
    }

    /// <summary>An outcome with a value ("Purchase" with the price).</summary>
    public static void SendOutcome(string name, double value)
    {
        if (IsOneSignalEnabled())
        {
            Sdk.ValueOrNull?.SendOutcome(name, value);
        }
    }

    /// <summary>The tags set at start (device, version, level, balance, loyalty tier, Facebook link, debug flag), then the server's player data.</summary>
    public static void SendInitialTags()
    {
        Log.Log("OneSignalHelper: SendInitialTags");
        if (m_Player is not { } player)
        {
            return;
        }

        SendTags(
        [
            new("device_id", player.getDeviceId()),
            new("app_version", GameConfig.data?.APP_VERSION ?? string.Empty),
            new("level", player.getLevel().ToString(CultureInfo.InvariantCulture)),
            new("balance", player.getBalance().ToString(CultureInfo.InvariantCulture)),
            new("loyalty_tier", (player.getCurrentLoyaltyTierIndex() + 1).ToString(CultureInfo.InvariantCulture)),
            new("is_facebook_connected", IsFacebookConnected(player) ? "1" : "0"),
            new("is_debug", "0"),
        ]);
        FetchPlayerDataFromServer();
    }

    /// <summary>The tag of the cached Facebook details' first name (the details were loaded).</summary>
    public static void SendFacebookUserTags()
    {
        var fullName = FacebookManager.Slot.ValueOrNull?.cachedFaceBookDetails?.fullName ?? string.Empty;
        var first = fullName.Trim().Split(' ', 2, StringSplitOptions.RemoveEmptyEntries).FirstOrDefault() ?? string.Empty;
        SendTag("fb_name", first);
    }

    /// <summary>
    /// Delivers a push gift to the listeners, as a push would; the lobby debug panel's simulated one
    /// is <see cref="SimulatePushGiftReceived"/>.
    /// </summary>
    public static void RaiseSpecialGiftFromPush(ISpecialGift gift) => OnSpecialGiftFromPush?.Invoke(gift);

    /// <summary>A gift of 10000 coins to the listeners, as a push would bring.</summary>
    public static void SimulatePushGiftReceived() => RaiseSpecialGiftFromPush(new SpecialGift(string.Empty) { Coins = 10_000 });

    protected override void OnCreated() => Slot.Install(this);

    protected override void OnStart()
    {
        Log.Log("OneSignalHelper - Start - initializing OneSignal SDK");
        m_oneSignalConfig = GameConfig.data?.ONESIGNAL_CONFIG ?? new OneSignalConfig();
        if (Sdk.ValueOrNull is { } sdk)
        {
            sdk.Initialize(m_oneSignalConfig.OneSignalAppID, HandleNotificationReceived, HandleNotificationOpened);
            sdk.PromptForPushNotifications(answer => Log.Log("OneSignal_promptForPushNotificationsResponse: " + (answer ? "True" : "False")));
        }

        SetSubscriptionToPushNotifications(m_isSubscribedToPushNotifications);
        if (m_Player is { } player)
        {
            Sdk.ValueOrNull?.SetExternalUserId(player.getDeviceId());
        }

        if (FacebookManager.Slot.ValueOrNull is { } facebook)
        {
            facebook.OnLogOut += OnFacebookLogOut;
            facebook.OnLogIn += OnFacebookLogIn;
            subscribedFacebook = facebook;
        }

        SendInitialTags();
    }

    protected override void OnDestroyed()
    {
        if (subscribedFacebook is { } facebook)
        {
            facebook.OnLogOut -= OnFacebookLogOut;
            facebook.OnLogIn -= OnFacebookLogIn;
            subscribedFacebook = null;
        }

        if (ReferenceEquals(Slot.ValueOrNull, this))
        {
            Slot.Reset();
        }
    }

    private FacebookManager? subscribedFacebook;

    private static LogManager Log => LogManager.sharedManager;

    private static bool IsFacebookConnected(Player player) => FacebookManager.Slot.ValueOrNull?.isLoggedIn() == true || player.isConnectedToFB();

    private static void OnFacebookLogOut() => SendTags([new("is_facebook_connected", "0"), new("fb_name", string.Empty)]);

    private static void OnFacebookLogIn() => SendTag("is_facebook_connected", "1");
}
