/*
 * Draws the two wheels, the needle, the lid, the spin screen and the sound bindings of the wheel
 * stage. BigWheel, SmallWheel, WheelScreen and Sounds share one state, the displayer, and each
 * stores what it made in the displayer's fields. Fixed art hangs straight from the parent object,
 * while art that must turn hangs from a face under a tilted pivot, made by Turning or Needle. The
 * displayer's slice materials must be set before SmallWheel runs, and RegisterSounds must run
 * before Sounds looks the clips up. Pieces are stacked by sorting order and by depth, a smaller z
 * being nearer the viewer.
 */
using System.Numerics;
using Frelvik.Game.Bonuses.Frenzy;
using Frelvik.Game.Bonuses.Frenzy3D;
using Frelvik.Game.Presentation.Art;
using Frelvik.Game.SpinEngine.Bonus;
using Frelvik.Platform.Audio;
using Frelvik.Platform.Audio.Synthesis;
using Frelvik.Platform.Core;
using Frelvik.Platform.Rendering;
using Frelvik.Platform.Input;
using Frelvik.Platform.Tweens;
using Frelvik.Platform.Ui;
using Color = Frelvik.Platform.Rendering.Color;

namespace Frelvik.Game.Themes.FortuneFrenzy;

public static partial class FrenzyWheelStage3DTemplates
{
    /// <summary>
    /// Runs in step with SliceKinds: entry i here colours slice i, and entry i there names it, with
    /// an empty string wherever this holds REGULAR. Change both together, and keep one entry for
    /// each of the big wheel's slices, since BigSlice indexes both without a length check.
    /// </summary>
    private static readonly eRedovadIradodRewardType[] DefaultKinds =
    [
        eRedovadIradodRewardType.MINI, eRedovadIradodRewardType.REGULAR, eRedovadIradodRewardType.BONUS, eRedovadIradodRewardType.REGULAR,
        eRedovadIradodRewardType.GRAND, eRedovadIradodRewardType.REGULAR, eRedovadIradodRewardType.BONUS, eRedovadIradodRewardType.REGULAR,
        eRedovadIradodRewardType.MAJOR, eRedovadIradodRewardType.REGULAR, eRedovadIradodRewardType.BONUS, eRedovadIradodRewardType.REGULAR,
        eRedovadIradodRewardType.MINOR, eRedovadIradodRewardType.REGULAR, eRedovadIradodRewardType.BONUS, eRedovadIradodRewardType.REGULAR,
    ];

    // Parts on a turning face: a turned matrix gives each a depth off by a hair, so each layer
    // stands a clear step nearer than the one under it.
    private static float LayerZ(int layer) => -0.01f * layer;

    /// <summary>
    /// Replaces the z a shape was given and keeps its x and y, so it must wrap the call that places
    /// the shape. Layer 3, for example, lands at z = -0.03, nearer than layer 2 at -0.02. The same
    /// shape is returned so that calls can nest.
    /// </summary>
    private static ShapeView Layer(ShapeView shape, int layer)
    {
        shape.Object.LocalPosition = shape.Object.LocalPosition with { Z = LayerZ(layer) };
        return shape;
    }

    // The glow of a slice: up at once on a highlight, a short fall once dimmed.
    private static AnimationCurve GlowCurve() => new([new CurveKey(0f, 0f), new CurveKey(0.1f, 0.45f), new CurveKey(0.35f, 1f)]);

