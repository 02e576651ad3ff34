using Frelvik.Game.App.Configuration;
using Frelvik.Game.Kernel.Config;
using Frelvik.Game.Store;
using Frelvik.Game.Store.Bundled;
using Frelvik.Game.UI.Packages;

namespace Frelvik.Game.Tests.App;

/// <summary>
/// A fully online build's store on the in-process server: the lobby's store button opens the bundled
/// store from the server's catalogue and its store bundle; the day's gift is credited once with what
/// the server grants and not offered again; a limited offer bought out gives way to the offer behind it.
/// </summary>
[Collection(GameStatics.Name)]
public sealed class BundledStoreEndToEndTests
{
    [Fact]
    public void The_gift_is_credited_once_and_a_limited_offer_bought_out_goes()
    {
        using var game = new DriverGame(configuration: FullyOnline());
        var store = Open(game);
        Assert.True(store.GetPackagesOnView().Count() >= 5);
        var gift = Assert.IsType<BundledGift>(store.GetPackageOnView("GIFT"));
        var before = game.Player.getBalance();

        game.Driver.Press("Button", gift.Object);
        game.Driver.RunUntil(() => !store.GetPackagesOnView().Contains(gift), "the gift to be claimed and replaced");
        var granted = game.Player.getBalance() - before;
        Assert.True(granted > 0);
        game.Driver.RunFrames(60);
        Assert.Equal(before + granted, game.Player.getBalance());

        var limited = store.GetPackagesOnView().OfType<BundledOffer>().First(o => o.CounterType == eOfferCounterType.Limited);
        var id = limited.Id;
        var purchases = 0;
        while (store.GetPackageOnView(id) is BundledOffer offer)
        {
            game.Driver.Press("Button", offer.Object);
            purchases++;
            game.Driver.RunUntil(() => game.Player.PurchasesHistory?.NumberOfPurchasesGlobal == purchases && BillingManager.sharedManager.PendingPurchases.Count == 0, "the offer's purchase to be credited");

            // The purchase message waits over the store for its collect.
            game.Driver.RunUntil(() => game.Rig.Host.Engine.FindAll<Frelvik.Game.Store.Screens.AbstractPurchaseSuccessfulScreen>().Count == 0, "the purchase message to be collected", tapScreens: true);
            game.Driver.RunFrames(60);
            Assert.True(purchases <= 5, "a limited offer is bought out");
        }

        Assert.True(store.m_PositionToPackageStructure[limited.Position].FirstOrDefault() is BundledOffer { CounterType: eOfferCounterType.UnLimited });
        store.Close();
        game.Driver.RunUntil(() => !CoinStoreManager.instance.isCoinStoreOpen, "the store to close");

        var settled = game.Player.getBalance();
        var again = Open(game);
        Assert.DoesNotContain(again.GetPackagesOnView(), p => p is BundledGift && p.Date == gift.Date);
        Assert.Equal(settled, game.Player.getBalance());
    }

    private static BundledStore Open(DriverGame game)
    {
        game.Driver.RunFrames(120);
        game.Driver.Press("StoreButton");
        game.Driver.RunUntil(() => CoinStoreManager.instance.coinStore is BundledStore { IsAlive: true } s && s.GetPackagesOnView().All(p => p.Object.LocalScale.X >= 0.999f), "the bundled store to open");
        return (BundledStore)CoinStoreManager.instance.coinStore!;
    }

    private static GameConfigValues FullyOnline()
    {
        var values = GameConfigLoader.Load(GameConfigLoader.DefaultPath, e => Assert.Fail(e));
        values.coinStoreConfiguration.coinStoreServiceType = eCoinStoreServiceType.FullyOnline;
        return values;
    }
}
