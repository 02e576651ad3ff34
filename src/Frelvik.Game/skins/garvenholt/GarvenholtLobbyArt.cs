/*
 * Draws the lobby's pictures from code and stores each one as a named sprite in the engine's
 * atlas. Bake is the way in: it hands Put a name, a size and a drawing method, and Put builds a
 * temporary object tree, lets the method fill it and bakes the result. The drawing methods share
 * one coordinate system, with the origin at the picture's centre and y pointing up, and give their
 * parts layer numbers, higher ones in front. Sprites are found again by name, so the constants and
 * TileOf are the link between baking and showing.
 */
using System.Drawing;
using System.Numerics;
using Frelvik.Game.Presentation.Art;
using Frelvik.Platform.Core;
using Frelvik.Platform.Rendering;
using Color = Frelvik.Platform.Rendering.Color;

namespace Frelvik.Game.Skins.Garvenholt;

/// <summary>
/// The Garvenholt lobby's pictures, baked once into named sprites of the group <see cref="GROUP"/>:
/// a moonlit northern fortress (night sky, stone towers with crimson banners), the machine tiles
/// (a knight's shield, snowy peaks, a sealed gate for what is coming), the frame torch's flames,
/// the collect chest lit and dark, and the bars.
/// </summary>
public static class GarvenholtLobbyArt
{
    public const string GROUP = "garvenholtlobby";
    public const string BACKDROP = "garvenholt_backdrop";
    public const string TOWER = "garvenholt_tower";
    public const string BANNER = "garvenholt_banner";
    public const string SHIELD_MEDAL = "garvenholt_medal";
    /// <summary>
    /// TileOf joins this with the machine name and does not look in the atlas. A machine called
    /// "comingsoon", "mask" or "progress" would share a name with a fixed tile, which is baked
    /// first, so its own tile would be skipped.
    /// </summary>
    public const string TILE_PREFIX = "garvenholt_tile_";
    public const string TILE_COMINGSOON = "garvenholt_tile_comingsoon";
    public const string TILE_MASK = "garvenholt_tile_mask";
    public const string TILE_PROGRESS = "garvenholt_tile_progress";
    public const string PADLOCK = "garvenholt_padlock";
    public const string TOP_BAR = "garvenholt_topbar";
    public const string BOTTOM_BAR = "garvenholt_bottombar";
    public const string CHEST_LIT = "garvenholt_chest_lit";
    public const string CHEST_DARK = "garvenholt_chest_dark";
    public const string FLAME_PREFIX = "garvenholt_flame_";
    public const string POPUP = "garvenholt_popup";
    public const string GIFT_IDLE = "garvenholt_gift_idle";
    public const string GIFT_OPEN = "garvenholt_gift_open";
    public const string GLINT_PREFIX = "garvenholt_glint_";
    /// <summary>
    /// Flame turns its sway a quarter period per frame, so four frames make one full loop. Another
    /// count needs a new step there, or the loop will jump.
    /// </summary>
    public const int FLAME_FRAMES = 4;
    /// <summary>
    /// Glint moves the star 60 units right per frame, from -60 to 60. A fourth frame would centre
    /// it at 120, outside the sprite's half width of 110.
    /// </summary>
    public const int GLINT_FRAMES = 3;

    /// <summary>
    /// Tile and the pictures on it place their parts with literal numbers chosen for this size, so
    /// a change here must be carried through them by hand.
    /// </summary>
    public static readonly Vector2 TileSize = new(340f, 440f);
    /// <summary>
    /// Only the backdrop's region and its sky follow this value. The stars, wall, bricks and both
    /// bars are laid out with literals for 1920 by 1080.
    /// </summary>
    public static readonly Vector2 ScreenSize = new(1920f, 1080f);

    private static readonly Color Gold = SceneArt.Hex("#f5c542");
    private static readonly Color DeepGold = SceneArt.Hex("#7a4a06");
    private static readonly Color Stone = SceneArt.Hex("#4b5563");
    private static readonly Color Crimson = SceneArt.Hex("#b91c1c");

    /// <summary>The tile picture of a machine: its own when baked, else the sealed gate.</summary>
    public static string TileOf(string machineName) => TILE_PREFIX + machineName;

