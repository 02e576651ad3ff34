using System.Numerics;
using Frelvik.Game.Content;
using Frelvik.Game.Kernel.Helpers;
using Frelvik.Game.SpinEngine.Wins;
using Frelvik.Game.UI.Helpers;
using Frelvik.Game.UI.Screens;
using Frelvik.Game.UI.Sound;
using Frelvik.Platform.Core;
using Frelvik.Platform.Particles;
using Frelvik.Platform.Rendering;
using Frelvik.Platform.Tweens;
using Frelvik.Platform.Ui;

namespace Frelvik.Game.Machines.Screens.BigWins;

/// <summary>
/// What the product's big, mega and ultra screens share: each shows one size (the type given to
/// <see cref="Construct"/> is ignored), plays its sound once, lets a background tap or the back key
/// skip the intro to its end, closes at once from its close button or from the back key after the
/// intro, and in auto-spin closes itself a set delay after the intro when its template asks.
/// </summary>
public abstract partial class FVWinScreen : Component, IBigWinScreen, IBackButtonListener
{
    /// <summary>The spark layers' full turns, in seconds.</summary>
    public const float FRONT_SPARKS_TURN_SECONDS = 80f;
    public const float BACK_SPARKS_TURN_SECONDS = 100f;

    /// <summary>How long the coin particles take to fade out on close.</summary>
    public const float PARTICLES_FADE_SECONDS = 0.5f;

    private bool started;
    private bool prepared;
    private bool backgroundBound;
    private bool closeBound;
    private bool closed;
    private readonly List<Motion> endless = [];

    public SceneObject? bgSparksFront { get; set; }

    public SceneObject? bgSparksBack { get; set; }

    public SceneObject? coinsParticles { get; set; }

    public UiButton? backgroundButton { get; set; }

    public UiButton? closeButton { get; set; }

    public bool shouldAutoCloseOnAutoSpin { get; set; }

    public float autoSpinCloseDelay { get; set; }

    public Screen? screen { get; protected set; }

    public string m_resourceRequestTag { get; private set; } = string.Empty;

    public float m_winAmount { get; private set; }

    public bool IsAutoSpin { get; private set; }

    /// <summary>Given to <see cref="Show"/>; raised once, after the close animation.</summary>
    public Action? m_onCompleteAnimation { get; private set; }

    /// <summary>The intro.</summary>
    public TweenFlow? mainFlow { get; protected set; }

    /// <summary>The count-up of the amount.</summary>
    public Tween? CountUp { get; protected set; }

    /// <summary>The auto-close wait has been started.</summary>
    public bool IsAutoCloseWaiting { get; private set; }

    /// <summary>The win sound of this size, loaded by machine tag and played once on the first frame.</summary>
    protected abstract string WinSound { get; }

    /// <summary>The amount text of this size.</summary>
    protected abstract TextLabel? AmountText { get; }

    /// <summary>Keeps the tag, the amount and the auto-spin state; the type and the total bet do not change these screens.</summary>
    public virtual void Construct(BIG_WIN_TYPE bigWinType, float winAmount, string resourceRequestTag, long totalBet, bool isAutoSpin)
    {
        if (!prepared)
        {
            prepared = true;
            PrepareHidden();
        }

        m_resourceRequestTag = resourceRequestTag ?? string.Empty;
        m_winAmount = winAmount;
        IsAutoSpin = isAutoSpin;
    }

    /// <summary>Keeps the callback and plays the intro.</summary>
    public void Show(Action? onCompleteAnimation)
    {
        m_onCompleteAnimation = onCompleteAnimation;
        mainFlow = BuildIntro();
        mainFlow.OnComplete = _ => OnIntroEnd();
        mainFlow.Play();
    }

    /// <summary>Background tap: completes the screen's grow, the intro and the count at once; the background button goes.</summary>
    public virtual void onBackgroundClick()
    {
        UnbindBackground();
        if (screen?.ScaleInTween is { } grow && grow.State is MotionState.Idle or MotionState.Running)
        {
            grow.CompleteNow();
        }

        CompleteIfRunning(mainFlow);
        CompleteIfRunning(CountUp);
        HideBackgroundButton();
    }

    /// <summary>The close button.</summary>
    public void onCloseBtnClick() => onClose();

