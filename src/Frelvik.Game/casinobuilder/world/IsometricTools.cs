using System.Numerics;

namespace Frelvik.Game.CasinoBuilder.World;

/// <summary>
/// The four projections that lay flat art (an emblem, a sign) onto the casino world's isometric
/// planes: each maps a shape's (x, y) to (m00·x + m01·y, m10·x + m11·y) and leaves z, w and the
/// origin alone. They are written for <see cref="Vector2.Transform(Vector2, Matrix4x4)"/> and
/// <see cref="Vector3.Transform(Vector3, Matrix4x4)"/> (row vectors: m01 sits in M21, m10 in M12).
/// The values are the art's own, not exact sines and cosines of 30°.
/// </summary>
public static class IsometricTools
{
    /// <summary>A wall whose horizontal rises to the right ((1, 0) → (0.86603, 0.5)); its vertical stays upright.</summary>
    public static Matrix4x4 RightFacingMatrix { get; } = Plane(0.86603f, 0.0027f, 0.5f, 0.99532f);

    /// <summary>A wall whose horizontal falls to the right ((1, 0) → (0.86603, −0.5)); its vertical stays upright.</summary>
    public static Matrix4x4 LeftFacingMatrix { get; } = Plane(0.86603f, -0.0027f, -0.5f, 0.99532f);

    /// <summary>A floor plane: (1, 0) → (0.86603, −0.5), (0, 1) → (0.86332, 0.49532).</summary>
    public static Matrix4x4 UpRightFacingMatrix { get; } = Plane(0.86603f, 0.86332f, -0.5f, 0.49532f);

    /// <summary>A floor plane: (1, 0) → (0.86603, 0.5), (0, 1) → (−0.86332, 0.49532).</summary>
    public static Matrix4x4 UpLeftFacingMatrix { get; } = Plane(0.86603f, -0.86332f, 0.5f, 0.49532f);

    private static Matrix4x4 Plane(float m00, float m01, float m10, float m11)
    {
        var matrix = Matrix4x4.Identity;
        matrix.M11 = m00;
        matrix.M21 = m01;
        matrix.M12 = m10;
        matrix.M22 = m11;
        return matrix;
    }
}
