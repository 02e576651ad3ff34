/*
 * Opens the same layout on three simulated screens in one scene and checks that each adjusted
 * piece got the value its range gives for that screen's aspect ratio. Screen makes a camera, marks
 * it as the main one and only then builds the layout, because the adjusters take their ratio from
 * the main camera. Create hands the main role back to the stage camera once all three exist. The
 * checks then read the pieces through Layout, using the same ranges that the adjusters were given.
 */
using System.Drawing;
using System.Globalization;
using System.Numerics;
using Frelvik.Game.UI.Layout;
using Frelvik.Platform.Core;
using Frelvik.Platform.Rendering;
using Frelvik.TestScenes;
using Color = Frelvik.Platform.Rendering.Color;

namespace Frelvik.Game.TestScenes;

/// <summary>
/// One machine layout opened on three screens, 4:3, 16:9 and a 2436 × 1125 phone: the reel
/// arrows move out, the bet bar and the jackpot ribbon widen and the ribbon's text box grows with
/// the screen's aspect ratio, from their minimum at 4:3 to their maximum on the phone, each set once
/// when the layout is made on that screen.
/// </summary>
public sealed class ScreenRatioRangeAdjusterTestScene : Frelvik.Platform.Hosting.TestScene
{
    private static readonly Range ArrowRange = new(650f, 860f);
    private static readonly Range BarRange = new(1000f, 1700f);
    private static readonly Range RibbonRange = new(1f, 2.2f);
    private static readonly Range TextRange = new(640f, 1400f);

    protected override void Create(SceneObject root)
    {
        var stage = SceneSetup.CameraAndBackdrop(root);
        SceneSetup.Heading(root, "Screen ratio range", "arrows, bet bar and ribbon follow each screen's aspect ratio");
        List<Camera> cameras = [stage];
        // The layouts stand 10,000 units apart, far more than the widest view of 1920, so no
        // screen shows another's pieces. The slots run from 0.02 to 0.27, 0.285 to 0.61 and 0.625
        // to 0.98, so they do not overlap.
        var screens = new[]
        {
            Screen(root, cameras, "Tablet", 10000f, new RectangleF(0.02f, 0.34f, 0.25f, 0.5f), new Vector2(1440f, 1080f)),
            Screen(root, cameras, "Wide", 20000f, new RectangleF(0.285f, 0.34f, 0.325f, 0.5f), new Vector2(1920f, 1080f)),
            Screen(root, cameras, "Phone", 30000f, new RectangleF(0.625f, 0.34f, 0.355f, 0.5f), new Vector2(1920f, 1920f * 1125f / 2436f)),
        };
        // Each Screen call left its own camera as the main one, so the role has to go back to the
        // stage after the last layout is made.
        foreach (var camera in cameras)
        {
            camera.IsMain = camera == stage;
        }

        AddAssert("4:3 gives the minimum of each range", () => screens[0].Matches(0f));
        // The divisor is the whole span, 2436/1125 - 4/3 = 0.832. For 16:9 the share is 0.444 /
        // 0.832, about 0.534, which puts the arrows near 762 and the bar near 1374.
        AddAssert("16:9 gives a little over half of each range", () => screens[1].Matches((16f / 9f - (4f / 3f)) / 0.832f));
        AddAssert("the 2436 × 1125 phone gives the maximum", () => screens[2].Matches(1f));
        AddAssert("the arrows stay inside every screen", () => screens.All(s => s.ArrowsInView()));
    }

