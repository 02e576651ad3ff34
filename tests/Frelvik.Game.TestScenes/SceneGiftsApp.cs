/*
 * Keeps the special-gift listeners in one delegate and hands each raised gift to them
 * synchronously, in subscription order; the push-notification event accepts handlers but stores
 * none, so it never fires.
 */
using Frelvik.Game.MachineHub.Gifts;
using Frelvik.Game.Rewards;

namespace Frelvik.Game.TestScenes;

// The app root's special gifts as the scene raises them.
internal sealed class SceneGiftsApp : IMachineGiftsApp
{
    private Action<ISpecialGift>? listeners;

    public event Action? onPushNotificationGiftLoaded
    {
        add { }
        remove { }
    }

    public void subscribeToSpecialGift(Action<ISpecialGift> listener) => listeners += listener;

    public void unsubscribeFromSpecialGift(Action<ISpecialGift> listener) => listeners -= listener;

    public void Raise(ISpecialGift gift) => listeners?.Invoke(gift);
}
