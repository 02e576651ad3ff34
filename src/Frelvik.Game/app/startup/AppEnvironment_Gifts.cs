/*
 * Brings gifts to whoever shows them, whichever comes first, the gift or the listener. The server
 * check completes in manageSpecialGift, which passes its gift to openSpecialGiftScreen; that
 * either calls the listeners or parks the gift until subscribeToSpecialGift collects it. Push
 * gifts take a separate route, a stored gift plus an event, and onFBInit records that Facebook is
 * ready.
 */
using Frelvik.Game.Kernel.Logging;
using Frelvik.Game.Rewards;
using Frelvik.Game.Services;
using Frelvik.Game.Social;

namespace Frelvik.Game.App.Startup;

public sealed partial class AppEnvironment
{
    /// <summary>
    /// Holds one gift at most: a second one arriving before anybody listens replaces the first.
    /// </summary>
    private ISpecialGift? pendingSpecialGift;

    /// <summary>Adds the listener; a gift that arrived while nobody listened is handed to it at once, once.</summary>
    public void subscribeToSpecialGift(Action<ISpecialGift> listener)
    {
        onSpecialGift += listener;
        if (pendingSpecialGift is { } gift)
        {
            // Emptied before the call, so a listener that subscribes again from inside its handler
            // does not receive the same gift twice.
            pendingSpecialGift = null;
            onSpecialGift?.Invoke(gift);
        }
    }

    public void unsubscribeFromSpecialGift(Action<ISpecialGift> listener) => onSpecialGift -= listener;

    /// <summary>Completion of the server's special-gift check.</summary>
    public void manageSpecialGift()
    {
        if (specialGiftService is { m_HasSpecialGift: true } service)
        {
            openSpecialGiftScreen(service.m_Gift);
        }
        else
        {
            LogManager.sharedManager.Log("no special gift for user");
        }
    }

    public void openSpecialGiftScreen(ISpecialGift gift)
    {
        ArgumentNullException.ThrowIfNull(gift);
        if (onSpecialGift != null)
        {
            onSpecialGift(gift);
        }
        else
        {
            pendingSpecialGift = gift;
        }

        LogManager.sharedManager.Log(gift.Message);
    }

    public void OnSpecialGiftFromPush(ISpecialGift pushGift)
    {
        LogManager.sharedManager.Log("PushGift - AppEnvironment - Received push notification special gift, notifying to listeners (lobby/machine)");
        // Stored first because the event carries no gift; a listener finds it already in place.
        pendingPushNotificationGift = pushGift;
        onPushNotificationGiftLoaded?.Invoke();
    }

    /// <summary>The Facebook SDK finished its initialisation.</summary>
    public void onFBInit()
    {
        // Set even without a player, since the resume path reads it to decide whether to activate
        // the Facebook app.
        wasFacebookInitialized = true;
        if (player != null)
        {
            FacebookManager.instance.getFacebookDetails(player, null, null);
            FirebaseAnalyticsManager.SetFacebookIdProperty(player.getFacebookID());
        }
    }
}
