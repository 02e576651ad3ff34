/*
 * Describes the Yaltor lobby's sprites as vector drawings and hands them to the sprite baker.
 * Build pairs each public name with a canvas size and a draw method, and SpriteBakes receives the
 * whole list in one call. A draw method gets an empty root and adds SceneArt shapes to it, with
 * coordinates measured from the canvas centre and y pointing up. The integer passed with each
 * shape is its drawing order: higher numbers cover lower ones, whatever the order of the calls.
 * The draw methods keep no state between runs, and the two backdrops use fixed random seeds, so a
 * picture comes out the same each time.
 */
using System.Numerics;
using Frelvik.Game.Presentation.Art;
using Frelvik.Platform.Core;
using Frelvik.Platform.Rendering;
using Color = Frelvik.Platform.Rendering.Color;

namespace Frelvik.Game.Skins.Yaltor;

/// <summary>
/// The Yaltor lobby's sprites, drawn once in code and baked into the atlas group <see cref="GROUP"/>:
/// the jungle and the night-city backdrops with their bars, the scenery (vines, parrots, the
/// mascot, the fortune cookie, a frog, a crocodile, a butterfly, a helicopter, street lights), the
/// tabs, the home/all button, the tile frame, lock veil and download bar, and the stage loader's
/// leaves. Loop thread only; a sprite already baked is not baked again.
/// </summary>
public static partial class YaltorLobbyArt
{
    public const string GROUP = "YaltorLobby";
    /// <summary>
    /// Each name from here to PANEL is the key of exactly one job in Build. A new sprite needs both
    /// a constant and a job, and a name without a job would never be baked by this class.
    /// </summary>
    public const string JUNGLE_BACK = "YaltorJungleBack";
    public const string USA_BACK = "YaltorUsaBack";
    public const string TOP_BAR = "YaltorTopBar";
    public const string BOTTOM_BAR = "YaltorBottomBar";
    public const string VINE = "YaltorVine";
    public const string PARROT_RED = "YaltorParrotRed";
    public const string PARROT_BLUE = "YaltorParrotBlue";
    public const string MASCOT = "YaltorMascot";
    public const string COOKIE = "YaltorFortuneCookie";
    public const string FROG = "YaltorFrog";
    public const string CROCODILE = "YaltorCrocodile";
    public const string BUTTERFLY = "YaltorButterfly";
    public const string HELICOPTER = "YaltorHelicopter";
    public const string STREET_LIGHT = "YaltorStreetLight";
    public const string TAB = "YaltorTab";
    public const string TAB_ON = "YaltorTabOn";
    /// <summary>
    /// This key and the next lack the Yaltor prefix of the others, so code that builds or filters
    /// sprite names by prefix would miss them.
    /// </summary>
    public const string HOME = "home_btn";
    public const string ALL = "all_btn";
    public const string TILE_FRAME = "YaltorTileFrame";
    public const string LOCK_VEIL = "YaltorLockVeil";
    public const string BAR_FRAME = "YaltorBarFrame";
    public const string BAR_FILL = "YaltorBarFill";
    public const string LEAF = "YaltorLeaf";
    public const string COIN = "YaltorCoin";
    public const string PANEL = "YaltorPanel";
    /// <summary>
    /// With the origin in the centre, the screen runs from -960 to 960 across and from -540 to 540
    /// upwards; the backdrops place their shapes by those limits.
    /// </summary>
    public static readonly Vector2 ScreenSize = new(1920f, 1080f);
    /// <summary>
    /// The tile frame and the lock veil are both baked at this size, so one can lie on the other
    /// without an offset.
    /// </summary>
    public static readonly Vector2 TileSize = new(230f, 430f);
    /// <summary>
    /// Two of these stacked with a gap of 10 are as tall as one full tile: 210 + 10 + 210 = 430. No
    /// job in Build uses this size.
    /// </summary>
    public static readonly Vector2 HalfTileSize = new(230f, 210f);
    public static readonly Vector2 TabSize = new(220f, 70f);
    /// <summary>
    /// Shared by the bar's frame and fill. The fill is drawn 6 smaller each way on the same canvas,
    /// 184 by 24, which leaves an even margin of 3 when the two sprites are laid on each other.
    /// </summary>
    public static readonly Vector2 BarSize = new(190f, 30f);

