namespace Frelvik.Game.Players.Data;

public sealed partial class CasinoModule
{
    /// <summary>The record of the spot <paramref name="placementName"/> (exact name); none when the module has none.</summary>
    public Placement? GetPlacementByName(string placementName)
    {
        foreach (var placement in placements)
        {
            if (string.Equals(placement.name, placementName, StringComparison.Ordinal))
            {
                return placement;
            }
        }

        return null;
    }

    /// <summary>Puts <paramref name="item"/> on the spot <paramref name="placementName"/>: replaces its record, or adds one at the end.</summary>
    public void SetItemForPlacement(string placementName, string item, bool enabled)
    {
        var record = new Placement(placementName, item, enabled);
        var index = placements.FindIndex(p => string.Equals(p.name, placementName, StringComparison.Ordinal));
        if (index >= 0)
        {
            placements[index] = record;
        }
        else
        {
            placements.Add(record);
        }
    }
}
