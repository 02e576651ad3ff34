using System.Numerics;
using Frelvik.Game.Kernel.Logging;
using Frelvik.Game.Presentation.Lines;
using Frelvik.Game.Tests.UI;
using Frelvik.Platform.Audio;
using Frelvik.Platform.Core;
using Frelvik.Platform.Rendering;

namespace Frelvik.Game.Tests.Presentation.Lines;

/// <summary>
/// The toolkit rig with the line drawing's built-in content registered (unless told not to), frames
/// of 1/8 s so tween ends fall on frames exactly, and the engine's log lines kept.
/// </summary>
internal sealed class LineRig : IDisposable
{
    private readonly ToolkitRig toolkit;

    public LineRig(bool registerContent = true, double frameSeconds = 0.125)
    {
        toolkit = new ToolkitRig(frameSeconds);
        toolkit.Engine.Log.LineLogged += entry => EngineLines.Add(entry);
        if (registerContent)
        {
            LineTemplates.Register(toolkit.Engine);
        }
    }

    public Engine Engine => toolkit.Engine;

    public RecordingRenderer Renderer => toolkit.Host.Renderer;

    public RecordingAudioBackend Audio => toolkit.Audio;

    public List<(LogType Type, string Message)> Lines => toolkit.Lines;

    public List<LogEntry> EngineLines { get; } = [];

    public void Run(double seconds) => toolkit.Host.RunFrames((int)Math.Round(seconds / toolkit.Host.FrameSeconds));

    public void RunFrames(int frames = 1) => toolkit.Host.RunFrames(frames);

    /// <summary>The polylines drawn last frame.</summary>
    public IEnumerable<DrawRecord> Polylines => Renderer.LastFrame.Where(r => r.Command is ShapeCommand { Kind: ShapeKind.Polyline });

    public int WooshesPlayed => Audio.Of(AudioCallKind.Start).Count(c => c.Clip == FireBallMovement.WOOSH_SOUND);

    public static void Near(Vector3 expected, Vector3 actual, float tolerance = 0.01f) =>
        Assert.True(Vector3.Distance(expected, actual) <= tolerance, $"expected {expected}, got {actual}");

    public void Dispose() => toolkit.Dispose();
}
