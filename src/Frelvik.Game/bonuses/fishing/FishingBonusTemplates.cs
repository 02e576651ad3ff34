/*
 * Registers factories for the fishing game and builds its whole object tree in code. Build bakes
 * the art, then adds the pick components, the scenery and the five spots, and finally a
 * FishingBonusAnimator holding references to the screen, boards and hint made before it. Each spot
 * gets its own small animator, whose clips are functions of time that set the pole's angle; an
 * event at the end of the catch clip hands control back to FishingPoleAnimator. The layers share
 * one base sorting order, so depth is decided by the offsets added to Order.
 */
using System.Numerics;
using Frelvik.Game.Bonuses.ItemSelection;
using Frelvik.Game.Bonuses.Strips;
using Frelvik.Game.Presentation.Art;
using Frelvik.Platform.Animation;
using Frelvik.Platform.Audio.Synthesis;
using Frelvik.Platform.Core;
using Frelvik.Platform.Particles;
using Frelvik.Platform.Rendering;
using Color = Frelvik.Platform.Rendering.Color;

namespace Frelvik.Game.Bonuses.Fishing;

/// <summary>
/// The fishing game drawn in code: a lake at dusk with five fishing spots, a pole over each, the
/// caught-fish screen with its scales, the casts-left board and the win board. Registered as the
/// selectable bonus "fv_bonus_fishing" (its board "FishingBoard" is what the bundle's template
/// places) and as the "bonus" of the machines that play it.
/// </summary>
public static partial class FishingBonusTemplates
{
    public const string NAME = "fv_bonus_fishing";
    public const string BOARD = "FishingBoard";
    public const string MACHINE_BONUS = "bonus";
    /// <summary>
    /// Base of the sorting orders. The offsets are stacked in bands: lake 0 to 8, swimmers 9,
    /// ripples 11, spots and poles 12 to 16, title 30, hint 35, boards from 40, and the caught-fish
    /// screen from 60. A new piece needs an offset inside the right band or it covers, or hides
    /// behind, its neighbours.
    /// </summary>
    public const int Order = 560;

    /// <summary>The picks: five casts, each one of the five fish sizes.</summary>
    public const int STRIP_LENGTH = 5;

    /// <summary>The machines whose own bonus is the fishing game.</summary>
    public static readonly IReadOnlyList<string> MachineTags = ["fv_lakesidecatch"];

    /// <summary>
    /// One spot is built for each entry, and the list order gives the names: index 0 becomes
    /// "Spot1" at the far left, index 4 becomes "Spot5" at the far right.
    /// </summary>
    public static readonly IReadOnlyList<Vector3> Spots = [new(-660f, -90f, 0f), new(-330f, -300f, 0f), new(0f, -80f, 0f), new(330f, -300f, 0f), new(660f, -90f, 0f)];

    /// <summary>
    /// The lambdas put off the building, so a tree is made when a template is asked for and not at
    /// registration. A machine gets the version with its own screen under the shared name "bonus",
    /// told apart by its tag.
    /// </summary>
    public static void Register(Engine engine)
    {
        ArgumentNullException.ThrowIfNull(engine);
        engine.Templates.Register(NAME, () => Build(true), NAME);
        engine.Templates.Register(BOARD, () => Build(false), NAME);
        foreach (var tag in MachineTags)
        {
            engine.Templates.Register(MACHINE_BONUS, () => Build(true), tag);
        }
    }

    /// <summary>A new fishing game tree; <paramref name="withScreen"/> gives it its own screen (the bundle's template brings one otherwise).</summary>
    public static SceneObject Build(bool withScreen)
    {
        // Must come first: the swimmers, the casts board and the caught-fish screen read
        // FishingBonusArt.Fish while the tree is being built.
        FishingBonusArt.Ensure(Engine.Current);
        var root = PickBonusKit.Root(withScreen ? NAME : BOARD, Order, withScreen);
        root.Add(new ItemSelectionBonus());
        root.Add(new FixedLengthResultsGeneratorComponent { stripLength = STRIP_LENGTH, possibleItemResults = [.. CaughtFishScreen.FishValues] });
        Lake(root);
        PickBonusKit.Title(root, "GONE FISHING!", SceneArt.Hex("#38bdf8"), SceneArt.Hex("#0c4a6e"), Order + 30);
        var templates = new SceneObject("Templates", root);
        // The holder is inactive, so the hint parked under it stays unseen while it serves as a
        // prefab for the animator.
        templates.SetActive(false);
        var items = new SceneObject("Spots", root);
        for (var i = 0; i < Spots.Count; i++)
        {
            Spot(items, i);
        }

        Swimmer(root, new Vector3(-420f, -420f, 0f), 0, false);
        Swimmer(root, new Vector3(520f, -200f, 0f), 1, true);
        var board = FishLeft(root);
        var win = PickBonusKit.ScorePanel(root, "TOTAL WIN", new Vector3(640f, 300f, 0f), SceneArt.Hex("#0e7490"), Order + 40);
        var centre = new SceneObject("ScreenCenter", root) { LocalPosition = new Vector3(0f, 40f, 0f) };
        var screen = CaughtFish(root);
        // Added last because it takes the objects built above. The score panel call hands back the
        // text object, so the board around it is reached through its parent.
        root.Add(new FishingBonusAnimator
        {
            caughtFishScreen = screen,
            fishLeftBoard = board,
            winTextObject = win,
            winTextBoard = win.Parent,
            screenCenter = centre,
            chooseAudioClip = SoundKeys.ButtonTap,
            fishingPolePullClip = SoundKeys.CascadePuff,
            endGameClip = SoundKeys.WinBig,
            instuctionsPrefab = Hint(templates),
        });
        return root;
    }

