using Frelvik.Platform.Core;

namespace Frelvik.Platform.Audio.Synthesis;

/// <summary>
/// The game's own sounds, synthesized in managed code (additive tones with envelopes, a little
/// detune, filtered noise; 44.1 kHz mono 16-bit) the first time they are asked for and kept in
/// memory for the rest of the run. The same on every machine: all randomness is seeded. Thread-safe.
/// </summary>
public static partial class BuiltInSounds
{
    private static readonly Lazy<IReadOnlyList<SoundClip>> Cache = new(Synthesize);

    /// <summary>Every built-in clip, named by <see cref="SoundKeys"/>, in <see cref="SoundKeys.All"/> order.</summary>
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

    /// <summary>Makes the whole set afresh (the cache calls this once).</summary>
    internal static IReadOnlyList<SoundClip> Synthesize()
    {
        var clips = new List<SoundClip>
        {
            UiClick(), ButtonTap(), ChimeSmall(), ChimeBig(), ReelSpinLoop(),
        };
        for (var reel = 1; reel <= SoundKeys.ReelCount; reel++)
        {
            clips.Add(ReelStop(reel));
        }

        clips.AddRange([Coin(), CoinShower(), WinSmall(), WinBig(), LevelUp(), Deny(), CascadePuff()]);
        for (var variant = 1; variant <= SoundKeys.GemClinkCount; variant++)
        {
            clips.Add(GemClink(variant));
        }

        return clips;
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
