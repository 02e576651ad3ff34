/*
 * Draws the wishing well's sprites from simple shapes and bakes them into the atlas. Ensure is the
 * way in: it returns at once when the art is present, and otherwise passes each sprite's name,
 * size and drawing method to PickArt.Bake. Each drawing method adds shapes to the root it is
 * given, centred on the origin, with small sorting orders that decide which shape covers which.
 * Variants of one picture share a method and differ by an argument, so their common parts stay
 * aligned when the game swaps one sprite for another.
 */
using System.Numerics;
using Frelvik.Game.Bonuses.Cards;
using Frelvik.Game.Bonuses.Pieces;
using Frelvik.Game.Presentation.Art;
using Frelvik.Platform.Core;
using Frelvik.Platform.Rendering;
using Color = Frelvik.Platform.Rendering.Color;

namespace Frelvik.Game.Bonuses.WishingWell;

/// <summary>
/// The wishing well's sprites, drawn in code and baked once into <see cref="GROUP"/>: the bucket
/// empty, half full and full, the well buttons up and down, the chest closed and opened, and the
/// three items (coin, gem, diamond).
/// </summary>
public static class WishingWellArt
{
    public const string GROUP = "WishingWell";
    public const string BUCKET = "bucket";
    public const string CLOSED_CHEST = "closed_chest";

    /// <summary>
    /// The sizes are the bake areas, centred on the origin. A drawing has to fit in them: the
    /// button's shadow, for example, reaches down to -54 in an area that ends at -55.
    /// </summary>
    public static readonly Vector2 BucketSize = new(130f, 120f);
    public static readonly Vector2 ButtonSize = new(230f, 110f);
    public static readonly Vector2 ChestSize = new(170f, 140f);
    public static readonly Vector2 ItemSize = new(74f, 74f);

    private static readonly Color Gold = SceneArt.Hex("#ffd54a");
    private static readonly Color GoldDeep = SceneArt.Hex("#a85a00");
    private static readonly Color Wood = SceneArt.Hex("#a0612b");
    private static readonly Color WoodDark = SceneArt.Hex("#5a3212");

    /// <summary>
    /// Can be called repeatedly, since the atlas itself records whether the work is done; no flag
    /// is kept here.
    /// </summary>
    public static void Ensure(Engine engine)
    {
        ArgumentNullException.ThrowIfNull(engine);
        // The full bucket stands for the whole set, so a new sprite belongs in the same run below
        // and will be baked only when this one is absent.
        if (engine.Atlas.TryGet(WishingWellBonus.FULL_BUCKET, out _))
        {
            return;
        }

        var holder = PickArt.BakeHolder("WishingWellArtBakes");
        // The number is the fill level read by Bucket: 0 empty, 1 half full, 2 full.
        PickArt.Bake(engine, holder, GROUP, BUCKET, BucketSize, root => Bucket(root, 0));
        PickArt.Bake(engine, holder, GROUP, WishingWellBonus.HALF_FULL_BUCKET, BucketSize, root => Bucket(root, 1));
        PickArt.Bake(engine, holder, GROUP, WishingWellBonus.FULL_BUCKET, BucketSize, root => Bucket(root, 2));
        PickArt.Bake(engine, holder, GROUP, WishingWellBonus.WELL_BUTTON_UP, ButtonSize, root => Button(root, pressed: false));
        PickArt.Bake(engine, holder, GROUP, WishingWellBonus.WELL_BUTTON_DOWN, ButtonSize, root => Button(root, pressed: true));
        PickArt.Bake(engine, holder, GROUP, CLOSED_CHEST, ChestSize, root => Chest(root, open: false));
        PickArt.Bake(engine, holder, GROUP, WishingWellBonus.OPENED_CHEST, ChestSize, root => Chest(root, open: true));
        // The item sprites take their names from the enum members through nameof, so renaming a
        // member renames its sprite too.
        PickArt.Bake(engine, holder, GROUP, nameof(WishingWellItem.eType.Coin), ItemSize, Coin);
        PickArt.Bake(engine, holder, GROUP, nameof(WishingWellItem.eType.Gem), ItemSize, root => Jewel(root, SceneArt.Hex("#2ee6a6"), SceneArt.Hex("#067a55"), 6));
        PickArt.Bake(engine, holder, GROUP, nameof(WishingWellItem.eType.Diamond), ItemSize, root => Jewel(root, SceneArt.Hex("#bfefff"), SceneArt.Hex("#3a8fd8"), 8));
    }

