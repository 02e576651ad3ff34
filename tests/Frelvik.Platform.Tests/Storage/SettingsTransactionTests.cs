/*
 * Checks that the writes of a transaction all stay or all go, on both kinds of store, and on disk
 * after reopening. A nested call has no commit or roll-back of its own: it belongs to the outer
 * transaction, and a failure inside it dooms the whole. Callers rely on this when they combine
 * helpers that each open a transaction.
 */
using Frelvik.Platform.Storage;

namespace Frelvik.Platform.Tests.Storage;

/// <summary>All-or-nothing batches: joins, roll-backs and their effect on what a new instance reads.</summary>
public sealed class SettingsTransactionTests : IDisposable
{
    private readonly StoreFactory factory = new();

    public static TheoryData<string> Kinds => new() { "memory", "sqlite" };

    public void Dispose() => factory.Dispose();

    [Theory]
    [MemberData(nameof(Kinds))]
    public void A_nested_call_joins_the_outer_batch_and_sees_its_writes(string kind)
    {
        var store = factory.Create(kind);

        store.RunInTransaction(() =>
        {
            store.SetInt("coins", 150);
            store.RunInTransaction(() =>
            {
                // Reads inside the batch see its writes before anything is committed.
                Assert.Equal(150, store.GetInt("coins"));
                store.SetString("record", "credit 150");
            });
        });

        Assert.Equal(150, store.GetInt("coins"));
        Assert.Equal("credit 150", store.GetString("record"));
    }

    [Theory]
    [MemberData(nameof(Kinds))]
    public void An_exception_undoes_every_write_of_the_batch_and_reaches_the_caller(string kind)
    {
        var store = factory.Create(kind);
        store.SetInt("coins", 100);
        store.SetString("gone", "kept");

        var thrown = Assert.Throws<InvalidOperationException>(() => store.RunInTransaction(() =>
        {
            store.SetInt("coins", 150);
            // A delete has to be undone as well as an overwrite, so the key must return with its
            // old value.
            store.DeleteKey("gone");
            // This nested call finishes without error, yet its write must still go when the outer
            // work fails afterwards.
            store.RunInTransaction(() => store.SetString("record", "credit 50"));
            throw new InvalidOperationException("boom");
        }));

        Assert.Equal("boom", thrown.Message);
        Assert.Equal(100, store.GetInt("coins"));
        Assert.Equal("kept", store.GetString("gone"));
        Assert.False(store.HasKey("record"));
    }

    [Theory]
    [MemberData(nameof(Kinds))]
    public void A_failed_nested_call_dooms_the_outer_batch_even_when_the_outer_work_catches(string kind)
    {
        var store = factory.Create(kind);

        // The outer work returns normally because it catches the inner error, so the store itself
        // has to refuse the commit. It throws its own exception type, which tells the caller that
        // nothing was kept, including the record written before the nested call.
        Assert.Throws<SettingsTransactionException>(() => store.RunInTransaction(() =>
        {
            store.SetString("record", "credit 50");
            try
            {
                store.RunInTransaction(() =>
                {
                    store.SetInt("coins", 150);
                    throw new InvalidOperationException("half done");
                });
            }
            catch (InvalidOperationException)
            {
            }
        }));

        Assert.False(store.HasKey("record"));
        Assert.False(store.HasKey("coins"));

        // A doomed transaction must leave no state behind: the next one on the same store commits
        // as usual.
        store.RunInTransaction(() => store.SetInt("coins", 1));
        Assert.Equal(1, store.GetInt("coins"));
    }

    [Fact]
    public void Committed_batches_survive_a_new_instance_and_rolled_back_ones_leave_nothing()
    {
        // The first store is disposed at the end of this block, so the second reads from the file
        // and not from the first one's memory.
        using (var store = SqliteSettingsStore.Open(factory.FilePath, factory.Errors.Add))
        {
            store.RunInTransaction(() => store.SetInt("kept", 1));
            Assert.ThrowsAny<Exception>(() => store.RunInTransaction(() =>
            {
                store.SetInt("dropped", 1);
                throw new InvalidOperationException();
            }));
        }

        using var reopened = SqliteSettingsStore.Open(factory.FilePath, factory.Errors.Add);
        Assert.Equal(1, reopened.GetInt("kept"));
        Assert.False(reopened.HasKey("dropped"));
        // A roll-back asked for by the caller's exception is normal and logs no error.
        Assert.Empty(factory.Errors);
    }
}
