namespace Frelvik.Platform.Video;

/// <summary>
/// Decodes clips with the machine's ffmpeg programs (Debian's <c>ffmpeg</c> package): <c>ffprobe</c>
/// reads a clip's size, rate and length, one <c>ffmpeg</c> writes its pictures as raw RGBA frames to
/// a pipe and another its sound as 16-bit mono PCM. Each program is started directly with its
/// arguments one by one (no shell, no command line to split), the file always named as a local
/// file. Without the programs every clip fails, logged once per engine, and ends at once.
/// </summary>
public sealed class FfmpegVideoBackend : IVideoBackend
{
    private readonly List<FfmpegVideoStream> open = [];

    /// <param name="ffmpeg">The decoder program: a name looked up on the PATH, or a path.</param>
    /// <param name="ffprobe">The probe program, likewise.</param>
    public FfmpegVideoBackend(string ffmpeg = "ffmpeg", string ffprobe = "ffprobe")
    {
        ArgumentException.ThrowIfNullOrWhiteSpace(ffmpeg);
        ArgumentException.ThrowIfNullOrWhiteSpace(ffprobe);
        Ffmpeg = ffmpeg;
        Ffprobe = ffprobe;
    }

    public string Ffmpeg { get; }

    public string Ffprobe { get; }

    /// <summary>Decoded pictures kept ahead of the one shown; the decoder waits when they are all taken up.</summary>
    public int FramesAhead { get; init; } = 6;

    public IVideoStream Open(string path, long startFrame) => FfmpegVideoStream.Start(this, path, startFrame);

    /// <summary>Ends the programs of every clip still open (the game is closing).</summary>
    public void Dispose()
    {
        foreach (var stream in open.ToList())
        {
            stream.Dispose();
        }
    }

    internal void Opened(FfmpegVideoStream stream) => open.Add(stream);

    internal void Closed(FfmpegVideoStream stream) => open.Remove(stream);
}