    /// <summary>Bakes every picture the first time; later calls find them baked. <paramref name="machines"/> get a tile picture each, by their base's look.</summary>
    public static void Bake(Engine engine, IEnumerable<(string Machine, string Look, string Title)> machines)
    {
        ArgumentNullException.ThrowIfNull(engine);
        ArgumentNullException.ThrowIfNull(machines);
        var holder = new SceneObject("GarvenholtLobbyBakes");
        holder.Add<BakeSources>();
        // The backdrop stands for the whole fixed set: when it is in the atlas, nothing in this
        // block runs. A picture added here is therefore baked only by a call that finds no
        // backdrop.
        if (!engine.Atlas.Contains(BACKDROP))
        {
            Put(engine, holder, BACKDROP, ScreenSize, Backdrop);
            Put(engine, holder, TOWER, new Vector2(260f, 900f), Tower);
            Put(engine, holder, BANNER, new Vector2(120f, 300f), Banner);
            Put(engine, holder, SHIELD_MEDAL, new Vector2(140f, 160f), root => Shield(root, new Vector2(140f, 160f), Crimson));
            Put(engine, holder, TILE_COMINGSOON, TileSize, root => Tile(root, "COMING SOON", SceneArt.Hex("#1f2937"), SceneArt.Hex("#0b1020"), Gate));
            // The size (320 by 420) and corner radius 28 repeat those of the face in Tile, so the
            // mask darkens the face and leaves the 10-unit gold rim clear. Change them together.
            Put(engine, holder, TILE_MASK, TileSize, root => SceneArt.Rounded(root, "Mask", TileSize - new Vector2(20f, 20f), 28f, SceneArt.Hex("#0b1020").WithAlpha(0.75f), SceneArt.Hex("#020617").WithAlpha(0.85f), Vector3.Zero, 0));
            // A radius of 17 is half the height of 34, which gives the bar fully round ends.
            Put(engine, holder, TILE_PROGRESS, new Vector2(280f, 34f), root => SceneArt.Rounded(root, "Fill", new Vector2(280f, 34f), 17f, SceneArt.Hex("#fde68a"), SceneArt.Hex("#d97706"), Vector3.Zero, 0));
            Put(engine, holder, PADLOCK, new Vector2(150f, 170f), Padlock);
            // The size is given twice, once for the baked region and once for the drawing. The two
            // must match, or the gold lines will not sit at the sprite's edges.
            Put(engine, holder, TOP_BAR, new Vector2(1920f, 130f), root => Bar(root, new Vector2(1920f, 130f)));
            Put(engine, holder, BOTTOM_BAR, new Vector2(1920f, 150f), root => Bar(root, new Vector2(1920f, 150f)));
            Put(engine, holder, CHEST_LIT, new Vector2(220f, 170f), root => Chest(root, lit: true));
            Put(engine, holder, CHEST_DARK, new Vector2(220f, 170f), root => Chest(root, lit: false));
            Put(engine, holder, POPUP, new Vector2(760f, 440f), Popup);
            Put(engine, holder, GIFT_IDLE, new Vector2(110f, 110f), root => Gift(root, open: false));
            Put(engine, holder, GIFT_OPEN, new Vector2(110f, 110f), root => Gift(root, open: true));
            for (var i = 0; i < FLAME_FRAMES; i++)
            {
                // A for loop's variable is shared by all lambdas made in it, so each pass captures
                // its own copy. Put draws at once, but the copy keeps the frame right even if
                // drawing were put off.
                var frame = i;
                Put(engine, holder, FLAME_PREFIX + i, new Vector2(90f, 150f), root => Flame(root, frame));
            }

            for (var i = 0; i < GLINT_FRAMES; i++)
            {
                var frame = i;
                // The size equals that of the chest sprites, so a glint laid over a chest with the
                // same centre and scale lines up with the lid.
                Put(engine, holder, GLINT_PREFIX + i, new Vector2(220f, 170f), root => Glint(root, frame));
            }
        }

        // Machine tiles are checked one by one, outside the block above, so a later call can add
        // new machines. A name already baked, or listed twice, keeps the look and title it was
        // first baked with.
        foreach (var (machine, look, title) in machines)
        {
            if (!engine.Atlas.Contains(TileOf(machine)))
            {
                Put(engine, holder, TileOf(machine), TileSize, root => MachineTile(root, look, title));
            }
        }
    }

