namespace Frelvik.Game.CasinoBuilder.Story.Nodes;

/// <summary>Zooms the casino camera to "ZoomScale" and continues when the zoom is over (at once when already there).</summary>
public sealed class ZoomCasinoCamera : StorySequenceNode
{
    protected override void RegisterPorts()
    {
        var zoom = AddValueInput<float>("ZoomScale");
        zoom.DefaultValue = 1f;
        var output = AddFlowOutput(string.Empty);
        AddFlowInput(string.Empty, flow =>
        {
            if (CasinoView is not { } view)
            {
                output.Call(flow);
                return;
            }

            view.ZoomCamera(zoom.value, ContinueLater(flow, output));
        });
    }
}
