/*
 * Registers a factory for the raccoon's scene object and the sound names it needs. Register points
 * each name at a built-in sound and hands the template registry the factory; Build then makes the
 * art under a new root and fills the displayer's clip fields from the same library. The aliases
 * therefore have to exist before the factory runs, or the lookups find no clip.
 */
using Frelvik.Platform.Audio;
using Frelvik.Platform.Audio.Synthesis;
using Frelvik.Platform.Core;

namespace Frelvik.Game.Features.Wilds.RaccoonHood;

/// <summary>
/// The raccoon machine's built-in raccoon hood: the forest glade, the hooded raccoon, its banner and
/// effects, with their sounds. The displayer places a copy on the machine when the stage brings no
/// raccoon of its own.
/// </summary>
public static class RaccoonHoodTemplates
{
    public const string RACCOON_TAG = "fv_raccoonhood";

    public const string TEMPLATE = "RaccoonHoodSideExperience";

    public const string ENTRANCE_SOUND = "raccoon_entrance_sound";
    public const string THRILL_SOUND = "raccoon_thrill_sound";
    public const string SWORD_SOUND = "raccoon_sword_sound";
    public const string ARROWS_SOUND = "raccoon_arrows_sound";
    public const string HAMMER_SOUND = "raccoon_hammer_sound";
    public const string BANNER_SOUND = "raccoon_banner_sound";
    public const string CELL_SOUND = "raccoon_cell_sound";

    /// <summary>Registers the raccoon for its machine and its sounds; call on the loop thread at start-up.</summary>
    public static void Register(Engine engine)
    {
        ArgumentNullException.ThrowIfNull(engine);
        var library = BuiltInSounds.EnsureRegistered(AudioService.Of(engine).Clips);

        BuiltInSounds.Alias(library, ENTRANCE_SOUND, SoundKeys.CascadePuff);
        BuiltInSounds.Alias(library, THRILL_SOUND, SoundKeys.ChimeBig);
        BuiltInSounds.Alias(library, SWORD_SOUND, SoundKeys.WinSmall);
        BuiltInSounds.Alias(library, ARROWS_SOUND, SoundKeys.ButtonTap);
        BuiltInSounds.Alias(library, HAMMER_SOUND, SoundKeys.WinBig);
        BuiltInSounds.Alias(library, BANNER_SOUND, SoundKeys.LevelUp);
        BuiltInSounds.Alias(library, CELL_SOUND, SoundKeys.Coin);
        // Only the factory is handed over here; it keeps the library for the lookups in Build, and
        // each call makes a new root.
        engine.Templates.Register(TEMPLATE, () => Build(library), RACCOON_TAG);
    }

    private static SceneObject Build(SoundLibrary library)
    {
        var root = new SceneObject(TEMPLATE);
        var displayer = RaccoonHoodArt.Build(root);
        // An unknown name gives null instead of throwing, so the field it fills is left without a
        // clip.
        SoundClip? Clip(string name) => library.TryGet(name, out var clip) ? clip : null;
        displayer.m_RaccoonEnteranceSoundEffect = Clip(ENTRANCE_SOUND);
        displayer.m_ThrillSoundEffect = Clip(THRILL_SOUND);
        displayer.m_SwordSoundEffect = Clip(SWORD_SOUND);
        displayer.m_ArrowsSoundEffect = Clip(ARROWS_SOUND);
        // Plain and wild arrows share one clip.
        displayer.m_WildArrowsSoundEffect = Clip(ARROWS_SOUND);
        displayer.m_HammerSoundEffect = Clip(HAMMER_SOUND);
        // One lookup serves the banners of all four modes.
        displayer.luckySwordSound = displayer.luckyArrowsSound = displayer.wildArrowsSound = displayer.hammerTimeSound = Clip(BANNER_SOUND);
        // The slash and the arrow prefab carry their own effect component, which needs its clips
        // set separately. A missing prefab, or one without that component, is skipped. The fire
        // reuses the hammer's clip.
        foreach (var cell in new[] { displayer.m_symbolSlashAnimationPrefab, displayer.m_symbolLuckyArrowsAnimationPrefab })
        {
            if (cell?.Get<RaccoonSymbolTransformAnimation>() is { } effect)
            {
                effect.m_HighSymbolsSoundEffect = Clip(CELL_SOUND);
                effect.m_FireSoundEffect = Clip(HAMMER_SOUND);
            }
        }

        return root;
    }
}
