namespace Frelvik.Game.CasinoBuilder.Story.Nodes;

/// <summary>Opens the item found screen through the lobby HUD and continues when that screen has closed.</summary>
public sealed class OpenItemFindScreen : StorySequenceNode
{
    /// <summary>Whether the screen pays coins.</summary>
    public bool enableWin { get; set; }

    /// <summary>The coins it pays.</summary>
    public long winAmount { get; set; }

    /// <summary>The picture of the found item.</summary>
    public string spriteNameOfFoundItem { get; set; } = string.Empty;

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

            gui.openFindScreen(enableWin, winAmount, spriteNameOfFoundItem, ContinueLater(flow, output));
        });
    }
}
