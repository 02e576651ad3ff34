using Frelvik.Game.UI.Helpers;
using Frelvik.Game.UI.Screens;
using Frelvik.Platform.Core;
using Frelvik.Platform.Particles;
using Frelvik.Platform.Rendering;
using Frelvik.Platform.Tweens;
using Frelvik.Platform.Ui;

namespace Frelvik.Game.Machines.Screens.BonusWins;

/// <summary>
/// The product's look of the bonus-win screen: the score, the coin and the close button pop in over
/// a stretching ribbon and pop out when <see cref="WinBonusScreen"/> starts closing. The screen's
/// logic stays with <see cref="WinBonusScreen"/>; this answers the back key first (it comes first on
/// the template): during the intro it completes the intro, afterwards it presses close.
/// </summary>
public sealed class FVWinBonusScreen : Component, IBackButtonListener
{
    /// <summary>Seconds the intro waits before the items pop in.</summary>
    public const float INTRO_DELAY = 0.4f;

    /// <summary>Seconds an item takes to show and to hide.</summary>
    public const float ITEM_SECONDS = 0.2f;

    /// <summary>Seconds the particles under the fade container take to vanish on close.</summary>
    public const float PARTICLE_FADE_SECONDS = 0.4f;

    private bool subscribed;

    public UiButton? m_CloseButton { get; set; }

    public TextLabel? scoreText { get; set; }

    public SceneObject? coin { get; set; }

    public SceneObject? ribbon { get; set; }

    public UiButton? backgroundButton { get; set; }

    public SceneObject? particleSystemContainerToFadeOnClose { get; set; }

    public Screen? screen { get; private set; }

    public WinBonusScreen? winBonusScreen { get; private set; }

    public TweenFlow? mainFlow { get; private set; }

    public TweenChain? m_RibonStrechEffectTween { get; private set; }

    public TweenFlow? m_DissapearanceTweenFlow { get; private set; }

    /// <summary>Plays the pop-in of the score, the coin and the close button.</summary>
    public void playIntroAnimation()
    {
        var scales = new TweenFlow();
        var fades = new TweenFlow();
        CelebrationMotion.Pop(scales, fades, scoreText?.Object, 0f, 1f, ITEM_SECONDS, 1f);
        CelebrationMotion.Pop(scales, fades, coin, 0f, 1f, ITEM_SECONDS, 1f);
        if (m_CloseButton != null)
        {
            scales.Insert(0.1f, CelebrationMotion.ScaleTo(m_CloseButton.Object, 1.2f, 0.16f));
            scales.Insert(0.2f, CelebrationMotion.ScaleTo(m_CloseButton.Object, 1f, 0.08f));
            fades.Insert(0.1f, CelebrationMotion.FadeTo(m_CloseButton.Object, 0.16f, 1f));
        }

        mainFlow = new TweenFlow();
        mainFlow.Insert(INTRO_DELAY, scales);
        mainFlow.Insert(INTRO_DELAY, fades);
        mainFlow.Play();
        m_RibonStrechEffectTween = CelebrationMotion.Stretch(ribbon);
    }

    /// <summary>The bonus-win screen starts closing: the items pop out and the particles fade.</summary>
    public void onStartClosing()
    {
        m_RibonStrechEffectTween?.CompleteNow();
        var exit = new TweenFlow();
        var fades = new TweenFlow();
        CelebrationMotion.Pop(exit, fades, scoreText?.Object, 0f, 0f, ITEM_SECONDS, 0f);
        CelebrationMotion.Pop(exit, fades, coin, 0f, 0f, ITEM_SECONDS, 0f);
        CelebrationMotion.Pop(exit, fades, m_CloseButton?.Object, 0.1f, 0f, ITEM_SECONDS, 0f);
        exit.Insert(0f, fades);
        m_DissapearanceTweenFlow = exit;
        exit.Play();
        FadeOutAllParticles();
    }

    /// <summary>Fades every particle system under the fade container to transparent.</summary>
    public void FadeOutAllParticles()
    {
        foreach (var particles in particleSystemContainerToFadeOnClose?.GetAllInChildren<ParticleSystem>(includeInactive: true) ?? [])
        {
            particles.Fade(PARTICLE_FADE_SECONDS, 0f).Play();
        }
    }

    /// <summary>Completes the screen's grow and the intro at once.</summary>
    public void onBackgroundClick()
    {
        screen?.ScaleInTween?.CompleteNow();
        mainFlow?.CompleteNow();
    }

    public void onBackButtonPress()
    {
        if (backgroundButton is { Object.ActiveSelf: true })
        {
            onBackgroundClick();
        }
        else if (m_CloseButton is { IsActiveAndEnabled: true })
        {
            m_CloseButton.SimulateClick();
        }
        else
        {
            winBonusScreen?.Close();
        }
    }

    protected override void OnCreated()
    {
        CelebrationMotion.Hide(scoreText?.Object);
        CelebrationMotion.Hide(coin);
        CelebrationMotion.Hide(m_CloseButton?.Object);
    }

    protected override void OnStart()
    {
        screen = Object.Get<Screen>();
        winBonusScreen = Object.Get<WinBonusScreen>();
        if (winBonusScreen != null)
        {
            winBonusScreen.onStartClosing += onStartClosing;
            subscribed = true;
        }

        if (m_CloseButton != null)
        {
            m_CloseButton.Enabled = true;
            m_CloseButton.Object.SetActive(true);
        }

        playIntroAnimation();
    }

    protected override void OnDestroyed()
    {
        if (subscribed && winBonusScreen != null)
        {
            winBonusScreen.onStartClosing -= onStartClosing;
        }

        m_RibonStrechEffectTween?.CompleteNow();
        m_RibonStrechEffectTween?.Destroy();
        if (ribbon != null)
        {
            Engine.Tweens().StopAll(ribbon);
        }

        m_DissapearanceTweenFlow?.CompleteNow();
        Engine.Tweens().StopAll(Object);
    }
}
