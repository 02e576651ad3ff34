/*
 * Draws the traditional reel pictures: card letters, bars, an ingot, cherries, a bell, a crown and
 * a horseshoe. Each method adds layered shapes to the root it is given, with y pointing up, and
 * offsets from BaseOrder decide which layer covers which. Lighter and darker tones are derived
 * from the colour passed in, so one drawing can serve several colours. Card and Bar also take the
 * text they show. The methods keep no state and can be called in any order.
 */
using System.Numerics;
using Frelvik.Platform.Core;
using Frelvik.Platform.Rendering;

namespace Frelvik.Game.Presentation.Art;

internal static partial class SymbolMotifs
{
    /// <summary>
    /// Bar uses Gold for its rim and rules, and the chess pieces' Plinth uses both golds, so
    /// changing either also repaints the chess set.
    /// </summary>
    private static readonly Color Gold = SceneArt.Hex("#FFD54A");
    private static readonly Color DeepGold = SceneArt.Hex("#A8680A");

    /// <summary>
    /// There is no glow here; a shadow moved 6 right and 7 down takes the lowest layer, so it shows
    /// along two sides of the card.
    /// </summary>
    private static void Card(SceneObject root, Color colour, string letter)
    {
        var size = new Vector2(140f, 176f);
        SceneArt.Rounded(root, "CardShadow", size, 18f, Color.Black.WithAlpha(0.35f), Color.Black.WithAlpha(0.35f), new Vector3(6f, -7f, 0f), BaseOrder);
        SceneArt.Rounded(root, "Card", size, 18f, SceneArt.Hex("#FFFDF5"), SceneArt.Hex("#E4DAC4"), Vector3.Zero, BaseOrder + 1);
        // Inset by 5 units on each side, with the corner radius cut from 18 to 14 so that the rim
        // follows the card's rounded corners.
        SceneArt.Outline(root, "CardRim", ShapeKind.RoundedRectangle, size - new Vector2(10f, 10f), 5f, colour, Vector3.Zero, BaseOrder + 2, 14f);
        // Two characters need a smaller size to fit the card's width: "10" is drawn at 96, "A" at
        // 128.
        var large = letter.Length > 1 ? 96f : 128f;
        SceneArt.Glyph(root, "Letter", letter, large, colour, new Vector3(0f, -4f, 0f), BaseOrder + 3);
        var corner = SceneArt.Label(root, "Corner", letter, 30f, SceneArt.Darker(colour, 0.2f), new Vector3(-44f, 62f, 0f), BaseOrder + 3);
        corner.Alignment = TextAlignment.Center;
        SceneArt.Shine(root, new Vector2(70f, 18f), new Vector3(-20f, 70f, 0f), BaseOrder + 5, 0.45f, 0f);
    }

    /// <summary>
    /// The word is drawn at 58 whatever its length, so it must be short enough for the 172-unit
    /// plate. The gold rules at y = 60 and -60 stand clear of the plate, which ends at 42 and -42.
    /// </summary>
    private static void Bar(SceneObject root, Color colour, string word)
    {
        SceneArt.Glow(root, new Vector2(190f, 110f), colour.WithAlpha(0.4f), Vector3.Zero, BaseOrder);
        SceneArt.Rounded(root, "Plate", new Vector2(172f, 84f), 16f, SceneArt.Darker(colour, 0.55f), SceneArt.Darker(colour, 0.85f), Vector3.Zero, BaseOrder + 1);
        SceneArt.Outline(root, "Rim", ShapeKind.RoundedRectangle, new Vector2(172f, 84f), 6f, Gold, Vector3.Zero, BaseOrder + 2, 16f);
        SceneArt.Glyph(root, "Word", word, 58f, SceneArt.Lighter(colour, 0.25f), Vector3.Zero, BaseOrder + 3);
        SceneArt.Line(root, "Top", new Vector2(-70f, 60f), new Vector2(70f, 60f), 7f, Gold, BaseOrder + 2);
        SceneArt.Line(root, "Bottom", new Vector2(-70f, -60f), new Vector2(70f, -60f), 7f, Gold, BaseOrder + 2);
        SceneArt.Shine(root, new Vector2(90f, 12f), new Vector3(-10f, 30f, 0f), BaseOrder + 5, 0.35f, 0f);
    }

