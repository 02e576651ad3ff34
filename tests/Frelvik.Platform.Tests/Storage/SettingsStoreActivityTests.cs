/*
 * Checks the SQLite store's activity counters by taking a snapshot, doing some work and comparing
 * the difference. Flush comes before the counters are read, because transactions are committed by
 * a separate writer and its commits would otherwise not be sure to show.
 */
using Frelvik.Platform.Storage;

namespace Frelvik.Platform.Tests.Storage;

/// <summary>The disk store's counts of what it did: transactions, the writer's commits and plain writes.</summary>
public sealed class SettingsStoreActivityTests : IDisposable
{
    private readonly StoreFactory factory = new();

    public void Dispose() => factory.Dispose();

    [Fact]
    public void Transactions_with_writes_count_once_each_and_plain_writes_as_the_callers_own_commits()
    {
        var store = (SqliteSettingsStore)factory.Create("sqlite");
        // Counts are taken relative to this snapshot, so whatever opening the store added does not
        // matter.
        var before = store.Activity;

        store.RunInTransaction(() =>
        {
            store.SetInt("coins", 1);
            // The nested call joins the outer one, so the two writes make one transaction.
            store.RunInTransaction(() => store.SetString("record", "credit 1"));
        });
        store.RunInTransaction(() => _ = store.GetInt("coins"));
        Assert.True(store.Flush());
        // The set and the delete each commit on their own: two direct writes, which with the
        // writer's one commit give three commits.
        store.SetInt("flag", 1);
        store.DeleteKey("flag");
        var activity = store.Activity.Since(before);

        // The empty transaction wrote nothing and counts nothing; the writer had one batch to write.
        Assert.Equal((1L, 1L, 2L, 3L), (activity.Transactions, activity.WriterCommits, activity.DirectWrites, activity.Commits));
        Assert.True(activity.DirectWriteTime > TimeSpan.Zero);
    }

    [Fact]
    public void An_undone_transaction_hands_the_writer_nothing()
    {
        var store = (SqliteSettingsStore)factory.Create("sqlite");
        var before = store.Activity;

        Assert.Throws<InvalidOperationException>(() => store.RunInTransaction(() =>
        {
            store.SetInt("coins", 1);
            throw new InvalidOperationException("refused");
        }));
        // Flushing first rules out a commit that is merely still waiting.
        Assert.True(store.Flush());

        Assert.Equal((0L, 0L), (store.Activity.Since(before).Transactions, store.Activity.Since(before).WriterCommits));
    }
}
