namespace Frelvik.Game.Bonuses.Pickers;

/// <summary>
/// The games of the product's bonus picker: the names each box draws from, in value order, and the
/// bundle each name's game comes in. The bundle's name is also its game's template name and the
/// request tag the template is loaded under.
/// </summary>
public static class FrelvikBonusNames
{
    private static readonly Dictionary<string, string> Bundles = new(StringComparer.Ordinal)
    {
        [nameof(REGULAR_FRELVIK_BONUS.VAULT)] = "fv_bonus_vault",
        [nameof(REGULAR_FRELVIK_BONUS.SPACE_GEMS)] = "fv_bonus_spacegem",
        [nameof(REGULAR_FRELVIK_BONUS.MEGABALL)] = "fv_bonus_megaball",
        [nameof(REGULAR_FRELVIK_BONUS.BUBBLES)] = "fv_bonus_bubbles",
        [nameof(QUICK_FRELVIK_BONUS.CUT_THE_ROPE)] = "fv_bonus_cuttherope",
        [nameof(QUICK_FRELVIK_BONUS.MONEY_COUNT)] = "fv_bonus_moneycount",
    };

    private static readonly string[] Regular =
    [
        nameof(REGULAR_FRELVIK_BONUS.VAULT), nameof(REGULAR_FRELVIK_BONUS.SPACE_GEMS), nameof(REGULAR_FRELVIK_BONUS.MEGABALL), nameof(REGULAR_FRELVIK_BONUS.BUBBLES),
    ];

    private static readonly string[] Quick = [nameof(QUICK_FRELVIK_BONUS.CUT_THE_ROPE), nameof(QUICK_FRELVIK_BONUS.MONEY_COUNT)];

    /// <summary>Every game name of both boxes, regular first.</summary>
    public static IReadOnlyList<string> All { get; } = [.. Of(BONUS_BOX_TYPE.REGULAR), .. Of(BONUS_BOX_TYPE.QUICK)];

    /// <summary>The value names of the box's enumeration, in value order; none for a box kind with no games.</summary>
    public static IReadOnlyList<string> Of(BONUS_BOX_TYPE boxType) => boxType switch
    {
        BONUS_BOX_TYPE.REGULAR => Regular,
        BONUS_BOX_TYPE.QUICK => Quick,
        _ => [],
    };

    /// <summary>The bundle of the game <paramref name="name"/>; null for a name that is none of the boxes' games.</summary>
    public static string? BundleOf(string name) => Bundles.GetValueOrDefault(name ?? string.Empty);
}
