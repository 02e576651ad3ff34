using Frelvik.Game.Kernel.Logging;
using Frelvik.Game.Players.Data;
using Frelvik.Platform.Core;

namespace Frelvik.Game.CasinoBuilder.Model;

/// <summary>
/// What an opened crate gives: one item of its storage-catalogue entry (a <see cref="eCrateType.FIXED"/>
/// crate its fixed item), or, for an item the player owns, that item's premium price as a refund;
/// and an amount of coins. A new item joins the inventory at once, before any screen shows it;
/// the coins and a refund are paid by the storage screen when the player collects. A crate whose
/// entry is missing or lists no item, or a fixed crate without its item, gives no item (logged),
/// only the coins. Draws come from the engine's random source unless one is given.
/// </summary>
public static class CrateOpener
{
    /// <summary>The possible coin amounts of a crate, each entry drawn with equal chance (so 175 comes twice as often).</summary>
    public static readonly IReadOnlyList<int> weightsForCoinRewards = [50, 300, 75, 275, 100, 250, 125, 225, 150, 200, 175, 175];

    /// <summary>The item (when the crate gives one), then the coins.</summary>
    public static List<CrateContents> OpenCrate(Crate crate, IRandomSource? random = null)
    {
        ArgumentNullException.ThrowIfNull(crate);
        random ??= Engine.Current.Random;
        var contents = new List<CrateContents>();
        if (GetRandomItemIdFromCrate(crate, random) is { } item)
        {
            contents.Add(item);
        }

        contents.Add(GetRandomCoinAmountForCrate(random));
        return contents;
    }

    /// <summary>The crate's item as contents of type <see cref="eCrateContentsType.ITEM"/>; none (logged) when the crate holds no item it can give.</summary>
    public static CrateContents? GetRandomItemIdFromCrate(Crate crate, IRandomSource? random = null)
    {
        ArgumentNullException.ThrowIfNull(crate);
        if (DrawItemId(crate, random ?? Engine.Current.Random) is not { } itemId)
        {
            return null;
        }

        var inventory = InventoryManager.instance;
        if (inventory.playerOwnsItem(itemId))
        {
            return new CrateContents { itemId = itemId, type = eCrateContentsType.ITEM, isDuplicate = true, amount = RefundOf(itemId) };
        }

        inventory.AddItem(new CollectibleItem(itemId));
        return new CrateContents { itemId = itemId, type = eCrateContentsType.ITEM };
    }

    /// <summary>One of <see cref="weightsForCoinRewards"/>, each entry with equal chance.</summary>
    public static CrateContents GetRandomCoinAmountForCrate(IRandomSource? random = null) =>
        new() { type = eCrateContentsType.COINS, amount = weightsForCoinRewards[(random ?? Engine.Current.Random).Next(0, weightsForCoinRewards.Count)] };

    /// <summary>
    /// The id the crate gives: a fixed crate's item, or one of its entry's items with equal chance
    /// (the kind does not change the draw); none (logged) when there is none to give.
    /// </summary>
    public static string? DrawItemId(Crate crate, IRandomSource random)
    {
        ArgumentNullException.ThrowIfNull(crate);
        ArgumentNullException.ThrowIfNull(random);
        var log = LogManager.sharedManager;
        if (crate.CrateType == eCrateType.FIXED)
        {
            if (string.IsNullOrEmpty(crate.FixedItem))
            {
                log.LogError("A fixed crate without its item gives no item");
                return null;
            }

            return crate.FixedItem;
        }

        var items = StorageManager.GetDefinitionsForId(crate.crateId)?.storageContentAttribute.storageItemsList.Where(id => !string.IsNullOrEmpty(id)).ToList();
        if (items is not { Count: > 0 })
        {
            log.LogError("The storage catalogue has no items for the crate \"" + crate.crateId + "\"; the crate gives no item");
            return null;
        }

        return items[random.Next(0, items.Count)];
    }

    // A duplicate pays the item's premium price; an item the catalogue does not know pays nothing (logged), and never below 0.
    private static long RefundOf(string itemId)
    {
        if (ItemManager.GetItemForId(itemId) is not { } definition)
        {
            LogManager.sharedManager.LogError("The crate's item \"" + itemId + "\" is not in the item catalogue; its duplicate refunds nothing");
            return 0;
        }

        return Math.Max(0, definition.purchasableAttribute.premiumCost);
    }
}
