/*
 * Builds a row of five figures, a wheel of eight slices and a banknote, then queues steps that
 * exercise them one group after another. Figure, Wheel and Bill assemble the objects in code; the
 * figures and slice highlighters are kept in lists that the steps run over. Ask sends a win event
 * to a figure, and the checks read which clip its animator was given. Chase is polled to move the
 * glow round the wheel, with its progress held in a field between polls. The frame waits between
 * the events matter, because the first check expects the second event to be dropped and the later
 * one expects it to be accepted.
 */
using System.Numerics;
using Frelvik.Game.Bonuses.Frenzy;
using Frelvik.Game.SpinEngine.Presentation;
using Frelvik.Game.Presentation.Symbols;
using Frelvik.Game.Themes.FortuneFrenzy;
using Frelvik.Platform.Animation;
using Frelvik.Platform.Core;
using Frelvik.Platform.Rendering;
using Frelvik.Platform.Tweens;
using Frelvik.TestScenes;

namespace Frelvik.Game.TestScenes;

/// <summary>
/// The fortune-frenzy pieces: a row of figures that hop on a line win and spin on a special win
/// (a special win asked 0.2 s after the line one is dropped), a prize wheel whose slices light in
/// turn and fade back along their curve, and a bill that darkens as it shrinks.
/// </summary>
public sealed class FortuneFrenzyTestScene : Frelvik.Platform.Hosting.TestScene
{
    private const int SliceCount = 8;
    private const string BillSprite = "frenzy_scene_bill";

    /// <summary>
    /// The length of this list sets the number of figures, and each entry colours one face.
    /// </summary>
    private static readonly string[] Faces = ["#f6c945", "#e0524b", "#4fb3e8", "#6fcf6b", "#b77be0"];

    /// <summary>
    /// The paths name the objects that Figure creates below "mesh", so "body" and "shine" must keep
    /// their names there. Thirty frames at 30 per second make a hop of one second that ends in the
    /// pose it began with.
    /// </summary>
    private static readonly string LineWinClip = """
        { "frameRate": 30, "length": 30,
          "layers": [
            { "path": "body", "position": [ { "frame": 0, "value": [0, 0], "ease": "QuadOut" }, { "frame": 10, "value": [0, 46], "ease": "BounceOut" }, { "frame": 29, "value": [0, 0] } ],
                              "scale": [ { "frame": 0, "value": [1, 1] }, { "frame": 10, "value": [1.12, 1.12] }, { "frame": 29, "value": [1, 1] } ] },
            { "path": "body/shine", "opacity": [ { "frame": 0, "value": 0 }, { "frame": 8, "value": 1 }, { "frame": 29, "value": 0 } ] }
          ] }
        """;

    /// <summary>
    /// Forty-five frames at 30 per second last 1.5 seconds. The turn ends at 360 degrees, which
    /// looks the same as 0, and scale and shine return to their first values.
    /// </summary>
    private static readonly string SpecialWinClip = """
        { "frameRate": 30, "length": 45,
          "layers": [
            { "path": "body", "rotation": [ { "frame": 0, "value": 0, "ease": "SineInOut" }, { "frame": 44, "value": 360 } ],
                              "scale": [ { "frame": 0, "value": [1, 1] }, { "frame": 22, "value": [1.3, 1.3] }, { "frame": 44, "value": [1, 1] } ] },
            { "path": "body/shine", "opacity": [ { "frame": 0, "value": 0 }, { "frame": 22, "value": 1 }, { "frame": 44, "value": 0 } ] }
          ] }
        """;

    private readonly List<RedovadIradodSymbol> figures = [];
    private readonly List<SliceHighlighter> slices = [];
    /// <summary>
    /// Index of the next slice to light, and so also the number lit so far; it runs from 0 to the
    /// slice count.
    /// </summary>
    private int lit;

