using System.Numerics;
using Frelvik.Game.Presentation.Art;
using Frelvik.Game.UI.Screens;
using Frelvik.Platform.Animation;
using Frelvik.Platform.Core;
using Frelvik.Platform.Input;
using Frelvik.Platform.Particles;
using Frelvik.Platform.Physics;
using Frelvik.Platform.Rendering;
using Color = Frelvik.Platform.Rendering.Color;

namespace Frelvik.Game.Bonuses.Roulette;

/// <summary>
/// The roulette bonus drawn in code: a gold-rimmed wheel with an outer ring of base values under a
/// needle, an inner ring of four multiplier pockets walled in gold, the ball, the win panel and the
/// spin button. Registered as "RouletteBonus"; <see cref="BindAsMachineBonus"/> makes it a machine's
/// "bonus" template.
/// </summary>
public static partial class RouletteBonusTemplate
{
    public const string TEMPLATE = "RouletteBonus";

    /// <summary>The name a machine's bonus launch looks its bonus game up by.</summary>
    public const string MACHINE_BONUS_TEMPLATE = "bonus";

    /// <summary>The machines whose bonus game is the roulette.</summary>
    public static readonly IReadOnlyList<string> MachineTags = ["fv_roulettenights", "fv_royalsuits"];

    /// <summary>The outer ring's rotation when the bonus opens; the values are laid out from it.</summary>
    public const float OUTER_RING_START_ROTATION = 12f;

    /// <summary>Where the wheel's centre sits on the screen.</summary>
    public static readonly Vector2 WheelCentre = new(-250f, -30f);

    /// <summary>Where the spin button sits on the screen.</summary>
    public static readonly Vector2 SpinButtonAt = new(560f, -345f);

    // Radii of the play field: the pocket floor, the walls (solid down to the floor, so a landed
    // ball stays in its pocket; only their outer band is drawn) and the ball.
    public const float FloorRadius = 230f;
    public const float WallInner = FloorRadius;
    public const float WallDrawn = 270f;
    public const float WallOuter = 300f;
    public const float BallRadius = 18f;

    // The ball's mass turns the one-step push into its starting speed (1,500 units a second); the
    // pull per step is what holds a ball of that speed on a circle just above the walls, so it
    // circles without rubbing them until it is stopped over the open pocket and drops in.
    private const float BallMass = 133.333f;
    private const float BallSpeed = 1500f;
    private const float BallOrbit = 370f;
    private const float PullMultiplier = BallSpeed * BallSpeed / BallOrbit * 0.02f / (9.8f * BallMass);
    private const int Order = 700;

    /// <summary>Registers the template under its own name; call on the loop thread at start-up.</summary>
    public static void Register(Engine engine)
    {
        ArgumentNullException.ThrowIfNull(engine);
        engine.Templates.Register(TEMPLATE, Build);
        foreach (var tag in MachineTags)
        {
            BindAsMachineBonus(engine, tag);
        }
    }

    /// <summary>Makes the roulette the "bonus" template of the machine <paramref name="machineTag"/>.</summary>
    public static void BindAsMachineBonus(Engine engine, string machineTag)
    {
        ArgumentNullException.ThrowIfNull(engine);
        engine.Templates.Register(MACHINE_BONUS_TEMPLATE, Build, machineTag);
    }

    /// <summary>A new roulette bonus object, not started.</summary>
    public static SceneObject Build()
    {
        var root = new SceneObject(TEMPLATE) { SortingOrder = Order };
        SceneArt.Shape(root, "Dim", ShapeKind.Rectangle, new Vector2(2400f, 1400f), new Color(0.02f, 0.01f, 0.05f, 0.86f), Vector3.Zero, Order);
        root.Add(new BoxCollider { Size = new Vector2(2400f, 1400f) });
        Backdrop(root);
        var bonus = new RoulletteBonus();
        var wheel = Wheel(root, bonus);
        Panel(root, bonus);
        Ball(root, wheel, bonus);
        root.Add(new Screen());
        root.Add(new Animator());
        root.Add(bonus);
        return root;
    }

