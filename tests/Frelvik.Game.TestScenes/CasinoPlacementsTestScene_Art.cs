/*
 * Draws fourteen pictures as small trees of vector shapes and hands them to SpriteBakes in one
 * group, so that scenes can show them by sprite name. Bake is the entry point: its job list ties a
 * name and a canvas size to a drawing method, and that method adds children to the root object it
 * is given, laid out around the origin with y pointing up. The drawing methods share a few helpers
 * that create an object with a shape view and a sorting order, where a higher order covers a lower
 * one. No state is kept between pictures, so a part can be changed alone as long as it stays
 * inside its canvas and still lines up with the parts stacked on it.
 */
using System.Numerics;
using Frelvik.Game.Presentation.Art;
using Frelvik.Platform.Core;
using Frelvik.Platform.Rendering;

namespace Frelvik.Game.TestScenes;

/// <summary>
/// The placements scene's pictures, drawn in code and baked once: an isometric carpet tile, and
/// three parts for each of four casino items (a slot cabinet, a golden trophy, a lobby palm and a
/// fountain: base, body, top) and the empty spot's glowing marker.
/// </summary>
internal static class CasinoPlacementsArt
{
    public const string GROUP = "CasinoPlacementsScene";
    /// <summary>
    /// Bake uses these strings as sprite names, so a scene has to ask for the same constants to get
    /// the pictures.
    /// </summary>
    public const string TILE = "casino_scene_tile";
    public const string EMPTY = "casino_scene_empty_spot";

    /// <summary>
    /// Canvas sizes share the units of the drawing coordinates. With the origin in the middle, a
    /// part has half its size on each side: BodySize allows x from -110 to 110 and y from -130 to
    /// 130.
    /// </summary>
    public static readonly Vector2 TileSize = new(200f, 100f);
    public static readonly Vector2 BaseSize = new(260f, 150f);
    public static readonly Vector2 BodySize = new(220f, 260f);
    public static readonly Vector2 TopSize = new(200f, 140f);

    /// <summary>The four items' names, each baked as name + "_base", "_body", "_top".</summary>
    public static readonly string[] Items = ["slot_cabinet", "gold_trophy", "lobby_palm", "gold_fountain"];

    private static readonly Color Gold = Hex(0xffd34d);
    private static readonly Color DeepGold = Hex(0xa8660a);

    /// <summary>
    /// The result names a baked sprite only for an entry of Items with "base", "body" or "top":
    /// Part("gold_trophy", "top") gives "gold_trophy_top". Nothing checks the arguments.
    /// </summary>
    public static string Part(string item, string part) => item + "_" + part;

    /// <summary>
    /// Collects the whole list first and bakes it in a single call; the names mean nothing to a
    /// scene until this has run.
    /// </summary>
    public static void Bake(Engine engine)
    {
        // Nothing ties this list to Items, so a new item needs its name there and three entries
        // here. The two plinths go through lambdas because DrawPlinth also takes colours, which
        // lets two items share one shape.
        var jobs = new List<(string, Vector2, Action<SceneObject>)>
        {
            (TILE, TileSize, DrawTile),
            (EMPTY, BaseSize, DrawEmptySpot),
            (Part("slot_cabinet", "base"), BaseSize, r => DrawPlinth(r, Hex(0x8a1030), Hex(0x3a0414))),
            (Part("slot_cabinet", "body"), BodySize, DrawCabinet),
            (Part("slot_cabinet", "top"), TopSize, DrawCabinetTopper),
            (Part("gold_trophy", "base"), BaseSize, r => DrawPlinth(r, Hex(0xf4eee4), Hex(0x9a9088))),
            (Part("gold_trophy", "body"), BodySize, DrawPedestal),
            (Part("gold_trophy", "top"), TopSize, DrawTrophy),
            (Part("lobby_palm", "base"), BaseSize, DrawPot),
            (Part("lobby_palm", "body"), BodySize, DrawTrunk),
            (Part("lobby_palm", "top"), TopSize, DrawFronds),
            (Part("gold_fountain", "base"), BaseSize, DrawBasin),
            (Part("gold_fountain", "body"), BodySize, DrawFountainColumn),
            (Part("gold_fountain", "top"), TopSize, DrawJet),
        };
        SpriteBakes.Bake(engine, GROUP, "CasinoPlacementsBakes", jobs, string.Empty);
    }

