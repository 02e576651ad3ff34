/*
 * Builds the wishing well's object tree in code and wires it to its controller. Register hands
 * StagedBonusTemplates the art step, BuildScene and Bind; BuildScene creates the parts, and Bind
 * looks them up by path and gives them to a new WishingWellBonus. The two are tied by object
 * names, so renaming a part in a builder means changing its path in Bind too. Wells, items, chest
 * and bucket hang under View, which the bonus receives as its camera; the plaque and the intro
 * hang on the root and so do not follow View. Drawing order is set by offsets from Order.
 */
using System.Numerics;
using Frelvik.Game.Bonuses.Cards;
using Frelvik.Game.Bonuses.Pieces;
using Frelvik.Game.Presentation.Art;
using Frelvik.Game.UI.Screens;
using Frelvik.Platform.Core;
using Frelvik.Platform.Input;
using Frelvik.Platform.Physics;
using Frelvik.Platform.Rendering;
using Frelvik.Platform.Ui;
using Color = Frelvik.Platform.Rendering.Color;

namespace Frelvik.Game.Bonuses.WishingWell;

/// <summary>
/// The wishing well's built-in look under the bundle's tag "fv_bonus_wishingwell": "WishingWellScene"
/// (a moonlit village green with three stone wells, their shafts running deep underground to glowing
/// water, the bucket on its rope, the chest and the start panel) and "wishingwell" (the scene with
/// its <see cref="Screen"/> and <see cref="WishingWellBonus"/>, as the bundle's template builds it).
/// The well is laid out in a camera's coordinates (x 0–1024, y down from 0) inside the view.
/// </summary>
public static class WishingWellTemplates
{
    public const string TAG = "fv_bonus_wishingwell";
    public const string TEMPLATE = "wishingwell";
    public const string SCENE_TEMPLATE = "WishingWellScene";
    /// <summary>
    /// Must not exceed the length of WellX: BuildScene calls Well for each index below this count,
    /// and Well reads WellX at that index.
    /// </summary>
    public const int WELLS = 3;
    /// <summary>
    /// Height in View coordinates from which the click area of a well is placed; Well puts the
    /// button's centre 90 below it, at -340.
    /// </summary>
    public const float WELL_TOP_Y = -250f;
    /// <summary>
    /// Leaves the bucket hanging between the roof, whose lower edge is at -100, and the stone cap,
    /// whose upper edge is at -271.
    /// </summary>
    public const float BUCKET_START_Y = -120f;

    /// <summary>
    /// Shaft centres, 300 apart and symmetric about 512, the middle of the 0 to 1024 range. The
    /// order is the well index, used for the object names, the buttons and the bucket positions
    /// alike.
    /// </summary>
    public static readonly float[] WellX = [212f, 512f, 812f];

    /// <summary>
    /// Base sorting order of the whole bonus: the backdrop sits on it, the scenery and moving parts
    /// lie at +1 to +31, the plaque at +60 to +62 and the intro from +80 up. A new part needs an
    /// offset inside the right band.
    /// </summary>
    private const int Order = 650;

    private static readonly Color Gold = SceneArt.Hex("#ffd54a");
    private static readonly Color GoldDeep = SceneArt.Hex("#a85a00");
    private static readonly Color Cream = SceneArt.Hex("#fff6d0");
    private static readonly Color Stone = SceneArt.Hex("#8e8aa0");
    private static readonly Color StoneDark = SceneArt.Hex("#3e3a52");

    public static void Register(Engine engine) =>
        StagedBonusTemplates.Register(engine, SCENE_TEMPLATE, TEMPLATE, TAG, Order, WishingWellArt.Ensure, BuildScene, (root, scene) => Bind(root, scene));

    /// <summary>Puts a <see cref="WishingWellBonus"/> on <paramref name="root"/> wired to the scene's parts.</summary>
    public static WishingWellBonus Bind(SceneObject root, SceneObject scene)
    {
        ArgumentNullException.ThrowIfNull(root);
        ArgumentNullException.ThrowIfNull(scene);
        // Lookups below are null-tolerant: a path that finds nothing leaves that field null
        // instead of throwing here.
        var view = scene.FindByPath("View");
        return root.Add(new WishingWellBonus
        {
            m_camera = view,
            m_scoreText = scene.FindByPath("Plaque/Score")?.Get<TextLabel>(),
            m_wellButtons = [.. Enumerable.Range(0, WELLS).Select(i => scene.FindByPath("View/Well" + i + "/Button")?.Get<UiButton>()).OfType<UiButton>()],
            m_goButton = scene.FindByPath("Intro/GoButton")?.Get<UiButton>(),
            m_bucket = scene.FindByPath("View/Bucket"),
            m_bucketSprite = scene.FindByPath("View/Bucket/Pail")?.Get<SpriteView>(),
            m_itemPrefab = scene.FindByPath("View/ItemPrefab"),
            m_chest = scene.FindByPath("View/Chest")?.Get<SpriteView>(),
            m_chestLabel = scene.FindByPath("View/Chest/Label")?.Get<TextLabel>(),
            m_bucketXPositions = [.. WellX],
            m_chestOpenSound = "well_chest_open",
            m_bucketDropSound = "well_bucket_drop",
            m_ropeSound = "well_rope",
            m_wellClickSound = "well_click",
            m_backgroundMusic = "well_music",
        });
    }

