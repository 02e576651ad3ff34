using Frelvik.Server.Hosting;

namespace Frelvik.Game.Tests.App;

/// <summary>The real game server in this process on a free loopback port, over a temporary database; disposing stops it and deletes the folder.</summary>
internal sealed class InProcessServer : IDisposable
{
    private readonly GameServerHost host;

    /// <param name="oddsFile">The text of a machine odds file the server answers "getgameconstants.php" from; the built-in odds when null.</param>
    /// <param name="settingsPath">An economy settings file the server serves instead of its built-in one.</param>
    public InProcessServer(LoginReply? login = null, string? oddsFile = null, string? settingsPath = null)
    {
        Folder = Path.Combine(Path.GetTempPath(), "frelvik-game-tests", Guid.NewGuid().ToString("N"));
        ContentFolder = Path.Combine(Folder, "content");
        Directory.CreateDirectory(ContentFolder);
        string? oddsPath = null;
        if (oddsFile is not null)
        {
            oddsPath = Path.Combine(Folder, "odds.json");
            File.WriteAllText(oddsPath, oddsFile);
        }

        host = GameServerHost.StartAsync(new GameServerOptions
        {
            Port = 0,
            DatabasePath = Path.Combine(Folder, "server.db"),
            ContentDirectory = ContentFolder,
            LogToConsole = false,
            Login = login ?? LoginReply.Accept,
            StoreReceiptKey = AppRig.ReceiptKey,
            OddsFilePath = oddsPath,
            SettingsPath = settingsPath,
        }).GetAwaiter().GetResult();
    }

    public string Folder { get; }

    /// <summary>The folder the server serves bundles from ("content/{file}").</summary>
    public string ContentFolder { get; }

    public string HostAddress => host.HostAddress;

    public void Dispose()
    {
        host.DisposeAsync().AsTask().GetAwaiter().GetResult();
        try
        {
            Directory.Delete(Folder, recursive: true);
        }
        catch (IOException)
        {
            // A leftover temp folder is harmless.
        }
    }
}
