using System.Numerics;
using Frelvik.Platform.Core;
using Frelvik.Platform.Physics;
using Frelvik.Platform.Rendering;

namespace Frelvik.Game.Bonuses.Balloons;

/// <summary>The push a balloon gets on its first frame: straight up, then a small random sideways nudge off its centre that sets it swaying.</summary>
internal static class BalloonStartPush
{
    private static readonly Vector2 LiftForce = new(0f, 10000f);

    public static void Lift(RigidBody2D body) => body.AddForce(LiftForce);

    /// <summary>A force of up to 108 units at a random point of the sprite's size measured from the world origin.</summary>
    public static void Nudge(RigidBody2D body, SpriteView? sprite, IRandomSource random)
    {
        var a = random.Next(0, 10);
        var b = random.Next(0, 10);
        var size = sprite?.Size ?? Vector2.Zero;
        var u = random.Range(0f, size.X);
        var v = random.Range(0f, size.Y);
        var c = random.Next(-4, 4);
        body.AddForceAtPosition(new Vector2(3f * a * c, 3f * b * c), new Vector2(u, v));
    }
}
