using Frelvik.Platform.Storage;

namespace Frelvik.Game.Tests;

/// <summary>
/// A settings store over another for tests that watch or break its writes: reads and writes go
/// through to <paramref name="inner"/>, each set and delete is announced first, and the outermost
/// batches committed are counted.
/// </summary>
public abstract class StoreOver(ISettingsStore inner) : ISettingsStore
{
    private int depth;

    public int Commits { get; private set; }

    /// <summary>True inside a batch.</summary>
    protected bool InBatch => depth > 0;

    public long DiscardCount => inner.DiscardCount;

    public bool HasKey(string key) => inner.HasKey(key);

    public string GetString(string key, string defaultValue = "") => inner.GetString(key, defaultValue);

    public int GetInt(string key, int defaultValue = 0) => inner.GetInt(key, defaultValue);

    public float GetFloat(string key, float defaultValue = 0f) => inner.GetFloat(key, defaultValue);

    public void DeleteKey(string key)
    {
        OnDelete();
        inner.DeleteKey(key);
    }

    public void DeleteAll()
    {
        OnDelete();
        inner.DeleteAll();
    }

    public void SetString(string key, string value)
    {
        OnSet(key);
        inner.SetString(key, value);
    }

    public void SetInt(string key, int value)
    {
        OnSet(key);
        inner.SetInt(key, value);
    }

    public void SetFloat(string key, float value)
    {
        OnSet(key);
        inner.SetFloat(key, value);
    }

    public void SetLong(string key, long value)
    {
        OnSet(key);
        inner.SetLong(key, value);
    }

    public void Save() => inner.Save();

    public void RunInTransaction(Action work)
    {
        depth++;
        try
        {
            inner.RunInTransaction(work);
        }
        finally
        {
            depth--;
        }

        if (depth == 0)
        {
            Commits++;
        }
    }

    /// <summary>A value is about to be written.</summary>
    protected virtual void OnSet(string key)
    {
    }

    /// <summary>A key or every key is about to be deleted.</summary>
    protected virtual void OnDelete()
    {
    }
}
