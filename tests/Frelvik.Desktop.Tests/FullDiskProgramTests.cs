using Frelvik.Platform.Storage;

namespace Frelvik.Desktop.Tests;

/// <summary>
/// The program on a data folder it cannot fully use: on a small disk that is full before the game
/// has started it runs and ends cleanly (exit 0, no abort from a closing that fails), its store
/// closed and whole; with the server's log path unusable the embedded server logs to the console
/// and the game starts.
/// </summary>
public sealed class FullDiskProgramTests
{
    [Fact]
    public void A_full_disk_neither_aborts_the_run_nor_its_closing_and_the_store_opens_whole_afterwards()
    {
        using var disk = SmallDisk.Mount(600);
        var dataDir = Path.Combine(disk.Path, "data");

        var (exitCode, output) = DesktopProgram.Run(false, null, "--headless", "--frames", "300", "--data-dir", dataDir);

        Assert.True(exitCode == 0, output);
        Assert.DoesNotContain("Unhandled exception", output, StringComparison.Ordinal);
        Assert.Contains("ran 300 frames headless", output, StringComparison.Ordinal);
        using var reopened = SqliteSettingsStore.Open(DataFolders.SettingsFile(dataDir), _ => { });
        Assert.False(reopened.WasRecreated);
    }

    [Fact]
    public void An_unusable_server_log_path_makes_the_server_log_to_the_console_and_the_game_starts()
    {
        using var folder = new TempFolder();
        Directory.CreateDirectory(Path.Combine(folder.Path, "server", "frelvik-server.log"));

        var (exitCode, output) = DesktopProgram.Run(false, null, "--headless", "--frames", "120", "--data-dir", folder.Path);

        Assert.True(exitCode == 0, output);
        Assert.Contains("frelvik-server.log' could not be opened", output, StringComparison.Ordinal);
        Assert.Contains("logging to the console instead", output, StringComparison.Ordinal);
        Assert.DoesNotContain("did not start", output, StringComparison.Ordinal);
    }
}
