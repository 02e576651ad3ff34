using Frelvik.Game.CasinoBuilder.Model;

namespace Frelvik.Game.CasinoBuilder.Lobbies;

public sealed partial class CasinoLobbyFurnishing
{
    /// <summary>
    /// A new item came (a crate gave it): every placement it fits counts up its badge; an item
    /// that fits none but is a part of the emblem counts the HUD's emblem badge up (the world keeps
    /// the new count). The record is saved either way. An unknown item is logged and changes nothing.
    /// </summary>
    public void OnGetNewItem(string itemId)
    {
        if (ItemManager.GetItemForId(itemId) is not { } item)
        {
            Error("A new item " + itemId + " is not in the item catalogue; no badge counts it");
            return;
        }

        if (item.casinoViewDisplayAttribute.placements.Any(tag => !string.IsNullOrEmpty(tag)))
        {
            changePlacementBadgeCount(itemId, 1);
        }
        else if (item.hasEmblem())
        {
            host.UpdateEmblemBadge(true, host.SetWorldEmblemBadgeCount);
        }

        saveBadgeData();
    }

    /// <summary>
    /// Adds <paramref name="change"/> to the badge of every placement the item fits; a tag the
    /// world has no placement for is logged and skipped.
    /// </summary>
    public void changePlacementBadgeCount(string itemId, int change)
    {
        if (ItemManager.GetItemForId(itemId) is not { } item)
        {
            Error("The item " + itemId + " is not in the item catalogue; no badge changes");
            return;
        }

        foreach (var tag in item.casinoViewDisplayAttribute.placements)
        {
            if (string.IsNullOrEmpty(tag))
            {
                continue;
            }

            if (host.GetPlacementByName(tag) is { } placement)
            {
                placement.AvailableItemsCount += change;
            }
            else
            {
                Error("Could not find casino view placement for:" + tag);
            }
        }
    }

    /// <summary>Stores the world's badge document as the badge record.</summary>
    public void saveBadgeData() => CasinoBadgeRecord.Save(host.PrepareBadgeDataJson());

    /// <summary>
    /// Reads the badge record into the world: each stored placement count into the placement of
    /// that tag (tags the world lacks are skipped), the stored emblem count as the world's. With
    /// no record on this device the world computes its first badges from the inventory.
    /// </summary>
    public void loadBadgeData()
    {
        var stored = CasinoBadgeRecord.Load(
            (tag, count) =>
            {
                if (host.GetPlacementByName(tag) is { } placement)
                {
                    placement.AvailableItemsCount = count;
                }
            },
            host.SetWorldEmblemBadgeCount);
        if (!stored)
        {
            host.InitPlacementBadges();
        }
    }
}
