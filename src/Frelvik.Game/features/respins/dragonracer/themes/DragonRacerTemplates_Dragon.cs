/*
 * Draws the dragon machine's characters, pearls and frames, plus the small frame and beam that
 * both machines share. Each builder creates or receives a root object and hangs simple shapes on
 * it, with positions in local units (y upwards) and depth given as an offset from Order. Dragon
 * builds a backdrop, a coiled body and a head, then passes body and aura to the shared animation
 * helper. The colours mostly come from a CharacterPalette, so one drawing serves both dragons.
 */
using System.Numerics;
using Frelvik.Game.Presentation.Art;
using Frelvik.Platform.Core;
using Frelvik.Platform.Rendering;
using Color = Frelvik.Platform.Rendering.Color;

namespace Frelvik.Game.Features.Respins.DragonRacer.Themes;

public static partial class DragonRacerTemplates
{
    /// <summary>The characters cover a reel of three 200-unit cells.</summary>
    public const float REEL_WIDTH = CharacterLookArt.REEL_WIDTH;
    public const float REEL_HEIGHT = CharacterLookArt.REEL_HEIGHT;

    /// <summary>
    /// Base for the drawing layers, divided into bands by offset: characters use +3 to +13, held
    /// items start their own shapes at +23, reel frame details sit at +32 to +34, the beam's hit
    /// spot at +43 and the white panel at +60. Keep a new shape inside its band, or it may cover
    /// something that should be in front of it.
    /// </summary>
    private const int Order = CharacterLookArt.ORDER;
    private static readonly Color SceneArt_White = SceneArt.Hex("#ffffff");

    /// <summary>
    /// The arguments are positional: Light, Mid, Deep, Glow, Accent, Back, BackDeep. They share one
    /// type, so two swapped colours still compile. The palettes read no other static field of this
    /// partial class, which matters because C# does not define the order of static initializers
    /// across the files of a partial class.
    /// </summary>
    private static readonly CharacterPalette BlueDragon = new(SceneArt.Hex("#7dd3fc"), SceneArt.Hex("#2563eb"), SceneArt.Hex("#0b1f5c"), SceneArt.Hex("#38bdf8"), SceneArt.Hex("#fcd34d"), SceneArt.Hex("#12305e"), SceneArt.Hex("#040b1f"));
    private static readonly CharacterPalette RedDragon = new(SceneArt.Hex("#fca5a5"), SceneArt.Hex("#dc2626"), SceneArt.Hex("#4c0505"), SceneArt.Hex("#fb923c"), SceneArt.Hex("#fde047"), SceneArt.Hex("#5c1010"), SceneArt.Hex("#1a0303"));

