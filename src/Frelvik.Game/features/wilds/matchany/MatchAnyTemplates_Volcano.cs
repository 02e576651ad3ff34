using System.Numerics;
using Frelvik.Game.Presentation.Art;
using Frelvik.Platform.Audio;
using Frelvik.Platform.Core;
using Frelvik.Platform.Particles;
using Frelvik.Platform.Rendering;
using Frelvik.Platform.Tweens;

namespace Frelvik.Game.Features.Wilds.MatchAny;

public static partial class MatchAnyTemplates
{
    public const string VOLCANO_OBJECT = "Volcano";

    private static SceneObject BuildVolcano(SoundLibrary library)
    {
        var root = new SceneObject(MatchAnySideExperienceDisplayer.TEMPLATE);
        Volcano(root);
        var runner = new ZivirizirVolcanoAnimationRunner
        {
            m_WildAnimation = WildReveal("VolcanoWild", SceneArt.Hex("#ff7043")),
            m_VolcanoObjectName = VOLCANO_OBJECT,
            m_MeteorObject = Meteor(root),
            m_VolcanoEruptionSound = Clip(library, VOLCANO_ERUPTION),
            m_MeteorFallSound = Clip(library, METEOR_FALL),
            m_WildTransformSound = Clip(library, VOLCANO_WILD),
            m_BackgroundLoopSound = Clip(library, VOLCANO_MUSIC),
            m_BirdsSound = Clip(library, VOLCANO_BIRDS),
        };
        runner.m_WildAnimation.SetParent(root, false);
        root.Add(runner);
        root.Add(new MatchAnyAnimationController());
        return root;
    }

    /// <summary>A dark volcano with a glowing crater to the right of the reels, with its birds, smoke, eruption and meteor effects.</summary>
    public static VolcanoAnimationController Volcano(SceneObject parent)
    {
        var obj = new SceneObject(VOLCANO_OBJECT, parent) { LocalPosition = new Vector3(-(ReelArea.X / 2f) - 250f, -(ReelArea.Y / 2f) + 160f, -5f) };
        var mountain = new SceneObject("Mountain", obj) { SortingOrder = Order - 60 };
        SceneArt.Feathered(mountain, "Heat", ShapeKind.Ellipse, new Vector2(260f, 160f), SceneArt.Hex("#ff6d00").WithAlpha(0.35f), new Vector3(0f, 300f, 0f), Order - 61, 80f);
        SceneArt.Stroke(mountain, "Slope", [new Vector2(-230f, -120f), new Vector2(-60f, 260f), new Vector2(60f, 260f), new Vector2(230f, -120f)], 40f, SceneArt.Hex("#3e2723"), Order - 60);
        SceneArt.Rounded(mountain, "Body", new Vector2(330f, 300f), 60f, SceneArt.Hex("#4e342e"), SceneArt.Hex("#1b0f0c"), new Vector3(0f, 60f, 0f), Order - 59);
        SceneArt.Shape(mountain, "Crater", ShapeKind.Ellipse, new Vector2(130f, 34f), SceneArt.Hex("#ff9100"), new Vector3(0f, 252f, 0f), Order - 57);
        SceneArt.Stroke(mountain, "LavaLeft", [new Vector2(-30f, 250f), new Vector2(-50f, 160f), new Vector2(-90f, 60f)], 14f, SceneArt.Hex("#ff6d00"), Order - 56);
        SceneArt.Stroke(mountain, "LavaRight", [new Vector2(30f, 250f), new Vector2(45f, 140f), new Vector2(70f, 40f)], 12f, SceneArt.Hex("#ffab00"), Order - 56);
        var controller = obj.Add(new VolcanoAnimationController
        {
            birds = Effect(obj, "Birds", new Vector3(0f, 380f, 0f), 6f, new FloatRange(2f, 3f), new FloatRange(80f, 140f), new FloatRange(12f, 18f), 150f, 60f, SceneArt.Hex("#212121"), SceneArt.Hex("#424242"), false),
            smoke = Effect(obj, "Smoke", new Vector3(0f, 270f, 0f), 40f, new FloatRange(1.5f, 2.5f), new FloatRange(60f, 120f), new FloatRange(60f, 120f), 90f, 40f, SceneArt.Hex("#9e9e9e").WithAlpha(0.7f), SceneArt.Hex("#424242").WithAlpha(0f), false),
            eruption = Effect(obj, "Eruption", new Vector3(0f, 262f, 0f), 200f, new FloatRange(0.6f, 1.2f), new FloatRange(300f, 600f), new FloatRange(20f, 40f), 90f, 50f, SceneArt.Hex("#ffe082"), SceneArt.Hex("#d50000").WithAlpha(0f), true),
            meteors = Effect(obj, "Meteors", new Vector3(-300f, 900f, 0f), 14f, new FloatRange(1f, 1.6f), new FloatRange(400f, 700f), new FloatRange(18f, 30f), 250f, 12f, SceneArt.Hex("#ffab40"), SceneArt.Hex("#bf360c").WithAlpha(0f), true),
        });
        controller.background = mountain;
        return controller;
    }

