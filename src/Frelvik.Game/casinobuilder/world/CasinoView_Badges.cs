using System.Text.Json.Nodes;
using Frelvik.Game.CasinoBuilder.Model;

namespace Frelvik.Game.CasinoBuilder.World;

/// <summary>The "new items" badge counts of the placements and their JSON.</summary>
public sealed partial class CasinoView
{
    private int _emblemBadgeCount;

    /// <summary>
    /// Starts every placement's badge at the number of owned items whose definition lists its tag
    /// (used while no badge JSON has been stored). Owned items without a definition count for nothing.
    /// </summary>
    public void InitPlacementBadges()
    {
        var counts = new int[Placements.Length];
        foreach (var owned in InventoryManager.instance.GetAll())
        {
            if (ItemManager.GetItemForId(owned.itemName) is not { } definition)
            {
                continue;
            }

            foreach (var name in definition.casinoViewDisplayAttribute.placements)
            {
                for (var i = 0; i < Placements.Length; i++)
                {
                    if (string.Equals(Placements[i].PlacementTag, name, StringComparison.Ordinal))
                    {
                        counts[i]++;
                    }
                }
            }
        }

        for (var i = 0; i < Placements.Length; i++)
        {
            Placements[i].AvailableItemsCount = counts[i];
        }
    }

    /// <summary>Keeps the emblem's badge count for the badge JSON.</summary>
    public void saveEmblemBadgeCount(int count) => _emblemBadgeCount = count;

    /// <summary>The badge JSON: "emblem" (the emblem's count), then "placement" with one count per placement tag in world order.</summary>
    public string prepareBadgeDataJson()
    {
        var placements = new JsonObject();
        foreach (var placement in Placements)
        {
            // A tag met twice keeps its first place and its latest count.
            placements[placement.PlacementTag] = placement.AvailableItemsCount;
        }

        var json = new JsonObject
        {
            ["emblem"] = _emblemBadgeCount,
            ["placement"] = placements,
        };
        return json.ToJsonString();
    }
}
