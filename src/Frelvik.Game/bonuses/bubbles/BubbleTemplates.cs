/*
 * Builds the bubble game's scene in code and registers it for the bonus. Register adds the sounds,
 * then hands EnsureArt, BuildScene and Bind to StagedBonusTemplates as callbacks: the first bakes
 * the sprites into the atlas, the second makes the object tree, and the third puts the controller
 * on it. The pieces are joined by text: sprite names tie EnsureArt to Kinds, the legend and
 * BubbleHandler, and object names tie the build methods to the paths in Bind, so a rename has to
 * be made at both ends. Tank makes the bubble templates in the order of Kinds, and BubbleSpawner
 * picks them by that index.
 */
using System.Numerics;
using Frelvik.Game.Bonuses.Cards;
using Frelvik.Game.Presentation.Art;
using Frelvik.Game.UI.Screens;
using Frelvik.Platform.Core;
using Frelvik.Platform.Input;
using Frelvik.Platform.Particles;
using Frelvik.Platform.Physics;
using Frelvik.Platform.Rendering;
using Frelvik.Platform.Ui;
using Color = Frelvik.Platform.Rendering.Color;

namespace Frelvik.Game.Bonuses.Bubbles;

/// <summary>
/// The bubble game's built-in look under the bundle's tag "fv_bonus_bubbles": "BubbleScene" (a
/// glass tank in a deep lagoon, the score and time plates, the items' legend, the auto-play lamp,
/// the combo banner with its coin fountain, the start panel with PLAY and AUTO PLAY, and the nine
/// bubble templates with their 2D bodies) and "bubbles" (the scene with its <see cref="Screen"/> and
/// <see cref="BubbleBonusController"/>). The bubbles, bomb, gem and sand clock are baked sprites.
/// </summary>
public static class BubbleTemplates
{
    public const string TAG = "fv_bonus_bubbles";
    public const string TEMPLATE = "bubbles";
    public const string SCENE_TEMPLATE = "BubbleScene";
    /// <summary>
    /// The group name EnsureArt passes with each sprite it bakes.
    /// </summary>
    public const string GROUP = "Bubbles";

    /// <summary>The tank's inner walls and floor (world units of the design screen).</summary>
    public const float TANK_HALF_WIDTH = 500f;
    public const float TANK_FLOOR = -470f;
    /// <summary>
    /// Shapes only the drawn glass. No collider closes the tank at this height, so bubbles made
    /// higher up can drop in: the fill climbs to −420 + 19 × 50 = 530 with the spawner's default
    /// rounds and step.
    /// </summary>
    public const float TANK_TOP = 450f;

    /// <summary>Where the fill starts: each of its rounds raises the spawn point by 50, up to just under the top of the view.</summary>
    public const float SPAWN_START = -420f;

    /// <summary>
    /// A bubble's mass. A blast's push acts for one fixed step, so it changes a bubble's speed by
    /// 150,000 × 0.02 / mass units a second: 500 here, enough to toss the ring round the blast
    /// up the pile without throwing it out of the tank.
    /// </summary>
    public const float BUBBLE_MASS = 6f;

    /// <summary>
    /// Base drawing order of the scene, to which each layer adds its offset: backdrop and floaters
    /// 0 to 3, tank 10 to 13, bubbles from 30, the tank's sheen 40, plates and legend from 50,
    /// combo banner from 70, start panel from 90. A new layer has to fit between these bands.
    /// </summary>
    private const int Order = 660;
    /// <summary>
    /// Lies between the tank's body (up to +13) and its sheen (+40), so the gleam on the glass is
    /// drawn over the bubbles. The pop burst (+10 from here) and the rising score (+12) reach or
    /// pass the sheen.
    /// </summary>
    private const int BubbleOrder = Order + 30;

    private static readonly Color Gold = SceneArt.Hex("#ffd54a");
    private static readonly Color GoldDeep = SceneArt.Hex("#a85a00");
    private static readonly Color Cream = SceneArt.Hex("#fff6d0");
    private static readonly Color Lagoon = SceneArt.Hex("#1aa0c8");
    private static readonly Color Deep = SceneArt.Hex("#071a3a");
    private static readonly Color Violet = SceneArt.Hex("#5a2a9a");
    private static readonly Color Aqua = SceneArt.Hex("#7af0ff");

    // The four plain bubbles' colours (light, dark).
    private static readonly (Color Light, Color Dark)[] BubbleColours =
    [
        (SceneArt.Hex("#9af0ff"), SceneArt.Hex("#1a7ad0")),
        (SceneArt.Hex("#ff9ae0"), SceneArt.Hex("#b02a8a")),
        (SceneArt.Hex("#b6ff8a"), SceneArt.Hex("#2a9a3a")),
        (SceneArt.Hex("#d8b0ff"), SceneArt.Hex("#6a3ac0")),
    ];

    // The medium and large bubbles: bigger, in their own colours, with their value on them.
    private static readonly (string Sprite, string Value, Color Light, Color Dark)[] ValueBubbles =
    [
        ("bubble-m-hd", "2", SceneArt.Hex("#ffc07a"), SceneArt.Hex("#c0501a")),
        ("bubble-l-hd", "3", SceneArt.Hex("#fff07a"), SceneArt.Hex("#c09000")),
    ];

    /// <summary>By template index: the kind, the sprite it is drawn with and its size before the spawner's growth.</summary>
    public static readonly (BUBBLE_TYPE Type, string Sprite, float Size)[] Kinds =
    [
        (BUBBLE_TYPE.BUBBLE_S, "bubble-1-hd", 50f),
        (BUBBLE_TYPE.BUBBLE_S, "bubble-2-hd", 50f),
        (BUBBLE_TYPE.BUBBLE_S, "bubble-3-hd", 50f),
        (BUBBLE_TYPE.BUBBLE_S, "bubble-4-hd", 50f),
        (BUBBLE_TYPE.BUBBLE_M, "bubble-m-hd", 66f),
        (BUBBLE_TYPE.BUBBLE_L, "bubble-l-hd", 80f),
        (BUBBLE_TYPE.GEM, "gem-hd", 50f),
        (BUBBLE_TYPE.FREEZE_TIME, "sand_clock-hd", 50f),
        (BUBBLE_TYPE.BOMB, "bomb-hd", 50f),
    ];

