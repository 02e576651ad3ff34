namespace Frelvik.Game.Players.Persistence;

/// <summary>
/// Typed reads. Each one reads the suffixed key when it exists (or when no plain key exists),
/// and otherwise moves the plain key of an older build to the suffixed key first.
/// A missing key gives the type's empty value. A stored value that cannot be read as the type
/// (letters in a 64-bit text, a value written with another type) gives the empty value too,
/// and is reported as an error; it is left in the store as it is.
/// </summary>
public static partial class PlayerPreferencesWriter
{
    public static string GetString(string key, string? requestTag = null) =>
        TryGetString(key, out var value, requestTag) ? value : "";

    public static int GetInt(string key, string? requestTag = null) =>
        TryGetInt(key, out var value, requestTag) ? value : 0;

    /// <summary>True exactly when the stored integer is 1; any other value, 2 included, reads false.</summary>
    public static bool GetBool(string key, string? requestTag = null) =>
        TryGetBool(key, out var value, requestTag) && value;

    /// <summary>The decimal text parsed as a signed 64-bit integer; 0 when missing or unreadable.</summary>
    public static long GetLong(string key, string? requestTag = null) =>
        TryGetLong(key, out var value, requestTag) ? value : 0;

    public static float GetFloat(string key, string? requestTag = null) =>
        TryGetFloat(key, out var value, requestTag) ? value : 0f;

    /// <summary>
    /// Like <see cref="GetString"/>, but tells whether a readable value was stored: false for a
    /// missing key and for an unreadable value (reported), with <paramref name="value"/> empty.
    /// The <c>TryGet</c> reads let callers keep their own default instead of the empty value.
    /// </summary>
    public static bool TryGetString(string key, out string value, string? requestTag = null) =>
        TryReadMoving(key, requestTag, "text", ReadStoredString, (k, v) => SetString(k, v), "", out value);

    public static bool TryGetInt(string key, out int value, string? requestTag = null) =>
        TryReadMoving(key, requestTag, "integer", ReadStoredInt, (k, v) => SetInt(k, v), 0, out value);

    public static bool TryGetBool(string key, out bool value, string? requestTag = null) =>
        TryReadMoving(key, requestTag, "integer flag", ReadStoredBool, (k, v) => SetBool(k, v), false, out value);

    public static bool TryGetLong(string key, out long value, string? requestTag = null) =>
        TryReadMoving(key, requestTag, "64-bit decimal text", ReadStoredLong, (k, v) => SetLong(k, v), 0L, out value);

    public static bool TryGetFloat(string key, out float value, string? requestTag = null) =>
        TryReadMoving(key, requestTag, "float", ReadStoredFloat, (k, v) => SetFloat(k, v), 0f, out value);
}
