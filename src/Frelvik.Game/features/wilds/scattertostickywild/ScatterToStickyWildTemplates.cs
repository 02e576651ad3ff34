using System.Numerics;
using Frelvik.Game.Presentation.Art;
using Frelvik.Game.Presentation.Cascade;
using Frelvik.Platform.Animation;
using Frelvik.Platform.Core;
using Frelvik.Platform.Particles;
using Frelvik.Platform.Rendering;
using Color = Frelvik.Platform.Rendering.Color;

namespace Frelvik.Game.Features.Wilds.ScatterToStickyWild;

/// <summary>
/// The built-in held wild, drawn in code for every machine without its own: a night-blue tile with
/// a golden rim, a pulsing four-pointed star behind the word WILD, a twinkle clip and drifting
/// star dust.
/// </summary>
public static class ScatterToStickyWildTemplates
{
    /// <summary>The twinkle clip the wild plays when it lands.</summary>
    public const string TWINKLE_CLIP = "twinkle";

    private const float Cell = MachineSymbolArt.CELL_SIZE;
    private const int Order = 56;

    private static readonly Color Gold = SceneArt.Hex("#ffd54f");
    private static readonly Color GoldDeep = SceneArt.Hex("#b8860b");
    private static readonly Color Night = SceneArt.Hex("#1a237e");
    private static readonly Color Deep = SceneArt.Hex("#0b0f3a");
    private static readonly Color Starlight = SceneArt.Hex("#fffde7");

    /// <summary>Registers the held wild; call on the loop thread at start-up.</summary>
    public static void Register(Engine engine)
    {
        ArgumentNullException.ThrowIfNull(engine);
        engine.Templates.Register(ScatterToStickyWildSideExperienceDisplayer.WILD_TEMPLATE, Build);
    }

    /// <summary>One held wild, the size of a reel cell, centred on it.</summary>
    public static SceneObject Build()
    {
        var wild = new SceneObject(ScatterToStickyWildSideExperienceDisplayer.WILD_TEMPLATE) { SortingOrder = Order };
        var size = new Vector2(Cell - 8f, Cell - 8f);
        SceneArt.Feathered(wild, "Halo", ShapeKind.RoundedRectangle, size + new Vector2(28f, 28f), Gold.WithAlpha(0.4f), Vector3.Zero, Order, 16f);
        SceneArt.Rounded(wild, "Rim", size, 24f, SceneArt.Hex("#fff3b0"), GoldDeep, Vector3.Zero, Order + 1);
        SceneArt.Rounded(wild, "Panel", size - new Vector2(16f, 16f), 18f, Night, Deep, Vector3.Zero, Order + 2);
        var star = new SceneObject("Star", wild) { SortingOrder = Order + 3 };
        star.LocalPosition = new Vector3(0f, Cell * 0.08f, 0f);
        foreach (var degrees in new[] { 45f, 135f })
        {
            Spike(star, "Glint", degrees, Cell * 0.44f, 12f, Gold.WithAlpha(0.75f), Order + 3);
        }

        foreach (var degrees in new[] { 0f, 90f })
        {
            Spike(star, "Point", degrees, Cell * 0.72f, 14f, Starlight, Order + 3);
        }

        SceneArt.Feathered(star, "Core", ShapeKind.Ellipse, new Vector2(40f, 40f), Starlight, Vector3.Zero, Order + 4, 10f);
        foreach (var (x, y, r) in new[] { (-0.3f, 0.3f, 7f), (0.3f, 0.26f, 5f), (-0.22f, -0.02f, 4f), (0.27f, -0.04f, 6f), (0.05f, 0.36f, 4f) })
        {
            SceneArt.Feathered(wild, "Dust", ShapeKind.Ellipse, new Vector2(r * 2f), Starlight.WithAlpha(0.9f), new Vector3(x * Cell, y * Cell, 0f), Order + 2, 2f);
        }

        star.Add(new BurstFlash { pulse = true, seconds = 1.2f, fromScale = 0.9f, toScale = 1.08f, fromAlpha = 1f });
        var glow = new SceneObject("Twinkle", wild) { SortingOrder = Order + 5 };
        var view = glow.Add(new SpriteView { Sprite = ParticleSystem.SoftCircleSprite, Size = new Vector2(Cell * 0.9f), Tint = Starlight.WithAlpha(0.6f), SharedMaterial = Additive() });
        var clip = glow.Add(new SpriteAnimation { Target = view, PlayOnStart = false, DefaultClip = TWINKLE_CLIP });
        clip.Clips.Add(new SpriteClip(TWINKLE_CLIP, [.. Enumerable.Repeat(ParticleSystem.SoftCircleSprite, 8)], 16f, loop: false));
        glow.Add(new BurstFlash { seconds = 0.5f, fromScale = 0.3f, toScale = 1.4f, fromAlpha = 0.9f });
        SceneArt.Glyph(wild, "Shadow", "WILD", 58f, SceneArt.Hex("#2a0845"), new Vector3(3f, -Cell * 0.28f - 4f, 0f), Order + 6);
        SceneArt.Glyph(wild, "Word", "WILD", 58f, Starlight, new Vector3(0f, -Cell * 0.28f, 0f), Order + 7);
        wild.Add(new ParticleSystem
        {
            Looping = true,
            EmissionRate = 8f,
            MaxParticles = 24,
            Lifetime = new FloatRange(0.8f, 1.6f),
            StartSpeed = new FloatRange(10f, 40f),
            StartSize = new FloatRange(6f, 14f),
            StartRotation = new FloatRange(0f, 360f),
            Shape = EmissionShape.Box,
            Spread = 180f,
            ShapeSize = size * 0.8f,
            StartColor = new ColorRange(Gold, Starlight),
            SharedMaterial = Additive(),
            PlayOnStart = false,
        });
        wild.SetActive(false);
        return wild;
    }

    // Two opposite points of the star, tapering from the centre to sharp tips: narrowing layers,
    // each a thin ellipse through the centre, so the points thin out towards their ends.
    private static void Spike(SceneObject star, string name, float degrees, float span, float width, Color colour, int order)
    {
        foreach (var (length, thickness) in new[] { (1f, 1f), (0.62f, 1.9f), (0.34f, 3f) })
        {
            var layer = SceneArt.Feathered(star, name, ShapeKind.Ellipse, new Vector2(span * length, width * thickness), colour, Vector3.Zero, order, 1.5f);
            layer.Object.LocalEulerAngles = new Vector3(0f, 0f, degrees);
        }
    }

    private static Material Additive() => new("Glow") { Blend = BlendMode.Additive };
}
