using System.Collections;
using Frelvik.Game.Content;
using Frelvik.Game.Kernel.Helpers;
using Frelvik.Game.UI.Helpers;
using Frelvik.Game.Machines.Screens;
using Frelvik.Game.SpinEngine.Wins;
using Frelvik.Game.UI.Screens;
using Frelvik.Game.UI.Sound;
using Frelvik.Platform.Animation;
using Frelvik.Platform.Core;
using Frelvik.Platform.Rendering;
using Frelvik.Platform.Tweens;
using Frelvik.Platform.Ui;

namespace Frelvik.Game.Skins.Common;

/// <summary>
/// The big-win panel of a strip skin (Brackmere, Lindqual): the celebration plays at once and the
/// amount counts up from 0.5 s, for win / (2 × total bet) seconds (at most 20; at once for a bet of
/// 0 or less). For its first second it cannot be skipped: a press then only makes it skippable
/// (the skin may also cut its celebration short); the next press completes the count, the one
/// after closes. In auto-spin, when the template asks for it, it closes by itself 5 s after its
/// first frame. The close callback runs once, after the close animation. Loop thread only.
/// </summary>
public abstract class StripBigWinScreen : Component, IBigWinScreen, IBackButtonListener
{
    public const float MAX_COUNT_SECONDS = 20f;
    public const string ANIMATION = "animation";

    private bool bound;
    private bool started;
    private bool closing;

    public TextLabel? amountText { get; set; }

    public UiButton? m_CollectButton { get; set; }

    /// <summary>The object of the celebration's skeletal animation.</summary>
    public SceneObject? animationObject { get; set; }

    public SkeletonAnimation? m_Animation { get; private set; }

    public string animationName { get; set; } = ANIMATION;

    public string m_WinSoundString { get; set; } = "bigwin_sound";

    public float m_MinSkipTime { get; set; } = 1f;

    public float m_WinAmountTweenStartDelay { get; set; } = 0.5f;

    public float m_AutoSpinCloseDelay { get; set; } = 5f;

    public bool m_ShouldCloseOnAutoSpin { get; set; }

    public float m_WinAmount { get; private set; }

    public long m_TotalBet { get; private set; }

    public string m_ResourceRequestTag { get; private set; } = string.Empty;

    public bool m_IsAutoSpin { get; private set; }

    public Action? m_OnClose { get; private set; }

    public Screen? m_Screen { get; private set; }

    public bool m_Skippable { get; private set; }

    public bool m_IsTweenCompleted { get; private set; }

    public Routine? m_SkipRoutine { get; private set; }

    public Tween? m_winAmountTween { get; private set; }

    /// <summary>The amount shown, written whole and group-separated.</summary>
    public float displayedWinProp
    {
        get => shown;
        set
        {
            shown = value;
            amountText?.Text = Tools.getNumericFormatString(value);
        }
    }

    private float shown;

    /// <summary>How long the count runs: win / (2 × total bet) seconds, 0 to 20; at once without a positive bet.</summary>
    public static float CountSeconds(float winAmount, long totalBet) =>
        totalBet <= 0 ? 0f : (float)Math.Clamp(winAmount / (2.0 * totalBet), 0.0, MAX_COUNT_SECONDS);

    public void Construct(BIG_WIN_TYPE bigWinType, float winAmount, string resourceRequestTag, long totalBet, bool isAutoSpin)
    {
        m_WinAmount = winAmount;
        m_ResourceRequestTag = resourceRequestTag ?? string.Empty;
        m_TotalBet = totalBet;
        m_IsAutoSpin = isAutoSpin;
    }

    public void Show(Action? onScreenClose)
    {
        m_OnClose = onScreenClose;
        StartRoutine(CountDisplay());
    }

    public void onBackButtonPress() => Collect();

    /// <summary>The collect press: skippable first, then the count completes, then the screen closes.</summary>
    public void Collect()
    {
        if (closing)
        {
            return;
        }

        if (!m_Skippable)
        {
            BecomeSkippable();
            return;
        }

        if (!m_IsTweenCompleted)
        {
            CompleteCount();
            return;
        }

        SoundManager.Slot.ValueOrNull?.playSpinSound();
        Close();
    }

    protected override void OnCreated()
    {
        m_Animation = animationObject?.Get<SkeletonAnimation>();
        animationObject?.SetActive(false);
        m_Screen = Object.Get<Screen>();
        if (m_CollectButton != null && !bound)
        {
            bound = true;
            m_CollectButton.Enabled = false;
            m_CollectButton.Clicked += Pressed;
        }
    }

    protected override void OnStart()
    {
        if (started)
        {
            return;
        }

        started = true;
        m_SkipRoutine = StartRoutine(SkipTimer());
        SoundManager.Slot.ValueOrNull?.stopSpinSound();
        SoundManager.Slot.ValueOrNull?.playEffect(ResourceManager.sharedManager.LoadSound(m_WinSoundString, m_ResourceRequestTag, false));
        if (m_ShouldCloseOnAutoSpin && m_IsAutoSpin)
        {
            StartRoutine(Tools.waitRoutine(m_AutoSpinCloseDelay, () =>
            {
                CompleteCount();
                Close();
            }));
        }
    }

    protected override void OnDestroyed()
    {
        if (bound && m_CollectButton != null)
        {
            m_CollectButton.Clicked -= Pressed;
        }

        m_winAmountTween?.Destroy();
        if (!closing)
        {
            closing = true;
            RaiseClose();
        }
    }

    private IEnumerator CountDisplay()
    {
        animationObject?.SetActive(true);
        m_Animation?.SetAnimation(animationName, false);
        yield return Wait.Seconds(m_WinAmountTweenStartDelay);
        if (m_IsTweenCompleted || closing)
        {
            yield break;
        }

        var seconds = CountSeconds(m_WinAmount, m_TotalBet);
        if (seconds <= 0f)
        {
            CompleteCount();
            yield break;
        }

        m_winAmountTween = new Tween(this, seconds) { Ease = Ease.Linear, OnComplete = _ => m_IsTweenCompleted = true };
        m_winAmountTween.Add(new FloatProperty(nameof(displayedWinProp), m_WinAmount));
        m_winAmountTween.Play();
    }

    private IEnumerator SkipTimer()
    {
        yield return Wait.Seconds(m_MinSkipTime);
        m_Skippable = true;
        m_CollectButton?.Enabled = true;
    }

    /// <summary>What else an early press does beyond making the panel skippable (nothing by default).</summary>
    protected virtual void OnEarlySkip()
    {
    }

    private void BecomeSkippable()
    {
        m_Skippable = true;
        m_CollectButton?.Enabled = true;
        StopRoutine(m_SkipRoutine);
        m_SkipRoutine = null;
        OnEarlySkip();
    }

    private void CompleteCount()
    {
        m_winAmountTween?.Destroy();
        m_winAmountTween = null;
        displayedWinProp = m_WinAmount;
        m_IsTweenCompleted = true;
    }

    private void Close()
    {
        if (closing)
        {
            return;
        }

        closing = true;
        m_CollectButton?.Enabled = false;
        if (m_Screen is { IsAlive: true } open)
        {
            open.Close(RaiseClose);
        }
        else
        {
            RaiseClose();
            Object.Destroy();
        }
    }

    private void RaiseClose()
    {
        var close = m_OnClose;
        m_OnClose = null;
        close?.Invoke();
    }

    private void Pressed(UiButton _) => Collect();
}
