/*
 * Each drawing method builds one picture by hanging simple shapes, strokes and labels on the root
 * it is given, in local units about the origin with y pointing up. The shapes overlap freely, so
 * the number added to BaseOrder settles what covers what: every picture starts with a glow at
 * BaseOrder itself and gives nearer layers higher numbers. Moving a shape therefore often means
 * checking its order as well. The colour passed in tints the parts that tell one symbol from
 * another, while wood, steel and gold come from shared constants. Nothing is kept between calls,
 * and the methods do not depend on one another beyond the small label helper at the end.
 */
using System.Numerics;
using Frelvik.Platform.Core;
using Frelvik.Platform.Rendering;

namespace Frelvik.Game.Presentation.Art;

/// <summary>
/// The dynamite canyon's pictures: a pickaxe, a canteen, a shovel, a mine cart of gold, a nugget,
/// the sheriff's star, a mule, the bearded prospector, the dynamite wild, the powder keg and the
/// TNT crate.
/// </summary>
internal static partial class SymbolMotifs
{
    /// <summary>
    /// The two wood tones are shared by the pickaxe, the shovel and the TNT crate, so a change here
    /// repaints all three. The tie in DynamiteWild writes out the hex values of CanyonWood and
    /// NuggetGold itself and does not follow a change to these fields.
    /// </summary>
    private static readonly Color CanyonWood = SceneArt.Hex("#A1662F");
    private static readonly Color CanyonWoodDark = SceneArt.Hex("#4E2A0E");
    /// <summary>
    /// Used for the cart's load and glow and for the lettering on the TNT crate. The single nugget
    /// symbol takes its gold from the colour it is given instead.
    /// </summary>
    private static readonly Color NuggetGold = SceneArt.Hex("#FFE082");
    private static readonly Color NuggetDark = SceneArt.Hex("#B8860B");

    /// <summary>
    /// The glow hangs on the root, but the tool's parts hang on a child turned by -35 degrees. They
    /// can then be laid out as if the pickaxe stood upright, and the whole tilt is changed in one
    /// place.
    /// </summary>
    private static void Pickaxe(SceneObject root, Color colour)
    {
        SceneArt.Glow(root, new Vector2(190f, 190f), colour.WithAlpha(0.35f), Vector3.Zero, BaseOrder);
        var tool = new SceneObject("Pickaxe", root) { LocalEulerAngles = new Vector3(0f, 0f, -35f) };
        SceneArt.Rounded(tool, "Handle", new Vector2(22f, 160f), 10f, SceneArt.Lighter(CanyonWood, 0.2f), CanyonWoodDark, new Vector3(0f, -20f, 0f), BaseOrder + 1);
        // The same arc is stroked twice to get a dark rim: 28 wide here and 18 wide in the next
        // layer leaves 5 units showing on each side. This one also runs 2 degrees further at both
        // ends, so the rim closes round the points.
        SceneArt.Stroke(tool, "HeadEdge", SceneArt.Arc(new Vector2(0f, 12f), new Vector2(72f, 44f), 20f, 160f, 14), 28f, SceneArt.Darker(colour, 0.6f), BaseOrder + 2);
        SceneArt.Stroke(tool, "Head", SceneArt.Arc(new Vector2(0f, 12f), new Vector2(72f, 44f), 22f, 158f, 14), 18f, colour, BaseOrder + 3);
        SceneArt.Stroke(tool, "Shine", SceneArt.Arc(new Vector2(0f, 16f), new Vector2(62f, 38f), 50f, 130f, 8), 5f, Color.White.WithAlpha(0.7f), BaseOrder + 4);
        // Hides the joint. The handle ends at y = 60 (-20 plus half of 160) and the head's arc
        // peaks at 56 (12 + 44), both inside the collar's span of 39 to 69.
        SceneArt.Rounded(tool, "Collar", new Vector2(34f, 30f), 6f, SceneArt.Lighter(colour, 0.3f), SceneArt.Darker(colour, 0.4f), new Vector3(0f, 54f, 0f), BaseOrder + 5);
    }

