using Frelvik.Game.Kernel.Logging;
using Frelvik.Game.Kernel.Registry;
using Frelvik.Game.Players.Data;
using Frelvik.Platform.Core;

namespace Frelvik.Game.CasinoBuilder.Model;

/// <summary>
/// The owned items: the one place that changes the casino model's item list, which it works on
/// directly (the model's own list, read at each call, so an adopted server copy is seen at once).
/// Every change saves the model. A scene object "InventoryManager" made on first use. Loop thread only.
/// </summary>
public sealed class InventoryManager : Component
{
    public const string OBJECT_NAME = "InventoryManager";

    /// <summary>Where the live manager is kept.</summary>
    public static readonly ServiceSlot<InventoryManager> Slot = new("InventoryManager.instance");

    /// <summary>The live manager; when none is alive a new scene object with one is made.</summary>
    public static InventoryManager instance => Slot.ValueOrNull is { IsAlive: true } live ? live : new SceneObject(OBJECT_NAME).Add<InventoryManager>();

    /// <summary>Whether a manager is alive (a component's own <see cref="Component.IsAlive"/> keeps that name).</summary>
    public static bool HasLiveInstance => Slot.ValueOrNull is { IsAlive: true };

    /// <summary>The casino model's list of owned items.</summary>
    public List<CollectibleItem> items => CasinoData.instance.CollectibleItems;

    /// <summary>Appends the item unless an owned item has its name; saves either way.</summary>
    public void AddItem(CollectibleItem item)
    {
        ArgumentNullException.ThrowIfNull(item);
        if (Find(item.itemName) == null)
        {
            items.Add(item);
        }

        save();
    }

    /// <summary>Empties the list and saves.</summary>
    public void RemoveAllItems()
    {
        items.Clear();
        save();
    }

    /// <summary>A copy of the owned items, in order.</summary>
    public CollectibleItem[] GetAll() => [.. items];

    /// <summary>The owned item of that name; none, with a warning, when the player does not have it.</summary>
    public CollectibleItem? GetItemByID(string itemID)
    {
        if (Find(itemID) is { } owned)
        {
            return owned;
        }

        LogManager.Slot.ValueOrNull?.LogWarnning("Tried to fetch a collectible item that the player does not have with item id " + itemID);
        return null;
    }

    /// <summary>Whether the player owns the item (a question about one not owned logs <see cref="GetItemByID"/>'s warning).</summary>
    public bool playerOwnsItem(string itemID) => GetItemByID(itemID) != null;

    public bool isInventoryEmpty() => items.Count == 0;

    /// <summary>Sets the level of the owned item of the same name and saves; nothing (and no save) when it is not owned.</summary>
    public void changeItemLevel(CollectibleItem item, int newLevel)
    {
        ArgumentNullException.ThrowIfNull(item);
        if (Find(item.itemName) is not { } owned)
        {
            return;
        }

        owned.level = newLevel;
        save();
    }

    /// <summary>Hands the list to the model, which saves and uploads it.</summary>
    public void save() => CasinoData.instance.SaveCollectibleItems(items);

    protected override void OnCreated() => Slot.Install(this);

    protected override void OnDestroyed()
    {
        if (ReferenceEquals(Slot.ValueOrNull, this))
        {
            Slot.Install(null);
        }
    }

    private CollectibleItem? Find(string itemName) => items.Find(owned => string.Equals(owned.itemName, itemName, StringComparison.Ordinal));
}
