/*
 * Holds the names, sizes and colours of the Durmast machine pictures together with the code that
 * draws them. Bake lists one job per picture, each with a name, a frame size and a drawing
 * delegate, and hands the list to SpriteBakes. The private methods each draw around the centre of
 * their frame with SceneArt shapes, where a higher layer number covers a lower one. Screens ask
 * for a picture by its constant, so a new constant also needs a job in Bake.
 */
using System.Numerics;
using Frelvik.Game.Presentation.Art;
using Frelvik.Platform.Core;
using Frelvik.Platform.Rendering;

namespace Frelvik.Game.Skins.Durmast.Machines;

/// <summary>
/// The Durmast machine screens' pictures, drawn in code and baked once into the "DurmastMachine"
/// group: royal-purple and turquoise with Persian gold. The tutorial's speech bubbles, the coin, the
/// unlock notice's panel, buttons and progress bar, the settings menu's entries and icons, and a
/// picture for each Durmast machine named by its tag. Loop thread only.
/// </summary>
internal static partial class DurmastMachineArt
{
    public const string GROUP = "DurmastMachine";
    /// <summary>
    /// These constants are both the job names in Bake and the keys by which screens ask for the
    /// pictures, so the two uses must stay the same.
    /// </summary>
    public const string COIN = "durmast_coin";
    public const string TIP_SPIN = "durmast_tip_spin";
    public const string TIP_LEVEL = "durmast_tip_level";
    public const string TIP_BET = "durmast_tip_bet";
    public const string TIP_STORE = "durmast_tip_store";
    public const string TIP_LOBBY = "durmast_tip_lobby";
    public const string TIP_MAX_BET = "durmast_tip_maxbet";
    public const string UNLOCK_PANEL = "durmast_unlock_panel";
    public const string PLAY = "durmast_unlock_play";
    public const string DOWNLOAD = "durmast_unlock_download";
    public const string PROGRESS_BACK = "durmast_unlock_progress_back";
    public const string PROGRESS_FILL = "durmast_unlock_progress_fill";
    public const string MENU_BACK = "durmast_menu_back";
    public const string MENU_ENTRY = "durmast_menu_entry";
    public const string FAN_PAGE = "durmast_menu_fanpage";
    public const string SETTINGS = "durmast_menu_settings";
    public const string CONTACT = "durmast_menu_contact";
    public const string INBOX = "durmast_menu_inbox";
    public const string BADGE = "durmast_menu_badge";

    /// <summary>
    /// The sizes are the frames the pictures are baked in. The drawing code derives its shapes from
    /// several of them, so changing one also changes the proportions inside.
    /// </summary>
    public static readonly Vector2 TipSize = new(320f, 112f);
    public static readonly Vector2 CoinSize = new(64f, 64f);
    public static readonly Vector2 PanelSize = new(420f, 250f);
    public static readonly Vector2 UnlockButtonSize = new(200f, 64f);
    public static readonly Vector2 ProgressSize = new(220f, 28f);
    public static readonly Vector2 PictureSize = new(180f, 130f);
    public static readonly Vector2 EntrySize = new(96f, 96f);
    /// <summary>
    /// Six entries 104 apart and 96 high take 5 * 104 + 96 = 616 of the 660; the other 44 are
    /// margin, 12 above and 32 below.
    /// </summary>
    public static readonly Vector2 MenuSize = new(124f, 660f);

    public static readonly Color Gold = SceneArt.Hex("#ffcf4a");
    public static readonly Color DeepGold = SceneArt.Hex("#9a5a08");
    public static readonly Color Royal = SceneArt.Hex("#5a1c8c");
    public static readonly Color DeepRoyal = SceneArt.Hex("#1e0638");
    public static readonly Color Turquoise = SceneArt.Hex("#22d3d0");
    public static readonly Color DeepTurquoise = SceneArt.Hex("#07545e");
    public static readonly Color Ruby = SceneArt.Hex("#e0284c");
    public static readonly Color DeepRuby = SceneArt.Hex("#5c0618");
    public static readonly Color Cream = SceneArt.Hex("#fff4d0");

    /// <summary>
    /// Handed to the baker along with the jobs. The captions drawn here use only these characters,
    /// so a caption with a new one needs it added.
    /// </summary>
    private const string Glyphs = "ABCDEFGHIJKLMNOPQRSTUVWXYZ abcdefghijklmnopqrstuvwxyz0123456789'&!-:.,+%?";