    /// <summary>
    /// The rim, studs and hub go on the parent and stay still; the bed, slices and keystone go on
    /// the face and turn with the wheel. A piece added to the wrong one of the two would spin, or
    /// stand still, against its neighbours.
    /// </summary>
    private static void BigWheel(SceneObject parent, RedovadIradod3DWheelDisplayer displayer)
    {
        var centre = BigWheelCentre;
        SceneArt.Feathered(parent, "BigHalo", ShapeKind.Ellipse, new Vector2(1000f, 1000f), SceneArt.Hex("#fbbf24").WithAlpha(0.28f), centre + new Vector3(0f, 0f, RimZ), Order + 10, 90f);
        SceneArt.Ball(parent, "BigRimShadow", new Vector2(880f, 880f), SceneArt.Hex("#3b0764"), SceneArt.Hex("#12021f"), centre + new Vector3(10f, -16f, RimZ), Order + 10);
        SceneArt.Ball(parent, "BigRim", new Vector2(868f, 868f), SceneArt.Hex("#fff6c8"), SceneArt.Hex("#b45309"), centre + new Vector3(0f, 0f, RimZ), Order + 11);
        SceneArt.Outline(parent, "BigRimLine", ShapeKind.Ellipse, new Vector2(836f, 836f), 4f, SceneArt.Hex("#78350f"), centre + new Vector3(0f, 0f, RimZ), Order + 12);

        // The wheel is the object to rotate and the face is the one to draw on. Art put straight
        // on the wheel would stand edge-on, because the 90° tilt above it is undone by the face
        // alone.
        var (wheel, face) = Turning(parent, "RewardsWheel", centre, Order + 14);
        // The bed has radius 406 and sits one order under the slices, so its gold shows wherever
        // they leave a gap, such as the ring between the hub and their inner edge.
        SceneArt.Shape(face, "Bed", ShapeKind.Ellipse, new Vector2(812f, 812f), SceneArt.Hex("#fcd34d"), Vector3.Zero, Order + 13).GradientBottom = SceneArt.Hex("#b45309");
        var curve = GlowCurve();
        var slices = new RedovadIradodWheelSlice[RedovadIradod3DWheelDisplayer.BIG_WHEEL_SLICES];
        for (var i = 0; i < slices.Length; i++)
        {
            slices[i] = BigSlice(face, i, curve);
        }

        // 16 slices at whole 22° steps leave 8° before slice 0: a gold keystone fills it.
        var keystone = new SceneObject("Keystone", face) { SortingOrder = Order + 14, LocalEulerAngles = new Vector3(0f, 0f, 345f) };
        // Slices are centred on their angles, so slice 15 at 330° ends at 341° and slice 0 begins
        // at 349° (-11°). The gap is 8° wide with its middle at 345°, which is the keystone's
        // turn. Another slice count or step needs both numbers worked out again.
        Layer(FrenzyBonusArt.Segment(keystone, "Gold", 270f, 256f, 8f, SceneArt.Hex("#fbbf24"), Order + 14), 1);
        SceneArt.Ball(keystone, "Jewel", new Vector2(22f, 22f), SceneArt.Hex("#fef9c3"), SceneArt.Hex("#dc2626"), new Vector3(0f, 350f, LayerZ(5)), Order + 17);

        for (var i = 0; i < 32; i++)
        {
            // 32 studs at 11.25° close the full circle. Their radius of 418 is that of the rim
            // line (836 / 2), between the bed's edge at 406 and the rim's at 434.
            var angle = float.DegreesToRadians(i * 11.25f);
            var at = centre + new Vector3(MathF.Cos(angle) * 418f, MathF.Sin(angle) * 418f, 0f);
            SceneArt.Ball(parent, "Stud" + i, new Vector2(18f, 18f), SceneArt.Hex("#ffffff"), SceneArt.Hex("#fbbf24"), at, Order + 20);
        }

        SceneArt.Feathered(parent, "HubShadow", ShapeKind.Ellipse, new Vector2(280f, 280f), Color.Black.WithAlpha(0.45f), centre + new Vector3(6f, -10f, 0f), Order + 20, 30f);
        // The hub's radius of 120 stays short of the slices' inner edge at 142 (270 less half of
        // 256), so it covers none of their faces.
        SceneArt.Ball(parent, "Hub", new Vector2(240f, 240f), SceneArt.Hex("#fff6c8"), SceneArt.Hex("#b45309"), centre, Order + 21);
        SceneArt.Ball(parent, "HubFace", new Vector2(204f, 204f), SceneArt.Hex("#e879f9"), SceneArt.Hex("#6b21a8"), centre, Order + 22);
        SceneArt.Shine(parent, new Vector2(150f, 40f), centre + new Vector3(-10f, 52f, 0f), Order + 23, 0.35f, 12f);
        SceneArt.Glyph(parent, "HubSign", "$", 118f, SceneArt.Hex("#fde047"), centre + new Vector3(0f, -6f, 0f), Order + 24);

        // The displayer gets the wheel object under the tilt, whose local y is the turning axis.
        // The slice array is in index order, so slice i rests at i × 22° from the top while the
        // wheel is unturned.
        displayer.RewardsWheel = wheel;
        displayer.m_BigWheelSlices = slices;
        // The pivot stands 446 above the wheel's centre and the needle's rim reaches 96 down from
        // it, to radius 350. That is inside the slices' outer edge at 398, so the tip overlaps the
        // slice under it.
        displayer.WheelNeedle = Needle(parent, centre + new Vector3(0f, BigRadius + 46f, 0f));
    }

