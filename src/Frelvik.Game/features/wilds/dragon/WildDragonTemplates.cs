using Frelvik.Game.Presentation.Art;
using Frelvik.Platform.Audio;
using Frelvik.Platform.Audio.Synthesis;
using Frelvik.Platform.Core;

namespace Frelvik.Game.Features.Wilds.Dragon;

/// <summary>
/// The built-in "WildDragonExperience": a crimson, gold-bellied dragon that crosses the reels
/// breathing fire, a small jade dragon for the build-up, the flames a burning cell wears and the
/// breath for each direction. It stands under the dragon machine's tag and under the bare name, so
/// any machine with the wild dragon and no dragon of its own gets this one.
/// </summary>
public static partial class WildDragonTemplates
{
    /// <summary>The machine whose content holds the wild dragon.</summary>
    public const string DRAGON_MATCH_TAG = "fv_dragonmatch";

    public const string SYMBOL_ON_FIRE_SOUND = "wild_dragon_fire_sound";
    public const string DRAGON_PASS_SOUND = "wild_dragon_pass_sound";
    public const string DRAGON_PASS_WITH_FIRE_SOUND = "wild_dragon_roar_sound";
    public const string SYMBOL_REPLACE_SOUND = "wild_dragon_wild_sound";

    private const int Order = 420;

    /// <summary>Registers the dragon and its sounds; call on the loop thread at start-up.</summary>
    public static void Register(Engine engine)
    {
        ArgumentNullException.ThrowIfNull(engine);
        var library = BuiltInSounds.EnsureRegistered(AudioService.Of(engine).Clips);

        Alias(library, SYMBOL_ON_FIRE_SOUND, SoundKeys.CascadePuff);
        Alias(library, DRAGON_PASS_SOUND, SoundKeys.ChimeBig);
        Alias(library, DRAGON_PASS_WITH_FIRE_SOUND, SoundKeys.WinBig);
        Alias(library, SYMBOL_REPLACE_SOUND, SoundKeys.ChimeSmall);
        engine.Templates.Register(WildDragonSideExperienceDisplayer.TEMPLATE, () => Build(library), DRAGON_MATCH_TAG);
        engine.Templates.Register(WildDragonSideExperienceDisplayer.TEMPLATE, () => Build(library));
    }

    private static void Alias(SoundLibrary library, string name, string clip)
    {
        if (!library.Contains(name) && library.TryGet(clip, out var source))
        {
            library.Register(source.Named(name));
        }
    }

    private static SceneObject Build(SoundLibrary library)
    {
        var root = new SceneObject(WildDragonSideExperienceDisplayer.TEMPLATE);
        var burn = BurnDragon(root, out var jaw);
        var buildup = BuildupDragon(root);
        var cellFire = CellFire(root);
        var breathLeft = Breath(root, "BreathRightToLeft", 205f);
        var breathRight = Breath(root, "BreathLeftToRight", -25f);
        library.TryGet(SYMBOL_ON_FIRE_SOUND, out var fire);
        library.TryGet(DRAGON_PASS_SOUND, out var pass);
        library.TryGet(DRAGON_PASS_WITH_FIRE_SOUND, out var roar);
        library.TryGet(SYMBOL_REPLACE_SOUND, out var replace);
        root.Add(new WildDragonAnimationController
        {
            _wildDragonBurnAnimation = burn,
            _wildDragonBuildupAnimation = buildup,
            _symbolFireParticlesTemplate = cellFire,
            _dragonFlameParticlesRightToLeftTemplate = breathLeft,
            _dragonFlameParticlesLeftToRightTemplate = breathRight,
            _dragonJaw = jaw,
            _symbolOnFireAudioClip = fire,
            _dragonPassAudioClip = pass,
            _dragonPassWithFireAudioClip = roar,
            _symbolReplaceAudioClip = replace,
        });
        return root;
    }

    private static Platform.Rendering.Color C(string hex) => SceneArt.Hex(hex);
}
