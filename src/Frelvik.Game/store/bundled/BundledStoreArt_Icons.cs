/*
 * Paints the pictures behind the bundled store's sprite names from vector shapes: offer and text
 * icons, the countdown, gift boxes, the connector, the sale tag and the purchase counter. Build
 * queues the sprite painters with a name and a size, and each one adds children to the root it is
 * handed, laid out around a centre of (0, 0) with positive Y up. The last integer handed to most
 * shape calls is the draw order, with higher values on top. OfferIcon and TextIcon pick a motif by
 * package kind and share CoinAt, GemAt and Medal, which take a run of consecutive orders each, so
 * callers must space them out. Painters keep no state between calls, so the sequence in which they
 * run does not matter.
 */
using System.Numerics;
using Frelvik.Game.Presentation.Art;
using Frelvik.Game.UI.Packages;
using Frelvik.Platform.Core;
using Frelvik.Platform.Rendering;

namespace Frelvik.Game.Store.Bundled;

public static partial class BundledStoreArt
{
    /// <summary>
    /// CoinAt passes this pair to each coin it draws, so a change here recolours the pot, the loose
    /// coins and the text icon together. The same hex values written out in Medal, the chest lock
    /// and the pot rim do not follow.
    /// </summary>
    private static readonly Color CoinRimLight = SceneArt.Hex("#fff3b0");
    private static readonly Color CoinRimDark = SceneArt.Hex("#b86a08");

    // An item's picture, richer by rank: coins from a stack to an overflowing pot, gems from one to a
    // chest, loyalty points from a star medal to a crown.
    private static void OfferIcon(SceneObject root, ePackageType kind, int rank)
    {
        // Kinds without a case of their own fall through to coins, as they do in TextIcon. Build
        // only asks for the kinds in ItemKinds, so in practice the default branch serves Coins.
        switch (kind)
        {
            case ePackageType.Gems:
                Gems(root, rank);
                break;
            case ePackageType.LoyaltyPoints:
                Stars(root, rank);
                break;
            default:
                Coins(root, rank);
                break;
        }
    }

    /// <summary>
    /// Rank 3 and above gives the pot, rank 2 gives eight loose coins of size 50, and anything
    /// lower gives four of size 56.
    /// </summary>
    private static void Coins(SceneObject root, int rank)
    {
        if (rank >= 3)
        {
            // A velvet pot heaped with coins, a few spilling in front.
            SceneArt.Ball(root, "Pot", new Vector2(150f, 118f), SceneArt.Hex("#9b4ddb"), SceneArt.Hex("#2c0a4f"), new Vector3(0f, -22f, 0f), 1);
            SceneArt.Rounded(root, "PotRim", new Vector2(156f, 26f), 13f, SceneArt.Hex("#ffe27a"), SceneArt.Hex("#b86a08"), new Vector3(0f, 30f, 0f), 2);
            // Coin centres run from the lowest row to the highest, so later coins overlap the ones
            // beneath them. The loop lowers each by 18: the first lands at (-44, 26).
            var heap = new[] { (-44f, 44f), (-14f, 54f), (16f, 56f), (44f, 46f), (-28f, 70f), (4f, 76f), (30f, 68f), (-4f, 94f) };
            for (var i = 0; i < heap.Length; i++)
            {
                // Each coin takes three orders, its own up to the shine at order + 2, hence the
                // step of 3. The eighth coin starts at 24 and ends at 26.
                CoinAt(root, "Heap" + i, new Vector3(heap[i].Item1, heap[i].Item2 - 18f, 0f), 40f, 3 + (i * 3));
            }

            // Orders 40 and 44 lie above the heap's last order, 26, which puts the spilled coins
            // in front of the pot. Adding coins to the heap eats into that gap.
            CoinAt(root, "SpillA", new Vector3(-62f, -62f, 0f), 34f, 40);
            CoinAt(root, "SpillB", new Vector3(64f, -56f, 0f), 30f, 44);
            SceneArt.Shine(root, new Vector2(40f, 18f), new Vector3(-38f, -6f, 0f), 48, 0.35f);
            return;
        }

        var spots = rank == 2
            ? new[] { (-46f, -40f), (0f, -44f), (46f, -40f), (-24f, -8f), (24f, -8f), (0f, 24f), (-58f, 10f), (58f, 12f) }
            : new[] { (-30f, -30f), (30f, -30f), (0f, -4f), (0f, 28f) };
        for (var i = 0; i < spots.Length; i++)
        {
            // The same spacing of three orders as in the heap: with eight coins the last one
            // starts at 22 and its shine is at 24.
            CoinAt(root, "Coin" + i, new Vector3(spots[i].Item1, spots[i].Item2, 0f), rank == 2 ? 50f : 56f, 1 + (i * 3));
        }
    }

