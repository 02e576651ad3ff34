using System.Collections;
using Frelvik.Platform.Core;

namespace Frelvik.Platform.Graphs.Nodes;

/// <summary>
/// On "In": waits "Seconds" of scaled time through the engine's routines, then continues the
/// same flow on "Out". Stopping the graph cancels the wait; each entry waits on its own.
/// </summary>
public sealed class WaitSeconds : FlowNode
{
    private ValueInput<float> seconds = null!;
    private FlowOutput output = null!;

    protected override void RegisterPorts()
    {
        seconds = AddValueInput<float>("Seconds");
        seconds.DefaultValue = 1f;
        output = AddFlowOutput("Out");
        AddFlowInput("In", flow =>
        {
            if (StartRoutine(WaitThenContinue(flow, seconds.value)) is null)
            {
                flow.End();
            }
        });
    }

    private IEnumerator WaitThenContinue(Flow flow, float time)
    {
        yield return Wait.Seconds(time);
        output.Call(flow);
    }
}
