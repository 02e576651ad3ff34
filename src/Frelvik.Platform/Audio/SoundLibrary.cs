using Frelvik.Platform.Core;

namespace Frelvik.Platform.Audio;

/// <summary>
/// The clips of one <see cref="AudioService"/> by name. Registering a name again replaces its clip.
/// Loop thread only.
/// </summary>
public sealed class SoundLibrary
{
    private readonly Dictionary<string, SoundClip> byName = new(StringComparer.Ordinal);
    private readonly List<string> names = [];
    private readonly EngineLog log;

    internal SoundLibrary(EngineLog log) => this.log = log;

    /// <summary>Registered names, in the order they were first registered.</summary>
    public IReadOnlyList<string> Names => names;

    public int Count => names.Count;

    public void Register(SoundClip clip)
    {
        ArgumentNullException.ThrowIfNull(clip);
        if (!byName.ContainsKey(clip.Name))
        {
            names.Add(clip.Name);
        }

        byName[clip.Name] = clip;
    }

    /// <summary>The clip registered as <paramref name="name"/>; logs an error and returns null when there is none.</summary>
    public SoundClip? Get(string name)
    {
        if (TryGet(name, out var clip))
        {
            return clip;
        }

        log.Error($"No sound clip is registered as '{name}'.");
        return null;
    }

    /// <summary>Looks a clip up without logging.</summary>
    public bool TryGet(string name, out SoundClip clip)
    {
        var found = byName.TryGetValue(name ?? string.Empty, out var match);
        clip = match!;
        return found;
    }

    public bool Contains(string name) => byName.ContainsKey(name ?? string.Empty);
}
