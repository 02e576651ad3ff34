using Frelvik.Game.CasinoBuilder.Story;

namespace Frelvik.Game.CasinoBuilder.Characters.Nodes;

/// <summary>A node kind older graphs may still hold: it has no ports and does nothing.</summary>
public sealed class CasinoCharacterPlayAnimation : StorySequenceNode
{
    protected override void RegisterPorts()
    {
    }
}
