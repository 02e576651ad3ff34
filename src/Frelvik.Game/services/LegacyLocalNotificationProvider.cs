using Frelvik.Game.Content.Localisation;
using Frelvik.Game.Kernel.Config;
using Frelvik.Game.Kernel.Logging;
using Frelvik.Game.Players.AppExtensions;
using Frelvik.Game.Players.Record;
using Frelvik.Platform.Core;

namespace Frelvik.Game.Services;

/// <summary>
/// The device's reminders as the timed collect schedules them, an extension beside the app root:
/// five collect reminders (one interval ahead, then after 1, 2, 4 and 7 days), the coin store's
/// reminder, the forgot-to-collect nudge (titled with the build's app name) and the gems-are-full
/// notice, each with its fixed id through <see cref="NotificationManager"/>. Without the player's
/// notifications switch they are only cancelled (the gems notice does not ask it). Titles and texts
/// are drawn at random from fixed lists and localized, except the nudge's and the notice's. Loop thread only.
/// </summary>
public sealed class LegacyLocalNotificationProvider : LocalNotificationsEnvrionmentExtension
{
    public const int FIRST_COLLECT_ID = 0;
    public const int COIN_STORE_COLLECT_ID = NotificationManager.coinStoreCollectNotificationID;
    public const int FORGOT_TO_COLLECT_ID = 6;
    public const int GEM_REFRESH_FULL_NOTIFICATION = 2;
    public const long FORGOT_TO_COLLECT_SECONDS = 600;
    public const string FORGOT_TO_COLLECT_TEXT = "Oops, you forgot to collect your free coins";
    public const string GEMS_FULL_TITLE = "Gems Galore!";
    public const string GEMS_FULL_TEXT = "Your gems are full! Enter to play now!";

    /// <summary>The reminders after the first one: 1, 2, 4 and 7 days.</summary>
    public static readonly IReadOnlyList<long> ReminderSeconds = [86_400, 172_800, 345_600, 604_800];

    public static readonly IReadOnlyList<string> o_TimeSpecificNotificationMessages =
    [
        "Your BONUS COINS are waiting! Get \u2018em while they\u2019re hot.",
    ];

    public static readonly IReadOnlyList<string> o_genericNotificationMessages =
    [
        "Your coins are waiting. Come and get them!",
        "Coins are waiting. Collect now!",
        "Your BONUS COINS are waiting! Get \u2018em while they\u2019re hot.",
        "Your bonus coins are waiting! Don\u2019t miss out!",
        "Know what time it is? BONUS TIME! Don\u2019t miss out!",
        "Tick tock, don\u2019t have a shock\u2026 But you\u2019re ready for another BONUS. Get it now!",
        "Collect your free coins now.",
        "Collect your bonus coins now!",
        "Your BONUS coins are waiting. Act now!",
    ];

    public static readonly IReadOnlyList<string> o_notificationHeaders =
    [
        "Your bonus is ready!", "READY FOR A BONUS?", "BOOST YOUR BALANCE.", "BONUS TIME!", "Take a bonus break.", "KACHING", "Psst\u2026",
    ];

    public static readonly IReadOnlyList<string> o_notificationHeadersCoinStore = ["IT\u2019S BONUS TIME", "CRAZY FOR COINS?"];

    public static readonly IReadOnlyList<string> o_notificationBodyCoinStore =
    [
        "PICK UP YOUR DAILY STORE BONUS NOW! GET COINS", "COME AND GET YOUR DAILY STORE BONUS. CLAIM COINS",
    ];

    private Player? player;

    public override void SetPlayer(Player player) => this.player = player;

    /// <summary>The regular collect's five reminders, <paramref name="bonusInterval"/> hours ahead and then after 1, 2, 4 and 7 days.</summary>
    public override void setAllCollectionNotifications(float bonusInterval)
    {
        if (!Allowed)
        {
            NotificationManager.CancelRegularCollectNotifications();
            return;
        }

        var first = Seconds(bonusInterval);
        NotificationManager.CancelRegularCollectNotifications();
        setCollectNotification(first, false, FIRST_COLLECT_ID);
        for (var i = 0; i < ReminderSeconds.Count; i++)
        {
            setCollectNotification(ReminderSeconds[i], true, FIRST_COLLECT_ID + 1 + i);
        }
    }

