namespace Frelvik.Game.Players;

// least form: the level rules of every economy, the level-up bonus and the ladders of the remote settings replace this
/// <summary>The XP rules of the levels (the 2020 economy this build plays) and the bet-ladder queries.</summary>
public static class LevelComponent
{
    /// <summary>The bet ladder in stored order: (level it unlocks at, bet); installed by the start-up or a test.</summary>
    public static IReadOnlyList<(int UnlockLevel, long Amount)> CompleteBetUnlockSortedDictionary { get; set; } = [];

    /// <summary>The premium-coin bets in stored order.</summary>
    public static IReadOnlyList<int> CompletePremiumBetList { get; set; } = [];

    /// <summary>
    /// Walks the ladder in stored order: a pair unlocked at or below <paramref name="level"/> is
    /// taken; a locked pair ends the walk when its amount exceeds <paramref name="minBet"/>, else it is
    /// taken. The amounts come back sorted ascending.
    /// </summary>
    public static List<long> getBetsUnlockedForLevel(int level, long minBet)
    {
        var taken = new List<long>();
        foreach (var (unlockLevel, amount) in CompleteBetUnlockSortedDictionary)
        {
            if (unlockLevel > level && amount > minBet)
            {
                break;
            }

            taken.Add(amount);
        }

        taken.Sort();
        return taken;
    }

    /// <summary>
    /// Walks the premium ladder: an amount of at least <paramref name="minBet"/> is taken; a smaller one
    /// ends the walk when it exceeds <paramref name="balance"/>, else it is taken. Sorted ascending.
    /// </summary>
    public static List<int> getBetsUnlockedForPremiumBalance(long balance, int minBet)
    {
        var taken = new List<int>();
        foreach (var amount in CompletePremiumBetList)
        {
            if (amount < minBet && amount > balance)
            {
                break;
            }

            taken.Add(amount);
        }

        taken.Sort();
        return taken;
    }

    public static int getMaxBetIndexForLevel(int level) => getBetsUnlockedForLevel(level, 0).Count - 1;

    /// <summary>XP needed to finish <paramref name="currentLevel"/>: 20100 for level 1, about 121111.57 for level 2.</summary>
    public static double getLevelUpNeededScore(int currentLevel) =>
        currentLevel < 2
            ? getLevelExpThreshold(currentLevel)
            : getLevelExpThreshold(currentLevel) - (getLevelExpThreshold(currentLevel - 1) + 1);

    /// <summary>The 2020 economy's cumulative threshold: (L^3.6 + 200 L^3 − 200 (L − 1)^3) × 100.</summary>
    public static double getLevelExpThreshold(int currentLevel)
    {
        double level = currentLevel;
        return (Math.Pow(level, 3.6) + (200 * Math.Pow(level, 3)) - (200 * Math.Pow(level - 1, 3))) * 100;
    }
}
