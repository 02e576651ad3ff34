using Frelvik.Platform.Core;

namespace Frelvik.Game.UI.Nodes;

/// <summary>The tween target of the flow as a scene object (the transform a position or scale tween moves).</summary>
public sealed class GetTweenTargetSceneObject : GetTweenTarget<SceneObject>
{
}
