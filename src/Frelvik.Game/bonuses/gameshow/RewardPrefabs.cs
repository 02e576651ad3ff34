using Frelvik.Platform.Core;

namespace Frelvik.Game.Bonuses.GameShow;

/// <summary>One prize tier's markers: the big one behind the open door and the small one left in the row of passed doors.</summary>
public readonly record struct RewardPrefabs(SceneObject? big, SceneObject? small);
