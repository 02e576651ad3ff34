using System.Numerics;
using Frelvik.Platform.Core;
using Frelvik.Platform.Rendering;

namespace Frelvik.Game.CasinoBuilder.World;

public static partial class EmblemSpritesArt
{
    /// <summary>Corners sampled round a shield, one every 3 degrees seen from its heart.</summary>
    private const int RING = 120;

    /// <summary>The shield's heart as a share of its height above its middle: every ray from it leaves the shield once.</summary>
    private const float HEART = 0.06f;

    /// <summary>A heater shield of <paramref name="size"/> centred on the origin: a gently arched top, straight sides, a curved point.</summary>
    private static List<Vector2> ShieldOutline(Vector2 size)
    {
        var (w, h) = (size.X / 2f, size.Y / 2f);
        var outline = new List<Vector2>();
        for (var i = 0; i <= 16; i++)
        {
            outline.Add(Bezier(new(-w, h * 0.86f), new(0f, h * 1.14f), new(w, h * 0.86f), i / 16f));
        }

        outline.Add(new(w, h * 0.05f));
        for (var i = 1; i <= 20; i++)
        {
            outline.Add(Bezier(new(w, h * 0.05f), new(w * 0.98f, -h * 0.62f), new(0f, -h), i / 20f));
        }

        for (var i = 1; i <= 20; i++)
        {
            outline.Add(Bezier(new(0f, -h), new(-w * 0.98f, -h * 0.62f), new(-w, h * 0.05f), i / 20f));
        }

        return outline;
    }

    /// <summary>The shield's edge seen from its heart, one corner per <see cref="RING"/> step (0 degrees to the right, counter-clockwise).</summary>
    private static Vector2[] ShieldRing(Vector2 size, float heartHeight)
    {
        var outline = ShieldOutline(size);
        var heart = new Vector2(0f, heartHeight);
        var ring = new Vector2[RING];
        for (var i = 0; i < RING; i++)
        {
            var angle = float.DegreesToRadians(i * 360f / RING);
            ring[i] = heart + (new Vector2(MathF.Cos(angle), MathF.Sin(angle)) * Reach(outline, heart, angle));
        }

        return ring;
    }

    // How far a ray from inside a closed outline goes before it leaves it.
    private static float Reach(List<Vector2> outline, Vector2 from, float angle)
    {
        var d = new Vector2(MathF.Cos(angle), MathF.Sin(angle));
        var best = float.MaxValue;
        for (var i = 0; i < outline.Count; i++)
        {
            var a = outline[i];
            var b = outline[(i + 1) % outline.Count];
            var e = b - a;
            var den = (d.X * e.Y) - (d.Y * e.X);
            if (MathF.Abs(den) < 1e-6f)
            {
                continue;
            }

            var rel = a - from;
            var t = ((rel.X * e.Y) - (rel.Y * e.X)) / den;
            var u = ((rel.X * d.Y) - (rel.Y * d.X)) / den;
            if (t > 0f && u >= 0f && u <= 1f && t < best)
            {
                best = t;
            }
        }

        return best == float.MaxValue ? 0f : best;
    }

    private static Vector2 Bezier(Vector2 a, Vector2 control, Vector2 b, float t) =>
        ((1 - t) * (1 - t) * a) + (2 * (1 - t) * t * control) + (t * t * b);

    /// <summary>A mesh of coloured triangles (no texture) on a new child object.</summary>
    private static MeshView Triangles(SceneObject parent, string name, int order, IEnumerable<(Vector2 A, Vector2 B, Vector2 C, Color Ca, Color Cb, Color Cc)> triangles, Vector3 at = default)
    {
        var obj = new SceneObject(name, parent) { SortingOrder = order, LocalPosition = at };
        var mesh = obj.Add(new MeshView());
        foreach (var (a, b, c, ca, cb, cc) in triangles)
        {
            var first = mesh.Vertices.Count;
            mesh.Vertices.AddRange([a, b, c]);
            mesh.Colors.AddRange([ca, cb, cc]);
            mesh.Uvs.AddRange([Vector2.Zero, Vector2.Zero, Vector2.Zero]);
            mesh.Triangles.AddRange([first, first + 1, first + 2]);
        }

        return mesh;
    }

    /// <summary>The band between two rings of the same count, coloured per corner.</summary>
    private static MeshView Band(SceneObject parent, string name, int order, IReadOnlyList<Vector2> outer, IReadOnlyList<Vector2> inner, Func<int, bool, Color> colour) =>
        Triangles(parent, name, order, Enumerable.Range(0, outer.Count).SelectMany(i =>
        {
            var j = (i + 1) % outer.Count;
            return new[]
            {
                (outer[i], outer[j], inner[i], colour(i, true), colour(j, true), colour(i, false)),
                (inner[i], outer[j], inner[j], colour(i, false), colour(j, true), colour(j, false)),
            };
        }));

    /// <summary>A convex polygon as a fan from its first corner, in one colour fading to <paramref name="bottom"/> by height.</summary>
    private static MeshView Polygon(SceneObject parent, string name, int order, IReadOnlyList<Vector2> corners, Color top, Color bottom)
    {
        var low = corners.Min(c => c.Y);
        var high = corners.Max(c => c.Y);
        Color At(Vector2 p) => Color.Lerp(bottom, top, high > low ? (p.Y - low) / (high - low) : 1f);
        return Triangles(parent, name, order, Enumerable.Range(1, corners.Count - 2).Select(i => (corners[0], corners[i], corners[i + 1], At(corners[0]), At(corners[i]), At(corners[i + 1]))));
    }

    private static Vector2 Rotate(Vector2 p, float degrees)
    {
        var r = float.DegreesToRadians(degrees);
        return new Vector2((p.X * MathF.Cos(r)) - (p.Y * MathF.Sin(r)), (p.X * MathF.Sin(r)) + (p.Y * MathF.Cos(r)));
    }
}
