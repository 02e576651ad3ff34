namespace Frelvik.Game.SpinEngine.ReelData;

/// <summary>
/// The tag lists and weights behind the constant reel lookups. One skin word appears in some tags;
/// it is spelled as in the strip table keys, so every such machine finds both its strips and its weights.
/// </summary>
internal static class ConstantReelLookupTables
{
    /// <summary>Machines whose placeholder stops draw from eleven candidates (NORMAL_1 to NORMAL_9, WILD, SCATTER).</summary>
    public static readonly HashSet<string> ElevenCandidateTags = new(StringComparer.Ordinal)
    {
        "fv_zizezerado", "zizezeradoslots", "zizezeradosavrineslots", "zizezeradodurmastslots", "zizezeradozorrinslots",
        "zizezeradozuzezozslots", "zizezeradofrelvikslots", "zizezeradofrelvikzuzezozslots", "ruzaduvadorslots", "fv_ruzaduvador",
        "zeruziduruzslots", "fv_zeruziduruz", "fv_fouryaltors", "fv_pvp", "fv_duzereziridozidivavavo",
    };

    /// <summary>Machines whose placeholder stops draw from ten candidates (NORMAL_1 to NORMAL_10).</summary>
    public static readonly HashSet<string> TenCandidateTags = new(StringComparer.Ordinal)
    {
        "dazezizevuzavorslots", "dazezizevuzavordurmastslots", "dazezizevuzavorfrelvikslots", "dazezizevuzavorlindqualslots",
        "dazezizevuzavorzuzezozslots", "fv_dazezizevuzavors",
    };

    /// <summary>Machines with a separate free-spins strip set (all but "vovuzuzavire" under tag + "_scatter").</summary>
    public static readonly HashSet<string> FreeSpinsTags = new(StringComparer.Ordinal)
    {
        "treasuresofpersiaslots", "treasuresofpersiasavrineslots", "treasuresofpersiadurmastslots", "fv_treasuresofpersia",
        "vovuzuzavire", "vivivivoslots", "vivivivosavrineslots", "vivivivozorrinslots", "vivivivodurmastslots",
        "vivivivofrelvikzuzezozslots", "fv_vivivivo", "mustangmillionsslots", "mustangmillionssavrineslots",
        "mustangmillionsdurmastslots", "fv_mustangmillions", "jadedragonslots", "jadedragondurmastslots", "fv_jadedragon",
        "pharaohslots", "pharaohsavrineslots", "pharaohyaltorslots", "pharaohlindqualslots", "fv_pharaoh", "incanslots",
        "incandurmastslots", "incansavrineslots", "fv_incan",
    };

    /// <summary>Tag parts that keep a machine's strips after a spin (its features switch strip sets that must stay).</summary>
    public static readonly string[] NoResetTagParts = ["varizoruzi", "vaderizazav"];

    /// <summary>Whole tags that keep a machine's strips after a spin.</summary>
    public static readonly HashSet<string> NoResetTags = new(StringComparer.Ordinal)
    {
        "fv_rizazevadivuvi", "rizazevadivuvislots", "rizazevadivuvisavrineslots", "rizazevadivuviyaltorslots",
        "rizazevadivuvizorrinslots", "rizazevadivuvifrelvikzuzezozslots", "fv_daredizodiv", "daredizodivslots",
    };

    public static readonly string[] ElevenItems =
        ["NORMAL_1", "NORMAL_2", "NORMAL_3", "NORMAL_4", "NORMAL_5", "NORMAL_6", "NORMAL_7", "NORMAL_8", "NORMAL_9", "WILD", "SCATTER"];

    public static readonly string[] TenItems =
        ["NORMAL_1", "NORMAL_2", "NORMAL_3", "NORMAL_4", "NORMAL_5", "NORMAL_6", "NORMAL_7", "NORMAL_8", "NORMAL_9", "NORMAL_10"];

    public static readonly int[] ElevenBaseWeights = [1336, 1151, 802, 1664, 1682, 1082, 1230, 460, 96, 18, 479];

    public static readonly int[] ElevenFreeSpinWeights = [25, 25, 25, 25, 0, 0, 0, 0, 0, 0, 0];

    public static readonly int[] TenWeights = [3, 5, 4, 4, 4, 5, 6, 6, 6, 2];

    /// <summary>The first-drawn symbols that have per-reel weights (used only as a membership test).</summary>
    public static readonly string[] VariableWeightSymbols =
        ["SCATTER", "WILD", "NORMAL_1", "NORMAL_2", "NORMAL_3", "NORMAL_4", "NORMAL_5", "NORMAL_6", "NORMAL_7", "NORMAL_8", "NORMAL_9"];
}