    /// <summary>
    /// Used for the bars' trim and the tile frame's inner line. The street stripes in UsaBack spell
    /// out the same hex value themselves, so a change here does not reach them.
    /// </summary>
    private static readonly Color Gold = SceneArt.Hex("#ffd35a");
    /// <summary>
    /// The dark shade of the coins, the lit tab's rim and the round buttons' rim. The cookie's fold
    /// repeats the value as a literal and has to be changed separately.
    /// </summary>
    private static readonly Color DeepGold = SceneArt.Hex("#9a5a08");

    /// <summary>
    /// Builds the job list and passes it on; the drawing itself is left to the delegates. Throws on
    /// a null engine before anything is prepared.
    /// </summary>
    public static void Build(Engine engine)
    {
        ArgumentNullException.ThrowIfNull(engine);
        // The size in a job is the canvas. Bar and Frame take a size of their own as well and
        // place their edges by it, so both values in such a job must agree. The parrots, tabs and
        // round buttons come in pairs from one method each, told apart only by the lambda's
        // arguments.
        var jobs = new List<(string Name, Vector2 Size, Action<SceneObject> Draw)>
        {
            (JUNGLE_BACK, ScreenSize, JungleBack),
            (USA_BACK, ScreenSize, UsaBack),
            (TOP_BAR, new Vector2(1920f, 120f), root => Bar(root, new Vector2(1920f, 120f), top: true)),
            (BOTTOM_BAR, new Vector2(1920f, 130f), root => Bar(root, new Vector2(1920f, 130f), top: false)),
            (VINE, new Vector2(170f, 760f), Vine),
            (PARROT_RED, new Vector2(170f, 220f), root => Parrot(root, "#ff3b2f", "#9e0d08", "#2f7bff")),
            (PARROT_BLUE, new Vector2(170f, 220f), root => Parrot(root, "#36a8ff", "#0b4aa8", "#ffd23a")),
            (MASCOT, new Vector2(300f, 340f), Mascot),
            (COOKIE, new Vector2(200f, 150f), Cookie),
            (FROG, new Vector2(150f, 110f), Frog),
            (CROCODILE, new Vector2(320f, 120f), Crocodile),
            (BUTTERFLY, new Vector2(120f, 100f), Butterfly),
            (HELICOPTER, new Vector2(300f, 150f), Helicopter),
            (STREET_LIGHT, new Vector2(160f, 560f), StreetLight),
            (TAB, TabSize, root => Tab(root, on: false)),
            (TAB_ON, TabSize, root => Tab(root, on: true)),
            (HOME, new Vector2(110f, 110f), root => RoundButton(root, home: true)),
            (ALL, new Vector2(110f, 110f), root => RoundButton(root, home: false)),
            (TILE_FRAME, TileSize, root => Frame(root, TileSize)),
            (LOCK_VEIL, TileSize, root => SceneArt.Rounded(root, "Veil", TileSize - new Vector2(16f, 16f), 26f, SceneArt.Hex("#062012").WithAlpha(0.72f), SceneArt.Hex("#010805").WithAlpha(0.86f), Vector3.Zero, 1)),
            (BAR_FRAME, BarSize, root => SceneArt.Rounded(root, "Frame", BarSize, 15f, SceneArt.Hex("#2a1604"), SceneArt.Hex("#0f0700"), Vector3.Zero, 1)),
            (BAR_FILL, BarSize, root => SceneArt.Rounded(root, "Fill", BarSize - new Vector2(6f, 6f), 12f, SceneArt.Hex("#b6ff7a"), SceneArt.Hex("#2f9e1a"), Vector3.Zero, 1)),
            (LEAF, new Vector2(700f, 420f), Leaf),
            (COIN, new Vector2(64f, 64f), root => SceneArt.Coin(root, 30f, 24f, 12f, SceneArt.Hex("#fff1a8"), DeepGold, 1)),
            (PANEL, new Vector2(300f, 70f), root => SceneArt.Rounded(root, "Panel", new Vector2(300f, 64f), 32f, SceneArt.Hex("#3b1d05"), SceneArt.Hex("#1a0b00"), Vector3.Zero, 1)),
        };
        // The list goes over in one call, so all these sprites land under the same group name.
        SpriteBakes.Bake(engine, GROUP, "YaltorLobbyBakes", jobs, "ABCDEFGHIJKLMNOPQRSTUVWXYZ0123456789%:!,.");
    }

