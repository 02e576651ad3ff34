/*
 * Paints twelve small treat pictures out of simple shapes and bakes them into one sprite sheet per
 * engine. A request for a sprite runs from View to Sheet, which returns the remembered collection
 * or else builds a scene tree, runs each painter on a node of its own, bakes the tree into the
 * engine's atlas and remembers the result. The position in Painters ties the parts together: it is
 * the treat id, it picks the cell and it ends the sprite's name. Painters share no state; each
 * only adds children to the node it is given, layered by the order number passed with each shape.
 */
using System.Drawing;
using System.Numerics;
using Frelvik.Game.Presentation.Art;
using Frelvik.Platform.Core;
using Frelvik.Platform.Rendering;
using Color = Frelvik.Platform.Rendering.Color;

namespace Frelvik.Game.Social;

/// <summary>
/// The twelve room treats, drawn once in code and baked into the sheet <see cref="SHEET"/>: sprite
/// "treat_N" is the treat of type N (an espresso with its saucer, a lucky clover, a frothy beer, a
/// cupcake, a mojito, star party glasses, a piña colada, a chocolate cake slice, a tropical martini,
/// a ruby heart, a diamond ring and a gold watch), each over a soft glow. Loop thread only.
/// </summary>
public static partial class RoomTreatArt
{
    /// <summary>
    /// Given both to the sprite collection and to the atlas bake, so the two are filed under the
    /// same group.
    /// </summary>
    public const string GROUP = "RoomTreats";
    /// <summary>
    /// Names the collection, the painted tree and the atlas entry. Sheet looks the entry up by this
    /// same name to decide whether a bake is still present.
    /// </summary>
    public const string SHEET = "RoomTreatsSheet";

    /// <summary>One treat's frame.</summary>
    public const float Cell = 128f;

    /// <summary>
    /// Cells per row. It must agree with the sheet size: 6 columns of 128 make the width of 768,
    /// and 2 rows of 128 make the height of 256, which is exactly room for twelve treats.
    /// </summary>
    private const int Columns = 6;
    private const int SheetWidth = 768;
    private const int SheetHeight = 256;

    /// <summary>
    /// The collection baked for each engine, keyed by engine because each bake goes into that
    /// engine's own atlas. It is a plain dictionary without a lock, so the loop thread rule of the
    /// class matters here.
    /// </summary>
    private static readonly Dictionary<Engine, SpriteCollection> Built = [];

    /// <summary>
    /// The index is the treat id, so reordering entries changes which picture an id shows. The
    /// twelve entries fill the 6 by 2 grid; a thirteenth would start at y 256, below the sheet,
    /// unless the sheet's height grows with it.
    /// </summary>
    private static readonly Action<SceneObject>[] Painters =
    [
        Espresso, Leaf, Beer, Cupcake, Mojito, PartyGlasses, PinaColada, ChocolateCake, TropicalMartini, Heart, Ring, Watch,
    ];

    /// <summary>The sprite of treat <paramref name="treatId"/> ("treat_N").</summary>
    public static string SpriteName(int treatId) => "treat_" + treatId.ToString(System.Globalization.CultureInfo.InvariantCulture);

    /// <summary>The treats of <paramref name="engine"/>, baked on first use.</summary>
    public static SpriteCollection Sheet(Engine engine)
    {
        ArgumentNullException.ThrowIfNull(engine);
        // Both tests are needed: the remembered collection only describes rectangles, and they are
        // of use only while the atlas still holds the pixels. If the entry has gone from the
        // atlas, everything is painted again and the old collection is replaced.
        if (Built.TryGetValue(engine, out var built) && engine.Atlas.Contains(SHEET))
        {
            return built;
        }

        // A parentless object that holds the tree to be baked, which keeps the painted nodes apart
        // from any scene the caller is showing.
        var holder = new SceneObject("RoomTreatBakes");
        holder.Add<BakeSources>();
        var sheet = new SpriteCollection(GROUP, SHEET, SheetWidth, SheetHeight);
        var tree = new SceneObject(SHEET, holder);
        for (var id = 0; id < Painters.Length; id++)
        {
            // The cell's top left corner in sheet coordinates, with y running down. Integer
            // division gives the row: id 7 has column 1 and row 1, so its corner is (128, 128).
            var at = new PointF(id % Columns * Cell, id / Columns * Cell);
            var name = SpriteName(id);
            sheet.Add(new SpriteDefinition(name, new RectangleF(at.X, at.Y, Cell, Cell)));
            // Turns the corner into the cell's centre in scene coordinates, where the origin is
            // the middle of the sheet and y runs up. For id 7 that is x = -384 + 128 + 64 = -192
            // and y = 128 - 128 - 64 = -64; for id 0 it is (-320, 64). If this and the sprite
            // rectangle above ever disagree, sprites show the wrong part of the sheet.
            var node = new SceneObject(name, tree)
            {
                LocalPosition = new Vector3((-SheetWidth / 2f) + at.X + (Cell / 2f), (SheetHeight / 2f) - at.Y - (Cell / 2f), 0f),
            };
            Painters[id](node);
        }

        tree.SetActive(false);
        // The source rectangle is centred on the origin, to match how the nodes were placed, and
        // has the same measures as the output, so one scene unit becomes one unit of the sheet and
        // the sprite rectangles need no scaling.
        engine.Atlas.Bake(SHEET, GROUP, tree, new RectangleF(-SheetWidth / 2f, -SheetHeight / 2f, SheetWidth, SheetHeight), SheetWidth, SheetHeight);
        // Stored last, so an exception from a painter or from the bake leaves no new entry behind
        // and the next call starts over.
        Built[engine] = sheet;
        return sheet;
    }

