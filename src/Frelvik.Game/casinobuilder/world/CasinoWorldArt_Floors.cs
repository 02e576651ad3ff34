using System.Numerics;
using Frelvik.Game.Presentation.Art;
using Frelvik.Platform.Core;
using Frelvik.Platform.Rendering;
using Color = Frelvik.Platform.Rendering.Color;

namespace Frelvik.Game.CasinoBuilder.World;

/// <summary>The flat pieces: floor tiles, pavement, street, plinth, light pools.</summary>
public static partial class CasinoWorldArt
{
    /// <summary>How far the building's plinth shows below its floor's front edges.</summary>
    public const float PLINTH_DEPTH = 26f;

    /// <summary>A filled polygon with a colour per corner (a fan from its centre, so any star-shaped outline fills).</summary>
    public static MeshView Poly(SceneObject parent, string name, IReadOnlyList<Vector2> points, IReadOnlyList<Color> colors, int order)
    {
        var mesh = new SceneObject(name, parent) { SortingOrder = order }.Add<MeshView>();
        var centre = Vector2.Zero;
        var mid = new Color(0f, 0f, 0f, 0f);
        for (var i = 0; i < points.Count; i++)
        {
            centre += points[i];
            var c = colors[i % colors.Count];
            mid = new Color(mid.R + c.R, mid.G + c.G, mid.B + c.B, mid.A + c.A);
        }

        var n = points.Count;
        centre /= n;
        mesh.Vertices.Add(centre);
        mesh.Colors.Add(new Color(mid.R / n, mid.G / n, mid.B / n, mid.A / n));
        mesh.Uvs.Add(Vector2.Zero);
        for (var i = 0; i < n; i++)
        {
            mesh.Vertices.Add(points[i]);
            mesh.Colors.Add(colors[i % colors.Count]);
            mesh.Uvs.Add(Vector2.Zero);
            mesh.Triangles.AddRange([0, 1 + i, 1 + ((i + 1) % n)]);
        }

        return mesh;
    }

    /// <summary>A polygon of one colour.</summary>
    public static MeshView Poly(SceneObject parent, string name, IReadOnlyList<Vector2> points, Color color, int order) => Poly(parent, name, points, [color], order);

    /// <summary>The diamond of a cell scaled by <paramref name="scale"/> around its centre: top, right, bottom, left.</summary>
    public static Vector2[] Diamond(float across, float half, float scale = 1f, Vector2 centre = default) =>
        [centre + new Vector2(0f, half * scale), centre + new Vector2(across * scale, 0f), centre + new Vector2(0f, -half * scale), centre + new Vector2(-across * scale, 0f)];

    private static void FloorTile(SceneObject tree, string look, bool alternate, float a, float h)
    {
        switch (look)
        {
            case "carpet_red":
                Carpet(tree, a, h, alternate, SceneArt.Hex("#9e1b2f"), SceneArt.Hex("#6a0f1f"), Gold);
                break;
            case "carpet_blue":
                Carpet(tree, a, h, alternate, SceneArt.Hex("#23317a"), SceneArt.Hex("#141c4d"), SceneArt.Hex("#7fd4ff"));
                break;
            default:
                Marble(tree, a, h, alternate);
                break;
        }
    }

    // Polished marble: cream and warm white in a checker, veined, with a thin gold joint.
    private static void Marble(SceneObject tree, float a, float h, bool alternate)
    {
        var light = alternate ? SceneArt.Hex("#e9dcc6") : SceneArt.Hex("#fbf4e6");
        var dark = alternate ? SceneArt.Hex("#cdb894") : SceneArt.Hex("#e6d7bb");
        var edge = Diamond(a + 1f, h + 0.6f);
        Poly(tree, "Joint", edge, SceneArt.Hex("#b08a4a"), 0);
        Poly(tree, "Face", Diamond(a - 3f, h - 1.8f), [SceneArt.Lighter(light, 0.3f), light, dark, light], 1);
        var vein = SceneArt.Darker(dark, 0.18f).WithAlpha(0.55f);
        var s = alternate ? -1f : 1f;
        SceneArt.Stroke(tree, "Vein1", [new Vector2(-a * 0.55f, h * 0.1f * s), new Vector2(-a * 0.2f, h * 0.25f * s), new Vector2(a * 0.1f, -h * 0.05f * s), new Vector2(a * 0.5f, h * 0.12f * s)], 2.2f, vein, 2);
        SceneArt.Stroke(tree, "Vein2", [new Vector2(-a * 0.15f, -h * 0.45f * s), new Vector2(a * 0.05f, -h * 0.2f * s), new Vector2(a * 0.3f, -h * 0.3f * s)], 1.5f, vein.WithAlpha(0.4f), 2);
        Poly(tree, "Gloss", [new Vector2(-a * 0.55f, h * 0.35f), new Vector2(-a * 0.1f, h * 0.8f), new Vector2(a * 0.05f, h * 0.7f), new Vector2(-a * 0.4f, h * 0.25f)], Color.White.WithAlpha(0.28f), 3);
        if (!alternate)
        {
            Poly(tree, "Inlay", Diamond(a * 0.16f, h * 0.16f), Gold, 4);
            Poly(tree, "InlayCore", Diamond(a * 0.09f, h * 0.09f), SceneArt.Hex("#7a1426"), 5);
        }
    }