    private static void JungleBack(SceneObject root)
    {
        var size = ScreenSize;
        SceneArt.Rounded(root, "Sky", size, 0f, SceneArt.Hex("#5fd0b8"), SceneArt.Hex("#0c4a2c"), Vector3.Zero, 1);
        SceneArt.Glow(root, new Vector2(900f, 700f), SceneArt.Hex("#fff4b0").WithAlpha(0.7f), new Vector3(0f, 240f, 0f), 2);
        // The fixed seed makes the hills repeatable. Each hill takes two numbers, first for x and
        // then for width, so adding or reordering a draw changes every hill after it.
        var random = new Random(1107);
        for (var layer = 0; layer < 3; layer++)
        {
            // The three rows sit at -120, -250 and -380. Each lower row is darker by another 0.25
            // and is drawn in front of the one above it.
            var y = -120f - (layer * 130f);
            var dark = SceneArt.Darker(SceneArt.Hex("#2f9e4a"), 0.25f * layer);
            for (var i = 0; i < 9; i++)
            {
                // Centres are 240 apart plus a shift below 80, so neighbours are less than 320
                // apart while a hill is at least 360 wide. The hills of a row therefore always
                // overlap.
                var x = -960f + (i * 240f) + (float)(random.NextDouble() * 80f);
                var w = 360f + (float)(random.NextDouble() * 160f);
                SceneArt.Ball(root, "Hill" + layer + i, new Vector2(w, w * 0.7f), SceneArt.Lighter(dark, 0.2f), dark, new Vector3(x, y, 0f), 3 + layer);
            }
        }

        // Trees stand every 280 from -840 to 840. A trunk reaches from -220 up to 300, which is
        // the crown's centre, and the crown's higher order hides the trunk's top. The trunks also
        // lie behind all the hills.
        for (var i = 0; i < 7; i++)
        {
            var x = -840f + (i * 280f);
            SceneArt.Rounded(root, "Trunk" + i, new Vector2(34f, 520f), 14f, SceneArt.Hex("#7a4a1c"), SceneArt.Hex("#3b1f08"), new Vector3(x, 40f, 0f), 2);
            SceneArt.Ball(root, "Crown" + i, new Vector2(300f, 170f), SceneArt.Hex("#6be07a"), SceneArt.Hex("#14702a"), new Vector3(x, 300f, 0f), 3);
        }

        // Spans -540 to -280, from the screen's lower edge upwards, and its order of 7 puts it
        // over the hills' lower parts.
        SceneArt.Rounded(root, "Ground", new Vector2(size.X, 260f), 0f, SceneArt.Hex("#1e6e2c"), SceneArt.Hex("#082a10"), new Vector3(0f, -410f, 0f), 7);
        // Drawn last in order, so the faint darkening tints the finished scene, ground included.
        SceneArt.Feathered(root, "Vignette", ShapeKind.Rectangle, size, Color.Black.WithAlpha(0.18f), Vector3.Zero, 8, 200f);
    }

    private static void UsaBack(SceneObject root)
    {
        var size = ScreenSize;
        SceneArt.Rounded(root, "Sky", size, 0f, SceneArt.Hex("#2a1a5e"), SceneArt.Hex("#0a0a24"), Vector3.Zero, 1);
        // The moon's lower edge is at 330 - 85 = 245, while the tallest tower ends below -420 +
        // 580 = 160, so no tower can cover it.
        SceneArt.Ball(root, "Moon", new Vector2(170f, 170f), SceneArt.Hex("#fffbe0"), SceneArt.Hex("#d6c98a"), new Vector3(620f, 330f, 0f), 2);
        SceneArt.Glow(root, new Vector2(420f, 420f), SceneArt.Hex("#fff6c0").WithAlpha(0.45f), new Vector3(620f, 330f, 0f), 2);
        // The fixed seed keeps the skyline the same. A tower draws its width, its height and then
        // one number per possible window, so changing the window rule also changes the towers that
        // follow.
        var random = new Random(2142);
        for (var i = 0; i < 22; i++)
        {
            var w = 80f + (float)(random.NextDouble() * 70f);
            var h = 200f + (float)(random.NextDouble() * 380f);
            var x = -960f + (i * 92f);
            // Half the height is added because shapes are placed by their centre. Every tower thus
            // stands on -540 + 120 = -420, whatever its height.
            var at = new Vector3(x, -540f + (h / 2f) + 120f, 0f);
            SceneArt.Rounded(root, "Tower" + i, new Vector2(w, h), 4f, SceneArt.Hex("#27285a"), SceneArt.Hex("#0e0f2a"), at, 3);
            // One row per full 40 of height, less one. A tower 200 high gets 200 / 40 - 1 = 4
            // rows, at 30, 70, 110 and 150 below its roof. The lowest row's centre stays at least
            // 50 above the base, so it never falls below the street's upper edge.
            for (var row = 0; row < (int)(h / 40f) - 1; row++)
            {
                for (var col = 0; col < 2; col++)
                {
                    // Lights a little over half the windows. The number is drawn for dark windows
                    // too, and those simply add no shape.
                    if (random.NextDouble() < 0.55)
                    {
                        // Column 0 gives a quarter of the width left of the centre and column 1 a
                        // quarter right of it, so the windows spread with the tower.
                        var wx = at.X - (w / 4f) + (col * w / 2f);
                        var wy = at.Y + (h / 2f) - 30f - (row * 40f);
                        SceneArt.Shape(root, "Window" + i + "_" + row + col, ShapeKind.Rectangle, new Vector2(14f, 18f), SceneArt.Hex("#ffd86b").WithAlpha(0.85f), new Vector3(wx, wy, 0f), 4);
                    }
                }
            }
        }

        // Covers -540 to -370 and lies in front of the towers, hiding the lowest 50 of each so
        // that no base shows.
        SceneArt.Rounded(root, "Street", new Vector2(size.X, 170f), 0f, SceneArt.Hex("#1b1b2e"), SceneArt.Hex("#07070f"), new Vector3(0f, -455f, 0f), 6);
        for (var i = 0; i < 10; i++)
        {
            SceneArt.Shape(root, "Stripe" + i, ShapeKind.Rectangle, new Vector2(90f, 10f), SceneArt.Hex("#ffd35a").WithAlpha(0.8f), new Vector3(-900f + (i * 200f), -470f, 0f), 7);
        }
    }

