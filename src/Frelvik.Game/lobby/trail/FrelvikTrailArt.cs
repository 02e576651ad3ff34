/*
 * Draws the trail lobby's pictures out of SceneArt shapes, in two ways. Bake renders the bubbles
 * and medals into the engine's atlas under fixed names, and NodeSprites and Counter refer to them
 * by those names, so Bake has to run before they are shown. Sky, Island, Gate and Counter build
 * live scene objects under the parent they are given. Every drawing stacks its layers by adding
 * small offsets to a base order, a higher one lying in front. Stars and island decorations are
 * scattered by a number sequence with a fixed start, so a rebuild looks the same.
 */
using System.Drawing;
using System.Numerics;
using Frelvik.Game.Challenges.Trail;
using Frelvik.Game.Presentation.Art;
using Frelvik.Platform.Core;
using Frelvik.Platform.Rendering;
using Frelvik.Platform.Text;
using Color = Frelvik.Platform.Rendering.Color;

namespace Frelvik.Game.Lobbies.Trail;

/// <summary>
/// The older chapter trail's look, drawn in code: the node's bubbles and medals (baked once and
/// named in each node's sprite collection), the night sky behind the wheel, and each chapter's
/// island with its path, sign, gate and medal counters. Loop thread only.
/// </summary>
internal static class FrelvikTrailArt
{
    /// <summary>
    /// The atlas group under which Bake files every picture of this class.
    /// </summary>
    public const string GROUP = "FrelvikTrail";
    /// <summary>
    /// This name and the five below are the keys of the atlas entries. Bake skips a name the atlas
    /// already holds, so a changed drawing under an old name is not baked again while that entry
    /// exists.
    /// </summary>
    public const string BUBBLE_LOCKED = "frelviktrail_bubble_locked";
    public const string BUBBLE_OPEN = "frelviktrail_bubble_open";
    public const string BRONZE_WON = "frelviktrail_medal_bronze";
    public const string SILVER_WON = "frelviktrail_medal_silver";
    public const string GOLD_WON = "frelviktrail_medal_gold";
    public const string MEDAL_NOT_WON = "frelviktrail_medal_empty";
    /// <summary>
    /// Bake cuts a rectangle of this size around the tree's origin, here x and y from -75 to 75,
    /// and uses the same numbers as the pixel size. Bubble's coordinates are laid out for it.
    /// </summary>
    public static readonly Vector2 BubbleSize = new(150f, 150f);
    /// <summary>
    /// Cut around the origin like the bubble: x from -28 to 28, y from -32 to 32. Counter shows the
    /// medal at 0.8 of this size.
    /// </summary>
    public static readonly Vector2 MedalSize = new(56f, 64f);
    public static readonly Color Gold = SceneArt.Hex("#ffd54a");
    public static readonly Color DeepGold = SceneArt.Hex("#a8620c");

    /// <summary>The node's sprite collection: the bubble and medal pictures by their ids.</summary>
    public static readonly IReadOnlyDictionary<int, string> NodeSprites = new Dictionary<int, string>
    {
        [ChallengeNode.BUBBLE_LOCKED] = BUBBLE_LOCKED,
        [ChallengeNode.BUBBLE_OPEN] = BUBBLE_OPEN,
        [ChallengeNode.BRONZE_WON] = BRONZE_WON,
        [ChallengeNode.SILVER_WON] = SILVER_WON,
        [ChallengeNode.GOLD_WON] = GOLD_WON,
        [ChallengeNode.MEDAL_NOT_WON] = MEDAL_NOT_WON,
    };

    /// <summary>Per chapter: sea, sand, grass, accent.</summary>
    private static readonly (Color Sea, Color Sand, Color Land, Color Accent)[] Islands =
    [
        (SceneArt.Hex("#1fb5e8"), SceneArt.Hex("#ffe7a3"), SceneArt.Hex("#4cc95a"), SceneArt.Hex("#ff6fa8")),
        (SceneArt.Hex("#ff8fc8"), SceneArt.Hex("#ffd1ea"), SceneArt.Hex("#c86bff"), SceneArt.Hex("#ffe14d")),
        (SceneArt.Hex("#e8a23a"), SceneArt.Hex("#ffe2a0"), SceneArt.Hex("#f2c35b"), SceneArt.Hex("#2f7de1")),
        (SceneArt.Hex("#4d7bd6"), SceneArt.Hex("#e6f2ff"), SceneArt.Hex("#b9dcff"), SceneArt.Hex("#7fe7ff")),
        (SceneArt.Hex("#6b1a1a"), SceneArt.Hex("#7a4a3a"), SceneArt.Hex("#3b2a2a"), SceneArt.Hex("#ff7a1a")),
    ];

