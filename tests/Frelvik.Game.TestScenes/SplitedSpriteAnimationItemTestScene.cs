/*
 * Runs a marquee through more than one full cycle and checks where each strip is and what it was
 * drawn with. Create paints one atlas, names its twelve strips, lays two sets of four slots over
 * the same columns and gives them to the marquee. The queued steps then poll the slots through
 * Shows and Y. Each step starts from the state the one before it waited for, so they cannot be
 * reordered.
 */
using System.Drawing;
using System.Numerics;
using Frelvik.Game.UI.Widgets;
using Frelvik.Platform.Core;
using Frelvik.Platform.Rendering;
using Frelvik.Platform.Tweens;
using Frelvik.TestScenes;
using Color = Frelvik.Platform.Rendering.Color;

namespace Frelvik.Game.TestScenes;

/// <summary>
/// A feature marquee showing three pictures, each cut into four strips: the strips of a picture drop
/// in one after another, rest, and drop out below while the next picture drops in, in the other set
/// of slots; after the third picture the first comes again. A stop that completes the cycle ends with
/// the next picture at rest.
/// </summary>
public sealed class SplitedSpriteAnimationItemTestScene : Frelvik.Platform.Hosting.TestScene
{
    private const string Texture = "scene/feature-pictures";
    private const int Parts = 4;
    private const int PictureWidth = 240;
    private const int PictureHeight = 300;
    private const float Scale = 1.6f;
    /// <summary>
    /// Distance above and below the display's centre at which strips wait and end. The window is
    /// 300 × 1.6 = 480 high, so a strip centred at 560 begins at 320, beyond the window's edge at
    /// 240, and is fully hidden.
    /// </summary>
    private const float Line = 560f;
    /// <summary>
    /// The position in this array is the picture's column in the atlas, and the letter is the first
    /// half of its strip names, so "b2" is the third strip of the second picture.
    /// </summary>
    private static readonly string[] Pictures = ["a", "b", "c"];
    private readonly List<SpriteView> slots = [];
    private SplitedSpriteAnimationItem marquee = null!;
    private int stops;
    private int frames;
    private float[] restingAt = [];