    /// <summary>
    /// Builds one slice pointing straight up and turns the whole object into place, so every
    /// position inside it is written as if for slice 0: y is the distance from the wheel's centre.
    /// </summary>
    private static RedovadIradodWheelSlice BigSlice(SceneObject face, int index, AnimationCurve curve)
    {
        var kind = DefaultKinds[index];
        var slice = new SceneObject("Slice" + index, face) { SortingOrder = Order + 14, LocalEulerAngles = new Vector3(0f, 0f, index * BIG_STEP) };
        var (top, bottom) = FrenzyBonusArt.SliceColours(kind, index);
        var body = Layer(FrenzyBonusArt.Segment(slice, "Face", 270f, 256f, BIG_STEP, bottom, Order + 14), 1);
        // Each upper band is narrower than the one beneath, 21° and then 20° against 22°, which
        // leaves a sliver of the face's colour showing along both sides.
        Layer(FrenzyBonusArt.Segment(slice, "Top", 300f, 150f, BIG_STEP - 1f, top, Order + 15), 2);
        Layer(FrenzyBonusArt.Segment(slice, "Sheen", 370f, 30f, BIG_STEP - 2f, Color.White.WithAlpha(0.2f), Order + 16), 3);
        // This is the slice's left edge: 90° is straight up and half a step is 11°, giving 101°.
        // It is also the right edge of the next slice, so one divider per slice separates them
        // all, and the divider of slice 15 falls on the keystone's near side.
        var edge = float.DegreesToRadians(90f + (BIG_STEP / 2f));
        Layer(SceneArt.Line(slice, "Divider", new Vector2(MathF.Cos(edge) * 130f, MathF.Sin(edge) * 130f), new Vector2(MathF.Cos(edge) * 400f, MathF.Sin(edge) * 400f), 5f, SceneArt.Hex("#fde68a"), Order + 17), 4);

        // The label starts empty and is handed to the slice component below as m_Text. It has the
        // same place, radius 300, as the kind's name.
        var label = SceneArt.Label(slice, "Label", string.Empty, 46f, Color.White, new Vector3(0f, 300f, LayerZ(7)), Order + 19);
        label.OutlineWidth = 3.5f;
        label.OutlineColor = SceneArt.Darker(bottom, 0.6f);
        // Regular slices have an empty kind and get neither a name nor a gem.
        if (SliceKinds[index].Length > 0)
        {
            // The kind's own art: jackpots by name, the money catch as a banknote mark.
            var name = SceneArt.Label(slice, "Kind", kind == eRedovadIradodRewardType.BONUS ? "BONUS" : SliceKinds[index], kind == eRedovadIradodRewardType.BONUS ? 30f : 32f, SceneArt.Hex("#fffbeb"), new Vector3(0f, 300f, LayerZ(7)), Order + 19);
            name.OutlineWidth = 3f;
            name.OutlineColor = SceneArt.Darker(bottom, 0.6f);
            // A quarter turn runs the name along the radius. At radius 300 a 22° slice is about
            // 114 wide, whereas its face is 256 deep, so longer names have more room this way.
            name.Object.LocalEulerAngles = new Vector3(0f, 0f, 90f);
            SceneArt.Ball(slice, "KindGem", new Vector2(30f, 30f), SceneArt.Hex("#fffbeb"), top, new Vector3(0f, 190f, LayerZ(5)), Order + 18);
        }

        // Layer 6 puts the glow over the face, divider and gem but under the texts on layer 7, so
        // a lit slice keeps its lettering on top.
        var glow = new SceneObject("Glow", slice) { SortingOrder = Order + 18, LocalPosition = new Vector3(0f, 0f, LayerZ(6)) };
        var light = glow.Add(new ShapeView { Kind = ShapeKind.Polyline, LineWidth = 256f, Color = Color.White, Cap = LineCap.Butt, Join = LineJoin.Round });
        // The glow is a thick stroke along an arc from 79° to 101°. With radius 270 and width 256
        // it covers radii 142 to 398, the same measures the face is given, so change the two
        // together. Butt caps matter here: round ones would spill half the line's width into the
        // slices on either side.
        light.Points.AddRange(SceneArt.Arc(Vector2.Zero, new Vector2(270f, 270f), 90f - (BIG_STEP / 2f), 90f + (BIG_STEP / 2f), 12));
        // Additive blending brightens the art underneath instead of painting over it.
        light.Material.Blend = BlendMode.Additive;
        glow.Add(new SliceHighlighter { highlightCurve = curve, glowColor = new Color(1f, 0.92f, 0.55f, 0.55f) });
        var component = slice.Add(new RedovadIradodWheelSlice { m_Text = label, m_Face = body });
        return component;
    }

