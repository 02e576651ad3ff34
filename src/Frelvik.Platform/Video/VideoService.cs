using System.Runtime.CompilerServices;
using Frelvik.Platform.Core;

namespace Frelvik.Platform.Video;

/// <summary>
/// The video decoding of one <see cref="Engine"/>: the backend its players open clips with, and
/// the failures already logged once. The host installs it at start-up (the ffmpeg backend in the
/// window, the recording one in tests); an engine with none gets the recording backend and a
/// warning, so videos still run their recorded course. Loop thread only.
/// </summary>
public sealed class VideoService : IDisposable
{
    private static readonly ConditionalWeakTable<Engine, VideoService> Installed = [];

    private readonly HashSet<string> loggedOnce = new(StringComparer.Ordinal);

    private VideoService(Engine engine, IVideoBackend backend)
    {
        Engine = engine;
        Backend = backend;
    }

    public Engine Engine { get; }

    public IVideoBackend Backend { get; }

    /// <summary>Installs the video decoding of <paramref name="engine"/> on <paramref name="backend"/>, which it then owns. Throws when the engine has one already.</summary>
    public static VideoService Install(Engine engine, IVideoBackend backend)
    {
        ArgumentNullException.ThrowIfNull(engine);
        ArgumentNullException.ThrowIfNull(backend);
        engine.AssertLoopThread();
        var service = new VideoService(engine, backend);
        if (!Installed.TryAdd(engine, service))
        {
            throw new InvalidOperationException("This engine has a video service already.");
        }

        return service;
    }

    /// <summary>Whether the host installed video decoding on <paramref name="engine"/>.</summary>
    public static bool IsInstalled(Engine engine)
    {
        ArgumentNullException.ThrowIfNull(engine);
        return Installed.TryGetValue(engine, out _);
    }

    /// <summary>The video decoding of <paramref name="engine"/>; without one installed, the recording backend (with a warning).</summary>
    public static VideoService Of(Engine engine)
    {
        ArgumentNullException.ThrowIfNull(engine);
        if (Installed.TryGetValue(engine, out var service))
        {
            return service;
        }

        engine.Log.Warning("No video service was installed on this engine: videos are recorded, not decoded.");
        return Install(engine, new RecordingVideoBackend());
    }

    /// <summary>Logs why a clip cannot play: a failure with a once-key only the first time for this engine.</summary>
    public void Report(VideoFailure failure)
    {
        ArgumentNullException.ThrowIfNull(failure);
        if (failure.OnceKey is null || loggedOnce.Add(failure.OnceKey))
        {
            Engine.Log.Error(failure.Message);
        }
    }

    public void Dispose()
    {
        Installed.Remove(Engine);
        Backend.Dispose();
    }
}
