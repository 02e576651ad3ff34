using System.Numerics;

namespace Frelvik.Game.CasinoBuilder.Characters.Nodes;

/// <summary>
/// Walks the character to <see cref="position"/> and continues when the walk ends, on arrival or on
/// failure alike (at once for a missing or hidden character, and when there are no characters).
/// Each entry keeps its own flow.
/// </summary>
public sealed class MoveCharacterNode : CharacterStoryNode
{
    public Vector3 position { get; set; }

    protected override void RegisterPorts()
    {
        var output = AddFlowOutput(string.Empty);
        AddFlowInput(string.Empty, flow =>
        {
            if (Characters is not { } characters)
            {
                output.Call(flow);
                return;
            }

            var done = ContinueLater(flow, output);
            characters.MoveCharacter(characterName, position, done, done);
        });
    }
}
