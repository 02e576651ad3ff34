/*
 * Ties the machine's template names and sound names to the code that builds them. Register first
 * adds the sound aliases to the audio service's clip library, then registers one factory per
 * template under TAG. The factories for the respin, sticky and mirrored-spins looks capture that
 * library, and the builders look clips up in it by name when they run. RespinLook and StickyLook
 * share a pattern: make a root, build the pieces beneath a parts holder, then add an animator
 * whose fields point at those pieces.
 */
using Frelvik.Game.Features.FreeSpinsSummary;
using Frelvik.Game.Features.Respin;
using Frelvik.Game.Features.Respins.DragonRacer.Themes;
using Frelvik.Game.Features.Sticky;
using Frelvik.Game.UI.Sound;
using Frelvik.Platform.Audio;
using Frelvik.Platform.Audio.Synthesis;
using Frelvik.Platform.Core;

namespace Frelvik.Game.Features.Collect.Lindqual.Themes;

/// <summary>
/// The looking-glass machine's built-in looks, drawn in code and registered under its tag: the
/// machine's mirrored-spins look with its collect bar, "RespinExperience" with Alice or the cat
/// in a lightning frame, the two characters, the two held items, "StickySymbolsExperience" with its
/// frame, bolt and end screen, the scatter screen, the free-spins summary and the sounds (each an
/// alias of a synthesized clip).
/// </summary>
public static partial class LindqualMagicTemplates
{
    /// <summary>
    /// Register passes this tag with each template. The two held-item names spell out the same text
    /// on their own, so changing this constant does not rename them.
    /// </summary>
    public const string TAG = "fv_lindqualmagic";

    /// <summary>The machine's mirror overlay, middle-reel frame and collect bar.</summary>
    public const string EXPERIENCE_TEMPLATE = LindqualMagicSideExperienceDisplayer.TEMPLATE;

    /// <summary>
    /// Names the root that ScatterScreenLook builds. Register adds no template under this name, so
    /// whoever uses that look registers it.
    /// </summary>
    public const string SCATTER_SCREEN_TEMPLATE = "LindqualMagicScatterScreen";

    /// <summary>
    /// These names are the keys that Clip looks up, so a new one also needs a row in Sounds before
    /// Register can give it a clip.
    /// </summary>
    public const string AWARD_SOUND = "lindqualmagic_respin_award";
    public const string SHOOT_SOUND = "lindqualmagic_lightning_shoot";
    public const string EVENT_SPIN_SOUND = "lindqualmagic_event_spin";
    public const string ALICE_SOUND = "lindqualmagic_alice";
    public const string CAT_SOUND = "lindqualmagic_cheshire_cat";
    public const string METAL_SOUND = "lindqualmagic_metal";
    public const string OPEN_SOUND = "lindqualmagic_end_open";
    public const string COINS_SOUND = "lindqualmagic_end_coins";
    public const string BUTTON_SOUND = "lindqualmagic_end_button";
    public const string FLY_SOUND = "lindqualmagic_bar_fly";
    public const string RISE_SOUND = "lindqualmagic_bar_rise";
    public const string BAR_FULL_SOUND = "lindqualmagic_bar_full";

    /// <summary>
    /// Twelve names share nine clips: the lightning shot and the orb's flight both play
    /// CascadePuff, for example. Each use keeps its own name, so one row can be changed without
    /// altering another sound.
    /// </summary>
    private static readonly (string Name, string Clip)[] Sounds =
    [
        (AWARD_SOUND, SoundKeys.ChimeBig),
        (SHOOT_SOUND, SoundKeys.CascadePuff),
        (EVENT_SPIN_SOUND, SoundKeys.ReelSpinLoop),
        (ALICE_SOUND, SoundKeys.ChimeSmall),
        (CAT_SOUND, SoundKeys.WinSmall),
        (METAL_SOUND, SoundKeys.Deny),
        (OPEN_SOUND, SoundKeys.ChimeSmall),
        (COINS_SOUND, SoundKeys.Coin),
        (BUTTON_SOUND, SoundKeys.ButtonTap),
        (FLY_SOUND, SoundKeys.CascadePuff),
        (RISE_SOUND, SoundKeys.ChimeSmall),
        (BAR_FULL_SOUND, SoundKeys.WinBig),
    ];

