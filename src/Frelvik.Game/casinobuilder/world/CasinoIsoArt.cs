using System.Numerics;
using Frelvik.Game.Presentation.Art;
using Frelvik.Platform.Core;
using Frelvik.Platform.Rendering;
using Color = Frelvik.Platform.Rendering.Color;

namespace Frelvik.Game.CasinoBuilder.World;

/// <summary>
/// Drawing helpers for the casino's isometric art: a point of the floor grid (x to the right and
/// back, y to the left and back, z up) seen in the 2:1 projection, and shaded solids built from
/// corner-coloured meshes (boxes lit from the upper left, upright cylinders, flat floor shapes).
/// Everything is drawn on new child objects of the given parent, for baking. Loop thread only.
/// </summary>
internal static class CasinoIsoArt
{
    /// <summary>Where the floor point (x, y) at height z shows, the floor origin at (0, 0).</summary>
    public static Vector2 P(float x, float y, float z = 0f) => new(x - y, ((x + y) * 0.5f) + z);

    /// <summary>A filled convex polygon through <paramref name="points"/>, each corner in its own colour.</summary>
    public static MeshView Poly(SceneObject parent, string name, IReadOnlyList<Vector2> points, IReadOnlyList<Color> colors, int order)
    {
        var obj = new SceneObject(name, parent) { SortingOrder = order };
        var mesh = obj.Add(new MeshView());
        mesh.Vertices.AddRange(points);
        for (var i = 0; i < points.Count; i++)
        {
            mesh.Colors.Add(colors[Math.Min(i, colors.Count - 1)]);
            mesh.Uvs.Add(new Vector2(0.5f, 0.5f));
        }

        // A fan from the first corner, in both windings so no back-face rule drops it.
        for (var i = 1; i + 1 < points.Count; i++)
        {
            mesh.Triangles.AddRange([0, i, i + 1, 0, i + 1, i]);
        }

        return mesh;
    }

    /// <summary>A filled polygon in one colour.</summary>
    public static MeshView Flat(SceneObject parent, string name, IReadOnlyList<Vector2> points, Color color, int order) => Poly(parent, name, points, [color], order);

    /// <summary>A quad from its four corners, the first two lit <paramref name="top"/>, the last two <paramref name="bottom"/>.</summary>
    public static MeshView Quad(SceneObject parent, string name, Vector2 a, Vector2 b, Vector2 c, Vector2 d, Color top, Color bottom, int order) =>
        Poly(parent, name, [a, b, c, d], [top, top, bottom, bottom], order);

    /// <summary>
    /// A box standing on the floor rectangle from (x, y) of <paramref name="w"/> by <paramref name="d"/>, from height z up
    /// <paramref name="h"/>: its top in <paramref name="color"/> lightened, its left face as it is and its right face darkened,
    /// each face darker towards its foot. Returns the order after the box.
    /// </summary>
    public static int Box(SceneObject parent, string name, float x, float y, float z, float w, float d, float h, Color color, int order, float gloss = 0.35f)
    {
        var left = color;
        var right = SceneArt.Darker(color, 0.32f);
        var top = SceneArt.Lighter(color, gloss);
        // Left face: the face looking to the lower left (y = front edge at x = x).
        Quad(parent, name + "Left", P(x, y + d, z + h), P(x, y, z + h), P(x, y, z), P(x, y + d, z), SceneArt.Lighter(left, 0.08f), SceneArt.Darker(left, 0.25f), order);
        Quad(parent, name + "Right", P(x, y, z + h), P(x + w, y, z + h), P(x + w, y, z), P(x, y, z), right, SceneArt.Darker(right, 0.3f), order);
        Poly(parent, name + "Top", [P(x, y, z + h), P(x + w, y, z + h), P(x + w, y + d, z + h), P(x, y + d, z + h)],
            [SceneArt.Lighter(top, 0.15f), top, SceneArt.Darker(top, 0.08f), top], order + 1);
        return order + 2;
    }

    /// <summary>A thin bright line along the front edges of a box's top (its rim catching the light).</summary>
    public static void Rim(SceneObject parent, string name, float x, float y, float z, float w, float d, Color color, float width, int order)
    {
        SceneArt.Stroke(parent, name, [P(x, y + d, z), P(x, y, z), P(x + w, y, z)], width, color, order);
    }

    /// <summary>The points of the floor circle of radius <paramref name="r"/> around (cx, cy) at height z, counter-clockwise from the right.</summary>
    public static List<Vector2> Ring(float cx, float cy, float z, float r, int steps = 28)
    {
        var centre = P(cx, cy, z);
        var points = new List<Vector2>(steps);
        for (var i = 0; i < steps; i++)
        {
            var a = MathF.Tau * i / steps;
            // A floor circle projects to an ellipse √2 r wide and half as tall.
            points.Add(centre + new Vector2(MathF.Cos(a) * r * 1.4142f, MathF.Sin(a) * r * 0.7071f));
        }

        return points;
    }

