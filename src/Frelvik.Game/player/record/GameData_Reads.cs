using static Frelvik.Game.Players.Persistence.PlayerPreferencesWriter;

namespace Frelvik.Game.Players.Record;

public sealed partial class GameData
{
    // Each read returns the stored value when one is readable, else the field's current value.
    private static long Read(string key, long current) => TryGetLong(key, out var value) ? value : current;

    private static int Read(string key, int current) => TryGetInt(key, out var value) ? value : current;

    private static bool Read(string key, bool current) => TryGetBool(key, out var value) ? value : current;

    private static float Read(string key, float current) => TryGetFloat(key, out var value) ? value : current;

    private static DateTime Read(string key, DateTime current) => GetDateTime(key, out var value) ? value : current;

    // Like Read, and when the key is absent (not merely unreadable) the value is written too.
    private static long ReadOrWrite(string key, long current)
    {
        if (!HasKey(key))
        {
            SetLong(key, current);
        }

        return Read(key, current);
    }

    private static float ReadOrWrite(string key, float current)
    {
        if (!HasKey(key))
        {
            SetFloat(key, current);
        }

        return Read(key, current);
    }

    private static bool ReadOrWrite(string key, bool current) => ReadOrWrite(key, current, current);

    private static bool ReadOrWrite(string key, bool written, bool current)
    {
        if (!HasKey(key))
        {
            SetBool(key, written);
            return written;
        }

        return Read(key, current);
    }
}
