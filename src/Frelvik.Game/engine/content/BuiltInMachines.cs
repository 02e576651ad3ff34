using Frelvik.Game.Content;
using Frelvik.Platform.Core;

namespace Frelvik.Game.SpinEngine.Content;

/// <summary>
/// The machines that ship with the build: their tags, and their settings read from the built-in
/// text assets "MachineSettings" and "MachineTemplate" under each tag.
/// </summary>
public static partial class BuiltInMachines
{
    public const string SETTINGS_ASSET = "MachineSettings";
    public const string TEMPLATE_ASSET = "MachineTemplate";

    /// <summary>The built-in machine tags: lines, classic, 4x5, ways, constant reels, cascade, composite, progressive pots, roulette bonus, fortune bonus, quick-hit pots, respins, symbols to wild, respins with sticky wilds, match-any cascade, bursting cascade, super-bursting cascade.</summary>
    public static readonly IReadOnlyList<string> Tags =
    [
        "fv_goldenlines",
        "fv_cherryclassic",
        "fv_frostpeaks",
        "fv_jaguarways",
        "fv_treasuresofpersia",
        "fv_gemcascade",
        "fv_triplecomposite",
        "fv_goldpots",
        "fv_roulettenights",
        "fv_fortunefrenzy",
        "fv_jadepagoda",
        "fv_emberrespins",
        "fv_eastereggs",
        "fv_lockedtreasure",
        "fv_orchardmatch",
        "fv_luckybox",
        "fv_crystalburst",
        "fv_novablast",
        "fv_desertlamp",
        "fv_froghop",
        "fv_streakfever",
        "fv_pillarwilds",
        "fv_compassquest",
        "fv_dragonmatch",
        "fv_volcanomatch",
        "fv_knightsquest",
        "fv_mirrorpalace",
        "fv_moonlitdance",
        "fv_chilidragons",
        "fv_starscatter",
        "fv_raccoonhood",
        "fv_luckynumbers",
        "fv_rizazevadivuvi",
        "fv_varizoruzi",
        "fv_vivivivo",
        "fv_musketeers",
        "fv_doubledragon",
        "fv_streetracer",
        "fv_bingostrike",
        "fv_jadedragon",
        "fv_tornadoalley",
        "fv_alienrespins",
        "fv_royalsuits",
        "fv_fairyglade",
        "fv_wonderbar",
        "fv_lindqualmagic",
        "fv_racetheclock",
        "fv_treasurechest",
        "fv_getawaytruck",
        "fv_nightofthewolf",
        "fv_voltranestorm",
        "fv_hotroad",
        "fv_goldentreasure",
        "fv_postcardtrail",
        "fv_nimbrelwheel",
        "fv_bunnyhop",
        "zuvodedizereriv",
        "fv_medusatrail",
        "fv_detective",
        "fv_wolfwinter",
        "fv_piratesgold",
        "fv_wildcolumns",
        "fv_silverbars",
        "fv_lakesidecatch",
        "fv_bonusbazaar",
        "fv_pvp",
        "fv_lanternfest",
        "fv_ruvezeradiziro",
        "fv_fieryphoenix",
        "fv_koyjoy",
        "fv_outbackboomerang",
        "fv_redridinghood",
        "fv_fairywishes",
        "fv_sparta",
        "fv_frenzycabinet",
        "fv_monstermayhem",
        "fv_voltagerun",
        "fv_dynamiteridge",
        "fv_pinballpalace",
        "fv_deepdive",
        "fv_drumfest",
        "fv_bonusboxes",
        "fv_emperorscourt",
        "fv_bonusreel",
    ];

    /// <summary>
    /// Reads, prepares and checks the machine of <paramref name="machineTag"/> (a twin: its base's
    /// definition with the twin's changes, under the twin's tag); every fault goes to <paramref name="log"/>.
    /// </summary>
    public static MachineLoadResult Load(string machineTag, EngineLog log, ResourceManager? resources = null)
    {
        resources ??= ResourceManager.sharedManager;
        if (TwinOf(machineTag) is { } twin)
        {
            return LoadTwin(twin, log, resources);
        }

        var settings = resources.LoadTextAsset(SETTINGS_ASSET, machineTag);
        var template = resources.LoadTextAsset(TEMPLATE_ASSET, machineTag);
        return MachineContentLoader.Load(machineTag, settings, template, log);
    }
}
