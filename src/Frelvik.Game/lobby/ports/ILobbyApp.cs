using Frelvik.Game.Kernel.Network;
using Frelvik.Game.Lobbies.Featured;
using Frelvik.Game.Rewards;
using Frelvik.Game.SpinEngine.Stages;

namespace Frelvik.Game.Lobbies.Ports;

/// <summary>What the lobby stage asks of the app root, which stands above it; the app installs it in <see cref="LobbyPorts.App"/>.</summary>
public interface ILobbyApp
{
    /// <summary>True while the app is closing: no queued screen opens then.</summary>
    bool isClosing { get; }

    /// <summary>The stage a login opens (the main lobby); the build's first bundle is the login stage itself.</summary>
    string loginStageName { get; }

    /// <summary>The gift of a push notification waiting to be claimed; cleared by its claim.</summary>
    ISpecialGift? pendingPushNotificationGift { get; set; }

    /// <summary>Downloads the player's saved state from the server; the player reloads when it arrives.</summary>
    void syncPlayerPrefs();

    /// <summary>The run's featured machine manager, when the build takes featured machines from the server.</summary>
    FeaturedMachineManager? featuredMachineManager { get; }

    /// <summary>Raised when the loading screen's closing animation has finished.</summary>
    event Action? onLoadingAnimationComplete;

    /// <summary>The resource tag the loading screens are taken with.</summary>
    void setLoadingResourceRequestTag(string tag);

    /// <summary>Raised with the name of the stage being switched to.</summary>
    event Action<string>? onStageReplace;

    /// <summary>The hourly collect became available or not (label, can collect).</summary>
    event Action<string, bool>? onCollectChange;

    /// <summary>The store's collect bonus became available or not (label, can collect).</summary>
    event Action<string, bool>? onCoinStoreCollectChange;

    event Action<ISpecialGift>? onSpecialGift;

    /// <summary>Raised when a gift that came with a push notification has been loaded and waits to be shown.</summary>
    event Action? onPushNotificationGiftLoaded;

    /// <summary>Raised after the player's saved state was downloaded again.</summary>
    event Action? onSyncedFromServer;

    event Action<eInternetConnectionState>? OnInternetConnectionStateChanged;

    /// <summary>The result of the app's last connection probe; <see cref="eInternetConnectionState.Undefined"/> until one ran.</summary>
    eInternetConnectionState LastInternetConnectionState => eInternetConnectionState.Undefined;

    /// <summary>Asks the app for the current connection state.</summary>
    void GetCurrentInternetConnectionState(Action<eInternetConnectionState> callback);

    /// <summary>The app's no-connection alert for the tag.</summary>
    void RunNoInternetConnectionMechanism(string tag);

    /// <summary>Keeps <paramref name="data"/> for the stage opened next under <paramref name="stageName"/>.</summary>
    void setPendingStageData(string stageName, IStageData data);

    /// <summary>Replaces the current stage with a stage kept as a scene.</summary>
    void ReplaceCurrentStageWithStageScene(string sceneName, bool waitForNewStageToBeReady, Action? completion);
}
