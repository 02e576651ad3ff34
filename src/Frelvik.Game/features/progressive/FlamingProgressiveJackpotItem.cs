using System.Numerics;
using Frelvik.Game.Kernel.Helpers;
using Frelvik.Game.Players.Jackpots;
using Frelvik.Platform.Core;
using Frelvik.Platform.Rendering;
using Frelvik.Platform.Tweens;
using Frelvik.Platform.Ui;

namespace Frelvik.Game.Features.Progressive;

/// <summary>
/// A pot of the progressive panel that burns while the bet qualifies: its flames show and its
/// amount is bright, otherwise a cold face shows and the amount dims to 0.4. A banner slides down
/// and away once per change of that state, or on a click while none runs; with no qualified banner
/// the pot plays no banner at all. It shows no minimum bet.
/// </summary>
public sealed class FlamingProgressiveJackpotItem : Component, IProgressiveJackpotItem
{
    public const float UNQUALIFIED_LABEL_ALPHA = 0.4f;

    private const float SlideSeconds = 0.5f;
    private const float SlideHoldSeconds = 4f;

    /// <summary>Shown while the bet does not qualify.</summary>
    public SceneObject? unqualified;

    /// <summary>Shown while the bet qualifies: the flames.</summary>
    public SceneObject? qualified;

    /// <summary>The object that holds the amount text.</summary>
    public SceneObject? amountObject;

    public eJackpotType m_JackpotType;

    /// <summary>The amount text; the one on <see cref="amountObject"/> when not set.</summary>
    public TextLabel? label;

    /// <summary>May be absent.</summary>
    public SceneObject? unqualifiedBanner;

    /// <summary>May be absent; without it the pot plays no banner.</summary>
    public SceneObject? qualifiedBanner;

    public Ease ease = Ease.SineOut;

    public float ANIMATION_OFFSET = 55f;

    private TweenChain? tweenChain;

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
        button?.Clicked += OnButtonClicked;
        label ??= amountObject?.Get<TextLabel>() ?? amountObject?.GetInChildren<TextLabel>(includeInactive: true);
    }

    protected override void OnDestroyed()
    {
        button?.Clicked -= OnButtonClicked;
        var running = tweenChain;
        tweenChain = null;
        running?.CompleteNow();
    }

    public void SetJackpotAmount(long amount) => label?.Text = Tools.getNumericFormatString(amount);

    /// <summary>The flaming pot shows no minimum bet.</summary>
    public void setMinBet(long minBet)
    {
    }

    /// <summary>A change of state stores it and plays its banner; the flames, the cold face and the amount's brightness follow the state.</summary>
    public void SetJackpotQualifiedStatus(bool status)
    {
        if (status != m_isQualified)
        {
            m_isQualified = status;
            AnimateBanner();
        }

        unqualified?.SetActive(!status);
        qualified?.SetActive(status);
        label?.Color = Color.White.WithAlpha(status ? 1f : UNQUALIFIED_LABEL_ALPHA);
    }

    /// <summary>Plays the banner of the current state unless one is running.</summary>
    public void OnBannerClicked()
    {
        if (!m_isAnimated)
        {
            AnimateBanner();
        }
    }

    private void OnButtonClicked(UiButton pressed) => OnBannerClicked();

    private void AnimateBanner()
    {
        if (qualifiedBanner is null)
        {
            return;
        }

        if (tweenChain is { } running)
        {
            qualifiedBanner.SetActive(false);
            unqualifiedBanner?.SetActive(false);
            tweenChain = null;
            running.CompleteNow();
        }

        var banner = m_isQualified ? qualifiedBanner : unqualifiedBanner;
        if (banner is null)
        {
            return;
        }

        m_isAnimated = true;
        banner.SetActive(true);
        var start = new Vector3(0f, 0f, banner.LocalPosition.Z);
        banner.LocalPosition = start;
        var chain = new TweenChain();
        chain.Append(new Tween(banner, SlideSeconds) { Ease = ease }.Add(new LocalPositionProperty(start - new Vector3(0f, ANIMATION_OFFSET, 0f))));
        chain.AppendDelay(SlideHoldSeconds);
        chain.Append(new Tween(banner, SlideSeconds) { Ease = ease }.Add(new LocalPositionProperty(start + new Vector3(0f, ANIMATION_OFFSET, 0f))));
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
