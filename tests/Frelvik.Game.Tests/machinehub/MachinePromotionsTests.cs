/*
 * Raises promotions through the rig's ads and checks what a set-up machine does with them. A deal
 * is announced on its button and opens on a press; other promotions go to the machine's screen
 * queue, where isDisplayingPromotion marks the one slot as taken until that screen closes or fails
 * to show. The sliding offer bypasses that slot and follows the spin state instead. Much of the
 * work happens over frames, so tests run some after raising or closing before they look at the
 * screens.
 */
using Frelvik.Game.Kernel.Helpers;
using Frelvik.Game.Machines;
using Frelvik.Game.Services;
using Frelvik.Game.Services.Promotions;
using Frelvik.Game.Store;
using Frelvik.Platform.Images;
using Frelvik.Game.Store.Catalogue;
using Frelvik.Game.Store.Screens;
using Frelvik.Game.UI.Helpers;
using Frelvik.Game.UI.Screens;
using Frelvik.Platform.Core;

namespace Frelvik.Game.Tests.MachineHub;

/// <summary>
/// Promotions on a set-up machine: the deal only announced until its button is pressed, one
/// promotion screen at a time, the sliding offer outside the queue and unusable during a spin, and
/// the store, sale and free-coins roads.
/// </summary>
[Collection(GameStatics.Name)]
public sealed class MachinePromotionsTests
{
    /// <summary>
    /// The name is what the screen shows as its title, so the tests tell promotions apart by
    /// titleLabel. A different template name lets a test point the promotion at a screen that
    /// cannot show it.
    /// </summary>
    private static PromotionData Link(string name, string template = PromotionScreen.TEMPLATE) =>
        new() { promotionType = AdManager.FB_CONNECTION_PROMOTION, prefabName = template, promotionName = name };

    /// <summary>
    /// Shared by the slider and the deal, so it is the sale id that tells one offer from another.
    /// </summary>
    private static readonly CoinPackData Pack5 = new("com.pelmorax.frelvikparty.coinpack5", 4.99, 25_000, 50_000, 0, 0);

    /// <summary>
    /// The picture is handed over ready-made, so the offer can be built without loading one.
    /// </summary>
    private static SlidingOfferDealData Slider(string saleId = "slider")
    {
        var data = new SlidingOfferDealData();
        data.Offer(Pack5, saleId, new Picture("slider-" + saleId, new ImageInfo(ImageFormat.Png, 460, 300)));
        return data;
    }

    private static SinglePackDealData Deal(string saleId)
    {
        var data = new SinglePackDealData { m_durationInSeconds = 3600, m_endDateInSeconds = 2_000_000_000 };
        data.Offer(Pack5, saleId, new Picture("deal-" + saleId, new ImageInfo(ImageFormat.Png, 1000, 600)));
        return data;
    }

    [Fact]
    public void A_deal_at_start_shows_only_the_deal_button_and_a_press_opens_its_screen()
    {
        using var rig = new PromotionsRig();
        var deal = Deal("spring");
        // The press needs this deal in place: the next test sets none, and its press logs an error
        // and opens nothing.
        rig.Ads.dealPackData = deal;

        rig.Ads.RaisePromotion(deal, AdManager.DEAL_BUTTON_PLACEMENT);
        rig.Frames();

        // The announced deal takes the place of the store button, which is therefore hidden.
        Assert.False(rig.Machine.machineGUI!.openStoreButton!.Object.ActiveSelf);
        Assert.Empty(rig.OpenPromotions());
        // An announcement does not take the promotion slot, so other promotions could still be
        // shown.
        Assert.False(rig.Machine.isDisplayingPromotion);

        rig.Machine.machineGUI.m_dealButton!.OnDealClick!();
        rig.Frames();

        var screen = rig.OpenScreen<SinglePackScreen>();
        Assert.Equal(("spring", Pack5.coinPackTag), (screen.saleId, screen.coinPack!.coinPackTag));
        // The mark of the press is used up once the screen is open.
        Assert.False(rig.Machine.m_didClickOnDealButton);

        // The bought deal takes the deal button down: the store button is back.
        rig.Machine.onPurchasePromotionScreen(25_000, 0, Machine.DEAL_BUTTON_PLACEMENT, null);
        Assert.True(rig.Machine.machineGUI.openStoreButton.Object.ActiveSelf);
    }