    /// <summary>A sprite of treat <paramref name="treatId"/> at <paramref name="size"/>.</summary>
    public static SpriteView View(Engine engine, int treatId, float size) =>
        new() { Collection = Sheet(engine), Sprite = SpriteName(treatId), Size = new Vector2(size, size) };

    /// <summary>
    /// As in the other painters, the origin is the cell's centre, y runs up and the cell reaches
    /// from -64 to 64 on both axes; whatever is painted past that falls outside the sprite's
    /// rectangle. The handle has a lower order than the cup, so its inner part, from x 21 to 33, is
    /// hidden and it seems to grow out of the side. The coffee is centred at y 14, just under the
    /// cup's top edge at 16, to look like a surface seen at a slant.
    /// </summary>
    private static void Espresso(SceneObject n)
    {
        SceneArt.Glow(n, new Vector2(120f, 120f), SceneArt.Hex("#ffcf8a").WithAlpha(0.5f), Vector3.Zero, 0);
        SceneArt.Stroke(n, "Steam1", [new(-10f, 20f), new(-16f, 34f), new(-8f, 46f), new(-14f, 58f)], 5f, Color.White.WithAlpha(0.7f), 1);
        SceneArt.Stroke(n, "Steam2", [new(8f, 22f), new(2f, 36f), new(10f, 48f), new(4f, 58f)], 5f, Color.White.WithAlpha(0.55f), 1);
        SceneArt.Ball(n, "Saucer", new Vector2(104f, 26f), Color.White, SceneArt.Hex("#b8c2d0"), new Vector3(0f, -38f, 0f), 2);
        SceneArt.Outline(n, "Handle", ShapeKind.Ellipse, new Vector2(26f, 24f), 7f, SceneArt.Hex("#e8eef6"), new Vector3(34f, -6f, 0f), 3);
        SceneArt.Rounded(n, "Cup", new Vector2(66f, 52f), 20f, Color.White, SceneArt.Hex("#c9d3e0"), new Vector3(0f, -10f, 0f), 4);
        SceneArt.Ball(n, "Coffee", new Vector2(58f, 14f), SceneArt.Hex("#a8642a"), SceneArt.Hex("#3a1a06"), new Vector3(0f, 14f, 0f), 5);
        SceneArt.Rounded(n, "Band", new Vector2(66f, 8f), 3f, SceneArt.Hex("#ff5a8a"), SceneArt.Hex("#b01050"), new Vector3(0f, -12f, 0f), 5);
        SceneArt.Shine(n, new Vector2(10f, 28f), new Vector3(-20f, -8f, 0f), 6, 0.55f, 0f);
    }

