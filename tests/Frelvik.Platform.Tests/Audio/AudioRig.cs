using Frelvik.Platform.Audio;
using Frelvik.Platform.Core;
using Frelvik.Platform.Hosting;

namespace Frelvik.Platform.Tests.Audio;

/// <summary>A headless host with audio on the recording backend, and the log lines it wrote.</summary>
internal sealed class AudioRig : IDisposable
{
    public AudioRig()
    {
        Host.Engine.Log.LineLogged += Log.Add;
        Audio = AudioService.Install(Host.Engine, Recorder);
    }

    public HeadlessHost Host { get; } = new();

    public RecordingAudioBackend Recorder { get; } = new();

    public AudioService Audio { get; }

    public List<LogEntry> Log { get; } = [];

    public IEnumerable<string> Warnings => Log.Where(l => l.Level == LogLevel.Warning).Select(l => l.Text);

    public IEnumerable<string> Errors => Log.Where(l => l.Level == LogLevel.Error).Select(l => l.Text);

    /// <summary>A silent clip of <paramref name="seconds"/> at 44.1 kHz.</summary>
    public static SoundClip Clip(string name, double seconds) =>
        new(name, new short[(int)Math.Round(seconds * SoundClip.DefaultSampleRate)]);

    /// <summary>A new object carrying a source with <paramref name="clip"/>.</summary>
    public static SoundSource Source(SoundClip? clip, bool loop = false, float volume = 1f)
    {
        var source = new SceneObject(clip?.Name ?? "source").Add<SoundSource>();
        source.Clip = clip;
        source.Loop = loop;
        source.Volume = volume;
        return source;
    }

    /// <summary>Runs frames (1/60 s each) until at least <paramref name="seconds"/> of sound time have passed.</summary>
    public void RunSeconds(double seconds) => Host.RunFrames((int)Math.Ceiling(seconds * 60) + 1);

    /// <summary>The backend calls of one kind for one clip.</summary>
    public List<AudioCall> Calls(AudioCallKind kind, string clip) =>
        Recorder.Of(kind).Where(c => c.Clip == clip).ToList();

    public void Dispose() => Host.Dispose();
}
