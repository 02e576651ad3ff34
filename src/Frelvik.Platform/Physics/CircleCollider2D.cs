/*
 * Builds one circle fixture in solver metres from a radius and offset in local units; a new radius
 * waits for the next sync to rebuild it.
 */
using System.Numerics;
using nkast.Aether.Physics2D.Collision.Shapes;
using nkast.Aether.Physics2D.Dynamics;

namespace Frelvik.Platform.Physics;

/// <summary>A circle of <see cref="Radius"/> local units around <see cref="Collider2D.Offset"/>; an uneven scale uses its larger axis.</summary>
public sealed class CircleCollider2D : Collider2D
{
    private float radius = 50f;

    public float Radius
    {
        get => radius;
        set
        {
            radius = value;
            ShapeChanged();
        }
    }

    internal override void BuildShapes(Body body, Matrix4x4 toBody, List<Fixture> into)
    {
        // Row lengths give each axis's scale whatever the rotation; at scales 2 and 3 a radius of
        // 50 becomes 150 units.
        var scale = MathF.Max(new Vector2(toBody.M11, toBody.M12).Length(), new Vector2(toBody.M21, toBody.M22).Length());
        var metres = radius * scale / PhysicsUnits.UnitsPerMetre;
        if (!(float.IsFinite(metres) && metres > 0f))
        {
            LogShapeError($"radius {radius} at scale {scale} is not a positive size");
            return;
        }

        // The offset goes through the whole matrix, so unlike the radius it keeps an uneven scale
        // per axis.
        var centre = Vector2.Transform(Offset, toBody);
        var shape = new CircleShape(metres, 1f) { Position = PhysicsUnits.ToMetres(centre) };
        into.Add(body.CreateFixture(shape));
    }
}
