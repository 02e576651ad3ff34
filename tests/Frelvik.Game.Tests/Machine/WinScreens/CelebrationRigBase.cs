using Frelvik.Game.Kernel.Logging;
using Frelvik.Game.Tests.UI;
using Frelvik.Platform.Core;
using Frelvik.Platform.Hosting;

namespace Frelvik.Game.Tests.Machines.WinScreens;

/// <summary>What the celebration rigs share: a toolkit host stepping fixed frames, the templates the rig registers, and a machine object to open the screens under.</summary>
internal abstract class CelebrationRigBase : IDisposable
{
    private readonly double frame;

    protected CelebrationRigBase(double frame, Action<Engine>? register)
    {
        this.frame = frame;
        Toolkit = new ToolkitRig(frame);
        register?.Invoke(Engine);
        Machine = new SceneObject("Machine");
    }

    public HeadlessHost Host => Toolkit.Host;

    public Engine Engine => Toolkit.Engine;

    public SceneObject Machine { get; }

    public IEnumerable<string> Errors => Toolkit.Lines.Where(l => l.Type == LogType.Error).Select(l => l.Message);

    protected ToolkitRig Toolkit { get; }

    /// <summary>Runs frames for about <paramref name="seconds"/> seconds.</summary>
    public void Run(double seconds) => Host.RunFrames((int)Math.Round(seconds / frame));

    public void Dispose() => Toolkit.Dispose();
}