    /// <summary>Bakes the bubbles and medals once.</summary>
    public static void Bake(Engine engine)
    {
        ArgumentNullException.ThrowIfNull(engine);
        // Each job pairs an atlas name with the method that draws it and the size to cut. A new
        // picture needs a constant, a job here and, if nodes show it, an entry in NodeSprites.
        var jobs = new List<(string Name, Action<SceneObject> Draw, Vector2 Size)>
        {
            (BUBBLE_LOCKED, t => Bubble(t, false, 1), BubbleSize),
            (BUBBLE_OPEN, t => Bubble(t, true, 1), BubbleSize),
            (BRONZE_WON, t => Medal(t, SceneArt.Hex("#ffc08a"), SceneArt.Hex("#9a4d1c")), MedalSize),
            (SILVER_WON, t => Medal(t, Color.White, SceneArt.Hex("#7d8ea3")), MedalSize),
            (GOLD_WON, t => Medal(t, SceneArt.Hex("#fff3a0"), SceneArt.Hex("#c07a00")), MedalSize),
            (MEDAL_NOT_WON, EmptyMedal, MedalSize),
        };
        // Drops what the atlas already has, which makes a repeated call harmless: with all six
        // names present the list is empty and no scene object is made.
        jobs.RemoveAll(j => engine.Atlas.Contains(j.Name));
        if (jobs.Count == 0)
        {
            return;
        }

        // Registers the capitals, digits and slash with the shared font, enough for counter texts
        // such as "3/10". It happens only when there is something to bake, since the return above
        // comes first.
        FontLibrary.Shared.AddGlyphs("ABCDEFGHIJKLMNOPQRSTUVWXYZ0123456789/");
        // One parent for all the drawing trees; each job gets its own child named after its
        // picture.
        var holder = new SceneObject("FrelvikTrailBakes");
        holder.Add<BakeSources>();
        foreach (var (name, draw, size) in jobs)
        {
            var tree = new SceneObject(name, holder);
            draw(tree);
            // The tree is switched off once drawn, so that it does not appear in the scene as an
            // object of its own; Bake is handed the inactive tree.
            tree.SetActive(false);
            // The rectangle starts at minus half the size, which puts the tree's origin in the
            // picture's middle. A bubble gives (-75, -75, 150, 150) and 150 by 150 pixels, one
            // pixel per unit.
            engine.Atlas.Bake(name, GROUP, tree, new RectangleF(-size.X / 2f, -size.Y / 2f, size.X, size.Y), (int)size.X, (int)size.Y);
        }
    }

    /// <summary>A speech bubble: blue and gold when open, grey with a padlock when locked.</summary>
    public static void Bubble(SceneObject tree, bool open, int order)
    {
        // Used both for the baked node pictures, with order 1, and live as the badge of the
        // challenge screen. The layers take order to order + 4, and the padlock of a locked bubble
        // starts at order + 5, so a caller has to leave that range free.
        var (light, dark) = open ? (SceneArt.Hex("#6fd0ff"), SceneArt.Hex("#1457b8")) : (SceneArt.Hex("#b8b8c8"), SceneArt.Hex("#55556a"));
        SceneArt.Shape(tree, "Shadow", ShapeKind.Ellipse, new Vector2(130f, 120f), Color.Black.WithAlpha(0.35f), new Vector3(4f, -2f, 0f), order);
        // The tail lies below the rim in order: its two upper points, at y -40 and -48, are inside
        // the rim's ellipse and get covered, and only the tip at y -70 sticks out.
        SceneArt.Stroke(tree, "Tail", [new Vector2(-18f, -40f), new Vector2(-30f, -70f), new Vector2(8f, -48f)], 18f, open ? Gold : SceneArt.Hex("#8a8a9a"), order + 1);
        // The rim is 20 units wider and higher than the face with the same centre, which leaves an
        // even border of 10 around it.
        SceneArt.Ball(tree, "Rim", new Vector2(132f, 122f), open ? SceneArt.Hex("#fff1a8") : SceneArt.Hex("#e0e0ea"), open ? DeepGold : SceneArt.Hex("#6a6a7a"), new Vector3(0f, 6f, 0f), order + 2);
        SceneArt.Ball(tree, "Face", new Vector2(112f, 102f), light, dark, new Vector3(0f, 6f, 0f), order + 3);
        SceneArt.Shine(tree, new Vector2(60f, 18f), new Vector3(-14f, 38f, 0f), order + 4, 0.5f);
        if (!open)
        {
            var padlock = new SceneObject("Padlock", tree) { LocalPosition = new Vector3(0f, 4f, 0f), LocalScale = new Vector3(0.75f, 0.75f, 1f) };
            Challenges.Trail.TrailMachineLockArt.Padlock(padlock, SceneArt.Hex("#ffe27a"), DeepGold, order + 5);
        }
    }

