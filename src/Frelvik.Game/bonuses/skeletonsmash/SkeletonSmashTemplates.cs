/*
 * Builds the game's scene in code and connects it to the bonus logic. Register hands the art step,
 * BuildScene and Bind to StagedBonusTemplates; BuildScene creates the object tree, and Bind looks
 * its parts up by path and gives them to a new SkeletonSmashBonus. Object names are therefore the
 * contract between the two, and renaming one in a builder method means changing its path in Bind.
 * Positions below World are relative to WorldOffset, and drawing orders are offsets from Order
 * that stack yard, holes, items, hammer, dark layer and panel.
 */
using System.Numerics;
using Frelvik.Game.Presentation.Art;
using Frelvik.Game.UI.Widgets;
using Frelvik.Platform.Animation;
using Frelvik.Platform.Core;
using Frelvik.Platform.Input;
using Frelvik.Platform.Particles;
using Frelvik.Platform.Rendering;
using Color = Frelvik.Platform.Rendering.Color;

namespace Frelvik.Game.Bonuses.SkeletonSmash;

/// <summary>
/// Skeleton smash's built-in look under the bundle's tag "fv_bonus_skeletonsmash":
/// "SkeletonSmashScene" (the picture on the screen and, far off, the moonlit graveyard its camera
/// draws: six holes, the hammer, the score, the panel with the instructions and the final win,
/// the skeleton, item and smoke templates) and "skeletonsmash" (the scene with its screen and
/// <see cref="SkeletonSmashBonus"/>).
/// </summary>
public static class SkeletonSmashTemplates
{
    public const string TAG = "fv_bonus_skeletonsmash";
    public const string TEMPLATE = "skeletonsmash";
    public const string SCENE_TEMPLATE = "SkeletonSmashScene";

    /// <summary>Where the graveyard lies, away from what the main camera sees.</summary>
    public static readonly Vector3 WorldOffset = new(0f, 30000f, 0f);

    /// <summary>
    /// Two rows of three, back row first. The position is the hole index, and index / 3 gives the
    /// row, which the builders use for depth and drawing order; another number of holes per row
    /// would break that.
    /// </summary>
    public static readonly Vector2[] Holes = [new(-330f, -20f), new(0f, -20f), new(330f, -20f), new(-330f, -250f), new(0f, -250f), new(330f, -250f)];

    /// <summary>
    /// The base of the drawing orders here. The offsets leave gaps on purpose: a row of holes takes
    /// 30, items sit at 60, the hammer at 62 to 64, the dark layer at 70 and the panel from 80.
    /// </summary>
    private const int Order = 670;

    private static readonly Color Gold = SceneArt.Hex("#ffd54a");
    private static readonly Color GoldDeep = SceneArt.Hex("#a85a00");
    private static readonly Color Cream = SceneArt.Hex("#fff6d0");

    /// <summary>
    /// The lambda drops the bonus that Bind returns, as the registration needs just the action.
    /// </summary>
    public static void Register(Engine engine) =>
        StagedBonusTemplates.Register(engine, SCENE_TEMPLATE, TEMPLATE, TAG, Order, SkeletonSmashArt.Ensure, BuildScene, (root, scene) => Bind(root, scene));