    /// <summary>
    /// Body, seam and felt share the centre (0, -12) and must be moved together. Seam and felt can
    /// share one order because they do not touch: the felt's radius is 52, while the seam runs
    /// round the body's edge at 75.
    /// </summary>
    private static void Canteen(SceneObject root, Color colour)
    {
        SceneArt.Glow(root, new Vector2(190f, 190f), colour.WithAlpha(0.4f), Vector3.Zero, BaseOrder);
        SceneArt.Stroke(root, "Strap", SceneArt.Arc(new Vector2(0f, 10f), new Vector2(84f, 90f), 10f, 170f, 14), 12f, SceneArt.Hex("#6D4C41"), BaseOrder + 1);
        SceneArt.Ball(root, "Body", new Vector2(150f, 150f), SceneArt.Lighter(colour, 0.4f), SceneArt.Darker(colour, 0.45f), new Vector3(0f, -12f, 0f), BaseOrder + 2);
        SceneArt.Outline(root, "Seam", ShapeKind.Ellipse, new Vector2(150f, 150f), 6f, SceneArt.Darker(colour, 0.5f), new Vector3(0f, -12f, 0f), BaseOrder + 3);
        SceneArt.Ball(root, "Felt", new Vector2(104f, 104f), SceneArt.Hex("#BCAAA4"), SceneArt.Hex("#795548"), new Vector3(0f, -12f, 0f), BaseOrder + 3);
        // The spout spans y = 55 to 85 and the body's top is at 63, so its foot overlaps the body
        // by 8 units and leaves no gap. The cork, from 79 to 97, is sunk into the spout in the
        // same way.
        SceneArt.Rounded(root, "Spout", new Vector2(30f, 30f), 6f, PlantSteel, PlantSteelDark, new Vector3(0f, 70f, 0f), BaseOrder + 4);
        SceneArt.Ball(root, "Cork", new Vector2(26f, 18f), SceneArt.Hex("#D7A86E"), SceneArt.Hex("#8D5A2B"), new Vector3(0f, 88f, 0f), BaseOrder + 5);
        SceneArt.Shine(root, new Vector2(50f, 16f), new Vector3(-34f, 34f, 0f), BaseOrder + 6, 0.5f, 30f);
    }

    /// <summary>
    /// The colour reaches just the glow and the socket; the blade stays steel and the handle wood.
    /// As with the pickaxe, the parts are placed upright on a tilted child.
    /// </summary>
    private static void Shovel(SceneObject root, Color colour)
    {
        SceneArt.Glow(root, new Vector2(180f, 196f), colour.WithAlpha(0.35f), Vector3.Zero, BaseOrder);
        var tool = new SceneObject("Shovel", root) { LocalEulerAngles = new Vector3(0f, 0f, 25f) };
        SceneArt.Rounded(tool, "Grip", new Vector2(50f, 16f), 8f, SceneArt.Lighter(CanyonWood, 0.2f), CanyonWoodDark, new Vector3(0f, 88f, 0f), BaseOrder + 1);
        SceneArt.Rounded(tool, "Shaft", new Vector2(16f, 110f), 7f, SceneArt.Lighter(CanyonWood, 0.2f), CanyonWoodDark, new Vector3(0f, 30f, 0f), BaseOrder + 1);
        // Shares its centre with the blade above it and is 12 units larger both ways, which leaves
        // a 6-unit dark rim all round. Resize the two together.
        SceneArt.Ball(tool, "BladeEdge", new Vector2(88f, 110f), SceneArt.Darker(PlantSteel, 0.3f), PlantSteelDark, new Vector3(0f, -48f, 0f), BaseOrder + 2);
        SceneArt.Ball(tool, "Blade", new Vector2(76f, 98f), PlantSteel, SceneArt.Hex("#78909C"), new Vector3(0f, -48f, 0f), BaseOrder + 3);
        // Covers the place where the shaft goes into the blade. The shaft runs down to y = -25
        // behind the blade, whose edge starts at y = 7, and the socket lies over that from 9 to
        // -21.
        SceneArt.Rounded(tool, "Socket", new Vector2(28f, 30f), 6f, SceneArt.Lighter(colour, 0.2f), SceneArt.Darker(colour, 0.4f), new Vector3(0f, -6f, 0f), BaseOrder + 4);
        SceneArt.Shine(tool, new Vector2(16f, 50f), new Vector3(-16f, -44f, 0f), BaseOrder + 5, 0.6f, 0f);
    }

