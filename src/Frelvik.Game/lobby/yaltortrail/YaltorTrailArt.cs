/*
 * Paints the trail's look from code with SceneArt, by two separate routes. Bake hands SpriteBakes
 * a list of named painters such as Stone, Chest and Star; each fills the tree it is given around
 * the picture's centre, with y pointing up, and the result is shown elsewhere by its sprite name.
 * Jungle bakes nothing: it hangs live shapes under a chapter object, with Palm and Fern as
 * helpers. No state changes between calls, and Jungle's scatter is computed from the theme number,
 * so one theme and one path give the same picture each time.
 */
using System.Numerics;
using Frelvik.Game.Presentation.Art;
using Frelvik.Platform.Core;
using Frelvik.Platform.Rendering;

namespace Frelvik.Game.Lobbies.YaltorTrail;

/// <summary>
/// The jungle trail's look, drawn in code: the node stones (locked, open and played last), the
/// treasure chest (closed and open), the milestone star and its slot, the explorer's marker, the
/// bird and the deer, baked once; and each chapter's jungle (canopy, river, ruins, vines and the
/// dirt path that joins the nodes), drawn with its chapter. Loop thread only.
/// </summary>
internal static class YaltorTrailArt
{
    public const string GROUP = "YaltorTrail";
    /// <summary>
    /// The sprite names are the only link between a baked picture and its users: a SpriteView finds
    /// the picture by this text, so a name must stay distinct from the others and be listed in
    /// Bake.
    /// </summary>
    public const string NODE_LOCKED = "yaltor_node_locked";
    public const string NODE_UNLOCKED = "yaltor_node_unlocked";
    public const string NODE_PLAYED = "yaltor_node_played";
    public const string CHEST = "yaltor_chest";
    public const string CHEST_OPEN = "yaltor_chest_open";
    public const string STAR = "yaltor_star";
    public const string STAR_SLOT = "yaltor_star_slot";
    public const string MARKER = "yaltor_marker";
    public const string BIRD = "yaltor_bird";
    public const string DEER = "yaltor_deer";
    public const string FRIEND = "yaltor_friend";

    /// <summary>
    /// Each size serves twice, as the area Bake paints into and as the size a SpriteView shows. The
    /// painters below use fixed coordinates, so changing a size here does not move or scale what
    /// Stone, Chest and most of the others draw. Views that want a smaller picture multiply the
    /// whole vector, which keeps its proportions.
    /// </summary>
    public static readonly Vector2 NodeSize = new(170f, 150f);
    public static readonly Vector2 ChestSize = new(230f, 200f);
    public static readonly Vector2 StarSize = new(60f, 60f);
    public static readonly Vector2 MarkerSize = new(120f, 160f);
    public static readonly Vector2 BirdSize = new(90f, 60f);
    public static readonly Vector2 DeerSize = new(220f, 240f);
    public static readonly Vector2 FriendSize = new(70f, 70f);
    public static readonly Color Gold = SceneArt.Hex("#ffd54a");
    public static readonly Color DeepGold = SceneArt.Hex("#a8620c");
    public static readonly Color Leaf = SceneArt.Hex("#2fa84f");
    public static readonly Color DeepLeaf = SceneArt.Hex("#0d4a22");

    /// <summary>A chapter's colours: canopy light and dark, the ground, the river and the ruins.</summary>
    public static readonly (string Name, Color Top, Color Bottom, Color Canopy, Color River, Color Ruin)[] Themes =
    [
        ("EMERALD FOREST", SceneArt.Hex("#3fbf5a"), SceneArt.Hex("#14542c"), SceneArt.Hex("#1f8a3c"), SceneArt.Hex("#3cc8e8"), SceneArt.Hex("#b8a57a")),
        ("SUNKEN RIVER", SceneArt.Hex("#4fcf8f"), SceneArt.Hex("#0f4a4a"), SceneArt.Hex("#17806a"), SceneArt.Hex("#2aa8f0"), SceneArt.Hex("#9db0a0")),
        ("GOLDEN TEMPLE", SceneArt.Hex("#9ed24a"), SceneArt.Hex("#4a5a12"), SceneArt.Hex("#5e9a1e"), SceneArt.Hex("#5ad0c8"), SceneArt.Hex("#e0b45a")),
        ("FIRE MOUNTAIN", SceneArt.Hex("#d8a44a"), SceneArt.Hex("#5a2412"), SceneArt.Hex("#7a8a20"), SceneArt.Hex("#ff8a3a"), SceneArt.Hex("#a87a5a")),
    ];

