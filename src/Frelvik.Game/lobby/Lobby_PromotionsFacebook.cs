using System.Globalization;
using Frelvik.Game.Kernel.Config;
using Frelvik.Game.Kernel.Logging;
using Frelvik.Game.Players.Economy;
using Frelvik.Game.Players.Record;
using Frelvik.Game.Services;
using Frelvik.Game.Social;
using Frelvik.Game.UI.Sound;

namespace Frelvik.Game.Lobbies;

public partial class Lobby
{
    public const string FACEBOOK_CONNECT_REWARD_SUCCESS = "FACEBOOK_CONNECT_REWARD_SUCCESS";
    public const string FACEBOOK_LOGIN_PLACEMENT_LOBBY = "lobby";
    public const string FACEBOOK_LOGIN_PLACEMENT_PROMOTION = "promotion";

    /// <summary>
    /// The GUI's Facebook incentive: the connect reward popup with the reward (none for a player who
    /// connected before); its log-in pays it, and a popup closed without a log-in (or none to open)
    /// brings the incentive back.
    /// </summary>
    public void OnFacebookInsenativePress()
    {
        if (player is not { } owner)
        {
            return;
        }

        var coins = FacebookConnectReward(owner);
        if (FacebookConnectRewardScreen.Create(owner, (int)Math.Min(coins, int.MaxValue)) is not { } popup)
        {
            lobbyGUI?.SetActiveFacebookConnectIncenative(true);
            return;
        }

        popup.onFacebookConnectDone = () => onFacebookConnectDone(coins);
        popup.onFacebookConnectFail = () => lobbyGUI?.SetActiveFacebookConnectIncenative(true);
    }

    /// <summary>The connect reward a player gets: the build's reward for the player, 0 for one who connected before.</summary>
    public static long FacebookConnectReward(Player player)
    {
        ArgumentNullException.ThrowIfNull(player);
        return player.didConnectToFB() || GameConfig.data is not { } config ? 0 : config.getFBConnectRewardForPlayer(player);
    }

    /// <summary>
    /// A Facebook connect finished: the saved state is downloaded again, the connect reward is
    /// credited (only to a player who never connected, or whose reward the login stage held: whatever
    /// road called, a connected player's reward is 0 and the connect is stored with the credit), the
    /// login reported, the incentive hidden and the details asked for.
    /// </summary>
    public void onFacebookConnectDone(long coinsCalculation)
    {
        App?.syncPlayerPrefs();
        if (coinsCalculation > 0 && player is { } owner)
        {
            // A connect whose reward was held for this lobby (the Facebook login stage's) is stored
            // already; it is paid once, from the hold.
            if (owner.didConnectToFB() && !FacebookConnectRewards.TakeHeld(owner, coinsCalculation))
            {
                LogManager.sharedManager.LogWarnning("facebook: a connect reward of " + coinsCalculation + " for a player who connected before; nothing is credited");
            }
            else if (creditConnectReward(owner, coinsCalculation))
            {
                SoundManager.Slot.ValueOrNull?.playEffect(ToolkitSounds.COLLECT, lobbyTag);
                setBalances();
                AnalyticsManager.Slot.ValueOrNull?.reportEventWithStandardParameters(FACEBOOK_CONNECT_REWARD_SUCCESS, new Dictionary<string, string?>
                {
                    ["coin_reward"] = coinsCalculation.ToString(CultureInfo.InvariantCulture),
                    ["premium_coins_reward"] = "0",
                });
            }
        }

        if (player != null)
        {
            FacebookManager.Slot.ValueOrNull?.reportFBLogin(player, FACEBOOK_LOGIN_PLACEMENT_LOBBY);
        }

        lobbyGUI?.SetActiveFacebookConnectIncenative(false);
        if (player != null)
        {
            FacebookManager.Slot.ValueOrNull?.getFacebookDetails(player, null, null);
        }
    }

    /// <summary>The Facebook promotion's connect reward (its screen reported the login); for a player who never connected only.</summary>
    public void onFacebookConnectFBPromotionScreen(long coins, long premiumCoins)
    {
        if (player is not { } owner || owner.didConnectToFB())
        {
            LogManager.sharedManager.LogWarnning("facebook: a promotion connect reward for a player who connected before; nothing is credited");
            return;
        }

        if (!creditConnectReward(owner, coins, premiumCoins))
        {
            return;
        }

        SoundManager.Slot.ValueOrNull?.playEffect(ToolkitSounds.COLLECT, lobbyTag);
        setBalances();
        AnalyticsManager.Slot.ValueOrNull?.reportEventWithStandardParameters(FACEBOOK_CONNECT_REWARD_SUCCESS, new Dictionary<string, string?>
        {
            ["coin_reward"] = coins.ToString(CultureInfo.InvariantCulture),
            ["premium_coins_reward"] = premiumCoins.ToString(CultureInfo.InvariantCulture),
            ["placement"] = FACEBOOK_LOGIN_PLACEMENT_PROMOTION,
        });
    }

    // The reward and the connected mark in one settings-store transaction: a second road finds the mark.
    private static bool creditConnectReward(Player owner, long coins, long premiumCoins = 0) => FacebookConnectRewards.Credit(owner, coins, premiumCoins);
}
