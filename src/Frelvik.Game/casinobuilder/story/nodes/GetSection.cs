namespace Frelvik.Game.CasinoBuilder.Story.Nodes;

/// <summary>Pure value node: the world view'\''s section <see cref="sectionID"/>, none when it has none.</summary>
public sealed class GetSection : StorySequenceNode
{
    /// <summary>The section's id.</summary>
    public string sectionID { get; set; } = string.Empty;

    protected override void RegisterPorts() => AddValueOutput<World.CasinoSection?>("Section", () => CasinoView?.getSectionById(sectionID));
}
