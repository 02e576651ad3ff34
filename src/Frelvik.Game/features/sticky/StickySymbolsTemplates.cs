using System.Numerics;
using Frelvik.Game.Presentation.Art;
using Frelvik.Game.UI.Sound;
using Frelvik.Platform.Audio;
using Frelvik.Platform.Audio.Synthesis;
using Frelvik.Platform.Core;
using Frelvik.Platform.Rendering;
using Color = Frelvik.Platform.Rendering.Color;

namespace Frelvik.Game.Features.Sticky;

/// <summary>
/// The built-in sticky look: "StickySymbolsExperience" (the generic animator with a gilded,
/// glowing lock frame over held wilds and a pop-in starburst over each new hold) and
/// "StickySymbolParticle" (the sparkle a newly held symbol gives off as its reel stops).
/// </summary>
public static class StickySymbolsTemplates
{
    public const string HOLD_SOUND = "sticky_hold_sound";
    public const string ADDITION_SOUND = "sticky_addition_sound";

    /// <summary>The cell the overlays are drawn for, in world units.</summary>
    public const float CELL = 150f;

    private const int Order = 60;
    private static readonly Color Gold = SceneArt.Hex("#fcd34d");
    private static readonly Color DeepGold = SceneArt.Hex("#b45309");
    private static readonly Color Ember = SceneArt.Hex("#f97316");
    private static readonly Color Ivory = SceneArt.Hex("#fff7d6");

    /// <summary>The item identifiers the built-in overlay serves.</summary>
    public static IReadOnlyList<string> HeldSymbols { get; } = ["WILD"];

    /// <summary>Registers both templates and their two sounds; call on the loop thread at start-up.</summary>
    public static void Register(Engine engine)
    {
        ArgumentNullException.ThrowIfNull(engine);
        var library = BuiltInSounds.EnsureRegistered(AudioService.Of(engine).Clips);

        BuiltInSounds.Alias(library, HOLD_SOUND, SoundKeys.ChimeBig);
        BuiltInSounds.Alias(library, ADDITION_SOUND, SoundKeys.ChimeSmall);
        engine.Templates.Register(StickySymbolsSideExperienceDisplayer.TEMPLATE, () => Experience(library));
        engine.Templates.Register(ReelStickySymbolsSideExperience.PARTICLE_TEMPLATE, Particle);
        YaltorEasterStickyTemplates.Register(engine);
        JadeDragonStickyTemplates.Register(engine);
    }

    private static SceneObject Experience(SoundLibrary library)
    {
        var root = new SceneObject(StickySymbolsSideExperienceDisplayer.TEMPLATE);
        library.TryGet(HOLD_SOUND, out var hold);
        library.TryGet(ADDITION_SOUND, out var addition);
        // The overlay and the pop-in are kept inactive under the controller as the templates it copies.
        var templates = new SceneObject("Templates", root);
        templates.SetActive(false);
        root.Add(new StickySymbolsAnimationController
        {
            stickySymbolsPrefabs = [new PrefabsToNames { prefabForSticky = HeldOverlay(templates, hold), symbolsForPrefab = [.. HeldSymbols] }],
            stickyAdditionPrefab = Addition(templates, addition),
        });
        return root;
    }