    /// <summary>Bakes the trail's pictures once.</summary>
    public static void Bake(Engine engine)
    {
        ArgumentNullException.ThrowIfNull(engine);
        // An entry is the sprite's name, its size and the painter that fills its tree. The three
        // stones share one painter and differ in gem colours and glow, while the chest and star
        // painters take a flag for their second state. The last argument is the one glyph that
        // these pictures draw as text, in Star.
        SpriteBakes.Bake(engine, GROUP, "YaltorTrailBakes",
        [
            (NODE_LOCKED, NodeSize, t => Stone(t, SceneArt.Hex("#8a8f96"), SceneArt.Hex("#3b3f46"), false)),
            (NODE_UNLOCKED, NodeSize, t => Stone(t, SceneArt.Hex("#5fe06a"), SceneArt.Hex("#126b2a"), true)),
            (NODE_PLAYED, NodeSize, t => Stone(t, SceneArt.Hex("#ffb347"), SceneArt.Hex("#a04a00"), true)),
            (CHEST, ChestSize, t => Chest(t, false)),
            (CHEST_OPEN, ChestSize, t => Chest(t, true)),
            (STAR, StarSize, t => Star(t, true)),
            (STAR_SLOT, StarSize, t => Star(t, false)),
            (MARKER, MarkerSize, Marker),
            (BIRD, BirdSize, Bird),
            (DEER, DeerSize, Deer),
            (FRIEND, FriendSize, Friend),
        ], "★");
    }

    // A round jungle stone with a carved gem; open stones glow.
    private static void Stone(SceneObject tree, Color gem, Color gemDark, bool open)
    {
        // The last number in these calls is the drawing order inside the picture: shadow 1, rock
        // 2, top 3, carving and glow 4, gem 5, shine and moss 6. A new part needs a number that
        // fits between its neighbours.
        SceneArt.Shape(tree, "Shadow", ShapeKind.Ellipse, new Vector2(160f, 50f), Color.Black.WithAlpha(0.4f), new Vector3(0f, -52f, 0f), 1);
        SceneArt.Ball(tree, "Rock", new Vector2(160f, 120f), SceneArt.Hex("#d9c9a0"), SceneArt.Hex("#6b5a3a"), new Vector3(0f, -8f, 0f), 2);
        SceneArt.Ball(tree, "Top", new Vector2(136f, 86f), SceneArt.Hex("#efe2bf"), SceneArt.Hex("#9a8658"), new Vector3(0f, 6f, 0f), 3);
        SceneArt.Outline(tree, "Carve", ShapeKind.Ellipse, new Vector2(104f, 62f), 4f, SceneArt.Hex("#7a6840"), new Vector3(0f, 6f, 0f), 4);
        if (open)
        {
            // The glow measures 96 by 70 against the gem's 62 by 44 and lies one order lower, so
            // it shows as a halo around the gem rather than a tint over it. Unlocked and played
            // stones both get it; locked ones do not.
            SceneArt.Feathered(tree, "Glow", ShapeKind.Ellipse, new Vector2(96f, 70f), gem.WithAlpha(0.7f), new Vector3(0f, 8f, 0f), 4, 20f);
        }

        SceneArt.Ball(tree, "Gem", new Vector2(62f, 44f), SceneArt.Lighter(gem, 0.3f), gemDark, new Vector3(0f, 8f, 0f), 5);
        SceneArt.Shine(tree, new Vector2(26f, 10f), new Vector3(-10f, 18f, 0f), 6, 0.7f);
        for (var i = 0; i < 3; i++)
        {
            // Three tufts at x -54, 0 and 54. The remainder lifts only the middle one, giving y
            // -50, -44 and -50, so the moss follows the stone's lower edge instead of forming a
            // straight row.
            var x = -54f + (i * 54f);
            SceneArt.Shape(tree, "Moss", ShapeKind.Ellipse, new Vector2(40f, 18f), Leaf.WithAlpha(0.85f), new Vector3(x, -50f + ((i % 2) * 6f), 0f), 6);
        }
    }