    /// <summary>
    /// Repeats the tilt, pivot and face arrangement of Turning, but at the depth it is given,
    /// without the wheels' offset. It returns the middle object, so turning that about its local y
    /// swings the needle in the screen's plane around its pin.
    /// </summary>
    private static SceneObject Needle(SceneObject parent, Vector3 at)
    {
        var tilt = new SceneObject("WheelNeedleTilt", parent) { SortingOrder = Order + 30, LocalPosition = at, LocalEulerAngles = new Vector3(90f, 0f, 0f) };
        var needle = new SceneObject("WheelNeedle", tilt) { SortingOrder = Order + 30 };
        var face = new SceneObject("WheelNeedleFace", needle) { SortingOrder = Order + 30, LocalEulerAngles = new Vector3(-90f, 0f, 0f) };
        // Each outline repeats its first point at the end to close the triangle. All three hang
        // down from the pin at the origin, so the needle swings from its top.
        Layer(SceneArt.Stroke(face, "Shadow", [new Vector2(-30f, 6f), new Vector2(30f, 6f), new Vector2(6f, -92f), new Vector2(-30f, 6f)], 14f, Color.Black.WithAlpha(0.4f), Order + 30), 1);
        Layer(SceneArt.Stroke(face, "Rim", [new Vector2(-36f, 0f), new Vector2(36f, 0f), new Vector2(0f, -96f), new Vector2(-36f, 0f)], 18f, SceneArt.Hex("#fff6c8"), Order + 31), 2);
        Layer(SceneArt.Stroke(face, "Blade", [new Vector2(-22f, -6f), new Vector2(22f, -6f), new Vector2(0f, -80f), new Vector2(-22f, -6f)], 22f, SceneArt.Hex("#dc2626"), Order + 32), 3);
        SceneArt.Ball(face, "Pin", new Vector2(46f, 46f), SceneArt.Hex("#fef9c3"), SceneArt.Hex("#eab308"), new Vector3(0f, 0f, LayerZ(4)), Order + 33);
        SceneArt.Ball(face, "PinJewel", new Vector2(20f, 20f), SceneArt.Hex("#fecaca"), SceneArt.Hex("#b91c1c"), new Vector3(0f, 0f, LayerZ(5)), Order + 34);
        return needle;
    }

