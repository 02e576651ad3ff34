using Frelvik.Game.CasinoBuilder.Model;
using Frelvik.Game.Players.Data;

namespace Frelvik.Game.TestScenes;

/// <summary>A casino for the emblem's scenes and tests: a catalogue of emblem items, the items owned, the emblem chosen and the member count.</summary>
public static class CasinoEmblemSceneContent
{
    /// <summary>The emblem items of the built-in catalogue (five backgrounds, five main pictures, three frames) and a piece of furniture.</summary>
    public static ItemDefinition[] Catalogue() =>
    [
        .. Enumerable.Range(1, 5).Select(i => Item("emblem_bg_" + i, EmblemPlacement.Background)),
        .. Enumerable.Range(1, 5).Select(i => Item("emblem_main_" + i, EmblemPlacement.Main)),
        .. Enumerable.Range(1, 3).Select(i => Item("emblem_frame_" + i, EmblemPlacement.Frame)),
        new ItemDefinition { id = "plant_palm" },
    ];

    /// <summary>An emblem item whose picture has its name, unless <paramref name="sprite"/> names another.</summary>
    public static ItemDefinition Item(string id, EmblemPlacement placement, string? sprite = null) =>
        new() { id = id, emblemAttribute = new EmblemAttribute { placement = placement, spriteName = sprite ?? id } };

    /// <summary>Installs the catalogue and a casino owning <paramref name="owned"/> (in that order) with the emblem and members given.</summary>
    public static CasinoData Install(int members, string background, string main, IEnumerable<string> owned, ItemDefinition[]? catalogue = null)
    {
        ItemManager.Slot.Install(new ItemManager(catalogue ?? Catalogue()));
        var casino = new CasinoData
        {
            Members = members,
            CollectibleItems = [.. owned.Select(name => new CollectibleItem(name))],
            playerEmblem = new PlayerEmblem { backgroundItemId = background, mainItemId = main },
        };
        CasinoData.Slot.Install(casino);
        return casino;
    }
}
