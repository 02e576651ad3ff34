/*
 * Drives the Facebook-connect promotion on a headless host, from a JSON reply read into its record
 * to the screen built from its registered template. xUnit makes a new instance for each case, so
 * the host, service scope and analytics start empty each time, and the constructor fills the
 * service slots and templates before a screen can be opened. The record tests only call loadData
 * and compare fields. The screen tests go through Open, which fills a record by hand and steps
 * frames, then press a control or call the log-in handler and read the analytics, the payments and
 * the closing flag.
 */
using System.Numerics;
using System.Text.Json.Nodes;
using Frelvik.Game.Kernel.Registry;
using Frelvik.Game.Services;
using Frelvik.Game.Services.Promotions;
using Frelvik.Game.Social;
using Frelvik.Platform.Hosting;
using Frelvik.Platform.Images;
using Frelvik.Platform.Input;

namespace Frelvik.Game.Tests.Services.Ads;

/// <summary>
/// The Facebook-connect promotion: what its record reads (a reply without "pack" keeps the last amounts),
/// where its screen puts the connect band and the close button on the picture, and what a connect does:
/// a failed log-in is reported and keeps the screen, a good one hands the amounts to the opener once.
/// </summary>
[Collection(GameStatics.Name)]
public sealed class FacebookPromotionTests : IDisposable
{
    private readonly HeadlessHost host = new();
    private readonly GameServicesScope services = GameServices.Scope();
    private readonly AnalyticsManager analytics = new();

    public FacebookPromotionTests()
    {
        services.Install(AnalyticsManager.Slot, analytics).Install(FacebookManager.Slot, new FacebookManager());
        // Open takes the screen's template from this engine without a null check, so the
        // registration has to come first.
        PromotionTemplates.Register(host.Engine);
    }

    public void Dispose()
    {
        services.Dispose();
        host.Dispose();
    }

    /// <summary>
    /// The cast throws for a root that is not a JSON object, so replies passed here must be
    /// objects.
    /// </summary>
    private static JsonObject Reply(string json) => (JsonObject)JsonNode.Parse(json)!;

    /// <summary>
    /// The first row cuts 1500.9 down to 1500 and takes the close switch as sent; the next two show
    /// that a missing switch reads as true and a missing amount as 0. The last two leave the record
    /// at its defaults: one has no image, the other sends success as the text "true" instead of a
    /// boolean.
    /// </summary>
    [Theory]
    [InlineData("""{"success":true,"image":"a.png","pack":{"coins":1500.9,"premiumCoins":3},"showCloseButton":false}""", 1500L, 3L, false, "a.png")]
    [InlineData("""{"success":true,"image":"a.png","pack":{"premiumCoins":3}}""", 0L, 3L, true, "a.png")]
    [InlineData("""{"success":true,"image":"a.png"}""", 0L, 0L, true, "a.png")]
    [InlineData("""{"success":true,"pack":{"coins":10,"premiumCoins":3}}""", 0L, 0L, true, null)]
    [InlineData("""{"success":"true","image":"a.png","pack":{"coins":10}}""", 0L, 0L, true, null)]
    public void The_record_reads_its_amounts_and_close_switch_only_from_a_successful_reply_with_a_picture(string json, long coins, long premium, bool close, string? image)
    {
        var data = new FacebookPromotionData();

        data.loadData(Reply(json), "Open Lobby", null, null);

        Assert.Equal((coins, premium, close, image), (data.coins, data.Premiumcoins, data.showCloseButton, data.imageURL));
        // Reading a reply is not enough to make the record ready, even in the rows where it
        // succeeds.
        Assert.False(data.isReadyToDisplay);
    }

    [Fact]
    public void A_reply_without_pack_keeps_the_amounts_of_the_last_promotion()
    {
        var data = new FacebookPromotionData();
        data.loadData(Reply("""{"success":true,"image":"a.png","pack":{"coins":40000,"premiumCoins":5}}"""), "Open Lobby", null, null);

        // The same record reads a second reply whose image differs, so the assertion can tell that
        // the picture address was replaced while 40000 and 5 stayed.
        data.loadData(Reply("""{"success":true,"image":"b.png"}"""), "Exit Machine", null, null);

        Assert.Equal((40000L, 5L, "b.png"), (data.coins, data.Premiumcoins, data.imageURL));
    }

