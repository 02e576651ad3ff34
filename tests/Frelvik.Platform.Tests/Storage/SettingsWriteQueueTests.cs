/*
 * Checks that queued transactions in the SQLite settings store read back, reach the file and fail
 * as they should. Play turns a scripted step into store calls, and Contents turns a store into a
 * string, so the same steps can run on an in-memory store and be compared. HoldFile takes the
 * file's write lock on a second connection, which keeps batches queued until that connection is
 * disposed, and ReadFromFile looks past the store at the file itself. xUnit builds a new instance
 * for each case, so folder and error list are not shared between cases. A store must be disposed
 * or flushed before the file is compared.
 */
using Frelvik.Platform.Storage;
using Microsoft.Data.Sqlite;

namespace Frelvik.Platform.Tests.Storage;

/// <summary>
/// The on-disk store writes transactions through its own queue: reads see queued writes at once,
/// batches reach the file in order and whole, Save and Dispose flush, and a write the file
/// refuses is logged and kept, never dropped in silence. The file is held by another connection
/// to keep batches queued.
/// </summary>
public sealed class SettingsWriteQueueTests : IDisposable
{
    /// <summary>
    /// Passed to Open in the tests where a write has to be refused while the file is held; the test
    /// that only needs a batch to stay queued opens without it.
    /// </summary>
    private static readonly TimeSpan ShortWait = TimeSpan.FromMilliseconds(20);
    private readonly TempFolder folder = new();
    private readonly List<string> errors = [];

    public void Dispose() => folder.Dispose();

    private string FilePath => folder.File("settings.db");

    /// <summary>
    /// Cases may use only the keys a to d, because Contents looks at no others. Traced for the
    /// deletes: a=1 b=2, then b=2, then a=3, then nothing, and at the end "a:none b=4 c:none
    /// d:none".
    /// </summary>
    public static TheoryData<string, string[]> Sequences => new()
    {
        { "a later batch wins", ["tx a=1 b=1", "tx a=2", "tx b=3 c=4"] },
        { "a plain write lands after queued batches", ["tx a=1", "a=2", "tx b=5", "b=6"] },
        { "deletes keep their place", ["tx a=1 b=2", "tx -a", "tx a=3 -b", "-a", "tx b=4"] },
        { "a rolled-back batch leaves nothing, the next one is kept", ["tx a=1", "rollback a=9 d=9", "tx b=2"] },
        { "deleting every key in a batch hides the older values at once", ["a=1 b=2", "tx c=3", "tx clear d=4", "tx a=5"] },
        { "a rolled-back delete of every key takes nothing away", ["tx a=1 b=2", "rollback clear c=3", "tx d=4"] },
    };

    [Theory]
    [MemberData(nameof(Sequences))]
    public void Batches_read_back_at_once_and_after_a_restart_as_the_memory_store_holds_them(string what, string[] steps)
    {
        var expected = new MemorySettingsStore();
        using (var store = SqliteSettingsStore.Open(FilePath, errors.Add))
        {
            foreach (var step in steps)
            {
                Play(expected, step);
                Play(store, step);
                // Compared without a flush, so it must make no difference whether the batch is
                // still queued or already in the file.
                Assert.True(Contents(expected) == Contents(store), $"{what}: after \"{step}\"");
            }
        }

        // The first store has been disposed by now, which flushed its queue, so this one shows
        // what the file holds.
        using var reopened = SqliteSettingsStore.Open(FilePath, errors.Add);
        Assert.Equal(Contents(expected), Contents(reopened));
        Assert.Empty(errors);
    }

    [Fact]
    public void Reads_see_a_queued_batch_before_the_file_holds_it_and_Save_puts_it_there()
    {
        using var store = SqliteSettingsStore.Open(FilePath, errors.Add);
        // A plain write is on disk when it returns, so the file holds 1 before it is locked.
        store.SetInt("coins", 1);
        using (var holder = HoldFile())
        {
            store.RunInTransaction(() =>
            {
                store.SetInt("coins", 2);
                store.SetString("name", "Åse");
                store.DeleteKey("gone");
            });

            Assert.Equal((2, "Åse"), (store.GetInt("coins"), store.GetString("name")));
            Assert.Equal(1, store.PendingBatches);
            // BEGIN IMMEDIATE shuts out other writers but not readers, so this connection still
            // gets the last committed value, 1, while the store already answers 2.
            Assert.Equal(1, ReadFromFile("coins"));
        }

        // Runs after the holder is disposed; with the lock still held, the batch could not be
        // written.
        store.Save();
        Assert.Equal(0, store.PendingBatches);
        Assert.Equal(2, ReadFromFile("coins"));
        Assert.Empty(errors);
    }