    /// <summary>
    /// An upright cylinder (or a cone frustum when the radii differ) around the floor point (cx, cy) from height z up
    /// <paramref name="h"/>: its side lit from the left, its top lighter. Returns the order after it.
    /// </summary>
    public static int Cylinder(SceneObject parent, string name, float cx, float cy, float z, float rBottom, float rTop, float h, Color color, int order, bool top = true)
    {
        const int Steps = 28;
        var lower = Ring(cx, cy, z, rBottom, Steps);
        var upper = Ring(cx, cy, z + h, rTop, Steps);
        // The front half of the side: from the right (angle 0) through the front (bottom of the ellipse) to the left.
        var obj = new SceneObject(name + "Side", parent) { SortingOrder = order };
        var mesh = obj.Add(new MeshView());
        for (var i = Steps / 2; i <= Steps; i++)
        {
            var k = i % Steps;
            var a = MathF.Tau * k / Steps;
            // Light from the upper left: brightest facing left-front, dark on the right.
            var facing = MathF.Cos(a - (MathF.PI * 1.25f));
            var lit = facing >= 0f ? SceneArt.Lighter(color, 0.3f * facing) : SceneArt.Darker(color, -0.45f * facing);
            mesh.Vertices.Add(upper[k]);
            mesh.Vertices.Add(lower[k]);
            mesh.Colors.Add(lit);
            mesh.Colors.Add(SceneArt.Darker(lit, 0.25f));
            mesh.Uvs.Add(new Vector2(0.5f, 0.5f));
            mesh.Uvs.Add(new Vector2(0.5f, 0.5f));
        }

        for (var i = 0; i + 3 < mesh.Vertices.Count; i += 2)
        {
            mesh.Triangles.AddRange([i, i + 1, i + 3, i, i + 3, i + 1, i, i + 3, i + 2, i, i + 2, i + 3]);
        }

        if (top)
        {
            Disc(parent, name + "Top", cx, cy, z + h, rTop, SceneArt.Lighter(color, 0.4f), SceneArt.Lighter(color, 0.1f), order + 1);
        }

        return order + 2;
    }

    /// <summary>A flat floor disc around (cx, cy) at height z, <paramref name="centre"/> in the middle shading to <paramref name="edge"/>.</summary>
    public static MeshView Disc(SceneObject parent, string name, float cx, float cy, float z, float r, Color centre, Color edge, int order)
    {
        var ring = Ring(cx, cy, z, r);
        var points = new List<Vector2> { P(cx, cy, z) + new Vector2(-r * 0.3f, r * 0.1f) };
        points.AddRange(ring);
        points.Add(ring[0]);
        var colors = new List<Color> { centre };
        colors.AddRange(Enumerable.Repeat(edge, ring.Count + 1));
        return Poly(parent, name, points, colors, order);
    }

    /// <summary>The floor rectangle from (x, y), <paramref name="w"/> by <paramref name="d"/>, at height z.</summary>
    public static Vector2[] Floor(float x, float y, float z, float w, float d) => [P(x, y, z), P(x + w, y, z), P(x + w, y + d, z), P(x, y + d, z)];

    /// <summary>A warm pool of light on the floor around (cx, cy).</summary>
    public static void LightPool(SceneObject parent, float cx, float cy, float r, Color color, int order)
    {
        SceneArt.Feathered(parent, "LightPool", ShapeKind.Ellipse, new Vector2(r * 2.4f, r * 1.2f), color, new Vector3(P(cx, cy), 0f), order, r * 0.5f);
    }

    /// <summary>The soft contact shadow under an object on the floor.</summary>
    public static void Shadow(SceneObject parent, float cx, float cy, float r, int order, float alpha = 0.4f)
    {
        SceneArt.Feathered(parent, "Shadow", ShapeKind.Ellipse, new Vector2(r * 2.6f, r * 1.3f), new Color(0.08f, 0.02f, 0.05f, alpha), new Vector3(P(cx, cy), 0f), order, r * 0.35f);
    }

    /// <summary>A small glowing bulb.</summary>
    public static void Bulb(SceneObject parent, string name, Vector2 at, float size, Color color, int order)
    {
        SceneArt.Feathered(parent, name + "Glow", ShapeKind.Ellipse, new Vector2(size * 2.2f, size * 2.2f), color.WithAlpha(0.45f), new Vector3(at, 0f), order, size * 0.6f);
        SceneArt.Ball(parent, name, new Vector2(size, size), Color.White, color, new Vector3(at, 0f), order + 1);
    }
}