    protected override void Create(SceneObject root)
    {
        SceneSetup.CameraAndBackdrop(root);
        for (var i = 0; i < Faces.Length; i++)
        {
            figures.Add(Figure(root, i));
        }

        Wheel(root);
        var bill = Bill(root);

        AddStep("every figure shows its line win", () => figures.ForEach(f => Ask(f, SymbolAnimationEvents.ON_WINNING_LINE_DRAWING)));
        // Twelve frames are 0.2 s at 60 frames per second.
        Wait("0.2 s", 12);
        AddStep("a special win is asked 0.2 s later", () => figures.ForEach(f => Ask(f, SymbolAnimationEvents.ON_SPECIAL_WIN_DISPLAY)));
        // Compares the whole list of started clips, so a special win that was started and then
        // replaced would be noticed too.
        AddAssert("only the line-win clip was started", () => figures.All(f => f.m_Animator!.Calls.Select(c => c.Name).SequenceEqual([RedovadIradodSymbol.LINE_WIN_TRIGGER])));
        // With the 12 frames before it this makes at least 42 since the line win, about 0.7 s at
        // 60 frames per second, which is beyond the half second.
        Wait("past half a second", 30);
        AddStep("the special win is asked again", () => figures.ForEach(f => Ask(f, SymbolAnimationEvents.ON_SPECIAL_WIN_DISPLAY)));
        AddAssert("now every figure spins its special win", () => figures.All(f => f.m_Animator!.AnimationName == RedovadIradodSymbol.SPECIAL_WIN_TRIGGER));
        // Nine turns of Chase are needed, eight to light and one to finish. At one turn in 8
        // frames that takes about 72, well inside the limit.
        AddUntilStep("the slices light in turn", () => Chase(), 200);
        // Chase dims the last slice on its final turn, so it has to be lit again here.
        AddStep("the last slice stays lit", () => slices[^1].Highlight());
        // Accepts either a strength of nearly 1 or a highlighter whose time has reached its
        // maximum.
        AddAssert("the lit slice glows at full strength", () => slices[^1].Strength >= 0.99f || slices[^1].time == slices[^1].maxTime);
        AddStep("the bill shrinks", () => new Tween(bill.Object, 1.5f).Add(new ScaleProperty(new Vector3(0.45f, 0.45f, 1f))).Play());
        // The tween lasts 1.5 s, 90 frames at 60 per second, so 100 frames see it through before
        // the check.
        Wait("the bill darkens as it shrinks", 100);
        // The red part of the tint should equal the horizontal scale, 0.45 at the end of the
        // tween; the tolerance absorbs float rounding.
        AddAssert("the bill is as dark as it is narrow", () => MathF.Abs(bill.Tint.R - bill.Object.LocalScale.X) < 1e-3f);
        AddStep("the line wins again, the last slice held lit", () => figures.ForEach(f => Ask(f, SymbolAnimationEvents.ON_WINNING_LINE_DRAWING)));
    }

    // Holds for a number of frames.
    private void Wait(string what, int frames)
    {
        var left = 0;
        AddStep("wait " + what, () => left = frames);
        AddUntilStep(what, () => --left <= 0, frames + 5);
    }

    private static void Ask(RedovadIradodSymbol figure, SymbolAnimationEvents animationEvent) =>
        ((IAnimatedSymbol)figure).getAnimationForEvent(animationEvent, 0, true);

    // Lights the next slice and dims the one before: the glow runs round the wheel once.
    private bool Chase()
    {
        // Acts only on frames divisible by 8; the polls in between report "not done" and change
        // nothing.
        if (Engine.Time.FrameCount % 8 != 0)
        {
            return false;
        }

        // Runs before the end check, so the last slice is dimmed as well when the round finishes.
        if (lit > 0)
        {
            slices[lit - 1].Dim();
        }

        // Must come before the indexing below, which would run past the list once the count is
        // reached.
        if (lit == slices.Count)
        {
            return true;
        }

        // Lights the slice and then advances, so the next turn finds it at lit - 1.
        slices[lit++].Highlight();
        return false;
    }

