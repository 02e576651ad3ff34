using Frelvik.Platform.Storage;

namespace Frelvik.Platform.Tests.Storage;

/// <summary>
/// The on-disk store on a disk that fills (a small tmpfs): a transaction the disk refuses is
/// reported as a full disk and can be taken back, so reads answer what the file holds; the store
/// finds by itself when it can write again; saving and closing on the full disk never throw, and
/// what closing could not write is all that is lost.
/// </summary>
public sealed class SettingsStoreFullDiskTests : IDisposable
{
    private readonly SmallDisk disk = SmallDisk.Mount(2048);
    private readonly List<string> errors = [];

    public void Dispose() => disk.Dispose();

    private string FilePath => Path.Combine(disk.Path, DataFolders.SettingsFileName);

    [Fact]
    public void A_transaction_the_full_disk_refuses_is_taken_back_and_the_store_writes_again_by_itself_once_there_is_room()
    {
        using (var store = SqliteSettingsStore.Open(FilePath, errors.Add))
        {
            store.RunInTransaction(() => store.SetInt("coins", 2));
            Assert.True(store.Flush());
            disk.Fill();

            store.RunInTransaction(() => Spend(store, 3));
            Assert.False(store.Flush());
            Assert.True(store.WriteFailure is { DiskFull: true }, $"{store.WriteFailure}");
            Assert.Equal(3, store.GetInt("coins"));

            Assert.True(store.TakeBackLastCommit());
            Assert.Equal((2, false), (store.GetInt("coins"), store.HasKey("note")));
            Assert.False(store.TryWriteAgain());
            store.Save();

            disk.Free();
            Assert.True(store.TryWriteAgain());
            Assert.Null(store.WriteFailure);
            store.RunInTransaction(() => store.SetInt("coins", 4));
            Assert.True(store.Flush());
        }

        using var reopened = SqliteSettingsStore.Open(FilePath, errors.Add);
        Assert.Equal((4, false), (reopened.GetInt("coins"), reopened.HasKey("note")));
        Assert.Contains(errors, e => e.Contains("full", StringComparison.Ordinal) && e.Contains("given up", StringComparison.Ordinal));
    }

    [Fact]
    public void Saving_and_closing_on_a_full_disk_never_throw_and_lose_only_what_the_disk_refused()
    {
        var store = SqliteSettingsStore.Open(FilePath, errors.Add);
        store.RunInTransaction(() => store.SetInt("coins", 2));
        store.Save();
        disk.Fill();
        store.RunInTransaction(() => Spend(store, 3));

        store.Save();
        store.Dispose();

        Assert.Contains(errors, e => e.Contains("are lost", StringComparison.Ordinal));
        disk.Free();
        using var reopened = SqliteSettingsStore.Open(FilePath, errors.Add);
        Assert.Equal((2, false), (reopened.GetInt("coins"), reopened.HasKey("note")));
    }

    // A change with a long text, so that its commit needs room the full disk does not have.
    private static void Spend(ISettingsStore store, int coins)
    {
        store.SetInt("coins", coins);
        store.SetString("note", new string('x', 40_000));
    }
}
