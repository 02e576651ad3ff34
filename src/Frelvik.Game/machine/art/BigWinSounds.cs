using Frelvik.Platform.Audio;
using Frelvik.Platform.Audio.Synthesis;
using Frelvik.Platform.Core;

namespace Frelvik.Game.Machines.Art;

/// <summary>
/// The big-win screens' sounds, registered in the audio library as copies of built-in synthesized
/// clips so every machine tag finds them under their bare names.
/// </summary>
public static class BigWinSounds
{
    public const string BIG_WIN_SOUND = "bigwin_sound";
    public const string MEGA_WIN_SOUND = "megawin_sound";
    public const string ULTRA_WIN_SOUND = "ultrawin_sound";

    /// <summary>Every name and the built-in clip it copies.</summary>
    public static IEnumerable<(string Name, string BuiltIn)> Aliases()
    {
        yield return (BIG_WIN_SOUND, SoundKeys.WinBig);
        yield return (MEGA_WIN_SOUND, SoundKeys.CoinShower);
        yield return (ULTRA_WIN_SOUND, SoundKeys.LevelUp);
        yield return (BigWinTemplates.ULTRA_ENTRANCE, SoundKeys.ChimeBig);
        yield return (BigWinTemplates.ULTRA_COIN_RISE, SoundKeys.Coin);
        yield return (BigWinTemplates.ULTRA_WOOSH, SoundKeys.UiClick);
        yield return (BigWinTemplates.ULTRA_DING, SoundKeys.ChimeSmall);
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
}
