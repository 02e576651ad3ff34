using Frelvik.Platform.Audio;
using Frelvik.Platform.Audio.Synthesis;
using Frelvik.Platform.Core;

namespace Frelvik.Game.Machines.Art;

/// <summary>The sack screens' and the mystery box's sounds, copies of built-in synthesized clips.</summary>
public static class SackSounds
{
    public const string BACKGROUND = "flying_sack_background_sound";
    public const string THRUST = "flying_sack_thrust_sound";
    public const string PRESSED = "flying_sack_pressed_sound";
    public const string WIN = "flying_sack_win_sound";
    public const string MUSIC = "flying_sack_music";
    public const string MYSTERY_BOX_OPEN = "mystery_box_open_sound";

    /// <summary>Every name and the built-in clip it copies.</summary>
    public static IEnumerable<(string Name, string BuiltIn)> Aliases()
    {
        yield return (BACKGROUND, SoundKeys.ReelSpinLoop);
        yield return (THRUST, SoundKeys.ReelSpinLoop);
        yield return (PRESSED, SoundKeys.Coin);
        yield return (WIN, SoundKeys.CoinShower);
        yield return (MUSIC, SoundKeys.ChimeSmall);
        yield return (MYSTERY_BOX_OPEN, SoundKeys.ChimeBig);
    }

    /// <summary>Registers the names (the built-in clips first when the library lacks them); a name already registered is kept.</summary>
    public static void Register(Engine engine)
    {
        ArgumentNullException.ThrowIfNull(engine);
        var library = BuiltInSounds.EnsureRegistered(AudioService.Of(engine).Clips);

        foreach (var (name, builtIn) in Aliases())
        {
            if (!library.Contains(name) && library.TryGet(builtIn, out var clip))
            {
                library.Register(clip.Named(name));
            }
        }
    }

    /// <summary>The clip of a name, null when it is not registered.</summary>
    public static SoundClip? Clip(Engine engine, string name)
    {
        ArgumentNullException.ThrowIfNull(engine);
        return AudioService.Of(engine).Clips.TryGet(name, out var clip) ? clip : null;
    }
}