    /// <summary>A filled isometric diamond <paramref name="width"/> wide and half as high.</summary>
    public static void Rhombus(SceneObject parent, string name, float width, Color top, Color bottom, Vector3 at, int order, float heightRatio = 0.5f)
    {
        // The flattening sits on an outer object and the 45 degree turn on its child, so the
        // square is turned first and squashed afterwards. Swapping the two would give a tilted
        // rectangle instead of a diamond.
        var squash = new SceneObject(name, parent) { LocalPosition = at, LocalScale = new Vector3(1f, heightRatio, 1f), SortingOrder = order };
        // A square's diagonal is its side times the root of two, so the side is worked back from
        // the wanted width: 200 gives about 141.4, which spans 200 again once turned, and a ratio
        // of 0.5 makes it 100 high.
        var side = width / MathF.Sqrt(2f);
        new SceneObject(name + "Face", squash) { LocalEulerAngles = new Vector3(0f, 0f, 45f), SortingOrder = order }
            .Add(new ShapeView { Size = new Vector2(side, side), Color = top, GradientBottom = bottom, Gradient = ShapeGradient.Radial });
    }

    /// <summary>
    /// Returns the view rather than the object so that a caller can set what has no parameter here,
    /// as the floor shadows do with Feather. A null bottom is passed on as no second gradient
    /// colour.
    /// </summary>
    private static ShapeView Shape(SceneObject parent, string name, ShapeKind kind, Vector2 size, Color color, Color? bottom, Vector3 at, int order, float radius = 0f, bool radial = false)
    {
        var obj = new SceneObject(name, parent) { LocalPosition = at, SortingOrder = order };
        return obj.Add(new ShapeView { Kind = kind, Size = size, Color = color, GradientBottom = bottom, CornerRadius = radius, Gradient = radial ? ShapeGradient.Radial : ShapeGradient.Vertical });
    }

    /// <summary>
    /// The radial gradient from light to dark is what makes a flat ellipse read as a rounded body.
    /// </summary>
    private static ShapeView Ball(SceneObject parent, string name, Vector2 size, Color light, Color dark, Vector3 at, int order) =>
        Shape(parent, name, ShapeKind.Ellipse, size, light, dark, at, order, radial: true);

    /// <summary>
    /// The soft edge is a quarter of the width whatever the height: a 150 by 64 glow gets a feather
    /// of 37.5, more than half its height, so flat glows come out softer than round ones.
    /// </summary>
    private static void Glow(SceneObject parent, Vector2 size, Color color, Vector3 at, int order) =>
        new SceneObject("Glow", parent) { LocalPosition = at, SortingOrder = order }.Add(new ShapeView { Kind = ShapeKind.Ellipse, Size = size, Color = color, Feather = size.X * 0.25f });

    /// <summary>
    /// The object stays at the parent's origin, so both end points are given in the parent's
    /// coordinates, unlike the other helpers, which place the shape with a position.
    /// </summary>
    private static void Line(SceneObject parent, string name, Vector2 from, Vector2 to, float width, Color color, int order) =>
        new SceneObject(name, parent) { SortingOrder = order }.Add(new ShapeView { Kind = ShapeKind.Line, From = from, To = to, LineWidth = width, Color = color });

    /// <summary>
    /// Only the stroke is drawn, so whatever lies beneath stays visible inside it.
    /// </summary>
    private static void Outline(SceneObject parent, string name, ShapeKind kind, Vector2 size, float width, Color color, Vector3 at, int order, float radius = 0f) =>
        new SceneObject(name, parent) { LocalPosition = at, SortingOrder = order }.Add(new ShapeView { Kind = kind, Size = size, Filled = false, LineWidth = width, Color = color, CornerRadius = radius });

