/*
 * Draws the dive's sprites from simple shapes and puts them in the atlas, and builds the clips
 * that play them. Ensure is the entry point: it registers the sounds, then bakes the set unless
 * the sea sprite is already there. Each bake passes a drawing method that builds one pose under a
 * root object, with a number such as kick or wag shifting the moving parts between frames. Clips
 * find their frames by name only, so the names used in baking and in the clips must agree.
 */
using System.Numerics;
using Frelvik.Game.Bonuses.Cards;
using Frelvik.Game.Presentation.Art;
using Frelvik.Platform.Animation;
using Frelvik.Platform.Core;
using Frelvik.Platform.Rendering;
using Color = Frelvik.Platform.Rendering.Color;

namespace Frelvik.Game.Bonuses.Diving;

/// <summary>
/// The dive's sprites, drawn in code and baked once into <see cref="GROUP"/>: the sea's light
/// gradient, the diver's frames (swimming with kicking fins, floating under water, treading water at
/// the surface) and two kinds of fish with a wagging tail. The diver's art swims towards smaller x,
/// the fish's towards larger x.
/// </summary>
public static class DivingArt
{
    public const string GROUP = "Diving";
    /// <summary>
    /// Besides naming the sea sprite, this is the key Ensure looks up to tell whether the set has
    /// been baked.
    /// </summary>
    public const string SEA = "diving_sea";
    /// <summary>
    /// Tied to the quarter-turn step of the kick in Ensure: four steps make one full cycle, so
    /// another count would break the loop of the swim.
    /// </summary>
    public const int SWIM_FRAMES = 4;

    /// <summary>
    /// The drawing methods use fixed coordinates and do not scale with these sizes, so a change
    /// here needs the shapes adjusted too.
    /// </summary>
    public static readonly Vector2 DiverSize = new(240f, 170f);
    public static readonly Vector2 FishSize = new(130f, 86f);

    private static readonly Color Suit = SceneArt.Hex("#ff8a1e");
    private static readonly Color SuitDeep = SceneArt.Hex("#a83c00");
    private static readonly Color Neoprene = SceneArt.Hex("#1c2a44");
    private static readonly Color Tank = SceneArt.Hex("#d8dde8");
    private static readonly Color TankDeep = SceneArt.Hex("#6a7488");
    private static readonly Color Fin = SceneArt.Hex("#ffd23a");
    private static readonly Color Glass = SceneArt.Hex("#bff4ff");
    private static readonly Color Skin = SceneArt.Hex("#f2c29a");

    /// <summary>The fish kinds: body light, body dark, stripe.</summary>
    public static readonly IReadOnlyList<(string Name, Color Light, Color Dark, Color Stripe)> FishKinds =
    [
        ("orange", SceneArt.Hex("#ffb347"), SceneArt.Hex("#e0501a"), Color.White),
        ("blue", SceneArt.Hex("#7fe3ff"), SceneArt.Hex("#1f6fd0"), SceneArt.Hex("#ffe45a")),
        ("pink", SceneArt.Hex("#ffb0d8"), SceneArt.Hex("#c03a8a"), SceneArt.Hex("#fff0a0")),
    ];

    public static string SwimFrame(int i) => "diving_diver_swim" + i;

    /// <summary>
    /// Shared by baking and FishClip; kind "blue" with frame 1 gives "diving_fish_blue1".
    /// </summary>
    public static string FishFrame(string kind, int i) => "diving_fish_" + kind + i;

    /// <summary>The diver's three clips under the names the diver asks for.</summary>
    public static IEnumerable<SpriteClip> DiverClips()
    {
        yield return new SpriteClip(Diver.SWIM_ANIMATION_NAME, [.. Enumerable.Range(0, SWIM_FRAMES).Select(SwimFrame)], 10f);
        // These literal names must match the ones Ensure composes from "diving_diver_float" and
        // "diving_diver_tread" plus 0 or 1.
        yield return new SpriteClip(Diver.IDLE_UNDERWATER_ANIMATION_NAME, ["diving_diver_float0", "diving_diver_float1"], 2.5f);
        yield return new SpriteClip(Diver.IDLE_OVERWATER_ANIMATION_NAME, ["diving_diver_tread0", "diving_diver_tread1"], 3f);
    }