    /// <summary>
    /// Runs the drawing at once on a fresh root under the holder, inactive before any part is
    /// added, and bakes it at one pixel per unit. The region is centred on the origin: 340 by 440
    /// becomes x from -170 to 170 and y from -220 to 220. Fractions of a size are cut off in the
    /// pixel count.
    /// </summary>
    private static void Put(Engine engine, SceneObject holder, string name, Vector2 size, Action<SceneObject> draw)
    {
        var root = new SceneObject(name, holder);
        root.SetActive(false);
        draw(root);
        engine.Atlas.Bake(name, GROUP, root, new RectangleF(-size.X / 2f, -size.Y / 2f, size.X, size.Y), (int)size.X, (int)size.Y);
    }

    private static void Backdrop(SceneObject root)
    {
        SceneArt.Shape(root, "Sky", ShapeKind.Rectangle, ScreenSize, SceneArt.Hex("#0f1b3d"), Vector3.Zero, 0).GradientBottom = SceneArt.Hex("#312e81");
        SceneArt.Feathered(root, "MoonGlow", ShapeKind.Ellipse, new Vector2(520f, 520f), SceneArt.Hex("#c7d2fe").WithAlpha(0.35f), new Vector3(560f, 300f, 0f), 1, 200f);
        SceneArt.Ball(root, "Moon", new Vector2(180f, 180f), SceneArt.Hex("#fefce8"), SceneArt.Hex("#cbd5e1"), new Vector3(560f, 300f, 0f), 2);
        // The fixed seed gives the same sky on each bake. Every star takes four numbers in the
        // order x, y, size, alpha, so adding or moving a draw shifts all the stars after it.
        var rng = new Random(11);
        for (var i = 0; i < 70; i++)
        {
            // Stars fall at x from -950 to 950 and y from 60 to 540, the upper part of the sky,
            // well above the wall's top at -120.
            var at = new Vector3((float)(rng.NextDouble() * 1900 - 950), (float)(rng.NextDouble() * 480) + 60f, 0f);
            var size = 3f + (float)(rng.NextDouble() * 5);
            SceneArt.Shape(root, "Star" + i, ShapeKind.Ellipse, new Vector2(size, size), Color.White.WithAlpha(0.5f + (float)(rng.NextDouble() * 0.5)), at, 1);
        }

        // Far mountains with snow caps, then the fortress wall.
        for (var i = 0; i < 6; i++)
        {
            var x = -960f + (i * 380f);
            // Peaks stand 380 apart but are 560 wide at the foot, so neighbours overlap. The
            // remainder alternates their tops between 170 and 230.
            SceneArt.Stroke(root, "Peak" + i, [new Vector2(x - 260f, -140f), new Vector2(x + 20f, 170f + (i % 2 * 60f)), new Vector2(x + 300f, -140f)], 260f, SceneArt.Hex("#1e293b"), 3);
        }

        // At 420 high and centred on -330, the wall runs from the screen's bottom edge at -540 up
        // to -120. The bricks and merlons below are placed from that top edge.
        SceneArt.Shape(root, "Wall", ShapeKind.Rectangle, new Vector2(1920f, 420f), Stone, new Vector3(0f, -330f, 0f), 5).GradientBottom = SceneArt.Hex("#111827");
        for (var row = 0; row < 5; row++)
        {
            for (var col = 0; col < 17; col++)
            {
                // Odd rows shift by half a brick for the bond. Seventeen columns put even rows'
                // centres from -960 to 960, so both screen edges are covered in either kind of
                // row.
                var x = -960f + (col * 120f) + (row % 2 * 60f);
                // Bricks of 118 by 80 on a step of 120 by 82 leave joints of 2 units. The first
                // row, centred on -160, has its top at -120, level with the wall.
                SceneArt.Outline(root, "Brick" + row + "_" + col, ShapeKind.Rectangle, new Vector2(118f, 80f), 2f, SceneArt.Hex("#1f2937").WithAlpha(0.6f), new Vector3(x, -160f - (row * 82f), 0f), 6);
            }
        }

        for (var i = 0; i < 16; i++)
        {
            SceneArt.Shape(root, "Merlon" + i, ShapeKind.Rectangle, new Vector2(70f, 60f), SceneArt.Hex("#6b7280"), new Vector3(-930f + (i * 124f), -90f, 0f), 6);
        }
    }

