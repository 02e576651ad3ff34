using Frelvik.Game.Kernel.Config;
using Frelvik.Game.Kernel.Diagnostics;
using Frelvik.Game.Kernel.Registry;
using Frelvik.Game.Players.Record;
using Frelvik.Game.Rewards;
using Frelvik.Platform.Core;

namespace Frelvik.Game.Services;

// stub: records the calls; the push service comes with notifications
/// <summary>Push notifications: the player, the subscription flag and the push-gift event.</summary>
public sealed class OneSignalHelper : Component
{
    public static Player? m_Player { get; set; }

    public static bool m_isSubscribedToPushNotifications { get; set; }

    /// <summary>Where the helper is kept; it installs itself when its object is created (a start-up step makes it).</summary>
    public static readonly ServiceSlot<OneSignalHelper> Slot = new("OneSignalHelper.instance");

    /// <summary>The helper, or null before its object exists.</summary>
    public static OneSignalHelper? instance => Slot.ValueOrNull;

    /// <summary>Raised when a push notification carries a special gift.</summary>
    public static event Action<ISpecialGift>? OnSpecialGiftFromPush;

    /// <summary>The build's push switch.</summary>
    public static bool IsOneSignalEnabled() => GameConfig.data?.ONESIGNAL_CONFIG.HasOneSignalPushNotifications ?? false;

    public static void SendTag(string tagName, string tagValue) => StubCalls.Record($"OneSignalHelper.SendTag({tagName}={tagValue})");

    /// <summary>An outcome with a value ("Purchase" with the price).</summary>
    public static void SendOutcome(string name, double value) =>
        StubCalls.Record(string.Create(System.Globalization.CultureInfo.InvariantCulture, $"OneSignalHelper.SendOutcome({name}={value})"));

    /// <summary>Subscribes the player to push notifications or takes the subscription away.</summary>
    public static void SetSubscription(bool subscribed)
    {
        m_isSubscribedToPushNotifications = subscribed;
        StubCalls.Record($"OneSignalHelper.SetSubscription({subscribed})");
    }

    /// <summary>Whether the push service keeps the local notifications itself (the build's switch).</summary>
    public static bool HasOwnLocalNotifications() => GameConfig.data?.ONESIGNAL_CONFIG.HasOneSignalLocalNotifications ?? false;

    /// <summary>Cancels the pending pushes that say the hourly collect is ready.</summary>
    public static void CancelCollectReadyNotifications() => StubCalls.Record("OneSignalHelper.CancelCollectReadyNotifications");

    /// <summary>Cancels the pending casino-builder pushes.</summary>
    public static void CancelCasinoBuilderNotifications() => StubCalls.Record("OneSignalHelper.CancelCasinoBuilderNotifications");

    /// <summary>True while the app listens for push gifts (the build's push switch is on).</summary>
    public static bool HasGiftListener => OnSpecialGiftFromPush != null;

    /// <summary>Delivers a push gift to the listeners, as the push service would.</summary>
    public static void RaiseSpecialGiftFromPush(ISpecialGift gift) => OnSpecialGiftFromPush?.Invoke(gift);

    /// <summary>Drops every listener (between runs in one process).</summary>
    public static void ClearListeners() => OnSpecialGiftFromPush = null;

    protected override void OnCreated()
    {
        Slot.Install(this);
        StubCalls.Record("OneSignalHelper.created");
    }
}