    /// <summary>A gilded frame with a warm glow and a lock badge: the held cell keeps its own symbol inside.</summary>
    private static SceneObject HeldOverlay(SceneObject parent, SoundClip? sound)
    {
        var overlay = new SceneObject("StickyHold", parent);
        // The held symbol's own face, given by the animator for the machine, covers what the reel drew.
        SceneArt.Rounded(overlay, "Plate", new Vector2(CELL - 8f, CELL - 8f), 16f, SceneArt.Hex("#fff1c2"), SceneArt.Hex("#f59e0b"), Vector3.Zero, Order + 1);
        new SceneObject(StickySymbolsAnimationController.HELD_FACE, overlay) { SortingOrder = Order + 2 }.Add(new SpriteView { Size = new Vector2(CELL - 14f, CELL - 14f) });
        SceneArt.Outline(overlay, "Glow", ShapeKind.RoundedRectangle, new Vector2(CELL + 18f, CELL + 18f), 22f, Ember.WithAlpha(0.35f), Vector3.Zero, Order, 26f);
        SceneArt.Outline(overlay, "Frame", ShapeKind.RoundedRectangle, new Vector2(CELL, CELL), 9f, Gold, Vector3.Zero, Order + 3, 18f);
        SceneArt.Outline(overlay, "InnerFrame", ShapeKind.RoundedRectangle, new Vector2(CELL - 16f, CELL - 16f), 3f, DeepGold, Vector3.Zero, Order + 3, 12f);
        var badge = new SceneObject("Badge", overlay) { LocalPosition = new Vector3(0f, -(CELL / 2f) + 4f, 0f) };
        SceneArt.Rounded(badge, "Plate", new Vector2(96f, 28f), 14f, Gold, DeepGold, Vector3.Zero, Order + 5);
        SceneArt.Label(badge, "Text", "STICKY", 18f, SceneArt.Hex("#451a03"), Vector3.Zero, Order + 6, "bold");
        foreach (var (x, y) in new[] { (-1f, 1f), (1f, 1f), (-1f, -1f), (1f, -1f) })
        {
            SceneArt.Shape(overlay, "Stud", ShapeKind.Ellipse, new Vector2(16f, 16f), Ivory, new Vector3(x * (CELL / 2f - 6f), y * (CELL / 2f - 6f), 0f), Order + 4);
        }
        overlay.Add(new AnimatedStickySideExperienceSymbol { symbolSound = sound });
        overlay.Add(new StickyOverlayPulse());
        return overlay;
    }

    /// <summary>A starburst that pops in over each new hold.</summary>
    private static SceneObject Addition(SceneObject parent, SoundClip? sound)
    {
        var burst = new SceneObject("StickyAddition", parent);
        // The ring is the part that pops: it fades in over the held symbol and settles on the frame.
        var sprite = SceneArt.Outline(burst, "Burst", ShapeKind.Ellipse, new Vector2(CELL * 1.05f, CELL * 1.05f), 5f, Gold, Vector3.Zero, Order + 4);
        sprite.Color = sprite.Color.WithAlpha(0f);
        for (var i = 0; i < 8; i++)
        {
            var angle = (i * MathF.PI / 4f) + (MathF.PI / 8f);
            var at = new Vector3(MathF.Cos(angle) * CELL * 0.6f, MathF.Sin(angle) * CELL * 0.6f, 0f);
            SceneArt.Shape(burst, $"Star{i}", ShapeKind.Ellipse, new Vector2(10f, 10f), Ivory, at, Order + 4);
        }
        var sounds = new SceneObject("Sound", burst);
        sounds.Add(new SoundHolder { sound = sound });
        burst.Add(new StickySymbolSideExperienceAdditionalGraphicsScript());
        return burst;
    }

    private static SceneObject Particle()
    {
        var sparkle = new SceneObject(ReelStickySymbolsSideExperience.PARTICLE_TEMPLATE);
        SceneArt.Feathered(sparkle, "Flash", ShapeKind.Ellipse, new Vector2(CELL, CELL), Ivory.WithAlpha(0.7f), Vector3.Zero, Order + 5, 50f);
        for (var i = 0; i < 8; i++)
        {
            var angle = i * MathF.PI / 4f;
            var at = new Vector3(MathF.Cos(angle) * CELL * 0.42f, MathF.Sin(angle) * CELL * 0.42f, 0f);
            SceneArt.Shape(sparkle, $"Spark{i}", ShapeKind.Ellipse, new Vector2(12f, 12f), i % 2 == 0 ? Gold : Ivory, at, Order + 6);
        }

        sparkle.Add(new StickyOverlayPulse { period = 0.5f, growth = 0.35f });
        return sparkle;
    }
}
