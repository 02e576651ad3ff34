using System.Globalization;
using System.Numerics;
using Frelvik.Game.Kernel.Analytics;
using Frelvik.Game.Kernel.Config;
using Frelvik.Game.Kernel.Diagnostics;
using Frelvik.Game.Kernel.Logging;
using Frelvik.Game.Machines.Ports;
using Frelvik.Game.Players.Economy;
using Frelvik.Game.Players.Record;
using Frelvik.Game.UI.Sound;

namespace Frelvik.Game.Machines;

/// <summary>
/// What promotion actions earn on the machine: a confirmed promotion purchase shown, a watched video's
/// reward, the e-mail and Facebook-connect rewards and the free-coins video. Each reward is one
/// settings-store transaction into the player; the HUD only shows it. The Facebook-connect reward goes
/// once per player: it is stored with the connected mark.
/// </summary>
public sealed partial class Machine
{
    public const string FACEBOOK_CONNECT_REWARD_SUCCESS = "FACEBOOK_CONNECT_REWARD_SUCCESS";
    public const string FREE_COINS_PROMOTION_PLACEMENT = "Free Coins Promotion";
    public const int PROMOTION_SHOT_COINS = 7;
    public const float PROMOTION_SHOT_SECONDS = 1f;
    public const float PROMOTION_BALANCE_SECONDS = 1f;

    /// <summary>
    /// A promotion purchase was confirmed and credited: the collect sound, the rating prompt's purchase
    /// and the balances rising over a second; from a sliding offer its coins (or else its premium coins)
    /// fly from the offer; a deal bought from the deal button takes the deal button down.
    /// </summary>
    public void onPurchasePromotionScreen(long coins, long premiumCoins, string placement, ISlidingOfferScreen? source)
    {
        SoundManager.Slot.ValueOrNull?.playEffect(COLLECT_SOUND, machineTag);
        MachinePorts.NeighboursOrRecorder.LogRatingEvent(eRateUsEvents.PURCHASE);
        if (machineGUI is not { } gui || player is not { } owner)
        {
            return;
        }

        gui.setBalance(owner.getBalance(), PROMOTION_BALANCE_SECONDS);
        gui.setPremiumBalance(owner.getPremiumBalance(), PROMOTION_BALANCE_SECONDS);
        // The offer slides away once bought; its position is kept for the coins that fly from it.
        if (source is { } offer)
        {
            var from = offer.Position - Vector3.UnitZ;
            if (coins > 0)
            {
                gui.shootCoinsAnimationFromPosition(from, PROMOTION_SHOT_SECONDS, PROMOTION_SHOT_COINS);
            }
            else if (premiumCoins > 0)
            {
                gui.shootPremiumCoinsAnimationFromPosition(from, PROMOTION_SHOT_SECONDS, PROMOTION_SHOT_COINS);
            }
        }

        if (placement == DEAL_BUTTON_PLACEMENT)
        {
            gui.HideDealButton();
        }
    }

    /// <summary>
    /// A video promotion's button: a rewarded video for the coins and gems. Watched, the reward goes in
    /// once (however often the network reports it), flies from the screen and the screen closes;
    /// dismissed, the screen closes.
    /// </summary>
    public void onVideoPromoAction(IMachinePromotionScreen screen, long coinReward, long gemReward)
    {
        ArgumentNullException.ThrowIfNull(screen);
        if (MachinePorts.Promotions.ValueOrNull is not { } promotions)
        {
            StubCalls.Record("Machine.onVideoPromoAction");
            screen.Close();
            return;
        }

        var ended = false;
        promotions.showVideoAd(
            coinReward,
            gemReward,
            () =>
            {
                if (ended)
                {
                    return;
                }

                ended = true;
                if (creditPromotionReward(coinReward, gemReward, "video promotion", shown: false) && machineGUI is { } gui && player is { } owner)
                {
                    gui.setBalance(owner.getBalance());
                    gui.setPremiumBalance(owner.getPremiumBalance());
                    if (coinReward > 0)
                    {
                        gui.shootCoinsAnimationFromPosition(screen.Position, PROMOTION_SHOT_SECONDS, PROMOTION_SHOT_COINS);
                    }

                    if (gemReward > 0)
                    {
                        gui.shootPremiumCoinsAnimationFromPosition(screen.Position, PROMOTION_SHOT_SECONDS, PROMOTION_SHOT_COINS);
                    }
                }

                screen.Close();
            },
            () =>
            {
                if (!ended)
                {
                    ended = true;
                    screen.Close();
                }
            });
    }

