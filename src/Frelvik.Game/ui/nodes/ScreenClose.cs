using Frelvik.Game.UI.Screens;
using Frelvik.Platform.Graphs;

namespace Frelvik.Game.UI.Nodes;

/// <summary>
/// Lets a graph wait for a screen to close without closing it. On "In": subscribes to the close of
/// "Screen", then calls "Out" at once; when that screen closes, "On Close" continues the flow that
/// entered. Each entry waits on its own and is answered once, so two entries for one screen call
/// "On Close" twice. Without a screen (none given, or already destroyed) the entry is logged and
/// only "Out" is called. Stopping the graph drops the waits that are still open.
/// </summary>
public sealed class ScreenClose : FlowNode
{
    private readonly List<(Screen Screen, Action<Screen> Handler)> waiting = [];

    /// <summary>Data carried with the node for its graph's authors; the ports do not use it.</summary>
    public object? m_Data { get; set; }

    protected override void RegisterPorts()
    {
        var screen = AddValueInput<Screen>("Screen");
        var output = AddFlowOutput("Out");
        var onClose = AddFlowOutput("On Close");
        AddFlowInput("In", flow =>
        {
            if (screen.value is { IsAlive: true } target)
            {
                WaitFor(target, flow, onClose);
            }
            else
            {
                LogWarning("no screen to wait for; the flow goes on without \"On Close\"");
            }

            output.Call(flow);
        });
    }

    protected override void OnGraphStopped()
    {
        foreach (var (screen, handler) in waiting)
        {
            screen.onClose -= handler;
        }

        waiting.Clear();
    }

    protected override bool HasPendingWork => waiting.Exists(w => w.Screen.IsAlive);

    // A copy waits for nothing until it is entered.
    protected override void OnCloned(FlowNode original) => waiting.Clear();

    private void WaitFor(Screen target, Flow flow, FlowOutput onClose)
    {
        Action<Screen>? handler = null;
        handler = closed =>
        {
            closed.onClose -= handler;
            waiting.RemoveAll(w => w.Handler == handler);
            onClose.Call(flow);
        };
        waiting.Add((target, handler));
        target.onClose += handler;
    }
}
