namespace Frelvik.Game.UI.Nodes;

/// <summary>The tween value of the flow as an int.</summary>
public sealed class GetTweenValueInt : GetTweenValue<int>
{
}
