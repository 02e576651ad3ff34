using Frelvik.Game.CasinoBuilder.Model;
using Frelvik.Game.Content;
using Frelvik.Game.Kernel.Logging;
using Frelvik.Platform.Json;

namespace Frelvik.Game.CasinoBuilder.World;

/// <summary>
/// The authored catalogue of which items may stand on which spot, a built-in content object
/// ("CasinoPlacementVariations.json" among the casino's built-in resources). Nothing in the running
/// game reads it: the item choice goes by each item's display attribute. Loop thread only.
/// </summary>
public sealed class CasinoPlacementVariations
{
    public const string OBJECT_NAME = "CasinoPlacementVariations";

    private static CasinoPlacementVariations? instance;

    public CasinoPlacementDefinition[] definitions { get; set; } = [];

    /// <summary>The built-in catalogue, read on first use and kept; an empty one (logged) when it is missing or unreadable.</summary>
    public static CasinoPlacementVariations Instance => instance ??= Load();

    /// <summary>The first definition of <paramref name="placement"/>, or none.</summary>
    public CasinoPlacementDefinition? GetDefinitionForPlacement(string placement) =>
        Array.Find(definitions, d => d.placement == placement);

    /// <summary>Forgets the kept catalogue, so the next use reads it again.</summary>
    internal static void Forget() => instance = null;

    private static CasinoPlacementVariations Load()
    {
        var text = ResourceManager.Slot.ValueOrNull?.LoadJsonAsset(OBJECT_NAME, CasinoDownloadingOptions.CASINO_BUNDLE);
        if (FieldSerializer.FromJson<CasinoPlacementVariations>(text, out var error) is { } read)
        {
            return read;
        }

        LogManager.Slot.ValueOrNull?.LogError("The placement variations cannot be read (" + error + "); none are offered");
        return new CasinoPlacementVariations();
    }
}