    // A wooden chest bound in gold, closed or spilling coins.
    private static void Chest(SceneObject tree, bool open)
    {
        SceneArt.Shape(tree, "Shadow", ShapeKind.Ellipse, new Vector2(210f, 44f), Color.Black.WithAlpha(0.4f), new Vector3(0f, -84f, 0f), 1);
        SceneArt.Rounded(tree, "Body", new Vector2(190f, 110f), 14f, SceneArt.Hex("#b0672a"), SceneArt.Hex("#5a2a0a"), new Vector3(0f, -30f, 0f), 2);
        for (var i = 0; i < 3; i++)
        {
            // The planks are thin seams at y -62, -32 and -2, inside the body, which reaches from
            // -85 to 25.
            SceneArt.Shape(tree, "Plank", ShapeKind.Rectangle, new Vector2(186f, 3f), SceneArt.Hex("#4a2206").WithAlpha(0.6f), new Vector3(0f, -62f + (i * 30f), 0f), 3);
        }

        if (open)
        {
            SceneArt.Feathered(tree, "Shine", ShapeKind.Ellipse, new Vector2(200f, 120f), SceneArt.Hex("#fff3a0").WithAlpha(0.85f), new Vector3(0f, 40f, 0f), 2, 40f);
            for (var i = 0; i < 7; i++)
            {
                // Seven coins run from x -70 to 68 in steps of 23, and their height cycles through
                // 26, 38 and 50. Coin 4, for example, lands at x 22, y 38. The step is smaller
                // than a coin's 34 width, so they overlap into a heap.
                var x = -70f + (i * 23f);
                var at = new Vector3(x, 26f + ((i % 3) * 12f), 0f);
                // Edges share order 4 and faces order 5, so a neighbour's dark edge cannot cover a
                // face where two coins overlap.
                SceneArt.Ball(tree, "CoinEdge", new Vector2(34f, 34f), Gold, DeepGold, at, 4);
                SceneArt.Ball(tree, "CoinFace", new Vector2(24f, 24f), SceneArt.Hex("#ffe27a"), SceneArt.Hex("#d98c12"), at, 5);
            }

            // The raised lid spans y 61 to 111, clear of the body's top at 25, and its order 3
            // puts it behind the coins that fill the gap.
            SceneArt.Rounded(tree, "Lid", new Vector2(190f, 50f), 16f, SceneArt.Hex("#c47a34"), SceneArt.Hex("#6a3410"), new Vector3(0f, 86f, 0f), 3);
        }
        else
        {
            // The closed lid spans y 5 to 75, so it overlaps the body's top by 20 and leaves no
            // gap; the gold band at y 12 covers the joint.
            SceneArt.Rounded(tree, "Lid", new Vector2(196f, 70f), 30f, SceneArt.Hex("#c47a34"), SceneArt.Hex("#6a3410"), new Vector3(0f, 40f, 0f), 3);
            SceneArt.Rounded(tree, "LidBand", new Vector2(198f, 12f), 6f, Gold, DeepGold, new Vector3(0f, 12f, 0f), 5);
        }

        foreach (var x in new[] { -62f, 62f })
        {
            // On the open chest the straps match the body exactly, 110 high around y -30, and so
            // end at its rim below the raised lid. On the closed chest they are longer and sit
            // higher, to cross body and lid in one piece.
            SceneArt.Rounded(tree, "Strap", new Vector2(20f, open ? 110f : 176f), 6f, Gold, DeepGold, new Vector3(x, open ? -30f : 2f, 0f), 5);
        }

        // The lock, its keyhole and the highlight further down choose their height by the same
        // flag. The keyhole stays 2 above the lock's centre in both states, so the two must be
        // moved together.
        SceneArt.Rounded(tree, "Lock", new Vector2(40f, 46f), 8f, SceneArt.Hex("#fff1a8"), DeepGold, new Vector3(0f, open ? -12f : 8f, 0f), 6);
        SceneArt.Shape(tree, "Keyhole", ShapeKind.Ellipse, new Vector2(10f, 14f), SceneArt.Hex("#3a1a00"), new Vector3(0f, open ? -10f : 10f, 0f), 7);
        SceneArt.Shine(tree, new Vector2(80f, 14f), new Vector3(-40f, open ? 92f : 58f, 0f), 8, 0.45f);
    }