    private static SceneObject BuildScene(SceneObject root)
    {
        // Same size as the Backdrop and the intro's Dim, so the three should be resized together.
        root.Add(new BoxCollider { Size = new Vector2(2400f, 1400f) });
        SceneArt.Rounded(root, "Backdrop", new Vector2(2400f, 1400f), 0f, SceneArt.Hex("#10152e"), SceneArt.Hex("#05060f"), Vector3.Zero, Order);
        // View is shifted by the negated camera position, so the point CameraStart lands on the
        // root's origin. Looking deeper into the ground therefore means moving View up, not down.
        var view = new SceneObject("View", root) { LocalPosition = new Vector3(-WishingWellBonus.CameraStart.X, -WishingWellBonus.CameraStart.Y, 0f), SortingOrder = Order + 1 };
        Surface(view);
        Underground(view);
        for (var i = 0; i < WELLS; i++)
        {
            Well(view, i);
        }

        Item(view);
        Chest(view);
        Bucket(view);

        // Parented to the root rather than to View, so the score keeps its place while the scene
        // scrolls.
        var plaque = new SceneObject("Plaque", root) { LocalPosition = new Vector3(-640f, 440f, -2f), SortingOrder = Order + 60 };
        SceneArt.Rounded(plaque, "Plate", new Vector2(460f, 96f), 40f, SceneArt.Hex("#1f5f8a"), SceneArt.Hex("#0b2a44"), Vector3.Zero, Order + 60);
        SceneArt.Outline(plaque, "Rim", ShapeKind.RoundedRectangle, new Vector2(460f, 96f), 5f, Gold, Vector3.Zero, Order + 61, 40f);
        var score = SceneArt.Label(plaque, "Score", "0", 60f, Color.White, Vector3.Zero, Order + 62);
        score.Gradient = new TextGradient(SceneArt.Hex("#fffbe0"), SceneArt.Hex("#ffe680"), Gold, SceneArt.Hex("#e08a00"));
        score.OutlineWidth = 4f;
        score.OutlineColor = SceneArt.Hex("#3a2000");
        Intro(root);
        return root;
    }

    // The night sky, the moon and the village green the wells stand on.
    private static void Surface(SceneObject view)
    {
        SceneArt.Rounded(view, "Sky", new Vector2(2400f, 700f), 0f, SceneArt.Hex("#1b2a6b"), SceneArt.Hex("#3d5aa8"), new Vector3(512f, 150f, 0f), Order + 1);
        SceneArt.Feathered(view, "Moon", ShapeKind.Ellipse, new Vector2(180f, 180f), SceneArt.Hex("#fff3b0"), new Vector3(1060f, 80f, 0f), Order + 2, 24f);
        SceneArt.Sparkles(view, "Stars", new Vector2(1800f, 300f), SceneArt.Hex("#fff3b0"), Order + 2).Object.LocalPosition = new Vector3(512f, 330f, 0f);
        SceneArt.Ball(view, "HillBack", new Vector2(1400f, 400f), SceneArt.Hex("#1d5a3a"), SceneArt.Hex("#0e2e1e"), new Vector3(100f, -160f, 0f), Order + 3);
        SceneArt.Ball(view, "HillFront", new Vector2(1600f, 360f), SceneArt.Hex("#2f7d4a"), SceneArt.Hex("#123a22"), new Vector3(1000f, -190f, 0f), Order + 3);
        // Spans -215 to -385, which overlaps the Earth's upper edge at -380 by 5 units; one order
        // higher than Earth, it covers the join.
        SceneArt.Rounded(view, "Green", new Vector2(2400f, 170f), 0f, SceneArt.Hex("#3d9b55"), SceneArt.Hex("#1f5a30"), new Vector3(512f, -300f, 0f), Order + 4);
        var title = SceneArt.Glyph(view, "Title", "MAKE A WISH!", 84f, Gold, new Vector3(512f, 70f, 0f), Order + 6);
        title.OutlineColor = SceneArt.Hex("#2a0a40");
    }

