using System.Numerics;
using Frelvik.Platform.Rendering;
using Raylib_cs;

namespace Frelvik.Platform.Raylib;

/// <summary>Draws mesh commands: each whole triangle with its corners' texture coordinates and colours, transformed to pixels on the CPU.</summary>
internal static class MeshPainter
{
    /// <summary>Draws with texture coordinates taken within <paramref name="region"/> of <paramref name="texture"/> (an atlas sprite's place on its page).</summary>
    public static void Draw(MeshCommand mesh, Texture2D texture, bool flipV, System.Drawing.RectangleF region, Matrix4x4 toPixels)
    {
        // Each triangle goes as a quad with its last corner twice: a change of rlgl's draw mode would
        // drop the bound texture, and the sprites around it draw quads.
        Rlgl.CheckRenderBatchLimit(mesh.Triangles.Count / 3 * 4);
        Rlgl.Begin(GlConstants.Quads);
        Rlgl.SetTexture(texture.Id);
        foreach (var (a, b, c) in mesh.DrawnTriangles())
        {
            Corner(mesh, a, flipV, region, toPixels);
            Corner(mesh, b, flipV, region, toPixels);
            Corner(mesh, c, flipV, region, toPixels);
            Corner(mesh, c, flipV, region, toPixels);
        }

        Rlgl.End();
        Rlgl.SetTexture(0);
    }

    private static void Corner(MeshCommand mesh, int index, bool flipV, System.Drawing.RectangleF region, Matrix4x4 toPixels)
    {
        var uv = mesh.UvAt(index);
        var u = region.X + (uv.X * region.Width);
        var v = region.Y + (uv.Y * region.Height);
        if (flipV)
        {
            v = 1f - v;
        }

        var color = mesh.ColorAt(index).ToRaylib();
        var p = Vector2.Transform(mesh.Vertices[index], toPixels);
        Rlgl.Color4ub(color.R, color.G, color.B, color.A);
        Rlgl.TexCoord2f(u, v);
        Rlgl.Vertex2f(p.X, p.Y);
    }
}
