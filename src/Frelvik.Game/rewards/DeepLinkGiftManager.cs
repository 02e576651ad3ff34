using Frelvik.Game.Kernel.Diagnostics;
using Frelvik.Game.Kernel.Registry;
using Frelvik.Game.Players.Record;

namespace Frelvik.Game.Rewards;

// stub: records the calls; deep-link gifts come with the gifts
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

    /// <summary>A gift arrived through a deep link (its coins).</summary>
    public event Action<long>? OnReceivedDeepLinkGift;

    /// <summary>Hands a gift that arrived before the lobby was ready to its handlers.</summary>
    public void HandlePendingDeepLinkGift() => StubCalls.Record("DeepLinkGiftManager.HandlePendingDeepLinkGift");

    public void HidePushNotificationToast() => StubCalls.Record("DeepLinkGiftManager.HidePushNotificationToast");

    internal void RaiseReceivedDeepLinkGift(long coins) => OnReceivedDeepLinkGift?.Invoke(coins);
}
