using System.Numerics;
using Frelvik.Game.Presentation.Art;
using Frelvik.Platform.Core;
using Frelvik.Platform.Rendering;
using Color = Frelvik.Platform.Rendering.Color;

namespace Frelvik.Game.Lobbies.Collect;

/// <summary>
/// The collect wheel's pictures, drawn once in code and baked into named sprites of the atlas
/// group <see cref="GROUP"/>: the gold rim, the fifteen-slice face, the two bulb rings that blink in
/// turn, the needle, the winning-slice frame, the spin button with its glow, the hint arrow and the
/// title ribbon. Loop thread only; a sprite already baked is not baked again.
/// </summary>
public static class CollectWheelArt
{
    public const string GROUP = "CollectWheel";
    public const string RIM = "CollectWheelRim";
    public const string FACE = "CollectWheelFace";
    public const string LIGHTS_ONE = "CollectWheelLightsOne";
    public const string LIGHTS_TWO = "CollectWheelLightsTwo";
    public const string NEEDLE = "CollectWheelNeedle";
    public const string FRAME = "CollectWheelFrame";
    public const string SPIN_BUTTON = "CollectWheelSpinButton";
    public const string SPIN_GLOW = "CollectWheelSpinGlow";
    public const string ARROW = "CollectWheelArrow";
    public const string RIBBON = "CollectWheelRibbon";
    public const float FaceRadius = 360f;
    public const int Bulbs = 30;
    public static readonly Vector2 RimSize = new(860f, 860f);
    public static readonly Vector2 FaceSize = new(FaceRadius * 2f, FaceRadius * 2f);
    public static readonly Vector2 NeedleSize = new(120f, 150f);
    public static readonly Vector2 FrameSize = new(220f, 400f);
    public static readonly Vector2 ButtonSize = new(250f, 250f);
    public static readonly Vector2 ArrowSize = new(130f, 130f);
    public static readonly Vector2 RibbonSize = new(900f, 150f);

    private static readonly string[] SliceTops = ["#ff3d6e", "#ffb41f", "#2fb8ff", "#39d353", "#a855f7"];

    /// <summary>The colour of slice <paramref name="index"/> (five colours in turn).</summary>
    public static Color SliceColor(int index) => SceneArt.Hex(SliceTops[index % SliceTops.Length]);

    /// <summary>Slice <paramref name="index"/>'s centre, in degrees counter-clockwise from the top: the slice the needle reads after a turn of 24 × index.</summary>
    public static float SliceAngle(int index) => -index * CollectWheelSlices.SliceDegrees;

    /// <summary>The unit direction of an angle counted counter-clockwise from the top.</summary>
    public static Vector2 FromTop(float degrees)
    {
        var r = float.DegreesToRadians(degrees + 90f);
        return new Vector2(MathF.Cos(r), MathF.Sin(r));
    }

    /// <summary>Bakes every sprite not baked yet.</summary>
    public static void Build(Engine engine)
    {
        ArgumentNullException.ThrowIfNull(engine);
        var jobs = new List<(string Name, Vector2 Size, Action<SceneObject> Draw)>
        {
            (RIM, RimSize, Rim),
            (FACE, FaceSize, Face),
            (LIGHTS_ONE, RimSize, root => Lights(root, 0)),
            (LIGHTS_TWO, RimSize, root => Lights(root, 1)),
            (NEEDLE, NeedleSize, Needle),
            (FRAME, FrameSize, Frame),
            (SPIN_BUTTON, ButtonSize, SpinButton),
            (SPIN_GLOW, ButtonSize, SpinGlow),
            (ARROW, ArrowSize, Arrow),
            (RIBBON, RibbonSize, Ribbon),
        };
        SpriteBakes.Bake(engine, GROUP, "CollectWheelBakes", jobs, "ABCDEFGHIJKLMNOPQRSTUVWXYZ!");
    }

