using System.Numerics;
using Frelvik.Game.Presentation.Art;
using Frelvik.Platform.Audio;
using Frelvik.Platform.Audio.Synthesis;
using Frelvik.Platform.Core;
using Frelvik.Platform.Rendering;
using Color = Frelvik.Platform.Rendering.Color;

namespace Frelvik.Game.Features.Wilds.Multiplier;

/// <summary>
/// The built-in "WildMultiplierExperience" of the frog machine: the standard multiplier look with
/// a jade ×2 badge and a fiery badge for ×3 and up, each a lily-pad wild plate under a burst of
/// rays with its multiplier in gold, and a chime as they appear.
/// </summary>
public static class WildMultiplierTemplates
{
    public const string FROG_TAG = "fv_froghop";

    public const string MULTIPLIER_SOUND = "wild_multiplier_sound";

    private const int Order = 120;

    /// <summary>Registers the look for the frog machine and its sound; call on the loop thread at start-up.</summary>
    public static void Register(Engine engine)
    {
        ArgumentNullException.ThrowIfNull(engine);
        var library = BuiltInSounds.EnsureRegistered(AudioService.Of(engine).Clips);

        if (!library.Contains(MULTIPLIER_SOUND) && library.TryGet(SoundKeys.ChimeSmall, out var chime))
        {
            library.Register(chime.Named(MULTIPLIER_SOUND));
        }

        engine.Templates.Register(WildMultiplierSideExperienceDisplayer.TEMPLATE, () => Build(library), FROG_TAG);
    }

    private static SceneObject Build(SoundLibrary library)
    {
        var root = new SceneObject(WildMultiplierSideExperienceDisplayer.TEMPLATE);
        library.TryGet(MULTIPLIER_SOUND, out var sound);
        root.Add(new WildMultiplierAnimationController
        {
            m_SmallWildAnimationAudioClip = sound,
            m_DoubleMultiplierAnimation = Badge(root, "DoubleMultiplier", "#a5d6a7", "#1b5e20", "#69f0ae"),
            m_TripleMultiplierAnimation = Badge(root, "TripleMultiplier", "#ffcc80", "#bf360c", "#ff6e40"),
        });
        return root;
    }

    /// <summary>One badge: a glowing plate the size of a cell, turning rays, "WILD" and the multiplier.</summary>
    public static SceneObject Badge(SceneObject parent, string name, string top, string bottom, string glow)
    {
        var badge = new SceneObject(name, parent);
        var rays = new SceneObject("Rays", badge);
        SceneArt.Rays(rays, 12, 150f, 22f, 6f, SceneArt.Hex(glow), 0.3f, 0.6f, Order);
        SceneArt.Feathered(badge, "Glow", ShapeKind.Ellipse, new Vector2(250f, 250f), SceneArt.Hex(glow).WithAlpha(0.55f), Vector3.Zero, Order + 1, 50f);
        SceneArt.Rounded(badge, "Plate", new Vector2(178f, 178f), 40f, SceneArt.Hex(top), SceneArt.Hex(bottom), Vector3.Zero, Order + 2);
        SceneArt.Outline(badge, "Rim", ShapeKind.RoundedRectangle, new Vector2(178f, 178f), 7f, SceneArt.Hex("#ffd54f"), Vector3.Zero, Order + 3, 40f);
        SceneArt.Shine(badge, new Vector2(70f, 110f), new Vector3(-42f, 34f, 0f), Order + 4, 0.35f);
        var wild = SceneArt.Label(badge, "Wild", "WILD", 34f, Color.White, new Vector3(0f, 52f, 0f), Order + 5);
        wild.OutlineWidth = 3f;
        wild.OutlineColor = SceneArt.Hex(bottom);
        var label = SceneArt.Label(badge, "Multiplier", "×2", 96f, SceneArt.Hex("#fff59d"), new Vector3(0f, -18f, 0f), Order + 6);
        label.OutlineWidth = 6f;
        label.OutlineColor = SceneArt.Darker(SceneArt.Hex(bottom), 0.4f);
        badge.Add(new WildMultiplierBadge { m_Label = label, m_Rays = rays });
        badge.SetActive(false);
        return badge;
    }
}