    /// <summary>
    /// Each cast to byte keeps the lowest eight bits, which is what isolates a channel: for
    /// 0xffd34d, shifting by 8 leaves 0xffd3 and the cast keeps 0xd3. This relies on unchecked
    /// conversion, the language's default.
    /// </summary>
    private static Color Hex(uint rgb) => Color.FromBytes((byte)(rgb >> 16), (byte)(rgb >> 8), (byte)rgb);

    // A carpet tile: deep red with a gold lozenge inset.
    private static void DrawTile(SceneObject root)
    {
        // This diamond fills TileSize exactly, 200 by 100, so width and canvas have to change
        // together. The 188 wide face above it leaves a dark border of 6 at the side corners and 3
        // at the top and bottom.
        Rhombus(root, "Edge", 200f, Hex(0x5a0a1e), Hex(0x2a0410), Vector3.Zero, 0);
        Rhombus(root, "Face", 188f, Hex(0xa01838), Hex(0x5a0820), Vector3.Zero, 1);
        Rhombus(root, "Inset", 70f, Gold.WithAlpha(0.55f), DeepGold.WithAlpha(0.4f), Vector3.Zero, 2);
    }

    // The empty spot: a soft gold glow in a bright diamond outline with a sparkle.
    private static void DrawEmptySpot(SceneObject root)
    {
        Glow(root, new Vector2(150f, 64f), Gold.WithAlpha(0.5f), Vector3.Zero, 0);
        // Closed joins the last point to the first, so four corners are enough for the whole
        // outline.
        var ring = new SceneObject("Ring", root) { SortingOrder = 1 }.Add(new ShapeView { Kind = ShapeKind.Polyline, Closed = true, LineWidth = 6f, Color = Hex(0xfff1a8) });
        // The corners span 220 by 110, the same two to one proportion that Rhombus uses by
        // default, so the marker lies in the same plane as the carpet.
        ring.Points.AddRange([new Vector2(-110f, 0f), new Vector2(0f, 55f), new Vector2(110f, 0f), new Vector2(0f, -55f)]);
        // Two thin ellipses crossing at one centre make the four-pointed sparkle; move both
        // together. Being the same plain white, they can share a sorting order.
        Shape(root, "SparkH", ShapeKind.Ellipse, new Vector2(60f, 8f), Color.White, null, new Vector3(0f, 10f, 0f), 2);
        Shape(root, "SparkV", ShapeKind.Ellipse, new Vector2(8f, 60f), Color.White, null, new Vector3(0f, 10f, 0f), 2);
    }

    // A raised isometric plinth: a gold-rimmed top over a darker side band and a floor shadow.
    private static void DrawPlinth(SceneObject root, Color face, Color side)
    {
        Shape(root, "Shadow", ShapeKind.Ellipse, new Vector2(216f, 70f), Color.Black.WithAlpha(0.35f), null, new Vector3(0f, -30f, 0f), 0).Feather = 16f;
        // The rim's own diamond, lowered by 16: only a band along the two front edges stays
        // visible below the rim and reads as thickness. Its lowest corner is at -16 - 59 = -75,
        // exactly half of BaseSize.Y, so there is no room to lower it further.
        Rhombus(root, "Side", 236f, side, side, new Vector3(0f, -16f, 0f), 1);
        Rhombus(root, "Rim", 236f, Hex(0xfff1a8), DeepGold, new Vector3(0f, 0f, 0f), 2);
        // At 218 against the rim's 236, this leaves 9 units of gold at the side corners and 4.5 at
        // the top and bottom.
        Rhombus(root, "Top", 218f, face, Color.Lerp(face, side, 0.5f), new Vector3(0f, 0f, 0f), 3);
    }