    /// <summary>
    /// Drawn from back to front: load, tub, rim and straps, wheels, hubs. The glow takes the gold
    /// of the load, so the colour passed in shows in the tub alone.
    /// </summary>
    private static void MineCart(SceneObject root, Color colour)
    {
        SceneArt.Glow(root, new Vector2(196f, 180f), NuggetGold.WithAlpha(0.4f), Vector3.Zero, BaseOrder);
        // Lays six nuggets from x = -60 to 60 in steps of 24, at heights alternating between 34
        // and 48 so that the heap looks uneven. The tub and rim have higher orders and hide the
        // lower parts: above the rim's top at 49, a low nugget shows 3 units and a high one 17.
        for (var i = 0; i < 6; i++)
        {
            SceneArt.Ball(root, "NuggetGold", new Vector2(44f, 36f), NuggetGold, NuggetDark, new Vector3(-60f + (i * 24f), 34f + ((i % 2) * 14f), 0f), BaseOrder + 1);
        }

        SceneArt.Rounded(root, "Tub", new Vector2(170f, 90f), 14f, SceneArt.Lighter(colour, 0.25f), SceneArt.Darker(colour, 0.5f), new Vector3(0f, -4f, 0f), BaseOrder + 2);
        SceneArt.Rounded(root, "Rim", new Vector2(184f, 18f), 8f, PlantSteel, PlantSteelDark, new Vector3(0f, 40f, 0f), BaseOrder + 3);
        // Strap and wheel share each x, so the wheel, drawn later in order, covers the strap's
        // foot: the strap ends at y = -47 and the wheel's top is at -37.
        foreach (var x in new[] { -40f, 40f })
        {
            SceneArt.Rounded(root, "Strap", new Vector2(12f, 86f), 4f, PlantSteel, PlantSteelDark, new Vector3(x, -4f, 0f), BaseOrder + 3);
            SceneArt.Ball(root, "Wheel", new Vector2(46f, 46f), SceneArt.Hex("#546E7A"), SceneArt.Hex("#1C262B"), new Vector3(x, -60f, 0f), BaseOrder + 4);
            SceneArt.Ball(root, "Hub", new Vector2(14f, 14f), PlantSteel, PlantSteelDark, new Vector3(x, -60f, 0f), BaseOrder + 5);
        }

        // The wheels reach down to y = -83 and the rail's upper edge is at -81, so they overlap by
        // 2 units and the cart rests on the rail without a gap. The rail's lower order keeps it
        // behind them.
        SceneArt.Line(root, "Rail", new Vector2(-96f, -84f), new Vector2(96f, -84f), 6f, SceneArt.Hex("#5D4037"), BaseOrder + 1);
        Sparkle(root, new Vector3(50f, 70f, 0f), 28f, BaseOrder + 6);
    }

    private static void Nugget(SceneObject root, Color colour)
    {
        SceneArt.Glow(root, new Vector2(196f, 180f), colour.WithAlpha(0.55f), Vector3.Zero, BaseOrder);
        // Each entry is x, y, width and height. The first three lumps form the mass and the last
        // two are the bumps on its shoulders. They overlap and share the same two tones, so they
        // read as one rough nugget; a lump moved too far out would break away from it.
        foreach (var (x, y, w, h) in new[] { (-34f, -14f, 96f, 80f), (30f, -20f, 100f, 76f), (0f, 26f, 110f, 84f), (-46f, 30f, 50f, 44f), (50f, 24f, 54f, 50f) })
        {
            SceneArt.Ball(root, "Lump", new Vector2(w, h), SceneArt.Lighter(colour, 0.4f), SceneArt.Darker(colour, 0.45f), new Vector3(x, y, 0f), BaseOrder + 1);
        }

        SceneArt.Shine(root, new Vector2(40f, 14f), new Vector3(-14f, 46f, 0f), BaseOrder + 2, 0.75f, 20f);
        SceneArt.Shine(root, new Vector2(26f, 10f), new Vector3(38f, -6f, 0f), BaseOrder + 2, 0.55f, 20f);
        Sparkle(root, new Vector3(56f, 60f, 0f), 32f, BaseOrder + 3);
        Sparkle(root, new Vector3(-62f, -40f, 0f), 22f, BaseOrder + 3);
    }