    /// <summary>
    /// Adds the bonus to the root with its references filled in. The initializer runs before Add,
    /// so the parts are in place when the component joins the object. A path that finds nothing
    /// gives null, or is left out of a list; a gap in itemTemplates or holes would shift the
    /// entries after it, and item codes would then show the wrong template.
    /// </summary>
    public static SkeletonSmashBonus Bind(SceneObject root, SceneObject scene)
    {
        ArgumentNullException.ThrowIfNull(root);
        ArgumentNullException.ThrowIfNull(scene);
        SceneObject? F(string path) => scene.FindByPath(path);
        return root.Add(new SkeletonSmashBonus
        {
            itemTemplates = [.. SkeletonSmashArt.Items.Select(i => F("World/Templates/" + i)).OfType<SceneObject>()],
            holes = [.. Enumerable.Range(0, Holes.Length).Select(i => F("World/Hole" + i)?.Get<HoleController>()).OfType<HoleController>()],
            skeletonSpawner = F("World/Spawner")?.Get<SkeletonSpawner>(),
            hammer = F("World/Hammer")?.Get<HammerController>(),
            goButton = F("World/Panel/GoButton")?.Get<ClickButton>(),
            instructionScreen = F("World/Panel"),
            instructions = F("World/Panel/Instructions"),
            darkenLayer = F("World/Darken"),
            finalScore = F("World/Panel/FinalScore"),
            finalScoreTextObject = F("World/Panel/FinalScore/Amount")?.Get<TextLabel>(),
            scoreTextObject = F("World/ScoreBar/Score")?.Get<TextLabel>(),
            bonusCamera = F("World/BonusCamera")?.Get<Camera>(),
            m_ScreenRenderer = F("Picture")?.Get<SpriteView>(),
            backGroundMusic = "smash_music",
            winBonusSound = "smash_win",
            snakeSound = "smash_snake",
        });
    }

    private static SceneObject BuildScene(SceneObject root)
    {
        root.Add(new BoxCollider { Size = new Vector2(2400f, 1400f) });
        SceneArt.Shape(root, "Frame", ShapeKind.Rectangle, new Vector2(2400f, 1400f), SceneArt.Hex("#0c0818"), Vector3.Zero, Order);
        // The sprite has no picture yet: the bonus names the texture its camera draws into and
        // assigns it to this view in OnStart.
        var picture = new SceneObject("Picture", root) { LocalPosition = new Vector3(0f, 0f, -1f), SortingOrder = Order + 1 };
        picture.Add(new SpriteView { Size = new Vector2(1920f, 1080f) });

        var world = new SceneObject("World", root) { LocalPosition = WorldOffset, SortingOrder = Order };
        // The camera sits at the origin of World, so it sees the yard and not the picture that
        // shows it. OnCreated sets its target texture and resolution again from
        // renderTextureWidth.
        new SceneObject("BonusCamera", world).Add(new Camera { Depth = 200, ClearColor = SceneArt.Hex("#1a1030"), NativeResolution = new Vector2(1136f, SkeletonSmashBonus.TEXTURE_HEIGHT), ScaleMode = CameraScaleMode.FitHeight });
        Yard(world);
        var spawner = new SceneObject("Spawner", world) { SortingOrder = Order + 20 };
        var templates = new SceneObject("Templates", world);
        // The inactive parent keeps the templates below it out of play; an item or smoke clone is
        // made under another parent and switched on there.
        templates.SetActive(false);
        // The smoke comes before the skeletons because their controllers take it as hitSmoke.
        var smoke = Smoke(templates);
        var skeletons = new List<SceneObject>();
        for (var s = 0; s < 2; s++)
        {
            var skeleton = new SceneObject("Skeleton" + s, templates) { SortingOrder = Order + 20 };
            skeleton.Add(new SpriteView { Sprite = "skeleton_" + s, Size = SkeletonSmashArt.SkeletonSize });
            // spriteHeight has to match the sprite's size, since the controller sinks a skeleton
            // by half of it.
            skeleton.Add(new SkeletonController { spriteHeight = SkeletonSmashArt.SkeletonSize.Y, hitSmoke = smoke });
            skeletons.Add(skeleton);
        }

        foreach (var name in SkeletonSmashArt.Items)
        {
            // The object name is the sprite name, which is also the last part of the path Bind
            // searches.
            var item = new SceneObject(name, templates) { SortingOrder = Order + 60 };
            item.Add(new SpriteView { Sprite = name, Size = SkeletonSmashArt.ItemSize });
        }

        var points = new List<SceneObject>();
        var hits = new List<SceneObject>();
        for (var i = 0; i < Holes.Length; i++)
        {
            Hole(world, i);
            // Half a skeleton above the hole, so that a risen one stands with its feet at the
            // hole's centre: hole 0 at y -20 gives y 80. The division is whole-numbered and comes
            // first, so index 4 gives row 1 and order 670 + 20 + 30 = 720, between that row's pit
            // at 710 and rim at 725.
            points.Add(new SceneObject("Spawn" + i, spawner) { LocalPosition = new Vector3(Holes[i].X, Holes[i].Y + (SkeletonSmashArt.SkeletonSize.Y / 2f), -1f - (i / 3)), SortingOrder = Order + 20 + (i / 3 * 30) });
            // Near the top of a risen skeleton and a little to its right: for hole 0 this is
            // (-290, 170), with the skull's top at about y 175. Both lists are filled in hole
            // order, so an index means the same hole in each.
            hits.Add(new SceneObject("HitPoint" + i, world) { LocalPosition = new Vector3(Holes[i].X + 40f, Holes[i].Y + 190f, 0f) });
        }

        spawner.Add(new SkeletonSpawner { skeletons = skeletons, spawnPoints = points, timeToRiseOutOfGround = 1f });
        Hammer(world, hits);
        ScoreBar(world);
        // Larger than the camera's view, above the hammer and below the panel, so it dims the yard
        // while the panel stays bright. The bonus shows and hides it together with the panel.
        SceneArt.Shape(world, "Darken", ShapeKind.Rectangle, new Vector2(1800f, 900f), Color.Black.WithAlpha(0.55f), new Vector3(0f, 0f, -6f), Order + 70);
        Panel(world);
        return root;
    }