    /// <summary>
    /// Draws either bar; the flag picks the wood's shades and the edge that gets the gold trim, the
    /// one facing the middle of the screen.
    /// </summary>
    private static void Bar(SceneObject root, Vector2 size, bool top)
    {
        SceneArt.Rounded(root, "Wood", size - new Vector2(0f, 10f), 18f, SceneArt.Hex(top ? "#8a4f17" : "#6e3a0c"), SceneArt.Hex(top ? "#3b1d05" : "#2a1402"), Vector3.Zero, 1);
        // The wood is 5 short of the canvas at top and bottom, and the trim is 6 thick, so a
        // centre 8 from the edge (5 + 3) sets it flush with the wood. The 120 high top bar has it
        // at -52, the 130 high bottom bar at 57.
        SceneArt.Shape(root, "Trim", ShapeKind.Rectangle, new Vector2(size.X, 6f), Gold, new Vector3(0f, top ? (-size.Y / 2f) + 8f : (size.Y / 2f) - 8f, 0f), 2);
        for (var i = 0; i < 12; i++)
        {
            // The knots run from -880 to 880 in fixed steps that suit a width of 1920; they do not
            // follow the size argument.
            SceneArt.Shape(root, "Knot" + i, ShapeKind.Ellipse, new Vector2(18f, 10f), SceneArt.Hex("#2a1402").WithAlpha(0.5f), new Vector3(-880f + (i * 160f), 0f, 0f), 2);
        }
    }

    private static void Vine(SceneObject root)
    {
        // Points go down from 370 to 370 - 23 * 32 = -366 and sway up to 30 to either side. They
        // are put in a list because the stem and the leaves both read them, the leaves by index.
        var points = Enumerable.Range(0, 24).Select(i => new Vector2(MathF.Sin(i * 0.6f) * 30f, 370f - (i * 32f))).ToList();
        SceneArt.Stroke(root, "Stem", points, 14f, SceneArt.Hex("#2f7a1e"), 1);
        for (var i = 1; i < points.Count; i += 2)
        {
            // Only odd points carry leaves, so the remainder is 1 or 3 in turn: points 1, 5 and 9
            // put the leaf on the right, points 3, 7 and 11 on the left.
            var side = i % 4 == 1 ? 1f : -1f;
            var leaf = SceneArt.Ball(root, "Leaf" + i, new Vector2(70f, 34f), SceneArt.Hex("#8cf06a"), SceneArt.Hex("#1f7a14"), new Vector3(points[i].X + (side * 34f), points[i].Y, 0f), 2);
            // The tilt takes the sign of the side, so left and right leaves mirror each other.
            leaf.Object.LocalEulerAngles = new Vector3(0f, 0f, side * 30f);
        }
    }