    /// <summary>
    /// One drawing for all three won medals; the caller's light and dark colours tell them apart,
    /// and the edge and star are derived from these two. The ribbons have the lowest order, so the
    /// disc hides their lower ends.
    /// </summary>
    private static void Medal(SceneObject tree, Color light, Color dark)
    {
        SceneArt.Shape(tree, "RibbonL", ShapeKind.Rectangle, new Vector2(14f, 26f), SceneArt.Hex("#d8262e"), new Vector3(-8f, 18f, 0f), 1).Object.LocalEulerAngles = new Vector3(0f, 0f, -18f);
        SceneArt.Shape(tree, "RibbonR", ShapeKind.Rectangle, new Vector2(14f, 26f), SceneArt.Hex("#2f7de1"), new Vector3(8f, 18f, 0f), 1).Object.LocalEulerAngles = new Vector3(0f, 0f, 18f);
        // The edge is 48 across and the face 38, which leaves a 5 unit rim. It takes a lighter
        // light and a darker dark than the face, so the rim stands out in any metal.
        SceneArt.Ball(tree, "Edge", new Vector2(48f, 48f), SceneArt.Lighter(light, 0.3f), SceneArt.Darker(dark, 0.3f), new Vector3(0f, -6f, 0f), 2);
        SceneArt.Ball(tree, "Face", new Vector2(38f, 38f), light, dark, new Vector3(0f, -6f, 0f), 3);
        SceneArt.Glyph(tree, "Star", "★", 26f, SceneArt.Darker(dark, 0.3f), new Vector3(0f, -6f, 0f), 4);
        SceneArt.Shine(tree, new Vector2(18f, 6f), new Vector3(-6f, 6f, 0f), 5, 0.6f);
    }

    /// <summary>
    /// Slot, ring and star share the centre (0, -6) with the won medal's disc, so swapping one
    /// sprite for the other does not shift the medal.
    /// </summary>
    private static void EmptyMedal(SceneObject tree)
    {
        SceneArt.Shape(tree, "Slot", ShapeKind.Ellipse, new Vector2(44f, 44f), Color.Black.WithAlpha(0.35f), new Vector3(0f, -6f, 0f), 1);
        SceneArt.Outline(tree, "Ring", ShapeKind.Ellipse, new Vector2(44f, 44f), 3f, Color.White.WithAlpha(0.5f), new Vector3(0f, -6f, 0f), 2);
        SceneArt.Glyph(tree, "Star", "★", 22f, Color.White.WithAlpha(0.3f), new Vector3(0f, -6f, 0f), 3);
    }