    private static void Tower(SceneObject root)
    {
        // The body spans y from -440 to 320. The merlons start at 315, so they overlap it by 5
        // units and no gap shows.
        SceneArt.Rounded(root, "Body", new Vector2(220f, 760f), 8f, SceneArt.Hex("#6b7280"), SceneArt.Hex("#1f2937"), new Vector3(0f, -60f, 0f), 0);
        for (var i = 0; i < 3; i++)
        {
            SceneArt.Shape(root, "Merlon" + i, ShapeKind.Rectangle, new Vector2(56f, 50f), SceneArt.Hex("#9ca3af"), new Vector3(-78f + (i * 78f), 340f, 0f), 1);
        }

        SceneArt.Rounded(root, "Window", new Vector2(56f, 110f), 28f, SceneArt.Hex("#fde68a"), SceneArt.Hex("#f59e0b"), new Vector3(0f, 160f, 0f), 2);
        SceneArt.Feathered(root, "WindowGlow", ShapeKind.Ellipse, new Vector2(160f, 200f), SceneArt.Hex("#fbbf24").WithAlpha(0.35f), new Vector3(0f, 160f, 0f), 1, 60f);
        // The ends at 105 and 215 are the window's bottom and top (centre 160, height 110); move
        // the two together.
        SceneArt.Line(root, "Mullion", new Vector2(0f, 105f), new Vector2(0f, 215f), 5f, SceneArt.Hex("#1f2937"), 3);
    }

    private static void Banner(SceneObject root)
    {
        SceneArt.Line(root, "Pole", new Vector2(-56f, 146f), new Vector2(56f, 146f), 8f, Gold, 2);
        // A single vertical stroke 100 wide serves as the cloth, so its lower corners lie at x -50
        // and 50, where the tail's lines begin. The tail's tip at -150 is the sprite's bottom
        // edge.
        SceneArt.Stroke(root, "Cloth", [new Vector2(0f, 140f), new Vector2(0f, -110f)], 100f, Crimson, 0);
        SceneArt.Stroke(root, "Tail", [new Vector2(-50f, -110f), new Vector2(0f, -150f), new Vector2(50f, -110f)], 6f, SceneArt.Hex("#7f1d1d"), 1);
        Shield(root, new Vector2(60f, 70f), SceneArt.Hex("#1e3a8a"));
    }

    /// <summary>
    /// Draws around the root's own origin on layers 2 to 4. A caller that wants the shield
    /// elsewhere passes a child object with a position, as Knight and Popup do.
    /// </summary>
    private static void Shield(SceneObject root, Vector2 size, Color face)
    {
        var outline = ShieldPoints(size);
        SceneArt.Stroke(root, "ShieldRim", outline, size.X * 0.12f, Gold, 3);
        // The face is a half-size outline with a stroke thick enough to close its middle. At width
        // 140 its sides lie at 29.4 and the stroke adds 35, reaching 64.4, which stays under the
        // rim's outer edge at 67.2.
        SceneArt.Stroke(root, "ShieldFace", ShieldPoints(size * 0.5f), size.X * 0.5f, face, 2);
        SceneArt.Line(root, "CrossV", new Vector2(0f, size.Y * 0.3f), new Vector2(0f, -size.Y * 0.3f), size.X * 0.1f, Gold, 4);
        SceneArt.Line(root, "CrossH", new Vector2(-size.X * 0.25f, size.Y * 0.1f), new Vector2(size.X * 0.25f, size.Y * 0.1f), size.X * 0.1f, Gold, 4);
    }

    /// <summary>
    /// The last point repeats the first so that the stroked outline closes. For 140 by 160 the top
    /// corners are at (±58.8, 64), the shoulders at (±56, -8) and the tip at (0, -70.4).
    /// </summary>
    private static Vector2[] ShieldPoints(Vector2 size) =>
    [
        new(-size.X * 0.42f, size.Y * 0.4f), new(size.X * 0.42f, size.Y * 0.4f), new(size.X * 0.4f, -size.Y * 0.05f),
        new(0f, -size.Y * 0.44f), new(-size.X * 0.4f, -size.Y * 0.05f), new(-size.X * 0.42f, size.Y * 0.4f),
    ];