    /// <summary>
    /// Takes hex strings: the body's light and dark shades, and one wing colour that also paints
    /// the tail and is darkened here for its shade. The bird faces left, as the beak and eye sit at
    /// negative x.
    /// </summary>
    private static void Parrot(SceneObject root, string body, string dark, string wing)
    {
        SceneArt.Ball(root, "Tail", new Vector2(40f, 110f), SceneArt.Hex(wing), SceneArt.Darker(SceneArt.Hex(wing), 0.4f), new Vector3(10f, -70f, 0f), 1);
        SceneArt.Ball(root, "Body", new Vector2(100f, 140f), SceneArt.Hex(body), SceneArt.Hex(dark), new Vector3(0f, 0f, 0f), 2);
        SceneArt.Ball(root, "Wing", new Vector2(50f, 100f), SceneArt.Hex(wing), SceneArt.Darker(SceneArt.Hex(wing), 0.4f), new Vector3(24f, -6f, 0f), 3);
        SceneArt.Ball(root, "Head", new Vector2(80f, 80f), SceneArt.Hex(body), SceneArt.Hex(dark), new Vector3(-6f, 70f, 0f), 4);
        SceneArt.Ball(root, "Cheek", new Vector2(40f, 36f), Color.White, SceneArt.Hex("#dddddd"), new Vector3(-18f, 66f, 0f), 5);
        SceneArt.Ball(root, "Eye", new Vector2(14f, 14f), SceneArt.Hex("#222222"), Color.Black, new Vector3(-18f, 76f, 0f), 6);
        SceneArt.Ball(root, "Beak", new Vector2(34f, 30f), SceneArt.Hex("#ffe07a"), SceneArt.Hex("#c07a10"), new Vector3(-44f, 62f, 0f), 6);
        // Order 0 places the perch behind the tail, although it is added last.
        SceneArt.Shape(root, "Perch", ShapeKind.RoundedRectangle, new Vector2(150f, 14f), SceneArt.Hex("#6e3a0c"), new Vector3(0f, -96f, 0f), 0);
    }

    private static void Mascot(SceneObject root)
    {
        var fur = SceneArt.Hex("#a0622a");
        var furDark = SceneArt.Hex("#5a3010");
        SceneArt.Ball(root, "Body", new Vector2(190f, 170f), fur, furDark, new Vector3(0f, -90f, 0f), 1);
        SceneArt.Ball(root, "Belly", new Vector2(120f, 110f), SceneArt.Hex("#f2c98a"), SceneArt.Hex("#c08a4a"), new Vector3(0f, -96f, 0f), 2);
        // The side multiplies x to mirror the part and also ends its name, which keeps the two
        // names distinct. The ears are centred on the head's side edge at 100, and their lower
        // order lets the head cover the inner halves.
        foreach (var side in new[] { -1f, 1f })
        {
            SceneArt.Ball(root, "Ear" + side, new Vector2(70f, 70f), fur, furDark, new Vector3(side * 100f, 90f, 0f), 2);
            SceneArt.Ball(root, "EarIn" + side, new Vector2(40f, 40f), SceneArt.Hex("#f2c98a"), SceneArt.Hex("#c08a4a"), new Vector3(side * 100f, 90f, 0f), 3);
        }

        SceneArt.Ball(root, "Head", new Vector2(200f, 180f), fur, furDark, new Vector3(0f, 70f, 0f), 4);
        SceneArt.Ball(root, "Face", new Vector2(150f, 120f), SceneArt.Hex("#f7d6a0"), SceneArt.Hex("#c9945a"), new Vector3(0f, 50f, 0f), 5);
        foreach (var side in new[] { -1f, 1f })
        {
            SceneArt.Ball(root, "Eye" + side, new Vector2(30f, 36f), Color.White, SceneArt.Hex("#dddddd"), new Vector3(side * 34f, 82f, 0f), 6);
            // Slightly nearer the middle and lower than the eye's centre, 32 and 78 against 34 and
            // 82, which turns the gaze inwards and down.
            SceneArt.Ball(root, "Pupil" + side, new Vector2(14f, 18f), SceneArt.Hex("#2a1402"), Color.Black, new Vector3(side * 32f, 78f, 0f), 7);
        }

        SceneArt.Stroke(root, "Smile", SceneArt.Arc(new Vector2(0f, 40f), new Vector2(40f, 26f), 200f, 340f), 7f, SceneArt.Hex("#5a1a08"), 7);
        SceneArt.Ball(root, "Nose", new Vector2(26f, 18f), SceneArt.Hex("#5a3010"), SceneArt.Hex("#2a1402"), new Vector3(0f, 56f, 0f), 7);
        // SceneArt.Coin is given no position, so the coin gets a child object of its own to move
        // it off the centre. Order 8 keeps it in front of the whole figure.
        SceneArt.Coin(new SceneObject("Coin", root) { LocalPosition = new Vector3(90f, -110f, 0f) }, 40f, 32f, 16f, SceneArt.Hex("#fff1a8"), DeepGold, 8);
    }