    /// <summary>The night sky behind the wheel: a deep gradient, stars and a glowing rim of the wheel.</summary>
    public static void Sky(SceneObject root, Vector3 wheelCentre, float radius)
    {
        // The sky sits at z 50 and uses orders -200 to -195, behind islands or HUD that use
        // positive orders. A new layer must fit into this range.
        var sky = new SceneObject("Sky", root) { SortingOrder = -200, LocalPosition = new Vector3(0f, 0f, 50f) };
        SceneArt.Shape(sky, "Gradient", ShapeKind.Rectangle, new Vector2(2400f, 1400f), SceneArt.Hex("#14084a"), Vector3.Zero, -200).GradientBottom = SceneArt.Hex("#4a1a8a");
        // A fixed start value gives the same 70 stars on every call.
        var seed = 41;
        for (var i = 0; i < 70; i++)
        {
            // The product overflows int and wraps, as C# does by default, and the mask clears the
            // sign bit, so seed stays at zero or above and the remainders below cannot go
            // negative. From 41 the first step gives 146980782.
            seed = (seed * 1103515245 + 12345) & 0x7fffffff;
            // Different bits of one number feed each property. For 146980782 x is 782 - 1000 =
            // -218, y is 267 - 300 = -33, the size is 3 + 4 = 7 and the alpha 0.4 + 2 * 0.12 =
            // 0.64. Overall x runs from -1000 to 999, y from -300 to 799, size from 3 to 7 and
            // alpha from 0.4 to 0.88.
            var x = (seed % 2000) - 1000f;
            var y = ((seed >> 11) % 1100) - 300f;
            var size = 3f + ((seed >> 5) % 5);
            SceneArt.Shape(sky, "Star", ShapeKind.Ellipse, new Vector2(size, size), Color.White.WithAlpha(0.4f + (((seed >> 3) % 5) * 0.12f)), new Vector3(x, y, 0f), -199);
        }

        SceneArt.Feathered(sky, "Moon", ShapeKind.Ellipse, new Vector2(160f, 160f), SceneArt.Hex("#fff6d0"), new Vector3(-700f, 380f, 0f), -198, 16f);
        // The sizes are diameters, so the glow reaches 1.15 times the radius and the disc below
        // 0.85 times. Z is set to 0 to keep both in the sky's own plane, whatever depth the
        // wheel's centre has.
        SceneArt.Feathered(sky, "WheelGlow", ShapeKind.Ellipse, new Vector2(radius * 2.3f, radius * 2.3f), SceneArt.Hex("#8e5bff").WithAlpha(0.35f), wheelCentre with { Z = 0f }, -197, 220f);
        SceneArt.Shape(sky, "Wheel", ShapeKind.Ellipse, new Vector2(radius * 1.7f, radius * 1.7f), SceneArt.Hex("#2b0e63"), wheelCentre with { Z = 0f }, -196).GradientBottom = SceneArt.Hex("#12042e");
        SceneArt.Outline(sky, "WheelRim", ShapeKind.Ellipse, new Vector2(radius * 1.7f, radius * 1.7f), 10f, Gold.WithAlpha(0.8f), wheelCentre with { Z = 0f }, -195);
    }

