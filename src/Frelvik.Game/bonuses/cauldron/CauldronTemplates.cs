/*
 * Builds the cauldron-catching bonus in code and wires it to its game component. Register hands
 * three callbacks to StagedBonusTemplates: EnsureArt bakes the ingredient and pot sprites,
 * BuildScene lays out the stage from plain objects, and Bind looks those objects up by path and
 * passes them to a new CauldronFillingBonus on the root. Object names are the link between
 * BuildScene and Bind, so a rename has to be made in both. The scene shows the baked sprites by
 * name, and its moving parts rely on the collision scripts finding the bonus through the root that
 * Bind gives them.
 */
using System.Globalization;
using System.Numerics;
using Frelvik.Game.Bonuses.Cards;
using Frelvik.Game.Bonuses.DragComponents;
using Frelvik.Game.Presentation.Art;
using Frelvik.Game.UI.Screens;
using Frelvik.Platform.Core;
using Frelvik.Platform.Input;
using Frelvik.Platform.Physics;
using Frelvik.Platform.Rendering;
using Frelvik.Platform.Ui;
using Color = Frelvik.Platform.Rendering.Color;

namespace Frelvik.Game.Bonuses.Cauldron;

/// <summary>
/// Cauldron filling's built-in look under the bundle's tag "fv_bonus_cauldron": "CauldronScene" (a
/// witch's cellar at night: stone walls, a moonlit window, a shelf with four spouts the ingredients
/// drop from, the cauldron on its fire between its bounds, the floor, the score bar, the
/// instructions with the go button, the ingredient and "+N" templates) and "cauldron" (the scene
/// with its <see cref="Screen"/> and <see cref="CauldronFillingBonus"/>). The ingredients are baked
/// sprites "item1" to "item4", the cauldron's filling "cauldron0" (empty) to "cauldron3" (full).
/// </summary>
public static class CauldronTemplates
{
    public const string TAG = "fv_bonus_cauldron";
    public const string TEMPLATE = "cauldron";
    public const string SCENE_TEMPLATE = "CauldronScene";
    public const string GROUP = "Cauldron";
    /// <summary>
    /// Height of the pot's centre in the scene, shared by the two bound markers so that they sit
    /// level with the pot.
    /// </summary>
    public const float CAULDRON_Y = -290f;
    /// <summary>
    /// Height of the four drop markers and of the ingredient template. The spouts are placed by
    /// their own numbers: a pipe centred at 350 - 30 = 320 and 40 tall ends at 300, which matches
    /// this value, so move both together.
    /// </summary>
    public const float DROP_Y = 300f;
    /// <summary>
    /// Distance of each bound marker from the centre. At 700 it lies 100 beyond the outer drop
    /// points at 600 on either side.
    /// </summary>
    public const float BOUND_X = 700f;
    /// <summary>
    /// Centre of the trigger that ends missed ingredients; the painted floor hangs from the same
    /// value, 10 lower.
    /// </summary>
    public const float FLOOR_Y = -520f;
    /// <summary>
    /// Collision radius of an ingredient. It is smaller than half of the 96 wide sprite (48), so
    /// the art overlaps a surface by up to 14 before contact counts.
    /// </summary>
    public const float INGREDIENT_RADIUS = 34f;

    /// <summary>
    /// Drop positions from left to right. BuildScene names its markers by index in this array and
    /// Shelf puts one spout over each entry, so order and length both matter.
    /// </summary>
    public static readonly float[] DropX = [-600f, -200f, 200f, 600f];

    /// <summary>
    /// Base sorting order; each layer of the scene is an offset from it. The ingredient at +25 lies
    /// below the pot's filling at +30, so a catch vanishes behind the pot, while the "+N" at +70
    /// and the instructions at +80 stay above the play area.
    /// </summary>
    private const int Order = 650;