    /// <summary>Bakes every picture once, and a picture for each of <paramref name="machines"/>.</summary>
    public static void Bake(Engine engine, IEnumerable<string> machines)
    {
        ArgumentNullException.ThrowIfNull(engine);
        // Building the list draws nothing; each delegate draws only when it is called with a scene
        // object.
        var jobs = new List<(string Name, Vector2 Size, Action<SceneObject> Draw)>
        {
            (COIN, CoinSize, t => SceneArt.Coin(t, 62f, 50f, 20f, Gold, DeepGold, 1)),
            (TIP_SPIN, TipSize, t => Tip(t, "TAP SPIN TO PLAY!", pointerBelow: true, 0.75f)),
            (TIP_LEVEL, TipSize, t => Tip(t, "SPIN TO LEVEL UP!", pointerBelow: false, 0.2f)),
            (TIP_BET, TipSize, t => Tip(t, "CHANGE YOUR BET", pointerBelow: true, 0.5f)),
            (TIP_STORE, TipSize, t => Tip(t, "GET MORE COINS", pointerBelow: false, 0.5f)),
            (TIP_LOBBY, TipSize, t => Tip(t, "MORE GAMES HERE", pointerBelow: false, 0.15f)),
            (TIP_MAX_BET, TipSize, t => Tip(t, "MAX BET, MAX WINS!", pointerBelow: true, 0.6f)),
            (UNLOCK_PANEL, PanelSize, UnlockPanel),
            (PLAY, UnlockButtonSize, t => PillFace(t, "PLAY", SceneArt.Hex("#5ef08a"), SceneArt.Hex("#0d6a2a"))),
            (DOWNLOAD, UnlockButtonSize, t => PillFace(t, "DOWNLOAD", Turquoise, DeepTurquoise)),
            (PROGRESS_BACK, ProgressSize, t => SceneArt.Rounded(t, "Back", ProgressSize, 14f, DeepRoyal, SceneArt.Darker(DeepRoyal, 0.5f), Vector3.Zero, 1)),
            (PROGRESS_FILL, ProgressSize, t => SceneArt.Rounded(t, "Fill", ProgressSize - new Vector2(6f, 6f), 11f, SceneArt.Lighter(Turquoise, 0.3f), DeepTurquoise, Vector3.Zero, 1)),
            (MENU_BACK, MenuSize, t => SceneArt.Rimmed(t, MenuSize, 40f, Gold, DeepGold, MenuSize - new Vector2(12f, 12f), 34f, Royal, DeepRoyal, 1)),
            (MENU_ENTRY, EntrySize, t => SceneArt.Rimmed(t, EntrySize - new Vector2(4f, 4f), 46f, Gold, DeepGold, EntrySize - new Vector2(14f, 14f), 41f, SceneArt.Lighter(Royal, 0.2f), DeepRoyal, 1)),
            (DurmastSlotsSettingsDropDownMenu.SOUND_ON, EntrySize, t => Speaker(t, muted: false)),
            (DurmastSlotsSettingsDropDownMenu.SOUND_OFF, EntrySize, t => Speaker(t, muted: true)),
            (DurmastSlotsSettingsDropDownMenu.LOG_IN_FB, EntrySize, t => Social(t, "IN")),
            (DurmastSlotsSettingsDropDownMenu.LOG_OUT_FB, EntrySize, t => Social(t, "OUT")),
            (FAN_PAGE, EntrySize, FanPage),
            (SETTINGS, EntrySize, Gear),
            (CONTACT, EntrySize, Envelope),
            (INBOX, EntrySize, Inbox),
            (BADGE, new Vector2(40f, 40f), t => SceneArt.Ball(t, "Badge", new Vector2(38f, 38f), SceneArt.Lighter(Ruby, 0.3f), DeepRuby, Vector3.Zero, 1)),
        };
        // The tag itself becomes the picture's name, which is how a screen finds it. Each pass has
        // its own loop variable, so each delegate keeps its own tag.
        foreach (var machine in machines)
        {
            jobs.Add((machine, PictureSize, t => MachinePicture(t, machine)));
        }

        SpriteBakes.Bake(engine, GROUP, "DurmastMachineBakes", jobs, Glyphs);
    }

