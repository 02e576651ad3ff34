using Frelvik.Platform.Audio;
using Frelvik.Platform.Core;
using Frelvik.Platform.Hosting;
using Frelvik.Platform.Rendering;
using Frelvik.Platform.Video;

namespace Frelvik.Platform.Tests.Video;

/// <summary>
/// A headless host with recording audio, the video backend a test picks (recording unless given),
/// a temp folder for clip files and the log lines written.
/// </summary>
internal sealed class VideoRig : IDisposable
{
    public VideoRig(IVideoBackend? backend = null)
    {
        Host.Engine.Log.LineLogged += Log.Add;
        AudioService.Install(Host.Engine, Audio);
        Backend = backend ?? Recorder;
        VideoService.Install(Host.Engine, Backend);
    }

    public HeadlessHost Host { get; } = new();

    public RecordingVideoBackend Recorder { get; } = new();

    public IVideoBackend Backend { get; }

    public RecordingAudioBackend Audio { get; } = new();

    public TempFolder Files { get; } = new();

    public List<LogEntry> Log { get; } = [];

    public IEnumerable<string> Errors => Log.Where(l => l.Level == LogLevel.Error).Select(l => l.Text);

    public RecordingStreamedTextures Textures => (RecordingStreamedTextures)Host.Engine.StreamedTextures;

    /// <summary>A file of <paramref name="bytes"/> in the temp folder (some bytes, so it counts as a clip headless).</summary>
    public string File(string name, byte[]? bytes = null)
    {
        var path = Files.File(name);
        System.IO.File.WriteAllBytes(path, bytes ?? [0, 0, 0, 24]);
        return path;
    }

    /// <summary>A started player of <paramref name="path"/> with its ends counted in <paramref name="ends"/>.</summary>
    public VideoPlayer Player(string path, List<VideoPlayer> ends)
    {
        var player = new SceneObject("Video").Add(new VideoPlayer { Path = path });
        player.Ended += ends.Add;
        Host.RunFrames(1);
        return player;
    }

    /// <summary>
    /// Runs frames until <paramref name="condition"/> holds, giving a decoder on its own threads a
    /// moment between frames; fails after <paramref name="maxFrames"/> frames.
    /// </summary>
    public int RunUntilDecoded(Func<bool> condition, int maxFrames = 20_000)
    {
        for (var frames = 0; frames < maxFrames; frames++)
        {
            if (condition())
            {
                return frames;
            }

            Host.RunFrames(1);
            Thread.Sleep(1);
        }

        throw new TimeoutException($"Condition not met within {maxFrames} frames.");
    }

    public void Dispose()
    {
        Host.Dispose();
        Backend.Dispose();
        Files.Dispose();
    }
}
