namespace Frelvik.Game.UI.Nodes;

/// <summary>The tween value of the flow as a long.</summary>
public sealed class GetTweenValueLong : GetTweenValue<long>
{
}
