/*
 * Fills MeshView vertex, colour and triangle lists by hand and checks the recorded draws that come
 * of them. Wheel and Strip return finished meshes that Create places in the scene, while the veil
 * starts empty and gets its quads from Around. The checks look meshes up by object name through
 * Mesh. Later steps change the live strip and wheel and then wait for the recording to show the
 * result, so the order of the steps matters.
 */
using System.Drawing;
using System.Numerics;
using Frelvik.Platform.Core;
using Frelvik.Platform.Rendering;
using Color = Frelvik.Platform.Rendering.Color;

namespace Frelvik.TestScenes;

/// <summary>
/// Meshes: a prize wheel of fifteen vertex-coloured slices drawn as one fan, a coin texture
/// stretched over a bent strip, and a darkening veil of four quads around a spotlight hole.
/// </summary>
public sealed class MeshTestScene : Frelvik.Platform.Hosting.TestScene
{
    /// <summary>
    /// A multiple of the five colours, so the last slice is violet beside the first one's ruby;
    /// sixteen would put two ruby slices together.
    /// </summary>
    private const int Slices = 15;

    private static readonly Color[] SliceColors = [ScenePalette.Ruby, ScenePalette.Gold, ScenePalette.Sapphire, ScenePalette.Emerald, ScenePalette.Violet];

    protected override void Create(SceneObject root)
    {
        SceneSetup.CameraAndBackdrop(root);
        SceneSetup.Heading(root, "Meshes", "vertex colours, textured triangles, a veil with a hole");
        var wheel = SceneSetup.At(root, "Wheel", new Vector2(-520f, -80f), Wheel(300f));
        SceneSetup.At(wheel.Object, "Hub", Vector2.Zero, new ShapeView { Kind = ShapeKind.Ellipse, Size = new Vector2(90f, 90f), Color = ScenePalette.Gold, GradientBottom = ScenePalette.DeepGold });
        SceneSetup.At(wheel.Object, "Rim", Vector2.Zero, new ShapeView { Kind = ShapeKind.Ellipse, Size = new Vector2(612f, 612f), Filled = false, LineWidth = 14f, Color = ScenePalette.Gold, GradientBottom = ScenePalette.DeepGold });
        var strip = SceneSetup.At(root, "Strip", new Vector2(260f, 120f), Strip(8));
        var veil = SceneSetup.At(root, "Veil", new Vector2(260f, -200f), new MeshView());
        // Sorting above the coin at 5 puts the veil over it. That coin spans x from -295 to -145
        // in veil coordinates, left of the hole's edge at -120, so it is wholly darkened, while
        // the "Lit" coin fits inside the hole.
        veil.Object.SortingOrder = 10;
        var hole = new RectangleF(-120f, -90f, 240f, 180f);
        veil.SetQuads(Around(new RectangleF(-400f, -180f, 800f, 360f), hole), Color.FromBytes(0, 0, 0, 190));
        SceneSetup.At(root, "Lit", new Vector2(260f, -200f), new SpriteView { Sprite = "builtin/coin-0", Size = new Vector2(150f, 150f) });
        SceneSetup.At(root, "Under", new Vector2(40f, -200f), new SpriteView { Sprite = "builtin/coin-3", Size = new Vector2(150f, 150f) }).Object.SortingOrder = 5;

        // The record counts whole triangles, whereas MeshView.Triangles holds three indices for
        // each, 45 for this wheel.
        AddUntilStep("the wheel draws one triangle per slice", () => Mesh("Wheel")?.Triangles.Count == Slices);
        AddAssert("the strip samples the coin texture", () => Mesh("Strip")!.Sprite == "builtin/coin-0");
        AddAssert("the veil is four quads around the hole", () => Mesh("Veil")!.Triangles.Count == 8);
        AddAssert("the strip is two triangles per segment", () => Mesh("Strip")!.Triangles.Count == 16);
        // Valid indices end at Vertices.Count - 1, so with 18 vertices this names corner 18, one
        // past the end.
        AddStep("add a triangle naming a corner the strip lacks", () => strip.Triangles.AddRange([0, 1, strip.Vertices.Count]));
        AddUntilStep("it is left out and the rest still draws", () => Recorder.FramesRendered > 3 && Mesh("Strip")!.Triangles.Count == 16);
        AddStep("turn the wheel", () => wheel.Object.LocalEulerAngles = new Vector3(0f, 0f, 17f));
        // M12 is zero while the wheel is unrotated and takes on the sine of the angle once it
        // turns.
        AddUntilStep("the recording follows", () => Mesh("Wheel")!.Command.World.M12 != 0f);
    }

