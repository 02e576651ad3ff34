using Frelvik.Game.Machines.Screens.Jackpots;
using Frelvik.Platform.Audio;
using Frelvik.Platform.Audio.Synthesis;
using Frelvik.Platform.Core;

namespace Frelvik.Game.Lobbies.Collect;

/// <summary>The collect wheel's sounds, registered in the audio library as copies of built-in synthesized clips.</summary>
public static class CollectWheelSounds
{
    public const string SPIN = "collect_wheel_spin";
    public const string STOP = "collect_wheel_stop";
    public const string MUSIC = "collect_wheel_music";

    /// <summary>Every name and the built-in clip it copies.</summary>
    public static IEnumerable<(string Name, string BuiltIn)> Aliases()
    {
        yield return (SPIN, SoundKeys.ReelSpinLoop);
        yield return (STOP, SoundKeys.ChimeBig);
        yield return (MUSIC, SoundKeys.WinSmall);
        yield return (FVProgressiveBonusWinScreen.WIN_SOUND, SoundKeys.CoinShower);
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

    /// <summary>The clip of a name, or none.</summary>
    public static SoundClip? Clip(Engine engine, string name) =>
        AudioService.Of(engine).Clips.TryGet(name, out var clip) ? clip : null;
}
