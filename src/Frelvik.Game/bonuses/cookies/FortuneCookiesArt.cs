/*
 * Draws the fortune cookie pictures from ellipses, strokes and text and stores them as named
 * sprites in the engine's atlas. Ensure is the way in: it hands PickArt.Bake a name, a size and a
 * drawing callback for each picture, and the callback draws around the centre of the root it is
 * given. CookieShape and Ribbon serve both hands by mirroring, and CookieShape swaps its palette
 * for the VIP pair. FortuneCookiesTemplates refers to the sprites by name and reuses the sizes
 * here but bakes nothing itself, so Ensure has to be called separately.
 */
using System.Numerics;
using Frelvik.Game.Bonuses.Cards;
using Frelvik.Game.Presentation.Art;
using Frelvik.Platform.Core;
using Frelvik.Platform.Rendering;
using Color = Frelvik.Platform.Rendering.Color;

namespace Frelvik.Game.Bonuses.Cookies;

/// <summary>
/// The fortune cookies' sprites, drawn in code and baked once into <see cref="GROUP"/>: the plain
/// cookies (left and right hand), the VIP cookies "cookie" and "cookie-2", the five ribbons in
/// their left-hand form and their "-1" form, and the plain board's lacquer background.
/// </summary>
public static class FortuneCookiesArt
{
    public const string GROUP = "FortuneCookies";
    /// <summary>
    /// Doubles as the marker that Ensure looks up to decide whether the set has been baked.
    /// </summary>
    public const string PLAIN_LEFT = "fortune_cookie";
    public const string PLAIN_RIGHT = "fortune_cookie-2";
    public const string BACKGROUND = "fortune_cookies_background";

    /// <summary>
    /// Also the size of the cookie's image and of its tap collider in FortuneCookiesTemplates, so a
    /// change here moves the touch area too. The drawing uses the full height: the shadow's centre
    /// at -72 less half its 46 gives -95, half of 190.
    /// </summary>
    public static readonly Vector2 CookieSize = new(260f, 190f);
    /// <summary>
    /// Leaves room for the tilt: a 360 by 70 strip turned by 3 degrees needs about 363 by 89.
    /// </summary>
    public static readonly Vector2 RibbonSize = new(380f, 92f);
    /// <summary>
    /// The bake size; the board shows the sprite at 2200 by 1300, so it is enlarged by about 2.2
    /// times.
    /// </summary>
    public static readonly Vector2 BackgroundSize = new(1000f, 600f);

    /// <summary>
    /// Pairs each sprite name with the message painted into it. The text becomes part of the
    /// picture, so a changed message shows only after a new bake. Ensure derives the second name by
    /// adding "-1".
    /// </summary>
    public static IReadOnlyList<(string Name, string Text)> Ribbons { get; } =
    [
        (FortuneCookies.RIBBON_VIP, "THE BEST IS YET TO COME!"),
        (FortuneCookies.RIBBON_END, "BETTER LUCK NEXT TIME"),
        (FortuneCookies.RIBBON_LOW, "HOW FORTUNATE!"),
        (FortuneCookies.RIBBON_MID, "THIS IS YOUR LUCKY DAY!"),
        (FortuneCookies.RIBBON_HIGH, "YOU'RE ABOUT TO GET RICH!"),
    ];

    /// <summary>
    /// Bakes the whole set on the first call and returns at once on later ones, so it may be called
    /// repeatedly.
    /// </summary>
    public static void Ensure(Engine engine)
    {
        ArgumentNullException.ThrowIfNull(engine);
        // One sprite answers for the set: a picture added below is baked only on a pass that finds
        // PLAIN_LEFT missing.
        if (engine.Atlas.TryGet(PLAIN_LEFT, out _))
        {
            return;
        }

        var holder = PickArt.BakeHolder("FortuneCookiesArtBakes");
        PickArt.Bake(engine, holder, GROUP, PLAIN_LEFT, CookieSize, root => CookieShape(root, left: true, vip: false));
        PickArt.Bake(engine, holder, GROUP, PLAIN_RIGHT, CookieSize, root => CookieShape(root, left: false, vip: false));
        // The VIP names come from Cookie, which keeps the baked names and that class's constants
        // in step.
        PickArt.Bake(engine, holder, GROUP, Cookie.VIP_LEFT_SPRITE, CookieSize, root => CookieShape(root, left: true, vip: true));
        PickArt.Bake(engine, holder, GROUP, Cookie.VIP_RIGHT_SPRITE, CookieSize, root => CookieShape(root, left: false, vip: true));
        // The loop variables are new on each turn, so each callback keeps its own text whenever it
        // runs.
        foreach (var (name, text) in Ribbons)
        {
            PickArt.Bake(engine, holder, GROUP, name, RibbonSize, root => Ribbon(root, text, left: true));
            PickArt.Bake(engine, holder, GROUP, name + "-1", RibbonSize, root => Ribbon(root, text, left: false));
        }

        PickArt.Bake(engine, holder, GROUP, BACKGROUND, BackgroundSize, Lacquer);
    }

