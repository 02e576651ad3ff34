/*
 * Paints the Durmast lobby's pictures from simple shapes. Build lists one job per sprite, holding
 * its name, its size and a draw callback, and hands the whole list to the baker in one call. Each
 * draw method hangs its shapes under the root it is given, with the origin at the sprite's centre
 * and y pointing up; the order number passed with a shape decides what covers what. The sprite
 * names are the link to whoever shows the pictures, so a constant and the job using it must stay
 * in step.
 */
using System.Numerics;
using Frelvik.Game.Presentation.Art;
using Frelvik.Platform.Core;
using Frelvik.Platform.Rendering;
using Color = Frelvik.Platform.Rendering.Color;

namespace Frelvik.Game.Skins.Durmast;

/// <summary>
/// The Durmast lobby's sprites, drawn once in code and baked into the atlas group <see cref="GROUP"/>:
/// a night palace backdrop with its domes, the top and bottom bars, the palace pillars and hanging
/// lanterns of the scenery, a banner and a featured theme per twin, the coming-soon banner, the page
/// arrows and dots, and the free-spins choice's panel. Main thread only; a sprite already baked is
/// not baked again.
/// </summary>
public static class DurmastLobbyArt
{
    public const string GROUP = "DurmastLobby";
    public const string BACK = "DurmastPalaceBack";
    public const string TOP_BAR = "DurmastTopBar";
    public const string BOTTOM_BAR = "DurmastBottomBar";
    public const string PILLAR = "DurmastPillar";
    public const string LANTERN = "DurmastLantern";
    public const string ARROW = "DurmastArrow";
    public const string PANEL = "DurmastChoicePanel";
    public const string COIN = "DurmastCoin";
    public const string BANNER_SUFFIX = "_banner";
    /// <summary>
    /// Has the form of a machine's banner name, "comingsoon" followed by BANNER_SUFFIX, so a lookup
    /// that appends the suffix to "comingsoon" arrives at this sprite.
    /// </summary>
    public const string COMING_SOON_BANNER = "comingsoon_banner";
    public const string MORE_GAMES_BANNER = "DurmastMoreGames";
    /// <summary>
    /// Back writes half of this size into its positions as plain numbers (-960 for the left edge,
    /// -540 for the bottom), so a new size needs those changed too.
    /// </summary>
    public static readonly Vector2 ScreenSize = new(1920f, 1080f);
    public static readonly Vector2 BannerSize = new(280f, 400f);
    /// <summary>
    /// Wider and slightly taller than a banner; Banner draws both, laying its parts out from the
    /// size it receives.
    /// </summary>
    public static readonly Vector2 ThemeSize = new(400f, 420f);

    private static readonly Color Gold = SceneArt.Hex("#ffd35a");
    private static readonly Color DeepGold = SceneArt.Hex("#9a5a08");

    /// <summary>The look of each twin's art: its title and its colours.</summary>
    public static readonly IReadOnlyList<(string Machine, string Title, string Light, string Dark, string Gem)> Looks =
    [
        ("treasuresofpersiadurmastslots", "TREASURES OF PERSIA", "#b04dff", "#2a0654", "#ffd35a"),
        ("vivivivodurmastslots", "VIVIVIVO", "#ff5a7a", "#5c0620", "#7cf7ff"),
        ("jadedragondurmastslots", "JADE DRAGON", "#38e08a", "#04402a", "#ffe07a"),
    ];

