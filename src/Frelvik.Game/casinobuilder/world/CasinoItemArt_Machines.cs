/*
 * Draws a slot machine as shapes stacked by sorting order under one scene object. DrawSlot works
 * from the floor glow up to the crown, and each Box hands back the order from which the next parts
 * count, so the sequence of calls decides what covers what. Face turns a position on the cabinet's
 * left face into a drawing point, and FaceQuad builds the panels, glass and reels from it.
 * SymbolsOf turns the look's style into symbol names, which DrawSymbol paints on the reels, the
 * sign and the crown. The cabinet constants tie these parts together, so changing one moves nearly
 * everything.
 */
using System.Numerics;
using Frelvik.Game.Presentation.Art;
using Frelvik.Platform.Core;
using Frelvik.Platform.Rendering;
using static Frelvik.Game.CasinoBuilder.World.CasinoIsoArt;
using Color = Frelvik.Platform.Rendering.Color;

namespace Frelvik.Game.CasinoBuilder.World;

public static partial class CasinoItemArt
{
    // Cabinet corners: x from -25 to 25, y from -22 to 22; the reels look out of the left face.
    private const float CabX = -25f, CabY = -22f, CabW = 50f, CabD = 44f;

    // A slot machine cabinet: plinth, body in the machine's colour, a glass screen of three reels
    // with their symbols and a win line, a button deck, chase lights down the front edge, a side
    // lever and a lit topper crowned with the machine's emblem.
    private static void DrawSlot(SceneObject at, CasinoItemLook look)
    {
        // The glow takes order 0 and the shadow order 1, which is why the plinth starts at 2.
        LightPool(at, 0f, 0f, 28f, look.Accent.WithAlpha(0.25f), 0);
        Shadow(at, 0f, 0f, 34f, 1, 0.5f);
        var order = Box(at, "Plinth", CabX - 2f, CabY - 2f, 0f, CabW + 4f, CabD + 4f, 12f, SceneArt.Darker(look.Main, 0.55f), 2, 0.2f);
        // Each storey starts at the height where the one below ends: plinth 0 to 12, body 12 to
        // 92, cap 92 to 97, topper 97 to 131. Changing one height means shifting all that stands
        // above it.
        order = Box(at, "Body", CabX, CabY, 12f, CabW, CabD, 80f, look.Main, order, 0.25f);
        // The lower panel's lit art.
        FaceQuad(at, "Belly", 0.12f, 0.88f, 16f, 30f, look.Accent, SceneArt.Darker(look.Accent, 0.4f), order);
        FaceQuad(at, "Bezel", 0.06f, 0.94f, 42f, 86f, look.Trim, SceneArt.Darker(look.Trim, 0.45f), order);
        FaceQuad(at, "Glass", 0.12f, 0.88f, 46f, 82f, SceneArt.Hex("#1a1030"), SceneArt.Hex("#05020c"), order + 1);
        // The list must not be empty: the reels take an index modulo its length, and the sign and
        // crown read its first and last entries.
        var symbols = SymbolsOf(look.Style);
        for (var r = 0; r < 3; r++)
        {
            // Reels start at u 0.15, 0.395 and 0.64. Each is 0.215 wide, which leaves gaps of 0.03
            // and ends the last at 0.855, inside the glass edge at 0.88.
            var u0 = 0.15f + (r * 0.245f);
            FaceQuad(at, "Reel" + r, u0, u0 + 0.215f, 48f, 80f, SceneArt.Hex("#fffaf0"), SceneArt.Hex("#cfc6b8"), order + 2);
            for (var row = 0; row < 2; row++)
            {
                // Each reel starts one symbol further on, so neighbours differ in step. With bar,
                // bell, star the reels read, bottom to top, bar and bell, bell and star, then star
                // and bar, where index 3 wraps to 0.
                var symbol = symbols[(r + row) % symbols.Length];
                // Half the reel's width (0.1075) centres the symbol, and the two rows sit at
                // heights 57 and 72.
                DrawSymbol(at, symbol, Face(u0 + 0.1075f, 57f + (row * 15f)), 9f, order + 3);
            }
        }

        // Height 64 runs between the two symbol rows. Order + 5 puts the line above cherries,
        // bells and bars, which fill order + 3 and order + 4.
        SceneArt.Stroke(at, "WinLine", [Face(0.13f, 64f), Face(0.87f, 64f)], 1.4f, SceneArt.Hex("#ff3a4a").WithAlpha(0.85f), order + 5);
        SceneArt.Shine(at, new Vector2(10f, 34f), new Vector3(Face(0.3f, 66f), 0f), order + 6, 0.25f, -25f);
        // The button deck juts out of the face below the glass.
        order = Box(at, "Deck", CabX - 8f, CabY + 4f, 34f, 8f, CabD - 8f, 6f, SceneArt.Darker(look.Main, 0.3f), order + 7, 0.4f);
        foreach (var (t, colour) in new[] { (0.2f, "#ff4a5a"), (0.45f, "#ffd34d"), (0.7f, "#4ad86a") })
        {
            // The button sits midway across the deck's 8 units of depth and on its top, 34 + 6 =
            // 40. Since y falls from left to right on this face, 1 - t lets t count from the left:
            // t = 0.2 gives y = 10.8, t = 0.7 gives -7.2.
            var p = P(CabX - 4f, (CabY + 4f) + ((CabD - 8f) * (1f - t)), 40f);
            Bulb(at, "Button" + t, p, 4.5f, SceneArt.Hex(colour), order);
        }

        // Chase lights down the front corner and along the right face's edge.
        for (var k = 0; k < 8; k++)
        {
            Bulb(at, "Chase" + k, P(CabX, CabY, 16f + (k * 10f)), 3f, k % 2 == 0 ? look.Accent : Color.White, order + 2);
        }

        // The lever on the right face.
        var pivot = P(14f, CabY, 62f);
        SceneArt.Ball(at, "LeverHub", new Vector2(8f, 8f), SceneArt.Hex("#f0f2f8"), SceneArt.Hex("#70768a"), new Vector3(pivot, 0f), order + 2);
        // The middle point brings the arm out from the face before it rises, so the lever stands
        // clear of the cabinet's side.
        SceneArt.Stroke(at, "Lever", [pivot, P(14f, CabY - 8f, 64f), P(14f, CabY - 9f, 92f)], 2.5f, SceneArt.Hex("#d8dde8"), order + 3);
        SceneArt.Ball(at, "Knob", new Vector2(9f, 9f), SceneArt.Hex("#ff8a9a"), SceneArt.Hex("#a0101e"), new Vector3(P(14f, CabY - 9f, 95f), 0f), order + 4);
        // The cap and the topper.
        order = Box(at, "Cap", CabX - 1f, CabY - 1f, 92f, CabW + 2f, CabD + 2f, 5f, look.Trim, order + 5, 0.4f);
        order = Box(at, "Topper", CabX + 3f, CabY + 5f, 97f, CabW - 6f, CabD - 10f, 34f, SceneArt.Darker(look.Main, 0.2f), order, 0.3f);
        // The y of the topper's left edge, -17 + 34 = 17; the sign is inset 2 from it and the bulb
        // row starts on it.
        var signL = CabY + 5f + (CabD - 10f);
        Quad(at, "Sign", P(CabX + 3f, signL - 2f, 127f), P(CabX + 3f, CabY + 7f, 127f), P(CabX + 3f, CabY + 7f, 101f), P(CabX + 3f, signL - 2f, 101f),
            SceneArt.Lighter(look.Accent, 0.55f), look.Accent, order);
        // Centred on the sign: y is the middle of the topper and 114 lies halfway between 101 and
        // 127.
        DrawSymbol(at, symbols[0], P(CabX + 3f, CabY + 5f + ((CabD - 10f) / 2f), 114f), 14f, order + 1);
        for (var k = 0; k <= 6; k++)
        {
            // Seven bulbs span the topper's whole edge because the 34 units are cut into six
            // steps, from y = 17 to y = -17.
            Bulb(at, "TopBulb" + k, P(CabX + 3f, signL - (k * (CabD - 10f) / 6f), 131f), 3f, k % 2 == 0 ? Color.White : look.Accent, order + 3);
        }

        SceneArt.Feathered(at, "Crown", ShapeKind.Ellipse, new Vector2(44f, 30f), look.Accent.WithAlpha(0.45f), new Vector3(P(0f, 0f, 146f), 0f), order + 3, 10f);
        DrawSymbol(at, symbols[^1], P(0f, 0f, 146f), 16f, order + 4);
    }