    private static readonly Color Gold = SceneArt.Hex("#ffd54a");
    private static readonly Color GoldDeep = SceneArt.Hex("#a85a00");
    private static readonly Color Cream = SceneArt.Hex("#fff6d0");
    private static readonly Color Brew = SceneArt.Hex("#7dff6a");
    private static readonly Color BrewDeep = SceneArt.Hex("#1e8a3a");
    private static readonly Color Night = SceneArt.Hex("#2a1846");
    private static readonly Color Stone = SceneArt.Hex("#4a4060");
    private static readonly Color StoneDark = SceneArt.Hex("#221c32");

    /// <summary>
    /// The sorting base goes along with the callbacks, the same value that BuildScene adds its
    /// offsets to.
    /// </summary>
    public static void Register(Engine engine) =>
        StagedBonusTemplates.Register(engine, SCENE_TEMPLATE, TEMPLATE, TAG, Order, EnsureArt, BuildScene, (root, scene) => Bind(root, scene));

    /// <summary>
    /// Connects a built scene to a new bonus component on the root and returns that component.
    /// Lookups are null-conditional, so a path that isn't found leaves its property null instead of
    /// throwing here; a renamed object therefore shows up later, where the bonus uses it.
    /// </summary>
    public static CauldronFillingBonus Bind(SceneObject root, SceneObject scene)
    {
        ArgumentNullException.ThrowIfNull(root);
        ArgumentNullException.ThrowIfNull(scene);
        // Opening and Outer carry different scripts, so both types are tried on each piece and the
        // absent one is skipped. The scripts keep the root, not the bonus, and fetch the component
        // at collision time, which is why this can run before the bonus is added.
        foreach (var part in new[] { "Cauldron/Opening", "Cauldron/Outer" })
        {
            if (scene.FindByPath(part) is { } piece)
            {
                piece.Get<CauldronCollisionScript>()?.bonusObject = root;
                piece.Get<OuterCauldronCollisionScript>()?.bonusObject = root;
            }
        }

        // The paths below are relative to the scene and must match the names and nesting given in
        // BuildScene and its helpers; "Cauldron/Filling", for example, is a child of the pot made
        // in Pot.
        return root.Add(new CauldronFillingBonus
        {
            maxIngredientsToCollect = 20,
            scoreTextObject = scene.FindByPath("ScoreBar/Score")?.Get<TextLabel>(),
            goButton = scene.FindByPath("Instructions/GoButton")?.Get<UiButton>(),
            instructionScreen = scene.FindByPath("Instructions"),
            ingredient = scene.FindByPath("Ingredient"),
            cauldron = scene.FindByPath("Cauldron"),
            leftMostPos = scene.FindByPath("LeftMostPos"),
            leftPos = scene.FindByPath("LeftPos"),
            rightPos = scene.FindByPath("RightPos"),
            rightMostPos = scene.FindByPath("RightMostPos"),
            pointsTemplate = scene.FindByPath("Points"),
            cauldraonSwitchingLayer = scene.FindByPath("Cauldron/Filling")?.Get<SpriteView>(),
            cauldronGlow = scene.FindByPath("Cauldron/Glow")?.Get<Frelvik.Platform.Particles.ParticleSystem>(),
            scoreYOffset = 150f,
            backGroundMusic = "cauldron_music",
            winBonusSound = "cauldron_win",
            catchIngredientSound = "cauldron_catch",
            hitSounds = ["cauldron_hit1", "cauldron_hit2", "cauldron_hit3"],
        });
    }

    /// <summary>
    /// Bakes the sprites that the scene refers to by name: four ingredients and four fill levels of
    /// the pot. Repeated calls return early once the atlas holds the set.
    /// </summary>
    public static void EnsureArt(Engine engine)
    {
        ArgumentNullException.ThrowIfNull(engine);
        // The level 3 pot is the last sprite baked below, so its presence stands for the whole
        // set. A sprite added after the loop would need this check moved to it.
        if (engine.Atlas.TryGet(CauldronFillingBonus.CAULDRON_SPRITE + "3", out _))
        {
            return;
        }

        var holder = PickArt.BakeHolder("CauldronArtBakes");
        PickArt.Bake(engine, holder, GROUP, "item1", new Vector2(96f, 96f), Mushroom);
        PickArt.Bake(engine, holder, GROUP, "item2", new Vector2(96f, 96f), Eye);
        PickArt.Bake(engine, holder, GROUP, "item3", new Vector2(96f, 96f), Potion);
        PickArt.Bake(engine, holder, GROUP, "item4", new Vector2(96f, 96f), Star);
        for (var level = 0; level < 4; level++)
        {
            // A for loop has one variable shared by every lambda made in it, so each drawing
            // callback gets its own copy of the level and can't see a later value.
            var fill = level;
            // The number is appended to the sprite prefix, giving suffixes "0" to "3". The 320 by
            // 280 size equals that of the "Filling" view in the live pot, so the art is shown
            // unscaled.
            PickArt.Bake(engine, holder, GROUP, CauldronFillingBonus.CAULDRON_SPRITE + level.ToString(CultureInfo.InvariantCulture), new Vector2(320f, 280f), r => Pot(r, fill));
        }
    }

