/*
 * Turns a symbol name into a small tree of shapes and text under one new object, so the caller can
 * move or scale the symbol as a whole. Each symbol gets the common tile first and its own drawing
 * on top, chosen by name. Coordinates are relative to the symbol's centre with y pointing up.
 * Parts are created from back to front and set no sorting order here, so keep that sequence when
 * adding one.
 */
using System.Numerics;
using Frelvik.Platform.Core;
using Frelvik.Platform.Rendering;

namespace Frelvik.TestScenes;

/// <summary>Five classic reel symbols drawn as shape trees on a gem-cut tile, each about 220 units across.</summary>
internal static class SlotSymbolArt
{
    /// <summary>
    /// Each name here has to match a case in the build method, except the last, which is reached
    /// through the default.
    /// </summary>
    public static readonly string[] Names = ["Seven", "Cherries", "Bar", "Bell", "Crown"];

    private static readonly Color Gold = ScenePalette.Gold;
    private static readonly Color DeepGold = ScenePalette.DeepGold;

    /// <summary>
    /// Creates the parent object, draws the tile and then the matching symbol, and returns the
    /// parent rather than any single part.
    /// </summary>
    public static SceneObject Build(string name, SceneObject parent, Vector2 position)
    {
        var symbol = new SceneObject(name, parent) { LocalPosition = new Vector3(position, 0f) };
        Tile(symbol);
        switch (name)
        {
            case "Seven":
                Seven(symbol);
                break;
            case "Cherries":
                Cherries(symbol);
                break;
            case "Bar":
                Bar(symbol);
                break;
            case "Bell":
                Bell(symbol);
                break;
            // Any name without a case of its own also ends up as a crown, without an error, so a
            // new symbol needs its case as well as its name.
            default:
                Crown(symbol);
                break;
        }

        return symbol;
    }

    private static void Tile(SceneObject symbol)
    {
        Part(symbol, "Tile", Vector2.Zero, new ShapeView { Kind = ShapeKind.RoundedRectangle, Size = new Vector2(220f, 220f), CornerRadius = 30f, Color = Color.FromBytes(70, 56, 112), GradientBottom = Color.FromBytes(22, 16, 40) });
        Part(symbol, "Sheen", new Vector2(0f, 60f), new ShapeView { Kind = ShapeKind.Ellipse, Size = new Vector2(180f, 70f), Color = Color.White.WithAlpha(0.08f), Feather = 30f });
        // Slightly smaller than the 220-unit tile, with 3 units left on each side, so the gold
        // line runs just inside the tile's edge.
        Part(symbol, "Rim", Vector2.Zero, new ShapeView { Kind = ShapeKind.RoundedRectangle, Size = new Vector2(214f, 214f), CornerRadius = 28f, Filled = false, LineWidth = 5f, Color = Gold });
    }

    private static void Seven(SceneObject s)
    {
        Part(s, "Glow", new Vector2(0f, 0f), new ShapeView { Kind = ShapeKind.Ellipse, Size = new Vector2(130f, 150f), Color = ScenePalette.Ruby.WithAlpha(0.5f), Feather = 38f });
        // The same digit in dark red, moved 6 right and 8 down; it has to use the same font size
        // as the digit above it to read as its shadow.
        Part(s, "Shadow", new Vector2(6f, -8f), new TextLabel { Text = "7", Font = "bold", FontSize = 200f, Color = Color.FromBytes(60, 0, 20).WithAlpha(0.7f) });
        Part(s, "Digit", new Vector2(0f, 0f), new TextLabel { Text = "7", Font = "bold", FontSize = 200f, Color = Color.FromBytes(240, 40, 70), OutlineWidth = 6f, OutlineColor = Gold });
    }

