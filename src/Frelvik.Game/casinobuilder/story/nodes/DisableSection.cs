namespace Frelvik.Game.CasinoBuilder.Story.Nodes;

/// <summary>Closes the section <see cref="sectionID"/>; continues at once, also when the world has no such section.</summary>
public sealed class DisableSection : StorySequenceNode
{
    /// <summary>The section's id.</summary>
    public string sectionID { get; set; } = string.Empty;

    public override string name => DefaultName + "(" + sectionID + ")";

    protected override void RegisterPorts()
    {
        var output = AddFlowOutput(string.Empty);
        AddFlowInput(string.Empty, flow =>
        {
            CasinoView?.getSectionById(sectionID)?.disableSection();
            output.Call(flow);
        });
    }
}
