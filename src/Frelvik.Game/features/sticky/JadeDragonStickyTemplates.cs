using System.Numerics;
using Frelvik.Game.Presentation.Art;
using Frelvik.Platform.Audio;
using Frelvik.Platform.Audio.Synthesis;
using Frelvik.Platform.Core;
using Frelvik.Platform.Particles;
using Frelvik.Platform.Rendering;
using Color = Frelvik.Platform.Rendering.Color;

namespace Frelvik.Game.Features.Sticky;

/// <summary>
/// The jade dragon's "StickySymbolsExperience": the sticky controller and its glowing jade wild,
/// the machine's dragon wild on a carved jade tablet in a gold rim, with jade motes rising round it
/// and gold sparks drifting off it once its particles are lit.
/// </summary>
public static class JadeDragonStickyTemplates
{
    /// <summary>The machine whose content holds this look.</summary>
    public const string JADE_TAG = "fv_jadedragon";

    /// <summary>The machine's wild sprite, shown inside the jade wild.</summary>
    public const string WILD_SPRITE = "jadedragon_wild";

    /// <summary>The name of the jade wild's template object.</summary>
    public const string WILD_NAME = "JadeWild";

    /// <summary>The sound of a held jade wild animating.</summary>
    public const string WILD_SOUND = "jadedragon_sticky_sound";

    private const float Cell = StickySymbolsTemplates.CELL;
    private const int Order = 62;
    private static readonly Color Jade = SceneArt.Hex("#10b981");
    private static readonly Color DeepJade = SceneArt.Hex("#065f46");
    private static readonly Color PaleJade = SceneArt.Hex("#a7f3d0");
    private static readonly Color Gold = SceneArt.Hex("#fcd34d");
    private static readonly Color DeepGold = SceneArt.Hex("#b45309");

    /// <summary>Registers the jade look and its sound under the machine's tag; call on the loop thread at start-up.</summary>
    public static void Register(Engine engine)
    {
        ArgumentNullException.ThrowIfNull(engine);
        var library = BuiltInSounds.EnsureRegistered(AudioService.Of(engine).Clips);

        BuiltInSounds.Alias(library, WILD_SOUND, SoundKeys.ChimeBig);
        engine.Templates.Register(StickySymbolsSideExperienceDisplayer.TEMPLATE, () => Experience(library), JADE_TAG);
    }

    private static SceneObject Experience(SoundLibrary library)
    {
        var root = new SceneObject(StickySymbolsSideExperienceDisplayer.TEMPLATE);
        var templates = new SceneObject("Templates", root);
        templates.SetActive(false);
        library.TryGet(WILD_SOUND, out var sound);
        root.Add(new JadeDragonStickyController { m_StickyWildPrefab = JadeWild(templates, sound) });
        return root;
    }

