using System.Numerics;
using Frelvik.Game.CasinoBuilder.Story;

namespace Frelvik.Game.CasinoBuilder.Characters.Nodes;

/// <summary>A node kind older graphs may still hold: it passes the flow on at once and moves no one ("Target" is not read).</summary>
public sealed class CasinoCharacterWalkTo : StorySequenceNode
{
    protected override void RegisterPorts()
    {
        AddValueInput<Vector3>("Target");
        var output = AddFlowOutput(string.Empty);
        AddFlowInput(string.Empty, output.Call);
    }
}