    private static void Yard(SceneObject world)
    {
        SceneArt.Rounded(world, "Sky", new Vector2(1800f, 900f), 0f, SceneArt.Hex("#1a1040"), SceneArt.Hex("#4a2a6a"), Vector3.Zero, Order + 1);
        SceneArt.Feathered(world, "MoonGlow", ShapeKind.Ellipse, new Vector2(260f, 260f), SceneArt.Hex("#fff6c0").WithAlpha(0.35f), new Vector3(420f, 260f, 0f), Order + 2, 60f);
        SceneArt.Ball(world, "Moon", new Vector2(130f, 130f), SceneArt.Hex("#fffbe0"), SceneArt.Hex("#d8d0a0"), new Vector3(420f, 260f, 0f), Order + 3);
        for (var t = 0; t < 7; t++)
        {
            // Seven stones from x -600 to 600 in steps of 200, their heights cycling through 100,
            // 86 and 72.
            var x = -600f + (t * 200f);
            SceneArt.Rounded(world, "Tomb" + t, new Vector2(70f, 100f - (t % 3 * 14f)), 30f, SceneArt.Hex("#6a6a80"), SceneArt.Hex("#2a2a3a"), new Vector3(x, 150f - (t % 3 * 10f), 0f), Order + 4);
        }

        // The ground's top edge lies at y 110 and is drawn over the tombstones, whose lower edges
        // reach y 94 to 100, so they look planted in it.
        SceneArt.Rounded(world, "Ground", new Vector2(1800f, 520f), 0f, SceneArt.Hex("#3a5a3a"), SceneArt.Hex("#142414"), new Vector3(0f, -150f, 0f), Order + 5);
        var title = SceneArt.Glyph(world, "Title", "SKELETON SMASH", 56f, Gold, new Vector3(-330f, 330f, -1f), Order + 50);
        title.OutlineColor = SceneArt.Hex("#2a0a3a");
    }

    // The hole's dark pit under the skeleton and its dirt rim over the skeleton's feet; its touch area covers a risen skeleton.
    private static void Hole(SceneObject world, int index)
    {
        var at = Holes[index];
        // The touch layer is what ClickAt tests against; on another layer the hole could not be
        // pressed. The front row gets a z one unit lower and an order 30 higher than the back row,
        // so its skeletons cover the holes behind.
        var hole = new SceneObject("Hole" + index, world) { LocalPosition = new Vector3(at.X, at.Y, -0.5f - (index / 3)), Layer = SkeletonSmashBonus.TOUCH_LAYER, SortingOrder = Order + 10 + (index / 3 * 30) };
        SceneArt.Ball(hole, "Pit", new Vector2(190f, 60f), SceneArt.Hex("#0a0608"), SceneArt.Hex("#2a1a14"), Vector3.Zero, Order + 10 + (index / 3 * 30));
        SceneArt.Ball(hole, "Rim", new Vector2(220f, 46f), SceneArt.Hex("#6a4a2a"), SceneArt.Hex("#2a1808"), new Vector3(0f, -22f, -2f), Order + 25 + (index / 3 * 30));
        // Spans y -25 to 225 around the hole, where a risen skeleton takes 0 to 200. The collider
        // and HoleController must share one object, because ClickAt looks for the button on the
        // collider's own object.
        hole.Add(new BoxCollider { Size = new Vector2(210f, 250f), Offset = new Vector2(0f, 100f) });
        hole.Add(new HoleController { holeIndex = index });
    }