    private static void Ingot(SceneObject root, Color colour)
    {
        var light = SceneArt.Lighter(colour, 0.5f);
        var dark = SceneArt.Darker(colour, 0.45f);
        SceneArt.Glow(root, new Vector2(190f, 130f), colour.WithAlpha(0.5f), Vector3.Zero, BaseOrder);
        // Stacks two bars, the lower first: y = -34 and width 168, then y = 18 and width 128. Each
        // bar uses three orders, so the step of 3 puts the whole upper bar (+4 to +6) above the
        // lower one (+1 to +3). A third bar would reach +9 and run into the shine and sparkle.
        for (var i = 0; i < 2; i++)
        {
            var y = -34f + (i * 52f);
            var width = 168f - (i * 40f);
            SceneArt.Rounded(root, "Side", new Vector2(width, 54f), 10f, colour, dark, new Vector3(0f, y, 0f), BaseOrder + 1 + (i * 3));
            SceneArt.Rounded(root, "Top", new Vector2(width - 36f, 18f), 6f, light, colour, new Vector3(0f, y + 20f, 0f), BaseOrder + 2 + (i * 3));
            SceneArt.Outline(root, "Edge", ShapeKind.RoundedRectangle, new Vector2(width, 54f), 3f, SceneArt.Darker(colour, 0.6f), new Vector3(0f, y, 0f), BaseOrder + 3 + (i * 3), 10f);
        }

        SceneArt.Shine(root, new Vector2(60f, 10f), new Vector3(-20f, 38f, 0f), BaseOrder + 8, 0.7f, 0f);
        Sparkle(root, new Vector3(62f, 48f, 0f), 32f, BaseOrder + 9);
    }

    private static void Cherries(SceneObject root, Color colour)
    {
        var stem = SceneArt.Hex("#3E9B3E");
        // Both stems end at (14, 70), where the leaf covers the join. Their lower ends lie 19
        // units inside the cherries, which have a higher order and hide them.
        SceneArt.Stroke(root, "StemLeft", [new(-40f, -20f), new(-14f, 30f), new(14f, 70f)], 8f, stem, BaseOrder + 1);
        SceneArt.Stroke(root, "StemRight", [new(42f, -32f), new(30f, 20f), new(14f, 70f)], 8f, stem, BaseOrder + 1);
        var leaf = SceneArt.Ball(root, "Leaf", new Vector2(64f, 26f), SceneArt.Hex("#7BE07B"), SceneArt.Hex("#1F7A1F"), new Vector3(44f, 72f, 0f), BaseOrder + 2);
        // The shape is turned through the scene object that carries it, after it has been made.
        leaf.Object.LocalEulerAngles = new Vector3(0f, 0f, 22f);
        foreach (var (x, y) in new[] { (-42f, -44f), (44f, -56f) })
        {
            SceneArt.Ball(root, "Cherry", new Vector2(88f, 86f), SceneArt.Lighter(colour, 0.35f), SceneArt.Darker(colour, 0.55f), new Vector3(x, y, 0f), BaseOrder + 3);
            SceneArt.Outline(root, "CherryEdge", ShapeKind.Ellipse, new Vector2(88f, 86f), 3f, SceneArt.Darker(colour, 0.7f), new Vector3(x, y, 0f), BaseOrder + 4);
            SceneArt.Shine(root, new Vector2(26f, 16f), new Vector3(x - 16f, y + 20f, 0f), BaseOrder + 5, 0.8f);
        }
    }

    /// <summary>
    /// The skirt's order is the highest of the solid parts: it covers the dome's lower edge and the
    /// upper part of the clapper, leaving the 25 units below y = -69 in view.
    /// </summary>
    private static void Bell(SceneObject root, Color colour)
    {
        var light = SceneArt.Lighter(colour, 0.5f);
        var dark = SceneArt.Darker(colour, 0.5f);
        SceneArt.Glow(root, new Vector2(170f, 170f), colour.WithAlpha(0.4f), Vector3.Zero, BaseOrder);
        SceneArt.Ball(root, "Knob", new Vector2(30f, 30f), light, dark, new Vector3(0f, 80f, 0f), BaseOrder + 1);
        SceneArt.Ball(root, "Clapper", new Vector2(40f, 40f), SceneArt.Darker(colour, 0.3f), SceneArt.Darker(colour, 0.8f), new Vector3(0f, -74f, 0f), BaseOrder + 1);
        SceneArt.Ball(root, "Dome", new Vector2(128f, 150f), light, dark, new Vector3(0f, 10f, 0f), BaseOrder + 2);
        // A corner radius of 19 is half the height of 38, which makes the ends fully round. The
        // edge outline must keep the same figures.
        SceneArt.Rounded(root, "Skirt", new Vector2(178f, 38f), 19f, light, dark, new Vector3(0f, -50f, 0f), BaseOrder + 3);
        SceneArt.Outline(root, "SkirtEdge", ShapeKind.RoundedRectangle, new Vector2(178f, 38f), 3f, SceneArt.Darker(colour, 0.7f), new Vector3(0f, -50f, 0f), BaseOrder + 4, 19f);
        SceneArt.Shine(root, new Vector2(20f, 62f), new Vector3(-30f, 26f, 0f), BaseOrder + 5, 0.6f, 10f);
    }