    /// <summary>A chapter's island: sea ring, beach, land, palms or peaks, the path joining the node places and the chapter's sign.</summary>
    public static void Island(SceneObject chapter, int index, IReadOnlyList<Vector2> nodes, int order)
    {
        // The table holds five looks and repeats after them: index 5 looks like index 0. The index
        // counts from zero; a negative one can leave a negative remainder, which the array
        // refuses.
        var (sea, sand, land, accent) = Islands[index % Islands.Length];
        var art = new SceneObject("Island", chapter) { SortingOrder = order, LocalPosition = new Vector3(0f, 0f, 1f) };
        SceneArt.Feathered(art, "Sea", ShapeKind.Ellipse, new Vector2(900f, 560f), sea.WithAlpha(0.9f), new Vector3(0f, -20f, 0f), order, 40f);
        SceneArt.Shape(art, "Beach", ShapeKind.Ellipse, new Vector2(800f, 470f), sand, new Vector3(0f, -14f, 0f), order + 1).GradientBottom = SceneArt.Darker(sand, 0.15f);
        SceneArt.Shape(art, "Land", ShapeKind.Ellipse, new Vector2(700f, 380f), SceneArt.Lighter(land, 0.15f), new Vector3(0f, 0f, 0f), order + 2).GradientBottom = SceneArt.Darker(land, 0.25f);
        // Each chapter starts its own sequence, 7 for index 0 and 60 for index 1, so islands
        // differ from each other but keep their look when rebuilt.
        var seed = 7 + (index * 53);
        for (var i = 0; i < 7; i++)
        {
            seed = (seed * 1103515245 + 12345) & 0x7fffffff;
            // Seven even steps of about 51 degrees, each pushed on by 0 to 0.39 radians, at most
            // about 22 degrees, so neighbours never trade places. For index 0 the first seed is
            // 1282168116, its remainder 36, the angle 0.36 and the place about (309, 70).
            var angle = (i / 7f * MathF.PI * 2f) + ((seed % 40) / 100f);
            // The ellipse of 330 by 170 stays close to the land's edge, whose half sizes are 350
            // and 190, and leaves the middle to the path and nodes.
            var at = new Vector3(MathF.Cos(angle) * 330f, (MathF.Sin(angle) * 170f) + 10f, 0f);
            Decoration(art, index, accent, at, order + 3);
        }

        // The points are used as they come, in the order of the nodes, and in the chapter's own x
        // and y, because the island is offset from the chapter in z alone.
        var path = nodes.ToList();
        // The same line drawn twice: 40 wide in dark sand, then 30 wide on top, which leaves a
        // border of 5 on both sides.
        SceneArt.Stroke(art, "PathEdge", path, 40f, SceneArt.Darker(sand, 0.3f), order + 4);
        SceneArt.Stroke(art, "Path", path, 30f, sand, order + 5);
        // The number shown is index + 1, while the name wraps by the length of its own list, not
        // by that of Islands.
        var sign = SceneArt.Pill(art, "ChapterSign", $"CHAPTER {index + 1}  ·  {FrelvikTrailContent.ChapterNames[index % FrelvikTrailContent.ChapterNames.Length]}", new Vector2(560f, 60f), new Vector3(0f, 258f, -0.5f),
            SceneArt.Hex("#8e2de2"), SceneArt.Hex("#3a0b6e"), SceneArt.Hex("#fff1a8"), DeepGold, order + 20);
        sign.SetActive(true);
    }

    /// <summary>The chapter's gate: a stone arch with a shut wooden door and a padlock.</summary>
    public static SceneObject Gate(SceneObject parent, Vector3 at, int order)
    {
        // All parts hang under this object, which is returned, so the caller can move, hide or
        // destroy the gate as one.
        var gate = new SceneObject("GateDoor", parent) { LocalPosition = at, SortingOrder = order };
        var stone = SceneArt.Hex("#b99a6a");
        var dark = SceneArt.Hex("#6b4f2a");
        SceneArt.Shape(gate, "Shadow", ShapeKind.Ellipse, new Vector2(170f, 34f), Color.Black.WithAlpha(0.35f), new Vector3(0f, -86f, 0.1f), order);
        SceneArt.Rounded(gate, "LeftPillar", new Vector2(36f, 150f), 8f, SceneArt.Lighter(stone, 0.2f), dark, new Vector3(-60f, -14f, 0f), order + 1);
        SceneArt.Rounded(gate, "RightPillar", new Vector2(36f, 150f), 8f, SceneArt.Lighter(stone, 0.2f), dark, new Vector3(60f, -14f, 0f), order + 1);
        // The half circle runs from 180 to 0 degrees around (0, 46), ending at x -62 and 62. Those
        // ends fall within the pillars, which are centred on x -60 and 60 and reach up to y 61.
        SceneArt.Stroke(gate, "Arch", SceneArt.Arc(new Vector2(0f, 46f), new Vector2(62f, 44f), 180f, 0f), 24f, stone, order + 2);
        SceneArt.Stroke(gate, "ArchEdge", SceneArt.Arc(new Vector2(0f, 46f), new Vector2(62f, 44f), 180f, 0f), 5f, Gold, order + 3);
        // Each wing is 42 wide and centred 21 from the middle, so the two meet at x 0 and reach
        // the pillars' inner edges at x -42 and 42. Changing one width means moving the others.
        SceneArt.Rounded(gate, "DoorLeft", new Vector2(42f, 112f), 4f, SceneArt.Hex("#9c5b2a"), SceneArt.Hex("#4d2a10"), new Vector3(-21f, -30f, 0f), order + 2);
        SceneArt.Rounded(gate, "DoorRight", new Vector2(42f, 112f), 4f, SceneArt.Hex("#9c5b2a"), SceneArt.Hex("#4d2a10"), new Vector3(21f, -30f, 0f), order + 2);
        var padlock = new SceneObject("Padlock", gate) { LocalPosition = new Vector3(0f, -22f, -0.1f), LocalScale = new Vector3(0.6f, 0.6f, 1f) };
        Challenges.Trail.TrailMachineLockArt.Padlock(padlock, SceneArt.Hex("#ffe27a"), DeepGold, order + 4);
        return gate;
    }

