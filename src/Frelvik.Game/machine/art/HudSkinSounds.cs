using Frelvik.Game.Machines.Hud.WinBox;
using Frelvik.Platform.Audio;
using Frelvik.Platform.Audio.Synthesis;

namespace Frelvik.Game.Machines.Art;

/// <summary>
/// The product HUD's sound names, registered in the audio library as copies of built-in synthesized
/// clips so every machine tag finds them under their bare names: the win box's counter loop and its
/// end, and the spin button's quick-spin and hold sounds.
/// </summary>
public static class HudSkinSounds
{
    public const string QUICK_SPIN_ON_SOUND = "quickspin_on_sound";
    public const string QUICK_SPIN_OFF_SOUND = "quickspin_off_sound";
    public const string AUTO_SPIN_ANTICIPATION_SOUND = "autospin_anticipation_sound";

    /// <summary>Every name and the built-in clip it copies.</summary>
    public static IEnumerable<(string Name, string BuiltIn)> Aliases()
    {
        yield return (FVMachineGUIWinBoxComponent.COUNTER_SOUND, SoundKeys.Coin);
        yield return (FVMachineGUIWinBoxComponent.COUNTER_END_SOUND, SoundKeys.ChimeSmall);
        yield return (QUICK_SPIN_ON_SOUND, SoundKeys.ChimeSmall);
        yield return (QUICK_SPIN_OFF_SOUND, SoundKeys.UiClick);
        yield return (AUTO_SPIN_ANTICIPATION_SOUND, SoundKeys.WinSmall);
    }

    /// <summary>Registers the names (the built-in clips first when the library lacks them); a name already registered is kept.</summary>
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

    /// <summary>The registered clip of that name, or null.</summary>
    public static SoundClip? Clip(SoundLibrary library, string name)
    {
        ArgumentNullException.ThrowIfNull(library);
        return library.TryGet(name, out var clip) ? clip : null;
    }
}