    private static void Cookie(SceneObject root)
    {
        SceneArt.Glow(root, new Vector2(220f, 160f), SceneArt.Hex("#fff1a8").WithAlpha(0.6f), Vector3.Zero, 1);
        SceneArt.Ball(root, "Shell", new Vector2(170f, 110f), SceneArt.Hex("#ffd88a"), SceneArt.Hex("#c27a1a"), Vector3.Zero, 2);
        SceneArt.Ball(root, "Fold", new Vector2(80f, 90f), SceneArt.Hex("#e9a54a"), SceneArt.Hex("#9a5a08"), new Vector3(0f, -6f, 0f), 3);
        SceneArt.Rounded(root, "Fortune", new Vector2(130f, 22f), 3f, Color.White, SceneArt.Hex("#eeeeee"), new Vector3(30f, 8f, 0f), 4).Object.LocalEulerAngles = new Vector3(0f, 0f, 12f);
        // Turned by the same 12 degrees as the paper strip under it; the two angles have to change
        // together or the line runs off the paper.
        SceneArt.Shape(root, "Ink", ShapeKind.Rectangle, new Vector2(80f, 4f), SceneArt.Hex("#c0392b"), new Vector3(32f, 8f, 0f), 5).Object.LocalEulerAngles = new Vector3(0f, 0f, 12f);
    }

    private static void Frog(SceneObject root)
    {
        SceneArt.Ball(root, "Body", new Vector2(120f, 80f), SceneArt.Hex("#8cf06a"), SceneArt.Hex("#1f7a14"), new Vector3(0f, -10f, 0f), 1);
        foreach (var side in new[] { -1f, 1f })
        {
            // The eyes are centred at 30, exactly the body's upper edge (-10 + 40), so half of
            // each stands out above the body.
            SceneArt.Ball(root, "Eye" + side, new Vector2(36f, 36f), SceneArt.Hex("#b6ff9a"), SceneArt.Hex("#2f9e1a"), new Vector3(side * 30f, 30f, 0f), 2);
            SceneArt.Ball(root, "Pupil" + side, new Vector2(14f, 18f), Color.Black, Color.Black, new Vector3(side * 30f, 30f, 0f), 3);
        }

        SceneArt.Stroke(root, "Mouth", SceneArt.Arc(new Vector2(0f, -4f), new Vector2(34f, 14f), 200f, 340f), 4f, SceneArt.Hex("#0f4a0a"), 3);
    }

    private static void Crocodile(SceneObject root)
    {
        SceneArt.Ball(root, "Body", new Vector2(240f, 70f), SceneArt.Hex("#5fbf4a"), SceneArt.Hex("#1f5a14"), new Vector3(-20f, -10f, 0f), 1);
        SceneArt.Rounded(root, "Snout", new Vector2(120f, 36f), 16f, SceneArt.Hex("#6fd05a"), SceneArt.Hex("#2a6e1a"), new Vector3(110f, 0f, 0f), 2);
        for (var i = 0; i < 5; i++)
        {
            // Five scales from x -100 to 44, just under the upper edge of the back at 25.
            SceneArt.Ball(root, "Scale" + i, new Vector2(26f, 18f), SceneArt.Hex("#3f8a2a"), SceneArt.Hex("#1f4a10"), new Vector3(-100f + (i * 36f), 22f, 0f), 3);
        }

        SceneArt.Ball(root, "Eye", new Vector2(20f, 20f), SceneArt.Hex("#ffe07a"), SceneArt.Hex("#c07a10"), new Vector3(60f, 24f, 0f), 4);
        // The highest order, with partial opacity, lays the water over the lower body, so the
        // crocodile seems to float in it while its belly still shows through.
        SceneArt.Shape(root, "Water", ShapeKind.Ellipse, new Vector2(300f, 40f), SceneArt.Hex("#3ab0d0").WithAlpha(0.6f), new Vector3(0f, -36f, 0f), 5);
    }

