using System.Collections;
using Frelvik.Game.Content;
using Frelvik.Game.UI.Screens;
using Frelvik.Game.UI.Sound;
using Frelvik.Platform.Animation;
using Frelvik.Platform.Audio;
using Frelvik.Platform.Core;
using Frelvik.Platform.Ui;

namespace Frelvik.Game.Skins.Durmast.Machines;

/// <summary>
/// The flow the Durmast win and jackpot panels share, owned by the panel: on start the collect
/// button and the screen's close are bound, the spin sound gives way to the panel's own and the
/// intro's skip timer runs (and, when asked, a collect by itself during auto-spin); a collect within
/// the intro only ends it; the close shares the win when asked, stops the coin sound and closes the
/// screen (or, without one, the panel). Loop thread only.
/// </summary>
internal sealed class DurmastPanelFlow(Component owner, Action collect)
{
    private UiButton? boundButton;

    public bool Closing { get; private set; }

    public bool Skippable { get; private set; }

    public Routine? SkipTimer { get; private set; }

    public Screen? Screen { get; private set; }

    /// <summary>Binds the panel and starts its sounds and timers (see the type).</summary>
    public void Start(UiButton? collectButton, string appearSound, string resourceTag, float minimumSkipTime, bool autoCollect, float autoCollectDelay, UiToggle? shareToggle)
    {
        if (collectButton is not null)
        {
            collectButton.Clicked += OnCollectClicked;
            boundButton = collectButton;
        }

        Screen = owner.Object.Get<Screen>();
        Screen?.onClose += ResumeSpinSound;
        SoundManager.instance?.stopSpinSound(2f);
        SoundManager.instance?.playEffect(ResourceManager.Slot.ValueOrNull?.LoadSound(appearSound, resourceTag, false));
        SkipTimer = owner.StartRoutine(SkipAfter(minimumSkipTime));
        if (autoCollect)
        {
            owner.StartRoutine(AutoCollect(autoCollectDelay, shareToggle));
        }
    }

    /// <summary>While the intro runs (the animator not yet in <paramref name="loopState"/> and the skip time not over): ends it and says so.</summary>
    public bool EndIntro(Animator? animator, string loopState)
    {
        if (animator?.IsInState(loopState) == true || Skippable)
        {
            return false;
        }

        animator?.SetTrigger(DurmastSlotsWinScreen.END_ANIMATION_TRIGGER);
        Skippable = true;
        SkipTimer?.Stop();
        return true;
    }

    /// <summary>Closes once: the share at collect, the coin sound stopped, then the screen's close (or the panel's end) calls <paramref name="closed"/>.</summary>
    public void Close(UiToggle? shareToggle, string placement, SoundSource? coinsSound, Action closed)
    {
        if (Closing)
        {
            return;
        }

        Closing = true;
        DurmastWinShare.OnCollect(shareToggle, placement);
        if (coinsSound is not null)
        {
            SoundManager.instance?.StopEffectLooped(coinsSound);
        }

        if (Screen is { IsAlive: true } open)
        {
            open.Close(closed);
        }
        else
        {
            closed();
            owner.Object.Destroy();
        }
    }

    /// <summary>Lets go of the collect button and the screen.</summary>
    public void Release()
    {
        boundButton?.Clicked -= OnCollectClicked;
        boundButton = null;
        if (Screen is not null)
        {
            Screen.onClose -= ResumeSpinSound;
        }
    }

    private static void ResumeSpinSound(Screen closed) => SoundManager.instance?.playSpinSound(1f);

    private IEnumerator SkipAfter(float seconds)
    {
        yield return Wait.Seconds(seconds);
        Skippable = true;
    }

    private IEnumerator AutoCollect(float delay, UiToggle? shareToggle)
    {
        yield return Wait.Seconds(delay);
        if (shareToggle is { IsActiveAndEnabled: true, IsOn: true })
        {
            shareToggle.SetOn(false, notify: false);
        }

        collect();
    }

    private void OnCollectClicked(UiButton button) => collect();
}