    private static void CoinAt(SceneObject parent, string name, Vector3 at, float size, int order)
    {
        // The holder carries the position, so the shapes inside are centred on zero and scale with
        // size alone. Orders up to order + 2 are used here, and neighbouring coins must start at
        // least three apart.
        var coin = new SceneObject(name, parent) { LocalPosition = at, SortingOrder = order };
        SceneArt.Coin(coin, size, size * 0.78f, size * 0.5f, CoinRimLight, CoinRimDark, order);
        SceneArt.Shine(coin, new Vector2(size * 0.34f, size * 0.13f), new Vector3(-size * 0.14f, size * 0.22f, 0f), order + 2, 0.55f);
    }

    /// <summary>
    /// Rank 3 and above gives the chest, rank 2 a group of three, and anything lower a single gem
    /// at the centre.
    /// </summary>
    private static void Gems(SceneObject root, int rank)
    {
        if (rank >= 3)
        {
            // An open chest of gems.
            SceneArt.Rounded(root, "ChestBack", new Vector2(150f, 60f), 12f, SceneArt.Hex("#8a4b1c"), SceneArt.Hex("#3a1a06"), new Vector3(0f, 22f, 0f), 1);
            var gems = new[] { (-44f, 34f, 0.8f), (-12f, 44f, 1f), (22f, 40f, 0.9f), (50f, 30f, 0.7f), (0f, 60f, 0.8f) };
            for (var i = 0; i < gems.Length; i++)
            {
                // A gem takes four orders, from its glow at order to its shine at order + 3. Five
                // gems starting at 2 therefore end at 21, below the chest's front.
                GemAt(root, "Gem" + i, new Vector3(gems[i].Item1, gems[i].Item2, 0f), 44f * gems[i].Item3, 2 + (i * 4));
            }

            // Order 30 puts the front panel over the gems, hiding whatever glow hangs below its
            // top edge at y = 12. The back panel at order 1 stays behind them, which makes the
            // chest look open.
            SceneArt.Rounded(root, "Chest", new Vector2(160f, 84f), 14f, SceneArt.Hex("#b56a2a"), SceneArt.Hex("#4a220a"), new Vector3(0f, -30f, 0f), 30);
            SceneArt.Rounded(root, "Band", new Vector2(164f, 14f), 6f, SceneArt.Hex("#ffe27a"), SceneArt.Hex("#b86a08"), new Vector3(0f, -6f, 0f), 31);
            SceneArt.Rounded(root, "Lock", new Vector2(30f, 34f), 8f, SceneArt.Hex("#fff3b0"), SceneArt.Hex("#b86a08"), new Vector3(0f, -24f, 0f), 32);
            SceneArt.Shine(root, new Vector2(60f, 14f), new Vector3(-34f, -14f, 0f), 33, 0.3f, 0f);
            return;
        }

        if (rank == 2)
        {
            // The starts 1, 5 and 9 leave four orders per gem, so the larger top gem covers the
            // inner parts of both side gems.
            GemAt(root, "GemLeft", new Vector3(-50f, -18f, 0f), 60f, 1);
            GemAt(root, "GemRight", new Vector3(50f, -18f, 0f), 60f, 5);
            GemAt(root, "GemTop", new Vector3(0f, 12f, 0f), 80f, 9);
            return;
        }

        GemAt(root, "Gem", Vector3.Zero, 96f, 1);
    }

