using Frelvik.Game.Kernel.Logging;
using Color = Frelvik.Platform.Rendering.Color;

namespace Frelvik.Game.Machines.Hud.Tiers;

/// <summary>
/// The colour and colour name of each balance tier, shared by the bar's tooltip, the tier popup and
/// the tutorial. The server may define more tiers than the ten entries: a tier past the table (or
/// below 0) takes the last entry, tier 9's, and is logged once per tier number.
/// </summary>
public static class BalanceTierColors
{
    public static readonly IReadOnlyList<Color> colorsList =
    [
        Color.FromBytes(220, 87, 239),
        Color.FromBytes(128, 2, 160),
        Color.FromBytes(252, 132, 108),
        Color.FromBytes(187, 11, 83),
        Color.FromBytes(111, 207, 2),
        Color.FromBytes(0, 118, 44),
        Color.FromBytes(253, 249, 4),
        Color.FromBytes(255, 161, 3),
        Color.FromBytes(0, 168, 255),
        Color.FromBytes(2, 82, 173),
    ];

    public static readonly IReadOnlyDictionary<int, string> colorNamesDict = new Dictionary<int, string>
    {
        [0] = "Taffy",
        [1] = "Iris",
        [2] = "Coral",
        [3] = "Magenta",
        [4] = "Lime",
        [5] = "Emerald",
        [6] = "Lemon",
        [7] = "Marigold",
        [8] = "Sky",
        [9] = "Cobalt",
    };

    private static readonly HashSet<int> Warned = [];
    private static readonly Lock WarnedLock = new();

    /// <summary>The entry of <paramref name="tier"/>, or tier 9's past the table.</summary>
    public static Color ColorOf(int tier) => colorsList[Entry(tier)];

    /// <summary>The colour name of <paramref name="tier"/>, or tier 9's past the table.</summary>
    public static string NameOf(int tier) => colorNamesDict[Entry(tier)];

    /// <summary>The table index a tier reads: itself within the table, else the last one (logged once per tier).</summary>
    public static int Entry(int tier)
    {
        var last = colorsList.Count - 1;
        if (tier >= 0 && tier <= last)
        {
            return tier;
        }

        bool first;
        lock (WarnedLock)
        {
            first = Warned.Add(tier);
        }

        if (first)
        {
            LogManager.sharedManager.LogError($"Balance tier {tier} has no colour of its own; it shows tier {last}'s ({colorNamesDict[last]})");
        }

        return last;
    }
}