    private static void Crown(SceneObject root, Color colour)
    {
        var light = SceneArt.Lighter(colour, 0.45f);
        var dark = SceneArt.Darker(colour, 0.5f);
        SceneArt.Glow(root, new Vector2(180f, 150f), colour.WithAlpha(0.45f), Vector3.Zero, BaseOrder);
        // Each spike is a 60-unit square turned on its corner, so its point is about 42 above its
        // centre. The ball at y + 48 has a radius of 12 and covers that point, while the body
        // hides the lower corner.
        foreach (var (x, y) in new[] { (-56f, 6f), (0f, 22f), (56f, 6f) })
        {
            var spike = SceneArt.Rounded(root, "Spike", new Vector2(60f, 60f), 4f, light, dark, new Vector3(x, y, 0f), BaseOrder + 1);
            spike.Object.LocalEulerAngles = new Vector3(0f, 0f, 45f);
            SceneArt.Ball(root, "Tip", new Vector2(24f, 24f), Color.White, colour, new Vector3(x, y + 48f, 0f), BaseOrder + 2);
        }

        SceneArt.Rounded(root, "Body", new Vector2(150f, 44f), 4f, light, dark, new Vector3(0f, -22f, 0f), BaseOrder + 3);
        SceneArt.Rounded(root, "Band", new Vector2(172f, 46f), 10f, light, dark, new Vector3(0f, -56f, 0f), BaseOrder + 4);
        SceneArt.Outline(root, "BandEdge", ShapeKind.RoundedRectangle, new Vector2(172f, 46f), 3f, SceneArt.Darker(colour, 0.7f), new Vector3(0f, -56f, 0f), BaseOrder + 5, 10f);
        string[] gems = ["#E8283C", "#2C7BE5", "#2EBD6B"];
        // The jewels fall at x = -52, 0 and 52, centred for exactly three entries. A fourth would
        // land at 104, past the band's end at 86, so the start and step must change with the list.
        for (var i = 0; i < gems.Length; i++)
        {
            SceneArt.Ball(root, "Jewel", new Vector2(26f, 26f), Color.White, SceneArt.Hex(gems[i]), new Vector3(-52f + (i * 52f), -56f, 0f), BaseOrder + 6);
        }

        SceneArt.Shine(root, new Vector2(70f, 10f), new Vector3(-20f, -40f, 0f), BaseOrder + 7, 0.5f, 0f);
    }

    private static void Horseshoe(SceneObject root, Color colour)
    {
        SceneArt.Glow(root, new Vector2(170f, 170f), colour.WithAlpha(0.4f), Vector3.Zero, BaseOrder);
        // Sweeps 280 degrees and leaves an 80-degree opening centred at the bottom. The points are
        // held in a list because two strokes use them: 44 wide for the edge and 34 for the metal,
        // which leaves a 5-unit rim.
        var arc = SceneArt.Arc(new Vector2(0f, 10f), new Vector2(62f, 66f), -50f, 230f).ToList();
        SceneArt.Stroke(root, "ShoeEdge", arc, 44f, SceneArt.Darker(colour, 0.65f), BaseOrder + 1);
        SceneArt.Stroke(root, "Shoe", arc, 34f, colour, BaseOrder + 2);
        SceneArt.Stroke(root, "ShoeLight", SceneArt.Arc(new Vector2(0f, 14f), new Vector2(62f, 66f), 40f, 170f, 12), 10f, SceneArt.Lighter(colour, 0.6f).WithAlpha(0.8f), BaseOrder + 3);
        foreach (var angle in new[] { -20f, 30f, 90f, 150f, 200f })
        {
            // An arc that starts and ends at the same angle gives the single point there; 90
            // degrees gives (0, 76). Centre and radii must match those of the shoe above, or the
            // nails drift off the metal.
            var at = SceneArt.Arc(new Vector2(0f, 10f), new Vector2(62f, 66f), angle, angle, 1).First();
            SceneArt.Ball(root, "Nail", new Vector2(11f, 11f), SceneArt.Lighter(colour, 0.8f), SceneArt.Darker(colour, 0.7f), new Vector3(at, 0f), BaseOrder + 4);
        }
    }
}
