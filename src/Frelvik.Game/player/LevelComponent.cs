namespace Frelvik.Game.Player;

// least form: levels, XP, level-up bonus and the remote-settings source of the ladders are missing;
// the ladders are handed in.

/// <summary>Bets unlocked by level and by premium balance, from the complete bet ladders.</summary>
public sealed class LevelComponent
{
    private readonly IReadOnlyList<(int UnlockLevel, long Amount)> betUnlocks;
    private readonly IReadOnlyList<int> premiumBets;

    public LevelComponent(IReadOnlyList<(int UnlockLevel, long Amount)>? betUnlocks = null, IReadOnlyList<int>? premiumBets = null)
    {
        this.betUnlocks = betUnlocks ?? [];
        this.premiumBets = premiumBets ?? [];
    }

    /// <summary>
    /// Walks the ladder in stored order: a pair unlocked at or below <paramref name="level"/> is
    /// taken; a locked pair ends the walk when its amount exceeds <paramref name="minBet"/>, else it is
    /// taken. The amounts come back sorted ascending.
    /// </summary>
    public List<long> getBetsUnlockedForLevel(int level, long minBet)
    {
        var taken = new List<long>();
        foreach (var (unlockLevel, amount) in betUnlocks)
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
    public List<int> getBetsUnlockedForPremiumBalance(long balance, int minBet)
    {
        var taken = new List<int>();
        foreach (var amount in premiumBets)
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

    public int getMaxBetIndexForLevel(int level) => getBetsUnlockedForLevel(level, 0).Count - 1;
}