    /// <summary>The presses each kind of template needs: the larger bubbles and the specials take two.</summary>
    public static int LifeOf(BUBBLE_TYPE type) => type is BUBBLE_TYPE.BUBBLE_S ? 1 : 2;

    public static void Register(Engine engine)
    {
        // Adds only clips whose names the library lacks, so registering again leaves the sounds as
        // they are. Its null check on the engine also guards this method, as it runs before
        // anything else.
        BubbleSounds.Register(engine);
        StagedBonusTemplates.Register(engine, SCENE_TEMPLATE, TEMPLATE, TAG, Order, EnsureArt, BuildScene, (root, scene) => Bind(root, scene));
    }

    /// <summary>Puts a <see cref="BubbleBonusController"/> on <paramref name="root"/> wired to the scene's parts.</summary>
    public static BubbleBonusController Bind(SceneObject root, SceneObject scene)
    {
        ArgumentNullException.ThrowIfNull(root);
        ArgumentNullException.ThrowIfNull(scene);
        // A path that finds nothing gives null without an error here, so a misspelt name shows up
        // only when the controller uses the part. Some targets are built inactive: the lamp, the
        // combo banner and the Templates holder with its pop burst. The "bub_" sound names differ
        // from the "bubble_" clip names that BubbleSounds registers; the bundle's aliases link the
        // two.
        return root.Add(new BubbleBonusController
        {
            bubbleSpawner = scene.FindByPath("Tank/Spawner"),
            playButton = scene.FindByPath("Start/PlayButton")?.Get<UiButton>(),
            autoplayButton = scene.FindByPath("Start/AutoPlayButton")?.Get<UiButton>(),
            autoplayIndicationSprite = scene.FindByPath("AutoPlayLamp"),
            winText = scene.FindByPath("ScorePlate/Score"),
            timeText = scene.FindByPath("TimePlate/Time"),
            startLayer = scene.FindByPath("Start"),
            comboLabel = scene.FindByPath("Combo"),
            comboText = scene.FindByPath("Combo/Name"),
            comboWinText = scene.FindByPath("Combo/Win"),
            coinFountainParticle = scene.FindByPath("Combo/Fountain")?.Get<ParticleSystem>(),
            bubblePopParticle = scene.FindByPath("Tank/Spawner/Templates/PopBurst"),
            bombFuseSound = "bub_fuse",
            bombExplodeSound = "bub_explode",
            gemBonusSound = "bub_gem",
            tickTockSound = "bub_ticktock",
            comboSound = "bub_combo",
            bubblePopSound = "bub_pop",
            backgroundMusic = "bub_music",
        });
    }

    /// <summary>
    /// Bakes each sprite once per atlas. The names are used as plain strings elsewhere:
    /// BubbleHandler disguises a special item as "bubble-1-hd" to "bubble-4-hd", and a bomb going
    /// off switches to "bombBox-hd".
    /// </summary>
    private static void EnsureArt(Engine engine)
    {
        // The first sprite baked answers for the whole set, since the rest are baked in the same
        // call. A sprite added below is therefore not baked into an atlas that already holds this
        // one.
        if (engine.Atlas.TryGet("bubble-1-hd", out _))
        {
            return;
        }

        var holder = PickArt.BakeHolder("BubbleArtBakes");
        var size = new Vector2(96f, 96f);
        for (var i = 0; i < BubbleColours.Length; i++)
        {
            // Declared inside the loop, so each bake callback captures its own pair of colours,
            // whenever it is run.
            var (light, dark) = BubbleColours[i];
            PickArt.Bake(engine, holder, GROUP, "bubble-" + (i + 1) + "-hd", size, root => Bubble(root, light, dark));
        }

        foreach (var (sprite, value, light, dark) in ValueBubbles)
        {
            // The digit is plain text, while the rising score prints the number behind the
            // bubble's BUBBLE_TYPE. A change to a bubble's value needs both, and the legend's row
            // too.
            PickArt.Bake(engine, holder, GROUP, sprite, size, root =>
            {
                Bubble(root, light, dark);
                // Layer 5 puts the digit above the highlights, which Bubble draws on layer 4.
                // Inside a baked picture the layers count from 0 and take no Order.
                PickArt.Text(root, "Value", value, 46f, Color.White, SceneArt.Darker(dark, 0.5f), new Vector3(0f, -2f, 0f), 5);
            });
        }

        PickArt.Bake(engine, holder, GROUP, "gem-hd", size, Gem);
        PickArt.Bake(engine, holder, GROUP, "sand_clock-hd", size, SandClock);
        PickArt.Bake(engine, holder, GROUP, "bomb-hd", size, Bomb);
        PickArt.Bake(engine, holder, GROUP, "bombBox-hd", size, Blast);
    }

