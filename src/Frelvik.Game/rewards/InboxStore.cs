using Frelvik.Game.Kernel.Registry;

namespace Frelvik.Game.Rewards;

/// <summary>A one-pack offer of an inbox message: the store product it is bought as, its price and what it gives.</summary>
public sealed record InboxPack(string ProductId, double Price, long Coins, long FreeCoins, long PremiumCoins)
{
    public long TotalCoins => Coins + FreeCoins;
}

/// <summary>
/// What the inbox asks of the coin store: a discount set on its packs, a message's pack bought (noted as
/// that pack first, so a delivery recovered later is credited as it) and the store's loading screen for a
/// visible claim. The app installs it; without it a discount only opens the store and a pack is not sold.
/// </summary>
public interface IInboxStore
{
    void ApplyDiscount(string itemId, string discountId, int coinPercent, int diamondPercent);

    /// <summary>Buys <paramref name="pack"/> of sale <paramref name="saleId"/>; a delivery's receipt reaches <paramref name="onDelivered"/>. False when no store can sell it.</summary>
    bool Buy(InboxPack pack, string saleId, Action<string> onDelivered);

    void StartLoading(float timeoutSeconds);

    void StopLoading();
}

/// <summary>Where the app keeps the inbox's way to the coin store.</summary>
public static class InboxStore
{
    public static readonly ServiceSlot<IInboxStore> Slot = new("InboxStore");
}
