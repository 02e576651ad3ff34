using System.Collections;
using System.Globalization;
using System.Numerics;
using Frelvik.Game.Kernel.Config;
using Frelvik.Game.Kernel.Helpers;
using Frelvik.Game.Kernel.Logging;
using Frelvik.Game.Players.Loyalty;
using Frelvik.Game.Players.Record;
using Frelvik.Game.Players.Reports;
using Frelvik.Game.Services;
using Frelvik.Game.Services.Promotions;
using Frelvik.Game.UI.Sound;
using Frelvik.Platform.Core;
using Frelvik.Platform.Images;
using Frelvik.Platform.Particles;
using Frelvik.Platform.Rendering;
using Frelvik.Platform.Tweens;

namespace Frelvik.Game.Store.Screens;

/// <summary>
/// The dynamic form of the deal screen: the multiplied amount revealed over the amount it replaces (shown,
/// struck through, then burst into the new amount with "Was  " and the old one beneath), the percentage patch
/// pulsing, and the loyalty points the purchase brings. Once the purchase was credited it reports the points
/// (the credit itself adds what the server granted) and, from the deal button, tells the deal's manager.
/// </summary>
public sealed class DynamicSinglePackScreen : SinglePackScreen
{
    public const string ORIGINAL_AMOUNT_PREFIX = "Was  ";
    public const string LOYALTY_PTS_POSTFIX = "  LOYALTY POINTS";
    public const string UPDATE_DEAL_ON_PURCHASE_URL = "dealpromotionsmanager.php";
    public const string LOYALTY_POINTS_ADDED_EVENT = "LOYALTY_POINTS_ADDED";
    public const float STRIKE_DELAY_SECONDS = 0.85f;
    public const float STRIKE_SOUND_DELAY_SECONDS = 0.4f;
    public const float STRIKE_SECONDS = 0.35f;
    public const float BURST_DELAY_SECONDS = 0.5f;
    public const float PULSE_SECONDS = 0.8f;

    public TextLabel? coinsOriginalNumberText { get; set; }

    public TextLabel? percentageText { get; set; }

    public TextLabel? percentageExtraText { get; set; }

    public TextLabel? loyaltyPointsText { get; set; }

    public SpriteView? loyaltyTierIconSprite { get; set; }

    public ParticleSystem? packExplotion { get; set; }

    /// <summary>The strike-through drawn over the old amount; its x scale follows the amount's length.</summary>
    public SceneObject? redLine { get; set; }

    public string? packExplotionSound { get; set; }

    public string? redLineSound { get; set; }

    public SceneObject? dynamicCoinsTextContainer { get; set; }

    public SceneObject? dynamicPriceLoyaltyContainer { get; set; }

    public SceneObject? dynamicPatchPercentageContainer { get; set; }

    public SceneObject? coinPicture { get; set; }

    public SceneObject? gemPicture { get; set; }

    /// <summary>The strike-through's x scale for an amount text of <paramref name="length"/> characters.</summary>
    public static float StrikeScale(int length) => length switch
    {
        1 => 0.2f,
        2 => 0.5f,
        3 => 0.7f,
        5 => 1.0f,
        6 => 1.2f,
        7 or 9 or 10 or 11 => 1.4f,
        _ => 0f,
    };

    public override void Construct(Picture? backgroundImage, IPromotionData promotionData, string placement, Player? player)
    {
        base.Construct(backgroundImage, promotionData, placement, player);
        if (singlePackPromotionData is not { } data)
        {
            return;
        }

        // A plain deal in this template keeps the template's own layout: it has no positions, patch or
        // loyalty points of its own (all of them at 0 would pile the coins onto the buy button).
        if (!data.isDynamic)
        {
            loyaltyPointsText?.Object.SetActive(false);
            loyaltyTierIconSprite?.Object.SetActive(false);
            dynamicPatchPercentageContainer?.SetActive(false);
            return;
        }

        if (GameConfig.data?.LOYALTY_CONFIG.IsEnabled == true && loyaltyPointsText != null)
        {
            LoyaltyManager.Instance?.SetLoyaltyTierIndicationSprite(loyaltyTierIconSprite);
            loyaltyPointsText.Text = "+ " + Tools.getNumericFormatString(data.dynamicLoyaltyPointsReward) + LOYALTY_PTS_POSTFIX;
        }
        else
        {
            loyaltyPointsText?.Object.SetActive(false);
        }

        Move(dynamicCoinsTextContainer, data.dynamicCoinsAmountPosX, data.dynamicCoinsAmountPosY);
        Move(dynamicPriceLoyaltyContainer, data.dynamicPriceAndLoyaltyPosX, data.dynamicPriceAndLoyaltyPosY);
        if (data.dynamicPatchPercentage > 0f)
        {
            percentageText?.Text = Math.Round(data.dynamicPatchPercentage).ToString(CultureInfo.InvariantCulture) + "%";
            Pulse(percentageText?.Object, Motion.Endless);
            Pulse(percentageExtraText?.Object, Motion.Endless);
            Move(dynamicPatchPercentageContainer, data.dynamicPatchPosX, data.dynamicPatchPosY);
        }
        else
        {
            dynamicPatchPercentageContainer?.SetActive(false);
        }
    }

    /// <summary>The template places the buy strip.</summary>
    public override void SetBuyButtonPosition(Picture image)
    {
    }