    private static void Cherries(SceneObject s)
    {
        var stem = Color.FromBytes(60, 170, 70);
        // Both stems end at (12, 72), where they join; the parts sit at the symbol's centre, so
        // the end points are symbol coordinates.
        Part(s, "StemLeft", Vector2.Zero, new ShapeView { Kind = ShapeKind.Line, From = new Vector2(-42f, -25f), To = new Vector2(12f, 72f), LineWidth = 8f, Color = stem });
        Part(s, "StemRight", Vector2.Zero, new ShapeView { Kind = ShapeKind.Line, From = new Vector2(45f, -38f), To = new Vector2(12f, 72f), LineWidth = 8f, Color = stem });
        var leaf = Part(s, "Leaf", new Vector2(42f, 70f), new ShapeView { Kind = ShapeKind.Ellipse, Size = new Vector2(64f, 28f), Color = ScenePalette.Emerald, GradientBottom = Color.FromBytes(20, 110, 60) });
        // The rotation is set on the object that holds the shape, which is why the returned
        // component is kept.
        leaf.Object.LocalEulerAngles = new Vector3(0f, 0f, 25f);
        // These centres fit the stems: the left stem starts at (-42, -25), about 23 units from its
        // cherry's centre and so well inside the radius of 44. Moving a cherry means moving its
        // stem too.
        foreach (var (x, y) in new[] { (-45f, -48f), (42f, -60f) })
        {
            Part(s, "Cherry", new Vector2(x, y), new ShapeView { Kind = ShapeKind.Ellipse, Size = new Vector2(88f, 88f), Color = Color.FromBytes(255, 80, 100), GradientBottom = Color.FromBytes(130, 0, 30), Gradient = ShapeGradient.Radial });
            // The highlight follows its cherry at a fixed offset, 16 left and 18 up, still inside
            // the fruit.
            Part(s, "Shine", new Vector2(x - 16f, y + 18f), new ShapeView { Kind = ShapeKind.Ellipse, Size = new Vector2(24f, 16f), Color = Color.White.WithAlpha(0.8f), Feather = 4f });
        }
    }

    private static void Bar(SceneObject s)
    {
        Part(s, "Glow", Vector2.Zero, new ShapeView { Kind = ShapeKind.RoundedRectangle, Size = new Vector2(190f, 96f), CornerRadius = 20f, Color = Gold.WithAlpha(0.35f), Feather = 24f });
        Part(s, "Plate", Vector2.Zero, new ShapeView { Kind = ShapeKind.RoundedRectangle, Size = new Vector2(176f, 82f), CornerRadius = 14f, Color = Color.FromBytes(40, 34, 56), GradientBottom = Color.FromBytes(8, 6, 14) });
        // Repeats the plate's size and corner radius so that the outline follows its border;
        // change the two together.
        Part(s, "Edge", Vector2.Zero, new ShapeView { Kind = ShapeKind.RoundedRectangle, Size = new Vector2(176f, 82f), CornerRadius = 14f, Filled = false, LineWidth = 5f, Color = Gold });
        Part(s, "Word", new Vector2(0f, 0f), new TextLabel { Text = "BAR", Font = "bold", FontSize = 60f, Color = Color.FromBytes(255, 224, 120), OutlineWidth = 2f, OutlineColor = DeepGold });
        // The plate reaches 41 units up and down, so the lines at 62 and -62 leave a gap of 21 to
        // its edge, less half the line width.
        Part(s, "Top", Vector2.Zero, new ShapeView { Kind = ShapeKind.Line, From = new Vector2(-70f, 62f), To = new Vector2(70f, 62f), LineWidth = 6f, Color = Gold });
        Part(s, "Bottom", Vector2.Zero, new ShapeView { Kind = ShapeKind.Line, From = new Vector2(-70f, -62f), To = new Vector2(70f, -62f), LineWidth = 6f, Color = Gold });
    }