    [Fact]
    public void Dispose_writes_every_queued_batch()
    {
        using (var store = SqliteSettingsStore.Open(FilePath, errors.Add))
        {
            for (var n = 0; n < 200; n++)
            {
                // The lambda captures the loop variable itself, so it stores the right number only
                // because RunInTransaction runs it before returning. All batches set one key, so
                // 199 in the file shows that the last one arrived and none landed after it.
                store.RunInTransaction(() => store.SetInt("spin", n));
            }
        }

        Assert.Equal(199, ReadFromFile("spin"));
        Assert.Empty(errors);
    }

    [Fact]
    public void A_batch_the_file_refuses_is_logged_kept_for_reads_and_written_once_the_file_takes_it()
    {
        using var store = SqliteSettingsStore.Open(FilePath, errors.Add, null, ShortWait);
        using (var holder = HoldFile())
        {
            store.RunInTransaction(() => store.SetInt("coins", 70));

            Assert.False(store.Flush());
            Assert.Contains(errors, e => e.Contains("not on disk yet", StringComparison.Ordinal) && e.Contains(FilePath, StringComparison.Ordinal));
            Assert.Equal(70, store.GetInt("coins"));
            Assert.Equal(1, store.PendingBatches);

            // A plain write promises to be on disk when it returns: with the queue stuck it refuses.
            Assert.Throws<IOException>(() => store.SetInt("other", 1));
        }

        // The lock is gone, so the batch kept since the failed flush can now be written without
        // the caller repeating it.
        Assert.True(store.Flush());
        Assert.Equal(70, ReadFromFile("coins"));
        // The plain write that threw must leave nothing behind, or a value reported as refused
        // could still turn up later.
        Assert.False(store.HasKey("other"));
    }

    [Fact]
    public void A_batch_still_refused_at_Dispose_is_reported_as_lost()
    {
        // The file is created first and then locked, so the lock is held from the moment the
        // tested store opens until after its Dispose.
        using var holder = HoldFile(create: true);
        var store = SqliteSettingsStore.Open(FilePath, errors.Add, null, ShortWait);
        store.RunInTransaction(() => store.SetInt("coins", 70));

        // Called by hand instead of through using, so that the report is in the list before the
        // assertion.
        store.Dispose();

        Assert.Contains(errors, e => e.Contains("are lost", StringComparison.Ordinal));
    }

    /// <summary>
    /// "hold" locks the file, and the last step is the one taken back. Steps after "hold" must be
    /// transactions, since a plain write throws while the queue is stuck. Third case: a=1 c=3 is on
    /// disk, b=2 is queued, and undoing "clear d=4" has to give a=1 b=2 c=3 d=9.
    /// </summary>
    public static TheoryData<string, string[]> TakenBack => new()
    {
        { "a key only the last batch set is missing again", ["tx a=1", "hold", "tx a=2 b=2"] },
        { "a key an earlier queued batch set reads that batch's value", ["hold", "tx a=1", "tx a=2 b=3 -c"] },
        { "a delete of every key in the last batch takes nothing away", ["a=1 c=3", "hold", "tx b=2", "tx clear d=4"] },
    };

    [Theory]
    [MemberData(nameof(TakenBack))]
    public void The_last_batch_the_file_refused_is_taken_back_and_the_earlier_ones_are_written_once_it_takes_them(string what, string[] steps)
    {
        var expected = new MemorySettingsStore();
        SqliteConnection? holder = null;
        using (var store = SqliteSettingsStore.Open(FilePath, errors.Add, null, ShortWait))
        {
            // Gives d an older value, so that a batch that overwrites or clears d has something to
            // bring back.
            store.SetInt("d", 9);
            expected.SetInt("d", 9);
            foreach (var step in steps)
            {
                // Must not reach Play, which would split it at "=" and find no number.
                if (step == "hold")
                {
                    holder = HoldFile();
                    continue;
                }

                Play(store, step);
                // The reference store skips the last step and so ends where the real one should be
                // after the take-back. Steps are compared by text, so a case must not use its last
                // step earlier as well.
                if (step != steps[^1])
                {
                    Play(expected, step);
                }
            }

            Assert.False(store.Flush());
            Assert.True(store.WriteFailure is { DiskFull: false }, what);
            var discards = store.DiscardCount;

            Assert.True(store.TakeBackLastCommit(), what);
            Assert.True(Contents(expected) == Contents(store), $"{what}: {Contents(store)}");
            Assert.True(store.DiscardCount > discards, what);
            // Refused even where an earlier batch is still queued, as in the second and third
            // cases: only the latest commit can be undone.
            Assert.False(store.TakeBackLastCommit(), what);
            // Released before the flush, which must now write the earlier batches.
            holder!.Dispose();
            Assert.True(store.Flush(), what);
        }

        using var reopened = SqliteSettingsStore.Open(FilePath, errors.Add);
        Assert.Equal(Contents(expected), Contents(reopened));
    }

