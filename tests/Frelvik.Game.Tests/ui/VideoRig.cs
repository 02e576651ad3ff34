using System.Numerics;
using Frelvik.Game.Content;
using Frelvik.Game.Kernel.Registry;
using Frelvik.Platform.Core;
using Frelvik.Platform.Rendering;
using Frelvik.Platform.Video;

namespace Frelvik.Game.Tests.UI;

/// <summary>
/// The toolkit rig with the recording video backend, a main camera over the 1920 × 1080 screen, a
/// resource manager whose media folder is a fresh temp folder, and the engine's error lines kept.
/// <see cref="Clip"/> writes a stand-in file where the game looks for a video and gives it a length.
/// </summary>
internal sealed class VideoRig : IDisposable
{
    private readonly GameServicesScope services = GameServices.Scope();
    private readonly string folder = Path.Combine(Path.GetTempPath(), "frelvik-video-" + Guid.NewGuid().ToString("N"));

    public VideoRig()
    {
        Toolkit = new ToolkitRig();
        Backend = new RecordingVideoBackend();
        VideoService.Install(Toolkit.Engine, Backend);
        services.Install(ResourceManager.Slot, new ResourceManager(Path.Combine(AppContext.BaseDirectory, "resources"), Path.Combine(folder, "media")));
        Toolkit.Engine.Log.LineLogged += entry =>
        {
            if (entry.Level >= LogLevel.Error)
            {
                Errors.Add(entry.Text);
            }
        };
        new SceneObject("Camera").Add(new Camera { IsMain = true, NativeResolution = new Vector2(1920f, 1080f) });
    }

    public ToolkitRig Toolkit { get; }

    public Engine Engine => Toolkit.Engine;

    public RecordingVideoBackend Backend { get; }

    public List<string> Errors { get; } = [];

    /// <summary>Writes a non-empty stand-in for the video of the tag and records it as a clip of that length and size.</summary>
    public string Clip(string requestTag, string videoName, double seconds, int width = 320, int height = 180)
    {
        var path = ResourceManager.GetVideoFilePath(requestTag, videoName)!;
        Directory.CreateDirectory(Path.GetDirectoryName(path)!);
        File.WriteAllBytes(path, [0, 0, 0, 24]);
        Backend.SetClip(path, seconds, width: width, height: height);
        return path;
    }

    public void Dispose()
    {
        Toolkit.Dispose();
        services.Dispose();
        if (Directory.Exists(folder))
        {
            Directory.Delete(folder, recursive: true);
        }
    }
}
