namespace Frelvik.Game.CasinoBuilder.Characters.Nodes;

/// <summary>Shows or hides the character (hiding switches its planning off); continues at once.</summary>
public sealed class SetCharacterState : CharacterStoryNode
{
    public bool isEnabled { get; set; }

    protected override void RegisterPorts()
    {
        var output = AddFlowOutput(string.Empty);
        AddFlowInput(string.Empty, flow =>
        {
            Characters?.SetCharacterEnabled(characterName, isEnabled);
            output.Call(flow);
        });
    }
}
