using System.Globalization;
using Frelvik.Game.Features.Framework;
using Frelvik.Game.Kernel.Helpers;
using Frelvik.Game.SpinEngine.Settings;
using Frelvik.Game.SpinEngine.Wins;
using Frelvik.Game.UI.Helpers;
using Frelvik.Game.UI.Screens;
using Frelvik.Platform.Core;
using Frelvik.Platform.Rendering;
using Frelvik.Platform.Tweens;
using Frelvik.Platform.Ui;

namespace Frelvik.Game.Machines.Screens.Scatter;

/// <summary>
/// The product's free-spins announcement: "YOU WON", the number and "FREE SPINS" pop in one after
/// another with the spin button, over a stretching ribbon. The close button answers once the intro
/// has ended (<see cref="INTRO_SECONDS"/>); the close pops the items out, tells the machine at once
/// and lets the screen's close animation run on.
/// </summary>
public sealed class FVWinScatterScreen : Component, IScatterWinScreen, IBackButtonListener
{
    public const string WIN_SOUND = WinScatterScreen.WIN_SOUND;

    /// <summary>Seconds the intro waits before the items pop in.</summary>
    public const float INTRO_DELAY = 0.4f;

    /// <summary>Seconds from the first frame to the end of the intro, when the close button starts to answer.</summary>
    public const float INTRO_SECONDS = 0.88f;

    /// <summary>Seconds an item takes to show and to hide.</summary>
    public const float ITEM_SECONDS = 0.2f;

    private Action? m_onComplete;
    private bool introEnded;
    private bool closing;

    public SceneObject? freeTitle { get; set; }

    public SceneObject? youWonTitle { get; set; }

    public SceneObject? ribbon { get; set; }

    public SceneObject? spinButton { get; set; }

    public UiButton? backgroundButton { get; set; }

    public UiButton? m_CloseButton { get; set; }

    public TextLabel? m_TextFreeSpins { get; set; }

    public bool ShouldAutoCloseOnAutoSpin { get; set; }

    public float AutoSpinCloseDelay { get; set; } = 8f;

    public Screen? screen { get; private set; }

    public string resourceRequestTag { get; private set; } = string.Empty;

    public TweenFlow? mainFlow { get; private set; }

    public TweenChain? m_RibonStrechEffectTween { get; private set; }

    public TweenFlow? m_DissapearanceTweenFlow { get; private set; }

    public bool IsAutoSpin { get; set; }

    /// <summary>The close button answers (the intro has ended).</summary>
    public bool IsIntroOver => introEnded;

    public int FreeSpins
    {
        get => int.TryParse(m_TextFreeSpins?.Text, NumberStyles.Integer, CultureInfo.InvariantCulture, out var spins) ? spins : 0;
        set => m_TextFreeSpins?.Text = value.ToString(CultureInfo.InvariantCulture);
    }

    public void Construct(MachineSettings? machineSettings, IWin win, IFreeSpinScreenSideExperienceDataPack? dataPack, Action? onComplete)
    {
        ArgumentNullException.ThrowIfNull(win);
        m_onComplete = onComplete;
        resourceRequestTag = machineSettings?.machineTag ?? string.Empty;
        FreeSpins = (int)Math.Clamp(win.getWinAmount(), int.MinValue, int.MaxValue);
    }

    /// <summary>Completes the screen's grow and the intro at once.</summary>
    public void onBackgroundClick()
    {
        screen?.ScaleInTween?.CompleteNow();
        mainFlow?.CompleteNow();
    }

