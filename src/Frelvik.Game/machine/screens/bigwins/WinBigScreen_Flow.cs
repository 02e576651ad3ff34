using Frelvik.Game.SpinEngine.Wins;
using Frelvik.Game.UI.Sound;
using Frelvik.Platform.Particles;
using Frelvik.Platform.Tweens;

namespace Frelvik.Game.Machines.Screens.BigWins;

public sealed partial class WinBigScreen
{
    /// <summary>Plays the change sound, starts the animator's transition, pauses the loop and lets the ruby rain fall.</summary>
    public void changeToMega()
    {
        PlayOnce(changeToMegaSound);
        isInTransition = true;
        bigWinAnimator?.SetTrigger(TRANSITION_TRIGGER);
        audioSource?.Pause();
        if (rubyRain is { IsAlive: true } rain)
        {
            rain.SetActive(true);
            rain.Get<ParticleSystem>()?.Play();
        }

        // Without an animator nothing would ever end the transition.
        if (bigWinAnimator == null)
        {
            OnMegaWinAnimationComplete();
        }
    }

    /// <summary>Raised by the transition animation halfway: the amount turns red.</summary>
    public void OnMiddleOfChangeFromBigWinToMegaWin()
    {
        m_WinAmountLayer?.Color = MegaAmountColor;
    }

    /// <summary>Raised by the transition animation at its end: fireworks, the loop a little higher, the second count.</summary>
    public void OnMegaWinAnimationComplete()
    {
        if (!isInTransition)
        {
            return;
        }

        isInTransition = false;
        PlayFireworks();
        if (audioSource is { IsAlive: true } loop)
        {
            loop.Pitch += 0.1f;
            loop.Resume();
        }

        MegaWinAmountTween = new Tween(this, SECOND_COUNT_SECONDS) { Ease = Ease.Linear, OnComplete = _ => OnSecondCountEnd() }
            .Add(new FloatProperty(nameof(displayedWinProp), _winAmount));
        MegaWinAmountTween.Play();
    }

    /// <summary>Stops both rains and lets them fall out on their own, off the screen.</summary>
    public void StopRainSystems()
    {
        Detach(rubyRain);
        Detach(fallingCoinsEffect);
    }

    /// <summary>
    /// The close button: ignored in the transition; once the count is complete it closes (the loop
    /// released, the spin sound back); before that it completes the running count.
    /// </summary>
    public void onClose()
    {
        if (isInTransition)
        {
            return;
        }

        audioSource?.Stop();
        if (isAnimationComplete)
        {
            bigWinAmountTween?.Destroy();
            MegaWinAmountTween?.Destroy();
            StopRainSystems();
            ReleaseSound();
            if (screen is { IsAlive: true, isClosing: false } open)
            {
                SoundManager.instance?.playSpinSound(1f);
                open.Close(() => RaiseClosed());
            }
            else if (screen == null)
            {
                SoundManager.instance?.playSpinSound(1f);
                RaiseClosed();
                Object.Destroy();
            }

            return;
        }

        if (bigWinAmountTween is { State: MotionState.Idle or MotionState.Running } first)
        {
            first.CompleteNow();
        }
        else if (MegaWinAmountTween is { State: MotionState.Idle or MotionState.Running } second)
        {
            second.CompleteNow();
        }
    }

    private void OnFirstCountEnd()
    {
        if (_bigWinType == BIG_WIN_TYPE.BIG_WIN)
        {
            if (rubyRain is { IsAlive: true } rain)
            {
                rain.Destroy();
            }

            rubyRain = null;
            Complete();
            return;
        }

        changeToMega();
    }

    private void OnSecondCountEnd()
    {
        Complete();
        PlayFireworks();
    }

    private void Complete()
    {
        isAnimationComplete = true;
        displayedWinProp = _winAmount;
        audioSource?.Stop();
        StopRainSystems();
    }

    private void PlayFireworks()
    {
        leftTopFirework?.Get<ParticleSystem>()?.Play();
        rightTopFirework?.Get<ParticleSystem>()?.Play();
        PlayOnce(fireworkSound);
    }

    private void RaiseClosed()
    {
        var action = onScreenClose;
        onScreenClose = null;
        action?.Invoke();
    }

    private void ReleaseSound()
    {
        if (audioSource is { IsAlive: true } loop && SoundManager.instance != null)
        {
            SoundManager.instance.StopEffect(loop);
        }

        audioSource = null;
    }

    private static void Detach(Frelvik.Platform.Core.SceneObject? rain)
    {
        if (rain is not { IsAlive: true } || rain.Get<ParticleSystem>() is not { } particles)
        {
            return;
        }

        particles.DetachAndFinish();
    }
}
