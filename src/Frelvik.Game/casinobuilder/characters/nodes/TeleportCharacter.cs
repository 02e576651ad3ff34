using System.Numerics;

namespace Frelvik.Game.CasinoBuilder.Characters.Nodes;

/// <summary>Puts the character at <see cref="position"/> at once; continues at once.</summary>
public sealed class TeleportCharacter : CharacterStoryNode
{
    public Vector3 position { get; set; }

    protected override void RegisterPorts()
    {
        var output = AddFlowOutput(string.Empty);
        AddFlowInput(string.Empty, flow =>
        {
            Characters?.TeleportCharacter(characterName, position);
            output.Call(flow);
        });
    }
}