    private static void Hammer(SceneObject world, List<SceneObject> hits)
    {
        var start = new SceneObject("HammerStart", world) { LocalPosition = new Vector3(470f, 120f, 0f) };
        var away = new SceneObject("HammerAway", world) { LocalPosition = new Vector3(900f, 600f, 0f) };
        var hammer = new SceneObject("Hammer", world) { LocalPosition = new Vector3(470f, 120f, -5f), SortingOrder = Order + 62 };
        // The drawn parts hang under Head so that the slam clip can turn them without touching the
        // position or rotation of the hammer object itself.
        var head = new SceneObject("Head", hammer) { SortingOrder = Order + 62 };
        SceneArt.Rounded(head, "Handle", new Vector2(22f, 200f), 10f, SceneArt.Hex("#8a5a2a"), SceneArt.Hex("#3a2008"), new Vector3(80f, 70f, 0f), Order + 62).Object.LocalEulerAngles = new Vector3(0f, 0f, -50f);
        SceneArt.Rounded(head, "Block", new Vector2(130f, 80f), 16f, SceneArt.Hex("#9aa0b0"), SceneArt.Hex("#3a4050"), Vector3.Zero, Order + 63).Object.LocalEulerAngles = new Vector3(0f, 0f, 40f);
        SceneArt.Rounded(head, "Face", new Vector2(20f, 84f), 8f, SceneArt.Hex("#c8ccd8"), SceneArt.Hex("#6a7080"), new Vector3(-44f, -40f, 0f), Order + 64).Object.LocalEulerAngles = new Vector3(0f, 0f, 40f);
        var animator = new Animator();
        var layer = animator.AddLayer("Hammer");
        layer.AddState("Idle");
        layer.DefaultState = "Idle";
        var slam = new AnimatorClip("Slam", HammerController.DROP_SECONDS)
        {
            Sample = (obj, t) =>
            {
                var k = t / HammerController.DROP_SECONDS;
                // The swing starts and ends at 0 degrees and leans early: about 16 degrees a
                // quarter of the way through, 15 at the middle, then back to rest as the clip
                // ends.
                obj.FindByPath("Head")?.LocalEulerAngles = new Vector3(0f, 0f, 30f * MathF.Sin(MathF.PI * k) * (1f - k));
            },
        };
        // Raised 0.01 seconds before the clip's end, ahead of the return to Idle after a full
        // pass.
        slam.AddEvent(HammerController.DROP_SECONDS - 0.01f, HammerController.END_SLAM_EVENT);
        // The trigger starts a slam from Idle. The transition names its target, so it can be set
        // up before the Slam state is added below.
        layer.FindState("Idle")!.To("Slam").When(AnimatorCondition.Trigger(HammerController.SLAM_TRIGGER));
        layer.AddState("Slam", slam).To("Idle").AfterExitTime(1f);
        // The animator is added first, so it is already on the object when the controller joins
        // it.
        hammer.Add(animator);
        hammer.Add(new HammerController { hammerStartPosition = start, hammerOutOfScreenPosition = away, hammerHitPoints = hits, hammerHit = "smash_hit" });
    }

