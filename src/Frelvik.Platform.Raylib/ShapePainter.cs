using System.Numerics;
using Frelvik.Platform.Rendering;
using Raylib_cs;
using Color = Frelvik.Platform.Rendering.Color;

namespace Frelvik.Platform.Raylib;

/// <summary>
/// Draws shapes as triangles with a one-pixel alpha fringe along every edge, which gives smooth,
/// anti-aliased outlines without multisampling (off under a software X server). Gradients are
/// per-vertex colours; a feather widens the fringe into a soft edge.
/// </summary>
internal static partial class ShapePainter
{
    private const float MaxMiter = 4f;

    public static void Draw(ShapeCommand shape, Matrix4x4 toPixels)
    {
        var ppu = MathF.Sqrt(MathF.Abs((toPixels.M11 * toPixels.M22) - (toPixels.M12 * toPixels.M21)));
        if (ppu <= 0f)
        {
            return;
        }

        var onePixel = 1f / ppu;
        var path = ShapePaths.Outline(shape, ppu);
        var paint = new Paint(shape, toPixels);
        if (shape.Filled || shape.Kind == ShapeKind.Line)
        {
            var centre = shape.Kind == ShapeKind.Line ? (shape.From + shape.To) / 2f : Vector2.Zero;
            Fill(path, centre, onePixel, Math.Max(onePixel, shape.Feather), paint);
        }
        else
        {
            Stroke(path, shape.LineWidth, Math.Max(onePixel, shape.Feather), paint);
        }
    }

    /// <summary>
    /// A fan from the centre plus a fringe ring fading to nothing. The fringe reaches half a pixel
    /// inside the outline (so the edge is anti-aliased) and the rest outside, so a wide feather can
    /// never fold over a thin shape.
    /// </summary>
    private static void Fill(List<Vector2> path, Vector2 centre, float onePixel, float fringe, Paint paint)
    {
        var miters = Miters(path);
        var n = path.Count;
        Rlgl.CheckRenderBatchLimit(n * 9);
        Rlgl.Begin(GlConstants.Triangles);
        for (var i = 0; i < n; i++)
        {
            var j = (i + 1) % n;
            var inset = onePixel / 2f;
            var outset = fringe - inset;
            var innerI = path[i] - (miters[i] * inset);
            var innerJ = path[j] - (miters[j] * inset);
            var outerI = path[i] + (miters[i] * outset);
            var outerJ = path[j] + (miters[j] * outset);
            paint.Vertex(centre, 1f);
            paint.Vertex(innerJ, 1f);
            paint.Vertex(innerI, 1f);
            paint.Quad(innerI, outerI, outerJ, innerJ, 1f, 0f);
        }

        Rlgl.End();
    }

    private static void Stroke(List<Vector2> path, float width, float fringe, Paint paint)
    {
        var miters = Miters(path);
        var half = width / 2f;
        var (offsets, core) = width >= fringe
            ? (new[] { -half - (fringe / 2f), -half + (fringe / 2f), half - (fringe / 2f), half + (fringe / 2f) }, 1f)
            : (new[] { -half - (fringe / 2f), 0f, 0f, half + (fringe / 2f) }, width / fringe);
        var alphas = new[] { 0f, core, core, 0f };
        var n = path.Count;
        Rlgl.CheckRenderBatchLimit(n * 18);
        Rlgl.Begin(GlConstants.Triangles);
        for (var i = 0; i < n; i++)
        {
            var j = (i + 1) % n;
            for (var band = 0; band < 3; band++)
            {
                paint.Quad(
                    path[i] + (miters[i] * offsets[band]),
                    path[i] + (miters[i] * offsets[band + 1]),
                    path[j] + (miters[j] * offsets[band + 1]),
                    path[j] + (miters[j] * offsets[band]),
                    alphas[band],
                    alphas[band + 1]);
            }
        }

        Rlgl.End();
    }

    /// <summary>Per-vertex outward offsets whose projection on each adjacent edge normal is 1.</summary>
    private static Vector2[] Miters(List<Vector2> path)
    {
        var n = path.Count;
        var miters = new Vector2[n];
        for (var i = 0; i < n; i++)
        {
            var n0 = EdgeNormal(path[(i + n - 1) % n], path[i]);
            var n1 = EdgeNormal(path[i], path[(i + 1) % n]);
            var m = n0 + n1;
            m = m.LengthSquared() < 1e-8f ? n1 : Vector2.Normalize(m);
            var along = Vector2.Dot(m, n1);
            miters[i] = m / Math.Max(along, 1f / MaxMiter);
        }

        return miters;
    }

    private static Vector2 EdgeNormal(Vector2 a, Vector2 b)
    {
        var d = b - a;
        return d.LengthSquared() < 1e-12f ? Vector2.Zero : Vector2.Normalize(new Vector2(d.Y, -d.X));
    }

    private static Color Mix(Color a, Color b, float t) => Color.Lerp(a, b, t);
}