    // Rock layers between the shafts, darker the deeper they go, down to the glowing water.
    private static void Underground(SceneObject view)
    {
        SceneArt.Rounded(view, "Earth", new Vector2(2400f, 1900f), 0f, SceneArt.Hex("#4a3226"), SceneArt.Hex("#120b08"), new Vector3(512f, -1330f, 0f), Order + 3);
        for (var i = 0; i < 26; i++)
        {
            // Scatters the rocks by remainders instead of a random source, so the layout is the
            // same each time. Rock 9 gives 1773 % 1700 = 73, hence x = -227, and 1179 % 1250 =
            // 1179, hence y = -1599. x stays from -300 to below 1400, and y from -420 to above
            // -1670.
            var x = -300f + ((i * 197f) % 1700f);
            var y = -420f - ((i * 131f) % 1250f);
            // Order +4 puts rocks over the Earth but under the shafts at +6, so a rock that falls
            // on a shaft's column is hidden behind it.
            SceneArt.Ball(view, "Rock" + i, new Vector2(70f + (i % 4 * 22f), 44f + (i % 3 * 14f)), SceneArt.Hex("#6b5548"), SceneArt.Hex("#2e211a"), new Vector3(x, y, 0f), Order + 4);
        }

        SceneArt.Feathered(view, "WaterGlow", ShapeKind.Ellipse, new Vector2(2000f, 220f), SceneArt.Hex("#3fd0ff").WithAlpha(0.35f), new Vector3(512f, -1640f, 0f), Order + 5, 80f);
    }

    private static void Well(SceneObject view, int index)
    {
        var x = WellX[index];
        var well = new SceneObject("Well" + index, view) { LocalPosition = new Vector3(x, 0f, 0f), SortingOrder = Order + 10 };
        // Centred at -980 and 1360 tall, it runs from -300, behind the wall, down to -1660, so the
        // water ellipse at -1650 sits at its bottom. Changing the depth means moving the water,
        // the glow and the chest as well.
        SceneArt.Rounded(well, "Shaft", new Vector2(150f, 1360f), 20f, SceneArt.Hex("#0c0a14"), SceneArt.Hex("#1b2f45"), new Vector3(0f, -980f, 0f), Order + 6);
        SceneArt.Outline(well, "ShaftRim", ShapeKind.RoundedRectangle, new Vector2(160f, 1370f), 10f, StoneDark, new Vector3(0f, -980f, 0f), Order + 7, 20f);
        SceneArt.Feathered(well, "Water", ShapeKind.Ellipse, new Vector2(140f, 40f), SceneArt.Hex("#5fe0ff").WithAlpha(0.8f), new Vector3(0f, -1650f, 0f), Order + 7, 12f);
        SceneArt.Rounded(well, "Wall", new Vector2(220f, 110f), 18f, Stone, StoneDark, new Vector3(0f, -340f, 0f), Order + 12);
        for (var b = 0; b < 4; b++)
        {
            // Four upright joints at x = -96, -32, 32 and 96, kept inside the 220 wide wall and
            // drawn one order above it.
            SceneArt.Line(well, "Brick" + b, new Vector2(-96f + (b * 64f), -300f), new Vector2(-96f + (b * 64f), -380f), 3f, StoneDark.WithAlpha(0.7f), Order + 13);
        }

        SceneArt.Rounded(well, "Cap", new Vector2(240f, 26f), 12f, SceneArt.Lighter(Stone, 0.2f), Stone, new Vector3(0f, -284f, 0f), Order + 13);
        // The sign mirrors one post to x = -100 and 100, and also keeps the two object names
        // distinct.
        foreach (var side in new[] { -1f, 1f })
        {
            SceneArt.Rounded(well, "Post" + side, new Vector2(18f, 200f), 6f, SceneArt.Hex("#8a5426"), SceneArt.Hex("#4a2a10"), new Vector3(side * 100f, -190f, 0f), Order + 9);
        }

        SceneArt.Rounded(well, "Roof", new Vector2(260f, 40f), 14f, SceneArt.Hex("#c0392b"), SceneArt.Hex("#6e1a12"), new Vector3(0f, -80f, 0f), Order + 9);
        SceneArt.Rounded(well, "Beam", new Vector2(210f, 14f), 6f, SceneArt.Hex("#8a5426"), SceneArt.Hex("#4a2a10"), new Vector3(0f, -105f, 0f), Order + 9);
        var button = new SceneObject("Button", well) { LocalPosition = new Vector3(0f, WELL_TOP_Y - 90f, -1f), SortingOrder = Order + 20 };
        // At 240 wide with wells 300 apart, neighbouring click areas leave a gap of 60 and cannot
        // overlap. Vertically the area reaches from -190 to -490, covering the wall and the top of
        // the shaft.
        button.Add(new BoxCollider { Size = new Vector2(240f, 300f) });
        button.Add(new UiButton());
        new SceneObject("Art", button) { SortingOrder = Order + 20 }.Add(new SpriteView { Sprite = WishingWellBonus.WELL_BUTTON_UP, Size = WishingWellArt.ButtonSize });
    }

