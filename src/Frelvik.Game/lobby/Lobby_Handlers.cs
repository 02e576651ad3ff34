using Frelvik.Game.Kernel.Config;
using Frelvik.Game.Kernel.Diagnostics;
using Frelvik.Game.Machines.Hud;
using Frelvik.Game.Rewards;

namespace Frelvik.Game.Lobbies;

// stub: the lobby's reward, gift, promotion, race, mission, trail and purchase handlers record
// their calls; they come with the lobby handlers, the races and the coin store
public partial class Lobby
{
    /// <summary>The lobby carries a trail manager (a trail lobby); none here.</summary>
    protected bool hasTrailManager => false;

    public void ShowPushNotificationGiftScreen() => StubCalls.Record("Lobby.ShowPushNotificationGiftScreen");

    public void setupTrail() => StubCalls.Record("Lobby.setupTrail");

    public void setupFrelvikRace() => StubCalls.Record("Lobby.setupFrelvikRace");

    public void setupRace() => StubCalls.Record("Lobby.setupRace");

    public void setupDailyMissions() => StubCalls.Record("Lobby.setupDailyMissions");

    public void setupLockBoxes() => StubCalls.Record("Lobby.setupLockBoxes");

    public void onRemainingDailyMissionsAmountChanged() => StubCalls.Record("Lobby.onRemainingDailyMissionsAmountChanged");

    public void setupRaceGui(string state) => StubCalls.Record($"Lobby.setupRaceGui({state})");

    public void showDailyBonus() => StubCalls.Record("Lobby.showDailyBonus");

    public void onSocialPlayerCardButtonPressFromTrail(IGUIExtension extension) => StubCalls.Record("Lobby.OnSocialPlayerCardButtonPressFromTrail");

    public void onDealButtonPress() => StubCalls.Record("Lobby.onDealButtonPress");

    public void OnFacebookInsenativePress() => StubCalls.Record("Lobby.OnFacebookInsenativePress");

    public void onCompetitionInfoPressed() => StubCalls.Record("Lobby.onCompetitionInfoPressed");

    private static bool hasSeenCollectIndication() => false;

    private void onInboxPurchase(string packId) => StubCalls.Record("Lobby.onInboxPurchase");

    private void collectChange(string label, bool canCollect) => StubCalls.Record("Lobby.collectChange");

    private void onCoinStoreCollectChange(string label, bool canCollect) => StubCalls.Record("Lobby.onCoinStoreCollectChange");

    private void onShowNetworkInterstital(object? texture, object? interstitial) => StubCalls.Record("Lobby.onShowNetworkInterstital");

    private void onSalePromoDisplay(object? texture) => StubCalls.Record("Lobby.onSalePromoDisplay");

    private void onShowPromotion(object? promotion, string placement) => StubCalls.Record($"Lobby.onShowPromotion({placement})");

    private void onLoyaltyTierChanged(LoyaltyTierData tier) => StubCalls.Record("Lobby.onLoyaltyTierChanged");

    private void onCollectorsManagerHourly() => StubCalls.Record("Lobby.onCollectorsManagerHourly");

    private void onCollectDailyBonus(long coins) => StubCalls.Record("Lobby.onCollectDailyBonus");

    private void onDisplayDailyBonusScreen() => StubCalls.Record("Lobby.onDisplayDailyBonusScreen");

    private void onSpecialGift(ISpecialGift gift) => StubCalls.Record("Lobby.onSpecialGift");

    private void onReceivedDeepLinkGift(long coins) => StubCalls.Record("Lobby.onReceivedDeepLinkGift");

    private void trailAndMissionsDownloadStarted(string stageName) => StubCalls.Record($"Lobby.trailAndMissionsDownloadStarted({stageName})");

    private void trailAndMissionsDownloadProgress(string stageName, float progress)
    {
    }

    private void trailAndMissionsDownloadCompleted(string stageName, bool succeeded, string message) =>
        StubCalls.Record($"Lobby.trailAndMissionsDownloadCompleted({stageName})");

    private void trailSynced() => StubCalls.Record("Lobby.trailSynced");
}
