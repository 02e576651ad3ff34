using System.Globalization;
using Frelvik.Game.Machines.Screens;
using Frelvik.Game.Players.Economy;
using Frelvik.Game.SpinEngine.Wins;
using Frelvik.Game.UI.Screens;
using Frelvik.Game.UI.Sound;
using Frelvik.Platform.Animation;
using Frelvik.Platform.Audio;
using Frelvik.Platform.Core;
using Frelvik.Platform.Rendering;
using Frelvik.Platform.Tweens;
using Frelvik.Platform.Ui;

namespace Frelvik.Game.Skins.Durmast.Machines;

/// <summary>
/// What the Durmast big, mega and ultra panels share: the amount counts up with a looping coin
/// sound for win ÷ (2 × bet) seconds (at most 20); the first collect (button or back key) within
/// the intro only ends the intro, the next one while counting completes the count, the next closes
/// after the screen's close animation, sharing the win when the share toggle is on. With the
/// template's close-on-auto-spin flag and auto-spin on, the screen collects by itself once, 6 s in.
/// Loop thread only.
/// </summary>
public abstract class DurmastSlotsWinScreen : Component, IBigWinScreen, IBackButtonListener
{
    public const string END_ANIMATION_TRIGGER = "EndAnimation";
    public const float MAX_COUNT_SECONDS = 20f;

    private bool started;
    private Action? onClose;
    private DurmastPanelFlow? flow;

    public TextLabel? amountText { get; set; }

    public UiButton? collectButton { get; set; }

    public UiToggle? shareToggle { get; set; }

    public Animator? animator { get; set; }

    public SoundClip? coinsStackSound { get; set; }

    public bool closeOnAutoSpin { get; set; }

    public float minimumSkipTime { get; set; } = 1f;

    public float autoSpinCloseDelay { get; set; } = 6f;

    public SoundSource? coinsSound { get; private set; }

    public Tween? countTween { get; private set; }

    public float winAmount { get; private set; }

    public long totalBet { get; private set; }

    public string resourceRequestTag { get; private set; } = string.Empty;

    public bool isAutoSpin { get; private set; }

    public bool skippable => Flow.Skippable;

    public bool countCompleted { get; private set; }

    public Routine? skipTimer => Flow.SkipTimer;

    public Screen? screen => Flow.Screen;

    // Made on first use: a template's copy makes its own.
    private DurmastPanelFlow Flow => flow ??= new DurmastPanelFlow(this, onCollect);

    /// <summary>The amount shown; writing it writes the amount text with group separators.</summary>
    public float displayedWinProp
    {
        get;
        set
        {
            field = value;
            amountText?.Text = Math.Truncate((double)value).ToString("N0", CultureInfo.InvariantCulture);
        }
    }

    /// <summary>The loop state of layer 0 of the member's animator, as the content names it.</summary>
    public abstract string LoopState { get; }

    /// <summary>The share and analytics placement.</summary>
    public abstract string Placement { get; }

    /// <summary>The sound played once as the screen appears.</summary>
    public abstract string AppearSound { get; }

    /// <summary>Seconds the count of <paramref name="win"/> takes at <paramref name="totalBet"/>: half the win in bets, within 0–20 s; at once for a bet of nothing.</summary>
    public static float CountSeconds(double win, long totalBet) =>
        totalBet <= 0 ? 0f : (float)Math.Clamp(win / (2.0 * totalBet), 0.0, MAX_COUNT_SECONDS);

    public void Construct(BIG_WIN_TYPE bigWinType, float winAmount, string resourceRequestTag, long totalBet, bool isAutoSpin)
    {
        this.winAmount = winAmount;
        this.resourceRequestTag = resourceRequestTag ?? string.Empty;
        this.totalBet = totalBet;
        this.isAutoSpin = isAutoSpin;
    }

    public void Show(Action? onScreenClose)
    {
        StartCount();
        onClose = onScreenClose;
    }

    public void onBackButtonPress() => onCollect();

    /// <summary>Ends the intro, else completes the count, else closes (once).</summary>
    public void onCollect()
    {
        if (Flow.Closing || Flow.EndIntro(animator, LoopState))
        {
            return;
        }

        if (!countCompleted)
        {
            if (countTween is { State: MotionState.Running or MotionState.Idle } running)
            {
                running.CompleteNow();
            }
            else
            {
                CountCompleted();
            }

            return;
        }

        Flow.Close(shareToggle, Placement, coinsSound, Closed);
    }

    protected override void OnCreated() => collectButton?.Enabled = false;

    protected override void OnStart()
    {
        if (started)
        {
            return;
        }

        started = true;
        collectButton?.Enabled = countCompleted;
        if (shareToggle is not null)
        {
            shareToggle.SetOn(AppSettingsManager.Slot.ValueOrNull?.shareCheckboxDefaultState == true, notify: false);
            if (!DurmastWinShare.IsLoggedIn)
            {
                shareToggle.Object.SetActive(false);
            }
            else
            {
                DurmastWinShare.ReportProposed(Placement);
            }
        }

        Flow.Start(collectButton, AppearSound, resourceRequestTag, minimumSkipTime, closeOnAutoSpin && isAutoSpin, autoSpinCloseDelay, shareToggle);
    }

    protected override void OnDestroyed()
    {
        flow?.Release();
        countTween?.Destroy();
    }

    private void StartCount()
    {
        var seconds = CountSeconds(winAmount, totalBet);
        coinsSound = SoundManager.instance?.PlayEffectLooped(coinsStackSound);
        countTween?.Destroy();
        countTween = Engine.Tweens().Play(this, seconds, new TweenConfig { Ease = Ease.Linear, OnComplete = _ => CountCompleted() }.Float(nameof(displayedWinProp), winAmount));
    }

    private void CountCompleted()
    {
        if (countCompleted)
        {
            return;
        }

        displayedWinProp = winAmount;
        countCompleted = true;
        coinsSound?.Loop = false;
        collectButton?.Enabled = true;
    }

    private void Closed()
    {
        var close = onClose;
        onClose = null;
        close?.Invoke();
    }
}