    private static void Item(SceneObject view)
    {
        // Has no sprite of its own yet; whoever copies this prefab must choose one. Order +24
        // draws items over the chest at +22 and under the bucket's rope and pail at +25 and +26.
        var prefab = new SceneObject("ItemPrefab", view) { SortingOrder = Order + 24 };
        prefab.Add(new SpriteView { Size = WishingWellArt.ItemSize });
        prefab.Add(new BoxCollider2D { Size = new Vector2(60f, 60f), IsTrigger = true });
        prefab.Add(new WishingWellItem());
        // Keeps the prefab itself out of play, so a copy has to be activated if it takes over this
        // state.
        prefab.SetActive(false);
    }

    private static void Chest(SceneObject view)
    {
        // Stands under the middle well, 55 above the centre of the water.
        var chest = new SceneObject("Chest", view) { LocalPosition = new Vector3(512f, -1595f, 0f), SortingOrder = Order + 22 };
        chest.Add(new SpriteView { Sprite = WishingWellArt.CLOSED_CHEST, Size = WishingWellArt.ChestSize });
        PickArt.Burst(chest, "Burst", Gold, Order + 30);
        var label = PickArt.Text(chest, "Label", "150", 56f, Gold, SceneArt.Hex("#3a2000"), new Vector3(0f, 90f, -1f), Order + 31);
        // Fully transparent from the start, yet still present in the tree so Bind can find it; the
        // text shows only once its alpha is raised.
        label.Tint = label.Tint.WithAlpha(0f);
    }

    // The bucket hangs on its rope over the middle well; its trigger collects what it passes.
    private static void Bucket(SceneObject view)
    {
        var bucket = new SceneObject("Bucket", view) { LocalPosition = new Vector3(WellX[1], BUCKET_START_Y, -1f), SortingOrder = Order + 26 };
        // A child of the bucket, so it travels along. It spans 40 to 2040 above the bucket's
        // origin: with the bucket down at the chest's height of -1595, the rope still reaches up
        // to 445, far above the roof.
        SceneArt.Rounded(bucket, "Rope", new Vector2(6f, 2000f), 3f, SceneArt.Hex("#d9b77a"), SceneArt.Hex("#8a6a3a"), new Vector3(0f, 1040f, 0f), Order + 25);
        new SceneObject("Pail", bucket) { SortingOrder = Order + 26 }.Add(new SpriteView { Sprite = WishingWellArt.BUCKET, Size = WishingWellArt.BucketSize });
        // With gravity off the bucket does not fall by itself; its descent has to be driven by
        // code.
        bucket.Add(new RigidBody2D { GravityScale = 0f });
        // Fits inside the 150 wide shaft with 25 to spare on each side.
        bucket.Add(new BoxCollider2D { Size = new Vector2(100f, 90f), IsTrigger = true });
    }

    private static void Intro(SceneObject root)
    {
        // Lies nearer in depth and higher in order than the plaque, so the dimming covers the
        // score as well.
        var intro = new SceneObject("Intro", root) { LocalPosition = new Vector3(0f, 0f, -5f), SortingOrder = Order + 80 };
        SceneArt.Shape(intro, "Dim", ShapeKind.Rectangle, new Vector2(2400f, 1400f), Color.Black.WithAlpha(0.55f), Vector3.Zero, Order + 80);
        var panel = SceneArt.GoldPanel(intro, new Vector2(900f, 500f), SceneArt.Hex("#1f3f8a"), Vector3.Zero, Cream, GoldDeep, Order + 81);
        SceneArt.Glyph(panel, "Heading", "WISHING WELL", 80f, Gold, new Vector3(0f, 160f, 0f), Order + 85);
        var text = SceneArt.Label(panel, "Rules", "PICK A WELL AND DROP THE BUCKET!\nIT GATHERS EVERY TREASURE IT PASSES.\nONE WELL HIDES A CHEST OF 150!", 34f, Cream, new Vector3(0f, 20f, 0f), Order + 85);
        text.Box = new Vector2(820f, 170f);
        text.WordWrap = true;
        // Child of the intro, not of the panel like the heading and the rules, because Bind looks
        // for it at Intro/GoButton.
        SceneArt.PillButton(intro, "GoButton", "GO!", new Vector2(300f, 110f), new Vector3(0f, -160f, 0f), SceneArt.Hex("#5ee08a"), SceneArt.Hex("#137a3a"), Cream, GoldDeep, Order + 86);
    }
}
