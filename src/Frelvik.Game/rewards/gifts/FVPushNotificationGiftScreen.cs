using System.Collections;
using System.Globalization;
using System.Numerics;
using Frelvik.Game.Kernel.Config;
using Frelvik.Game.Players.Loyalty;
using Frelvik.Game.UI.Screens;
using Frelvik.Game.UI.Widgets;
using Frelvik.Platform.Core;
using Frelvik.Platform.Rendering;
using Frelvik.Platform.Ui;

namespace Frelvik.Game.Rewards.Gifts;

/// <summary>
/// The product's push-gift popup: the gift's coins times the player's loyalty bonus dropped in as a
/// formula (coins, ×, bonus), then the total that counts up while the claim button comes alive; the
/// player's tier beside it, a stretching title and a blinking mascot. A gift of less than 1 coin shows
/// no formula and its claim is live at once (premium coins or levels alone can still be claimed). The
/// claim counts once; the popup credits nothing and stays open until its opener closes it.
/// </summary>
public sealed class FVPushNotificationGiftScreen : Component, IGiftScreen
{
    public const string COINS_REWARD = "<b>{0}</b><br><sup>COINS REWARD";
    public const string LOYALTY_BONUS = "<b>{0}</b><br><sup>LOYALTY BONUS";
    public const float COUNT_UP_SECONDS = 2f;

    private readonly Dictionary<SceneObject, Vector3> rests = [];
    private Action<SceneObject>? claim;
    private Routine? drops;
    private Routine? countUp;
    private Routine? blink;
    private float stretchTime;
    private bool bound;

    public Screen? screen { get; set; }

    public SceneObject? graphicsContainer { get; set; }

    public TextLabel? ScreenTitle { get; set; }

    public TextLabel? CoinsBaseValueText { get; set; }

    public TextLabel? MultOperatorText { get; set; }

    public TextLabel? LoyaltyMultiplierText { get; set; }

    public TextLabel? CoinsTotalValueText { get; set; }

    public TextLabel? CoinsBaseValueSubTitleText { get; set; }

    public TextLabel? LoyaltyTierName { get; set; }

    /// <summary>The tier's badge, tinted in the tier's colour.</summary>
    public ShapeView? LoyaltyTierIcon { get; set; }

    public SceneObject? VrimClosedEyesObject { get; set; }

    public UiButton? claimButton { get; set; }

    public ISpecialGift? giftReferer { get; private set; }

    /// <summary>The total the popup counts to: the coins times the loyalty bonus, truncated.</summary>
    public long endWinAmount { get; private set; }

    /// <summary>The loyalty bonus shown (1 without loyalty).</summary>
    public float multiplier { get; private set; } = 1f;

    public bool hasDropStarted { get; private set; }

    /// <summary>True while the claim button answers a press.</summary>
    public bool isClaimBound => bound;

    public bool wasClaimed { get; private set; }

    public bool shouldContinueVrimBlink { get; private set; } = true;

    /// <summary>The coins times the bonus taken as the decimal it was written as, truncated; 0 below 1 coin or for a bonus that is no positive number.</summary>
    public static long Total(long coins, float multiplier)
    {
        if (coins < 1 || !float.IsFinite(multiplier) || multiplier <= 0f)
        {
            return 0;
        }

        var total = Math.Truncate((decimal)multiplier * coins);
        return total >= long.MaxValue ? long.MaxValue : (long)total;
    }

    protected override void OnCreated()
    {
        foreach (var item in Dropped())
        {
            rests[item] = item.LocalPosition;
            item.SetActive(false);
        }

        VrimClosedEyesObject?.SetActive(false);
    }

    public void Show(ISpecialGift gift, Action<SceneObject> onClaim)
    {
        giftReferer = gift ?? throw new ArgumentNullException(nameof(gift));
        claim = onClaim ?? throw new ArgumentNullException(nameof(onClaim));
        var loyalty = LoyaltyManager.Instance is { } manager && manager.IsEnabled() ? manager : null;
        multiplier = loyalty?.GetRewardMultiplier(eLoyaltyBenefitType.SPECIAL_PROMO) ?? 1f;
        if (loyalty?.GetCurrentTier() is { } tier)
        {
            LoyaltyTierName?.Text = tier.Name.ToUpperInvariant();
            var colour = LoyaltyManager.GetLoyaltyTierColor(tier.Index + 1);
            LoyaltyTierIcon?.Color = new Color(colour.X, colour.Y, colour.Z, colour.W);
        }
        else
        {
            LoyaltyTierName?.Object.Parent?.SetActive(false);
        }

        blink ??= StartRoutine(Blink());
        if (gift.Coins < 1)
        {
            // Nothing to count: the claim is live at once, so a gift of premium coins or levels alone is not stuck.
            Bind();
            return;
        }

        endWinAmount = Total(gift.Coins, multiplier);
        CoinsBaseValueSubTitleText?.Text = Amount(endWinAmount);
        CoinsBaseValueText?.Text = string.Format(CultureInfo.InvariantCulture, COINS_REWARD, Amount(gift.Coins));
        LoyaltyMultiplierText?.Text = string.Format(CultureInfo.InvariantCulture, LOYALTY_BONUS, multiplier.ToString("0.##", CultureInfo.InvariantCulture));
        GlyphText.Set(CoinsTotalValueText, "0");
        drops = StartRoutine(Drops());
    }

    public void Close()
    {
        shouldContinueVrimBlink = false;
        StopRoutine(blink);
        if (screen is { IsAlive: true, isClosing: false })
        {
            screen.Close();
        }
    }

