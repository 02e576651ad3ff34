/*
 * Draws the game's sprites from simple shapes and bakes them into the engine's atlas, where later
 * code finds them by name. Ensure is the way in: it hands a painter method to PickArt.Bake with a
 * name and a size, and the painter adds its shapes to the root it receives. Painters place shapes
 * around the picture's centre with y upwards, and the last number of a shape is its drawing order,
 * higher in front. SkeletonSmashTemplates reads the same names and sizes when it builds the scene,
 * so a change here reaches both.
 */
using System.Numerics;
using Frelvik.Game.Bonuses.Cards;
using Frelvik.Game.Presentation.Art;
using Frelvik.Platform.Core;
using Frelvik.Platform.Rendering;
using Color = Frelvik.Platform.Rendering.Color;

namespace Frelvik.Game.Bonuses.SkeletonSmash;

/// <summary>
/// Skeleton smash's baked sprites: two skeletons ("skeleton_0" bare, "skeleton_1" in a pirate's
/// hat), the coin, chalice and chest items and the closing snake.
/// </summary>
internal static class SkeletonSmashArt
{
    public const string GROUP = "SkeletonSmash";
    /// <summary>
    /// The height also becomes the skeletons' spriteHeight and lifts the spawn points by half of
    /// it, so changing it alters how far they sink as well as how they look.
    /// </summary>
    public static readonly Vector2 SkeletonSize = new(160f, 200f);
    public static readonly Vector2 ItemSize = new(120f, 120f);
    /// <summary>
    /// The position is the item code that SkeletonSmashBonus draws: 0 coin, 1 chalice, 2 chest, 3
    /// the closing snake. The names serve both as sprite names and as template object names, so
    /// reordering them would show one item and pay another.
    /// </summary>
    public static readonly string[] Items = ["smash_coin", "smash_chalice", "smash_chest", "smash_snake"];

    private static readonly Color Bone = SceneArt.Hex("#f2ecd8");
    private static readonly Color BoneDark = SceneArt.Hex("#a89c80");
    private static readonly Color Gold = SceneArt.Hex("#ffd54a");
    private static readonly Color GoldDeep = SceneArt.Hex("#a85a00");

    public static void Ensure(Engine engine)
    {
        ArgumentNullException.ThrowIfNull(engine);
        // The snake is the last sprite baked below, so finding it stands for the whole set; a
        // sprite baked after it would not be covered by this test.
        if (engine.Atlas.TryGet(Items[3], out _))
        {
            return;
        }

        var holder = PickArt.BakeHolder("SkeletonSmashArtBakes");
        PickArt.Bake(engine, holder, GROUP, "skeleton_0", SkeletonSize, r => Skeleton(r, false));
        PickArt.Bake(engine, holder, GROUP, "skeleton_1", SkeletonSize, r => Skeleton(r, true));
        PickArt.Bake(engine, holder, GROUP, Items[0], ItemSize, Coin);
        PickArt.Bake(engine, holder, GROUP, Items[1], ItemSize, Chalice);
        PickArt.Bake(engine, holder, GROUP, Items[2], ItemSize, Chest);
        PickArt.Bake(engine, holder, GROUP, Items[3], ItemSize, Snake);
    }

    private static void Skeleton(SceneObject root, bool hat)
    {
        SceneArt.Rounded(root, "Spine", new Vector2(16f, 90f), 8f, Bone, BoneDark, new Vector3(0f, -40f, 0f), 0);
        for (var r = 0; r < 4; r++)
        {
            // The ribs narrow downwards: the first is 90 wide at y -10, the fourth 90 - 36 = 54
            // wide at y -64. Order 1 puts them over the spine.
            SceneArt.Rounded(root, "Rib" + r, new Vector2(90f - (r * 12f), 10f), 5f, Bone, BoneDark, new Vector3(0f, -10f - (r * 18f), 0f), 1);
        }

        SceneArt.Rounded(root, "ArmLeft", new Vector2(12f, 70f), 6f, Bone, BoneDark, new Vector3(-58f, -20f, 0f), 1);
        SceneArt.Rounded(root, "ArmRight", new Vector2(12f, 70f), 6f, Bone, BoneDark, new Vector3(58f, -20f, 0f), 1);
        SceneArt.Ball(root, "HandLeft", new Vector2(22f, 22f), Bone, BoneDark, new Vector3(-58f, 16f, 0f), 2);
        SceneArt.Ball(root, "HandRight", new Vector2(22f, 22f), Bone, BoneDark, new Vector3(58f, 16f, 0f), 2);
        SceneArt.Ball(root, "Skull", new Vector2(96f, 90f), Bone, BoneDark, new Vector3(0f, 50f, 0f), 3);
        SceneArt.Rounded(root, "Jaw", new Vector2(60f, 26f), 10f, Bone, BoneDark, new Vector3(0f, 10f, 0f), 3);
        SceneArt.Ball(root, "EyeLeft", new Vector2(26f, 28f), SceneArt.Hex("#301030"), SceneArt.Hex("#100010"), new Vector3(-20f, 56f, 0f), 4);
        SceneArt.Ball(root, "EyeRight", new Vector2(26f, 28f), SceneArt.Hex("#301030"), SceneArt.Hex("#100010"), new Vector3(20f, 56f, 0f), 4);
        // The glows share the centres of the eye sockets, so they need the higher order to be seen
        // inside them.
        SceneArt.Ball(root, "GlowLeft", new Vector2(8f, 8f), SceneArt.Hex("#7dff9a"), SceneArt.Hex("#20a040"), new Vector3(-20f, 56f, 0f), 5);
        SceneArt.Ball(root, "GlowRight", new Vector2(8f, 8f), SceneArt.Hex("#7dff9a"), SceneArt.Hex("#20a040"), new Vector3(20f, 56f, 0f), 5);
        for (var t = 0; t < 4; t++)
        {
            // Four thin dark bars at x -15, -5, 5 and 15 split the jaw into teeth; order 4 lifts
            // them over the jaw and skull.
            SceneArt.Shape(root, "Tooth" + t, ShapeKind.Rectangle, new Vector2(3f, 12f), BoneDark, new Vector3(-15f + (t * 10f), 12f, 0f), 4);
        }

        if (hat)
        {
            // Orders 6 and 7 keep the hat and its badge in front of the skull and eyes, which end
            // at order 5.
            SceneArt.Rounded(root, "HatBrim", new Vector2(130f, 18f), 9f, SceneArt.Hex("#3a2a4a"), SceneArt.Hex("#120818"), new Vector3(0f, 88f, 0f), 6);
            SceneArt.Rounded(root, "Hat", new Vector2(80f, 34f), 14f, SceneArt.Hex("#3a2a4a"), SceneArt.Hex("#120818"), new Vector3(0f, 100f, 0f), 6);
            SceneArt.Ball(root, "Badge", new Vector2(16f, 16f), Bone, BoneDark, new Vector3(0f, 100f, 0f), 7);
        }
    }

