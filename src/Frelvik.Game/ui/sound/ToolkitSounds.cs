using Frelvik.Platform.Audio;
using Frelvik.Platform.Audio.Synthesis;

namespace Frelvik.Game.UI.Sound;

/// <summary>The toolkit's sound names, registered in the audio library as copies of built-in synthesized clips.</summary>
public static class ToolkitSounds
{
    public const string COIN_HIT_BALANCE = "Sounds/coin_hit_balance_tune";
    public const string LEVEL_UP = "levelup_sound";
    public const string COLLECT = "collect_sound";

    /// <summary>Registers the toolkit's names (the built-in clips first when the library lacks them).</summary>
    public static void Register(SoundLibrary library)
    {
        ArgumentNullException.ThrowIfNull(library);
        if (!library.Contains(SoundKeys.Coin))
        {
            BuiltInSounds.RegisterAll(library);
        }

        Alias(library, COIN_HIT_BALANCE, SoundKeys.Coin);
        Alias(library, LEVEL_UP, SoundKeys.LevelUp);
        Alias(library, COLLECT, SoundKeys.CoinShower);
    }

    private static void Alias(SoundLibrary library, string name, string builtIn)
    {
        if (!library.Contains(name) && library.TryGet(builtIn, out var clip))
        {
            library.Register(new SoundClip(name, clip.Samples, clip.SampleRate));
        }
    }
}