    /// <summary>
    /// Builds a cell with a symbol on it, the drawn body under "mesh", and a skeleton on "mesh"
    /// that holds both clips. The five cells are 280 apart, from x = -560 to 560.
    /// </summary>
    private static RedovadIradodSymbol Figure(SceneObject root, int index)
    {
        var cell = new SceneObject("Figure" + index, root) { LocalPosition = new Vector3(-560f + (index * 280f), -300f, 0f), SortingOrder = 10 };
        cell.Add(new ShapeView { Kind = ShapeKind.RoundedRectangle, Size = new Vector2(240f, 240f), CornerRadius = 28f, Color = Hex("#231436"), GradientBottom = Hex("#120a1e") });
        var symbol = cell.Add<RedovadIradodSymbol>();
        var mesh = new SceneObject("mesh", cell) { SortingOrder = 11 };
        var body = new SceneObject("body", mesh) { SortingOrder = 11 };
        var face = Hex(Faces[index]);
        new SceneObject("Rim", body) { SortingOrder = 11 }.Add(new ShapeView { Kind = ShapeKind.Ellipse, Size = new Vector2(170f, 170f), Color = Darker(face), Feather = 2f });
        new SceneObject("Face", body) { SortingOrder = 12 }.Add(new ShapeView { Kind = ShapeKind.Ellipse, Size = new Vector2(146f, 146f), Color = face, GradientBottom = Darker(face) });
        new SceneObject("Mark", body) { SortingOrder = 13 }.Add(new TextLabel { Text = "$", FontSize = 96f, Color = Hex("#fff6d8") });
        // A child of "body", so it hops and spins along with it, and the clips reach it as
        // "body/shine".
        var shine = new SceneObject("shine", body) { SortingOrder = 14 };
        var glow = shine.Add(new ShapeView { Kind = ShapeKind.Ellipse, Size = new Vector2(230f, 230f), Color = Hex("#fff2b0"), Feather = 60f });
        // Additive blending makes the ellipse brighten the face beneath it instead of covering it.
        glow.Material.Blend = BlendMode.Additive;
        var skeleton = mesh.Add<SkeletonAnimation>();
        // Clips are registered under the same trigger names that the checks compare with.
        skeleton.AddClip(RedovadIradodSymbol.LINE_WIN_TRIGGER, LayerClip.Parse(LineWinClip, RedovadIradodSymbol.LINE_WIN_TRIGGER));
        skeleton.AddClip(RedovadIradodSymbol.SPECIAL_WIN_TRIGGER, LayerClip.Parse(SpecialWinClip, RedovadIradodSymbol.SPECIAL_WIN_TRIGGER));
        // Hides the shine until a clip raises its opacity.
        shine.Get<ShapeView>()!.Tint = Color.White.WithAlpha(0f);
        // Links the symbol to the object that carries its skeleton; it is set last, when the clips
        // are already in place.
        symbol.SymbolMesh = mesh;
        return symbol;
    }

    private void Wheel(SceneObject root)
    {
        var wheel = new SceneObject("Wheel", root) { LocalPosition = new Vector3(-200f, 170f, 0f), SortingOrder = 20 };
        wheel.Add(new ShapeView { Kind = ShapeKind.Ellipse, Size = new Vector2(600f, 600f), Color = Hex("#7a4b12"), GradientBottom = Hex("#3b2207") });
        // Shared by the slice highlighters. It climbs quickly at first, to 0.35 at 0.15, and
        // reaches full strength at 0.6.
        var curve = new AnimationCurve([new CurveKey(0f, 0f), new CurveKey(0.15f, 0.35f), new CurveKey(0.6f, 1f)]);
        for (var i = 0; i < SliceCount; i++)
        {
            // The arm sits at the wheel's centre and only turns: with eight slices the step is -45
            // degrees, so slice 3 stands at -135.
            var arm = new SceneObject("Slice" + i, wheel) { EulerAngles = new Vector3(0f, 0f, -i * (360f / SliceCount)), SortingOrder = 21 };
            // Offset along the arm, so the arm's turn carries the face round the hub.
            var faceObject = new SceneObject("Face", arm) { LocalPosition = new Vector3(0f, 170f, 0f), SortingOrder = 21 };
            var face = faceObject.Add(new ShapeView { Kind = ShapeKind.RoundedRectangle, Size = new Vector2(150f, 230f), CornerRadius = 40f, Color = Hex(i % 2 == 0 ? "#e0524b" : "#f6c945"), GradientBottom = Hex(i % 2 == 0 ? "#8a1f1a" : "#a66f0c") });
            var label = new SceneObject("Score", faceObject) { LocalPosition = new Vector3(0f, 40f, 0f), SortingOrder = 23 }.Add(new TextLabel { FontSize = 40f, Color = Hex("#fffbe8") });
            // Text and face are assigned before the score is set. Scores go from 250 for the first
            // slice to 2,000 for the eighth.
            faceObject.Add(new RedovadIradodWheelSlice { m_Text = label, m_Face = face }).score = (i + 1) * 250;
            // Order 22 places the glow over the face at 21 and under the score at 23, so the
            // number stays readable.
            var glowObject = new SceneObject("Glow", faceObject) { SortingOrder = 22 };
            var glow = glowObject.Add(new ShapeView { Kind = ShapeKind.RoundedRectangle, Size = new Vector2(170f, 250f), CornerRadius = 48f, Color = Color.White, Feather = 26f });
            glow.Material.Blend = BlendMode.Additive;
            // Added in wheel order, which Chase relies on to run from neighbour to neighbour.
            slices.Add(glowObject.Add(new SliceHighlighter { highlightCurve = curve, glowColor = new Color(1f, 0.85f, 0.4f, 0.7f) }));
        }

        new SceneObject("Hub", wheel) { SortingOrder = 25 }.Add(new ShapeView { Kind = ShapeKind.Ellipse, Size = new Vector2(120f, 120f), Color = Hex("#ffe27a"), GradientBottom = Hex("#b07a10") });
    }

