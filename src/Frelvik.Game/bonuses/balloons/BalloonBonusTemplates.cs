/*
 * Builds the whole balloon bonus tree in code and registers that builder for the machines that
 * play it. Build adds the BalloonBonus component early, because the later steps store the layer,
 * the three templates, the score bar and the end banner in it. The templates are only sources:
 * BalloonBonus copies them into the balloon layer while the game runs. Draw orders are offsets
 * from one base, so the layers keep their places relative to each other.
 */
using System.Numerics;
using Frelvik.Game.Presentation.Art;
using Frelvik.Game.UI.Screens;
using Frelvik.Platform.Animation;
using Frelvik.Platform.Core;
using Frelvik.Platform.Input;
using Frelvik.Platform.Physics;
using Frelvik.Platform.Rendering;

namespace Frelvik.Game.Bonuses.Balloons;

/// <summary>
/// The balloon bonus as the "bonus" template of the machines that play it, drawn in code: a
/// daylight sky with drifting clouds and hills, the score bar at the top, the sky boundary above
/// the screen, side walls the balloons bounce off, and the balloon, giant balloon and prize
/// templates it spawns from.
/// </summary>
public static partial class BalloonBonusTemplates
{
    public const string TEMPLATE = "bonus";

    /// <summary>The machines whose bonus game is the balloon bonus.</summary>
    public static readonly IReadOnlyList<string> MachineTags = ["fv_goldenlines", "fv_frostpeaks", "fv_jaguarways", "fv_treasuresofpersia", "fv_goldpots", "fv_gemcascade", "fv_orchardmatch", "fv_crystalburst", "fv_novablast"];

    /// <summary>
    /// Base draw order of the bonus. The sky uses +0 to +5, balloons +10 to +14, prizes +30 and
    /// +31, the score bar +40 to +45 and the end banner +60 to +63; a new layer needs a free offset
    /// between its neighbours.
    /// </summary>
    public const int Order = 550;

    /// <summary>Half the design screen.</summary>
    public static readonly Vector2 HalfScreen = new(960f, 540f);

    /// <summary>The play area's bottom left, where the balloon layer's origin is.</summary>
    public static readonly Vector3 LayerOrigin = new(-920f, -540f, 0f);

    /// <summary>Registers the template under each balloon machine's tag; call on the loop thread at start-up.</summary>
    public static void Register(Engine engine)
    {
        ArgumentNullException.ThrowIfNull(engine);
        foreach (var tag in MachineTags)
        {
            // The name is the same for each machine, so the tag tells the registrations apart.
            // Build is passed, not called, so no tree is made here.
            engine.Templates.Register(TEMPLATE, Build, tag);
        }
    }

    /// <summary>A new balloon bonus tree (not in any scene's play until placed).</summary>
    public static SceneObject Build()
    {
        var root = new SceneObject(TEMPLATE) { SortingOrder = Order, LocalPosition = new Vector3(0f, 0f, -15f) };
        root.Add(new Screen { fadesOut = true, timeToFade = 0.4f });
        root.Add(new BoxCollider { Size = new Vector2(2200f, 1300f) });
        var bonus = root.Add(new BalloonBonus());
        Backdrop(root);
        Bounds(root);
        // Spawn points are local to this layer: column 0 starts at x -920 and column 1023 at 1023
        // * 1.8 - 920 = 921.4, while spawn height -100 becomes -640, below the screen's bottom
        // edge at -540.
        var layer = new SceneObject("BalloonLayer", root) { LocalPosition = LayerOrigin };
        bonus.BalloonLayer = layer;
        var templates = new SceneObject("Templates", root);
        // Under an inactive parent the templates stay out of play; spawned copies go under
        // BalloonLayer, which this switch does not reach.
        templates.SetActive(false);
        bonus.balloonPrefab = BalloonTemplate(templates);
        bonus.giantBalloonPrefab = GiantTemplate(templates);
        bonus.prizePrefab = PrizeTemplate(templates);
        ScoreBar(root, bonus);
        EndBanner(root, bonus);
        return root;
    }

    private static void Bounds(SceneObject root)
    {
        // The box is centred at 540 + 260 = 800 and spans 700 to 900, above the screen's top at
        // 540. As a trigger it reports contact without blocking, and the tag is what the balloon's
        // handler compares.
        var sky = new SceneObject("SkyCollider", root) { Tag = Balloon.SKY_COLLIDER_BOX, LocalPosition = new Vector3(0f, HalfScreen.Y + 260f, 0f) };
        sky.Add(new BoxCollider2D { Size = new Vector2(4000f, 200f), IsTrigger = true });
        foreach (var side in new[] { -1f, 1f })
        {
            // Centred at 1000 and 80 wide, each wall has its inner face at 960, exactly the
            // screen's edge.
            var wall = new SceneObject(side < 0 ? "LeftWall" : "RightWall", root) { LocalPosition = new Vector3(side * (HalfScreen.X + 40f), 0f, 0f) };
            wall.Add(new BoxCollider2D { Size = new Vector2(80f, 4000f), Bounciness = 0.4f });
        }
    }