    // A long-whiskered eastern dragon coiling up the reel: a serpentine body with a gold belly and
    // scale rows, a horned head at the top, a claw holding a pearl at the bottom, clouds behind.
    private static SceneObject Dragon(string name, CharacterPalette p)
    {
        var root = new SceneObject(name) { SortingOrder = Order };
        var aura = CharacterLookArt.Backdrop(root, p, shine: true);
        // The body is a separate child so that it can move while the backdrop and sparks, which
        // hang on the root, stay put. CharacterPose overwrites its body's scale and position on
        // each update, so offset the shapes inside the body rather than the body itself.
        var body = new SceneObject("Body", root);
        // Each entry is x, y and width; the height follows as 0.45 of the width, so the 120-unit
        // cloud is 54 units tall.
        foreach (var (x, y, w) in new[] { (-50f, -150f, 120f), (55f, 40f, 110f), (-40f, 230f, 90f) })
        {
            SceneArt.Feathered(body, "Cloud", ShapeKind.Ellipse, new Vector2(w, w * 0.45f), p.Light.WithAlpha(0.22f), new Vector3(x, y, 0f), Order + 3, 18f);
        }

        // The spine of the drawing, listed from the tail upwards. The shadow, coil, highlight,
        // belly, spines and scales are derived from these points, so moving one bends them
        // together. The last point, at y 150, ends just under the skull, which spans y 154 to 246
        // on higher layers.
        Vector2[] coil = [new(40f, -290f), new(-55f, -200f), new(-60f, -110f), new(45f, -40f), new(60f, 40f), new(-30f, 100f), new(-20f, 150f)];
        // At 74 units against the coil's 66, the shadow shows 4 units past each edge even before
        // its offset down and to the right.
        SceneArt.Stroke(body, "Shadow", coil.Select(c => c + new Vector2(6f, -6f)), 74f, p.BackDeep.WithAlpha(0.6f), Order + 4);
        SceneArt.Stroke(body, "Coil", coil, 66f, p.Mid, Order + 5);
        SceneArt.Stroke(body, "CoilLight", coil.Select(c => c + new Vector2(-10f, 8f)), 26f, p.Light.WithAlpha(0.55f), Order + 6);
        // The shift of (14, -10) is about 17.2 units long, and with half the belly's width it
        // reaches 27.2 units from the coil's centre line, inside the coil's half width of 33. A
        // larger shift or width could spill past the body.
        SceneArt.Stroke(body, "Belly", coil.Select(c => c + new Vector2(14f, -10f)), 20f, p.Accent, Order + 6);
        // Stops one short of the end because each pass reads points i and i + 1; seven points give
        // six spines and six scales.
        for (var i = 0; i < coil.Length - 1; i++)
        {
            // The midpoint of the segment: the first pair, (40, -290) and (-55, -200), gives
            // (-7.5, -245). The spine is then shifted up and left and drawn one layer below the
            // coil, so just the part beyond the coil's edge shows, while the scale lies on top.
            var mid = (coil[i] + coil[i + 1]) / 2f;
            SceneArt.Shape(body, "Spine" + i, ShapeKind.Ellipse, new Vector2(16f, 34f), p.Accent, new Vector3(mid.X - 22f, mid.Y + 18f, 0f), Order + 4);
            SceneArt.Shape(body, "Scale" + i, ShapeKind.Ellipse, new Vector2(22f, 12f), p.Light.WithAlpha(0.8f), new Vector3(mid.X, mid.Y, 0f), Order + 7);
        }

        // The claw at the bottom clutches the dragon's pearl.
        SceneArt.Stroke(body, "Arm", [new Vector2(-60f, -150f), new Vector2(-20f, -210f), new Vector2(10f, -225f)], 22f, p.Mid, Order + 7);
        // The glow is 90 units wide behind a 54-unit pearl, leaving an 18-unit halo. The two share
        // a centre, so move them together.
        SceneArt.Feathered(body, "PearlGlow", ShapeKind.Ellipse, new Vector2(90f, 90f), p.Glow.WithAlpha(0.6f), new Vector3(20f, -240f, 0f), Order + 7, 22f);
        SceneArt.Ball(body, "Pearl", new Vector2(54f, 54f), SceneArt.Hex("#ffffff"), p.Glow, new Vector3(20f, -240f, 0f), Order + 8);
        // Talons are centred on the pearl's x of 20, landing at 2, 20 and 38. They span y -225 to
        // -203 across the pearl's top edge at -213, one layer above it, which makes the claw
        // appear to grip.
        foreach (var dx in new[] { -18f, 0f, 18f })
        {
            SceneArt.Shape(body, "Talon", ShapeKind.Ellipse, new Vector2(9f, 22f), SceneArt.Hex("#fff7e0"), new Vector3(20f + dx, -214f, 0f), Order + 9);
        }

        Head(body, p, new Vector3(0f, 200f, 0f));
        CharacterLookArt.Sparks(root, "Sparks", p.Glow);
        // Comes last because it needs the finished body and aura. Racer passes the same three clip
        // names.
        CharacterLookArt.Animate(root, body, aura, DoubleDragonRespinAnimator.WIN_CLIP, DoubleDragonRespinAnimator.WIN_CLIP, StreetRacerRespinAnimator.WIN_CLIP);
        return root;
    }

    private static void Head(SceneObject parent, CharacterPalette p, Vector3 at)
    {
        var head = new SceneObject("Head", parent) { LocalPosition = at };
        // Paired features are drawn once and mirrored by multiplying x by side: the horn's first
        // point is (-24, 30) on the left and (24, 30) on the right. They sit one layer below the
        // skull, which hides their roots.
        foreach (var side in new[] { -1f, 1f })
        {
            SceneArt.Stroke(head, "Horn", [new Vector2(side * 24f, 30f), new Vector2(side * 46f, 78f), new Vector2(side * 34f, 112f)], 14f, p.Accent, Order + 9);
            SceneArt.Stroke(head, "Whisker", [new Vector2(side * 30f, -36f), new Vector2(side * 74f, -60f), new Vector2(side * 88f, -110f)], 5f, p.Accent.WithAlpha(0.9f), Order + 9);
            SceneArt.Shape(head, "Mane", ShapeKind.Ellipse, new Vector2(30f, 60f), p.Glow.WithAlpha(0.85f), new Vector3(side * 52f, 6f, 0f), Order + 9);
        }

        SceneArt.Ball(head, "Skull", new Vector2(104f, 92f), p.Light, p.Mid, Vector3.Zero, Order + 10);
        SceneArt.Rounded(head, "Snout", new Vector2(74f, 50f), 22f, p.Light, p.Mid, new Vector3(0f, -40f, 0f), Order + 11);
        // Each eye is three shapes on one centre, stacked glow, white and pupil on rising layers.
        // The nostrils sit one layer above the snout.
        foreach (var side in new[] { -1f, 1f })
        {
            SceneArt.Feathered(head, "EyeGlow", ShapeKind.Ellipse, new Vector2(32f, 24f), p.Accent.WithAlpha(0.7f), new Vector3(side * 24f, 10f, 0f), Order + 11, 8f);
            SceneArt.Shape(head, "Eye", ShapeKind.Ellipse, new Vector2(20f, 14f), SceneArt.Hex("#fffbe0"), new Vector3(side * 24f, 10f, 0f), Order + 12);
            SceneArt.Shape(head, "Pupil", ShapeKind.Ellipse, new Vector2(5f, 12f), SceneArt.Hex("#0a0a0a"), new Vector3(side * 24f, 10f, 0f), Order + 13);
            SceneArt.Shape(head, "Nostril", ShapeKind.Ellipse, new Vector2(9f, 6f), p.Deep, new Vector3(side * 13f, -44f, 0f), Order + 12);
        }

        SceneArt.Stroke(head, "Mouth", [new Vector2(-30f, -58f), new Vector2(0f, -66f), new Vector2(30f, -58f)], 5f, p.Deep, Order + 12);
        // Fangs span y -76 to -60, crossing the mouth line from the layer above it.
        foreach (var dx in new[] { -20f, 20f })
        {
            SceneArt.Shape(head, "Fang", ShapeKind.Ellipse, new Vector2(7f, 16f), SceneArt.Hex("#ffffff"), new Vector3(dx, -68f, 0f), Order + 13);
        }
    }

