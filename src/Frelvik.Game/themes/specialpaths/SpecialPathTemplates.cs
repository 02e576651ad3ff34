using System.Numerics;
using Frelvik.Game.Features.Wilds.Chess;
using Frelvik.Game.Features.Wilds.Consecutive;
using Frelvik.Game.Features.Wilds.WildPath;
using Frelvik.Game.Presentation.Art;
using Frelvik.Game.UI.Sound;
using Frelvik.Platform.Audio;
using Frelvik.Platform.Audio.Synthesis;
using Frelvik.Platform.Core;
using Frelvik.Platform.Particles;
using Frelvik.Platform.Rendering;
using Color = Frelvik.Platform.Rendering.Color;

namespace Frelvik.Game.Themes.SpecialPaths;

/// <summary>
/// Dresses the wild features' special symbols with their motion: the compass of the wild path (the
/// compass and streak machines), the knight of the chess wilds, and the outback machine's boomerang,
/// which takes the knight's place on its chess-wild look along with a collect bar of boomerangs.
/// </summary>
public static class SpecialPathTemplates
{
    public const string COMPASS_TAG = "fv_compassquest";
    public const string KNIGHT_TAG = "fv_knightsquest";
    public const string BOOMERANG_TAG = "fv_outbackboomerang";

    public const string KNIGHT_GALLOP_SOUND = "knight_gallop";
    public const string KNIGHT_CHARGE_SOUND = "knight_charge";
    public const string BOOMERANG_COLLECT_SOUND = "boomerang_collect";
    public const string BOOMERANG_SHORT_SOUND = "boomerang_whirr_short";
    public const string BOOMERANG_MIDDLE_SOUND = "boomerang_whirr_middle";
    public const string BOOMERANG_LONG_SOUND = "boomerang_whirr_long";

    private const int Order = 74;
    private static readonly Color Gold = SceneArt.Hex("#ffd54f");
    private static readonly Color Ochre = SceneArt.Hex("#e0892b");
    private static readonly Color Rust = SceneArt.Hex("#8a3b12");
    private static readonly Color Cream = SceneArt.Hex("#fff3d6");
    private static readonly Color Ember = SceneArt.Hex("#ff6f00");

    private static readonly (string Name, string Clip)[] Sounds =
    [
        (KNIGHT_GALLOP_SOUND, SoundKeys.CascadePuff),
        (KNIGHT_CHARGE_SOUND, SoundKeys.ChimeSmall),
        (BOOMERANG_COLLECT_SOUND, SoundKeys.ChimeSmall),
        (BOOMERANG_SHORT_SOUND, SoundKeys.ReelSpinLoop),
        (BOOMERANG_MIDDLE_SOUND, SoundKeys.ReelSpinLoop),
        (BOOMERANG_LONG_SOUND, SoundKeys.ReelSpinLoop),
    ];

    /// <summary>Dresses the built-in machines' looks; call on the loop thread at start-up, after the features registered theirs.</summary>
    public static void Register(Engine engine)
    {
        ArgumentNullException.ThrowIfNull(engine);
        ThemeSounds.Register(AudioService.Of(engine).Clips, Sounds);
        DressCompass(engine, COMPASS_TAG);
        DressCompass(engine, ConsecutiveWinsTemplates.STREAK_TAG);
        DressKnight(engine, KNIGHT_TAG);
        WildChessTemplates.Register(engine, BOOMERANG_TAG);
        DressBoomerang(engine, BOOMERANG_TAG);
    }