    private static Layout Screen(SceneObject root, List<Camera> cameras, string name, float x, RectangleF slot, Vector2 view)
    {
        DesignFrameArt.Build(root, name + "Design", x);
        var frame = DeviceFrame.Open(root, cameras[0], name, x, slot, view.X / view.Y);
        cameras.Add(frame.Camera);
        // The list already holds the stage, the earlier screens and this one, so exactly one
        // camera in it is main when the layout is built.
        foreach (var camera in cameras)
        {
            camera.IsMain = camera == frame.Camera;
        }

        // Made while this screen's camera is the main one, so each adjuster reads this screen's ratio.
        var layout = new SceneObject(name + "Layout", root) { LocalPosition = new Vector3(x, 0f, -1f) };
        // The negated range runs from -650 to -860, so its minimum is the larger number and the
        // arrow moves left as the ratio grows, mirroring the right one.
        var left = Adjusted(layout, "LeftArrow", new Vector2(0f, 0f), eRangeAdjustType.X_OFFSET_POSITION, new Range(-ArrowRange.Min, -ArrowRange.Max), ArrowShape());
        var right = Adjusted(layout, "RightArrow", new Vector2(0f, 0f), eRangeAdjustType.X_OFFSET_POSITION, ArrowRange, ArrowShape());
        // The width starts at 0 and is left to the adjuster; only the height of 80 is set here,
        // and Matches checks that it stays so.
        var bar = Adjusted(layout, "BetBar", new Vector2(0f, -370f), eRangeAdjustType.SPRITE_RENDERER_WIDTH, BarRange, new ShapeView { Kind = ShapeKind.RoundedRectangle, Size = new Vector2(0f, 80f), CornerRadius = 40f, Color = ScenePalette.Emerald, GradientBottom = Color.FromBytes(10, 80, 50) });
        var ribbon = Adjusted(layout, "Ribbon", new Vector2(0f, 385f), eRangeAdjustType.X_SCALE, RibbonRange, new ShapeView { Kind = ShapeKind.RoundedRectangle, Size = new Vector2(640f, 110f), CornerRadius = 30f, Color = ScenePalette.Ruby, GradientBottom = Color.FromBytes(110, 20, 50) });
        // The text is a sibling of the ribbon, not its child, so the ribbon's horizontal scale
        // does not stretch the letters; only the text box widens.
        var text = Adjusted(layout, "RibbonText", new Vector2(0f, 385f), eRangeAdjustType.TEXT_MESH_WIDTH, TextRange, new TextLabel { Text = "FREE SPINS ON EVERY BIG WIN", Font = "bold", FontSize = 46f, Color = ScenePalette.Gold, Box = new Vector2(0f, 110f) });
        text.Object.SortingOrder = 1;
        var result = new Layout(frame, view, (ShapeView)left, (ShapeView)right, (ShapeView)bar, ribbon.Object, (TextLabel)text);
        frame.Describe = result.Describe;
        return result;
    }

    private static ShapeView ArrowShape() =>
        new() { Kind = ShapeKind.Ellipse, Size = new Vector2(110f), Color = ScenePalette.Gold, GradientBottom = ScenePalette.DeepGold };

    /// <summary>
    /// Returns the same view it was given, which is why the caller can cast each result back to its
    /// concrete type.
    /// </summary>
    private static Renderable Adjusted(SceneObject layout, string name, Vector2 at, eRangeAdjustType type, Range range, Renderable view)
    {
        var piece = new SceneObject(name, layout) { LocalPosition = new Vector3(at, 0f) };
        piece.Add(view);
        // Added after the view, so the component it resizes is already on the object, and with its
        // fields set beforehand, so they are in place however early it runs.
        piece.Add(new ScreenRatioRangeAdjuster { m_adjustType = type, m_minimum = range.Min, m_maximum = range.Max });
        return view;
    }

    private readonly record struct Range(float Min, float Max)
    {
        /// <summary>
        /// Linear and not clamped: a share of 0 gives Min, 1 gives Max, and RibbonRange at 0.5
        /// gives 1.6.
        /// </summary>
        public float At(float share) => Min + ((Max - Min) * share);
    }

    /// <summary>The adjusted pieces of one screen's layout.</summary>
    private sealed record Layout(DeviceFrame Frame, Vector2 View, ShapeView Left, ShapeView Right, ShapeView Bar, SceneObject Ribbon, TextLabel Text)
    {
        /// <summary>Whether every piece took its range's value at <paramref name="share"/> of the way from 4:3 to the phone.</summary>
        public bool Matches(float share) =>
            Near(Left.Object.LocalPosition.X, -ArrowRange.At(share)) && Near(Right.Object.LocalPosition.X, ArrowRange.At(share))
            && Near(Bar.Size.X, BarRange.At(share)) && MathF.Abs(Ribbon.LocalScale.X - RibbonRange.At(share)) < 0.01f
            && Near(Text.Box.X, TextRange.At(share))
            && Left.Object.LocalPosition.Y == 0f && Bar.Size.Y == 80f && Ribbon.LocalScale.Y == 1f && Text.Box.Y == 110f;

        /// <summary>
        /// Adds half the arrow's width to its centre: 705 of 720 on the tablet, about 817 of 960 on
        /// the wide screen and 915 of 960 on the phone. The left arrow is covered by Matches, which
        /// requires the mirrored position.
        /// </summary>
        public bool ArrowsInView() => Right.Object.LocalPosition.X + (Right.Size.X / 2f) <= View.X / 2f;

        public string Describe() => string.Create(CultureInfo.InvariantCulture, $"{View.X / View.Y:0.00} : 1  ·  ARROWS ±{Right.Object.LocalPosition.X:0}");

        /// <summary>
        /// Half a unit absorbs float rounding on lengths in the hundreds; the ribbon's scale spans
        /// only 1 to 2.2, so Matches holds it to 0.01 instead.
        /// </summary>
        private static bool Near(float a, float b) => MathF.Abs(a - b) < 0.5f;
    }
}
