/*
 * Draws the two characters and their held items from simple shapes, and sets the colours of the
 * lightning pieces. Character builds the backdrop and floating cards, hands a separate body object
 * to AliceFigure or CatFigure, then adds sparks and animation. Item draws the small version on a
 * plate from CharacterLookArt and finishes it with the sticky symbol component. Positions are
 * relative to the centre of the parent, with y growing upwards, and depth is set by offsets from
 * the shared Order constant, so a shape's offset matters as much as its place.
 */
using System.Numerics;
using Frelvik.Game.Features.Respins.DragonRacer.Themes;
using Frelvik.Game.Presentation.Art;
using Frelvik.Platform.Core;
using Frelvik.Platform.Rendering;

namespace Frelvik.Game.Features.Collect.Lindqual.Themes;

public static partial class LindqualMagicTemplates
{
    /// <summary>The characters cover a reel of three 200-unit cells.</summary>
    public const float REEL_WIDTH = CharacterLookArt.REEL_WIDTH;
    /// <summary>
    /// Figures are placed around the reel's centre, so three 200-unit cells leave y from -300 to
    /// 300. Alice's shoes, centred at -280 and 18 high, end at -289 and just fit.
    /// </summary>
    public const float REEL_HEIGHT = CharacterLookArt.REEL_HEIGHT;

    /// <summary>
    /// Base for the sorting offsets here: the cards and figures use +3 to +13 and the held items
    /// +23 to +25, so an item stays in front of a character. Keep new shapes inside the band of
    /// their own group.
    /// </summary>
    private const int Order = CharacterLookArt.ORDER;

    // Each character's dress or fur, its lit parts, its glow, and the panel behind it.
    private static readonly CharacterPalette Alice = new(SceneArt.Hex("#bfdbfe"), SceneArt.Hex("#3b82f6"), SceneArt.Hex("#1e3a8a"), SceneArt.Hex("#93c5fd"), SceneArt.Hex("#fde68a"), SceneArt.Hex("#3b1a6b"), SceneArt.Hex("#12062a"));
    /// <summary>
    /// Fills the same slots in the same order as Alice's palette, because Character and Item read
    /// either one through the same members.
    /// </summary>
    private static readonly CharacterPalette Cat = new(SceneArt.Hex("#f5d0fe"), SceneArt.Hex("#c026d3"), SceneArt.Hex("#4a044e"), SceneArt.Hex("#e879f9"), SceneArt.Hex("#a3e635"), SceneArt.Hex("#2e1065"), SceneArt.Hex("#0b0218"));

    // A character standing in a night of floating cards and teacups: Alice in her blue dress and
    // white apron with a black bow in her golden hair, or the striped cat grinning on a branch.
    private static SceneObject Character(string name, CharacterPalette p, bool alice)
    {
        // The root carries the template's name, and the backdrop, cards and body all hang beneath
        // it.
        var root = new SceneObject(name) { SortingOrder = Order };
        var aura = CharacterLookArt.Backdrop(root, p, shine: false);
        // Cards right of the centre tilt by 16 degrees and those on the left by -14, so the card
        // at (58, 170) gets 16. Only the card's own object is turned; the suit is a separate child
        // of the root, one layer higher, and stays upright.
        foreach (var (x, y, glyph) in new[] { (-60f, 240f, "♥"), (58f, 170f, "♠"), (-56f, -40f, "♦"), (62f, -170f, "♣") })
        {
            SceneArt.Rounded(root, "Card", new Vector2(34f, 48f), 5f, SceneArt.Hex("#fff7ed"), SceneArt.Hex("#e7d3b8"), new Vector3(x, y, 0f), Order + 3).Object.LocalEulerAngles = new Vector3(0f, 0f, x > 0 ? 16f : -14f);
            SceneArt.Glyph(root, "Suit", glyph, 24f, glyph is "♥" or "♦" ? SceneArt.Hex("#dc2626") : SceneArt.Hex("#111827"), new Vector3(x, y, 0f), Order + 4);
        }

        // The figure gets its own object so that Animate can take it apart from the aura and the
        // cards, which stay outside it.
        var body = new SceneObject("Body", root);
        if (alice)
        {
            AliceFigure(body, p);
        }
        else
        {
            CatFigure(body, p);
        }

        CharacterLookArt.Sparks(root, "Sparkles", p.Glow);
        // Clip names come from the respin animator's constants, so the clips made here and the
        // names used there cannot drift apart.
        CharacterLookArt.Animate(root, body, aura, LindqualMagicRespinAnimator.WIN_CLIP, LindqualMagicRespinAnimator.ENTRY_CLIP, LindqualMagicRespinAnimator.WIN_CLIP);
        return root;
    }

