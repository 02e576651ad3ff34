using System.Numerics;
using AVector2 = nkast.Aether.Physics2D.Common.Vector2;

namespace Frelvik.Platform.Physics;

/// <summary>
/// The scale between scene units (pixels of the 1920×1080 design, y up) and the solver's metres.
/// Every public physics value is in scene units; only the solver sees metres. At 100 units a metre
/// the design screen is 19.2 × 10.8 m and a 20–400 unit object is 0.2–4 m, the size range the
/// solver is tuned for.
/// </summary>
public static class PhysicsUnits
{
    /// <summary>Scene units in one solver metre.</summary>
    public const float UnitsPerMetre = 100f;

    /// <summary>
    /// The farthest the solver moves a body in one of its steps: 2 m, 200 units. A fixed step with
    /// a faster body is cut into sub-steps, so this caps no speed below <see cref="MaxSpeed"/>.
    /// </summary>
    public const float MaxTravelPerStep = 2f * UnitsPerMetre;

    /// <summary>
    /// The speed, in units a second, up to which nothing is capped at the default 0.02 s fixed step:
    /// 16 sub-steps of half the solver's travel cap each, 80,000 units a second.
    /// </summary>
    public const float MaxSpeed = 16f * (MaxTravelPerStep / 2f) / 0.02f;

    internal static AVector2 ToMetres(Vector2 units) => new(units.X / UnitsPerMetre, units.Y / UnitsPerMetre);

    internal static Vector2 ToUnits(AVector2 metres) => new(metres.X * UnitsPerMetre, metres.Y * UnitsPerMetre);

    internal static float DegreesToRadians(float degrees) => degrees * (MathF.PI / 180f);

    internal static float RadiansToDegrees(float radians) => radians * (180f / MathF.PI);
}