    // A gold-rimmed purple bubble with its pointer towards the HUD element.
    private static void Tip(SceneObject root, string text, bool pointerBelow, float pointerAt)
    {
        // The body is 304 by 76 in a frame of 320 by 112; the height left over makes room for the
        // pointer.
        var body = new Vector2(TipSize.X - 16f, TipSize.Y - 36f);
        // Moves the body 8 away from the pointer's side, which gives the pointer more of the
        // frame.
        var y = pointerBelow ? 8f : -8f;
        var bubble = new SceneObject("Bubble", root) { LocalPosition = new Vector3(0f, y, 0f) };
        SceneArt.Feathered(bubble, "Glow", ShapeKind.RoundedRectangle, body + new Vector2(10f, 10f), Turquoise.WithAlpha(0.45f), Vector3.Zero, 1, 10f).CornerRadius = 30f;
        // pointerAt is a fraction of the body's width from its left edge: 0.5 is the middle, and
        // 0.75 gives 0.25 * 304 = 76 to the right.
        var tipX = (pointerAt - 0.5f) * body.X;
        // The tip stands 14 outside the body's edge. With the pointer below that is -38 - 14 = -52
        // in the bubble, or -44 in the frame after the shift of 8.
        var tipY = pointerBelow ? -(body.Y / 2f) - 14f : (body.Y / 2f) + 14f;
        // The pointer starts 4 inside the edge, so the body, drawn on a higher layer, covers the
        // open ends of the stroke.
        var baseY = pointerBelow ? -(body.Y / 2f) + 4f : (body.Y / 2f) - 4f;
        SceneArt.Stroke(bubble, "PointerRim", [new Vector2(tipX - 18f, baseY), new Vector2(tipX, tipY), new Vector2(tipX + 18f, baseY)], 10f, Gold, 2);
        SceneArt.Rimmed(bubble, body, 26f, Gold, DeepGold, body - new Vector2(10f, 10f), 21f, SceneArt.Lighter(Royal, 0.15f), DeepRoyal, 3);
        SceneArt.Shape(bubble, "Shine", ShapeKind.RoundedRectangle, new Vector2(body.X - 40f, 16f), Color.White.WithAlpha(0.18f), new Vector3(0f, body.Y * 0.24f, 0f), 5).CornerRadius = 8f;
        var label = SceneArt.Label(bubble, "Text", text, 26f, Cream, Vector3.Zero, 6);
        label.OutlineWidth = 3f;
        label.OutlineColor = DeepRoyal;
    }

    // A glossy pill that fills its frame: gold rim, face, shine and caption.
    private static void PillFace(SceneObject root, string text, Color light, Color dark)
    {
        // 196 by 60, which leaves 2 free on each side of the frame.
        var size = UnlockButtonSize - new Vector2(4f, 4f);
        // A radius of half the height makes the ends round: 30 for the rim and 25 for the face,
        // which is 10 smaller and so shows a rim of 5.
        SceneArt.Rimmed(root, size, size.Y / 2f, Cream, DeepGold, size - new Vector2(10f, 10f), (size.Y - 10f) / 2f, light, dark, 1);
        // At 30 % of the height, 18, with a radius of 9, the shine is a pill too, set 12 above the
        // centre.
        SceneArt.Shape(root, "Shine", ShapeKind.RoundedRectangle, new Vector2(size.X - 40f, size.Y * 0.3f), Color.White.WithAlpha(0.3f), new Vector3(0f, size.Y * 0.2f, 0f), 3).CornerRadius = size.Y * 0.15f;
        var caption = SceneArt.Label(root, "Label", text, size.Y * 0.46f, Color.White, Vector3.Zero, 4);
        caption.OutlineWidth = 3f;
        // Taken from the button's own dark colour, so the caption's outline suits the green and
        // the turquoise button alike.
        caption.OutlineColor = SceneArt.Darker(dark, 0.55f);
    }

