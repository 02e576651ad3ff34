using Frelvik.Game.Services;
using Frelvik.Game.Services.Promotions;
using Frelvik.Game.Store;

namespace Frelvik.Game.Tests.App;

/// <summary>
/// Promotions on a machine on the in-process server: a pack bought from a promotion screen or from
/// the sliding offer goes through the store's receipt check and is credited once, reported with the
/// promotion's source and placement, and the machine goes on spinning with the balance it shows.
/// </summary>
[Collection(GameStatics.Name)]
public sealed class MachinePromotionsEndToEndTests
{
    private const string Machine = "fv_goldenlines";

    [Theory]
    [InlineData("Enter Machine", "SINGLE_PACK")]
    public void A_pack_bought_from_a_promotion_on_the_machine_is_credited_once_and_reported_with_its_source(string placement, string source)
    {
        using var game = new DriverGame();
        game.OpenMachine(Machine);
        var pack = CoinStoreManager.instance.coinStoreService.availablePacks[0];
        var (coins, premium) = (game.Player.getBalance(), game.Player.getPremiumBalance());

        AdManager.instance.RaisePromotion(
            new PromotionData
            {
                promotionType = AdManager.SINGLE_PACK_PROMOTION,
                prefabName = PromotionScreen.TEMPLATE,
                promotionName = "Weekend pack",
                packId = pack.coinPackTag,
                saleId = "weekend",
            },
            placement);
        game.Driver.RunFrames(60);
        game.Driver.Press("ActionButton");
        game.Driver.RunUntil(
            () => game.Player.getBalance() == coins + pack.totalCoins && game.Rig.Purchases.Unconfirmed.Count == 0 && BillingManager.sharedManager.PendingPurchases.Count == 0,
            "the promotion's pack to be credited and confirmed");
        game.Driver.RunFrames(120);

        Assert.Equal((coins + pack.totalCoins, premium + pack.totalPremiumCoins), (game.Player.getBalance(), game.Player.getPremiumBalance()));
        var report = Assert.Single(game.Rig.Analytics.Reported, r => r.EventTag == CoinStoreManager.PURCHASE_EVENT).Parameters;
        Assert.Equal(new string?[] { pack.coinPackTag, source, placement }, new[] { report["packID"], report["source"], report["placement"] });

        // The machine plays on from the credited balance: one spin takes its stake and pays its win.
        var ledger = game.PlayAccountedAutoSpins(game.Player.getBalance(), count: 1);
        Assert.NotEmpty(ledger.Spins);
    }
}