    // A soap bubble: a thin tinted body, a bright rim, a rainbow sheen and the window highlight.
    private static void Bubble(SceneObject root, Color light, Color dark)
    {
        // The shapes must fit the 96-unit picture: the rim is 86 across, which leaves 5 on each
        // side. The body is partly transparent, so the water and other bubbles show through the
        // sprite.
        SceneArt.Feathered(root, "Glow", ShapeKind.Ellipse, new Vector2(80f, 80f), light.WithAlpha(0.35f), Vector3.Zero, 0, 8f);
        SceneArt.Ball(root, "Body", new Vector2(86f, 86f), light.WithAlpha(0.35f), dark.WithAlpha(0.85f), Vector3.Zero, 1);
        SceneArt.Outline(root, "Rim", ShapeKind.Ellipse, new Vector2(86f, 86f), 4f, SceneArt.Lighter(light, 0.5f).WithAlpha(0.9f), Vector3.Zero, 2);
        SceneArt.Stroke(root, "Sheen", SceneArt.Arc(Vector2.Zero, new Vector2(34f, 34f), 200f, 300f, 16), 5f, Color.White.WithAlpha(0.35f), 3);
        SceneArt.Shine(root, new Vector2(28f, 16f), new Vector3(-16f, 20f, 0f), 4, 0.85f, 35f);
        SceneArt.Shape(root, "Dot", ShapeKind.Ellipse, new Vector2(8f, 8f), Color.White.WithAlpha(0.9f), new Vector3(20f, -22f, 0f), 4);
    }

    // A cut emerald: a rhombus of facets inside a bubble's rim.
    private static void Gem(SceneObject root)
    {
        var green = SceneArt.Hex("#2aff9a");
        var deep = SceneArt.Hex("#0a6a3a");
        SceneArt.Feathered(root, "Glow", ShapeKind.Ellipse, new Vector2(84f, 84f), green.WithAlpha(0.45f), Vector3.Zero, 0, 10f);
        SceneArt.Ball(root, "Bubble", new Vector2(86f, 86f), Color.White.WithAlpha(0.18f), SceneArt.Hex("#1a7ad0").WithAlpha(0.55f), Vector3.Zero, 1);
        SceneArt.Outline(root, "Rim", ShapeKind.Ellipse, new Vector2(86f, 86f), 3f, Color.White.WithAlpha(0.7f), Vector3.Zero, 2);
        Vector2[] outline = [new(0f, 34f), new(26f, 10f), new(0f, -34f), new(-26f, 10f)];
        // The body is filled with two thick strokes rather than a polygon: this one is 30 wide and
        // covers x from −15 to 15, and FillTop adds the broad part around y = 10. The dark edge
        // goes on a higher layer and frames them.
        SceneArt.Stroke(root, "Fill", [new(0f, 18f), new(0f, -18f)], 30f, SceneArt.Lighter(green, 0.1f), 3);
        SceneArt.Stroke(root, "FillTop", [new(-12f, 10f), new(12f, 10f)], 18f, SceneArt.Lighter(green, 0.4f), 3);
        var edge = SceneArt.Stroke(root, "Edge", outline, 5f, deep, 4);
        // Joins the last point (−26, 10) back to the first (0, 34); without it the upper left side
        // of the stone would stay open.
        edge.Closed = true;
        SceneArt.Stroke(root, "Girdle", [new(-26f, 10f), new(26f, 10f)], 3f, deep, 4);
        SceneArt.Stroke(root, "FacetL", [new(-10f, 10f), new(0f, -34f)], 2.5f, deep.WithAlpha(0.8f), 4);
        SceneArt.Stroke(root, "FacetR", [new(10f, 10f), new(0f, -34f)], 2.5f, deep.WithAlpha(0.8f), 4);
        SceneArt.Shine(root, new Vector2(14f, 8f), new Vector3(-8f, 18f, 0f), 5, 0.9f, 40f);
    }

    // A brass hourglass with blue sand running through.
    private static void SandClock(SceneObject root)
    {
        // The sand itself is a warm yellow; the blue in the picture comes from the bubble's
        // shading and the aqua glow.
        var sand = SceneArt.Hex("#ffcf6a");
        SceneArt.Feathered(root, "Glow", ShapeKind.Ellipse, new Vector2(84f, 84f), Aqua.WithAlpha(0.45f), Vector3.Zero, 0, 10f);
        SceneArt.Ball(root, "Bubble", new Vector2(86f, 86f), Color.White.WithAlpha(0.18f), SceneArt.Hex("#1a5ad0").WithAlpha(0.55f), Vector3.Zero, 1);
        SceneArt.Outline(root, "Rim", ShapeKind.Ellipse, new Vector2(86f, 86f), 3f, Color.White.WithAlpha(0.7f), Vector3.Zero, 2);
        // The points run along the top, in to the right side of the waist, round the bottom and
        // back up the left. The waist is 6 wide at y = 2, where the sand stream passes, and
        // closing the line draws the last side from (−3, 2) to (−18, 26).
        var glass = SceneArt.Stroke(root, "Glass", [new(-18f, 26f), new(18f, 26f), new(3f, 2f), new(18f, -26f), new(-18f, -26f), new(-3f, 2f)], 4f, Color.White.WithAlpha(0.9f), 4);
        glass.Closed = true;
        SceneArt.Stroke(root, "SandTop", [new(-8f, 16f), new(8f, 16f)], 10f, sand, 3);
        SceneArt.Stroke(root, "SandStream", [new(0f, 4f), new(0f, -16f)], 3f, sand, 3);
        SceneArt.Stroke(root, "SandHeap", [new(-12f, -20f), new(12f, -20f)], 10f, sand, 3);
        SceneArt.Rounded(root, "Top", new Vector2(50f, 9f), 4f, Gold, GoldDeep, new Vector3(0f, 30f, 0f), 5);
        SceneArt.Rounded(root, "Bottom", new Vector2(50f, 9f), 4f, Gold, GoldDeep, new Vector3(0f, -30f, 0f), 5);
    }

