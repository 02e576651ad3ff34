using System.Globalization;
using Frelvik.Game.Kernel.Helpers;
using Frelvik.Game.Kernel.Logging;
using Frelvik.Game.UI.Screens;
using Frelvik.Platform.Animation;
using Frelvik.Platform.Core;
using Frelvik.Platform.Rendering;
using Frelvik.Platform.Ui;

namespace Frelvik.Game.Features.FreeSpinsSummary;

/// <summary>
/// The plain summary screen: writes the run's free spins and coins, and closes on its close button,
/// the back key or, in auto-spin when the template asks for it, by itself after
/// <see cref="AutoSpinCloseDelay"/> seconds. With an animator the first second is its intro: a close
/// request then plays "EndAnimation" and keeps the screen up, and the next request closes it; once in
/// "FreeSpins Loop", or after <see cref="minSkipTime"/>, a request closes at once. The close action
/// runs once, when the closing animation has finished (or when the screen is destroyed unclosed).
/// </summary>
public sealed class FreeSpinsSummaryScreen : Component, IFreeSpinsSummaryScreen, IBackButtonListener
{
    public const string END_ANIMATION_TRIGGER = "EndAnimation";
    public const string LOOP_STATE = "FreeSpins Loop";

    private Action? onClose;
    private UiButton? listenedButton;
    private float sinceConstruct;
    private bool constructed;
    private bool skipTimerRunning;
    private bool closing;

    public SceneObject? freeSpinsNumObject { get; set; }

    public SceneObject? winAmountObject { get; set; }

    public SceneObject? closeButtonObject { get; set; }

    public TextLabel? freeSpinsNumText { get; private set; }

    public TextLabel? winAmountText { get; private set; }

    public Screen? myScreen { get; private set; }

    /// <summary>Plays the intro, loop and end; optional.</summary>
    public Animator? animator { get; set; }

    public bool ShouldAutoCloseOnAutoSpin { get; set; }

    public float AutoSpinCloseDelay { get; set; } = 8f;

    /// <summary>A close request closes at once.</summary>
    public bool skippable { get; private set; }

    /// <summary>Seconds after <see cref="Construct"/> before a close request closes at once.</summary>
    public float minSkipTime { get; set; } = 1f;

    public bool m_IsAutoSpin { get; private set; }

    public bool hasSoundEffect
    {
        get => false;
        set { }
    }

    public bool IsClosing => closing;

    public void Construct(FreeSpinsSummaryWin win, Action onClose, bool isAutoSpin)
    {
        ArgumentNullException.ThrowIfNull(win);
        Bind();
        if (winAmountText != null)
        {
            winAmountText.Text = Tools.getNumericFormatString(win.winAmount);
        }

        if (freeSpinsNumText != null)
        {
            freeSpinsNumText.Text = win.freeSpinsSum.ToString(CultureInfo.InvariantCulture);
        }

        this.onClose = onClose;
        m_IsAutoSpin = isAutoSpin;
        constructed = true;
        sinceConstruct = 0f;
        skipTimerRunning = true;
    }

    /// <summary>The close button, the back key and the automatic close all ask here.</summary>
    public void RequestClose()
    {
        if (closing)
        {
            return;
        }

        if (animator != null && !animator.IsInState(LOOP_STATE) && !skippable)
        {
            animator.SetTrigger(END_ANIMATION_TRIGGER);
            skippable = true;
            skipTimerRunning = false;
            return;
        }

        closing = true;
        if (myScreen is { IsAlive: true } screen)
        {
            screen.Close(RaiseClose);
        }
        else
        {
            RaiseClose();
            Object.Destroy();
        }
    }

    public void onBackButtonPress() => RequestClose();

    protected override void OnCreated() => Bind();

    protected override void OnUpdate()
    {
        if (!constructed || closing)
        {
            return;
        }

        var before = sinceConstruct;
        sinceConstruct += Engine.Time.DeltaTime;
        if (skipTimerRunning && sinceConstruct >= minSkipTime)
        {
            skipTimerRunning = false;
            skippable = true;
        }

        if (m_IsAutoSpin && ShouldAutoCloseOnAutoSpin && before < AutoSpinCloseDelay && sinceConstruct >= AutoSpinCloseDelay)
        {
            RequestClose();
        }
    }

    protected override void OnDestroyed()
    {
        if (listenedButton != null)
        {
            listenedButton.Clicked -= OnCloseClicked;
            listenedButton = null;
        }

        RaiseClose();
    }

    private void Bind()
    {
        myScreen ??= Object.Get<Screen>();
        freeSpinsNumText ??= freeSpinsNumObject?.Get<TextLabel>();
        winAmountText ??= winAmountObject?.Get<TextLabel>();
        if (listenedButton == null && closeButtonObject?.Get<UiButton>() is { } button)
        {
            listenedButton = button;
            button.Clicked += OnCloseClicked;
        }
    }

    private void OnCloseClicked(UiButton _) => RequestClose();

    private void RaiseClose()
    {
        var action = onClose;
        onClose = null;
        if (action == null)
        {
            return;
        }

        try
        {
            action();
        }
        catch (Exception e)
        {
            LogManager.sharedManager.LogError(Object.Name + ": the summary's close action failed: " + e.Message);
        }
    }
}
