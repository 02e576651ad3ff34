using Frelvik.Platform.Json;

namespace Frelvik.Game.CasinoBuilder.Model;

/// <summary>The storage catalogue as its content asset "StorageDefinitions" holds it.</summary>
public sealed class StorageDefinitions
{
    [Saved("_definitions")]
    public List<StorageDefinition> definitions { get; set; } = [];
}