    /// <summary>The jade wild, laid out for a cell of CELL units; the controller sizes it to the reel it covers.</summary>
    public static SceneObject JadeWild(SceneObject? parent, SoundClip? sound)
    {
        var root = new SceneObject(WILD_NAME, parent);
        var fit = MachineSymbolArt.CELL_SIZE / Cell * 0.98f;
        var wild = new SceneObject("Art", root) { LocalScale = new Vector3(fit, fit, 1f) };
        SceneArt.Feathered(wild, "Glow", ShapeKind.RoundedRectangle, new Vector2(Cell + 16f, Cell + 16f), SceneArt.Hex("#6ee7b7").WithAlpha(0.7f), Vector3.Zero, Order, 14f);
        SceneArt.Rounded(wild, "Tablet", new Vector2(Cell - 6f, Cell - 6f), 22f, SceneArt.Hex("#34d399"), DeepJade, Vector3.Zero, Order + 1);
        // Carved rings behind the dragon, like the face of a jade disc.
        SceneArt.Outline(wild, "RingOuter", ShapeKind.Ellipse, new Vector2(Cell - 26f, Cell - 26f), 5f, PaleJade.WithAlpha(0.45f), Vector3.Zero, Order + 2);
        SceneArt.Outline(wild, "RingInner", ShapeKind.Ellipse, new Vector2(Cell - 60f, Cell - 60f), 3f, PaleJade.WithAlpha(0.35f), Vector3.Zero, Order + 2);
        new SceneObject("WildFace", wild) { SortingOrder = Order + 3 }.Add(new SpriteView { Sprite = WILD_SPRITE, Size = new Vector2(Cell - 20f, Cell - 20f) });
        SceneArt.Outline(wild, "Frame", ShapeKind.RoundedRectangle, new Vector2(Cell, Cell), 8f, Gold, Vector3.Zero, Order + 4, 24f);
        SceneArt.Outline(wild, "InnerFrame", ShapeKind.RoundedRectangle, new Vector2(Cell - 14f, Cell - 14f), 3f, DeepGold.WithAlpha(0.9f), Vector3.Zero, Order + 4, 18f);
        foreach (var (x, y) in new[] { (-1f, 1f), (1f, 1f), (1f, -1f), (-1f, -1f) })
        {
            var corner = new Vector3(x * ((Cell / 2f) - 6f), y * ((Cell / 2f) - 6f), 0f);
            SceneArt.Shape(wild, "Stud", ShapeKind.Ellipse, new Vector2(15f, 15f), Gold, corner, Order + 5);
            SceneArt.Shape(wild, "StudJade", ShapeKind.Ellipse, new Vector2(7f, 7f), Jade, corner, Order + 6);
        }

        SceneArt.Shine(wild, new Vector2(40f, 96f), new Vector3(-34f, 20f, 0f), Order + 6, 0.3f);
        wild.Add(new StickyOverlayPulse { period = 1.6f, growth = 0.035f, baseScale = fit });

        // Off until the controller lights them: jade motes rising round the rim, gold sparks off the face.
        new SceneObject("JadeMotes", root) { SortingOrder = Order + 7 }.Add(new ParticleSystem
        {
            PlayOnStart = false,
            Looping = true,
            Duration = 2f,
            EmissionRate = 18f,
            MaxParticles = 60,
            Lifetime = new FloatRange(0.9f, 1.6f),
            StartSpeed = new FloatRange(25f, 60f),
            Direction = 90f,
            Spread = 30f,
            StartSize = new FloatRange(12f, 24f),
            StartColor = new ColorRange(PaleJade, SceneArt.Hex("#ecfdf5")),
            ColorOverLife = new ColorGradient(new GradientKey(0f, Color.White.WithAlpha(0f)), new GradientKey(0.2f, Color.White), new GradientKey(1f, Color.White.WithAlpha(0f))),
            Shape = EmissionShape.Box,
            ShapeSize = new Vector2(MachineSymbolArt.CELL_SIZE * 0.9f, MachineSymbolArt.CELL_SIZE * 0.9f),
            EmitFromEdge = true,
        });
        new SceneObject("GoldSparks", root) { SortingOrder = Order + 8 }.Add(new ParticleSystem
        {
            PlayOnStart = false,
            Looping = true,
            Duration = 2f,
            EmissionRate = 10f,
            BurstOnPlay = 14,
            MaxParticles = 30,
            Lifetime = new FloatRange(0.5f, 1f),
            StartSpeed = new FloatRange(40f, 110f),
            StartSize = new FloatRange(8f, 16f),
            StartColor = new ColorRange(Gold, SceneArt.Hex("#fffbeb")),
            ColorOverLife = new ColorGradient(new GradientKey(0f, Color.White), new GradientKey(1f, Color.White.WithAlpha(0f))),
            Drag = 1.5f,
            Shape = EmissionShape.Circle,
            ShapeRadius = MachineSymbolArt.CELL_SIZE * 0.25f,
        });
        root.Add(new AnimatedStickySideExperienceSymbol { symbolSound = sound });
        return root;
    }
}