    [Theory]
    [InlineData(true, 5L)]
    [InlineData(false, 0L)]
    public void The_connect_band_covers_the_pictures_lower_sixth_and_the_close_area_closes_whatever_the_switch(bool showClose, long premium)
    {
        var screen = Open(showClose, 25_000, premium);
        var band = screen.button!.Object;

        // Open uses a picture of 1000 by 600. A sixth of the height is 100, and a band of that
        // height on the lower edge has its centre at -300 + 50 = -250. The close button sits 40 in
        // from the right and upper edges: 500 - 40 = 460 and 300 - 40 = 260.
        Assert.Equal(new Vector3(0f, -250f, 0f), band.LocalPosition);
        Assert.Equal(new Vector2(1000f, 100f), band.Get<BoxCollider>()!.Size);
        Assert.Equal(new Vector3(460f, 260f, -5f), screen.closeButtonObject!.LocalPosition);
        Assert.Equal(showClose, screen.closeButtonObject.ActiveSelf);
        // The or inside Assert.False requires both built-in objects to be off.
        Assert.False(screen.builtInBand!.ActiveSelf || screen.builtInArt!.ActiveSelf);
        var shown = analytics.Reported.Single(r => r.EventTag == FacebookPromotionScreen.DISPLAYED_EVENT).Parameters;
        // With a premium amount of 0 the parameter is left out of the report, not sent as zero.
        Assert.Equal(premium > 0 ? ["coin_reward=25000", "premium_coins_reward=5"] : ["coin_reward=25000"], shown.Select(p => p.Key + "=" + p.Value));

        // The click goes to the collider object, not the visible button, so it must close the
        // screen in the row where the button is inactive too.
        screen.closeColliderObject!.Get<Frelvik.Platform.Ui.UiButton>()!.SimulateClick();

        Assert.True(screen.myScreen!.isClosing);
    }

    [Fact]
    public void A_failed_log_in_is_reported_and_the_screen_stays_open_without_paying()
    {
        var screen = Open(true, 25_000, 0);
        var paid = new List<(long, long)>();
        screen.onFacebookConnectDone = (coins, premium) => paid.Add((coins, premium));

        screen.button!.SimulateClick();
        host.RunFrames(2);

        // The display event shares the prefix and was sent while the screen opened, so it is
        // filtered out; what remains must be the press, then the failure.
        Assert.Equal([FacebookPromotionScreen.PRESSED_EVENT, FacebookPromotionScreen.FAILED_EVENT], analytics.Reported.Select(r => r.EventTag).Where(t => t.StartsWith("FACEBOOK_CONNECT_REWARD_", StringComparison.Ordinal) && t != FacebookPromotionScreen.DISPLAYED_EVENT));
        Assert.Empty(paid);
        Assert.False(screen.myScreen!.isClosing);
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void A_good_log_in_merges_the_saved_state_and_hands_the_amounts_on_once_only_with_a_done_action_and_always_closes(bool withDone)
    {
        var screen = Open(true, 25_000, 7);
        var paid = new List<(long, long)>();
        var syncs = 0;
        screen.syncPlayerPrefs = () => syncs++;
        if (withDone)
        {
            screen.onFacebookConnectDone = (coins, premium) => paid.Add((coins, premium));
        }

        // The handler runs twice to prove that the second call neither pays nor syncs again.
        // Without a done action the saved state is not synced either, yet the screen still closes.
        screen.onFacebookLoginSuccess();
        screen.onFacebookLoginSuccess();

        Assert.Equal(withDone ? [(25_000L, 7L)] : [], paid);
        Assert.Equal(withDone ? 1 : 0, syncs);
        Assert.True(screen.myScreen!.isClosing);
    }

    /// <summary>
    /// Hold puts the picture and amounts straight into the record, so no reply or download is
    /// involved. The new object gets one frame before Show fills it, and twenty more pass before a
    /// test reads positions or presses.
    /// </summary>
    private FacebookPromotionScreen Open(bool showClose, long coins, long premium)
    {
        var data = new FacebookPromotionData();
        var picture = new Picture("fb", new ImageInfo(ImageFormat.Png, 1000, 600));
        data.Hold("http://pictures.invalid/fb.png", picture, coins, premium, showClose);
        var root = host.Engine.Instantiate(host.Engine.Templates.Get(FacebookPromotionData.PREFAB_NAME)!);
        host.RunFrames(1);
        var screen = root.Get<FacebookPromotionScreen>()!;
        PromotionScreenSetup.Show(screen, data, "Open Lobby", null);
        host.RunFrames(20);
        return screen;
    }
}