    private static ParticleSystem Effect(SceneObject parent, string name, Vector3 at, float rate, FloatRange life, FloatRange speed, FloatRange size, float direction, float spread, Color from, Color to, bool glow)
    {
        var obj = new SceneObject(name, parent) { LocalPosition = at, SortingOrder = Order - 50 };
        return obj.Add(new ParticleSystem
        {
            PlayOnStart = false,
            MaxParticles = 400,
            EmissionRate = rate,
            Lifetime = life,
            StartSpeed = speed,
            StartSize = size,
            Direction = direction,
            Spread = spread,
            Force = glow ? new Vector2(0f, -300f) : Vector2.Zero,
            ColorOverLife = ColorGradient.Between(from, to),
            SharedMaterial = glow ? new Material("Glow") { Blend = BlendMode.Additive } : null,
        });
    }

    // A meteor: a molten rock with a burning tail streaming up behind it as it falls.
    private static SceneObject Meteor(SceneObject parent)
    {
        var meteor = new SceneObject("Meteor", parent) { SortingOrder = Order + 40 };
        meteor.SetActive(false);
        new SceneObject("Tail", meteor) { LocalPosition = new Vector3(0f, 0f, 1f) }.Add(new ParticleSystem
        {
            PlayOnStart = false,
            MaxParticles = 300,
            EmissionRate = 180f,
            Lifetime = new FloatRange(0.3f, 0.6f),
            StartSpeed = new FloatRange(80f, 160f),
            StartSize = new FloatRange(30f, 56f),
            Direction = 90f,
            Spread = 25f,
            SizeOverLife = new AnimationCurve([new CurveKey(0f, 1f), new CurveKey(1f, 0.1f)]),
            ColorOverLife = new ColorGradient(
                new GradientKey(0f, Color.FromBytes(255, 230, 160, 230)),
                new GradientKey(0.4f, Color.FromBytes(255, 110, 20, 170)),
                new GradientKey(1f, Color.FromBytes(90, 30, 20, 0))),
            SharedMaterial = new Material("Glow") { Blend = BlendMode.Additive },
        });
        SceneArt.Feathered(meteor, "Glow", ShapeKind.Ellipse, new Vector2(150f, 150f), SceneArt.Hex("#ff6d00").WithAlpha(0.6f), Vector3.Zero, Order + 41, 45f);
        SceneArt.Ball(meteor, "Rock", new Vector2(80f, 74f), SceneArt.Hex("#8d6e63"), SceneArt.Hex("#3e2723"), Vector3.Zero, Order + 42);
        SceneArt.Stroke(meteor, "Crack", [new Vector2(-20f, 10f), new Vector2(0f, -4f), new Vector2(18f, 12f)], 6f, SceneArt.Hex("#ffab00"), Order + 43);
        return meteor;
    }
}
