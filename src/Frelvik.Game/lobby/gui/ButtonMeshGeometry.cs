using System.Numerics;

namespace Frelvik.Game.Lobbies.Gui;

/// <summary>
/// How a button mesh takes a sprite's picture: the sprite's texture rectangle is stretched so that
/// the sprite's own corners land on the mesh's box, and each vertex's base texture coordinate
/// (taken between 0 and 1) picks its point in that stretched rectangle.
/// </summary>
public static class ButtonMeshGeometry
{
    /// <summary>
    /// The texture coordinates for <paramref name="baseUvs"/> over a mesh of half size
    /// <paramref name="extents"/>, for a sprite whose first and fourth corners sit at
    /// <paramref name="p0"/> and <paramref name="p3"/> with texture coordinates <paramref name="u0"/>
    /// and <paramref name="u3"/>. A corner on an axis (0 there) would divide by zero: then the base
    /// coordinates are kept and <paramref name="usedBase"/> is true.
    /// </summary>
    public static Vector2[] SpriteUvs(IReadOnlyList<Vector2> baseUvs, Vector2 extents, Vector2 p0, Vector2 p3, Vector2 u0, Vector2 u3, out bool usedBase)
    {
        ArgumentNullException.ThrowIfNull(baseUvs);
        usedBase = p0.X == 0f || p0.Y == 0f || p3.X == 0f || p3.Y == 0f;
        if (usedBase)
        {
            return [.. baseUvs];
        }

        var hw = (u3.X - u0.X) / 2f;
        var hh = (u3.Y - u0.Y) / 2f;
        var cx = u0.X + hw;
        var cy = u0.Y + hh;
        var uRight = cx + (hw * extents.X / p3.X);
        var uLeft = cx + (hw * extents.X / p0.X);
        var vTop = cy + (hh * extents.Y / p3.Y);
        var vBottom = cy + (hh * extents.Y / p0.Y);
        var result = new Vector2[baseUvs.Count];
        for (var i = 0; i < result.Length; i++)
        {
            var u = Math.Clamp(baseUvs[i].X, 0f, 1f);
            var v = Math.Clamp(baseUvs[i].Y, 0f, 1f);
            result[i] = new Vector2(uRight + ((uLeft - uRight) * u), vBottom + ((vTop - vBottom) * v));
        }

        return result;
    }
}
