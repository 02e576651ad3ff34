using System.Numerics;
using Frelvik.Game.Presentation.Art;
using Frelvik.Platform.Audio;
using Frelvik.Platform.Audio.Synthesis;
using Frelvik.Platform.Core;
using Frelvik.Platform.Particles;
using Frelvik.Platform.Rendering;
using Frelvik.Platform.Tweens;

namespace Frelvik.Game.Features.Respins.ConstReels;

/// <summary>
/// The three-dragon machine's built-in "FreeSpinsConstReelSideExprience": the wild burn. Each
/// disguise its dragons' sets can draw (NORMAL_1 to NORMAL_3) has a burn in its dragon's fire:
/// blue, red and green flames lick up around the cell, the disguise glows, chars and crumbles, a
/// flash, and the wild rises out of the fire.
/// </summary>
public static class DragonSetsTemplates
{
    public const string TAG = "fv_rizazevadivuvi";

    public const string BURN_SOUND = "const_reel_wild_burn_sound";

    private const int Order = 45;
    private const float Cell = 200f;

    /// <summary>The disguises and the fire each burns in: core, flame and glow colours.</summary>
    public static readonly (string Name, string Core, string Flame, string Glow)[] Fires =
    [
        ("NORMAL_1", "#e0f7ff", "#38bdf8", "#1d4ed8"),
        ("NORMAL_2", "#fff3c4", "#fb923c", "#dc2626"),
        ("NORMAL_3", "#f0ffd6", "#84cc16", "#15803d"),
    ];

    /// <summary>Registers the burn for the three-dragon machine and its sound; call on the loop thread at start-up.</summary>
    public static void Register(Engine engine)
    {
        ArgumentNullException.ThrowIfNull(engine);
        var library = BuiltInSounds.EnsureRegistered(AudioService.Of(engine).Clips);

        BuiltInSounds.Alias(library, BURN_SOUND, SoundKeys.CascadePuff);
        engine.Templates.Register(FreeSpinsConstReelChangeDisplayer.TEMPLATE, () => Build(library), TAG);
    }

    /// <summary>The burn controller with one burn per disguise, each kept hidden as the template of its instances.</summary>
    public static SceneObject Build(SoundLibrary? library = null)
    {
        var root = new SceneObject(FreeSpinsConstReelChangeDisplayer.TEMPLATE);
        var burns = new SceneObject?[Fires.Length];
        for (var i = 0; i < Fires.Length; i++)
        {
            burns[i] = Burn(root, Fires[i]);
        }

        SoundClip? sound = null;
        library?.TryGet(BURN_SOUND, out sound);
        root.Add(new ConstReelsChangedSideExperienceAnimationController
        {
            animationPrefabs = burns,
            itemNamesForAnimations = [.. Fires.Select(f => f.Name)],
            m_transitionSound = sound,
        });
        return root;
    }

    // One cell's burn: glow, a ring of flame tongues, the fire particles and the flash.
    private static SceneObject Burn(SceneObject parent, (string Name, string Core, string Flame, string Glow) fire)
    {
        var core = SceneArt.Hex(fire.Core);
        var flame = SceneArt.Hex(fire.Flame);
        var glow = SceneArt.Hex(fire.Glow);
        var burn = new SceneObject("WildBurn_" + fire.Name, parent) { SortingOrder = Order };
        var flames = new SceneObject("Flames", burn) { LocalPosition = new Vector3(0f, -Cell * 0.5f, 0f) };
        var inner = new SceneObject("Inner", flames) { LocalPosition = new Vector3(0f, Cell * 0.5f, 0f) };
        SceneArt.Feathered(inner, "Glow", ShapeKind.RoundedRectangle, new Vector2(Cell - 16f, Cell - 16f), glow.WithAlpha(0.45f), Vector3.Zero, Order, 18f);
        for (var i = 0; i < 7; i++)
        {
            var x = (i - 3) * (Cell / 7f);
            var tall = 110f + (28f * MathF.Cos(i * 1.7f));
            SceneArt.Feathered(inner, "Tongue" + i, ShapeKind.Ellipse, new Vector2(44f, tall), flame.WithAlpha(0.85f), new Vector3(x, (-Cell * 0.5f) + (tall * 0.42f), 0f), Order + 3, 16f);
            SceneArt.Feathered(inner, "Heart" + i, ShapeKind.Ellipse, new Vector2(20f, tall * 0.55f), core.WithAlpha(0.9f), new Vector3(x, (-Cell * 0.5f) + (tall * 0.3f), 0f), Order + 4, 8f);
        }

        SceneArt.Outline(inner, "Rim", ShapeKind.RoundedRectangle, new Vector2(Cell - 6f, Cell - 6f), 8f, flame.WithAlpha(0.8f), Vector3.Zero, Order + 5, 26f);
        var sparks = new SceneObject("Fire", burn) { LocalPosition = new Vector3(0f, -Cell * 0.35f, 0f), SortingOrder = Order + 6 };
        var particles = sparks.Add(new ParticleSystem
        {
            PlayOnStart = false,
            Looping = true,
            Duration = 1f,
            MaxParticles = 260,
            EmissionRate = 180f,
            Lifetime = new FloatRange(0.35f, 0.75f),
            StartSpeed = new FloatRange(120f, 320f),
            StartSize = new FloatRange(18f, 46f),
            Direction = 90f,
            Spread = 28f,
            Shape = EmissionShape.Box,
            ShapeSize = new Vector2(Cell - 30f, 30f),
            SizeOverLife = new AnimationCurve([new CurveKey(0f, 0.6f), new CurveKey(0.4f, 1.2f), new CurveKey(1f, 0.2f)]),
            ColorOverLife = new ColorGradient(
                new GradientKey(0f, core.WithAlpha(0.95f)),
                new GradientKey(0.35f, flame.WithAlpha(0.85f)),
                new GradientKey(0.75f, glow.WithAlpha(0.5f)),
                new GradientKey(1f, SceneArt.Darker(glow, 0.6f).WithAlpha(0f))),
            SharedMaterial = new Material("Glow") { Blend = BlendMode.Additive },
        });
        var flash = SceneArt.Feathered(burn, "Flash", ShapeKind.Ellipse, new Vector2(Cell * 0.85f, Cell * 0.85f), core.WithAlpha(0.7f), Vector3.Zero, Order + 8, 40f);
        burn.Add(new WildBurnEffect { m_Flames = flames, m_Fire = particles, m_Flash = flash, m_EmberTint = SceneArt.Lighter(flame, 0.35f) });
        burn.SetActive(false);
        return burn;
    }
}
