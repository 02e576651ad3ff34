using Frelvik.Game.Kernel.Logging;
using Frelvik.Game.UI.Screens;
using Frelvik.Game.UI.Sound;
using Frelvik.Platform.Core;
using Frelvik.Platform.Rendering;
using Frelvik.Platform.Tweens;
using Frelvik.Platform.Ui;

namespace Frelvik.Game.Features.FreeSpinsSummary;

/// <summary>
/// The product's summary screen. Its items come in one after another (title, win with its coin,
/// the free-spins line, then the collect button with a small overshoot) from 0.4 s to 0.88 s, while
/// the ribbon keeps stretching; a tap on the background shows them all at once. Then the collect
/// button closes it, or in auto-spin, when the template asks for it, the screen closes by itself
/// <see cref="AutoSpinCloseDelay"/> seconds after the items have come in. Closing, the items go in
/// the same order and the completion action runs at once, without waiting for the closing animation.
/// </summary>
public sealed partial class FVFreeSpinsSummaryScreen : Component, IFreeSpinsSummaryScreen, IBackButtonListener
{
    public const float SHOW_ITEM_DURATION = 0.2f;
    public const float HIDE_ITEM_DURATION = 0.2f;

    /// <summary>When the appearance timeline starts showing items.</summary>
    public const float APPEARANCE_START = 0.4f;

    /// <summary>When the collect button has settled and the screen waits for the player.</summary>
    public const float APPEARANCE_END = 0.88f;

    private Action? m_onComplete;
    private bool prepared;
    private bool waiting;
    private bool closing;
    private float sinceWaiting;
    private UiButton? listenedBackground;

    public SceneObject? youWonTitle { get; set; }

    /// <summary>Keeps stretching while the screen is up.</summary>
    public SceneObject? ribbon { get; set; }

    public SceneObject? collectButton { get; set; }

    public SceneObject? inTitle { get; set; }

    public UiButton? backgroundButton { get; set; }

    /// <summary>The clip played once when the screen is created.</summary>
    public string? winSound { get; set; }

    public Screen? screen { get; private set; }

    public UiButton? m_CloseButton { get; set; }

    public TextLabel? winAmountText { get; set; }

    public TextLabel? freeSpinsNumText { get; set; }

    /// <summary>The coin beside the win.</summary>
    public SceneObject? winCoin { get; set; }

    public bool m_IsAutoSpin { get; private set; }

    public bool ShouldAutoCloseOnAutoSpin { get; set; }

    public float AutoSpinCloseDelay { get; set; } = 8f;

    public TweenChain? m_RibonStrechEffectTween { get; private set; }

    public TweenFlow? mainFlow { get; private set; }

    public TweenFlow? m_DissapearanceTweenFlow { get; private set; }

    public bool hasSoundEffect
    {
        get => true;
        set { }
    }

    /// <summary>Every item has come in; the collect button closes.</summary>
    public bool IsWaitingForCollect => waiting;

    public bool IsClosing => closing;

    public void Construct(FreeSpinsSummaryWin win, Action onClose, bool isAutoSpin)
    {
        ArgumentNullException.ThrowIfNull(win);
        Prepare();
        if (winAmountText != null)
        {
            winAmountText.Text = Kernel.Helpers.Tools.getNumericFormatString(win.winAmount);
        }

        if (freeSpinsNumText != null)
        {
            freeSpinsNumText.Text = win.freeSpinsSum.ToString(System.Globalization.CultureInfo.InvariantCulture);
        }

        m_onComplete = onClose;
        m_IsAutoSpin = isAutoSpin;
    }

    /// <summary>Shows every item at once (the screen's own grow too); the screen then waits for collect.</summary>
    public void onBackgroundClick()
    {
        screen?.ScaleInTween?.CompleteNow();
        mainFlow?.CompleteNow();
    }

    /// <summary>During the appearance the back key shows everything; once the screen waits, it collects.</summary>
    public void onBackButtonPress()
    {
        if (!waiting && backgroundButton is { } background && background.Object.ActiveInHierarchy)
        {
            onBackgroundClick();
            return;
        }

        m_CloseButton?.SimulateClick();
    }

    protected override void OnCreated()
    {
        Prepare();
        if (backgroundButton != null && listenedBackground == null)
        {
            listenedBackground = backgroundButton;
            backgroundButton.Clicked += OnBackgroundClicked;
        }

        SoundManager.instance?.stopSpinSound(2f);
        if (!string.IsNullOrEmpty(winSound))
        {
            SoundManager.instance?.playEffect(winSound);
        }
    }

    protected override void OnStart()
    {
        screen = Object.Get<Screen>();
        PlayAppearance();
        if (ribbon != null)
        {
            m_RibonStrechEffectTween = UI.Helpers.ToolsTweens.strechEffect(ribbon, 1f, 0.03f);
            m_RibonStrechEffectTween.Play();
        }
    }

    protected override void OnUpdate()
    {
        if (!waiting || closing || !m_IsAutoSpin || !ShouldAutoCloseOnAutoSpin)
        {
            return;
        }

        sinceWaiting += Engine.Time.DeltaTime;
        if (sinceWaiting >= AutoSpinCloseDelay)
        {
            Close();
        }
    }

    protected override void OnDestroyed()
    {
        if (listenedBackground != null)
        {
            listenedBackground.Clicked -= OnBackgroundClicked;
            listenedBackground = null;
        }

        if (m_CloseButton != null)
        {
            m_CloseButton.Clicked -= OnCollectClicked;
        }

        m_RibonStrechEffectTween?.CompleteNow();
        m_RibonStrechEffectTween?.Destroy();
        var tweens = Tweener.For(Engine);
        if (ribbon != null)
        {
            tweens.StopAll(ribbon);
        }

        tweens.StopAll(Object);
        Complete();
    }

    /// <summary>Collect: the items go, the screen closes, and the completion action runs now.</summary>
    public void Close()
    {
        if (closing)
        {
            return;
        }

        closing = true;
        waiting = false;

        // The screen listens no more while it goes: a tap during the disappearance reaches nothing.
        foreach (var button in Object.GetAllInChildren<UiButton>())
        {
            button.Enabled = false;
        }

        m_RibonStrechEffectTween?.CompleteNow();
        PlayDisappearance();
        if (screen is { IsAlive: true } open)
        {
            open.Close(() =>
            {
                SoundManager.instance?.playSpinSound();
                m_DissapearanceTweenFlow?.CompleteNow();
            });
        }
        else
        {
            Object.Destroy(HIDE_ITEM_DURATION * 4f);
        }

        Complete();
    }

    private void OnBackgroundClicked(UiButton _) => onBackgroundClick();

    private void OnCollectClicked(UiButton _) => Close();

    // The ending sequence: the collect button listens, and the automatic close counts from here.
    private void StartEnding()
    {
        if (waiting || closing)
        {
            return;
        }

        waiting = true;
        sinceWaiting = 0f;
        if (m_CloseButton != null)
        {
            m_CloseButton.Clicked += OnCollectClicked;
        }
    }

    private void Complete()
    {
        var action = m_onComplete;
        m_onComplete = null;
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
            LogManager.sharedManager.LogError(Object.Name + ": the summary's completion action failed: " + e.Message);
        }
    }
}
