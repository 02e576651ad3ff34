using System.Diagnostics;
using Microsoft.Data.Sqlite;

namespace Frelvik.Platform.Storage;

/// <summary>
/// The settings store on disk: one SQLite file in the data folder (see <see cref="DataFolders"/>),
/// one row per key with its <see cref="SettingKind"/>. The file runs in WAL mode with
/// <c>synchronous=FULL</c>, so every commit is on disk when it completes and a crash, a kill or a
/// power cut loses no acknowledged write; with <c>NORMAL</c>, WAL would stay consistent but could
/// drop the last commits on a power cut, which would break that promise.
/// <para>
/// A set outside a transaction is on disk when it returns, and one that cannot be written (disk
/// full, I/O error) throws rather than pretend it was kept. A transaction is written off the
/// calling thread: when the outermost <see cref="RunInTransaction"/> returns, its batch is queued
/// for the store's writer (see <see cref="SettingsWriteQueue"/>), which puts batches on disk in
/// order, each whole; reads see queued writes at once. A batch is acknowledged once on disk
/// (<see cref="Flush"/> waits for that, <see cref="Save"/> and <see cref="Dispose"/> flush), so a kill
/// loses at most what was queued and not yet written, normally the last action. A queued batch
/// that fails to be written is reported through the error log at the next call and tried again;
/// one still failing when the store is disposed is reported as lost. Until a write succeeds again
/// <see cref="WriteFailure"/> says why; a caller that must not go on with an action the disk did
/// not take gives its commit back (<see cref="TakeBackLastCommit"/>). Closing survives a file that
/// refuses writes: what cannot be written is logged, never thrown.
/// </para>
/// Open it with <see cref="Open(string, Action{string}, TimeProvider?)"/>; loop thread only.
/// </summary>
public sealed partial class SqliteSettingsStore : ISettingsStore, IDisposable
{
    private readonly SqliteConnection connection;
    private readonly SettingsCommands commands;
    private readonly Action<string> logError;
    private readonly TransactionNesting nesting = new();
    private readonly SettingsWriteQueue writer;
    private readonly Dictionary<string, PendingSetting> pending = new(StringComparer.Ordinal);
    private List<(string Key, bool Had, PendingSetting Before)> undo = [];

    // How to undo the last committed batch (its number), kept until the next one begins.
    private List<(string Key, bool Had, PendingSetting Before)> lastUndo = [];
    private Dictionary<string, PendingSetting>? lastBeforeClear;
    private long lastClearedBefore;
    private long lastCommitted;
    private List<SettingWrite>? open;
    private Dictionary<string, PendingSetting>? beforeOpenClear;
    private long openNumber;
    private long lastNumber;

    // A queued delete of every key: reads of keys not queued since find nothing until it is on disk.
    private long clearedAt;
    private long clearedBeforeOpen;
    private long transactionsQueued;
    private long directWrites;
    private long directTicks;
    private long waitTicks;
    private bool disposed;

    private SqliteSettingsStore(SqliteConnection connection, SqliteConnection writerConnection, Action<string> logError)
    {
        this.connection = connection;
        this.logError = logError;
        commands = new SettingsCommands(connection);
        writer = new SettingsWriteQueue(writerConnection);
    }

    /// <summary>The file this store lives in.</summary>
    public string FilePath => connection.DataSource;

    public long DiscardCount { get; private set; }

    /// <summary>How many queued batches are not on disk yet.</summary>
    public int PendingBatches => writer.Pending;

    /// <summary>
    /// What the store has done since it opened, for measurements: the transactions handed to the
    /// writer, the SQLite commits the writer made of them, the plain writes made on the calling
    /// thread with its time in them, and its time waiting for the writer (<see cref="Flush"/>).
    /// </summary>
    public SettingsStoreActivity Activity => new(transactionsQueued, writer.CommitsWritten, directWrites, Stopwatch.GetElapsedTime(0, directTicks), Stopwatch.GetElapsedTime(0, waitTicks));

