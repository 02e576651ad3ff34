/*
 * Wraps a toolkit rig for the win screen tests: it registers the win templates on the engine
 * first, then makes the bare scene object the screens open under. Disposing it disposes the
 * toolkit and with it the shared host.
 */
using Frelvik.Game.Kernel.Logging;
using Frelvik.Game.Machines.Art;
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

    /// <summary>
    /// The query is lazy, so each enumeration reads the lines logged up to that moment.
    /// </summary>
    public IEnumerable<string> Errors => toolkit.Lines.Where(l => l.Type == LogType.Error).Select(l => l.Message);

    public void Dispose()
    {
        toolkit.Dispose();
    }
}
