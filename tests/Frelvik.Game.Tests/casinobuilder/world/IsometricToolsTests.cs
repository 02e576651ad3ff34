/*
 * Pins the four isometric matrices by projecting sample points and by checking one constant
 * exactly. The points (1, 0) and (0, 1) read off a matrix's first two rows, and (50, 50) shows
 * that they add up: 50 × (0.86603 + 0.86332) = 86.4675.
 */
using System.Numerics;
using Frelvik.Game.CasinoBuilder.World;

namespace Frelvik.Game.Tests.CasinoBuilder.World;

/// <summary>The four isometric plane matrices, as the world's flat art is projected with them.</summary>
public sealed class IsometricToolsTests
{
    [Theory]
    [InlineData("UpRight", 1f, 0f, 0.86603f, -0.5f)]
    [InlineData("UpRight", 0f, 1f, 0.86332f, 0.49532f)]
    [InlineData("UpRight", 50f, 50f, 86.4675f, -0.234f)]
    [InlineData("UpLeft", 1f, 0f, 0.86603f, 0.5f)]
    [InlineData("UpLeft", 0f, 1f, -0.86332f, 0.49532f)]
    [InlineData("Right", 1f, 0f, 0.86603f, 0.5f)]
    [InlineData("Right", 0f, 1f, 0.0027f, 0.99532f)]
    [InlineData("Left", 1f, 0f, 0.86603f, -0.5f)]
    [InlineData("Left", 0f, 1f, -0.0027f, 0.99532f)]
    public void Each_matrix_maps_a_flat_point_onto_its_plane(string facing, float x, float y, float toX, float toY)
    {
        var projected = Vector2.Transform(new Vector2(x, y), Matrix(facing));

        Assert.Equal(toX, projected.X, 4);
        Assert.Equal(toY, projected.Y, 4);
    }

    [Theory]
    [InlineData("UpRight")]
    [InlineData("UpLeft")]
    [InlineData("Right")]
    [InlineData("Left")]
    public void Depth_and_the_origin_are_left_alone_and_the_values_are_the_arts_own(string facing)
    {
        var matrix = Matrix(facing);

        Assert.Equal(new Vector4(0f, 0f, 3f, 1f), Vector4.Transform(new Vector4(0f, 0f, 3f, 1f), matrix));
        Assert.Equal(0.86603f, matrix.M11);
        // The constant is the rounded 0.86603, not the cosine of 30 degrees. The four-decimal
        // comparison above cannot tell them apart, so replacing it with a computed cosine fails
        // only here.
        Assert.NotEqual(MathF.Cos(MathF.PI / 6f), matrix.M11);
    }

    /// <summary>
    /// Names other than the first three fall through to the left matrix, so a new facing needs its
    /// own arm.
    /// </summary>
    private static Matrix4x4 Matrix(string facing) => facing switch
    {
        "UpRight" => IsometricTools.UpRightFacingMatrix,
        "UpLeft" => IsometricTools.UpLeftFacingMatrix,
        "Right" => IsometricTools.RightFacingMatrix,
        _ => IsometricTools.LeftFacingMatrix,
    };
}
