using Frelvik.Platform.Json;

namespace Frelvik.Game.CasinoBuilder.Model;

/// <summary>
/// One entry of the item catalogue: an id and the aspects the item has (a slot machine placed in
/// the casino, a picture in the pickers, its spots and art in the casino world, a part of the
/// emblem, a price in premium coins). Read from content, never written.
/// </summary>
public sealed class ItemDefinition
{
    [Saved("_id")]
    public string id { get; set; } = string.Empty;

    /// <summary>The machine tag when the item is a slot machine placed in the casino.</summary>
    public MachineAttribute machineAttribute { get; set; }

    [Saved("_inventoryDisplayAttribute")]
    public InventoryDisplayAttribute inventoryDisplayAttribute { get; set; } = new();

    [Saved("_casinoViewDisplayAttribute")]
    public CasinoViewDisplayAttribute casinoViewDisplayAttribute { get; set; } = new();

    public EmblemAttribute emblemAttribute { get; set; }

    /// <summary>The price in premium coins; also what a duplicate from a crate pays back.</summary>
    [Saved("_purchasableAttribute")]
    public PurchasableAttribute purchasableAttribute { get; set; } = new();

    /// <summary>Whether the item is a part of the emblem (its emblem sprite name is set).</summary>
    public bool hasEmblem() => !string.IsNullOrEmpty(emblemAttribute.spriteName);

    /// <summary>Whether the item may stand on the casino world's spot <paramref name="placement"/>.</summary>
    public bool hasPlacement(string placement) => casinoViewDisplayAttribute.placements.Contains(placement, StringComparer.Ordinal);
}
