/*
 * Draws the club pictures and buttons from simple shapes and bakes them into one sheet shared by
 * two sprite collections. Pictures and Buttons both go through Sheet, which builds everything on
 * the first request for an engine and returns the cached pair afterwards. Sheet records a
 * rectangle for each sprite and places a node at the matching spot with Node; Crest or Button then
 * draws around that node's centre. PictureOf turns a club's picture id into a sprite name and
 * replaces ids that are out of range.
 */
using System.Drawing;
using System.Numerics;
using System.Runtime.CompilerServices;
using Frelvik.Game.Presentation.Art;
using Frelvik.Platform.Core;
using Frelvik.Platform.Rendering;
using Color = Frelvik.Platform.Rendering.Color;

namespace Frelvik.Game.Social;

/// <summary>
/// The club pictures and the club buttons, drawn once in code and baked into one sheet: the picture
/// collection <see cref="PICTURES_GROUP"/> ("club_pic_0" to "club_pic_11", crests of a casino's
/// marks on coloured shields, a club's <see cref="SocialClub.club_image_id"/> being the index) and the
/// button collection <see cref="BUTTONS_GROUP"/> ("join_btn" green, "request_btn" blue,
/// "request_send_btn" greyed with a tick, "create_club_btn" gold and "create_club_btn_lock" greyed
/// with a padlock). Loop thread only.
/// </summary>
public static class ClubArt
{
    public const string PICTURES_GROUP = "ClubPictures";
    public const string BUTTONS_GROUP = "ClubButtons";
    /// <summary>
    /// Names the sheet in the engine's atlas; both collections refer to it, and Sheet looks it up
    /// to see whether the bake is still there.
    /// </summary>
    public const string SHEET = "ClubArtSheet";
    public const string JOIN_BUTTON = "join_btn";
    public const string REQUEST_BUTTON = "request_btn";
    public const string REQUEST_SENT_BUTTON = "request_send_btn";
    public const string CREATE_BUTTON = "create_club_btn";
    public const string CREATE_LOCKED_BUTTON = "create_club_btn_lock";

    /// <summary>The number of club pictures.</summary>
    public const int PICTURES = 12;

    /// <summary>
    /// Eight cells of 128 fill the sheet's 1024 width, so the twelve pictures take two rows and end
    /// at y = 256, where the buttons begin.
    /// </summary>
    public const float Cell = 128f;
    /// <summary>
    /// Each button sits in a slot of 256 by 96, which leaves gaps of 36 and 16 units between
    /// neighbours.
    /// </summary>
    public static readonly Vector2 ButtonSize = new(220f, 80f);

    private const int Columns = 8;
    private const int SheetWidth = 1024;
    private const int SheetHeight = 512;

    /// <summary>
    /// The table holds its engines weakly, so caching does not keep one alive. StrongBox is needed
    /// because the table's values must be reference types and the tuple is a struct.
    /// </summary>
    private static readonly ConditionalWeakTable<Engine, StrongBox<(SpriteCollection Pictures, SpriteCollection Buttons)>> Built = [];

    // Shield colours (light, dark) and the mark of each picture.
    private static readonly (string Light, string Dark, Mark Mark)[] Crests =
    [
        ("#ff5a7a", "#8a0a2a", Mark.Crown), ("#4ab8ff", "#0a3a8a", Mark.Diamond), ("#6ae05a", "#0e6a1a", Mark.Clover),
        ("#ffb84a", "#9a4a06", Mark.Star), ("#b86aff", "#4a0a8a", Mark.Heart), ("#3ae0c8", "#06665a", Mark.Cherries),
        ("#ff7a3a", "#8a2406", Mark.Bell), ("#5a7aff", "#1a1a8a", Mark.Spade), ("#ff4fc8", "#7a0a5a", Mark.Coin),
        ("#9ae03a", "#3a6a06", Mark.Horseshoe), ("#ffd54a", "#8a5a06", Mark.Dice), ("#7ad0ff", "#1a4a7a", Mark.Bolt),
    ];