    /// <summary>
    /// Builds Alice from back to front: hair and legs at +5, skirt at +6, bodice at +7, face at +9,
    /// fringe at +10 and the bow's knot at +13. Overlaps hide the joints: the bodice reaches down
    /// to -65 while the skirt starts at -45, and the higher offset lets the bodice cover that seam.
    /// </summary>
    private static void AliceFigure(SceneObject body, CharacterPalette p)
    {
        var skin = SceneArt.Hex("#fde2c8");
        var hair = SceneArt.Hex("#facc15");
        SceneArt.Stroke(body, "HairBack", [new Vector2(-46f, 130f), new Vector2(-58f, 60f), new Vector2(-44f, 10f)], 34f, SceneArt.Darker(hair, 0.1f), Order + 5);
        SceneArt.Stroke(body, "HairBack2", [new Vector2(46f, 130f), new Vector2(58f, 60f), new Vector2(44f, 10f)], 34f, SceneArt.Darker(hair, 0.1f), Order + 5);
        SceneArt.Rounded(body, "Skirt", new Vector2(180f, 190f), 70f, p.Mid, p.Deep, new Vector3(0f, -140f, 0f), Order + 6);
        SceneArt.Rounded(body, "Apron", new Vector2(100f, 160f), 30f, SceneArt.Hex("#ffffff"), SceneArt.Hex("#e5e7eb"), new Vector3(0f, -150f, 0f), Order + 7);
        SceneArt.Rounded(body, "Bodice", new Vector2(84f, 90f), 24f, p.Mid, p.Deep, new Vector3(0f, -20f, 0f), Order + 7);
        SceneArt.Rounded(body, "Bib", new Vector2(50f, 60f), 12f, SceneArt.Hex("#ffffff"), SceneArt.Hex("#e5e7eb"), new Vector3(0f, -26f, 0f), Order + 8);
        // The side factor mirrors each limb about x = 0, so one set of numbers serves both halves:
        // the sleeves land at -48 and 48.
        foreach (var side in new[] { -1f, 1f })
        {
            SceneArt.Ball(body, "Sleeve", new Vector2(44f, 38f), p.Light, p.Mid, new Vector3(side * 48f, 12f, 0f), Order + 8);
            SceneArt.Stroke(body, "Arm", [new Vector2(side * 56f, 0f), new Vector2(side * 70f, -60f), new Vector2(side * 56f, -100f)], 16f, skin, Order + 7);
            // The leg starts at -230, inside the skirt's lower edge at -235, and its lower offset
            // hides that end behind the skirt.
            SceneArt.Stroke(body, "Leg", [new Vector2(side * 24f, -230f), new Vector2(side * 26f, -272f)], 14f, SceneArt.Hex("#ffffff"), Order + 5);
            SceneArt.Ball(body, "Shoe", new Vector2(34f, 18f), SceneArt.Hex("#1f2937"), SceneArt.Hex("#030712"), new Vector3(side * 28f, -280f, 0f), Order + 6);
        }

        SceneArt.Rounded(body, "Neck", new Vector2(24f, 24f), 8f, skin, SceneArt.Darker(skin, 0.15f), new Vector3(0f, 34f, 0f), Order + 8);
        SceneArt.Ball(body, "Face", new Vector2(92f, 100f), skin, SceneArt.Darker(skin, 0.12f), new Vector3(0f, 90f, 0f), Order + 9);
        SceneArt.Shape(body, "Fringe", ShapeKind.Ellipse, new Vector2(100f, 46f), hair, new Vector3(0f, 128f, 0f), Order + 10);
        foreach (var side in new[] { -1f, 1f })
        {
            SceneArt.Shape(body, "Eye", ShapeKind.Ellipse, new Vector2(14f, 18f), SceneArt.Hex("#1e3a8a"), new Vector3(side * 18f, 92f, 0f), Order + 11);
            // The 3 is added after mirroring, so the glints sit at -15 and 21. Both are shifted to
            // the right of their eye, as if lit from one side.
            SceneArt.Shape(body, "Glint", ShapeKind.Ellipse, new Vector2(5f, 5f), SceneArt.Hex("#ffffff"), new Vector3((side * 18f) + 3f, 96f, 0f), Order + 12);
            SceneArt.Feathered(body, "Cheek", ShapeKind.Ellipse, new Vector2(18f, 10f), SceneArt.Hex("#fb7185").WithAlpha(0.6f), new Vector3(side * 30f, 72f, 0f), Order + 11, 4f);
            SceneArt.Shape(body, "BowLoop", ShapeKind.Ellipse, new Vector2(40f, 26f), SceneArt.Hex("#111827"), new Vector3(side * 24f, 150f, 0f), Order + 12);
        }

        SceneArt.Stroke(body, "Smile", SceneArt.Arc(new Vector2(0f, 72f), new Vector2(14f, 8f), 200f, 340f), 3f, SceneArt.Hex("#9f1239"), Order + 12);
        SceneArt.Ball(body, "BowKnot", new Vector2(16f, 16f), SceneArt.Hex("#374151"), SceneArt.Hex("#030712"), new Vector3(0f, 150f, 0f), Order + 13);
    }