    private static void Butterfly(SceneObject root)
    {
        // Each pass draws one side's two wings. They start 1 and 3 from the centre line, and the
        // body, 10 wide and in front, covers the gap between the sides.
        foreach (var side in new[] { -1f, 1f })
        {
            SceneArt.Ball(root, "Upper" + side, new Vector2(50f, 44f), SceneArt.Hex("#ffb13a"), SceneArt.Hex("#d2401a"), new Vector3(side * 26f, 12f, 0f), 1);
            SceneArt.Ball(root, "Lower" + side, new Vector2(34f, 30f), SceneArt.Hex("#ff7ad0"), SceneArt.Hex("#a01a7a"), new Vector3(side * 20f, -20f, 0f), 1);
        }

        SceneArt.Rounded(root, "Body", new Vector2(10f, 60f), 5f, SceneArt.Hex("#3a2a1a"), Color.Black, Vector3.Zero, 2);
    }

    private static void Helicopter(SceneObject root)
    {
        SceneArt.Rounded(root, "Tail", new Vector2(140f, 18f), 8f, SceneArt.Hex("#e84040"), SceneArt.Hex("#8a1010"), new Vector3(-90f, 6f, 0f), 1);
        SceneArt.Ball(root, "Body", new Vector2(150f, 90f), SceneArt.Hex("#ff5a4a"), SceneArt.Hex("#9a1010"), new Vector3(20f, 0f, 0f), 2);
        SceneArt.Ball(root, "Glass", new Vector2(70f, 50f), SceneArt.Hex("#bff0ff"), SceneArt.Hex("#3a8ab0"), new Vector3(50f, 8f, 0f), 3);
        SceneArt.Shape(root, "Rotor", ShapeKind.Rectangle, new Vector2(260f, 6f), SceneArt.Hex("#222222"), new Vector3(20f, 56f, 0f), 4);
        // Spans 40 to 56, from inside the body, whose top is at 45, up to the rotor's centre, so
        // the three parts join without a gap.
        SceneArt.Shape(root, "Mast", ShapeKind.Rectangle, new Vector2(8f, 16f), SceneArt.Hex("#222222"), new Vector3(20f, 48f, 0f), 4);
        SceneArt.Shape(root, "Skid", ShapeKind.Rectangle, new Vector2(130f, 6f), SceneArt.Hex("#333333"), new Vector3(20f, -56f, 0f), 4);
        SceneArt.Feathered(root, "Beam", ShapeKind.Ellipse, new Vector2(60f, 30f), SceneArt.Hex("#fff6a0").WithAlpha(0.7f), new Vector3(96f, -20f, 0f), 5, 12f);
    }

    private static void StreetLight(SceneObject root)
    {
        SceneArt.Rounded(root, "Pole", new Vector2(18f, 460f), 8f, SceneArt.Hex("#4a4a5a"), SceneArt.Hex("#1a1a24"), new Vector3(0f, -40f, 0f), 1);
        // The arm's height of 190 is the top of the pole (-40 + 230), and it reaches right to 70,
        // where the lamp hangs just below it. Moving one of the three means moving the others.
        SceneArt.Rounded(root, "Arm", new Vector2(80f, 12f), 6f, SceneArt.Hex("#4a4a5a"), SceneArt.Hex("#1a1a24"), new Vector3(30f, 190f, 0f), 1);
        SceneArt.Glow(root, new Vector2(200f, 200f), SceneArt.Hex("#ffe9a0").WithAlpha(0.8f), new Vector3(60f, 170f, 0f), 2);
        SceneArt.Ball(root, "Lamp", new Vector2(50f, 34f), SceneArt.Hex("#fffbe0"), SceneArt.Hex("#ffc83a"), new Vector3(60f, 176f, 0f), 3);
    }

    /// <summary>
    /// Both states share one geometry and differ only in colours and in the strength of the shine,
    /// so swapping the sprites does not shift the tab.
    /// </summary>
    private static void Tab(SceneObject root, bool on)
    {
        var size = TabSize - new Vector2(8f, 8f);
        SceneArt.Rounded(root, "Rim", size, 30f, on ? SceneArt.Hex("#fff1a8") : SceneArt.Hex("#b07a2a"), on ? DeepGold : SceneArt.Hex("#4a2a08"), Vector3.Zero, 1);
        SceneArt.Rounded(root, "Face", size - new Vector2(10f, 10f), 26f, on ? SceneArt.Hex("#ffb13a") : SceneArt.Hex("#5a300c"), on ? SceneArt.Hex("#d2401a") : SceneArt.Hex("#2a1402"), Vector3.Zero, 2);
        SceneArt.Shine(root, new Vector2(size.X - 60f, 12f), new Vector3(0f, 16f, 0f), 3, on ? 0.5f : 0.2f, 0f);
    }

