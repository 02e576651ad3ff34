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
    private static readonly ShapeGeometry Geometry = new();

    public static void Draw(ShapeCommand shape, Matrix4x4 toPixels)
    {
        var ppu = MathF.Sqrt(MathF.Abs((toPixels.M11 * toPixels.M22) - (toPixels.M12 * toPixels.M21)));
        if (ppu <= 0f)
        {
            return;
        }

        var onePixel = 1f / ppu;
        var paint = new Paint(shape, toPixels);
        if (shape.Kind == ShapeKind.Polyline)
        {
            DrawPolyline(shape, ppu, onePixel, paint);
            return;
        }

        Geometry.BuildOutline(shape, ppu);
        if (shape.Filled || shape.Kind == ShapeKind.Line)
        {
            var centre = shape.Kind == ShapeKind.Line ? (shape.From + shape.To) / 2f : Vector2.Zero;
            Fill(centre, onePixel, Math.Max(onePixel, shape.Feather), paint);
        }
        else
        {
            Stroke(shape.LineWidth, Math.Max(onePixel, shape.Feather), paint);
        }
    }

    /// <summary>Two distinct points draw as a line; more as the stroke geometry's triangles.</summary>
    private static void DrawPolyline(ShapeCommand shape, float ppu, float onePixel, Paint paint)
    {
        var fringe = Math.Max(onePixel, shape.Feather);
        var count = Geometry.BuildStroke(shape.Points, shape.Closed, shape.LineWidth, fringe, shape.Join, shape.Cap, shape.MiterLimit, ppu);
        if (Geometry.Path.Count == 2)
        {
            var from = Geometry.Path[0];
            var to = Geometry.Path[1];
            Geometry.BuildLineOutline(from, to, shape.LineWidth);
            Fill((from + to) / 2f, onePixel, fringe, paint);
            return;
        }

        var positions = Geometry.Positions;
        var alphas = Geometry.Alphas;
        Rlgl.CheckRenderBatchLimit(count);
        Rlgl.Begin(GlConstants.Triangles);
        for (var i = 0; i < count; i++)
        {
            paint.Vertex(positions[i], alphas[i]);
        }

        Rlgl.End();
    }

    /// <summary>
    /// A fan from the centre plus a fringe ring fading to nothing. The fringe reaches half a pixel
    /// inside the outline (so the edge is anti-aliased) and the rest outside, so a wide feather can
    /// never fold over a thin shape.
    /// </summary>
    private static void Fill(Vector2 centre, float onePixel, float fringe, Paint paint)
    {
        var path = Geometry.Outline;
        var miters = Geometry.Miters;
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

    private static void Stroke(float width, float fringe, Paint paint)
    {
        var path = Geometry.Outline;
        var miters = Geometry.Miters;
        var half = width / 2f;
        Span<float> offsets = stackalloc float[4];
        Span<float> alphas = stackalloc float[4];
        var core = 1f;
        if (width >= fringe)
        {
            offsets[0] = -half - (fringe / 2f);
            offsets[1] = -half + (fringe / 2f);
            offsets[2] = half - (fringe / 2f);
            offsets[3] = half + (fringe / 2f);
        }
        else
        {
            offsets[0] = -half - (fringe / 2f);
            offsets[3] = half + (fringe / 2f);
            core = width / fringe;
        }

        alphas[1] = core;
        alphas[2] = core;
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

    private static Color Mix(Color a, Color b, float t) => Color.Lerp(a, b, t);
}
