using Frelvik.Platform.Core;
using Frelvik.Platform.Physics;

namespace Frelvik.Game.Bonuses.LionJars;

/// <summary>A jar's catching collider: reports every collision that begins with it.</summary>
public sealed class Jar : Component, ICollisionHandler2D
{
    public Action<SceneObject>? onCoinHit { get; set; }

    public void OnCollisionBegin2D(Collision2D collision)
    {
        ArgumentNullException.ThrowIfNull(collision);
        onCoinHit?.Invoke(collision.Other);
    }
}