    /// <summary>A fish's looping swim.</summary>
    public static SpriteClip FishClip(string kind) => new("swim", [FishFrame(kind, 0), FishFrame(kind, 1)], 5f);

    public static void Ensure(Engine engine)
    {
        ArgumentNullException.ThrowIfNull(engine);
        // Comes before the early return, so the sounds are registered on each call, even when the
        // sprites exist.
        DivingSounds.Register(engine);
        // The sea is the first sprite baked and stands for the whole set; a sprite added below is
        // not baked while the sea is already in the atlas.
        if (engine.Atlas.TryGet(SEA, out _))
        {
            return;
        }

        var holder = PickArt.BakeHolder("DivingArtBakes");
        PickArt.Bake(engine, holder, GROUP, SEA, new Vector2(64f, 256f), Sea);
        for (var i = 0; i < SWIM_FRAMES; i++)
        {
            // For frames 0 to 3 the sine gives 0, 1, 0, -1, so the kick is 0, 16, 0, -16 and the
            // arm swing, at 0.6 of it, 0, 9.6, 0, -9.6.
            var kick = MathF.Sin(i * MathF.PI / 2f) * 16f;
            PickArt.Bake(engine, holder, GROUP, SwimFrame(i), DiverSize, root => Swimmer(root, kick, armSwing: kick * 0.6f));
        }

        for (var i = 0; i < 2; i++)
        {
            // A small sway in place of the kick, with the arms moving against the legs: -5 for the
            // legs goes with +5 for the arms, and the other way round.
            var sway = i == 0 ? -5f : 5f;
            PickArt.Bake(engine, holder, GROUP, "diving_diver_float" + i, DiverSize, root => Swimmer(root, sway, armSwing: -sway));
            PickArt.Bake(engine, holder, GROUP, "diving_diver_tread" + i, DiverSize, root => Treader(root, i == 0 ? 10f : -10f));
        }

        // Two frames for each kind, with the tail wagging to opposite sides.
        foreach (var (name, light, dark, stripe) in FishKinds)
        {
            for (var i = 0; i < 2; i++)
            {
                var wag = i == 0 ? 8f : -8f;
                PickArt.Bake(engine, holder, GROUP, FishFrame(name, i), FishSize, root => FishBody(root, light, dark, stripe, wag));
            }
        }
    }

    // Sunlit turquoise under the surface deepening to navy at the floor.
    private static void Sea(SceneObject root) =>
        SceneArt.Rounded(root, "Water", new Vector2(64f, 256f), 0f, SceneArt.Hex("#2ec4e6"), SceneArt.Hex("#06204f"), Vector3.Zero, 0);

    /// <summary>
    /// One stroke between two points: callers keep the near point fixed and shift the far one,
    /// which swings the limb about its joint.
    /// </summary>
    private static ShapeView Limb(SceneObject root, string name, Vector2 from, Vector2 to, float width, Color color, int order) =>
        SceneArt.Stroke(root, name, [from, to], width, color, order);

