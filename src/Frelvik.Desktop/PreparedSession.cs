using Frelvik.Game.Kernel.Config;
using Frelvik.Platform.Purchasing;
using Frelvik.Platform.Storage;
using Frelvik.Server.Hosting;

namespace Frelvik.Desktop;

/// <summary>
/// What a run readies before the game starts and that needs no engine: the player's settings
/// store with its identity file, the store receipt key, the embedded game server and the parsed build file. Made on a worker thread while the
/// window draws; handed to the loop thread whole. Disposing it (when the game never started)
/// stops the server and closes the store.
/// </summary>
internal sealed class PreparedSession : IDisposable
{
    private bool handedOver;

    public PreparedSession(
        string dataFolder, SqliteSettingsStore store, GameServerHost? embedded, string? serverAddress, GameConfigValues configuration,
        InstallIdentityFile identity, IdentityReconcile identityFound, byte[] receiptKey, StoreScript storeScript)
    {
        ReceiptKey = receiptKey;
        StoreScript = storeScript;
        Identity = identity;
        IdentityFound = identityFound;
        DataFolder = dataFolder;
        Store = store;
        Embedded = embedded;
        ServerAddress = serverAddress;
        Configuration = configuration;
    }

    public string DataFolder { get; }

    public SqliteSettingsStore Store { get; }

    public GameServerHost? Embedded { get; }

    /// <summary>The game server's base address (no trailing slash), or null offline.</summary>
    public string? ServerAddress { get; }

    /// <summary>The install's identity file, already brought together with the store.</summary>
    public InstallIdentityFile Identity { get; }

    /// <summary>What the start found of the install's identity.</summary>
    public IdentityReconcile IdentityFound { get; }

    /// <summary>The install's store receipt key (never logged).</summary>
    public byte[] ReceiptKey { get; }

    /// <summary>What the in-app store stand-in answers.</summary>
    public StoreScript StoreScript { get; }

    /// <summary>How the Facebook stand-in's log-in panel is answered (<c>--facebook-script</c>).</summary>
    public Frelvik.Platform.Facebook.FacebookScript FacebookScript { get; init; }

    /// <summary>What the stand-in ad networks do (<c>--ads-script</c>).</summary>
    public Frelvik.Platform.Ads.AdsScript? AdsScript { get; init; }

    /// <summary>The build file beside the program, read and checked.</summary>
    public GameConfigValues Configuration { get; }

    /// <summary>The first probe of the embedded server, still running when the session is handed over (done when there is no embedded server).</summary>
    public Task WarmingUp { get; init; } = Task.CompletedTask;

    /// <summary>The session took the store and the server over: disposing this no longer closes them.</summary>
    public void HandOver() => handedOver = true;

    public void Dispose()
    {
        if (handedOver)
        {
            return;
        }

        handedOver = true;
        DesktopSession.CloseSafely("the embedded game server", () =>
        {
            WarmingUp.GetAwaiter().GetResult();
            Embedded?.DisposeAsync().AsTask().GetAwaiter().GetResult();
        });
        DesktopSession.CloseSafely("the settings store", Store.Dispose);
    }
}
