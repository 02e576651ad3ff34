/*
 * Builds the volcano machine's match-any template: one root object carrying the runner, its wild
 * reveal, its sounds and a meteor. The reveal and the meteor are patterns that the runner copies
 * for each symbol, so a change here shows in every later copy. The volcano is only referred to by
 * name.
 */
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
    /// <summary>
    /// Must equal the name of the object in the stage content, since the runner's lookup goes by
    /// this text.
    /// </summary>
    public const string VOLCANO_OBJECT = "Volcano";

    private static SceneObject BuildVolcano(SoundLibrary library)
    {
        // The volcano itself is the machine's backdrop, in its stage content; the runner finds it by name.
        var root = new SceneObject(MatchAnySideExperienceDisplayer.TEMPLATE);
        // The properties are filled before the runner joins the root, so its lookup on creation
        // already has the volcano's name.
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
        // Sits on the same object as the runner, which reads the machine tag from it when logging
        // a missing volcano.
        root.Add(new MatchAnyAnimationController());
        return root;
    }

    // A meteor: a molten rock with a burning tail streaming up behind it as it falls.
    private static SceneObject Meteor(SceneObject parent)
    {
        var meteor = new SceneObject("Meteor", parent) { SortingOrder = Order + 40 };
        // The pattern stays hidden; the runner activates each copy when its fall begins.
        meteor.SetActive(false);
        // The higher z puts the tail behind the rock. It waits for the runner to play it. At 180
        // particles a second living at most 0.6 seconds, about 108 are alive at once, well under
        // the cap of 300.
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
        // Sorting orders rise from here, so the rock covers the glow and the crack is drawn over
        // the rock.
        SceneArt.Feathered(meteor, "Glow", ShapeKind.Ellipse, new Vector2(150f, 150f), SceneArt.Hex("#ff6d00").WithAlpha(0.6f), Vector3.Zero, Order + 41, 45f);
        SceneArt.Ball(meteor, "Rock", new Vector2(80f, 74f), SceneArt.Hex("#8d6e63"), SceneArt.Hex("#3e2723"), Vector3.Zero, Order + 42);
        SceneArt.Stroke(meteor, "Crack", [new Vector2(-20f, 10f), new Vector2(0f, -4f), new Vector2(18f, 12f)], 6f, SceneArt.Hex("#ffab00"), Order + 43);
        return meteor;
    }
}