    // Lying flat, head to the left: tank on the back, mask and snorkel, arms reaching ahead, legs kicking.
    private static void Swimmer(SceneObject root, float kick, float armSwing)
    {
        // The kick is subtracted here and added for the front leg, so the legs scissor: at 16 the
        // back foot is at y = -26 and the front one at 22.
        Limb(root, "LegBack", new Vector2(20f, -6f), new Vector2(78f, -10f - kick), 20f, SceneArt.Darker(Neoprene, 0.2f), 0);
        // The fin moves 1.3 times as far as the foot, which exaggerates the kick at its tip: at 16
        // it shifts by 20.8.
        SceneArt.Shape(root, "FinBack", ShapeKind.Ellipse, new Vector2(46f, 18f), SceneArt.Darker(Fin, 0.2f), new Vector3(98f, -12f - (kick * 1.3f), 0f), 1);
        SceneArt.Rounded(root, "Tank", new Vector2(96f, 30f), 14f, Tank, TankDeep, new Vector3(-6f, 28f, 0f), 2);
        SceneArt.Rounded(root, "Valve", new Vector2(12f, 16f), 4f, TankDeep, Neoprene, new Vector3(-58f, 30f, 0f), 2);
        SceneArt.Rounded(root, "Body", new Vector2(110f, 44f), 22f, Suit, SuitDeep, new Vector3(-10f, 4f, 0f), 3);
        SceneArt.Rounded(root, "Belt", new Vector2(10f, 44f), 3f, Neoprene, Neoprene, new Vector3(24f, 4f, 0f), 4);
        Limb(root, "LegFront", new Vector2(22f, 4f), new Vector2(80f, 6f + kick), 20f, Neoprene, 4);
        SceneArt.Shape(root, "FinFront", ShapeKind.Ellipse, new Vector2(48f, 18f), Fin, new Vector3(100f, 8f + (kick * 1.3f), 0f), 5);
        // Arm end and hand share the height -6 + armSwing; change both together or the hand comes
        // off the arm.
        Limb(root, "Arm", new Vector2(-44f, 0f), new Vector2(-96f, -6f + armSwing), 14f, Suit, 5);
        SceneArt.Ball(root, "Hand", new Vector2(16f, 16f), Skin, SceneArt.Darker(Skin, 0.3f), new Vector3(-100f, -6f + armSwing, 0f), 6);
        SceneArt.Ball(root, "Head", new Vector2(46f, 46f), Skin, SceneArt.Darker(Skin, 0.35f), new Vector3(-74f, 12f, 0f), 6);
        SceneArt.Rounded(root, "Hood", new Vector2(44f, 22f), 10f, Neoprene, Neoprene, new Vector3(-70f, 28f, 0f), 7);
        SceneArt.Rounded(root, "MaskRim", new Vector2(30f, 26f), 9f, Fin, SceneArt.Darker(Fin, 0.3f), new Vector3(-92f, 12f, 0f), 7);
        // Smaller than the rim and one order above it, so the rim shows around the glass, 4 units
        // above and below.
        SceneArt.Rounded(root, "Mask", new Vector2(22f, 18f), 7f, Glass, SceneArt.Hex("#3aa0d8"), new Vector3(-93f, 12f, 0f), 8);
        Limb(root, "Snorkel", new Vector2(-66f, 30f), new Vector2(-62f, 60f), 7f, Fin, 8);
    }

