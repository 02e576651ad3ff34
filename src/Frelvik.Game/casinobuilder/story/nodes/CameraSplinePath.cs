namespace Frelvik.Game.CasinoBuilder.Story.Nodes;

/// <summary>
/// Moves the casino camera along the path file <see cref="pathName"/> in <see cref="movementTime"/>
/// seconds (straight segments with <see cref="useStraightLines"/>) and continues when the camera has
/// finished the path (a missing path is logged by the world view and finishes at once).
/// </summary>
public sealed class CameraSplinePath : StorySequenceNode
{
    public string pathName { get; set; } = string.Empty;

    public bool useStraightLines { get; set; }

    public float movementTime { get; set; } = 1f;

    protected override void RegisterPorts()
    {
        var output = AddFlowOutput(string.Empty);
        AddFlowInput(string.Empty, flow =>
        {
            if (CasinoView is not { } view)
            {
                output.Call(flow);
                return;
            }

            view.splineCameraPath(pathName, movementTime, useStraightLines, ContinueLater(flow, output));
        });
    }
}