    private enum Mark
    {
        Crown,
        Diamond,
        Clover,
        Star,
        Heart,
        Cherries,
        Bell,
        Spade,
        Coin,
        Horseshoe,
        Dice,
        Bolt,
    }

    /// <summary>
    /// Does no range check, so ids from club data should go through PictureOf. The invariant
    /// culture keeps the name independent of the user's locale.
    /// </summary>
    public static string PictureName(int id) => "club_pic_" + id.ToString(System.Globalization.CultureInfo.InvariantCulture);

    /// <summary>The club pictures of <paramref name="engine"/>, baked on first use.</summary>
    public static SpriteCollection Pictures(Engine engine) => Sheet(engine).Pictures;

    /// <summary>The club buttons of <paramref name="engine"/>, baked on first use.</summary>
    public static SpriteCollection Buttons(Engine engine) => Sheet(engine).Buttons;

    /// <summary>The name of picture <paramref name="id"/> of <paramref name="pictures"/>; the first picture for an id out of range (logged).</summary>
    public static string PictureOf(SpriteCollection? pictures, int id)
    {
        // A missing collection counts as the full set of 12, while an empty one gives 0, so every
        // id then falls back to "club_pic_0". With 12 pictures, id 12 is logged and shown as
        // picture 0.
        var count = pictures?.Definitions.Count ?? PICTURES;
        if (id < 0 || id >= count)
        {
            SocialLog.Error("ClubArt: club picture " + id.ToString(System.Globalization.CultureInfo.InvariantCulture) + " does not exist; the first picture is shown");
            id = 0;
        }

        // The id is used as an index, so definitions must be added in id order.
        return pictures is { Definitions.Count: > 0 } ? pictures.Definitions[id].Name : PictureName(id);
    }

    private static (SpriteCollection Pictures, SpriteCollection Buttons) Sheet(Engine engine)
    {
        ArgumentNullException.ThrowIfNull(engine);
        // Both tests are needed: cached rectangles are of use only while the atlas still holds the
        // sheet. If it is gone, everything is drawn and baked again.
        if (Built.TryGetValue(engine, out var box) && engine.Atlas.Contains(SHEET))
        {
            return box.Value;
        }

        var holder = new SceneObject("ClubArtBakes");
        holder.Add<BakeSources>();
        var pictures = new SpriteCollection(PICTURES_GROUP, SHEET, SheetWidth, SheetHeight);
        var buttons = new SpriteCollection(BUTTONS_GROUP, SHEET, SheetWidth, SheetHeight);
        var tree = new SceneObject(SHEET, holder);
        for (var id = 0; id < PICTURES; id++)
        {
            // Fills row by row; the integer division must come before the multiplication. Id 9
            // gives column 1, row 1, so its corner is at (128, 128).
            var at = new PointF(id % Columns * Cell, id / Columns * Cell);
            pictures.Add(new SpriteDefinition(PictureName(id), new RectangleF(at.X, at.Y, Cell, Cell)));
            // Crests is indexed by picture id, so it needs an entry for each id below PICTURES.
            Crest(Node(tree, PictureName(id), at, new Vector2(Cell, Cell)), Crests[id]);
        }

        // The index in this list is also the kind passed to Button, so reordering the names would
        // put the wrong face on a button.
        string[] names = [JOIN_BUTTON, REQUEST_BUTTON, REQUEST_SENT_BUTTON, CREATE_BUTTON, CREATE_LOCKED_BUTTON];
        for (var i = 0; i < names.Length; i++)
        {
            // Three slots per row, below the two picture rows. Index 4 lands at (256, 352) and
            // ends at y = 432, inside the 512 high sheet.
            var at = new PointF(i % 3 * 256f, 256f + (i / 3 * 96f));
            buttons.Add(new SpriteDefinition(names[i], new RectangleF(at.X, at.Y, ButtonSize.X, ButtonSize.Y)));
            Button(Node(tree, names[i], at, ButtonSize), i);
        }

        tree.SetActive(false);
        // The source area is centred on the origin and has the sheet's own size, so one scene unit
        // becomes one pixel and Node's positions line up with the recorded rectangles.
        engine.Atlas.Bake(SHEET, PICTURES_GROUP, tree, new RectangleF(-SheetWidth / 2f, -SheetHeight / 2f, SheetWidth, SheetHeight), SheetWidth, SheetHeight);
        var built = (pictures, buttons);
        // Replaces the old entry when a lost sheet is rebuilt; a plain Add would throw because the
        // engine is already a key.
        Built.AddOrUpdate(engine, new StrongBox<(SpriteCollection Pictures, SpriteCollection Buttons)>(built));
        return built;
    }

