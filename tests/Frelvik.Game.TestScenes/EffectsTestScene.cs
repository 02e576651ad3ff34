/*
 * Runs a machine's decorative effects together and checks, step by step, that each one really
 * happens. Create registers the templates, builds the pieces and starts the two repeating sources:
 * the spark trail, which relaunches itself on arrival, and a routine that spawns lightning. These
 * record what they do in trailsArrived and strikes, and the queued steps poll those fields or the
 * live objects. Since the effects keep running while the steps wait, a step catches the next
 * occurrence and does not trigger it.
 */
using System.Collections;
using System.Numerics;
using Frelvik.Game.UI.Effects;
using Frelvik.Platform.Core;
using Frelvik.Platform.Rendering;
using Frelvik.Platform.Tweens;
using Frelvik.TestScenes;

namespace Frelvik.Game.TestScenes;

/// <summary>
/// A machine's scene effects over its frame: a gold spark trail flies from a reel around the reel window
/// to the jackpot meter again and again, lightning strikes a reel every few seconds (mirrored onto the other side
/// about half the time), the mascot blinks, smoke puffs rise from the coin cauldron, and the
/// jackpot meter, its sunburst, the bell and the SPIN button pulse, turn and swing. A light streak
/// sweeps the jackpot frame, and a coin bag hangs from a rope that is cut in two: the lower section
/// falls into the cauldron.
/// </summary>
public sealed partial class EffectsTestScene : Frelvik.Platform.Hosting.TestScene
{
    /// <summary>
    /// From the reels round the left of the window up to the jackpot meter. The first check
    /// compares the trail's position with the last point, so moving the end point moves that check
    /// too.
    /// </summary>
    private static readonly Vector3[] TrailPath = [new(-448f, -200f, 0f), new(-620f, 60f, 0f), new(-520f, 330f, 0f), new(-300f, 430f, 0f)];

    /// <summary>
    /// Strikes are added when spawned and not taken out when they die, so readers must test IsAlive
    /// before they touch a strike's parts.
    /// </summary>
    private readonly List<LightningFlash> strikes = [];
    private int trailsArrived;
    private bool blinked;

    protected override void Create(SceneObject root)
    {
        SceneSetup.CameraAndBackdrop(root);
        DesignFrameArt.Build(root, "Machine", 0f);
        // Must come before SparkTrail and the spawner below, which both fetch a registered
        // template.
        EffectsArt.RegisterTemplates(Engine);
        var meter = JackpotMeter(root);
        var frameShine = meter.Get<FrameShineAnimation>()!;
        var rope = CoinRope(root);
        var spin = SpinButton(root);
        var mascot = EffectsArt.Mascot(root, new Vector2(-775f, -120f));
        var puffs = EffectsArt.Cauldron(root, new Vector2(775f, -300f));
        var trail = SparkTrail(root);
        var spawner = root.Add(new Spawner { anim = Engine.Templates.Get(EffectsArt.LightningTemplate) });
        root.Add(new SceneDriver()).StartRoutine(Strikes(spawner));
        var shades = mascot.Get<RandomBlink>()!.blinkShades!;

        AddUntilStep("the spark trail reaches the jackpot meter", () => trailsArrived >= 1 && Near(trail._particles!.Object.Position, TrailPath[^1]), 400);
        LightningFlash? shown = null;
        // The assignment inside the condition keeps the strike that was found, so the next two
        // steps follow that same strike and not a newer one. Find gives null when none fits, and
        // polling goes on.
        AddUntilStep("lightning strikes a reel with its beam shown", () => (shown = strikes.Find(s => s.IsAlive && s.lightningBeam!.ActiveSelf)) is not null, 200);
        AddUntilStep("the beam and bolt go first", () => !shown!.lightningBeam!.ActiveSelf && !shown.lightningAnimation!.ActiveSelf && shown.IsAlive, 60);
        AddUntilStep("then the whole strike", () => !shown!.IsAlive, 120);
        // The |= both stores and returns the result, so one check that sees the lids is enough and
        // blinked stays true.
        AddUntilStep("the mascot blinks", () => blinked |= shades.ActiveInHierarchy, 400);
        AddUntilStep("its eyes open again", () => !shades.ActiveInHierarchy, 30);
        AddUntilStep("smoke puffs up from the cauldron", () => puffs.Any(p => p.Tint.A > 0.9f), 600);
        // The upper limits lie 0.001 above the pulses' maximum scales of 1.06 and 1.08, leaving
        // room for float rounding at the peak.
        AddAssert("the meter and the SPIN button pulse within their scales", () => meter.LocalScale.X is >= 1f and <= 1.061f && spin.LocalScale.X is >= 1f and <= 1.081f);
        // The streak's offset runs from 0.6 to -0.6, so -0.2 is passed after two thirds of the
        // way: 0.8 of 1.2.
        AddUntilStep("a light streak sweeps the jackpot frame", () => frameShine.VectorProp.X < -0.2f, 200);
        // The second section exists only after the cut, so the lookup gives null until then.
        // Checking started as well waits for the new line to be running.
        AddUntilStep("the rope is cut in two", () => Engine.Find(UseLineRenderer.NewPartName)?.Get<UseLineRenderer>() is { started: true }, 200);
        // The rope began with the full tiling of 6, so a smaller value shows that the split
        // reduced the share of the remaining section.
        AddAssert("each section keeps its share of the rope's texture", () => rope.ropeMaterial!.GetTextureScale(Material.MainTexture).X < RopeTiling);
        AddUntilStep("a later trail arrives as well", () => trailsArrived >= 2, 600);
    }

    /// <summary>
    /// Compares x and y only and ignores depth; less than one unit apart counts as arrived.
    /// </summary>
    private static bool Near(Vector3 a, Vector3 b) => Vector2.Distance(new Vector2(a.X, a.Y), new Vector2(b.X, b.Y)) < 1f;

