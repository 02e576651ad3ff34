using Microsoft.Data.Sqlite;
using SQLitePCL;

namespace Frelvik.Platform.Storage;

/// <summary>
/// The on-disk store's writer: batches handed in by the loop thread are written, in the order
/// they came, by one thread of its own on a connection of its own. Whatever is queued when the
/// writer is free goes into one SQLite transaction (a whole number of batches, so a batch is on
/// disk whole or not at all); with <c>synchronous=FULL</c> it is durable when
/// <see cref="DurableThrough"/> reaches its number. A write that fails keeps its batches at the
/// head of the queue and is tried again, a little later each time; the failure is kept for the
/// loop thread to report (<see cref="TakeNewFailure"/>), never dropped. From a failed write until
/// one succeeds the writer is <see cref="Failure"/>d; with nothing queued meanwhile (the last batch
/// was taken back) it tries a small write of its own as often, so it learns when the file takes
/// writes again.
/// </summary>
internal sealed class SettingsWriteQueue : IDisposable
{
    private static readonly TimeSpan FirstRetry = TimeSpan.FromMilliseconds(50);
    private static readonly TimeSpan LongestRetry = TimeSpan.FromSeconds(2);

    private readonly object gate = new();
    private readonly Queue<(long Number, List<SettingWrite> Writes)> queue = new();
    private readonly Stack<List<SettingWrite>> spare = new();
    private readonly SqliteConnection connection;
    private readonly SettingsCommands commands;
    private readonly Thread thread;
    private long durableThrough;
    private long queuedThrough;
    private bool stopping;
    private bool retryNow;
    private long failures;
    private long failuresReported;
    private long attempts;
    private long commitsWritten;
    private bool writing;
    private Exception? lastFailure;
    private SettingsWriteFailure? failing;

    public SettingsWriteQueue(SqliteConnection connection)
    {
        this.connection = connection;
        commands = new SettingsCommands(connection);
        thread = new Thread(Loop) { IsBackground = true, Name = "Settings store writer" };
        thread.Start();
    }

    /// <summary>The number of the last batch on disk; every batch with a lower number is on disk too.</summary>
    public long DurableThrough => Interlocked.Read(ref durableThrough);

    /// <summary>How many SQLite transactions the writer has put on disk (each one or more batches; its own write checks not counted).</summary>
    public long CommitsWritten => Interlocked.Read(ref commitsWritten);

    /// <summary>The number of the last batch handed in.</summary>
    public long QueuedThrough => queuedThrough;

    /// <summary>A list to fill with the next batch (one the writer has finished with, when there is one).</summary>
    public List<SettingWrite> Rent()
    {
        lock (gate)
        {
            return spare.Count > 0 ? spare.Pop() : new List<SettingWrite>();
        }
    }

    /// <summary>Takes back a list that stayed empty.</summary>
    public void Return(List<SettingWrite> writes)
    {
        lock (gate)
        {
            spare.Push(writes);
        }
    }

    /// <summary>Queues <paramref name="writes"/> as batch <paramref name="number"/>, above every earlier one; the list is the queue's from now on.</summary>
    public void Enqueue(long number, List<SettingWrite> writes)
    {
        lock (gate)
        {
            ObjectDisposedException.ThrowIf(stopping, this);
            queue.Enqueue((number, writes));
            queuedThrough = number;
            Monitor.PulseAll(gate);
        }
    }

    /// <summary>
    /// Waits until every batch handed in is on disk. False when the writer is failing: then the
    /// batches stay queued (and are tried again at once), and <paramref name="failure"/> tells why.
    /// </summary>
    public bool WaitUntilWritten(out Exception? failure)
    {
        lock (gate)
        {
            var failuresBefore = failures;
            retryNow = true;
            Monitor.PulseAll(gate);
            while (durableThrough < queuedThrough && failures == failuresBefore)
            {
                Monitor.Wait(gate);
            }

            failure = durableThrough < queuedThrough ? lastFailure : null;
            return failure is null;
        }
    }

    /// <summary>Why the last write failed, while no write has succeeded since; null while the writer writes.</summary>
    public SettingsWriteFailure? Failure
    {
        get
        {
            lock (gate)
            {
                return failing;
            }
        }
    }

    /// <summary>
    /// Takes batch <paramref name="number"/> out of the queue when it is the last one and not on
    /// disk (waiting for a write of it that is under way): true then. False when it is on disk or
    /// not the last one queued.
    /// </summary>
    public bool TakeBackLast(long number)
    {
        lock (gate)
        {
            while (writing)
            {
                Monitor.Wait(gate);
            }

            if (queue.Count == 0 || queuedThrough != number || durableThrough >= number)
            {
                return false;
            }

            var kept = queue.ToArray();
            queue.Clear();
            for (var i = 0; i < kept.Length - 1; i++)
            {
                queue.Enqueue(kept[i]);
            }

            kept[^1].Writes.Clear();
            spare.Push(kept[^1].Writes);
            queuedThrough = queue.Count > 0 ? kept[^2].Number : durableThrough;
            Monitor.PulseAll(gate);
            return true;
        }
    }