    private static SceneObject BalloonTemplate(SceneObject templates)
    {
        var obj = new SceneObject("Balloon", templates) { SortingOrder = Order + 10 };
        obj.SetActive(false);
        var sprite = obj.Add(new SpriteView { Sprite = BalloonBonusArt.BLUE_BALLOON, Size = BalloonBonusArt.BalloonSize });
        var animator = obj.Add(new SpriteAnimation { Target = sprite });
        animator.Clips.Add(BalloonBonusArt.BurstClip());
        // Negative gravity makes the balloon rise, and the drag limits its speed. The giant's
        // smaller -0.22 with the same drag makes it climb more slowly.
        obj.Add(new RigidBody2D { Mass = 1f, GravityScale = -0.32f, LinearDrag = 1.1f, AngularDrag = 4f });
        var collider = obj.Add(new CircleCollider2D { Radius = 64f, Offset = new Vector2(0f, 24f), Bounciness = 0.3f });
        obj.Add(new Balloon { BalloonSprite = sprite, BalloonCollider = collider });
        return obj;
    }

    private static SceneObject GiantTemplate(SceneObject templates)
    {
        const float scale = 2.4f;
        var obj = new SceneObject("GiantBalloon", templates) { SortingOrder = Order + 12 };
        obj.SetActive(false);
        // The skin has its own child object so that Pop can swell it without scaling the body and
        // collider. Its order, +14, draws it over the inner balloons at +13.
        var skinObject = new SceneObject("Skin", obj) { SortingOrder = Order + 14 };
        var skin = skinObject.Add(new SpriteView { Sprite = BalloonBonusArt.OPAQUE_BALLOON, Size = BalloonBonusArt.BalloonSize * scale });
        var animator = skinObject.Add(new SpriteAnimation { Target = skin });
        animator.Clips.Add(BalloonBonusArt.BurstClip());
        obj.Add(new RigidBody2D { Mass = 1f, GravityScale = -0.22f, LinearDrag = 1.1f, AngularDrag = 6f });
        var collider = obj.Add(new CircleCollider2D { Radius = 160f, Offset = new Vector2(0f, 24f * scale), Bounciness = 0.3f });
        obj.Add(new GiantBalloon { GiantBalloonSprite = skin, GiantBalloonCollider = collider });
        (BalloonColorType Color, Vector2 At)[] inner =
        [
            (BalloonColorType.Red, new(-52f, 110f)),
            (BalloonColorType.Blue, new(40f, 120f)),
            (BalloonColorType.Bonus, new(-6f, 40f)),
            (BalloonColorType.Green, new(-58f, -10f)),
            (BalloonColorType.Blue, new(54f, 0f)),
        ];
        for (var i = 0; i < inner.Length; i++)
        {
            // Inner balloons get no body or collider: they are drawings whose colour and pose are
            // read when the giant bursts. The tilt below runs -18, -9, 0, 9, 18 degrees, leaving
            // the third upright.
            var child = new SceneObject("Inner" + (i + 1), obj) { SortingOrder = Order + 13, LocalPosition = new Vector3(inner[i].At, 0f) };
            var look = child.Add(new SpriteView { Size = BalloonBonusArt.BalloonSize * 0.62f });
            child.LocalEulerAngles = new Vector3(0f, 0f, (i - 2) * 9f);
            child.Add(new Balloon { BalloonSprite = look }).SetColorType(inner[i].Color);
        }

        return obj;
    }

    private static SceneObject PrizeTemplate(SceneObject templates)
    {
        var obj = new SceneObject("Prize", templates) { SortingOrder = Order + 30 };
        obj.SetActive(false);
        var sprite = obj.Add(new SpriteView { Sprite = BalloonBonusArt.COIN, Size = BalloonBonusArt.PrizeSize });
        var animator = obj.Add(new SpriteAnimation { Target = sprite });
        animator.Clips.Add(BalloonBonusArt.BlastClip());
        var text = SceneArt.Label(obj, "Score", "+0", 56f, SceneArt.Hex("#fff7c2"), new Vector3(0f, 70f, 0f), Order + 31);
        text.OutlineWidth = 4f;
        text.OutlineColor = SceneArt.Hex("#7c2d12");
        // Hidden at first, so a prize does not appear with the "+0" set above.
        text.Object.SetActive(false);
        obj.Add(new Prize { PrizeSprite = sprite, animator = animator, scoreText = text });
        return obj;
    }
}