    /// <summary>Gives the compass of <paramref name="tag"/>'s wild-path look its motion; false when the machine has no such look.</summary>
    public static bool DressCompass(Engine engine, string tag)
    {
        ArgumentNullException.ThrowIfNull(engine);
        return engine.Templates.Decorate(WildPathSideExperienceDisplayer.TEMPLATE, tag, root =>
        {
            if (root.Get<WildPathAnimationController>()?.specialSymbolPrefab is not { } compass || compass.Get<CompassSymbolAnimationScript>() is not null)
            {
                return;
            }

            var needle = compass.FindChild("Needle");
            if (needle is not null)
            {
                needle.LocalScale = new Vector3(0f, 0f, 1f);
            }

            var stars = SceneArt.Sparkles(compass, "GoldenStarsParticles", new Vector2(150f, 150f), Gold, Order + 20, playOnStart: false);
            stars.Object.LocalPosition = new Vector3(0f, 0f, -0.5f);
            compass.Add(new CompassSymbolAnimationScript { needle = needle, goldenStarsParticles = stars });
        });
    }

    /// <summary>Gives the knight of <paramref name="tag"/>'s chess-wild look its motion; false when the machine has no such look.</summary>
    public static bool DressKnight(Engine engine, string tag)
    {
        ArgumentNullException.ThrowIfNull(engine);
        var clips = ThemeSounds.Register(AudioService.Of(engine).Clips, Sounds);
        return engine.Templates.Decorate(WildChessSideExperienceDisplayer.TEMPLATE, tag, root =>
        {
            if (root.Get<WildChessAnimationController>()?.SpecialSymbolTemplate is not { } knight || knight.Get<KnightSymbolAnimationScript>() is not null)
            {
                return;
            }

            // The trail is the last of the sounds, so the gallop is the one a journey plays.
            knight.Add(new KnightSymbolAnimationScript
            {
                OriginalKnight = knight.FindChild("PlainKnight"),
                GlowKnight = knight.FindChild("GlowingKnight"),
                FireEffect = Trail(knight, "FireTrail", Ember, new Vector3(0f, -50f, -0.5f)),
                KnightMovingSounds = [ThemeSounds.Clip(clips, KNIGHT_GALLOP_SOUND), ThemeSounds.Clip(clips, KNIGHT_CHARGE_SOUND)],
            });
        });
    }

    /// <summary>Puts the boomerang in the place of the special symbol of <paramref name="tag"/>'s chess-wild look; false when the machine has no such look.</summary>
    public static bool DressBoomerang(Engine engine, string tag)
    {
        ArgumentNullException.ThrowIfNull(engine);
        var clips = ThemeSounds.Register(AudioService.Of(engine).Clips, Sounds);
        return engine.Templates.Decorate(WildChessSideExperienceDisplayer.TEMPLATE, tag, root =>
        {
            if (root.Get<WildChessAnimationController>() is not { } controller || controller.SpecialSymbolTemplate?.Get<BumerangSymbolAnimationScript>() is not null)
            {
                return;
            }

            controller.SpecialSymbolTemplate = Boomerang(root, clips);
            if (controller.SpecialSymbolCollectProgressBar?.FindChild("Caption")?.Get<TextLabel>() is { } caption)
            {
                caption.Text = "BOOMERANGS";
            }

            if (controller.m_FreeSpinsScreen?.FindChild("Subtitle")?.Get<TextLabel>() is { } subtitle)
            {
                subtitle.Text = "THE BOOMERANGS COME BACK";
            }
        });
    }