    private static void Leaf(SceneObject n)
    {
        SceneArt.Glow(n, new Vector2(124f, 124f), SceneArt.Hex("#8ef04a").WithAlpha(0.5f), Vector3.Zero, 0);
        SceneArt.Stroke(n, "Stem", [new(0f, -6f), new(6f, -30f), new(18f, -52f)], 7f, SceneArt.Hex("#2e8a18"), 1);
        // The four pairs are the petals' corners, pulled in by a tenth and raised by 2, so (20,
        // -20) becomes (18, -16). Each petal is its own object turned by 45 degrees, which lets
        // the same three shapes be placed in upright coordinates.
        foreach (var (x, y) in new[] { (-20f, 16f), (20f, 16f), (-20f, -20f), (20f, -20f) })
        {
            var leaf = new SceneObject("Petal", n) { LocalPosition = new Vector3(x * 0.9f, y * 0.9f + 2f, 0f), LocalEulerAngles = new Vector3(0f, 0f, 45f) };
            SceneArt.Ball(leaf, "A", new Vector2(34f, 34f), SceneArt.Hex("#9cf56a"), SceneArt.Hex("#1f8a10"), new Vector3(-8f, 0f, 0f), 2);
            SceneArt.Ball(leaf, "B", new Vector2(34f, 34f), SceneArt.Hex("#9cf56a"), SceneArt.Hex("#1f8a10"), new Vector3(8f, 0f, 0f), 2);
            SceneArt.Rounded(leaf, "C", new Vector2(30f, 30f), 4f, SceneArt.Hex("#6ad040"), SceneArt.Hex("#1f8a10"), new Vector3(0f, -8f, 0f), 2);
        }

        // Covers the middle, where the petals meet and the stem's upper end is tucked beneath
        // them.
        SceneArt.Ball(n, "Heart", new Vector2(16f, 16f), SceneArt.Hex("#c8ff9a"), SceneArt.Hex("#3aa020"), new Vector3(0f, 0f, 0f), 3);
        SceneArt.Shine(n, new Vector2(22f, 6f), new Vector3(-22f, 26f, 0f), 4, 0.6f, 35f);
    }

    /// <summary>
    /// The glass is drawn over the handle and the beer over the glass, leaving a margin of 5 at
    /// either side. The beer's top edge is at -14 + 33 = 19, which is also the bottom of the foam
    /// row (32 - 13), so moving or resizing one calls for the same change in the other.
    /// </summary>
    private static void Beer(SceneObject n)
    {
        SceneArt.Glow(n, new Vector2(124f, 124f), SceneArt.Hex("#ffd54a").WithAlpha(0.5f), Vector3.Zero, 0);
        SceneArt.Outline(n, "Handle", ShapeKind.RoundedRectangle, new Vector2(30f, 44f), 9f, SceneArt.Hex("#d8eef8"), new Vector3(34f, -6f, 0f), 1, 12f);
        SceneArt.Rounded(n, "Glass", new Vector2(64f, 80f), 10f, SceneArt.Hex("#e8f6ff"), SceneArt.Hex("#a8c8d8"), new Vector3(-2f, -10f, 0f), 2);
        SceneArt.Rounded(n, "Beer", new Vector2(54f, 66f), 7f, SceneArt.Hex("#ffd54a"), SceneArt.Hex("#d07a0a"), new Vector3(-2f, -14f, 0f), 3);
        foreach (var (x, y, s) in new[] { (-14f, -30f, 6f), (8f, -12f, 5f), (-6f, 2f, 4f), (12f, -36f, 4f) })
        {
            SceneArt.Shape(n, "Bubble", ShapeKind.Ellipse, new Vector2(s, s), Color.White.WithAlpha(0.7f), new Vector3(x, y, 0f), 4);
        }

        // The puffs are 30 wide but only 18 apart, so neighbours overlap by 12 and read as one
        // head of foam.
        foreach (var x in new[] { -22f, -4f, 14f })
        {
            SceneArt.Ball(n, "Foam", new Vector2(30f, 26f), Color.White, SceneArt.Hex("#e8e0d0"), new Vector3(x, 32f, 0f), 5);
        }

        SceneArt.Ball(n, "FoamTop", new Vector2(26f, 22f), Color.White, SceneArt.Hex("#f0e8da"), new Vector3(-6f, 42f, 0f), 5);
        SceneArt.Shine(n, new Vector2(8f, 50f), new Vector3(-20f, -12f, 0f), 6, 0.5f, 0f);
    }

