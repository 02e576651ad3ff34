namespace Frelvik.Platform.Audio;

/// <summary>
/// A piece of sound: mono 16-bit PCM at a sample rate, with a name the game looks it up by.
/// Immutable once made, so one clip may be shared by any number of sources, engines and threads.
/// A clip made <see cref="Later"/> makes its samples the first time they are read (its first play,
/// or a look at its length), once, on whichever thread reads them.
/// </summary>
public sealed class SoundClip
{
    /// <summary>The rate of every clip the game makes itself.</summary>
    public const int DefaultSampleRate = 44100;

    private readonly Pcm pcm;

    /// <summary>Makes a clip from a copy of <paramref name="pcm"/> (mono, one 16-bit sample per frame).</summary>
    public SoundClip(string name, ReadOnlySpan<short> pcm, int sampleRate = DefaultSampleRate)
        : this(name, new Pcm(pcm.ToArray()), sampleRate)
    {
    }

    // Shares the samples of a clip: they never change once made.
    private SoundClip(string name, Pcm pcm, int sampleRate)
    {
        ArgumentException.ThrowIfNullOrWhiteSpace(name);
        ArgumentOutOfRangeException.ThrowIfNegativeOrZero(sampleRate);
        Name = name;
        SampleRate = sampleRate;
        this.pcm = pcm;
    }

    public string Name { get; }

    public int SampleRate { get; }

    /// <summary>Number of samples (frames: the clip is mono).</summary>
    public int SampleCount => pcm.Samples.Length;

    /// <summary>Length in seconds at pitch 1.</summary>
    public float Length => (float)pcm.Samples.Length / SampleRate;

    public ReadOnlySpan<short> Samples => pcm.Samples;

    // The samples themselves, for a clip made of another one's (never changed).
    internal short[] SampleArray => pcm.Samples;

    /// <summary>Whether the samples exist yet (a clip made <see cref="Later"/> makes them when first read).</summary>
    public bool IsMade => pcm.IsMade;

    /// <summary>
    /// A clip whose samples <paramref name="make"/> gives the first time they are read, not now: a
    /// sound nobody plays costs no synthesis and no memory.
    /// </summary>
    public static SoundClip Later(string name, Func<short[]> make, int sampleRate = DefaultSampleRate)
    {
        ArgumentNullException.ThrowIfNull(make);
        return new(name, new Pcm(make), sampleRate);
    }

    /// <summary>
    /// This clip under another name, sharing its samples instead of copying them (the game names
    /// one built-in sound under many machines' and bonuses' names).
    /// </summary>
    public SoundClip Named(string name) => new(name, pcm, SampleRate);

    /// <summary>This clip's samples under another name played at <paramref name="sampleRate"/> (higher or lower), shared as by <see cref="Named(string)"/>.</summary>
    public SoundClip Named(string name, int sampleRate) => new(name, pcm, sampleRate);

    public override string ToString() => $"{Name} ({Length:0.###} s)";

    /// <summary>Samples, given or made once when first read; shared by a clip and its names.</summary>
    private sealed class Pcm
    {
        private readonly Lazy<short[]> samples;

        public Pcm(short[] given) => samples = new Lazy<short[]>(given);

        public Pcm(Func<short[]> make) => samples = new Lazy<short[]>(() => make() ?? [], LazyThreadSafetyMode.ExecutionAndPublication);

        public short[] Samples => samples.Value;

        public bool IsMade => samples.IsValueCreated;
    }
}