    // A slot cabinet: violet body in gold trim, a reel window of a cherry, a bell and a gem, a lit
    // button row, a coin tray and a lever.
    private static void DrawCabinet(SceneObject root)
    {
        Shape(root, "Body", ShapeKind.RoundedRectangle, new Vector2(160f, 230f), Hex(0x7a3cd8), Hex(0x2a0b62), new Vector3(0f, 0f, 0f), 0, 18f);
        Outline(root, "Trim", ShapeKind.RoundedRectangle, new Vector2(160f, 230f), 6f, Gold, Vector3.Zero, 1, 18f);
        Shape(root, "Screen", ShapeKind.RoundedRectangle, new Vector2(132f, 74f), Hex(0x140830), Hex(0x2a1450), new Vector3(0f, 52f, 0f), 2, 8f);
        for (var i = 0; i < 3; i++)
        {
            // Reel centres fall at -42, 0 and 42, and a width of 38 leaves gaps of 4. The cherry,
            // bell and gem below are placed by hand around these centres, so a change of spacing
            // means moving them too.
            var x = -42f + (i * 42f);
            Shape(root, "Reel" + i, ShapeKind.RoundedRectangle, new Vector2(38f, 62f), Color.White, Hex(0xd8d0e8), new Vector3(x, 52f, 0f), 3, 5f);
        }

        // Cherry: two red berries on green stems.
        Line(root, "StemA", new Vector2(-48f, 50f), new Vector2(-40f, 70f), 3f, Hex(0x2a9a3a), 4);
        Line(root, "StemB", new Vector2(-34f, 46f), new Vector2(-40f, 70f), 3f, Hex(0x2a9a3a), 4);
        Ball(root, "BerryA", new Vector2(16f, 16f), Hex(0xff6a7a), Hex(0xa0081c), new Vector3(-48f, 46f, 0f), 5);
        Ball(root, "BerryB", new Vector2(16f, 16f), Hex(0xff6a7a), Hex(0xa0081c), new Vector3(-34f, 42f, 0f), 5);
        // Bell: a gold dome with its clapper.
        Ball(root, "Bell", new Vector2(28f, 30f), Hex(0xfff3b0), Hex(0xc07a10), new Vector3(0f, 56f, 0f), 4);
        // The bell's ellipse ends at y 41 and the lip covers 39 to 45, giving the rounded bottom a
        // flat edge from which the clapper hangs.
        Shape(root, "BellLip", ShapeKind.RoundedRectangle, new Vector2(34f, 6f), Gold, DeepGold, new Vector3(0f, 42f, 0f), 5, 3f);
        Ball(root, "Clapper", new Vector2(8f, 8f), Hex(0xffe48a), DeepGold, new Vector3(0f, 37f, 0f), 5);
        // Gem: a blue diamond.
        new SceneObject("Gem", root) { LocalPosition = new Vector3(42f, 52f, 0f), LocalEulerAngles = new Vector3(0f, 0f, 45f), SortingOrder = 4 }
            .Add(new ShapeView { Size = new Vector2(24f, 24f), Color = Hex(0x9ad8ff), GradientBottom = Hex(0x1450c8), Gradient = ShapeGradient.Radial });
        // Drawn above the reels and their symbols and 4 units larger than the screen each way, so
        // the frame closes over everything in the window.
        Outline(root, "ScreenRim", ShapeKind.RoundedRectangle, new Vector2(136f, 78f), 4f, Hex(0xfff1a8), new Vector3(0f, 52f, 0f), 6, 8f);
        Shape(root, "Panel", ShapeKind.RoundedRectangle, new Vector2(132f, 30f), Hex(0x3a1a7a), Hex(0x12062e), new Vector3(0f, -10f, 0f), 2, 6f);
        Color[] lights = [Hex(0xff4a5a), Hex(0x4aff8a), Hex(0xffd34d)];
        for (var i = 0; i < 3; i++)
        {
            // Centres are -36, 0 and 36. The highlight is the lamp's colour mixed half with white,
            // so one entry of lights sets the whole button; the array needs an entry for every
            // pass of the loop.
            Ball(root, "Button" + i, new Vector2(22f, 16f), Color.Lerp(lights[i], Color.White, 0.5f), lights[i], new Vector3(-36f + (i * 36f), -10f, 0f), 3);
        }

        Shape(root, "Tray", ShapeKind.RoundedRectangle, new Vector2(100f, 22f), Hex(0x140830), Hex(0x000000), new Vector3(0f, -70f, 0f), 2, 6f);
        Ball(root, "Coin", new Vector2(20f, 10f), Hex(0xfff3b0), DeepGold, new Vector3(-14f, -68f, 0f), 3);
        Line(root, "Lever", new Vector2(86f, 10f), new Vector2(98f, 70f), 6f, Hex(0xd8d0e8), 1);
        // The knob covers the lever's upper end. Its right edge is at 98 + 12 = 110, exactly half
        // of BodySize.X, so the lever cannot move further out without a wider canvas.
        Ball(root, "Knob", new Vector2(24f, 24f), Hex(0xff8a9a), Hex(0xb0102e), new Vector3(98f, 74f, 0f), 2);
        // The highest order in this picture, so the faint streak lies over the trim and the screen
        // alike, as a reflection on the cabinet would.
        Shape(root, "Gloss", ShapeKind.RoundedRectangle, new Vector2(20f, 180f), Color.White.WithAlpha(0.18f), Color.White.WithAlpha(0.02f), new Vector3(-62f, 0f, 0f), 7, 10f);
    }

