using System.Globalization;

namespace Frelvik.Game.Store.Catalogue;

/// <summary>
/// One purchasable pack: its store product id, price in dollars and contents, with an optional
/// discount that raises what it gives. Totals are what a purchase credits and every report sends.
/// </summary>
public class CoinPackData
{
    public const string NO_DISCOUNT = "N/A";

    private long coinAmount;
    private long premiumCoinAmount;

    /// <summary>A pack with no amounts, no percents and no discount id at all (not "N/A").</summary>
    public CoinPackData(string coinPackTag, double price)
    {
        this.coinPackTag = coinPackTag;
        this.price = price;
    }

    /// <summary>A pack with its amounts, no discount ("N/A").</summary>
    public CoinPackData(string coinPackTag, double price, long coins, long freeCoins, long premiumCoins, long freePremiumCoins)
        : this(coinPackTag, price)
    {
        this.coins = coins;
        this.freeCoins = freeCoins;
        this.premiumCoins = premiumCoins;
        this.freePremiumCoins = freePremiumCoins;
        discountId = NO_DISCOUNT;
    }

    /// <summary>The store product id.</summary>
    public string coinPackTag { get; set; }

    /// <summary>Price in dollars.</summary>
    public double price { get; set; }

    public virtual long coins
    {
        get => coinAmount;
        set => coinAmount = value;
    }

    public virtual long premiumCoins
    {
        get => premiumCoinAmount;
        set => premiumCoinAmount = value;
    }

    public long freeCoins { get; set; }

    public long freePremiumCoins { get; set; }

    public string? discountId { get; set; }

    public int coinsDiscountPercent { get; set; }

    public int premiumCoinsDiscountPercent { get; set; }

    /// <summary>The pack's badge names, in the server's order.</summary>
    public List<string> DisplayProperties { get; } = [];

    public long coinsBeforeDiscount => freeCoins + coins;

    public long totalCoins => Discounted(coinsBeforeDiscount, coinsDiscountPercent);

    public long discountFreeCoins => totalCoins - coins;

    public long premiumCoinsBeforeDiscount => freePremiumCoins + premiumCoins;

    public long totalPremiumCoins => Discounted(premiumCoinsBeforeDiscount, premiumCoinsDiscountPercent);

    public long discountFreePremiumCoins => totalPremiumCoins - premiumCoins;

    public void ApplyDiscount(string? discountId, int coinsDiscountPercent, int premiumCoinsDiscountPercent)
    {
        this.discountId = discountId;
        this.coinsDiscountPercent = coinsDiscountPercent;
        this.premiumCoinsDiscountPercent = premiumCoinsDiscountPercent;
    }

    public void RemoveDiscount() => ApplyDiscount(NO_DISCOUNT, 0, 0);

    /// <summary>"id -- 4.99$ -- 25000 coins": the plain coins, not the total.</summary>
    public override string ToString() =>
        coinPackTag + " -- " + price.ToString("F2", CultureInfo.InvariantCulture) + "$ -- " + coins.ToString(CultureInfo.InvariantCulture) + " coins";

    // The percent plus 100 in 32 bits, the product in 64, truncated toward zero; an overflow saturates
    // rather than wrapping into a negative credit.
    private static long Discounted(long amount, int percent)
    {
        var factor = unchecked(percent + 100);
        try
        {
            return checked(amount * factor) / 100;
        }
        catch (OverflowException)
        {
            return (amount < 0) == (factor < 0) ? long.MaxValue / 100 : long.MinValue / 100;
        }
    }
}