    // A round black bomb with its fuse and a spark at the tip.
    private static void Bomb(SceneObject root)
    {
        SceneArt.Feathered(root, "Glow", ShapeKind.Ellipse, new Vector2(84f, 84f), SceneArt.Hex("#ff6a2a").WithAlpha(0.4f), Vector3.Zero, 0, 10f);
        SceneArt.Ball(root, "Body", new Vector2(66f, 66f), SceneArt.Hex("#6a6a80"), SceneArt.Hex("#0a0a14"), new Vector3(-2f, -6f, 0f), 1);
        SceneArt.Rounded(root, "Cap", new Vector2(22f, 14f), 3f, SceneArt.Hex("#c0c0d0"), SceneArt.Hex("#50506a"), new Vector3(14f, 24f, 0f), 2).Object.LocalEulerAngles = new Vector3(0f, 0f, -35f);
        SceneArt.Stroke(root, "Fuse", [new(18f, 28f), new(26f, 38f), new(34f, 36f)], 4f, SceneArt.Hex("#d8b070"), 3);
        SceneArt.Feathered(root, "Spark", ShapeKind.Ellipse, new Vector2(14f, 14f), SceneArt.Hex("#fff07a"), new Vector3(36f, 37f, 0f), 4, 4f);
        SceneArt.Shine(root, new Vector2(20f, 12f), new Vector3(-16f, 8f, 0f), 4, 0.6f, 35f);
    }

    // The blast's flash (shown see-through once the bomb goes off).
    private static void Blast(SceneObject root)
    {
        // BubbleHandler sets this sprite and a tint of alpha 0 together, so the visible part of a
        // blast is the particle burst made in BombBlast.
        SceneArt.Feathered(root, "Flash", ShapeKind.Ellipse, new Vector2(80f, 80f), SceneArt.Hex("#ffb02a"), Vector3.Zero, 0, 14f);
        SceneArt.Feathered(root, "Core", ShapeKind.Ellipse, new Vector2(40f, 40f), SceneArt.Hex("#fff6b0"), Vector3.Zero, 1, 8f);
    }

    /// <summary>
    /// Adds the parts straight under the root it is given, since the paths in Bind start there, and
    /// returns that same root.
    /// </summary>
    private static SceneObject BuildScene(SceneObject root)
    {
        root.Add(new BoxCollider { Size = new Vector2(2400f, 1400f) });
        SceneArt.Rounded(root, "Backdrop", new Vector2(2400f, 1400f), 0f, SceneArt.Hex("#1a6a9a"), Deep, Vector3.Zero, Order);
        SceneArt.Feathered(root, "Light", ShapeKind.Ellipse, new Vector2(1400f, 700f), Aqua.WithAlpha(0.16f), new Vector3(0f, 480f, 0f), Order + 1, 260f);
        Floaters(root);
        Tank(root);
        Plates(root);
        Legend(root);
        Combo(root);
        StartPanel(root);
        return root;
    }

    // Soft bokeh bubbles drifting behind everything.
    private static void Floaters(SceneObject root)
    {
        var floaters = new SceneObject("Floaters", root) { SortingOrder = Order + 2 };
        (float X, float Y, float R)[] spots =
        [
            (-900f, -300f, 60f), (-820f, 380f, 36f), (-640f, -460f, 24f), (-580f, 120f, 18f),
            (620f, 420f, 28f), (700f, -420f, 52f), (880f, 160f, 40f), (930f, -120f, 20f), (560f, -200f, 16f),
        ];
        // Each glint is placed and sized from its ring's radius: for r = 60 it is 30 × 18 and sits
        // 24 left of and 27 above the centre. The rings all have x at least 560 from the middle,
        // clear of the tank's glass.
        foreach (var (x, y, r) in spots)
        {
            SceneArt.Outline(floaters, "Ring", ShapeKind.Ellipse, new Vector2(r * 2f, r * 2f), 2.5f, Aqua.WithAlpha(0.35f), new Vector3(x, y, 0f), Order + 2);
            SceneArt.Feathered(floaters, "Glint", ShapeKind.Ellipse, new Vector2(r * 0.5f, r * 0.3f), Color.White.WithAlpha(0.35f), new Vector3(x - (r * 0.4f), y + (r * 0.45f), 0f), Order + 3, r * 0.15f);
        }
    }

