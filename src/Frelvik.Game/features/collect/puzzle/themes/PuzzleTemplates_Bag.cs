/*
 * Builds the satchel prefab in code as one tree of scene objects. BuildBag makes the root, has
 * Satchel draw the leather art, adds the title, count plaque and dimming screen, and calls
 * BuildFrame for the postcard frame. The parts that change later are then handed to a PuzzleBag
 * component on the root. The screen and the frame are left inactive, so a new bag shows just the
 * satchel, title and count. Draw order comes from fixed offsets on BagOrder and FrameOrder.
 */
using System.Numerics;
using Frelvik.Game.Presentation.Art;
using Frelvik.Platform.Audio;
using Frelvik.Platform.Core;
using Frelvik.Platform.Input;
using Frelvik.Platform.Rendering;
using Frelvik.Platform.Text;
using Frelvik.Platform.Ui;
using Color = Frelvik.Platform.Rendering.Color;

namespace Frelvik.Game.Features.Collect.Puzzle.Themes;

public static partial class PuzzleTemplates
{
    /// <summary>Where the satchel stands on a machine: below the left of five 216-unit reels.</summary>
    public static readonly Vector3 BAG_POSITION = new(-760f, -110f, -6f);

    /// <summary>Where the open postcard frame shows, relative to the machine.</summary>
    public static readonly Vector3 FRAME_POSITION = new(0f, 30f, -30f);

    /// <summary>
    /// Satchel, title and plaque use offsets 0 to 22 from here, so they end at 442, well under the
    /// dimming screen at 850.
    /// </summary>
    private const int BagOrder = 420;
    /// <summary>
    /// The dimming screen takes 10 less than this and the frame's parts go up to 40 more, so the
    /// open frame covers both the screen and the bag.
    /// </summary>
    private const int FrameOrder = 860;

    /// <summary>
    /// These colours are shared with the frame and piece builders, so changing Gold, for example,
    /// also recolours the frame's rim and the reel piece's glow.
    /// </summary>
    private static readonly Color Leather = SceneArt.Hex("#a0522d");
    private static readonly Color LeatherDeep = SceneArt.Hex("#4a230c");
    private static readonly Color Gold = SceneArt.Hex("#fcd34d");
    private static readonly Color GoldDeep = SceneArt.Hex("#92400e");
    private static readonly Color Cream = SceneArt.Hex("#fff7e0");
    private static readonly Color Ink = SceneArt.Hex("#3b2210");

