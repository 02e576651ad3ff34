using System.Diagnostics;
using Frelvik.Game.App.StartScenes;
using Frelvik.Platform.Hosting;

namespace Frelvik.Desktop.Tests;

/// <summary>
/// The program's own services: with the embedded server the game logs in and opens the lobby;
/// offline it asks to retry. Data go to the data folder given.
/// </summary>
[Collection(GameInProcessCollection.Name)]
public sealed class ServerStatusTests : IDisposable
{
    private readonly string dataDir = Directory.CreateTempSubdirectory("frelvik-session-").FullName;

    public void Dispose() => Directory.Delete(dataDir, recursive: true);

    [Theory]
    [InlineData(false, "UNLOCKS AT\nLEVEL 3")]
    [InlineData(true, "An error with the network\nhas occured, try again?")]
    public void The_game_reaches_the_embedded_server_or_says_it_cannot(bool offline, string expected)
    {
        using var host = new HeadlessHost();
        using (var session = DesktopSession.Start(new DesktopOptions { DataDir = dataDir, Offline = offline }, host.Engine, window: false, out var error))
        {
            Assert.True(session is not null, error);
            Assert.Equal(offline, session.ServerAddress is null);
            using var game = session.StartGame(host.Engine);

            var clock = Stopwatch.StartNew();
            while (!host.Renderer.DrewText(expected) && clock.Elapsed < TimeSpan.FromSeconds(15))
            {
                // A player who skips the Facebook login stage's offer.
                if (game.Root.currentStage is Frelvik.Game.App.Startup.FacebookLoginStage { isAlreadyClosingStage: false } login)
                {
                    login.LaterButton_OnClick();
                }

                host.RunFrames(1);
                Thread.Sleep(5);
            }

            Assert.True(host.Renderer.DrewText(expected), string.Join(" | ", host.Renderer.Texts));
            Assert.Equal(!offline, game.Root.getStageName() == LobbyTemplate.STAGE_NAME);
        }

        Assert.True(File.Exists(Path.Combine(dataDir, "settings.db")));
        Assert.Equal(!offline, File.Exists(Path.Combine(dataDir, "server", "frelvik-server.db")));
    }
}