    /// <summary>
    /// Builds the cat from back to front: branch and tail at +5, belly at +6, ears from +8, head at
    /// +9, then the face up to +12. Fur comes from the palette, while the branch, inner ears,
    /// whiskers and teeth have fixed colours.
    /// </summary>
    private static void CatFigure(SceneObject body, CharacterPalette p)
    {
        SceneArt.Stroke(body, "Branch", [new Vector2(-100f, -120f), new Vector2(0f, -140f), new Vector2(100f, -110f)], 18f, SceneArt.Hex("#78350f"), Order + 5);
        SceneArt.Stroke(body, "Tail", [new Vector2(40f, -150f), new Vector2(70f, -220f), new Vector2(30f, -270f), new Vector2(-20f, -250f)], 26f, p.Mid, Order + 5);
        SceneArt.Ball(body, "Belly", new Vector2(130f, 150f), p.Light, p.Mid, new Vector3(0f, -60f, 0f), Order + 6);
        for (var i = 0; i < 4; i++)
        {
            // The arcs share a centre and width, but their height grows by 12 each time: 20, 32,
            // 44, 56. The stripes therefore spread down the belly instead of lying on each other.
            SceneArt.Stroke(body, "Stripe" + i, SceneArt.Arc(new Vector2(0f, -60f), new Vector2(60f, 20f + (i * 12f)), 200f, 340f), 8f, p.Deep, Order + 7);
        }

        foreach (var side in new[] { -1f, 1f })
        {
            // Lies one layer below the head, which covers the inner foot of the ear.
            SceneArt.Stroke(body, "Ear", [new Vector2(side * 24f, 130f), new Vector2(side * 50f, 182f), new Vector2(side * 62f, 120f)], 26f, p.Mid, Order + 8);
            SceneArt.Stroke(body, "EarInner", [new Vector2(side * 34f, 134f), new Vector2(side * 50f, 166f), new Vector2(side * 56f, 128f)], 10f, SceneArt.Hex("#f9a8d4"), Order + 9);
        }

        SceneArt.Ball(body, "Head", new Vector2(140f, 120f), p.Light, p.Mid, new Vector3(0f, 90f, 0f), Order + 9);
        foreach (var side in new[] { -1f, 1f })
        {
            SceneArt.Ball(body, "Eye", new Vector2(30f, 30f), p.Accent, SceneArt.Darker(p.Accent, 0.3f), new Vector3(side * 28f, 108f, 0f), Order + 10);
            // Shares the eye's centre and is 6 wide by 24 high, which gives an upright slit inside
            // the 30-unit eye.
            SceneArt.Shape(body, "Pupil", ShapeKind.Ellipse, new Vector2(6f, 24f), SceneArt.Hex("#0a0a0a"), new Vector3(side * 28f, 108f, 0f), Order + 11);
            SceneArt.Line(body, "Whisker", new Vector2(side * 40f, 70f), new Vector2(side * 96f, 80f), 3f, SceneArt.Hex("#fdf4ff"), Order + 11);
            SceneArt.Line(body, "Whisker2", new Vector2(side * 40f, 64f), new Vector2(side * 96f, 58f), 3f, SceneArt.Hex("#fdf4ff"), Order + 11);
        }

        // The famous grin, wide and white, that stays when the rest fades.
        SceneArt.Shape(body, "Grin", ShapeKind.Ellipse, new Vector2(96f, 40f), SceneArt.Hex("#ffffff"), new Vector3(0f, 64f, 0f), Order + 11);
        SceneArt.Stroke(body, "GrinLine", SceneArt.Arc(new Vector2(0f, 70f), new Vector2(46f, 18f), 190f, 350f), 4f, p.Deep, Order + 12);
        // Seven lines stand 12 apart from x = -36 to 36, inside the grin's half width of 48. The
        // loop value also makes each name distinct, from Tooth-3 to Tooth3.
        for (var i = -3; i <= 3; i++)
        {
            SceneArt.Line(body, "Tooth" + i, new Vector2(i * 12f, 80f), new Vector2(i * 12f, 52f), 2f, SceneArt.Hex("#d4d4d8"), Order + 12);
        }
    }

