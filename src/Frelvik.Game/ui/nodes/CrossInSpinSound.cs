using Frelvik.Game.UI.Sound;
using Frelvik.Platform.Graphs;

namespace Frelvik.Game.UI.Nodes;

/// <summary>
/// On "In": raises the spin sound and lowers the music (which keeps playing, silent) over 1 s,
/// then "Out" with the same flow.
/// </summary>
public sealed class CrossInSpinSound : FlowNode
{
    protected override void RegisterPorts()
    {
        var output = AddFlowOutput("Out");
        AddFlowInput("In", flow =>
        {
            SoundManager.sharedManager.crossInSpinSound();
            output.Call(flow);
        });
    }
}