    // A thick gold ring with a dark groove and sockets for the bulbs.
    private static void Rim(SceneObject root)
    {
        SceneArt.Feathered(root, "Shadow", ShapeKind.Ellipse, RimSize - new Vector2(70f, 70f), Color.Black.WithAlpha(0.55f), new Vector3(0f, -10f, 0f), 0, 18f);
        SceneArt.Ball(root, "Gold", RimSize - new Vector2(30f, 30f), SceneArt.Hex("#fff3b0"), SceneArt.Hex("#9a5a06"), Vector3.Zero, 1);
        SceneArt.Outline(root, "OuterEdge", ShapeKind.Ellipse, RimSize - new Vector2(34f, 34f), 6f, SceneArt.Hex("#6b3a02"), Vector3.Zero, 2);
        SceneArt.Shape(root, "Groove", ShapeKind.Ellipse, FaceSize + new Vector2(34f, 34f), SceneArt.Hex("#5a2a00"), Vector3.Zero, 3);
        SceneArt.Shape(root, "Bed", ShapeKind.Ellipse, FaceSize + new Vector2(12f, 12f), SceneArt.Hex("#1a0630"), Vector3.Zero, 4);
        for (var i = 0; i < Bulbs; i++)
        {
            var at = FromTop(i * 360f / Bulbs) * (FaceRadius + 43f);
            SceneArt.Ball(root, "Socket" + i, new Vector2(30f, 30f), SceneArt.Hex("#7a4a10"), SceneArt.Hex("#3a1a00"), new Vector3(at, 0f), 5);
            SceneArt.Shape(root, "Bulb" + i, ShapeKind.Ellipse, new Vector2(20f, 20f), SceneArt.Hex("#8a6a40"), new Vector3(at, 0f), 6);
        }

        SceneArt.Shine(root, new Vector2(520f, 60f), new Vector3(-60f, 330f, 0f), 7, 0.35f, 12f);
    }

    // Fifteen wedges in five colours, each lit at its outer edge, with gold dividers and studs.
    private static void Face(SceneObject root)
    {
        for (var i = 0; i < CollectWheelSlices.SliceCount; i++)
        {
            var slice = new SceneObject("Slice" + i, root) { LocalEulerAngles = new Vector3(0f, 0f, SliceAngle(i)) };
            var top = SliceColor(i);
            Wedge(slice, "Dark", FaceRadius * 0.5f, FaceRadius, SceneArt.Darker(top, 0.35f), 0);
            Wedge(slice, "Body", FaceRadius * 0.62f, FaceRadius * 0.76f, top, 1);
            Wedge(slice, "Lit", FaceRadius * 0.93f, FaceRadius * 0.14f, SceneArt.Lighter(top, 0.35f), 2);
            var edge = FromTop(CollectWheelSlices.SliceDegrees / 2f);
            SceneArt.Line(slice, "Divider", edge * 60f, edge * (FaceRadius - 2f), 7f, SceneArt.Hex("#ffe48a"), 4);
            SceneArt.Ball(slice, "Stud", new Vector2(18f, 18f), SceneArt.Hex("#fffbe0"), SceneArt.Hex("#c98a12"), new Vector3(edge * (FaceRadius - 16f), 0f), 5);
        }

        SceneArt.Feathered(root, "Vignette", ShapeKind.Ellipse, FaceSize * 0.5f, Color.Black.WithAlpha(0.35f), Vector3.Zero, 6, 80f);
    }

    private static void Wedge(SceneObject parent, string name, float radius, float width, Color color, int order)
    {
        var half = CollectWheelSlices.SliceDegrees / 2f;
        var wedge = SceneArt.Stroke(parent, name, SceneArt.Arc(Vector2.Zero, new Vector2(radius, radius), 90f - half - 0.4f, 90f + half + 0.4f, 10), width, color, order);
        wedge.Cap = LineCap.Butt;
    }

    // Every other bulb lit with a warm glow: ring one lights the even bulbs, ring two the odd ones.
    private static void Lights(SceneObject root, int parity)
    {
        for (var i = parity; i < Bulbs; i += 2)
        {
            var at = new Vector3(FromTop(i * 360f / Bulbs) * (FaceRadius + 43f), 0f);
            SceneArt.Feathered(root, "Glow" + i, ShapeKind.Ellipse, new Vector2(46f, 46f), SceneArt.Hex("#ffe08a").WithAlpha(0.75f), at, 0, 16f);
            SceneArt.Ball(root, "Bulb" + i, new Vector2(22f, 22f), SceneArt.Hex("#ffffff"), SceneArt.Hex("#ffc24a"), at, 1);
        }
    }

    // A red jewelled tooth hanging from a gold cap; the tip points down into the wheel.
    private static void Needle(SceneObject root)
    {
        SceneArt.Feathered(root, "Shadow", ShapeKind.Ellipse, new Vector2(90f, 110f), Color.Black.WithAlpha(0.45f), new Vector3(4f, -10f, 0f), 0, 20f);
        SceneArt.Stroke(root, "Rim", [new(-40f, 30f), new(40f, 30f), new(0f, -66f), new(-40f, 30f)], 14f, SceneArt.Hex("#fff3b0"), 1);
        SceneArt.Stroke(root, "Body", [new(-28f, 22f), new(28f, 22f), new(0f, -50f), new(-28f, 22f)], 24f, SceneArt.Hex("#e11d48"), 2);
        SceneArt.Line(root, "Edge", new Vector2(-10f, 14f), new Vector2(-2f, -36f), 5f, SceneArt.Hex("#ff9db4"), 3);
        SceneArt.Ball(root, "Cap", new Vector2(64f, 64f), SceneArt.Hex("#fff3b0"), SceneArt.Hex("#a86a08"), new Vector3(0f, 38f, 0f), 4);
        SceneArt.Ball(root, "Jewel", new Vector2(30f, 30f), SceneArt.Hex("#ffe4ec"), SceneArt.Hex("#be123c"), new Vector3(0f, 38f, 0f), 5);
    }

