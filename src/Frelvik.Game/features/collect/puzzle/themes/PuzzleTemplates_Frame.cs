/*
 * Builds the postcard frame that belongs to the bag and returns its PuzzleFrame component.
 * BuildFrame lays out the board, the ribbon, the postcard with one slot per piece, the finished
 * picture, the photo corners, the flash and the edge markers. PostcardBack and Instructions each
 * build a subtree and give back the parts the component needs. Slots, finished picture and
 * instructions start inactive, so the frame begins as an empty postcard. What covers what is
 * decided by the offsets added to FrameOrder.
 */
using System.Numerics;
using Frelvik.Game.Presentation.Art;
using Frelvik.Platform.Core;
using Frelvik.Platform.Rendering;
using Frelvik.Platform.Ui;
using Color = Frelvik.Platform.Rendering.Color;

namespace Frelvik.Game.Features.Collect.Puzzle.Themes;

public static partial class PuzzleTemplates
{
    /// <summary>
    /// The halo, rim, inlay, ribbon height and edge markers are derived from this size. The
    /// postcard takes its size from PostcardArt instead, so the board has to stay larger than that.
    /// </summary>
    private static readonly Vector2 BoardSize = new(720f, 560f);

    /// <summary>The postcard frame: a gilt board with the postcard's ten slots, the whole picture and its back, the flash, the instructions and the photo-corner overlay.</summary>
    private static PuzzleFrame BuildFrame(Engine engine, SceneObject bag)
    {
        // The bag is the parent, so its position is taken off to leave the frame at FRAME_POSITION
        // on the machine.
        var root = new SceneObject("PuzzleFrame", bag) { LocalPosition = FRAME_POSITION - BAG_POSITION, SortingOrder = FrameOrder };
        SceneArt.Feathered(root, "Halo", ShapeKind.Ellipse, BoardSize * 1.1f, Gold.WithAlpha(0.3f), Vector3.Zero, FrameOrder, 90f);
        // The rim is 18 units larger than the board in both directions, which shows as 9 units of
        // gilt on each side.
        SceneArt.Rimmed(root, BoardSize + new Vector2(18f, 18f), 36f, Gold, GoldDeep, BoardSize, 30f, SceneArt.Hex("#7c3f16"), SceneArt.Hex("#3d1c07"), FrameOrder + 1);
        SceneArt.Outline(root, "Inlay", ShapeKind.RoundedRectangle, BoardSize - new Vector2(28f, 28f), 3f, Gold.WithAlpha(0.55f), Vector3.Zero, FrameOrder + 3, 22f);

        // Half the board's height plus 4 puts the ribbon's centre at y 284. With a height of 64 it
        // spans 252 to 316 and so straddles the board's top edge at 280.
        var ribbon = new SceneObject("Ribbon", root) { LocalPosition = new Vector3(0f, (BoardSize.Y / 2f) + 4f, -1f), SortingOrder = FrameOrder + 30 };
        SceneArt.Rounded(ribbon, "Band", new Vector2(420f, 64f), 18f, SceneArt.Hex("#dc2626"), SceneArt.Hex("#7f1d1d"), Vector3.Zero, FrameOrder + 30);
        SceneArt.Outline(ribbon, "Rim", ShapeKind.RoundedRectangle, new Vector2(420f, 64f), 4f, Gold, Vector3.Zero, FrameOrder + 31, 18f);
        var heading = SceneArt.Glyph(ribbon, "Heading", "POSTCARD PUZZLE", 36f, Gold, new Vector3(0f, -2f, 0f), FrameOrder + 32);
        heading.OutlineWidth = 3f;
        heading.OutlineColor = SceneArt.Hex("#450a0a");

        // Slots, finished picture, corners, flash and instructions all hang under this object, so
        // they share its centre and move with it.
        var card = new SceneObject("Postcard", root) { LocalPosition = new Vector3(0f, -10f, -1f), SortingOrder = FrameOrder + 4 };
        SceneArt.Rounded(card, "Paper", new Vector2(PostcardArt.WIDTH + 16f, PostcardArt.HEIGHT + 16f), 6f, Cream, SceneArt.Hex("#e8d9b0"), Vector3.Zero, FrameOrder + 4);
        SceneArt.Shape(card, "Empty", ShapeKind.Rectangle, new Vector2(PostcardArt.WIDTH, PostcardArt.HEIGHT), SceneArt.Hex("#d6c49a"), Vector3.Zero, FrameOrder + 5).GradientBottom = SceneArt.Hex("#bfa877");
        // The sheet is fetched once and used by the slots and the finished picture alike, so they
        // start out showing the same postcard.
        var sheet = PostcardArt.Sheet(engine, PostcardArt.HARBOUR);
        var items = new List<PuzzleFrameItem>();
        // Piece numbers start at 1 and include NUMBER_OF_PIECES, for both PieceCentre and
        // PieceName.
        for (var number = 1; number <= PuzzleSideExperience.NUMBER_OF_PIECES; number++)
        {
            var centre = PostcardArt.PieceCentre(number);
            var name = PuzzleSideExperience.PieceName(number);
            // The outline is 10 units smaller than the piece, so it sits 5 units inside each edge
            // of its place.
            SceneArt.Outline(card, "Place" + number, ShapeKind.RoundedRectangle, PostcardArt.PieceSize - new Vector2(10f, 10f), 2f, SceneArt.Hex("#8b6b3a").WithAlpha(0.6f), centre, FrameOrder + 6, 8f);
            var mark = SceneArt.Label(card, "Mark" + number, "?", 60f, SceneArt.Hex("#8b6b3a").WithAlpha(0.45f), centre, FrameOrder + 6);
            mark.Object.LocalPosition = centre;
            // One name serves as the object's name, the sprite's key in the sheet and the itemID,
            // so the three must stay equal. The slot's order is 2 above the outline and question
            // mark, so an active piece covers them.
            var slot = new SceneObject(name, card) { LocalPosition = centre, SortingOrder = FrameOrder + 8 };
            slot.Add(new SpriteView { Collection = sheet, Sprite = name, Size = PostcardArt.PieceSize });
            items.Add(slot.Add(new PuzzleFrameItem { itemID = name }));
            // The component is already in the list, so PuzzleFrame can reach the slot while it is
            // hidden; until then the outline and question mark show.
            slot.SetActive(false);
        }

        // Order 10 lies above the slots at 8, so the whole picture hides the separate pieces. The
        // postcard's back is a child of this object and is hidden along with it.
        var complete = new SceneObject("Complete", card) { SortingOrder = FrameOrder + 10 };
        var picture = complete.Add(new SpriteView { Collection = sheet, Sprite = PostcardArt.COMPLETE_SPRITE, Size = new Vector2(PostcardArt.WIDTH, PostcardArt.HEIGHT) });
        var (back, menu, amount, collect) = PostcardBack(complete);
        complete.SetActive(false);

        // Order 20 keeps the corners above the slots, the finished picture and its back, so they
        // look the same in each state.
        var overlay = new SceneObject("Overlay", card) { SortingOrder = FrameOrder + 20 };
        // Each pair holds the signs of x and y: (-1, 1) gives the top left corner, 2 units outside
        // the postcard's edges.
        foreach (var (x, y) in new[] { (-1f, 1f), (1f, 1f), (-1f, -1f), (1f, -1f) })
        {
            // Photo corners holding the postcard on the board.
            var corner = SceneArt.Rounded(overlay, "Corner", new Vector2(44f, 44f), 3f, Gold, GoldDeep, new Vector3(x * ((PostcardArt.WIDTH / 2f) + 2f), y * ((PostcardArt.HEIGHT / 2f) + 2f), 0f), FrameOrder + 20);
            // Turned by 45 degrees, the 44-unit square becomes a diamond reaching about 31 units
            // from the corner point along each axis.
            corner.Object.LocalEulerAngles = new Vector3(0f, 0f, 45f);
        }

        var flashObject = new SceneObject("Flash", card) { SortingOrder = FrameOrder + 40 };
        // The flash stays active but has zero alpha, so it is invisible until its colour changes.
        // Its order is the frame's highest, and it reaches 15 units past the postcard on each
        // side.
        var flash = flashObject.Add(new ShapeView { Kind = ShapeKind.RoundedRectangle, Size = new Vector2(PostcardArt.WIDTH + 30f, PostcardArt.HEIGHT + 30f), CornerRadius = 12f, Color = Color.White.WithAlpha(0f), Feather = 10f });

        var instructions = Instructions(card);
        instructions.SetActive(false);

        // Eight empty markers run clockwise from the top left, corner and midpoint in turn: (-360,
        // 280), (0, 280), (360, 280) and so on to (-360, 0). Keep the order, since it makes
        // neighbours in the list neighbours on the border.
        var edges = new List<SceneObject>();
        var (hx, hy) = (BoardSize.X / 2f, BoardSize.Y / 2f);
        foreach (var (x, y) in new[] { (-hx, hy), (0f, hy), (hx, hy), (hx, 0f), (hx, -hy), (0f, -hy), (-hx, -hy), (-hx, 0f) })
        {
            edges.Add(new SceneObject("Edge", root) { LocalPosition = new Vector3(x, y, -2f) });
        }

        // Added last because the initialiser needs the parts built above.
        return root.Add(new PuzzleFrame
        {
            puzzleFrameItems = items,
            puzzleFrameEdges = edges,
            completeObject = picture,
            postcardBack = back,
            CollectMenu = menu,
            collectButtonObject = collect,
            collectTextAmountLabel = amount,
            flashScreen = flash,
            instructions = instructions,
            frameOverlay = overlay,
        });
    }