    /// <summary>
    /// Painted from back to front by rising order: sky, sun, hills, pines, water, glints, shore.
    /// The water comes after the pines so that it covers their feet.
    /// </summary>
    private static void Lake(SceneObject root)
    {
        var back = new SceneObject("Lake", root);
        SceneArt.Rounded(back, "Sky", new Vector2(2200f, 700f), 0f, SceneArt.Hex("#fb923c"), SceneArt.Hex("#fde68a"), new Vector3(0f, 300f, 0f), Order);
        SceneArt.Feathered(back, "SunGlow", ShapeKind.Ellipse, new Vector2(520f, 520f), SceneArt.Hex("#fff7cc").WithAlpha(0.6f), new Vector3(0f, 120f, 0f), Order + 1, 160f);
        SceneArt.Ball(back, "Sun", new Vector2(220f, 220f), SceneArt.Hex("#fffbeb"), SceneArt.Hex("#fdba74"), new Vector3(0f, 110f, 0f), Order + 2);
        SceneArt.Ball(back, "FarHills", new Vector2(1400f, 260f), SceneArt.Hex("#6d5a8a"), SceneArt.Hex("#3b2f58"), new Vector3(-520f, 40f, 0f), Order + 3);
        SceneArt.Ball(back, "FarHills2", new Vector2(1500f, 300f), SceneArt.Hex("#5b4a7a"), SceneArt.Hex("#2e2447"), new Vector3(620f, 30f, 0f), Order + 3);
        for (var i = 0; i < 14; i++)
        {
            var x = -1000f + (i * 154f);
            // A repeatable scatter in place of random heights: the remainder stays within 0 to 69,
            // so heights run from 120 to 189. For example, i = 1 gives 157 and i = 2 gives 124.
            var h = 120f + ((i * 37) % 70);
            // Half the height is added to the centre, so every pine stands on y = 30 whatever its
            // size. The water's top edge is at 60 and hides the lowest 30 units.
            SceneArt.Shape(back, "Pine" + i, ShapeKind.Ellipse, new Vector2(110f, h), SceneArt.Hex("#1f3b2f"), new Vector3(x, 60f + (h / 2f) - 30f, 0f), Order + 4);
        }

        SceneArt.Rounded(back, "Water", new Vector2(2200f, 720f), 0f, SceneArt.Hex("#2b7bb9"), SceneArt.Hex("#0b2a4a"), new Vector3(0f, -300f, 0f), Order + 5);
        SceneArt.Feathered(back, "SunPath", ShapeKind.Ellipse, new Vector2(300f, 820f), SceneArt.Hex("#fde68a").WithAlpha(0.2f), new Vector3(0f, -200f, 0f), Order + 6, 120f);
        for (var i = 0; i < 9; i++)
        {
            // Glints grow wider towards the viewer: from y = 40 and 96 wide (240 * 0.4) down to y
            // = -520 and 288 wide, while x cycles through -420, 0 and 420.
            var y = 40f - (i * 70f);
            var w = 240f + (i * 60f);
            SceneArt.Shape(back, "Glint" + i, ShapeKind.RoundedRectangle, new Vector2(w * 0.4f, 6f), Color.White.WithAlpha(0.25f), new Vector3(((i % 3) - 1) * 420f, y, 0f), Order + 7).CornerRadius = 3f;
        }

        SceneArt.Rounded(back, "Shore", new Vector2(2200f, 90f), 30f, SceneArt.Hex("#5a3b1f"), SceneArt.Hex("#2f1d0c"), new Vector3(0f, -560f, 0f), Order + 8);
    }