    // The cabinet's topper: a lit gold dome with a ring of bulbs.
    private static void DrawCabinetTopper(SceneObject root)
    {
        Glow(root, new Vector2(110f, 64f), Gold.WithAlpha(0.45f), Vector3.Zero, 0);
        Ball(root, "Dome", new Vector2(150f, 90f), Hex(0xfff3b0), Hex(0xc07a10), new Vector3(0f, 6f, 0f), 1);
        Shape(root, "Band", ShapeKind.RoundedRectangle, new Vector2(164f, 22f), Hex(0xff4a5a), Hex(0x8a0a24), new Vector3(0f, -30f, 0f), 2, 10f);
        for (var i = 0; i < 7; i++)
        {
            // Seven bulbs 22 apart run from -66 to 66, centred on the band. A different count
            // needs a new start value to stay centred.
            Ball(root, "Bulb" + i, new Vector2(12f, 12f), Color.White, Hex(0xffd34d), new Vector3(-66f + (i * 22f), -30f, 0f), 3);
        }

        // Spans y 31 to 61 and so straddles the dome's top edge at 51, while staying under the
        // canvas limit of 70.
        Ball(root, "Star", new Vector2(30f, 30f), Color.White, Hex(0x9ad8ff), new Vector3(0f, 46f, 0f), 3);
    }

    // A marble pedestal with gold bands.
    private static void DrawPedestal(SceneObject root)
    {
        Shape(root, "Column", ShapeKind.RoundedRectangle, new Vector2(100f, 150f), Hex(0xfaf6ee), Hex(0xb0a898), new Vector3(0f, -40f, 0f), 0, 6f);
        // The cap covers y 26 to 50 and the foot -122 to -102, which hides both ends of the
        // column, running from -115 to 35.
        Shape(root, "Cap", ShapeKind.RoundedRectangle, new Vector2(130f, 24f), Hex(0xfff1a8), DeepGold, new Vector3(0f, 38f, 0f), 1, 6f);
        Shape(root, "Foot", ShapeKind.RoundedRectangle, new Vector2(124f, 20f), Hex(0xfff1a8), DeepGold, new Vector3(0f, -112f, 0f), 1, 6f);
        for (var i = 0; i < 3; i++)
        {
            // The grooves run from 20 down to -100, just short of the cap and the foot. They have
            // the higher order, so longer lines would be drawn across the gold.
            Line(root, "Flute" + i, new Vector2(-26f + (i * 26f), 20f), new Vector2(-26f + (i * 26f), -100f), 4f, Hex(0xc8c0b0), 2);
        }
    }

