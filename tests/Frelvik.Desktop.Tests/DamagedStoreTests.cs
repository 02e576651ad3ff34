using Frelvik.Platform.Storage;

namespace Frelvik.Desktop.Tests;

/// <summary>
/// The player's identity outlives a damaged settings store: the program keeps its server token
/// and ids in the identity file, so a store that was corrupted or emptied comes back naming the
/// same server player (restored from the server, not a fresh player on a new token). A store that
/// can only be read stops the start with a clear message. The runs are offline: what is tested
/// is the start, before any request (an install from before the identity file, then the damage).
/// </summary>
public sealed class DamagedStoreTests : IDisposable
{
    private const string TokenKey = "server_token";
    private const string Token = "tok-kept-xxxxxxxxxxxxxxxxxxxxxxxxxxxxxxxxxx";
    private const string DeviceId = "3f1c6c1e-8a55-4d7e-9f1b-2f6a7c9d0e11";

    // The player record's key of the device id, with this build's application id.
    private const string DeviceIdKey = "deviceIdfrelvikparty";
    private readonly string dataDir = Directory.CreateTempSubdirectory("frelvik-damaged-").FullName;

    public void Dispose() => Directory.Delete(dataDir, recursive: true);

    private string SettingsPath => DataFolders.SettingsFile(dataDir);

    [Theory]
    [InlineData("corrupt")]
    [InlineData("emptied")]
    public void A_damaged_store_comes_back_with_the_same_server_player(string damage)
    {
        Seed();
        var first = Run();
        Assert.True(first.ExitCode == 0, first.Output);
        Assert.Equal((Token, DeviceId), Stored());
        var kept = File.ReadAllText(InstallIdentityFile.In(dataDir));
        Assert.Contains(Token, kept, StringComparison.Ordinal);
        Assert.Contains(DeviceId, kept, StringComparison.Ordinal);

        File.WriteAllBytes(SettingsPath, damage == "emptied" ? [] : "not a database, just bytes of a damaged disk"u8.ToArray());
        File.Delete(SettingsPath + "-wal");
        var second = Run();

        Assert.True(second.ExitCode == 0, second.Output);
        Assert.Contains("restored from the game server", second.Output, StringComparison.Ordinal);
        Assert.Single(Directory.GetFiles(dataDir, "settings.db.corrupt-*"));
        Assert.Equal((Token, DeviceId), Stored());
    }

    [Fact]
    public void A_read_only_store_refuses_to_start_with_a_clear_message()
    {
        Seed();
        Assert.Equal(0, Run().ExitCode);
        var before = File.ReadAllBytes(SettingsPath);

        var refused = (ExitCode: -1, Output: "");
        using (ReadOnlyFile.Make(SettingsPath))
        {
            refused = Run();
        }

        Assert.Equal(1, refused.ExitCode);
        Assert.Contains($"the player's data folder '{dataDir}' cannot be used", refused.Output, StringComparison.Ordinal);
        Assert.Contains("can only be read", refused.Output, StringComparison.Ordinal);
        Assert.Equal(before, File.ReadAllBytes(SettingsPath));
    }

    private (int ExitCode, string Output) Run() =>
        DesktopProgram.Run(underXvfb: false, null, "--headless", "--offline", "--frames", "30", "--seed", "7", "--data-dir", dataDir);

    // What an install of an earlier run holds: its token and device id, and no identity file yet.
    private void Seed()
    {
        using var store = SqliteSettingsStore.Open(SettingsPath, message => Assert.Fail(message));
        store.SetString(TokenKey, Token);
        store.SetString(DeviceIdKey, DeviceId);
    }

    private (string Token, string DeviceId) Stored()
    {
        using var store = SqliteSettingsStore.Open(SettingsPath, message => Assert.Fail(message));
        return (store.GetString(TokenKey), store.GetString(DeviceIdKey));
    }
}