    private static void Cupcake(SceneObject n)
    {
        SceneArt.Glow(n, new Vector2(124f, 124f), SceneArt.Hex("#ff8ad0").WithAlpha(0.5f), Vector3.Zero, 0);
        SceneArt.Rounded(n, "Wrapper", new Vector2(66f, 46f), 8f, SceneArt.Hex("#5ac8ff"), SceneArt.Hex("#1a5aa8"), new Vector3(0f, -30f, 0f), 1);
        // The pleats run from y -50 to -10, within the wrapper's -53 to -7. Their upper ends
        // disappear behind the lowest frosting tier, which reaches down to -24 and has a higher
        // order.
        foreach (var x in new[] { -22f, -8f, 8f, 22f })
        {
            SceneArt.Line(n, "Pleat", new Vector2(x, -50f), new Vector2(x, -10f), 3f, SceneArt.Hex("#1a5aa8").WithAlpha(0.7f), 2);
        }

        // Three tiers shrink in width from 86 to 64 to 38 while their order rises, so each upper
        // tier overlaps the one below and the cherry sits on top of them all.
        SceneArt.Ball(n, "Frost1", new Vector2(86f, 40f), SceneArt.Hex("#ffc8ea"), SceneArt.Hex("#e04a9a"), new Vector3(0f, -4f, 0f), 3);
        SceneArt.Ball(n, "Frost2", new Vector2(64f, 34f), SceneArt.Hex("#ffd8f0"), SceneArt.Hex("#e85aa8"), new Vector3(0f, 16f, 0f), 4);
        SceneArt.Ball(n, "Frost3", new Vector2(38f, 24f), SceneArt.Hex("#ffe8f6"), SceneArt.Hex("#f06ab8"), new Vector3(0f, 32f, 0f), 5);
        SceneArt.Ball(n, "Cherry", new Vector2(22f, 22f), SceneArt.Hex("#ff6a6a"), SceneArt.Hex("#a0101a"), new Vector3(0f, 48f, 0f), 6);
        SceneArt.Stroke(n, "CherryStem", [new(2f, 56f), new(8f, 64f), new(16f, 66f)], 3f, SceneArt.Hex("#3a8a10"), 6);
        // Each sprinkle passes one colour as both its light and its dark shade, unlike the shaded
        // shapes around it. Order 7 puts them above every frosting tier.
        foreach (var (x, y, c) in new[] { (-24f, -4f, "#ffe066"), (14f, 4f, "#7ae0ff"), (-4f, 18f, "#8ef04a"), (22f, -10f, "#ffffff"), (-14f, 10f, "#ff9a4a") })
        {
            SceneArt.Rounded(n, "Sprinkle", new Vector2(8f, 3f), 1.5f, SceneArt.Hex(c), SceneArt.Hex(c), new Vector3(x, y, 0f), 7);
        }
    }

    private static void Mojito(SceneObject n)
    {
        SceneArt.Glow(n, new Vector2(124f, 124f), SceneArt.Hex("#aaff8a").WithAlpha(0.45f), Vector3.Zero, 0);
        // Drawn behind the glass, so the part below the glass's top edge at y 32 is covered and
        // the straw seems to stand in the drink.
        SceneArt.Line(n, "Straw", new Vector2(6f, 10f), new Vector2(24f, 58f), 6f, SceneArt.Hex("#ff4f9a"), 1);
        SceneArt.Rounded(n, "Glass", new Vector2(62f, 84f), 8f, SceneArt.Hex("#f0fff0").WithAlpha(0.9f), SceneArt.Hex("#a8d8b8"), new Vector3(0f, -10f, 0f), 2);
        SceneArt.Rounded(n, "Drink", new Vector2(54f, 70f), 6f, SceneArt.Hex("#d8ffb0"), SceneArt.Hex("#6ac040"), new Vector3(0f, -14f, 0f), 3);
        foreach (var (x, y) in new[] { (-12f, -28f), (10f, -8f), (-8f, 6f) })
        {
            // The turn is put on a parent object at the leaf's place, so the leaf spins about its
            // own centre and not about the cell's.
            var mint = new SceneObject("Mint", n) { LocalPosition = new Vector3(x, y, 0f), LocalEulerAngles = new Vector3(0f, 0f, 30f) };
            SceneArt.Ball(mint, "Leaf", new Vector2(20f, 11f), SceneArt.Hex("#5ad040"), SceneArt.Hex("#1a7010"), Vector3.Zero, 4);
        }

        SceneArt.Rounded(n, "Ice", new Vector2(16f, 14f), 3f, Color.White.WithAlpha(0.8f), SceneArt.Hex("#c8f0ff").WithAlpha(0.8f), new Vector3(8f, -30f, 0f), 4);
        // The slice and its rind share a centre and a size and must be moved together. At (-30,
        // 30) they straddle the glass's upper left corner, whose edges are at x -31 and y 32.
        SceneArt.Ball(n, "Lime", new Vector2(34f, 34f), SceneArt.Hex("#e0ff8a"), SceneArt.Hex("#4aa010"), new Vector3(-30f, 30f, 0f), 5);
        SceneArt.Outline(n, "LimeRind", ShapeKind.Ellipse, new Vector2(34f, 34f), 3f, SceneArt.Hex("#2a8010"), new Vector3(-30f, 30f, 0f), 6);
        SceneArt.Shine(n, new Vector2(8f, 54f), new Vector3(-20f, -10f, 0f), 7, 0.5f, 0f);
    }