    /// <summary>
    /// Two sizes of the same star glyph make the badge and its dark edge, so both must keep the
    /// same position. The balls, boss and ring are separate shapes fitted to the glyph by eye, and
    /// need adjusting if its size or font changes.
    /// </summary>
    private static void SheriffBadge(SceneObject root, Color colour)
    {
        SceneArt.Glow(root, new Vector2(196f, 196f), colour.WithAlpha(0.5f), Vector3.Zero, BaseOrder);
        var edge = SceneArt.Glyph(root, "Edge", "★", 220f, SceneArt.Darker(colour, 0.45f), new Vector3(0f, 4f, 0f), BaseOrder + 1);
        edge.OutlineWidth = 10f;
        SceneArt.Glyph(root, "Star", "★", 196f, colour, new Vector3(0f, 4f, 0f), BaseOrder + 2);
        for (var i = 0; i < 5; i++)
        {
            // Starts at 90 degrees, straight up, and steps by 72, a fifth of a turn. For i = 0 the
            // ball lands at (0, 80), for i = 1 at about (-80, 22). The -4 puts the circle's centre
            // on the boss, which is 8 units below the point where the glyphs are placed.
            var a = float.DegreesToRadians(90f + (i * 72f));
            SceneArt.Ball(root, "Tip", new Vector2(22f, 22f), SceneArt.Lighter(colour, 0.5f), SceneArt.Darker(colour, 0.3f), new Vector3(MathF.Cos(a) * 84f, (MathF.Sin(a) * 84f) - 4f, 0f), BaseOrder + 3);
        }

        SceneArt.Ball(root, "Boss", new Vector2(58f, 58f), SceneArt.Lighter(colour, 0.35f), SceneArt.Darker(colour, 0.35f), new Vector3(0f, -4f, 0f), BaseOrder + 3);
        SceneArt.Outline(root, "Ring", ShapeKind.Ellipse, new Vector2(58f, 58f), 4f, SceneArt.Darker(colour, 0.5f), new Vector3(0f, -4f, 0f), BaseOrder + 4);
        SceneArt.Shine(root, new Vector2(30f, 10f), new Vector3(-10f, 8f, 0f), BaseOrder + 5, 0.7f, 20f);
    }

    /// <summary>
    /// Paired features are drawn once for each value of side, -1 and 1, which mirrors their x. The
    /// ears come first and lowest in order because the head has to cover their roots.
    /// </summary>
    private static void Mule(SceneObject root, Color colour)
    {
        SceneArt.Glow(root, new Vector2(190f, 196f), colour.WithAlpha(0.35f), Vector3.Zero, BaseOrder);
        foreach (var side in new[] { -1f, 1f })
        {
            // A node for each ear lets the outer and inner shapes share one position and tilt.
            // Multiplying the angle by side as well makes the ears lean in opposite directions.
            var ear = new SceneObject("Ear", root) { LocalPosition = new Vector3(side * 34f, 56f, 0f), LocalEulerAngles = new Vector3(0f, 0f, side * -20f) };
            SceneArt.Ball(ear, "Outer", new Vector2(34f, 90f), SceneArt.Lighter(colour, 0.2f), SceneArt.Darker(colour, 0.4f), Vector3.Zero, BaseOrder + 1);
            SceneArt.Ball(ear, "Inner", new Vector2(16f, 62f), SceneArt.Hex("#F8BBD0"), SceneArt.Hex("#C48B9F"), new Vector3(0f, -4f, 0f), BaseOrder + 2);
        }

        SceneArt.Ball(root, "Head", new Vector2(104f, 130f), SceneArt.Lighter(colour, 0.25f), SceneArt.Darker(colour, 0.35f), new Vector3(0f, 6f, 0f), BaseOrder + 3);
        SceneArt.Ball(root, "Muzzle", new Vector2(86f, 62f), SceneArt.Hex("#D7CCC8"), SceneArt.Hex("#8D6E63"), new Vector3(0f, -48f, 0f), BaseOrder + 4);
        foreach (var side in new[] { -1f, 1f })
        {
            SceneArt.Shape(root, "Nostril", ShapeKind.Ellipse, new Vector2(12f, 8f), SceneArt.Hex("#4E342E"), new Vector3(side * 18f, -50f, 0f), BaseOrder + 5);
            SceneArt.Ball(root, "Eye", new Vector2(16f, 18f), SceneArt.Hex("#5D4037"), SceneArt.Hex("#1B0F0A"), new Vector3(side * 28f, 18f, 0f), BaseOrder + 5);
            // The 3 units are taken off after the mirroring, so the glints lie at x = -31 and 25:
            // on the same side of both eyes, as if from one light, and not mirrored like the eyes
            // themselves.
            SceneArt.Shape(root, "Glint", ShapeKind.Ellipse, new Vector2(5f, 5f), Color.White, new Vector3((side * 28f) - 3f, 22f, 0f), BaseOrder + 6);
        }

        SceneArt.Rounded(root, "Mane", new Vector2(22f, 40f), 10f, SceneArt.Hex("#3E2723"), SceneArt.Hex("#1B0F0A"), new Vector3(0f, 70f, 0f), BaseOrder + 4);
        SceneArt.Shine(root, new Vector2(30f, 12f), new Vector3(-22f, 44f, 0f), BaseOrder + 6, 0.4f, 30f);
    }

