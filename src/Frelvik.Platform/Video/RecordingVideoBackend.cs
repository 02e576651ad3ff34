using Frelvik.Platform.Audio;

namespace Frelvik.Platform.Video;

/// <summary>
/// The headless backend: decodes nothing and records every play, stop and end. A clip lasts the
/// length recorded for its path (<see cref="SetClip"/>; a path with none lasts no time at all) on
/// the engine's clock, its frames carry no pixels, and a clip with sound brings a silent clip of
/// its length for the audio service. <see cref="End"/> and <see cref="EndAll"/> cut open clips
/// short, as when a clip is over sooner than expected. Loop thread only.
/// </summary>
public sealed class RecordingVideoBackend : IVideoBackend
{
    private readonly Dictionary<string, VideoInfo> clips = new(StringComparer.Ordinal);
    private readonly List<RecordingVideoStream> open = [];

    public List<VideoCall> Calls { get; } = [];

    /// <summary>The recorded calls of <paramref name="kind"/>, in order.</summary>
    public IEnumerable<VideoCall> Of(VideoCallKind kind) => Calls.Where(c => c.Kind == kind);

    /// <summary>Paths of the clips playing now.</summary>
    public IEnumerable<string> Playing => open.Select(s => s.Path);

    /// <summary>Records the clip at <paramref name="path"/>: <paramref name="length"/> seconds of <paramref name="width"/> × <paramref name="height"/> at <paramref name="framesPerSecond"/>.</summary>
    public void SetClip(string path, double length, bool hasSound = false, int width = 320, int height = 180, double framesPerSecond = 30)
    {
        ArgumentException.ThrowIfNullOrEmpty(path);
        ArgumentOutOfRangeException.ThrowIfNegative(length);
        ArgumentOutOfRangeException.ThrowIfNegativeOrZero(framesPerSecond);
        clips[Path.GetFullPath(path)] = new VideoInfo(width, height, framesPerSecond, (long)Math.Ceiling(length * framesPerSecond), length, hasSound);
    }

    public IVideoStream Open(string path, long startFrame)
    {
        var full = Path.GetFullPath(path);
        var info = clips.TryGetValue(full, out var known) ? known : new VideoInfo(320, 180, 30, 0, 0, false);
        var stream = new RecordingVideoStream(this, path, info, startFrame);
        open.Add(stream);
        Calls.Add(new VideoCall(VideoCallKind.Play, path, startFrame));
        return stream;
    }

    /// <summary>Ends every open clip of <paramref name="path"/> now; answers how many there were.</summary>
    public int End(string path)
    {
        var full = Path.GetFullPath(path);
        var ending = open.Where(s => Path.GetFullPath(s.Path) == full).ToList();
        ending.ForEach(s => s.Cut());
        return ending.Count;
    }

    /// <summary>Ends every open clip now.</summary>
    public void EndAll() => open.ToList().ForEach(s => s.Cut());

    public void Dispose() => open.Clear();

    internal void Closed(RecordingVideoStream stream, long frame)
    {
        if (open.Remove(stream))
        {
            Calls.Add(new VideoCall(stream.Finished ? VideoCallKind.End : VideoCallKind.Stop, stream.Path, frame));
        }
    }

    /// <summary>A recorded clip: every frame up to its count is ready at once.</summary>
    internal sealed class RecordingVideoStream(RecordingVideoBackend owner, string path, VideoInfo info, long startFrame) : IVideoStream
    {
        private long next = startFrame;
        private long end = info.FrameCount;

        public string Path { get; } = path;

        public VideoInfo? Info { get; } = info;

        public VideoFailure? Failure => null;

        public bool SoundPending => false;

        public SoundClip? Sound { get; } = info.HasSound && info.FrameCount > startFrame
            ? new SoundClip("video:" + System.IO.Path.GetFileName(path), new short[(int)Math.Ceiling((info.Length - info.TimeOf(startFrame)) * SoundClip.DefaultSampleRate)])
            : null;

        public bool FrameReady => next < end;

        public bool Finished => next >= end;

        public bool CutShort { get; private set; }

        public bool TryTake(long upToFrame, out VideoFrame frame)
        {
            frame = new VideoFrame(next, null);
            if (next >= end || next > upToFrame)
            {
                return false;
            }

            next++;
            return true;
        }

        public void Return(VideoFrame frame)
        {
        }

        public void Cut()
        {
            end = Math.Min(end, next);
            CutShort = true;
        }

        public void Dispose() => owner.Closed(this, next - 1);
    }
}
