namespace Frelvik.Game.Players.Persistence;

public static partial class PlayerPreferencesWriter
{
    public static void SetString(string key, string value, string? requestTag = null) =>
        Store.SetString(Written(TaggedKey(key, requestTag) + userIdentifier), value);

    public static void SetInt(string key, int value, string? requestTag = null) =>
        Store.SetInt(Written(TaggedKey(key, requestTag) + userIdentifier), value);

    /// <summary>Stores 1 for true and 0 for false as a store integer.</summary>
    public static void SetBool(string key, bool value, string? requestTag = null) =>
        SetInt(key, value ? 1 : 0, requestTag);

    /// <summary>Stores the decimal text of the value, so all 64 bits survive.</summary>
    public static void SetLong(string key, long value, string? requestTag = null) =>
        Store.SetLong(Written(TaggedKey(key, requestTag) + userIdentifier), value);

    public static void SetFloat(string key, float value, string? requestTag = null) =>
        Store.SetFloat(Written(TaggedKey(key, requestTag) + userIdentifier), value);

    /// <summary>The name <paramref name="key"/> is stored under: request tag, key and <see cref="userIdentifier"/>.</summary>
    public static string StoredKey(string key, string? requestTag = null) => TaggedKey(key, requestTag) + userIdentifier;

    /// <summary>
    /// Marks <paramref name="storedName"/> as a name a record keeps a copy of (see
    /// <see cref="StoredKeySequence"/>): a write or delete of it through this class moves
    /// <see cref="WatchedWrites"/>, so the record writes its values afresh at its next save.
    /// Both are the calling thread's own (records are kept on the thread that uses them).
    /// </summary>
    internal static void Watch(string storedName) => (watched ??= new HashSet<string>(StringComparer.Ordinal)).Add(storedName);

    /// <summary>How many writes and deletes through this class on this thread touched a watched name.</summary>
    internal static long WatchedWrites => watchedWrites;

    [ThreadStatic]
    private static HashSet<string>? watched;

    [ThreadStatic]
    private static long watchedWrites;

    private static string Written(string storedName)
    {
        if (watched is { Count: > 0 } names && names.Contains(storedName))
        {
            watchedWrites++;
        }

        return storedName;
    }
}
