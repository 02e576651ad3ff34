using Frelvik.Platform.Audio;
using Frelvik.Platform.Audio.Synthesis;

namespace Frelvik.Game.Presentation.Lines;

/// <summary>The sound names of the line drawing, registered in the audio library as copies of built-in synthesized clips.</summary>
public static class LineSounds
{
    /// <summary>Registers the names (the built-in clips first when the library lacks them); names already there are kept.</summary>
    public static void Register(SoundLibrary library)
    {
        ArgumentNullException.ThrowIfNull(library);
        BuiltInSounds.EnsureRegistered(library);

        BuiltInSounds.Alias(library, FireBallMovement.WOOSH_SOUND, SoundKeys.ButtonTap);
    }
}