    /// <summary>
    /// Follows the same plan as the big wheel, with fixed art on the parent and slices on the face.
    /// The displayer's slice materials must already be set, since SmallSlice reads them while
    /// building.
    /// </summary>
    private static void SmallWheel(SceneObject parent, RedovadIradod3DWheelDisplayer displayer)
    {
        var centre = SmallWheelCentre;
        SceneArt.Feathered(parent, "SmallHalo", ShapeKind.Ellipse, new Vector2(600f, 600f), SceneArt.Hex("#22d3ee").WithAlpha(0.26f), centre + new Vector3(0f, 0f, RimZ), Order + 10, 70f);
        SceneArt.Ball(parent, "SmallRimShadow", new Vector2(470f, 470f), SceneArt.Hex("#3b0764"), SceneArt.Hex("#12021f"), centre + new Vector3(8f, -12f, RimZ), Order + 10);
        SceneArt.Ball(parent, "SmallRim", new Vector2(462f, 462f), SceneArt.Hex("#fff6c8"), SceneArt.Hex("#b45309"), centre + new Vector3(0f, 0f, RimZ), Order + 11);

        var (wheel, face) = Turning(parent, "MultiplierWheel", centre, Order + 14);
        SceneArt.Shape(face, "Bed", ShapeKind.Ellipse, new Vector2(430f, 430f), SceneArt.Hex("#1e1b4b"), Vector3.Zero, Order + 13);
        var curve = GlowCurve();
        var slices = new RedovadIradodWheelSlice[RedovadIradod3DWheelDisplayer.SMALL_WHEEL_SLICES];
        for (var i = 0; i < slices.Length; i++)
        {
            slices[i] = SmallSlice(face, i, curve, displayer);
        }

        SceneArt.Ball(parent, "SmallHub", new Vector2(96f, 96f), SceneArt.Hex("#fff6c8"), SceneArt.Hex("#b45309"), centre, Order + 21);
        SceneArt.Glyph(parent, "SmallHubSign", "X", 44f, SceneArt.Hex("#7c2d12"), centre + new Vector3(0f, -2f, 0f), Order + 22);
        // This pointer doesn't move, so it needs no tilt and isn't handed to the displayer. Its
        // tip is at 215 + 24 - 36 = 203 from the centre, just inside the slices' outer edge at
        // 216.
        var pointer = new SceneObject("SmallPointer", parent) { SortingOrder = Order + 30, LocalPosition = centre + new Vector3(0f, SmallRadius + 24f, 0f) };
        SceneArt.Stroke(pointer, "Rim", [new Vector2(-26f, 24f), new Vector2(26f, 24f), new Vector2(0f, -36f), new Vector2(-26f, 24f)], 14f, SceneArt.Hex("#fff6c8"), Order + 30);
        SceneArt.Stroke(pointer, "Blade", [new Vector2(-16f, 18f), new Vector2(16f, 18f), new Vector2(0f, -24f), new Vector2(-16f, 18f)], 18f, SceneArt.Hex("#0891b2"), Order + 31);

        displayer.MultiplierWheel = wheel;
        displayer.m_MultiplierSlices = slices;
        displayer.SmallWheelCap = Lid(parent, centre);
    }