    /// <summary>
    /// The star is a text glyph, not a shape, so its look depends on the font having that
    /// character. The full star stacks a glow, a larger dark rim and a smaller face; the slot is
    /// one dark translucent glyph, meant to lie where a star may come.
    /// </summary>
    private static void Star(SceneObject tree, bool full)
    {
        if (full)
        {
            SceneArt.Glow(tree, StarSize, Gold.WithAlpha(0.45f), Vector3.Zero, 1);
            // The rim is 62 against the face's 54 and sits 2 lower, which leaves a dark edge that
            // is thicker underneath.
            SceneArt.Label(tree, "Rim", "★", 62f, DeepGold, new Vector3(0f, -2f, 0f), 2);
            var face = SceneArt.Label(tree, "Face", "★", 54f, Color.White, Vector3.Zero, 3);
            face.Gradient = new TextGradient(SceneArt.Hex("#fffbe0"), SceneArt.Hex("#ffe77a"), Gold, SceneArt.Hex("#f09a1e"));
        }
        else
        {
            SceneArt.Label(tree, "Slot", "★", 58f, SceneArt.Hex("#1d2a12").WithAlpha(0.75f), Vector3.Zero, 1);
        }
    }

    // The explorer's marker: a safari hat over a round badge on a pin.
    private static void Marker(SceneObject tree)
    {
        SceneArt.Shape(tree, "Shadow", ShapeKind.Ellipse, new Vector2(64f, 20f), Color.Black.WithAlpha(0.35f), new Vector3(0f, -72f, 0f), 1);
        // The pin is an open V with its tip at (0, -70). Its upper ends at y -6 lie behind the
        // head, which reaches down to y -40 and has the higher order, so only the point sticks
        // out.
        SceneArt.Stroke(tree, "Pin", [new Vector2(-28f, -6f), new Vector2(0f, -70f), new Vector2(28f, -6f)], 12f, SceneArt.Hex("#c2101e"), 2);
        SceneArt.Ball(tree, "Head", new Vector2(100f, 100f), SceneArt.Hex("#ff6b6b"), SceneArt.Hex("#a00012"), new Vector3(0f, 10f, 0f), 3);
        SceneArt.Ball(tree, "Face", new Vector2(66f, 66f), SceneArt.Hex("#ffe0b8"), SceneArt.Hex("#d08a50"), new Vector3(0f, 6f, 0f), 4);
        SceneArt.Shape(tree, "EyeL", ShapeKind.Ellipse, new Vector2(8f, 10f), SceneArt.Hex("#3a1a00"), new Vector3(-12f, 10f, 0f), 5);
        SceneArt.Shape(tree, "EyeR", ShapeKind.Ellipse, new Vector2(8f, 10f), SceneArt.Hex("#3a1a00"), new Vector3(12f, 10f, 0f), 5);
        // The arc goes from 200 to 340 degrees and so passes 270, the ellipse's lowest point,
        // which turns the corners of the mouth upward.
        SceneArt.Stroke(tree, "Smile", SceneArt.Arc(new Vector2(0f, 0f), new Vector2(12f, 8f), 200f, 340f, 10), 3f, SceneArt.Hex("#7a2a00"), 5);
        // The hat takes orders 6 to 8, above the face and its features, so that the brim cuts
        // across the top of the head.
        SceneArt.Shape(tree, "Brim", ShapeKind.Ellipse, new Vector2(108f, 24f), SceneArt.Hex("#c8a060"), new Vector3(0f, 40f, 0f), 6);
        SceneArt.Ball(tree, "Crown", new Vector2(70f, 46f), SceneArt.Hex("#e8c888"), SceneArt.Hex("#8a6a30"), new Vector3(0f, 56f, 0f), 7);
        SceneArt.Shape(tree, "Band", ShapeKind.Rectangle, new Vector2(68f, 8f), SceneArt.Hex("#6a3a10"), new Vector3(0f, 46f, 0f), 8);
    }

