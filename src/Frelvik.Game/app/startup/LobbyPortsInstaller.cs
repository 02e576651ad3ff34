using Frelvik.Game.App.Content;
using Frelvik.Game.Kernel;
using Frelvik.Game.Kernel.Config;
using Frelvik.Game.Kernel.Logging;
using Frelvik.Game.Kernel.Network;
using Frelvik.Game.Lobbies.Featured;
using Frelvik.Game.Lobbies.Ports;
using Frelvik.Game.Rewards;
using Frelvik.Game.SpinEngine.Stages;

namespace Frelvik.Game.App.Startup;

/// <summary>Installs the lobby stage's way up to the app root and the loading screens.</summary>
public static class LobbyPortsInstaller
{
    public static void Install() => LobbyPorts.App.Install(new LobbyAppPort());

    // The app root of the run, read at each call (it is made after the ports are installed); with no
    // root, subscriptions are dropped and questions get the answer of an app without a connection.
    private sealed class LobbyAppPort : ILobbyApp
    {
        private static AppEnvironment? Root => AppEnvironment.instance;

        private static LoadingManager? Loading => LoadingManager.Slot.ValueOrNull;

        public bool isClosing => Root?.isClosing ?? false;

        public FeaturedMachineManager? featuredMachineManager => Root?.featuredMachineManager;

        // The lobby the login leads to (past the Facebook login stage when the build has one).
        public string loginStageName =>
            GameConfig.data?.ASSET_BUNDLE_CONFIGURATIONS is { } bundles && bundles.Count > ConnectionStage.LobbyBundleIndex(bundles)
                ? bundles[ConnectionStage.LobbyBundleIndex(bundles)].name
                : GameConfig.data?.FIRST_STAGE ?? string.Empty;

        public ISpecialGift? pendingPushNotificationGift
        {
            get => Root?.pendingPushNotificationGift;
            set => Root?.pendingPushNotificationGift = value;
        }

        public void syncPlayerPrefs() => Root?.syncPlayerPrefs();

        public event Action? onLoadingAnimationComplete
        {
            add => Loading?.onLoadingAnimationComplete += value;
            remove => Loading?.onLoadingAnimationComplete -= value;
        }

        public event Action<string>? onStageReplace
        {
            add => Root?.onStageReplace += value;
            remove => Root?.onStageReplace -= value;
        }

        public event Action<string, bool>? onCollectChange
        {
            add => Root?.onCollectChange += value;
            remove => Root?.onCollectChange -= value;
        }

        public event Action<string, bool>? onCoinStoreCollectChange
        {
            add => Root?.onCoinStoreCollectChange += value;
            remove => Root?.onCoinStoreCollectChange -= value;
        }

        // A gift the server reported before the lobby listened is handed to it as it subscribes.
        public event Action<ISpecialGift>? onSpecialGift
        {
            add
            {
                if (value != null)
                {
                    Root?.subscribeToSpecialGift(value);
                }
            }

            remove
            {
                if (value != null)
                {
                    Root?.unsubscribeFromSpecialGift(value);
                }
            }
        }

        public event Action? onPushNotificationGiftLoaded
        {
            add => Root?.onPushNotificationGiftLoaded += value;
            remove => Root?.onPushNotificationGiftLoaded -= value;
        }

        public event Action? onSyncedFromServer
        {
            add => Root?.onSyncedFromServer += value;
            remove => Root?.onSyncedFromServer -= value;
        }

        public event Action<eInternetConnectionState>? OnInternetConnectionStateChanged
        {
            add => Root?.OnInternetConnectionStateChanged += value;
            remove => Root?.OnInternetConnectionStateChanged -= value;
        }

        public void setLoadingResourceRequestTag(string tag) => Loading?.setResourceRequestTag(tag);

        public eInternetConnectionState LastInternetConnectionState => Root?.LastInternetConnectionState ?? eInternetConnectionState.Undefined;

        public void GetCurrentInternetConnectionState(Action<eInternetConnectionState> callback) => AppRootConnection.GetCurrentInternetConnectionState(callback);

        public void RunNoInternetConnectionMechanism(string tag) => Root?.RunNoInternetConnectionMechanism(tag);

        public void setPendingStageData(string stageName, IStageData data) => Root?.setPendingStageData(stageName, data);

        // Stages kept as scenes are not part of this build: the chapter opens from its template.
        public void ReplaceCurrentStageWithStageScene(string sceneName, bool waitForNewStageToBeReady, Action? completion)
        {
            LogManager.sharedManager.Log("ReplaceCurrentStageWithStageScene: " + sceneName + " opens from its template");
            Root?.ReplaceStageAsync(sceneName, StageOpenTriggerType.OpenedFromAnotherStage, completion);
        }
    }
}
