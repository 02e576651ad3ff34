using Frelvik.Game.Kernel.Logging;

namespace Frelvik.Game.Players.Economy;

public static partial class LevelComponent
{
    public static List<long> getBetsUnlockedForLevel(int level) => getBetsUnlockedForLevel(level, 0);

    /// <summary>The bets offered at <paramref name="level"/>, ascending (see <see cref="Walk"/>).</summary>
    public static List<long> getBetsUnlockedForLevel(int level, long minBet) =>
        Walk(level, minBet).Select(step => step.Pair.Value).Order().ToList();

    public static List<int> getBetIndicesUnlockedForLevel(int level, long minBet) =>
        Walk(level, minBet).Select(step => step.Index).Order().ToList();

    public static List<int> getLevelsUnlockedForLevel(int level) => getLevelsUnlockedForLevel(level, 0);

    public static List<int> getLevelsUnlockedForLevel(int level, long minBet) =>
        Walk(level, minBet).Select(step => step.Pair.Key).Order().ToList();

    /// <summary>The largest bet offered at <paramref name="level"/>; the ladder's first bet (after an error) when the walk offers none.</summary>
    public static long getMaxBetForLevel(int level)
    {
        var bets = getBetsUnlockedForLevel(level);
        if (bets.Count > 0)
        {
            return bets[^1];
        }

        LogEmptyWalk(level);
        var ladder = Settings.CompleteBetUnlockSortedDictionary;
        return ladder.Count > 0 ? ladder[0].Value : 0;
    }

    /// <summary>The top index offered at <paramref name="level"/>; 0 (after an error) when the walk offers none.</summary>
    public static int getMaxBetIndexForLevel(int level)
    {
        var count = getBetsUnlockedForLevel(level).Count;
        if (count > 0)
        {
            return count - 1;
        }

        LogEmptyWalk(level);
        return 0;
    }

    /// <summary>True when the ladder has a pair of exactly <paramref name="level"/>.</summary>
    public static bool hasBetUnlock(int level) => Settings.CompleteBetUnlockSortedDictionary.Any(pair => pair.Key == level);

    /// <summary>The level of the first pair with this bet; 1 when none has it.</summary>
    public static int getLevelNeededForBet(long bet)
    {
        foreach (var pair in Settings.CompleteBetUnlockSortedDictionary)
        {
            if (pair.Value == bet)
            {
                return pair.Key;
            }
        }

        return 1;
    }

    /// <summary>The level of the pair at <paramref name="index"/>; 0 outside the ladder.</summary>
    public static int getLevelByIndex(int index)
    {
        var ladder = Settings.CompleteBetUnlockSortedDictionary;
        return index >= 0 && index < ladder.Count ? ladder[index].Key : 0;
    }

    /// <summary>The index of the first pair whose bet is at least <paramref name="amount"/>; 0 when none is.</summary>
    public static int getMinimumIndexbyAmount(long amount)
    {
        var ladder = Settings.CompleteBetUnlockSortedDictionary;
        for (var i = 0; i < ladder.Count; i++)
        {
            if (ladder[i].Value >= amount)
            {
                return i;
            }
        }

        return 0;
    }

    /// <summary>
    /// The lowest bet of the ladder that is at least <paramref name="amount"/>: the bet a machine plays
    /// for a pot that asks that bet per line. <paramref name="amount"/> itself when no bet reaches it.
    /// </summary>
    public static long getLowestBetReaching(long amount)
    {
        foreach (var pair in Settings.CompleteBetUnlockSortedDictionary.OrderBy(pair => pair.Value))
        {
            if (pair.Value >= amount)
            {
                return pair.Value;
            }
        }

        return amount;
    }

    /// <summary>The minimal bet of the first band whose level bound is at least <paramref name="level"/>; the last band's when none is (Durmast economy).</summary>
    public static long getMinimumBetByLevel(int level)
    {
        var bands = Settings.MinimalBetPerLevelDictionary ?? [];
        foreach (var band in bands)
        {
            if (band.Key >= level)
            {
                return band.Value;
            }
        }

        return bands.Count > 0 ? bands[^1].Value : 0;
    }

    /// <summary>The premium bets before the first one that is both below <paramref name="minBet"/> and above <paramref name="balance"/>, ascending.</summary>
    public static List<int> getBetsUnlockedForPremiumBalance(long balance, long minBet) =>
        Settings.CompletePremiumBetList.TakeWhile(bet => !(bet < minBet && bet > balance)).Order().ToList();

    /// <summary>
    /// The ladder pairs in stored order up to (not including) the first pair whose level is above
    /// <paramref name="level"/> and whose bet is above <paramref name="minBet"/>: so a bet at or
    /// below the machine's minimum is offered below its level while no locked pair precedes it.
    /// </summary>
    private static IEnumerable<(int Index, KeyValuePair<int, long> Pair)> Walk(int level, long minBet) =>
        Settings.CompleteBetUnlockSortedDictionary
            .Select((pair, index) => (index, pair))
            .TakeWhile(step => !(step.pair.Key > level && step.pair.Value > minBet));

    private static void LogEmptyWalk(int level) =>
        LogManager.sharedManager.LogError($"No bet of the bet ladder is unlocked at level {level}; using the ladder's first bet");
}