    private static void ScoreBar(SceneObject world)
    {
        var bar = new SceneObject("ScoreBar", world) { LocalPosition = new Vector3(330f, 330f, -4f), SortingOrder = Order + 50 };
        SceneArt.Rounded(bar, "Plate", new Vector2(300f, 70f), 30f, SceneArt.Hex("#3a1a5a"), SceneArt.Hex("#140828"), Vector3.Zero, Order + 50);
        SceneArt.Outline(bar, "Rim", ShapeKind.RoundedRectangle, new Vector2(300f, 70f), 4f, Gold, Vector3.Zero, Order + 51, 30f);
        SceneArt.Label(bar, "Caption", "WIN", 30f, Gold, new Vector3(-95f, 0f, 0f), Order + 52);
        // This label has three uses: it shows the score, marks where paid items fly to, and is
        // cloned for the floating values, which inherit its outline.
        var score = SceneArt.Label(bar, "Score", "0", 44f, Color.White, new Vector3(40f, 0f, 0f), Order + 52);
        score.OutlineWidth = 3f;
        score.OutlineColor = SceneArt.Hex("#140828");
    }

    private static void Panel(SceneObject world)
    {
        // One panel serves both ends of the game: it opens with the rules and the go button, and
        // later returns with those hidden and FinalScore shown. Scaling this object shrinks or
        // grows its contents together.
        var panel = new SceneObject("Panel", world) { LocalPosition = new Vector3(0f, 40f, -10f), SortingOrder = Order + 80 };
        var face = SceneArt.GoldPanel(panel, new Vector2(720f, 440f), SceneArt.Hex("#3a1a5a"), Vector3.Zero, Cream, GoldDeep, Order + 80);
        SceneArt.Glyph(face, "Heading", "SKELETON SMASH", 64f, Gold, new Vector3(0f, 150f, 0f), Order + 84);
        var instructions = new SceneObject("Instructions", panel) { SortingOrder = Order + 84 };
        var text = SceneArt.Label(instructions, "Rules", "TAP A HOLE TO SMASH ITS SKELETON!\nEVERY SKELETON HIDES A PRIZE.\nFIND THE SNAKE TO END THE GAME.", 30f, Cream, new Vector3(0f, 20f, -1f), Order + 84);
        text.Box = new Vector2(660f, 150f);
        text.WordWrap = true;
        var go = SceneArt.Pill(panel, "GoButton", "GO!", new Vector2(240f, 90f), new Vector3(0f, -140f, -2f), SceneArt.Hex("#5ee08a"), SceneArt.Hex("#137a3a"), Cream, GoldDeep, Order + 86);
        // The button is drawn into the picture like the holes, so it needs the same touch layer
        // and a collider of its own. It overlaps the touch area of hole 4, and its z and order
        // place it in front.
        go.Layer = SkeletonSmashBonus.TOUCH_LAYER;
        go.Add(new BoxCollider { Size = new Vector2(240f, 90f) });
        go.Add(new ClickButton());
        var final = new SceneObject("FinalScore", panel) { SortingOrder = Order + 84 };
        SceneArt.Label(final, "Caption", "YOU WON", 44f, Cream, new Vector3(0f, 40f, -1f), Order + 84);
        var amount = SceneArt.Glyph(final, "Amount", "0", 96f, Gold, new Vector3(0f, -60f, -1f), Order + 85);
        amount.OutlineColor = SceneArt.Hex("#2a0a3a");
        // Hidden until endGame calls showFinalScore, so the amount does not show behind the rules.
        final.SetActive(false);
    }

    private static SceneObject Smoke(SceneObject templates)
    {
        var smoke = new SceneObject("HitSmoke", templates) { SortingOrder = Order + 40 };
        // A single burst of 24 particles, released when crushSkelly calls Play on the clone. They
        // live at most 1 second and the clone is destroyed after 2, so a longer Lifetime must stay
        // within that delay or the puff is cut off.
        smoke.Add(new ParticleSystem
        {
            Looping = false,
            PlayOnStart = false,
            EmissionRate = 0f,
            BurstOnPlay = 24,
            MaxParticles = 40,
            Lifetime = new FloatRange(0.5f, 1f),
            StartSpeed = new FloatRange(40f, 140f),
            StartSize = new FloatRange(20f, 40f),
            StartColor = ColorRange.Constant(SceneArt.Hex("#c8c0d0").WithAlpha(0.8f)),
        });
        return smoke;
    }
}