    /// <summary>
    /// The picture is drawn between the face on layer 1 and the title plate on layer 8, so it
    /// should keep to layers 2 to 7. The plate covers y from -205 to -135, and what matters in the
    /// picture belongs above that.
    /// </summary>
    private static void Tile(SceneObject root, string title, Color top, Color bottom, Action<SceneObject> picture)
    {
        SceneArt.Rounded(root, "Rim", TileSize, 34f, Gold, DeepGold, Vector3.Zero, 0);
        SceneArt.Rounded(root, "Face", TileSize - new Vector2(20f, 20f), 28f, top, bottom, Vector3.Zero, 1);
        picture(root);
        SceneArt.Rounded(root, "TitlePlate", new Vector2(310f, 70f), 20f, SceneArt.Hex("#7f1d1d"), SceneArt.Hex("#450a0a"), new Vector3(0f, -170f, 0f), 8);
        SceneArt.Outline(root, "TitleRim", ShapeKind.RoundedRectangle, new Vector2(310f, 70f), 3f, Gold, new Vector3(0f, -170f, 0f), 9, 20f);
        var text = SceneArt.Label(root, "Title", title, 34f, SceneArt.Hex("#fff7d6"), new Vector3(0f, -170f, 0f), 10);
        text.OutlineWidth = 2f;
        text.OutlineColor = SceneArt.Hex("#3a1a00");
        SceneArt.Shine(root, new Vector2(140f, 40f), new Vector3(-90f, 170f, 0f), 11, 0.35f);
    }

    private static void MachineTile(SceneObject root, string look, string title)
    {
        // Only the exact text "frost" picks the peaks; any other look, null or "Frost" included,
        // gets the knight. The colours below test the same text again, so a new look needs a case
        // in both places.
        Action<SceneObject> picture = look switch
        {
            "frost" => Peaks,
            _ => Knight,
        };
        var (top, bottom) = look == "frost" ? (SceneArt.Hex("#38bdf8"), SceneArt.Hex("#1e3a8a")) : (SceneArt.Hex("#dc2626"), SceneArt.Hex("#450a0a"));
        Tile(root, title, top, bottom, picture);
    }

    private static void Knight(SceneObject root)
    {
        SceneArt.Rays(root, 12, 200f, 40f, 6f, SceneArt.Hex("#fde68a"), 0.25f, 0.05f, 2);
        var shield = new SceneObject("Shield", root) { LocalPosition = new Vector3(0f, 40f, 0f) };
        Shield(shield, new Vector2(220f, 250f), SceneArt.Hex("#1e3a8a"));
        SceneArt.Line(root, "SwordBlade", new Vector2(-120f, -80f), new Vector2(120f, 170f), 14f, SceneArt.Hex("#e5e7eb"), 5);
        // The guard crosses the blade at nearly a right angle close to its lower end, about (-90,
        // -50). If the blade moves, these points must follow.
        SceneArt.Line(root, "SwordGuard", new Vector2(-120f, -20f), new Vector2(-60f, -80f), 12f, Gold, 6);
    }

    private static void Peaks(SceneObject root)
    {
        SceneArt.Feathered(root, "Aurora", ShapeKind.Ellipse, new Vector2(320f, 160f), SceneArt.Hex("#34d399").WithAlpha(0.45f), new Vector3(0f, 140f, 0f), 2, 70f);
        SceneArt.Stroke(root, "PeakBack", [new Vector2(-160f, -110f), new Vector2(60f, 150f), new Vector2(170f, -110f)], 160f, SceneArt.Hex("#475569"), 3);
        SceneArt.Stroke(root, "PeakFront", [new Vector2(-170f, -120f), new Vector2(-50f, 110f), new Vector2(80f, -120f)], 150f, SceneArt.Hex("#64748b"), 4);
        // Each snow cap shares its apex with its mountain, (-50, 110) in front and (60, 150)
        // behind, and roughly follows the slopes down. Moving a peak means moving its cap.
        SceneArt.Stroke(root, "Snow", [new Vector2(-92f, 40f), new Vector2(-50f, 110f), new Vector2(-8f, 40f)], 34f, Color.White, 5);
        SceneArt.Stroke(root, "SnowBack", [new Vector2(24f, 90f), new Vector2(60f, 150f), new Vector2(96f, 90f)], 30f, Color.White, 5);
        for (var i = 0; i < 6; i++)
        {
            // Six spokes 60 degrees apart start from (110, 40). For i = 1 the end is 17 right and
            // about 29.4 up.
            var angle = i * MathF.PI / 3f;
            SceneArt.Line(root, "Flake" + i, new Vector2(110f, 40f), new Vector2(110f + (MathF.Cos(angle) * 34f), 40f + (MathF.Sin(angle) * 34f)), 5f, SceneArt.Hex("#e0f2fe"), 6);
        }
    }

