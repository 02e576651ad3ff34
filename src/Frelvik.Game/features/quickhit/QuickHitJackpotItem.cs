using Frelvik.Game.Kernel.Helpers;
using Frelvik.Game.UI.Sound;
using Frelvik.Platform.Audio;
using Frelvik.Platform.Core;
using Frelvik.Platform.Rendering;
using Frelvik.Platform.Tweens;
using Frelvik.Platform.Ui;
using Color = Frelvik.Platform.Rendering.Color;

namespace Frelvik.Game.Features.QuickHit;

/// <summary>
/// One pot of the quick-hit bar: its amount counting up on scaled engine time, lit or dimmed by
/// whether the bet reaches the pot, and a "MIN BET: … TO QUALIFY" tooltip for a pot not reached.
/// </summary>
public sealed class QuickHitJackpotItem : Component
{
    private const float FadeSeconds = 0.6f;
    private const float TooltipHoldSeconds = 2.5f;
    private const float TooltipFadeSeconds = 1f;

    public string jackpotSpriteName = "pagoda";
    public string onSuffix = "_on";
    public string offSuffix = "_off";
    public string toolTipTextPrefix = "MIN BET: ";
    public string toolTipTextSuffix = " TO QUALIFY";
    public string winAmountPrefix = string.Empty;
    public float timeToTweenValues = 1f;
    public float m_FadeAmount = 0.75f;
    public bool enableTooltips = true;
    public bool shouldChangeColorOnDisable = true;
    public bool shouldFadeText = true;
    public string symbolSpriteNamePrefix = string.Empty;

    public TextLabel? jackpotAmount;
    /// <summary>The pagoda drawn in code: lit in its own colours, dimmed to grey.</summary>
    public ShapeView[] jackpotSprite = [];
    public SceneObject? roofObject;
    public TextLabel? symbolNumberSprite;
    public SoundClip? activationSoundEffect;
    public SoundClip? disableSoundEffect;
    public UiButton? infoButton;
    public SceneObject? tooltipSprite;
    public TextLabel? tooltipText;

    private long jackpotSavedValue;
    private Color baseAmountColor = Color.White;
    private Tween? valueTween;
    private Motion? tooltipRoutine;

    public bool currentIsActive { get; private set; }

    /// <summary>The look shown: the sprite name + the lit or dimmed ending ("pagoda_on", "pagoda_off").</summary>
    public string currentSpriteName { get; private set; } = string.Empty;

    private Color[] litColours = [];

    public bool wasInitialised { get; private set; }

    /// <summary>The latest amount set: where the count-up ends.</summary>
    public long currentJackpotAmount { get; set; }

    /// <summary>The amount shown now; writing it rewrites the amount text.</summary>
    public long valueProp
    {
        get => jackpotSavedValue;
        set
        {
            jackpotSavedValue = value;
            jackpotAmount?.Text = winAmountPrefix + Tools.getNumericFormatString(value);
        }
    }

    /// <summary>The bet the tooltip names, grouped and single-spaced: "MIN BET: 1,100 TO QUALIFY" with the default texts.</summary>
    public long minimumBetRequirement
    {
        set => tooltipText?.Text = $"{toolTipTextPrefix.TrimEnd()} {Tools.getNumericFormatString(value)} {toolTipTextSuffix.TrimStart()}".Trim();
    }

    /// <summary>The tooltip is showing (not faded out).</summary>
    public bool isTooltipShowing => tooltipText is { } text && text.Color.A > 0f && (tooltipSprite?.ActiveSelf ?? true);

    protected override void OnCreated()
    {
        if (infoButton is not null)
        {
            infoButton.Clicked += _ => onInfoClick();
        }

        if (jackpotAmount is not null)
        {
            baseAmountColor = jackpotAmount.Color;
        }

        // The drawn pagoda is the lit look; it starts dimmed until the bet first reaches the pot.
        litColours = [.. jackpotSprite.Select(shape => shape.Color)];
        SetLook(offSuffix, roofShown: false);
    }

    protected override void OnDestroyed()
    {
        valueTween?.Destroy();
        tooltipRoutine?.Destroy();
    }

    /// <summary>Counts the shown amount to <paramref name="amount"/> in <see cref="timeToTweenValues"/> seconds of game time.</summary>
    public void setAmountForJackpot(long amount)
    {
        currentJackpotAmount = amount;
        valueTween?.Destroy();
        valueTween = new Tween(this, MathF.Max(0f, timeToTweenValues)) { OnComplete = _ => valueProp = amount }
            .Add(new LongProperty(nameof(valueProp), amount));
        valueTween.Play();
    }