    /// <summary>
    /// Turns a top-left corner on the sheet, with y running down, into a centre in the scene, with
    /// y running up. Picture 9 at (128, 128) gets x = -512 + 128 + 64 = -320 and y = 256 - 128 - 64
    /// = 64.
    /// </summary>
    private static SceneObject Node(SceneObject tree, string name, PointF at, Vector2 size) => new(name, tree)
    {
        LocalPosition = new Vector3((-SheetWidth / 2f) + at.X + (size.X / 2f), (SheetHeight / 2f) - at.Y - (size.Y / 2f), 0f),
    };

    // A round gold-rimmed medal with a coloured face, a shine and the club's mark in cream and gold.
    private static void Crest(SceneObject node, (string Light, string Dark, Mark Mark) crest)
    {
        // The rim is 120 wide in a cell of 128, which keeps 4 units free on each side so that
        // neighbouring pictures do not touch.
        SceneArt.Ball(node, "Rim", new Vector2(120f, 120f), SceneArt.Hex("#fff1a8"), SceneArt.Hex("#a8620c"), Vector3.Zero, 0);
        SceneArt.Ball(node, "Face", new Vector2(102f, 102f), SceneArt.Hex(crest.Light), SceneArt.Hex(crest.Dark), Vector3.Zero, 1);
        SceneArt.Outline(node, "Inner", ShapeKind.Ellipse, new Vector2(94f, 94f), 2f, SceneArt.Hex("#ffe08a").WithAlpha(0.7f), Vector3.Zero, 2);
        MarkOf(node, crest.Mark, SceneArt.Hex("#fff6d8"), SceneArt.Hex("#ffc83a"));
        // Order 9 puts the shine over the mark as well as the face.
        SceneArt.Shine(node, new Vector2(54f, 12f), new Vector3(-14f, 36f, 0f), 9, 0.45f, 20f);
    }

