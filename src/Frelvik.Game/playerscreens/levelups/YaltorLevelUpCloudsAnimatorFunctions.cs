/*
 * Passes two named animation events on to code: at creation it registers its methods with the
 * Animator on the same object, and at destruction it removes them. The end event runs
 * OnAnimationEndAction, through which YaltorLevelUpCloudsScreen learns that the next tap may close
 * it; the sound event plays the fireworks clip if one is set.
 */
using Frelvik.Game.UI.Sound;
using Frelvik.Platform.Animation;
using Frelvik.Platform.Audio;
using Frelvik.Platform.Core;

namespace Frelvik.Game.PlayerScreens.LevelUps;

/// <summary>Beside the Yaltor cloud animator: its events "OnAnimationEnd" and "PlaySoundEffect" reach the screen and the fireworks sound.</summary>
public sealed class YaltorLevelUpCloudsAnimatorFunctions : Component
{
    public const string END_EVENT = "OnAnimationEnd";
    public const string SOUND_EVENT = "PlaySoundEffect";

    private Animator? animator;

    public SoundClip? fireWorksSoundEffect { get; set; }

    public Action? OnAnimationEndAction { get; set; }

    public void OnAnimationEnd() => OnAnimationEndAction?.Invoke();

    public void PlaySoundEffect()
    {
        if (fireWorksSoundEffect != null)
        {
            SoundManager.instance?.playEffect(fireWorksSoundEffect);
        }
    }

    protected override void OnCreated()
    {
        // With no Animator on this object nothing is registered, and neither event arrives.
        animator = Object.Get<Animator>();
        animator?.AddEventHandler(END_EVENT, OnAnimationEnd);
        animator?.AddEventHandler(SOUND_EVENT, PlaySoundEffect);
    }

    protected override void OnDestroyed()
    {
        animator?.RemoveEventHandler(END_EVENT, OnAnimationEnd);
        animator?.RemoveEventHandler(SOUND_EVENT, PlaySoundEffect);
    }
}