    private static void PartyGlasses(SceneObject n)
    {
        SceneArt.Glow(n, new Vector2(124f, 124f), SceneArt.Hex("#ff8af0").WithAlpha(0.5f), Vector3.Zero, 0);
        SceneArt.Line(n, "Bridge", new Vector2(-10f, 6f), new Vector2(10f, 6f), 6f, SceneArt.Hex("#ffd54a"), 1);
        foreach (var x in new[] { -30f, 30f })
        {
            var star = new SceneObject("Star", n) { LocalPosition = new Vector3(x, 0f, 0f) };
            // Five arms at steps of 72 degrees fill the circle. Each arm object turns about the
            // star's centre while its shape sits 12 further out, so the shape reaches from 12
            // behind the centre to 36 in front; the overlapping inner ends are hidden by the lens.
            for (var k = 0; k < 5; k++)
            {
                var arm = new SceneObject("Arm", star) { LocalEulerAngles = new Vector3(0f, 0f, k * 72f) };
                SceneArt.Rounded(arm, "Point", new Vector2(16f, 48f), 7f, SceneArt.Hex("#ff6ad0"), SceneArt.Hex("#a0107a"), new Vector3(0f, 12f, 0f), 2);
            }

            SceneArt.Ball(star, "Lens", new Vector2(30f, 30f), SceneArt.Hex("#7ae0ff"), SceneArt.Hex("#1a3a9a"), Vector3.Zero, 3);
            SceneArt.Shine(star, new Vector2(14f, 5f), new Vector3(-4f, 6f, 0f), 4, 0.8f, 30f);
        }

        SceneArt.Ball(n, "Gem", new Vector2(12f, 12f), SceneArt.Hex("#fff1a8"), SocialArt.DeepGold, new Vector3(0f, 6f, 0f), 5);
    }

    private static void PinaColada(SceneObject n)
    {
        SceneArt.Glow(n, new Vector2(124f, 124f), SceneArt.Hex("#fff08a").WithAlpha(0.5f), Vector3.Zero, 0);
        SceneArt.Rounded(n, "Stem", new Vector2(10f, 30f), 4f, SceneArt.Hex("#f0f8ff"), SceneArt.Hex("#b8c8d8"), new Vector3(0f, -38f, 0f), 1);
        SceneArt.Ball(n, "Foot", new Vector2(50f, 12f), SceneArt.Hex("#f0f8ff"), SceneArt.Hex("#a8b8c8"), new Vector3(0f, -54f, 0f), 1);
        SceneArt.Ball(n, "Bowl", new Vector2(76f, 66f), SceneArt.Hex("#fff8d8"), SceneArt.Hex("#e0b84a"), new Vector3(0f, -6f, 0f), 2);
        SceneArt.Ball(n, "Cream", new Vector2(74f, 20f), Color.White, SceneArt.Hex("#f0e8c8"), new Vector3(0f, 22f, 0f), 3);
        SceneArt.Line(n, "UmbrellaPole", new Vector2(14f, 20f), new Vector2(30f, 60f), 3f, SceneArt.Hex("#8a5a2a"), 4);
        // Canopy and stripe hang under one tilted object near the pole's upper end, so they lean
        // together and keep their places relative to each other.
        var umbrella = new SceneObject("Umbrella", n) { LocalPosition = new Vector3(30f, 58f, 0f), LocalEulerAngles = new Vector3(0f, 0f, -20f) };
        SceneArt.Ball(umbrella, "Canopy", new Vector2(54f, 28f), SceneArt.Hex("#ff7a9a"), SceneArt.Hex("#c0104a"), Vector3.Zero, 5);
        SceneArt.Shape(umbrella, "Stripe", ShapeKind.Ellipse, new Vector2(14f, 26f), SceneArt.Hex("#ffe066"), Vector3.Zero, 6);
        SceneArt.Ball(n, "Pineapple", new Vector2(26f, 26f), SceneArt.Hex("#ffe066"), SceneArt.Hex("#d09010"), new Vector3(-34f, 18f, 0f), 6);
        SceneArt.Ball(n, "Cherry", new Vector2(16f, 16f), SceneArt.Hex("#ff6a6a"), SceneArt.Hex("#a0101a"), new Vector3(-10f, 30f, 0f), 7);
        SceneArt.Shine(n, new Vector2(10f, 30f), new Vector3(-22f, -6f, 0f), 7, 0.5f, 10f);
    }

