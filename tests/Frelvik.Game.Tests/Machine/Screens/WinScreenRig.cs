using Frelvik.Game.Kernel.Logging;
using Frelvik.Game.Machines.Art;
using Frelvik.Game.Machines.Screens;
using Frelvik.Game.Tests.UI;
using Frelvik.Platform.Core;
using Frelvik.Platform.Hosting;

namespace Frelvik.Game.Tests.Machines.Screens;

/// <summary>A toolkit host with the built-in win templates (or none) and a machine object to open screens under.</summary>
internal sealed class WinScreenRig : IDisposable
{
    public const string TAG = "screenstest";

    private readonly ToolkitRig toolkit = new();

    public WinScreenRig(bool withTemplates = true)
    {
        if (withTemplates)
        {
            WinScreenTemplates.Register(Engine);
        }

        Machine = new SceneObject("Machine");
    }

    public HeadlessHost Host => toolkit.Host;

    public Engine Engine => toolkit.Engine;

    public SceneObject Machine { get; }

    public IEnumerable<string> Errors => toolkit.Lines.Where(l => l.Type == LogType.Error).Select(l => l.Message);

    /// <summary>The open win panel under the machine, if any.</summary>
    public WinPanel? OpenPanel => Machine.GetInChildren<WinPanel>();

    /// <summary>Lets the amount finish counting.</summary>
    public void CountUp() => Host.RunFrames((int)(WinPanel.COUNT_SECONDS / 0.1f) + 2);

    public void Dispose()
    {
        toolkit.Dispose();
    }
}