    // A golden trophy cup with handles and a shine.
    private static void DrawTrophy(SceneObject root)
    {
        Glow(root, new Vector2(100f, 76f), Gold.WithAlpha(0.5f), new Vector3(0f, 10f, 0f), 0);
        // Full ellipses placed behind the bowl: each reaches from 30 to 74 off the centre and the
        // bowl covers up to 55 at its widest, so only the outer loop shows as a handle.
        Outline(root, "HandleL", ShapeKind.Ellipse, new Vector2(44f, 50f), 8f, Hex(0xe0a020), new Vector3(-52f, 18f, 0f), 1);
        Outline(root, "HandleR", ShapeKind.Ellipse, new Vector2(44f, 50f), 8f, Hex(0xe0a020), new Vector3(52f, 18f, 0f), 1);
        Ball(root, "Bowl", new Vector2(110f, 96f), Hex(0xfff3b0), Hex(0xb06a08), new Vector3(0f, 16f, 0f), 2);
        Shape(root, "Rim", ShapeKind.Ellipse, new Vector2(112f, 20f), Hex(0xffe48a), DeepGold, new Vector3(0f, 56f, 0f), 3);
        // Overlaps the bowl, which ends at -32, and the base, which begins at -50, so that no gap
        // opens between the three pieces.
        Shape(root, "Stem", ShapeKind.RoundedRectangle, new Vector2(20f, 30f), Hex(0xffe48a), DeepGold, new Vector3(0f, -40f, 0f), 2, 4f);
        Shape(root, "Base", ShapeKind.RoundedRectangle, new Vector2(70f, 16f), Hex(0xfff1a8), DeepGold, new Vector3(0f, -58f, 0f), 3, 6f);
        Ball(root, "Jewel", new Vector2(22f, 22f), Hex(0xff8a9a), Hex(0xb0102e), new Vector3(0f, 14f, 0f), 4);
        Shape(root, "Shine", ShapeKind.Ellipse, new Vector2(18f, 50f), Color.White.WithAlpha(0.6f), Color.White.WithAlpha(0.05f), new Vector3(-28f, 22f, 0f), 5);
    }

    // A terracotta pot with a gold rim on a floor shadow.
    private static void DrawPot(SceneObject root)
    {
        Shape(root, "Shadow", ShapeKind.Ellipse, new Vector2(170f, 50f), Color.Black.WithAlpha(0.35f), null, new Vector3(0f, -50f, 0f), 0).Feather = 16f;
        Shape(root, "Pot", ShapeKind.RoundedRectangle, new Vector2(110f, 90f), Hex(0xe07a40), Hex(0x7a2a10), new Vector3(0f, -10f, 0f), 1, 24f);
        Shape(root, "Rim", ShapeKind.RoundedRectangle, new Vector2(130f, 20f), Hex(0xfff1a8), DeepGold, new Vector3(0f, 34f, 0f), 2, 8f);
        // Lies over the rim and is narrower, 108 against 130, so gold stays visible on both sides
        // and the pot looks open.
        Shape(root, "Soil", ShapeKind.Ellipse, new Vector2(108f, 14f), Hex(0x4a2a10), Hex(0x201004), new Vector3(0f, 42f, 0f), 3);
    }

    // The palm's trunk: ringed brown segments leaning a little.
    private static void DrawTrunk(SceneObject root)
    {
        // Segments are 28 apart but 30 high, so each overlaps the one below by 2 and no gap shows;
        // using i as the order puts the upper one in front. The sine shifts x from 0 to about 11.8
        // at i = 4 and back to 7.7 at i = 7, while the width narrows from 34 to 27.
        for (var i = 0; i < 8; i++)
        {
            var y = -110f + (i * 28f);
            var x = MathF.Sin(i * 0.35f) * 12f;
            Shape(root, "Ring" + i, ShapeKind.RoundedRectangle, new Vector2(34f - i, 30f), Hex(0xb07a40), Hex(0x5a3410), new Vector3(x, y, 0f), i, 10f);
        }
    }