    private static void GemAt(SceneObject parent, string name, Vector3 at, float size, int order, float glow = 1.9f)
    {
        // The glow's width is size times the glow factor; the other shapes depend on size only.
        var gem = new SceneObject(name, parent) { LocalPosition = at };
        SceneArt.Glow(gem, new Vector2(size * glow, size * glow), SceneArt.Hex("#7fe8ff").WithAlpha(0.4f), Vector3.Zero, order);
        // Turning a square of side 0.72 × size by 45 degrees gives a diamond about as wide as
        // size. For size 96 the side is 69.1 and the diagonal 97.7, which is why the facet lines,
        // 96 long, run almost from corner to corner.
        var cut = SceneArt.Rounded(gem, "Cut", new Vector2(size * 0.72f, size * 0.72f), size * 0.1f, SceneArt.Hex("#d8fbff"), SceneArt.Hex("#1f86e0"), Vector3.Zero, order + 1);
        // Only the cut is turned. The facets and the shine are its siblings, not its children, and
        // keep their own upright placing.
        cut.Object.LocalEulerAngles = new Vector3(0f, 0f, 45f);
        SceneArt.Line(gem, "Facet", new Vector2(-size * 0.5f, 0f), new Vector2(size * 0.5f, 0f), 2f, Color.White.WithAlpha(0.7f), order + 2);
        SceneArt.Line(gem, "FacetB", new Vector2(0f, -size * 0.5f), new Vector2(0f, size * 0.5f), 1.5f, Color.White.WithAlpha(0.4f), order + 2);
        SceneArt.Shine(gem, new Vector2(size * 0.4f, size * 0.16f), new Vector3(-size * 0.16f, size * 0.24f, 0f), order + 3, 0.85f);
    }

    private static void Stars(SceneObject root, int rank)
    {
        if (rank >= 3)
        {
            // A crown over a star medal.
            var crown = new SceneObject("Crown", root) { LocalPosition = new Vector3(0f, 40f, 0f) };
            // An open zigzag in the crown's own coordinates. Its two ends at y = -20 are hidden by
            // the base, a bar centred on y = -22 and drawn one order higher.
            SceneArt.Stroke(crown, "Points", [new Vector2(-56f, -20f), new Vector2(-56f, 24f), new Vector2(-28f, 0f), new Vector2(0f, 34f), new Vector2(28f, 0f), new Vector2(56f, 24f), new Vector2(56f, -20f)], 14f, SceneArt.Hex("#ffd54a"), 1);
            SceneArt.Rounded(crown, "Base", new Vector2(122f, 26f), 8f, SceneArt.Hex("#ffe27a"), SceneArt.Hex("#b86a08"), new Vector3(0f, -22f, 0f), 2);
            foreach (var x in new[] { -56f, 0f, 56f })
            {
                // Each pearl sits 4 above its peak: the middle peak is at 34 and the outer two at
                // 24. The exact comparison with 0 works because x comes straight from the literals
                // in the array.
                SceneArt.Ball(crown, "Pearl", new Vector2(16f, 16f), Color.White, SceneArt.Hex("#66ffb0"), new Vector3(x, x == 0f ? 38f : 28f, 0f), 3);
            }

            // Order 10 clears the crown's 1 to 3. The medal's rim reaches up to y = 15 while the
            // crown's base goes down to y = 5, so the medal overlaps the base and the two read as
            // one piece.
            Medal(root, new Vector3(0f, -30f, 0f), 90f, 10);
            return;
        }

        if (rank == 2)
        {
            // A medal takes five orders, so this one ends at 5 and the larger one, starting at 10,
            // lies wholly over it.
            Medal(root, new Vector3(-40f, -10f, 0f), 84f, 1);
            Medal(root, new Vector3(40f, 6f, 0f), 96f, 10);
            return;
        }

        Medal(root, Vector3.Zero, 120f, 1);
    }

