using System.Diagnostics;
using Frelvik.Platform.Storage;

namespace Frelvik.Game.Tests.App;

/// <summary>
/// A settings store in front of another that notes what reaches it: the keys of each outermost
/// transaction that wrote something (one commit each), every plain write outside a transaction with
/// the thread it came from, and the calling thread's time in plain writes and in waits for the writer.
/// Everything else goes to the store behind it unchanged.
/// </summary>
internal sealed class StoreCountingStore(ISettingsStore inner) : ISettingsStore
{
    private int depth;
    private List<string>? open;

    /// <summary>The keys each committed transaction wrote, in order.</summary>
    public List<List<string>> Commits { get; } = [];

    /// <summary>The plain writes outside a transaction: the key and the managed thread id that made it.</summary>
    public List<(string Key, int Thread)> PlainWrites { get; } = [];

    public TimeSpan PlainWriteTime { get; private set; }

    public TimeSpan WaitTime { get; private set; }

    public long DiscardCount => inner.DiscardCount;

    public SettingsWriteFailure? WriteFailure => inner.WriteFailure;

    public bool HasKey(string key) => inner.HasKey(key);

    public string GetString(string key, string defaultValue = "") => inner.GetString(key, defaultValue);

    public int GetInt(string key, int defaultValue = 0) => inner.GetInt(key, defaultValue);

    public float GetFloat(string key, float defaultValue = 0f) => inner.GetFloat(key, defaultValue);

    public void DeleteKey(string key) => Written(key, () => inner.DeleteKey(key));

    public void SetString(string key, string value) => Written(key, () => inner.SetString(key, value));

    public void SetInt(string key, int value) => Written(key, () => inner.SetInt(key, value));

    public void SetFloat(string key, float value) => Written(key, () => inner.SetFloat(key, value));

    public void SetLong(string key, long value) => Written(key, () => inner.SetLong(key, value));

    public void DeleteAll() => Written("(every key)", inner.DeleteAll);

    public void Save() => Waited(inner.Save);

    public bool Flush()
    {
        var stored = false;
        Waited(() => stored = inner.Flush());
        return stored;
    }

    public bool TakeBackLastCommit()
    {
        var taken = inner.TakeBackLastCommit();
        if (taken && Commits.Count > 0)
        {
            Commits.RemoveAt(Commits.Count - 1);
        }

        return taken;
    }

    public bool TryWriteAgain() => inner.TryWriteAgain();

    public void RunInTransaction(Action work)
    {
        var outer = depth == 0;
        if (outer)
        {
            open = [];
        }

        depth++;
        try
        {
            inner.RunInTransaction(work);
        }
        catch
        {
            if (outer)
            {
                open = null;
            }

            throw;
        }
        finally
        {
            depth--;
        }

        if (outer && open is { Count: > 0 } keys)
        {
            Commits.Add(keys);
        }

        if (outer)
        {
            open = null;
        }
    }

    private void Written(string key, Action write)
    {
        if (open is not null)
        {
            open.Add(key);
            write();
            return;
        }

        PlainWrites.Add((key, Environment.CurrentManagedThreadId));
        var started = Stopwatch.GetTimestamp();
        write();
        PlainWriteTime += Stopwatch.GetElapsedTime(started);
    }

    private void Waited(Action wait)
    {
        var started = Stopwatch.GetTimestamp();
        wait();
        WaitTime += Stopwatch.GetElapsedTime(started);
    }
}