    public bool HasKey(string key)
    {
        ArgumentNullException.ThrowIfNull(key);
        if (TryPending(key, out var queued))
        {
            return !queued.IsDeleted;
        }

        return !ClearedPending && Read(key, commands.Has, r => true, false);
    }

    public void DeleteKey(string key)
    {
        ArgumentNullException.ThrowIfNull(key);
        if (Queue(new SettingWrite(key, SettingWrite.Deleted, 0, null)))
        {
            return;
        }

        WriteDirectly(() =>
        {
            commands.Delete.Parameters["$key"].Value = key;
            commands.Delete.ExecuteNonQuery();
        });
    }

    public string GetString(string key, string defaultValue = "") =>
        TryPending(key, out var queued) ? (queued.Kind == SettingKind.String ? queued.Text! : defaultValue)
        : ReadValue(key, SettingKind.String, r => r.GetString(0), defaultValue);

    public int GetInt(string key, int defaultValue = 0) =>
        TryPending(key, out var queued) ? (queued.Kind == SettingKind.Int ? (int)queued.Number : defaultValue)
        : ReadValue(key, SettingKind.Int, r => (int)r.GetInt64(0), defaultValue);

    public float GetFloat(string key, float defaultValue = 0f) =>
        TryPending(key, out var queued) ? (queued.Kind == SettingKind.Float ? BitConverter.Int32BitsToSingle((int)queued.Number) : defaultValue)
        : ReadValue(key, SettingKind.Float, r => BitConverter.Int32BitsToSingle((int)r.GetInt64(0)), defaultValue);

    public void SetString(string key, string value)
    {
        ArgumentNullException.ThrowIfNull(value);
        Write(new SettingWrite(key, SettingKind.String, 0, value));
    }

    public void SetInt(string key, int value) => Write(new SettingWrite(key, SettingKind.Int, value, null));

    public void SetFloat(string key, float value) => Write(new SettingWrite(key, SettingKind.Float, BitConverter.SingleToInt32Bits(value), null));

    /// <summary>Why the file refuses writes just now; null while the store writes.</summary>
    public SettingsWriteFailure? WriteFailure => writer.Failure;

    /// <summary>Waits until the queued writes are on disk (or logs why they are not yet) and tidies the files; a file that cannot be tidied is logged.</summary>
    public void Save()
    {
        if (nesting.IsActive)
        {
            return;
        }

        if (!Flush())
        {
            return;
        }

        try
        {
            commands.Checkpoint.ExecuteNonQuery();
        }
        catch (SqliteException ex)
        {
            // The changes are on disk in the journal; moving them into the file waits for the next save.
            logError($"Settings store '{FilePath}': tidying the journal failed ({ex.Message}); the changes are on disk.");
        }
    }

    /// <summary>
    /// Gives up the last transaction while it is not on disk: the writer no longer tries it and
    /// reads answer what they did before it; true then. False when it is on disk already, or another
    /// transaction or a plain write came after it.
    /// </summary>
    public bool TakeBackLastCommit()
    {
        if (nesting.IsActive)
        {
            throw new InvalidOperationException("a commit cannot be taken back inside a transaction");
        }

        if (lastCommitted == 0 || !writer.TakeBackLast(lastCommitted))
        {
            return false;
        }

        (undo, lastUndo) = (lastUndo, undo);
        beforeOpenClear = lastBeforeClear;
        clearedBeforeOpen = lastClearedBefore;
        ForgetLastCommit();
        Undo();
        logError($"Settings store '{FilePath}': the last change could not be written ({writer.Failure?.Reason ?? "the file refused it"}); it was given up.");
        return true;
    }

    /// <summary>While the file refuses writes: tries one at once; true when the store writes again.</summary>
    public bool TryWriteAgain() => writer.TryAgain();