    protected override void Create(SceneObject root)
    {
        SceneSetup.CameraAndBackdrop(root);
        SceneSetup.Heading(root, "Split sprite animation", "pictures in four strips drop in, rest and drop out, one after another");
        // Decoded under the same texture name that the collection below refers to, which ties the
        // strip rectangles to these pixels.
        Engine.Pictures.Decode(Texture, Atlas());
        var collection = new SpriteCollection("feature", Texture, PictureWidth * Pictures.Length, PictureHeight);
        for (var picture = 0; picture < Pictures.Length; picture++)
        {
            for (var part = 0; part < Parts; part++)
            {
                // 240 / 4 gives 60 exactly; a part count that does not divide the width would lose
                // pixel columns in this whole-number division.
                var width = PictureWidth / Parts;
                // For picture 1 and part 2 this adds "b2" at x = 240 + 120 = 360, 60 pixels wide
                // and as high as the atlas.
                collection.Add(new SpriteDefinition(Pictures[picture] + part, new RectangleF((picture * PictureWidth) + (part * width), 0f, width, PictureHeight)));
            }
        }

        var size = new Vector2(PictureWidth, PictureHeight) * Scale;
        SceneSetup.At(root, "Rim", new Vector2(0f, -80f), new ShapeView { Kind = ShapeKind.RoundedRectangle, Size = size + new Vector2(60f), CornerRadius = 40f, Color = ScenePalette.Gold, GradientBottom = ScenePalette.DeepGold });
        SceneSetup.At(root, "Window", new Vector2(0f, -80f), new ShapeView { Kind = ShapeKind.RoundedRectangle, Size = size + new Vector2(24f), CornerRadius = 24f, Color = Color.Black, GradientBottom = ScenePalette.PanelDark }).Object.SortingOrder = 1;
        SceneSetup.At(root, "Label", new Vector2(0f, 262f), new TextLabel { Text = "TONIGHT'S FEATURE", Font = "bold", FontSize = 40f, Color = ScenePalette.Ink });
        // The clip is as large as one scaled picture, so strips show only while they cross the
        // window and not while they wait on the lines above or below.
        var display = new SceneObject("Display", root) { LocalPosition = new Vector3(0f, -80f, 0f), LocalClip = ClipRect.Centred(Vector2.Zero, size) };
        for (var i = 0; i < Parts * 2; i++)
        {
            // The remainder puts slots 0 to 3 and 4 to 7 on the same four columns. With a width of
            // 384 the columns stand at -144, -48, 48 and 144, centred on the display.
            var x = ((i % Parts) - ((Parts - 1) / 2f)) * (size.X / Parts);
            var slot = new SceneObject("Slot" + i, display) { LocalPosition = new Vector3(x, Line, 0f), SortingOrder = 2 };
            slots.Add(slot.Add(new SpriteView { Collection = collection, Size = new Vector2(size.X / Parts, size.Y) }));
        }

        // The slots go in set by set, which is why the checks below address a set by its first
        // index, 0 or Parts. MiddleLine gets no position of its own and stays at the display's
        // origin, so a resting strip is one at y 0.
        marquee = display.Add(new SplitedSpriteAnimationItem
        {
            m_AllAnimatedParts = slots,
            m_FullSpritePartsAmount = Parts,
            m_AnimationStartType = Ease.QuadOut,
            m_AnimationEndType = Ease.QuadIn,
            m_DelayBetweenParts = 0.1f,
            m_StartAnimationDuration = 0.8f,
            m_StartAnimationDelay = 0.7f,
            m_MiddleStateDelay = 0.8f,
            m_EndAnimationDuration = 0.8f,
            m_EndAnimationDelay = 0.6f,
            m_StartPosition = new SceneObject("StartLine", display) { LocalPosition = new Vector3(0f, Line, 0f) },
            m_MiddlePosition = new SceneObject("MiddleLine", display),
            m_EndPosition = new SceneObject("EndLine", display) { LocalPosition = new Vector3(0f, -Line, 0f) },
        });

        AddStep("play", () => marquee.Play());
        // The delay of 0.1 s between parts puts the last strip 0.3 s behind the first, and this
        // condition can only be met in that gap. With no delay the strips would land together and
        // the step would never pass.
        AddUntilStep("the strips drop in one after another: the first rests while the last still falls", () => Y(0) == 0f && Y(Parts - 1) > 0f && Y(Parts - 1) < Line);
        AddUntilStep("the first picture rests in the first slots, the others wait above", () => Shows(0, "a", 0f) && Enumerable.Range(Parts, Parts).All(i => Y(i) == Line));
        AddUntilStep("it drops out below while the second picture comes to rest in the other slots", () => Shows(Parts, "b", 0f) && Enumerable.Range(0, Parts).All(i => Y(i) == -Line));
        AddUntilStep("the third picture comes to rest in the first slots again", () => Shows(0, "c", 0f) && Enumerable.Range(Parts, Parts).All(i => Y(i) == -Line));
        // Three pictures alternate over two sets of slots, so the sets swap from one cycle to the
        // next: a, b, c use the first, second and first set, and the returning a lands in the
        // second.
        AddUntilStep("after the last picture the first comes again", () => Shows(Parts, "a", 0f));
        AddUntilStep("it starts to drop out", () => Y(Parts) < 0f);
        // Asked for while picture a is leaving the second set. The callback counts its calls, so
        // the later checks can tell one completion from two.
        AddStep("stop at the end of the cycle, during that exit", () => marquee.Stop(() => stops++, true));
        AddUntilStep("the exit and the next entry ran: the stop ended with the second picture at rest", () => stops == 1 && Shows(0, "b", 0f) && Enumerable.Range(Parts, Parts).All(i => Y(i) == -Line));
        // Takes the unrounded positions, so the comparison below also notices movements too small
        // to survive the rounding in Y.
        AddStep("note where the strips rest", () => restingAt = [.. slots.Select(s => s.Object.LocalPosition.Y)]);
        // Counts how often the condition is polled, not elapsed time: sixty polls stand for the
        // second.
        AddUntilStep("a second later", () => ++frames >= 60);
        AddAssert("nothing moved and the stop ran once", () => stops == 1 && slots.Select(s => s.Object.LocalPosition.Y).SequenceEqual(restingAt));
        AddStep("play again", () => marquee.Play());
        AddUntilStep("it starts over with the first picture", () => Shows(0, "a", 0f));
    }

