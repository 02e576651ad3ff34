using Frelvik.Platform.Core;
using Frelvik.Platform.Graphs;
using Frelvik.Platform.Rendering;

namespace Frelvik.Game.TestScenes;

/// <summary>
/// A node of the coin-drop scene: on "In", writes "Text" into the text label on "Label", then
/// "Out" with the same flow. Without a label the text is dropped (logged) and the flow goes on.
/// </summary>
public sealed class SetLabelText : FlowNode
{
    protected override void RegisterPorts()
    {
        var label = AddValueInput<SceneObject>("Label");
        var text = AddValueInput<string>("Text");
        var output = AddFlowOutput("Out");
        AddFlowInput("In", flow =>
        {
            if (label.value is { IsAlive: true } holder && holder.Get<TextLabel>() is { } shown)
            {
                shown.Text = text.value ?? string.Empty;
            }
            else
            {
                LogWarning("no label to write into");
            }

            output.Call(flow);
        });
    }
}
