/*
 * Checks three static rules that need neither host nor scene: the type of a package from its
 * items, the countdown's text with its colour, and the price text. Each theory passes plain values
 * straight to the method and compares the result, with rows placed at the edges where a rule
 * changes.
 */
using Frelvik.Game.Kernel.Helpers;
using Frelvik.Game.UI.Packages;
using Frelvik.Platform.Rendering;

namespace Frelvik.Game.Tests.UI.Packages;

/// <summary>The package framework's pure rules: a package's type from its items, the countdown's text and colour, an offer's price text.</summary>
public sealed class PackageRulesTests
{
    /// <summary>
    /// A single kind gives its own type, and coins with gems give the combined type in either
    /// order. Other mixes, None and an empty list fall back to None.
    /// </summary>
    [Theory]
    [InlineData(new[] { eRewardedItemType.Coins }, ePackageType.Coins)]
    [InlineData(new[] { eRewardedItemType.Gems }, ePackageType.Gems)]
    [InlineData(new[] { eRewardedItemType.LoyaltyPoints }, ePackageType.LoyaltyPoints)]
    [InlineData(new[] { eRewardedItemType.None }, ePackageType.None)]
    [InlineData(new[] { eRewardedItemType.Gems, eRewardedItemType.Coins }, ePackageType.CoinsGems)]
    [InlineData(new[] { eRewardedItemType.Coins, eRewardedItemType.Gems }, ePackageType.CoinsGems)]
    [InlineData(new[] { eRewardedItemType.Coins, eRewardedItemType.LoyaltyPoints }, ePackageType.None)]
    [InlineData(new[] { eRewardedItemType.Coins, eRewardedItemType.Gems, eRewardedItemType.LoyaltyPoints }, ePackageType.None)]
    [InlineData(new eRewardedItemType[0], ePackageType.None)]
    public void A_package_type_follows_its_items(eRewardedItemType[] items, ePackageType expected) =>
        Assert.Equal(expected, BundledPackagesMainConfiguration.GetPackageTypeByItemsTypes(items));

    /// <summary>
    /// 90061 s is 86400 + 3600 + 61, and only the two largest units are kept: 1d 1h. One second
    /// less than an hour changes both units and colour, and zero still reads 0s.
    /// </summary>
    [Theory]
    [InlineData(90061, "1d 1h", "none")]
    [InlineData(3600, "1h 0m", "none")]
    [InlineData(3599, "59m 59s", "yellow")]
    [InlineData(61, "1m 1s", "yellow")]
    [InlineData(59, "59s", "magenta")]
    [InlineData(0, "0s", "magenta")]
    public void The_countdown_reads_days_hours_minutes_or_seconds(long seconds, string text, string shade)
    {
        var (shown, color) = BundledStoreOfferTimer.Format(seconds);
        // Attribute arguments cannot hold a Color, so the rows name a shade; "none" becomes null,
        // meaning no colour of its own.
        Color? expected = shade switch
        {
            "yellow" => BundledStoreOfferTimer.TIMER_FORMAT_MINUTES_COLOR,
            "magenta" => BundledStoreOfferTimer.TIMER_FORMAT_SECONDS_COLOR,
            _ => null,
        };
        Assert.Equal((text, expected), (shown, color));
    }

    /// <summary>
    /// 0.999 must round up and carry into the dollars, where cutting would give 0.99, and 4.05 must
    /// keep the zero in its cents.
    /// </summary>
    [Theory]
    [InlineData(4.99, "$<space=3>4.99 USD")]
    [InlineData(4.05, "$<space=3>4.05 USD")]
    [InlineData(100, "$<space=3>100.00 USD")]
    [InlineData(0.999, "$<space=3>1.00 USD")]
    public void A_price_reads_dollars_and_two_digit_cents(double price, string text) => Assert.Equal(text, BundledOffer.PriceText(price));
}
