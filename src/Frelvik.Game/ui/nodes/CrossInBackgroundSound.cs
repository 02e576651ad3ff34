using Frelvik.Game.UI.Sound;
using Frelvik.Platform.Audio;
using Frelvik.Platform.Graphs;

namespace Frelvik.Game.UI.Nodes;

/// <summary>
/// On "In": cross-fades from the spin sound to "Audio" as the music (over 0.05 s), then "Out" with
/// the same flow.
/// </summary>
public sealed class CrossInBackgroundSound : FlowNode
{
    protected override void RegisterPorts()
    {
        var audio = AddValueInput<SoundClip>("Audio");
        var output = AddFlowOutput("Out");
        AddFlowInput("In", flow =>
        {
            SoundManager.sharedManager.crossInBackgroundMusic(audio.value);
            output.Call(flow);
        });
    }
}