    [Fact]
    public void A_batch_on_disk_is_not_taken_back()
    {
        using var store = SqliteSettingsStore.Open(FilePath, errors.Add);
        store.RunInTransaction(() => store.SetInt("a", 1));
        // Without this the batch might still be queued, and taking it back could rightly succeed.
        Assert.True(store.Flush());

        Assert.False(store.TakeBackLastCommit());
        Assert.Equal(1, store.GetInt("a"));
        Assert.Null(store.WriteFailure);
    }

    [Fact]
    public void A_store_that_cannot_write_says_so_until_it_finds_by_itself_that_the_file_takes_writes_again()
    {
        using var store = SqliteSettingsStore.Open(FilePath, errors.Add, null, ShortWait);
        using (var holder = HoldFile())
        {
            store.RunInTransaction(() => store.SetInt("a", 1));
            Assert.False(store.Flush());
            Assert.True(store.TakeBackLastCommit());
            Assert.False(store.TryWriteAgain());
            // The queue is empty after the take-back, yet the failure stays reported because the
            // file is still held.
            Assert.NotNull(store.WriteFailure);
        }

        // Nothing is queued: the writer's own tries find the file free (within its longest pause, 2 s).
        var until = DateTime.UtcNow.AddSeconds(20);
        // Only polls the property, since TryWriteAgain would hide whether the store recovers
        // unaided. The deadline turns a store that never recovers into a failed assertion instead
        // of a hang.
        while (store.WriteFailure is not null && DateTime.UtcNow < until)
        {
            Thread.Sleep(20);
        }

        Assert.Null(store.WriteFailure);
        Assert.True(store.TryWriteAgain());
        // The batch taken back must not return once the file accepts writes.
        Assert.False(store.HasKey("a"));
    }

    // Steps: "tx ..." one transaction, "rollback ..." one that throws at its end, else plain
    // writes; "k=n" sets an int, "-k" deletes k, "clear" deletes every key.
    private static void Play(ISettingsStore store, string step)
    {
        var words = step.Split(' ');
        void Writes(IEnumerable<string> items)
        {
            foreach (var item in items)
            {
                if (item == "clear")
                {
                    store.DeleteAll();
                }
                else if (item.StartsWith('-'))
                {
                    store.DeleteKey(item[1..]);
                }
                else
                {
                    var parts = item.Split('=');
                    store.SetInt(parts[0], int.Parse(parts[1], System.Globalization.CultureInfo.InvariantCulture));
                }
            }
        }

        switch (words[0])
        {
            case "tx":
                store.RunInTransaction(() => Writes(words.Skip(1)));
                break;
            case "rollback":
                // The throw comes after the writes, so there is something to undo, and the
                // assertion needs RunInTransaction to pass the exception on to its caller.
                Assert.Throws<InvalidOperationException>(() => store.RunInTransaction(() =>
                {
                    Writes(words.Skip(1));
                    throw new InvalidOperationException();
                }));
                break;
            default:
                Writes(words);
                break;
        }
    }

    /// <summary>
    /// Example: "a=1 b=2 c:none d:none". HasKey is asked first, so a missing key looks different
    /// from one that is present but reads as the default -1.
    /// </summary>
    private static string Contents(ISettingsStore store) =>
        string.Join(' ', "abcd".Select(k => store.HasKey(k.ToString()) ? $"{k}={store.GetInt(k.ToString(), -1)}" : $"{k}:none"));

    /// <summary>Another connection holding the file's write lock until disposed.</summary>
    private SqliteConnection HoldFile(bool create = false)
    {
        // Opening and closing a store leaves a file with its table in place before the lock is
        // taken.
        if (create)
        {
            SqliteSettingsStore.Open(FilePath, errors.Add).Dispose();
        }

        // Without pooling, disposing really closes the connection, which ends its transaction and
        // frees the lock. The caller owns the connection and must dispose it.
        var connection = new SqliteConnection($"Data Source={FilePath};Pooling=False");
        connection.Open();
        using var begin = connection.CreateCommand();
        // IMMEDIATE takes the write lock at once; a plain BEGIN would wait for the first write and
        // hold nobody up.
        begin.CommandText = "BEGIN IMMEDIATE";
        begin.ExecuteNonQuery();
        return connection;
    }

    /// <summary>What the file itself holds, read by a connection of its own (-1 when missing).</summary>
    private long ReadFromFile(string key)
    {
        using var connection = new SqliteConnection($"Data Source={FilePath};Mode=ReadOnly;Pooling=False");
        connection.Open();
        using var read = connection.CreateCommand();
        read.CommandText = "SELECT value FROM settings WHERE key = $key";
        read.Parameters.AddWithValue("$key", key);
        // SQLite integers arrive as long, so a missing row, or a value of another type, gives -1.
        return read.ExecuteScalar() is long value ? value : -1;
    }
}