    // A wooden pail with iron hoops; fuller pails heap coins and jewels over the rim.
    private static void Bucket(SceneObject root, int fill)
    {
        SceneArt.Stroke(root, "Handle", SceneArt.Arc(new Vector2(0f, 10f), new Vector2(56f, 50f), 10f, 170f, 16), 5f, SceneArt.Hex("#4a4a55"), 0);
        if (fill > 0)
        {
            // The heap grows with the fill. Level 1 gives a ball 48 high centred at y 26, with its
            // top at 50; level 2 gives one 66 high centred at 32, with its top at 65.
            var heap = fill == 1 ? 18f : 36f;
            SceneArt.Ball(root, "Heap", new Vector2(100f, 30f + heap), Gold, GoldDeep, new Vector3(0f, 20f + (heap / 3f), 0f), 1);
            SceneArt.Shape(root, "Gem", ShapeKind.Ellipse, new Vector2(18f, 18f), SceneArt.Hex("#2ee6a6"), new Vector3(-22f, 26f + (heap / 2f), 0f), 2);
            if (fill == 2)
            {
                SceneArt.Shape(root, "Diamond", ShapeKind.Ellipse, new Vector2(20f, 20f), SceneArt.Hex("#bfefff"), new Vector3(24f, 40f + (heap / 2f), 0f), 2);
                SceneArt.Coin(Place(root, new Vector3(-4f, 52f, 0f)), 26f, 20f, 8f, Gold, GoldDeep, 2);
            }
        }

        // The pail is drawn over the heap, at order 3 against 1 and 2, and its top edge is at y
        // 23. Only the part of the heap above that edge shows, which makes the treasure seem to
        // lie inside.
        SceneArt.Rounded(root, "Pail", new Vector2(104f, 78f), 14f, Wood, WoodDark, new Vector3(0f, -16f, 0f), 3);
        foreach (var y in new[] { 8f, -38f })
        {
            SceneArt.Rounded(root, "Hoop", new Vector2(110f, 10f), 5f, SceneArt.Hex("#9aa3b2"), SceneArt.Hex("#4a4a55"), new Vector3(0f, y, 0f), 4);
        }

        for (var i = -1; i <= 1; i++)
        {
            // The three staves lean slightly inwards towards the bottom: the outer ones go from x
            // 30 to 28 on each side, and the middle one stays upright.
            SceneArt.Line(root, "Stave", new Vector2(i * 30f, 0f), new Vector2(i * 28f, -50f), 2f, WoodDark.WithAlpha(0.6f), 4);
        }

        SceneArt.Shine(root, new Vector2(14f, 50f), new Vector3(-34f, -14f, 0f), 5, 0.35f, 0f);
    }

    /// <summary>
    /// SceneArt.Coin is called without a position, so an empty child carries the offset for the
    /// coin drawn in the heap.
    /// </summary>
    private static SceneObject Place(SceneObject root, Vector3 at) => new("Coin", root) { LocalPosition = at };

    private static void Button(SceneObject root, bool pressed)
    {
        // Pressing lowers the face, rim and text by 6 while the shadow stays put. The strip of
        // shadow below the face shrinks from 11 to 5, which gives the impression of depth.
        var drop = pressed ? -6f : 0f;
        SceneArt.Rounded(root, "Shadow", new Vector2(216f, 92f), 30f, Color.Black.WithAlpha(0.4f), Color.Black.WithAlpha(0.4f), new Vector3(0f, -8f, 0f), 0);
        var top = pressed ? SceneArt.Hex("#3fbf6a") : SceneArt.Hex("#6af59a");
        SceneArt.Rounded(root, "Face", new Vector2(210f, 86f), 30f, top, SceneArt.Hex("#137a3a"), new Vector3(0f, drop, 0f), 1);
        SceneArt.Outline(root, "Rim", ShapeKind.RoundedRectangle, new Vector2(210f, 86f), 5f, Gold, new Vector3(0f, drop, 0f), 2, 30f);
        var text = SceneArt.Label(root, "Text", "PICK", 48f, SceneArt.Hex("#fffbe0"), new Vector3(0f, drop, 0f), 3);
        text.OutlineWidth = 4f;
        text.OutlineColor = SceneArt.Hex("#0b4a22");
    }

