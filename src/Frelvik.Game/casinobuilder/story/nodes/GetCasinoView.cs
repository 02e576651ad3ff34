namespace Frelvik.Game.CasinoBuilder.Story.Nodes;

/// <summary>Pure value node: the world view of the sequence'\''s owner.</summary>
public sealed class GetCasinoView : StorySequenceNode
{
    protected override void RegisterPorts() => AddValueOutput<World.CasinoView?>("Casino View", () => CasinoView);
}