    private static void UnlockPanel(SceneObject root)
    {
        // Drawn 6 lower than the panel and on the lowest layer, so it shows mainly along the
        // bottom edge.
        SceneArt.Feathered(root, "Shadow", ShapeKind.RoundedRectangle, PanelSize - new Vector2(8f, 8f), new Color(0f, 0f, 0f, 0.4f), new Vector3(0f, -6f, 0f), 1, 10f).CornerRadius = 30f;
        // The outer shape is 404 by 234 and the inner one 390 by 220, which leaves a gold rim of
        // 7.
        SceneArt.Rimmed(root, PanelSize - new Vector2(16f, 16f), 30f, Gold, DeepGold, PanelSize - new Vector2(30f, 30f), 24f, Royal, DeepRoyal, 2);
        // Seven studs from x = -150 to 150, with i = 3 in the middle. Their y is 125 - 16 = 109,
        // close to the rim's inner edge at 110.
        for (var i = 0; i < 7; i++)
        {
            SceneArt.Ball(root, "Stud" + i, new Vector2(12f, 12f), Cream, DeepGold, new Vector3(-150f + (i * 50f), (PanelSize.Y / 2f) - 16f, 0f), 4);
        }

        var title = SceneArt.Label(root, "Title", "NEW MACHINE UNLOCKED!", 24f, Gold, new Vector3(0f, 88f, 0f), 5);
        title.OutlineWidth = 3f;
        title.OutlineColor = DeepRoyal;
    }

    private static void Speaker(SceneObject root, bool muted)
    {
        SceneArt.Shape(root, "Box", ShapeKind.Rectangle, new Vector2(16f, 22f), Cream, new Vector3(-14f, 0f, 0f), 1);
        // An open line: its unclosed side at x = -8 lies behind the box, whose right edge is at
        // -6.
        SceneArt.Stroke(root, "Cone", [new Vector2(-8f, 10f), new Vector2(8f, 22f), new Vector2(8f, -22f), new Vector2(-8f, -10f)], 8f, Cream, 1);
        // The cross takes the same space to the right of the cone as the sound waves, so the muted
        // picture returns before they are drawn.
        if (muted)
        {
            SceneArt.Line(root, "Cross1", new Vector2(16f, 12f), new Vector2(34f, -12f), 6f, Ruby, 2);
            SceneArt.Line(root, "Cross2", new Vector2(16f, -12f), new Vector2(34f, 12f), 6f, Ruby, 2);
            return;
        }

        // Both arcs are centred on the cone's wide side at x = 8 and span 50 degrees up and down,
        // so they reach x = 22 and x = 34.
        SceneArt.Stroke(root, "Wave1", SceneArt.Arc(new Vector2(8f, 0f), new Vector2(14f, 14f), -50f, 50f, 10), 4f, Turquoise, 2);
        SceneArt.Stroke(root, "Wave2", SceneArt.Arc(new Vector2(8f, 0f), new Vector2(26f, 26f), -50f, 50f, 12), 4f, Turquoise, 2);
    }

    /// <summary>
    /// The word completes the caption, so one drawing serves both "LOG IN" and "LOG OUT".
    /// </summary>
    private static void Social(SceneObject root, string word)
    {
        SceneArt.Rounded(root, "Badge", new Vector2(56f, 56f), 12f, SceneArt.Hex("#5a86e8"), SceneArt.Hex("#1f3f9a"), new Vector3(0f, 8f, 0f), 1);
        SceneArt.Label(root, "F", "f", 44f, Color.White, new Vector3(4f, 6f, 0f), 2);
        var label = SceneArt.Label(root, "Word", "LOG " + word, 15f, Cream, new Vector3(0f, -32f, 0f), 3);
        label.OutlineWidth = 2f;
        label.OutlineColor = DeepRoyal;
    }

    private static void FanPage(SceneObject root)
    {
        // The two balls are 24 wide with centres 18 apart, so they overlap by 6 and read as the
        // top of one heart.
        SceneArt.Ball(root, "Heart1", new Vector2(24f, 24f), SceneArt.Lighter(Ruby, 0.3f), DeepRuby, new Vector3(-9f, 6f, 0f), 1);
        SceneArt.Ball(root, "Heart2", new Vector2(24f, 24f), SceneArt.Lighter(Ruby, 0.3f), DeepRuby, new Vector3(9f, 6f, 0f), 1);
        // A thick V from the outer sides of the balls down to y = -20 forms the heart's point.
        SceneArt.Stroke(root, "HeartTip", [new Vector2(-19f, 2f), new Vector2(0f, -20f), new Vector2(19f, 2f)], 12f, Ruby, 1);
        var label = SceneArt.Label(root, "Word", "FANS", 15f, Cream, new Vector3(0f, -32f, 0f), 3);
        label.OutlineWidth = 2f;
        label.OutlineColor = DeepRoyal;
    }

