using System.Numerics;
using Frelvik.Game.Content;
using Frelvik.Game.Kernel.Helpers;
using Frelvik.Game.Kernel.Logging;
using Frelvik.Game.Store.Screens;
using Frelvik.Game.UI.Helpers;
using Frelvik.Game.UI.Screens;
using Frelvik.Platform.Ui;

namespace Frelvik.Game.Lobbies.Gui;

public sealed partial class FVLobbyGUI
{
    /// <summary>The top bar's premium-coin store button.</summary>
    public UiButton? openPremiumStoreButton { get; set; }

    /// <summary>The purchase message shown now, if any.</summary>
    public AbstractPurchaseSuccessfulScreen? purchaseSuccessfulScreen { get; private set; }

    /// <summary>Premium coins fly from the source to the premium balance (else to the premium store button), in front of the source and of any screen open over the lobby.</summary>
    public override void shootPremiumCoinsAnimationFromPosition(Vector3 shootingSourcePosition, float duration, int numberOfCoins)
    {
        var goal = premiumBalanceText?.Object ?? openPremiumStoreButton?.Object;
        if (goal == null)
        {
            return;
        }

        var target = goal.Position;
        var z = InFrontOfScreens(shootingSourcePosition.Z);
        Tools.ShootPremiumCoinsAt(shootingSourcePosition with { Z = z }, new Vector3(target.X, target.Y, z), duration, numberOfCoins);
    }

    /// <summary>
    /// Shows the purchase message with the coins bought; <paramref name="onClose"/> runs when its
    /// close animation ends, or at once when the message cannot be shown, so a purchase never waits on it.
    /// </summary>
    public override void displayPurchaseSuccessfulMessage(long amount, Action? onClose)
    {
        var template = ResourceManager.Slot.ValueOrNull?.LoadPrefab(PurchaseSuccessfulScreen.TEMPLATE_NAME, LobbyTag ?? string.Empty);
        var instance = template == null ? null : Engine.Instantiate(template, Object);
        var message = instance?.GetInChildren<AbstractPurchaseSuccessfulScreen>();
        if (instance == null || message == null)
        {
            LogManager.sharedManager.LogError("FVLobbyGUI: no purchase message to show");
            instance?.Destroy();
            onClose?.Invoke();
            return;
        }

        purchaseSuccessfulScreen = message;
        message.InitScreen(amount, () =>
        {
            purchaseSuccessfulScreen = null;
            onClose?.Invoke();
        });
    }

    // Coins bought in a store fly over it, whatever screen is open above the lobby.
    private static float InFrontOfScreens(float sourceZ) => Math.Min(sourceZ, ScreenManager.MAX_Z_ORDER) - 1f;

    private void PremiumStorePressed(UiButton pressed) => raiseOpenPremiumStore();
}
