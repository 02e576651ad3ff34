using System.Numerics;
using Frelvik.Platform.Core;
using Frelvik.Platform.Physics;

namespace Frelvik.Game.Bonuses.Frenzy;

/// <summary>
/// The fan of both money catches: once per physics step it pushes every live bill by a random
/// force, and a bill blown out of the catch area comes back at the top, at rest. Pushing per
/// physics step (not per frame) gives a bill as many pushes a second at any frame rate.
/// </summary>
public static class MoneyCatchFan
{
    /// <summary>The height at which bills come into play, in the bills' parent's local units.</summary>
    public const float TOP_Y = 300f;

    /// <summary>A place in the row at the top: x a whole number drawn evenly from −400 to 399.</summary>
    public static Vector3 TopPlace(IRandomSource random, float z)
    {
        ArgumentNullException.ThrowIfNull(random);
        return new Vector3(random.Next(-400, 400), TOP_Y, z);
    }

    /// <summary>One physics step of the fan over the live bills: strays return at the top, the rest get (r1 × force, r2 × force), r1 and r2 drawn in ±magnitude.</summary>
    public static void Blow(IEnumerable<RigidBody2D> bodies, IRandomSource random, float force, float magnitude, Vector2 areaHalfSize, float topZ)
    {
        ArgumentNullException.ThrowIfNull(bodies);
        ArgumentNullException.ThrowIfNull(random);
        foreach (var body in bodies)
        {
            if (ReturnIfStray(body, random, areaHalfSize, topZ) || force == 0f)
            {
                continue;
            }

            var r1 = random.Range(-magnitude, magnitude);
            var r2 = random.Range(-magnitude, magnitude);
            body.AddForce(new Vector2(r1 * force, r2 * force), ForceMode2D.Force);
        }
    }

    // Walls keep the bills in, but a hard push can still carry one through: it comes back at the top, at rest.
    private static bool ReturnIfStray(RigidBody2D body, IRandomSource random, Vector2 areaHalfSize, float topZ)
    {
        var place = body.Object.LocalPosition;
        if (MathF.Abs(place.X) <= areaHalfSize.X && MathF.Abs(place.Y) <= areaHalfSize.Y)
        {
            return false;
        }

        body.Object.LocalPosition = TopPlace(random, topZ);
        body.Velocity = Vector2.Zero;
        body.AngularVelocity = 0f;
        return true;
    }
}
