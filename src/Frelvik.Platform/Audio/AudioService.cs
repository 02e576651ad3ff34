using System.Runtime.CompilerServices;
using Frelvik.Platform.Core;

namespace Frelvik.Platform.Audio;

/// <summary>
/// The audio of one <see cref="Engine"/>: its clip library, listener, mixers, one-shots and the
/// playback state of every source, driving one <see cref="IAudioBackend"/>. The host installs it
/// at start-up with the backend of its kind (<see cref="RecordingAudioBackend"/> headless, the
/// device backend in the window); it then ticks in <see cref="FramePhase.LateUpdate"/>, where
/// sounds advance and finished ones are cleaned up. Sound time is unscaled real time times pitch.
/// Loop thread only.
/// </summary>
public sealed partial class AudioService : IFrameSystem, IDisposable
{
    private static readonly ConditionalWeakTable<Engine, AudioService> Installed = [];

    private readonly List<AudioPlayback> live = [];
    private readonly List<SoundMixer> mixers = [];
    private int lastVoiceId;

    private AudioService(Engine engine, IAudioBackend backend)
    {
        Engine = engine;
        Backend = backend;
        Clips = new SoundLibrary(engine.Log);
        Listener = new SoundListener(this);
    }

    public Engine Engine { get; }

    public IAudioBackend Backend { get; }

    public SoundLibrary Clips { get; }

    public SoundListener Listener { get; }

    public IReadOnlyList<SoundMixer> Mixers => mixers;

    /// <summary>
    /// Installs the audio of <paramref name="engine"/> on <paramref name="backend"/>, which it then
    /// owns (disposed with the service). Throws when the engine has audio already.
    /// </summary>
    public static AudioService Install(Engine engine, IAudioBackend backend)
    {
        ArgumentNullException.ThrowIfNull(engine);
        ArgumentNullException.ThrowIfNull(backend);
        engine.AssertLoopThread();
        var service = new AudioService(engine, backend);
        if (!Installed.TryAdd(engine, service))
        {
            throw new InvalidOperationException("This engine has an audio service already.");
        }

        engine.AddSystem(FramePhase.LateUpdate, service);
        return service;
    }

    /// <summary>Whether the host installed audio on <paramref name="engine"/> (a window tool's sound device, say).</summary>
    public static bool IsInstalled(Engine engine)
    {
        ArgumentNullException.ThrowIfNull(engine);
        return Installed.TryGetValue(engine, out _);
    }

    /// <summary>
    /// The audio of <paramref name="engine"/>. An engine whose host installed none gets a silent
    /// one, with a warning, so sounds still run their course.
    /// </summary>
    public static AudioService Of(Engine engine)
    {
        ArgumentNullException.ThrowIfNull(engine);
        if (Installed.TryGetValue(engine, out var service))
        {
            return service;
        }

        engine.Log.Warning("No audio service was installed on this engine: sounds play silently.");
        return Install(engine, new SilentAudioBackend());
    }

    /// <summary>Adds a mixer; its groups start at 0 dB.</summary>
    public SoundMixer CreateMixer(string name)
    {
        ArgumentException.ThrowIfNullOrWhiteSpace(name);
        var mixer = new SoundMixer(this, name);
        mixers.Add(mixer);
        return mixer;
    }

    /// <summary>Stops every voice, releases the backend and takes the service off its engine.</summary>
    public void Dispose()
    {
        foreach (var playback in live.ToArray())
        {
            Stop(playback);
        }

        Engine.RemoveSystem(FramePhase.LateUpdate, this);
        Installed.Remove(Engine);
        Backend.Dispose();
    }
}
