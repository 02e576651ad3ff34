using Frelvik.Platform.Storage;

namespace Frelvik.Desktop.Tests;

/// <summary>
/// A settings store that opens but holds a damaged player value is damaged as an emptied one is:
/// the program's start marks the player for a restore from the game server and mends the value, so
/// the next start finds nothing to restore. Offline: what is tested is the start, before any request.
/// </summary>
public sealed class DamagedValueTests : IDisposable
{
    private const string BalanceKey = "balancefrelvikparty";
    private const string Warning = "the player is restored from the game server at the first download";
    private readonly string dataDir = Directory.CreateTempSubdirectory("frelvik-damaged-value-").FullName;

    public void Dispose() => Directory.Delete(dataDir, recursive: true);

    [Theory]
    [InlineData("abc")]
    [InlineData("-5")]
    public void A_damaged_balance_is_restored_from_the_server_not_taken_for_a_new_player(string damaged)
    {
        Assert.Equal(0, Run().ExitCode);
        using (var store = Open())
        {
            store.SetString(BalanceKey, damaged);
        }

        var damagedRun = Run();
        var mendedRun = Run();

        Assert.True(damagedRun.ExitCode == 0, damagedRun.Output);
        Assert.Contains(Warning, damagedRun.Output, StringComparison.Ordinal);
        Assert.Contains(BalanceKey, damagedRun.Output, StringComparison.Ordinal);
        Assert.DoesNotContain(Warning, mendedRun.Output, StringComparison.Ordinal);
        using var mended = Open();
        Assert.True(long.TryParse(mended.GetString(BalanceKey), out var balance) && balance >= 0, mended.GetString(BalanceKey));
    }

    private SqliteSettingsStore Open() => SqliteSettingsStore.Open(DataFolders.SettingsFile(dataDir), message => Assert.Fail(message));

    private (int ExitCode, string Output) Run() =>
        DesktopProgram.Run(underXvfb: false, null, "--headless", "--offline", "--frames", "30", "--seed", "7", "--data-dir", dataDir);
}
