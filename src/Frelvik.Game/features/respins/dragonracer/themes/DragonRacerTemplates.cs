/*
 * Fills the engine's template registry with two machines' respin and sticky looks. Register first
 * loads the theme's sounds, then hands the registry a factory for each template name, filed under
 * the dragon or the racer tag. The factories for characters and held items draw from a palette,
 * while the experience and sticky factories assemble a root object, build its frames, beam and end
 * screen under a parts holder, and attach an animator whose fields point at those pieces. The
 * sound library returned by the first step is captured by the factories that need clips, so it has
 * to exist before they are registered.
 */
using Frelvik.Game.Features.Respin;
using Frelvik.Game.Features.Sticky;
using Frelvik.Game.UI.Sound;
using Frelvik.Platform.Audio;
using Frelvik.Platform.Audio.Synthesis;
using Frelvik.Platform.Core;

namespace Frelvik.Game.Features.Respins.DragonRacer.Themes;

/// <summary>
/// The double-dragon and street-racer machines' built-in respin and sticky looks, drawn in code
/// and registered under each machine's tag: "RespinExperience" with the character animator, the
/// two characters, the two held items, "StickySymbolsExperience" with the sticky animator and its
/// frame, beam and end screen, and the sounds, each an alias of a synthesized clip.
/// </summary>
public static partial class DragonRacerTemplates
{
    /// <summary>
    /// The tag is what separates the two machines: both register
    /// RespinSideExperienceDisplayer.TEMPLATE and StickySymbolsSideExperienceDisplayer.TEMPLATE, so
    /// those names alone do not say which look is meant.
    /// </summary>
    public const string DRAGON_TAG = "fv_doubledragon";
    public const string RACER_TAG = "fv_streetracer";

    /// <summary>
    /// These names are keys used twice, once in the Sounds table that registers them and again in
    /// the ThemeSounds.Clip lookups. A new sound needs a constant here, a row in the table and a
    /// lookup where it is played.
    /// </summary>
    public const string AWARD_SOUND = "dragonracer_respin_award";
    public const string SHOOT_SOUND = "dragonracer_lightning_shoot";
    public const string EVENT_SPIN_SOUND = "dragonracer_event_spin";
    public const string CHARACTER_SOUND = "dragonracer_character_win";
    public const string CAR_SOUND = "dragonracer_sports_car";
    public const string METAL_SOUND = "dragonracer_metal";
    public const string OPEN_SOUND = "dragonracer_end_open";
    public const string COINS_SOUND = "dragonracer_end_coins";
    public const string BUTTON_SOUND = "dragonracer_end_button";

    /// <summary>
    /// Pairs each theme sound name with the synthesized clip it stands for. Swapping a sound for
    /// both machines means changing the right-hand key here, since the builders ask for clips by
    /// the left-hand name.
    /// </summary>
    private static readonly (string Name, string Clip)[] Sounds =
    [
        (AWARD_SOUND, SoundKeys.ChimeBig),
        (SHOOT_SOUND, SoundKeys.CascadePuff),
        (EVENT_SPIN_SOUND, SoundKeys.ReelSpinLoop),
        (CHARACTER_SOUND, SoundKeys.WinBig),
        (CAR_SOUND, SoundKeys.CoinShower),
        (METAL_SOUND, SoundKeys.Deny),
        (OPEN_SOUND, SoundKeys.ChimeSmall),
        (COINS_SOUND, SoundKeys.Coin),
        (BUTTON_SOUND, SoundKeys.ButtonTap),
    ];

    /// <summary>Registers both machines' looks and sounds; call on the loop thread after the respin look.</summary>
    public static void Register(Engine engine)
    {
        // Rejects a null engine before any sound or template has been registered, so that failure
        // leaves nothing half done.
        ArgumentNullException.ThrowIfNull(engine);
        var clips = ThemeSounds.Register(AudioService.Of(engine).Clips, Sounds);

        // The template name is given twice: once as the registry key and once inside the factory
        // as the name of the root object it builds. Keep the two equal when copying a line. The
        // palette is what makes the blue and red versions differ, as both run the same Dragon
        // method.
        engine.Templates.Register(DoubleDragonRespinAnimator.BLUE_DRAGON_TEMPLATE, () => Dragon(DoubleDragonRespinAnimator.BLUE_DRAGON_TEMPLATE, BlueDragon), DRAGON_TAG);
        engine.Templates.Register(DoubleDragonRespinAnimator.RED_DRAGON_TEMPLATE, () => Dragon(DoubleDragonRespinAnimator.RED_DRAGON_TEMPLATE, RedDragon), DRAGON_TAG);
        engine.Templates.Register(DoubleDragonStickySymbolAnimator.BLUE_ITEM_TEMPLATE, () => Pearl(DoubleDragonStickySymbolAnimator.BLUE_ITEM_TEMPLATE, BlueDragon), DRAGON_TAG);
        engine.Templates.Register(DoubleDragonStickySymbolAnimator.RED_ITEM_TEMPLATE, () => Pearl(DoubleDragonStickySymbolAnimator.RED_ITEM_TEMPLATE, RedDragon), DRAGON_TAG);
        // This factory captures the engine as well as the clips because it fetches the respin
        // popup from the registry when it runs. The sticky factory on the next line has no such
        // lookup and takes the clips alone.
        engine.Templates.Register(RespinSideExperienceDisplayer.TEMPLATE, () => DragonExperience(engine, clips), DRAGON_TAG);
        engine.Templates.Register(StickySymbolsSideExperienceDisplayer.TEMPLATE, () => DragonSticky(clips), DRAGON_TAG);

        // The racer set mirrors the dragon set entry for entry: two characters, two held items,
        // then the two experiences.
        engine.Templates.Register(StreetRacerRespinAnimator.MALE_RACER_TEMPLATE, () => Racer(StreetRacerRespinAnimator.MALE_RACER_TEMPLATE, MaleRacer), RACER_TAG);
        engine.Templates.Register(StreetRacerRespinAnimator.FEMALE_RACER_TEMPLATE, () => Racer(StreetRacerRespinAnimator.FEMALE_RACER_TEMPLATE, FemaleRacer), RACER_TAG);
        engine.Templates.Register(StreetRacerStickySymbolAnimator.MALE_ITEM_TEMPLATE, () => Wheel(StreetRacerStickySymbolAnimator.MALE_ITEM_TEMPLATE, MaleRacer), RACER_TAG);
        engine.Templates.Register(StreetRacerStickySymbolAnimator.FEMALE_ITEM_TEMPLATE, () => Wheel(StreetRacerStickySymbolAnimator.FEMALE_ITEM_TEMPLATE, FemaleRacer), RACER_TAG);
        engine.Templates.Register(RespinSideExperienceDisplayer.TEMPLATE, () => RacerExperience(engine, clips), RACER_TAG);
        engine.Templates.Register(StickySymbolsSideExperienceDisplayer.TEMPLATE, () => RacerSticky(clips), RACER_TAG);
    }