    // A red toadstool with white spots.
    private static void Mushroom(SceneObject root)
    {
        SceneArt.Rounded(root, "Stem", new Vector2(34f, 44f), 12f, SceneArt.Hex("#fff4e0"), SceneArt.Hex("#c8b090"), new Vector3(0f, -22f, 0f), 0);
        SceneArt.Ball(root, "Cap", new Vector2(86f, 56f), SceneArt.Hex("#ff5a4a"), SceneArt.Hex("#8a1010"), new Vector3(0f, 10f, 0f), 1);
        // Each tuple is the x and y offset of a spot on the cap and its diameter.
        foreach (var (x, y, s) in new[] { (-20f, 18f, 14f), (14f, 24f, 12f), (26f, 6f, 9f), (-4f, 2f, 8f) })
        {
            SceneArt.Shape(root, "Spot", ShapeKind.Ellipse, new Vector2(s, s), Cream, new Vector3(x, y, 0f), 2);
        }
    }

    // A glaring eyeball.
    private static void Eye(SceneObject root)
    {
        SceneArt.Ball(root, "White", new Vector2(78f, 78f), Color.White, SceneArt.Hex("#c8c0d8"), Vector3.Zero, 0);
        SceneArt.Ball(root, "Iris", new Vector2(40f, 40f), SceneArt.Hex("#b070ff"), SceneArt.Hex("#3a106a"), new Vector3(6f, 4f, 0f), 1);
        SceneArt.Shape(root, "Pupil", ShapeKind.Ellipse, new Vector2(18f, 18f), SceneArt.Hex("#100818"), new Vector3(8f, 5f, 0f), 2);
        SceneArt.Shape(root, "Glint", ShapeKind.Ellipse, new Vector2(9f, 9f), Color.White, new Vector3(14f, 12f, 0f), 3);
        SceneArt.Line(root, "Vein", new Vector2(-34f, -4f), new Vector2(-16f, 2f), 3f, SceneArt.Hex("#e04050"), 1);
    }

    // A round flask of green brew with a cork.
    private static void Potion(SceneObject root)
    {
        SceneArt.Ball(root, "Flask", new Vector2(70f, 66f), SceneArt.Hex("#d8f0ff").WithAlpha(0.9f), SceneArt.Hex("#6080a0"), new Vector3(0f, -12f, 0f), 0);
        SceneArt.Ball(root, "Brew", new Vector2(56f, 40f), Brew, BrewDeep, new Vector3(0f, -20f, 0f), 1);
        SceneArt.Rounded(root, "Neck", new Vector2(22f, 28f), 6f, SceneArt.Hex("#d8f0ff"), SceneArt.Hex("#6080a0"), new Vector3(0f, 28f, 0f), 1);
        SceneArt.Rounded(root, "Cork", new Vector2(26f, 14f), 4f, SceneArt.Hex("#c89a5a"), SceneArt.Hex("#6a4420"), new Vector3(0f, 42f, 0f), 2);
        SceneArt.Shine(root, new Vector2(12f, 30f), new Vector3(-16f, -6f, 0f), 3, 0.6f, 0f);
    }

