using Frelvik.Game.Kernel.Logging;
using Frelvik.Game.Lobbies.Ports;

namespace Frelvik.Game.Lobbies.Gui;

/// <summary>A push-notification gift that arrives while the lobby is shown is passed on to the lobby stage.</summary>
public sealed partial class FVLobbyGUI
{
    public const string PUSH_GIFT_READY_LOG = "PushGift - FVLobbyGUI - OnPushNotificationGiftReady";

    // The app the screen listens to, kept so the same one is left on destruction.
    private ILobbyApp? pushGiftSource;

    private void SubscribePushGift()
    {
        pushGiftSource = LobbyPorts.App.ValueOrNull;
        pushGiftSource?.onPushNotificationGiftLoaded += OnPushNotificationGiftReady;
    }

    private void UnsubscribePushGift()
    {
        pushGiftSource?.onPushNotificationGiftLoaded -= OnPushNotificationGiftReady;
        pushGiftSource = null;
    }

    private void OnPushNotificationGiftReady()
    {
        LogManager.Slot.ValueOrNull?.Log(PUSH_GIFT_READY_LOG);
        raisePushNotificationGiftLoaded();
    }
}
