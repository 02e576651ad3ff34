using System.Globalization;
using Frelvik.Game.Rewards;
using Frelvik.Platform.Notifications;

namespace Frelvik.Game.Services;

// A push whose additional data holds "coins" becomes a special gift: received in focus, or opened
// by the player whatever the focus. A value that is no whole number of 1 or more makes no gift and is logged.
public sealed partial class OneSignalHelper
{
    /// <summary>A push arrived while the app runs: a gift only when the app is in focus.</summary>
    public static void HandleNotificationReceived(PushNotification notification)
    {
        ArgumentNullException.ThrowIfNull(notification);
        Log.Log($"OneSignalHelper - HandleNotificationReceived - title: {notification.Title}, message: {notification.Message}, in focus: {(notification.IsAppInFocus ? "True" : "False")}");
        if (notification.IsAppInFocus && notification.AdditionalData is { } data && data.ContainsKey("coins"))
        {
            GiftFromPush(data["coins"]);
        }
    }

    /// <summary>The player opened a push: a gift whatever the focus.</summary>
    public static void HandleNotificationOpened(PushNotification notification)
    {
        ArgumentNullException.ThrowIfNull(notification);
        Log.Log($"OneSignalHelper - HandleNotificationOpened - title: {notification.Title}, message: {notification.Message}, in focus: {(notification.IsAppInFocus ? "True" : "False")}");
        if (notification.AdditionalData is { } data && data.ContainsKey("coins"))
        {
            GiftFromPush(data["coins"]);
        }
    }

    /// <summary>The coins of a push as a whole number, or null (with the reason logged) when it is none.</summary>
    public static long? ParsePushCoins(string? value)
    {
        if (long.TryParse(value?.Trim(), NumberStyles.AllowLeadingSign, CultureInfo.InvariantCulture, out var coins) && coins > 0)
        {
            return coins;
        }

        Log.LogError("OneSignalHelper - the push's \"coins\" value '" + value + "' is no whole number of 1 or more; no gift");
        return null;
    }

    private static void GiftFromPush(string value)
    {
        if (ParsePushCoins(value) is not { } coins)
        {
            return;
        }

        RaiseSpecialGiftFromPush(new SpecialGift(string.Empty) { Coins = coins });
    }
}