    // A folded fortune cookie: a baked shell whose two wings meet in a deep crease, open towards the cookie's hand.
    private static void CookieShape(SceneObject root, bool left, bool vip)
    {
        // Sign that mirrors x positions and angles: the main shine sits at x -60 on a left cookie
        // and 60 on a right one.
        var side = left ? -1f : 1f;
        var light = vip ? SceneArt.Hex("#fef08a") : SceneArt.Hex("#fde2a7");
        var mid = vip ? SceneArt.Hex("#facc15") : SceneArt.Hex("#f0a64a");
        var dark = vip ? SceneArt.Hex("#a16207") : SceneArt.Hex("#9a4a0c");
        SceneArt.Feathered(root, "Shadow", ShapeKind.Ellipse, new Vector2(230f, 46f), new Color(0f, 0f, 0f, 0.35f), new Vector3(0f, -72f, 0f), 0, 16f);
        SceneArt.Ball(root, "Shell", new Vector2(232f, 132f), mid, dark, new Vector3(0f, -4f, 0f), 1);
        // The two wings share size and colours, so they look the same for either hand; they span
        // -112 to 8 and -8 to 112, and the crease covers the 16 units where they overlap.
        SceneArt.Ball(root, "Wing", new Vector2(120f, 104f), light, mid, new Vector3(side * 52f, 10f, 0f), 2);
        SceneArt.Ball(root, "Wing2", new Vector2(120f, 104f), light, mid, new Vector3(side * -52f, 10f, 0f), 2);
        SceneArt.Feathered(root, "Crease", ShapeKind.Ellipse, new Vector2(34f, 110f), SceneArt.Darker(dark, 0.25f).WithAlpha(0.85f), new Vector3(0f, 4f, 0f), 3, 10f);
        // The hand shows here: the arc's centre shifts 8 units to the cookie's side, and the
        // swapped angles draw it in the opposite direction.
        SceneArt.Stroke(root, "Fold", SceneArt.Arc(new Vector2(side * 8f, -30f), new Vector2(34f, 70f), left ? 60f : 120f, left ? 120f : 60f, 10), 5f, SceneArt.Darker(dark, 0.4f), 4);
        SceneArt.Stroke(root, "Lip", SceneArt.Arc(new Vector2(0f, -4f), new Vector2(112f, 62f), 200f, 340f, 18), 4f, SceneArt.Lighter(light, 0.4f).WithAlpha(0.7f), 4);
        SceneArt.Shine(root, new Vector2(34f, 54f), new Vector3(side * 60f, 30f, 0f), 5, vip ? 0.8f : 0.55f, side * 30f);
        SceneArt.Shine(root, new Vector2(24f, 40f), new Vector3(side * -52f, 34f, 0f), 5, 0.35f, side * -30f);
        if (vip)
        {
            for (var i = 0; i < 9; i++)
            {
                // Steps of 0.7 radians put the ninth dot at 5.6, short of a full turn (about
                // 6.28), so the ring does not run over its first dot.
                var a = i * 0.7f;
                SceneArt.Shape(root, "Sprinkle", ShapeKind.Ellipse, new Vector2(9f, 9f), Color.White.WithAlpha(0.9f), new Vector3(MathF.Cos(a) * 80f, (MathF.Sin(a) * 40f) - 4f, 0f), 6);
            }

            SceneArt.Rounded(root, "Badge", new Vector2(84f, 40f), 16f, SceneArt.Hex("#1c1917"), SceneArt.Hex("#0c0a09"), new Vector3(0f, 66f, 0f), 7);
            PickArt.Text(root, "Vip", "VIP", 26f, SceneArt.Hex("#fde047"), SceneArt.Hex("#0c0a09"), new Vector3(0f, 65f, 0f), 8);
        }
    }

