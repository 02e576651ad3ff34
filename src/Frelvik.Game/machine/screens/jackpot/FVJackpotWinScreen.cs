/*
 * Plays a jackpot win as a tween flow whose step callbacks start the effects that follow.
 * OnCreated stores the template's scales and shrinks the parts to zero; OnStart binds the buttons
 * and builds the flow from the screen's fade time. When the score frame has grown, a second tween
 * drives the amount text through CountProgress. A background click completes both, while the close
 * button, the back key and the auto-spin wait meet in onCloseBtnClick, where the closing flag lets
 * one call through. Destroying the object also reaches the base class's OnScreenClose, so the
 * caller is told on that path too.
 */
using System.Numerics;
using Frelvik.Game.Kernel.Helpers;
using Frelvik.Game.UI.Helpers;
using Frelvik.Game.UI.Screens;
using Frelvik.Platform.Core;
using Frelvik.Platform.Particles;
using Frelvik.Platform.Rendering;
using Frelvik.Platform.Tweens;
using Frelvik.Platform.Ui;

namespace Frelvik.Game.Machines.Screens.Jackpots;

/// <summary>
/// The product's jackpot screen. After the screen's fade (S = fade × 1.1) the title and its frame
/// grow in, the sparks behind them start turning, the coins pour and the score frame appears at
/// S + 0.6; at S + 1.2 the amount counts up for <see cref="COUNT_SECONDS"/>. A tap on the
/// background (or the back key) skips to the full amount; the close button, the next back key or
/// the auto-spin wait close.
/// </summary>
public sealed class FVJackpotWinScreen : AbstractJackpotWinScreen, IBackButtonListener
{
    public const float GROW_SECONDS = 0.6f;
    public const float SCORE_FADE_SECONDS = 0.54f;
    public const float COUNT_SECONDS = 4f;
    public const float PARTICLE_FADE_SECONDS = 0.5f;

    private Vector3 titleScale = Vector3.One;
    private Vector3 frameScale = Vector3.One;
    private Vector3 scoreFrameScale = Vector3.One;
    /// <summary>
    /// True while the handler is attached, so the unbind methods can run from a click, a close and
    /// the destroy in turn.
    /// </summary>
    private bool backgroundBound;
    private bool closeBound;
    private bool closing;
    private float countProgress;

    public SceneObject? m_titleJackpotWin { get; set; }

    public SceneObject? m_jackpotWinFrame { get; set; }

    public SceneObject? m_jackpotWinScoreFrame { get; set; }

    public SceneObject? m_bgSparksFront { get; set; }

    public SceneObject? m_bgSparksBack { get; set; }

    public SceneObject? m_coinsParticles { get; set; }

    public TextLabel? m_textJackpotWinAmount { get; set; }

    public UiButton? m_backgroundButton { get; set; }

    public UiButton? m_closeButton { get; set; }

    public bool m_shouldAutoCloseOnAutoSpin { get; set; }

    public float m_autoSpinCloseDelay { get; set; } = 5f;

    public Screen? m_screen { get; private set; }

    public TweenFlow? mainFlow { get; private set; }

    public Tween? m_jackpotWinAmountPropertyTween { get; private set; }

    /// <summary>Seconds from the first frame to the start of the count: S + 1.2.</summary>
    public float CountStartSeconds => IntroStart + (2f * GROW_SECONDS);

    /// <summary>How far the count has come, 0 to 1; the text follows.</summary>
    public float CountProgress
    {
        get => countProgress;
        set
        {
            countProgress = Math.Clamp(value, 0f, 1f);
            // Amounts are rounded down on the way: 1,001 at 0.5 shows 500. At 1 the exact long is
            // used, because a double cannot hold every long above 2^53.
            ShowAmount(countProgress >= 1f ? winAmount : (long)Math.Floor(winAmount * (double)countProgress));
        }
    }

    /// <summary>The shown amount as a plain number; not used by the screen itself.</summary>
    public float TextJackpotWinAmount
    {
        // Group commas are stripped before parsing, so 1,250 reads as 1250; a missing label or
        // unreadable text gives 0. A float keeps about seven digits, so large amounts come back
        // rounded.
        get => float.TryParse(m_textJackpotWinAmount?.Text?.Replace(",", string.Empty, StringComparison.Ordinal), System.Globalization.NumberStyles.Float, System.Globalization.CultureInfo.InvariantCulture, out var shown) ? shown : 0f;
        set => ShowAmount((long)value);
    }