    /// <summary>Lights or dims the pot; a change after the first plays its sound; dimming shows the tooltip.</summary>
    public void setStatusForJackpot(bool isActive)
    {
        if (shouldChangeColorOnDisable && jackpotAmount is not null)
        {
            jackpotAmount.Color = isActive ? baseAmountColor : new Color(0.5f, 0.5f, 0.5f, jackpotAmount.Color.A);
        }

        if (isActive && !currentIsActive)
        {
            PlayIfInitialised(activationSoundEffect);
            SetLook(onSuffix, roofShown: true);
            FadeAmount(1f);
            tooltipSprite?.SetActive(false);
        }
        else if (!isActive && currentIsActive)
        {
            PlayIfInitialised(disableSoundEffect);
            SetLook(offSuffix, roofShown: false);
            FadeAmount(m_FadeAmount);
            tooltipSprite?.SetActive(true);
            onInfoClick();
        }
        else if (!wasInitialised)
        {
            FadeAmount(isActive ? 1f : m_FadeAmount);
        }

        wasInitialised = true;
        currentIsActive = isActive;
    }

    /// <summary>Shows the tooltip for 2.5 s, then fades it out in 1 s; nothing for a qualified pot or with tooltips off.</summary>
    public void onInfoClick()
    {
        if (tooltipSprite is { ActiveSelf: false } || !enableTooltips || tooltipText is null)
        {
            return;
        }

        StopTooltip();
        SetTooltipAlpha(1f);
        var fade = new TweenFlow();
        fade.Insert(0f, new Tween(tooltipText, TooltipFadeSeconds).Add(ColorProperty.Fade(0f)));
        foreach (var shape in TooltipShapes())
        {
            fade.Insert(0f, new Tween(shape, TooltipFadeSeconds).Add(ColorProperty.Fade(0f)));
        }

        var routine = new TweenChain();
        routine.AppendDelay(TooltipHoldSeconds);
        routine.Append(fade);
        tooltipRoutine = routine;
        routine.Play();
    }

    /// <summary>Tooltips may show again, or are hidden at once and kept off.</summary>
    public void shouldEnableTooltips(bool flag)
    {
        enableTooltips = flag;
        if (!flag)
        {
            StopTooltip();
            SetTooltipAlpha(0f);
        }
    }

    private void StopTooltip()
    {
        tooltipRoutine?.Destroy();
        tooltipRoutine = null;
        if (tooltipText is not null)
        {
            Engine.Tweens().StopAll(tooltipText);
        }

        foreach (var shape in TooltipShapes())
        {
            Engine.Tweens().StopAll(shape);
        }
    }

    private void SetTooltipAlpha(float alpha)
    {
        tooltipText?.Color = tooltipText.Color.WithAlpha(alpha);
        foreach (var shape in TooltipShapes())
        {
            shape.Color = shape.Color.WithAlpha(alpha);
        }
    }

    private IEnumerable<ShapeView> TooltipShapes() => tooltipSprite?.GetAllInChildren<ShapeView>(includeInactive: true) ?? [];

    private void SetLook(string suffix, bool roofShown)
    {
        currentSpriteName = jackpotSpriteName + suffix;
        for (var i = 0; i < jackpotSprite.Length && i < litColours.Length; i++)
        {
            var lit = litColours[i];
            var grey = (lit.R * 0.3f) + (lit.G * 0.59f) + (lit.B * 0.11f);
            jackpotSprite[i].Color = roofShown ? lit : new Color(grey * 0.6f, grey * 0.6f, grey * 0.6f, lit.A);
        }

        symbolNumberSprite?.Color = roofShown ? Color.White : new Color(0.6f, 0.6f, 0.6f, 1f);
        roofObject?.SetActive(roofShown);
    }

    private void FadeAmount(float alpha)
    {
        if (!shouldFadeText || jackpotAmount is null)
        {
            return;
        }

        Engine.Tweens().StopAll(jackpotAmount);
        new Tween(jackpotAmount, FadeSeconds).Add(ColorProperty.Fade(alpha)).Play();
    }

    private void PlayIfInitialised(SoundClip? clip)
    {
        if (clip is not null && wasInitialised)
        {
            SoundManager.Slot.ValueOrNull?.playEffect(clip);
        }
    }
}
