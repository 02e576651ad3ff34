/*
 * Measures how much a spin stores: the benchmark raises Spins itself and divides Writes and
 * Commits by it. The four setters count before they forward, while reads, deletes and Save pass
 * through uncounted.
 */
using Frelvik.Platform.Storage;

namespace Frelvik.Benchmarks;

/// <summary>Passes every call to the store it wraps, counting the values written and the outermost transactions.</summary>
internal sealed class CountingSettingsStore(ISettingsStore inner) : ISettingsStore
{
    private int depth;

    public long Writes { get; private set; }

    public long Commits { get; private set; }

    public long Spins { get; set; }

    public long DiscardCount => inner.DiscardCount;

    public bool HasKey(string key) => inner.HasKey(key);

    public void DeleteKey(string key) => inner.DeleteKey(key);

    public string GetString(string key, string defaultValue = "") => inner.GetString(key, defaultValue);

    public int GetInt(string key, int defaultValue = 0) => inner.GetInt(key, defaultValue);

    public float GetFloat(string key, float defaultValue = 0f) => inner.GetFloat(key, defaultValue);

    public void SetString(string key, string value)
    {
        Writes++;
        inner.SetString(key, value);
    }

    public void SetInt(string key, int value)
    {
        Writes++;
        inner.SetInt(key, value);
    }

    public void SetFloat(string key, float value)
    {
        Writes++;
        inner.SetFloat(key, value);
    }

    public void SetLong(string key, long value)
    {
        Writes++;
        inner.SetLong(key, value);
    }

    public void Save() => inner.Save();

    public void DeleteAll() => inner.DeleteAll();

    public void RunInTransaction(Action work)
    {
        // Work that calls back into this wrapper finds depth at 1, so an outer call with one
        // nested inside adds 1 to Commits, not 2. The count comes before the work, so a
        // transaction that throws is counted too.
        if (depth == 0)
        {
            Commits++;
        }

        depth++;
        try
        {
            inner.RunInTransaction(work);
        }
        finally
        {
            // Must run on a throw as well, or later outermost calls would look nested and go
            // uncounted.
            depth--;
        }
    }
}
