/*
 * Builds the covering tile and the reveal in code and registers them, with their sounds, under one
 * machine tag. Register hands over two factories rather than finished objects: Overlay makes the
 * tile, and Reveal makes a controller whose two effects come from Sparkle and Star. Both factories
 * look their clip up by name in the shared sound library when they run, so the aliases set in
 * Register must be in place by then. Layers are stacked by offsets from Order.
 */
using System.Numerics;
using Frelvik.Game.Presentation.Art;
using Frelvik.Game.UI.Sound;
using Frelvik.Platform.Audio;
using Frelvik.Platform.Audio.Synthesis;
using Frelvik.Platform.Core;
using Frelvik.Platform.Rendering;

namespace Frelvik.Game.Features.Wilds.Swapping;

/// <summary>
/// The desert lamp machine's built-in symbol-swapping content: "SwappingSymbol", a sand-gold tile
/// sealed with a glowing question mark that covers a cell until its reveal, and
/// "SymbolSwappingExperience", the reveal with its sparkle burst over each uncovered cell and the
/// singular reveal's turning star.
/// </summary>
public static class SymbolSwappingTemplates
{
    public const string DESERT_LAMP_TAG = "fv_desertlamp";

    public const string TRANSITION_SOUND = "symbol_swapping_transition_sound";
    public const string OVERLAY_SOUND = "symbol_swapping_overlay_sound";

    /// <summary>
    /// Base layer of the tile, which uses 40 to 44; the effects use 50 and 51, so they draw over
    /// the tile they uncover.
    /// </summary>
    private const int Order = 40;
    /// <summary>
    /// Edge of the square the tile is sized from: the rim is 188 wide, the face 168 and the arch
    /// 148, so face and arch each sit 10 units inside the shape before.
    /// </summary>
    private const float Cell = 200f;

    /// <summary>Registers both templates for the desert lamp machine and their sounds; call on the loop thread at start-up.</summary>
    public static void Register(Engine engine)
    {
        ArgumentNullException.ThrowIfNull(engine);
        var library = BuiltInSounds.EnsureRegistered(AudioService.Of(engine).Clips);

        BuiltInSounds.Alias(library, TRANSITION_SOUND, SoundKeys.ChimeSmall);
        BuiltInSounds.Alias(library, OVERLAY_SOUND, SoundKeys.UiClick);
        engine.Templates.Register(ReelSymbolSwappingSideExperience.OVERLAY_TEMPLATE, () => Overlay(library), DESERT_LAMP_TAG);
        engine.Templates.Register(SymbolSwappingSideExperienceDisplayer.TEMPLATE, () => Reveal(library), DESERT_LAMP_TAG);
    }

    private static SceneObject Overlay(SoundLibrary library)
    {
        var tile = new SceneObject(ReelSymbolSwappingSideExperience.OVERLAY_TEMPLATE);
        SceneArt.Rounded(tile, "Rim", new Vector2(Cell - 12f, Cell - 12f), 26f, SceneArt.Hex("#ffe082"), SceneArt.Hex("#b26a00"), Vector3.Zero, Order);
        SceneArt.Rounded(tile, "Face", new Vector2(Cell - 32f, Cell - 32f), 20f, SceneArt.Hex("#7e57c2"), SceneArt.Hex("#311b92"), Vector3.Zero, Order + 1);
        SceneArt.Feathered(tile, "Glow", ShapeKind.Ellipse, new Vector2(120f, 120f), SceneArt.Hex("#ffd54f").WithAlpha(0.45f), Vector3.Zero, Order + 2, 30f);
        SceneArt.Outline(tile, "Arch", ShapeKind.RoundedRectangle, new Vector2(Cell - 52f, Cell - 52f), 4f, SceneArt.Hex("#ffd54f").WithAlpha(0.8f), Vector3.Zero, Order + 2, 60f);
        SceneArt.Glyph(tile, "Mark", "?", 110f, SceneArt.Hex("#fff8e1"), new Vector3(0f, 4f, 0f), Order + 3);
        SceneArt.Shine(tile, new Vector2(60f, 110f), new Vector3(-40f, 30f, 0f), Order + 4, 0.35f);
        // The lookup's result is not checked, so the tile is built even when the name has no
        // sound.
        library.TryGet(OVERLAY_SOUND, out var sound);
        tile.Add(new SoundHolder { sound = sound });
        return tile;
    }

    private static SceneObject Reveal(SoundLibrary library)
    {
        var root = new SceneObject(SymbolSwappingSideExperienceDisplayer.TEMPLATE);
        library.TryGet(TRANSITION_SOUND, out var sound);
        // One clip serves both effects: the sparkle carries it in its own SoundHolder, while the
        // star's sound is held by the controller.
        root.Add(new SymbolSwappingAnimationController
        {
            transitionPrefab = Sparkle(root, sound),
            singularTransitionPrefab = Star(root),
            singularTransitionSound = sound,
        });
        return root;
    }

    private static SceneObject Sparkle(SceneObject parent, SoundClip? sound)
    {
        var burst = new SceneObject("SwapSparkle", parent) { SortingOrder = Order + 10 };
        SceneArt.Feathered(burst, "Flash", ShapeKind.Ellipse, new Vector2(210f, 210f), SceneArt.Hex("#fff59d").WithAlpha(0.7f), Vector3.Zero, Order + 10, 50f);
        SceneArt.Rays(burst, 8, 130f, 14f, 4f, SceneArt.Hex("#ffffff"), 0.4f, 0.8f, Order + 11);
        burst.Add(new SoundHolder { sound = sound });
        // Kept inactive so that the burst does not show as soon as the template is placed.
        burst.SetActive(false);
        return burst;
    }

    private static SceneObject Star(SceneObject parent)
    {
        var effect = new SceneObject("SwapStar", parent);
        // The star and the texture are siblings, so turning the star does not turn the texture.
        var star = new SceneObject("SpinningStar", effect);
        SceneArt.Rays(star, 12, 170f, 30f, 8f, SceneArt.Hex("#ffe082"), 0.45f, 0.8f, Order + 10);
        var texture = new SceneObject("Texture", effect) { LocalScale = new Vector3(1.2f, 1.2f, 1f) };
        var glow = SceneArt.Feathered(texture, "Glow", ShapeKind.Ellipse, new Vector2(220f, 220f), SceneArt.Hex("#ffffff"), Vector3.Zero, Order + 11, 60f);
        // Starts at alpha 0 because the script's first step fades it up to 1.
        glow.Color = glow.Color.WithAlpha(0f);
        effect.Add(new SymbolSwappingSingularAnimationScript { spiningStarBackground = star, animatedTextureObject = texture });
        effect.SetActive(false);
        return effect;
    }
}
