namespace Frelvik.Game.Skins.SlotFrelvik;

/// <summary>
/// The paged lobby's fixed catalogue: which machines stand on which of its nine pages, in which
/// order and size, and each machine's feature type (which picks its tile's frame).
/// </summary>
public static class SlotFrelvikLobbyConstants
{
    /// <summary>The coming-soon placeholder tile that ends page 7; not a machine.</summary>
    public const string COMING_SOON = "comming";

    private static readonly string[][] Pages =
    [
        ["nimbrelfrelvikslot", "dragonmatchslots", "farmfrelvikslot", "africaslots", "egytian", "witchslots"],
        ["piratesrevorusslots", "casinofrelvikslot", "saintpatrickslots", "jungleslots", "zididavirivifrelvikslots", "caribbeanpiratesslots"],
        ["surfingslots", "irishfrelvikslots", "themeparkslots", "alienfrelvikslots", "zizezeradofrelvikslots", "magicslots"],
        ["discoslots", "underwaterslots", "ladybugslots", "northpoleslots", "mysterymanorslots", "halloweenfrelvikslots"],
        ["petsslots", "bingofrelvikslots", "lostincaslots", "japanslots", "aroundworldslots", "fairyslots"],
        ["tropicalslots", "mafiaslots", "goblinsslots", "arabianfrelvikslots", "rocknrollslots", "scientistslots"],
        ["yaltorfrelvikslots", "monkeyslots", "wildwestslots", "candyslots", "mythologyfrelvikslots", "medieval"],
        ["dragonfrelvikslots", "texasslots", "treasureslots", "baseballslots", "vaderizazavfrelvikslots", COMING_SOON],
        ["diamondsfrelvikslots", "tigerblizzardslots", "atlantis"],
    ];

    private const int TallPage = 8;

    public static readonly IReadOnlyList<string> alwaysWildMachines = ["arabianfrelvikslots", "saintpatrickslots"];
    public static readonly IReadOnlyList<string> expandingMachines = ["ladybugslots", "texasslots", "japanslots"];
    public static readonly IReadOnlyList<string> comboMachines = ["dragonmatchslots"];
    public static readonly IReadOnlyList<string> burstingMachines = ["medieval", "africaslots", "treasureslots"];

    public static readonly IReadOnlyList<string> cascadingMachines =
        ["lostincaslots", "witchslots", "baseballslots", "themeparkslots", "piratesrevorusslots", "mysterymanorslots", "goblinsslots", "tigerblizzardslots", "atlantis"];

    public static readonly IReadOnlyList<string> extremWildMachines = ["dragonfrelvikslots"];
    public static readonly IReadOnlyList<string> supersonicMachines = [];
    public static readonly IReadOnlyList<string> bonusWildMachines = ["zididavirivifrelvikslots", "vaderizazavfrelvikslots"];
    public static readonly IReadOnlyList<string> luckyShuffleMachines = [];
    public static readonly IReadOnlyList<string> jumboStacksMachines = ["zizezeradofrelvikslots"];

    // The lists in the order they are tested: the first that holds a tag gives its type.
    private static readonly (IReadOnlyList<string> Tags, e_SlotFrelvikMachineType Type)[] TypeLists =
    [
        (alwaysWildMachines, e_SlotFrelvikMachineType.ALWAYS_WILD),
        (expandingMachines, e_SlotFrelvikMachineType.EXPANDING_WILD),
        (comboMachines, e_SlotFrelvikMachineType.COMBO),
        (burstingMachines, e_SlotFrelvikMachineType.BURSTING),
        (cascadingMachines, e_SlotFrelvikMachineType.CASCADING),
        (extremWildMachines, e_SlotFrelvikMachineType.EXTREME_WILD),
        (supersonicMachines, e_SlotFrelvikMachineType.SUPERSONIC),
        (bonusWildMachines, e_SlotFrelvikMachineType.BONUS_WILD),
        (luckyShuffleMachines, e_SlotFrelvikMachineType.LUCKY_SHUFFLE),
        (jumboStacksMachines, e_SlotFrelvikMachineType.JUMBO_STACKS),
    ];

    public static int GetFirstPage() => 0;

    public static int GetLastPage() => Pages.Length - 1;

    /// <summary>Every tag of the catalogue, page by page, the placeholder included.</summary>
    public static IEnumerable<string> AllTags => Pages.SelectMany(p => p);

    /// <summary>A new list of the page's tiles in catalogue order; empty for an index outside the pages.</summary>
    public static List<SlotFrelvikMachineData> GetMachinesForPage(int index)
    {
        if (index < GetFirstPage() || index > GetLastPage())
        {
            return [];
        }

        var size = index == TallPage ? SlotFrelvikMachineBlockSize.BlockSizeTwo : SlotFrelvikMachineBlockSize.BlockSizeOne;
        return [.. Pages[index].Select(tag => new SlotFrelvikMachineData(tag, size))];
    }

    /// <summary>The page a tag stands on; −1 for a tag of no page.</summary>
    public static int PageOf(string machineTag) => Array.FindIndex(Pages, p => p.Contains(machineTag, StringComparer.Ordinal));

    /// <summary>The type of the first list holding <paramref name="machineName"/>; <see cref="e_SlotFrelvikMachineType.REGULAR"/> for a tag in none.</summary>
    public static e_SlotFrelvikMachineType getMachineTypeFromName(string? machineName)
    {
        foreach (var (tags, type) in TypeLists)
        {
            if (machineName is not null && tags.Contains(machineName, StringComparer.Ordinal))
            {
                return type;
            }
        }

        return e_SlotFrelvikMachineType.REGULAR;
    }
}