    // A glowing golden star.
    private static void Star(SceneObject root)
    {
        SceneArt.Feathered(root, "Halo", ShapeKind.Ellipse, new Vector2(92f, 92f), Gold.WithAlpha(0.5f), Vector3.Zero, 0, 20f);
        var star = new SceneObject("Star", root) { SortingOrder = 1 };
        var shape = star.Add(new ShapeView { Kind = ShapeKind.Polyline, Closed = true, Filled = true, Color = SceneArt.Hex("#fff27a"), GradientBottom = SceneArt.Hex("#e09010") });
        // Ten corners, 36 degrees apart from the top, alternate between radius 40 for tips and 17
        // for notches, which gives five points. Corner 0 is at 90 degrees, (0, 40); corner 1 is at
        // 126 degrees, about (-10, 13.8). The closed polyline joins the last corner to the first.
        for (var i = 0; i < 10; i++)
        {
            var angle = float.DegreesToRadians(90f + (i * 36f));
            var r = i % 2 == 0 ? 40f : 17f;
            shape.Points.Add(new Vector2(MathF.Cos(angle) * r, MathF.Sin(angle) * r));
        }
    }

    // The black pot on its legs, its brew rising and glowing with each level.
    private static void Pot(SceneObject root, int level)
    {
        // Legs and handles are mirrored by multiplying their x offset by -1 and 1; order 0 leaves
        // them behind the belly.
        foreach (var side in new[] { -1f, 1f })
        {
            SceneArt.Rounded(root, "Leg", new Vector2(26f, 50f), 8f, SceneArt.Hex("#3a3a48"), SceneArt.Hex("#0a0a10"), new Vector3(side * 90f, -112f, 0f), 0);
            SceneArt.Outline(root, "Handle", ShapeKind.Ellipse, new Vector2(46f, 46f), 9f, SceneArt.Hex("#5a5a6a"), new Vector3(side * 140f, 40f, 0f), 0);
        }

        SceneArt.Ball(root, "Belly", new Vector2(290f, 220f), SceneArt.Hex("#4a4a5a"), SceneArt.Hex("#0c0c14"), new Vector3(0f, -20f, 0f), 1);
        SceneArt.Shine(root, new Vector2(40f, 110f), new Vector3(-80f, -10f, 0f), 2, 0.18f, -20f);
        // Level 0 has no brew and gets a dark hollow instead. From level 1 the steam, surface and
        // bubbles grow with the level.
        if (level > 0)
        {
            // Runs over 1/3, 2/3 and 1 for levels 1 to 3 and drives brightness: at level 3 the
            // steam's alpha is 0.25 + 0.2 = 0.45.
            var glow = level / 3f;
            SceneArt.Feathered(root, "Steam", ShapeKind.Ellipse, new Vector2(200f + (level * 30f), 36f + (level * 12f)), Brew.WithAlpha(0.25f + (0.2f * glow)), new Vector3(0f, 80f + (level * 4f), 0f), 3, 16f);
            // The surface gets taller and moves up together: 44 high at y 67 for level 1, 72 high
            // at y 77 for level 3.
            SceneArt.Ball(root, "Brew", new Vector2(220f, 30f + (level * 14f)), SceneArt.Lighter(Brew, 0.25f * glow), BrewDeep, new Vector3(0f, 62f + (level * 5f), 0f), 4);
            for (var b = 0; b < level * 2; b++)
            {
                // Spreads two bubbles per level evenly from -70 to 70. Level 1 gives two, at -70
                // and 70; level 3 gives six, 140 / 5 = 28 apart.
                var x = -70f + (b * 140f / Math.Max(1, (level * 2) - 1));
                // The odd bubbles sit 12 higher, so the row doesn't form a straight line.
                SceneArt.Ball(root, "Bubble", new Vector2(22f, 22f), SceneArt.Lighter(Brew, 0.5f), BrewDeep, new Vector3(x, 74f + (level * 10f) + (b % 2 * 12f), 0f), 5);
            }
        }
        else
        {
            SceneArt.Shape(root, "Inside", ShapeKind.Ellipse, new Vector2(220f, 34f), SceneArt.Hex("#08080c"), new Vector3(0f, 66f, 0f), 4);
        }

        // Drawn last in sorting order so that the rim covers the lower edge of the brew and
        // bubbles.
        SceneArt.Rounded(root, "Rim", new Vector2(256f, 26f), 13f, SceneArt.Hex("#6a6a7a"), SceneArt.Hex("#1a1a24"), new Vector3(0f, 56f, 0f), 6);
    }

