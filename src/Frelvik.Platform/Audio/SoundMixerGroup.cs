namespace Frelvik.Platform.Audio;

/// <summary>
/// A channel of a <see cref="SoundMixer"/> that sources are routed to (<see cref="SoundSource.Output"/>).
/// Its level in decibels scales every source routed to it; a change reaches the playing voices at once.
/// Loop thread only.
/// </summary>
public sealed class SoundMixerGroup
{
    private float volumeDb;

    internal SoundMixerGroup(SoundMixer mixer, string name)
    {
        Mixer = mixer;
        Name = name;
    }

    /// <summary>The mixer this group belongs to.</summary>
    public SoundMixer Mixer { get; }

    public string Name { get; }

    /// <summary>Level in decibels: 0 leaves sources as they are, <see cref="Decibels.Silence"/> (-80) or lower silences them.</summary>
    public float VolumeDb
    {
        get => volumeDb;
        set
        {
            if (volumeDb.Equals(value))
            {
                return;
            }

            volumeDb = value;
            Mixer.Service.RefreshVolumes();
        }
    }

    /// <summary>The linear gain of <see cref="VolumeDb"/>.</summary>
    public float Gain => Decibels.ToGain(volumeDb);

    public override string ToString() => $"{Mixer.Name}/{Name}";
}