    // The glass tank with its static walls and floor, the spawner with its spawn point and the
    // templates of the bubbles, the pop burst and the rising score.
    private static void Tank(SceneObject root)
    {
        var tank = new SceneObject("Tank", root) { SortingOrder = Order + 10 };
        // The water area is 1000 × 920 and its middle lies at y = −10, as the top (450) and floor
        // (−470) are not symmetric. The drawn parts of the tank derive from these two values, so
        // they follow a change to the constants.
        var inner = new Vector2(TANK_HALF_WIDTH * 2f, TANK_TOP - TANK_FLOOR);
        var middle = new Vector3(0f, (TANK_TOP + TANK_FLOOR) / 2f, 0f);
        SceneArt.Feathered(tank, "Shadow", ShapeKind.RoundedRectangle, inner + new Vector2(60f, 40f), Color.Black.WithAlpha(0.45f), middle + new Vector3(0f, -20f, 0f), Order + 10, 30f).CornerRadius = 40f;
        SceneArt.Rounded(tank, "Water", inner, 28f, SceneArt.Hex("#3ac8ee").WithAlpha(0.35f), SceneArt.Hex("#0a3a7a").WithAlpha(0.85f), middle, Order + 11);
        SceneArt.Outline(tank, "Glass", ShapeKind.RoundedRectangle, inner + new Vector2(28f, 28f), 14f, SceneArt.Hex("#bff6ff").WithAlpha(0.55f), middle, Order + 12, 40f);
        SceneArt.Outline(tank, "GlassEdge", ShapeKind.RoundedRectangle, inner + new Vector2(44f, 44f), 4f, Gold, middle, Order + 12, 48f);
        SceneArt.Rounded(tank, "Base", new Vector2(inner.X + 90f, 46f), 20f, Gold, GoldDeep, new Vector3(0f, TANK_FLOOR - 36f, 0f), Order + 13);
        // Drawn at Order + 40, above the bubbles' own order, so it reads as a reflection on the
        // front of the glass.
        SceneArt.Shape(tank, "Sheen", ShapeKind.RoundedRectangle, new Vector2(26f, inner.Y - 80f), Color.White.WithAlpha(0.14f), middle + new Vector3(-TANK_HALF_WIDTH + 40f, 0f, 0f), Order + 40).CornerRadius = 13f;

        // The walls reach far above the view so bubbles made high up stay in the tank.
        Wall(tank, "WallLeft", new Vector3(-TANK_HALF_WIDTH - 30f, 600f, 0f), new Vector2(60f, 2400f));
        // A wall is 60 wide and centred 30 outside the tank, so its inner face falls exactly on
        // ±500. It spans y from −600 to 1800, far over the 530 that the default fill reaches.
        Wall(tank, "WallRight", new Vector3(TANK_HALF_WIDTH + 30f, 600f, 0f), new Vector2(60f, 2400f));
        // Centred 30 below TANK_FLOOR with a height of 60, so its upper face is the floor line.
        // The extra 120 of width takes it to the outer faces of both walls and leaves no gap in
        // the corners.
        Wall(tank, "Floor", new Vector3(0f, TANK_FLOOR - 30f, 0f), new Vector2((TANK_HALF_WIDTH * 2f) + 120f, 60f));

        var spawnerObject = new SceneObject("Spawner", tank) { SortingOrder = BubbleOrder };
        // BubbleSpawner raises this point during the fill and takes the whole climb off again when
        // it is destroyed, so this height is the start of every fill.
        var spawnPoint = new SceneObject("SpawnPoint", spawnerObject) { LocalPosition = new Vector3(0f, SPAWN_START, 0f) };
        // The bounds mark the walls' inner faces, and the spawner reads only their x. It goes 20
        // further in and rounds towards zero to a multiple of 70: a draw of 480 becomes column
        // 420, and −480 becomes −420.
        var left = new SceneObject("BoundLeft", tank) { LocalPosition = new Vector3(-TANK_HALF_WIDTH, 0f, 0f) };
        var right = new SceneObject("BoundRight", tank) { LocalPosition = new Vector3(TANK_HALF_WIDTH, 0f, 0f) };
        var templates = new SceneObject("Templates", spawnerObject);
        // Switching off the holder keeps the templates from being live bubbles in the tank. The
        // spawner parents its copies to the Spawner object instead, outside this holder, and
        // activates each one.
        templates.SetActive(false);
        // Made before the loop because every bubble template's handler is given this same object
        // to copy when it scores.
        var rising = RisingScore(templates);
        var prefs = new List<SceneObject>();
        for (var i = 0; i < Kinds.Length; i++)
        {
            // The position in this list is the template index that BubbleSpawner chooses by: 0 to
            // 3 small, 4 medium, 5 large, 6 gem, 7 sand clock, 8 bomb. Reordering Kinds would make
            // the spawner pick the wrong items.
            prefs.Add(BubbleTemplate(templates, i, rising));
        }

        PopBurst(templates);
        // The spawner's callbacks are left unset here. CreateBubble copies them to each bubble as
        // it is made, so they have to be set before filling starts; bubbles made earlier would
        // keep the old values.
        spawnerObject.Add(new BubbleSpawner { prefList = prefs, boundLeft = left, boundRight = right, spawnPoint = spawnPoint });
    }

    /// <summary>
    /// Adds a 2D collider without a RigidBody2D, unlike the bubble templates, so a wall stops
    /// bubbles but is not a moving body itself.
    /// </summary>
    private static void Wall(SceneObject parent, string name, Vector3 at, Vector2 size) =>
        new SceneObject(name, parent) { LocalPosition = at }.Add(new BoxCollider2D { Size = size, Friction = 0.2f });

    /// <summary>
    /// The body, the round collider and the handler sit on the template itself, with the button as
    /// a child and the picture under the button. Physics uses the 2D collider and presses use the
    /// button's BoxCollider, so the two shapes are sized separately.
    /// </summary>
    private static SceneObject BubbleTemplate(SceneObject holder, int index, SceneObject rising)
    {
        // The size is that of the template, and the spawner then adds to its scale: a small 50
        // becomes 50 × 1.4 = 70, a medium 66 × 1.2 = 79.2, a large 80 × 1.1 = 88. The special
        // items share the small bubble's size and growth, so their size does not give the disguise
        // away.
        var (type, sprite, size) = Kinds[index];
        var template = new SceneObject("Bubble" + index, holder) { SortingOrder = BubbleOrder };
        // Angular drag is ten times the linear drag, so spin dies out much sooner than movement.
        // Mass sets how hard a blast throws the bubble, as BubbleHandler pushes with a fixed
        // force.
        template.Add(new RigidBody2D { Kind = BodyKind2D.Dynamic, Mass = BUBBLE_MASS, LinearDrag = 0.6f, AngularDrag = 6f });
        template.Add(new CircleCollider2D { Radius = (size / 2f) - 1f, Friction = 0.15f, Bounciness = 0.1f });
        var button = new SceneObject("Button", template) { SortingOrder = BubbleOrder };
        button.Add(new BoxCollider { Size = new Vector2(size, size) });
        button.Add(new UiButton());
        // The picture is drawn 10% larger than the size to make up for the margin baked round the
        // rim: 50 gives 55, of which the rim takes 86/96, about 49, close to the collider's
        // diameter of 48.
        var art = new SceneObject("Art", button) { SortingOrder = BubbleOrder }.Add(new SpriteView { Sprite = sprite, Size = new Vector2(size, size) * 1.1f });
        // The sprite given here is the real one. For a special item, BubbleHandler replaces it
        // with a random small bubble on creation and brings the real one back at the first press;
        // the second press takes the life to 0 and sets the item off.
        var handler = new BubbleHandler { bubbleType = type, bubbleLife = LifeOf(type), prefRisingScore = rising, sprite = art };
        // The other kinds leave both particle fields null, which BubbleHandler allows for with
        // null-conditional calls.
        if (type == BUBBLE_TYPE.BOMB)
        {
            handler.bombSparksParticle = BombSparks(template, size);
            handler.bombBlastParticle = BombBlast(template);
        }

        // Added last, when its fields are set and the button and picture are already below it,
        // because on creation the handler searches its children for the button.
        template.Add(handler);
        return template;
    }

