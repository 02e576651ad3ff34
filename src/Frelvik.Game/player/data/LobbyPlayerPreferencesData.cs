using System.Text.Json;
using System.Text.Json.Nodes;
using Frelvik.Game.Kernel.Logging;
using Frelvik.Game.Players.Persistence;

namespace Frelvik.Game.Players.Data;

/// <summary>
/// The player's recent, favourite and popular machine lists shown by the lobby. The lists live only
/// in the local settings store, each under its key as the text {"machines":[...]} ({"machines":null}
/// when empty). The player record holds one.
/// </summary>
public sealed class LobbyPlayerPreferencesData
{
    public const string RECENT_MACHINES_PLAYED = "recentMachinesPlayed";
    public const string POPULAR_MACHINES = "popularMachines";
    public const string FAVORITE_MACHINES = "favoriteMachines";

    private const string MachinesField = "machines";

    /// <summary>How many machines the recent list keeps; the oldest goes first.</summary>
    public int MAX_RECENT_MACHINES { get; set; } = 12;

    /// <summary>The stored list, in order; empty when the key is missing, its field is absent or null, or the text is not a list (logged).</summary>
    public static List<string> getMachines(string key)
    {
        if (!PlayerPreferencesWriter.HasKey(key))
        {
            return [];
        }

        var text = PlayerPreferencesWriter.GetString(key);
        try
        {
            if (JsonNode.Parse(text) is not JsonObject stored || stored[MachinesField] is not JsonArray machines)
            {
                return [];
            }

            return [.. machines.Select(m => m is JsonValue value && value.TryGetValue<string>(out var name) ? name : m?.ToJsonString() ?? string.Empty)];
        }
        catch (JsonException e)
        {
            LogManager.sharedManager.LogError($"LobbyPlayerPreferencesData: the stored {key} list is not readable ({e.Message}); it reads as empty");
            return [];
        }
    }

    /// <summary>Stores the list as compact JSON; an empty list is stored with a null field.</summary>
    public static void setMachines(IReadOnlyList<string> list, string key)
    {
        var stored = new JsonObject { [MachinesField] = list.Count == 0 ? null : new JsonArray([.. list.Select(m => (JsonNode?)JsonValue.Create(m))]) };
        PlayerPreferencesWriter.SetString(key, stored.ToJsonString());
    }

    public List<string> getRecentMachinesPlayed() => getMachines(RECENT_MACHINES_PLAYED);

    public List<string> getFavoriteMachines() => getMachines(FAVORITE_MACHINES);

    public List<string> getPopularMachines() => getMachines(POPULAR_MACHINES);

    /// <summary>Puts the machine first: a listed machine moves to the front; a new one drops the oldest when the list is full. A longer stored list is cut to its newest entries.</summary>
    public void addMachineToRecent(string machineTag)
    {
        var recent = getRecentMachinesPlayed();
        recent.Remove(machineTag);
        recent.Insert(0, machineTag);
        var keep = Math.Max(1, MAX_RECENT_MACHINES);
        if (recent.Count > keep)
        {
            recent.RemoveRange(keep, recent.Count - keep);
        }

        setMachines(recent, RECENT_MACHINES_PLAYED);
    }

    /// <summary>Puts the machine first unless it is listed already; stores the list either way.</summary>
    public void addMachineToFavorites(string machineTag)
    {
        var favourites = getFavoriteMachines();
        if (!favourites.Contains(machineTag, StringComparer.Ordinal))
        {
            favourites.Insert(0, machineTag);
        }

        setMachines(favourites, FAVORITE_MACHINES);
    }

    public void removeMachineFromFavorites(string machineTag)
    {
        var favourites = getFavoriteMachines();
        favourites.Remove(machineTag);
        setMachines(favourites, FAVORITE_MACHINES);
    }

    public void setPopularMachines(IReadOnlyList<string> list) => setMachines(list, POPULAR_MACHINES);
}
