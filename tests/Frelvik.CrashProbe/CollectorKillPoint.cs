namespace Frelvik.CrashProbe;

/// <summary>Where the collector child kills itself, in the order an instant gift's claim reaches them.</summary>
public enum CollectorKillPoint
{
    /// <summary>The claim is kept on disk and sent; the server granted it and its answer reached the game, which has not credited it.</summary>
    Granted,

    /// <summary>Inside the credit's transaction: the credited mark and the coins are set, nothing of it committed.</summary>
    Credit,
}
