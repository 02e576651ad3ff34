/*
 * Draws every picture of the bucket games from simple shapes and bakes each into the engine's
 * atlas under one group, so the games can refer to them by sprite name. Ensure is the single way
 * in: it runs the private drawing methods through PickBonusKit.Bake, each one filling an empty
 * root with shapes. Box takes another drawing method as its content, which is how Ring and Wild
 * end up inside boxes. The name lists and the colour tables run in parallel, so one index stands
 * for the same bucket in all of them. Ensure has to run before a tree that names these sprites is
 * built.
 */
using System.Numerics;
using Frelvik.Game.Bonuses.ItemSelection;
using Frelvik.Game.Presentation.Art;
using Frelvik.Platform.Core;
using Frelvik.Platform.Rendering;
using Color = Frelvik.Platform.Rendering.Color;

namespace Frelvik.Game.Bonuses.Buckets;

/// <summary>
/// The bucket games' sprites, drawn in code: the crate and the bronze, silver and gold coins of
/// the plain game; the horseshoe and the three racehorses; the ring boxes (closed, open, each gem's
/// box and the wild box) and the bare rings.
/// </summary>
public static class BucketGameArt
{
    public const string GROUP = "BucketGames";
    public const string CRATE = "bucket_crate";
    public const string HORSESHOE = "horse_shoe";
    /// <summary>
    /// Also the marker Ensure looks up to tell whether the set has been baked, so renaming or
    /// dropping this sprite affects that check.
    /// </summary>
    public const string BOX_CLOSED = "ring-box_closed";

    /// <summary>
    /// The index is the bucket number, lowest prize first. Ensure reads indexes 0 to 2 of this list
    /// and of Horses and Gems, so each needs at least three entries.
    /// </summary>
    public static readonly IReadOnlyList<string> Coins = ["bucket_coin_bronze", "bucket_coin_silver", "bucket_coin_gold"];

    public static readonly IReadOnlyList<string> Horses = ["horse_chestnut", "horse_grey", "horse_black"];

    /// <summary>The gems; each has a bare ring of its name and a box "ring-box_" + name.</summary>
    public static readonly IReadOnlyList<string> Gems = ["ruby", "emerald", "diamond"];

    /// <summary>
    /// Size given to each bake, and again by the templates to the board items and the flying ring.
    /// The drawings are laid out around the origin, so they have about 95 units to each side.
    /// </summary>
    public static readonly Vector2 ItemSize = new(190f, 190f);

    /// <summary>
    /// Light and dark shades for Coins, matched by index: entry 0 colours the bronze coin, entry 2
    /// the gold one.
    /// </summary>
    private static readonly (string Light, string Dark)[] Metals = [("#f3c18b", "#9a5524"), ("#f1f5f9", "#8b98a9"), ("#fff3a0", "#d69e10")];
    /// <summary>
    /// Coat shades in the order of Horses. Reordering one list without the other puts the wrong
    /// coat under a horse's name.
    /// </summary>
    private static readonly (string Light, string Dark)[] Coats = [("#d98b4a", "#7a3b12"), ("#e5e7eb", "#7b8190"), ("#4b5563", "#111827")];
    private static readonly string[] Silks = ["#ef4444", "#3b82f6", "#22c55e"];
    /// <summary>
    /// Stone colours in the order of Gems, used both for the bare ring and for the ring shown in
    /// its box.
    /// </summary>
    private static readonly (string Light, string Dark)[] GemLooks = [("#ff8fa3", "#b3123a"), ("#86efac", "#0f7a3a"), ("#e0f2fe", "#7aa7c7")];

