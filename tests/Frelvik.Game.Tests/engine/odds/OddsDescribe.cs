using Frelvik.Game.SpinEngine.Odds;

namespace Frelvik.Game.Tests.SpinEngine;

/// <summary>Weight tables as short texts: "NAME weight" per entry in draw order; an entry whose kind is not its name shows "NAME:KIND weight".</summary>
internal static class OddsDescribe
{
    public static string Reel(OddsData table) =>
        string.Join(", ", table.odds.Select(entry =>
            (entry.itemIdentifier == entry.symbolType.ToString() ? entry.itemIdentifier : entry.itemIdentifier + ":" + entry.symbolType) +
            " " + entry.probability));

    public static string[] Reels(OddsTypeData set) => set.Odds.Select(Reel).ToArray();
}
