namespace Frelvik.Platform.Storage;

/// <summary>
/// A settings store that lives in memory only, for tests and for hosts that must not touch
/// the disk. It keeps the same typing and transaction rules as the on-disk store.
/// </summary>
public sealed class MemorySettingsStore : ISettingsStore
{
    private readonly TransactionNesting nesting = new();
    private Dictionary<string, object> values = new(StringComparer.Ordinal);
    private Dictionary<string, object>? beforeTransaction;

    /// <summary>A copy of every key and its value, for tests that compare the whole store.</summary>
    public IReadOnlyDictionary<string, object> Snapshot() => new Dictionary<string, object>(values, StringComparer.Ordinal);

    public bool HasKey(string key) => values.ContainsKey(key);

    public void DeleteKey(string key) => values.Remove(key);

    public string GetString(string key, string defaultValue = "") =>
        values.TryGetValue(key, out var value) && value is string text ? text : defaultValue;

    public int GetInt(string key, int defaultValue = 0) =>
        values.TryGetValue(key, out var value) && value is int number ? number : defaultValue;

    public float GetFloat(string key, float defaultValue = 0f) =>
        values.TryGetValue(key, out var value) && value is float number ? number : defaultValue;

    public void SetString(string key, string value)
    {
        ArgumentNullException.ThrowIfNull(key);
        ArgumentNullException.ThrowIfNull(value);
        values[key] = value;
    }

    public void SetInt(string key, int value)
    {
        ArgumentNullException.ThrowIfNull(key);
        values[key] = value;
    }

    public void SetFloat(string key, float value)
    {
        ArgumentNullException.ThrowIfNull(key);
        values[key] = value;
    }

    public void Save()
    {
    }

    public long DiscardCount { get; private set; }

    public void DeleteAll()
    {
        values.Clear();
        DiscardCount++;
    }

    public void RunInTransaction(Action work) =>
        nesting.Run(
            work,
            begin: () => beforeTransaction = new Dictionary<string, object>(values, StringComparer.Ordinal),
            commit: () => beforeTransaction = null,
            rollback: () =>
            {
                values = beforeTransaction!;
                beforeTransaction = null;
                DiscardCount++;
            });
}
