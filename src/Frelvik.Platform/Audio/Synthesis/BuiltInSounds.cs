using Frelvik.Platform.Core;

namespace Frelvik.Platform.Audio.Synthesis;

/// <summary>
/// The game's own sounds, synthesized in managed code (additive tones with envelopes, a little
/// detune, filtered noise; 44.1 kHz mono 16-bit), each the first time its samples are read (its
/// first play) and kept in memory for the rest of the run. The same on every machine: all
/// randomness is seeded. Thread-safe.
/// </summary>
public static partial class BuiltInSounds
{
    private static readonly Lazy<IReadOnlyList<SoundClip>> Cache = new(() =>
        [.. Recipes().Select(recipe => SoundClip.Later(recipe.Key, () => recipe.Make().SampleArray))]);

    /// <summary>Every built-in clip, named by <see cref="SoundKeys"/>, in <see cref="SoundKeys.All"/> order; each makes its samples when they are first read.</summary>
    public static IReadOnlyList<SoundClip> All => Cache.Value;

    /// <summary>Registers every built-in clip in <paramref name="library"/> under its key.</summary>
    public static void RegisterAll(SoundLibrary library)
    {
        ArgumentNullException.ThrowIfNull(library);
        foreach (var clip in All)
        {
            library.Register(clip);
        }
    }

    /// <summary>
    /// Registers every built-in clip <paramref name="library"/> lacks, keeping a clip already there
    /// under a built-in key (a machine's own sound of that name wins); the library, for chaining.
    /// </summary>
    public static SoundLibrary EnsureRegistered(SoundLibrary library)
    {
        ArgumentNullException.ThrowIfNull(library);
        foreach (var clip in All)
        {
            if (!library.Contains(clip.Name))
            {
                library.Register(clip);
            }
        }

        return library;
    }

    /// <summary>
    /// Registers the clip found under <paramref name="source"/> again as <paramref name="name"/>; a
    /// name already registered is kept, and nothing is registered when the source is missing.
    /// </summary>
    public static void Alias(SoundLibrary library, string name, string source)
    {
        ArgumentNullException.ThrowIfNull(library);
        if (!library.Contains(name) && library.TryGet(source, out var clip))
        {
            library.Register(clip.Named(name));
        }
    }

    /// <summary>Makes the whole set afresh, every clip's samples at once.</summary>
    internal static IReadOnlyList<SoundClip> Synthesize() => [.. Recipes().Select(recipe => recipe.Make())];

    // Each clip's key and recipe, in SoundKeys.All order.
    private static IEnumerable<(string Key, Func<SoundClip> Make)> Recipes()
    {
        yield return (SoundKeys.UiClick, UiClick);
        yield return (SoundKeys.ButtonTap, ButtonTap);
        yield return (SoundKeys.ChimeSmall, ChimeSmall);
        yield return (SoundKeys.ChimeBig, ChimeBig);
        yield return (SoundKeys.ReelSpinLoop, ReelSpinLoop);
        for (var reel = 1; reel <= SoundKeys.ReelCount; reel++)
        {
            var each = reel;
            yield return (SoundKeys.ReelStop(each), () => ReelStop(each));
        }

        yield return (SoundKeys.Coin, Coin);
        yield return (SoundKeys.CoinShower, CoinShower);
        yield return (SoundKeys.WinSmall, WinSmall);
        yield return (SoundKeys.WinBig, WinBig);
        yield return (SoundKeys.LevelUp, LevelUp);
        yield return (SoundKeys.Deny, Deny);
        yield return (SoundKeys.CascadePuff, CascadePuff);
        for (var variant = 1; variant <= SoundKeys.GemClinkCount; variant++)
        {
            var each = variant;
            yield return (SoundKeys.GemClink(each), () => GemClink(each));
        }
    }

    // Each sound seeds its noise from its key (FNV-1a), so changing one recipe leaves the others as they were.
    private static SeededRandom Noise(string key)
    {
        var hash = 14695981039346656037UL;
        foreach (var c in key)
        {
            hash = (hash ^ c) * 1099511628211UL;
        }

        return new SeededRandom(hash);
    }
}