    // A held item over a cell: a little looking glass (Alice) or the cat's grin, in a ring that lifts on its win.
    private static SceneObject Item(string name, CharacterPalette p, bool alice)
    {
        // The plate gives back its ring separately because Held needs it at the end.
        var (root, ring) = CharacterLookArt.ItemPlate(name, p);
        if (alice)
        {
            SceneArt.Ball(root, "Glass", new Vector2(96f, 120f), SceneArt.Hex("#e0e7ff"), p.Mid, new Vector3(0f, 10f, 0f), Order + 23);
            SceneArt.Outline(root, "GlassFrame", ShapeKind.Ellipse, new Vector2(104f, 128f), 8f, SceneArt.Hex("#d4af37"), new Vector3(0f, 10f, 0f), Order + 24);
            // The handle's top, at -45, reaches above the glass's lower edge at -50. The gold
            // frame is one layer higher and covers the join.
            SceneArt.Rounded(root, "Handle", new Vector2(22f, 50f), 8f, SceneArt.Hex("#d4af37"), SceneArt.Hex("#92400e"), new Vector3(0f, -70f, 0f), Order + 23);
            SceneArt.Shine(root, new Vector2(24f, 70f), new Vector3(-18f, 20f, 0f), Order + 25, 0.6f);
        }
        else
        {
            SceneArt.Shape(root, "Grin", ShapeKind.Ellipse, new Vector2(120f, 50f), SceneArt.Hex("#ffffff"), new Vector3(0f, -10f, 0f), Order + 23);
            SceneArt.Stroke(root, "GrinLine", SceneArt.Arc(new Vector2(0f, -4f), new Vector2(58f, 22f), 190f, 350f), 5f, p.Deep, Order + 24);
            foreach (var side in new[] { -1f, 1f })
            {
                SceneArt.Ball(root, "Eye", new Vector2(30f, 30f), p.Accent, SceneArt.Darker(p.Accent, 0.3f), new Vector3(side * 30f, 40f, 0f), Order + 24);
                SceneArt.Shape(root, "Pupil", ShapeKind.Ellipse, new Vector2(6f, 24f), SceneArt.Hex("#0a0a0a"), new Vector3(side * 30f, 40f, 0f), Order + 25);
            }
        }

        // The type argument picks the component placed on the item, whose animationType is
        // LINDQUAL_STICKY. Both items use it, so they differ only in drawing and colours.
        return CharacterLookArt.Held<LindqualMagicStickyAnimatedSymbol>(root, ring, p.Glow, pulse: false);
    }

    // Violet lightning around the first reel: a silver rim, a soft glow and bolts down both sides.
    private static SceneObject LightningFrame(SceneObject parent) => CharacterLookArt.LightningFrame(parent, SceneArt.Hex("#e879f9"), SceneArt.Hex("#f5f3ff")).Root;

    /// <summary>
    /// Takes the same first colour as LightningFrame and Bolt, so the cell frames, the reel frame
    /// and the shots match. Change all three together.
    /// </summary>
    private static SceneObject SmallFrame(SceneObject parent) => CharacterLookArt.SmallFrame(parent, SceneArt.Hex("#e879f9"), SceneArt.Hex("#fdf4ff"));

    // A bolt drawn along its local x axis over 500 units, scaled by the animator to reach its item.
    private static SceneObject Bolt(SceneObject parent) => CharacterLookArt.Beam(parent, SceneArt.Hex("#e879f9"), SceneArt.Hex("#ffffff"));
}