    private static void Coin(SceneObject root) =>
        SceneArt.Coin(root, 100f, 76f, 34f, SceneArt.Lighter(Gold, 0.3f), GoldDeep, 0);

    private static void Chalice(SceneObject root)
    {
        SceneArt.Rounded(root, "Cup", new Vector2(80f, 56f), 28f, Gold, GoldDeep, new Vector3(0f, 24f, 0f), 0);
        SceneArt.Rounded(root, "Stem", new Vector2(16f, 40f), 6f, Gold, GoldDeep, new Vector3(0f, -18f, 0f), 0);
        SceneArt.Rounded(root, "Foot", new Vector2(60f, 14f), 7f, Gold, GoldDeep, new Vector3(0f, -40f, 0f), 0);
        SceneArt.Ball(root, "Ruby", new Vector2(18f, 18f), SceneArt.Hex("#ff5a7a"), SceneArt.Hex("#8a0a2a"), new Vector3(0f, 24f, 0f), 1);
        SceneArt.Shine(root, new Vector2(20f, 40f), new Vector3(-20f, 30f, 0f), 2);
    }

    private static void Chest(SceneObject root)
    {
        SceneArt.Rounded(root, "Box", new Vector2(104f, 64f), 8f, SceneArt.Hex("#a0602a"), SceneArt.Hex("#5a300a"), new Vector3(0f, -18f, 0f), 0);
        // The lid spans y 10 to 50 and hides the upper part of the gold, which reaches y 29. The
        // band at y 10 then covers the seam between lid and box.
        SceneArt.Rounded(root, "Lid", new Vector2(108f, 40f), 18f, SceneArt.Hex("#b8743a"), SceneArt.Hex("#6a3a12"), new Vector3(0f, 30f, 0f), 1);
        SceneArt.Ball(root, "Gold", new Vector2(90f, 30f), Gold, GoldDeep, new Vector3(0f, 14f, 0f), 0);
        SceneArt.Rounded(root, "Band", new Vector2(108f, 8f), 3f, Gold, GoldDeep, new Vector3(0f, 10f, 0f), 2);
        SceneArt.Rounded(root, "Lock", new Vector2(20f, 24f), 5f, Gold, GoldDeep, new Vector3(0f, 2f, 0f), 3);
    }

    private static void Snake(SceneObject root)
    {
        var green = SceneArt.Hex("#5ad050");
        var deep = SceneArt.Hex("#1a6a20");
        SceneArt.Ball(root, "CoilBack", new Vector2(100f, 40f), green, deep, new Vector3(0f, -36f, 0f), 0);
        SceneArt.Ball(root, "CoilMid", new Vector2(80f, 34f), green, deep, new Vector3(0f, -12f, 0f), 1);
        SceneArt.Rounded(root, "Neck", new Vector2(22f, 60f), 11f, green, deep, new Vector3(10f, 20f, 0f), 2);
        SceneArt.Ball(root, "Head", new Vector2(46f, 34f), green, deep, new Vector3(16f, 48f, 0f), 3);
        SceneArt.Ball(root, "Eye", new Vector2(8f, 8f), SceneArt.Hex("#ffe84a"), SceneArt.Hex("#a08000"), new Vector3(24f, 54f, 0f), 4);
        // The tongue starts at x 36, inside the head's right edge at x 39, so no gap shows between
        // them.
        SceneArt.Line(root, "Tongue", new Vector2(36f, 44f), new Vector2(52f, 40f), 3f, SceneArt.Hex("#ff3a5a"), 4);
    }
}