    private static void ChocolateCake(SceneObject n)
    {
        SceneArt.Glow(n, new Vector2(124f, 124f), SceneArt.Hex("#ffb07a").WithAlpha(0.45f), Vector3.Zero, 0);
        SceneArt.Ball(n, "Plate", new Vector2(110f, 26f), Color.White, SceneArt.Hex("#c0c8d8"), new Vector3(0f, -44f, 0f), 1);
        SceneArt.Rounded(n, "Cake", new Vector2(84f, 62f), 8f, SceneArt.Hex("#8a4a22"), SceneArt.Hex("#3a1606"), new Vector3(0f, -8f, 0f), 2);
        // Has the same centre as the cake, y -8, and so splits the 62 high slice into two equal
        // layers of 27 with 8 of cream between them.
        SceneArt.Rounded(n, "Cream", new Vector2(84f, 8f), 3f, SceneArt.Hex("#fff0d8"), SceneArt.Hex("#e0c8a0"), new Vector3(0f, -8f, 0f), 3);
        SceneArt.Rounded(n, "Glaze", new Vector2(90f, 16f), 8f, SceneArt.Hex("#6a2a10"), SceneArt.Hex("#2a0a02"), new Vector3(0f, 22f, 0f), 4);
        // Each drip spans y 2 to 22 in the glaze's own colours. Its top lies inside the glaze,
        // whose lower edge is at 14, so only 12 units hang down and no seam is meant to show.
        foreach (var x in new[] { -30f, -6f, 20f })
        {
            SceneArt.Rounded(n, "Drip", new Vector2(10f, 20f), 5f, SceneArt.Hex("#6a2a10"), SceneArt.Hex("#2a0a02"), new Vector3(x, 12f, 0f), 4);
        }

        SceneArt.Ball(n, "Strawberry", new Vector2(28f, 30f), SceneArt.Hex("#ff6a6a"), SceneArt.Hex("#b0101a"), new Vector3(0f, 40f, 0f), 5);
        SceneArt.Ball(n, "Leafy", new Vector2(20f, 8f), SceneArt.Hex("#6ad040"), SceneArt.Hex("#1f7010"), new Vector3(0f, 54f, 0f), 6);
        SceneArt.Shine(n, new Vector2(30f, 5f), new Vector3(-16f, 26f, 0f), 6, 0.4f, 0f);
    }

    private static void TropicalMartini(SceneObject n)
    {
        SceneArt.Glow(n, new Vector2(124f, 124f), SceneArt.Hex("#ffa04a").WithAlpha(0.5f), Vector3.Zero, 0);
        SceneArt.Rounded(n, "Stem", new Vector2(8f, 44f), 3f, SceneArt.Hex("#f0f8ff"), SceneArt.Hex("#b8c8d8"), new Vector3(0f, -30f, 0f), 1);
        SceneArt.Ball(n, "Foot", new Vector2(50f, 12f), SceneArt.Hex("#f0f8ff"), SceneArt.Hex("#a8b8c8"), new Vector3(0f, -52f, 0f), 1);

        // The cone: rows of drink narrowing to the stem.
        for (var row = 0; row < 8; row++)
        {
            // The width falls from 92 in row 0 to 15 in row 7, and y from 34 to -11.5. Rows are 8
            // high but only 6.5 apart, so they overlap by 1.5 and leave no gaps. The colour
            // divides by 7, the last row's index, so that the blend ends exactly on the second
            // colour; a change in the number of rows must change that divisor too.
            var width = 92f - (row * 11f);
            var y = 34f - (row * 6.5f);
            var colour = Color.Lerp(SceneArt.Hex("#ffd04a"), SceneArt.Hex("#ff4f6a"), row / 7f);
            SceneArt.Rounded(n, "Cone", new Vector2(width, 8f), 4f, colour, SceneArt.Darker(colour, 0.15f), new Vector3(0f, y, 0f), 2);
        }

        // Slightly wider than the top row, 94 against 92, and centred 2 higher, so it frames the
        // drink's upper edge.
        SceneArt.Outline(n, "Rim", ShapeKind.Ellipse, new Vector2(94f, 12f), 3f, Color.White.WithAlpha(0.85f), new Vector3(0f, 36f, 0f), 3);
        SceneArt.Ball(n, "Orange", new Vector2(30f, 30f), SceneArt.Hex("#ffc04a"), SceneArt.Hex("#e06a0a"), new Vector3(40f, 40f, 0f), 4);
        SceneArt.Outline(n, "OrangeRind", ShapeKind.Ellipse, new Vector2(30f, 30f), 3f, SceneArt.Hex("#c05a00"), new Vector3(40f, 40f, 0f), 5);
        SceneArt.Ball(n, "Olive", new Vector2(14f, 14f), SceneArt.Hex("#c8ff7a"), SceneArt.Hex("#4a8a10"), new Vector3(-18f, 44f, 0f), 5);
    }

