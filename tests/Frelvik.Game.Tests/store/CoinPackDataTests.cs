/*
 * Checks the amounts a CoinPackData works out from its plain and free coins once a discount is
 * applied, and what remains when the discount is removed. Each test builds its own pack, so the
 * tests share no state. The discount is applied first and the totals are read afterwards; the
 * expected values show that a percent acts on the plain and free amounts together and that
 * fractions are dropped.
 */
using Frelvik.Game.Store.Catalogue;

namespace Frelvik.Game.Tests.Store;

/// <summary>A pack's totals under its discount, the discount's removal and the pack's text form.</summary>
public sealed class CoinPackDataTests
{
    /// <summary>
    /// In the first row 25,000 + 50,000 raised by 20% is 90,000, and the free part is that total
    /// less the plain 25,000, so 65,000. At -100% the total is 0 and the free part falls to
    /// -25,000. Fractions are cut, not rounded: 7 premium at 50% is 10.5 and gives 10, and 3 coins
    /// at 33% stay 3.
    /// </summary>
    public static TheoryData<long, long, long, long, int, int, long, long, long, long> Totals => new()
    {
        // coins, free, premium, free premium, coin %, premium % → total, before discount, discount free coins, total premium
        { 25_000, 50_000, 0, 0, 20, 0, 90_000, 75_000, 65_000, 0 },
        { 0, 0, 7, 0, 0, 50, 0, 0, 0, 10 },
        { 25_000, 50_000, 0, 0, -100, 0, 0, 75_000, -25_000, 0 },
        { 5_000, 5_000, 20, 5, 0, 0, 10_000, 10_000, 5_000, 25 },
        { 3, 0, 3, 0, 33, -50, 3, 3, 0, 1 },
    };

    [Theory]
    [MemberData(nameof(Totals))]
    public void Totals_raise_the_amounts_by_the_truncated_percent(long coins, long free, long premium, long freePremium, int coinPercent, int premiumPercent, long total, long before, long discountFree, long totalPremium)
    {
        var pack = new CoinPackData("com.pelmorax.frelvikparty.coinpack5", 4.99, coins, free, premium, freePremium);
        pack.ApplyDiscount("D-1", coinPercent, premiumPercent);

        Assert.Equal((total, before, discountFree, totalPremium), (pack.totalCoins, pack.coinsBeforeDiscount, pack.discountFreeCoins, pack.totalPremiumCoins));
        Assert.Equal(pack.totalPremiumCoins - pack.premiumCoins, pack.discountFreePremiumCoins);
    }

    [Fact]
    public void Removing_a_discount_gives_back_the_plain_totals_and_no_discount()
    {
        var pack = new CoinPackData("p", 4.99, 25_000, 50_000, 7, 0);
        Assert.Equal(CoinPackData.NO_DISCOUNT, pack.discountId);
        pack.ApplyDiscount("D-1", 20, 50);
        Assert.Equal((90_000L, 10L, "D-1"), (pack.totalCoins, pack.totalPremiumCoins, pack.discountId));

        pack.RemoveDiscount();

        Assert.Equal((75_000L, 7L, "N/A", 0, 0), (pack.totalCoins, pack.totalPremiumCoins, pack.discountId, pack.coinsDiscountPercent, pack.premiumCoinsDiscountPercent));
    }

    [Fact]
    public void A_pack_made_without_amounts_has_no_discount_id_at_all()
    {
        // The constructor without amounts leaves the id null, while the one with amounts sets
        // NO_DISCOUNT, so code that reads discountId can meet both.
        var pack = new CoinPackData("p", 1.5);

        Assert.Null(pack.discountId);
        Assert.Equal((0L, 0L), (pack.totalCoins, pack.totalPremiumCoins));
    }

    [Fact]
    public void A_huge_discount_saturates_instead_of_wrapping_into_a_negative_credit()
    {
        // Half of long.MaxValue raised by 1,000% is about 5.5 times what a long can hold.
        var pack = new CoinPackData("p", 1, long.MaxValue / 2, 0, 0, 0);
        pack.ApplyDiscount("D", 1_000, 0);

        Assert.True(pack.totalCoins > 0);
    }

    [Theory]
    [InlineData(4.99, 25_000, "com.pelmorax.frelvikparty.coinpack5 -- 4.99$ -- 25000 coins")]
    [InlineData(99.9, 500_000, "com.pelmorax.frelvikparty.coinpack5 -- 99.90$ -- 500000 coins")]
    [InlineData(0, 0, "com.pelmorax.frelvikparty.coinpack5 -- 0.00$ -- 0 coins")]
    public void The_text_form_names_the_product_the_price_with_two_decimals_and_the_plain_coins(double price, long coins, string expected)
    {
        // The 50,000 free coins are passed in to show that the text leaves them out.
        var pack = new CoinPackData("com.pelmorax.frelvikparty.coinpack5", price, coins, 50_000, 0, 0);

        Assert.Equal(expected, pack.ToString());
    }
}
