namespace Frelvik.CrashProbe;

/// <summary>Where the gift child kills itself, in the order the gift claim reaches them.</summary>
public enum GiftKillPoint
{
    /// <summary>The server granted the claim (its claim row is written) and its answer reached the game, which has not credited it.</summary>
    Granted,

    /// <summary>Inside the credit's transaction: the credited mark and the coins are set, nothing of it committed.</summary>
    Credit,
}