    /// <summary>
    /// Throws on a null engine before any job is made. Twelve fixed jobs and two for each of the
    /// three rows in Looks make eighteen sprites.
    /// </summary>
    public static void Build(Engine engine)
    {
        ArgumentNullException.ThrowIfNull(engine);
        // Both bars state their size twice, once for the sprite and once for Bar, which places its
        // trims from its own argument; the two must agree or the trims leave the edges.
        var jobs = new List<(string Name, Vector2 Size, Action<SceneObject> Draw)>
        {
            (BACK, ScreenSize, Back),
            (TOP_BAR, new Vector2(1920f, 120f), root => Bar(root, new Vector2(1920f, 120f))),
            (BOTTOM_BAR, new Vector2(1920f, 120f), root => Bar(root, new Vector2(1920f, 120f))),
            (PILLAR, new Vector2(180f, 900f), Pillar),
            (LANTERN, new Vector2(110f, 200f), Lantern),
            (ARROW, new Vector2(110f, 140f), Arrow),
            (FreeSpinsMachineSelection.INDICATOR_ON, new Vector2(30f, 30f), root => Dot(root, on: true)),
            (FreeSpinsMachineSelection.INDICATOR_OFF, new Vector2(30f, 30f), root => Dot(root, on: false)),
            (PANEL, new Vector2(1000f, 620f), Panel),
            (COIN, new Vector2(64f, 64f), root => SceneArt.Coin(root, 30f, 24f, 12f, SceneArt.Hex("#fff1a8"), DeepGold, 1)),
            (COMING_SOON_BANNER, BannerSize, root => Banner(root, "SOON", "#5a6b8a", "#141a2a", "#c8d6ff", BannerSize)),
            (MORE_GAMES_BANNER, BannerSize, root => Banner(root, "MORE GAMES", "#ffb25a", "#7a2a04", "#ff6a5a", BannerSize)),
        };
        // A new row in Looks is enough to give a machine both its pictures. The loop variables are
        // fresh on each pass, so each stored callback keeps its own title and colours even when it
        // runs after the loop.
        foreach (var (machine, title, light, dark, gem) in Looks)
        {
            jobs.Add((machine + BANNER_SUFFIX, BannerSize, root => Banner(root, title, light, dark, gem, BannerSize)));
            jobs.Add((machine + DurmastSlotsLobbyGUI.THEME_SUFFIX, ThemeSize, root => Banner(root, title, light, dark, gem, ThemeSize)));
        }

        // The last argument is a set of characters. The letters drawn by these jobs are all
        // capitals, so a title with lower case or accented letters would fall outside it.
        SpriteBakes.Bake(engine, GROUP, "DurmastLobbyBakes", jobs, "ABCDEFGHIJKLMNOPQRSTUVWXYZ0123456789%:!,.");
    }

