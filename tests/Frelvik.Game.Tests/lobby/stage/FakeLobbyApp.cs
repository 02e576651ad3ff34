/*
 * Gives a test control of the app side of a lobby. Input goes in through the Raise methods, which
 * invoke the matching event synchronously, so the handlers have run by the time the call returns.
 * Output comes back through a counter, lists and the last loading tag. The settable properties are
 * plain state that raising an event leaves alone, so a test sets the property as well where the
 * lobby reads both.
 */
using Frelvik.Game.Kernel.Network;
using Frelvik.Game.Lobbies.Featured;
using Frelvik.Game.Lobbies.Ports;
using Frelvik.Game.Rewards;
using Frelvik.Game.SpinEngine.Stages;

namespace Frelvik.Game.Tests.Lobby.Stage;

/// <summary>The app root as the lobby sees it: events raised by the test, calls recorded.</summary>
internal sealed class FakeLobbyApp : ILobbyApp
{
    public event Action? onLoadingAnimationComplete;

    public event Action<string>? onStageReplace;

    public event Action<string, bool>? onCollectChange;

    public event Action<string, bool>? onCoinStoreCollectChange;

    public event Action<ISpecialGift>? onSpecialGift;

    public event Action? onSyncedFromServer;

    public event Action? onPushNotificationGiftLoaded;

    public event Action<eInternetConnectionState>? OnInternetConnectionStateChanged;

    public bool isClosing { get; set; }

    public string loginStageName { get; set; } = "lobby";

    public ISpecialGift? pendingPushNotificationGift { get; set; }

    public int Syncs { get; private set; }

    public void syncPlayerPrefs() => Syncs++;

    public FeaturedMachineManager? featuredMachineManager { get; set; }

    public eInternetConnectionState State { get; set; } = eInternetConnectionState.Connected;

    public List<string> NoConnectionAlerts { get; } = [];

    public List<(string Stage, IStageData Data)> PendingData { get; } = [];

    public string LoadingTag { get; private set; } = string.Empty;

    /// <summary>How many handlers listen to the app's events in all.</summary>
    public int Listeners =>
        (onLoadingAnimationComplete?.GetInvocationList().Length ?? 0) + (onStageReplace?.GetInvocationList().Length ?? 0)
        + (onCollectChange?.GetInvocationList().Length ?? 0) + (onCoinStoreCollectChange?.GetInvocationList().Length ?? 0)
        + (onSpecialGift?.GetInvocationList().Length ?? 0) + (onSyncedFromServer?.GetInvocationList().Length ?? 0)
        + (OnInternetConnectionStateChanged?.GetInvocationList().Length ?? 0) + (onPushNotificationGiftLoaded?.GetInvocationList().Length ?? 0);

    public void RaiseStageReplace(string stage) => onStageReplace?.Invoke(stage);

    public void RaiseCollectChange(string label, bool canCollect) => onCollectChange?.Invoke(label, canCollect);

    public void RaiseCoinStoreCollectChange(string label, bool canCollect) => onCoinStoreCollectChange?.Invoke(label, canCollect);

    public void RaiseSpecialGift(ISpecialGift gift) => onSpecialGift?.Invoke(gift);

    public void RaiseSynced() => onSyncedFromServer?.Invoke();

    public void RaisePushGiftLoaded() => onPushNotificationGiftLoaded?.Invoke();

    /// <summary>
    /// Leaves State as it is: after raising Disconnected, GetCurrentInternetConnectionState still
    /// answers Connected unless the test sets State too.
    /// </summary>
    public void RaiseConnection(eInternetConnectionState state) => OnInternetConnectionStateChanged?.Invoke(state);

    public void RaiseLoadingAnimationComplete() => onLoadingAnimationComplete?.Invoke();

    public void setLoadingResourceRequestTag(string tag) => LoadingTag = tag;

    /// <summary>
    /// Answers before it returns, so the callback runs inside the caller's own call and no frame
    /// has to pass.
    /// </summary>
    public void GetCurrentInternetConnectionState(Action<eInternetConnectionState> callback) => callback(State);

    public void RunNoInternetConnectionMechanism(string tag) => NoConnectionAlerts.Add(tag);

    /// <summary>
    /// Appends instead of replacing, so two payloads for one stage are both kept in call order; a
    /// test searches the list for its stage.
    /// </summary>
    public void setPendingStageData(string stageName, IStageData data) => PendingData.Add((stageName, data));

    /// <summary>
    /// Leaves the stage as it is and does not invoke completion, so steps that hang on it do not
    /// run under this fake.
    /// </summary>
    public void ReplaceCurrentStageWithStageScene(string sceneName, bool waitForNewStageToBeReady, Action? completion)
    {
    }
}