    // A paper fortune slip with its message; the "-1" form leans the other way for a right-hand cookie.
    private static void Ribbon(SceneObject root, string text, bool left)
    {
        // The paper, dot and text are children of the strip, so one rotation tilts them together.
        var strip = new SceneObject("Strip", root) { LocalEulerAngles = new Vector3(0f, 0f, left ? 3f : -3f) };
        SceneArt.Rounded(strip, "Edge", new Vector2(360f, 70f), 6f, SceneArt.Hex("#e7e5e4"), SceneArt.Hex("#a8a29e"), Vector3.Zero, 0);
        SceneArt.Rounded(strip, "Paper", new Vector2(350f, 60f), 4f, SceneArt.Hex("#fffbeb"), SceneArt.Hex("#fef3c7"), Vector3.Zero, 1);
        SceneArt.Shape(strip, "Dot", ShapeKind.Ellipse, new Vector2(12f, 12f), SceneArt.Hex("#dc2626"), new Vector3(left ? -160f : 160f, 0f, 0f), 2);
        var label = SceneArt.Label(strip, "Text", text, 24f, SceneArt.Hex("#b91c1c"), Vector3.Zero, 3);
        // Half the box is 150, which stops short of the dot's inner edge at 160 - 6 = 154, so the
        // message stays clear of it.
        label.Box = new Vector2(300f, 56f);
        label.AutoSize = true;
    }

    // Red lacquer with gold lattice and a pair of lanterns: the plain board.
    private static void Lacquer(SceneObject root)
    {
        SceneArt.Rounded(root, "Lacquer", BackgroundSize, 0f, SceneArt.Hex("#dc2626"), SceneArt.Hex("#450a0a"), Vector3.Zero, 0);
        // Eleven starting points along the bottom edge each send one line to the right and one to
        // the left, which makes the diamonds. Outer lines run past the board's half width of 500:
        // i = 5 ends at x 800.
        for (var i = -5; i <= 5; i++)
        {
            SceneArt.Line(root, "Lattice", new Vector2(i * 100f, -300f), new Vector2((i * 100f) + 300f, 300f), 2f, SceneArt.Hex("#fbbf24").WithAlpha(0.16f), 1);
            SceneArt.Line(root, "Lattice", new Vector2(i * 100f, -300f), new Vector2((i * 100f) - 300f, 300f), 2f, SceneArt.Hex("#fbbf24").WithAlpha(0.16f), 1);
        }

        SceneArt.Feathered(root, "Glow", ShapeKind.Ellipse, new Vector2(800f, 460f), SceneArt.Hex("#fca5a5").WithAlpha(0.25f), Vector3.Zero, 2, 160f);
        foreach (var side in new[] { -1f, 1f })
        {
            // Centre shared by the glow, ball, cap and base. The cap's top is 170 + 44 + 6 = 220,
            // exactly where the cord ends, so moving the lantern means moving the cord too.
            var lantern = new Vector3(side * 430f, 170f, 0f);
            SceneArt.Line(root, "Cord", new Vector2(side * 430f, 300f), new Vector2(side * 430f, 220f), 3f, SceneArt.Hex("#fde68a"), 3);
            SceneArt.Feathered(root, "LanternGlow", ShapeKind.Ellipse, new Vector2(160f, 160f), SceneArt.Hex("#fdba74").WithAlpha(0.5f), lantern, 3, 40f);
            SceneArt.Ball(root, "Lantern", new Vector2(90f, 80f), SceneArt.Hex("#f87171"), SceneArt.Hex("#991b1b"), lantern, 4);
            SceneArt.Rounded(root, "Cap", new Vector2(50f, 12f), 4f, SceneArt.Hex("#fde68a"), SceneArt.Hex("#b45309"), lantern + new Vector3(0f, 44f, 0f), 5);
            SceneArt.Rounded(root, "Base", new Vector2(50f, 12f), 4f, SceneArt.Hex("#fde68a"), SceneArt.Hex("#b45309"), lantern - new Vector3(0f, 44f, 0f), 5);
        }
    }
}