    // A point of the cabinet's left face: u from its left edge (0) to the front corner (1), at height z.
    private static Vector2 Face(float u, float z) => P(CabX, CabY + CabD - (CabD * u), z);

    /// <summary>
    /// Corners run top left, top right, bottom right, bottom left, the same order the sign's own
    /// Quad call uses.
    /// </summary>
    private static void FaceQuad(SceneObject at, string name, float u0, float u1, float z0, float z1, Color top, Color bottom, int order) =>
        Quad(at, name, Face(u0, z1), Face(u1, z1), Face(u1, z0), Face(u0, z0), top, bottom, order);

    /// <summary>
    /// Styles without an arm, such as "gold", get the bar, bell and star set. The first name also
    /// becomes the sign and the last the crown.
    /// </summary>
    private static string[] SymbolsOf(string style) => style switch
    {
        "cherry" => ["cherry", "bell", "cherry"],
        "frost" => ["diamond", "star", "diamond"],
        "jungle" => ["sun", "diamond", "star"],
        "clover" => ["clover", "coin", "clover"],
        _ => ["bar", "bell", "star"],
    };

    /// <summary>A reel symbol drawn small at <paramref name="p"/>: cherries, a bell, a gold bar, a diamond, a star, a sun, a clover or a coin.</summary>
    private static void DrawSymbol(SceneObject at, string symbol, Vector2 p, float s, int order)
    {
        // Offsets and sizes are fractions of s, so one drawing serves the reels (9), the sign (14)
        // and the crown (16).
        switch (symbol)
        {
            case "cherry":
                // One stroke runs from the left cherry up to the shared tip and down to the right
                // one; the cherries, one order higher, hide its ends.
                SceneArt.Stroke(at, "Stems", [p + new Vector2(-s * 0.35f, -s * 0.1f), p + new Vector2(s * 0.1f, s * 0.55f), p + new Vector2(s * 0.4f, -s * 0.15f)], s * 0.1f, SceneArt.Hex("#2f8a2f"), order);
                SceneArt.Ball(at, "CherryA", new Vector2(s * 0.55f, s * 0.55f), SceneArt.Hex("#ff7a8a"), SceneArt.Hex("#a0001e"), new Vector3(p + new Vector2(-s * 0.35f, -s * 0.3f), 0f), order + 1);
                SceneArt.Ball(at, "CherryB", new Vector2(s * 0.55f, s * 0.55f), SceneArt.Hex("#ff7a8a"), SceneArt.Hex("#a0001e"), new Vector3(p + new Vector2(s * 0.4f, -s * 0.35f), 0f), order + 1);
                break;
            case "bell":
                Poly(at, "Bell", [p + new Vector2(0f, s * 0.55f), p + new Vector2(s * 0.3f, s * 0.35f), p + new Vector2(s * 0.4f, -s * 0.3f), p + new Vector2(-s * 0.4f, -s * 0.3f), p + new Vector2(-s * 0.3f, s * 0.35f)],
                    [SceneArt.Hex("#fff3a0"), SceneArt.Hex("#ffd34d"), SceneArt.Hex("#c07a10"), SceneArt.Hex("#e8a020"), SceneArt.Hex("#ffe070")], order);
                SceneArt.Ball(at, "Clapper", new Vector2(s * 0.22f, s * 0.22f), SceneArt.Hex("#ffe9a0"), SceneArt.Hex("#a86a08"), new Vector3(p + new Vector2(0f, -s * 0.4f), 0f), order + 1);
                break;
            case "bar":
                SceneArt.Rounded(at, "Bar", new Vector2(s * 1.1f, s * 0.5f), s * 0.1f, SceneArt.Hex("#fff0a0"), SceneArt.Hex("#c07a10"), new Vector3(p, 0f), order);
                SceneArt.Rounded(at, "BarInner", new Vector2(s * 0.8f, s * 0.22f), s * 0.05f, SceneArt.Hex("#a0101e"), SceneArt.Hex("#5a0010"), new Vector3(p, 0f), order + 1);
                break;
            case "diamond":
                Poly(at, "Gem", [p + new Vector2(0f, s * 0.55f), p + new Vector2(s * 0.5f, s * 0.1f), p + new Vector2(0f, -s * 0.55f), p + new Vector2(-s * 0.5f, s * 0.1f)],
                    [SceneArt.Hex("#e8fbff"), SceneArt.Hex("#7ad8ff"), SceneArt.Hex("#1450c8"), SceneArt.Hex("#bfeaff")], order);
                break;
            case "star":
            case "sun":
                var star = new List<Vector2>();
                var colours = new List<Color>();
                var points = symbol == "star" ? 5 : 8;
                // The centre comes first and the rim follows, with one colour added per point so
                // that both lists stay the same length.
                star.Add(p);
                colours.Add(Color.White);
                // The loop includes points * 2 so that the last rim point repeats the first and
                // closes the shape: a star has 1 + 11 points, a sun 1 + 17.
                for (var k = 0; k <= points * 2; k++)
                {
                    var a = (MathF.PI / 2f) + (k * MathF.PI / points);
                    // Even steps are tips and odd steps are notches; for s = 9 the radii are 4.95
                    // and 2.25.
                    var r = (k % 2 == 0 ? 0.55f : 0.25f) * s;
                    star.Add(p + new Vector2(MathF.Cos(a) * r, MathF.Sin(a) * r));
                    colours.Add(symbol == "star" ? SceneArt.Hex("#ffc21a") : SceneArt.Hex("#ff7a1a"));
                }

                Poly(at, symbol == "star" ? "Star" : "Sun", star, colours, order);
                break;
            case "clover":
                foreach (var (dx, dy) in new[] { (-0.22f, 0.2f), (0.22f, 0.2f), (-0.22f, -0.18f), (0.22f, -0.18f) })
                {
                    SceneArt.Ball(at, "Leaf", new Vector2(s * 0.45f, s * 0.45f), SceneArt.Hex("#9cff7a"), SceneArt.Hex("#0c7a2c"), new Vector3(p + new Vector2(dx * s, dy * s), 0f), order);
                }

                break;
            default:
                // GoldCoin draws round its parent's origin, so the coin needs an object of its own
                // at p. Any unknown symbol name also ends here.
                var coin = new SceneObject("Coin", at) { LocalPosition = new Vector3(p, 0f) };
                GoldCoin(coin, s, SceneArt.Hex("#f2b632"), SceneArt.Hex("#9a6510"), order);
                break;
        }
    }
}
