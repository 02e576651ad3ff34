/*
 * Draws the settings screens' toggle pictures from shapes and bakes them into one atlas sheet per
 * engine. Sheet is the way in: it returns the stored collection if the atlas still holds the
 * sheet, and otherwise builds a scene tree, bakes it and remembers the result. Place ties the two
 * sides together, recording a picture's rectangle in the collection and returning a node at the
 * matching spot, around which SpeakerOf, SwitchOf or FacebookOf then draws. A picture must
 * therefore fit the size given to Place, since the sprite is cut to exactly that rectangle.
 */
using System.Drawing;
using System.Numerics;
using System.Runtime.CompilerServices;
using Frelvik.Game.PlayerScreens.Settings;
using Frelvik.Game.Presentation.Art;
using Frelvik.Platform.Core;
using Frelvik.Platform.Rendering;
using Frelvik.Platform.Text;
using Color = Frelvik.Platform.Rendering.Color;

namespace Frelvik.Game.PlayerScreens.Art;

/// <summary>
/// The settings screens' toggle pictures, drawn once in code and baked into the sheet
/// <see cref="SHEET"/>, cut into a collection under the names the screens switch between: the
/// speaker ("sound-on-button", "sound-off-button"), the switch ("button-on", "button-off"), the
/// bell ("notification-on", "notification-off") and the Facebook pill ("facebook-connect",
/// "facebook-log-out"). Call on the loop thread.
/// </summary>
public static partial class SettingsArt
{
    public const string GROUP = "Settings";
    public const string SHEET = "SettingsSheet";

    /// <summary>
    /// These are the cell sizes on the sheet, slightly larger than the drawings: the speaker's rim
    /// is 124 across in a cell of 130, and the switch's rim is 166 by 80 in a cell of 170 by 84.
    /// Enlarging a drawing means enlarging its cell and checking the positions in Sheet.
    /// </summary>
    public static readonly Vector2 Speaker = new(130f, 130f);
    public static readonly Vector2 Switch = new(170f, 84f);
    public static readonly Vector2 Facebook = new(300f, 88f);

    private const int SheetWidth = 1024;
    private const int SheetHeight = 512;

    /// <summary>
    /// Keyed weakly by engine, so an entry here does not keep an engine alive, and each engine has
    /// its own collection.
    /// </summary>
    private static readonly ConditionalWeakTable<Engine, SpriteCollection> Built = [];

    /// <summary>The toggle pictures of <paramref name="engine"/>, baked on first use.</summary>
    public static SpriteCollection Sheet(Engine engine)
    {
        ArgumentNullException.ThrowIfNull(engine);
        // Both checks are needed: a remembered collection is of use only while this engine's atlas
        // still contains the sheet it points into. If the sheet is gone, everything is drawn and
        // baked again and the caller gets a new collection.
        if (Built.TryGetValue(engine, out var built) && engine.Atlas.Contains(SHEET))
        {
            return built;
        }

        // Adds the characters for the badge's "f" and the words CONNECT and LOG OUT before any
        // label is created.
        FontLibrary.Shared.AddGlyphs("fCONNECTLOG UT");
        var holder = new SceneObject("SettingsArtBakes");
        holder.Add<BakeSources>();
        var sheet = new SpriteCollection(GROUP, SHEET, SheetWidth, SheetHeight);
        var tree = new SceneObject(SHEET, holder);
        // The cells are laid out by hand and must neither overlap nor leave the sheet. The first
        // row ends at x = 830 + 170 = 1000 of 1024, with gaps of 10 or 20 between cells; the
        // second starts at y = 150, below the speakers, which are 130 high.
        SpeakerOf(Place(tree, sheet, SettingsScreen.SOUND_ON_SPRITE, new PointF(0f, 0f), Speaker), on: true);
        SpeakerOf(Place(tree, sheet, SettingsScreen.SOUND_OFF_SPRITE, new PointF(140f, 0f), Speaker), on: false);
        SwitchOf(Place(tree, sheet, SettingsScreen.TOGGLE_ON_SPRITE, new PointF(290f, 0f), Switch), on: true, bell: false);
        SwitchOf(Place(tree, sheet, SettingsScreen.TOGGLE_OFF_SPRITE, new PointF(470f, 0f), Switch), on: false, bell: false);
        SwitchOf(Place(tree, sheet, ControlableSettingsScreen.NOTIFICATION_ON_SPRITE, new PointF(650f, 0f), Switch), on: true, bell: true);
        SwitchOf(Place(tree, sheet, ControlableSettingsScreen.NOTIFICATION_OFF_SPRITE, new PointF(830f, 0f), Switch), on: false, bell: true);
        FacebookOf(Place(tree, sheet, ControlableSettingsScreen.FACEBOOK_CONNECT_SPRITE, new PointF(0f, 150f), Facebook), "CONNECT", SceneArt.Hex("#4c8dff"), SceneArt.Hex("#1d4ed8"));
        FacebookOf(Place(tree, sheet, ControlableSettingsScreen.FACEBOOK_LOG_OUT_SPRITE, new PointF(310f, 150f), Facebook), "LOG OUT", SceneArt.Hex("#94a3b8"), SceneArt.Hex("#334155"));
        tree.SetActive(false);
        // The baked area is centred on the origin, from -512 to 512 across and -256 to 256 up, the
        // same frame Place computes in. One scene unit becomes one pixel, so the rectangles in the
        // collection hold without scaling.
        engine.Atlas.Bake(SHEET, GROUP, tree, new RectangleF(-SheetWidth / 2f, -SheetHeight / 2f, SheetWidth, SheetHeight), SheetWidth, SheetHeight);
        // Stored only after the bake, so a bake that throws leaves no new entry behind.
        // AddOrUpdate is needed because a rebake finds the engine's old entry still in the table,
        // where Add would throw.
        Built.AddOrUpdate(engine, sheet);
        return sheet;
    }

