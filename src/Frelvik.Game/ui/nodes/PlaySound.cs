using Frelvik.Game.UI.Sound;
using Frelvik.Platform.Audio;
using Frelvik.Platform.Graphs;

namespace Frelvik.Game.UI.Nodes;

/// <summary>
/// On "In": plays "Audio" at pitch 1 on a new source of the sound manager's, then "Out" with the
/// same flow. "Audio Source" gives the source of the last play; the source stays on the manager's
/// object after its clip ends until a <see cref="StopSound"/> (or other code) stops it.
/// </summary>
public sealed class PlaySound : FlowNode
{
    /// <summary>The source started by the last entry; null before the first.</summary>
    public SoundSource? sound { get; private set; }

    protected override void RegisterPorts()
    {
        var audio = AddValueInput<SoundClip>("Audio");
        var output = AddFlowOutput("Out");
        AddFlowInput("In", flow =>
        {
            sound = SoundManager.sharedManager.playEffectFromClip(audio.value);
            output.Call(flow);
        });
        AddValueOutput("Audio Source", () => sound);
    }

    // A copy starts with no source of its own.
    protected override void OnCloned(FlowNode original) => sound = null;
}
