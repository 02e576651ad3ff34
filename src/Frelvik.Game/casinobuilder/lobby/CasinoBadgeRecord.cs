using Frelvik.Game.Kernel.Logging;
using Frelvik.Game.Players.Persistence;
using Frelvik.Platform.Json;

namespace Frelvik.Game.CasinoBuilder.Lobbies;

/// <summary>
/// The casino's "new item" badge counts in the local settings store under <see cref="KEY"/>: the
/// world view's badge JSON, an object with "emblem" (an integer) and "placement" (an object of
/// placement tags with integer counts). Loop thread only.
/// </summary>
public static class CasinoBadgeRecord
{
    public const string KEY = "CASINO_BADGES";

    public const string EMBLEM_MEMBER = "emblem";

    public const string PLACEMENT_MEMBER = "placement";

    /// <summary>Whether a record has been stored on this device.</summary>
    public static bool IsStored => PlayerPreferencesWriter.HasStore && PlayerPreferencesWriter.HasKey(KEY);

    /// <summary>Stores <paramref name="badgeJson"/> as the record.</summary>
    public static void Save(string badgeJson)
    {
        if (!PlayerPreferencesWriter.HasStore)
        {
            return;
        }

        PlayerPreferencesWriter.SetString(KEY, badgeJson ?? string.Empty);
    }

    /// <summary>
    /// Reads the stored record: every member of "placement" that reads as an integer goes to
    /// <paramref name="setPlacement"/> (tag, count), and "emblem", when it reads as an integer, to
    /// <paramref name="setEmblem"/>. Missing or non-integer members change nothing; an unreadable
    /// record is logged and changes nothing. False when no record is stored.
    /// </summary>
    public static bool Load(Action<string, int> setPlacement, Action<int> setEmblem)
    {
        ArgumentNullException.ThrowIfNull(setPlacement);
        ArgumentNullException.ThrowIfNull(setEmblem);
        if (!IsStored || !PlayerPreferencesWriter.TryGetString(KEY, out var text))
        {
            return false;
        }

        Apply(text, setPlacement, setEmblem);
        return true;
    }

    /// <summary>Reads <paramref name="text"/> as <see cref="Load"/> reads the stored record.</summary>
    public static void Apply(string? text, Action<string, int> setPlacement, Action<int> setEmblem)
    {
        ArgumentNullException.ThrowIfNull(setPlacement);
        ArgumentNullException.ThrowIfNull(setEmblem);
        if (JsonTree.ParseObject(text, out var error) is not { } record)
        {
            LogManager.Slot.ValueOrNull?.LogError("The casino badge record cannot be read (" + error + "); the badges stay as they are");
            return;
        }

        if (record[PLACEMENT_MEMBER] is System.Text.Json.Nodes.JsonObject placements)
        {
            foreach (var (tag, count) in placements)
            {
                if (count.TryReadLong(out var value) && value is >= int.MinValue and <= int.MaxValue)
                {
                    setPlacement(tag, (int)value);
                }
            }
        }

        if (record[EMBLEM_MEMBER].TryReadLong(out var emblem) && emblem is >= int.MinValue and <= int.MaxValue)
        {
            setEmblem((int)emblem);
        }
    }
}
