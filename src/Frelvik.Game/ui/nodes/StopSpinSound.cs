using Frelvik.Game.UI.Sound;
using Frelvik.Platform.Graphs;

namespace Frelvik.Game.UI.Nodes;

/// <summary>On "In": fades the spin sound out over 2 s and pauses it, then "Out" with the same flow.</summary>
public sealed class StopSpinSound : FlowNode
{
    protected override void RegisterPorts()
    {
        var output = AddFlowOutput("Out");
        AddFlowInput("In", flow =>
        {
            SoundManager.sharedManager.stopSpinSound();
            output.Call(flow);
        });
    }
}
