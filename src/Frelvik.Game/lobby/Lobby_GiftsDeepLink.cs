using Frelvik.Game.Kernel.Config;
using Frelvik.Game.Kernel.Logging;
using Frelvik.Game.Players.Loyalty;
using Frelvik.Game.Players.Record;
using Frelvik.Game.Rewards;
using Frelvik.Game.Rewards.Gifts;
using Frelvik.Platform.Core;

namespace Frelvik.Game.Lobbies;

public partial class Lobby
{
    public const string DEEP_LINK_LOYALTY_MULTIPLIER = "loyalty";

    /// <summary>A deep-link gift: its screen is queued (in a lobby with the reward effects only).</summary>
    private void onReceivedDeepLinkGift(DeepLinkGiftData giftData)
    {
        // The reward effects may be dressed onto the lobby after it was made: looked up again when missing.
        m_GUIExtension ??= Object.GetInChildren<Machines.Hud.IGUIExtension>();
        if (m_GUIExtension == null || giftData == null)
        {
            return;
        }

        var multipliers = new Dictionary<string, float>();
        if (deepLinkLoyaltyMultiplier() is { } loyalty)
        {
            multipliers[DEEP_LINK_LOYALTY_MULTIPLIER] = loyalty;
        }

        addPauseLauncher(GiftScreenTemplates.DEEP_LINK_GIFT_SCREEN, created =>
        {
            if (created.Object.Get<DeepLinkGiftScreen>() is not { } screen)
            {
                LogManager.sharedManager.LogError("deep link gift: the screen has no " + nameof(DeepLinkGiftScreen));
                return;
            }

            screen.Init(giftData, multipliers);
            screen.OnButtonClicked += () => claimDeepLinkGift(screen, giftData);
        }, lobbyTag);
    }

    /// <summary>
    /// The amounts of a deep-link gift after the multiplier, rounded up. The product is exact: the
    /// multiplier counts as the decimal it was written as (1.1, not 1.10000002384), so neither a
    /// single-precision product (which loses coins past 2^24) nor the float's binary value (10 × 1.1
    /// → 12) changes the amount.
    /// </summary>
    public static (long Coins, long PremiumCoins) DeepLinkGiftReward(DeepLinkGiftData giftData, float multiplier)
    {
        ArgumentNullException.ThrowIfNull(giftData);
        return (MultipliedAmount(giftData.CoinsAmount, multiplier, MidpointRounding.ToPositiveInfinity), MultipliedAmount(giftData.PremiumCoinsAmount, multiplier, MidpointRounding.ToPositiveInfinity));
    }

    /// <summary>
    /// <paramref name="amount"/> × <paramref name="multiplier"/>, with the multiplier taken as the
    /// decimal it was written as, rounded up (<see cref="MidpointRounding.ToPositiveInfinity"/>) or
    /// toward zero (<see cref="MidpointRounding.ToZero"/>); never below 0, at most the 64-bit range.
    /// </summary>
    public static long MultipliedAmount(long amount, float multiplier, MidpointRounding rounding)
    {
        if (!float.IsFinite(multiplier) || multiplier <= 0f || amount <= 0)
        {
            return 0;
        }

        try
        {
            var product = Math.Round((decimal)multiplier * amount, 0, rounding);
            return product >= long.MaxValue ? long.MaxValue : (long)product;
        }
        catch (OverflowException)
        {
            return long.MaxValue;
        }
    }

    // The claim credits at the press; the effects only show it and the coin effect's end (or the
    // premium one's, without coins) closes the screen.
    private void claimDeepLinkGift(DeepLinkGiftScreen screen, DeepLinkGiftData giftData)
    {
        var (coins, premium) = DeepLinkGiftReward(giftData, deepLinkLoyaltyMultiplier() ?? 1f);
        if (coins < 1 && premium <= 0)
        {
            onFailedToClaimDeepLinkGift(screen, giftData);
            return;
        }

        if (!creditDeepLinkGift(coins, premium, giftData))
        {
            screen.Close();
            return;
        }

        DeepLinkGiftManager.Slot.ValueOrNull?.OnClaimedGift(giftData);
        if (m_GUIExtension is not { } effects)
        {
            setBalances();
            screen.Close();
            return;
        }

        void Done()
        {
            screen.Close();
            setBalances();
        }

        var coinShot = coins >= 1;
        if (coinShot)
        {
            StartRoutine(effects.runCoinShootAnimation(coins, labelOrScreen(screen.CoinsLabel?.Object, screen), Done, GIFT_SHOOT_START_LIFETIME, GIFT_SHOOT_FORCE_FIELD_DRAG));
        }

        if (premium > 0)
        {
            StartRoutine(effects.runPremiumCoinShootAnimation(premium, labelOrScreen(screen.PremiunCoinsLabel?.Object, screen), coinShot ? null : Done));
        }
    }

    /// <summary>Logs the failure with the server's status, tells the manager and closes the screen.</summary>
    public void onFailedToClaimDeepLinkGift(DeepLinkGiftScreen screen, DeepLinkGiftData giftData)
    {
        ArgumentNullException.ThrowIfNull(screen);
        ArgumentNullException.ThrowIfNull(giftData);
        LogManager.sharedManager.LogError("Failed to claim deep link gift: " + giftData.Status);
        DeepLinkGiftManager.Slot.ValueOrNull?.OnFailedToClaimGift(giftData);
        screen.Close();
    }

    private bool creditDeepLinkGift(long coins, long premium, DeepLinkGiftData giftData)
    {
        if (player is not { } owner)
        {
            LogManager.sharedManager.LogError("deep link gift: no player to credit the gift to");
            return false;
        }

        try
        {
            PlayerCommit.Run(owner, () =>
            {
                owner.addBalance(coins);
                owner.addPremiumBalance(premium);
                DeepLinkGiftManager.Slot.ValueOrNull?.MarkCredited(giftData);
            });
            return true;
        }
        catch (Exception error) when (error is not OutOfMemoryException)
        {
            LogManager.sharedManager.LogError("deep link gift: the gift could not be credited (" + error.Message + ")");
            return false;
        }
    }

    private static SceneObject labelOrScreen(SceneObject? label, DeepLinkGiftScreen screen) => label ?? screen.Object;

    /// <summary>The loyalty special-promo multiplier when the build and the player's program have loyalty on; none otherwise.</summary>
    public static float? deepLinkLoyaltyMultiplier() =>
        GameConfig.data?.LOYALTY_CONFIG.IsEnabled == true && LoyaltyManager.Instance is { } loyalty && loyalty.IsEnabled()
            ? loyalty.GetRewardMultiplier(eLoyaltyBenefitType.SPECIAL_PROMO)
            : null;
}