    /// <summary>
    /// The Facebook-connect reward of a promotion or the free-coins screen: credited with the connected
    /// mark for a player who never connected, shown and reported; nothing for a player who connected before.
    /// </summary>
    public void onFacebookConnectFBPromotionScreen(long coins, long premiumCoins, string placement)
    {
        if (player is not { } owner)
        {
            LogManager.sharedManager.LogError("Machine: a Facebook-connect reward without a player; nothing is credited");
            return;
        }

        if (owner.didConnectToFB())
        {
            LogManager.sharedManager.LogWarnning("Machine: a Facebook-connect reward for a player who connected before; nothing is credited");
            return;
        }

        if (!creditPromotionReward(coins, premiumCoins, "Facebook-connect reward", shown: true, () => owner.setDidConnectToFB(true)))
        {
            return;
        }

        GameAnalytics.Reporter?.reportEventWithStandardParameters(FACEBOOK_CONNECT_REWARD_SUCCESS, new Dictionary<string, string?>
        {
            ["coin_reward"] = coins.ToString(CultureInfo.InvariantCulture),
            ["premium_coins_reward"] = premiumCoins.ToString(CultureInfo.InvariantCulture),
            ["placement"] = placement,
        });
    }

    /// <summary>An e-mail promotion's prize as the server granted it: its coins and premium coins go in and show.</summary>
    public void onEmailPromotionScreen(long coins, long premiumCoins) => creditPromotionReward(coins, premiumCoins, "e-mail promotion", shown: true);

    /// <summary>The free-coins screen's watched video: its reward goes in and the balance shows it.</summary>
    public void onFreeCoinsVideoPromotionSeen(long reward)
    {
        if (creditPromotionReward(reward, 0, "free-coins video", shown: false) && machineGUI is { } gui && player is { } owner)
        {
            gui.setBalance(owner.getBalance());
        }
    }

    /// <summary>
    /// The HUD's more-coins button and the settings screen's: the free-coins screen with the timed
    /// collect's amount at the player's level for a video and the build's Facebook-connect reward.
    /// Each of its rewards goes in once.
    /// </summary>
    public void openFreeCoinsPromotionScreen()
    {
        if (MachinePorts.Promotions.ValueOrNull is not { } promotions || player is not { } owner)
        {
            StubCalls.Record("Machine.openFreeCoinsPromotionScreen");
            return;
        }

        var videoReward = promotions.getCollectAmountForLevel(owner.getLevel());
        long facebookReward = GameConfig.data is { } config ? config.getFBConnectRewardForPlayer(owner) : 0;
        var videoPaid = false;
        var facebookPaid = false;
        var offer = new FreeCoinsOffer(
            videoReward,
            facebookReward,
            0,
            reward =>
            {
                if (!videoPaid)
                {
                    videoPaid = true;
                    onFreeCoinsVideoPromotionSeen(reward);
                }
            },
            (coins, premiumCoins) =>
            {
                if (!facebookPaid)
                {
                    facebookPaid = true;
                    onFacebookConnectFBPromotionScreen(coins, premiumCoins, FREE_COINS_PROMOTION_PLACEMENT);
                }
            });
        if (promotions.CreateFreeCoinsScreen(this, offer))
        {
            GameAnalytics.Reporter?.reportEvent("Opened Free Coins Promotion Screen", null);
        }
    }

    // Coins and premium coins (and what goes with them) in one settings-store transaction; shown with the
    // collect sound and the balances rising over a second when asked. False (logged) when nothing went in.
    private bool creditPromotionReward(long coins, long premiumCoins, string what, bool shown, Action? alongside = null)
    {
        if (player is not { } owner)
        {
            LogManager.sharedManager.LogError("Machine: " + what + " without a player; nothing is credited");
            return false;
        }

        try
        {
            PlayerCommit.Run(owner, () =>
            {
                owner.addBalance(Math.Max(0, coins));
                owner.addPremiumBalance(Math.Max(0, premiumCoins));
                alongside?.Invoke();
            });
        }
        catch (Exception error) when (error is not OutOfMemoryException)
        {
            LogManager.sharedManager.LogError("Machine: the " + what + " could not be credited (" + error.Message + ")");
            return false;
        }

        SoundManager.Slot.ValueOrNull?.playEffect(COLLECT_SOUND, machineTag);
        if (shown && machineGUI is { } gui)
        {
            gui.setBalance(owner.getBalance(), PROMOTION_BALANCE_SECONDS);
            if (premiumCoins > 0)
            {
                gui.setPremiumBalance(owner.getPremiumBalance(), PROMOTION_BALANCE_SECONDS);
            }
        }

        return true;
    }
}
