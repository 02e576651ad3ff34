namespace Frelvik.Platform.Audio;

/// <summary>
/// A set of groups with named float parameters exposed to the game. An exposed volume parameter
/// is the level in decibels of one group, so the game can set "Volume" without knowing which group
/// it attenuates. Made by <see cref="AudioService.CreateMixer"/>; loop thread only.
/// </summary>
public sealed class SoundMixer
{
    private readonly List<SoundMixerGroup> groups = [];
    private readonly Dictionary<string, SoundMixerGroup> exposedVolumes = new(StringComparer.Ordinal);

    internal SoundMixer(AudioService service, string name)
    {
        Service = service;
        Name = name;
    }

    public string Name { get; }

    public IReadOnlyList<SoundMixerGroup> Groups => groups;

    internal AudioService Service { get; }

    /// <summary>Adds a group at 0 dB.</summary>
    public SoundMixerGroup CreateGroup(string name)
    {
        ArgumentException.ThrowIfNullOrWhiteSpace(name);
        var group = new SoundMixerGroup(this, name);
        groups.Add(group);
        return group;
    }

    /// <summary>Exposes the level of <paramref name="group"/> as the parameter <paramref name="parameter"/>.</summary>
    public void ExposeVolume(string parameter, SoundMixerGroup group)
    {
        ArgumentException.ThrowIfNullOrWhiteSpace(parameter);
        ArgumentNullException.ThrowIfNull(group);
        if (group.Mixer != this)
        {
            throw new ArgumentException($"Group '{group}' belongs to another mixer than '{Name}'.", nameof(group));
        }

        exposedVolumes[parameter] = group;
    }

    /// <summary>Sets an exposed parameter (a level in decibels); an unknown name is logged and changes nothing.</summary>
    public bool SetFloat(string parameter, float value)
    {
        if (!exposedVolumes.TryGetValue(parameter, out var group))
        {
            Service.Engine.Log.Error($"Mixer '{Name}' has no exposed parameter '{parameter}'.");
            return false;
        }

        group.VolumeDb = value;
        return true;
    }

    /// <summary>Reads an exposed parameter; false (and 0) when the name is not exposed.</summary>
    public bool TryGetFloat(string parameter, out float value)
    {
        var found = exposedVolumes.TryGetValue(parameter, out var group);
        value = found ? group!.VolumeDb : 0f;
        return found;
    }

    public override string ToString() => Name;
}