    /// <summary>
    /// The colour goes to the hat and the glow; skin, beard and brows are fixed. The hat has the
    /// highest orders because its brim crosses the top of the face, with its lower edge at y = 33,
    /// just above the brows, which end at 32.
    /// </summary>
    private static void Prospector(SceneObject root, Color colour)
    {
        SceneArt.Glow(root, new Vector2(196f, 196f), colour.WithAlpha(0.4f), Vector3.Zero, BaseOrder);
        SceneArt.Ball(root, "Face", new Vector2(100f, 104f), SceneArt.Hex("#FFCCBC"), SceneArt.Hex("#C98A6A"), new Vector3(0f, 4f, 0f), BaseOrder + 1);
        SceneArt.Ball(root, "Beard", new Vector2(124f, 96f), SceneArt.Hex("#FAFAFA"), SceneArt.Hex("#B0BEC5"), new Vector3(0f, -44f, 0f), BaseOrder + 2);
        SceneArt.Ball(root, "Nose", new Vector2(28f, 24f), SceneArt.Hex("#FF8A65"), SceneArt.Hex("#D84315"), new Vector3(0f, -4f, 0f), BaseOrder + 3);
        foreach (var side in new[] { -1f, 1f })
        {
            SceneArt.Shape(root, "Eye", ShapeKind.Ellipse, new Vector2(10f, 12f), SceneArt.Hex("#263238"), new Vector3(side * 22f, 14f, 0f), BaseOrder + 3);
            SceneArt.Rounded(root, "Brow", new Vector2(26f, 8f), 4f, SceneArt.Hex("#ECEFF1"), SceneArt.Hex("#90A4AE"), new Vector3(side * 22f, 28f, 0f), BaseOrder + 3);
            // Each half is 50 wide and centred 22 from the middle, so the two overlap by 6 units
            // and read as one moustache. Its order is above the nose, whose lower tip it covers.
            SceneArt.Ball(root, "Moustache", new Vector2(50f, 22f), Color.White, SceneArt.Hex("#CFD8DC"), new Vector3(side * 22f, -20f, 0f), BaseOrder + 4);
        }

        SceneArt.Rounded(root, "Brim", new Vector2(176f, 22f), 11f, SceneArt.Lighter(colour, 0.1f), SceneArt.Darker(colour, 0.5f), new Vector3(0f, 44f, 0f), BaseOrder + 5);
        SceneArt.Rounded(root, "Crown", new Vector2(100f, 56f), 22f, SceneArt.Lighter(colour, 0.3f), SceneArt.Darker(colour, 0.4f), new Vector3(0f, 72f, 0f), BaseOrder + 5);
        // Spans y = 48 to 60 and so hides the line at 55 where the top of the brim crosses the
        // crown.
        SceneArt.Rounded(root, "Band", new Vector2(100f, 12f), 4f, SceneArt.Hex("#3E2723"), SceneArt.Hex("#1B0F0A"), new Vector3(0f, 54f, 0f), BaseOrder + 6);
        SceneArt.Shine(root, new Vector2(40f, 12f), new Vector3(-20f, 84f, 0f), BaseOrder + 7, 0.45f, 10f);
    }