    private static SceneObject Wheel(SceneObject root, RoulletteBonus bonus)
    {
        var wheel = new SceneObject("Wheel", root) { SortingOrder = Order + 10 };
        wheel.LocalPosition = new Vector3(WheelCentre, 0f);
        var o = Order + 10;
        SceneArt.Feathered(wheel, "WheelHalo", ShapeKind.Ellipse, new Vector2(1160f, 1160f), SceneArt.Hex("#ffb020").WithAlpha(0.28f), Vector3.Zero, o, 120f);
        SceneArt.Ball(wheel, "Rim", new Vector2(1010f, 1010f), SceneArt.Hex("#fff1b8"), SceneArt.Hex("#8a4b05"), Vector3.Zero, o + 1);
        SceneArt.Ball(wheel, "RimInner", new Vector2(968f, 968f), SceneArt.Hex("#5b2a06"), SceneArt.Hex("#2a1203"), Vector3.Zero, o + 2);
        for (var i = 0; i < 24; i++)
        {
            var angle = float.DegreesToRadians(i * 15f);
            SceneArt.Ball(wheel, "Stud" + i, new Vector2(16f, 16f), SceneArt.Hex("#fffbe0"), SceneArt.Hex("#c27c0e"), new Vector3(MathF.Cos(angle) * 493f, MathF.Sin(angle) * 493f, 0f), o + 3);
        }

        bonus.OuterRing = OuterRing(wheel, o + 4);
        SceneArt.Ball(wheel, "Track", new Vector2(800f, 800f), SceneArt.Hex("#0f3d2e"), SceneArt.Hex("#04140f"), Vector3.Zero, o + 8);
        SceneArt.Outline(wheel, "TrackEdge", ShapeKind.Ellipse, new Vector2(800f, 800f), 6f, SceneArt.Hex("#e8b64a"), Vector3.Zero, o + 9);
        bonus.Numbers = Numbers(wheel, o + 10);
        var floor = new SceneObject("PocketFloor", wheel) { Tag = RoulletteBall.POCKET_TAG };
        floor.Add(new CircleCollider2D { Radius = FloorRadius, Friction = 0.6f });
        bonus.Spikes = Spikes(wheel, bonus, o + 16);
        bonus.MiddleProtection = Hub(wheel, o + 20);
        Needle(wheel, bonus, o + 24);
        return wheel;
    }

    private static void Ball(SceneObject root, SceneObject wheel, RoulletteBonus bonus)
    {
        var ball = new SceneObject("BallController", wheel);
        ball.LocalPosition = new Vector3(0f, BallOrbit, 0f);
        var body = ball.Add(new RigidBody2D { Mass = BallMass, GravityScale = 0f, LinearDrag = 0f, AngularDrag = 0f });
        ball.Add(new CircleCollider2D { Radius = BallRadius, Friction = 0.6f, Bounciness = 0f });
        var sprite = new SceneObject("BallSprite", root) { SortingOrder = Order + 40 };
        sprite.Position = ball.Position;
        SceneArt.Feathered(sprite, "BallShadow", ShapeKind.Ellipse, new Vector2(44f, 44f), new Color(0f, 0f, 0f, 0.45f), new Vector3(4f, -5f, 0f), Order + 40, 8f);
        SceneArt.Ball(sprite, "BallFace", new Vector2(BallRadius * 2f, BallRadius * 2f), SceneArt.Hex("#ffffff"), SceneArt.Hex("#9aa4b8"), Vector3.Zero, Order + 41);
        SceneArt.Ball(sprite, "BallShine", new Vector2(12f, 12f), Color.White, Color.White.WithAlpha(0.4f), new Vector3(-5f, 6f, 0f), Order + 42);
        ball.Add(new RoulletteBall { ObjectCenterOfGravity = wheel, ObjectBody = body, GravityMultiplier = PullMultiplier, mySprite = sprite });
        bonus.BallController = ball;
    }

    private static ParticleSystem Sparkles(SceneObject parent, string name, Color colour, int order)
    {
        var obj = new SceneObject(name, parent) { SortingOrder = order };
        return obj.Add(new ParticleSystem
        {
            PlayOnStart = false,
            EmissionRate = 40f,
            Lifetime = new FloatRange(0.4f, 0.9f),
            StartSpeed = new FloatRange(60f, 180f),
            StartSize = new FloatRange(8f, 18f),
            StartColor = new ColorRange(colour, Color.White),
            Shape = EmissionShape.Circle,
            ShapeRadius = 14f,
            MaxParticles = 120,
        });
    }
}
