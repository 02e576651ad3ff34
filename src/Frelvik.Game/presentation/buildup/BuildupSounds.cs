using Frelvik.Platform.Audio;
using Frelvik.Platform.Audio.Synthesis;

namespace Frelvik.Game.Presentation.Buildup;

/// <summary>
/// The build-up sounds "scatter_build_up_1" … "scatter_build_up_{MAX_STAGES}", registered in the
/// audio library as copies of the built-in small chime, each stage two semitones above the last
/// (the samples replayed at a higher rate), so the tension rises reel by reel.
/// </summary>
public static class BuildupSounds
{
    public const string SOUND_PREFIX = "scatter_build_up_";

    /// <summary>The stages that get a sound; a machine configured for more plays its highest.</summary>
    public const int MAX_STAGES = 6;

    /// <summary>Semitones between two stages.</summary>
    public const int STAGE_STEP = 2;

    public static string SoundOf(int stage) => SOUND_PREFIX + stage.ToString(System.Globalization.CultureInfo.InvariantCulture);

    /// <summary>Registers the names (the built-in clips first when the library lacks them); names already there are kept.</summary>
    public static void Register(SoundLibrary library)
    {
        ArgumentNullException.ThrowIfNull(library);
        BuiltInSounds.EnsureRegistered(library);

        if (!library.TryGet(SoundKeys.ChimeSmall, out var chime))
        {
            return;
        }

        for (var stage = 1; stage <= MAX_STAGES; stage++)
        {
            var name = SoundOf(stage);
            if (!library.Contains(name))
            {
                var rate = (int)Math.Round(chime.SampleRate * Math.Pow(2.0, (stage - 1) * STAGE_STEP / 12.0));
                library.Register(chime.Named(name, rate));
            }
        }
    }
}