    // The postcard's back: stamp, postmark, address lines and the greeting; the reward with the collect button on its own panel.
    private static (SceneObject Back, SceneObject Menu, TextLabel Amount, UiButton Collect) PostcardBack(SceneObject complete)
    {
        // The back uses orders from here to 6 more, which puts it over the picture at 10 and under
        // the photo corners at 20.
        var order = FrameOrder + 12;
        var back = new SceneObject("PostcardBack", complete) { SortingOrder = order };
        // The paper is exactly as large as the picture, so it covers it completely.
        SceneArt.Rounded(back, "Paper", new Vector2(PostcardArt.WIDTH, PostcardArt.HEIGHT), 6f, Cream, SceneArt.Hex("#efe2bd"), Vector3.Zero, order);
        // The divider at x 60 splits the card: greeting and reward are centred at x -130, stamp
        // and address lines lie to its right.
        SceneArt.Line(back, "Divider", new Vector2(60f, 170f), new Vector2(60f, -170f), 3f, SceneArt.Hex("#b49866"), order + 1);
        var stamp = new SceneObject("Stamp", back) { LocalPosition = new Vector3(225f, 130f, 0f), SortingOrder = order + 1 };
        SceneArt.Rounded(stamp, "Edge", new Vector2(92f, 108f), 4f, Color.White, SceneArt.Hex("#e5e7eb"), Vector3.Zero, order + 1);
        SceneArt.Rounded(stamp, "Face", new Vector2(76f, 92f), 2f, SceneArt.Hex("#f97316"), SceneArt.Hex("#7c2d12"), Vector3.Zero, order + 2);
        SceneArt.Ball(stamp, "Sun", new Vector2(36f, 36f), SceneArt.Hex("#fef9c3"), SceneArt.Hex("#facc15"), new Vector3(0f, 6f, 0f), order + 3);
        // The postmark spans x 105 to 215 and the stamp starts at 179, so they overlap; the higher
        // order prints the mark across the stamp.
        SceneArt.Outline(back, "Postmark", ShapeKind.Ellipse, new Vector2(110f, 110f), 3f, SceneArt.Hex("#1e3a8a").WithAlpha(0.6f), new Vector3(160f, 110f, 0f), order + 4);
        // The lines fall at y -10, -54 and -98.
        for (var i = 0; i < 3; i++)
        {
            SceneArt.Line(back, "Address", new Vector2(90f, -10f - (i * 44f)), new Vector2(270f, -10f - (i * 44f)), 2f, SceneArt.Hex("#b49866"), order + 1);
        }

        var wish = SceneArt.Label(back, "Wish", "WISH YOU WERE HERE!", 30f, SceneArt.Hex("#1e3a8a"), new Vector3(-130f, 140f, 0f), order + 2);
        // The outline has the same colour as the letters, so it thickens them instead of edging
        // them.
        wish.OutlineWidth = 1f;
        wish.OutlineColor = SceneArt.Hex("#1e3a8a");

        // The reward and its button have their own parent, so they can be shown or hidden while
        // the paper and greeting stay.
        var menu = new SceneObject("CollectMenu", back) { SortingOrder = order + 4 };
        SceneArt.Label(menu, "YouWon", "YOU WON", 34f, Ink, new Vector3(-130f, 70f, 0f), order + 4);
        SceneArt.Rounded(menu, "AmountPlate", new Vector2(320f, 90f), 20f, SceneArt.Hex("#fde68a"), SceneArt.Hex("#d97706"), new Vector3(-130f, 0f, 0f), order + 4);
        var amount = SceneArt.Label(menu, "Amount", "0", 54f, Color.White, new Vector3(-130f, -2f, 0f), order + 5);
        amount.OutlineWidth = 5f;
        amount.OutlineColor = SceneArt.Hex("#78350f");
        var collect = SceneArt.PillButton(menu, "CollectButton", "COLLECT", new Vector2(240f, 76f), new Vector3(-130f, -110f, 0f), SceneArt.Hex("#4ade80"), SceneArt.Hex("#15803d"), Gold, GoldDeep, order + 6);
        return (back, menu, amount, collect);
    }

