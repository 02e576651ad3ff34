using Frelvik.Platform.Storage;

namespace Frelvik.Desktop.Tests;

/// <summary>
/// One program per data folder: while another process (this test) holds the folder's lock, the
/// program says the game already runs with that folder and ends with exit code 1, having made
/// nothing there: no settings store, no server database, no cache. It checks before it opens a window.
/// </summary>
public sealed class SingleInstanceTests : IDisposable
{
    private readonly string dataDir = Directory.CreateTempSubdirectory("frelvik-instance-").FullName;

    public void Dispose() => Directory.Delete(dataDir, recursive: true);

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void A_second_instance_on_a_held_data_folder_exits_touching_nothing(bool headless)
    {
        using var running = DataFolderLock.TryAcquire(dataDir, out _, out var error);
        Assert.True(running is not null, error);

        // No display: had the window been tried first, the program would have said so instead.
        var environment = new Dictionary<string, string?> { ["DISPLAY"] = null, ["WAYLAND_DISPLAY"] = null };
        var (exitCode, log) = DesktopProgram.Run(underXvfb: false, environment, headless ? "--headless" : "--no-audio", "--frames", "5", "--data-dir", dataDir);

        Assert.Equal(1, exitCode);
        Assert.Contains($"the game already runs with the data folder '{dataDir}'", log, StringComparison.Ordinal);
        Assert.Equal([DataFolderLock.FileName], Directory.GetFileSystemEntries(dataDir).Select(Path.GetFileName));
        Assert.Equal(0, new FileInfo(Path.Combine(dataDir, DataFolderLock.FileName)).Length);
    }
}
