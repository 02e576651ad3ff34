namespace Frelvik.Game.CasinoBuilder.Story.Nodes;

/// <summary>Shows the lobby HUD, then continues at once.</summary>
public sealed class ShowGUI : StorySequenceNode
{
    protected override void RegisterPorts()
    {
        var output = AddFlowOutput(string.Empty);
        AddFlowInput(string.Empty, flow =>
        {
            Gui?.ShowGUI();
            output.Call(flow);
        });
    }
}
