using System.Globalization;
using Frelvik.Game.Content;
using Frelvik.Game.Kernel.Config;
using Frelvik.Game.Kernel.Logging;
using Frelvik.Game.Players.Loyalty;
using Frelvik.Game.Players.Record;
using Frelvik.Game.Rewards;
using Frelvik.Game.Rewards.Gifts;
using Frelvik.Game.Services;
using Frelvik.Game.UI.Screens;
using Frelvik.Platform.Core;

namespace Frelvik.Game.Lobbies;

public partial class Lobby
{
    public const string ADMIN_GIFT_EVENT = "ADMIN_GIFT";
    public const float GIFT_SHOOT_START_LIFETIME = 2.8f;
    public const float GIFT_SHOOT_FORCE_FIELD_DRAG = 0.005f;
    public const float PLAIN_SHOOT_SECONDS = 1f;
    public const int PLAIN_SHOOT_COINS = 7;

    // Gifts claimed in this lobby: a second press or a second delivery of the same gift credits nothing.
    private readonly HashSet<ISpecialGift> claimedGifts = new(ReferenceEqualityComparer.Instance);

    // Gifts whose screen waits in the queue or is open: a second delivery does not queue another.
    private readonly HashSet<ISpecialGift> queuedGifts = new(ReferenceEqualityComparer.Instance);

    /// <summary>
    /// A special gift from the server: once its pictures are loaded its screen joins the lobby's queue,
    /// so it never opens over another popup; without its pictures or its screen the gift is credited
    /// with no screen. A gift already queued or claimed here is not queued again; while the first-time
    /// walk is due the gift is left for a later start. An idle queue opens it at once.
    /// </summary>
    private void onSpecialGift(ISpecialGift specialGift)
    {
        if (specialGift == null)
        {
            LogManager.sharedManager.LogError("[Lobby - onSpecialGift] -> no gift");
            return;
        }

        LogManager.sharedManager.Log("[Lobby - onSpecialGift] -> inside");
        if (LobbyFirstTimeExperienceManager.ShouldStartFirstTimeCoinMachineExperience())
        {
            // Neither credited nor claimed: the server offers it again at a start without the walk.
            LogManager.sharedManager.Log("[Lobby - onSpecialGift] -> the first-time walk is due; the gift waits for a later start");
            return;
        }

        var template = ResourceManager.Slot.ValueOrNull?.LoadPrefab(GiftScreenTemplates.SPECIAL_GIFT_SCREEN, string.Empty);
        specialGift.loadData(
            () =>
            {
                if (!Object.IsAlive)
                {
                    return;
                }

                if (template == null)
                {
                    LogManager.sharedManager.LogError("[Lobby - onSpecialGift] -> no '" + GiftScreenTemplates.SPECIAL_GIFT_SCREEN + "' screen; the gift is credited without it");
                    claimWithoutScreen(specialGift, SpecialGiftSource.Admin);
                    return;
                }

                queueSpecialGiftScreen(specialGift, template);
            },
            () =>
            {
                LogManager.sharedManager.LogError("[Lobby - onSpecialGift] -> the gift's pictures did not load; the gift is credited without its screen");
                claimWithoutScreen(specialGift, SpecialGiftSource.Admin);
            });
    }

    private void queueSpecialGiftScreen(ISpecialGift specialGift, SceneObject template)
    {
        if (claimedGifts.Contains(specialGift) || !queuedGifts.Add(specialGift))
        {
            return;
        }

        var launcher = openOrQueue(new ScreenLauncher(template, created =>
        {
            if (created.Object.Get<IGiftScreen>() is not { } screen)
            {
                LogManager.sharedManager.LogError("[Lobby - onSpecialGift] -> the '" + GiftScreenTemplates.SPECIAL_GIFT_SCREEN + "' template has no gift screen; the gift is credited without it");
                claimWithoutScreen(specialGift, SpecialGiftSource.Admin);
                created.Close();
                return;
            }

            screen.Show(specialGift, claimButton => claimGift(specialGift, specialGift.Coins + addedCoins(specialGift), claimButton, screen, SpecialGiftSource.Admin));
        }, Object));
        launcher.onScreenLauncherClose += () => queuedGifts.Remove(specialGift);
    }