    // A fishing spot on the water: the item, its pole leaning in from the shore and ripples round it.
    private static void Spot(SceneObject parent, int index)
    {
        var item = PickBonusKit.Item(parent, "Spot" + (index + 1), Spots[index], FishingBonusArt.SPOT, FishingBonusArt.SpotSize, Order + 12);
        // The rod, grip and line are laid out from this object's origin at the butt of the rod, so
        // turning the object swings the pole about its grip.
        var pole = new SceneObject("Pole", item.Object) { LocalPosition = new Vector3(-90f, -150f, 0f), SortingOrder = Order + 14 };
        SceneArt.Line(pole, "Rod", new Vector2(0f, 0f), new Vector2(70f, 230f), 10f, SceneArt.Hex("#7c4a1e"), Order + 14);
        SceneArt.Line(pole, "Grip", new Vector2(0f, 0f), new Vector2(14f, 46f), 14f, SceneArt.Hex("#1f2937"), Order + 15);
        SceneArt.Shape(pole, "Reel", ShapeKind.Ellipse, new Vector2(26f, 26f), SceneArt.Hex("#d1d5db"), new Vector3(18f, 40f, 0f), Order + 16);
        SceneArt.Line(pole, "Line", new Vector2(70f, 230f), new Vector2(90f, 170f), 2f, Color.White.WithAlpha(0.8f), Order + 13);
        // The pole's states: Idle to Wiggle and back, or Idle to CaughtFish, Held, Back and Idle
        // again. Both triggers lead out of Idle only, so a pole that is wiggling has to return to
        // Idle before the catch can play.
        var animator = pole.Add(new Animator());
        var layer = animator.AddLayer("Pole");
        layer.DefaultState = "Idle";
        var idle = layer.AddState("Idle");
        idle.To(FishingPoleAnimator.CAUGHT_FISH).When(AnimatorCondition.Trigger(FishingPoleAnimator.CAUGHT_FISH));
        idle.To(FishingPoleAnimator.WIGGLE).When(AnimatorCondition.Trigger(FishingPoleAnimator.WIGGLE));
        // Two full swings in half a second, fading out: at t = 0.125 the angle is 4 * 1 * 0.875 =
        // 3.5 degrees. The factor 1 - t ends it at zero, which lets Idle follow without a jump.
        layer.AddState(FishingPoleAnimator.WIGGLE, PoleClip(FishingPoleAnimator.WIGGLE, 0.5f, t => 4f * MathF.Sin(t * MathF.PI * 4f) * (1f - t))).To("Idle").AfterExitTime(1f);
        var caught = new AnimatorClip(FishingPoleAnimator.CAUGHT_FISH, 0.9f) { Sample = (obj, time) => Bend(obj, 24f * Pull(time / 0.9f)) };
        // The event name has to match the handler FishingPoleAnimator adds in OnStart. It is what
        // runs the catch callback; without it the callback would never come while an animator is
        // in use.
        caught.AddEvent(0.9f, nameof(FishingPoleAnimator.OnCaughtFish));
        layer.AddState(FishingPoleAnimator.CAUGHT_FISH, caught).To("Held").AfterExitTime(1f);
        // Keeps the pole raised until Reset is triggered. The 24 degrees are the end of the catch
        // clip and the start of Back, so the three must change together or the pole jumps.
        layer.AddState("Held", PoleClip("Held", 0.1f, _ => 24f)).To("Back").When(AnimatorCondition.Trigger(FishingPoleAnimator.RESET));
        layer.AddState("Back", PoleClip("Back", 0.4f, t => 24f * (1f - t))).To("Idle").AfterExitTime(1f);
        var ripples = new SceneObject("Ripples", item.Object) { SortingOrder = Order + 11 };
        // Emits nothing by itself; each Play call from FishingPoleAnimator's idle loop releases a
        // burst of six.
        var particles = ripples.Add(new ParticleSystem
        {
            Looping = false,
            PlayOnStart = false,
            EmissionRate = 0f,
            BurstOnPlay = 6,
            MaxParticles = 20,
            Lifetime = new FloatRange(0.6f, 1f),
            StartSpeed = new FloatRange(20f, 60f),
            Spread = 360f,
            StartSize = new FloatRange(10f, 20f),
            StartColor = new ColorRange(Color.White.WithAlpha(0.8f), SceneArt.Hex("#bae6fd").WithAlpha(0.6f)),
            ColorOverLife = new ColorGradient(new GradientKey(0f, Color.White), new GradientKey(1f, Color.White.WithAlpha(0f))),
        });
        pole.Add(new FishingPoleAnimator { animator = animator, ripplesParticles = particles });
    }

