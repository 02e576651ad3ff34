using System.Numerics;

namespace Frelvik.Platform.Rendering;

/// <summary>One flat face of a solid: four corners (counter-clockwise seen from outside), their texture coordinates and the outward normal.</summary>
public readonly record struct SolidFace(Vector3 A, Vector3 B, Vector3 C, Vector3 D, Vector3 Normal)
{
    /// <summary>Texture coordinates of A, B, C, D (normalised from the texture's top left).</summary>
    public static readonly Vector2[] Uvs = [new(0f, 1f), new(1f, 1f), new(1f, 0f), new(0f, 0f)];

    public Vector3 this[int corner] => corner switch { 0 => A, 1 => B, 2 => C, _ => D };
}

/// <summary>The faces of the solid shapes in local units, and the fixed light they are shaded by.</summary>
public static class SolidGeometry
{
    /// <summary>The one light of every 3D scene: from above, a little from the left and behind the viewer.</summary>
    public static readonly Vector3 LightDirection = Vector3.Normalize(new Vector3(0.35f, -0.85f, 0.4f));

    /// <summary>Share of a colour that shows on faces turned away from the light.</summary>
    public const float Ambient = 0.45f;

    /// <summary>How bright a face with <paramref name="normal"/> (world space) is lit: <see cref="Ambient"/> up to 1 facing the light.</summary>
    public static float Brightness(Vector3 normal)
    {
        if (normal.LengthSquared() < 1e-12f)
        {
            return 1f;
        }

        var facing = Math.Max(0f, Vector3.Dot(Vector3.Normalize(normal), -LightDirection));
        return Ambient + ((1f - Ambient) * facing);
    }

    /// <summary><paramref name="color"/> as a face with <paramref name="normal"/> shows it (alpha kept).</summary>
    public static Color Shade(Color color, Vector3 normal)
    {
        var b = Brightness(normal);
        return new Color(color.R * b, color.G * b, color.B * b, color.A);
    }

    /// <summary>The texture coordinates that show the whole picture on every face of <paramref name="shape"/>: four per face, spanning 0..1.</summary>
    public static Vector2[] BaseTextureCoordinates(SolidShape shape)
    {
        var faces = shape is SolidShape.Plane or SolidShape.Quad ? 1 : 6;
        var coordinates = new Vector2[faces * 4];
        for (var i = 0; i < coordinates.Length; i++)
        {
            coordinates[i] = SolidFace.Uvs[i % 4];
        }

        return coordinates;
    }

    /// <summary>
    /// Where a reflection map shows at <paramref name="point"/> of a surface facing
    /// <paramref name="normal"/> seen from <paramref name="eye"/> (world space): the view ray mirrored
    /// on the surface, read as longitude (u, 0.5 straight ahead along +z) and latitude (v, 0 above,
    /// 1 below) of the map.
    /// </summary>
    public static Vector2 ReflectionCoordinate(Vector3 eye, Vector3 point, Vector3 normal)
    {
        var view = point - eye;
        if (view.LengthSquared() < 1e-12f || normal.LengthSquared() < 1e-12f)
        {
            return new Vector2(0.5f, 0.5f);
        }

        var mirrored = Vector3.Reflect(Vector3.Normalize(view), Vector3.Normalize(normal));
        var u = 0.5f + (MathF.Atan2(mirrored.X, mirrored.Z) / (2f * MathF.PI));
        var v = 0.5f - (MathF.Asin(Math.Clamp(mirrored.Y, -1f, 1f)) / MathF.PI);
        return new Vector2(u, v);
    }

    /// <summary>The faces of <paramref name="shape"/> at <paramref name="size"/>, centred on the origin.</summary>
    public static IReadOnlyList<SolidFace> Faces(SolidShape shape, Vector3 size)
    {
        var h = size / 2f;
        return shape switch
        {
            SolidShape.Plane => [Face(new(-h.X, 0f, -h.Z), new(h.X, 0f, -h.Z), new(h.X, 0f, h.Z), new(-h.X, 0f, h.Z))],
            SolidShape.Quad => [Face(new(-h.X, -h.Y, 0f), new(h.X, -h.Y, 0f), new(h.X, h.Y, 0f), new(-h.X, h.Y, 0f))],
            _ => BoxFaces(h),
        };
    }

    private static SolidFace[] BoxFaces(Vector3 h) =>
    [
        Face(new(-h.X, -h.Y, -h.Z), new(h.X, -h.Y, -h.Z), new(h.X, h.Y, -h.Z), new(-h.X, h.Y, -h.Z)),
        Face(new(h.X, -h.Y, h.Z), new(-h.X, -h.Y, h.Z), new(-h.X, h.Y, h.Z), new(h.X, h.Y, h.Z)),
        Face(new(-h.X, -h.Y, h.Z), new(-h.X, -h.Y, -h.Z), new(-h.X, h.Y, -h.Z), new(-h.X, h.Y, h.Z)),
        Face(new(h.X, -h.Y, -h.Z), new(h.X, -h.Y, h.Z), new(h.X, h.Y, h.Z), new(h.X, h.Y, -h.Z)),
        Face(new(-h.X, h.Y, -h.Z), new(h.X, h.Y, -h.Z), new(h.X, h.Y, h.Z), new(-h.X, h.Y, h.Z)),
        Face(new(-h.X, -h.Y, h.Z), new(h.X, -h.Y, h.Z), new(h.X, -h.Y, -h.Z), new(-h.X, -h.Y, -h.Z)),
    ];

    // The corners run counter-clockwise seen from the side the normal points to (y up, z away).
    private static SolidFace Face(Vector3 a, Vector3 b, Vector3 c, Vector3 d)
    {
        var n = Vector3.Cross(a - b, c - b);
        return new SolidFace(a, b, c, d, n.LengthSquared() < 1e-12f ? Vector3.UnitY : Vector3.Normalize(n));
    }
}