    /// <summary>
    /// Bakes the whole set the first time and returns early once the closed box is in the atlas, so
    /// it can be called before each build. A null engine throws.
    /// </summary>
    public static void Ensure(Engine engine)
    {
        ArgumentNullException.ThrowIfNull(engine);
        if (engine.Atlas.Contains(BOX_CLOSED))
        {
            return;
        }

        var holder = PickBonusKit.BakeHolder("BucketArtBakes");
        PickBonusKit.Bake(engine, holder, GROUP, CRATE, ItemSize, Crate);
        PickBonusKit.Bake(engine, holder, GROUP, HORSESHOE, ItemSize, Horseshoe);
        // One pass per bucket number bakes its coin, horse, bare ring and boxed ring. The colours
        // are copied into locals declared inside the loop, so each drawing lambda keeps its own
        // set even if it runs after i has moved on.
        for (var i = 0; i < 3; i++)
        {
            var metal = Metals[i];
            var coat = Coats[i];
            var silk = Silks[i];
            var gem = GemLooks[i];
            PickBonusKit.Bake(engine, holder, GROUP, Coins[i], ItemSize, root => SceneArt.Coin(root, 150f, 118f, 60f, SceneArt.Hex(metal.Light), SceneArt.Hex(metal.Dark), 0));
            PickBonusKit.Bake(engine, holder, GROUP, Horses[i], ItemSize, root => Horse(root, SceneArt.Hex(coat.Light), SceneArt.Hex(coat.Dark), SceneArt.Hex(silk)));
            PickBonusKit.Bake(engine, holder, GROUP, Gems[i], ItemSize, root => Ring(root, SceneArt.Hex(gem.Light), SceneArt.Hex(gem.Dark)));
            // The name is the box prefix plus the gem's name, so a gem's box can be found from its
            // bare ring's name. The inner lambda draws the same ring as the line above, shrunk by
            // Box.
            PickBonusKit.Bake(engine, holder, GROUP, BeverlyBucketFillingAnimatorScript.BOX_PREFIX + Gems[i], ItemSize, root => Box(root, open: true, root2 => Ring(root2, SceneArt.Hex(gem.Light), SceneArt.Hex(gem.Dark))));
        }

        PickBonusKit.Bake(engine, holder, GROUP, BOX_CLOSED, ItemSize, root => Box(root, open: false, null));
        // Open with no content gives the empty box; the wild box below differs only in passing
        // Wild as its content.
        PickBonusKit.Bake(engine, holder, GROUP, BeverlyBucketFillingAnimatorScript.OPEN_BOX, ItemSize, root => Box(root, open: true, null));
        PickBonusKit.Bake(engine, holder, GROUP, BeverlyBucketFillingAnimatorScript.WILD_RING, ItemSize, root => Box(root, open: true, Wild));
    }

    // A wooden crate with planks, nails and a question mark.
    private static void Crate(SceneObject root)
    {
        SceneArt.Feathered(root, "Shadow", ShapeKind.RoundedRectangle, new Vector2(170f, 170f), new Color(0f, 0f, 0f, 0.4f), new Vector3(4f, -8f, 0f), 0, 14f).CornerRadius = 18f;
        SceneArt.Rounded(root, "Frame", new Vector2(160f, 160f), 16f, SceneArt.Hex("#c8863f"), SceneArt.Hex("#7a4516"), Vector3.Zero, 1);
        // Planks sit at heights 44, 0 and -44. At 38 tall each they leave gaps of 6 where the
        // frame shows through, and together they span 126 of its 160.
        for (var i = 0; i < 3; i++)
        {
            SceneArt.Rounded(root, "Plank" + i, new Vector2(128f, 38f), 6f, SceneArt.Hex("#e0a35c"), SceneArt.Hex("#a4622a"), new Vector3(0f, 44f - (i * 44f), 0f), 2);
        }

        var mark = SceneArt.Glyph(root, "Mark", "?", 96f, SceneArt.Hex("#fde68a"), Vector3.Zero, 4);
        mark.OutlineWidth = 5f;
        mark.OutlineColor = SceneArt.Hex("#5a2a00");
    }