    /// <summary>
    /// The bird faces right, with the beak at x 46 and the tail at -42. The flight's path points
    /// run from left to right and nothing turns the bird, so reversing either one alone would make
    /// it fly backwards.
    /// </summary>
    private static void Bird(SceneObject tree)
    {
        var body = SceneArt.Hex("#ff4d5e");
        SceneArt.Ball(tree, "Body", new Vector2(52f, 30f), SceneArt.Lighter(body, 0.3f), SceneArt.Darker(body, 0.4f), Vector3.Zero, 1);
        SceneArt.Ball(tree, "Head", new Vector2(26f, 24f), SceneArt.Hex("#ffd54a"), SceneArt.Hex("#c07a00"), new Vector3(26f, 8f, 0f), 2);
        SceneArt.Stroke(tree, "Beak", [new Vector2(36f, 10f), new Vector2(46f, 6f), new Vector2(36f, 2f)], 5f, SceneArt.Hex("#3a2a10"), 3);
        SceneArt.Stroke(tree, "WingUp", [new Vector2(-6f, 6f), new Vector2(-20f, 26f), new Vector2(6f, 12f)], 9f, SceneArt.Hex("#2f7de1"), 3);
        // Order 0 tucks the root of the tail behind the body, which has order 1.
        SceneArt.Stroke(tree, "Tail", [new Vector2(-24f, 0f), new Vector2(-42f, -8f), new Vector2(-40f, 6f)], 7f, SceneArt.Hex("#17a673"), 0);
    }

    private static void Deer(SceneObject tree)
    {
        var fur = SceneArt.Hex("#c8803a");
        var dark = SceneArt.Hex("#6a3a10");
        // Antlers come first at order 1, ears and neck share 2, and the head at 3 covers where
        // they all join. The tines start at y 100, close to the antler's upper bend, so they must
        // move with it.
        SceneArt.Stroke(tree, "AntlerL", [new Vector2(-20f, 70f), new Vector2(-40f, 110f), new Vector2(-64f, 118f)], 7f, SceneArt.Hex("#e8d8b0"), 1);
        SceneArt.Stroke(tree, "AntlerR", [new Vector2(20f, 70f), new Vector2(40f, 110f), new Vector2(64f, 118f)], 7f, SceneArt.Hex("#e8d8b0"), 1);
        SceneArt.Stroke(tree, "TineL", [new Vector2(-36f, 100f), new Vector2(-30f, 120f)], 6f, SceneArt.Hex("#e8d8b0"), 1);
        SceneArt.Stroke(tree, "TineR", [new Vector2(36f, 100f), new Vector2(30f, 120f)], 6f, SceneArt.Hex("#e8d8b0"), 1);
        SceneArt.Ball(tree, "EarL", new Vector2(40f, 24f), fur, dark, new Vector3(-46f, 56f, 0f), 2);
        SceneArt.Ball(tree, "EarR", new Vector2(40f, 24f), fur, dark, new Vector3(46f, 56f, 0f), 2);
        SceneArt.Ball(tree, "Neck", new Vector2(70f, 120f), fur, dark, new Vector3(0f, -30f, 0f), 2);
        SceneArt.Ball(tree, "Head", new Vector2(84f, 96f), SceneArt.Lighter(fur, 0.2f), dark, new Vector3(0f, 30f, 0f), 3);
        SceneArt.Ball(tree, "Muzzle", new Vector2(48f, 36f), SceneArt.Hex("#f4e0c0"), SceneArt.Hex("#b89a70"), new Vector3(0f, 0f, 0f), 4);
        SceneArt.Shape(tree, "Nose", ShapeKind.Ellipse, new Vector2(18f, 12f), SceneArt.Hex("#2a1a10"), new Vector3(0f, 8f, 0f), 5);
        SceneArt.Ball(tree, "EyeL", new Vector2(14f, 16f), SceneArt.Hex("#4a3020"), SceneArt.Hex("#100800"), new Vector3(-18f, 40f, 0f), 5);
        SceneArt.Ball(tree, "EyeR", new Vector2(14f, 16f), SceneArt.Hex("#4a3020"), SceneArt.Hex("#100800"), new Vector3(18f, 40f, 0f), 5);
        // Both glints sit 2 to the right of and 4 above their eye's centre (-18 to -16, 18 to 20).
        // They are shifted, not mirrored, so that both eyes catch light from the same side.
        SceneArt.Shape(tree, "GlintL", ShapeKind.Ellipse, new Vector2(5f, 5f), Color.White, new Vector3(-16f, 44f, 0f), 6);
        SceneArt.Shape(tree, "GlintR", ShapeKind.Ellipse, new Vector2(5f, 5f), Color.White, new Vector3(20f, 44f, 0f), 6);
    }

