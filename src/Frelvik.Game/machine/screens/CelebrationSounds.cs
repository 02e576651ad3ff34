using Frelvik.Game.UI.Sound;

namespace Frelvik.Game.Machines.Screens;

/// <summary>What every win celebration does with the machine's music: the spin sound fades out under the win sound, and back in after the close.</summary>
internal static class CelebrationSounds
{
    public const float SPIN_SOUND_OUT_SECONDS = 2f;
    public const float SPIN_SOUND_IN_SECONDS = 1f;

    /// <summary>The spin sound fades out and <paramref name="winSound"/> of the machine tag plays once.</summary>
    public static void Open(string? tag, string winSound)
    {
        if (SoundManager.instance is not { } sounds)
        {
            return;
        }

        sounds.stopSpinSound(SPIN_SOUND_OUT_SECONDS);
        sounds.playEffect(winSound, tag ?? string.Empty);
    }

    /// <summary>The spin sound fades back in.</summary>
    public static void Closed() => SoundManager.instance?.playSpinSound(SPIN_SOUND_IN_SECONDS);
}
