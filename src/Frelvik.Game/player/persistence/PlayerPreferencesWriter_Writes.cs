namespace Frelvik.Game.Players.Persistence;

public static partial class PlayerPreferencesWriter
{
    public static void SetString(string key, string value, string? requestTag = null) =>
        Store.SetString(TaggedKey(key, requestTag) + userIdentifier, value);

    public static void SetInt(string key, int value, string? requestTag = null) =>
        Store.SetInt(TaggedKey(key, requestTag) + userIdentifier, value);

    /// <summary>Stores 1 for true and 0 for false as a store integer.</summary>
    public static void SetBool(string key, bool value, string? requestTag = null) =>
        SetInt(key, value ? 1 : 0, requestTag);

    /// <summary>Stores the decimal text of the value, so all 64 bits survive.</summary>
    public static void SetLong(string key, long value, string? requestTag = null) =>
        Store.SetLong(TaggedKey(key, requestTag) + userIdentifier, value);

    public static void SetFloat(string key, float value, string? requestTag = null) =>
        Store.SetFloat(TaggedKey(key, requestTag) + userIdentifier, value);

    /// <summary>The name <paramref name="key"/> is stored under: request tag, key and <see cref="userIdentifier"/>.</summary>
    public static string StoredKey(string key, string? requestTag = null) => TaggedKey(key, requestTag) + userIdentifier;
}
