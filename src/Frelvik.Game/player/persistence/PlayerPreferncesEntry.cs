using System.Text.Json.Nodes;

namespace Frelvik.Game.Players.Persistence;

/// <summary>One synced value as uploaded: the logical key, the value as text and its type.</summary>
public sealed class PlayerPreferncesEntry
{
    public PlayerPreferncesEntry(string key, string val, PlayerPreferencesSyncer.PlayerPreferenceType type)
    {
        this.key = key ?? throw new ArgumentNullException(nameof(key));
        this.val = val ?? throw new ArgumentNullException(nameof(val));
        this.type = type;
    }

    public string key { get; }

    public string val { get; }

    public PlayerPreferencesSyncer.PlayerPreferenceType type { get; }

    /// <summary>{"key": text, "value": text, "type": the code as a number}, in this order.</summary>
    public JsonObject toJSONObject() => new()
    {
        ["key"] = key,
        ["value"] = val,
        ["type"] = (int)type,
    };
}