    private static void Heart(SceneObject n)
    {
        SceneArt.Glow(n, new Vector2(128f, 128f), SceneArt.Hex("#ff5a8a").WithAlpha(0.55f), Vector3.Zero, 0);
        // Starting at order 1, the heart's shapes take orders 1 to 3, which leaves the shine and
        // glint at 5 on top.
        HeartShape(n, 1f, SceneArt.Hex("#ff7a9a"), SceneArt.Hex("#b0103a"), 1);
        SceneArt.Shine(n, new Vector2(22f, 9f), new Vector3(-20f, 20f, 0f), 5, 0.7f, 35f);
        SceneArt.Shape(n, "Glint", ShapeKind.Ellipse, new Vector2(8f, 8f), Color.White.WithAlpha(0.9f), new Vector3(-26f, 10f, 0f), 5);
    }

    /// <summary>A heart of two lobes over a square turned on its point, about 100 × 90 at scale 1.</summary>
    internal static void HeartShape(SceneObject parent, float scale, Color light, Color dark, int order)
    {
        // Only x and y are scaled. The shapes use order to order + 2, so whatever a caller wants
        // over the heart needs a higher number.
        var heart = new SceneObject("Heart", parent) { LocalScale = new Vector3(scale, scale, 1f), SortingOrder = order };
        // A 58 square turned by 45 degrees has a half diagonal of about 41, so its lower corner
        // comes near y -47, slightly less with the rounding, and forms the tip. Its sides continue
        // the lobes' outline.
        var point = new SceneObject("Point", heart) { LocalPosition = new Vector3(0f, -6f, 0f), LocalEulerAngles = new Vector3(0f, 0f, 45f) };
        SceneArt.Rounded(point, "Body", new Vector2(58f, 58f), 6f, SceneArt.Lighter(dark, 0.15f), dark, Vector3.Zero, order);
        SceneArt.Ball(heart, "Left", new Vector2(52f, 52f), light, dark, new Vector3(-20f, 14f, 0f), order + 1);
        SceneArt.Ball(heart, "Right", new Vector2(52f, 52f), light, dark, new Vector3(20f, 14f, 0f), order + 1);
        // The lobes overlap between x -6 and 6, and this ellipse in a blended shade lies over that
        // seam and the square's upper part, so that the three pieces read as one body.
        SceneArt.Shape(heart, "Fill", ShapeKind.Ellipse, new Vector2(40f, 34f), Color.Lerp(light, dark, 0.35f), new Vector3(0f, 4f, 0f), order + 2);
    }

    private static void Ring(SceneObject n)
    {
        SceneArt.Glow(n, new Vector2(124f, 124f), SceneArt.Hex("#a8e8ff").WithAlpha(0.55f), Vector3.Zero, 0);
        SceneArt.Outline(n, "Band", ShapeKind.Ellipse, new Vector2(70f, 64f), 11f, SceneArt.Hex("#ffd54a"), new Vector3(0f, -20f, 0f), 1);
        SceneArt.Outline(n, "BandLight", ShapeKind.Ellipse, new Vector2(78f, 72f), 2f, SceneArt.Hex("#fff1a8"), new Vector3(0f, -20f, 0f), 2);
        // Spans y 7 to 21 and so covers the band's top at 12 as well as the stone's lowest corner
        // near 8, joining the two.
        SceneArt.Rounded(n, "Setting", new Vector2(30f, 14f), 4f, SceneArt.Hex("#ffe08a"), SocialArt.DeepGold, new Vector3(0f, 14f, 0f), 3);
        // The turn makes a square stone stand on its corner. Offsets below it follow the turned
        // axes, so the facet's (-4, 4) comes out as a shift of about 5.7 along a single axis of
        // the cell.
        var gem = new SceneObject("Diamond", n) { LocalPosition = new Vector3(0f, 32f, 0f), LocalEulerAngles = new Vector3(0f, 0f, 45f) };
        SceneArt.Rounded(gem, "Stone", new Vector2(34f, 34f), 4f, SceneArt.Hex("#e8faff"), SceneArt.Hex("#4ab0e0"), Vector3.Zero, 4);
        SceneArt.Rounded(gem, "Facet", new Vector2(16f, 16f), 2f, Color.White, SceneArt.Hex("#a8e8ff"), new Vector3(-4f, 4f, 0f), 5);
        Sparkle(n, new Vector3(30f, 50f, 0f), 22f, 6);
        Sparkle(n, new Vector3(-34f, 36f, 0f), 14f, 6);
    }

