/*
 * Reads a typed value from the settings store and carries an old plain key over to its suffixed
 * name on the way. The typed reads enter through TryReadMoving, passing a reader and a matching
 * setter; ReadOrReport runs the reader and logs a failure with the text from DescribeStored. The
 * ReadStored methods take full stored names and change nothing in the store.
 */
using System.Globalization;

namespace Frelvik.Game.Players.Persistence;

public static partial class PlayerPreferencesWriter
{
    private const int ShownTextLength = 40;

    private delegate bool StoredRead<T>(string storedName, out T value);

    private static bool TryReadMoving<T>(
        string key,
        string? requestTag,
        string typeName,
        StoredRead<T> read,
        Action<string, T> writeSuffixed,
        T empty,
        out T value)
    {
        var tagged = TaggedKey(key, requestTag);
        var stored = tagged + userIdentifier;
        value = empty;
        // An existing suffixed key decides the result alone: if it is unreadable, the plain key is
        // not tried.
        if (Store.HasKey(stored))
        {
            return ReadOrReport(stored, typeName, read, empty, out value);
        }

        if (!Store.HasKey(tagged) || !ReadOrReport(tagged, typeName, read, empty, out value))
        {
            // An unreadable plain value stays under its old name rather than being replaced by the empty value.
            return false;
        }

        // A lambda cannot capture an out parameter, hence the local copy.
        var moved = value;
        Store.RunInTransaction(() =>
        {
            // The name already carries its tag, so the setter gets no request tag and adds only
            // the suffix.
            writeSuffixed(tagged, moved);
            Store.DeleteKey(tagged);
        });
        return true;
    }

    private static bool ReadOrReport<T>(string storedName, string typeName, StoredRead<T> read, T empty, out T value)
    {
        if (read(storedName, out value))
        {
            return true;
        }

        value = empty;
        Log.Error($"Stored value \"{storedName}\" is not a readable {typeName} ({DescribeStored(storedName)}); using the default");
        return false;
    }

    private static string DescribeStored(string storedName)
    {
        const string absent = "\0";
        var text = Store.GetString(storedName, absent);
        if (text == absent)
        {
            return "it holds a value of another type";
        }

        return text.Length <= ShownTextLength ? $"text \"{text}\"" : $"text \"{text[..ShownTextLength]}…\"";
    }

    // The store answers a read of another type with the default given, so two different
    // defaults tell a stored value apart from a value of another type.
    private static bool ReadStoredString(string storedName, out string value)
    {
        value = Store.GetString(storedName, "");
        return value.Length > 0 || Store.GetString(storedName, "-").Length == 0;
    }

    private static bool ReadStoredInt(string storedName, out int value)
    {
        // A stored 0 answers 0 to both reads and is readable; a value of another type answers 0,
        // then 1, and is refused.
        value = Store.GetInt(storedName, 0);
        return value != 0 || Store.GetInt(storedName, 1) == 0;
    }

    private static bool ReadStoredBool(string storedName, out bool value)
    {
        // A 2 is readable but gives false, so moving a plain 2 writes 0.
        var readable = ReadStoredInt(storedName, out var number);
        value = number == 1;
        return readable;
    }

    private static bool ReadStoredFloat(string storedName, out float value)
    {
        value = Store.GetFloat(storedName, 0f);
        return value != 0f || Store.GetFloat(storedName, 1f) == 0f;
    }

    private static bool ReadStoredLong(string storedName, out long value)
    {
        // Set first because the parse is skipped when the text read fails; empty text passes that
        // read but fails the parse.
        value = 0;
        return ReadStoredString(storedName, out var text)
            && long.TryParse(text, NumberStyles.AllowLeadingSign, CultureInfo.InvariantCulture, out value);
    }
}
