using Frelvik.Game.App.Configuration;
using Frelvik.Game.App.Startup;
using Frelvik.Game.Kernel.Config;
using Frelvik.Game.Kernel.Device;
using Frelvik.Game.Kernel.Network;
using Frelvik.Game.Players.Persistence;
using Frelvik.Game.Players.Record;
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
/// The install's server token and ids are mirrored in the identity file beside the store, so a
/// damaged or recreated store gets the player back from the server.
/// </summary>
internal sealed class DesktopSession : IDisposable
{
    private readonly GameServerHost? embedded;
    private readonly AudioService audio;
    private GameConfigValues configuration = new();

    private DesktopSession(
        string dataFolder, SqliteSettingsStore store, InstallIdentityFile identity, IdentityReconcile found,
        HttpTransport transport, AudioService audio, GameServerHost? embedded, string? serverAddress)
    {
        DataFolder = dataFolder;
        Store = store;
        Identity = identity;
        IdentityFound = found;
        Transport = transport;
        this.audio = audio;
        this.embedded = embedded;
        ServerAddress = serverAddress;
    }

    public string DataFolder { get; }

    public SqliteSettingsStore Store { get; }

    /// <summary>The install's identity file.</summary>
    public InstallIdentityFile Identity { get; }

    /// <summary>What the start found of the install's identity (restored: the store was lost and the player comes back from the server).</summary>
    public IdentityReconcile IdentityFound { get; }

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

        // The build file is read once, here: the stored keys of the player record carry its application id.
        var configuration = GameConfigLoader.Load(GameConfigLoader.DefaultPath, log.Error);
        var identity = new InstallIdentityFile(InstallIdentityFile.In(dataFolder), IdentityKeys(configuration), log.Error);
        IdentityReconcile found;
        try
        {
            found = ReconcileIdentity(store, identity, IdentityKeys(configuration), log);
        }
        catch (Exception ex) when (ex is IOException or UnauthorizedAccessException or Microsoft.Data.Sqlite.SqliteException)
        {
            store.Dispose();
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
        return new DesktopSession(dataFolder, store, identity, found, transport, audio, embedded, address) { configuration = configuration };
    }

    /// <summary>Starts the game itself on <paramref name="engine"/>: its configuration, services and first stage.</summary>
    public GameBootstrap StartGame(Engine engine)
    {
        var game = GameBootstrap.Start(engine, Store, Transport, ServerAddress, new DeviceInfo(DeviceModel, Store.GetString(InstallIdKey), Environment.OSVersion.VersionString),
            configuration: configuration, cacheFolder: Path.Combine(DataFolder, "cache"), identityFile: Identity);

        // The scene starts on the next frame, so no download or upload has run yet.
        PlayerPreferencesSyncer.instance.RestoreFromServer = IdentityFound == IdentityReconcile.Restored;
        return game;
    }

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

    /// <summary>
    /// What the identity file mirrors: the server token (names the player), the player's device id
    /// (stored under its key with the build's application id, as the player record keeps it), the install id.
    /// </summary>
    private static string[] IdentityKeys(GameConfigValues configuration) =>
        [ServerIdentity.TOKEN_KEY, GameData.DEVICE_ID_ENTRY_TAG + configuration.app_id + PlayerPreferencesWriter.fbid, InstallIdKey];

    private static string DeviceModel => $"Desktop {Environment.OSVersion.Platform}";

    /// <summary>
    /// Brings the store and the identity file together before the game reads either: a store
    /// that lost the player gets the kept token and ids back; a new install gets random ids
    /// (never hardware ids), made here so the file holds them before the first request.
    /// </summary>
    private static IdentityReconcile ReconcileIdentity(SqliteSettingsStore store, InstallIdentityFile identity, string[] keys, EngineLog log)
    {
        var found = identity.Reconcile(store, ServerIdentity.IsPrintableToken);
        foreach (var key in keys.Skip(1).Where(key => store.GetString(key).Length == 0))
        {
            store.SetString(key, Guid.NewGuid().ToString("D"));
        }

        identity.Save(store);
        if (found == IdentityReconcile.Restored)
        {
            log.Warning($"The settings store {(store.WasRecreated ? "was damaged and recreated" : "named no player")} while '{identity.Path}' names one: the player is restored from the game server at the first download.");
        }
        else if (found == IdentityReconcile.Replaced)
        {
            log.Warning($"The settings store named another server player than '{identity.Path}'; the file's newer identity is used.");
        }

        return found;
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
