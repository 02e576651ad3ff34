using System.Numerics;
using Raylib_cs;
using RColor = Raylib_cs.Color;

namespace Frelvik.Platform.Raylib;

/// <summary>
/// Sends textured quads to rlgl: corners in local units (y up) are transformed to pixels on the
/// CPU, so any rotation or scale of the object is honoured. Call <see cref="Begin"/> once per texture.
/// </summary>
internal readonly struct QuadWriter
{
    private readonly Matrix4x4 toPixels;
    private readonly RColor color;

    public QuadWriter(Matrix4x4 toPixels, RColor color)
    {
        this.toPixels = toPixels;
        this.color = color;
    }

    public static void Begin(Texture2D texture, int quads)
    {
        Rlgl.CheckRenderBatchLimit(quads * 4);
        // The mode first: rlgl's change of mode on a draw that has no corners yet (an empty
        // shape's) puts its default texture back, which would draw these quads untextured.
        Rlgl.Begin(GlConstants.Quads);
        Rlgl.SetTexture(texture.Id);
    }

    /// <summary>Starts quads in plain colour (the batch's default white texture).</summary>
    public static void BeginUntextured(int quads)
    {
        Rlgl.CheckRenderBatchLimit(quads * 4);
        Rlgl.SetTexture(Rlgl.GetTextureIdDefault());
        Rlgl.Begin(GlConstants.Quads);
    }

    public static void End()
    {
        Rlgl.End();
        Rlgl.SetTexture(0);
    }

    /// <summary>An axis-aligned local rectangle (left, bottom, right, top) with its texture coordinates (v of the bottom and top edges).</summary>
    public void Rect(float left, float bottom, float right, float top, float u0, float u1, float vBottom, float vTop)
    {
        Corner(left, top, u0, vTop);
        Corner(left, bottom, u0, vBottom);
        Corner(right, bottom, u1, vBottom);
        Corner(right, top, u1, vTop);
    }

    /// <summary>
    /// A local rectangle whose points move right by <paramref name="slant"/> for each unit they stand
    /// above <paramref name="pivotY"/> (0: the plain <see cref="Rect"/>).
    /// </summary>
    public void Slanted(float left, float bottom, float right, float top, float pivotY, float slant, float u0, float u1, float vBottom, float vTop)
    {
        var topShift = (top - pivotY) * slant;
        var bottomShift = (bottom - pivotY) * slant;
        Corner(left + topShift, top, u0, vTop);
        Corner(left + bottomShift, bottom, u0, vBottom);
        Corner(right + bottomShift, bottom, u1, vBottom);
        Corner(right + topShift, top, u1, vTop);
    }

    private void Corner(float x, float y, float u, float v)
    {
        var p = Vector2.Transform(new Vector2(x, y), toPixels);
        Rlgl.Color4ub(color.R, color.G, color.B, color.A);
        Rlgl.TexCoord2f(u, v);
        Rlgl.Vertex2f(p.X, p.Y);
    }
}
