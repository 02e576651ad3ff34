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
        BuiltInSounds.EnsureRegistered(library);

        BuiltInSounds.Alias(library, COIN_HIT_BALANCE, SoundKeys.Coin);
        BuiltInSounds.Alias(library, LEVEL_UP, SoundKeys.LevelUp);
        BuiltInSounds.Alias(library, COLLECT, SoundKeys.CoinShower);
    }
}
