using System.Numerics;
using Frelvik.Game.Presentation.Art;
using Frelvik.Platform.Audio;
using Frelvik.Platform.Audio.Synthesis;
using Frelvik.Platform.Core;
using Frelvik.Platform.Rendering;

namespace Frelvik.Game.Features.Wilds.MatchAny;

/// <summary>
/// The built-in "MatchAnyExperience" templates of the two match-any machines: the dragon machine's
/// bone dragon with its frame fires, fireballs and per-symbol wild reveals, and the volcano machine's
/// smoking volcano with its meteors and wild reveal. Sounds are aliases of synthesized clips.
/// </summary>
public static partial class MatchAnyTemplates
{
    public const string DRAGON_TAG = "fv_dragonmatch";
    public const string VOLCANO_TAG = "fv_volcanomatch";

    public const string DRAGON_SHOUT = "dragonmatch_shout";
    public const string DRAGON_MUSIC = "dragonmatch_music";
    public const string DRAGON_BUILD_UP = "dragonmatch_build_up";
    public const string FIREBALL_SHOOT = "dragonmatch_fireball_shoot";
    public const string FIREBALL_HIT = "dragonmatch_fireball_hit";
    public const string DRAGON_REVEAL = "dragonmatch_reveal";
    public const string VOLCANO_ERUPTION = "volcanomatch_eruption";
    public const string METEOR_FALL = "volcanomatch_meteor_fall";
    public const string VOLCANO_WILD = "volcanomatch_wild";
    public const string VOLCANO_MUSIC = "volcanomatch_music";
    public const string VOLCANO_BIRDS = "volcanomatch_birds";

    /// <summary>The reel area the effects frame: 6 reels 216 units apart, 6 cells of 200.</summary>
    public static readonly Vector2 ReelArea = new(1300f, 1240f);

    private const int Order = 380;

    /// <summary>Registers both machines' templates and their sounds; call on the loop thread at start-up.</summary>
    public static void Register(Engine engine)
    {
        ArgumentNullException.ThrowIfNull(engine);
        var library = BuiltInSounds.EnsureRegistered(AudioService.Of(engine).Clips);

        Alias(library, DRAGON_SHOUT, SoundKeys.ChimeBig);
        Alias(library, DRAGON_MUSIC, SoundKeys.ChimeSmall);
        Alias(library, DRAGON_BUILD_UP, SoundKeys.CascadePuff);
        Alias(library, FIREBALL_SHOOT, SoundKeys.CascadePuff);
        Alias(library, FIREBALL_HIT, SoundKeys.ChimeSmall);
        Alias(library, DRAGON_REVEAL, SoundKeys.ChimeSmall);
        Alias(library, VOLCANO_ERUPTION, SoundKeys.ChimeBig);
        Alias(library, METEOR_FALL, SoundKeys.CascadePuff);
        Alias(library, VOLCANO_WILD, SoundKeys.ChimeSmall);
        Alias(library, VOLCANO_MUSIC, SoundKeys.ChimeSmall);
        Alias(library, VOLCANO_BIRDS, SoundKeys.ChimeSmall);
        engine.Templates.Register(MatchAnySideExperienceDisplayer.TEMPLATE, () => BuildDragon(library), DRAGON_TAG);
        engine.Templates.Register(MatchAnySideExperienceDisplayer.TEMPLATE, () => BuildVolcano(library), VOLCANO_TAG);
    }

    private static void Alias(SoundLibrary library, string name, string clip)
    {
        if (!library.Contains(name) && library.TryGet(clip, out var source))
        {
            library.Register(source.Named(name));
        }
    }

    private static SoundClip? Clip(SoundLibrary library, string name) => library.TryGet(name, out var clip) ? clip : null;

    // A wild face of one cell: a gold-rimmed plate with "WILD" over a burst in the colour of the face it replaces.
    private static SceneObject WildReveal(string name, Color tone)
    {
        var root = new SceneObject(name);
        root.SetActive(false);
        SceneArt.Feathered(root, "Burst", ShapeKind.Ellipse, new Vector2(260f, 260f), tone.WithAlpha(0.65f), Vector3.Zero, Order + 30, 60f);
        SceneArt.Rays(root, 12, 120f, 16f, 5f, SceneArt.Lighter(tone, 0.5f), 0.45f, 0.8f, Order + 31);
        SceneArt.Rimmed(root, new Vector2(186f, 186f), 34f, SceneArt.Hex("#ffe082"), SceneArt.Hex("#b26a00"), new Vector2(168f, 168f), 28f, SceneArt.Darker(tone, 0.15f), SceneArt.Darker(tone, 0.6f), Order + 32);
        SceneArt.Shine(root, new Vector2(120f, 36f), new Vector3(-20f, 52f, 0f), Order + 34, 0.45f);
        SceneArt.Glyph(root, "Wild", "WILD", 58f, SceneArt.Hex("#fff8e1"), new Vector3(0f, -4f, 0f), Order + 35);
        root.Add(new MatchAnyReveal());
        return root;
    }
}
