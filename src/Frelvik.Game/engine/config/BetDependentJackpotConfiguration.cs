namespace Frelvik.Game.SpinEngine.Config;

/// <summary>The share of each stake (bet × lines) that feeds a machine's own jackpot when the jackpot is bet-dependent.</summary>
public sealed class BetDependentJackpotConfiguration
{
    public float percentOfBetToAllocate;

    /// <summary>Coins one spin adds: the share of bet × lines, truncated; 0 when the share is 0 or less.</summary>
    public long getAllocation(long bet, int numberOfLines) =>
        percentOfBetToAllocate > 0 ? (long)(percentOfBetToAllocate * bet * numberOfLines) : 0;
}