    private static void Back(SceneObject root)
    {
        var size = ScreenSize;
        SceneArt.Rounded(root, "Sky", size, 0f, SceneArt.Hex("#3a1260"), SceneArt.Hex("#0a0420"), Vector3.Zero, 1);
        SceneArt.Ball(root, "Moon", new Vector2(160f, 160f), SceneArt.Hex("#fff6d8"), SceneArt.Hex("#e0c27a"), new Vector3(-620f, 330f, 0f), 2);
        SceneArt.Glow(root, new Vector2(520f, 520f), SceneArt.Hex("#ffe6a8").WithAlpha(0.35f), new Vector3(-620f, 330f, 0f), 2);
        // The fixed seed repeats the same sky on each bake. Every star takes four numbers in turn,
        // for x, y, size and opacity, so an extra draw or a changed order moves the stars after
        // it.
        var random = new Random(2910);
        for (var i = 0; i < 70; i++)
        {
            // Spans the full width but only heights from 0 to just under 520, which keeps the
            // stars in the upper half, behind the palace.
            var at = new Vector3(-960f + (float)(random.NextDouble() * 1920f), (float)(random.NextDouble() * 520f), 0f);
            var s = 3f + (float)(random.NextDouble() * 5f);
            SceneArt.Shape(root, "Star" + i, ShapeKind.Ellipse, new Vector2(s, s), Color.White.WithAlpha(0.5f + (float)(random.NextDouble() * 0.5f)), at, 2);
        }

        // The palace: domes and minarets against the sky.
        for (var i = 0; i < 7; i++)
        {
            var x = -900f + (i * 300f);
            // The height cycles through 260, 330 and 400, giving the skyline its steps; the
            // seventh hall is 260 again.
            var h = 260f + (i % 3 * 70f);
            // Adding half the height puts every hall's foot at -400 whatever its height: at 260
            // the centre is -270 and the top -140.
            SceneArt.Rounded(root, "Hall" + i, new Vector2(220f, h), 6f, SceneArt.Hex("#4b1f7a"), SceneArt.Hex("#1a0736"), new Vector3(x, -540f + (h / 2f) + 140f, 0f), 3);
            // The centre sits 30 above the hall's top, so the 170 tall dome sinks 55 into the hall
            // and leaves no gap between them.
            SceneArt.Ball(root, "Dome" + i, new Vector2(180f, 170f), SceneArt.Hex("#ffe38a"), SceneArt.Hex("#a8630a"), new Vector3(x, -540f + h + 170f, 0f), 4);
            // The spire's foot is 5 below the dome's top, so the two join at any hall height.
            SceneArt.Shape(root, "Spire" + i, ShapeKind.Rectangle, new Vector2(8f, 70f), Gold, new Vector3(x, -540f + h + 285f, 0f), 4);
            for (var w = 0; w < 3; w++)
            {
                // Three windows at -60, 0 and 60 from the hall's middle, 55% of the way up it. The
                // radius of 17 is half the width, which makes the ends round.
                SceneArt.Rounded(root, "Window" + i + w, new Vector2(34f, 60f), 17f, SceneArt.Hex("#ffd36b").WithAlpha(0.9f), SceneArt.Hex("#ff9a2a").WithAlpha(0.9f), new Vector3(x - 60f + (w * 60f), -540f + (h * 0.55f) + 140f, 0f), 5);
            }
        }

        // Reaches from -540 up to -320 and is drawn over the halls, hiding the lowest 80 units of
        // each.
        SceneArt.Rounded(root, "Floor", new Vector2(size.X, 220f), 0f, SceneArt.Hex("#2a0c44"), SceneArt.Hex("#0a0316"), new Vector3(0f, -430f, 0f), 6);
        SceneArt.Feathered(root, "Vignette", ShapeKind.Rectangle, size, Color.Black.WithAlpha(0.25f), Vector3.Zero, 8, 220f);
    }

    private static void Bar(SceneObject root, Vector2 size)
    {
        SceneArt.Rounded(root, "Bar", size, 0f, SceneArt.Hex("#4a1676"), SceneArt.Hex("#1a0633"), Vector3.Zero, 1);
        // Moving the centre in by 3, half the trim's thickness, keeps the whole line inside the
        // sprite; the bottom trim does the same.
        SceneArt.Shape(root, "TrimTop", ShapeKind.Rectangle, new Vector2(size.X, 6f), Gold, new Vector3(0f, (size.Y / 2f) - 3f, 0f), 2);
        SceneArt.Shape(root, "TrimBottom", ShapeKind.Rectangle, new Vector2(size.X, 6f), DeepGold, new Vector3(0f, (-size.Y / 2f) + 3f, 0f), 2);
        for (var i = 0; i < 24; i++)
        {
            // Runs from -920 to 920 in steps of 80. Count and spacing are fixed for a bar 1920
            // wide and do not follow the size argument, unlike the height.
            SceneArt.Shape(root, "Stud" + i, ShapeKind.Ellipse, new Vector2(10f, 10f), Gold.WithAlpha(0.6f), new Vector3(-920f + (i * 80f), (size.Y / 2f) - 14f, 0f), 3);
        }
    }