    private static void Friend(SceneObject tree)
    {
        SceneArt.Ball(tree, "Rim", FriendSize, SceneArt.Hex("#8fd3ff"), SceneArt.Hex("#1f5fa8"), Vector3.Zero, 1);
        // Taking 12 from each side length leaves a 58 wide face and therefore a rim of 6 all
        // round. The hair below is placed by hand for this size: its top, 18 + 11 = 29, meets the
        // face's top edge.
        SceneArt.Ball(tree, "Face", FriendSize - new Vector2(12f, 12f), SceneArt.Hex("#ffe0b8"), SceneArt.Hex("#d08a50"), Vector3.Zero, 2);
        SceneArt.Ball(tree, "Hair", new Vector2(48f, 22f), SceneArt.Hex("#6a3a10"), SceneArt.Hex("#2a1200"), new Vector3(0f, 18f, 0f), 3);
    }

    /// <summary>
    /// A chapter's jungle, <see cref="TrailChapter.WIDTH"/> × <see cref="TrailChapter.HEIGHT"/>
    /// centred on the chapter: the ground's gradient, a river, ruins, palms and ferns at both
    /// sides, vines, the dirt path through <paramref name="path"/> and the chapter's name on a sign.
    /// </summary>
    public static void Jungle(SceneObject chapter, int theme, IReadOnlyList<Vector2> path)
    {
        // The remainder repeats the palettes once they run out: with four of them, theme 4 is
        // coloured and named like theme 0. The theme must be zero or more, because a negative
        // remainder would index outside the array. Top and bottom are the two ends of the ground's
        // gradient.
        var (name, top, bottom, canopy, river, ruin) = Themes[theme % Themes.Length];
        var w = TrailChapter.WIDTH;
        var h = TrailChapter.HEIGHT;
        var land = new SceneObject("Jungle", chapter) { SortingOrder = -100 };
        // The ground reaches 2 past the chapter on every side, so chapters laid edge to edge
        // overlap instead of showing a seam. The orders used from here on climb from -100 for the
        // ground to -79 for the sign's text, which keeps the scenery below parts that use positive
        // orders.
        SceneArt.Shape(land, "Ground", ShapeKind.Rectangle, new Vector2(w + 4f, h + 4f), top, Vector3.Zero, -100).GradientBottom = bottom;
        // The unwrapped theme feeds the seed, and the river's phase too, so two chapters that
        // share a palette still differ in shape.
        var seed = theme * 7919;
        // A repeatable scatter between -0.5 and 0.5: the index is multiplied in 64 bits, ten bits
        // of the sum are kept and scaled by 1023. For theme 0, Noise(0) is -0.5 and Noise(1) is
        // 755 / 1023 - 0.5, about 0.24. Callers add 20, 40 or 60 to their index so that palms,
        // ferns and vines draw different values.
        float Noise(int i) => ((((seed + (i * 2654435761L)) >> 7) & 1023) / 1023f) - 0.5f;

        // The river winds down the chapter's left half.
        var riverPoints = new List<Vector2>();
        // The points climb from the bottom edge in steps of 80, and the extra 1 gives the top
        // edge's point some slack against rounding.
        for (var y = -h / 2f; y <= (h / 2f) + 1f; y += 80f)
        {
            // y / h goes from -0.5 to 0.5, one full wave over the chapter, so the river has the
            // same x at the top and bottom edges. It swings between -700 and -420.
            riverPoints.Add(new Vector2(-560f + (140f * MathF.Sin((y / h * MathF.Tau) + theme)), y));
        }

        // Bank, water and shine are the same line drawn three times. The bank is 40 wider than the
        // water and so shows 20 on each side; the shine is shifted 22 to the left.
        SceneArt.Stroke(land, "RiverBank", riverPoints, 150f, SceneArt.Darker(bottom, 0.25f).WithAlpha(0.8f), -97);
        SceneArt.Stroke(land, "River", riverPoints, 110f, river, -96);
        SceneArt.Stroke(land, "RiverShine", riverPoints.Select(p => p + new Vector2(-22f, 0f)), 12f, Color.White.WithAlpha(0.35f), -95);

        // Ruins: broken columns and a stone head on the right.
        for (var i = 0; i < 3; i++)
        {
            // The columns step right and up, to x 520, 610 and 700, with up to 40 of scatter in
            // height. For theme 0 the first stands at y -420 - 40 = -460.
            var at = new Vector3(520f + (i * 90f), -420f + (i * 380f) + (Noise(i) * 80f), 0f);
            SceneArt.Rounded(land, "Column", new Vector2(60f, 150f + (i * 30f)), 8f, SceneArt.Lighter(ruin, 0.15f), SceneArt.Darker(ruin, 0.35f), at, -94);
            // The capital's offset grows by 15 per column, half of the column's 30 growth in
            // height, so its centre stays 5 above the column's top: 80 against 75 for the first,
            // 110 against 105 for the third.
            SceneArt.Rounded(land, "Capital", new Vector2(86f, 26f), 6f, SceneArt.Lighter(ruin, 0.25f), SceneArt.Darker(ruin, 0.2f), at + new Vector3(0f, 80f + (i * 15f), 0f), -93);
            SceneArt.Shape(land, "Ivy", ShapeKind.Ellipse, new Vector2(50f, 30f), canopy, at + new Vector3(-14f, 40f, 0f), -92);
        }

        // The idol's parts are offsets from this one point, so moving it moves the whole head.
        var head = new Vector3(700f, 560f, 0f);
        SceneArt.Rounded(land, "Idol", new Vector2(150f, 180f), 30f, SceneArt.Lighter(ruin, 0.1f), SceneArt.Darker(ruin, 0.4f), head, -94);
        SceneArt.Shape(land, "IdolEyeL", ShapeKind.Ellipse, new Vector2(30f, 18f), SceneArt.Darker(ruin, 0.6f), head + new Vector3(-34f, 30f, 0f), -93);
        SceneArt.Shape(land, "IdolEyeR", ShapeKind.Ellipse, new Vector2(30f, 18f), SceneArt.Darker(ruin, 0.6f), head + new Vector3(34f, 30f, 0f), -93);
        SceneArt.Rounded(land, "IdolMouth", new Vector2(70f, 20f), 8f, SceneArt.Darker(ruin, 0.6f), SceneArt.Darker(ruin, 0.7f), head + new Vector3(0f, -40f, 0f), -93);
        SceneArt.Feathered(land, "IdolGem", ShapeKind.Ellipse, new Vector2(28f, 28f), SceneArt.Hex("#ff4d5e"), head + new Vector3(0f, 70f, 0f), -92, 6f);

        // The dirt path under the nodes, with stepping stones.
        SceneArt.Stroke(land, "PathEdge", path, 96f, SceneArt.Hex("#5a3a1a").WithAlpha(0.9f), -91);
        // The path is 20 narrower than the edge drawn under it, leaving a dark border of 10 on
        // both sides. Both use the caller's points as they are, in the chapter's own coordinates.
        SceneArt.Stroke(land, "Path", path, 76f, SceneArt.Hex("#d8b070"), -90);
        // Every second point from index 1 gets a pebble, moved sideways by at most 15 so that it
        // stays on the 76 wide path. With fewer than two points there are no pebbles.
        for (var i = 1; i < path.Count; i += 2)
        {
            var p = path[i];
            SceneArt.Shape(land, "Pebble", ShapeKind.Ellipse, new Vector2(18f, 10f), SceneArt.Hex("#a88a50"), new Vector3(p.X + (Noise(i) * 30f), p.Y, 0f), -89);
        }

        // Palms and ferns along both edges, leaves and vines hanging from the top.
        for (var i = 0; i < 9; i++)
        {
            // Even palms go left and odd ones right, five against four. The heights spread evenly
            // from 90 above the bottom edge to 90 below the top, since i = 8 adds the full h -
            // 180.
            var side = i % 2 == 0 ? -1f : 1f;
            var y = (-h / 2f) + 90f + (i * (h - 180f) / 8f);
            var x = side * (850f + (Noise(i + 20) * 60f));
            // A palm uses its order and the next two. Bases of -88 to -86 therefore end at -84 at
            // most, which keeps palms below the vines and the sign.
            Palm(land, new Vector3(x, y, 0f), canopy, side, -88 + (i % 3));
        }

        for (var i = 0; i < 14; i++)
        {
            // Fourteen ferns span the width, from 60 inside the left edge to 60 inside the right.
            // The absolute noise only raises them, to between 40 and 100 above the bottom edge.
            var x = (-w / 2f) + 60f + (i * (w - 120f) / 13f);
            var y = (-h / 2f) + 40f + (MathF.Abs(Noise(i + 40)) * 120f);
            Fern(land, new Vector3(x, y, 0f), SceneArt.Lighter(canopy, 0.15f), -84);
        }

        for (var i = 0; i < 6; i++)
        {
            var x = -780f + (i * 310f) + (Noise(i + 60) * 60f);
            var vine = new List<Vector2>();
            for (var k = 0; k <= 6; k++)
            {
                // Seven points hang from the top edge down to 180 below it, swaying up to 16
                // sideways. The leaf is placed on the last of them, so it follows any change in
                // length.
                vine.Add(new Vector2(x + (16f * MathF.Sin(k * 0.9f)), (h / 2f) - (k * 30f)));
            }

            SceneArt.Stroke(land, "Vine", vine, 6f, DeepLeaf, -83);
            SceneArt.Shape(land, "VineLeaf", ShapeKind.Ellipse, new Vector2(22f, 12f), Leaf, new Vector3(vine[^1], 0f), -82);
        }

        // Post, board and name are children of the sign and use offsets from it. The height is
        // taken from the chapter's top edge, so the sign keeps its distance if the chapter's
        // height changes.
        var sign = new SceneObject("Sign", land) { LocalPosition = new Vector3(-640f, (h / 2f) - 220f, 0f) };
        SceneArt.Rounded(sign, "Post", new Vector2(18f, 120f), 4f, SceneArt.Hex("#8a5a2a"), SceneArt.Hex("#3a2006"), new Vector3(0f, -60f, 0f), -81);
        SceneArt.Rounded(sign, "Board", new Vector2(360f, 70f), 14f, SceneArt.Hex("#c8904a"), SceneArt.Hex("#6a3a10"), Vector3.Zero, -80);
        var label = SceneArt.Label(sign, "Name", name, 34f, SceneArt.Hex("#fff1c8"), Vector3.Zero, -79);
        label.OutlineWidth = 3f;
        label.OutlineColor = SceneArt.Hex("#3a1a00");
    }