    // Three sticks tied together, the fuse lit above them.
    private static void DynamiteWild(SceneObject root, Color colour)
    {
        SceneArt.Glow(root, new Vector2(200f, 200f), colour.WithAlpha(0.5f), Vector3.Zero, BaseOrder);
        // The outer sticks tilt by equal and opposite angles to form a fan round the upright one.
        // All edges share one order and all bodies the next, so where sticks meet, a body covers
        // its neighbour's edge.
        foreach (var (x, degrees) in new[] { (-40f, 12f), (40f, -12f), (0f, 0f) })
        {
            var stick = new SceneObject("Stick", root) { LocalPosition = new Vector3(x, 8f, 0f), LocalEulerAngles = new Vector3(0f, 0f, degrees) };
            SceneArt.Rounded(stick, "Edge", new Vector2(50f, 124f), 18f, SceneArt.Darker(colour, 0.55f), SceneArt.Darker(colour, 0.7f), Vector3.Zero, BaseOrder + 1);
            SceneArt.Rounded(stick, "Body", new Vector2(42f, 116f), 16f, SceneArt.Lighter(colour, 0.25f), SceneArt.Darker(colour, 0.35f), Vector3.Zero, BaseOrder + 2);
            SceneArt.Shine(stick, new Vector2(8f, 80f), new Vector3(-10f, 4f, 0f), BaseOrder + 3, 0.45f, 0f);
        }

        SceneArt.Rounded(root, "Tie", new Vector2(140f, 16f), 6f, SceneArt.Hex("#FFE082"), SceneArt.Hex("#A1662F"), new Vector3(0f, 14f, 0f), BaseOrder + 4);
        // Starts at y = 64, just inside the middle stick, whose body ends at 66, and finishes at
        // (28, 84). The flare and sparkle are centred 4 units beyond that end, so all three must
        // move together.
        SceneArt.Stroke(root, "Fuse", [new(0f, 64f), new(6f, 74f), new(18f, 78f), new(28f, 84f)], 5f, SceneArt.Hex("#3E2723"), BaseOrder + 4);
        SceneArt.Feathered(root, "Flare", ShapeKind.Ellipse, new Vector2(54f, 54f), SceneArt.Hex("#FFD54F").WithAlpha(0.85f), new Vector3(32f, 84f, 0f), BaseOrder + 5, 18f);
        Sparkle(root, new Vector3(32f, 84f, 0f), 30f, BaseOrder + 6);
    }

    /// <summary>
    /// The glow is a fixed amber, so the colour shows in the wood alone.
    /// </summary>
    private static void PowderKeg(SceneObject root, Color colour)
    {
        SceneArt.Glow(root, new Vector2(190f, 200f), SceneArt.Hex("#FFB74D").WithAlpha(0.45f), Vector3.Zero, BaseOrder);
        SceneArt.Ball(root, "Stave", new Vector2(140f, 176f), SceneArt.Lighter(colour, 0.45f), SceneArt.Darker(colour, 0.35f), Vector3.Zero, BaseOrder + 1);
        // Draws five seams, with i = 0 upright in the middle. The others lean outwards slightly
        // towards the top: for i = 2 the line runs from x = 48 at the foot to 52 at the head. The
        // hoops have a higher order and cross over them.
        for (var i = -2; i <= 2; i++)
        {
            SceneArt.Line(root, "Seam", new Vector2(i * 24f, -80f), new Vector2(i * 26f, 80f), 3f, SceneArt.Darker(colour, 0.5f).WithAlpha(0.7f), BaseOrder + 2);
        }

        foreach (var y in new[] { -58f, 58f })
        {
            SceneArt.Rounded(root, "Hoop", new Vector2(134f, 14f), 6f, PlantSteel, PlantSteelDark, new Vector3(0f, y, 0f), BaseOrder + 3);
        }

        SceneArt.Ball(root, "Top", new Vector2(110f, 24f), SceneArt.Lighter(colour, 0.3f), SceneArt.Darker(colour, 0.5f), new Vector3(0f, 84f, 0f), BaseOrder + 3);
        var mark = PickArtLabel(root, "XXX", 44f, SceneArt.Hex("#212121"), new Vector3(0f, 0f, 0f));
        mark.OutlineWidth = 2f;
        SceneArt.Stroke(root, "Fuse", [new(0f, 88f), new(-10f, 104f), new(6f, 112f)], 4f, SceneArt.Hex("#3E2723"), BaseOrder + 4);
        Sparkle(root, new Vector3(8f, 114f, 0f), 28f, BaseOrder + 5);
    }

