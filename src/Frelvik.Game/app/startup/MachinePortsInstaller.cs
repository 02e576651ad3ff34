/*
 * Connects the machine stage to the app around it by filling the slots of MachinePorts, so machine
 * code calls interfaces instead of the app's own classes. Install puts one object in each slot;
 * three of the adapters are private classes here, and the rest come from the store, unlock,
 * settings and hub namespaces. The private adapters keep no state: each call looks up the current
 * app root, ad manager or other service and forwards to it. When the target is missing, commands
 * do nothing and queries return a neutral value, so callers cannot tell from a command that it was
 * dropped.
 */
using Frelvik.Game.Kernel;
using Frelvik.Game.Kernel.Config;
using Frelvik.Game.Kernel.Network;
using Frelvik.Game.Lobbies.Unlock;
using Frelvik.Game.Machines.Ports;
using Frelvik.Game.Services;
using Frelvik.Game.UI.Rating;
using Frelvik.Game.SpinEngine.Stages;

namespace Frelvik.Game.App.Startup;

/// <summary>Installs the machine stage's ways up: the app root and the services around the machines.</summary>
public static class MachinePortsInstaller
{
    /// <summary>
    /// Needs no app root yet, because the private adapters only look it up when one of their
    /// members is used.
    /// </summary>
    public static void Install()
    {
        MachinePorts.App.Install(new MachineAppPort());
        MachinePorts.Neighbours.Install(new MachineNeighbours());
        MachinePorts.Store.Install(new Store.MachineStoreRoad());
        MachinePorts.StageUnlocks.Install(new StageUnlockMachineRoad());
        MachinePorts.SettingsScreens.Install(new PlayerScreens.Settings.MachineSettingsScreens());
        MachinePorts.Offers.Install(new MachineHub.Offers.MachineOffersRoad());
        MachinePorts.Promotions.Install(new MachineHub.Promotions.MachinePromotionsRoad());
        // The gifts road takes its own narrow view of the app root, with only the gift events and
        // subscriptions, rather than the wider machine app port.
        MachinePorts.Gifts.Install(new MachineHub.Gifts.MachineGiftsRoad(new MachineGiftsApp()));
        MachinePorts.Social.Install(new MachineHub.Social.MachineSocialRoad());
        MachinePorts.Missions.Install(new MachineHub.Missions.MachineMissionsRoad());
        MachinePorts.Rewards.Install(new MachineHub.Rewards.MachineRewardsRoad());
    }

    // The app root of the run, read at each call (it is made after the ports are installed).
    private sealed class MachineAppPort : IMachineApp
    {
        private static AppEnvironment? Root => AppEnvironment.instance;

        public string? PreviousStageName => Root?.PreviousStageName;

        public string LoginLobbyName => ConnectionStage.LoginTargetName(GameConfig.data);

        /// <summary>
        /// With no root the answer is Undefined, which callers must read as "not known" and not as
        /// a lost connection.
        /// </summary>
        public eInternetConnectionState LastInternetConnectionState => Root?.LastInternetConnectionState ?? eInternetConnectionState.Undefined;

        public event Action<eInternetConnectionState>? OnInternetConnectionStateChanged
        {
            add
            {
                // The listener goes to the root that exists at this moment. With none it is not
                // remembered, so a listener added before the root exists hears nothing later and
                // must subscribe again.
                if (Root is { } root)
                {
                    root.OnInternetConnectionStateChanged += value;
                }
            }

            remove
            {
                if (Root is { } root)
                {
                    root.OnInternetConnectionStateChanged -= value;
                }
            }
        }

        public event Action? onSyncedFromServer
        {
            add
            {
                if (Root is { } root)
                {
                    root.onSyncedFromServer += value;
                }
            }

            remove
            {
                if (Root is { } root)
                {
                    root.onSyncedFromServer -= value;
                }
            }
        }

