/*
 * Sets up four particle systems and walks them through running full, bursting, stopping and
 * clearing. Emitter places each system in the scene, and Particles reads back the dots drawn under
 * an object's name, so checks can compare a system's own count with what was recorded. The steps
 * build on each other: the fountain must be full before its dots are judged, and the burst must be
 * played before its end is awaited.
 */
using System.Numerics;
using Frelvik.Platform.Core;
using Frelvik.Platform.Particles;
using Frelvik.Platform.Rendering;

namespace Frelvik.TestScenes;

/// <summary>
/// Particles: a looping gold fountain under gravity that fades over each particle's life, a coin
/// burst with a child sparkle system that dies out by itself, and a drift pushed sideways by a force.
/// </summary>
public sealed class ParticlesTestScene : Frelvik.Platform.Hosting.TestScene
{
    /// <summary>
    /// These places serve both the emitters and the checks, which measure distances from them.
    /// </summary>
    private static readonly Vector2 FountainAt = new(-560f, -260f);
    private static readonly Vector2 BurstAt = new(80f, 80f);
    private static readonly Vector2 DriftAt = new(560f, -260f);

    protected override void Create(SceneObject root)
    {
        SceneSetup.CameraAndBackdrop(root);
        SceneSetup.Heading(root, "Particles", "emission, burst with a child system, colour over life, force and drag");
        // 180 dots a second living 1.4 seconds on average would come to about 252, so MaxParticles
        // of 220 is what holds the count. Against a force of -700, a dot shot straight up at 700
        // climbs 350 units before it falls back.
        var fountain = Emitter(root, "Fountain", FountainAt, new ParticleSystem
        {
            EmissionRate = 180f,
            MaxParticles = 220,
            Lifetime = new FloatRange(1.2f, 1.6f),
            StartSpeed = new FloatRange(520f, 700f),
            Direction = 90f,
            Spread = 30f,
            StartSize = new FloatRange(18f, 36f),
            StartColor = new ColorRange(ScenePalette.Gold, Color.FromBytes(255, 140, 40)),
            ColorOverLife = new ColorGradient(new GradientKey(0f, Color.White), new GradientKey(0.6f, Color.White), new GradientKey(1f, Color.White.WithAlpha(0f))),
            Force = new Vector2(0f, -700f),
        });
        // Neither plays by itself nor emits at a rate, so its particles come only from the Emit
        // call in the burst step.
        var burst = Emitter(root, "Burst", BurstAt, new ParticleSystem
        {
            PlayOnStart = false,
            Looping = false,
            Duration = 0.1f,
            EmissionRate = 0f,
            Lifetime = new FloatRange(0.8f, 1.3f),
            StartSpeed = new FloatRange(150f, 520f),
            StartSize = new FloatRange(24f, 44f),
            StartColor = new ColorRange(ScenePalette.Gold, Color.FromBytes(255, 240, 170)),
            ColorOverLife = new ColorGradient(new GradientKey(0f, Color.White), new GradientKey(0.5f, Color.White), new GradientKey(1f, Color.White.WithAlpha(0f))),
            Drag = 1.5f,
            Force = new Vector2(0f, -250f),
        });
        // Parented to the burst, because nothing here plays it directly: it starts through the
        // parent's Play. It gives 20 dots at once and then 60 a second for 0.6 seconds.
        var sparkle = Emitter(burst.Object, "Sparkle", Vector2.Zero, new ParticleSystem
        {
            PlayOnStart = false,
            Looping = false,
            Duration = 0.6f,
            EmissionRate = 60f,
            BurstOnPlay = 20,
            Lifetime = new FloatRange(0.5f, 0.9f),
            StartSpeed = new FloatRange(60f, 300f),
            StartSize = new FloatRange(8f, 14f),
            StartColor = ColorRange.Constant(Color.White),
            ColorOverLife = ColorGradient.Between(ScenePalette.Ink, ScenePalette.Violet.WithAlpha(0f)),
        });
        // The sideways force moves a dot by 80 * t * t, which is 320 units after 2 seconds, so the
        // average lies clearly to the right of the nozzle.
        var drift = Emitter(root, "Drift", DriftAt, new ParticleSystem
        {
            EmissionRate = 30f,
            Lifetime = new FloatRange(2f, 2.6f),
            StartSpeed = new FloatRange(120f, 180f),
            Direction = 90f,
            Spread = 20f,
            StartSize = new FloatRange(30f, 60f),
            StartColor = new ColorRange(ScenePalette.Sapphire.WithAlpha(0.6f), ScenePalette.Violet.WithAlpha(0.6f)),
            ColorOverLife = ColorGradient.Between(Color.White, Color.White.WithAlpha(0f)),
            Force = new Vector2(160f, 0f),
        });

        // The threshold sits a little below the cap, since dots die and are replaced all the time
        // and the count need not be exactly 220.
        AddUntilStep("the fountain runs full at its cap", () => fountain.ParticleCount >= 210 && Engine.Time.Time > 2.5, maxFrames: 240);
        AddAssert("it never goes past the cap and draws soft dots", () => fountain.ParticleCount <= 220 && Particles("Fountain").All(r => r.Sprite == ParticleSystem.SoftCircleSprite));
        // The colour stays full up to 0.6 of a life and then fades to nothing, so a full fountain
        // shows both ends at once. Max and Min need at least one recorded dot, which the wait
        // before this provides.
        AddAssert("young dots are opaque, old ones fade out", () => Particles("Fountain").Max(r => r.Color.A) > 0.9f && Particles("Fountain").Min(r => r.Color.A) < 0.5f);
        AddAssert("gravity brings dots back below their highest point", () => Particles("Fountain").Count(r => r.Position.Y < FountainAt.Y + 200f) > 10);
        AddAssert("the force pushes the drift to the right", () => Particles("Drift").Average(r => r.Position.X) > DriftAt.X + 40f);
        // Play wakes the child system, which Emit alone is not relied on to do; Emit then adds the
        // sixty in the same step, so the next check can count them at once.
        AddStep("burst sixty coins with the sparkle", () =>
        {
            burst.Play();
            burst.Emit(60);
        });
        AddAssert("the burst is there at once and the child plays too", () => burst.ParticleCount == 60 && sparkle.IsPlaying && sparkle.ParticleCount >= 20);
        AddUntilStep("the burst spreads out", () => Particles("Burst").Any(r => Vector2.Distance(new Vector2(r.Position.X, r.Position.Y), BurstAt) > 150f));
        // A sparkle born last, at 0.6 seconds, can live 0.9 more, so the effect needs about 1.5
        // seconds to end.
        AddUntilStep("the whole burst dies out by itself", () => !burst.IsEffectAlive(), maxFrames: 180);
        AddAssert("nothing of it is drawn", () => !Particles("Burst").Any() && !Particles("Sparkle").Any());
        // Without clear, stopping ends emission only. Living dots go on for up to 1.6 seconds,
        // which the next two checks rely on.
        AddStep("stop the fountain", () => fountain.Stop());
        AddAssert("its dots finish their lives", () => !fountain.IsPlaying && fountain.ParticleCount > 0);
        AddUntilStep("the fountain empties", () => fountain.ParticleCount == 0 && !Particles("Fountain").Any(), maxFrames: 120);
        AddStep("clear the drift", () => drift.Stop(clear: true));
        AddUntilStep("the drift is gone at once", () => !drift.IsEffectAlive() && !Particles("Drift").Any(), maxFrames: 2);
    }

    private static ParticleSystem Emitter(SceneObject parent, string name, Vector2 at, ParticleSystem system)
    {
        var obj = new SceneObject(name, parent) { LocalPosition = new Vector3(at, 0f) };
        // Only the fountain and the drift get a nozzle: the burst is ruled out by name, and the
        // sparkle because its parent already has a particle system. The nozzle is a sibling of the
        // emitter, 20 units lower and sorted above it.
        if (parent.Get<ParticleSystem>() is null && name != "Burst")
        {
            var nozzle = new SceneObject($"{name}Nozzle", parent) { LocalPosition = new Vector3(at - new Vector2(0f, 20f), 0f), SortingOrder = 2 };
            nozzle.Add(new ShapeView { Kind = ShapeKind.RoundedRectangle, Size = new Vector2(90f, 40f), CornerRadius = 14f, Color = ScenePalette.Panel, GradientBottom = ScenePalette.PanelDark });
        }

        return obj.Add(system);
    }

    /// <summary>
    /// The filter runs anew on each enumeration, so a waiting step sees the current recording.
    /// </summary>
    private IEnumerable<DrawRecord> Particles(string name) => Recorder.Sprites.Where(r => r.ObjectName == name);
}
