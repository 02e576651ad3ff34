using static Frelvik.Game.Players.Persistence.PlayerPreferencesWriter;

namespace Frelvik.Game.Players.Record;

public sealed partial class GameData
{
    // Each read returns the stored value when one is readable, else the field's current value. A
    // stored value that cannot be read (the reader logs it) or breaks its bounds is damage: its
    // key is noted for the load to deal with (see GameData_Damage.cs).
    private long Read(string key, long current) => TryGetLong(key, out var value) ? value : Unreadable(key, current);

    private int Read(string key, int current) => TryGetInt(key, out var value) ? value : Unreadable(key, current);

    private bool Read(string key, bool current) => TryGetBool(key, out var value) ? value : Unreadable(key, current);

    private float Read(string key, float current) => TryGetFloat(key, out var value) ? value : Unreadable(key, current);

    private DateTime Read(string key, DateTime current) => GetDateTime(key, out var value) ? value : Unreadable(key, current);

    private string? ReadText(string key, string? current) => TryGetString(key, out var value) ? value : Unreadable(key, current);

    /// <summary>A coin, XP or point amount: 0 to <see cref="PlayerValueRules.MaxAmount"/>.</summary>
    private long ReadAmount(string key, long current) =>
        TryGetLong(key, out var value) ? InBounds(key, value, PlayerValueRules.IsAmount(value), current) : Unreadable(key, current);

    private int ReadLevel(int current) =>
        TryGetInt(LEVEL_ENTRY_TAG, out var value) ? (int)InBounds(LEVEL_ENTRY_TAG, value, PlayerValueRules.IsLevel(value), current) : Unreadable(LEVEL_ENTRY_TAG, current);

    // Like Read, and when the key is absent (not merely unreadable) the value is written too.
    private long ReadOrWriteCounter(string key, long current)
    {
        if (!HasKey(key))
        {
            SetLong(key, current);
        }

        return TryGetLong(key, out var value) ? InBounds(key, value, PlayerValueRules.IsEventCounter(value), current) : Unreadable(key, current);
    }

    private float ReadOrWrite(string key, float current)
    {
        if (!HasKey(key))
        {
            SetFloat(key, current);
        }

        return Read(key, current);
    }

    private bool ReadOrWrite(string key, bool current) => ReadOrWrite(key, current, current);

    private bool ReadOrWrite(string key, bool written, bool current)
    {
        if (!HasKey(key))
        {
            SetBool(key, written);
            return written;
        }

        return Read(key, current);
    }

    private long InBounds(string key, long value, bool inBounds, long current)
    {
        if (inBounds)
        {
            return value;
        }

        Log.Error($"Stored value \"{key + userIdentifier}\" is {value}, outside its bounds; using the default");
        damagedKeys.Add(key);
        return current;
    }

    // A key that is absent is no damage: the field keeps its value as on a first run.
    private T Unreadable<T>(string key, T current)
    {
        if (HasKey(key))
        {
            damagedKeys.Add(key);
        }

        return current;
    }
}
