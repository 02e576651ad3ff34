using System.Collections;
using System.Numerics;
using Frelvik.Game.Kernel.Config;
using Frelvik.Game.Kernel.Diagnostics;
using Frelvik.Game.Machines.Ports;
using Frelvik.Game.Players.Record;
using Frelvik.Game.SpinEngine.Settings;
using Frelvik.Game.UI.Dialogs;
using Frelvik.Game.UI.Screens;
using Frelvik.Game.UI.Sound;

namespace Frelvik.Game.Machines;

// A spin the player cannot afford: the dynamic offer (coin machines only), else the rewarded video,
// else the store or an alert. The video screen goes through the pause queue and the store or alert
// follows whenever it closes, watched or not.
public sealed partial class Machine
{
    /// <summary>The ad placement of the interstitial and the promotion asked for on a short spin.</summary>
    public const string NO_MORE_COINS_PLACEMENT = "NoMoreCoins";

    /// <summary>The video screen's template and its video placement.</summary>
    public const string NO_MORE_COINS_VIDEO_SCREEN = "FVGenericVideoScreen";
    public const string NO_MORE_COINS_VIDEO_PLACEMENT = "on_no_more_coins";

    public const float VIDEO_SHOOT_START_LIFETIME = 2.8f;
    public const float VIDEO_SHOOT_FORCE_FIELD_DRAG = 0.005f;

    /// <summary>Set whenever the video offer is set up; handed to the video screen.</summary>
    public bool isValid;

    /// <summary>The player cannot afford the bet: the offer for the machine's currency opens.</summary>
    public void openNoMoreCoins()
    {
        var neighbours = MachinePorts.NeighboursOrRecorder;
        neighbours.ShowInterstitial(NO_MORE_COINS_PLACEMENT);
        neighbours.showPromotion(NO_MORE_COINS_PLACEMENT);
        var currency = machineSettings!.CURRENCY_TYPE;
        if (MachinePorts.Offers.ValueOrNull is not { } offers)
        {
            StubCalls.Record($"Machine.OpenNoMoreCoins({currency})");
            return;
        }

        // An offer whose screen is missing from the content leaves the player the video or the store.
        if (currency == CurrencyType.COINS && offers.isDynamicOfferReady(this) && offers.OpenDynamicOffer(this))
        {
            return;
        }

        if (videoShouldShow && offers.canOfferVideo(NO_MORE_COINS_VIDEO_PLACEMENT))
        {
            if (checkScreenExistsInPauseLaunchers(NO_MORE_COINS_VIDEO_SCREEN))
            {
                // Offered already: its close brings the store.
                return;
            }

            var launcher = addPauseLauncher(NO_MORE_COINS_VIDEO_SCREEN, screen =>
            {
                isValid = true;
                offers.SetUpVideoOffer(this, screen);
            });
            launcher.onScreenLauncherClose += noMoreCoinsFallbackFunction;
            return;
        }

        noMoreCoinsFallbackFunction();
    }

    /// <summary>The store on the machine currency's tab when it can show, else the purchase alert with the currency's text.</summary>
    public void noMoreCoinsFallbackFunction()
    {
        if (!Object.IsAlive)
        {
            return;
        }

        var premium = machineSettings?.CURRENCY_TYPE == CurrencyType.PREMIUM_COINS;
        var fullyOnline = GameConfig.data?.COIN_STORE_CONFIGURATION.coinStoreServiceType == eCoinStoreServiceType.FullyOnline;
        if (MachinePorts.Offers.ValueOrNull?.canStoreBeDisplayed == true || fullyOnline)
        {
            tryOpenCoinStore(premium);
            return;
        }

        DialogManager.Slot.ValueOrNull?.displayAlert(DialogManager.PURCHASE_ALERT, premium ? NO_MORE_DIAMONDS_TEXT : NO_MORE_COINS_TEXT, "OK", machineTag, AlertType.GENERAL, null);
    }

    /// <summary>
    /// The no-more-coins video was watched: its reward is credited in one commit and the HUD's shoots
    /// show it; <paramref name="closeScreen"/> (which gives input back) runs when they end, or at once
    /// when the video pays nothing.
    /// </summary>
    public void onNoMoreCoinsVideoWatched(long coins, long premiumCoins, Vector3 from, Action closeScreen)
    {
        ArgumentNullException.ThrowIfNull(closeScreen);
        ScreenManager.Slot.ValueOrNull?.blockInput();
        SoundManager.Slot.ValueOrNull?.playEffect(ToolkitSounds.COLLECT, machineTag);
        if (player is { } owner)
        {
            PlayerCommit.Run(owner, () =>
            {
                owner.addBalance(coins);
                owner.addPremiumBalance(premiumCoins);
            });
        }

        var shoots = new List<IEnumerator>();
        var extension = machineGUI?.getGuiExtension();

        // The extension's premium shoot counts the shown premium balance up by the reward itself.
        if (extension is null || videoPremiumCoins <= 0)
        {
            machineGUI?.setPremiumBalance(player?.getPremiumBalance() ?? 0);
        }

        if (videoCoins > 0)
        {
            shoots.Add(extension?.runCoinShootAnimation(coins, from, closeScreen, VIDEO_SHOOT_START_LIFETIME, VIDEO_SHOOT_FORCE_FIELD_DRAG) ?? PlainShoot(from, premium: false, closeScreen));
        }

        if (videoPremiumCoins > 0)
        {
            shoots.Add(extension?.runPremiumCoinShootAnimation(premiumCoins, from, closeScreen) ?? PlainShoot(from, premium: true, closeScreen));
        }

        if (shoots.Count == 0)
        {
            // Nothing to show: the screen must not stay open with input blocked.
            machineGUI?.setBalance(player?.getBalance() ?? 0);
            closeScreen();
            return;
        }

        shoots.ForEach(shoot => StartRoutine(shoot));
    }

    // A HUD without the product's extension: the plain coin flight, then the close.
    private IEnumerator PlainShoot(Vector3 from, bool premium, Action onEnd)
    {
        if (machineGUI is { } gui && player is { } owner)
        {
            if (premium)
            {
                gui.shootPremiumCoinsAnimationFromPosition(from, PURCHASE_SHOOT_SECONDS, PURCHASE_SHOOT_COINS);
                gui.setPremiumBalance(owner.getPremiumBalance());
            }
            else
            {
                gui.shootCoinsAnimationFromPosition(from, PURCHASE_SHOOT_SECONDS, PURCHASE_SHOOT_COINS);
                gui.setBalance(owner.getBalance());
            }
        }

        yield return Frelvik.Platform.Core.Wait.Seconds(PURCHASE_SHOOT_SECONDS);
        onEnd();
    }
}
