/*
 * Checks that the SQLite settings store keeps its values across instances and how it treats a file
 * it cannot use. A damaged file is renamed, reported once and replaced by an empty store, while a
 * read-only file makes Open throw and stays as it was. The helpers at the end build the damaged
 * content, which the test writes to the path before it opens the store.
 */
using Frelvik.Platform.Storage;

namespace Frelvik.Platform.Tests.Storage;

/// <summary>The on-disk store: values outlive the instance, and a broken file is set aside.</summary>
public sealed class SqliteSettingsStoreTests : IDisposable
{
    private readonly TempFolder folder = new();
    private readonly List<string> errors = [];

    public void Dispose() => folder.Dispose();

    [Fact]
    public void Values_survive_a_new_instance_and_Save()
    {
        // Neither folder in this path has been made by the test, so Open has to create them.
        var path = folder.File("nested/dir/settings.db");
        using (var store = SqliteSettingsStore.Open(path, errors.Add))
        {
            store.SetString("name", "Åse");
            store.SetInt("level", 12);
            store.SetFloat("volume", 0.75f);
            store.Save();
            store.SetInt("after-save", 3);
        }

        using var reopened = SqliteSettingsStore.Open(path, errors.Add);
        Assert.Equal("Åse", reopened.GetString("name"));
        Assert.Equal(12, reopened.GetInt("level"));
        Assert.Equal(0.75f, reopened.GetFloat("volume"));
        Assert.Equal(3, reopened.GetInt("after-save"));
        Assert.Empty(errors);
    }

    [Theory]
    [InlineData("garbage")]
    [InlineData("damaged-pages")]
    [InlineData("emptied")]
    public void A_corrupt_file_is_moved_aside_with_a_logged_error_and_a_fresh_store_works(string damage)
    {
        var path = folder.File("settings.db");
        // SQLite itself accepts a zero-length file as a new, empty database, so in the "emptied"
        // case the store has to notice the loss on its own.
        var broken = damage switch { "garbage" => GarbageBytes(), "emptied" => [], _ => DamagedDatabase(path) };
        File.WriteAllBytes(path, broken);
        // A fixed time makes the suffix of the renamed file predictable.
        var clock = new FixedTimeProvider(new DateTimeOffset(2026, 3, 4, 5, 6, 7, TimeSpan.Zero));

        using (var store = SqliteSettingsStore.Open(path, errors.Add, clock))
        {
            Assert.True(store.WasRecreated);
            Assert.False(store.HasKey("level"));
            store.SetInt("level", 2);
        }

        var aside = path + ".corrupt-20260304T050607Z";
        Assert.Equal(broken, File.ReadAllBytes(aside));
        var error = Assert.Single(errors);
        Assert.Contains(path, error);
        Assert.Contains(aside, error);
        using var reopened = SqliteSettingsStore.Open(path, errors.Add, clock);
        Assert.Equal(2, reopened.GetInt("level"));
        // Still one error: the second Open found the replacement file sound.
        Assert.Single(errors);
    }

    [Fact]
    public void A_store_that_can_only_be_read_refuses_to_open_and_keeps_its_values()
    {
        var path = folder.File("settings.db");
        using (var store = SqliteSettingsStore.Open(path, errors.Add))
        {
            store.SetInt("balance", 700);
            store.Save();
        }

        using var readOnly = ReadOnlyFile.Make(path);
        var refused = Assert.Throws<UnauthorizedAccessException>(() => SqliteSettingsStore.Open(path, errors.Add));

        Assert.Contains("can only be read", refused.Message);
        Assert.Empty(errors);
        // Makes the file writable again before reopening; the using disposes it a second time at
        // the end, so Dispose has to bear two calls.
        readOnly.Dispose();
        using var reopened = SqliteSettingsStore.Open(path, errors.Add);
        Assert.False(reopened.WasRecreated);
        Assert.Equal(700, reopened.GetInt("balance"));
    }

    private static byte[] GarbageBytes()
    {
        var bytes = new byte[8192];
        new Random(7).NextBytes(bytes);
        return bytes;
    }

    /// <summary>A real store whose table pages were overwritten, header intact.</summary>
    private static byte[] DamagedDatabase(string path)
    {
        using (var store = SqliteSettingsStore.Open(path, _ => { }))
        {
            // About 50,000 characters in all, enough to reach well beyond the part of the file
            // that is left intact.
            for (var i = 0; i < 500; i++)
            {
                store.SetString("key" + i, new string('x', 100));
            }
        }

        var bytes = File.ReadAllBytes(path);
        File.Delete(path);
        // Keeps the first 4112 bytes, which include SQLite's 100-byte header, and overwrites the
        // rest. The count subtracts the same offset so that the fill ends exactly at the end of
        // the array.
        Array.Fill(bytes, (byte)0xA5, 4096 + 16, bytes.Length - 4096 - 16);
        return bytes;
    }
}
