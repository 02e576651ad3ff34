using Frelvik.Platform.Storage;

namespace Frelvik.Game.Tests.Players;

/// <summary>A settings store over another that records the names written and counts the outermost batches.</summary>
public sealed class WriteRecordingStore(ISettingsStore inner) : ISettingsStore
{
    private int depth;

    public List<string> Written { get; } = [];

    public int Commits { get; private set; }

    public long DiscardCount => inner.DiscardCount;

    public bool HasKey(string key) => inner.HasKey(key);

    public void DeleteKey(string key) => inner.DeleteKey(key);

    public string GetString(string key, string defaultValue = "") => inner.GetString(key, defaultValue);

    public int GetInt(string key, int defaultValue = 0) => inner.GetInt(key, defaultValue);

    public float GetFloat(string key, float defaultValue = 0f) => inner.GetFloat(key, defaultValue);

    public void SetString(string key, string value)
    {
        Written.Add(key);
        inner.SetString(key, value);
    }

    public void SetInt(string key, int value)
    {
        Written.Add(key);
        inner.SetInt(key, value);
    }

    public void SetFloat(string key, float value)
    {
        Written.Add(key);
        inner.SetFloat(key, value);
    }

    public void SetLong(string key, long value)
    {
        Written.Add(key);
        inner.SetLong(key, value);
    }

    public void Save() => inner.Save();

    public void DeleteAll() => inner.DeleteAll();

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
}
