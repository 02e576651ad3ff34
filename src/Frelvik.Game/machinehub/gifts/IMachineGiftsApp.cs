using Frelvik.Game.Rewards;

namespace Frelvik.Game.MachineHub.Gifts;

/// <summary>What the gifts road hears from the app root: its special gifts and its push-gift announcements.</summary>
public interface IMachineGiftsApp
{
    /// <summary>Adds the listener; a gift that waited for one is handed to it at once.</summary>
    void subscribeToSpecialGift(Action<ISpecialGift> listener);

    void unsubscribeFromSpecialGift(Action<ISpecialGift> listener);

    /// <summary>Raised when a push-notification gift was loaded (the app keeps it pending).</summary>
    event Action? onPushNotificationGiftLoaded;
}