    private static SpriteView Bill(SceneObject root)
    {
        // The note is drawn once and baked, so the whole bill darkens as its sprite does.
        var art = new SceneObject("BillArt", root) { LocalPosition = new Vector3(560f, 170f, 0f) };
        new SceneObject("Paper", art) { SortingOrder = 1 }.Add(new ShapeView { Kind = ShapeKind.RoundedRectangle, Size = new Vector2(352f, 164f), CornerRadius = 10f, Color = Hex("#8fd19e"), GradientBottom = Hex("#3f8f55") });
        new SceneObject("Frame", art) { SortingOrder = 2 }.Add(new ShapeView { Kind = ShapeKind.RoundedRectangle, Size = new Vector2(320f, 134f), CornerRadius = 8f, Filled = false, LineWidth = 4f, Color = Hex("#1f6b3a") });
        new SceneObject("Seal", art) { SortingOrder = 3 }.Add(new ShapeView { Kind = ShapeKind.Ellipse, Size = new Vector2(96f, 96f), Color = Hex("#d9f2dd"), GradientBottom = Hex("#9fd4aa") });
        new SceneObject("Value", art) { SortingOrder = 4 }.Add(new TextLabel { Text = "100", FontSize = 56f, Color = Hex("#1f6b3a") });
        foreach (var x in new[] { -130f, 130f })
        {
            new SceneObject("Corner", art) { LocalPosition = new Vector3(x, 0f, 0f), SortingOrder = 4 }.Add(new TextLabel { Text = "$", FontSize = 44f, Color = Hex("#1f6b3a") });
        }

        // Bakes the drawn note into a sprite at one pixel per unit. The name given here is the one
        // the visible bill asks for below, so the two must match.
        art.Add(new Frelvik.Game.Machines.Backgrounds.BackdropBake { spriteName = BillSprite, Size = new Vector2(360f, 170f), pixelWidth = 360, pixelHeight = 170 });
        var bill = new SceneObject("Bill", root) { LocalPosition = new Vector3(560f, 170f, 0f), SortingOrder = 30 };
        var sprite = bill.Add(new SpriteView { Sprite = BillSprite, Size = new Vector2(360f, 170f) });
        // Sits on the same object as the sprite, whose tint and scale the darkening check
        // compares.
        bill.Add<RedovadIradodBillColorAdjust>();
        return sprite;
    }

    /// <summary>
    /// Text that does not parse as a colour gives white instead of an error.
    /// </summary>
    private static Color Hex(string text) => Color.TryParseHex(text, out var color) ? color : Color.White;

    /// <summary>
    /// Scales the three colour channels to 55 % and keeps alpha, so a channel of 1 becomes 0.55 and
    /// opacity is unchanged.
    /// </summary>
    private static Color Darker(Color c) => new(c.R * 0.55f, c.G * 0.55f, c.B * 0.55f, c.A);
}
