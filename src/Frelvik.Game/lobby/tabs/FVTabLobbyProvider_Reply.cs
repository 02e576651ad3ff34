using System.Text.Json;
using System.Text.Json.Nodes;
using Frelvik.Game.Kernel.Logging;

namespace Frelvik.Game.Lobbies.Tabs;

public sealed partial class FVTabLobbyProvider
{
    /// <summary>
    /// Adds the reply's tabs that have a name and a machine array, keeping only their machines of
    /// the all list; a tab left with none is not added, and a name already kept keeps its first
    /// list. False when the reply is not an object with a "customTabs" array.
    /// </summary>
    public bool readCustomTabs(string? replyText)
    {
        JsonNode? reply;
        try
        {
            reply = string.IsNullOrWhiteSpace(replyText) ? null : JsonNode.Parse(replyText);
        }
        catch (JsonException e)
        {
            LogManager.sharedManager.LogError($"FVTabLobbyProvider: the custom tabs reply is not JSON ({e.Message})");
            return false;
        }

        if (reply is not JsonObject root || root[CUSTOM_TABS] is not JsonArray tabs)
        {
            return false;
        }

        var all = new HashSet<string>(getAllMachines(), StringComparer.Ordinal);
        foreach (var tab in tabs)
        {
            if (tab is not JsonObject tabObject
                || tabObject[TAB_NAME] is not JsonValue nameValue
                || !nameValue.TryGetValue<string>(out var name)
                || tabObject[MACHINES] is not JsonArray machines)
            {
                continue;
            }

            var kept = new List<string>();
            foreach (var machine in machines)
            {
                if (machine is JsonValue value && value.TryGetValue<string>(out var tag) && all.Contains(tag))
                {
                    kept.Add(tag);
                }
            }

            if (kept.Count == 0)
            {
                continue;
            }

            if (customMachines.Any(t => t.Key == name))
            {
                LogManager.sharedManager.LogWarnning($"FVTabLobbyProvider: the custom tab \"{name}\" came twice; the first list stays");
                continue;
            }

            customMachines.Add(new KeyValuePair<string, List<string>>(name, kept));
        }

        return true;
    }

    /// <summary>
    /// Orders tiles for a grid of two normal tiles per column: normal tiles in consecutive pairs
    /// (a double tile between the two of a pair moves behind it), double tiles in their order, an
    /// unpaired normal tile last. A tile of any other size is left out.
    /// </summary>
    public static List<T> smartOrderMachinesBySize<T>(List<T> machinesList, Func<T, int> blockSizeOf)
    {
        ArgumentNullException.ThrowIfNull(machinesList);
        ArgumentNullException.ThrowIfNull(blockSizeOf);
        var input = machinesList.ToList();
        machinesList.Clear();
        var singlesLeft = input.Count(t => blockSizeOf(t) == 1);
        var slots = new T?[input.Count];
        var filled = new bool[input.Count];
        var next = 0;
        var reserved = -1;
        var heldBack = false;
        T? held = default;
        foreach (var tile in input)
        {
            switch (blockSizeOf(tile))
            {
                case 1 when reserved >= 0:
                    Place(reserved, tile);
                    reserved = -1;
                    singlesLeft--;
                    break;
                case 1 when singlesLeft == 1:
                    held = tile;
                    heldBack = true;
                    singlesLeft = 0;
                    break;
                case 1:
                    Place(next, tile);
                    reserved = next + 1;
                    next += 2;
                    singlesLeft--;
                    break;
                case 2:
                    Place(next, tile);
                    next++;
                    break;
                default:
                    LogManager.sharedManager.LogWarnning($"FVTabLobbyProvider: a tile of block size {blockSizeOf(tile)} is not placed");
                    break;
            }
        }

        if (heldBack && input.Count > 0)
        {
            Place(input.Count - 1, held!);
        }

        return [.. Enumerable.Range(0, input.Count).Where(i => filled[i]).Select(i => slots[i]!)];

        void Place(int slot, T tile)
        {
            if (slot < slots.Length)
            {
                slots[slot] = tile;
                filled[slot] = true;
            }
        }
    }
}
