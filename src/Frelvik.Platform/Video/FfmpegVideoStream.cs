using System.Collections.Concurrent;
using System.Diagnostics;
using Frelvik.Platform.Audio;

namespace Frelvik.Platform.Video;

/// <summary>
/// One clip decoded by the ffmpeg programs on a thread of its own: the probe first, then the
/// pictures into a short queue that the loop thread takes from (the decoder blocks on a full
/// queue, so it runs only as far ahead as <see cref="FfmpegVideoBackend.FramesAhead"/>) and the
/// sound beside them. Disposing it ends the programs it started.
/// </summary>
internal sealed partial class FfmpegVideoStream : IVideoStream
{
    private readonly FfmpegVideoBackend backend;
    private readonly string input;
    private readonly string fileName;
    private readonly long startFrame;
    private readonly BlockingCollection<VideoFrame> frames;
    private readonly ConcurrentBag<byte[]> spare = [];
    private readonly CancellationTokenSource cancel = new();
    private readonly List<Process> started = [];
    private VideoFrame? waiting;
    private volatile VideoInfo? info;
    private volatile VideoFailure? failure;
    private volatile SoundClip? sound;
    private volatile bool soundPending = true;

    private FfmpegVideoStream(FfmpegVideoBackend backend, string path, long startFrame)
    {
        this.backend = backend;
        this.startFrame = startFrame;
        fileName = Path.GetFileName(path);

        // Always a local file by its full path: never read as an option, a protocol or a device.
        input = "file:" + Path.GetFullPath(path);
        frames = new BlockingCollection<VideoFrame>(Math.Max(1, backend.FramesAhead));
    }

    public VideoInfo? Info => info;

    public VideoFailure? Failure => failure;

    public bool SoundPending => soundPending && failure is null;

    public SoundClip? Sound => sound;

    public bool FrameReady => waiting is not null || frames.Count > 0;

    public bool Finished => waiting is null && frames.IsCompleted;

    public bool CutShort => false;

    public static FfmpegVideoStream Start(FfmpegVideoBackend backend, string path, long startFrame)
    {
        var stream = new FfmpegVideoStream(backend, path, startFrame);
        backend.Opened(stream);
        var probe = stream.Launch(backend.Ffprobe, ProbeArguments(stream.input));
        if (probe is null)
        {
            stream.frames.CompleteAdding();
            return stream;
        }

        _ = Task.Factory.StartNew(() => stream.Decode(probe), CancellationToken.None, TaskCreationOptions.LongRunning, TaskScheduler.Default);
        return stream;
    }

    public bool TryTake(long upToFrame, out VideoFrame frame)
    {
        frame = default;
        if (waiting is null)
        {
            if (!frames.TryTake(out var next))
            {
                return false;
            }

            waiting = next;
        }

        if (waiting.Value.Index > upToFrame)
        {
            return false;
        }

        frame = waiting.Value;
        waiting = null;
        return true;
    }

    public void Return(VideoFrame frame)
    {
        if (frame.Pixels is { } pixels && spare.Count <= backend.FramesAhead)
        {
            spare.Add(pixels);
        }
    }

    public void Dispose()
    {
        if (cancel.IsCancellationRequested)
        {
            return;
        }

        cancel.Cancel();
        lock (started)
        {
            foreach (var process in started)
            {
                EndProcess(process);
            }
        }

        backend.Closed(this);
    }

    private static void EndProcess(Process process)
    {
        try
        {
            if (!process.HasExited)
            {
                process.Kill(entireProcessTree: true);
            }
        }
        catch (Exception ex) when (ex is InvalidOperationException or System.ComponentModel.Win32Exception or NotSupportedException)
        {
            // It ended on its own meanwhile.
        }
    }
}
