namespace Frelvik.Game.CasinoBuilder.Characters.Nodes;

/// <summary>Sets the character's animator flag <see cref="animation"/> to <see cref="state"/>; continues at once.</summary>
public sealed class PlayAnimationCharacterNodeBool : CharacterStoryNode
{
    public string animation { get; set; } = string.Empty;

    public bool state { get; set; }

    protected override void RegisterPorts()
    {
        var output = AddFlowOutput(string.Empty);
        AddFlowInput(string.Empty, flow =>
        {
            Characters?.PlayAnimationBool(characterName, animation, state);
            output.Call(flow);
        });
    }
}