    /// <summary>Queues the screen of the push-notification gift the app holds, if any.</summary>
    public void ShowPushNotificationGiftScreen()
    {
        if (App?.pendingPushNotificationGift is { } gift)
        {
            LogManager.sharedManager.Log("Lobby - OnPushNotificationGiftReady - found pending notification gift, creating screen");
            CreatePushNotificationGiftScreen(gift);
        }
    }

    /// <summary>
    /// Queues the push gift's screen. A gift without coins and premium coins, or without its
    /// template, shows nothing and stays pending; a gift whose screen is already queued is not queued again.
    /// </summary>
    public void CreatePushNotificationGiftScreen(ISpecialGift pushNotificationGift)
    {
        ArgumentNullException.ThrowIfNull(pushNotificationGift);
        if (pushNotificationGift.Coins == 0 && pushNotificationGift.PremiumCoins == 0)
        {
            return;
        }

        var template = ResourceManager.Slot.ValueOrNull?.LoadPrefab(GiftScreenTemplates.PUSH_GIFT_SCREEN, string.Empty);
        if (template == null)
        {
            LogManager.sharedManager.LogError("CreatePushNotificationGiftScreen - error while trying to create the push gift screen, prefab '" + GiftScreenTemplates.PUSH_GIFT_SCREEN + "' was not found!");
            return;
        }

        if (checkScreenExistsInPauseLaunchers(template.Name))
        {
            return;
        }

        addPauseLauncherWithPrefab(template, created =>
        {
            if (created.Object.Get<IGiftScreen>() is not { } screen)
            {
                LogManager.sharedManager.LogError("PushGift - the push gift screen has no gift screen; the gift stays pending");
                created.Close();
                return;
            }

            LogManager.sharedManager.Log("PushGift - adding gift screen to pause launcher");
            screen.Show(pushNotificationGift, claimButton => OnPushNotificationGiftClaimed(pushNotificationGift, claimButton, screen));
        });
    }

    /// <summary>
    /// The push gift's claim: the loyalty special-promo multiplier (truncated) applies to its coins;
    /// the coins, the added coins, the premium coins and the levels are credited together and the
    /// pending gift is cleared in the same step, then the effect shows what was credited.
    /// </summary>
    public void OnPushNotificationGiftClaimed(ISpecialGift gift, SceneObject claimButton, IGiftScreen giftScreen)
    {
        ArgumentNullException.ThrowIfNull(gift);
        LogManager.sharedManager.Log("PushGift - gift claimed by user");
        var coinAmount = gift.Coins;
        if (LoyaltyManager.Instance is { } loyalty && loyalty.IsEnabled())
        {
            coinAmount = MultipliedAmount(gift.Coins, loyalty.GetRewardMultiplier(eLoyaltyBenefitType.SPECIAL_PROMO), MidpointRounding.ToZero);
        }

        claimGift(gift, coinAmount + addedCoins(gift), claimButton, giftScreen, SpecialGiftSource.Push);
    }

    /// <summary>
    /// Reports "ADMIN_GIFT", shows the level the gift's levels were added to and refreshes the locks;
    /// the credit itself is made by the claim.
    /// </summary>
    public void updateDataBySpecialGift(ISpecialGift specialGift, SpecialGiftSource giftSource)
    {
        ArgumentNullException.ThrowIfNull(specialGift);
        var parameters = new Dictionary<string, string?>
        {
            ["gift_coins"] = specialGift.Coins.ToString(CultureInfo.InvariantCulture),
            ["gift_premium"] = specialGift.PremiumCoins.ToString(CultureInfo.InvariantCulture),
            ["source"] = giftSource.ToString(),
        };
        if (giftSource == SpecialGiftSource.Push && LoyaltyManager.Instance is { } loyalty)
        {
            parameters["loyalty_multiplier"] = loyalty.GetRewardMultiplier(eLoyaltyBenefitType.SPECIAL_PROMO).ToString(CultureInfo.InvariantCulture);
        }

        AnalyticsManager.Slot.ValueOrNull?.reportEventWithStandardParameters(ADMIN_GIFT_EVENT, parameters);
        if (player != null)
        {
            lobbyGUI?.setLevel(player.getLevel());
        }

        updateLocksState();
    }