    /// <summary>Pops the items out, closes the screen and tells the machine at once; later calls do nothing.</summary>
    public void onClose()
    {
        if (closing)
        {
            return;
        }

        closing = true;
        m_RibonStrechEffectTween?.CompleteNow();
        var exit = new TweenFlow();
        var fades = new TweenFlow();
        CelebrationMotion.Pop(exit, fades, youWonTitle, 0f, 0f, ITEM_SECONDS, 0f);
        CelebrationMotion.Pop(exit, fades, m_TextFreeSpins?.Object, 0.1f, 0f, ITEM_SECONDS, 0f);
        CelebrationMotion.Pop(exit, fades, freeTitle, 0.2f, 0f, ITEM_SECONDS, 0f);
        CelebrationMotion.Pop(exit, fades, spinButton, 0.3f, 0f, ITEM_SECONDS, 0f);
        exit.Insert(0f, fades);
        m_DissapearanceTweenFlow = exit;
        exit.Play();
        if (m_CloseButton != null)
        {
            m_CloseButton.Clicked -= OnCloseClicked;
        }

        if (screen != null)
        {
            screen.Close(() =>
            {
                CelebrationSounds.Closed();
                m_DissapearanceTweenFlow?.CompleteNow();
            });
        }
        else
        {
            Object.Destroy();
        }

        RaiseComplete();
    }

    public void onBackButtonPress()
    {
        if (backgroundButton is { Object.ActiveSelf: true })
        {
            onBackgroundClick();
        }
        else
        {
            onClose();
        }
    }

    protected override void OnCreated()
    {
        CelebrationMotion.Hide(youWonTitle);
        CelebrationMotion.Hide(freeTitle);
        CelebrationMotion.Hide(m_TextFreeSpins?.Object);
        CelebrationMotion.Hide(spinButton);
    }

    protected override void OnStart()
    {
        CelebrationSounds.Open(resourceRequestTag, WIN_SOUND);
        screen = Object.Get<Screen>();
        var scales = new TweenFlow();
        var fades = new TweenFlow();
        CelebrationMotion.Pop(scales, fades, youWonTitle, 0f, 1f, ITEM_SECONDS, 1f);
        CelebrationMotion.Pop(scales, fades, m_TextFreeSpins?.Object, 0.1f, 1f, ITEM_SECONDS, 1f);
        CelebrationMotion.Pop(scales, fades, freeTitle, 0.2f, 1f, ITEM_SECONDS, 1f);
        if (spinButton != null)
        {
            scales.Insert(0.3f, CelebrationMotion.ScaleTo(spinButton, 1.2f, 0.16f));
            scales.Insert(0.4f, CelebrationMotion.ScaleTo(spinButton, 1f, 0.08f));
            fades.Insert(0.3f, CelebrationMotion.FadeTo(spinButton, 0.16f, 1f));
        }

        // the intro lasts to the spin button's settle also when the template lacks it
        scales.Insert(0f, new Tween(Object, INTRO_SECONDS - INTRO_DELAY));
        mainFlow = new TweenFlow { OnComplete = _ => OnIntroEnded() };
        mainFlow.Insert(INTRO_DELAY, scales);
        mainFlow.Insert(INTRO_DELAY, fades);
        mainFlow.Play();
        m_RibonStrechEffectTween = CelebrationMotion.Stretch(ribbon);
    }

    protected override void OnDestroyed()
    {
        if (m_CloseButton != null)
        {
            m_CloseButton.Clicked -= OnCloseClicked;
        }

        m_RibonStrechEffectTween?.CompleteNow();
        m_RibonStrechEffectTween?.Destroy();
        if (ribbon != null)
        {
            Engine.Tweens().StopAll(ribbon);
        }

        Engine.Tweens().StopAll(Object);
        RaiseComplete();
    }

    private void OnIntroEnded()
    {
        if (introEnded || closing)
        {
            return;
        }

        introEnded = true;
        if (m_CloseButton != null)
        {
            m_CloseButton.Clicked += OnCloseClicked;
        }

        if (IsAutoSpin && ShouldAutoCloseOnAutoSpin)
        {
            StartRoutine(Tools.waitRoutine(AutoSpinCloseDelay, onClose));
        }
    }

    private void OnCloseClicked(UiButton _) => onClose();

    private void RaiseComplete()
    {
        var complete = m_onComplete;
        m_onComplete = null;
        complete?.Invoke();
    }
}
