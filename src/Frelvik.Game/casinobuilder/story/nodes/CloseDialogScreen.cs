namespace Frelvik.Game.CasinoBuilder.Story.Nodes;

/// <summary>Closes the lobby'\''s character dialog and continues once it has closed (at once when none is open).</summary>
public sealed class CloseDialogScreen : StorySequenceNode
{
    protected override void RegisterPorts()
    {
        var output = AddFlowOutput(string.Empty);
        AddFlowInput(string.Empty, flow =>
        {
            if (Gui is not { } gui)
            {
                output.Call(flow);
                return;
            }

            var next = ContinueLater(flow, output);
            gui.CloseCharacterDialog(next);
        });
    }
}