    private static void RoundButton(SceneObject root, bool home)
    {
        SceneArt.Ball(root, "Rim", new Vector2(104f, 104f), SceneArt.Hex("#fff1a8"), DeepGold, Vector3.Zero, 1);
        SceneArt.Ball(root, "Face", new Vector2(88f, 88f), SceneArt.Hex("#6be07a"), SceneArt.Hex("#14702a"), Vector3.Zero, 2);
        // The home button gets a house and returns here; the other button falls through to the
        // grid of cells below.
        if (home)
        {
            SceneArt.Shape(root, "House", ShapeKind.Rectangle, new Vector2(40f, 30f), Color.White, new Vector3(0f, -8f, 0f), 3);
            // The roof's feet at 6 meet the top of the walls at 7 (-8 + 15), and the line's
            // thickness closes the joint.
            SceneArt.Stroke(root, "Roof", [new Vector2(-28f, 6f), new Vector2(0f, 30f), new Vector2(28f, 6f)], 8f, Color.White, 3);
            return;
        }

        for (var i = 0; i < 4; i++)
        {
            // The remainder gives the column and the whole-number division the row, each moved by
            // -13 or 13 from the centre. For i = 2 that is column 0, row 1, at (-13, 13). Writing
            // 2f in the division would break the grid.
            SceneArt.Shape(root, "Cell" + i, ShapeKind.RoundedRectangle, new Vector2(20f, 20f), Color.White, new Vector3((i % 2 * 26f) - 13f, (i / 2 * 26f) - 13f, 0f), 3);
        }
    }

    private static void Frame(SceneObject root, Vector2 size)
    {
        SceneArt.Rounded(root, "Shadow", size - new Vector2(6f, 6f), 28f, Color.Black.WithAlpha(0.45f), Color.Black.WithAlpha(0.45f), new Vector3(0f, -6f, 0f), 1);
        SceneArt.Outline(root, "Bamboo", ShapeKind.RoundedRectangle, size - new Vector2(14f, 14f), 12f, SceneArt.Hex("#c9b23a"), Vector3.Zero, 3, 26f);
        SceneArt.Outline(root, "Gold", ShapeKind.RoundedRectangle, size - new Vector2(30f, 30f), 3f, Gold, Vector3.Zero, 4, 20f);
        for (var i = 0; i < 4; i++)
        {
            // Four knots with three equal gaps, the outer ones 60 from the ends. For a height of
            // 430 they fall at about -155, -52, 52 and 155.
            var y = (-size.Y / 2f) + 60f + (i * (size.Y - 120f) / 3f);
            // The bamboo outline is 14 narrower than the frame, so 7 in from each side centres the
            // knots on its edge.
            SceneArt.Shape(root, "KnotL" + i, ShapeKind.Rectangle, new Vector2(16f, 6f), SceneArt.Hex("#7a6a10"), new Vector3((-size.X / 2f) + 7f, y, 0f), 5);
            SceneArt.Shape(root, "KnotR" + i, ShapeKind.Rectangle, new Vector2(16f, 6f), SceneArt.Hex("#7a6a10"), new Vector3((size.X / 2f) - 7f, y, 0f), 5);
        }
    }

    private static void Leaf(SceneObject root)
    {
        SceneArt.Ball(root, "Blade", new Vector2(680f, 300f), SceneArt.Hex("#5fd05a"), SceneArt.Hex("#0f5a14"), Vector3.Zero, 1);
        SceneArt.Stroke(root, "Rib", [new Vector2(-330f, 0f), new Vector2(330f, 0f)], 8f, SceneArt.Hex("#b6ff9a").WithAlpha(0.7f), 2);
        // Nine pairs of veins start on the rib every 70 from -280 to 280 and lean 40 to the right,
        // one up and one down. Each pair is symmetrical about the rib.
        for (var i = -4; i <= 4; i++)
        {
            SceneArt.Stroke(root, "Vein" + i, [new Vector2(i * 70f, 0f), new Vector2((i * 70f) + 40f, 100f)], 4f, SceneArt.Hex("#b6ff9a").WithAlpha(0.45f), 2);
            SceneArt.Stroke(root, "VeinB" + i, [new Vector2(i * 70f, 0f), new Vector2((i * 70f) + 40f, -100f)], 4f, SceneArt.Hex("#b6ff9a").WithAlpha(0.45f), 2);
        }
    }
}