    /// <summary>Registers the machine's looks and sounds; call on the loop thread after the respin look.</summary>
    public static void Register(Engine engine)
    {
        ArgumentNullException.ThrowIfNull(engine);
        // Comes before the templates because the factories below capture this library.
        var clips = ThemeSounds.Register(AudioService.Of(engine).Clips, Sounds);

        // The palette gives the colours and the flag picks the figure. They are separate
        // arguments, so they must name the same character; the two item registrations follow the
        // same rule.
        engine.Templates.Register(LindqualMagicRespinAnimator.ALICE_TEMPLATE, () => Character(LindqualMagicRespinAnimator.ALICE_TEMPLATE, Alice, alice: true), TAG);
        engine.Templates.Register(LindqualMagicRespinAnimator.CAT_TEMPLATE, () => Character(LindqualMagicRespinAnimator.CAT_TEMPLATE, Cat, alice: false), TAG);
        engine.Templates.Register(LindqualMagicStickySymbolAnimator.ALICE_ITEM_TEMPLATE, () => Item(LindqualMagicStickySymbolAnimator.ALICE_ITEM_TEMPLATE, Alice, alice: true), TAG);
        engine.Templates.Register(LindqualMagicStickySymbolAnimator.CAT_ITEM_TEMPLATE, () => Item(LindqualMagicStickySymbolAnimator.CAT_ITEM_TEMPLATE, Cat, alice: false), TAG);
        engine.Templates.Register(RespinSideExperienceDisplayer.TEMPLATE, () => RespinLook(engine, clips), TAG);
        engine.Templates.Register(StickySymbolsSideExperienceDisplayer.TEMPLATE, () => StickyLook(clips), TAG);
        engine.Templates.Register(EXPERIENCE_TEMPLATE, () => Experience(clips), TAG);
        engine.Templates.Register(FreeSpinsSummaryDisplayer.TEMPLATE, SummaryScreen, TAG);
    }

    private static SoundClip? Clip(SoundLibrary clips, string name) => ThemeSounds.Clip(clips, name);

    private static SceneObject RespinLook(Engine engine, SoundLibrary clips)
    {
        var root = new SceneObject(RespinSideExperienceDisplayer.TEMPLATE);
        var parts = CharacterLookArt.Parts(root);
        // The popup is fetched from the registry when this factory runs, so
        // RespinTemplates.POPUP_TEMPLATE must be registered by then. The lightning frame, by
        // contrast, is built here beneath the parts holder.
        root.Add(new LindqualMagicRespinAnimator
        {
            m_BigFrameLightningPrefab = LightningFrame(parts),
            m_RespinPopupPrefab = engine.Templates.Get(RespinTemplates.POPUP_TEMPLATE),
            m_RespinAwardSound = Clip(clips, AWARD_SOUND),
            m_AliceSound = Clip(clips, ALICE_SOUND),
            m_CheshireCatSound = Clip(clips, CAT_SOUND),
            m_LightningShootSound = Clip(clips, SHOOT_SOUND),
            m_EventSpinSound = Clip(clips, EVENT_SPIN_SOUND),
        });
        return root;
    }

    private static SceneObject StickyLook(SoundLibrary clips)
    {
        var root = new SceneObject(StickySymbolsSideExperienceDisplayer.TEMPLATE);
        var parts = CharacterLookArt.Parts(root);
        root.Add(new LindqualMagicStickySymbolAnimator
        {
            m_SmallFramePrefab = SmallFrame(parts),
            m_LightninigShootPrefab = Bolt(parts),
            m_LightninigShootSound = Clip(clips, SHOOT_SOUND),
            m_RespinEndScreen = EndScreen(parts, clips),
        });
        return root;
    }

}