    /// <summary>
    /// Fills the given root and returns that same object. The steps are mostly independent, but the
    /// bounds must exist before the live pot is made, because Pot looks them up.
    /// </summary>
    private static SceneObject BuildScene(SceneObject root)
    {
        root.Add(new BoxCollider { Size = new Vector2(2400f, 1400f) });
        SceneArt.Rounded(root, "Backdrop", new Vector2(2400f, 1400f), 0f, Night, SceneArt.Hex("#0c0818"), Vector3.Zero, Order);
        Wall(root);
        Window(root);
        SceneArt.Rounded(root, "Floor", new Vector2(2400f, 160f), 0f, SceneArt.Hex("#3a3048"), SceneArt.Hex("#120e1a"), new Vector3(0f, FLOOR_Y - 10f, 0f), Order + 6);
        Shelf(root);

        var title = SceneArt.Glyph(root, "Title", "CAULDRON CRAZE", 70f, Brew, new Vector3(-560f, 470f, -1f), Order + 40);
        title.OutlineColor = SceneArt.Hex("#0a2a10");
        var (bar, _) = PickArt.ScoreBar(root, "WIN", new Vector3(600f, 462f, -2f), SceneArt.Hex("#4a2a7a"), Gold, GoldDeep, Order + 60);
        bar.SortingOrder = Order + 60;

        for (var i = 0; i < DropX.Length; i++)
        {
            // Maps drop indexes 0 to 3 to the marker names that Bind looks up. The default arm
            // covers index 3, so a fifth entry in DropX would produce a second "RightMostPos".
            var name = i switch { 0 => "LeftMostPos", 1 => "LeftPos", 2 => "RightPos", _ => "RightMostPos" };
            new SceneObject(name, root) { LocalPosition = new Vector3(DropX[i], DROP_Y, 0f) };
        }

        // These markers draw nothing; they have to come before Pot(root), which passes them to the
        // drag components by path and would otherwise receive null.
        new SceneObject("LeftBound", root) { LocalPosition = new Vector3(-BOUND_X, CAULDRON_Y, 0f) };
        new SceneObject("RightBound", root) { LocalPosition = new Vector3(BOUND_X, CAULDRON_Y, 0f) };
        var floor = new SceneObject("FloorTrigger", root) { LocalPosition = new Vector3(0f, FLOOR_Y, 0f) };
        // Centred at -520 and 80 tall, the trigger reaches from -560 to -480, inside the painted
        // floor whose top is at -450, so a miss sinks a little before it fades. It is 3000 wide
        // against a backdrop of 2400, to take ingredients that bounce off sideways.
        floor.Add(new BoxCollider2D { Size = new Vector2(3000f, 80f), IsTrigger = true });
        floor.Add(new destructionCollisionScript());

        // The one-argument Pot builds the live cauldron; the overload that takes a level draws its
        // sprite.
        Pot(root);
        Ingredient(root);
        Points(root);
        Instructions(root);
        return root;
    }

    /// <summary>
    /// Lays 226 by 116 bricks on a 240 by 130 grid, which leaves joints 14 wide, then adds a
    /// feathered glow low on the wall for the fire.
    /// </summary>
    private static void Wall(SceneObject root)
    {
        for (var row = 0; row < 7; row++)
        {
            var y = -400f + (row * 130f);
            for (var col = 0; col < 10; col++)
            {
                // Odd rows shift by 120, half a brick step, for a running bond. Row 1, column 2
                // lands at -1080 + 480 + 120 = -480.
                var x = -1080f + (col * 240f) + (row % 2 * 120f);
                // A repeatable pattern in place of random shades: the remainder is 0 to 4, so a
                // brick is lightened by 0 to 0.2. Row 1, column 2 gives 13 % 5 = 3, so 0.15.
                var shade = ((row * 7) + (col * 3)) % 5 / 20f;
                SceneArt.Rounded(root, "Brick", new Vector2(226f, 116f), 14f, SceneArt.Lighter(Stone, shade).WithAlpha(0.55f), StoneDark.WithAlpha(0.55f), new Vector3(x, y, 0f), Order + 1);
            }
        }

        SceneArt.Feathered(root, "Firelight", ShapeKind.Ellipse, new Vector2(1500f, 700f), SceneArt.Hex("#ff9a3a").WithAlpha(0.18f), new Vector3(0f, -420f, 0f), Order + 2, 260f);
    }

