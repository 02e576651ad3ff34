using Frelvik.Game.Features.Collect.SideBar.Themes;
using Frelvik.Game.UI.Sound;
using Frelvik.Platform.Audio;
using Frelvik.Platform.Audio.Synthesis;
using Frelvik.Platform.Core;

namespace Frelvik.Game.Features.Collect.SideBar;

/// <summary>
/// The built-in side bar, drawn in code under bare names so every machine finds it:
/// "SymbolSideBarPrefab" (the bar with its displayer), the comet flown from each collected symbol,
/// the "+amount" burst on a symbol, the instructions and the looking-glass win screen, and the
/// bar's sounds, each an alias of a synthesized clip.
/// </summary>
public static partial class SymbolSideBarTemplates
{
    public const string PARTICLE_TEMPLATE = "SymbolSideBarParticle";
    public const string SYMBOL_EFFECT_TEMPLATE = "SymbolSideBarSymbolEffect";
    public const string INSTRUCTIONS_TEMPLATE = "SymbolSideBarInstructions";
    public const string WIN_SCREEN_TEMPLATE = "AliceSideBarWinningScreen";

    public const string FLY_SOUND = "sidebar_fly_sound";
    public const string RISE_SOUND = "sidebar_rise_sound";
    public const string COMPLETE_SOUND = "sidebar_complete_sound";
    public const string WIN_SOUND = "sidebar_win_sound";

    private static readonly (string Name, string Clip)[] Sounds =
    [
        (FLY_SOUND, SoundKeys.ChimeSmall),
        (RISE_SOUND, SoundKeys.Coin),
        (COMPLETE_SOUND, SoundKeys.ChimeBig),
        (WIN_SOUND, SoundKeys.WinBig),
    ];

    /// <summary>Registers the templates and sounds; call on the loop thread at start-up.</summary>
    public static void Register(Engine engine)
    {
        ArgumentNullException.ThrowIfNull(engine);
        var clips = ThemeSounds.Register(AudioService.Of(engine).Clips, Sounds);

        engine.Templates.Register(PARTICLE_TEMPLATE, BuildParticle);
        engine.Templates.Register(SYMBOL_EFFECT_TEMPLATE, BuildSymbolEffect);
        engine.Templates.Register(INSTRUCTIONS_TEMPLATE, BuildInstructions);
        engine.Templates.Register(WIN_SCREEN_TEMPLATE, () => BuildWinScreen(clips));
        engine.Templates.Register(SymbolSideBarSideExperienceDisplayer.TEMPLATE, () => BuildBar(engine, clips));
    }

    private static SoundClip? Clip(SoundLibrary clips, string name) => ThemeSounds.Clip(clips, name);

    // Keeps the theme screen's type in the builders' reach.
    private static AliceSideBarWinningScreen NewWinScreen(SoundLibrary clips) => new() { WinSound = Clip(clips, WIN_SOUND) };
}