    /// <summary>The claim press (the button's click, or a driver's tap): only while bound, once; the count-up and the drops jump to their end.</summary>
    public void Claim()
    {
        if (wasClaimed || !bound || claim == null)
        {
            return;
        }

        wasClaimed = true;
        bound = false;
        if (claimButton != null)
        {
            claimButton.Clicked -= OnClaimPressed;
            claimButton.Enabled = false;
        }

        FinishAll();
        claim(claimButton?.Object ?? Object);
    }

    protected override void OnUpdate()
    {
        // The title breathes: wider and flatter and back, 1.5 s each way.
        if (ScreenTitle == null)
        {
            return;
        }

        stretchTime = (stretchTime + Engine.Time.DeltaTime) % 3f;
        var k = (stretchTime < 1.5f ? stretchTime : 3f - stretchTime) / 1.5f * 0.065f;
        ScreenTitle.Object.LocalScale = new Vector3(1f + k, 1f - k, 1f);
    }

    protected override void OnDestroyed()
    {
        claimButton?.Clicked -= OnClaimPressed;
    }

    private static string Amount(long amount) => amount.ToString("N0", CultureInfo.InvariantCulture);

    // The formula's three items and the total's container, in the order they drop.
    private IEnumerable<SceneObject> Dropped() =>
        new[] { CoinsBaseValueText?.Object, MultOperatorText?.Object, LoyaltyMultiplierText?.Object, CoinsTotalValueText?.Object.Parent }.OfType<SceneObject>();

    private void Bind()
    {
        if (bound || wasClaimed)
        {
            return;
        }

        bound = true;
        if (claimButton != null)
        {
            claimButton.Clicked -= OnClaimPressed;
            claimButton.Clicked += OnClaimPressed;
            claimButton.Enabled = true;
        }
    }

    private void OnClaimPressed(UiButton button) => Claim();

    // Each formula item falls in from above, large, and settles; then the total drops and counts.
    private IEnumerator Drops()
    {
        yield return Wait.Seconds(0.7f);
        yield return Drop(CoinsBaseValueText?.Object, 0.7f, 3.5f, 20f);
        yield return Wait.Seconds(0.3f);
        yield return Drop(MultOperatorText?.Object, 0.7f, 3.5f, 20f);
        hasDropStarted = true;
        yield return Wait.Seconds(0.3f);
        yield return Drop(LoyaltyMultiplierText?.Object, 0.7f, 3.5f, 20f);
        yield return Wait.Seconds(0.35f);
        countUp = StartRoutine(CountUp());
        Bind();
        yield return Drop(CoinsTotalValueText?.Object.Parent, 0.65f, 1.45f, 100f);
        drops = null;
    }

    private IEnumerator Drop(SceneObject? item, float factor, float startScale, float above)
    {
        if (item == null)
        {
            yield break;
        }

        var rest = rests.GetValueOrDefault(item, item.LocalPosition);
        item.SetActive(true);
        var seconds = 0.5f * factor;
        for (var t = 0f; t < seconds; t += Engine.Time.DeltaTime)
        {
            var k = t / seconds;
            var eased = 1f - MathF.Cos(k * MathF.PI / 2f);
            var scale = startScale + ((1f - startScale) * eased);
            item.LocalScale = new Vector3(scale, scale, 1f);
            item.LocalPosition = rest + new Vector3(0f, above * (1f - eased), 0f);
            yield return null;
        }

        item.LocalScale = Vector3.One;
        item.LocalPosition = rest;
    }

    private IEnumerator CountUp()
    {
        for (var t = 0f; t < COUNT_UP_SECONDS; t += Engine.Time.DeltaTime)
        {
            GlyphText.Set(CoinsTotalValueText, Amount((long)(endWinAmount * (decimal)(t / COUNT_UP_SECONDS))));
            yield return null;
        }

        GlyphText.Set(CoinsTotalValueText, Amount(endWinAmount));
        countUp = null;
        if (CoinsTotalValueText?.Object.Parent is { } total)
        {
            for (var t = 0f; t < 0.4f; t += Engine.Time.DeltaTime)
            {
                var k = t < 0.2f ? t / 0.2f : (0.4f - t) / 0.2f;
                total.LocalScale = new Vector3(1f + (0.1f * k), 1f + (0.1f * k), 1f);
                yield return null;
            }

            total.LocalScale = Vector3.One;
        }
    }

    // A claim during the drops or the count-up shows everything at its end at once.
    private void FinishAll()
    {
        StopRoutine(drops);
        StopRoutine(countUp);
        drops = countUp = null;
        if (giftReferer is not { Coins: >= 1 })
        {
            return;
        }

        foreach (var item in Dropped())
        {
            item.SetActive(true);
            item.LocalScale = Vector3.One;
            item.LocalPosition = rests.GetValueOrDefault(item, item.LocalPosition);
        }

        GlyphText.Set(CoinsTotalValueText, Amount(endWinAmount));
    }

    // The mascot blinks: twice 2 s apart, then a quick double blink, 2.5 s between rounds.
    private IEnumerator Blink()
    {
        while (shouldContinueVrimBlink)
        {
            foreach (var pause in new[] { 2f, 2.5f, 0.04f, 2.5f })
            {
                VrimClosedEyesObject?.SetActive(true);
                yield return Wait.Seconds(0.13f);
                VrimClosedEyesObject?.SetActive(false);
                yield return Wait.Seconds(pause);
            }
        }
    }
}
