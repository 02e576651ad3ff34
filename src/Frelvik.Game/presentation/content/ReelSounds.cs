using Frelvik.Game.Presentation.Cascade;
using Frelvik.Platform.Audio;
using Frelvik.Platform.Audio.Synthesis;
using SYMBOLS = Frelvik.Game.SpinEngine.Odds.OddsData.SYMBOLS;

namespace Frelvik.Game.Presentation.Content;

/// <summary>
/// The reels' sound names, registered in the audio library as copies of the built-in synthesized
/// reel sounds, so every machine tag finds them under their bare names: the spin loop, the reel
/// stops (both spellings, lookups being case-sensitive), each symbol value's stop sounds, the
/// huge-symbol split and the cascade machines' collapse and landing sounds.
/// </summary>
public static class ReelSounds
{
    public const string REEL_SPIN_SOUND = "reel_spin_sound";
    public const string REEL_STOP_SOUND = "reelstopsound1";
    public const string HUGE_SYMBOL_SOUND = "hugesymbol_sound";

    /// <summary>Stop sounds registered per symbol value ("{value}_stopped_sound_1" …).</summary>
    public const int STOP_SOUNDS_PER_SYMBOL = 5;

    /// <summary>Every name and the built-in clip it copies.</summary>
    public static IEnumerable<(string Name, string BuiltIn)> Aliases()
    {
        yield return (REEL_SPIN_SOUND, SoundKeys.ReelSpinLoop);
        yield return (REEL_STOP_SOUND, SoundKeys.ReelStop(1));
        for (var i = 1; i <= 3; i++)
        {
            yield return ($"reelStopSound{i}", SoundKeys.ReelStop(i));
        }

        yield return (HUGE_SYMBOL_SOUND, SoundKeys.ReelStop(1));

        // Cascade machines: the collapse puff and one landing clink per hit-sound variant.
        yield return (CascadeSounds.CollapseSound, SoundKeys.CascadePuff);
        for (var n = 0; n < SoundKeys.GemClinkCount; n++)
        {
            yield return (CascadeSounds.HitSoundName(n), SoundKeys.GemClink(n + 1));
        }

        // The n-th stop of a value in a spin rings a step higher, up to the highest thud.
        foreach (var symbol in Enum.GetValues<SYMBOLS>())
        {
            for (var n = 1; n <= STOP_SOUNDS_PER_SYMBOL; n++)
            {
                yield return (StoppedSound(symbol, n), SoundKeys.ReelStop(Math.Min(SoundKeys.ReelCount, n + 2)));
            }
        }
    }

    /// <summary>"{value}_stopped_sound_{n}", the value's name in lower case.</summary>
    public static string StoppedSound(SYMBOLS symbol, int n) => $"{symbol.ToString().ToLowerInvariant()}_stopped_sound_{n}";

    /// <summary>Registers the reels' names (the built-in clips first when the library lacks them); a name already registered is kept.</summary>
    public static void Register(SoundLibrary library)
    {
        ArgumentNullException.ThrowIfNull(library);
        BuiltInSounds.EnsureRegistered(library);

        foreach (var (name, builtIn) in Aliases())
        {
            if (!library.Contains(name) && library.TryGet(builtIn, out var clip))
            {
                library.Register(clip.Named(name));
            }
        }
    }
}