    /// <summary>
    /// The crate itself keeps the shared wood tones; the colour marks the glow, the sign and the
    /// outline of its lettering.
    /// </summary>
    private static void TntCrate(SceneObject root, Color colour)
    {
        SceneArt.Glow(root, new Vector2(200f, 200f), colour.WithAlpha(0.55f), Vector3.Zero, BaseOrder);
        SceneArt.Rounded(root, "Crate", new Vector2(170f, 136f), 10f, SceneArt.Lighter(CanyonWood, 0.25f), CanyonWoodDark, new Vector3(0f, -20f, 0f), BaseOrder + 1);
        foreach (var y in new[] { -70f, 30f })
        {
            SceneArt.Rounded(root, "Plank", new Vector2(170f, 14f), 4f, SceneArt.Darker(CanyonWood, 0.2f), CanyonWoodDark, new Vector3(0f, y, 0f), BaseOrder + 2);
        }

        // Runs from the lower plank to the upper one: its ends at y = -64 and 24 fall within the
        // planks' spans of -77 to -63 and 23 to 37. Its midpoint is (0, -20), the centre of the
        // sign, which covers the middle of it.
        SceneArt.Line(root, "Brace", new Vector2(-78f, -64f), new Vector2(78f, 24f), 10f, SceneArt.Darker(CanyonWood, 0.3f), BaseOrder + 2);
        SceneArt.Rounded(root, "Sign", new Vector2(120f, 60f), 10f, SceneArt.Lighter(colour, 0.2f), SceneArt.Darker(colour, 0.45f), new Vector3(0f, -20f, 0f), BaseOrder + 3);
        var tnt = PickArtLabel(root, "TNT", 48f, NuggetGold, new Vector3(0f, -20f, 0f));
        tnt.OutlineWidth = 3f;
        tnt.OutlineColor = SceneArt.Darker(colour, 0.7f);
        // The sticks' feet are at y = 42, 6 units below the crate's top edge at 48, so they appear
        // to stand in it. The flare and sparkle sit just above the right-hand stick, whose top is
        // at 82.
        foreach (var x in new[] { -26f, 0f, 26f })
        {
            SceneArt.Rounded(root, "Stick", new Vector2(22f, 40f), 8f, SceneArt.Hex("#FF5252"), SceneArt.Hex("#B71C1C"), new Vector3(x, 62f, 0f), BaseOrder + 1);
        }

        SceneArt.Feathered(root, "Flare", ShapeKind.Ellipse, new Vector2(44f, 44f), SceneArt.Hex("#FFD54F").WithAlpha(0.8f), new Vector3(30f, 88f, 0f), BaseOrder + 4, 14f);
        Sparkle(root, new Vector3(30f, 88f, 0f), 26f, BaseOrder + 5);
    }

    /// <summary>
    /// The order is fixed at BaseOrder + 4, so whatever lies behind the lettering must stay below
    /// that, as the keg's hoops and the crate's sign do at + 3. The label is returned so that the
    /// caller can set its outline.
    /// </summary>
    private static TextLabel PickArtLabel(SceneObject root, string text, float size, Color colour, Vector3 at) =>
        SceneArt.Label(root, "Mark", text, size, colour, at, BaseOrder + 4);
}
