/*
 * Runs two purchases made by a player who cannot afford a spin, one through the coin store and one
 * through a dynamic offer handed to the machine beforehand. Each test sets the balance one coin
 * under the total bet, presses spin, and buys from the screen that opens in place of the spin. A
 * purchase counts as finished only when the balance has risen and neither the platform's
 * unconfirmed list nor the billing manager's pending list holds anything. Extra frames then give a
 * second credit time to show itself.
 */
using Frelvik.Game.MachineHub.Offers;
using Frelvik.Game.Machines.Ports;
using Frelvik.Game.Store;
using Frelvik.Game.Store.Screens;
using Frelvik.Game.UI.Dialogs;
using Frelvik.Platform.Images;

namespace Frelvik.Game.Tests.App;

/// <summary>
/// A player short of coins on fv_goldenlines, on the local server: the spin is refused and the store
/// opens over the machine; the pack bought there is credited once, and the next spin goes through.
/// The balance is the start less the stakes plus every credit.
/// </summary>
[Collection(GameStatics.Name)]
public sealed class NoMoreCoinsEndToEndTests
{
    private const string Tag = "fv_goldenlines";

    [Fact]
    public void A_spin_short_of_coins_opens_the_store_where_a_bought_pack_is_credited_once_and_the_next_spin_goes_through()
    {
        // Balance tiers stay off so that no tier gift changes the balance outside the sums checked
        // here.
        using var game = new DriverGame(balanceTiers: false);

        // The server has no no-more-coins offer for this player: the store is the way.
        File.WriteAllText(game.Server.PromotionsFile, """{"NoMoreCoins":{"promotion":"dynamic_no_more_coins","promotion_data":{"packs":[]}}}""");
        var machine = game.OpenMachine(Tag);
        var ledger = game.Scripted.Ledger;
        // One coin short is the tightest refusal: with a total bet of 100 the player holds 99.
        game.Player.setBalance(machine.getTotalBetWithFeatureTax() - 1);
        var start = game.Player.getBalance();

        game.Driver.Press("SpinButton");
        game.Driver.RunUntil(() => CoinStoreManager.instance.coinStore is CoinStoreScreen { IsAlive: true }, "the store to open over the machine");
        // An empty ledger shows that the refused press neither played a spin nor took a stake.
        Assert.Empty(ledger.Spins);
        Assert.False(DialogManager.sharedManager.isDialogDisplayed(DialogManager.PURCHASE_ALERT));
        Assert.Same(machine, game.Rig.Root.currentStage);

        var screen = (CoinStoreScreen)CoinStoreManager.instance.coinStore!;
        // The pack is looked up from the store's own selection, since the buy button sells
        // whatever is selected there.
        var pack = CoinStoreManager.instance.getCoinPacks().First(p => p.coinPackTag == screen.selectedPackID);
        game.Driver.Press("BuyButton");
        // The credit comes before the purchase is fully settled, so the wait also needs both
        // purchase lists to be empty.
        game.Driver.RunUntil(
            () => game.Player.getBalance() == start + pack.totalCoins && game.Rig.Purchases.Unconfirmed.Count == 0 && BillingManager.sharedManager.PendingPurchases.Count == 0,
            "the pack to be credited and confirmed");
        game.Driver.RunFrames(120);
        Assert.Equal(start + pack.totalCoins, game.Player.getBalance());
        var report = Assert.Single(game.Rig.Analytics.Reported, r => r.EventTag == CoinStoreManager.PURCHASE_EVENT).Parameters;
        Assert.Equal(new string?[] { pack.coinPackTag, "COIN_STORE" }, new[] { report["packID"], report["placement"] });

        // The thank-you message, then the store, are closed as the player closes them.
        foreach (var message in game.Driver.Engine.FindAll<AbstractPurchaseSuccessfulScreen>())
        {
            message.onClose();
        }

        // The HUD keeps its own balance figure, which can trail the player's, so it is waited for
        // and not asserted at once.
        game.Driver.RunUntil(() => machine.machineGUI!.guiBalanceComponent!.balance == start + pack.totalCoins, "the HUD to show the bought coins");
        screen.onClose();
        game.Driver.RunUntil(() => !CoinStoreManager.instance.isCoinStoreOpen && game.Driver.IsIdle(), "the store to close");
        game.Driver.Press("SpinButton");
        game.Driver.RunUntil(() => ledger.Spins.Count == 1 && game.Driver.IsIdle(), "the spin to go through", tapScreens: true);

        // The ledger covers spins, so the pack is added separately: 99 held, 100 staked, 50
        // credited and a pack of 1,000 leave 1,049.
        Assert.Equal(start - ledger.Spins.Sum(s => s.Stake) + ledger.Credited + pack.totalCoins, game.Player.getBalance());
        Assert.Single(game.Rig.Analytics.Reported, r => r.EventTag == CoinStoreManager.PURCHASE_EVENT);
    }

    /// <summary>
    /// The offer is placed on the machine directly, without the server's promotions, so the test
    /// can name the sale id that the report must carry.
    /// </summary>
    [Fact]
    public void A_pack_bought_in_the_dynamic_offer_is_checked_credited_once_and_reported_as_the_offers_with_its_sale()
    {
        using var game = new DriverGame(balanceTiers: false);
        var machine = game.OpenMachine(Tag);
        var pack = CoinStoreManager.instance.getCoinPacks()[0];
        ((MachineOffersRoad)MachinePorts.Offers.Value).DynamicOfferOf(machine)!.Offer([pack], new Picture("offer", new ImageInfo(ImageFormat.Png, 4, 4)), "dyn-sale-9", showAmounts: true);
        game.Player.setBalance(machine.getTotalBetWithFeatureTax() - 1);
        var start = game.Player.getBalance();

        game.Driver.Press("SpinButton");
        // Waits for a living screen, because the search can also find one that is already closed.
        game.Driver.RunUntil(() => game.Driver.Engine.FindAll<DynamicNoMoreCoinsScreen>().Exists(s => s.IsAlive), "the dynamic offer to open");
        var offer = game.Driver.Engine.FindAll<DynamicNoMoreCoinsScreen>().Single(s => s.IsAlive);
        offer.Buy(pack.coinPackTag);
        game.Driver.RunUntil(
            () => game.Player.getBalance() == start + pack.totalCoins && game.Rig.Purchases.Unconfirmed.Count == 0 && BillingManager.sharedManager.PendingPurchases.Count == 0,
            "the offer's pack to be credited and confirmed");
        game.Driver.RunFrames(120);

        Assert.Equal(start + pack.totalCoins, game.Player.getBalance());
        var report = Assert.Single(game.Rig.Analytics.Reported, r => r.EventTag == CoinStoreManager.PURCHASE_EVENT).Parameters;
        // The source names the kind of screen and the placement names what triggered it; the sale
        // id must come through unchanged from the offer.
        Assert.Equal(new string?[] { pack.coinPackTag, "DYNAMIC_NO_MORE_COINS", "NoMoreCoins", "dyn-sale-9" }, new[] { report["packID"], report["source"], report["placement"], report["saleid"] });
        // The offer takes the store's place: the refused spin must not open both.
        Assert.False(CoinStoreManager.instance.isCoinStoreOpen);
        Assert.Empty(game.Scripted.Ledger.Spins);
    }
}