    public override void SetPriceAndCoinsText()
    {
        if (coinPack is not { } pack || singlePackPromotionData is not { } data || packAmountText == null || packPriceText == null || coinsOriginalNumberText == null)
        {
            return;
        }

        if (!displayCoinNumberText)
        {
            packAmountText.Object.SetActive(false);
            packPriceText.Object.SetActive(false);
            coinsOriginalNumberText.Object.SetActive(false);
            return;
        }

        long amount;
        long original;
        if (pack.coins >= 1)
        {
            (amount, original) = (pack.coins, data.OriginalCoinsAmount);
        }
        else if (pack.premiumCoins >= 1)
        {
            (amount, original) = (pack.premiumCoins, data.OriginalPremiumCoinsAmount);
            if (coinPicture != null && gemPicture != null)
            {
                coinPicture.SetActive(false);
                gemPicture.SetActive(true);
            }
        }
        else
        {
            return;
        }

        packAmountText.Text = Tools.getNumericFormatString(amount);
        packPriceText.Text = Tools.getPriceString(pack.price);
        if (data.coinsMultiplier > 1f)
        {
            coinsOriginalNumberText.Text = OriginalText(original);
            coinsOriginalNumberText.Object.SetActive(true);
        }
        else
        {
            coinsOriginalNumberText.Object.SetActive(false);
        }
    }

    /// <summary>The reveal of a multiplied deal: the old amount, struck through, then the new one bursting in.</summary>
    public override void startAnimation()
    {
        if (singlePackPromotionData is not { coinsMultiplier: > 1f } data || coinPack is not { } pack || packAmountText == null || packPriceText == null
            || coinsOriginalNumberText == null || packExplotion == null || redLine == null || string.IsNullOrEmpty(packExplotionSound))
        {
            return;
        }

        var premium = pack.coins < 1;
        var original = premium ? data.OriginalPremiumCoinsAmount : data.OriginalCoinsAmount;
        var amount = premium ? pack.premiumCoins : pack.coins;
        coinsOriginalNumberText.Object.SetActive(false);
        packAmountText.Text = Tools.getNumericFormatString(original);
        redLine.LocalScale = new Vector3(StrikeScale(packAmountText.Text.Length), 1f, 1f);
        redLine.SetActive(false);
        StartRoutine(Reveal(original, amount));
    }

    /// <summary>
    /// After the credit: the loyalty points the purchase brought are reported and, for the deal button's deal,
    /// the deal's manager is told of the purchase (its reply is not read). Only with the loyalty programme on.
    /// </summary>
    public override void GrantBenefitsOnPurchase()
    {
        if (GameConfig.data?.LOYALTY_CONFIG.IsEnabled != true || singlePackPromotionData is not { } data || m_player is not { } player)
        {
            return;
        }

        if (m_placement == AdManager.DEAL_BUTTON_PLACEMENT)
        {
            var request = Reporter.getStandardServerRequestWithParameters(player, [new("promotion_id", saleId), new("action", "purchase")]);
            request.sendRequest(UPDATE_DEAL_ON_PURCHASE_URL, _ => { }, _ => LogManager.sharedManager.LogWarnning("the deal's manager was not told of the purchase"));
        }

        AnalyticsManager.Slot.ValueOrNull?.reportEventWithStandardParameters(LOYALTY_POINTS_ADDED_EVENT,
            [new("win_amount", data.dynamicLoyaltyPointsReward.ToString(CultureInfo.InvariantCulture)), new("source", "purchase"), new("saleid", saleId)]);
    }

    /// <summary>"Was  " and the old amount, struck through.</summary>
    public static string OriginalText(long original) => ORIGINAL_AMOUNT_PREFIX + "<s>" + Tools.getNumericFormatString(original) + "</s>";

    private IEnumerator Reveal(long original, long amount)
    {
        yield return Wait.Seconds(STRIKE_DELAY_SECONDS);
        var strike = redLine!;
        strike.SetActive(true);
        var scale = strike.LocalScale;
        strike.LocalScale = new Vector3(0f, scale.Y, scale.Z);
        var drawn = false;
        new Tween(strike, STRIKE_SECONDS) { Ease = Ease.SineOut, OnComplete = _ => drawn = true }.Add(new ScaleProperty(scale)).Play();
        yield return Wait.Seconds(STRIKE_SOUND_DELAY_SECONDS);
        if (!string.IsNullOrEmpty(redLineSound))
        {
            SoundManager.Slot.ValueOrNull?.playEffect(redLineSound);
        }

        yield return Wait.Until(() => drawn);
        yield return Wait.Seconds(BURST_DELAY_SECONDS);
        SoundManager.Slot.ValueOrNull?.playEffect(packExplotionSound!);
        packExplotion!.Play();
        coinsOriginalNumberText!.Text = OriginalText(original);
        coinsOriginalNumberText.Object.SetActive(true);
        packAmountText!.Text = Tools.getNumericFormatString(amount);
        strike.SetActive(false);
        Pulse(packAmountText.Object, 3);
    }

    // Scale up by a tenth and back, 0.8 s each way, sine in-out.
    private static void Pulse(SceneObject? target, int times)
    {
        if (target == null)
        {
            return;
        }

        var grown = target.LocalScale * 1.1f;
        new Tween(target, PULSE_SECONDS) { Ease = Ease.SineInOut, LoopMode = LoopMode.PingPong, Iterations = times == Motion.Endless ? Motion.Endless : times * 2 }
            .Add(new ScaleProperty(grown)).Play();
    }

    private static void Move(SceneObject? container, float x, float y)
    {
        if (container != null)
        {
            container.LocalPosition = new Vector3(x, y, container.LocalPosition.Z);
        }
    }
}