    /// <summary>
    /// Side is -1 for a palm on the left and 1 on the right. Multiplying by -30 leans the crown
    /// toward the chapter's middle: the left palm's top ends up at x 30. The same crown point is
    /// written out again for the fronds and the coconut, so all must change together.
    /// </summary>
    private static void Palm(SceneObject parent, Vector3 at, Color canopy, float side, int order)
    {
        var palm = new SceneObject("Palm", parent) { LocalPosition = at };
        SceneArt.Stroke(palm, "Trunk", [new Vector2(0f, -120f), new Vector2(side * -14f, 0f), new Vector2(side * -30f, 110f)], 26f, SceneArt.Hex("#7a4a1a"), order);
        for (var k = 0; k < 6; k++)
        {
            // Six fronds are spread evenly round the crown, and the 0.3 radian turn keeps any from
            // lying exactly level.
            var angle = (k / 6f * MathF.Tau) + 0.3f;
            var tip = new Vector2(side * -30f, 110f) + new Vector2(MathF.Cos(angle) * 130f, (MathF.Sin(angle) * 60f) - 10f);
            // The middle point is 34 above the straight line's midpoint, which makes the frond
            // arch. For the left palm's first frond the crown is (30, 110), the tip about (154,
            // 118) and the middle about (92, 148).
            SceneArt.Stroke(palm, "Frond", [new Vector2(side * -30f, 110f), (new Vector2(side * -30f, 130f) + tip) / 2f + new Vector2(0f, 24f), tip], 26f, k % 2 == 0 ? canopy : SceneArt.Darker(canopy, 0.25f), order + 1);
        }

        SceneArt.Ball(palm, "Coconut", new Vector2(26f, 26f), SceneArt.Hex("#9a6a30"), SceneArt.Hex("#4a2a06"), new Vector3(side * -30f, 100f, 0f), order + 2);
    }

    private static void Fern(SceneObject parent, Vector3 at, Color colour, int order)
    {
        // Five leaves fan out from one spot, with offset and tilt of opposite sign: k = 2 stands
        // 44 to the right and turns by -44, k = -2 mirrors it, and k = 0 is upright.
        for (var k = -2; k <= 2; k++)
        {
            var leaf = SceneArt.Shape(parent, "Fern", ShapeKind.Ellipse, new Vector2(30f, 110f), k % 2 == 0 ? colour : SceneArt.Darker(colour, 0.2f), at + new Vector3(k * 22f, 30f, 0f), order);
            leaf.Object.LocalEulerAngles = new Vector3(0f, 0f, k * -22f);
        }
    }
}
