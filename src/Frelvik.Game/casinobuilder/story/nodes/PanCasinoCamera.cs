using System.Numerics;

namespace Frelvik.Game.CasinoBuilder.Story.Nodes;

/// <summary>
/// Pans the casino camera to "Target"'s x and y (the camera keeps its depth), at once with
/// <see cref="panInstantly"/>, and continues when the pan is over (in the same step when instant
/// or already there, or when the lobby has no world view).
/// </summary>
public sealed class PanCasinoCamera : StorySequenceNode
{
    public bool panInstantly { get; set; }

    protected override void RegisterPorts()
    {
        var target = AddValueInput<Vector3>("Target");
        var output = AddFlowOutput(string.Empty);
        AddFlowInput(string.Empty, flow =>
        {
            if (CasinoView is not { } view)
            {
                output.Call(flow);
                return;
            }

            var goal = target.value;
            view.PanCamera(new Vector2(goal.X, goal.Y), panInstantly, ContinueLater(flow, output));
        });
    }
}