    /// <summary>The satchel with its count, the dimmed screen behind the open frame, and the frame.</summary>
    public static SceneObject BuildBag(Engine engine, SoundLibrary clips)
    {
        ArgumentNullException.ThrowIfNull(engine);
        ArgumentNullException.ThrowIfNull(clips);
        FontLibrary.Shared.AddGlyphs("POSTCARDSFINDPIECESONTHEREELSCOMPLETEWINASHAREOFYOURBETSCOLLECTYOUWONWISHWEREHERE!0123456789,/?");
        // Children are placed relative to BAG_POSITION from here on, so anything meant for a place
        // on the machine must subtract it first.
        var root = new SceneObject(PuzzleSideExperienceDisplayer.PUZZLE_BAG_PREFAB) { SortingOrder = BagOrder, LocalPosition = BAG_POSITION };

        var satchel = new SceneObject("Satchel", root) { SortingOrder = BagOrder };
        // Satchel returns the flap alone because it is the one part the animator below has to
        // move.
        var flap = Satchel(satchel);
        satchel.Add(new BoxCollider { Size = new Vector2(210f, 190f) });
        var bagButton = satchel.Add(new UiButton());

        var title = SceneArt.Glyph(root, "Title", "POSTCARDS", 34f, Gold, new Vector3(0f, 128f, 0f), BagOrder + 20);
        title.OutlineWidth = 4f;
        title.OutlineColor = LeatherDeep;

        // The rim is 150 by 46 and the face 138 by 36 on the same centre, which leaves a gold
        // border of 6 units at the sides and 5 above and below.
        var plaque = new SceneObject("Count", root) { LocalPosition = new Vector3(0f, -112f, 0f), SortingOrder = BagOrder + 20 };
        SceneArt.Rounded(plaque, "Rim", new Vector2(150f, 46f), 23f, Gold, GoldDeep, Vector3.Zero, BagOrder + 20);
        SceneArt.Rounded(plaque, "Face", new Vector2(138f, 36f), 18f, SceneArt.Hex("#5b2a0e"), SceneArt.Hex("#2b1205"), Vector3.Zero, BagOrder + 21);
        // The first text comes from PuzzleBag.CountText, so the count of 0 is already in the
        // format PuzzleBag defines.
        var count = SceneArt.Label(plaque, "Text", PuzzleBag.CountText(0, PuzzleSideExperience.NUMBER_OF_PIECES), 22f, Color.White, new Vector3(0f, -1f, 0f), BagOrder + 22);
        count.OutlineWidth = 2f;
        count.OutlineColor = LeatherDeep;

        // Subtracting the bag's position cancels the root's offset: (0, 30, -30) minus (-760,
        // -110, -6) is (760, 140, -24), and the extra 5 in z sets the screen apart from the frame.
        var screen = new SceneObject("Screen", root) { LocalPosition = FRAME_POSITION - BAG_POSITION + new Vector3(0f, 0f, 5f), SortingOrder = FrameOrder - 10 };
        SceneArt.Shape(screen, "Dim", ShapeKind.Rectangle, new Vector2(6000f, 4000f), Color.Black.WithAlpha(0.6f), Vector3.Zero, FrameOrder - 10);
        // The collider has the same size as the dim rectangle, so the whole darkened area belongs
        // to screenButton.
        screen.Add(new BoxCollider { Size = new Vector2(6000f, 4000f) });
        var screenButton = screen.Add(new UiButton());
        screen.SetActive(false);

        var frame = BuildFrame(engine, root);
        // BuildFrame returns the component, so the scene object is reached through it. The frame
        // is switched off only once it is fully built.
        frame.Object.SetActive(false);

        // The animator must be added before PuzzleBag, whose initialiser looks it up on the root
        // with Get.
        root.Add(new PuzzleSatchelAnimator { flap = flap });
        root.Add(new PuzzleBag
        {
            bagButton = bagButton,
            screenButton = screenButton,
            puzzleFrame = frame,
            satchelAnimator = root.Get<PuzzleSatchelAnimator>(),
            openBagSound = Clip(clips, OPEN_SOUND),
            closeBadSound = Clip(clips, CLOSE_SOUND),
            puzzlePiecesLeftTextObject = count.Object,
            puzzlePiecesLeftText = count,
        });
        return root;
    }