    // A green medal with a gold five-pointed star.
    private static void Medal(SceneObject parent, Vector3 at, float size, int order)
    {
        var medal = new SceneObject("Medal", parent) { LocalPosition = at };
        // Order runs from this glow up to the shine at order + 4; a medal that overlaps another
        // must start at least five higher.
        SceneArt.Glow(medal, new Vector2(size * 1.6f, size * 1.6f), SceneArt.Hex("#66ffb0").WithAlpha(0.35f), Vector3.Zero, order);
        SceneArt.Ball(medal, "Rim", new Vector2(size, size), SceneArt.Hex("#fff3b0"), SceneArt.Hex("#b86a08"), Vector3.Zero, order + 1);
        SceneArt.Ball(medal, "Face", new Vector2(size * 0.82f, size * 0.82f), SceneArt.Hex("#3fe59a"), SceneArt.Hex("#0b5e3e"), Vector3.Zero, order + 2);
        // The star's tips lie at 0.3 × size from the centre and the face's edge at 0.41 × size,
        // which leaves a green margin even with the stroke's thickness added.
        StarShape(medal, "Star", size * 0.3f, SceneArt.Hex("#ffd54a"), order + 3);
        SceneArt.Shine(medal, new Vector2(size * 0.36f, size * 0.14f), new Vector3(-size * 0.16f, size * 0.24f, 0f), order + 4, 0.6f);
    }

    /// <summary>
    /// Traces a five-pointed star as a closed line, then fills its middle with a disc. Both use the
    /// same order and colour, so they merge into one shape.
    /// </summary>
    internal static void StarShape(SceneObject parent, string name, float radius, Color color, int order)
    {
        var points = new List<Vector2>();
        // Ten points make the star, and the eleventh, at 450 degrees, returns to the first tip to
        // close the line. Stopping at i < 10 would leave one edge open.
        for (var i = 0; i <= 10; i++)
        {
            // Even steps are tips at the full radius, odd ones notches at 0.45 of it. With radius
            // 36, step 0 is a tip straight up at 36 and step 1 a notch at 126 degrees and 16.2.
            var angle = float.DegreesToRadians(90f + (i * 36f));
            var r = i % 2 == 0 ? radius : radius * 0.45f;
            points.Add(new Vector2(MathF.Cos(angle) * r, MathF.Sin(angle) * r));
        }

        SceneArt.Stroke(parent, name, points, radius * 0.3f, color, order);
        // The stroke only follows the outline. This disc's radius, 0.45 × radius, equals that of
        // the notches, so it fills the centre without blunting the points.
        SceneArt.Feathered(parent, name + "Core", ShapeKind.Ellipse, new Vector2(radius * 0.9f, radius * 0.9f), color, Vector3.Zero, order, 2f);
    }

    private static void TextIcon(SceneObject root, ePackageType kind)
    {
        switch (kind)
        {
            case ePackageType.Gems:
                // The smaller glow factor makes the glow 45 wide instead of 95, which keeps it
                // within the 48-unit sprite.
                GemAt(root, "Gem", Vector3.Zero, 50f, 1, glow: 0.9f);
                break;
            case ePackageType.LoyaltyPoints:
                Medal(root, Vector3.Zero, 40f, 1);
                break;
            default:
                CoinAt(root, "Coin", Vector3.Zero, 40f, 1);
                break;
        }
    }

    // The countdown's face: a dark dial in a gold bezel with twelve ticks.
    private static void TimerFace(SceneObject root)
    {
        var size = TimerFaceSize;
        SceneArt.Shape(root, "Shadow", ShapeKind.Ellipse, size - new Vector2(8f, 8f), Color.Black.WithAlpha(0.5f), new Vector3(0f, -5f, 0f), 1);
        SceneArt.Ball(root, "Bezel", size - new Vector2(10f, 10f), SceneArt.Hex("#fff3b0"), SceneArt.Hex("#a8620c"), Vector3.Zero, 2);
        SceneArt.Ball(root, "Dial", size - new Vector2(34f, 34f), SceneArt.Hex("#3b1266"), SceneArt.Hex("#0e0320"), Vector3.Zero, 3);
        for (var i = 0; i < 12; i++)
        {
            // Ticks are 30 degrees apart, and each third one, at the quarter positions, is longer
            // and thicker.
            var angle = i * MathF.Tau / 12f;
            var dir = new Vector2(MathF.Cos(angle), MathF.Sin(angle));
            // With a face of 170 this is 61, which is 7 inside the dial's edge at 68. Long ticks
            // start at 49 and short ones at 55.
            var reach = (size.X / 2f) - 24f;
            SceneArt.Line(root, "Tick" + i, dir * (reach - (i % 3 == 0 ? 12f : 6f)), dir * reach, i % 3 == 0 ? 4f : 2f, SceneArt.Hex("#ffe27a").WithAlpha(0.8f), 4);
        }

        SceneArt.Shine(root, new Vector2(70f, 24f), new Vector3(-22f, 40f, 0f), 5, 0.3f);
    }

