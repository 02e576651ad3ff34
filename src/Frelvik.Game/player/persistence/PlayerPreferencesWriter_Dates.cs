using System.Globalization;

namespace Frelvik.Game.Players.Persistence;

public static partial class PlayerPreferencesWriter
{
    /// <summary>
    /// Stores the decimal text of the date-time's 64-bit binary form (<see cref="DateTime.ToBinary"/>):
    /// ticks with the kind in the top two bits; a local time is kept as its UTC ticks with the top
    /// bit set, so its text is negative.
    /// </summary>
    public static void SetDateTime(string key, DateTime dateTime, string? requestTag = null) =>
        SetLong(key, dateTime.ToBinary(), requestTag);

    /// <summary>
    /// Reads a date written by <see cref="SetDateTime"/>; a local time comes back in the device's
    /// current zone. False with the zero date-time when the key is missing, and also when the
    /// stored text is not a date's binary form (reported as an error), so callers keep their default.
    /// </summary>
    public static bool GetDateTime(string key, out DateTime loadedTime, string? requestTag = null)
    {
        loadedTime = default;
        if (!HasKey(key, requestTag) || !TryGetString(key, out var text, requestTag))
        {
            return false;
        }

        var tagged = TaggedKey(key, requestTag);
        var stored = Store.HasKey(tagged + userIdentifier) ? tagged + userIdentifier : tagged;
        if (!long.TryParse(text, NumberStyles.AllowLeadingSign, CultureInfo.InvariantCulture, out var binary))
        {
            Log.Error($"Stored value \"{stored}\" is not a readable date ({DescribeStored(stored)}); using the default");
            return false;
        }

        try
        {
            loadedTime = DateTime.FromBinary(binary);
            return true;
        }
        catch (ArgumentException)
        {
            Log.Error($"Stored value \"{stored}\" is not a readable date (ticks out of range: {text}); using the default");
            return false;
        }
    }
}
