using Frelvik.Game.Content;
using Frelvik.Game.Kernel.Helpers;
using Frelvik.Game.SpinEngine.Wins;
using Frelvik.Game.UI.Screens;
using Frelvik.Game.UI.Sound;
using Frelvik.Platform.Audio;
using Frelvik.Platform.Core;
using Frelvik.Platform.Rendering;
using Frelvik.Platform.Tweens;
using Frelvik.Platform.Ui;

namespace Frelvik.Game.Machines.Screens.BigWins.Alternative;

/// <summary>
/// What the product's alternative big, mega and ultra screens share: the amount counts up through
/// <see cref="displayedWinProp"/>, the title and amount move or grow in, and a press on the close
/// button first silences the win sound and finishes what still runs; only a press after the count
/// is complete closes. They never close by themselves and leave the back key alone.
/// </summary>
public abstract class FrelvikWinScreen : Component, IBigWinScreen
{
    private bool started;
    private bool closeBound;
    private bool closeRaised;
    private float displayedWinAmount;

    public UiButton? m_CloseButton { get; set; }

    public SceneObject? m_Title { get; set; }

    public SceneObject? m_Amount { get; set; }

    /// <summary>The amount's text, found on <see cref="m_Amount"/> at the first frame.</summary>
    public TextLabel? amountTextMeshPro { get; private set; }

    /// <summary>The base length of every motion, in seconds.</summary>
    public float animationSpeed { get; set; }

    /// <summary>The win sound's own source.</summary>
    public SoundSource? audioSource { get; protected set; }

    public Screen? screen { get; private set; }

    /// <summary>The count has reached the amount.</summary>
    public bool isAnimationComplete { get; protected set; }

    /// <summary>Closing has begun.</summary>
    public bool isFinished { get; private set; }

    /// <summary>The amount shown; setting it writes the text grouped, without decimals.</summary>
    public float displayedWinProp
    {
        get => displayedWinAmount;
        set
        {
            displayedWinAmount = value;
            amountTextMeshPro?.Text = Tools.getNumericFormatString((long)Math.Truncate((double)value));
        }
    }

    /// <summary>Given to <see cref="Show"/>; raised once, after the close animation.</summary>
    public Action? onScreenClose { get; private set; }

    public Tween? amountCounterTween { get; protected set; }

    public string _resourceRequestTag { get; private set; } = string.Empty;

    public BIG_WIN_TYPE _bigWinType { get; private set; }

    public float _winAmount { get; private set; }

    /// <summary>Keeps the tag, the type and the amount; the total bet and auto-spin change nothing here.</summary>
    public void Construct(BIG_WIN_TYPE bigWinType, float winAmount, string resourceRequestTag, long totalBet, bool isAutoSpin)
    {
        _bigWinType = bigWinType;
        _winAmount = winAmount;
        _resourceRequestTag = resourceRequestTag ?? string.Empty;
    }

    /// <summary>Keeps the callback and starts the intro.</summary>
    public void Show(Action? onScreenClose)
    {
        this.onScreenClose = onScreenClose;
        StartIntro();
    }

    /// <summary>The close button: silences the win sound; then closes when the count is complete, else finishes what runs.</summary>
    public void onClose()
    {
        StopWinSound();
        if (isFinished)
        {
            return;
        }

        if (!isAnimationComplete)
        {
            CompleteRunning();
            return;
        }

        isFinished = true;
        SoundManager.instance?.playSpinSound(1f);
        Finish();
    }

    /// <summary>Starts the intro of this size.</summary>
    protected abstract void StartIntro();

    /// <summary>Completes at once every motion of this size that is still running (the count's end completes the animation).</summary>
    protected abstract void CompleteRunning();

    /// <summary>The way out once closing has begun; by default the screen's close animation, then <see cref="Closed"/>.</summary>
    protected virtual void Finish() => CloseScreen();

    /// <summary>Destroys the screen's own effects after the close animation, before the callback.</summary>
    protected virtual void DestroyEffects()
    {
    }

    /// <summary>The win sound on a source of its own, at the first frame.</summary>
    protected virtual void PlayWinSound() =>
        audioSource = SoundManager.instance?.playEffectFromClipLoop(ResourceManager.sharedManager.LoadSound(FVWinBigScreen.WIN_SOUND, _resourceRequestTag, false));

    /// <summary>The count-up from 0 to the amount over <paramref name="seconds"/>, linear; its end completes the animation. Unplayed.</summary>
    protected Tween MakeCountUp(float seconds)
    {
        amountCounterTween = new Tween(this, seconds) { Ease = Ease.Linear, OnComplete = _ => isAnimationComplete = true }
            .Add(new FloatProperty(nameof(displayedWinProp), _winAmount));
        return amountCounterTween;
    }

    /// <summary>The screen's close animation, then <see cref="DestroyEffects"/> and the callback; without a screen at once.</summary>
    protected void CloseScreen()
    {
        if (screen is { IsAlive: true } open)
        {
            open.Close(Closed);
        }
        else
        {
            Closed();
            Object.Destroy();
        }
    }

    /// <summary>True once a press silenced the win sound.</summary>
    protected bool isWinSoundStopped { get; private set; }

    protected void StopWinSound()
    {
        isWinSoundStopped = true;
        audioSource?.Stop();
    }

    protected static void CompleteIfRunning(Motion? motion)
    {
        if (motion is { State: MotionState.Idle or MotionState.Running })
        {
            motion.CompleteNow();
        }
    }

    protected static void DestroyIfAlive(SceneObject? effect)
    {
        if (effect is { IsAlive: true })
        {
            effect.Destroy();
        }
    }

    protected override void OnStart()
    {
        if (started)
        {
            return;
        }

        started = true;
        screen = Object.Get<Screen>();
        if (m_CloseButton != null)
        {
            m_CloseButton.Clicked += OnClosePressed;
            closeBound = true;
        }

        amountTextMeshPro = m_Amount?.GetInChildren<TextLabel>(includeInactive: true);
        amountTextMeshPro?.Text = "0";
        SoundManager.instance?.stopSpinSound(2f);
        PlayWinSound();
    }

    protected override void OnDestroyed()
    {
        if (closeBound && m_CloseButton != null)
        {
            m_CloseButton.Clicked -= OnClosePressed;
        }

        closeBound = false;
        amountCounterTween?.Destroy();
        if (audioSource is { IsAlive: true } source)
        {
            source.Stop();
        }
    }

    private void Closed()
    {
        if (closeRaised)
        {
            return;
        }

        closeRaised = true;
        DestroyEffects();
        var action = onScreenClose;
        onScreenClose = null;
        action?.Invoke();
    }

    private void OnClosePressed(UiButton _) => onClose();
}
