namespace Frelvik.Game.UI.Nodes;

/// <summary>The tween value of the flow as a bool.</summary>
public sealed class GetTweenValueBool : GetTweenValue<bool>
{
}