    public void DeleteAll()
    {
        if (nesting.IsActive)
        {
            beforeOpenClear ??= new Dictionary<string, PendingSetting>(pending, StringComparer.Ordinal);
            pending.Clear();
            open!.Add(SettingWrite.DeleteAll);
            clearedAt = openNumber;
            DiscardCount++;
            return;
        }

        WriteDirectly(() => commands.DeleteAll.ExecuteNonQuery());
        DiscardCount++;
    }

    public void RunInTransaction(Action work) => nesting.Run(work, Begin, Commit, Rollback);

    /// <summary>
    /// Waits until every queued batch is on disk: true then. False, with the failure logged, when
    /// the writer cannot write them; they stay queued and are tried again.
    /// </summary>
    public bool Flush()
    {
        ReportFailures();
        var started = Stopwatch.GetTimestamp();
        var written = writer.WaitUntilWritten(out var failure);
        waitTicks += Stopwatch.GetTimestamp() - started;
        if (written)
        {
            ForgetWritten();
            return true;
        }

        logError($"Settings store '{FilePath}': {writer.Pending} queued change(s) are not on disk yet ({failure!.Message}); they are kept and tried again.");
        writer.TakeNewFailure(out _);
        return false;
    }

    /// <summary>Writes what is queued (one last try) and closes the file; what still cannot be written is reported as lost.</summary>
    public void Dispose()
    {
        if (disposed)
        {
            return;
        }

        disposed = true;
        ReportFailures();
        try
        {
            writer.Dispose();
        }
        catch (SqliteException ex)
        {
            logError($"Settings store '{FilePath}': closing the writer's connection failed ({ex.Message}).");
        }

        if (writer.Pending > 0)
        {
            var failure = writer.TakeNewFailure(out _);
            logError($"Settings store '{FilePath}': {writer.Pending} queued change(s) could not be written before closing and are lost ({failure?.Message}).");
        }

        try
        {
            commands.Dispose();
            connection.Dispose();
        }
        catch (SqliteException ex)
        {
            logError($"Settings store '{FilePath}': closing the file failed ({ex.Message}).");
        }
    }

    private bool ClearedPending => clearedAt > writer.DurableThrough;

    private void Begin()
    {
        ReportFailures();
        ForgetLastCommit();
        openNumber = ++lastNumber;
        open = writer.Rent();
        undo.Clear();
        beforeOpenClear = null;
        clearedBeforeOpen = clearedAt;
    }

    private void Commit()
    {
        var writes = open!;
        open = null;
        if (writes.Count == 0)
        {
            undo.Clear();
            beforeOpenClear = null;
            writer.Return(writes);
            return;
        }

        // The batch's undo is kept (the lists swapped, nothing made) until the next one begins.
        (undo, lastUndo) = (lastUndo, undo);
        lastBeforeClear = beforeOpenClear;
        lastClearedBefore = clearedBeforeOpen;
        lastCommitted = openNumber;
        beforeOpenClear = null;
        transactionsQueued++;
        writer.Enqueue(openNumber, writes);
        if (pending.Count > PendingKeptAfterWrite)
        {
            ForgetWritten();
        }
    }

    private void Rollback()
    {
        open = null;
        Undo();
    }

    private void ForgetLastCommit()
    {
        lastUndo.Clear();
        lastBeforeClear = null;
        lastCommitted = 0;
    }

    /// <summary>Puts the reads back as before the batch that <see cref="undo"/> and <see cref="beforeOpenClear"/> describe.</summary>
    private void Undo()
    {
        // Back to the state at a delete of every key in the batch, if there was one, then back
        // through the batch's earlier writes to the state before it.
        if (beforeOpenClear is { } atClear)
        {
            pending.Clear();
            foreach (var (key, value) in atClear)
            {
                pending[key] = value;
            }
        }

        for (var i = undo.Count - 1; i >= 0; i--)
        {
            var (key, had, before) = undo[i];
            if (had)
            {
                pending[key] = before;
            }
            else
            {
                pending.Remove(key);
            }
        }

        undo.Clear();
        beforeOpenClear = null;
        clearedAt = clearedBeforeOpen;
        DiscardCount++;
    }