    private static ParticleSystem BombSparks(SceneObject bomb, float size)
    {
        // Puts the sparks at the fuse's tip: for size 50 this is (18, 19), while the spark baked
        // at (36, 37) of 96 appears at about (21, 21) in the 55-unit picture.
        var holder = new SceneObject("Sparks", bomb) { LocalPosition = new Vector3(size * 0.36f, size * 0.38f, -1f), SortingOrder = BubbleOrder + 2 };
        // Has to loop, as the fuse burns for 2 seconds and a spark lives at most 0.45.
        // BubbleHandler starts it when the bomb's last life is taken and stops it at the blast.
        return holder.Add(new ParticleSystem
        {
            Looping = true,
            PlayOnStart = false,
            EmissionRate = 40f,
            MaxParticles = 60,
            Lifetime = new FloatRange(0.2f, 0.45f),
            StartSpeed = new FloatRange(60f, 160f),
            Direction = 70f,
            Spread = 120f,
            StartSize = new FloatRange(4f, 9f),
            StartColor = new ColorRange(SceneArt.Hex("#fff07a"), SceneArt.Hex("#ff7a2a")),
            ColorOverLife = new ColorGradient(new GradientKey(0f, Color.White), new GradientKey(1f, Color.White.WithAlpha(0f))),
        });
    }

    private static ParticleSystem BombBlast(SceneObject bomb)
    {
        var holder = new SceneObject("Blast", bomb) { LocalPosition = new Vector3(0f, 0f, -2f), SortingOrder = BubbleOrder + 3 };
        // A single burst of 70 on Play with no steady emission, within the limit of 80.
        // BubbleHandler plays it just after hitting the neighbours and waits 0.3 seconds, the
        // shortest lifetime here, before the bomb counts as popped.
        return holder.Add(new ParticleSystem
        {
            Looping = false,
            PlayOnStart = false,
            EmissionRate = 0f,
            BurstOnPlay = 70,
            MaxParticles = 80,
            Lifetime = new FloatRange(0.3f, 0.6f),
            StartSpeed = new FloatRange(250f, 520f),
            Spread = 360f,
            StartSize = new FloatRange(12f, 30f),
            StartColor = new ColorRange(SceneArt.Hex("#fff6b0"), SceneArt.Hex("#ff5a1a")),
            ColorOverLife = new ColorGradient(new GradientKey(0f, Color.White), new GradientKey(1f, Color.White.WithAlpha(0f))),
            Drag = 3f,
        });
    }

    // The burst a popped bubble leaves: droplets flung out round it.
    private static void PopBurst(SceneObject holder)
    {
        // Kept apart from the bubbles, under Templates, where Bind looks it up for the controller.
        // DestroyWhenDead lets a played copy remove itself after its droplets, which live half a
        // second at most, are gone.
        var burst = new SceneObject("PopBurst", holder) { SortingOrder = BubbleOrder + 10 };
        burst.Add(new ParticleSystem
        {
            Looping = false,
            PlayOnStart = false,
            DestroyWhenDead = true,
            EmissionRate = 0f,
            BurstOnPlay = 18,
            MaxParticles = 24,
            Lifetime = new FloatRange(0.25f, 0.5f),
            StartSpeed = new FloatRange(120f, 300f),
            Spread = 360f,
            StartSize = new FloatRange(6f, 14f),
            StartColor = new ColorRange(Aqua, Color.White),
            ColorOverLife = new ColorGradient(new GradientKey(0f, Color.White), new GradientKey(1f, Color.White.WithAlpha(0f))),
            Drag = 4f,
        });
    }

    private static SceneObject RisingScore(SceneObject holder)
    {
        var rising = new SceneObject("RisingScore", holder) { SortingOrder = BubbleOrder + 12 };
        // BubbleHandler works on a copy: it sets the text to "+" and the bubble's value, then
        // moves it up and fades it out over 1.5 seconds before destroying it.
        var label = rising.Add(new TextLabel { Text = "+1", FontSize = 50f, Color = Gold, Font = "bold", WordWrap = false });
        label.OutlineWidth = 5f;
        label.OutlineColor = SceneArt.Hex("#3a1a00");
        return rising;
    }

