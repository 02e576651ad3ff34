using Frelvik.Game.CasinoBuilder.Model;
using Frelvik.Game.Kernel.Logging;
using Frelvik.Game.Players.Data;
using Frelvik.Game.Players.Record;

namespace Frelvik.Game.CasinoBuilder.Lobbies;

/// <summary>What buying a casino item with premium coins came to.</summary>
public enum eCasinoItemPurchaseResult
{
    /// <summary>The item is owned and its price is paid, both in one commit.</summary>
    BOUGHT,

    /// <summary>The premium balance is below the price: nothing changed (the caller opens the premium store).</summary>
    NOT_ENOUGH_PREMIUM,

    /// <summary>Nothing changed: the item is owned already, its price is negative, or the commit failed (logged).</summary>
    REFUSED,
}

/// <summary>
/// Buys a catalogue item with premium coins: the item joins the inventory and its price leaves the
/// premium balance in one commit of the player's store, so a failure at any point leaves neither
/// (never a charge without the item, never the item without the charge). Loop thread only.
/// </summary>
public static class CasinoItemPurchase
{
    /// <summary>Buys <paramref name="item"/> for <paramref name="player"/> (see the type's notes).</summary>
    public static eCasinoItemPurchaseResult Buy(IPlayer player, ItemDefinition item)
    {
        ArgumentNullException.ThrowIfNull(player);
        ArgumentNullException.ThrowIfNull(item);
        var log = LogManager.Slot.ValueOrNull;
        var cost = item.purchasableAttribute.premiumCost;
        if (cost < 0)
        {
            log?.LogError("The item " + item.id + " has a negative premium price (" + cost + "); it is not sold");
            return eCasinoItemPurchaseResult.REFUSED;
        }

        if (player.getPremiumBalance() < cost)
        {
            return eCasinoItemPurchaseResult.NOT_ENOUGH_PREMIUM;
        }

        var inventory = InventoryManager.instance;
        if (inventory.items.Exists(owned => string.Equals(owned.itemName, item.id, StringComparison.Ordinal)))
        {
            // Adding an owned item changes nothing, so its price would buy nothing.
            log?.LogWarnning("The item " + item.id + " is owned already; it is not bought again");
            return eCasinoItemPurchaseResult.REFUSED;
        }

        try
        {
            PlayerCommit.Run(player, () =>
            {
                inventory.AddItem(new CollectibleItem(item.id));
                player.addPremiumBalance(-cost);
            });
        }
        catch (Exception error) when (error is not OutOfMemoryException)
        {
            // The undone commit reads the stored casino model back; one never stored keeps its
            // memory, so the item (not owned before) is taken out here too.
            inventory.items.RemoveAll(owned => string.Equals(owned.itemName, item.id, StringComparison.Ordinal));
            log?.LogError("The item " + item.id + " could not be bought (" + error.Message + "); nothing was charged");
            return eCasinoItemPurchaseResult.REFUSED;
        }

        return eCasinoItemPurchaseResult.BOUGHT;
    }
}
