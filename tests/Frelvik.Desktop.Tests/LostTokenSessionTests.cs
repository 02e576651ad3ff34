using System.Diagnostics;
using System.Text.Json.Nodes;
using Frelvik.Game.App.StartScenes;
using Frelvik.Platform.Hosting;
using Frelvik.Platform.Storage;
using Microsoft.Data.Sqlite;

namespace Frelvik.Desktop.Tests;

/// <summary>
/// The program's own start over its data folder and embedded server, when the identity file names
/// a token the server does not know beside an emptied settings store (the player it had owns the
/// install's device id on the server): the player cannot be restored, so the install starts as a
/// new player, says so, and reaches the lobby; the next start runs on the new token.
/// </summary>
[Collection(GameInProcessCollection.Name)]
public sealed class LostTokenSessionTests : IDisposable
{
    private const string UnknownToken = "tok-unknown-xxxxxxxxxxxxxxxxxxxxxxxxxxxxxxx";
    private readonly string dataDir = Directory.CreateTempSubdirectory("frelvik-lost-token-").FullName;

    public void Dispose() => Directory.Delete(dataDir, recursive: true);

    [Fact]
    public void An_unknown_token_beside_an_emptied_store_starts_a_new_player_in_the_lobby()
    {
        Start();
        var identityPath = InstallIdentityFile.In(dataDir);
        var kept = JsonNode.Parse(File.ReadAllText(identityPath))!.AsObject();
        var oldDeviceId = kept["deviceIdfrelvikparty"]!.GetValue<string>();
        kept["server_token"] = UnknownToken;
        File.WriteAllText(identityPath, kept.ToJsonString());
        File.WriteAllBytes(DataFolders.SettingsFile(dataDir), []);

        var second = Start();

        Assert.Contains(second, line => line.Contains("restored from the game server", StringComparison.Ordinal));
        Assert.Contains(second, line => line.Contains("the install starts as a new player", StringComparison.Ordinal));
        var renewed = JsonNode.Parse(File.ReadAllText(identityPath))!.AsObject();
        Assert.NotEqual(UnknownToken, renewed["server_token"]!.GetValue<string>());
        Assert.NotEqual(oldDeviceId, renewed["deviceIdfrelvikparty"]!.GetValue<string>());
        Assert.Equal(kept["desktop_install_id"]!.GetValue<string>(), renewed["desktop_install_id"]!.GetValue<string>());

        var third = Start();

        Assert.DoesNotContain(third, line => line.Contains("does not know this install's token", StringComparison.Ordinal));
        Assert.Equal(2L, Players());
        if (!OperatingSystem.IsWindows())
        {
            Assert.Equal(UnixFileMode.UserRead | UnixFileMode.UserWrite, File.GetUnixFileMode(identityPath));
            Assert.Equal(UnixFileMode.UserRead | UnixFileMode.UserWrite, File.GetUnixFileMode(DataFolders.SettingsFile(dataDir)));
        }
    }

    // One start of the program's session to the lobby and the saved state's download; its log.
    private List<string> Start()
    {
        var log = new List<string>();
        using var host = new HeadlessHost();
        host.Engine.Log.LineLogged += line => log.Add(line.Text);
        using (var session = DesktopSession.Start(new DesktopOptions { DataDir = dataDir }, host.Engine, window: false, out var error))
        {
            Assert.True(session is not null, error);
            using var game = session.StartGame(host.Engine);
            var clock = Stopwatch.StartNew();
            bool Done() => game.Root.getStageName() == LobbyTemplate.STAGE_NAME && log.Any(line => line.Contains("success synced from DB", StringComparison.Ordinal));
            while (!Done() && clock.Elapsed < TimeSpan.FromSeconds(30))
            {
                // A player who skips the Facebook login stage's offer.
                if (game.Root.currentStage is Frelvik.Game.App.Startup.FacebookLoginStage { isAlreadyClosingStage: false } login)
                {
                    login.LaterButton_OnClick();
                }

                host.RunFrames(1);
                Thread.Sleep(2);
            }

            Assert.True(Done(), string.Join(Environment.NewLine, log));
        }

        return log;
    }

    private long Players()
    {
        var path = Path.Combine(dataDir, "server", "frelvik-server.db");
        using var connection = new SqliteConnection(new SqliteConnectionStringBuilder { DataSource = path, Pooling = false }.ToString());
        connection.Open();
        using var command = connection.CreateCommand();
        command.CommandText = "SELECT COUNT(*) FROM players;";
        return (long)command.ExecuteScalar()!;
    }
}