    // A golden horseshoe with its nail holes and a question mark in the middle.
    private static void Horseshoe(SceneObject root)
    {
        SceneArt.Feathered(root, "Glow", ShapeKind.Ellipse, new Vector2(164f, 164f), SceneArt.Hex("#fde68a").WithAlpha(0.3f), Vector3.Zero, 0, 22f);
        // The arc runs from -50 to 230 degrees, 280 in all, which leaves an 80 degree opening
        // centred on 270. The shine below follows the same centre and radii over a shorter
        // stretch, so changes to one curve belong in both.
        SceneArt.Stroke(root, "Shoe", SceneArt.Arc(new Vector2(0f, 6f), new Vector2(62f, 70f), -50f, 230f, 28), 30f, SceneArt.Hex("#e0a010"), 1);
        SceneArt.Stroke(root, "Shine", SceneArt.Arc(new Vector2(0f, 6f), new Vector2(62f, 70f), 60f, 150f, 12), 8f, SceneArt.Hex("#fff7c2"), 2);
        var mark = SceneArt.Glyph(root, "Mark", "?", 70f, Color.White, new Vector3(0f, -4f, 0f), 3);
        mark.OutlineWidth = 4f;
        mark.OutlineColor = SceneArt.Hex("#7c4a00");
    }

    // A racehorse's head with a jockey's silk browband.
    private static void Horse(SceneObject root, Color light, Color dark, Color silk)
    {
        // The last number of each call is the layer: neck and ear lie at 0 behind the head, the
        // muzzle at 2 overlaps it, and the silk band, eye and nostril come on top. The muzzle's
        // right edge is at 62 + 32 = 94, just inside the 95 available.
        SceneArt.Ball(root, "Neck", new Vector2(90f, 120f), light, dark, new Vector3(-20f, -40f, 0f), 0);
        SceneArt.Ball(root, "Head", new Vector2(110f, 84f), light, dark, new Vector3(20f, 20f, 0f), 1);
        SceneArt.Ball(root, "Muzzle", new Vector2(64f, 56f), SceneArt.Lighter(light, 0.2f), dark, new Vector3(62f, 6f, 0f), 2);
        SceneArt.Shape(root, "Ear", ShapeKind.Ellipse, new Vector2(20f, 40f), dark, new Vector3(-6f, 66f, 0f), 0);
        SceneArt.Shape(root, "Mane", ShapeKind.Ellipse, new Vector2(34f, 120f), SceneArt.Darker(dark, 0.4f), new Vector3(-52f, 0f, 0f), 1);
        SceneArt.Shape(root, "Band", ShapeKind.RoundedRectangle, new Vector2(70f, 16f), silk, new Vector3(8f, 42f, 0f), 3).CornerRadius = 6f;
        SceneArt.Shape(root, "Eye", ShapeKind.Ellipse, new Vector2(14f, 14f), SceneArt.Hex("#111827"), new Vector3(30f, 30f, 0f), 4);
        SceneArt.Shape(root, "Nostril", ShapeKind.Ellipse, new Vector2(8f, 8f), SceneArt.Darker(dark, 0.5f), new Vector3(80f, 4f, 0f), 4);
    }

    // A gold band with a faceted stone on top.
    private static void Ring(SceneObject root, Color light, Color dark)
    {
        SceneArt.Outline(root, "Band", ShapeKind.Ellipse, new Vector2(96f, 90f), 14f, SceneArt.Hex("#eab308"), new Vector3(0f, -22f, 0f), 0);
        SceneArt.Outline(root, "BandShine", ShapeKind.Ellipse, new Vector2(88f, 82f), 3f, SceneArt.Hex("#fef9c3"), new Vector3(0f, -20f, 0f), 1);
        SceneArt.Feathered(root, "Sparkle", ShapeKind.Ellipse, new Vector2(110f, 110f), light.WithAlpha(0.4f), new Vector3(0f, 34f, 0f), 1, 30f);
        // The stone spans heights 5 to 63 and the band's top lies near 23, so the stone's higher
        // layer hides the join and the ring looks set.
        SceneArt.Ball(root, "Stone", new Vector2(64f, 58f), light, dark, new Vector3(0f, 34f, 0f), 2);
        SceneArt.Shine(root, new Vector2(18f, 26f), new Vector3(-12f, 44f, 0f), 3, 0.8f, -30f);
    }

