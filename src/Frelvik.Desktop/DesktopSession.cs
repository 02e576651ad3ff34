using Frelvik.Game.App.Startup;
using Frelvik.Game.Kernel.Device;
using Frelvik.Platform.Audio;
using Frelvik.Platform.Audio.Synthesis;
using Frelvik.Platform.Core;
using Frelvik.Platform.Net;
using Frelvik.Platform.Raylib.Audio;
using Frelvik.Platform.Storage;
using Frelvik.Server.Hosting;

namespace Frelvik.Desktop;

/// <summary>
/// The services one run of the desktop program owns beside the engine: the player's data folder
/// and settings store, the HTTP transport, the sound, and the game server — the embedded one on a
/// free loopback port unless <c>--server</c> names another or <c>--offline</c> asks for none.
/// </summary>
internal sealed class DesktopSession : IDisposable
{
    private readonly GameServerHost? embedded;
    private readonly AudioService audio;

    private DesktopSession(string dataFolder, SqliteSettingsStore store, HttpTransport transport, AudioService audio, GameServerHost? embedded, string? serverAddress)
    {
        DataFolder = dataFolder;
        Store = store;
        Transport = transport;
        this.audio = audio;
        this.embedded = embedded;
        ServerAddress = serverAddress;
    }

    public string DataFolder { get; }

    public SqliteSettingsStore Store { get; }

    public HttpTransport Transport { get; }

    /// <summary>The game server's base address (no trailing slash), or null offline.</summary>
    public string? ServerAddress { get; }

    /// <summary>Starts everything; null with a message when the data folder or the server cannot start.</summary>
    public static DesktopSession? Start(DesktopOptions options, Engine engine, bool window, out string error)
    {
        error = string.Empty;
        var log = engine.Log;
        var dataFolder = DataFolders.Resolve(options.DataDir);
        SqliteSettingsStore store;
        try
        {
            store = SqliteSettingsStore.Open(DataFolders.SettingsFile(dataFolder), log.Error);
        }
        catch (Exception ex) when (ex is IOException or UnauthorizedAccessException or Microsoft.Data.Sqlite.SqliteException)
        {
            error = $"the player's data folder '{dataFolder}' cannot be used: {ex.Message}";
            return null;
        }

        var backend = window ? AudioBackends.Create(!options.NoAudio, log) : new SilentAudioBackend();
        var audio = AudioService.Install(engine, backend);
        BuiltInSounds.RegisterAll(audio.Clips);
        var transport = new HttpTransport(engine.MainThread);
        GameServerHost? embedded = null;
        var address = options.Server?.ToString().TrimEnd('/');
        if (!options.Offline && options.Server is null)
        {
            embedded = StartEmbeddedServer(dataFolder, log, out error);
            if (embedded is null)
            {
                transport.Dispose();
                audio.Dispose();
                store.Dispose();
                return null;
            }

            address = embedded.HostAddress;
        }

        log.Info(address is null ? "Running offline: no game server." : $"Game server: {address}");
        return new DesktopSession(dataFolder, store, transport, audio, embedded, address);
    }

    /// <summary>Starts the game itself on <paramref name="engine"/>: its configuration, services and first stage.</summary>
    public GameBootstrap StartGame(Engine engine) =>
        GameBootstrap.Start(engine, Store, Transport, ServerAddress, new DeviceInfo(DeviceModel, InstallId(), Environment.OSVersion.VersionString),
            cacheFolder: Path.Combine(DataFolder, "cache"));

    public void Dispose()
    {
        if (embedded is not null)
        {
            // The program is ending: waiting for the server to stop keeps its database consistent.
            embedded.DisposeAsync().AsTask().GetAwaiter().GetResult();
        }

        Transport.Dispose();
        audio.Dispose();
        Store.Dispose();
    }

    private const string InstallIdKey = "desktop_install_id";

    private static string DeviceModel => $"Desktop {Environment.OSVersion.Platform}";

    /// <summary>A random id made once per install and kept in the settings store (never a hardware id).</summary>
    private string InstallId()
    {
        var id = Store.GetString(InstallIdKey);
        if (id.Length == 0)
        {
            id = Guid.NewGuid().ToString("D");
            Store.SetString(InstallIdKey, id);
        }

        return id;
    }

    private static GameServerHost? StartEmbeddedServer(string dataFolder, EngineLog log, out string error)
    {
        error = string.Empty;
        var serverFolder = Path.Combine(dataFolder, "server");
        try
        {
            Directory.CreateDirectory(serverFolder);
            return GameServerHost.StartAsync(new GameServerOptions
            {
                Port = 0,
                DatabasePath = Path.Combine(serverFolder, "frelvik-server.db"),
                ContentDirectory = Path.Combine(AppContext.BaseDirectory, "content"),
                LogPath = Path.Combine(serverFolder, "frelvik-server.log"),
                LogToConsole = false,
            }, CancellationToken.None).GetAwaiter().GetResult();
        }
        catch (Exception ex) when (ex is IOException or InvalidOperationException or UnauthorizedAccessException)
        {
            log.Error($"The embedded game server did not start: {ex.Message}");
            error = $"the embedded game server did not start: {ex.Message}";
            return null;
        }
    }
}