    private float IntroStart => (m_screen?.fadeDuration ?? 0f) * 1.1f;

    /// <summary>Skips the intro and the count: the full amount at once.</summary>
    public void onBackgroundClick()
    {
        UnbindBackground();
        // Hiding the button makes the next back key close the screen, since onBackButtonPress
        // tests whether it is active.
        m_backgroundButton?.Object.SetActive(false);
        m_screen?.ScaleInTween?.CompleteNow();
        // The flow goes before the count: a step of this flow runs StartCount, which creates the
        // count tween, so during the intro that field is null until the step has run.
        mainFlow?.CompleteNow();
        m_jackpotWinAmountPropertyTween?.CompleteNow();
    }

    /// <summary>Closes once: the coins fade, the screen closes, then the spin sound comes back and <see cref="AbstractJackpotWinScreen.onClose"/> is raised.</summary>
    public void onCloseBtnClick()
    {
        if (closing)
        {
            return;
        }

        closing = true;
        UnbindBackground();
        UnbindClose();
        foreach (var coins in Particles())
        {
            coins.Fade(PARTICLE_FADE_SECONDS, 0f).Play();
        }

        if (m_screen != null)
        {
            m_screen.Close(() =>
            {
                CelebrationSounds.Closed();
                OnScreenClose();
            });
        }
        else
        {
            // With no Screen to animate the close, destroying the object leads to OnDestroyed,
            // whose base call raises onClose.
            Object.Destroy();
        }
    }

    public void onJackpotClose() => onCloseBtnClick();

    public void onBackButtonPress()
    {
        if (m_backgroundButton is { Object.ActiveSelf: true })
        {
            onBackgroundClick();
        }
        else
        {
            onCloseBtnClick();
        }
    }

    protected override void OnCreated()
    {
        // Scales are read before the loop below zeroes them, as PlayIntro grows the parts back to
        // these values. The sparks' parent is not stored and grows to a scale of one.
        titleScale = m_titleJackpotWin?.LocalScale ?? Vector3.One;
        frameScale = m_jackpotWinFrame?.LocalScale ?? Vector3.One;
        scoreFrameScale = m_jackpotWinScoreFrame?.LocalScale ?? Vector3.One;
        foreach (var item in new[] { m_titleJackpotWin, m_jackpotWinFrame, m_jackpotWinScoreFrame, m_bgSparksBack?.Parent })
        {
            item?.LocalScale = Vector3.Zero;
        }
    }

    protected override void OnStart()
    {
        CelebrationSounds.Open(resourceRequestTag, WIN_SOUND);
        if (m_backgroundButton != null)
        {
            m_backgroundButton.Clicked += OnBackgroundClicked;
            backgroundBound = true;
        }

        if (m_closeButton != null)
        {
            m_closeButton.Clicked += OnCloseClicked;
            closeBound = true;
        }

        // Must come before PlayIntro: IntroStart takes the fade time from m_screen and is 0
        // without it.
        m_screen = Object.Get<Screen>();
        ShowAmount(0);
        PlayIntro();
    }

    protected override void OnDestroyed()
    {
        UnbindBackground();
        UnbindClose();
        mainFlow?.Destroy();
        m_jackpotWinAmountPropertyTween?.Destroy();
        base.OnDestroyed();
    }

