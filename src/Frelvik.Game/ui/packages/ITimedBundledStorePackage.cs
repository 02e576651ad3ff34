namespace Frelvik.Game.UI.Packages;

/// <summary>A tile that counts down and expires; its strip keeps its end time across openings.</summary>
public interface ITimedBundledStorePackage
{
    /// <summary>Raised once, with the tile, when its countdown ended (after its main animation stopped).</summary>
    event Action<BundledPackage>? OnExpired;

    /// <summary>Seconds left; never below 0.</summary>
    long DurationInSeconds { get; set; }

    bool IsExpired { get; set; }
}
