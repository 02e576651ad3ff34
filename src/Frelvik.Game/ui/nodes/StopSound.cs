using Frelvik.Game.UI.Sound;
using Frelvik.Platform.Audio;
using Frelvik.Platform.Graphs;

namespace Frelvik.Game.UI.Nodes;

/// <summary>
/// On "In": stops and removes the source "Audio Source" gives (usually a <see cref="PlaySound"/>'s),
/// when it gives one, then "Out" with the same flow.
/// </summary>
public sealed class StopSound : FlowNode
{
    protected override void RegisterPorts()
    {
        var source = AddValueInput<SoundSource>("Audio Source");
        var output = AddFlowOutput("Out");
        AddFlowInput("In", flow =>
        {
            if (source.value is { } playing)
            {
                SoundManager.sharedManager.StopEffect(playing);
            }

            output.Call(flow);
        });
    }
}
