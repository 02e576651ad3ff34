/*
 * Sets out a mostly static screen and hands its few changing pieces to one Mover component, which
 * alters them on every update. Create builds the objects and passes Mover direct references, so
 * the two must agree on spacing and starting places. Most movement is computed from engine time,
 * while the counter grows by a fixed amount per update. The closing checks only confirm that the
 * counter, the shine and the row really move.
 */
using System.Globalization;
using System.Numerics;
using Frelvik.Platform.Core;
using Frelvik.Platform.Rendering;

namespace Frelvik.TestScenes;

/// <summary>
/// A still screen with a few small things that keep changing, as an idle lobby has: a shine
/// turning behind a coin, a counter counting up, a bobbing arrow, a sprite added on and multiplied
/// over a panel, a polyline waving, and a row sliding inside a clipped window, over a second camera
/// with a viewport of its own. Only their parts of the frame change; the window draws just those
/// (the scene viewer's <c>--check-part</c> compares each such frame with the same frame drawn whole).
/// </summary>
public sealed class PartRedrawTestScene : Frelvik.Platform.Hosting.TestScene
{
    protected override void Create(SceneObject root)
    {
        SceneSetup.CameraAndBackdrop(root);
        SceneSetup.Heading(root, "Drawn in part", "only what moves is drawn again");
        // The mask 1 << 3 limits this camera to layer 3, and the viewport covers 0.7 to 0.95 of
        // the window on both axes.
        var inset = new SceneObject("Inset camera", root).Add(new Camera { Depth = 1, CullingMask = 1 << 3, Viewport = new System.Drawing.RectangleF(0.7f, 0.7f, 0.25f, 0.25f), ClearColor = Color.FromBytes(10, 40, 30) });
        // Set 5000 units aside, together with its dot, so that the inset looks at a place of its
        // own away from the other objects.
        inset.Object.LocalPosition = new Vector3(5000f, 0f, 0f);
        var insetDot = SceneSetup.At(root, "Inset dot", new Vector2(5000f, 0f), new SpriteView { Sprite = "builtin/soft-circle", Size = new Vector2(300f, 300f), Tint = ScenePalette.Gold });
        // Must match the bit in the inset camera's mask, or that camera would leave the dot out.
        insetDot.Object.Layer = 3;

        var shine = new SceneObject("Shine", root) { LocalPosition = new Vector3(-500f, 100f, 0f) };
        // Twelve rays 30 degrees apart fill the circle. Each beam is pushed 90 units out from a
        // pivot at the centre, so turning the shared parent swings them all; a beam reaches from
        // 15 to 165, and the coin of radius 60 covers the inner ends.
        for (var i = 0; i < 12; i++)
        {
            var ray = new SceneObject($"Ray{i}", shine) { LocalEulerAngles = new Vector3(0f, 0f, i * 30f) };
            new SceneObject("Beam", ray) { LocalPosition = new Vector3(0f, 90f, 0f) }
                .Add(new ShapeView { Kind = ShapeKind.RoundedRectangle, Size = new Vector2(24f, 150f), CornerRadius = 10f, Color = ScenePalette.Gold.WithAlpha(0.5f), Feather = 6f });
        }

        SceneSetup.At(root, "Coin", new Vector2(-500f, 100f), new SpriteView { Sprite = "builtin/soft-circle", Size = new Vector2(120f, 120f), Tint = ScenePalette.Gold });
        var counter = SceneSetup.At(root, "Counter", new Vector2(400f, -300f), new TextLabel { Text = "0", FontSize = 64f, OutlineWidth = 3f, OutlineColor = ScenePalette.DeepGold, Box = new Vector2(600f, 100f) });
        var arrow = SceneSetup.At(root, "Arrow", new Vector2(0f, 100f), new ShapeView { Kind = ShapeKind.Ellipse, Size = new Vector2(60f, 90f), Color = Color.White, GradientBottom = Color.Red, Gradient = ShapeGradient.Radial });
        SceneSetup.At(root, "Panel", new Vector2(400f, 100f), new ShapeView { Kind = ShapeKind.RoundedRectangle, Size = new Vector2(360f, 220f), CornerRadius = 30f, Color = Color.FromBytes(60, 90, 160) });
        var added = SceneSetup.At(root, "Added", new Vector2(400f, 100f), new SpriteView { Sprite = "builtin/soft-circle", Size = new Vector2(160f, 160f), Tint = Color.FromBytes(255, 120, 40) });
        added.Material.Blend = BlendMode.Additive;
        var multiplied = SceneSetup.At(root, "Multiplied", new Vector2(400f, 100f), new SpriteView { Sprite = "builtin/soft-circle", Size = new Vector2(120f, 120f), Tint = Color.FromBytes(80, 255, 120) });
        multiplied.Material.Blend = BlendMode.Multiply;
        var wave = SceneSetup.At(root, "Wave", new Vector2(-700f, -300f), new ShapeView { Kind = ShapeKind.Polyline, Filled = false, LineWidth = 8f, Feather = 6f, Join = LineJoin.Round, Cap = LineCap.Round, Color = Color.Green });
        // Only the number of points matters here, as Mover rewrites them in place with the same
        // spacing of 50.
        for (var i = 0; i < 8; i++)
        {
            wave.Points.Add(new Vector2(i * 50f, 0f));
        }

        // The clip is in the window's own coordinates and matches the 300 by 120 background, so
        // chips of the child row are cut at its edges.
        var window = new SceneObject("Window", root) { LocalPosition = new Vector3(-100f, -300f, 0f), LocalClip = new ClipRect(new Vector2(-150f, -60f), new Vector2(150f, 60f)) };
        window.Add(new ShapeView { Size = new Vector2(300f, 120f), Color = Color.FromBytes(30, 30, 30) });
        var row = new SceneObject("Row", window);
        for (var i = 0; i < 6; i++)
        {
            // Six chips 110 apart run from -275 to 275, centred on the window and wider than it,
            // so there is more to slide into view.
            new SceneObject($"Chip{i}", row) { LocalPosition = new Vector3((i * 110f) - 275f, 0f, 0f) }
                .Add(new TextLabel { Text = ((i + 1) * 100).ToString(CultureInfo.InvariantCulture), FontSize = 40f, Color = ScenePalette.Gold });
        }

        root.Add(new Mover(shine, counter, arrow, added, wave, row));
        AddUntilStep("the counter counted", () => counter.Text != "0");
        AddAssert("the shine turned", () => shine.LocalEulerAngles.Z > 0f);
        // The row moves 80 units a second, so it is one chip spacing along after about 1.4
        // seconds.
        AddUntilStep("the row slid past a chip", () => row.LocalPosition.X < -110f);
    }