    private static SceneObject DragonExperience(Engine engine, SoundLibrary clips)
    {
        // The root carries the template's own name, and the parts holder made from it becomes the
        // parent of the frame pieces built below.
        var root = new SceneObject(RespinSideExperienceDisplayer.TEMPLATE);
        var parts = CharacterLookArt.Parts(root);
        // The initializer runs before Add receives the component, so the animator already has its
        // prefabs and sounds when it joins the root. The popup is the shared respin one, looked up
        // by name, whereas the frame and the panel are drawn here. Both dragons get the same
        // character clip.
        root.Add(new DoubleDragonRespinAnimator
        {
            m_BigFrameLightningPrefab = LightningFrame(parts),
            m_RespinPopupPrefab = engine.Templates.Get(RespinTemplates.POPUP_TEMPLATE),
            m_WhitePanelPrefab = WhitePanel(parts),
            m_RespinAwardSound = ThemeSounds.Clip(clips, AWARD_SOUND),
            m_BlueDragonSound = ThemeSounds.Clip(clips, CHARACTER_SOUND),
            m_RedDragonSound = ThemeSounds.Clip(clips, CHARACTER_SOUND),
            m_LightningShootSound = ThemeSounds.Clip(clips, SHOOT_SOUND),
            m_EventSpinSound = ThemeSounds.Clip(clips, EVENT_SPIN_SOUND),
        });
        return root;
    }

    private static SceneObject RacerExperience(Engine engine, SoundLibrary clips)
    {
        var root = new SceneObject(RespinSideExperienceDisplayer.TEMPLATE);
        var parts = CharacterLookArt.Parts(root);
        // Differs from the dragon animator in its pieces: a flame frame in place of the lightning
        // one, no white panel, and an extra clip for the sports car.
        root.Add(new StreetRacerRespinAnimator
        {
            m_BigFrameFlamePrefab = FlameFrame(parts),
            m_RespinPopupPrefab = engine.Templates.Get(RespinTemplates.POPUP_TEMPLATE),
            m_RespinAwardSound = ThemeSounds.Clip(clips, AWARD_SOUND),
            m_MaleRacerSound = ThemeSounds.Clip(clips, CHARACTER_SOUND),
            m_FemaleRacerSound = ThemeSounds.Clip(clips, CHARACTER_SOUND),
            m_SportsCarRacingSound = ThemeSounds.Clip(clips, CAR_SOUND),
            m_LightningShootSound = ThemeSounds.Clip(clips, SHOOT_SOUND),
            m_EventSpinSound = ThemeSounds.Clip(clips, EVENT_SPIN_SOUND),
        });
        return root;
    }

    private static SceneObject DragonSticky(SoundLibrary clips)
    {
        var root = new SceneObject(StickySymbolsSideExperienceDisplayer.TEMPLATE);
        var parts = CharacterLookArt.Parts(root);
        // One small frame and one beam serve both dragons, and both take the blue dragon's glow,
        // so changing that palette entry recolours them too. The end screen's type argument picks
        // the component, and DragonEnd its colours and title.
        root.Add(new DoubleDragonStickySymbolAnimator
        {
            m_SmallFramePrefab = SmallFrame(parts, BlueDragon.Glow),
            m_LightninigShootPrefab = Beam(parts, BlueDragon.Glow, SceneArt_White),
            m_LightninigShootSound = ThemeSounds.Clip(clips, SHOOT_SOUND),
            m_RespinEndScreen = EndScreen<DoubleDragonRespinEndScreen>(parts, clips, DragonEnd),
        });
        return root;
    }

    private static SceneObject RacerSticky(SoundLibrary clips)
    {
        var root = new SceneObject(StickySymbolsSideExperienceDisplayer.TEMPLATE);
        var parts = CharacterLookArt.Parts(root);
        // The frame takes the male racer's cyan glow and the beam the female racer's pink one, so
        // this look draws on both palettes.
        root.Add(new StreetRacerStickySymbolAnimator
        {
            m_SmallFramePrefab = SmallFrame(parts, MaleRacer.Glow),
            m_LightninigShootPrefab = Beam(parts, FemaleRacer.Glow, SceneArt_White),
            m_LightninigShootSound = ThemeSounds.Clip(clips, SHOOT_SOUND),
            m_RespinEndScreen = EndScreen<StreetRacerRespinEndScreen>(parts, clips, RacerEnd),
        });
        return root;
    }
}
