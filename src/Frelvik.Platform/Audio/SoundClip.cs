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

    public string Name { get; }

    public int SampleRate { get; }

    /// <summary>Number of samples (frames: the clip is mono).</summary>
    public int SampleCount => samples.Length;

    /// <summary>Length in seconds at pitch 1.</summary>
    public float Length => (float)samples.Length / SampleRate;

    public ReadOnlySpan<short> Samples => samples;

    public override string ToString() => $"{Name} ({Length:0.###} s)";
}