    private static void Gear(SceneObject root)
    {
        for (var i = 0; i < 8; i++)
        {
            // Eight teeth at steps of 45 degrees: i = 0 is at (22, 0) and i = 2 at (0, 22). The
            // squares themselves are not turned.
            var angle = i * MathF.PI / 4f;
            SceneArt.Shape(root, "Tooth" + i, ShapeKind.Rectangle, new Vector2(12f, 12f), Gold, new Vector3(MathF.Cos(angle) * 22f, MathF.Sin(angle) * 22f, 0f), 1);
        }

        // With a radius of 21 the wheel covers the inner part of the teeth: the one at angle 0
        // runs from 16 to 28, so 7 of it sticks out.
        SceneArt.Ball(root, "Wheel", new Vector2(42f, 42f), Gold, DeepGold, Vector3.Zero, 2);
        // Passes the dark colour first, the reverse of the wheel, so its shading runs the other
        // way and it looks like a hole.
        SceneArt.Ball(root, "Hole", new Vector2(16f, 16f), DeepRoyal, Royal, Vector3.Zero, 3);
    }

    private static void Envelope(SceneObject root)
    {
        SceneArt.Rounded(root, "Paper", new Vector2(52f, 36f), 4f, Cream, SceneArt.Hex("#d8c89a"), Vector3.Zero, 1);
        // The flap dips from near the paper's upper corners to y = -2, just under its middle.
        SceneArt.Stroke(root, "Flap", [new Vector2(-24f, 16f), new Vector2(0f, -2f), new Vector2(24f, 16f)], 4f, DeepGold, 2);
    }

    private static void Inbox(SceneObject root)
    {
        SceneArt.Rounded(root, "Tray", new Vector2(52f, 30f), 6f, Turquoise, DeepTurquoise, new Vector3(0f, -8f, 0f), 1);
        // The letter's lower edge is at -3 and the tray's upper edge at 7, so the letter, on the
        // higher layer, overlaps the tray by 10.
        SceneArt.Rounded(root, "Letter", new Vector2(36f, 26f), 3f, Cream, SceneArt.Hex("#d8c89a"), new Vector3(0f, 10f, 0f), 2);
    }

    // A machine's little picture: its name on a jewelled arch.
    private static void MachinePicture(SceneObject root, string machine)
    {
        // The colours and caption depend only on the tag; the arch, jewel and frame are the same
        // for all machines.
        var (top, bottom, name) = PictureOf(machine);
        SceneArt.Rimmed(root, PictureSize - new Vector2(6f, 6f), 18f, Gold, DeepGold, PictureSize - new Vector2(16f, 16f), 13f, top, bottom, 1);
        SceneArt.Feathered(root, "Glow", ShapeKind.Ellipse, new Vector2(140f, 90f), Color.White.WithAlpha(0.25f), new Vector3(0f, 14f, 0f), 3, 30f);
        // A half circle with radius 60 around y = -10, so its top is at y = 50, where the jewel is
        // placed.
        SceneArt.Stroke(root, "Arch", SceneArt.Arc(new Vector2(0f, -10f), new Vector2(60f, 60f), 0f, 180f, 20), 6f, Gold, 4);
        SceneArt.Ball(root, "Jewel", new Vector2(24f, 24f), SceneArt.Lighter(Ruby, 0.4f), DeepRuby, new Vector3(0f, 50f, 0f), 5);
        var label = SceneArt.Label(root, "Name", name, 20f, Cream, new Vector3(0f, -38f, 0f), 6);
        label.OutlineWidth = 3f;
        label.OutlineColor = DeepRoyal;
    }

    /// <summary>
    /// Matches by prefix, so tags that differ only in their ending share a picture: "jadedragon2"
    /// gives "JADE DRAGON". The comparison is case-sensitive, so "JadeDragon" falls through to the
    /// purple "NEW GAME" picture, as does any unknown tag.
    /// </summary>
    private static (Color Top, Color Bottom, string Name) PictureOf(string machine) => machine switch
    {
        _ when machine.StartsWith("treasuresofpersia", StringComparison.Ordinal) => (SceneArt.Hex("#c0741a"), SceneArt.Hex("#3a1404"), "PERSIA"),
        _ when machine.StartsWith("vivivivo", StringComparison.Ordinal) => (SceneArt.Hex("#2aa8d8"), SceneArt.Hex("#0a2a5a"), "VIVO"),
        _ when machine.StartsWith("jadedragon", StringComparison.Ordinal) => (SceneArt.Hex("#2fbf6a"), SceneArt.Hex("#06381c"), "JADE DRAGON"),
        _ => (Royal, DeepRoyal, "NEW GAME"),
    };
}
