using Frelvik.Game.UI.Sound;
using Frelvik.Platform.Audio;
using Frelvik.Platform.Graphs;

namespace Frelvik.Game.UI.Nodes;

/// <summary>
/// On "In": plays "Audio" at "Pitch" on a new source of the sound manager's, then "Out" with the
/// same flow. "Audio Source" gives the source of the last play, kept until something stops it.
/// An unset "Pitch" reads 1 (the clip's own pitch).
/// </summary>
public sealed class PlaySoundWithPitch : FlowNode
{
    /// <summary>The source started by the last entry; null before the first.</summary>
    public SoundSource? sound { get; private set; }

    protected override void RegisterPorts()
    {
        var audio = AddValueInput<SoundClip>("Audio");
        var pitch = AddValueInput<float>("Pitch");
        pitch.DefaultValue = 1f;
        var output = AddFlowOutput("Out");
        AddFlowInput("In", flow =>
        {
            sound = SoundManager.sharedManager.playEffectFromClip(audio.value, pitch.value);
            output.Call(flow);
        });
        AddValueOutput("Audio Source", () => sound);
    }

    // A copy starts with no source of its own.
    protected override void OnCloned(FlowNode original) => sound = null;
}