    private static void Chest(SceneObject root, bool open)
    {
        // Both states have the glow; the open chest only makes it stronger, with alpha 0.7 instead
        // of 0.25.
        SceneArt.Feathered(root, "Glow", ShapeKind.Ellipse, new Vector2(130f, 100f), Gold.WithAlpha(open ? 0.7f : 0.25f), Vector3.Zero, 0, 16f);
        SceneArt.Rounded(root, "Box", new Vector2(140f, 74f), 10f, Wood, WoodDark, new Vector3(0f, -26f, 0f), 1);
        if (open)
        {
            SceneArt.Ball(root, "Gold", new Vector2(124f, 40f), Gold, GoldDeep, new Vector3(0f, 14f, 0f), 2);
            // The open lid is raised to y 52 and tilted by 12 degrees, leaving a gap in which the
            // gold at y 14 can be seen.
            SceneArt.Rounded(root, "Lid", new Vector2(140f, 40f), 12f, Wood, WoodDark, new Vector3(0f, 52f, 0f), 3).Object.LocalEulerAngles = new Vector3(0f, 0f, 12f);
        }
        else
        {
            SceneArt.Rounded(root, "Lid", new Vector2(146f, 50f), 20f, SceneArt.Lighter(Wood, 0.15f), WoodDark, new Vector3(0f, 22f, 0f), 3);
        }

        // On the open chest the band is as high as the box, 74, and shares its centre. On the
        // closed one it is 120 high, from -64 to 56, so that it runs over the lid as well.
        SceneArt.Rounded(root, "Band", new Vector2(16f, open ? 74f : 120f), 4f, Gold, GoldDeep, new Vector3(0f, open ? -26f : -4f, 0f), 4);
        SceneArt.Shape(root, "Lock", ShapeKind.Ellipse, new Vector2(24f, 24f), Gold, new Vector3(0f, -6f, 0f), 5);
    }

    private static void Coin(SceneObject root) => SceneArt.Coin(root, 66f, 52f, 20f, Gold, GoldDeep, 0);

    /// <summary>
    /// The number of sides alone sets the cut: 6 for the gem and 8 for the diamond, with the
    /// colours passed in beside it.
    /// </summary>
    private static void Jewel(SceneObject root, Color light, Color dark, int sides)
    {
        SceneArt.Feathered(root, "Glow", ShapeKind.Ellipse, new Vector2(72f, 72f), light.WithAlpha(0.45f), Vector3.Zero, 0, 14f);
        // One point more than there are sides is made, so the last falls on the first and closes
        // the outline. With 6 sides the steps are 60 degrees: (28, 0), then about (14, 26), and so
        // on round. The radii of 28 and 30 lie just outside the body's 27 and 29.
        var points = Enumerable.Range(0, sides + 1).Select(i => new Vector2(MathF.Cos(i * MathF.Tau / sides) * 28f, MathF.Sin(i * MathF.Tau / sides) * 30f));
        SceneArt.Ball(root, "Body", new Vector2(54f, 58f), light, dark, Vector3.Zero, 1);
        SceneArt.Stroke(root, "Facets", points, 3f, SceneArt.Lighter(light, 0.5f), 2);
        SceneArt.Line(root, "Cut", new Vector2(-20f, 8f), new Vector2(20f, 8f), 2f, Color.White.WithAlpha(0.7f), 3);
        SceneArt.Shine(root, new Vector2(12f, 22f), new Vector3(-10f, 12f, 0f), 4, 0.8f, -30f);
    }
}
