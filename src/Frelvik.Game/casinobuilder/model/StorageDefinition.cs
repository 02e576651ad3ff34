using Frelvik.Platform.Json;

namespace Frelvik.Game.CasinoBuilder.Model;

/// <summary>
/// One entry of the storage catalogue: a crate id, the sprite that shows such a crate, and the
/// item ids of the item catalogue one of which a crate of that id gives. Content: read, never written.
/// </summary>
public sealed class StorageDefinition
{
    [Saved("_id")]
    public string id { get; set; } = string.Empty;

    [Saved("_storageDisplayAttribute")]
    public StorageDisplayAttribute storageDisplayAttribute { get; set; } = new();

    [Saved("_storageConentAttribute")]
    public StorageContentAttribute storageContentAttribute { get; set; } = new();
}

/// <summary>How a crate of a storage-catalogue entry is shown.</summary>
public sealed class StorageDisplayAttribute
{
    [Saved("_storageSpriteName")]
    public string storageSpriteName { get; set; } = string.Empty;

    /// <summary>The crate's sprite (the same value as <see cref="storageSpriteName"/>).</summary>
    [NotSaved]
    public string inventorySpriteName
    {
        get => storageSpriteName;
        set => storageSpriteName = value;
    }
}

/// <summary>What a crate of a storage-catalogue entry can give.</summary>
public sealed class StorageContentAttribute
{
    [Saved("_storageItemsList")]
    public List<string> storageItemsList { get; set; } = [];
}