    private SceneObject JackpotMeter(SceneObject root)
    {
        var burst = new SceneObject("Sunburst", root) { LocalPosition = new Vector3(0f, 430f, 0f), SortingOrder = 1 };
        // Each ray is centred on the hub and so points both ways. Twelve of them at 15 degree
        // steps, from 0 to 165, therefore give 24 arms round the full circle.
        for (var i = 0; i < 12; i++)
        {
            var ray = EffectsArt.Piece(burst, "Ray", Vector2.Zero, 1, new ShapeView { Size = new Vector2(36f, 330f), Color = ScenePalette.Gold.WithAlpha(0.28f), Feather = 14f });
            ray.LocalEulerAngles = new Vector3(0f, 0f, i * 15f);
        }

        burst.Add(new RotationAnimator { m_RotationVector = new Vector3(0f, 0f, 24f) });
        var meter = ShiningFrame(root);
        meter.Add(new PulseAnimation { maxScale = 1.06f, scaleUpDuration = 0.6f, ScaleDownDuration = 0.6f, scaleUpEaseType = Ease.SineInOut, scaleDownEaseType = Ease.SineInOut });
        var bell = EffectsArt.Piece(root, "Bell", new Vector2(-760f, 330f), 10, new ShapeView { Kind = ShapeKind.Ellipse, Size = new Vector2(110f, 120f), Color = Color.FromBytes(255, 226, 120), GradientBottom = ScenePalette.DeepGold, Gradient = ShapeGradient.Radial });
        // Order 9 tucks the clapper behind the bell at 10. The bell ends 60 units below its centre
        // and the clapper reaches 83, so its lower 23 units show.
        EffectsArt.Piece(bell, "Clapper", new Vector2(0f, -66f), 9, new ShapeView { Kind = ShapeKind.Ellipse, Size = new Vector2(34f), Color = ScenePalette.DeepGold });
        // The bell hangs from its swing, whose halo sprite the wiggle turns (and the bell with it).
        var swing = new SceneObject("BellSwing", root) { LocalPosition = new Vector3(-760f, 400f, 0f), SortingOrder = 9 };
        var halo = swing.Add(new SpriteView { Sprite = "builtin/soft-circle", Size = new Vector2(240f), Tint = ScenePalette.Gold.WithAlpha(0.5f) });
        // The bell was placed in root space, so keeping its world position turns (-760, 330) into
        // (0, -70) below the swing. The swing then turns it about that higher point, not about its
        // own centre.
        bell.SetParent(swing, keepWorldPosition: true);
        swing.Add(new WiggleAnimation { rotateAngle = new Vector3(0f, 0f, 14f), rotateDuration = 0.18f, numberOfWiggles = 3, delayBetweenWiggles = 1.2f, spriteRenderer = halo });
        return meter;
    }

    private static SceneObject SpinButton(SceneObject root)
    {
        var spin = new SceneObject("SpinButton", root) { LocalPosition = new Vector3(0f, -430f, 0f), SortingOrder = 10 };
        spin.Add(new ShapeView { Kind = ShapeKind.RoundedRectangle, Size = new Vector2(320f, 110f), CornerRadius = 55f, Color = ScenePalette.Emerald, GradientBottom = Color.FromBytes(10, 100, 60) });
        SceneSetup.Glow(spin, new Vector2(420f, 190f), ScenePalette.Emerald.WithAlpha(0.5f), 60f);
        EffectsArt.Piece(spin, "Label", Vector2.Zero, 11, new TextLabel { Text = "SPIN", Font = "bold", FontSize = 60f, Color = Color.White, OutlineWidth = 3f, OutlineColor = Color.FromBytes(10, 80, 50) });
        spin.Add(new PulseAnimation { maxScale = 1.08f, scaleUpDuration = 0.45f, ScaleDownDuration = 0.45f, scaleUpEaseType = Ease.QuadOut, scaleDownEaseType = Ease.QuadIn });
        return spin;
    }

    /// <summary>
    /// Flies the sparks along the path without end: the arrival callback counts the flight and
    /// starts the next with itself as callback. It is a local function so that it can refer to the
    /// trail it relaunches.
    /// </summary>
    private ParticlesOnPath SparkTrail(SceneObject root)
    {
        var holder = new SceneObject("TrailHolder", root) { SortingOrder = 20 };
        var trail = new ParticlesOnPath();
        void Again()
        {
            // Counted before the next flight starts, so the number covers finished flights only.
            trailsArrived++;
            trail.Shoot(Again);
        }

        // The spread hands over a new collection, so the shared path array itself is not passed
        // on. Init runs before the component is added to its holder, so path and callback are set
        // by then.
        trail.Init(Engine.Templates.Get(EffectsArt.SparkTemplate), [.. TrailPath], 2.4f, Ease.SineInOut, Again);
        holder.Add(trail);
        return trail;
    }

    /// <summary>
    /// Spawns at roughly 1.1, 3.7 and 6.3 seconds and so on. The loop has no exit of its own; it
    /// lasts as long as the routine is being run.
    /// </summary>
    private IEnumerator Strikes(Spawner spawner)
    {
        yield return Wait.Seconds(1.1f);
        while (true)
        {
            // A spawn that gives nothing, or an object without a flash, is passed over, and the
            // loop waits for its next turn.
            if (spawner.Spawn()?.Get<LightningFlash>() is { } strike)
            {
                strikes.Add(strike);
            }

            yield return Wait.Seconds(2.6f);
        }
    }

    /// <summary>Owns the scene's own routine (the strikes every few seconds).</summary>
    private sealed class SceneDriver : Component;
}
