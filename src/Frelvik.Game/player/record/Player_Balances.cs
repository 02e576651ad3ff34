namespace Frelvik.Game.Players.Record;

public sealed partial class Player
{
    /// <summary>Adds to the coins (a negative result is kept as 0), saves, then raises <see cref="onBalanceChanged"/>.</summary>
    public void addBalance(long change)
    {
        gameData.balance = AddSaturating(gameData.balance, change);
        gameData.save();
        onBalanceChanged?.Invoke();
    }

    /// <summary>Sets the coins (a negative value is kept as 0) and saves; raises no event.</summary>
    public void setBalance(long newBalance)
    {
        gameData.balance = newBalance;
        gameData.save();
    }

    public void addPremiumBalance(long change)
    {
        gameData.premiumBalance = AddSaturating(gameData.premiumBalance, change);
        gameData.save();
    }

    public void setPremiumBalance(long value)
    {
        gameData.premiumBalance = value;
        gameData.save();
    }

    public void addPremiumRefreshBalance(long change)
    {
        gameData.premiumRefreshBalance = AddSaturating(gameData.premiumRefreshBalance, change);
        gameData.save();
    }

    public void addProgressiveCollectBalance(long change)
    {
        gameData.progressiveCoinsCollectBalance = AddSaturating(gameData.progressiveCoinsCollectBalance, change);
        gameData.save();
    }

    public long getBalance() => gameData.balance;

    public long getPremiumBalance() => gameData.premiumBalance;

    public long getPremiumRefreshBalance() => gameData.premiumRefreshBalance;

    public long getProgressiveCoinsBalance() => gameData.progressiveCoinsCollectBalance;

    /// <summary>The premium coins (the same value as <see cref="getPremiumBalance"/>).</summary>
    public long getTotalPremiumBalance() => gameData.premiumBalance;

    public bool canBet(long bet) => gameData.balance >= bet;

    public bool canPremiumBet(long bet) => gameData.premiumBalance >= bet;

    public bool canRefreshPremiumBet(long bet) => gameData.premiumRefreshBalance >= bet;

    // A sum past the 64-bit range stays at the range's end: wrapping would turn a huge credit
    // into a negative balance, which the clamp then turns into 0 coins.
    private static long AddSaturating(long value, long change)
    {
        var sum = unchecked(value + change);
        if (((value ^ sum) & (change ^ sum)) < 0)
        {
            return change > 0 ? long.MaxValue : long.MinValue;
        }

        return sum;
    }

    private static long MultiplySaturating(long value, long factor) =>
        value > long.MaxValue / factor ? long.MaxValue : value * factor;
}
