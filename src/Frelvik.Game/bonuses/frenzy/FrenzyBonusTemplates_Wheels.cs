/*
 * Draws the two wheels, their pointers and the win panel, and stores the parts that change in the
 * displayer. Slices hang on the "RewardsWheel" and "MultiplierWheel" objects, so turning one of
 * those turns its slices, while rims, hubs and pointers belong to the parent and stay still. The
 * big wheel gets a single pattern slice, whereas the small wheel is built complete. Slices are
 * drawn pointing up and are then placed by turning them about the wheel's centre, so radii and
 * angles have to agree between face, divider, hub and pointer.
 */
using System.Numerics;
using Frelvik.Game.Presentation.Art;
using Frelvik.Platform.Core;
using Frelvik.Platform.Rendering;

namespace Frelvik.Game.Bonuses.Frenzy;

public static partial class FrenzyBonusTemplates
{
    private static void BigWheel(SceneObject parent, RedovadIradodWheelDisplayer displayer)
    {
        SceneArt.Feathered(parent, "BigHalo", ShapeKind.Ellipse, new Vector2(900f, 900f), SceneArt.Hex("#fbbf24").WithAlpha(0.3f), BigWheelCentre, Order + 10, 80f);
        SceneArt.Ball(parent, "BigRim", new Vector2(860f, 860f), SceneArt.Hex("#fff6c8"), SceneArt.Hex("#b45309"), BigWheelCentre, Order + 11);
        SceneArt.Shape(parent, "BigBed", ShapeKind.Ellipse, new Vector2(812f, 812f), SceneArt.Hex("#1e1b4b"), BigWheelCentre, Order + 12);
        for (var i = 0; i < 32; i++)
        {
            // 32 studs at 11.25 degrees make a full circle. Radius 418 is midway between the bed's
            // edge at 406 and the rim's at 430.
            var angle = float.DegreesToRadians(i * 11.25f);
            var at = BigWheelCentre + new Vector3(MathF.Cos(angle) * 418f, MathF.Sin(angle) * 418f, 0f);
            SceneArt.Ball(parent, "Stud" + i, new Vector2(18f, 18f), SceneArt.Hex("#ffffff"), SceneArt.Hex("#fbbf24"), at, Order + 13);
        }

        var wheel = new SceneObject("RewardsWheel", parent) { SortingOrder = Order + 14 };
        wheel.LocalPosition = BigWheelCentre;
        // Only one slice is made here. At 22.5 degrees it takes 16 to fill the circle, so the
        // angle and the number of slices have to change together.
        var slice = new SceneObject("Slice0", wheel) { SortingOrder = Order + 14 };
        // Covers 142 to 394 from the centre, just inside the bed's edge at 406.
        var face = FrenzyBonusArt.Segment(slice, "Face", 268f, 252f, 22.5f, SceneArt.Hex("#f43f5e"), Order + 14);
        FrenzyBonusArt.Segment(slice, "Sheen", 370f, 36f, 22.5f, Color.White.WithAlpha(0.16f), Order + 15);
        // Drawn at 90 plus half of 22.5 degrees, which is the slice's left edge. One divider per
        // slice is enough, as the neighbour supplies the line on the other side.
        SceneArt.Line(slice, "Divider", Vector2.Zero, new Vector2(MathF.Cos(float.DegreesToRadians(101.25f)) * 396f, MathF.Sin(float.DegreesToRadians(101.25f)) * 396f), 5f, SceneArt.Hex("#fde68a"), Order + 16);
        var label = SceneArt.Label(slice, "Label", string.Empty, 42f, Color.White, new Vector3(0f, 318f, 0f), Order + 17);
        label.OutlineWidth = 3f;
        label.OutlineColor = SceneArt.Hex("#1e1b4b");
        // The component receives the label and the face because these differ from slice to slice;
        // the text starts empty and the face colour is only a starting value.
        slice.Add(new RedovadIradodWheelSlice { m_Text = label, m_Face = face });
        // The displayer needs both: the slice as the pattern and the wheel as the object that
        // carries it.
        displayer.m_Slice = slice;
        displayer.RewardsWheel = wheel;

        // The hub lies above the slices and hides the inner ends of the dividers, which all start
        // at the centre.
        SceneArt.Ball(parent, "Hub", new Vector2(250f, 250f), SceneArt.Hex("#fff6c8"), SceneArt.Hex("#b45309"), BigWheelCentre, Order + 20);
        SceneArt.Ball(parent, "HubFace", new Vector2(214f, 214f), SceneArt.Hex("#e879f9"), SceneArt.Hex("#6b21a8"), BigWheelCentre, Order + 21);
        SceneArt.Glyph(parent, "HubStar", "$", 120f, SceneArt.Hex("#fde047"), BigWheelCentre + new Vector3(0f, -6f, 0f), Order + 22);
        // The tip points down to about 374 above the centre, so it overlaps the slices, whose
        // outer edge is at 394.
        Pointer(parent, BigWheelCentre + new Vector3(0f, 420f, 0f), 1f);
    }