    // The score and time plates and the title on the left, the auto-play lamp under them.
    private static void Plates(SceneObject root)
    {
        var title = SceneArt.Glyph(root, "Title", "BUBBLE", 92f, Aqua, new Vector3(-750f, 430f, 0f), Order + 50);
        title.OutlineColor = SceneArt.Hex("#06204a");
        var pop = SceneArt.Glyph(root, "TitlePop", "POP!", 100f, Gold, new Vector3(-750f, 335f, 0f), Order + 50);
        pop.OutlineColor = SceneArt.Hex("#3a1a00");

        Plate(root, "ScorePlate", "SCORE", "Score", "0", new Vector3(-750f, 150f, -2f), Violet);
        // The first text comes from the controller's own start time and format, so the plate
        // agrees with the clock before the game begins.
        var time = Plate(root, "TimePlate", "TIME", "Time", BubbleBonusController.timeToStr(BubbleBonusController.START_TIME), new Vector3(-750f, -70f, -2f), SceneArt.Hex("#1a5a9a"));
        // Moves the digits right to make room for the clock face, whose right edge is at −142 + 23
        // = −119.
        time.FindByPath("Time")?.LocalPosition += new Vector3(24f, 0f, 0f);
        var clock = new SceneObject("Clock", time) { LocalPosition = new Vector3(-142f, -22f, -1f), SortingOrder = Order + 53 };
        SceneArt.Ball(clock, "Face", new Vector2(46f, 46f), Cream, SceneArt.Hex("#c0a060"), Vector3.Zero, Order + 53);
        SceneArt.Outline(clock, "Rim", ShapeKind.Ellipse, new Vector2(46f, 46f), 4f, Gold, Vector3.Zero, Order + 54);
        SceneArt.Line(clock, "Hour", Vector2.Zero, new Vector2(0f, 13f), 4f, SceneArt.Hex("#3a2000"), Order + 55);
        SceneArt.Line(clock, "Minute", Vector2.Zero, new Vector2(10f, -4f), 3f, SceneArt.Hex("#3a2000"), Order + 55);

        var lamp = SceneArt.Pill(root, "AutoPlayLamp", "AUTO PLAY", new Vector2(300f, 80f), new Vector3(-750f, -300f, -2f), SceneArt.Hex("#5ee08a"), SceneArt.Hex("#137a3a"), Cream, GoldDeep, Order + 52);
        SceneArt.Sparkles(lamp, "Sparkle", new Vector2(280f, 60f), Aqua, Order + 56);
        // Starts hidden; Bind passes the lamp to the controller as its auto-play indicator.
        lamp.SetActive(false);
    }

    /// <summary>
    /// The plate's name and valueName together form the path Bind looks up, such as
    /// "ScorePlate/Score". Returns the plate so that a caller can add to it, as the time plate does
    /// with its clock.
    /// </summary>
    private static SceneObject Plate(SceneObject root, string name, string caption, string valueName, string value, Vector3 at, Color face)
    {
        var plate = new SceneObject(name, root) { LocalPosition = at, SortingOrder = Order + 50 };
        var size = new Vector2(360f, 170f);
        SceneArt.Feathered(plate, "Shadow", ShapeKind.RoundedRectangle, size + new Vector2(20f, 20f), Color.Black.WithAlpha(0.45f), new Vector3(6f, -12f, 0f), Order + 50, 18f).CornerRadius = 44f;
        SceneArt.Rounded(plate, "Rim", size + new Vector2(16f, 16f), 44f, Gold, GoldDeep, Vector3.Zero, Order + 51);
        SceneArt.Rounded(plate, "Face", size, 38f, SceneArt.Lighter(face, 0.2f), SceneArt.Darker(face, 0.6f), Vector3.Zero, Order + 52);
        SceneArt.Shape(plate, "Sheen", ShapeKind.RoundedRectangle, new Vector2(size.X - 40f, 46f), Color.White.WithAlpha(0.12f), new Vector3(0f, 46f, 0f), Order + 53).CornerRadius = 20f;
        PickArt.Text(plate, "Caption", caption, 34f, Aqua, SceneArt.Darker(face, 0.7f), new Vector3(0f, 48f, -1f), Order + 54);
        PickArt.Text(plate, valueName, value, 72f, Gold, SceneArt.Hex("#2a1400"), new Vector3(0f, -22f, -1f), Order + 54);
        return plate;
    }

    // What the items do and the three combos, on the right.
    private static void Legend(SceneObject root)
    {
        var legend = new SceneObject("Legend", root) { LocalPosition = new Vector3(750f, 60f, -2f), SortingOrder = Order + 50 };
        var size = new Vector2(360f, 700f);
        SceneArt.Feathered(legend, "Shadow", ShapeKind.RoundedRectangle, size + new Vector2(20f, 20f), Color.Black.WithAlpha(0.45f), new Vector3(6f, -12f, 0f), Order + 50, 18f).CornerRadius = 44f;
        SceneArt.Rounded(legend, "Rim", size + new Vector2(16f, 16f), 44f, Gold, GoldDeep, Vector3.Zero, Order + 51);
        SceneArt.Rounded(legend, "Face", size, 38f, SceneArt.Lighter(Violet, 0.15f), SceneArt.Darker(Violet, 0.65f), Vector3.Zero, Order + 52);
        PickArt.Text(legend, "Caption", "PRIZES", 44f, Gold, SceneArt.Hex("#2a1400"), new Vector3(0f, 300f, -1f), Order + 54);
        (string Sprite, string Text)[] rows =
        [
            ("bubble-1-hd", "1"), ("bubble-m-hd", "2"), ("bubble-l-hd", "3"), ("gem-hd", "50"),
            ("bomb-hd", "BLAST!"), ("sand_clock-hd", "+5 SEC"),
        ];
        // Runs parallel to rows and is indexed by the same i, so it needs an entry for each row; a
        // missing one would throw while the scene is being built.
        float[] sizes = [44f, 56f, 66f, 56f, 56f, 56f];
        for (var i = 0; i < rows.Length; i++)
        {
            // Rows go down from 220 in steps of 72, and the sixth lands at −140. A seventh would
            // fall at −212, right on the dividing line at −210.
            var y = 220f - (i * 72f);
            new SceneObject("Item" + i, legend) { LocalPosition = new Vector3(-90f, y, -1f), SortingOrder = Order + 54 }
                .Add(new SpriteView { Sprite = rows[i].Sprite, Size = new Vector2(sizes[i], sizes[i]) });
            PickArt.Text(legend, "Value" + i, rows[i].Text, 36f, Cream, SceneArt.Hex("#1a0a3a"), new Vector3(50f, y, -1f), Order + 54);
        }

        SceneArt.Line(legend, "Rule", new Vector2(-140f, -210f), new Vector2(140f, -210f), 3f, Gold.WithAlpha(0.7f), Order + 54);
        PickArt.Text(legend, "Combos", "COMBOS +50", 34f, Gold, SceneArt.Hex("#2a1400"), new Vector3(0f, -245f, -1f), Order + 54);
        // The counts and the prize are typed text, not read from the rules that award combos. The
        // same holds for "+5 SEC" above, which mirrors BubbleHandler's SAND_CLOCK_DURATION.
        var combos = SceneArt.Label(legend, "ComboRules", "4 GEMS  ·  4 CLOCKS\n5 BOMBS", 26f, Cream, new Vector3(0f, -298f, -1f), Order + 54);
        combos.Box = new Vector2(330f, 80f);
    }

