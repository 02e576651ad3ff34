using Frelvik.Game.Content;
using Frelvik.Game.UI.Sound;
using Frelvik.Platform.Audio;
using Frelvik.Platform.Audio.Synthesis;
using Frelvik.Platform.Core;

namespace Frelvik.Game.Bonuses.MegaBall;

/// <summary>The pin board's three clips (a short tick for a peg, raised a step per peg, the cannon's puff, the chest's chime), copies of built-in synthesized clips kept in the audio library under their names.</summary>
public static class MegaBallSounds
{
    public const string PEG = "megaball_peg";
    public const string CANNON = "megaball_cannon";
    public const string CHEST = "megaball_chest";

    /// <summary>Every name and the built-in synthesized clip it copies.</summary>
    public static IEnumerable<(string Name, string BuiltIn)> Aliases()
    {
        yield return (PEG, SoundKeys.UiClick);
        yield return (CANNON, SoundKeys.CascadePuff);
        yield return (CHEST, SoundKeys.WinSmall);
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

    /// <summary>Plays the named clip at <paramref name="pitch"/> on a source of its own, removed when it ends; nothing for an empty name or without a sound manager.</summary>
    public static void Play(Component owner, string? clip, float pitch)
    {
        ArgumentNullException.ThrowIfNull(owner);
        if (clip is not { Length: > 0 } name || SoundManager.instance is not { } sound)
        {
            return;
        }

        var tag = owner.Object.GetInParents<AbstractBonus>()?.resourceRequestTag ?? string.Empty;
        var found = AudioService.Of(owner.Engine).Clips.TryGet(name, out var built)
            ? built
            : ResourceManager.Slot.ValueOrNull?.LoadSound(name, tag, false);
        if (found is null)
        {
            return;
        }

        sound.playEffectFromClipAndDestroySourceOnEnd(found, pitch);
    }
}
