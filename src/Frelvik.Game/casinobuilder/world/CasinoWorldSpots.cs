using Frelvik.Game.CasinoBuilder.Model;
using Frelvik.Game.Content;
using Frelvik.Game.Kernel.Logging;
using Frelvik.Platform.Json;

namespace Frelvik.Game.CasinoBuilder.World;

/// <summary>One spot of the casino world: its tag, the section it stands in, the kind of item it takes and the items offered for it.</summary>
public sealed class CasinoWorldSpot
{
    public string tag { get; set; } = string.Empty;

    public string section { get; set; } = string.Empty;

    public string kind { get; set; } = string.Empty;

    public string[] items { get; set; } = [];

    /// <summary>The kind as its enumeration value; none for an unknown kind.</summary>
    public CasinoItemKind? Kind => Enum.TryParse<CasinoItemKind>(kind, ignoreCase: true, out var parsed) ? parsed : null;
}

/// <summary>
/// The casino world's spots as data: the built-in asset "CasinoWorldSpots" of the casino's content
/// (resources/fv_casinobuilder/CasinoWorldSpots.json): the sections in their opening order, the coin
/// pile's spot and, per spot, its tag, section, kind and the item ids that fit it (the catalogue's
/// placements say the same from the items' side). An unreadable asset is logged and has no spots.
/// </summary>
public sealed class CasinoWorldSpots
{
    public const string ASSET = "CasinoWorldSpots";

    public string[] sections { get; set; } = [];

    public string coinPileSpot { get; set; } = string.Empty;

    public CasinoWorldSpot[] spots { get; set; } = [];

    /// <summary>The built-in spots; none (logged) when the asset is missing or unreadable.</summary>
    public static CasinoWorldSpots Load()
    {
        var text = ResourceManager.Slot.ValueOrNull?.LoadJsonAsset(ASSET, CasinoDownloadingOptions.CASINO_BUNDLE);
        return Parse(text);
    }

    /// <summary>The spots of a JSON text; none (logged) when it cannot be read.</summary>
    public static CasinoWorldSpots Parse(string? text)
    {
        if (FieldSerializer.FromJson<CasinoWorldSpots>(text, out var error) is { } spots)
        {
            return spots;
        }

        LogManager.Slot.ValueOrNull?.LogError("The casino world's spots cannot be read (" + error + "); the world has none");
        return new CasinoWorldSpots();
    }

    /// <summary>The spot of a tag, or none.</summary>
    public CasinoWorldSpot? Find(string tag) => Array.Find(spots, spot => spot.tag == tag);
}