    private void PlayIntro()
    {
        // With a fade of 0.5 s, S is 0.55: title and frame grow from 0.55 to 1.15, the sparks from
        // 0.7 to 1.3, the score frame from 1.15 to 1.75, then the count starts.
        var s = IntroStart;
        var flow = new TweenFlow { OnComplete = _ => OnIntroEnded() };
        if (m_titleJackpotWin != null)
        {
            flow.Insert(s, Grow(m_titleJackpotWin, titleScale, OnTitleShown));
        }

        if (m_jackpotWinFrame != null)
        {
            flow.Insert(s, Grow(m_jackpotWinFrame, frameScale, OnFrameShown));
        }

        if (m_bgSparksBack?.Parent is { } sparks)
        {
            flow.Insert(s + 0.15f, Grow(sparks, Vector3.One, null));
        }

        if (m_jackpotWinScoreFrame != null)
        {
            flow.Insert(s + GROW_SECONDS, Grow(m_jackpotWinScoreFrame, scoreFrameScale, StartCount));
            if (m_jackpotWinScoreFrame.Get<Renderable>() is { } sprite)
            {
                flow.Insert(s + GROW_SECONDS, sprite.Fade(SCORE_FADE_SECONDS, 1f, Ease.SineInOut));
            }
        }
        else
        {
            // An empty tween of the same length keeps the count at S + 1.2 when the template has
            // no score frame.
            flow.Insert(s + GROW_SECONDS, new Tween(Object, GROW_SECONDS) { OnComplete = _ => StartCount() });
        }

        mainFlow = flow;
        flow.Play();
    }

    private static Tween Grow(SceneObject item, Vector3 scale, Action? done) =>
        new Tween(item, GROW_SECONDS) { Ease = Ease.SineInOut, OnComplete = _ => done?.Invoke() }.Add(new ScaleProperty(scale));

    private void OnTitleShown()
    {
        Turn(m_bgSparksFront, 80f);
        Turn(m_bgSparksBack, 100f);
        foreach (var coins in Particles())
        {
            coins.Play(withChildren: false);
        }
    }

    private void OnFrameShown()
    {
        if (m_titleJackpotWin?.Parent is { } title)
        {
            title.Pulse(0.1f, 0.8f)?.Play();
        }
    }

    private static void Turn(SceneObject? sparks, float secondsPerTurn)
    {
        if (sparks == null)
        {
            return;
        }

        // A relative full turn ends where it began, so the endless repeat shows no jump. At 80 s a
        // turn the front sparks move 4.5 degrees a second, the back ones 3.6 at 100 s.
        new Tween(sparks, secondsPerTurn) { Iterations = Motion.Endless }.Add(new RotationProperty(new Vector3(0f, 0f, -360f), isRelative: true)).Play();
    }

    private void StartCount()
    {
        if (m_jackpotWinAmountPropertyTween != null)
        {
            return;
        }

        countProgress = 0f;
        // Tweens a share from 0 to 1 rather than the amount, since a float cannot hold a large win
        // exactly; the CountProgress setter turns the share into text.
        m_jackpotWinAmountPropertyTween = new Tween(this, COUNT_SECONDS)
        {
            OnComplete = _ =>
            {
                ShowAmount(winAmount);
                m_backgroundButton?.Object.SetActive(false);
            },
        }.Add(new FloatProperty(nameof(CountProgress), 1f));
        m_jackpotWinAmountPropertyTween.Play();
    }

    private void OnIntroEnded()
    {
        if (m_IsAutoSpin && m_shouldAutoCloseOnAutoSpin)
        {
            // The flow ends as the count starts, so the default 5 s wait leaves about 1 s after
            // the 4 s count. If the player closes first, the closing flag makes this late call do
            // nothing.
            StartRoutine(Tools.waitRoutine(m_autoSpinCloseDelay, onCloseBtnClick));
        }
    }

    private void ShowAmount(long amount) => m_textJackpotWinAmount?.Text = Tools.getNumericFormatString(amount);

    /// <summary>
    /// Without a coins object the list is empty, so callers loop without a null check.
    /// </summary>
    private List<ParticleSystem> Particles() => m_coinsParticles?.GetAllInChildren<ParticleSystem>(includeInactive: true) ?? [];

    private void OnBackgroundClicked(UiButton _) => onBackgroundClick();

    private void OnCloseClicked(UiButton _) => onCloseBtnClick();

    private void UnbindBackground()
    {
        if (backgroundBound && m_backgroundButton != null)
        {
            m_backgroundButton.Clicked -= OnBackgroundClicked;
        }

        backgroundBound = false;
    }

    private void UnbindClose()
    {
        if (closeBound && m_closeButton != null)
        {
            m_closeButton.Clicked -= OnCloseClicked;
        }

        closeBound = false;
    }
}
