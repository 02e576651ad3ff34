namespace Frelvik.Server.Player;

/// <summary>One synced player value as the game sends it: key, value as text, type code 0 to 4.</summary>
internal sealed record PrefEntry(string Key, string Value, int Type);