    private static void MarkOf(SceneObject node, Mark mark, Color cream, Color gold)
    {
        // Marks start at 4, above the rim, face and inner ring at 0 to 2, and add small steps for
        // details on top.
        const int o = 4;
        switch (mark)
        {
            case Mark.Crown:
                // The last point repeats the first to close the outline; the diamond, the spade's
                // foot and the bolt do the same.
                SceneArt.Stroke(node, "Crown", [new(-26f, -14f), new(-28f, 16f), new(-13f, 2f), new(0f, 22f), new(13f, 2f), new(28f, 16f), new(26f, -14f), new(-26f, -14f)], 7f, gold, o);
                SceneArt.Rounded(node, "Band", new Vector2(54f, 12f), 4f, cream, gold, new Vector3(0f, -18f, 0f), o + 1);
                SceneArt.Ball(node, "Gem", new Vector2(10f, 10f), SceneArt.Hex("#ff6a8a"), SceneArt.Hex("#a0103a"), new Vector3(0f, -18f, 0f), o + 2);
                break;
            case Mark.Diamond:
                SceneArt.Stroke(node, "Gem", [new(-26f, 8f), new(-12f, 22f), new(12f, 22f), new(26f, 8f), new(0f, -26f), new(-26f, 8f)], 7f, cream, o);
                SceneArt.Stroke(node, "Facet", [new(-26f, 8f), new(26f, 8f), new(0f, -26f), new(-12f, 22f)], 3f, gold, o + 1);
                break;
            case Mark.Clover:
                foreach (var (x, y) in new[] { (-11f, 8f), (11f, 8f), (0f, 20f), (0f, -3f) })
                {
                    SceneArt.Ball(node, "Leaf", new Vector2(24f, 24f), cream, gold, new Vector3(x, y, 0f), o);
                }

                SceneArt.Line(node, "Stem", new Vector2(0f, -6f), new Vector2(8f, -28f), 5f, gold, o + 1);
                break;
            case Mark.Star:
                Star(node, cream, o);
                break;
            case Mark.Heart:
                SceneArt.Ball(node, "Left", new Vector2(30f, 30f), cream, gold, new Vector3(-12f, 8f, 0f), o);
                SceneArt.Ball(node, "Right", new Vector2(30f, 30f), cream, gold, new Vector3(12f, 8f, 0f), o);
                // The two balls form the lobes, and this thick open V draws them together into the
                // point below.
                SceneArt.Stroke(node, "Point", [new(-22f, 2f), new(0f, -24f), new(22f, 2f)], 14f, cream, o + 1);
                break;
            case Mark.Cherries:
                SceneArt.Stroke(node, "Stems", [new(-14f, -10f), new(4f, 24f), new(16f, -6f)], 4f, SceneArt.Hex("#5ac83a"), o);
                SceneArt.Ball(node, "A", new Vector2(28f, 28f), SceneArt.Hex("#ff5a6a"), SceneArt.Hex("#8a0a1a"), new Vector3(-14f, -14f, 0f), o + 1);
                SceneArt.Ball(node, "B", new Vector2(28f, 28f), SceneArt.Hex("#ff5a6a"), SceneArt.Hex("#8a0a1a"), new Vector3(16f, -10f, 0f), o + 1);
                break;
            case Mark.Bell:
                SceneArt.Rounded(node, "Body", new Vector2(40f, 40f), 18f, cream, gold, new Vector3(0f, 4f, 0f), o);
                SceneArt.Rounded(node, "Lip", new Vector2(58f, 10f), 5f, cream, gold, new Vector3(0f, -16f, 0f), o + 1);
                SceneArt.Ball(node, "Clapper", new Vector2(12f, 12f), gold, SceneArt.Hex("#8a5a06"), new Vector3(0f, -24f, 0f), o + 2);
                break;
            case Mark.Spade:
                SceneArt.Stroke(node, "Top", [new(-22f, -2f), new(0f, 24f), new(22f, -2f)], 14f, cream, o);
                SceneArt.Ball(node, "Left", new Vector2(28f, 28f), cream, gold, new Vector3(-11f, -6f, 0f), o);
                SceneArt.Ball(node, "Right", new Vector2(28f, 28f), cream, gold, new Vector3(11f, -6f, 0f), o);
                SceneArt.Stroke(node, "Foot", [new(-10f, -28f), new(0f, -12f), new(10f, -28f), new(-10f, -28f)], 5f, cream, o + 1);
                break;
            case Mark.Coin:
                SceneArt.Coin(node, 56f, 44f, 20f, cream, gold, o);
                break;
            case Mark.Horseshoe:
                // The arc spans 220 degrees rather than a full circle, so the shoe stays open.
                SceneArt.Stroke(node, "Shoe", SceneArt.Arc(new Vector2(0f, 4f), new Vector2(24f, 26f), 200f, -20f), 10f, cream, o);
                SceneArt.Ball(node, "NailL", new Vector2(6f, 6f), gold, gold, new Vector3(-20f, 2f, 0f), o + 1);
                SceneArt.Ball(node, "NailR", new Vector2(6f, 6f), gold, gold, new Vector3(20f, 2f, 0f), o + 1);
                break;
            case Mark.Dice:
                SceneArt.Rounded(node, "Cube", new Vector2(50f, 50f), 10f, cream, SceneArt.Hex("#e0c890"), Vector3.Zero, o);
                foreach (var (x, y) in new[] { (-13f, 13f), (13f, -13f), (0f, 0f), (13f, 13f), (-13f, -13f) })
                {
                    SceneArt.Ball(node, "Pip", new Vector2(9f, 9f), SceneArt.Hex("#c0103a"), SceneArt.Hex("#6a0010"), new Vector3(x, y, 0f), o + 1);
                }

                break;
            // Bolt is the one mark without a case of its own; a new mark added without a case
            // would also be drawn as a bolt.
            default:
                SceneArt.Stroke(node, "Bolt", [new(8f, 28f), new(-12f, 0f), new(4f, 0f), new(-8f, -28f), new(14f, 4f), new(-2f, 4f), new(8f, 28f)], 6f, cream, o);
                break;
        }
    }