    // The combo banner (hidden until a combo): its caption, the combo's name and its win, and the
    // coin fountain behind it.
    private static void Combo(SceneObject root)
    {
        var combo = new SceneObject("Combo", root) { LocalPosition = new Vector3(0f, 140f, -20f), SortingOrder = Order + 70 };
        // Takes the lowest order in the banner, under the glow and the panel, so the coins rise
        // from behind it.
        var fountain = new SceneObject("Fountain", combo) { LocalPosition = new Vector3(0f, -60f, 0f), SortingOrder = Order + 70 };
        // Coins start upwards at 500 to 820 against a pull of 900, so they turn after roughly 0.6
        // to 0.9 seconds and fall back within their 1.2 to 1.8 seconds of life. At 60 a second no
        // more than about 108 are alive, below the limit of 160.
        fountain.Add(new ParticleSystem
        {
            Looping = true,
            PlayOnStart = false,
            EmissionRate = 60f,
            MaxParticles = 160,
            Lifetime = new FloatRange(1.2f, 1.8f),
            StartSpeed = new FloatRange(500f, 820f),
            Direction = 90f,
            Spread = 50f,
            StartSize = new FloatRange(18f, 30f),
            StartColor = new ColorRange(Gold, SceneArt.Hex("#ffb02a")),
            Force = new Vector2(0f, -900f),
            ColorOverLife = new ColorGradient(new GradientKey(0f, Color.White), new GradientKey(0.8f, Color.White), new GradientKey(1f, Color.White.WithAlpha(0f))),
        });
        SceneArt.Feathered(combo, "Glow", ShapeKind.RoundedRectangle, new Vector2(700f, 280f), Gold.WithAlpha(0.35f), Vector3.Zero, Order + 71, 40f).CornerRadius = 60f;
        SceneArt.Rimmed(combo, new Vector2(640f, 230f), 50f, Gold, GoldDeep, new Vector2(616f, 206f), 42f, SceneArt.Lighter(Violet, 0.2f), SceneArt.Darker(Violet, 0.6f), Order + 72, "Banner");
        PickArt.Text(combo, "Caption", "COMBO!", 40f, Aqua, SceneArt.Hex("#06204a"), new Vector3(0f, 68f, -1f), Order + 76);
        PickArt.Text(combo, "Name", "GEM HUNTER", 64f, Gold, SceneArt.Hex("#3a1a00"), new Vector3(0f, 6f, -1f), Order + 76);
        PickArt.Text(combo, "Win", "+50", 56f, Cream, SceneArt.Hex("#3a1a00"), new Vector3(0f, -62f, -1f), Order + 76);
        // Hidden after it is built. The fountain does not play on start either, so showing the
        // banner and playing the coins are separate steps for the controller.
        combo.SetActive(false);
    }

    private static void StartPanel(SceneObject root)
    {
        // Has the furthest z (−30, against −20 for the combo and −2 for the plates) and the
        // highest orders, so the panel and its dimming cover the whole scene.
        var start = new SceneObject("Start", root) { LocalPosition = new Vector3(0f, 0f, -30f), SortingOrder = Order + 90 };
        start.Add(new BoxCollider { Size = new Vector2(2400f, 1400f) });
        SceneArt.Shape(start, "Dim", ShapeKind.Rectangle, new Vector2(2400f, 1400f), Color.Black.WithAlpha(0.55f), Vector3.Zero, Order + 90);
        var panel = SceneArt.GoldPanel(start, new Vector2(960f, 560f), SceneArt.Darker(Lagoon, 0.3f), Vector3.Zero, Cream, GoldDeep, Order + 91);
        SceneArt.Glyph(panel, "Heading", "BUBBLE POP", 86f, Gold, new Vector3(0f, 190f, 0f), Order + 95);
        // The 30 seconds are typed here, while the time plate takes its text from START_TIME, so a
        // change to that constant has to be repeated in this sentence.
        var text = SceneArt.Label(panel, "Rules", "POP AS MANY BUBBLES AS YOU CAN IN 30 SECONDS!\nGEMS PAY 50, BOMBS BLAST THEIR NEIGHBOURS\nAND SAND CLOCKS STOP THE TIME.", 27f, Cream, new Vector3(0f, 30f, 0f), Order + 95);
        text.Box = new Vector2(900f, 200f);
        text.WordWrap = true;
        // Both buttons hang under Start and not under the panel, since Bind looks for
        // "Start/PlayButton" and "Start/AutoPlayButton".
        SceneArt.PillButton(start, "PlayButton", "PLAY", new Vector2(340f, 110f), new Vector3(-200f, -170f, -1f), SceneArt.Hex("#5ee08a"), SceneArt.Hex("#137a3a"), Cream, GoldDeep, Order + 96);
        SceneArt.PillButton(start, "AutoPlayButton", "AUTO PLAY", new Vector2(340f, 110f), new Vector3(200f, -170f, -1f), SceneArt.Hex("#ffb04a"), SceneArt.Hex("#b0500a"), Cream, GoldDeep, Order + 96);
    }
}
