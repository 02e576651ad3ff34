using Frelvik.Platform.Core;
using Frelvik.Platform.Physics;

namespace Frelvik.Game.Bonuses.LionJars;

/// <summary>
/// A coin or gem the lion spits: after a grace of <see cref="GRACE_SECONDS"/> of game time (so the
/// shower leaving the mouth stays quiet, whatever the frame rate) it reports its first collision, and
/// only that one.
/// </summary>
public sealed class LionCoin : Component, ICollisionHandler2D
{
    public const float GRACE_SECONDS = 0.5f;

    public bool isCollided { get; private set; }

    public bool isOkToCollide { get; private set; }

    /// <summary>Game time since the element appeared, in seconds.</summary>
    public float time { get; private set; }

    public Action<SceneObject>? onCoinHit { get; set; }

    protected override void OnUpdate()
    {
        time += Engine.Time.DeltaTime;
        if (time > GRACE_SECONDS)
        {
            isOkToCollide = true;
        }
    }

    public void OnCollisionBegin2D(Collision2D collision)
    {
        ArgumentNullException.ThrowIfNull(collision);
        if (onCoinHit == null || isCollided || !isOkToCollide)
        {
            return;
        }

        isCollided = true;
        onCoinHit(collision.Other);
    }
}