    private void Write(SettingWrite write)
    {
        ArgumentNullException.ThrowIfNull(write.Key);
        if (Queue(write))
        {
            return;
        }

        WriteDirectly(() =>
        {
            var command = commands.Write;
            command.Parameters["$key"].Value = write.Key;
            command.Parameters["$kind"].Value = (int)write.Kind;
            command.Parameters["$value"].Value = write.Value;
            command.ExecuteNonQuery();
        });
    }

    /// <summary>Inside a transaction, adds the write to its batch (seen by reads at once) and answers true.</summary>
    private bool Queue(SettingWrite write)
    {
        if (open is null)
        {
            return false;
        }

        var key = write.Key!;
        var had = pending.TryGetValue(key, out var before);
        if (beforeOpenClear is null)
        {
            undo.Add((key, had, before));
        }

        pending[key] = new PendingSetting(write.Kind, write.Number, write.Text, openNumber);
        open.Add(write);
        return true;
    }

    /// <summary>
    /// A write outside a transaction: after every queued batch is on disk, on this thread, so it
    /// is durable when it returns and lands after them. Throws when it, or a queued batch, cannot be written.
    /// </summary>
    private void WriteDirectly(Action write)
    {
        ReportFailures();
        var started = Stopwatch.GetTimestamp();
        try
        {
            if (!writer.WaitUntilWritten(out var failure))
            {
                writer.TakeNewFailure(out _);
                throw new IOException($"The settings store '{FilePath}' cannot write its queued changes ({failure!.Message}); the new one is not kept.", failure);
            }

            pending.Clear();
            clearedAt = 0;
            ForgetLastCommit();
            directWrites++;
            write();
        }
        finally
        {
            directTicks += Stopwatch.GetTimestamp() - started;
        }
    }

    /// <summary>Drops queued values that are on disk now: the file answers for them.</summary>
    private void ForgetWritten()
    {
        if (open is not null)
        {
            return;
        }

        var durable = writer.DurableThrough;
        if (durable >= lastNumber)
        {
            pending.Clear();
            return;
        }

        foreach (var (key, value) in pending)
        {
            if (value.Batch <= durable)
            {
                pending.Remove(key);
            }
        }
    }

    private const int PendingKeptAfterWrite = 512;

    private void ReportFailures()
    {
        if (writer.TakeNewFailure(out var count) is { } failure)
        {
            logError($"Settings store '{FilePath}': writing queued changes failed {count} time(s) ({failure.Message}); they are kept and tried again.");
        }
    }

    private bool TryPending(string key, out PendingSetting value)
    {
        ArgumentNullException.ThrowIfNull(key);
        if (pending.TryGetValue(key, out value))
        {
            return true;
        }

        if (ClearedPending)
        {
            value = PendingSetting.Missing;
            return true;
        }

        return false;
    }

    private T ReadValue<T>(string key, SettingKind kind, Func<SqliteDataReader, T> read, T defaultValue)
    {
        commands.Read.Parameters["$kind"].Value = (int)kind;
        return Read(key, commands.Read, read, defaultValue);
    }

    private T Read<T>(string key, SqliteCommand command, Func<SqliteDataReader, T> read, T defaultValue)
    {
        ArgumentNullException.ThrowIfNull(key);
        try
        {
            command.Parameters["$key"].Value = key;
            using var reader = command.ExecuteReader();
            return reader.Read() && !reader.IsDBNull(0) ? read(reader) : defaultValue;
        }
        catch (SqliteException ex)
        {
            logError($"Settings store '{FilePath}': reading '{key}' failed ({ex.Message}); using the default.");
            return defaultValue;
        }
    }
}
