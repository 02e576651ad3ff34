using System.Diagnostics;
using Frelvik.Game.App;
using Frelvik.Platform.Hosting;

namespace Frelvik.Desktop.Tests;

/// <summary>The program's own services: the embedded server starts and the start scene reaches it; offline says so.</summary>
public sealed class ServerStatusTests : IDisposable
{
    private readonly string dataDir = Directory.CreateTempSubdirectory("frelvik-session-").FullName;

    public void Dispose() => Directory.Delete(dataDir, recursive: true);

    [Theory]
    [InlineData(false, "server: ok")]
    [InlineData(true, "offline")]
    public void The_start_scene_shows_whether_the_game_server_answers(bool offline, string expected)
    {
        using var host = new HeadlessHost();
        using (var session = DesktopSession.Start(new DesktopOptions { DataDir = dataDir, Offline = offline }, host.Engine, window: false, out var error))
        {
            Assert.True(session is not null, error);
            Assert.Equal(offline, session.ServerAddress is null);
            StartScene.Build(host.Engine, session.ServerAddress, session.Transport);

            var clock = Stopwatch.StartNew();
            while (!host.Renderer.DrewText(expected) && clock.Elapsed < TimeSpan.FromSeconds(15))
            {
                host.RunFrames(1);
                Thread.Sleep(5);
            }

            Assert.True(host.Renderer.DrewText(expected), string.Join(" | ", host.Renderer.Texts));
        }

        Assert.True(File.Exists(Path.Combine(dataDir, "settings.db")));
        Assert.Equal(!offline, File.Exists(Path.Combine(dataDir, "server", "frelvik-server.db")));
    }
}