    /// <summary>The coin store's reminder <paramref name="bonusInterval"/> hours ahead, replacing the one before.</summary>
    public override void setCoinStoreCollectNotifications(float bonusInterval)
    {
        LogManager.Slot.ValueOrNull?.Log("LocalNotification setCoinStoreCollectNotifications");
        if (!Allowed)
        {
            NotificationManager.CancelCoinStoreCollectNotifications();
            return;
        }

        var delay = Seconds(bonusInterval);
        NotificationManager.CancelCoinStoreCollectNotifications();
        NotificationManager.SendNotification(player, Localized(Pick(o_notificationHeadersCoinStore)), Localized(Pick(o_notificationBodyCoinStore)), delay, COIN_STORE_COLLECT_ID);
    }

    /// <summary>The nudge 600 s ahead, titled with the build's app name (with the build's switch on).</summary>
    public override void setForgotToTakeCollectBonusNotification()
    {
        if (GameConfig.data is not { HAS_FORGOT_TO_COLLECT_NOTIFICATION: true } config)
        {
            return;
        }

        if (!Allowed)
        {
            NotificationManager.CancelSpecificNotification(FORGOT_TO_COLLECT_ID);
            return;
        }

        NotificationManager.SendNotification(player, config.APP_NAME, FORGOT_TO_COLLECT_TEXT, FORGOT_TO_COLLECT_SECONDS, FORGOT_TO_COLLECT_ID);
    }

    public override void removeForgotToTakeCollectBonusNotification()
    {
        if (GameConfig.data?.HAS_FORGOT_TO_COLLECT_NOTIFICATION == true)
        {
            NotificationManager.CancelSpecificNotification(FORGOT_TO_COLLECT_ID);
        }
    }

    /// <summary>The gems-are-full notice when the refill gems will fill up: the epochs still needed less the time since the last refill.</summary>
    public override void SetFullRefreshGemsNotification()
    {
        if (player is not { } owner || GameConfig.data is not { } config || Engine.CurrentOrNull is not { } engine)
        {
            return;
        }

        var missing = config.MaxRefreshGems - owner.getPremiumRefreshBalance();
        if (missing < 1 || config.GemsPerEpoch <= 0)
        {
            return;
        }

        var epochs = Math.Ceiling((float)missing / config.GemsPerEpoch);
        var last = owner.getLastGemCollectDate();
        var now = last.Kind == DateTimeKind.Local ? engine.WallClock.Now : engine.WallClock.UtcNow;
        var delay = (long)Math.Round((double)config.SecondsPerEpoch * epochs - (now - last).TotalSeconds);
        NotificationManager.SendNotification(owner, GEMS_FULL_TITLE, GEMS_FULL_TEXT, delay, GEM_REFRESH_FULL_NOTIFICATION);
    }

    /// <summary>Schedules one collect reminder: a random header; a random text of the generic list, or of the generic and time-specific lists together.</summary>
    public void setCollectNotification(long delay, bool isGeneric, int notificationId) =>
        NotificationManager.SendNotification(player, Localized(getRandomCollectionNotificationHeader()), Localized(getRandomCollectionNotificationBody(isGeneric)), delay, notificationId);

    public string getRandomCollectionNotificationHeader() => Pick(o_notificationHeaders);

    /// <summary>A text of the generic list, or (not generic) of the generic and time-specific lists together for this one draw.</summary>
    public string getRandomCollectionNotificationBody(bool isGeneric) =>
        Pick(isGeneric ? o_genericNotificationMessages : [.. o_genericNotificationMessages, .. o_TimeSpecificNotificationMessages]);

    public string getRandomCoinStoreCollectionNotificationHeader() => Pick(o_notificationHeadersCoinStore);

    public string getRandomCoinStoreCollectionNotificationBody() => Pick(o_notificationBodyCoinStore);

    /// <summary>Hours as whole seconds, halves to the even neighbour.</summary>
    public static long Seconds(float hours) => (long)Math.Round((double)hours * 3600d, MidpointRounding.ToEven);

    private bool Allowed => player?.getNotificationState() ?? false;

    private static string Pick(IReadOnlyList<string> items) => items[Engine.CurrentOrNull?.Random.Next(0, items.Count) ?? 0];

    private static string Localized(string key) => LocalizationManager.Slot.ValueOrNull?.GetTextValue(key) ?? key;
}