    // A round speaker button: green with sound waves when on, red with a cross when off.
    private static void SpeakerOf(SceneObject node, bool on)
    {
        var (light, dark) = on ? (SceneArt.Hex("#6ee7a0"), SceneArt.Hex("#0f7a3c")) : (SceneArt.Hex("#ff8a8a"), SceneArt.Hex("#9b1020"));
        SceneArt.Ball(node, "Rim", new Vector2(124f, 124f), SceneArt.Hex("#fff3b0"), SceneArt.Hex("#9a5a06"), Vector3.Zero, 0);
        SceneArt.Ball(node, "Face", new Vector2(104f, 104f), light, dark, Vector3.Zero, 1);
        SceneArt.Shine(node, new Vector2(60f, 12f), new Vector3(-6f, 30f, 0f), 2, 0.4f, -20f);
        SceneArt.Rounded(node, "Box", new Vector2(18f, 28f), 4f, Color.White, SceneArt.Hex("#e5e7eb"), new Vector3(-22f, 0f, 0f), 3);
        // The cone's outline is left open towards the box, which covers that gap, and ConeFill
        // closes the hollow inside the strokes.
        SceneArt.Stroke(node, "Cone", [new Vector2(-14f, 12f), new Vector2(4f, 28f), new Vector2(4f, -28f), new Vector2(-14f, -12f)], 10f, Color.White, 3);
        SceneArt.Shape(node, "ConeFill", ShapeKind.Rectangle, new Vector2(14f, 40f), Color.White, new Vector3(-4f, 0f, 0f), 3);
        if (on)
        {
            // Both waves share the centre (8, 0), with radii 16 and 30, and span 50 degrees either
            // side of straight right. The outer one reaches x = 38, where the cross of the other
            // state also ends, so both states fill the same space.
            SceneArt.Stroke(node, "WaveA", SceneArt.Arc(new Vector2(8f, 0f), new Vector2(16f, 16f), -50f, 50f), 6f, Color.White, 4);
            SceneArt.Stroke(node, "WaveB", SceneArt.Arc(new Vector2(8f, 0f), new Vector2(30f, 30f), -50f, 50f), 6f, Color.White, 4);
        }
        else
        {
            SceneArt.Line(node, "CrossA", new Vector2(16f, 14f), new Vector2(38f, -14f), 8f, Color.White, 4);
            SceneArt.Line(node, "CrossB", new Vector2(16f, -14f), new Vector2(38f, 14f), 8f, Color.White, 4);
        }
    }