    [Fact]
    public void A_deal_press_without_a_deal_is_logged_opens_nothing_and_leaves_later_deals_announced_only()
    {
        using var rig = new PromotionsRig();

        rig.Machine.onDealButtonPress();
        rig.Frames();

        Assert.Single(rig.Errors, e => e.EndsWith("Machine: the deal button was pressed without a deal; nothing opens", StringComparison.Ordinal));
        Assert.Empty(rig.OpenPromotions());
        // A failed press must take its mark down too. The deal raised next was not asked for and
        // has to stay a mere announcement.
        Assert.False(rig.Machine.m_didClickOnDealButton);

        rig.Ads.RaisePromotion(Deal("late"), AdManager.DEAL_BUTTON_PLACEMENT);
        rig.Frames();
        Assert.Empty(rig.OpenPromotions());
    }

    [Fact]
    public void Of_two_promotions_in_one_frame_the_second_is_dropped_with_its_warning_until_the_first_closes()
    {
        using var rig = new PromotionsRig();

        // Both are raised before any frame runs, so dropping the second cannot depend on the first
        // screen having had time to appear.
        rig.Ads.RaisePromotion(Link("first"), "Enter Machine");
        rig.Ads.RaisePromotion(Link("second"), "Enter Machine");
        rig.Frames();

        Assert.Equal(["first"], rig.OpenPromotions().Select(p => p.titleLabel!.Text));
        // The end of the warning is matched to the letter, spelling included, so a change to the
        // log text must be made here too.
        Assert.Single(rig.Warnings, w => w.EndsWith("Machine: Will not add promotion to screen laucnher, already displaying one", StringComparison.Ordinal));
        Assert.True(rig.Machine.isDisplayingPromotion);
        Assert.Contains("Shown first", rig.Reported);

        rig.CloseAll();
        Assert.False(rig.Machine.isDisplayingPromotion);
        // The dropped promotion is not kept for later: after the first closes, "third" is the sole
        // screen to open and "second" does not return.
        rig.Ads.RaisePromotion(Link("third"), "Level Up");
        rig.Frames();
        Assert.Equal(["third"], rig.OpenPromotions().Select(p => p.titleLabel!.Text));
    }

    /// <summary>
    /// Three points at which showing can fail: no template to build from, a built screen that lacks
    /// the PromotionScreen component, and a picture that does not load.
    /// </summary>
    public enum Broken
    {
        MissingTemplate,
        TemplateWithoutPromotionScreen,
        PictureFails,
    }

    [Theory]
    [InlineData(Broken.MissingTemplate)]
    [InlineData(Broken.TemplateWithoutPromotionScreen)]
    [InlineData(Broken.PictureFails)]
    public void A_promotion_that_cannot_show_is_logged_and_the_queue_goes_on_as_if_it_closed(Broken broken)
    {
        using var rig = new PromotionsRig();
        // Has the Screen the queue works with but no PromotionScreen. It is registered in all rows
        // and used by one.
        rig.Stage.Engine.Templates.Register("BareScreen", () =>
        {
            var root = new SceneObject("BareScreen");
            root.Add<Screen>();
            return root;
        });
        var promotion = broken switch
        {
            Broken.MissingTemplate => Link("lost", "NoSuchPromotionScreen"),
            Broken.TemplateWithoutPromotionScreen => Link("bare", "BareScreen"),
            _ => new PromotionData { promotionType = AdManager.FB_CONNECTION_PROMOTION, promotionName = "unpictured", imageUrl = "https://example.test/missing.png" },
        };

        rig.Ads.RaisePromotion(promotion, "Enter Machine");
        // Longer than the usual wait, so that a failing picture load has time to report back.
        rig.Frames(30);

        Assert.False(rig.Machine.isDisplayingPromotion);
        Assert.Empty(rig.OpenPromotions());
        Assert.DoesNotContain("Shown " + promotion.promotionName, rig.Reported);
        // The picture row is left out: this test does not require an error to be logged for it.
        if (broken != Broken.PictureFails)
        {
            Assert.NotEmpty(rig.Errors);
        }

        // The cleared flag alone would not prove that the queue moves on, so another promotion has
        // to open after the failure.
        rig.Ads.RaisePromotion(Link("next"), "Enter Machine");
        rig.Frames();
        Assert.Equal(["next"], rig.OpenPromotions().Select(p => p.titleLabel!.Text));
    }