    // Patterned casino carpet: a medallion in the middle, small motifs at the quarters, a dark seam.
    private static void Carpet(SceneObject tree, float a, float h, bool alternate, Color face, Color shade, Color motif)
    {
        Poly(tree, "Seam", Diamond(a + 1f, h + 0.6f), shade, 0);
        Poly(tree, "Face", Diamond(a, h), [SceneArt.Lighter(face, 0.08f), face, SceneArt.Darker(face, 0.12f), face], 1);
        Poly(tree, "Border", Diamond(a * 0.78f, h * 0.78f), shade.WithAlpha(0.55f), 2);
        Poly(tree, "Field", Diamond(a * 0.7f, h * 0.7f), face, 3);
        var m = motif.WithAlpha(0.85f);
        if (alternate)
        {
            Poly(tree, "Medallion", Diamond(a * 0.32f, h * 0.32f), m, 4);
            Poly(tree, "MedallionCore", Diamond(a * 0.2f, h * 0.2f), shade, 5);
            Poly(tree, "MedallionDot", Diamond(a * 0.08f, h * 0.08f), m, 6);
        }
        else
        {
            SceneArt.Shape(tree, "Rosette", ShapeKind.Ellipse, new Vector2(a * 0.42f, h * 0.42f), m, Vector3.Zero, 4);
            SceneArt.Shape(tree, "RosetteCore", ShapeKind.Ellipse, new Vector2(a * 0.24f, h * 0.24f), shade, Vector3.Zero, 5);
        }

        foreach (var corner in Diamond(a * 0.5f, h * 0.5f))
        {
            Poly(tree, "Motif", Diamond(a * 0.07f, h * 0.07f, 1f, corner), m, 6);
        }
    }

    // Grey sandstone slabs with a bevel.
    private static void PavementTile(SceneObject tree, float a, float h)
    {
        Poly(tree, "Joint", Diamond(a + 1f, h + 0.6f), SceneArt.Hex("#6f6a72"), 0);
        Poly(tree, "Slab", Diamond(a - 4f, h - 2.4f), [SceneArt.Hex("#c9c3c9"), SceneArt.Hex("#b3adb5"), SceneArt.Hex("#97919a"), SceneArt.Hex("#b3adb5")], 1);
        Poly(tree, "Inner", Diamond(a * 0.5f, h * 0.5f, 1f, new Vector2(0f, 0f)), SceneArt.Hex("#a9a3ab").WithAlpha(0.5f), 2);
        SceneArt.Line(tree, "Split", new Vector2(-a * 0.5f, h * 0.5f), new Vector2(a * 0.5f, -h * 0.5f), 2f, SceneArt.Hex("#7c7680").WithAlpha(0.7f), 3);
    }

    // Night asphalt, with the dashed lane mark on the marked variant.
    private static void StreetTile(SceneObject tree, float a, float h, bool marked)
    {
        Poly(tree, "Asphalt", Diamond(a + 1f, h + 0.6f), [SceneArt.Hex("#3a3846"), SceneArt.Hex("#2e2c39"), SceneArt.Hex("#25232f"), SceneArt.Hex("#2e2c39")], 0);
        var seed = marked ? 11 : 5;
        for (var i = 0; i < 9; i++)
        {
            seed = ((seed * 1103515245) + 12345) & 0x7fffffff;
            var x = ((seed % 100) / 100f - 0.5f) * a;
            var y = (((seed >> 8) % 100) / 100f - 0.5f) * h * (1f - (2f * MathF.Abs(x) / a));
            SceneArt.Shape(tree, "Grain", ShapeKind.Ellipse, new Vector2(5f, 3f), SceneArt.Hex("#4a4858").WithAlpha(0.6f), new Vector3(x, y, 0f), 1);
        }

        if (marked)
        {
            // The lane runs along u (right and down the screen).
            Poly(tree, "Dash", [new Vector2(-a * 0.45f, h * 0.3f), new Vector2(a * 0.2f, -h * 0.35f), new Vector2(a * 0.3f, -h * 0.27f), new Vector2(-a * 0.35f, h * 0.38f)], SceneArt.Hex("#ffd24a").WithAlpha(0.9f), 2);
        }
    }

    // The building's plinth under a front edge: a polished stone face with a gold lip. Along u the
    // edge runs right and down, along v left and down.
    private static void Plinth(SceneObject tree, float a, float h, bool alongU)
    {
        var s = alongU ? 1f : -1f;
        var top0 = new Vector2(-a * 0.5f * s, (h * 0.5f) + (PLINTH_DEPTH * 0.5f));
        var top1 = new Vector2(a * 0.5f * s, (-h * 0.5f) + (PLINTH_DEPTH * 0.5f));
        var down = new Vector2(0f, -PLINTH_DEPTH);
        Poly(tree, "Face", [top0, top1, top1 + down, top0 + down], [SceneArt.Hex("#5a2c1c"), SceneArt.Hex("#5a2c1c"), SceneArt.Hex("#2b130c"), SceneArt.Hex("#2b130c")], 0);
        SceneArt.Line(tree, "Lip", top0, top1, 4f, Gold, 1);
    }

    // A warm pool of light on the floor under a lamp.
    private static void LightPool(SceneObject tree)
    {
        SceneArt.Feathered(tree, "Pool", ShapeKind.Ellipse, new Vector2(250f, 130f), SceneArt.Hex("#ffd27a").WithAlpha(0.32f), Vector3.Zero, 0, 55f);
        SceneArt.Feathered(tree, "Core", ShapeKind.Ellipse, new Vector2(120f, 60f), SceneArt.Hex("#fff0c0").WithAlpha(0.3f), Vector3.Zero, 1, 30f);
    }
}
