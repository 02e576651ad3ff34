/*
 * Hands a look-at request to the characters manager when the flow enters, then passes that same
 * flow to its single output.
 */
using System.Numerics;

namespace Frelvik.Game.CasinoBuilder.Characters.Nodes;

/// <summary>Turns the character toward <see cref="position"/>; continues at once.</summary>
public sealed class LookAtCharacterNode : CharacterStoryNode
{
    public Vector3 position { get; set; }

    protected override void RegisterPorts()
    {
        var output = AddFlowOutput(string.Empty);
        AddFlowInput(string.Empty, flow =>
        {
            // Without a manager the turn is skipped, but the output is still called.
            Characters?.CharacterLookAt(characterName, position);
            output.Call(flow);
        });
    }
}
