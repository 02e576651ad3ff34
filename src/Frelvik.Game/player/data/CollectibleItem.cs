using Frelvik.Platform.Json;

namespace Frelvik.Game.Players.Data;

/// <summary>One owned item of the casino's inventory: an item id of the item catalogue and its level.</summary>
public sealed class CollectibleItem
{
    public CollectibleItem()
    {
    }

    public CollectibleItem(string name)
    {
        itemName = name;
    }

    public string itemName { get; set; } = string.Empty;

    public int level { get; set; }

    /// <summary>A new item read from its JSON ("itemName", "level"); an unreadable text gives an item of no name (logged).</summary>
    public static CollectibleItem CreateFromJSON(string json)
    {
        var item = new CollectibleItem();
        if (!FieldSerializer.FromJsonOverwrite(json, item, out var error))
        {
            Persistence.PlayerPreferencesWriter.Log.Error("Collectible item cannot be read (" + error + ")");
        }

        return item;
    }

    /// <summary>The item's JSON: "itemName", "level".</summary>
    public string SaveToString() => FieldSerializer.ToJson(this);
}
