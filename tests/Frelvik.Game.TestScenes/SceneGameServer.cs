using Frelvik.Platform.Core;
using Frelvik.Server.Hosting;

namespace Frelvik.Game.TestScenes;

/// <summary>
/// A local game server of a scene's own: the real server on a free loopback port over a temporary
/// database, stopped (and its folder deleted) when the scene goes.
/// </summary>
internal sealed class SceneGameServer : Component
{
    private GameServerHost? host;
    private string? folder;

    /// <summary>Starts the server and returns its address.</summary>
    public string Start()
    {
        folder = Path.Combine(Path.GetTempPath(), "frelvik-scene-server", Guid.NewGuid().ToString("N"));
        var content = Path.Combine(folder, "content");
        Directory.CreateDirectory(content);
        host = GameServerHost.StartAsync(new GameServerOptions
        {
            Port = 0,
            DatabasePath = Path.Combine(folder, "server.db"),
            ContentDirectory = content,
            LogToConsole = false,
            HandshakeBurst = 40,
        }).GetAwaiter().GetResult();
        return host.HostAddress;
    }

    protected override void OnDestroyed()
    {
        host?.DisposeAsync().AsTask().GetAwaiter().GetResult();
        host = null;
        try
        {
            if (folder != null)
            {
                Directory.Delete(folder, recursive: true);
            }
        }
        catch (IOException)
        {
            // A leftover temp folder is harmless.
        }
    }
}