    /// <summary>The boomerang laid over a special symbol (inactive under <paramref name="parent"/>; copies are made of it).</summary>
    public static SceneObject Boomerang(SceneObject parent, SoundLibrary clips)
    {
        ArgumentNullException.ThrowIfNull(clips);
        var root = new SceneObject("Boomerang", parent) { SortingOrder = Order };
        SceneArt.Feathered(root, "Dust", ShapeKind.Ellipse, new Vector2(170f, 170f), Ochre.WithAlpha(0.18f), Vector3.Zero, Order, 40f);
        var large = Stick(root, "OriginalBumerang", 1f, Order + 2);
        var small = Stick(root, "OriginalBumerangSmall", 0.7f, Order + 2);
        var scatter = Stick(root, "ScatterBumerangSmall", 0.55f, Order + 6);
        small.SetActive(false);
        scatter.SetActive(false);
        root.Add(new BumerangSymbolAnimationScript
        {
            OriginalBumerang = large,
            OriginalBumerangSmall = small,
            ScatterBumerangSmall = scatter,
            OriginalBumerangEffect = [Trail(root, "BumerangTrail", Ochre, new Vector3(0f, 0f, -0.2f))],
            ScatterBumerangEffect = [Trail(root, "ScatterTrail", Gold, new Vector3(0f, 0f, -0.3f))],
            BumerangMovingSounds =
            [
                ThemeSounds.Clip(clips, BOOMERANG_COLLECT_SOUND),
                ThemeSounds.Clip(clips, BOOMERANG_SHORT_SOUND),
                ThemeSounds.Clip(clips, BOOMERANG_MIDDLE_SOUND),
                ThemeSounds.Clip(clips, BOOMERANG_LONG_SOUND),
            ],
        });
        root.SetActive(false);
        return root;
    }

    // A carved boomerang: two tapering arms of red-brown wood meeting at the elbow, dotted in cream and ochre.
    private static SceneObject Stick(SceneObject parent, string name, float scale, int order)
    {
        var stick = new SceneObject(name, parent) { SortingOrder = order, LocalScale = new Vector3(scale, scale, 1f) };
        Vector2[] arm = [new(-62f, -44f), new(-40f, -8f), new(-14f, 18f), new(6f, 30f)];
        Vector2[] other = [new(6f, 30f), new(30f, 20f), new(58f, -6f), new(70f, -40f)];
        SceneArt.Stroke(stick, "Shadow", [.. arm.Select(p => p + new Vector2(4f, -5f)), .. other.Skip(1).Select(p => p + new Vector2(4f, -5f))], 34f, SceneArt.Darker(Rust, 0.5f).WithAlpha(0.6f), order);
        SceneArt.Stroke(stick, "Wood", [.. arm, .. other.Skip(1)], 32f, Rust, order + 1);
        SceneArt.Stroke(stick, "Grain", [.. arm.Select(p => p + new Vector2(-2f, 5f)), .. other.Skip(1).Select(p => p + new Vector2(0f, 5f))], 12f, Ochre, order + 2);
        Vector2[] dots = [new(-50f, -30f), new(-36f, -6f), new(-20f, 12f), new(0f, 24f), new(22f, 22f), new(44f, 6f), new(58f, -18f)];
        for (var i = 0; i < dots.Length; i++)
        {
            SceneArt.Shape(stick, $"Dot{i}", ShapeKind.Ellipse, new Vector2(8f, 8f), i % 2 == 0 ? Cream : Gold, new Vector3(dots[i], -0.02f), order + 3);
        }

        SceneArt.Shine(stick, new Vector2(14f, 60f), new Vector3(-24f, 4f, -0.03f), order + 4, 0.3f);
        return stick;
    }

    // Sparks that stream off a moving piece; played only while it moves.
    private static ParticleSystem Trail(SceneObject parent, string name, Color colour, Vector3 at)
    {
        var holder = new SceneObject(name, parent) { LocalPosition = at, SortingOrder = Order + 1 };
        return holder.Add(new ParticleSystem
        {
            Looping = true,
            PlayOnStart = false,
            EmissionRate = 50f,
            MaxParticles = 120,
            Lifetime = new FloatRange(0.3f, 0.7f),
            StartSpeed = new FloatRange(10f, 60f),
            StartSize = new FloatRange(10f, 26f),
            Shape = EmissionShape.Circle,
            ShapeRadius = 30f,
            ColorOverLife = new ColorGradient(
                new GradientKey(0f, Cream.WithAlpha(0.9f)),
                new GradientKey(0.4f, colour.WithAlpha(0.7f)),
                new GradientKey(1f, colour.WithAlpha(0f))),
            SharedMaterial = new Material("SpecialPathTrail") { Blend = BlendMode.Additive },
        });
    }
}
