using Frelvik.Game.Kernel.Registry;
using Frelvik.Game.Presentation.View;
using Frelvik.Game.SpinEngine.Settings;
using Frelvik.Game.Tests.Presentation.Director;
using Frelvik.Game.Tests.SpinEngine;
using Frelvik.Platform.Core;
using Frelvik.Platform.Hosting;

namespace Frelvik.Game.Tests.Presentation.View;

/// <summary>
/// A machine stage built in code on a headless host stepping 1/120 s a frame: the machine object
/// with one reel per column (window symbols one cell apart), the sound manager over the recording
/// audio backend and a log whose lines are kept. <see cref="Create"/> makes the machine view under
/// it with a <see cref="RecordingLineAnimator"/>.
/// </summary>
internal sealed class ViewRig : IDisposable
{
    public const float Cell = ReelStage.Cell;

    private readonly GameServicesScope services = GameServices.Scope();

    public ViewRig()
    {
        Host = new HeadlessHost(frameSeconds: 1.0 / 120.0);
        Logs = new LogCapture();
        ReelStage.InstallServices(services, Host.Engine);
        Machine = new SceneObject("Machine");
    }

    public HeadlessHost Host { get; }

    public Engine Engine => Host.Engine;

    public LogCapture Logs { get; }

    public SceneObject Machine { get; }

    public RecordingLineAnimator Lines { get; } = new();

    /// <summary>The machine view of <paramref name="settings"/> over reels of the layout's lengths, or null when it is refused.</summary>
    public MachineView? Create(MachineSettings settings)
    {
        var dimensions = settings.GetMachineTableDimensions(Logs.Log);
        Machine.SetActive(false);
        ReelStage.AddReels(Machine, [.. dimensions.reelLengths.Take(dimensions.numOfColumns)]);
        Machine.SetActive(true);
        return MachineView.Create(settings, Machine, 0, (_, _) => Lines);
    }

    public static MachineSettings Machine3x5(Action<MachineSettings>? configure = null) => TestMachines.Make(MachineTableType.TABLE_3X5, configure);

    public void Dispose()
    {
        Host.Dispose();
        Logs.Dispose();
        services.Dispose();
    }
}
