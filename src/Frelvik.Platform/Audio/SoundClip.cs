namespace Frelvik.Platform.Audio;

/// <summary>
/// A piece of sound: mono 16-bit PCM at a sample rate, with a name the game looks it up by.
/// Immutable once made, so one clip may be shared by any number of sources, engines and threads.
/// </summary>
public sealed class SoundClip
{
    /// <summary>The rate of every clip the game makes itself.</summary>
    public const int DefaultSampleRate = 44100;

    private readonly short[] samples;

    /// <summary>Makes a clip from a copy of <paramref name="pcm"/> (mono, one 16-bit sample per frame).</summary>
    public SoundClip(string name, ReadOnlySpan<short> pcm, int sampleRate = DefaultSampleRate)
    {
        ArgumentException.ThrowIfNullOrWhiteSpace(name);
        ArgumentOutOfRangeException.ThrowIfNegativeOrZero(sampleRate);
        Name = name;
        SampleRate = sampleRate;
        samples = pcm.ToArray();
    }

    // Shares the samples of a clip: they never change once made.
    private SoundClip(string name, short[] samples, int sampleRate)
    {
        ArgumentException.ThrowIfNullOrWhiteSpace(name);
        Name = name;
        SampleRate = sampleRate;
        this.samples = samples;
    }

    public string Name { get; }

    public int SampleRate { get; }

    /// <summary>Number of samples (frames: the clip is mono).</summary>
    public int SampleCount => samples.Length;

    /// <summary>Length in seconds at pitch 1.</summary>
    public float Length => (float)samples.Length / SampleRate;

    public ReadOnlySpan<short> Samples => samples;

    /// <summary>
    /// This clip under another name, sharing its samples instead of copying them (the game names
    /// one built-in sound under many machines' and bonuses' names).
    /// </summary>
    public SoundClip Named(string name) => new(name, samples, SampleRate);

    /// <summary>This clip's samples under another name played at <paramref name="sampleRate"/> (higher or lower), shared as by <see cref="Named(string)"/>.</summary>
    public SoundClip Named(string name, int sampleRate)
    {
        ArgumentOutOfRangeException.ThrowIfNegativeOrZero(sampleRate);
        return new(name, samples, sampleRate);
    }

    public override string ToString() => $"{Name} ({Length:0.###} s)";
}
