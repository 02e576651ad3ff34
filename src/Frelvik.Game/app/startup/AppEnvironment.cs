using System.Globalization;
using Frelvik.Game.App.Network;
using Frelvik.Game.Kernel;
using Frelvik.Game.Kernel.Config;
using Frelvik.Game.Kernel.Helpers;
using Frelvik.Game.Kernel.Network;
using Frelvik.Game.Kernel.Registry;
using Frelvik.Game.Lobbies.Featured;
using Frelvik.Game.Players.AppExtensions;
using Frelvik.Game.Players.Record;
using Frelvik.Game.Rewards;
using Frelvik.Game.Store;
using Frelvik.Platform.Core;

namespace Frelvik.Game.App.Startup;

/// <summary>
/// The root of the app: one instance on the first scene for the whole run. When created it fixes
/// the culture and collects its extensions; on its first frame it runs the start-up order
/// (<c>AppEnvironment_Startup*.cs</c>); afterwards it owns stage switching, the back key, pause,
/// resume, exit and the connectivity probe. Loop thread only.
/// </summary>
public sealed partial class AppEnvironment : Component, IAppEnvironment
{
    public const float WAIT_TIME_BETWEEN_CHECK_INTERNET_CONNECTION_IN_SECONDS = 5f;

    private AppEnvironmentExtension[] appEnvironmentExtensions = [];
    private bool m_IsAppClosing;

    public event Action<string>? onStageReplace;

    public event Action<string, bool>? onCollectChange;

    public event Action<string, bool>? onCoinStoreCollectChange;

    public event Action<ISpecialGift>? onSpecialGift;

    public event Action? onPushNotificationGiftLoaded;

    public event Action? onSyncedFromServer;

    /// <summary>The saved-state download failed (no reply, a refusal, an unreadable or refused copy).</summary>
    public event Action? onSyncFromServerFailed;

    public event Action<eInternetConnectionState>? OnInternetConnectionStateChanged;

    /// <summary>Where the root instance is kept; the root installs itself at the first start-up step and leaves when destroyed.</summary>
    public static readonly ServiceSlot<AppEnvironment> Slot = new("AppEnvironment.instance");

    /// <summary>The root instance, published at the first start-up step.</summary>
    public static AppEnvironment? instance => Slot.ValueOrNull;

    /// <summary>True when the root no longer exists.</summary>
    public static bool wasDestroyed => instance is not { IsAlive: true };

    /// <summary>The one player record; null until start-up makes it (first thing after the frame rate).</summary>
    public Player? player { get; private set; }

    public bool isClosing => m_IsAppClosing;

    /// <summary>The local time of the last pause; the minimum date-time until the first.</summary>
    public DateTime lastPauseTime { get; private set; } = DateTime.MinValue;

    public bool wasFacebookInitialized { get; private set; }

    public SpecialGiftService? specialGiftService { get; private set; }

    public ISpecialGift? pendingPushNotificationGift { get; set; }

    public FeaturedMachineManager? featuredMachineManager { get; set; }

    public AppEnvironmentExtension[] getAppEnvironmentExtensions() => appEnvironmentExtensions;

    public GemRefreshComponent? getGemRefreshComponent() => gemRefreshComponent;

    /// <summary>A new random GUID in its standard 36-character form.</summary>
    public string generateSessionId() => new Guid(RandomBytes()).ToString("D");

    /// <summary>True when the player's score or level differs from a new player's.</summary>
    public bool isPlayerPerformAnySpin() =>
        player != null && (player.getScore() != GameData.INITIAL_SCORE || player.getLevel() != GameData.INITIAL_LEVEL);

    /// <summary>True unless some server-essentials extension has not finished getting its data.</summary>
    public bool hasRecievedMandatoryServerData() =>
        !appEnvironmentExtensions.OfType<ServerEsentialsAppExtension>().Any(e => !e.DidFinishGettingData());

    public void OnCollectChange(string newLabel, bool canCollect)
    {
        if (GameConfig.Required.HAS_COLLECT_COMPONENT)
        {
            onCollectChange?.Invoke(newLabel, canCollect);
        }
    }

    public void OnCoinStoreCollectChange(string newLabel, bool canCollect)
    {
        if (GameConfig.Required.HAS_COIN_STORE_COLLECT_COMPONENT)
        {
            onCoinStoreCollectChange?.Invoke(newLabel, canCollect);
        }
    }

    protected override void OnCreated()
    {
        var culture = GameCulture.EnUs;
        CultureInfo.CurrentCulture = culture;
        CultureInfo.CurrentUICulture = culture;
        appEnvironmentExtensions = [.. Object.GetAll<AppEnvironmentExtension>()];
        AppEnvironmentHook.Slot.Install(this);
        ListenForSceneReload();
        ListenForLinksNotOpened();
    }

    protected override void OnDestroyed()
    {
        if (AppEnvironmentHook.root == this)
        {
            AppEnvironmentHook.Slot.Reset();
        }

        probeReporter?.Detach();
        StopListeningForSceneReload();
        StopListeningForLinksNotOpened();
    }

    private byte[] RandomBytes()
    {
        var bytes = new byte[16];
        for (var i = 0; i < bytes.Length; i++)
        {
            bytes[i] = (byte)Engine.Random.Next(0, 256);
        }

        // Version 4, variant 1: the standard form of a random GUID.
        bytes[7] = (byte)((bytes[7] & 0x0F) | 0x40);
        bytes[8] = (byte)((bytes[8] & 0x3F) | 0x80);
        return bytes;
    }
}
