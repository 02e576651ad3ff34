using Frelvik.Game.Content;
using Frelvik.Game.UI.Sound;
using Frelvik.Platform.Audio;

namespace Frelvik.Game.Presentation.Animation;

public sealed partial class SpinAnimator
{
    private SoundClip? reelStopSound;
    private bool reelStopSoundLookedUp;

    /// <summary>The interval within which reels landing together sound once: 0.2 s, at QUICK speed 0.1 s.</summary>
    public float reelStopSoundBlockInterval => e_speedSpin == SPIN_SPEED_SETTINGS.QUICK ? 0.1f : 0.2f;

    // The machine's spin loop on the sound manager's spin source, held in reelSpinSound while it plays.
    private void startReelSpinSound()
    {
        if (SoundManager.instance is not { } sounds)
        {
            return;
        }

        sounds.LoadSpinSound(resourceRequestTag, REEL_SPIN_SOUND);
        sounds.playSpinSound();
        reelSpinSound = sounds.backgroundSource;
    }

    private void stopReelSpinSound()
    {
        if (reelSpinSound is null)
        {
            return;
        }

        reelSpinSound = null;
        SoundManager.instance?.stopSpinSound(k_REEL_SPIN_SOUND_FADE_OUT_DURATION);
    }

    // The machine's stop sound, looked up once; a missing one is logged by the lookup and stays silent.
    private void playReelStopSound()
    {
        if (!reelStopSoundLookedUp)
        {
            reelStopSoundLookedUp = true;
            reelStopSound = ResourceManager.Slot.ValueOrNull?.LoadSound(REEL_STOP_SOUND, resourceRequestTag, false);
        }

        if (reelStopSound is not null)
        {
            SoundManager.instance?.playEffectAndBlockForInterval(reelStopSound, REEL_STOP_SOUND_BLOCK_KEY, reelStopSoundBlockInterval);
        }
    }
}