    /// <summary>The four quads of a frame that leaves <paramref name="hole"/> open inside <paramref name="outer"/>.</summary>
    public static IEnumerable<RectangleF> Around(RectangleF outer, RectangleF hole)
    {
        // Two full-width bands and two side pieces only as high as the hole, so nothing overlaps
        // and darkens twice. For the veil that is two of 800 by 90 and two of 280 by 180. The hole
        // must lie inside the outer rectangle, or some sizes turn negative.
        yield return RectangleF.FromLTRB(outer.Left, hole.Bottom, outer.Right, outer.Bottom);
        yield return RectangleF.FromLTRB(outer.Left, outer.Top, outer.Right, hole.Top);
        yield return RectangleF.FromLTRB(outer.Left, hole.Top, hole.Left, hole.Bottom);
        yield return RectangleF.FromLTRB(hole.Right, hole.Top, outer.Right, hole.Bottom);
    }

    private static MeshView Wheel(float radius)
    {
        // Flat slices: each slice has its own three corners so its colour does not bleed into the next.
        var fan = new MeshView();
        for (var i = 0; i < Slices; i++)
        {
            // Taken before the corners are added, so it is the index of this slice's centre.
            var at = fan.Vertices.Count;
            var color = SliceColors[i % SliceColors.Length];
            fan.Vertices.AddRange([Vector2.Zero, Rim(i, radius), Rim(i + 1, radius)]);
            fan.Colors.AddRange([color * Color.FromBytes(120, 120, 120), color, color]);
            fan.Triangles.AddRange([at, at + 1, at + 2]);
        }

        return fan;
    }

    /// <summary>
    /// Sine for x and cosine for y start slice 0 at the top and go clockwise. Slice 1 of radius 300
    /// is at 24 degrees, about (122, 274), and passing Slices comes back round to the start, which
    /// closes the wheel.
    /// </summary>
    private static Vector2 Rim(int slice, float radius)
    {
        var angle = MathF.PI * 2f * slice / Slices;
        return new Vector2(MathF.Sin(angle), MathF.Cos(angle)) * radius;
    }

    /// <summary>
    /// Lays down a column of two vertices per step, one more column than segments: 8 segments give
    /// 18 vertices and 16 triangles. Segments must be at least 1, since 0 would make t a division
    /// of zero by zero.
    /// </summary>
    private static MeshView Strip(int segments)
    {
        var mesh = new MeshView { Texture = "builtin/coin-0" };
        for (var i = 0; i <= segments; i++)
        {
            var t = (float)i / segments;
            var x = (t - 0.5f) * 700f;
            var lift = MathF.Sin(t * MathF.PI) * 60f;
            mesh.Vertices.AddRange([new Vector2(x, 70f + lift), new Vector2(x, -70f + lift)]);
            mesh.Uvs.AddRange([new Vector2(t, 0f), new Vector2(t, 1f)]);
            var shade = Color.Lerp(ScenePalette.Gold, Color.White, t);
            mesh.Colors.AddRange([shade, shade]);
            // The first column has nothing to its left to join. At i = 1 the quad uses corners 0
            // to 3 as triangles 0, 1, 2 and 1, 3, 2, which share the edge from 1 to 2.
            if (i > 0)
            {
                var at = (i - 1) * 2;
                mesh.Triangles.AddRange([at, at + 1, at + 2, at + 1, at + 3, at + 2]);
            }
        }

        return mesh;
    }

    private DrawRecord? Mesh(string name) => Recorder.LastFrame.FirstOrDefault(r => r.Kind == DrawKind.Mesh && r.ObjectName == name);
}
