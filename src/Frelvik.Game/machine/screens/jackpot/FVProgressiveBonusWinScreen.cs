using System.Collections;
using System.Globalization;
using Frelvik.Game.Kernel.Helpers;
using Frelvik.Game.UI.Helpers;
using Frelvik.Game.UI.Screens;
using Frelvik.Game.UI.Sound;
using Frelvik.Platform.Audio;
using Frelvik.Platform.Core;
using Frelvik.Platform.Rendering;
using Frelvik.Platform.Tweens;
using Frelvik.Platform.Ui;

namespace Frelvik.Game.Machines.Screens.Jackpots;

/// <summary>
/// The product's collect-bonus win screen: two upper labels count the coins before the multiplier
/// and the multiplier's extra coins, then the final win counts up in 2 s; collect during the count
/// shows the final amount at once, collect after it closes the screen. Amounts are 64-bit.
/// </summary>
public sealed class FVProgressiveBonusWinScreen : Component, IProgressiveBonusWinScreen
{
    public const string TEMPLATE = "ProgressiveBonusWinScreen";
    public const string WIN_SOUND = "progressive_bonus_win_sound";
    public const float LABEL_COUNT_SECONDS = 0.5f;
    public const float WIN_COUNT_SECONDS = 2f;

    private long currentWinAmount;
    private long beforeShown;
    private long extraShown;

    public UiButton? collectButton { get; set; }

    /// <summary>The final win.</summary>
    public TextLabel? textMesh { get; set; }

    public Tween? runningTween { get; private set; }

    public Screen? screen { get; private set; }

    /// <summary>The base of the upper label (coins before the multiplier), set in the template.</summary>
    public long m_coinsAmountBeforeMultipliersCalculation { get; set; }

    /// <summary>The base of the multiplier's label, set in the template.</summary>
    public long m_loyaltyCoinsRewardAmount { get; set; }

    public TextLabel? m_winAmountBeforeMultiplierCalculationsText { get; set; }

    public TextLabel? m_multiplierText { get; set; }

    public SoundClip? winSound { get; set; }

    /// <summary>The final win shown; setting it writes <see cref="textMesh"/> in grouped digits.</summary>
    public long winAmount
    {
        get => currentWinAmount;
        set
        {
            currentWinAmount = value;
            textMesh?.Text = Tools.getNumericFormatString(value);
        }
    }

    /// <summary>The upper label's count (written grouped).</summary>
    public long BeforeShown
    {
        get => beforeShown;
        set
        {
            beforeShown = value;
            m_winAmountBeforeMultiplierCalculationsText?.Text = Tools.getNumericFormatString(value);
        }
    }

    /// <summary>The multiplier label's count (written grouped).</summary>
    public long ExtraShown
    {
        get => extraShown;
        set
        {
            extraShown = value;
            m_multiplierText?.Text = Tools.getNumericFormatString(value);
        }
    }

    protected override void OnCreated()
    {
        screen = Object.Get<Screen>();
        // Nothing answers the collect button until the final count starts.
        collectButton?.Enabled = false;
    }

    protected override void OnDestroyed()
    {
        collectButton?.Clicked -= onCollectClicked;
        collectButton?.Clicked -= onCloseClicked;
    }

    public IEnumerator RunAnimationBeforeWinCount(long winAmountBeforeMultiplierCalculation, float multiplier)
    {
        beforeShown = Shown(m_winAmountBeforeMultiplierCalculationsText);
        CountLabel(m_winAmountBeforeMultiplierCalculationsText, nameof(BeforeShown), m_coinsAmountBeforeMultipliersCalculation + winAmountBeforeMultiplierCalculation);
        yield return Wait.Seconds(LABEL_COUNT_SECONDS);
        var extra = (long)Math.Round((multiplier - 1.0) * winAmountBeforeMultiplierCalculation, MidpointRounding.ToEven);
        if (extra < 1)
        {
            yield break;
        }

        extraShown = Shown(m_multiplierText);
        CountLabel(m_multiplierText, nameof(ExtraShown), m_loyaltyCoinsRewardAmount + extra);
        yield return Wait.Seconds(LABEL_COUNT_SECONDS);
    }

    public void runWinCount(long winAmount)
    {
        SoundManager.Slot.ValueOrNull?.playEffect(winSound);
        runningTween = new Tween(this, WIN_COUNT_SECONDS) { OnComplete = _ => onCountComplete() };
        runningTween.Add(new LongProperty(nameof(this.winAmount), winAmount));
        runningTween.Play();
        if (collectButton != null)
        {
            collectButton.Clicked += onCollectClicked;
            collectButton.Enabled = true;
        }
    }

    /// <summary>During the final count: shows the final amount at once.</summary>
    public void onCollect() => runningTween?.CompleteNow();

    /// <summary>Acts as a press of the collect button.</summary>
    public void onBackButtonPress()
    {
        if (collectButton?.Enabled == true)
        {
            collectButton.SimulateClick();
        }
    }

    // Counts a label from what it shows to its target in 0.5 s, ending on the exact target.
    private void CountLabel(TextLabel? label, string property, long target)
    {
        if (label == null)
        {
            return;
        }

        label.Object.ForeachTween(GoKitExtensions.eTweenAction.Complete);
        new Tween(this, LABEL_COUNT_SECONDS) { Ease = Ease.Linear }.Add(new LongProperty(property, target)).Play();
    }

    private void onCountComplete()
    {
        if (collectButton == null)
        {
            return;
        }

        collectButton.Clicked -= onCollectClicked;
        collectButton.Clicked -= onCloseClicked;
        collectButton.Clicked += onCloseClicked;
    }

    private void onCollectClicked(UiButton pressed) => onCollect();

    private void onCloseClicked(UiButton pressed) => screen?.Close();

    // The number a label shows (grouped digits); an empty or foreign text counts from 0.
    private static long Shown(TextLabel? label) =>
        label != null && long.TryParse(label.Text, NumberStyles.Number, CultureInfo.InvariantCulture, out var shown) ? shown : 0;
}
