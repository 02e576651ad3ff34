/*
 * Checks that a data folder can be held by one lock at a time, and that failing to get it tells
 * "held by another" apart from "cannot be used". Both tests work in a temporary folder and read
 * the outcome from the returned lock, the in-use flag and the error text.
 */
using Frelvik.Platform.Storage;

namespace Frelvik.Platform.Tests.Storage;

public sealed class DataFolderLockTests : IDisposable
{
    private readonly TempFolder temp = new();

    public void Dispose() => temp.Dispose();

    [Theory]
    [InlineData("a missing folder")]
    [InlineData("an empty folder")]
    [InlineData("a lock file left by a run that crashed")]
    public void One_lock_at_a_time_holds_the_folder_until_it_is_released(string start)
    {
        var folder = Path.Combine(temp.Path, "data");
        // A missing folder is left uncreated, so the lock has to make it.
        if (start != "a missing folder")
        {
            Directory.CreateDirectory(folder);
        }

        if (start.StartsWith("a lock file", StringComparison.Ordinal))
        {
            // A leftover file with text in it must not count as a held lock: its mere existence
            // blocks nobody.
            File.WriteAllText(Path.Combine(folder, DataFolderLock.FileName), "12345");
        }

        using (var first = DataFolderLock.TryAcquire(folder, out var firstInUse, out var firstError))
        {
            Assert.True(first is not null, $"{start}: {firstError}");
            Assert.False(firstInUse);

            var second = DataFolderLock.TryAcquire(folder, out var secondInUse, out var secondError);

            Assert.Null(second);
            Assert.True(secondInUse, secondError);
            Assert.Contains(DataFolderLock.FileName, secondError, StringComparison.Ordinal);
        }

        // The using block above has released the first lock, so the same folder can be taken
        // again.
        using var again = DataFolderLock.TryAcquire(folder, out var againInUse, out _);
        Assert.NotNull(again);
        Assert.False(againInUse);
        Assert.Equal([DataFolderLock.FileName], Directory.GetFileSystemEntries(folder).Select(Path.GetFileName));
    }

    [Fact]
    public void A_folder_that_cannot_be_made_is_an_error_not_another_instance()
    {
        var notAFolder = temp.File("taken");
        File.WriteAllText(notAFolder, "a file, not a folder");

        var held = DataFolderLock.TryAcquire(notAFolder, out var inUse, out var error);

        Assert.Null(held);
        Assert.False(inUse);
        Assert.NotEmpty(error);
    }
}