    /// <summary>
    /// Five steps of 72° fill the circle exactly, so unlike the big wheel this one needs no
    /// keystone.
    /// </summary>
    private static RedovadIradodWheelSlice SmallSlice(SceneObject face, int index, AnimationCurve curve, RedovadIradod3DWheelDisplayer displayer)
    {
        var slice = new SceneObject("SmallSlice" + index, face) { SortingOrder = Order + 14, LocalEulerAngles = new Vector3(0f, 0f, index * SMALL_STEP) };
        var body = Layer(FrenzyBonusArt.Segment(slice, "Face", 118f, 196f, SMALL_STEP, SceneArt.Hex("#fff7ed"), Order + 14), 1);
        // All the small slices start on the one multiplier material instance held by the
        // displayer, not on copies of it.
        body.SharedMaterial = displayer.SmallWheelMultMat;
        Layer(FrenzyBonusArt.Segment(slice, "Sheen", 196f, 22f, SMALL_STEP - 2f, Color.White.WithAlpha(0.22f), Order + 15), 3);
        // Half of 72° past straight up gives 126°, the slice's left edge and the next slice's
        // right one.
        var edge = float.DegreesToRadians(90f + (SMALL_STEP / 2f));
        Layer(SceneArt.Line(slice, "Divider", new Vector2(MathF.Cos(edge) * 24f, MathF.Sin(edge) * 24f), new Vector2(MathF.Cos(edge) * 214f, MathF.Sin(edge) * 214f), 5f, SceneArt.Hex("#fde68a"), Order + 16), 4);
        var label = SceneArt.Label(slice, "Label", string.Empty, 34f, Color.White, new Vector3(0f, 150f, LayerZ(7)), Order + 18);
        label.OutlineWidth = 3f;
        label.OutlineColor = SceneArt.Hex("#1e1b4b");

        var caption = SceneArt.Label(slice, "RespinCaption", "RESPIN", 26f, SceneArt.Hex("#ecfeff"), new Vector3(0f, 150f, LayerZ(7)), Order + 18);
        caption.OutlineWidth = 3f;
        caption.OutlineColor = SceneArt.Hex("#155e75");
        // The caption lies exactly where the label does, so it starts hidden; with both showing,
        // the two texts would overprint.
        caption.Object.SetActive(false);
        // The caption component gets the slice's face and the same respin material instance that
        // the displayer holds, so the two can be matched by reference.
        slice.Add(new SmallSliceKindCaption { m_Face = body, m_Material = displayer.SmallWheelRespinMat, m_Caption = caption.Object });

        var glow = new SceneObject("Glow", slice) { SortingOrder = Order + 17, LocalPosition = new Vector3(0f, 0f, LayerZ(6)) };
        var light = glow.Add(new ShapeView { Kind = ShapeKind.Polyline, LineWidth = 196f, Color = Color.White, Cap = LineCap.Butt, Join = LineJoin.Round });
        // The arc runs from 54° to 126°. Radius 118 and width 196 repeat the face's measures,
        // covering radii 20 to 216.
        light.Points.AddRange(SceneArt.Arc(Vector2.Zero, new Vector2(118f, 118f), 90f - (SMALL_STEP / 2f), 90f + (SMALL_STEP / 2f), 16));
        light.Material.Blend = BlendMode.Additive;
        glow.Add(new SliceHighlighter { highlightCurve = curve, glowColor = new Color(0.75f, 1f, 1f, 0.5f) });
        return slice.Add(new RedovadIradodWheelSlice { m_Text = label, m_Face = body });
    }

    // The lid hangs from its hinge along the small wheel's top and flips up about x.
    private static SceneObject Lid(SceneObject parent, Vector3 centre)
    {
        // The object's origin is the hinge, 223 above the wheel's centre, so rotating the cap
        // turns it about that line and not about the dome's middle.
        var cap = new SceneObject("SmallWheelCap", parent) { SortingOrder = Order + 40, LocalPosition = centre + new Vector3(0f, SmallRadius + 8f, LidZ) };
        // Undoes the hinge's offset to centre the dome on the wheel. The two offsets must stay
        // equal, or the closed lid sits off the wheel. At radius 236 the dome hides the rim, whose
        // radius is 231.
        var below = new Vector3(0f, -(SmallRadius + 8f), 0f);
        SceneArt.Ball(cap, "Dome", new Vector2(472f, 472f), SceneArt.Hex("#fde68a"), SceneArt.Hex("#92400e"), below, Order + 40);
        SceneArt.Ball(cap, "DomeFace", new Vector2(420f, 420f), SceneArt.Hex("#c026d3"), SceneArt.Hex("#4a044e"), below, Order + 41);
        for (var i = 0; i < 12; i++)
        {
            // 12 bulbs at 30° make a full ring, and radius 186 keeps them within the dome's face,
            // which ends at 210.
            var angle = float.DegreesToRadians(i * 30f);
            SceneArt.Ball(cap, "LidBulb" + i, new Vector2(20f, 20f), SceneArt.Hex("#fffbeb"), SceneArt.Hex("#f59e0b"), below + new Vector3(MathF.Cos(angle) * 186f, MathF.Sin(angle) * 186f, 0f), Order + 42);
        }

        SceneArt.Ball(cap, "Knob", new Vector2(120f, 120f), SceneArt.Hex("#fff6c8"), SceneArt.Hex("#b45309"), below, Order + 43);
        SceneArt.Glyph(cap, "KnobSign", "?", 76f, SceneArt.Hex("#7c2d12"), below + new Vector3(0f, -4f, 0f), Order + 44);
        SceneArt.Shine(cap, new Vector2(260f, 50f), below + new Vector3(-30f, 120f, 0f), Order + 44, 0.35f, 10f);
        SceneArt.Rounded(cap, "Hinge", new Vector2(140f, 26f), 12f, SceneArt.Hex("#fff6c8"), SceneArt.Hex("#92400e"), Vector3.Zero, Order + 45);
        return cap;
    }

