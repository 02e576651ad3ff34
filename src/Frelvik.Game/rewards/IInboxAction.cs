using System.Numerics;

namespace Frelvik.Game.Rewards;

/// <summary>The kind of an inbox action.</summary>
public enum InboxActionType
{
    INBOX_GIFT = 0,
    INBOX_DISCOUNT = 1,
    INBOX_FB_GIFT = 2,
    INBOX_OPEN_MACHINE = 3,
    INBOX_SINGLE_PACK = 4,
    INBOX_INFO_MESSAGE = 5,
    INBOX_FREE_SPINS_GIFT = 6,
}

/// <summary>
/// One action of an inbox message: it decides when the claim goes to the server (<see cref="PreClaim"/>,
/// given the service's claim step, which takes "hidden") and delivers its effect once the server approved
/// it (<see cref="ApplyAction"/>), by raising its events, which the inbox service relays.
/// </summary>
public interface IInboxAction
{
    event Action<long, Vector3>? OnAddBalance;

    event Action<long, Vector3>? OnAddPremiumBalance;

    event Action? OnOpenStore;

    event Action? OnOpenPremiumStore;

    event Action<int, int, IReadOnlyList<string>>? OnFreeSpinsAdd;

    event Action<InboxPack, string, string, Vector3>? onPurchase;

    event Action<IReadOnlyList<string>, FBGiftsService.GIFT_TYPE>? OnSendGift;

    event Action? onStageOpen;

    InboxActionType type { get; }

    void ApplyAction();

    void PreClaim(Action<bool> claim);

    void RegisterMessageDisplay(IInboxMessageDisplay display);

    bool CanBeDeleted();

    /// <summary>The message left the inbox (or was never kept): the action lets go of what it listens to.</summary>
    void onMessageRemoved();
}

/// <summary>What an inbox action sees of its message's display on the inbox screen.</summary>
public interface IInboxMessageDisplay
{
    string messageId { get; }

    /// <summary>Where coins fly from: the claim button's world position.</summary>
    Vector3 claimButtonPosition { get; }

    /// <summary>The display shows a download's progress (a machine message's).</summary>
    bool isProgressDisplay { get; }

    /// <summary>The display left the screen (the inbox closed).</summary>
    bool isDestroyed { get; }

    void SetProgress(float progress);

    void SetProgressMode(bool downloading);
}

/// <summary>The eight events of every action, raised only when they have a listener.</summary>
public abstract class InboxActionBase : IInboxAction
{
    public event Action<long, Vector3>? OnAddBalance;

    public event Action<long, Vector3>? OnAddPremiumBalance;

    public event Action? OnOpenStore;

    public event Action? OnOpenPremiumStore;

    public event Action<int, int, IReadOnlyList<string>>? OnFreeSpinsAdd;

    public event Action<InboxPack, string, string, Vector3>? onPurchase;

    public event Action<IReadOnlyList<string>, FBGiftsService.GIFT_TYPE>? OnSendGift;

    public event Action? onStageOpen;

    public abstract InboxActionType type { get; }

    protected bool HearsStore => OnOpenStore != null;

    public abstract void ApplyAction();

    public abstract void PreClaim(Action<bool> claim);

    public virtual void RegisterMessageDisplay(IInboxMessageDisplay display)
    {
    }

    public virtual bool CanBeDeleted() => true;

    public virtual void onMessageRemoved()
    {
    }

    protected void RaiseAddBalance(long coins, Vector3 from) => OnAddBalance?.Invoke(coins, from);

    protected void RaiseAddPremiumBalance(long premium, Vector3 from) => OnAddPremiumBalance?.Invoke(premium, from);

    protected void RaiseOpenStore() => OnOpenStore?.Invoke();

    protected void RaiseOpenPremiumStore() => OnOpenPremiumStore?.Invoke();

    protected void RaiseFreeSpinsAdd(int spins, int bet, IReadOnlyList<string> machines) => OnFreeSpinsAdd?.Invoke(spins, bet, machines);

    protected void RaisePurchase(InboxPack pack, string receipt, string saleId, Vector3 from) => onPurchase?.Invoke(pack, receipt, saleId, from);

    protected void RaiseSendGift(IReadOnlyList<string> recipients, FBGiftsService.GIFT_TYPE giftType) => OnSendGift?.Invoke(recipients, giftType);

    protected void RaiseStageOpen() => onStageOpen?.Invoke();
}