    /// <summary>Moves the scene's changing things a little every frame.</summary>
    private sealed class Mover(SceneObject shine, TextLabel counter, ShapeView arrow, SpriteView added, ShapeView wave, SceneObject row) : Component
    {
        /// <summary>
        /// Grows once per update and not with time, so the text is different in every frame: 1,234,
        /// then 2,468.
        /// </summary>
        private long amount;

        protected override void OnUpdate()
        {
            var t = (float)Engine.Time.Time;
            // A full turn takes 6 seconds. The remainder keeps the angle below 360, and the wrap
            // does not show because 0 and 360 look the same.
            shine.LocalEulerAngles = new Vector3(0f, 0f, (t * 60f) % 360f);
            amount += 1234;
            counter.Text = amount.ToString("N0", CultureInfo.InvariantCulture);
            arrow.Object.LocalPosition = new Vector3(0f, 100f + (MathF.Sin(t * 4f) * 20f), 0f);
            // Both axes use the same sine, so the sprite swells evenly between 0.8 and 1.2 of its
            // size.
            added.Object.LocalScale = new Vector3(1f + (0.2f * MathF.Sin(t * 3f)), 1f + (0.2f * MathF.Sin(t * 3f)), 1f);
            for (var i = 0; i < wave.Points.Count; i++)
            {
                // Adding the index shifts each point by one radian from its neighbour, which makes
                // the line travel as a wave and not rise as a whole.
                wave.Points[i] = new Vector2(i * 50f, MathF.Sin((t * 3f) + i) * 30f);
            }

            // Wraps after 220 units, two chip spacings, so on the jump back chips land on places
            // where others stood.
            row.LocalPosition = new Vector3(-((t * 80f) % 220f), 0f, 0f);
        }
    }
}