    // The ring that turns round the countdown: a bright arc with a spark at its head.
    private static void TimerRing(SceneObject root)
    {
        var r = (TimerRingSize.X / 2f) - 8f;
        SceneArt.Stroke(root, "Track", SceneArt.Arc(Vector2.Zero, new Vector2(r, r), 0f, 360f, 48), 4f, SceneArt.Hex("#ffd54a").WithAlpha(0.25f), 1);
        SceneArt.Stroke(root, "Arc", SceneArt.Arc(Vector2.Zero, new Vector2(r, r), 0f, 120f, 24), 7f, SceneArt.Hex("#fff1a8"), 2);
        // The spark sits at angle 0, the end where the 120-degree arc starts. It leads as the head
        // only while the ring turns away from the arc's sweep; turned the other way, it trails.
        SceneArt.Feathered(root, "Spark", ShapeKind.Ellipse, new Vector2(20f, 20f), Color.White, new Vector3(r, 0f, 0f), 3, 6f);
    }

    // The burst the countdown explodes into: rays, a ring of sparks and a bright core in the pack's glow.
    private static void Burst(SceneObject root, Vector2 size, ePackageType type)
    {
        var glow = Tone(type).Glow;
        var holder = new SceneObject("Rays", root);
        SceneArt.Rays(holder, 20, size.X * 0.47f, 30f, 12f, glow, 0.55f, 0.35f, 1);
        SceneArt.Feathered(root, "Flash", ShapeKind.Ellipse, size * 0.55f, SceneArt.Lighter(glow, 0.5f).WithAlpha(0.7f), Vector3.Zero, 2, size.X * 0.14f);
        for (var i = 0; i < 8; i++)
        {
            // Eight sparks 45 degrees apart; the added 0.3 radians, about 17 degrees, keeps them
            // off the horizontal and vertical axes.
            var angle = (i * MathF.Tau / 8f) + 0.3f;
            Twinkle(root, "Spark" + i, new Vector3(MathF.Cos(angle) * size.X * 0.32f, MathF.Sin(angle) * size.Y * 0.32f, 0f), 18f, Color.White, 3);
        }

        // Shares order 4 with the twinkles' own cores, which is harmless because they do not meet:
        // this core ends 33 from the centre, and the sparks sit at 96 in a burst of 300.
        SceneArt.Feathered(root, "Core", ShapeKind.Ellipse, size * 0.22f, Color.White, Vector3.Zero, 4, size.X * 0.05f);
    }

