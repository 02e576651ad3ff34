namespace Frelvik.Game.CasinoBuilder.Story.Nodes;

/// <summary>Hides the lobby HUD, then continues at once.</summary>
public sealed class HideGUI : StorySequenceNode
{
    protected override void RegisterPorts()
    {
        var output = AddFlowOutput(string.Empty);
        AddFlowInput(string.Empty, flow =>
        {
            Gui?.HideGUI();
            output.Call(flow);
        });
    }
}
