using System.Numerics;
using Frelvik.Game.Kernel.Diagnostics;
using Frelvik.Game.Players.Record;
using Frelvik.Game.SpinEngine.Stages;

namespace Frelvik.Game.Rewards;

// stub: records the calls; the inbox holds no messages of its own yet (no poll of the server), its
// events are raised by whoever stands in for it (tests and scenes)
/// <summary>The player's inbox of messages and gifts.</summary>
public sealed class InboxService
{
    private InboxService()
    {
    }

    /// <summary>The run's inbox; it lives as long as the run here.</summary>
    public static InboxService instance { get; } = new();

    /// <summary>True while the inbox can be listened to.</summary>
    public bool IsAlive => true;

    private readonly HashSet<string> discountPromotionIds = [];

    /// <summary>True while the inbox holds a discount action of <paramref name="promotionId"/> (none here until one is held with <see cref="HoldDiscountPromotion"/>).</summary>
    public bool hasDiscountPromotionID(string? promotionId) => promotionId != null && discountPromotionIds.Contains(promotionId);

    /// <summary>Puts a discount action of <paramref name="promotionId"/> in the inbox or takes it out (tests and scenes).</summary>
    public void HoldDiscountPromotion(string promotionId, bool held = true)
    {
        ArgumentNullException.ThrowIfNull(promotionId);
        if (held)
        {
            discountPromotionIds.Add(promotionId);
        }
        else
        {
            discountPromotionIds.Remove(promotionId);
        }
    }

    public static void Setup(Player player) => StubCalls.Record("InboxService.Setup");

    public static void PollInbox(Action onPollComplete) => StubCalls.Record("InboxService.PollInbox");

    /// <summary>The race client the inbox hands to machines opened from it.</summary>
    public static IStageData? RaceData { get; private set; }

    /// <summary>The missions payload the inbox hands to machines opened from it.</summary>
    public static IStageData? DailyMissionsStageData { get; private set; }

    public static void setRaceData(IStageData? data)
    {
        RaceData = data;
        StubCalls.Record("InboxService.setRaceData");
    }

    public static void setDailyMissionsStageData(IStageData? data)
    {
        DailyMissionsStageData = data;
        StubCalls.Record("InboxService.setDailyMissionsStageData");
    }

    /// <summary>
    /// The store delivered a pack the player bought from an inbox message: the pack's id in the
    /// store's catalogue, the store's receipt, the sale id and the world position its coins fly from.
    /// The receipt is not checked yet.
    /// </summary>
    public static event Action<string, string, string, Vector3>? onPurchase;

    internal static void RaisePurchase(string packId, string reciept, string saleId, Vector3 position) => onPurchase?.Invoke(packId, reciept, saleId, position);

    /// <summary>The number of messages changed (the new count).</summary>
    public static event Action<int>? onMessageCountChange;

    /// <summary>A message credited coins (the amount, the world position the coins fly from).</summary>
    public static event Action<long, Vector3>? onBalanceAdd;

    /// <summary>A message credited premium coins (the amount, the world position they fly from).</summary>
    public static event Action<long, Vector3>? onPremiumBalanceAdd;

    /// <summary>A message asked for the coin store.</summary>
    public static event Action? OnOpenStore;

    /// <summary>A message asked for the premium store.</summary>
    public static event Action? OnOpenPremiumStore;

    /// <summary>A message opens a machine.</summary>
    public static event Action? onStageOpen;

    /// <summary>The messages in the inbox; none here until a count is raised.</summary>
    public static int messageCount { get; private set; }

    /// <summary>Sets the message count and tells the listeners, as a poll's answer would.</summary>
    public static void RaiseMessageCountChange(int count)
    {
        messageCount = count;
        onMessageCountChange?.Invoke(count);
    }

    /// <summary>Tells the listeners a message credited coins; the listeners credit them.</summary>
    public static void RaiseBalanceAdd(long amount, Vector3 position) => onBalanceAdd?.Invoke(amount, position);

    /// <summary>Tells the listeners a message credited premium coins; the listeners credit them.</summary>
    public static void RaisePremiumBalanceAdd(long amount, Vector3 position) => onPremiumBalanceAdd?.Invoke(amount, position);

    public static void RaiseOpenStore() => OnOpenStore?.Invoke();

    public static void RaiseOpenPremiumStore() => OnOpenPremiumStore?.Invoke();

    public static void RaiseStageOpen() => onStageOpen?.Invoke();

    /// <summary>A message sends a social gift (the recipients' ids, the gift's kind).</summary>
    public static event Action<IReadOnlyList<string>, FBGiftsService.GIFT_TYPE>? onSendGift;

    /// <summary>A message grants free spins (the spins, the bet, the machines they may be played on).</summary>
    public static event Action<int, int, IReadOnlyList<string>>? onFreeSpinsGiftAdd;

    public static void RaiseSendGift(IReadOnlyList<string> recipients, FBGiftsService.GIFT_TYPE giftType) => onSendGift?.Invoke(recipients, giftType);

    public static void RaiseFreeSpinsGiftAdd(int freeSpins, int bet, IReadOnlyList<string> machineTags) => onFreeSpinsGiftAdd?.Invoke(freeSpins, bet, machineTags);
}