    // A gift box's lid: ribbon over a glossy lid of the pack's colour, a bow on top.
    private static void GiftLid(SceneObject root, Vector2 size, ePackageType type)
    {
        // The size is that of the lid alone; Build makes the sprite 20 larger each way, and the
        // lowered lid and the bow use that margin. For a 236 × 70 lid the bottom edge is at -43.4
        // and the sprite ends at -45, so there is little room for larger offsets.
        var (top, bottom, rim, _) = Tone(type);
        SceneArt.Rounded(root, "Lid", size, size.Y * 0.22f, SceneArt.Lighter(top, 0.25f), bottom, new Vector3(0f, -size.Y * 0.12f, 0f), 1);
        SceneArt.Shape(root, "Ribbon", ShapeKind.Rectangle, new Vector2(size.X * 0.16f, size.Y * 0.76f), rim, new Vector3(0f, -size.Y * 0.12f, 0f), 2);
        foreach (var side in new[] { -1f, 1f })
        {
            var loop = SceneArt.Ball(root, "Bow" + side, new Vector2(size.X * 0.26f, size.Y * 0.62f), SceneArt.Lighter(rim, 0.4f), SceneArt.Darker(rim, 0.35f), new Vector3(side * size.X * 0.13f, size.Y * 0.3f, 0f), 3);
            // Multiplying by side tilts the two loops as mirror images.
            loop.Object.LocalEulerAngles = new Vector3(0f, 0f, side * -28f);
        }

        // Each loop's offset equals half its width, so before the tilt they meet at the middle,
        // and the knot, one order higher, covers the join.
        SceneArt.Ball(root, "Knot", new Vector2(size.X * 0.12f, size.Y * 0.36f), SceneArt.Lighter(rim, 0.5f), SceneArt.Darker(rim, 0.3f), new Vector3(0f, size.Y * 0.22f, 0f), 4);
        SceneArt.Shine(root, new Vector2(size.X * 0.4f, size.Y * 0.14f), new Vector3(-size.X * 0.2f, -size.Y * 0.02f, 0f), 5, 0.4f, 0f);
    }

    // A gift box's lower part: the box of the pack's colour, a ribbon down its middle, a glint.
    private static void GiftBox(SceneObject root, Vector2 size, ePackageType type)
    {
        var (top, bottom, rim, _) = Tone(type);
        // The shadow drops 6 below the box, inside the 10 units of margin that Build leaves on
        // each side.
        SceneArt.Rounded(root, "Shadow", size, size.Y * 0.1f, Color.Black.WithAlpha(0.45f), Color.Black.WithAlpha(0.45f), new Vector3(0f, -6f, 0f), 1);
        SceneArt.Rounded(root, "Box", size, size.Y * 0.1f, top, bottom, Vector3.Zero, 2);
        SceneArt.Shape(root, "Ribbon", ShapeKind.Rectangle, new Vector2(size.X * 0.16f, size.Y), rim, Vector3.Zero, 3);
        // Covers 0.04 to 0.08 of the width, the right-hand quarter of the ribbon, whose edge is at
        // 0.08. Widening the ribbon means moving this too.
        SceneArt.Shape(root, "RibbonShade", ShapeKind.Rectangle, new Vector2(size.X * 0.04f, size.Y), SceneArt.Darker(rim, 0.35f), new Vector3(size.X * 0.06f, 0f, 0f), 4);
        // Spans 0.42 to 0.5 of the height, flush with the top edge, and darkens box and ribbon
        // alike because it is drawn over both.
        SceneArt.Shape(root, "Top", ShapeKind.Rectangle, new Vector2(size.X, size.Y * 0.08f), Color.Black.WithAlpha(0.25f), new Vector3(0f, size.Y * 0.46f, 0f), 4);
        SceneArt.Shine(root, new Vector2(size.X * 0.3f, size.Y * 0.12f), new Vector3(-size.X * 0.25f, size.Y * 0.18f, 0f), 5, 0.35f, 0f);
    }

    private static void Connector(SceneObject root)
    {
        SceneArt.Ball(root, "Disc", ConnectorSize - new Vector2(6f, 6f), SceneArt.Hex("#fff3b0"), SceneArt.Hex("#c07a10"), Vector3.Zero, 1);
        // Both strokes share one colour and order, so their crossing shows no seam. The round caps
        // lengthen each 32-unit arm by 4.5 at both ends.
        SceneArt.Line(root, "Across", new Vector2(-16f, 0f), new Vector2(16f, 0f), 9f, SceneArt.Hex("#5a1a00"), 2).Cap = LineCap.Round;
        SceneArt.Line(root, "Down", new Vector2(0f, -16f), new Vector2(0f, 16f), 9f, SceneArt.Hex("#5a1a00"), 2).Cap = LineCap.Round;
    }