    // Upright at the surface, head and mask up, arms sweeping and fins below.
    private static void Treader(SceneObject root, float sweep)
    {
        // Half the sweep is added outwards on both sides, so the legs open and close together: the
        // feet are at x = ±23 for a sweep of 10 and at ±13 for -10. The fins use the same term to
        // stay on the feet.
        Limb(root, "LegL", new Vector2(-10f, -30f), new Vector2(-18f - (sweep * 0.5f), -66f), 18f, Neoprene, 0);
        Limb(root, "LegR", new Vector2(10f, -30f), new Vector2(18f + (sweep * 0.5f), -66f), 18f, Neoprene, 0);
        SceneArt.Shape(root, "FinL", ShapeKind.Ellipse, new Vector2(34f, 16f), Fin, new Vector3(-26f - (sweep * 0.5f), -76f, 0f), 1);
        SceneArt.Shape(root, "FinR", ShapeKind.Ellipse, new Vector2(34f, 16f), Fin, new Vector3(26f + (sweep * 0.5f), -76f, 0f), 1);
        // Set off to the right behind the body: it spans x = 11 to 41 while the body ends at 24,
        // so 17 units of it show.
        SceneArt.Rounded(root, "Tank", new Vector2(30f, 76f), 14f, Tank, TankDeep, new Vector3(26f, 4f, 0f), 2);
        SceneArt.Rounded(root, "Body", new Vector2(48f, 84f), 22f, Suit, SuitDeep, new Vector3(0f, -2f, 0f), 3);
        // The sweep has opposite signs for the two arms: at 10 the left hand is at y = 12 and the
        // right at -8, and the other frame swaps them.
        Limb(root, "ArmL", new Vector2(-18f, 20f), new Vector2(-58f, 2f + sweep), 13f, Suit, 4);
        Limb(root, "ArmR", new Vector2(18f, 20f), new Vector2(58f, 2f - sweep), 13f, Suit, 4);
        SceneArt.Ball(root, "HandL", new Vector2(15f, 15f), Skin, SceneArt.Darker(Skin, 0.3f), new Vector3(-60f, 2f + sweep, 0f), 5);
        SceneArt.Ball(root, "HandR", new Vector2(15f, 15f), Skin, SceneArt.Darker(Skin, 0.3f), new Vector3(60f, 2f - sweep, 0f), 5);
        SceneArt.Ball(root, "Head", new Vector2(48f, 48f), Skin, SceneArt.Darker(Skin, 0.35f), new Vector3(0f, 52f, 0f), 5);
        SceneArt.Rounded(root, "Hood", new Vector2(50f, 22f), 10f, Neoprene, Neoprene, new Vector3(0f, 70f, 0f), 6);
        SceneArt.Rounded(root, "MaskRim", new Vector2(40f, 24f), 9f, Fin, SceneArt.Darker(Fin, 0.3f), new Vector3(-4f, 54f, 0f), 6);
        SceneArt.Rounded(root, "Mask", new Vector2(30f, 16f), 7f, Glass, SceneArt.Hex("#3aa0d8"), new Vector3(-4f, 54f, 0f), 7);
        Limb(root, "Snorkel", new Vector2(22f, 50f), new Vector2(24f, 82f), 7f, Fin, 7);
    }

    // Swimming to the right: a round body with a stripe, an eye, a top fin and a wagging tail.
    private static void FishBody(SceneObject root, Color light, Color dark, Color stripe, float wag)
    {
        // The point at the body stays fixed while the two outer ones shift by the wag: at 8 they
        // are at y = 30 and -14. Closing the stroke joins the last point to the first, making a
        // triangle.
        var tail = SceneArt.Stroke(root, "Tail", [new Vector2(-34f, 0f), new Vector2(-60f, 22f + wag), new Vector2(-56f, -22f + wag)], 6f, dark, 0);
        tail.Closed = true;
        // Follows the tail at half the wag, since its centre lies between the fixed root and the
        // moving tips.
        SceneArt.Shape(root, "TailFill", ShapeKind.Ellipse, new Vector2(30f, 40f), dark, new Vector3(-50f, wag * 0.5f, 0f), 0);
        SceneArt.Shape(root, "TopFin", ShapeKind.Ellipse, new Vector2(44f, 22f), dark, new Vector3(-2f, 26f, 0f), 1);
        SceneArt.Ball(root, "Body", new Vector2(92f, 60f), light, dark, new Vector3(4f, 0f, 0f), 2);
        SceneArt.Shape(root, "Stripe", ShapeKind.Ellipse, new Vector2(12f, 52f), stripe.WithAlpha(0.85f), new Vector3(-4f, 0f, 0f), 3);
        SceneArt.Ball(root, "Eye", new Vector2(16f, 16f), Color.White, SceneArt.Hex("#d8e4f0"), new Vector3(30f, 6f, 0f), 3);
        SceneArt.Shape(root, "Pupil", ShapeKind.Ellipse, new Vector2(8f, 8f), SceneArt.Hex("#101828"), new Vector3(33f, 6f, 0f), 4);
        // The side fin moves by only 0.3 of the wag, from y = -7.6 to -12.4 between the two
        // frames.
        SceneArt.Shape(root, "Fin", ShapeKind.Ellipse, new Vector2(22f, 12f), SceneArt.Lighter(light, 0.3f), new Vector3(2f, -10f + (wag * 0.3f), 0f), 4);
    }
}
