/*
 * Checks the ad manager's gate by recording what its events raise between startTransition and
 * endTransition. Each test builds its own rig, subscribes first, then feeds finished loads
 * straight into the manager's load callbacks, so no download is involved. What is held comes out
 * inside the endTransition call, which is why most assertions need no frames to run.
 */
using Frelvik.Game.Services;
using Frelvik.Game.Services.Promotions;
using Frelvik.Platform.Images;

namespace Frelvik.Game.Tests.Services.Ads;

/// <summary>The stage-transition gate: what it holds while a stage changes, what it releases and in which order, and that it stays closed while promotions are off.</summary>
[Collection(GameStatics.Name)]
public sealed class TransitionGateTests
{
    private static readonly Picture Sale = new("sale.png", new ImageInfo(ImageFormat.Png, 1800, 980));

    /// <summary>
    /// The promotion finishes loading before the sale picture, yet the sale is raised first, so the
    /// release order is fixed and does not follow arrival. The display time stays at its minimum
    /// while the picture is held, because it records the showing and not the load.
    /// </summary>
    [Fact]
    public void A_held_sale_picture_and_promotion_are_released_by_one_opening_the_sale_first_and_the_day_stamped()
    {
        using var rig = new AdsRig();
        var raised = new List<string>();
        rig.Ads.onSalePromoDisplay += p => raised.Add("sale:" + ((Picture)p!).Name);
        rig.Ads.onShowPromotion += (p, placement) => raised.Add(((PromotionData)p!).promotionName + "@" + placement);

        rig.Ads.startTransition();
        rig.Ads.onPromotionDataLoadFinish(Promotion("Exit deal"), AdManager.EXIT_MACHINE_PLACEMENT);
        rig.Ads.OnPromoImageLoadFinished(Sale, null);
        Assert.Empty(raised);
        Assert.Equal(DateTime.MinValue, rig.Ads.lastSalePromoDisplayTime);

        rig.Ads.endTransition();

        Assert.Equal(["sale:sale.png", "Exit deal@Exit Machine"], raised);
        Assert.Equal(rig.Host.WallClock.UtcNow, rig.Ads.lastSalePromoDisplayTime);
        Assert.False(rig.Ads.isInTransition);
        Assert.Null(rig.Ads.pendingPromotion);

        // Open, the gate holds nothing: the next ones go straight out.
        rig.Ads.onPromotionDataLoadFinish(Promotion("Lobby deal"), AdManager.OPENED_LOBBY_PLACEMENT);
        Assert.Equal("Lobby deal@Open Lobby", raised[^1]);
    }

    /// <summary>
    /// The manager keeps a single pending promotion, so "Second" overwrites "First". Switching
    /// promotions back on releases nothing by itself; it takes the next endTransition. The extra
    /// call after that shows that the held promotion is cleared on release and not raised again.
    /// </summary>
    [Fact]
    public void While_promotions_are_off_opening_leaves_the_gate_closed_and_only_the_last_held_promotion_comes_out_once_they_are_on()
    {
        using var rig = new AdsRig();
        var raised = new List<string>();
        rig.Ads.onShowPromotion += (p, placement) => raised.Add(((PromotionData)p!).promotionName);
        rig.Ads.startTransition();
        rig.Ads.SetEnablePromos(false);

        rig.Ads.endTransition();
        rig.Ads.onPromotionDataLoadFinish(Promotion("First"), AdManager.OPENED_LOBBY_PLACEMENT);
        rig.Ads.onPromotionDataLoadFinish(Promotion("Second"), AdManager.DEAL_BUTTON_PLACEMENT);
        rig.Ads.endTransition();
        Assert.True(rig.Ads.isInTransition);
        Assert.Empty(raised);

        rig.Ads.SetEnablePromos(true);
        Assert.Empty(raised);
        rig.Ads.endTransition();
        rig.Ads.endTransition();

        Assert.Equal(["Second"], raised);
        Assert.False(rig.Ads.isInTransition);
    }

    /// <summary>
    /// The gate is never opened here, so the one interstitial counted after 20 frames got out while
    /// the transition was still on.
    /// </summary>
    [Fact]
    public void Interstitials_do_not_wait_for_the_gate()
    {
        using var rig = new AdsRig();
        var shown = 0;
        rig.Ads.onShowNetworkInterstital += (_, _) => shown++;
        rig.Ads.startTransition();

        rig.Ads.ShowInterstitial(AdManager.LEVEL_UP_PLACEMENT);
        rig.Frames(20);

        Assert.Equal(1, shown);
    }

    /// <summary>
    /// The tests tell promotions apart by name alone; the type is the same for all of them.
    /// </summary>
    private static PromotionData Promotion(string name) => new() { promotionType = AdManager.URL_PROMOTION, promotionName = name };
}