    // A red "SALE" tag with a punched hole.
    private static void Discount(SceneObject root)
    {
        var tag = SceneArt.Rounded(root, "Tag", DiscountTagSize - new Vector2(12f, 10f), 12f, SceneArt.Hex("#ff5a5a"), SceneArt.Hex("#a3101e"), Vector3.Zero, 1);
        tag.Object.LocalEulerAngles = new Vector3(0f, 0f, 8f);
        SceneArt.Ball(root, "Hole", new Vector2(10f, 10f), SceneArt.Hex("#2a0845"), SceneArt.Hex("#2a0845"), new Vector3(-38f, 6f, 0f), 2);
        // The label is not a child of the tag, so it repeats the tag's 8-degree tilt below; change
        // both together. Build also hands SpriteBakes.Bake a string containing these letters, to
        // be checked if the wording changes.
        var text = SceneArt.Label(root, "Sale", "SALE", 26f, Color.White, new Vector3(8f, 0f, 0f), 3);
        text.OutlineWidth = 2.5f;
        text.OutlineColor = SceneArt.Hex("#5a0010");
        text.Object.LocalEulerAngles = new Vector3(0f, 0f, 8f);
    }

    private static void Pip(SceneObject root)
    {
        // The disc is 20 across in a 22-unit sprite, the same size as the sockets that Plate
        // draws.
        SceneArt.Ball(root, "Pip", CounterPipSize - new Vector2(2f, 2f), SceneArt.Hex("#d9ffb0"), SceneArt.Hex("#2c9a1a"), Vector3.Zero, 1);
        SceneArt.Shine(root, new Vector2(8f, 4f), new Vector3(-3f, 4f, 0f), 2, 0.8f);
    }

    // The counter's plate for a limit: a dark capsule with a socket on the left per purchase.
    private static void Plate(SceneObject root, int sockets)
    {
        SceneArt.Rounded(root, "Rim", CounterPlateSize - new Vector2(2f, 2f), 21f, SceneArt.Hex("#fff1a8"), SceneArt.Hex("#a8620c"), Vector3.Zero, 1);
        SceneArt.Rounded(root, "Face", CounterPlateSize - new Vector2(10f, 10f), 17f, SceneArt.Hex("#2a0c48"), SceneArt.Hex("#12041f"), Vector3.Zero, 2);
        for (var i = 0; i < sockets; i++)
        {
            // CounterPipX gives the socket centres, and markers placed over the plate line up only
            // if they use it as well. The first is at -68 and the fifth at 28; the step of 24
            // leaves 2 units between sockets 22 wide.
            SceneArt.Shape(root, "Socket" + i, ShapeKind.Ellipse, CounterPipSize, Color.Black.WithAlpha(0.55f), new Vector3(CounterPipX(i), 0f, 0f), 3);
        }
    }

    /// <summary>Where purchase marker <paramref name="index"/> sits on the counter's plate.</summary>
    public static float CounterPipX(int index) => -68f + (index * 24f);

    /// <summary>A red starburst badge (the "EXTRA" label's), drawn live so its figure can change.</summary>
    internal static void StarBadge(SceneObject parent, float size, int order)
    {
        // A square looks the same after a quarter turn, so three of them at 0, 30 and 60 degrees
        // give twelve evenly spaced points.
        for (var i = 0; i < 3; i++)
        {
            var square = SceneArt.Rounded(parent, "Point" + i, new Vector2(size * 0.78f, size * 0.78f), 8f, SceneArt.Hex("#ff5a3c"), SceneArt.Hex("#b3121e"), Vector3.Zero, order);
            square.Object.LocalEulerAngles = new Vector3(0f, 0f, i * 30f);
        }

        // Nearly as wide as the squares' sides, 0.76 against 0.78 of size, so little more than
        // their corners shows around it. The badge takes orders up to order + 2, and text on top
        // must start above that.
        SceneArt.Ball(parent, "Core", new Vector2(size * 0.76f, size * 0.76f), SceneArt.Hex("#ff8a5c"), SceneArt.Hex("#c81d25"), Vector3.Zero, order + 1);
        SceneArt.Outline(parent, "Ring", ShapeKind.Ellipse, new Vector2(size * 0.7f, size * 0.7f), 2f, SceneArt.Hex("#fff1a8").WithAlpha(0.8f), Vector3.Zero, order + 2);
    }
}
