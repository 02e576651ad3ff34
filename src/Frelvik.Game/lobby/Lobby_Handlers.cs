/*
 * Hands one string, starting with the class name, to StubCalls.Record from every handler; only
 * hasSeenCollectIndication records nothing. No lobby field is read or set, so no handler depends
 * on another having run first.
 */
using Frelvik.Game.Kernel.Config;
using Frelvik.Game.Kernel.Diagnostics;
using Frelvik.Game.Rewards;

namespace Frelvik.Game.Lobbies;

// stub: the lobby's reward, gift, promotion and purchase handlers record their calls; they come
// with the lobby's reward, gift and promotion handlers
public partial class Lobby
{
    public void ShowPushNotificationGiftScreen() => StubCalls.Record("Lobby.ShowPushNotificationGiftScreen");

    public void showDailyBonus() => StubCalls.Record("Lobby.showDailyBonus");

    public void onDealButtonPress() => StubCalls.Record("Lobby.onDealButtonPress");

    /// <summary>
    /// The reward goes into the recorded text only: 250 gives "Lobby.onFacebookConnectDone(250)".
    /// </summary>
    public void onFacebookConnectDone(long reward) => StubCalls.Record($"Lobby.onFacebookConnectDone({reward})");

    public void OnFacebookInsenativePress() => StubCalls.Record("Lobby.OnFacebookInsenativePress");

    /// <summary>
    /// A constant, so a caller gets false even after a collect handler has run.
    /// </summary>
    private static bool hasSeenCollectIndication() => false;

    private void onInboxPurchase(string packId) => StubCalls.Record("Lobby.onInboxPurchase");

    /// <summary>
    /// Both arguments are dropped, so turning collection on or off leaves the same entry.
    /// </summary>
    private void collectChange(string label, bool canCollect) => StubCalls.Record("Lobby.collectChange");

    private void onCoinStoreCollectChange(string label, bool canCollect) => StubCalls.Record("Lobby.onCoinStoreCollectChange");

    private void onShowNetworkInterstital(object? texture, object? interstitial) => StubCalls.Record("Lobby.onShowNetworkInterstital");

    private void onSalePromoDisplay(object? texture) => StubCalls.Record("Lobby.onSalePromoDisplay");

    /// <summary>
    /// Only the placement tells entries apart; a null one leaves the brackets empty, and the
    /// promotion is not read.
    /// </summary>
    private void onShowPromotion(object? promotion, string placement) => StubCalls.Record($"Lobby.onShowPromotion({placement})");

    private void onLoyaltyTierChanged(LoyaltyTierData tier) => StubCalls.Record("Lobby.onLoyaltyTierChanged");

    private void onCollectorsManagerHourly() => StubCalls.Record("Lobby.onCollectorsManagerHourly");

    /// <summary>
    /// The coins are neither credited nor recorded here, so the amount can't be told from the
    /// entry.
    /// </summary>
    private void onCollectDailyBonus(long coins) => StubCalls.Record("Lobby.onCollectDailyBonus");

    private void onDisplayDailyBonusScreen() => StubCalls.Record("Lobby.onDisplayDailyBonusScreen");

    private void onSpecialGift(ISpecialGift gift) => StubCalls.Record("Lobby.onSpecialGift");

    private void onReceivedDeepLinkGift(long coins) => StubCalls.Record("Lobby.onReceivedDeepLinkGift");
}