    /// <summary>
    /// Builds the caption plate and spin button as one group, so a single switch on the screen
    /// object shows or hides them with their particles.
    /// </summary>
    private static void WheelScreen(SceneObject parent, RedovadIradod3DWheelDisplayer displayer)
    {
        var screen = new SceneObject("WheelScreen", parent) { SortingOrder = Order + 50, LocalPosition = new Vector3(0f, 0f, ScreenZ) };
        var plate = new Vector3(SmallWheelCentre.X, -262f, 0f);
        SceneArt.Rounded(screen, "CaptionRim", new Vector2(520f, 96f), 40f, SceneArt.Hex("#fff6c8"), SceneArt.Hex("#9a5a06"), plate, Order + 50);
        SceneArt.Rounded(screen, "CaptionPlate", new Vector2(500f, 76f), 34f, SceneArt.Hex("#1e1b4b"), SceneArt.Hex("#0c0a2e"), plate, Order + 51);
        var spinText = new SceneObject("SpinText", screen) { SortingOrder = Order + 52 };
        SceneArt.Glyph(spinText, "Caption", "PRESS SPIN!", 46f, SceneArt.Hex("#a5f3fc"), plate + new Vector3(0f, -4f, 0f), Order + 52);
        var frenzyText = new SceneObject("FrenzyText", screen) { SortingOrder = Order + 52 };
        SceneArt.Glyph(frenzyText, "Caption", "FRENZY!", 54f, SceneArt.Hex("#fde047"), plate + new Vector3(0f, -4f, 0f), Order + 52);
        // Both captions sit on the same plate, so just one may show at a time; the spin prompt is
        // the one left on.
        frenzyText.SetActive(false);
        displayer.m_SpinTextObject = spinText;
        displayer.m_FrenzyTextObject = frenzyText;

        var button = new SceneObject("WheelSpinButton", screen) { SortingOrder = Order + 60, LocalPosition = new Vector3(SmallWheelCentre.X, -400f, 0f) };
        SceneArt.Feathered(button, "Glow", ShapeKind.RoundedRectangle, new Vector2(380f, 160f), SceneArt.Hex("#4ade80").WithAlpha(0.4f), Vector3.Zero, Order + 60, 44f);
        SceneArt.Rounded(button, "Shadow", new Vector2(340f, 130f), 60f, SceneArt.Hex("#052e16"), SceneArt.Hex("#052e16"), new Vector3(0f, -10f, 0f), Order + 61);
        SceneArt.Rounded(button, "Rim", new Vector2(340f, 130f), 60f, SceneArt.Hex("#fff6c8"), SceneArt.Hex("#9a5a06"), Vector3.Zero, Order + 62);
        SceneArt.Rounded(button, "Face", new Vector2(318f, 108f), 52f, SceneArt.Hex("#4ade80"), SceneArt.Hex("#15803d"), Vector3.Zero, Order + 63);
        SceneArt.Shine(button, new Vector2(240f, 16f), new Vector3(0f, 30f, 0f), Order + 64, 0.55f, 0f);
        SceneArt.Glyph(button, "Label", "SPIN", 66f, SceneArt.Hex("#f0fdf4"), new Vector3(0f, -4f, 0f), Order + 65);
        // The collider matches the button's rim, 340 by 130, and leaves out the wider glow around
        // it.
        button.Add(new BoxCollider { Size = new Vector2(340f, 130f) });
        // The pulse swings endlessly between the button's own scale and 1.06. It scales the button
        // object, so its children grow and shrink along with it.
        new Tween(button, 0.7f) { Iterations = Motion.Endless, LoopMode = LoopMode.PingPong, Ease = Ease.SineInOut }.Add(new ScaleProperty(new Vector3(1.06f, 1.06f, 1f))).Play();
        displayer.SpinButton = button.Add(new UiButton());

        var ready = SceneArt.Sparkles(screen, "ButtonReadySparkles", new Vector2(360f, 140f), SceneArt.Hex("#bbf7d0"), Order + 66, playOnStart: false);
        // The sparkles are a sibling of the button, not a child, so they need its position copied
        // but don't take on its pulse. The press burst below is placed the same way.
        ready.Object.LocalPosition = button.LocalPosition;
        displayer.m_ButtonReadyParticle = ready;
        // Without selfDestroy set to false, the burst would carry a timer of 2.5 seconds that
        // destroys it, and the displayer's reference would be left pointing at a dead object after
        // the first press.
        var press = Burst(screen, "ButtonPressBurst", 40, 460f, "#fde047", selfDestroy: false);
        // Burst makes systems that play as soon as they start, so this has to be turned off for
        // the burst to wait for a press.
        press.PlayOnStart = false;
        press.Object.LocalPosition = button.LocalPosition;
        displayer.m_ButtonParticle = press;
        // The group starts hidden, and the displayer receives it in that state.
        screen.SetActive(false);
        displayer.WheelScreen = screen;
    }