    // The instructions over the empty postcard.
    private static SceneObject Instructions(SceneObject card)
    {
        // The ribbon starts at the same order, but the two don't meet: the panel spans y -120 to
        // 100 on the board and the ribbon begins at 252.
        var order = FrameOrder + 30;
        var panel = new SceneObject("Instructions", card) { SortingOrder = order };
        SceneArt.Rounded(panel, "Shade", new Vector2(PostcardArt.WIDTH - 30f, 220f), 24f, SceneArt.Hex("#1e1b4b").WithAlpha(0.88f), SceneArt.Hex("#0f0a2e").WithAlpha(0.92f), Vector3.Zero, order);
        SceneArt.Outline(panel, "Rim", ShapeKind.RoundedRectangle, new Vector2(PostcardArt.WIDTH - 30f, 220f), 3f, Gold, Vector3.Zero, order + 1, 24f);
        // The 10 is plain text, while the slots are counted from NUMBER_OF_PIECES, so the two have
        // to be changed together.
        var line1 = SceneArt.Label(panel, "Find", "FIND 10 POSTCARD PIECES ON THE REELS!", 28f, Gold, new Vector3(0f, 56f, 0f), order + 2);
        line1.OutlineWidth = 2f;
        line1.OutlineColor = SceneArt.Hex("#0f0a2e");
        // This label and the next form one sentence on two lines, so reword or move them as a
        // pair.
        SceneArt.Label(panel, "Win", "COMPLETE THE POSTCARD TO WIN", 24f, Color.White, new Vector3(0f, 8f, 0f), order + 2);
        SceneArt.Label(panel, "Share", "A SHARE OF YOUR BETS", 24f, Color.White, new Vector3(0f, -26f, 0f), order + 2);
        SceneArt.Label(panel, "Keep", "PIECES ARE LOST IF YOU LEAVE THE MACHINE", 18f, SceneArt.Hex("#fca5a5"), new Vector3(0f, -74f, 0f), order + 2);
        return panel;
    }
}