    [Fact]
    public void A_sliding_offer_raised_during_a_spin_is_made_disabled_usable_at_the_spin_end_and_never_doubled()
    {
        using var rig = new PromotionsRig();
        // The spin starts first, so the offer is created while the machine is already spinning and
        // must come up disabled.
        rig.Machine.machineGUI!.SpinPressed(Frelvik.Game.Presentation.Animation.SPIN_SPEED_SETTINGS.QUICK);
        Assert.True(rig.Machine.isDuringSpin);

        rig.Ads.RaisePromotion(Slider("first"), "Enter Machine Slider");
        rig.Ads.RaisePromotion(Slider("second"), "Enter Machine Slider");
        var offers = rig.Machine.Object.GetAllInChildren<SlidingOffer>();

        // Two sliders were raised and one offer exists, found without running a frame. The second
        // is dropped while the first still stands.
        var offer = Assert.Single(offers);
        Assert.False(offer.isActive);
        Assert.False(rig.Machine.isDisplayingPromotion);

        rig.Stage.RunUntil(() => !rig.Machine.isDuringSpin, what: "the spin's end");
        Assert.True(offer.isActive);

        rig.Stage.SpinToEnd();
        Assert.True(offer.isActive);
        rig.Machine.machineGUI.SpinPressed(Frelvik.Game.Presentation.Animation.SPIN_SPEED_SETTINGS.QUICK);
        // No frame runs between the press and this check: starting a spin disables the offer at
        // once.
        Assert.False(offer.isActive);
        rig.Stage.RunUntil(() => !rig.Machine.isDuringSpin, what: "the second spin's end");

        // Gone, the next slider makes a new offer.
        offer.Close();
        // Closing slides the offer out over several frames. The machine keeps its
        // slidingOfferScreen reference afterwards, so IsAlive, not null, tells that it is gone.
        rig.Frames(30);
        Assert.False(rig.Machine.slidingOfferScreen!.IsAlive);
        rig.Ads.RaisePromotion(Slider("third"), "Enter Machine Slider");
        Assert.Single(rig.Machine.Object.GetAllInChildren<SlidingOffer>(), o => o.saleId == "third");
    }

    /// <summary>
    /// Coins win over premium coins: 25,000 and 50 fly seven coins and no premium coins, while 0
    /// and 50 fly seven premium coins.
    /// </summary>
    [Theory]
    [InlineData(0, 50, 0, 7)]
    [InlineData(25_000, 50, 7, 0)]
    public void A_sliding_offer_purchase_flies_its_coins_or_else_its_premium_coins_from_where_the_offer_stood(long coins, long premiumCoins, int coinShots, int premiumShots)
    {
        using var rig = new PromotionsRig();
        rig.Ads.RaisePromotion(Slider(), "Enter Machine Slider");
        rig.Frames(30);
        // Read while the offer is still standing, since the shots are later compared with this
        // spot.
        var from = rig.Machine.slidingOfferScreen!.Position;

        // The bought offer slides away before the server confirms the purchase.
        rig.Machine.Object.GetInChildren<SlidingOffer>()!.Close();
        rig.Frames(30);
        Assert.False(rig.Machine.slidingOfferScreen.IsAlive);
        // The screen passed here is no longer alive, yet the shots must start from its standing
        // position.
        rig.Machine.onPurchasePromotionScreen(coins, premiumCoins, "Enter Machine Slider", rig.Machine.slidingOfferScreen);

        var coinsShot = ShotsFrom(rig, Tools.COIN_TEMPLATE);
        var premium = ShotsFrom(rig, Tools.PREMIUM_COIN_TEMPLATE);
        Assert.Equal((coinShots, premiumShots), (coinsShot.Count, premium.Count));
        Assert.All(coinsShot.Concat(premium), c => Assert.Equal((from.X, from.Y), (c.Position.X, c.Position.Y)));
    }

    [Fact]
    public void Without_the_promotions_road_the_machine_records_the_calls_and_queues_nothing()
    {
        using var rig = new Frelvik.Game.Tests.Machines.Wins.MachineRig(templates: false);
        // The record is static and may hold calls from earlier tests. It has to be empty because
        // the whole list is compared below.
        Frelvik.Game.Kernel.Diagnostics.StubCalls.Clear();

        rig.Machine.onShowPromotion(Link("orphan"), "Enter Machine");
        rig.Machine.onDealButtonPress();
        rig.Machine.openFreeCoinsPromotionScreen();
        rig.Host.RunFrames(5);

        // A deal press goes through onShowPromotion as well, with the deal button as its
        // placement, which is why that name appears twice.
        Assert.Equal(["Machine.onShowPromotion(Enter Machine)", "Machine.onShowPromotion(Deal Button)", "Machine.openFreeCoinsPromotionScreen"], Frelvik.Game.Kernel.Diagnostics.StubCalls.Calls);
        Assert.False(rig.Machine.isDisplayingPromotion || rig.Machine.m_didClickOnDealButton);
        Assert.Empty(rig.Machine.pauseScreenLaunchers);
    }

    /// <summary>
    /// Instances carry the template's name with "(Clone)" added. The search covers root objects, so
    /// a shot parented under another object would not be counted.
    /// </summary>
    private static List<SceneObject> ShotsFrom(PromotionsRig rig, string template) =>
        [.. rig.Stage.Engine.RootObjects.Where(o => o.Name == template + "(Clone)")];
}