    /// <summary>
    /// Points the stage's own sound names at built-in sounds. Both Register and PlaceIn call this
    /// before building, so the same aliases can be set more than once on one library.
    /// </summary>
    private static void RegisterSounds(SoundLibrary library)
    {
        BuiltInSounds.Alias(library, SPIN_SOUND, SoundKeys.ReelSpinLoop);
        BuiltInSounds.Alias(library, PRESS_SOUND, SoundKeys.ButtonTap);
        BuiltInSounds.Alias(library, NEEDLE_SOUND, SoundKeys.UiClick);
        BuiltInSounds.Alias(library, LAND_SOUND, SoundKeys.WinSmall);
        BuiltInSounds.Alias(library, JACKPOT_SOUND, SoundKeys.WinBig);
        BuiltInSounds.Alias(library, REVEAL_SOUND, SoundKeys.CascadePuff);
        BuiltInSounds.Alias(library, BELL_SOUND, SoundKeys.ChimeBig);
        BuiltInSounds.Alias(library, MULTIPLIER_SOUND, SoundKeys.ChimeSmall);
    }

    /// <summary>
    /// Fills the displayer's clip fields by name. Several moments share a name: the press sound
    /// serves both wheels' anticipation, and the landing sound serves regular rewards and respins,
    /// so changing one alias changes each moment that uses it.
    /// </summary>
    private static void Sounds(SoundLibrary library, RedovadIradod3DWheelDisplayer displayer)
    {
        // A name the library doesn't hold gives null instead of throwing, so a missing alias
        // leaves that field empty and the stage is still built.
        SoundClip? Clip(string name) => library.TryGet(name, out var clip) ? clip : null;
        displayer.m_wheelSpinSoundEffect = Clip(SPIN_SOUND);
        displayer.m_wheelSpinAnticipationSoundEffect = Clip(PRESS_SOUND);
        displayer.m_NeedleHitSound = Clip(NEEDLE_SOUND);
        displayer.m_BigWheelRegularRewardHitSoundEffect = Clip(LAND_SOUND);
        displayer.m_BigWheelBonusRewardHitSoundEffect = Clip(BELL_SOUND);
        displayer.m_BigWheelJackpotRewardHitSoundEffect = Clip(JACKPOT_SOUND);
        displayer.m_SmallWheelRevealSoundEffect = Clip(REVEAL_SOUND);
        displayer.m_SmallWheelSpinAnticipationSoundEffect = Clip(PRESS_SOUND);
        displayer.m_SmallWheelPicksBellSoundEffect = Clip(BELL_SOUND);
        displayer.m_SmallWheelMultiplierRewardHitSoundEffect = Clip(MULTIPLIER_SOUND);
        displayer.m_SmallWheelRespinRewardHitSoundEffect = Clip(LAND_SOUND);
        displayer.m_MultiplierRewardEndedReturnToReelsEffect = Clip(JACKPOT_SOUND);
    }
}