    private static void Gate(SceneObject root)
    {
        // The radius is half the width of 220, which rounds the top into a full arch.
        SceneArt.Rounded(root, "Arch", new Vector2(220f, 260f), 110f, SceneArt.Hex("#374151"), SceneArt.Hex("#111827"), new Vector3(0f, 20f, 0f), 2);
        for (var i = -2; i <= 2; i++)
        {
            SceneArt.Line(root, "Bar" + i, new Vector2(i * 40f, 130f), new Vector2(i * 40f, -100f), 8f, SceneArt.Hex("#9ca3af"), 3);
        }

        SceneArt.Line(root, "Cross1", new Vector2(-100f, 60f), new Vector2(100f, 60f), 8f, SceneArt.Hex("#9ca3af"), 3);
        SceneArt.Line(root, "Cross2", new Vector2(-100f, -30f), new Vector2(100f, -30f), 8f, SceneArt.Hex("#9ca3af"), 3);
    }

    private static void Padlock(SceneObject root)
    {
        // The half ring's centre height, 20, is also the top edge of the body (centre -30, height
        // 100), so the shackle's legs end where the body begins.
        SceneArt.Stroke(root, "Shackle", SceneArt.Arc(new Vector2(0f, 20f), new Vector2(44f, 54f), 0f, 180f), 16f, SceneArt.Hex("#d1d5db"), 0);
        SceneArt.Rounded(root, "Body", new Vector2(130f, 100f), 18f, Gold, DeepGold, new Vector3(0f, -30f, 0f), 1);
        SceneArt.Ball(root, "Keyhole", new Vector2(26f, 26f), SceneArt.Hex("#451a03"), SceneArt.Hex("#1c0a02"), new Vector3(0f, -20f, 0f), 2);
        SceneArt.Line(root, "KeySlot", new Vector2(0f, -26f), new Vector2(0f, -56f), 10f, SceneArt.Hex("#1c0a02"), 2);
    }

    private static void Bar(SceneObject root, Vector2 size)
    {
        SceneArt.Shape(root, "Stone", ShapeKind.Rectangle, size, SceneArt.Hex("#374151"), Vector3.Zero, 0).GradientBottom = SceneArt.Hex("#111827");
        // The line's centre is 4 units inside the edge and it is 6 thick, so 1 unit of stone stays
        // outside it: in the 130-high bar it covers y from 58 to 64 of 65.
        SceneArt.Line(root, "GoldTop", new Vector2(-size.X / 2f, (size.Y / 2f) - 4f), new Vector2(size.X / 2f, (size.Y / 2f) - 4f), 6f, Gold, 1);
        SceneArt.Line(root, "GoldBottom", new Vector2(-size.X / 2f, (-size.Y / 2f) + 4f), new Vector2(size.X / 2f, (-size.Y / 2f) + 4f), 6f, Gold, 1);
    }

    /// <summary>
    /// Both looks use the same shapes in the same places and differ only in colours and glow, so
    /// swapping the sprites does not make the chest jump.
    /// </summary>
    private static void Chest(SceneObject root, bool lit)
    {
        var wood = lit ? (SceneArt.Hex("#b45309"), SceneArt.Hex("#78350f")) : (SceneArt.Hex("#57534e"), SceneArt.Hex("#292524"));
        var band = lit ? Gold : SceneArt.Hex("#a8a29e");
        if (lit)
        {
            SceneArt.Feathered(root, "Glow", ShapeKind.Ellipse, new Vector2(220f, 170f), SceneArt.Hex("#fde68a").WithAlpha(0.5f), Vector3.Zero, 0, 60f);
        }

        SceneArt.Rounded(root, "Lid", new Vector2(180f, 60f), 28f, wood.Item1, wood.Item2, new Vector3(0f, 30f, 0f), 1);
        SceneArt.Rounded(root, "Body", new Vector2(180f, 80f), 8f, wood.Item1, wood.Item2, new Vector3(0f, -30f, 0f), 1);
        SceneArt.Line(root, "BandL", new Vector2(-60f, 60f), new Vector2(-60f, -70f), 12f, band, 2);
        SceneArt.Line(root, "BandR", new Vector2(60f, 60f), new Vector2(60f, -70f), 12f, band, 2);
        SceneArt.Rounded(root, "Clasp", new Vector2(34f, 40f), 6f, band, SceneArt.Darker(band, 0.4f), new Vector3(0f, 2f, 0f), 3);
    }