    /// <summary>A counter of one medal kind: the medal and its text "n/required".</summary>
    public static SceneObject Counter(SceneObject parent, string name, string medalSprite, Vector3 at, int order)
    {
        // The counter is returned as a whole; its text is the child named "Count", which reads
        // "0/0" until someone sets it.
        var counter = new SceneObject(name, parent) { LocalPosition = at, SortingOrder = order };
        SceneArt.Rounded(counter, "Plate", new Vector2(150f, 56f), 28f, SceneArt.Hex("#2a0b45"), SceneArt.Hex("#12031f"), Vector3.Zero, order);
        SceneArt.Outline(counter, "Edge", ShapeKind.RoundedRectangle, new Vector2(150f, 56f), 3f, Gold, Vector3.Zero, order + 1, 28f);
        // The sprite is looked up by name, so medalSprite should be one of the names Bake has put
        // in the atlas.
        new SceneObject("Medal", counter) { LocalPosition = new Vector3(-46f, 4f, -0.1f), SortingOrder = order + 2 }.Add(new SpriteView { Sprite = medalSprite, Size = MedalSize * 0.8f });
        var text = SceneArt.Label(counter, "Count", "0/0", 30f, Color.White, new Vector3(22f, 0f, -0.1f), order + 3);
        text.OutlineWidth = 3f;
        return counter;
    }

    /// <summary>
    /// Draws one ornament around the given place, picked by the same remainder as the island's
    /// colours: 2 a pyramid, 3 and 4 a peak, 0 and 1 a tree. It uses order and, for peaks and
    /// trees, order + 1.
    /// </summary>
    private static void Decoration(SceneObject art, int index, Color accent, Vector3 at, int order)
    {
        switch (index % Islands.Length)
        {
            // The stroke takes points instead of a position, so the place is added to each corner,
            // and the first corner is repeated at the end to close the triangle.
            case 2:
                // A small pyramid of the sands.
                SceneArt.Stroke(art, "Pyramid", [new Vector2(at.X - 40f, at.Y - 20f), new Vector2(at.X, at.Y + 36f), new Vector2(at.X + 40f, at.Y - 20f), new Vector2(at.X - 40f, at.Y - 20f)], 6f, SceneArt.Hex("#c48a2a"), order);
                SceneArt.Shape(art, "PyramidFace", ShapeKind.Ellipse, new Vector2(50f, 30f), SceneArt.Hex("#e8b04a"), at + new Vector3(0f, -4f, 0f), order);
                break;
            case 3:
            case 4:
                // An ice or lava peak.
                var peak = index % Islands.Length == 3 ? SceneArt.Hex("#ffffff") : SceneArt.Hex("#ff5a1a");
                // Snow and lava share this shape; the peak colour chosen above and the chapter's
                // accent make the difference.
                SceneArt.Ball(art, "Peak", new Vector2(70f, 80f), peak, SceneArt.Darker(accent, 0.5f), at, order);
                SceneArt.Ball(art, "PeakTop", new Vector2(30f, 30f), Color.White, accent, at + new Vector3(0f, 26f, 0f), order + 1);
                break;
            // Islands 0 and 1 share trunk and crown, and the accent colours the crown: pink for
            // the first, yellow for the second.
            default:
                // A palm, or a lollipop tree on the candy island.
                SceneArt.Shape(art, "Trunk", ShapeKind.Rectangle, new Vector2(12f, 46f), SceneArt.Hex("#8a5a2b"), at + new Vector3(0f, -20f, 0f), order);
                SceneArt.Ball(art, "Crown", new Vector2(70f, 50f), SceneArt.Lighter(accent, 0.3f), SceneArt.Darker(accent, 0.2f), at + new Vector3(0f, 12f, 0f), order + 1);
                break;
        }
    }
}