    // A pearl held over a cell: a glowing orb with a swirl, in a ring that lifts on its win.
    private static SceneObject Pearl(string name, CharacterPalette p)
    {
        // The plate helper returns the root to draw on and the ring, which is passed on to Held at
        // the end.
        var (root, ring) = CharacterLookArt.ItemPlate(name, p);
        SceneArt.Ball(root, "Orb", new Vector2(120f, 120f), p.Light, p.Mid, Vector3.Zero, Order + 23);
        // A 36-unit radius plus half the stroke reaches 39 units, well inside the orb's 60.
        SceneArt.Stroke(root, "Swirl", SceneArt.Arc(new Vector2(0f, 0f), new Vector2(36f, 36f), 20f, 260f), 6f, SceneArt.Hex("#ffffff").WithAlpha(0.7f), Order + 24);
        SceneArt.Shine(root, new Vector2(34f, 60f), new Vector3(-24f, 24f, 0f), Order + 25, 0.5f);
        return CharacterLookArt.Held<DoubleDragonStickyAnimatedSymbol>(root, ring, p.Glow, pulse: true);
    }

    // Crackling blue lightning around the first reel: a bright rim, a soft glow and bolts down both sides.
    private static SceneObject LightningFrame(SceneObject parent)
    {
        var bolt = SceneArt.Hex("#7dd3fc");
        var (root, size) = CharacterLookArt.LightningFrame(parent, bolt, SceneArt.Hex("#e0f2fe"));
        // The four sign pairs pick the corners of the size returned with the frame: (-1, 1) means
        // half the width left and half the height up, so the orbs follow a change of frame size.
        foreach (var (x, y) in new[] { (-1f, -1f), (-1f, 1f), (1f, -1f), (1f, 1f) })
        {
            SceneArt.Ball(root, "Orb", new Vector2(30f, 30f), SceneArt.Hex("#ffffff"), bolt, new Vector3(x * size.X / 2f, y * size.Y / 2f, 0f), Order + 34);
        }

        return root;
    }

    private static SceneObject WhitePanel(SceneObject parent)
    {
        // The panel sits above the other offsets used here, the beam's hit spot at +43 included,
        // so it covers them when shown.
        var root = new SceneObject("WhitePanel", parent) { SortingOrder = Order + 60, LocalPosition = new Vector3(0f, 0f, -50f) };
        SceneArt.Shape(root, "White", ShapeKind.Rectangle, new Vector2(4000f, 2400f), SceneArt.Hex("#ffffff"), Vector3.Zero, Order + 60);
        return root;
    }

    private static SceneObject SmallFrame(SceneObject parent, Color glow) => CharacterLookArt.SmallFrame(parent, glow, SceneArt.Hex("#fef3c7"));

    // A beam drawn along its local x axis over 500 units, scaled by the animator to reach its item.
    private static SceneObject Beam(SceneObject parent, Color glow, Color core)
    {
        var root = CharacterLookArt.Beam(parent, glow, core);
        // Placed at x 500, the beam's far end, and parented to the beam so that scaling carries it
        // along: an x scale of 0.5 puts it at 250 and also halves its width.
        SceneArt.Feathered(root, "Hit", ShapeKind.Ellipse, new Vector2(60f, 60f), core.WithAlpha(0.8f), new Vector3(500f, 0f, 0f), Order + 43, 20f);
        return root;
    }
}
