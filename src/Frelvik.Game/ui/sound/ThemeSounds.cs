using Frelvik.Platform.Audio;
using Frelvik.Platform.Audio.Synthesis;

namespace Frelvik.Game.UI.Sound;

/// <summary>
/// A built-in look's own sound names, each registered as a copy of a built-in synthesized clip,
/// and the quiet look-up its pieces use to take them.
/// </summary>
public static class ThemeSounds
{
    /// <summary>
    /// Registers the built-in clips <paramref name="library"/> lacks, then each of
    /// <paramref name="aliases"/> as a copy of its clip (a name already registered is kept); the library.
    /// </summary>
    public static SoundLibrary Register(SoundLibrary library, IEnumerable<(string Name, string Clip)> aliases)
    {
        ArgumentNullException.ThrowIfNull(aliases);
        BuiltInSounds.EnsureRegistered(library);
        foreach (var (name, source) in aliases)
        {
            BuiltInSounds.Alias(library, name, source);
        }

        return library;
    }

    /// <summary>The clip registered as <paramref name="name"/>, or null without a log (the piece then stays silent).</summary>
    public static SoundClip? Clip(SoundLibrary clips, string name)
    {
        ArgumentNullException.ThrowIfNull(clips);
        return clips.TryGet(name, out var clip) ? clip : null;
    }
}
