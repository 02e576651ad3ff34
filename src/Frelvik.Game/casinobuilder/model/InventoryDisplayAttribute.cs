using Frelvik.Platform.Json;

namespace Frelvik.Game.CasinoBuilder.Model;

/// <summary>An item's picture in the item pickers.</summary>
public sealed class InventoryDisplayAttribute
{
    [Saved("_inventorySpriteName")]
    public string inventorySpriteName { get; set; } = string.Empty;
}