    private static void Flame(SceneObject root, int frame)
    {
        // Frames 0 to 3 give a sway of 0, 10, 0 and -10 and a height of 110, 128, 110 and 128.
        // Only the tips move; the feet stay put, so the flame seems fixed to its torch.
        var sway = MathF.Sin(frame * MathF.PI / 2f) * 10f;
        var tall = 110f + (frame % 2 * 18f);
        SceneArt.Feathered(root, "Glow", ShapeKind.Ellipse, new Vector2(90f, 120f), SceneArt.Hex("#f97316").WithAlpha(0.45f), new Vector3(0f, 0f, 0f), 0, 30f);
        SceneArt.Stroke(root, "Outer", [new Vector2(0f, -50f), new Vector2(sway, -50f + tall)], 50f, SceneArt.Hex("#ea580c"), 1);
        SceneArt.Stroke(root, "Inner", [new Vector2(0f, -45f), new Vector2(sway * 0.6f, -45f + (tall * 0.65f))], 26f, SceneArt.Hex("#fde047"), 2);
    }

    // A four-point star that wanders over the chest's lid, frame by frame.
    private static void Glint(SceneObject root, int frame)
    {
        // The three frames put the star at (-60, 40), (0, 10) and (60, 40).
        var at = new Vector2(-60f + (frame * 60f), 40f - (frame % 2 * 30f));
        SceneArt.Feathered(root, "Halo", ShapeKind.Ellipse, new Vector2(60f, 60f), Color.White.WithAlpha(0.5f), new Vector3(at, 0f), 0, 20f);
        SceneArt.Line(root, "RayV", at + new Vector2(0f, 30f), at - new Vector2(0f, 30f), 6f, Color.White, 1);
        SceneArt.Line(root, "RayH", at + new Vector2(24f, 0f), at - new Vector2(24f, 0f), 6f, Color.White, 1);
    }

    private static void Popup(SceneObject root)
    {
        SceneArt.Rounded(root, "Rim", new Vector2(760f, 440f), 40f, Gold, DeepGold, Vector3.Zero, 0);
        // The face is 30 units smaller each way than the rim plate, which leaves a gold border 15
        // wide.
        SceneArt.Rounded(root, "Face", new Vector2(730f, 410f), 32f, SceneArt.Hex("#1e3a8a"), SceneArt.Hex("#0f172a"), Vector3.Zero, 1);
        var medal = new SceneObject("Medal", root) { LocalPosition = new Vector3(0f, 200f, 0f) };
        Shield(medal, new Vector2(120f, 140f), Crimson);
    }

    private static void Gift(SceneObject root, bool open)
    {
        SceneArt.Rounded(root, "Box", new Vector2(80f, 64f), 8f, SceneArt.Hex("#2563eb"), SceneArt.Hex("#1e3a8a"), new Vector3(0f, -18f, 0f), 0);
        // Opening moves the lid 14 right and 12 up and tilts it by -20 degrees. Closed, it spans y
        // from 10 to 34 and overlaps the box's top at 14.
        SceneArt.Rounded(root, "Lid", new Vector2(92f, 24f), 6f, SceneArt.Hex("#3b82f6"), SceneArt.Hex("#1d4ed8"), new Vector3(open ? 14f : 0f, open ? 34f : 22f, 0f), 1).Object.LocalEulerAngles = new Vector3(0f, 0f, open ? -20f : 0f);
        SceneArt.Line(root, "Ribbon", new Vector2(0f, 14f), new Vector2(0f, -50f), 12f, Gold, 2);
        if (open)
        {
            SceneArt.Coin(new SceneObject("Coin", root) { LocalPosition = new Vector3(0f, 30f, 0f) }, 34f, 28f, 14f, Gold, DeepGold, 3);
        }
    }
}
