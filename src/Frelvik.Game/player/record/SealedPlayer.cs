namespace Frelvik.Game.Players.Record;

/// <summary>
/// A player whose coins, premium coins, level and XP cannot be changed through it: the
/// operations that would change them do nothing, and its balance event is never raised.
/// Everything else (reads, dates, flags, counters, jackpots) goes to the wrapped player.
/// Composite machines give one to the spin services of their inner machines, so that only the
/// composite machine's own service moves the balances.
/// </summary>
public sealed partial class SealedPlayer : IPlayer
{
    private readonly IPlayer sealedPlayer;
    private readonly List<Action> balanceListeners = [];

    public SealedPlayer(IPlayer playerToSeal) =>
        sealedPlayer = playerToSeal ?? throw new ArgumentNullException(nameof(playerToSeal));

    /// <summary>The player the forwarded operations change.</summary>
    internal IPlayer Wrapped => sealedPlayer;

    /// <summary>Keeps its own listeners, which are never called.</summary>
    public event Action onBalanceChanged
    {
        add => balanceListeners.Add(value);
        remove => balanceListeners.Remove(value);
    }

    public void addBalance(long change)
    {
    }

    public void setBalance(long newBalance)
    {
    }

    public void addPremiumBalance(long change)
    {
    }

    public void addPremiumRefreshBalance(long change)
    {
    }

    public void setPremiumBalance(long value)
    {
    }

    public void addProgressiveCollectBalance(long change)
    {
    }

    public void setLevel(int level)
    {
    }

    public void addLevel(int levels)
    {
    }

    public void addScore(long change)
    {
    }

    public void levelUp()
    {
    }

    public void SaveOnEndOfSpin()
    {
    }

    public void OnEndOfSpin()
    {
    }
}
