using System.Numerics;
using Frelvik.Game.Kernel.Helpers;
using Frelvik.Game.Players.Jackpots;
using Frelvik.Platform.Core;
using Frelvik.Platform.Rendering;
using Frelvik.Platform.Tweens;
using Frelvik.Platform.Ui;

namespace Frelvik.Game.Features.Progressive;

/// <summary>
/// One pot of the progressive panel: its amount, the total bet that qualifies, a lit or dimmed
/// face by whether the bet qualifies, and a banner ("QUALIFIED" or "NOT QUALIFIED") that plays
/// once per change of that state, or on a click while no banner runs.
/// </summary>
public sealed class ProgressiveJackpItem : Component, IProgressiveJackpotItem
{
    private const float PopSeconds = 0.4f;
    private const float SettleSeconds = 0.1f;
    private const float FadeHoldSeconds = 1.5f;
    private const float FadeSeconds = 1.5f;
    private const float SlideSeconds = 0.5f;
    private const float SlideHoldSeconds = 4f;

    /// <summary>Shown while the bet qualifies; may be absent.</summary>
    public SceneObject? indecation;

    /// <summary>Shown while the bet does not qualify.</summary>
    public SceneObject? unqualified;

    /// <summary>The object that holds the amount text.</summary>
    public SceneObject? amountObject;

    public eJackpotType m_JackpotType;

    /// <summary>The banner pops and fades in place instead of sliding down and away.</summary>
    public bool animateWithFade;

    public SceneObject? qualifiedBanner;

    /// <summary>May be absent.</summary>
    public SceneObject? unqualifiedBanner;

    /// <summary>The qualifying bet's text; may be absent.</summary>
    public TextLabel? minimalBet;

    public Ease ease = Ease.SineOut;

    public float ANIMATION_OFFSET = 55f;

    private TweenChain? tweenChain;

    public TextLabel? label { get; private set; }

    public UiButton? button { get; private set; }

    public bool m_isQualified { get; private set; }

    /// <summary>A banner sequence is running.</summary>
    public bool m_isAnimated { get; private set; }

    public eJackpotType JackpotType => m_JackpotType;

    protected override void OnCreated()
    {
        qualifiedBanner?.SetActive(false);
        unqualifiedBanner?.SetActive(false);
        button = Object.GetInChildren<UiButton>(includeInactive: true);
        if (button is not null)
        {
            button.Clicked += _ => OnBannerClicked();
        }

        label = amountObject?.Get<TextLabel>() ?? amountObject?.GetInChildren<TextLabel>(includeInactive: true);
    }

    protected override void OnDestroyed()
    {
        var running = tweenChain;
        tweenChain = null;
        running?.CompleteNow();
    }

    public void SetJackpotAmount(long amount) => label?.Text = Tools.getNumericFormatString(amount);

    public void setMinBet(long minBet) => minimalBet?.Text = Tools.getNumericFormatString(minBet);

    /// <summary>A change of state stores it and plays its banner; the lit and dimmed parts follow the state.</summary>
    public void SetJackpotQualifiedStatus(bool status)
    {
        if (status != m_isQualified)
        {
            m_isQualified = status;
            AnimateBanner();
        }

        indecation?.SetActive(status);
        unqualified?.SetActive(!status);
    }

    /// <summary>Plays the banner of the current state unless one is running.</summary>
    public void OnBannerClicked()
    {
        if (!m_isAnimated)
        {
            AnimateBanner();
        }
    }

    private void AnimateBanner()
    {
        if (tweenChain is { } running)
        {
            qualifiedBanner?.SetActive(false);
            unqualifiedBanner?.SetActive(false);
            tweenChain = null;
            running.CompleteNow();
        }

        m_isAnimated = true;
        var banner = m_isQualified ? qualifiedBanner : unqualifiedBanner;
        if (banner is null)
        {
            m_isAnimated = false;
            return;
        }

        banner.SetActive(true);
        banner.LocalPosition = new Vector3(0f, 0f, banner.LocalPosition.Z);
        var chain = new TweenChain();
        if (animateWithFade)
        {
            banner.LocalScale = new Vector3(0f, 0f, 1f);
            var shapes = banner.GetAllInChildren<ShapeView>(includeInactive: true);
            var texts = banner.GetAllInChildren<TextLabel>(includeInactive: true);
            foreach (var shape in shapes)
            {
                shape.Color = shape.Color.WithAlpha(1f);
            }

            foreach (var text in texts)
            {
                text.Color = text.Color.WithAlpha(1f);
            }

            chain.Append(new Tween(banner, PopSeconds) { Ease = Ease.Linear }.Add(new ScaleProperty(new Vector3(1.1f, 1.1f, 1f))));
            chain.Append(new Tween(banner, SettleSeconds) { Ease = Ease.Linear }.Add(new ScaleProperty(Vector3.One)));
            chain.AppendDelay(FadeHoldSeconds);
            var fade = new TweenFlow();
            foreach (var part in shapes.Cast<Renderable>().Concat(texts))
            {
                fade.Insert(0f, new Tween(part, FadeSeconds).Add(ColorProperty.Fade(0f)));
            }

            chain.Append(fade);
        }
        else
        {
            var start = banner.LocalPosition;
            chain.Append(new Tween(banner, SlideSeconds) { Ease = ease }.Add(new LocalPositionProperty(start - new Vector3(0f, ANIMATION_OFFSET, 0f))));
            chain.AppendDelay(SlideHoldSeconds);
            chain.Append(new Tween(banner, SlideSeconds) { Ease = ease }.Add(new LocalPositionProperty(start + new Vector3(0f, ANIMATION_OFFSET, 0f))));
        }

        chain.OnComplete = _ =>
        {
            if (tweenChain == chain)
            {
                tweenChain = null;
            }

            m_isAnimated = false;
            banner.SetActive(false);
        };
        tweenChain = chain;
        chain.Play();
    }
}