    // A switch: a pill with its knob right and green when on, left and grey when off; the bell ones show a bell on the knob.
    private static void SwitchOf(SceneObject node, bool on, bool bell)
    {
        var (light, dark) = on ? (SceneArt.Hex("#4ade80"), SceneArt.Hex("#15803d")) : (SceneArt.Hex("#6b7280"), SceneArt.Hex("#374151"));
        SceneArt.Rounded(node, "Rim", new Vector2(166f, 80f), 40f, SceneArt.Hex("#fff3b0"), SceneArt.Hex("#9a5a06"), Vector3.Zero, 0);
        // The colours run dark to light, the reverse of the rim, which makes the track look
        // sunken.
        SceneArt.Rounded(node, "Track", new Vector2(150f, 64f), 32f, SceneArt.Darker(dark, 0.2f), light, Vector3.Zero, 1);
        // The word sits on the side the knob leaves free: at -28 when on, with the knob at 42, and
        // mirrored when off.
        var word = SceneArt.Label(node, "Word", on ? "ON" : "OFF", 26f, Color.White.WithAlpha(0.9f), new Vector3(on ? -28f : 28f, -1f, 0f), 2);
        word.OutlineWidth = 2f;
        word.OutlineColor = SceneArt.Darker(dark, 0.5f);
        var knob = new Vector3(on ? 42f : -42f, 0f, 0f);
        SceneArt.Ball(node, "Knob", new Vector2(58f, 58f), Color.White, SceneArt.Hex("#cbd5e1"), knob, 3);
        if (bell)
        {
            // Every bell part is placed from the knob's centre, so the bell moves with it. The
            // parts share order 4 and one colour to read as a single shape, and the slash at order
            // 5 crosses them.
            var colour = on ? SceneArt.Hex("#f59e0b") : SceneArt.Hex("#9ca3af");
            SceneArt.Stroke(node, "Bell", SceneArt.Arc(new Vector2(knob.X, knob.Y - 4f), new Vector2(12f, 16f), 0f, 180f), 8f, colour, 4);
            SceneArt.Shape(node, "BellBody", ShapeKind.Rectangle, new Vector2(24f, 12f), colour, knob + new Vector3(0f, -6f, 0f), 4);
            SceneArt.Shape(node, "BellLip", ShapeKind.RoundedRectangle, new Vector2(32f, 6f), colour, knob + new Vector3(0f, -13f, 0f), 4).CornerRadius = 3f;
            SceneArt.Ball(node, "Clapper", new Vector2(8f, 8f), colour, colour, knob + new Vector3(0f, -19f, 0f), 4);
            if (!on)
            {
                SceneArt.Line(node, "Slash", new Vector2(knob.X - 18f, knob.Y + 18f), new Vector2(knob.X + 18f, knob.Y - 18f), 5f, SceneArt.Hex("#ef4444"), 5);
            }
        }
    }

    // The Facebook pill: a round "f" badge and the word.
    private static void FacebookOf(SceneObject node, string word, Color light, Color dark)
    {
        SceneArt.Rounded(node, "Rim", new Vector2(296f, 84f), 42f, SceneArt.Hex("#fff3b0"), SceneArt.Hex("#9a5a06"), Vector3.Zero, 0);
        SceneArt.Rounded(node, "Face", new Vector2(280f, 68f), 34f, light, dark, Vector3.Zero, 1);
        SceneArt.Shine(node, new Vector2(220f, 12f), new Vector3(0f, 20f, 0f), 2, 0.4f, 0f);
        // The badge covers x from -127 to -73, inside the face's left edge at -140; the word is
        // centred at 30 rather than 0 to make room for it.
        SceneArt.Ball(node, "Badge", new Vector2(54f, 54f), Color.White, SceneArt.Hex("#dbeafe"), new Vector3(-100f, 0f, 0f), 3);
        SceneArt.Label(node, "F", "f", 44f, SceneArt.Hex("#1d4ed8"), new Vector3(-98f, -2f, 0f), 4);
        var label = SceneArt.Label(node, "Word", word, 34f, Color.White, new Vector3(30f, -1f, 0f), 3);
        label.OutlineWidth = 3f;
        label.OutlineColor = SceneArt.Darker(dark, 0.5f);
    }

    private static SceneObject Place(SceneObject tree, SpriteCollection collection, string name, PointF topLeft, Vector2 size)
    {
        collection.Add(new SpriteDefinition(name, new RectangleF(topLeft.X, topLeft.Y, size.X, size.Y)));
        // Sheet positions count down from the top left corner, while scene positions count up from
        // the centre, hence the flipped sign on y. For the LOG OUT pill at (310, 150), sized 300
        // by 88, x is -512 + 310 + 150 = -52 and y is 256 - 150 - 44 = 62.
        var centre = new Vector3((-SheetWidth / 2f) + topLeft.X + (size.X / 2f), (SheetHeight / 2f) - topLeft.Y - (size.Y / 2f), 0f);
        return new SceneObject(name, tree) { LocalPosition = centre };
    }
}