    private static void Watch(SceneObject n)
    {
        SceneArt.Glow(n, new Vector2(124f, 124f), SceneArt.Hex("#ffd54a").WithAlpha(0.5f), Vector3.Zero, 0);
        // Each strap piece reaches from 20 to 60 away from the centre; the case, with a radius of
        // 38 and a higher order, hides the inner 18, so the strap appears to run beneath it.
        SceneArt.Rounded(n, "StrapTop", new Vector2(34f, 40f), 8f, SceneArt.Hex("#6a3a1a"), SceneArt.Hex("#2a1206"), new Vector3(0f, 40f, 0f), 1);
        SceneArt.Rounded(n, "StrapBottom", new Vector2(34f, 40f), 8f, SceneArt.Hex("#6a3a1a"), SceneArt.Hex("#2a1206"), new Vector3(0f, -40f, 0f), 1);
        SceneArt.Ball(n, "Case", new Vector2(76f, 76f), SceneArt.Hex("#fff1a8"), SocialArt.DeepGold, Vector3.Zero, 2);
        SceneArt.Ball(n, "Face", new Vector2(60f, 60f), Color.White, SceneArt.Hex("#d8e0ea"), Vector3.Zero, 3);
        // Twelve marks at 30 degrees each. Every third one (k = 0, 3, 6, 9) is 9 long and the rest
        // 5; all are centred 24 out, so even the long ones end at 28.5, inside the face's radius
        // of 30.
        for (var k = 0; k < 12; k++)
        {
            var tick = new SceneObject("Tick", n) { LocalEulerAngles = new Vector3(0f, 0f, k * 30f) };
            SceneArt.Rounded(tick, "Mark", new Vector2(3f, k % 3 == 0 ? 9f : 5f), 1f, SceneArt.Hex("#3a2a4a"), SceneArt.Hex("#3a2a4a"), new Vector3(0f, 24f, 0f), 4);
        }

        // Each hand is a turned object with its shape pushed outwards, so it pivots at the dial's
        // centre. The hour hand reaches 17 and the minute hand 25, and both start 1 behind the
        // centre, where the pin covers their ends.
        var hour = new SceneObject("Hour", n) { LocalEulerAngles = new Vector3(0f, 0f, -60f) };
        SceneArt.Rounded(hour, "Hand", new Vector2(5f, 18f), 2f, SceneArt.Hex("#2a1a3a"), SceneArt.Hex("#2a1a3a"), new Vector3(0f, 8f, 0f), 5);
        var minute = new SceneObject("Minute", n) { LocalEulerAngles = new Vector3(0f, 0f, 40f) };
        SceneArt.Rounded(minute, "Hand", new Vector2(4f, 26f), 2f, SceneArt.Hex("#2a1a3a"), SceneArt.Hex("#2a1a3a"), new Vector3(0f, 12f, 0f), 5);
        SceneArt.Ball(n, "Pin", new Vector2(8f, 8f), SceneArt.Hex("#ffd54a"), SocialArt.DeepGold, Vector3.Zero, 6);
        SceneArt.Ball(n, "Crown", new Vector2(10f, 14f), SceneArt.Hex("#fff1a8"), SocialArt.DeepGold, new Vector3(40f, 0f, 0f), 2);
        SceneArt.Shine(n, new Vector2(30f, 8f), new Vector3(-12f, 16f, 0f), 7, 0.55f, 30f);
    }

    // A four-pointed glint.
    private static void Sparkle(SceneObject parent, Vector3 at, float size, int order)
    {
        // Two thin ellipses crossed at one centre, each 0.22 as wide as it is long; a size of 22
        // gives 4.84 by 22. Their rounded ends make the four points, so no rotation is needed.
        SceneArt.Shape(parent, "GlintV", ShapeKind.Ellipse, new Vector2(size * 0.22f, size), Color.White.WithAlpha(0.95f), at, order);
        SceneArt.Shape(parent, "GlintH", ShapeKind.Ellipse, new Vector2(size, size * 0.22f), Color.White.WithAlpha(0.95f), at, order);
    }
}
