using System.Collections;
using Frelvik.Game.Kernel.Diagnostics;
using Frelvik.Game.Kernel.Registry;
using Frelvik.Game.Players.Record;

namespace Frelvik.Game.Services;

// stub: records the calls; ads and house promotions come with the ad manager
/// <summary>Interstitials, promotions, the daily sale promo and stage transitions.</summary>
public sealed class AdManager
{
    /// <summary>Where the run's ad manager is kept.</summary>
    public static readonly ServiceSlot<AdManager> Slot = new("AdManager.instance");

    /// <summary>The run's ad manager; installed by the host.</summary>
    public static AdManager instance => Slot.Value;

    public string salePromoImageURL { get; set; } = string.Empty;

    public void setPlayer(IPlayer player) => StubCalls.Record("AdManager.setPlayer");

    public void LoadAdUrl(IPlayer player) => StubCalls.Record("AdManager.LoadAdUrl");

    public void LoadShouldDisplayAds(IPlayer player) => StubCalls.Record("AdManager.LoadShouldDisplayAds");

    public void preFetchMoreGames(Player player) => StubCalls.Record("AdManager.preFetchMoreGames");

    public IEnumerator endlessVideoCachingRoutine()
    {
        StubCalls.Record("AdManager.endlessVideoCachingRoutine");
        yield break;
    }

    public void ShowInterstitial(string placement) => StubCalls.Record($"AdManager.ShowInterstitial({placement})");

    public void showPromotion(string placement) => StubCalls.Record($"AdManager.showPromotion({placement})");

    public void openSalePromo() => StubCalls.Record("AdManager.openSalePromo");

    public void startTransition() => StubCalls.Record("AdManager.startTransition");

    public void endTransition() => StubCalls.Record("AdManager.endTransition");

    /// <summary>The rewarded-video offer for the player: (show, coins, premium coins); none is offered here.</summary>
    public void getVideoAdInfoForUser(Action<bool, long, long> callback) => StubCalls.Record("AdManager.getVideoAdInfoForUser");

    public void PauseShowingSlidingOffers() => StubCalls.Record("AdManager.PauseShowingSlidingOffers");

    public void ContinueShowingSlidingOffers() => StubCalls.Record("AdManager.ContinueShowingSlidingOffers");
}
