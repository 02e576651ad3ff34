using Frelvik.Game.Kernel.Diagnostics;
using Frelvik.Game.Kernel.Registry;
using Frelvik.Game.Players.Record;

namespace Frelvik.Game.Rewards;

// stub: records the calls; the deep-link reading and its server check come with the deep links
/// <summary>Gifts carried by deep links.</summary>
public sealed class DeepLinkGiftManager
{
    private Player? player;

    /// <summary>Where the run's deep-link gift manager is kept.</summary>
    public static readonly ServiceSlot<DeepLinkGiftManager> Slot = new("DeepLinkGiftManager.instance");

    /// <summary>The run's deep-link gift manager; installed by the host.</summary>
    public static DeepLinkGiftManager instance => Slot.Value;

    public Player? m_player
    {
        get => player;
        set
        {
            player = value;
            StubCalls.Record("DeepLinkGiftManager.m_player");
        }
    }

    /// <summary>A gift arrived through a deep link and was checked by the server.</summary>
    public event Action<DeepLinkGiftData>? OnReceivedDeepLinkGift;

    /// <summary>Hands a gift that arrived before the lobby was ready to its handlers.</summary>
    public void HandlePendingDeepLinkGift() => StubCalls.Record("DeepLinkGiftManager.HandlePendingDeepLinkGift");

    public void HidePushNotificationToast() => StubCalls.Record("DeepLinkGiftManager.HidePushNotificationToast");

    /// <summary>The player claimed the gift (reported as "DEEP_LINK_GIFT").</summary>
    public void OnClaimedGift(DeepLinkGiftData giftData) => StubCalls.Record($"DeepLinkGiftManager.OnClaimedGift({giftData?.Status})");

    /// <summary>The gift could not be claimed.</summary>
    public void OnFailedToClaimGift(DeepLinkGiftData giftData) => StubCalls.Record($"DeepLinkGiftManager.OnFailedToClaimGift({giftData?.Status})");

    /// <summary>Delivers a checked gift to the listeners (tests and scenes).</summary>
    public void RaiseReceivedDeepLinkGift(DeepLinkGiftData giftData) => OnReceivedDeepLinkGift?.Invoke(giftData);
}