    private static void Pillar(SceneObject root)
    {
        SceneArt.Rounded(root, "Shaft", new Vector2(110f, 820f), 10f, SceneArt.Hex("#f3d9a0"), SceneArt.Hex("#8a5a1e"), Vector3.Zero, 1);
        for (var i = 0; i < 6; i++)
        {
            SceneArt.Shape(root, "Flute" + i, ShapeKind.Rectangle, new Vector2(6f, 760f), SceneArt.Hex("#6b4212").WithAlpha(0.35f), new Vector3(-40f + (i * 16f), 0f, 0f), 2);
        }

        // Centred on the shaft's end at 410, the cap covers the joint and reaches 440, inside the
        // sprite's half height of 450; the base mirrors it.
        SceneArt.Rounded(root, "Capital", new Vector2(170f, 60f), 12f, Gold, DeepGold, new Vector3(0f, 410f, 0f), 3);
        SceneArt.Rounded(root, "Base", new Vector2(170f, 60f), 12f, Gold, DeepGold, new Vector3(0f, -410f, 0f), 3);
        SceneArt.Ball(root, "Gem", new Vector2(40f, 40f), SceneArt.Hex("#7cf7ff"), SceneArt.Hex("#0a5c80"), new Vector3(0f, 410f, 0f), 4);
    }

    private static void Lantern(SceneObject root)
    {
        // Runs from 40 to 100, the sprite's top edge, so the lantern seems to hang from whatever
        // is above it. Its lower end is hidden behind the cap.
        SceneArt.Shape(root, "Chain", ShapeKind.Rectangle, new Vector2(4f, 60f), DeepGold, new Vector3(0f, 70f, 0f), 1);
        SceneArt.Glow(root, new Vector2(110f, 110f), SceneArt.Hex("#ffcc55").WithAlpha(0.6f), new Vector3(0f, -10f, 0f), 1);
        SceneArt.Rounded(root, "Cap", new Vector2(60f, 18f), 8f, Gold, DeepGold, new Vector3(0f, 36f, 0f), 2);
        SceneArt.Ball(root, "Glass", new Vector2(62f, 86f), SceneArt.Hex("#ffe9a8"), SceneArt.Hex("#ff8a1a"), new Vector3(0f, -10f, 0f), 2);
        SceneArt.Outline(root, "Frame", ShapeKind.Ellipse, new Vector2(62f, 86f), 4f, Gold, new Vector3(0f, -10f, 0f), 3);
        SceneArt.Rounded(root, "Foot", new Vector2(40f, 16f), 8f, Gold, DeepGold, new Vector3(0f, -58f, 0f), 3);
    }

    private static void Arrow(SceneObject root)
    {
        SceneArt.Ball(root, "Disc", new Vector2(100f, 100f), SceneArt.Hex("#ffe38a"), SceneArt.Hex("#a8630a"), Vector3.Zero, 1);
        SceneArt.Outline(root, "Rim", ShapeKind.Ellipse, new Vector2(100f, 100f), 4f, SceneArt.Hex("#fff6d0"), Vector3.Zero, 2);
        // The tip is at x = 16 and both tails at -12, so the arrow points right; showing it for
        // the other direction takes a mirror or a turn.
        SceneArt.Stroke(root, "Chevron", [new Vector2(-12f, 26f), new Vector2(16f, 0f), new Vector2(-12f, -26f)], 14f, SceneArt.Hex("#4a1676"), 3);
    }

    /// <summary>
    /// Both states are baked at 30 by 30, so swapping the sprites does not shift the row although
    /// the unlit ball is smaller.
    /// </summary>
    private static void Dot(SceneObject root, bool on)
    {
        if (on)
        {
            SceneArt.Glow(root, new Vector2(30f, 30f), Gold.WithAlpha(0.6f), Vector3.Zero, 1);
            SceneArt.Ball(root, "Dot", new Vector2(20f, 20f), SceneArt.Hex("#fff6d0"), Gold, Vector3.Zero, 2);
            return;
        }

        SceneArt.Ball(root, "Dot", new Vector2(16f, 16f), SceneArt.Hex("#7a5aa0"), SceneArt.Hex("#2a1640"), Vector3.Zero, 1);
    }

    private static void Panel(SceneObject root)
    {
        SceneArt.GoldPanel(root, new Vector2(980f, 600f), SceneArt.Hex("#2a0a4a"), Vector3.Zero, Gold, DeepGold, 1);
        // Spans 220 to 300, which makes it flush with the top of the 600 tall panel.
        SceneArt.Rounded(root, "Header", new Vector2(620f, 80f), 40f, SceneArt.Hex("#ff9a2a"), SceneArt.Hex("#a83a06"), new Vector3(0f, 260f, 0f), 6);
        SceneArt.Label(root, "Title", "CHOOSE YOUR MACHINE", 36f, Color.White, new Vector3(0f, 260f, 0f), 7).OutlineWidth = 2.5f;
    }

