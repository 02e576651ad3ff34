using Frelvik.Game.Content;
using Frelvik.Game.Lobbies.Promotions;
using Frelvik.Game.Services;
using Frelvik.Game.Services.Promotions;
using Frelvik.Game.Store;

namespace Frelvik.Game.Tests.App;

/// <summary>
/// Promotions on a machine on the in-process server: a pack bought from a promotion screen or from
/// the sliding offer goes through the store's receipt check and is credited once, reported with the
/// promotion's source and placement, and the machine goes on spinning with the balance it shows; the
/// server's machine promotion at "Exit Machine" downloads the promoted machine and opens it.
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

    [Fact]
    public void The_servers_machine_promotion_on_leaving_a_machine_downloads_the_promoted_machine_and_opens_it()
    {
        const string promoted = "fv_frostpeaks";
        using var game = new DriverGame();
        File.WriteAllText(game.Server.PromotionsFile, """
            {"Exit Machine":{"promotion":"machine_promotion","promotion_data":{"success":true,"image":"promo_machine.png","saleid":"exit-frostpeaks","pack":{"machines":["fv_frostpeaks","fv_not_in_this_build"]}}}}
            """);
        game.OpenMachine(Machine);
        Assert.False(AssetBundleManager.instance.isAssetBundleLoaded(promoted));

        // The promotion is asked for as the machine leaves; it waits for the lobby and shows there.
        game.Leave();
        game.Driver.RunUntil(() => game.Rig.Host.Engine.FindAll<MachinePromoScreen>().Any(p => p.IsAlive), "the machine promotion in the lobby");
        var popup = Assert.Single(game.Rig.Host.Engine.FindAll<MachinePromoScreen>());
        Assert.Equal(promoted, popup.MachineToOpen);

        // The popup scales in first; the player presses Play once it stands.
        game.Driver.RunFrames(30);
        game.Driver.Press("PlayButton", popup.Object);
        game.Driver.RunUntil(
            () => game.Rig.Root.currentStage is Frelvik.Game.Machines.Machine { isSetUp: true } machine && machine.Object.Get<Frelvik.Game.SpinEngine.Settings.MachineSettings>()?.machineTag == promoted,
            "the promoted machine to be downloaded and opened");

        Assert.True(AssetBundleManager.instance.isAssetBundleLoaded(promoted));
        Assert.Equal(["MACHINE_PROMO_ACTION_SHOWN", "MACHINE_PROMO_ACTION_CLICKED", "MACHINE_PROMO_ACTION_OPEN_STAGE"], game.Rig.Analytics.Reported.Select(r => r.EventTag).Where(t => t.StartsWith("MACHINE_PROMO", StringComparison.Ordinal)));
    }
}
