/*
 * Builds a named-sprite sheet at run time by laying small scene trees out on a grid and baking
 * them into the engine's atlas as one image. Sheet is the entry point: it returns the cached
 * collection when it can, otherwise it places the buttons four to a row, puts the square pictures
 * in rows below them, and bakes once at the end. Node gives each picture both its rectangle in the
 * collection and its matching place in the tree, and the drawing helpers then fill that node
 * around its own centre. Callers find a picture by its name, so the names in the tables must match
 * those used by the card screens.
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
/// The player card family's pictures, drawn once in code and baked into one sheet: the action and
/// club buttons in their live and pressed forms (a glossy pill with a gold rim and an emblem), the
/// gender marks "selection" and "selection_press", the picker's rings "selected" and "unselected"
/// and the club crests "club_pic_1" to "club_pic_6". Loop thread only.
/// </summary>
public static class PlayerCardArt
{
    public const string GROUP = "PlayerCardArt";
    /// <summary>
    /// Names the collection, the root of the drawn tree and the baked atlas entry alike; the cache
    /// check in Sheet looks for this same name.
    /// </summary>
    public const string SHEET = "PlayerCardArtSheet";
    public static readonly Vector2 ButtonSize = new(300f, 100f);
    public const int CLUB_PICTURES = 6;

    /// <summary>
    /// Exactly four buttons of 300 across; a wider button or a fifth column would run past the
    /// right edge.
    /// </summary>
    private const int SheetWidth = 1200;
    private const int SheetHeight = 560;
    private const float Cell = 128f;

    /// <summary>
    /// Weak keys, so holding a sheet here does not by itself keep a discarded engine alive.
    /// </summary>
    private static readonly ConditionalWeakTable<Engine, SpriteCollection> Built = [];

    // name, caption, light, dark, pressed
    private static readonly (string Name, string Caption, string Light, string Dark, bool Pressed)[] Buttons =
    [
        (PlayerCardRules.GIFT, "SEND GIFT", "#3fd46a", "#0c6a2a", false),
        (PlayerCardRules.GIFT_PRESSED, "GIFT SENT", "#3fd46a", "#0c6a2a", true),
        (PlayerCardRules.UNFRIEND, "UNFRIEND", "#ff5a6a", "#8a0f22", false),
        (PlayerCardRules.UNFRIEND_PRESSED, "UNFRIENDED", "#ff5a6a", "#8a0f22", true),
        (PlayerCardRules.ADD_FRIEND, "ADD FRIEND", "#4fb6ff", "#0b4f9a", false),
        (PlayerCardRules.ADD_FRIEND_PRESSED, "REQUEST SENT", "#4fb6ff", "#0b4f9a", true),
        (PlayerCardRules.CANCEL_REQUEST, "CANCEL REQUEST", "#ff9a3a", "#8a3a06", false),
        (PlayerCardRules.FACEBOOK, "CONNECT", "#5b7fe6", "#1c2f82", false),
        (PlayerCardRules.FACEBOOK_PRESSED, "CONNECTED", "#5b7fe6", "#1c2f82", true),
        ("leave_club", "LEAVE CLUB", "#ff5a6a", "#8a0f22", false),
        ("Club_list_btn", "CLUBS LIST", "#b06aff", "#4a148c", false),
        ("Join_club_btn", "JOIN CLUB", "#3fd46a", "#0c6a2a", false),
        ("invite", "INVITE", "#ffc83a", "#9a5a06", false),
        ("edit_btn", "EDIT", "#ffc83a", "#9a5a06", false),
        ("save_btn", "SAVE", "#3fd46a", "#0c6a2a", false),
    ];

    /// <summary>
    /// Indexed by club picture number minus one, so raising CLUB_PICTURES without adding a colour
    /// makes Sheet throw.
    /// </summary>
    private static readonly string[] CrestColours = ["#ff4f9a", "#4fb6ff", "#3fd46a", "#ffc83a", "#b06aff", "#ff7a3a"];

    /// <summary>The sheet of <paramref name="engine"/>, baked on first use.</summary>
    public static SpriteCollection Sheet(Engine engine)
    {
        ArgumentNullException.ThrowIfNull(engine);
        // A cached collection counts only while the atlas still holds its image; if the image is
        // gone, everything is drawn and baked again and the old entry is replaced.
        if (Built.TryGetValue(engine, out var built) && engine.Atlas.Contains(SHEET))
        {
            return built;
        }

        var holder = new SceneObject("PlayerCardArtBakes");
        holder.Add<BakeSources>();
        var sheet = new SpriteCollection(GROUP, SHEET, SheetWidth, SheetHeight);
        var tree = new SceneObject(SHEET, holder);
        for (var i = 0; i < Buttons.Length; i++)
        {
            // Integer division picks the row before the multiplication: button 6 lands in column
            // 2, row 1, at (600, 100).
            var at = new PointF(i % 4 * ButtonSize.X, i / 4 * ButtonSize.Y);
            var node = Node(sheet, tree, Buttons[i].Name, at, ButtonSize);
            Button(node, Buttons[i].Caption, SceneArt.Hex(Buttons[i].Light), SceneArt.Hex(Buttons[i].Dark), Buttons[i].Pressed);
        }

        // The fifteen buttons take four rows, the last one partly filled, so the square cells
        // start at 400.
        var row = 4 * ButtonSize.Y;
        var cells = new List<(string Name, Action<SceneObject> Draw)>
        {
            (PlayerCardEditScreen.SELECTION, n => Radio(n, false)),
            (PlayerCardEditScreen.SELECTION_PRESSED, n => Radio(n, true)),
            (AvatarPickingItem.SELECTED, n => Ring(n, true)),
            (AvatarPickingItem.UNSELECTED, n => Ring(n, false)),
        };
        for (var c = 1; c <= CLUB_PICTURES; c++)
        {
            var colour = SceneArt.Hex(CrestColours[c - 1]);
            // The lambda runs after this loop has ended, when c is already 7; the copy keeps each
            // crest's own number.
            var number = c;
            cells.Add((ClubPictureName(c), n => Crest(n, colour, number)));
        }

        for (var i = 0; i < cells.Count; i++)
        {
            // Nine cells of 128 take 1152 of the 1200 width. The first crest is cell 4, at (512,
            // 400).
            var at = new PointF(i % 9 * Cell, row + (i / 9 * Cell));
            cells[i].Draw(Node(sheet, tree, cells[i].Name, at, new Vector2(Cell, Cell)));
        }

        // The tree only feeds the bake, so it is switched off as a live scene object. The bake
        // rectangle is centred on the origin, from (-600, -280), which is the same frame Node
        // positions into.
        tree.SetActive(false);
        engine.Atlas.Bake(SHEET, GROUP, tree, new RectangleF(-SheetWidth / 2f, -SheetHeight / 2f, SheetWidth, SheetHeight), SheetWidth, SheetHeight);
        // Stored only after the bake returns, so a bake that throws leaves no new entry behind.
        Built.AddOrUpdate(engine, sheet);
        return sheet;
    }

    /// <summary>The crest sprite of club picture <paramref name="id"/> (1 to 6; others wrap round).</summary>
    public static string ClubPictureName(int id) => "club_pic_" + (((Math.Max(1, id) - 1) % CLUB_PICTURES) + 1).ToString(System.Globalization.CultureInfo.InvariantCulture);

    /// <summary>
    /// Turns a top-left sheet position with y downwards into a centre position with y upwards
    /// around the sheet's middle. Button 5 at (300, 100) gets its node at (-150, 130). The
    /// rectangle and the position must change together, or the sprite would cut out the wrong area.
    /// </summary>
    private static SceneObject Node(SpriteCollection sheet, SceneObject tree, string name, PointF at, Vector2 size)
    {
        sheet.Add(new SpriteDefinition(name, new RectangleF(at.X, at.Y, size.X, size.Y)));
        return new SceneObject(name, tree)
        {
            LocalPosition = new Vector3((-SheetWidth / 2f) + at.X + (size.X / 2f), (SheetHeight / 2f) - at.Y - (size.Y / 2f), 0f),
        };
    }

    /// <summary>
    /// Pressed replaces both given colours with greys, so pressed buttons differ only in their
    /// captions.
    /// </summary>
    private static void Button(SceneObject node, string caption, Color light, Color dark, bool pressed)
    {
        // Leaves 6 free on each side of the cell, which separates neighbouring sprites; the face
        // is smaller again by 7 a side, and that band is the visible rim.
        var size = ButtonSize - new Vector2(12f, 12f);
        var grey = new Color(0.55f, 0.55f, 0.6f, 1f);
        SceneArt.Rounded(node, "Rim", size, 40f, pressed ? grey : SceneArt.Hex("#fff1a8"), pressed ? SceneArt.Hex("#3a3a44") : SocialArt.DeepGold, Vector3.Zero, 0);
        SceneArt.Rounded(node, "Face", size - new Vector2(14f, 14f), 34f, pressed ? SceneArt.Hex("#8a8a96") : light, pressed ? SceneArt.Hex("#44444e") : dark, Vector3.Zero, 1);
        if (!pressed)
        {
            SceneArt.Shine(node, new Vector2(size.X * 0.7f, 14f), new Vector3(0f, (size.Y / 2f) - 20f, 0f), 2, 0.35f, 0f);
        }

        var label = SceneArt.Label(node, "Caption", caption, 34f, pressed ? SceneArt.Hex("#e0e0e8") : Color.White, new Vector3(0f, 1f, 0f), 3);
        label.OutlineWidth = 3f;
        label.OutlineColor = pressed ? SceneArt.Hex("#33333a") : dark;
        // Limits the caption to 248 by 58, inside the 274 by 74 face, for long texts such as
        // "CANCEL REQUEST".
        label.Box = size - new Vector2(40f, 30f);
        label.AutoSize = true;
    }

    /// <summary>
    /// Both states share the rim and well, so switching between them changes only the glow and dot
    /// in the middle.
    /// </summary>
    private static void Radio(SceneObject node, bool on)
    {
        SceneArt.Ball(node, "Rim", new Vector2(76f, 76f), SceneArt.Hex("#fff1a8"), SocialArt.DeepGold, Vector3.Zero, 0);
        SceneArt.Ball(node, "Well", new Vector2(60f, 60f), SceneArt.Hex("#2e0b58"), SocialArt.Ink, Vector3.Zero, 1);
        if (on)
        {
            SceneArt.Glow(node, new Vector2(70f, 70f), SocialArt.Gold.WithAlpha(0.5f), Vector3.Zero, 2);
            SceneArt.Ball(node, "Dot", new Vector2(36f, 36f), SceneArt.Hex("#fff1a8"), SceneArt.Hex("#ff9a1a"), Vector3.Zero, 3);
        }
    }

    private static void Ring(SceneObject node, bool on)
    {
        var colour = on ? SocialArt.Gold : SceneArt.Hex("#6a4a9a");
        // The chosen ring differs in thickness as well as colour, at the same outer size, so
        // swapping the sprites does not shift the picture inside.
        SceneArt.Outline(node, "Ring", ShapeKind.Ellipse, new Vector2(120f, 120f), on ? 8f : 4f, colour, Vector3.Zero, 0);
        if (on)
        {
            SceneArt.Outline(node, "Inner", ShapeKind.Ellipse, new Vector2(108f, 108f), 2f, SceneArt.Hex("#fff1a8"), Vector3.Zero, 1);
        }
    }

    private static void Crest(SceneObject node, Color colour, int number)
    {
        SceneArt.Rounded(node, "Rim", new Vector2(112f, 112f), 26f, SceneArt.Hex("#fff1a8"), SocialArt.DeepGold, Vector3.Zero, 0);
        SceneArt.Rounded(node, "Face", new Vector2(98f, 98f), 22f, colour, SocialArt.Ink, Vector3.Zero, 1);
        // Turning the parent by 45 degrees makes both squares below it diamonds; the larger spans
        // about 76 corner to corner, within the 98 face.
        var gem = new SceneObject("Gem", node) { LocalEulerAngles = new Vector3(0f, 0f, 45f) };
        SceneArt.Rounded(gem, "Cut", new Vector2(54f, 54f), 8f, SceneArt.Hex("#fff1a8"), SocialArt.DeepGold, Vector3.Zero, 2);
        // Grows with the number, from 31 for crest 1 to 36 for crest 6, so the crests differ
        // slightly in shape as well as colour.
        SceneArt.Rounded(gem, "Heart", new Vector2(30f + number, 30f + number), 6f, colour, SocialArt.Ink, Vector3.Zero, 3);
        SceneArt.Shine(node, new Vector2(60f, 10f), new Vector3(-14f, 36f, 0f), 4, 0.45f, 20f);
    }
}