    /// <summary>
    /// Stacks overlapping parts so that no gaps show. The dome spans y from -63 to 87, the knob
    /// from 67 to 97 and the skirt from -68 to -32.
    /// </summary>
    private static void Bell(SceneObject s)
    {
        var light = Color.FromBytes(255, 236, 140);
        var dark = Color.FromBytes(190, 110, 10);
        Part(s, "Glow", new Vector2(0f, -5f), new ShapeView { Kind = ShapeKind.Ellipse, Size = new Vector2(150f, 150f), Color = Gold.WithAlpha(0.35f), Feather = 38f });
        Part(s, "Knob", new Vector2(0f, 82f), new ShapeView { Kind = ShapeKind.Ellipse, Size = new Vector2(30f, 30f), Color = light, GradientBottom = dark });
        // Spans y from -98 to -58 and is created before the skirt, so its top 10 units overlap the
        // skirt and the rest hangs below.
        Part(s, "Clapper", new Vector2(0f, -78f), new ShapeView { Kind = ShapeKind.Ellipse, Size = new Vector2(40f, 40f), Color = DeepGold, GradientBottom = Color.FromBytes(90, 40, 0) });
        Part(s, "Dome", new Vector2(0f, 12f), new ShapeView { Kind = ShapeKind.Ellipse, Size = new Vector2(130f, 150f), Color = light, GradientBottom = dark, Gradient = ShapeGradient.Radial });
        Part(s, "Skirt", new Vector2(0f, -50f), new ShapeView { Kind = ShapeKind.RoundedRectangle, Size = new Vector2(176f, 36f), CornerRadius = 18f, Color = light, GradientBottom = dark });
        Part(s, "Shine", new Vector2(-30f, 30f), new ShapeView { Kind = ShapeKind.Ellipse, Size = new Vector2(22f, 60f), Color = Color.White.WithAlpha(0.6f), Feather = 8f });
    }

    private static void Crown(SceneObject s)
    {
        var light = Color.FromBytes(255, 226, 110);
        Part(s, "Glow", new Vector2(0f, 0f), new ShapeView { Kind = ShapeKind.Ellipse, Size = new Vector2(150f, 130f), Color = ScenePalette.Violet.WithAlpha(0.5f), Feather = 38f });
        // The middle spike stands 14 units higher than the outer two, which gives the crown its
        // peak.
        foreach (var (x, y) in new[] { (-55f, 8f), (0f, 22f), (55f, 8f) })
        {
            var spike = Part(s, "Spike", new Vector2(x, y), new ShapeView { Size = new Vector2(62f, 62f), Color = light, GradientBottom = ScenePalette.DeepGold });
            // Turned by 45 degrees, the 62-unit square becomes a diamond reaching about 44 units
            // from its centre. The outer spikes thus peak near y = 52, where the tip circle,
            // centred at 58 with radius 11, covers the point.
            spike.Object.LocalEulerAngles = new Vector3(0f, 0f, 45f);
            Part(s, "Tip", new Vector2(x, y + 50f), new ShapeView { Kind = ShapeKind.Ellipse, Size = new Vector2(22f, 22f), Color = Color.White, GradientBottom = Gold, Gradient = ShapeGradient.Radial });
        }

        // Covers y from -42 to -2 and so hides the lower corners of the diamonds, the outer ones
        // ending near -36.
        Part(s, "Body", new Vector2(0f, -22f), new ShapeView { Size = new Vector2(150f, 40f), Color = light, GradientBottom = DeepGold });
        Part(s, "Band", new Vector2(0f, -55f), new ShapeView { Kind = ShapeKind.RoundedRectangle, Size = new Vector2(170f, 46f), CornerRadius = 10f, Color = light, GradientBottom = DeepGold });
        var gems = new[] { ScenePalette.Ruby, ScenePalette.Sapphire, ScenePalette.Emerald };
        for (var i = 0; i < 3; i++)
        {
            // Places the gems at x = -50, 0 and 50 on the band's centre line; the loop count has
            // to match the colour array.
            Part(s, "Gem", new Vector2(-50f + (i * 50f), -55f), new ShapeView { Kind = ShapeKind.Ellipse, Size = new Vector2(26f, 26f), Color = Color.White, GradientBottom = gems[i], Gradient = ShapeGradient.Radial });
        }
    }

    /// <summary>
    /// Returns the component with its own type, so callers can reach its object for a rotation or
    /// ignore the result.
    /// </summary>
    private static T Part<T>(SceneObject parent, string name, Vector2 position, T component)
        where T : Component => SceneSetup.At(parent, name, position, component);
}