        /// <summary>
        /// False also when there is no game config or no configuration for the name, since a null
        /// never matches the pattern.
        /// </summary>
        public bool IsLobbyStage(string stageName) =>
            GameConfig.data?.getStageConfiguration(stageName) is { assetBundleType: AssetBundleType.Lobby };

        public void setPendingStageData(string stageName, IStageData data) => Root?.setPendingStageData(stageName, data);

        /// <summary>
        /// Passes no completion callback, so the caller gets no signal here when the new stage is
        /// in place.
        /// </summary>
        public void ReplaceStage(string stageName) => Root?.ReplaceStageAsync(stageName, StageOpenTriggerType.OpenedFromAnotherStage, null);

        // The loader is found under the build's first stage, as a lobby's is; without a loading
        // manager the stage is replaced straight away.
        public void LoadStage(string stageName)
        {
            if (Content.LoadingManager.Slot.ValueOrNull is { } loading)
            {
                loading.LoadStage(GameConfig.data?.FIRST_STAGE ?? string.Empty, stageName, StageOpenTriggerType.OpenedFromAnotherStage);
                return;
            }

            ReplaceStage(stageName);
        }

        public void GetCurrentInternetConnectionState(Action<eInternetConnectionState> callback) => AppRootConnection.GetCurrentInternetConnectionState(callback);

        public void RunNoInternetConnectionMechanism(string tag) => Root?.RunNoInternetConnectionMechanism(tag);
    }

    // Forwards to the run's stand-ins of the ad manager and the rating prompt.
    private sealed class MachineNeighbours : IMachineNeighbours
    {
        private static AdManager? Ads => AdManager.Slot.ValueOrNull;

        /// <summary>
        /// Without an ad manager the callback is not run at all, so a caller must not depend on an
        /// answer arriving.
        /// </summary>
        public void getVideoAdInfoForUser(Action<bool, long, long> callback) => Ads?.getVideoAdInfoForUser(callback);

        public void showPromotion(string placement) => Ads?.showPromotion(placement);

        public void ShowInterstitial(string placement) => Ads?.ShowInterstitial(placement);

        public void startTransition() => Ads?.startTransition();

        public void endTransition() => Ads?.endTransition();

        public void PauseShowingSlidingOffers() => Ads?.PauseShowingSlidingOffers();

        public void ContinueShowingSlidingOffers() => Ads?.ContinueShowingSlidingOffers();

        public void LogRatingEvent(eRateUsEvents rateEvent) => RatingPrompt.Slot.ValueOrNull?.LogEvent(rateEvent);

        // Only a machine with a room sends to it (the machine itself leaves out trail challenges).
        public void SendRoomEvent(string machineTag, string eventName)
        {
            // Comparing with true makes a missing config count as no social features; the room
            // manager is then not asked about the tag.
            if (GameConfig.data?.HAS_SOCIAL == true && Social.SocialRoomManager.IsEnabled(machineTag))
            {
                Social.SocialRoomManager.Slot.ValueOrNull?.SendMachineEvent(eventName);
            }
        }

    }

    // The app root's gifts, read at each call (the root is made after the ports are installed).
    private sealed class MachineGiftsApp : MachineHub.Gifts.IMachineGiftsApp
    {
        private static AppEnvironment? Root => AppEnvironment.instance;

        public event Action? onPushNotificationGiftLoaded
        {
            // With no root the null-conditional assignment is skipped, the same outcome as the
            // explicit root checks in MachineAppPort.
            add => Root?.onPushNotificationGiftLoaded += value;
            remove => Root?.onPushNotificationGiftLoaded -= value;
        }

        public void subscribeToSpecialGift(Action<Rewards.ISpecialGift> listener) => Root?.subscribeToSpecialGift(listener);

        public void unsubscribeFromSpecialGift(Action<Rewards.ISpecialGift> listener) => Root?.unsubscribeFromSpecialGift(listener);
    }
}