    private static void Star(SceneObject node, Color colour, int order)
    {
        var points = new List<Vector2>();
        // Ten corners plus an eleventh step that returns to the first one and closes the star.
        for (var i = 0; i <= 10; i++)
        {
            // Starts straight up and turns 36 degrees per step. Even steps are tips at radius 28
            // and odd ones notches at 12, so step 1 lies at 126 degrees, about (-7.1, 9.7).
            var angle = (MathF.PI / 2f) + (i * MathF.PI / 5f);
            var radius = i % 2 == 0 ? 28f : 12f;
            points.Add(new Vector2(MathF.Cos(angle) * radius, MathF.Sin(angle) * radius));
        }

        SceneArt.Stroke(node, "Star", points, 7f, colour, order);
        // The stroke leaves the middle hollow, so this ball fills it.
        SceneArt.Ball(node, "Heart", new Vector2(20f, 20f), colour, SceneArt.Hex("#ffc83a"), Vector3.Zero, order + 1);
    }

    // A glossy pill: green JOIN, blue REQUEST, grey REQUEST SENT with a tick.
    private static void Button(SceneObject node, int kind)
    {
        // The kind is the index in Sheet's list of names. Kinds 3 and 4 share the CREATE text and
        // differ in colour and padlock.
        var (light, dark, text) = kind switch
        {
            0 => ("#8ef04a", "#248a10", "JOIN"),
            1 => ("#5ac8ff", "#1050b0", "REQUEST"),
            2 => ("#b8b8c8", "#5a5a6a", "SENT"),
            3 => ("#ffd54a", "#c06a00", "CREATE"),
            _ => ("#b8b8c8", "#5a5a6a", "CREATE"),
        };
        // Leaves 4 units free on each side, giving 212 by 72. A corner radius of half the height
        // makes the ends round, and the face, 10 smaller each way, leaves a rim 5 wide.
        var size = ButtonSize - new Vector2(8f, 8f);
        SceneArt.Rounded(node, "Rim", size, size.Y / 2f, SceneArt.Hex("#fff1a8"), SceneArt.Hex("#a8620c"), Vector3.Zero, 0);
        SceneArt.Rounded(node, "Face", size - new Vector2(10f, 10f), (size.Y - 10f) / 2f, SceneArt.Hex(light), SceneArt.Hex(dark), Vector3.Zero, 1);
        SceneArt.Shine(node, new Vector2(size.X * 0.6f, 12f), new Vector3(0f, 18f, 0f), 2, 0.35f, 0f);
        // The sent and locked buttons carry an icon on the left, so their text moves 16 units to
        // the right.
        var marked = kind is 2 or 4;
        var label = SceneArt.Label(node, "Text", text, 34f, Color.White, new Vector3(marked ? 16f : 0f, 1f, 0f), 3);
        label.OutlineWidth = 3f;
        label.OutlineColor = SceneArt.Hex(dark);
        if (kind == 2)
        {
            SceneArt.Stroke(node, "Tick", [new(-70f, 0f), new(-60f, -10f), new(-44f, 12f)], 6f, Color.White, 4);
        }
        else if (kind == 4)
        {
            // The half circle ends at y = 4 and the lock's body reaches up to y = 3; the stroke's
            // width of 4 covers the gap, so the two look joined.
            SceneArt.Stroke(node, "Shackle", SceneArt.Arc(new Vector2(-72f, 4f), new Vector2(8f, 9f), 0f, 180f, 10), 4f, Color.White, 4);
            SceneArt.Rounded(node, "Lock", new Vector2(24f, 18f), 4f, Color.White, SceneArt.Hex("#d0d0dc"), new Vector3(-72f, -6f, 0f), 4);
        }
    }
}
