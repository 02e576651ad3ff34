using Frelvik.Platform.Json;

namespace Frelvik.Game.CasinoBuilder.Model;

/// <summary>The item catalogue as content: the JSON asset "Items" of the casino's content ("_items").</summary>
public sealed class ItemDefinitions
{
    [Saved("_items")]
    public ItemDefinition[] items { get; set; } = [];
}