    /// <summary>Whether the four slots from <paramref name="first"/> were drawn with that picture's strips, in order, on line <paramref name="y"/>.</summary>
    private bool Shows(int first, string picture, float y) =>
        Enumerable.Range(0, Parts).All(i => slots[first + i].Sprite == picture + i && DrawnLeft(first + i) is { } left && MathF.Abs(left - StripLeft(picture, i)) < 1e-4f && Y(first + i) == y);

    /// <summary>The left edge, as a share of the atlas width, of the strip a slot was drawn with last frame.</summary>
    private float? DrawnLeft(int slot) => (Recorder.Sprites.FirstOrDefault(r => r.ObjectName == "Slot" + slot)?.Command as SpriteCommand)?.SourceRect?.X;

    /// <summary>
    /// For "c" and part 1 this is (480 + 60) / 720 = 0.75. Neighbouring strips lie 1/12 apart, far
    /// more than the tolerance in Shows, so a wrong strip cannot match. An unknown picture gives a
    /// negative share, which matches no strip.
    /// </summary>
    private static float StripLeft(string picture, int part) =>
        ((Array.IndexOf(Pictures, picture) * PictureWidth) + (part * PictureWidth / Parts)) / (float)(PictureWidth * Pictures.Length);

    /// <summary>
    /// Rounded to two decimals so that a tween's tiny float error does not break the exact
    /// comparisons with 0, Line and -Line.
    /// </summary>
    private float Y(int slot) => MathF.Round(slots[slot].Object.LocalPosition.Y, 2);

    /// <summary>Three pictures side by side: a gold coin on ruby, an emerald gem on sapphire, a ringed violet star.</summary>
    private static byte[] Atlas() => TinyPng.Make(PictureWidth * Pictures.Length, PictureHeight, (x, y) =>
    {
        var picture = x / PictureWidth;
        // u and v are measured from the centre of the current picture, not of the atlas, so the
        // same shape formulas serve all three.
        var u = (x % PictureWidth) - (PictureWidth / 2f);
        var v = y - (PictureHeight / 2f);
        var t = y / (float)PictureHeight;
        var radius = MathF.Sqrt((u * u) + (v * v));
        var (top, bottom, mark, edge) = picture switch
        {
            0 => (ScenePalette.Ruby, ScenePalette.PanelDark, ScenePalette.Gold, ScenePalette.DeepGold),
            1 => (ScenePalette.Sapphire, ScenePalette.PanelDark, ScenePalette.Emerald, Color.FromBytes(10, 90, 60)),
            _ => (ScenePalette.Violet, ScenePalette.PanelDark, Color.White, ScenePalette.Gold),
        };
        // The coin is a disc of radius 90. The gem is a diamond reaching 95 sideways and about 127
        // up and down, because v counts only three quarters. The last mark joins a ring between
        // radius 70 and 95 with a small diamond of reach 60.
        var inside = picture switch
        {
            0 => radius < 90f,
            1 => MathF.Abs(u) + (MathF.Abs(v) * 0.75f) < 95f,
            _ => radius < 95f && (radius > 70f || MathF.Abs(u) + MathF.Abs(v) < 60f),
        };
        var color = inside ? Color.Lerp(mark, edge, Math.Clamp(radius / 100f, 0f, 1f)) : Color.Lerp(top, bottom, t);
        // Applied after the mark and background, so the gold border of about six pixels wins over
        // both. It surrounds each picture, not each strip.
        if (MathF.Abs(u) > (PictureWidth / 2f) - 6f || y < 6 || y > PictureHeight - 7)
        {
            color = ScenePalette.Gold;
        }

        return ((byte)(color.R * 255f), (byte)(color.G * 255f), (byte)(color.B * 255f), (byte)255);
    });
}