    /// <summary>Fades the coins out and closes the screen; after the close animation the spin sound comes back and the callback is raised. Once.</summary>
    public void onClose()
    {
        if (closed)
        {
            return;
        }

        closed = true;
        FadeOutAllParticles();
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

    /// <summary>While the background button shows it skips, afterwards it closes.</summary>
    public void onBackButtonPress()
    {
        if (backgroundButton is { IsAlive: true } button && button.Object.ActiveInHierarchy)
        {
            onBackgroundClick();
        }
        else
        {
            onClose();
        }
    }

    /// <summary>Starts every particle system under the coins.</summary>
    public void PlayAllParticles()
    {
        foreach (var particles in coinsParticles?.GetAllInChildren<ParticleSystem>() ?? [])
        {
            particles.Play();
        }
    }

    /// <summary>Fades each coin particle system's tint to transparent in half a second.</summary>
    public void FadeOutAllParticles()
    {
        foreach (var particles in coinsParticles?.GetAllInChildren<ParticleSystem>() ?? [])
        {
            particles.Stop();
            particles.Fade(PARTICLES_FADE_SECONDS, 0f).Play();
        }
    }

    /// <summary>Puts the pieces where the intro starts them (moved away, shrunk to nothing, transparent); once, before the win is taken.</summary>
    protected abstract void PrepareHidden();

    /// <summary>Builds the intro flow of this size (unplayed).</summary>
    protected abstract TweenFlow BuildIntro();

    protected override void OnStart()
    {
        if (started)
        {
            return;
        }

        started = true;
        SoundManager.instance?.stopSpinSound(2f);
        SoundManager.instance?.playEffect(ResourceManager.sharedManager.LoadSound(WinSound, m_resourceRequestTag, false));
        if (backgroundButton != null)
        {
            backgroundButton.Clicked += OnBackgroundClicked;
            backgroundBound = true;
        }

        if (closeButton != null)
        {
            closeButton.Clicked += OnCloseClicked;
            closeBound = true;
        }

        screen = Object.Get<Screen>();
    }

    protected override void OnDestroyed()
    {
        UnbindBackground();
        if (closeBound && closeButton != null)
        {
            closeButton.Clicked -= OnCloseClicked;
        }

        closeBound = false;
        mainFlow?.Destroy();
        CountUp?.Destroy();
        foreach (var motion in endless)
        {
            motion.Destroy();
        }
    }

    /// <summary>The count-up of the amount text from 0, 4 s, linear, each step grouped without decimals; at its end the whole amount shows and the background button goes.</summary>
    protected Tween MakeCountUp()
    {
        var text = AmountText;
        if (text == null)
        {
            return new Tween(this, 4f) { OnComplete = _ => HideBackgroundButton() };
        }

        text.Text = "0";
        return text.CreatePropertyTween(m_winAmount, 4f, false, Ease.Linear, () =>
        {
            text.Text = Tools.getNumericFormatString((long)Math.Truncate((double)m_winAmount));
            HideBackgroundButton();
        });
    }

    /// <summary>An endless turn by −360° about the view axis, owned by the screen.</summary>
    protected void StartRotation(SceneObject? target, float turnSeconds)
    {
        if (target == null)
        {
            return;
        }

        var turn = new Tween(target, turnSeconds) { Ease = Ease.Linear, Iterations = Motion.Endless }
            .Add(new RotationProperty(new Vector3(0f, 0f, -360f), isRelative: true));
        endless.Add(turn);
        turn.Play();
    }

    /// <summary>An endless pulse of <paramref name="target"/>, owned by the screen.</summary>
    protected void StartPulse(SceneObject? target, float offset, float seconds)
    {
        if (target?.Pulse(offset, seconds) is { } pulse)
        {
            endless.Add(pulse);
            pulse.Play();
        }
    }

    /// <summary>An empty tween of <paramref name="seconds"/> on the screen that runs <paramref name="then"/> when it ends.</summary>
    protected Tween Empty(float seconds, Action then) => new(this, seconds) { OnComplete = _ => then() };

    protected static Tween ScaleTo(SceneObject target, Vector3 scale, float seconds, Ease ease = Ease.SineInOut) =>
        new Tween(target, seconds) { Ease = ease }.Add(new ScaleProperty(scale));

    protected static Tween MoveBy(SceneObject target, Vector3 offset, float seconds) =>
        new Tween(target, seconds) { Ease = Ease.SineInOut }.Add(new LocalPositionProperty(offset, isRelative: true));

    protected static void CompleteIfRunning(Motion? motion)
    {
        if (motion is { State: MotionState.Idle or MotionState.Running })
        {
            motion.CompleteNow();
        }
    }

    protected void HideBackgroundButton()
    {
        if (backgroundButton is { IsAlive: true } button)
        {
            button.Object.SetActive(false);
        }
    }

    protected void UnbindBackground()
    {
        if (backgroundBound && backgroundButton != null)
        {
            backgroundButton.Clicked -= OnBackgroundClicked;
        }

        backgroundBound = false;
    }

    private void OnIntroEnd()
    {
        if (IsAutoSpin && shouldAutoCloseOnAutoSpin && !IsAutoCloseWaiting)
        {
            IsAutoCloseWaiting = true;
            StartRoutine(Tools.waitRoutine(autoSpinCloseDelay, onClose));
        }
    }

    private void Closed()
    {
        SoundManager.instance?.playSpinSound(1f);
        var action = m_onCompleteAnimation;
        m_onCompleteAnimation = null;
        action?.Invoke();
    }

    private void OnBackgroundClicked(UiButton _) => onBackgroundClick();

    private void OnCloseClicked(UiButton _) => onCloseBtnClick();
}
