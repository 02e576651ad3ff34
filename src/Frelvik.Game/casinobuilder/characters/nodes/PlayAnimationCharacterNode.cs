/*
 * Forwards a trigger name to the characters manager on flow entry, then calls its one output
 * without waiting for the animation.
 */
namespace Frelvik.Game.CasinoBuilder.Characters.Nodes;

/// <summary>Fires the character's animator trigger <see cref="animation"/>; continues at once.</summary>
public sealed class PlayAnimationCharacterNode : CharacterStoryNode
{
    public string animation { get; set; } = string.Empty;

    protected override void RegisterPorts()
    {
        // Created before the input because the input's handler captures it to pass the flow on.
        var output = AddFlowOutput(string.Empty);
        AddFlowInput(string.Empty, flow =>
        {
            Characters?.PlayAnimation(characterName, animation);
            output.Call(flow);
        });
    }
}