    /// <summary>While the writer is failing: has it try at once and waits for that try; true when it writes again.</summary>
    public bool TryAgain()
    {
        lock (gate)
        {
            if (failing is null)
            {
                return true;
            }

            var before = attempts;
            retryNow = true;
            Monitor.PulseAll(gate);
            while (failing is not null && attempts == before && !stopping)
            {
                Monitor.Wait(gate);
            }

            return failing is null;
        }
    }

    /// <summary>A failure the loop thread has not reported yet, with how many writes failed since the last report; null when none.</summary>
    public Exception? TakeNewFailure(out long count)
    {
        lock (gate)
        {
            count = failures - failuresReported;
            failuresReported = failures;
            return count > 0 ? lastFailure : null;
        }
    }

    /// <summary>How many batches are still waiting to be written.</summary>
    public int Pending
    {
        get
        {
            lock (gate)
            {
                return queue.Count;
            }
        }
    }

    /// <summary>Stops the writer once what is queued is written or has failed once more; batches still queued then are not kept.</summary>
    public void Dispose()
    {
        lock (gate)
        {
            stopping = true;
            retryNow = true;
            Monitor.PulseAll(gate);
        }

        thread.Join();
        commands.Dispose();
        connection.Dispose();
    }

    private void Loop()
    {
        var batch = new List<(long Number, List<SettingWrite> Writes)>();
        var retry = FirstRetry;
        while (true)
        {
            bool probe;
            lock (gate)
            {
                while (queue.Count == 0 && !stopping && failing is null)
                {
                    Monitor.Wait(gate);
                }

                if (queue.Count == 0 && stopping)
                {
                    return;
                }

                // Failing with nothing queued: a write of its own tells when the file takes writes again.
                probe = queue.Count == 0;
                batch.Clear();
                batch.AddRange(queue);
                writing = true;
            }

            var failure = Write(probe ? Probe : batch);
            lock (gate)
            {
                writing = false;
                attempts++;
                if (failure is null)
                {
                    failing = null;
                    if (!probe)
                    {
                        Interlocked.Increment(ref commitsWritten);
                    }

                    for (var i = 0; i < batch.Count; i++)
                    {
                        queue.Dequeue();
                        batch[i].Writes.Clear();
                        spare.Push(batch[i].Writes);
                    }

                    if (batch.Count > 0)
                    {
                        Interlocked.Exchange(ref durableThrough, batch[^1].Number);
                    }

                    retry = FirstRetry;
                    Monitor.PulseAll(gate);
                    continue;
                }

                if (!probe)
                {
                    failures++;
                }

                lastFailure = failure;
                failing = new SettingsWriteFailure(failure.Message, IsDiskFull(failure));
                Monitor.PulseAll(gate);
                if (stopping)
                {
                    return;
                }

                // Tried again after a pause, or at once when someone waits for the queue.
                retryNow = false;
                Monitor.Wait(gate, retry);
                retry = retryNow ? FirstRetry : TimeSpan.FromTicks(Math.Min(retry.Ticks * 2, LongestRetry.Ticks));
            }
        }
    }

    // SQLITE_FULL: the disk, or the database's own page limit, has no room for the write.
    private static bool IsDiskFull(Exception failure) => failure is SqliteException { SqliteErrorCode: 13 };

    /// <summary>The writer's own write while it fails with nothing queued: a row set and deleted in one transaction, which leaves the file's contents as they were.</summary>
    private static readonly List<(long Number, List<SettingWrite> Writes)> Probe =
    [
        (0, [new SettingWrite("\u0001write-check", SettingKind.Int, 0, null), new SettingWrite("\u0001write-check", SettingWrite.Deleted, 0, null)]),
    ];

    private Exception? Write(List<(long Number, List<SettingWrite> Writes)> batches)
    {
        try
        {
            commands.Begin.ExecuteNonQuery();
            foreach (var (_, writes) in batches)
            {
                foreach (var write in writes)
                {
                    Apply(write);
                }
            }

            commands.Commit.ExecuteNonQuery();
            return null;
        }
        catch (Exception e) when (e is SqliteException or InvalidOperationException)
        {
            if (raw.sqlite3_get_autocommit(connection.Handle) == 0)
            {
                try
                {
                    commands.Rollback.ExecuteNonQuery();
                }
                catch (SqliteException)
                {
                    // The first error is the one that matters; SQLite undoes the rest itself.
                }
            }

            return e;
        }
    }

    private void Apply(SettingWrite write)
    {
        if (write.Key is null)
        {
            commands.DeleteAll.ExecuteNonQuery();
            return;
        }

        if (write.IsDelete)
        {
            commands.Delete.Parameters["$key"].Value = write.Key;
            commands.Delete.ExecuteNonQuery();
            return;
        }

        var command = commands.Write;
        command.Parameters["$key"].Value = write.Key;
        command.Parameters["$kind"].Value = (int)write.Kind;
        command.Parameters["$value"].Value = write.Value;
        command.ExecuteNonQuery();
    }
}
