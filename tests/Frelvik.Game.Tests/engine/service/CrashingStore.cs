using Frelvik.Platform.Storage;

namespace Frelvik.Game.Tests.SpinEngine;

/// <summary>
/// A settings store over another that dies at a chosen write (as a kill or power cut there
/// would): the write throws and the open batch is undone, so the store then holds what a restart
/// would find. Counts writes made outside any batch and the batches committed.
/// </summary>
internal sealed class CrashingStore(ISettingsStore inner) : ISettingsStore
{
    private int depth;
    private int writes;

    /// <summary>The write (counted from the last <see cref="CrashAt"/>) that throws; 0 for none.</summary>
    public int CrashAtWrite { get; private set; }

    public int WritesOutsideBatch { get; private set; }

    public int Commits { get; private set; }

    public void CrashAt(int write)
    {
        CrashAtWrite = write;
        writes = 0;
    }

    public bool HasKey(string key) => inner.HasKey(key);

    public void DeleteKey(string key)
    {
        Write();
        inner.DeleteKey(key);
    }

    public string GetString(string key, string defaultValue = "") => inner.GetString(key, defaultValue);

    public int GetInt(string key, int defaultValue = 0) => inner.GetInt(key, defaultValue);

    public float GetFloat(string key, float defaultValue = 0f) => inner.GetFloat(key, defaultValue);

    public void SetString(string key, string value)
    {
        Write();
        inner.SetString(key, value);
    }

    public void SetInt(string key, int value)
    {
        Write();
        inner.SetInt(key, value);
    }

    public void SetFloat(string key, float value)
    {
        Write();
        inner.SetFloat(key, value);
    }

    public void SetLong(string key, long value)
    {
        Write();
        inner.SetLong(key, value);
    }

    public void Save() => inner.Save();

    public void DeleteAll()
    {
        Write();
        inner.DeleteAll();
    }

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

    private void Write()
    {
        if (depth == 0)
        {
            WritesOutsideBatch++;
        }

        if (++writes == CrashAtWrite)
        {
            throw new IOException($"the store died at write {writes}");
        }
    }
}