    /// <summary>
    /// The pieces are children of the window object and placed relative to it, so moving the window
    /// carries sky, moon and bars along; the moon's (20, 40) is (0, 160) in the scene.
    /// </summary>
    private static void Window(SceneObject root)
    {
        var window = new SceneObject("Window", root) { LocalPosition = new Vector3(-20f, 120f, 0f), SortingOrder = Order + 3 };
        SceneArt.Rounded(window, "Frame", new Vector2(250f, 300f), 120f, SceneArt.Hex("#6a5a80"), SceneArt.Hex("#2a2238"), Vector3.Zero, Order + 3);
        SceneArt.Rounded(window, "Sky", new Vector2(210f, 260f), 100f, SceneArt.Hex("#30306a"), SceneArt.Hex("#10102a"), Vector3.Zero, Order + 4);
        SceneArt.Feathered(window, "MoonGlow", ShapeKind.Ellipse, new Vector2(150f, 150f), SceneArt.Hex("#fff6c0").WithAlpha(0.45f), new Vector3(20f, 40f, 0f), Order + 5, 40f);
        SceneArt.Ball(window, "Moon", new Vector2(90f, 90f), SceneArt.Hex("#fffbe0"), SceneArt.Hex("#d8c890"), new Vector3(20f, 40f, 0f), Order + 6);
        SceneArt.Rounded(window, "Bar", new Vector2(10f, 260f), 4f, SceneArt.Hex("#6a5a80"), SceneArt.Hex("#2a2238"), Vector3.Zero, Order + 7);
        SceneArt.Rounded(window, "Cross", new Vector2(210f, 10f), 4f, SceneArt.Hex("#6a5a80"), SceneArt.Hex("#2a2238"), new Vector3(0f, -10f, 0f), Order + 7);
    }

    // The shelf across the top with a spout over each drop point and jars between them.
    private static void Shelf(SceneObject root)
    {
        SceneArt.Rounded(root, "Shelf", new Vector2(1700f, 34f), 8f, SceneArt.Hex("#9a6a3a"), SceneArt.Hex("#4a2a10"), new Vector3(0f, 380f, 0f), Order + 8);
        // Taking x from DropX keeps each spout above its drop marker when the points are moved.
        foreach (var x in DropX)
        {
            var spout = new SceneObject("Spout", root) { LocalPosition = new Vector3(x, 350f, 0f), SortingOrder = Order + 9 };
            SceneArt.Rounded(spout, "Funnel", new Vector2(120f, 40f), 14f, SceneArt.Hex("#8a8aa0"), SceneArt.Hex("#3a3a4a"), Vector3.Zero, Order + 9);
            SceneArt.Rounded(spout, "Pipe", new Vector2(50f, 40f), 10f, SceneArt.Hex("#7a7a90"), SceneArt.Hex("#2a2a38"), new Vector3(0f, -30f, 0f), Order + 9);
            SceneArt.Feathered(spout, "Glow", ShapeKind.Ellipse, new Vector2(90f, 40f), Brew.WithAlpha(0.35f), new Vector3(0f, -52f, 0f), Order + 10, 16f);
        }

        // A cluster of jars in the middle of the shelf, between the title and the score bar.
        var jarColours = new[] { "#e84a8a", "#4ab0e8", "#f5a030" };
        // Three jars stand 90 apart around the centre. Their bottoms, 435 - 38 = 397, rest on the
        // shelf's top edge, 380 + 17 = 397.
        for (var j = 0; j < jarColours.Length; j++)
        {
            var x = -90f + (j * 90f);
            var liquid = SceneArt.Hex(jarColours[j]);
            SceneArt.Rounded(root, "Jar", new Vector2(60f, 76f), 18f, SceneArt.Hex("#e0f0ff").WithAlpha(0.7f), SceneArt.Hex("#607090").WithAlpha(0.8f), new Vector3(x, 435f, 0f), Order + 9);
            SceneArt.Rounded(root, "JarBrew", new Vector2(48f, 40f), 12f, SceneArt.Lighter(liquid, 0.2f), SceneArt.Darker(liquid, 0.4f), new Vector3(x, 424f, 0f), Order + 10);
            SceneArt.Rounded(root, "Lid", new Vector2(64f, 14f), 5f, SceneArt.Hex("#c89a5a"), SceneArt.Hex("#6a4420"), new Vector3(x, 478f, 0f), Order + 10);
        }
    }