    /// <summary>
    /// Content for an open box, in the same role as Ring: a glow with the outlined word over it.
    /// </summary>
    private static void Wild(SceneObject root)
    {
        SceneArt.Feathered(root, "Glow", ShapeKind.Ellipse, new Vector2(140f, 140f), SceneArt.Hex("#f0abfc").WithAlpha(0.6f), new Vector3(0f, 20f, 0f), 0, 40f);
        var word = SceneArt.Glyph(root, "Word", "WILD", 48f, SceneArt.Hex("#fdf4ff"), new Vector3(0f, 24f, 0f), 2);
        word.OutlineWidth = 4f;
        word.OutlineColor = SceneArt.Hex("#86198f");
    }

    // A velvet ring box, its lid shut or thrown back, with what it holds.
    private static void Box(SceneObject root, bool open, Action<SceneObject>? content)
    {
        SceneArt.Feathered(root, "Shadow", ShapeKind.RoundedRectangle, new Vector2(170f, 90f), new Color(0f, 0f, 0f, 0.45f), new Vector3(0f, -70f, 0f), 0, 16f).CornerRadius = 20f;
        SceneArt.Rounded(root, "Base", new Vector2(160f, 80f), 18f, SceneArt.Hex("#be185d"), SceneArt.Hex("#500724"), new Vector3(0f, -44f, 0f), 1);
        SceneArt.Shape(root, "Trim", ShapeKind.Rectangle, new Vector2(160f, 8f), SceneArt.Hex("#fbbf24"), new Vector3(0f, -10f, 0f), 2);
        if (open)
        {
            // Thrown back, the lid spans heights 25 to 95, right up to half of ItemSize, so a
            // taller lid or a higher position would leave the sprite's area.
            SceneArt.Rounded(root, "Lid", new Vector2(160f, 70f), 18f, SceneArt.Hex("#db2777"), SceneArt.Hex("#831843"), new Vector3(0f, 60f, 0f), 1);
            SceneArt.Rounded(root, "Velvet", new Vector2(128f, 44f), 16f, SceneArt.Hex("#fce7f3"), SceneArt.Hex("#f9a8d4"), new Vector3(0f, -2f, 0f), 2);
            if (content != null)
            {
                // Content is drawn around its own origin as if it had the full sprite, then shrunk
                // to 0.8 and raised by 10. A stone at height 34 lands at 10 + 0.8 * 34 = 37.2.
                // Null content leaves the box empty.
                var inside = new SceneObject("Inside", root) { LocalPosition = new Vector3(0f, 10f, 0f), LocalScale = new Vector3(0.8f, 0.8f, 1f) };
                content(inside);
            }
        }
        else
        {
            // The shut lid is wider than the base and on a higher layer than the trim, so it
            // overlaps the trim's upper edge. Content is not looked at in this branch.
            SceneArt.Rounded(root, "Lid", new Vector2(168f, 70f), 22f, SceneArt.Hex("#ec4899"), SceneArt.Hex("#9d174d"), new Vector3(0f, 26f, 0f), 3);
            SceneArt.Shape(root, "Clasp", ShapeKind.RoundedRectangle, new Vector2(24f, 20f), SceneArt.Hex("#fde047"), new Vector3(0f, -6f, 0f), 4).CornerRadius = 4f;
            SceneArt.Shine(root, new Vector2(110f, 16f), new Vector3(-10f, 42f, 0f), 4, 0.4f, 0f);
        }
    }
}