    // The satchel: a strap, a stitched leather body with postcards peeking out and a buckled flap hung from its top edge; the flap.
    private static SceneObject Satchel(SceneObject satchel)
    {
        SceneArt.Feathered(satchel, "Shadow", ShapeKind.Ellipse, new Vector2(230f, 40f), Color.Black.WithAlpha(0.45f), new Vector3(0f, -78f, 0f), BagOrder, 16f);
        SceneArt.Feathered(satchel, "Halo", ShapeKind.Ellipse, new Vector2(280f, 240f), Gold.WithAlpha(0.25f), new Vector3(0f, 10f, 0f), BagOrder, 60f);
        SceneArt.Stroke(satchel, "Strap", SceneArt.Arc(new Vector2(0f, 40f), new Vector2(92f, 62f), 0f, 180f), 14f, LeatherDeep, BagOrder + 1);
        // The highlight runs from 20 to 160 degrees where the strap runs from 0 to 180, so it
        // stops short of both ends.
        SceneArt.Stroke(satchel, "StrapLight", SceneArt.Arc(new Vector2(0f, 40f), new Vector2(92f, 62f), 20f, 160f), 4f, SceneArt.Lighter(Leather, 0.25f), BagOrder + 2);

        // Postcards peeking out of the open top, seen when the flap lifts.
        var cards = new[] { (-40f, -8f, SceneArt.Hex("#fb923c")), (0f, 4f, SceneArt.Hex("#38bdf8")), (42f, -4f, SceneArt.Hex("#4ade80")) };
        // Each entry is an x position, a tilt in degrees and a colour. Before its tilt a card
        // spans y 37 to 83, and the body drawn over it ends at 57, so only the upper part sticks
        // out.
        foreach (var (x, tilt, colour) in cards)
        {
            var card = SceneArt.Rounded(satchel, "Card", new Vector2(64f, 46f), 4f, Cream, SceneArt.Hex("#e7d9b6"), new Vector3(x, 60f, 0f), BagOrder + 3);
            card.Object.LocalEulerAngles = new Vector3(0f, 0f, tilt);
            var picture = SceneArt.Rounded(card.Object, "Picture", new Vector2(54f, 32f), 2f, SceneArt.Lighter(colour, 0.2f), SceneArt.Darker(colour, 0.2f), new Vector3(0f, 2f, 0f), BagOrder + 4);
            // The picture takes its tilt from the card it hangs under; a rotation of its own would
            // set it crooked on the card.
            picture.Object.LocalEulerAngles = Vector3.Zero;
        }

        SceneArt.Rounded(satchel, "Body", new Vector2(200f, 130f), 26f, SceneArt.Lighter(Leather, 0.1f), LeatherDeep, new Vector3(0f, -8f, 0f), BagOrder + 5);
        SceneArt.Outline(satchel, "Stitch", ShapeKind.RoundedRectangle, new Vector2(180f, 110f), 2.5f, Cream.WithAlpha(0.45f), new Vector3(0f, -8f, 0f), BagOrder + 6, 20f);
        SceneArt.Shine(satchel, new Vector2(120f, 16f), new Vector3(-20f, -50f, 0f), BagOrder + 6, 0.18f, 0f);

        // The origin lies at the body's top edge (y 56 against 57) and the flap's art hangs below
        // it, so turning or scaling this object acts about the hinge rather than the flap's
        // middle.
        var flap = new SceneObject("Flap", satchel) { LocalPosition = new Vector3(0f, 56f, 0f), SortingOrder = BagOrder + 8 };
        SceneArt.Rounded(flap, "Leather", new Vector2(206f, 92f), 30f, Leather, SceneArt.Darker(Leather, 0.35f), new Vector3(0f, -40f, 0f), BagOrder + 8);
        SceneArt.Outline(flap, "Stitch", ShapeKind.RoundedRectangle, new Vector2(186f, 74f), 2.5f, Cream.WithAlpha(0.5f), new Vector3(0f, -40f, 0f), BagOrder + 9, 24f);
        SceneArt.Shine(flap, new Vector2(140f, 14f), new Vector3(0f, -12f, 0f), BagOrder + 9, 0.3f, 0f);
        SceneArt.Rounded(flap, "Tab", new Vector2(34f, 44f), 8f, SceneArt.Darker(Leather, 0.2f), LeatherDeep, new Vector3(0f, -86f, 0f), BagOrder + 10);
        // Buckle, hole and pin share one centre and rise by one order each. The pin is 18 high
        // against the hole's 14, so it overlaps the buckle by 2 units at each end.
        SceneArt.Rounded(flap, "Buckle", new Vector2(44f, 30f), 7f, Gold, GoldDeep, new Vector3(0f, -90f, 0f), BagOrder + 11);
        SceneArt.Rounded(flap, "BuckleHole", new Vector2(26f, 14f), 4f, LeatherDeep, Ink, new Vector3(0f, -90f, 0f), BagOrder + 12);
        SceneArt.Shape(flap, "Pin", ShapeKind.Rectangle, new Vector2(4f, 18f), Gold, new Vector3(0f, -90f, 0f), BagOrder + 13);
        return flap;
    }
}