    // The cauldron the player drags: a kinematic body whose opening catches and whose outside rings.
    private static void Pot(SceneObject root)
    {
        // The name is part of the paths used in Bind, and the fire, filling, glow and colliders
        // are children, so they travel with the pot when it is dragged.
        var pot = new SceneObject("Cauldron", root) { LocalPosition = new Vector3(0f, CAULDRON_Y, -2f), SortingOrder = Order + 30 };
        var fire = new SceneObject("Fire", pot) { LocalPosition = new Vector3(0f, -150f, 0.2f), SortingOrder = Order + 28 };
        SceneArt.Feathered(fire, "Embers", ShapeKind.Ellipse, new Vector2(300f, 70f), SceneArt.Hex("#ff6a1a").WithAlpha(0.8f), Vector3.Zero, Order + 28, 24f);
        // Each tuple is a flame's x and height. The centre is raised by a third of the height, so
        // a taller flame grows mostly upward: at height 100 it reaches from about -17 to 83.
        foreach (var (x, h) in new[] { (-80f, 70f), (-30f, 100f), (30f, 90f), (80f, 64f) })
        {
            SceneArt.Feathered(fire, "Flame", ShapeKind.Ellipse, new Vector2(56f, h), SceneArt.Hex("#ffb03a").WithAlpha(0.85f), new Vector3(x, h / 3f, 0f), Order + 28, 14f);
            SceneArt.Feathered(fire, "Core", ShapeKind.Ellipse, new Vector2(26f, h * 0.6f), SceneArt.Hex("#fff0a0"), new Vector3(x, h / 4f, 0f), Order + 28, 8f);
        }

        SceneArt.Rounded(fire, "Logs", new Vector2(260f, 26f), 12f, SceneArt.Hex("#7a4a2a"), SceneArt.Hex("#2a1408"), new Vector3(0f, -26f, 0f), Order + 29);
        var filling = new SceneObject("Filling", pot) { SortingOrder = Order + 30 };
        // Starts on the empty pot. Bind hands this view to the bonus as the layer whose sprite
        // shows the fill level.
        filling.Add(new SpriteView { Sprite = CauldronFillingBonus.CAULDRON_SPRITE + "0", Size = new Vector2(320f, 280f) });
        // Not played on start; the particle system is passed to the bonus as its glow.
        var glow = SceneArt.Sparkles(pot, "Glow", new Vector2(240f, 120f), Brew, Order + 32, playOnStart: false);
        glow.Object.LocalPosition = new Vector3(0f, 80f, -0.1f);

        // Kinematic, so gravity and the ingredients' impacts don't move the pot; its position
        // comes from the drag components.
        pot.Add(new RigidBody2D { Kind = BodyKind2D.Kinematic });
        var opening = new SceneObject("Opening", pot) { LocalPosition = new Vector3(0f, 70f, 0f) };
        // Must be a trigger, as the catch script handles trigger entry. It covers y 50 to 90 in
        // the pot's space, just above the solid part that ends at 45, so an ingredient dropping
        // into the mouth meets it first.
        opening.Add(new BoxCollider2D { Size = new Vector2(200f, 40f), IsTrigger = true });
        opening.Add(new CauldronCollisionScript());
        var outer = new SceneObject("Outer", pot) { LocalPosition = new Vector3(0f, -40f, 0f) };
        // Left solid, so ingredients bounce off it and its script gets collision events, not
        // trigger events. At 270 wide it stands out 35 beyond the opening on each side.
        outer.Add(new BoxCollider2D { Size = new Vector2(270f, 170f), Restitution = 0.3f });
        outer.Add(new OuterCauldronCollisionScript());
        // Both drag components share the same two markers, so their limits agree.
        pot.Add(new Dragging { leftBound = root.FindByPath("LeftBound"), rightBound = root.FindByPath("RightBound") });
        pot.Add(new DragLimit { leftBound = root.FindByPath("LeftBound"), rightBound = root.FindByPath("RightBound") });
    }

