using System.Numerics;
using Frelvik.Game.UI.Screens;
using Frelvik.Platform.Core;

namespace Frelvik.Game.Machines.Ports;

/// <summary>What the machine asks of the gifts and the inbox; the app installs it in <see cref="MachinePorts.Gifts"/>.</summary>
public interface IMachineGifts
{
    /// <summary>Hands the deep-link gifts and the push-gift announcements to <paramref name="machine"/>; the answer lets go of them.</summary>
    Action ListenForArrivals(Machine machine);

    /// <summary>From the machine's start on: the special gifts (one waiting is handed over at once) and, in builds with the inbox, its messages.</summary>
    Action ListenFromStart(Machine machine);

    /// <summary>
    /// Shows the special gift's screen over the machine; its claim hands the claim button and the
    /// screen to <paramref name="onClaim"/>. False (nothing shown) when the screen cannot be made.
    /// </summary>
    bool ShowSpecialGiftScreen(Machine machine, IMachineSpecialGift gift, Action<SceneObject, IMachineGiftScreen> onClaim);

    /// <summary>
    /// Fills a deep-link gift's screen the pause queue opened; its press hands the screen and the
    /// amounts after the multiplier (rounded up) to <paramref name="onClaim"/>. False when the screen is no deep-link gift screen.
    /// </summary>
    bool SetUpDeepLinkGiftScreen(Screen created, MachineDeepLinkGift gift, Action<IMachineGiftScreen, long, long> onClaim);

    /// <summary>The deep-link gift manager hears of the claim.</summary>
    void OnClaimedDeepLinkGift(MachineDeepLinkGift gift);

    /// <summary>The deep-link gift manager hears of the failed claim.</summary>
    void OnFailedToClaimDeepLinkGift(MachineDeepLinkGift gift);

    /// <summary>The toast that a push gift waits in the lobby.</summary>
    void ShowPushNotificationToast();

    /// <summary>The admin free-spins gift waiting for the machine of <paramref name="machineTag"/>, or null.</summary>
    MachineAdminFreeSpinsGift? AdminFreeSpinsGiftFor(string machineTag);

    /// <summary>The admin free-spins gift was taken.</summary>
    void ClearAdminFreeSpinsGift();

    /// <summary>Opens the inbox window under the machine for the context it was asked from.</summary>
    void OpenInbox(Machine machine, MachineInboxContext context);

    /// <summary>Sends a social gift from an inbox message; the answer shows on the machine.</summary>
    void SendGift(Machine machine, IReadOnlyList<string> recipients, MachineGiftType giftType);

    /// <summary>A pack bought from an inbox message: checked and credited once, then shown on the machine.</summary>
    void CreditInboxPurchase(Machine machine, string packId, string reciept, string saleId, Vector3 position);
}
