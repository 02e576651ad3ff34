using System.Numerics;
using Frelvik.Platform.Audio;
using Frelvik.Platform.Core;
using Frelvik.Platform.Particles;
using Frelvik.Platform.Rendering;
using Frelvik.Platform.Tweens;

namespace Frelvik.Game.Presentation.Lines;

/// <summary>
/// The built-in content of the line drawing, registered with an engine at start-up: the two neon
/// line materials (additive), the line trail, the three fire-ball templates and the woosh sound.
/// Machine content may carry its own templates under its tag; these are the fallback.
/// </summary>
public static partial class LineTemplates
{
    /// <summary>Registers the materials, templates and sound names.</summary>
    public static void Register(Engine engine)
    {
        ArgumentNullException.ThrowIfNull(engine);
        engine.Materials.Register(LineDrawer.LINE_MATERIAL, new Material(LineDrawer.LINE_MATERIAL) { Blend = BlendMode.Additive });
        engine.Materials.Register(LineDrawer.LINE_MATERIAL_LATE, new Material(LineDrawer.LINE_MATERIAL_LATE) { Blend = BlendMode.Additive });
        engine.Templates.Register(LineDrawer.LINE_TRAIL_TEMPLATE, BuildLineTrail);
        engine.Templates.Register(LineDrawer.FIRE_BALL_TEMPLATE, () => BuildFireBall(LineDrawer.FIRE_BALL_TEMPLATE, withSmoke: false));
        engine.Templates.Register(LineDrawer.FIRE_BALL_TEMPLATE_LATE, () => BuildFireBall(LineDrawer.FIRE_BALL_TEMPLATE_LATE, withSmoke: false));
        engine.Templates.Register(LineDrawer.FIRE_BALL_TEMPLATE_WITH_SMOKE, () => BuildFireBall(LineDrawer.FIRE_BALL_TEMPLATE_WITH_SMOKE, withSmoke: true));
        LineSounds.Register(AudioService.Of(engine).Clips);
    }

    // A bright comet that runs the path and leaves a fading stream of sparks behind it.
    private static SceneObject BuildLineTrail()
    {
        var root = new SceneObject(LineDrawer.LINE_TRAIL_TEMPLATE);
        var mover = new SceneObject("Comet", root);
        var sparks = mover.Add(new ParticleSystem
        {
            MaxParticles = 400,
            EmissionRate = 260f,
            Lifetime = new FloatRange(0.35f, 0.7f),
            StartSpeed = new FloatRange(4f, 28f),
            StartSize = new FloatRange(18f, 32f),
            SizeOverLife = Shrinking(),
            ColorOverLife = new ColorGradient(
                new GradientKey(0f, Color.White.WithAlpha(0.8f)),
                new GradientKey(0.3f, Color.FromBytes(255, 236, 150, 160)),
                new GradientKey(1f, Color.FromBytes(255, 150, 40, 0))),
            Drag = 2f,
            SharedMaterial = Glow(),
        });
        Head(mover, 34f, Color.FromBytes(255, 244, 200));
        root.Add(new AnimatedLineDrawer { movingObject = mover, particleSystem = sparks, destroyDelay = 0.8f });
        return root;
    }

    // A glowing disc at the head of a trail or ball.
    private static void Head(SceneObject parent, float size, Color color)
    {
        var head = new SceneObject("Head", parent);
        head.Add(new ShapeView { Kind = ShapeKind.Ellipse, Size = new Vector2(size, size), Color = color, Feather = size * 0.45f, SharedMaterial = Glow() });
    }

    private static Material Glow() => new("Glow") { Blend = BlendMode.Additive };

    private static AnimationCurve Shrinking() => new([new CurveKey(0f, 1f), new CurveKey(0.6f, 0.7f), new CurveKey(1f, 0.1f)]);
}