    /// <summary>
    /// Builds the hidden ingredient template that Bind gives to the bonus.
    /// </summary>
    private static void Ingredient(SceneObject root)
    {
        var item = new SceneObject("Ingredient", root) { LocalPosition = new Vector3(0f, DROP_Y, 0f), SortingOrder = Order + 25 };
        item.Add(new SpriteView { Sprite = "item1", Size = new Vector2(96f, 96f) });
        item.Add(new RigidBody2D { GravityScale = 0.6f, AngularDrag = 1f });
        // The shape has to be a circle: the opening ignores other colliders, and the floor script
        // looks for an enabled circle before it fades an ingredient out.
        item.Add(new CircleCollider2D { Radius = INGREDIENT_RADIUS, Restitution = 0.35f });
        // Inactive, so the template itself neither shows nor falls.
        item.SetActive(false);
    }

    /// <summary>
    /// Builds the hidden "+N" template, with a rise of 160 in place of the script's default 120.
    /// </summary>
    private static void Points(SceneObject root)
    {
        var points = new SceneObject("Points", root) { LocalPosition = new Vector3(0f, 0f, -4f), SortingOrder = Order + 70 };
        var text = PickArt.Text(points, "Text", "+0", 64f, Gold, SceneArt.Hex("#3a1000"), Vector3.Zero, Order + 70);
        points.Add(new CauldronFillingPointsScript { m_Points = text, m_YOffset = 160f });
        // Has to stay inactive: the script starts its rise in OnStart and destroys its object when
        // the rise ends, which would use up the template.
        points.SetActive(false);
    }

    /// <summary>
    /// Builds the opening panel, left active so that it covers the scene from the start. Bind
    /// passes both the panel and its button to the bonus.
    /// </summary>
    private static void Instructions(SceneObject root)
    {
        var intro = new SceneObject("Instructions", root) { LocalPosition = new Vector3(0f, 0f, -5f), SortingOrder = Order + 80 };
        SceneArt.Shape(intro, "Dim", ShapeKind.Rectangle, new Vector2(2400f, 1400f), Color.Black.WithAlpha(0.55f), Vector3.Zero, Order + 80);
        var panel = SceneArt.GoldPanel(intro, new Vector2(900f, 500f), SceneArt.Hex("#3a1f6a"), Vector3.Zero, Cream, GoldDeep, Order + 81);
        var heading = SceneArt.Glyph(panel, "Heading", "FILL THE CAULDRON!", 70f, Brew, new Vector3(0f, 160f, 0f), Order + 85);
        heading.OutlineColor = SceneArt.Hex("#0a2a10");
        var text = SceneArt.Label(panel, "Rules", "DRAG THE CAULDRON LEFT AND RIGHT\nTO CATCH THE FALLING INGREDIENTS.\nEVERY CATCH PAYS A PRIZE!", 34f, Cream, new Vector3(0f, 20f, 0f), Order + 85);
        text.Box = new Vector2(820f, 170f);
        text.WordWrap = true;
        // Parented to the intro and not to the panel, because Bind looks for
        // "Instructions/GoButton".
        SceneArt.PillButton(intro, "GoButton", "GO!", new Vector2(300f, 110f), new Vector3(0f, -160f, 0f), SceneArt.Hex("#5ee08a"), SceneArt.Hex("#137a3a"), Cream, GoldDeep, Order + 86);
    }
}