    // A machine banner: an arch of the machine's colours with its gem, its title on a gold ribbon, and a PLAY pill.
    private static void Banner(SceneObject root, string title, string light, string dark, string gem, Vector2 size)
    {
        // Leaves 8 units of gold rim on each side. For a banner of 280 by 400 the face is 264 by
        // 384, and the parts below are measured from it.
        var face = size - new Vector2(16f, 16f);
        SceneArt.Rounded(root, "Rim", size, 28f, Gold, DeepGold, Vector3.Zero, 1);
        SceneArt.Rounded(root, "Face", face, 24f, SceneArt.Hex(light), SceneArt.Hex(dark), Vector3.Zero, 2);
        SceneArt.Rays(root, 14, face.Y * 0.55f, 40f, 6f, SceneArt.Hex("#fff4c0"), 0.12f, 0.02f, 3);
        // Both sides come from the face's width, so the dome keeps its shape on the wider theme
        // picture instead of stretching.
        SceneArt.Ball(root, "Dome", new Vector2(face.X * 0.62f, face.X * 0.56f), SceneArt.Hex("#ffe38a"), SceneArt.Hex("#a8630a"), new Vector3(0f, face.Y * 0.12f, 0f), 4);
        SceneArt.Ball(root, "Gem", new Vector2(face.X * 0.26f, face.X * 0.26f), SceneArt.Hex(gem), SceneArt.Darker(SceneArt.Hex(gem), 0.6f), new Vector3(0f, face.Y * 0.12f, 0f), 5);
        SceneArt.Shine(root, new Vector2(face.X * 0.12f, face.X * 0.05f), new Vector3(-face.X * 0.05f, face.Y * 0.16f, 0f), 6, 0.8f);
        var ribbon = new Vector3(0f, -face.Y * 0.2f, 0f);
        // Five units wider than the face on each side, so it overlaps the rim but stays within the
        // sprite.
        SceneArt.Rounded(root, "Ribbon", new Vector2(face.X + 10f, 64f), 12f, SceneArt.Hex("#ffcf4a"), SceneArt.Hex("#b86a06"), ribbon, 7);
        // A long name takes two lines on the ribbon rather than losing a word.
        var text = SceneArt.Label(root, "Title", title, title.Length > 12 ? 28f : title.Length > 8 ? 34f : 40f, SceneArt.Hex("#4a1200"), ribbon, 8);
        text.Box = new Vector2(face.X - 10f, 60f);
        // Uses the same limit of 12 as the smallest letter size above, and the two should change
        // together. "TREASURES OF PERSIA" (19 characters) gets size 28 and may wrap, "JADE DRAGON"
        // (11) gets 34 on one line, and "VIVIVIVO" (8) gets 40.
        text.WordWrap = title.Length > 12;
        text.LineSpacing = 0.9f;
        text.AutoSize = true;
        // Only painted: the pill is part of the picture and takes no press itself. It is placed 40
        // above the face's lower edge, at -152 on a banner.
        SceneArt.Rounded(root, "Play", new Vector2(face.X * 0.6f, 44f), 22f, SceneArt.Hex("#5ee65a"), SceneArt.Hex("#1d8a1b"), new Vector3(0f, (-face.Y / 2f) + 40f, 0f), 7);
        SceneArt.Label(root, "PlayText", "PLAY", 26f, Color.White, new Vector3(0f, (-face.Y / 2f) + 40f, 0f), 8).OutlineWidth = 1.5f;
        SceneArt.Shine(root, new Vector2(face.X * 0.5f, 22f), new Vector3(-face.X * 0.18f, (face.Y / 2f) - 24f, 0f), 9, 0.4f);
    }
}
