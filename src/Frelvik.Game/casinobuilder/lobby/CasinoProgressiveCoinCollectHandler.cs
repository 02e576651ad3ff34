using System.Numerics;
using Frelvik.Game.Kernel.Helpers;
using Frelvik.Game.Kernel.Logging;
using Frelvik.Platform.Core;
using Frelvik.Platform.Rendering;
using Frelvik.Platform.Tweens;
using Frelvik.Platform.Ui;

namespace Frelvik.Game.CasinoBuilder.Lobbies;

/// <summary>
/// The coin pile spot of the casino world: it shows the progressive balance (a number in a bubble,
/// a fill bar and a pile sprite that grows in four steps) and reports taps on its trigger button
/// to <see cref="onCollectClick"/>. The template sets the pile's maximum, the seconds of one
/// increase and the time an empty pile takes to fill; <see cref="coinsPerIncrease"/> is worked out
/// from them when the spot is created. A spot whose values cannot fill a pile (a maximum, a step or
/// a full-bar time that is not positive, or a step longer than the full-bar time) is logged once and
/// collects nothing: <see cref="IsValid"/> is false, <see cref="coinsPerIncrease"/> is 0, it shows no
/// pile and taps are not reported, so the balance already gathered stays the player's. Loop thread only.
/// </summary>
public sealed class CasinoProgressiveCoinCollectHandler : Component
{
    /// <summary>Seconds the bubble takes to grow or shrink.</summary>
    public const float BUBBLE_SECONDS = 0.4f;

    /// <summary>The bubble's scale while the pile holds coins.</summary>
    public static readonly Vector3 BubbleShown = new(2f, 2f, 1f);

    private static readonly Vector3 BubbleHidden = new(0f, 0f, 1f);

    /// <summary>The most coins the pile holds.</summary>
    public long maxAmountOfCoins { get; set; }

    /// <summary>Seconds of one increase.</summary>
    public int secondsPerIncrease { get; set; }

    /// <summary>Seconds an empty pile takes to fill.</summary>
    public int timeForFullBarInSeconds { get; set; }

    public UiButton? triggerButton { get; set; }

    public SceneObject? infoBubble { get; set; }

    public TextLabel? infoText { get; set; }

    public SpriteView? coinsImage { get; set; }

    /// <summary>The pile's four sprites, from small to full.</summary>
    public List<string> coinsSprites { get; set; } = [];

    public CutOffProgressBar? progressBar { get; set; }

    /// <summary>Coins of one increase, worked out when the spot is created (0 for a spot that cannot fill).</summary>
    public float coinsPerIncrease { get; private set; }

    /// <summary>Whether the spot's values fill a pile (see the type's notes).</summary>
    public bool IsValid { get; private set; }

    /// <summary>Runs with the spot's object on a tap while collecting is enabled.</summary>
    public Action<SceneObject>? onCollectClick { get; set; }

    public bool isCollectEnabled { get; private set; } = true;

    public bool isBubbleScaledUp { get; private set; }

    /// <summary>The running bubble tween, if any.</summary>
    public Motion? scaleTween { get; private set; }

    /// <summary>The coins of one increase for a spot's values, and whether they fill a pile at all.</summary>
    public static (float CoinsPerIncrease, bool Valid) CoinsPerIncrease(long maxAmountOfCoins, int secondsPerIncrease, int timeForFullBarInSeconds)
    {
        if (maxAmountOfCoins <= 0 || secondsPerIncrease <= 0 || timeForFullBarInSeconds <= 0 || secondsPerIncrease > timeForFullBarInSeconds)
        {
            return (0f, false);
        }

        // Whole increases in a full bar: a full-bar time that is not a multiple of the step fills a little early.
        return ((float)maxAmountOfCoins / (timeForFullBarInSeconds / secondsPerIncrease), true);
    }

    /// <summary>Shows <paramref name="totalCoins"/>: the number, the bar, the pile sprite and the bubble.</summary>
    public void setData(long totalCoins)
    {
        if (infoText != null)
        {
            infoText.Text = Tools.getNumericFormatString(totalCoins);
        }

        if (!IsValid)
        {
            // A spot that cannot fill shows its number only: no pile and no bar to read as full.
            coinsImage?.Object.SetActive(false);
        }
        else if (canStillGainCoins(totalCoins))
        {
            var fraction = maxAmountOfCoins > 0 ? (float)((double)totalCoins / maxAmountOfCoins) : 0f;
            progressBar?.SetProgress(fraction);
            coinsImage?.Object.SetActive(totalCoins > 0);
            ShowPile(fraction < 0.25f ? 0 : fraction < 0.5f ? 1 : fraction < 0.75f ? 2 : 3);
        }
        else
        {
            progressBar?.SetProgress(1f);
            coinsImage?.Object.SetActive(true);
            ShowPile(3);
        }

        if (totalCoins > 0 && !isBubbleScaledUp)
        {
            ScaleBubble(BubbleShown, Ease.BackOut);
            isBubbleScaledUp = true;
        }
        else if (totalCoins == 0 && isBubbleScaledUp)
        {
            ScaleBubble(BubbleHidden, Ease.BackIn);
            isBubbleScaledUp = false;
        }
    }

    public bool canStillGainCoins(long totalCoins) => totalCoins < maxAmountOfCoins;

    public void setClickEnable(bool enabled) => isCollectEnabled = enabled;

    protected override void OnCreated()
    {
        (coinsPerIncrease, IsValid) = CoinsPerIncrease(maxAmountOfCoins, secondsPerIncrease, timeForFullBarInSeconds);
        if (!IsValid)
        {
            LogManager.Slot.ValueOrNull?.LogError($"CasinoProgressiveCoinCollectHandler '{Object.Name}': {maxAmountOfCoins} coins, {secondsPerIncrease} s an increase and {timeForFullBarInSeconds} s a full bar cannot fill a pile; it collects nothing");
        }

        if (infoBubble != null)
        {
            infoBubble.LocalScale = BubbleHidden;
        }

        if (triggerButton != null)
        {
            triggerButton.Clicked += OnTriggerClicked;
        }
    }

    protected override void OnDestroyed()
    {
        scaleTween?.Destroy();
        scaleTween = null;
        if (triggerButton != null)
        {
            triggerButton.Clicked -= OnTriggerClicked;
        }
    }

    private void OnTriggerClicked(UiButton button)
    {
        if (IsValid && isCollectEnabled && onCollectClick is { } click)
        {
            click(Object);
        }
    }

    private void ShowPile(int index)
    {
        if (coinsImage != null && index < coinsSprites.Count)
        {
            coinsImage.Sprite = coinsSprites[index];
        }
    }

    private void ScaleBubble(Vector3 scale, Ease ease)
    {
        scaleTween?.Destroy();
        scaleTween = infoBubble is { } bubble ? new Tween(bubble, BUBBLE_SECONDS) { Ease = ease }.Add(new ScaleProperty(scale)).Play() : null;
    }
}