    private static long addedCoins(ISpecialGift gift) => gift.AddedCoinsNotFromGift >= 1 ? gift.AddedCoinsNotFromGift : 0;

    // The claim of a gift with a screen: credited and recorded at once (a lobby that goes mid-effect
    // has credited it already); the effect then only moves the shown balances, and its end closes the screen.
    private void claimGift(ISpecialGift gift, long coins, SceneObject claimButton, IGiftScreen screen, SpecialGiftSource source)
    {
        if (!creditGift(gift, coins, source))
        {
            screen.Close();
            return;
        }

        updateDataBySpecialGift(gift, source);
        var premium = gift.PremiumCoins;
        if (m_GUIExtension is not { } effects)
        {
            shootPlain(coins, premium, claimButton.Position);
            setBalances();
            screen.Close();
            return;
        }

        void Done()
        {
            screen.Close();
            setBalances();
        }

        var coinShot = coins > 0;
        if (coinShot)
        {
            StartRoutine(effects.runCoinShootAnimation(coins, claimButton, Done, GIFT_SHOOT_START_LIFETIME, GIFT_SHOOT_FORCE_FIELD_DRAG));
        }

        if (premium > 0)
        {
            StartRoutine(effects.runPremiumCoinShootAnimation(premium, claimButton, coinShot ? null : Done));
        }

        if (!coinShot && premium <= 0)
        {
            Done();
        }
    }

    private void claimWithoutScreen(ISpecialGift gift, SpecialGiftSource source)
    {
        if (creditGift(gift, gift.Coins + addedCoins(gift), source))
        {
            setBalances();
            updateDataBySpecialGift(gift, source);
        }
    }

    // Coins, premium coins and levels in one settings-store transaction, with the push gift's
    // pending mark cleared in it; a gift already claimed, or a failed commit, credits nothing.
    private bool creditGift(ISpecialGift gift, long coins, SpecialGiftSource source)
    {
        if (player is not { } owner)
        {
            LogManager.sharedManager.LogError("gift: no player to credit the gift to");
            return false;
        }

        if (!claimedGifts.Add(gift))
        {
            LogManager.sharedManager.LogWarnning("gift: this gift was claimed already; nothing more is credited");
            return false;
        }

        try
        {
            PlayerCommit.Run(owner, () =>
            {
                owner.addBalance(coins);
                owner.addPremiumBalance(gift.PremiumCoins);
                if (gift.Levels != 0)
                {
                    owner.addLevel(gift.Levels);
                }

                gift.OnCredited();
            });
        }
        catch (Exception error) when (error is not OutOfMemoryException)
        {
            claimedGifts.Remove(gift);
            LogManager.sharedManager.LogError("gift: the gift could not be credited (" + error.Message + "); it stays unclaimed");
            return false;
        }

        if (source == SpecialGiftSource.Push && App is { } app && ReferenceEquals(app.pendingPushNotificationGift, gift))
        {
            app.pendingPushNotificationGift = null;
        }

        LogManager.sharedManager.Log("gift: credited " + coins + " coins, " + gift.PremiumCoins + " premium coins, " + gift.Levels + " levels (" + source + ")");
        return true;
    }

    // The GUI's own shoots of a skin without the reward effects.
    private void shootPlain(long coins, long premium, System.Numerics.Vector3 from)
    {
        try
        {
            if (coins > 0)
            {
                lobbyGUI?.shootCoinsAnimationFromPosition(from, PLAIN_SHOOT_SECONDS, PLAIN_SHOOT_COINS);
            }

            if (premium > 0)
            {
                lobbyGUI?.shootPremiumCoinsAnimationFromPosition(from, PLAIN_SHOOT_SECONDS, PLAIN_SHOOT_COINS);
            }
        }
        catch (NotImplementedException e)
        {
            LogManager.sharedManager.LogError("gift: " + e.Message);
        }
    }
}
