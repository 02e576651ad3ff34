using Frelvik.Platform.Storage;

namespace Frelvik.Game.Tests.App;

/// <summary>
/// A memory store that refuses writes as the on-disk store does on a full disk, while
/// <see cref="Full"/>: a transaction is taken (reads see it) but never acknowledged, so
/// <see cref="Flush"/> answers false and <see cref="WriteFailure"/> says the disk is full; the last
/// one can be taken back; a plain write throws. Once <see cref="Full"/> is off the next flush or try
/// writes what was held.
/// </summary>
internal sealed class FullDiskStore : ISettingsStore
{
    private readonly MemorySettingsStore inner = new();
    private IReadOnlyDictionary<string, object>? beforeLast;
    private int depth;
    private int unwritten;
    private bool failing;
    private bool full;

    /// <summary>Whether the disk refuses writes; turned off, what was held counts as written (the store's own retry).</summary>
    public bool Full
    {
        get => full;
        set
        {
            full = value;
            Flush();
        }
    }

    /// <summary>Transactions given up because the disk refused them.</summary>
    public int TakenBack { get; private set; }

    public SettingsWriteFailure? WriteFailure => failing ? new SettingsWriteFailure("database or disk is full", DiskFull: true) : null;

    public long DiscardCount => inner.DiscardCount;

    public bool HasKey(string key) => inner.HasKey(key);

    public string GetString(string key, string defaultValue = "") => inner.GetString(key, defaultValue);

    public int GetInt(string key, int defaultValue = 0) => inner.GetInt(key, defaultValue);

    public float GetFloat(string key, float defaultValue = 0f) => inner.GetFloat(key, defaultValue);

    public void DeleteKey(string key) => Plain(() => inner.DeleteKey(key));

    public void SetString(string key, string value) => Plain(() => inner.SetString(key, value));

    public void SetInt(string key, int value) => Plain(() => inner.SetInt(key, value));

    public void SetFloat(string key, float value) => Plain(() => inner.SetFloat(key, value));

    public void DeleteAll() => Plain(inner.DeleteAll);

    public void Save() => Flush();

    public bool Flush()
    {
        if (!full)
        {
            (unwritten, failing, beforeLast) = (0, false, null);
            return true;
        }

        failing |= unwritten > 0;
        return unwritten == 0;
    }

    public bool TakeBackLastCommit()
    {
        if (beforeLast is not { } before || !Full)
        {
            return false;
        }

        inner.DeleteAll();
        foreach (var (key, value) in before)
        {
            switch (value)
            {
                case string text:
                    inner.SetString(key, text);
                    break;
                case int number:
                    inner.SetInt(key, number);
                    break;
                case float number:
                    inner.SetFloat(key, number);
                    break;
            }
        }

        beforeLast = null;
        unwritten--;
        TakenBack++;
        return true;
    }

    public bool TryWriteAgain() => Flush() && !failing;

    public void RunInTransaction(Action work)
    {
        var outer = depth == 0;
        var before = outer ? inner.Snapshot() : null;
        depth++;
        try
        {
            inner.RunInTransaction(work);
        }
        finally
        {
            depth--;
        }

        if (outer)
        {
            beforeLast = before;
            unwritten += Full ? 1 : 0;
        }
    }

    private void Plain(Action write)
    {
        if (depth == 0 && Full)
        {
            failing = true;
            throw new IOException("database or disk is full");
        }

        write();
    }
}
