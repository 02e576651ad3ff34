namespace Frelvik.Game.CasinoBuilder.Model;

/// <summary>
/// One part of an opened crate: an item (for an item already owned, <see cref="isDuplicate"/> and
/// its premium price as <see cref="amount"/>, the refund) or an amount of coins. The storage
/// screen pays the coins and refunds when the player collects.
/// </summary>
public sealed class CrateContents
{
    public string itemId { get; set; } = string.Empty;

    public bool isDuplicate { get; set; }

    public eCrateContentsType type { get; set; }

    public long amount { get; set; }
}
