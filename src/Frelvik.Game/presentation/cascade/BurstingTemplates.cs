using Frelvik.Game.Presentation.Art;
using Frelvik.Game.SpinEngine.Settings;
using Frelvik.Platform.Audio;
using Frelvik.Platform.Audio.Synthesis;
using Frelvik.Platform.Core;

namespace Frelvik.Game.Presentation.Cascade;

/// <summary>
/// The built-in explosions of the bursting cascade machines, drawn in code and registered under each
/// such machine's tag in its accent colour: "burstingMainExplosion" and "burstingSecondayExplosion"
/// for BURSTING machines; "SuperBurstingMainExplosion", its shot "SuperBurstingShot" and
/// "SuperBurstingSecondayExplosion" for SUPER_BURSTING ones; and the sounds they play, each an
/// alias of a synthesized clip.
/// </summary>
public static partial class BurstingTemplates
{
    public const string SHOT_TEMPLATE = SuperBurstingAnimatorComponent.SHOT_PREFAB_NAME;

    public const string BLAST_SOUND = "burst_blast_sound";
    public const string POP_SOUND = "burst_pop_sound";
    public const string FLASH_SOUND = "superburst_flash_sound";
    public const string SHOTS_SOUND = "superburst_shots_sound";
    public const string SHATTER_SOUND = "superburst_shatter_sound";

    private static readonly (string Name, string Clip)[] Sounds =
    [
        (BLAST_SOUND, SoundKeys.ChimeBig),
        (POP_SOUND, SoundKeys.ReelStop(5)),
        (FLASH_SOUND, SoundKeys.ChimeSmall),
        (SHOTS_SOUND, SoundKeys.CoinShower),
        (SHATTER_SOUND, SoundKeys.ReelStop(4)),
    ];

    /// <summary>The templates registered under a bursting machine's tag.</summary>
    public static readonly IReadOnlyList<string> Names =
    [
        BurstingAnimatorComponent.MAIN_EXPLOSION_PREFAB_NAME, BurstingAnimatorComponent.SECONDARY_EXPLOSION_PREFAB_NAME,
        SHOT_TEMPLATE, SuperBurstingAnimatorComponent.MAIN_EXPLOSION_PREFAB_NAME, SuperBurstingAnimatorComponent.SECONDARY_EXPLOSION_PREFAB_NAME,
    ];

    /// <summary>Registers the machine's explosions when it is a bursting cascade machine; nothing for any other.</summary>
    public static void Register(Engine engine, MachineSettings settings)
    {
        ArgumentNullException.ThrowIfNull(engine);
        ArgumentNullException.ThrowIfNull(settings);
        if (settings.MACHINE_TYPE != MachineType.CASCADE || settings.CASCADE_TYPE is not (CascadeType.BURSTING or CascadeType.SUPER_BURSTING))
        {
            return;
        }

        var clips = AudioService.Of(engine).Clips;
        RegisterSounds(clips);
        var tag = settings.machineTag ?? string.Empty;
        var accent = SceneArt.Hex(settings.presentation?.accentColour ?? "#FFD54A");
        if (settings.CASCADE_TYPE == CascadeType.BURSTING)
        {
            engine.Templates.Register(BurstingAnimatorComponent.MAIN_EXPLOSION_PREFAB_NAME, () => BuildBurstingMain(accent, Clip(clips, BLAST_SOUND)), tag);
            engine.Templates.Register(BurstingAnimatorComponent.SECONDARY_EXPLOSION_PREFAB_NAME, () => BuildBurstingSecondary(accent, Clip(clips, POP_SOUND)), tag);
            return;
        }

        engine.Templates.Register(SHOT_TEMPLATE, () => BuildShot(accent), tag);
        engine.Templates.Register(SuperBurstingAnimatorComponent.MAIN_EXPLOSION_PREFAB_NAME, () => BuildSuperMain(accent, engine.Templates.Get(SHOT_TEMPLATE, tag), Clip(clips, FLASH_SOUND), Clip(clips, SHOTS_SOUND)), tag);
        engine.Templates.Register(SuperBurstingAnimatorComponent.SECONDARY_EXPLOSION_PREFAB_NAME, () => BuildSuperSecondary(accent, Clip(clips, SHATTER_SOUND)), tag);
    }

    private static SoundClip? Clip(SoundLibrary clips, string name) => clips.TryGet(name, out var clip) ? clip : null;

    /// <summary>Registers the explosions' sounds <paramref name="library"/> lacks, each the built-in clip it aliases.</summary>
    public static void RegisterSounds(SoundLibrary library)
    {
        ArgumentNullException.ThrowIfNull(library);
        BuiltInSounds.EnsureRegistered(library);

        foreach (var (name, builtIn) in Sounds)
        {
            if (!library.Contains(name) && library.TryGet(builtIn, out var clip))
            {
                library.Register(clip.Named(name));
            }
        }
    }
}
