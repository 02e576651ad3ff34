using System.Numerics;
using Frelvik.Platform.Core;
using Frelvik.Platform.Physics;

namespace Frelvik.Game.Bonuses.Balloons;

/// <summary>A cloud of the balloon sky: one sideways push on its first frame sets it drifting.</summary>
public sealed class BalloonBonusCloud : Component
{
    protected override void OnStart()
    {
        var a = Engine.Random.Next(-10, 10);
        var b = Engine.Random.Next(400, 500);
        Object.Get<RigidBody2D>()?.AddForce(new Vector2(a * b, 0f));
    }
}