    // The outline of the top slice, white and glowing, for the win.
    private static void Frame(SceneObject root)
    {
        var half = CollectWheelSlices.SliceDegrees / 2f;
        var from = new Vector2(0f, -FrameSize.Y / 2f + 10f);
        var outer = FaceRadius - 6f;
        var inner = 70f;
        var points = new List<Vector2>();
        points.AddRange(SceneArt.Arc(from, new Vector2(outer, outer), 90f + half, 90f - half, 10));
        points.AddRange(SceneArt.Arc(from, new Vector2(inner, inner), 90f - half, 90f + half, 4));
        points.Add(points[0]);
        SceneArt.Stroke(root, "Glow", points, 30f, SceneArt.Hex("#fff6c0").WithAlpha(0.45f), 0);
        SceneArt.Stroke(root, "Line", points, 10f, Color.White, 1);
    }

    // A round red button in a gold bezel reading SPIN.
    private static void SpinButton(SceneObject root)
    {
        SceneArt.Feathered(root, "Shadow", ShapeKind.Ellipse, ButtonSize - new Vector2(50f, 50f), Color.Black.WithAlpha(0.5f), new Vector3(0f, -6f, 0f), 0, 12f);
        SceneArt.Ball(root, "Bezel", ButtonSize - new Vector2(30f, 30f), SceneArt.Hex("#fff3b0"), SceneArt.Hex("#8a4a04"), Vector3.Zero, 1);
        SceneArt.Ball(root, "Face", ButtonSize - new Vector2(64f, 64f), SceneArt.Hex("#ff5a5a"), SceneArt.Hex("#8f0b1e"), Vector3.Zero, 2);
        SceneArt.Shine(root, new Vector2(120f, 34f), new Vector3(-10f, 48f, 0f), 3, 0.5f, 0f);
        var label = SceneArt.Glyph(root, "Spin", "SPIN", 58f, SceneArt.Hex("#fff7d6"), new Vector3(0f, -4f, 0f), 4);
        label.OutlineWidth = 4f;
        label.OutlineColor = SceneArt.Hex("#5a0410");
    }

    // A soft white glow over the button, tinted by the pulse.
    private static void SpinGlow(SceneObject root) =>
        SceneArt.Feathered(root, "Glow", ShapeKind.Ellipse, ButtonSize - new Vector2(70f, 70f), SceneArt.Hex("#fff2c4").WithAlpha(0.9f), Vector3.Zero, 0, 40f);

    // A fat gold arrow pointing to the left, at the spin button.
    private static void Arrow(SceneObject root)
    {
        Vector2[] shape = [new(-52f, 0f), new(0f, 44f), new(0f, 20f), new(52f, 20f), new(52f, -20f), new(0f, -20f), new(0f, -44f), new(-52f, 0f)];
        SceneArt.Stroke(root, "Rim", shape, 14f, SceneArt.Hex("#7a3e02"), 0);
        SceneArt.Stroke(root, "Body", shape, 6f, SceneArt.Hex("#ffe066"), 1);
        SceneArt.Shape(root, "Fill", ShapeKind.Rectangle, new Vector2(50f, 36f), SceneArt.Hex("#ffd23a"), new Vector3(26f, 0f, 0f), 1);
        SceneArt.Stroke(root, "Head", [new(-44f, 0f), new(-4f, 34f), new(-4f, -34f), new(-44f, 0f)], 18f, SceneArt.Hex("#ffd23a"), 2);
    }

    // A purple ribbon with folded gold ends.
    private static void Ribbon(SceneObject root)
    {
        foreach (var side in new[] { -1f, 1f })
        {
            SceneArt.Rounded(root, side < 0 ? "TailLeft" : "TailRight", new Vector2(160f, 90f), 14f, SceneArt.Hex("#7c2fd0"), SceneArt.Hex("#3b0a70"), new Vector3(side * 360f, -22f, 0f), 0);
        }

        SceneArt.Rounded(root, "Rim", new Vector2(700f, 120f), 30f, SceneArt.Hex("#fff3b0"), SceneArt.Hex("#9a5a06"), Vector3.Zero, 1);
        SceneArt.Rounded(root, "Face", new Vector2(676f, 98f), 24f, SceneArt.Hex("#a855f7"), SceneArt.Hex("#4c1d95"), Vector3.Zero, 2);
        SceneArt.Shine(root, new Vector2(600f, 18f), new Vector3(0f, 30f, 0f), 3, 0.4f, 0f);
    }
}
