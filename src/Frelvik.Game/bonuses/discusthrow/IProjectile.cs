using System.Numerics;
using Frelvik.Platform.Core;

namespace Frelvik.Game.Bonuses.DiscusThrow;

/// <summary>A thing shot at the player: it reports being hit, getting past and flying by.</summary>
public interface IProjectile
{
    Action<SceneObject>? onDestroyed { get; set; }

    Action<SceneObject>? onLeftScreen { get; set; }

    Action<SceneObject>? onFlyBy { get; set; }

    /// <summary>World z at or below which the projectile is past the player and removed as missed.</summary>
    float zToLeaveScreen { get; set; }

    void Shoot(float speed, Vector3 direction, float whenToFireFlyBy);
}