    // The palm's crown: green fronds fanning out round two coconuts.
    private static void DrawFronds(SceneObject root)
    {
        float[] angles = [-70f, -35f, -5f, 25f, 60f, 95f, 130f, 165f];
        for (var i = 0; i < angles.Length; i++)
        {
            // Cos and Sin need radians, while the object's rotation below takes the same angle in
            // degrees.
            var a = angles[i] * MathF.PI / 180f;
            // Places the frond on a flat ellipse, 44 by 26, raised by 4; turning it by the same
            // angle makes it point outwards. At 60 degrees that gives about (22, 26.5).
            var at = new Vector3(MathF.Cos(a) * 44f, (MathF.Sin(a) * 26f) + 4f, 0f);
            // Alternating orders 0 and 1 weave neighbouring fronds over and under each other, and
            // both stay behind the coconuts at 3.
            new SceneObject("Frond" + i, root) { LocalPosition = at, LocalEulerAngles = new Vector3(0f, 0f, angles[i]), SortingOrder = i % 2 }
                .Add(new ShapeView { Kind = ShapeKind.Ellipse, Size = new Vector2(96f, 26f), Color = Hex(0x7aea6a), GradientBottom = Hex(0x1a7a2a), Gradient = ShapeGradient.Vertical });
        }

        Ball(root, "NutA", new Vector2(22f, 22f), Hex(0xa07040), Hex(0x3a2008), new Vector3(-10f, -6f, 0f), 3);
        Ball(root, "NutB", new Vector2(22f, 22f), Hex(0xa07040), Hex(0x3a2008), new Vector3(10f, -8f, 0f), 3);
    }

    // The fountain's basin: a marble ring round blue water.
    private static void DrawBasin(SceneObject root)
    {
        Shape(root, "Shadow", ShapeKind.Ellipse, new Vector2(220f, 80f), Color.Black.WithAlpha(0.35f), null, new Vector3(0f, -24f, 0f), 0).Feather = 14f;
        // The wall's lower edge is at -63 and the lip's at -44, so 19 units show at the front as
        // the basin's height.
        Shape(root, "Wall", ShapeKind.Ellipse, new Vector2(236f, 110f), Hex(0xd8d0c4), Hex(0x8a8278), new Vector3(0f, -8f, 0f), 1);
        Shape(root, "Lip", ShapeKind.Ellipse, new Vector2(236f, 96f), Hex(0xfaf6ee), Hex(0xc8c0b0), new Vector3(0f, 4f, 0f), 2);
        Ball(root, "Water", new Vector2(200f, 74f), Hex(0x9ae8ff), Hex(0x1a6ac8), new Vector3(0f, 6f, 0f), 3);
        // Repeats the lip's size and position to trace its edge, so the two have to change
        // together.
        Outline(root, "Gold", ShapeKind.Ellipse, new Vector2(236f, 96f), 4f, Gold, new Vector3(0f, 4f, 0f), 4);
    }

    // The fountain's column with a gold bowl on top.
    private static void DrawFountainColumn(SceneObject root)
    {
        Shape(root, "Column", ShapeKind.RoundedRectangle, new Vector2(40f, 110f), Hex(0xfaf6ee), Hex(0xa8a090), new Vector3(0f, -26f, 0f), 0, 10f);
        // Reaches from y 9 to 59 and hides the column's top at 29. The pool above it is smaller on
        // both axes, so a gold edge remains.
        Ball(root, "Bowl", new Vector2(140f, 50f), Hex(0xfff3b0), Hex(0xb06a08), new Vector3(0f, 34f, 0f), 1);
        Ball(root, "Pool", new Vector2(110f, 22f), Hex(0xbaf0ff), Hex(0x2a7ad8), new Vector3(0f, 46f, 0f), 2);
    }

    // The fountain's jet: a bright plume and falling drops.
    private static void DrawJet(SceneObject root)
    {
        new SceneObject("Plume", root) { LocalPosition = new Vector3(0f, 0f, 0f), SortingOrder = 0 }
            .Add(new ShapeView { Kind = ShapeKind.Ellipse, Size = new Vector2(40f, 120f), Color = Hex(0xdaf8ff).WithAlpha(0.9f), Feather = 10f });
        for (var i = 0; i < 6; i++)
        {
            // Even drops fall left and odd ones right, each 8 further out and 10 lower than the
            // last: the first is at (-30, 20), the sixth at (70, -30). All start clear of the
            // plume, which is 20 wide on each side.
            var side = i % 2 == 0 ? -1f : 1f;
            Ball(root, "Drop" + i, new Vector2(12f, 16f), Color.White, Hex(0x4aa8f8), new Vector3(side * (30f + (i * 8f)), 20f - (i * 10f), 0f), 1);
        }
    }
}
