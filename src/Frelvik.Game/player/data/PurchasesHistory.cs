namespace Frelvik.Game.Players.Data;

/// <summary>
/// The player's purchase counters as the server reports them. The player record only holds a
/// reference to it, set when the history arrives.
/// </summary>
public sealed class PurchasesHistory
{
    public double PurchasesTotalSpent { get; set; }

    public int NumberOfPurchasesGlobal { get; set; }

    public int NumberOfPurchasesDaily { get; set; }
}
