/*
 * Opens the store through the lobby stage's two entry points, then reads the outcome from the
 * created screen, the stage's open-window list and the event names the rig reported. The store
 * manager and screen manager are installed for the test's scope, and the player and store reply
 * are put in place before either entry point is called.
 */
using Frelvik.Game.Kernel.Registry;
using Frelvik.Game.Store;
using Frelvik.Game.Store.Screens;
using Frelvik.Game.Tests.Store;
using Frelvik.Game.UI.Screens;

namespace Frelvik.Game.Tests.Lobby.Stage;

/// <summary>The lobby's store buttons open the store under the lobby, on the side of their currency, and mark it open until it closes.</summary>
[Collection(GameStatics.Name)]
public sealed class LobbyStoreTests
{
    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void A_store_button_opens_the_store_on_its_side_and_the_open_window_lasts_until_it_closes(bool premium)
    {
        using var rig = new LobbyStageRig().Start();
        using var scope = GameServices.Scope().Install(CoinStoreManager.Slot, new CoinStoreManager()).Install(ScreenManager.Slot, new ScreenManager());
        StoreTemplates.Register(rig.Engine);
        CoinStoreManager.instance.player = rig.Player;
        CoinStoreManager.instance.coinStoreService.onCoinStoreReply(StoreRig.Regular, null);

        if (premium)
        {
            rig.Stage.OnOpenPremiumStore();
        }
        else
        {
            rig.Stage.onOpenCoinStore();
        }

        var screen = Assert.IsType<CoinStoreScreen>(CoinStoreManager.instance.coinStore);
        Assert.Same(rig.Object, screen.Object.Parent);
        Assert.Equal(premium ? StoreCurrencyType.PREMIUM_COINS : StoreCurrencyType.COINS, screen.currency);
        // A reference comparison: the screen has to hold the very collection the manager returns
        // for its currency, so equal packs in a copied list would fail.
        Assert.Same(premium ? CoinStoreManager.instance.getPremiumCoinPacks() : CoinStoreManager.instance.getCoinPacks(), screen.coinPacks);
        Assert.Contains(Lobbies.Lobby.COIN_STORE_OPEN_STRING, rig.Stage.openWindows);
        Assert.Single(rig.Reported, e => e == "COIN_STORE_OPEN");
        rig.Frames(2);

        // A repeat press while the screen is up must report nothing new. In the premium case it
        // comes from the coin side, so switching currency does not count as another opening
        // either.
        rig.Stage.onOpenCoinStore();
        Assert.Single(rig.Reported, e => e == "COIN_STORE_OPEN");

        screen.onClose();
        Assert.DoesNotContain(Lobbies.Lobby.COIN_STORE_OPEN_STRING, rig.Stage.openWindows);
        Assert.False(CoinStoreManager.instance.isCoinStoreOpen);
    }
}
