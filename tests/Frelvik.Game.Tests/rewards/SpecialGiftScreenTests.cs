/*
 * Drives the special-gift popup and the gift service without a display. The popup tests go through
 * Open, which registers the gift templates on a fresh host and instantiates the screen; Show then
 * fills it, and frames are run before anything time-dependent is checked. The gift-kind test skips
 * the screen: it feeds a server reply to SpecialGiftService under a chosen configuration and
 * counts which loadData callback runs. The last test reads the default configuration file itself.
 */
using Frelvik.Game.App.Configuration;
using Frelvik.Game.Kernel.Config;
using Frelvik.Game.Kernel.Helpers;
using Frelvik.Game.Rewards;
using Frelvik.Game.Rewards.Gifts;
using Frelvik.Game.Tests.App;
using Frelvik.Platform.Hosting;

namespace Frelvik.Game.Tests.Rewards;

/// <summary>
/// The product's special-gift popup places one amount item per currency on its markers and claims
/// once; the build's gift kind decides whether a server gift needs its pictures.
/// </summary>
[Collection(GameStatics.Name)]
public sealed class SpecialGiftScreenTests
{
    // coins, premium coins → the items shown (kind, marker, text) in order.
    public static TheoryData<long, long, (eRewardedItemType Kind, int Marker, string Text)[]> Gifts => new()
    {
        { 2_500, 10, [(eRewardedItemType.Coins, 3, "2,500"), (eRewardedItemType.Gems, 4, "10")] },
        { 0, 10, [(eRewardedItemType.Gems, 1, "10")] },
        { 1_250_000, 0, [(eRewardedItemType.Coins, 1, "1,250,000")] },
        { 0, 0, [] },
    };

    /// <summary>
    /// Two currencies take markers 3 and 4, a single one takes marker 1 whichever it is, and a zero
    /// amount adds no item, so 0 and 0 shows an empty popup.
    /// </summary>
    [Theory]
    [MemberData(nameof(Gifts))]
    public void The_popup_shows_one_item_per_currency_on_its_markers(long coins, long premium, (eRewardedItemType Kind, int Marker, string Text)[] shown)
    {
        using var host = new HeadlessHost();
        var screen = Open(host);

        screen.Show(new SpecialGift("Thanks for playing!") { Coins = coins, PremiumCoins = premium }, _ => { });
        host.RunFrames(1);

        Assert.Equal("Thanks for playing!", screen.messageLabel!.Text);
        Assert.Equal(shown.Select(s => (s.Kind, s.Text)), screen.m_AllAvailbaleItems.Select(i => (i.Type, i.Text!.Text)));
        for (var i = 0; i < shown.Length; i++)
        {
            // The comparison above already fixed the item count, so i stays in range for both
            // lists.
            Assert.Equal(screen.m_ItemsPositions[shown[i].Marker].Position, screen.m_AllAvailbaleItems[i].Object.Position);
        }

        // Slots not used by the shown amounts must be inactive, or a single-currency gift would
        // show a stray item.
        Assert.Equal(shown.Length, screen.m_Items.Count(i => i.Object.ActiveSelf));
    }

    [Fact]
    public void A_second_press_claims_nothing_and_the_popup_waits_for_its_opener_to_close_it()
    {
        using var host = new HeadlessHost();
        var screen = Open(host);
        var claims = new List<Platform.Core.SceneObject>();
        screen.Show(new SpecialGift("Gift") { Coins = 2_500 }, claims.Add);

        screen.claimButton!.SimulateClick();
        screen.claimButton.SimulateClick();
        host.RunFrames(30);

        // The callback gets the pressed button's object, once for two clicks, and 30 frames later
        // the popup is still open because claiming alone does not close it.
        Assert.Equal([screen.claimButton.Object], claims);
        Assert.True(screen.IsAlive && !screen.screen!.isClosing);
        screen.Close();
        host.RunFrames(60);
        Assert.False(screen.IsAlive);
    }

    // The build's kind (null: no entry), the reply's pictures → the gift loads (popup) or fails (credited without it).
    [Theory]
    [InlineData(eSpecialGiftType.StaticGraphics, "http://example.invalid/g.png", true)]
    [InlineData(eSpecialGiftType.StaticGraphics, "", true)]
    [InlineData(null, "", true)]
    [InlineData(eSpecialGiftType.DynamicGraphics, "", false)]
    public void The_builds_gift_kind_decides_whether_a_gift_needs_its_pictures(eSpecialGiftType? kind, string graphic, bool loads)
    {
        var values = GameConfigLoader.BuiltIn();
        values.specialGiftConfiguration = kind is { } k ? new SpecialGiftConfiguration { type = k } : null;
        using var rig = new AppRig(null, configuration: values);
        var service = new SpecialGiftService();

        // The replacement is case-sensitive, so it fills the GRAPHIC value and leaves the
        // graphicURL key as it is.
        service.ReadReply("""{"isgift":true,"gift_id":"g","coinsgift":"5000","gifttext":"Hi","graphicURL":"GRAPHIC"}""".Replace("GRAPHIC", graphic));
        var (loaded, failed) = (0, 0);
        service.m_Gift.loadData(() => loaded++, () => failed++);

        Assert.Equal(5000, service.m_Gift.Coins);
        Assert.Equal((loads ? 1 : 0, loads ? 0 : 1), (loaded, failed));
        // The dynamic kind holds two picture addresses even for an empty graphicURL, while the
        // other cases hold none even when the reply names a picture.
        Assert.Equal(kind == eSpecialGiftType.DynamicGraphics ? 2 : 0, ((SpecialGift)service.m_Gift).ImageUrls.Count);
    }

    [Fact]
    public void The_build_file_shows_special_gifts_on_the_builds_art()
    {
        var values = GameConfigLoader.Load(GameConfigLoader.DefaultPath, error => Assert.Fail(error));

        Assert.Equal(eSpecialGiftType.StaticGraphics, values.specialGiftConfiguration?.type);
    }

    private static FVSpecialGiftScreen Open(HeadlessHost host)
    {
        GiftScreenTemplates.Register(host.Engine);
        return host.Engine.Instantiate(host.Engine.Templates.Get(GiftScreenTemplates.SPECIAL_GIFT_SCREEN)!).Get<FVSpecialGiftScreen>()!;
    }
}