    private static void SmallWheel(SceneObject parent, RedovadIradodWheelDisplayer displayer)
    {
        SceneArt.Feathered(parent, "SmallHalo", ShapeKind.Ellipse, new Vector2(560f, 560f), SceneArt.Hex("#22d3ee").WithAlpha(0.28f), SmallWheelCentre, Order + 10, 60f);
        SceneArt.Ball(parent, "SmallRim", new Vector2(520f, 520f), SceneArt.Hex("#fff6c8"), SceneArt.Hex("#b45309"), SmallWheelCentre, Order + 11);
        var wheel = new SceneObject("MultiplierWheel", parent) { SortingOrder = Order + 14 };
        wheel.LocalPosition = SmallWheelCentre;
        // One colour per slice. SMALL_WHEEL_SLICES must not exceed this list, or the lookup below
        // throws.
        string[] tops = ["#0ea5e9", "#8b5cf6", "#f97316", "#10b981", "#f43f5e"];
        var labels = new TextLabel[RedovadIradodWheelDisplayer.SMALL_WHEEL_SLICES];
        for (var i = 0; i < labels.Length; i++)
        {
            var slice = new SceneObject("SmallSlice" + i, wheel) { SortingOrder = Order + 14 };
            // Five slices at 72 degrees fill the circle. Another slice count needs a new step
            // here, new segment widths and a new divider angle.
            slice.LocalEulerAngles = new Vector3(0f, 0f, i * 72f);
            var top = SceneArt.Hex(tops[i]);
            // Covers 40 to 240 from the centre; the hub, with radius 55, hides the hole in the
            // middle.
            FrenzyBonusArt.Segment(slice, "Face", 140f, 200f, 72f, top, Order + 14);
            FrenzyBonusArt.Segment(slice, "Sheen", 225f, 26f, 72f, Color.White.WithAlpha(0.18f), Order + 15);
            // 90 plus half of 72 degrees, the slice's left edge.
            var edge = float.DegreesToRadians(126f);
            SceneArt.Line(slice, "Divider", Vector2.Zero, new Vector2(MathF.Cos(edge) * 242f, MathF.Sin(edge) * 242f), 5f, SceneArt.Hex("#fde68a"), Order + 16);
            labels[i] = SceneArt.Label(slice, "Label", string.Empty, 34f, Color.White, new Vector3(0f, 165f, 0f), Order + 17);
            labels[i].OutlineWidth = 3f;
            labels[i].OutlineColor = SceneArt.Darker(top, 0.6f);
        }

        displayer.MultiplierWheel = wheel;
        // The labels are in slice order, so index i belongs to the slice turned by i times 72
        // degrees.
        displayer.m_MultiplierValuesText = labels;
        SceneArt.Ball(parent, "SmallHub", new Vector2(110f, 110f), SceneArt.Hex("#fff6c8"), SceneArt.Hex("#b45309"), SmallWheelCentre, Order + 20);
        // At three quarter size the tip reaches about 223 above the centre, again just inside the
        // slices' edge at 240.
        Pointer(parent, SmallWheelCentre + new Vector3(0f, 258f, 0f), 0.75f);
    }

    private static void Pointer(SceneObject parent, Vector3 at, float scale)
    {
        var pointer = new SceneObject("Pointer", parent) { SortingOrder = Order + 30 };
        pointer.LocalPosition = at;
        // Scales rim, face and jewel together, so one drawing serves both wheels.
        pointer.LocalScale = new Vector3(scale, scale, 1f);
        // The last point repeats the first to close the triangle, since a stroke is an open line.
        SceneArt.Stroke(pointer, "Rim", [new Vector2(-38f, 40f), new Vector2(38f, 40f), new Vector2(0f, -46f), new Vector2(-38f, 40f)], 16f, SceneArt.Hex("#fff6c8"), Order + 30);
        SceneArt.Stroke(pointer, "Face", [new Vector2(-24f, 30f), new Vector2(24f, 30f), new Vector2(0f, -30f), new Vector2(-24f, 30f)], 22f, SceneArt.Hex("#dc2626"), Order + 31);
        SceneArt.Ball(pointer, "Jewel", new Vector2(34f, 34f), SceneArt.Hex("#fef9c3"), SceneArt.Hex("#eab308"), new Vector3(0f, 44f, 0f), Order + 32);
    }

    // A count that changes while shown: one outlined label, no separate shadow to keep in step.
    private static TextLabel Number(SceneObject parent, Vector3 at, float size, int order)
    {
        var label = SceneArt.Label(parent, "Number", "0", size, SceneArt.Hex("#fde047"), at, order);
        // The outline grows with the text: size 64 gets 3.84 and size 54 gets 3.24.
        label.OutlineWidth = size * 0.06f;
        label.OutlineColor = SceneArt.Hex("#78350f");
        return label;
    }

    private static void WinDisplay(SceneObject parent, RedovadIradodWheelDisplayer displayer)
    {
        // The highest offsets of the wheel screen, because the panel lies partly over the big
        // wheel and has to cover it.
        var container = new SceneObject("WinDisplay", parent) { SortingOrder = Order + 60 };
        container.LocalPosition = new Vector3(0f, -30f, 0f);
        SceneArt.Feathered(container, "Glow", ShapeKind.RoundedRectangle, new Vector2(460f, 190f), SceneArt.Hex("#fde047").WithAlpha(0.45f), Vector3.Zero, Order + 60, 40f);
        SceneArt.Rounded(container, "Rim", new Vector2(430f, 160f), 40f, SceneArt.Hex("#fff6c8"), SceneArt.Hex("#9a5a06"), Vector3.Zero, Order + 61);
        SceneArt.Rounded(container, "Face", new Vector2(410f, 140f), 34f, SceneArt.Hex("#7e22ce"), SceneArt.Hex("#3b0764"), Vector3.Zero, Order + 62);
        SceneArt.Label(container, "Caption", "YOU WON", 26f, SceneArt.Hex("#f5d0fe"), new Vector3(0f, 44f, 0f), Order + 63);
        displayer.m_WinText = Number(container, new Vector3(0f, -12f, 0f), 64f, Order + 63);
        // The displayer gets the container besides the number, so glow, frame and caption can be
        // handled as one with it.
        displayer.m_WinTextContainter = container;
    }
}