    /// <summary>
    /// Rises evenly to 1 over the first half and then holds. With the 0.9 second catch clip, the
    /// pole is at 12 degrees after 0.225 seconds and at its full 24 from 0.45 seconds on.
    /// </summary>
    private static float Pull(float t) => t < 0.5f ? t * 2f : 1f;

    /// <summary>
    /// Wraps an angle function that takes progress from 0 to 1 instead of seconds. The clamp keeps
    /// a sample past the end at the last pose; seconds must be above zero because it is the
    /// divisor.
    /// </summary>
    private static AnimatorClip PoleClip(string name, float seconds, Func<float, float> degrees) =>
        new(name, seconds) { Sample = (obj, time) => Bend(obj, degrees(Math.Clamp(time / seconds, 0f, 1f))) };

    /// <summary>
    /// Sets the angle outright and adds nothing to the previous one, so a clip gives the same pose
    /// for the same time at any frame rate.
    /// </summary>
    private static void Bend(SceneObject pole, float degrees) => pole.LocalEulerAngles = new Vector3(0f, 0f, degrees);

    // A fish swimming under the surface, bobbing once its loop starts.
    private static void Swimmer(SceneObject root, Vector3 at, int fish, bool flip)
    {
        var obj = new SceneObject("Swimmer", root) { LocalPosition = at, SortingOrder = Order + 9 };
        obj.Add(new SpriteView { Sprite = FishingBonusArt.Fish[fish], Size = FishingBonusArt.FishSize * 0.7f, FlipX = flip, Tint = Color.White.WithAlpha(0.45f) });
        var animator = obj.Add(new Animator());
        var layer = animator.AddLayer("Swim");
        layer.DefaultState = "Rest";
        layer.AddState("Rest").To("Swim").When(AnimatorCondition.Bool(FishBobbingAnimation.RUN, true));
        // The loop is computed from this fixed point, not from the current position, so the fish
        // can't drift away over many rounds.
        var rest = at;
        // The vertical wave runs twice for each horizontal one, which traces a flat figure of
        // eight: x is at +60 with y at 0 after one second. Both waves are back at zero after four
        // seconds, so the loop has no seam; flip mirrors the path to suit the turned sprite.
        layer.AddState("Swim", new AnimatorClip("Swim", 4f, loop: true)
        {
            Sample = (o, time) => o.LocalPosition = rest + new Vector3((flip ? -1f : 1f) * 60f * MathF.Sin(time / 4f * MathF.Tau), 14f * MathF.Sin(time / 4f * MathF.Tau * 2f), 0f),
        });
        obj.Add(new FishBobbingAnimation { animator = animator });
    }

    private static FishLeftBoard FishLeft(SceneObject root)
    {
        var panel = SceneArt.GoldPanel(root, new Vector2(420f, 150f), SceneArt.Hex("#0e7490"), new Vector3(-640f, 300f, 0f), SceneArt.Hex("#fff1b8"), SceneArt.Hex("#92400e"), Order + 40);
        panel.Name = "FishLeft";
        SceneArt.Label(panel, "Caption", "CASTS LEFT", 30f, SceneArt.Hex("#fde68a"), new Vector3(0f, 38f, 0f), Order + 44);
        var board = panel.Add(new FishLeftBoard());
        // The number of icons follows CASTS and not STRIP_LENGTH. The spacing of 74 centres a row
        // of five, from -148 to 148; another count would need a new start value.
        for (var i = 0; i < FishingBonusAnimator.CASTS; i++)
        {
            var fish = new SceneObject("Fish" + (i + 1), panel) { LocalPosition = new Vector3(-148f + (i * 74f), -20f, 0f), SortingOrder = Order + 45 };
            fish.Add(new SpriteView { Sprite = FishingBonusArt.Fish[1], Size = FishingBonusArt.FishSize * 0.27f });
            board.fishSprites.Add(fish);
        }

        return board;
    }

    private static SceneObject Hint(SceneObject templates)
    {
        var hint = new SceneObject("Instructions", templates) { LocalPosition = new Vector3(0f, 200f, -2f), SortingOrder = Order + 35 };
        var label = SceneArt.Label(hint, "Text", "PICK A SPOT TO CAST YOUR LINE!", 40f, Color.White, Vector3.Zero, Order + 35);
        label.OutlineWidth = 4f;
        label.OutlineColor = SceneArt.Hex("#0c4a6e");
        return hint;
    }
}
