namespace Frelvik.Game.CasinoBuilder.Model;

/// <summary>An item's price in premium coins.</summary>
public sealed class PurchasableAttribute
{
    public long premiumCost { get; set; }
}
