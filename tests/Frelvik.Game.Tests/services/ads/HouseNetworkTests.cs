/*
 * Checks the house network against scripted server replies: the status a reply leaves on a
 * placement, how long a sliding ad stays, what a press does and what is reported. Each test builds
 * its own AdsRig, where game time moves only when frames are run, so a frame count times the frame
 * length gives the seconds passed. Replies have to be set on the rig before the frames that fetch
 * them, and the tests that show or time sliding ads register the house ad templates first. The
 * click reports are tested by calling the static reporting method directly, without running a
 * frame.
 */
using Frelvik.Game.Kernel.Helpers;
using Frelvik.Game.Services;
using Frelvik.Game.Services.Ads;
using Frelvik.Game.Services.Promotions;

namespace Frelvik.Game.Tests.Services.Ads;

/// <summary>The house network's interstitial replies and picture, its sliding ad's timer, duration and press, and the interstitial reports.</summary>
[Collection(GameStatics.Name)]
public sealed class HouseNetworkTests
{
    [Fact]
    public void A_placement_never_shown_by_a_network_is_not_being_processed()
    {
        using var rig = new AdsRig();

        // No placement has been asked for yet, so the status query has to answer false for an
        // unknown placement in every network.
        Assert.All(rig.Ads.adNetworks.Values, n => Assert.False(n.IsInterstitialBeingProcessed(AdManager.LEVEL_UP_PLACEMENT)));
    }

    /// <summary>
    /// An empty list, a missing list and a failed transfer mark the placement failed and raise the
    /// failure event once. Text that is not JSON and an entry without a picture address leave it
    /// processing and raise nothing. The last row has two entries, and only the first, app-7, is
    /// shown.
    /// </summary>
    [Theory]
    [InlineData("""{"interstitials":[]}""", "failed", 1)]
    [InlineData("""{"other":1}""", "failed", 1)]
    [InlineData(null, "failed", 1)]
    [InlineData("not json", "processing", 0)]
    [InlineData("""{"interstitials":[{"ad_url":"https://ad.test/go"}]}""", "processing", 0)]
    [InlineData("""{"interstitials":[{"interstitial_image_url":"http://ads.test/house.png","ad_url":"https://ad.test/go","to_app_id":"app-7"},{"interstitial_image_url":"http://ads.test/x.png"}]}""", "displayed", 0)]
    public void A_house_reply_marks_the_placement_in_the_frame_it_arrives(string? reply, string outcome, int loadFailures)
    {
        using var rig = new AdsRig { Interstitial = reply };
        var house = rig.Ads.house;
        var failures = 0;
        house.onInterstitialLoadFailed += (_, _) => failures++;
        var shown = new List<InterstitialData>();
        rig.Ads.onShowNetworkInterstital += (_, data) => shown.Add((InterstitialData)data!);

        house.ShowInterstitial(AdManager.LEVEL_UP_PLACEMENT);
        // Rows that stay in processing can end this wait only through the log line or the limit of
        // 20; the others end it when the status changes.
        rig.Host.RunUntil(() => rig.LoggedCount("getinterstitial:") > 0 || !house.IsInterstitialBeingProcessed("Level Up"), 20);

        var status = house.IsInterstitialDisplayed("Level Up") ? "displayed" : house.IsInterstitialLoadFailed("Level Up") ? "failed" : "processing";
        Assert.Equal(outcome, status);
        rig.Frames(3);
        // The status is read again three frames later to show that it was settled when the reply
        // arrived and does not drift afterwards.
        Assert.Equal(outcome, house.IsInterstitialDisplayed("Level Up") ? "displayed" : house.IsInterstitialLoadFailed("Level Up") ? "failed" : "processing");
        Assert.Equal(loadFailures, failures);
        Assert.Equal(outcome == "displayed" ? ["app-7"] : [], shown.Select(s => s.to_app_id));
        Assert.Single(rig.Reported("INTERSTITIAL_CALLED"), r => r["placement"] == "Level Up" && r["source"] == "KORVANE");
        Assert.Single(rig.Reported("Korvane interstitial was called"));
    }

    [Fact]
    public void A_picture_that_arrives_while_time_stands_still_is_not_shown_though_the_waterfall_counts_it_displayed()
    {
        using var rig = new AdsRig();
        var shown = 0;
        rig.Ads.onShowNetworkInterstital += (_, _) => shown++;
        // A time scale of 0 stops scaled game time while frames still run, so the reply and the
        // picture can arrive. The placement is then marked displayed and logged as shown, but the
        // show event is not raised.
        rig.Host.Engine.Time.TimeScale = 0f;

        rig.Ads.ShowInterstitial(AdManager.LEVEL_UP_PLACEMENT);
        rig.Frames(20);

        Assert.True(rig.Ads.house.IsInterstitialDisplayed("Level Up"));
        Assert.Equal(1, rig.LoggedCount("Interstitial Shown For:Level Up Using Korvane"));
        Assert.Equal(0, shown);
    }

    /// <summary>
    /// Zero, a negative number and text that is no number fall back to 5 seconds. A duration of 12
    /// is kept, and 1 is raised to the minimum of 2.5.
    /// </summary>
    [Theory]
    [InlineData("0", 5.0)]
    [InlineData("-4", 5.0)]
    [InlineData("soon", 5.0)]
    [InlineData("12", 12.0)]
    [InlineData("1", 2.5)]
    public void A_sliding_ad_stays_the_greater_of_two_and_a_half_seconds_and_its_duration(string duration, double seconds)
    {
        using var rig = new AdsRig(frameSeconds: 0.25);
        HouseAdTemplates.Register(rig.Host.Engine);
        rig.Sliding = "{\"ads\":[{\"ad_image_url\":\"" + AdsRig.SliderPicture + "\",\"ad_url\":\"https://ad.test/slide\",\"ad_duration\":\"" + duration + "\"}]}";

        rig.Host.RunUntil(() => rig.Ads.house.currentSlider != null, 600);
        var from = rig.Host.Engine.Time.Time;
        var slider = rig.Ads.house.currentSlider!;
        rig.Host.RunUntil(() => slider.isHidden, 200);

        // The end of the stay is noticed only on a whole frame of 0.25 seconds, so the tolerance
        // is just over one frame.
        Assert.InRange(rig.Host.Engine.Time.Time - from, seconds - 0.26, seconds + 0.26);
        Assert.InRange(rig.Host.Engine.Time.Time, SlidingSeconds, SlidingSeconds + seconds + 1);
        Assert.Single(rig.Reported("SLIDING_OFFER_CALLED"));
        // The report carries the duration as it was sent, not the time on screen: "1" is reported
        // as 1 though the ad stays 2.5 seconds. Only the unusable values are reported as 5.
        Assert.Equal(int.TryParse(duration, out var d) && d > 0 ? duration : "5", Assert.Single(rig.Reported("SLIDING_OFFER_SHOWN"))["duration shown"]);
    }

    [Fact]
    public void Paused_sliding_offers_tick_without_asking_and_continuing_asks_at_the_next_tick()
    {
        using var rig = new AdsRig(frameSeconds: 0.5);
        HouseAdTemplates.Register(rig.Host.Engine);
        rig.Ads.PauseShowingSlidingOffers();

        // Frames last half a second, so two of them make a second and this runs 250 seconds of
        // paused time.
        rig.Frames(2 * 250);
        Assert.Empty(rig.Asked(AdManager.SLIDING_AD_URL));

        rig.Ads.ContinueShowingSlidingOffers();
        // Continuing does not ask by itself: 30 more seconds pass without a request, and the next
        // tick, within the following 100 seconds, sends exactly one.
        rig.Frames(2 * 30);
        Assert.Empty(rig.Asked(AdManager.SLIDING_AD_URL));
        rig.Frames(2 * 100);

        Assert.Single(rig.Asked(AdManager.SLIDING_AD_URL));
        Assert.Single(rig.Reported("SLIDING_OFFER_CALLED"));
    }

    [Fact]
    public void Pressing_the_sliding_icon_opens_its_link_reports_the_click_and_slides_it_out_in_a_second()
    {
        var opened = new List<Uri>();
        var previous = Tools.BrowserLauncher;
        // The launcher is static and outlives the test, so the finally block puts the old one back
        // even when an assertion fails.
        Tools.BrowserLauncher = opened.Add;
        try
        {
            using var rig = new AdsRig(frameSeconds: 0.25);
            HouseAdTemplates.Register(rig.Host.Engine);
            rig.Host.RunUntil(() => rig.Ads.house.currentSlider != null, 600);
            var slider = rig.Ads.house.currentSlider!;
            // Eight frames are two seconds, enough to slide in and well inside the 6 seconds of
            // the rig's default reply, so the ad is still out when it is pressed.
            rig.Frames(8);
            var shownX = slider.Object.Position.X;
            // At rest the ad's centre lies half its background's width left of the view's right
            // edge, with one unit of tolerance.
            Assert.InRange(shownX, slider.o_rightEdgeOfView.X - slider.o_BGBounds.Width / 2f - 1f, slider.o_rightEdgeOfView.X - slider.o_BGBounds.Width / 2f + 1f);

            slider.btn_icon!.SimulateClick();
            // Four frames of 0.25 seconds are the one second in which the ad must have slid out
            // and its object been destroyed.
            rig.Frames(4);

            Assert.Equal([new Uri("https://ad.test/slide")], opened);
            Assert.Single(rig.Reported("SLIDING_OFFER_CLICKED"));
            Assert.True(slider.isHidden);
            Assert.False(slider.IsAlive);
        }
        finally
        {
            Tools.BrowserLauncher = previous;
        }
    }

    [Theory]
    [InlineData(InterstitialManager.InterstitialSource.KORVANE, "Korvane interstitial was clicked")]
    [InlineData(InterstitialManager.InterstitialSource.CHARTBOOST, "Chartboost interstitial was clicked")]
    [InlineData(InterstitialManager.InterstitialSource.FBAUDIENCE, null)]
    [InlineData(InterstitialManager.InterstitialSource.ENGINEADS, null)]
    public void A_click_is_reported_with_its_source_and_app_and_the_two_named_sources_send_a_named_event_first(InterstitialManager.InterstitialSource source, string? named)
    {
        using var rig = new AdsRig();

        InterstitialManager.reportInterstitialClicked(rig.Player, "Level Up", source, "app-9");
        // No app id is passed here, and the report must then carry "N/A".
        InterstitialManager.reportInterstitialClicked(rig.Player, "NoMoreCoins", source);

        var tags = rig.Reports.Reported.Select(r => r.EventTag).ToList();
        // For a named source the named event has to come before the general one on both clicks, so
        // the order of the list matters.
        Assert.Equal(named == null ? ["INTERSTITIAL_CLICKED", "INTERSTITIAL_CLICKED"] : [named, "INTERSTITIAL_CLICKED", named, "INTERSTITIAL_CLICKED"], tags);
        var clicks = rig.Reported("INTERSTITIAL_CLICKED");
        Assert.Equal([("Level Up", source.ToString(), "app-9"), ("NoMoreCoins", source.ToString(), "N/A")], clicks.Select(c => (c["placement"], c["source"], c["to_app_id"])));
    }

    /// <summary>
    /// Taken from the network's own constant, so the expected times follow a change of the
    /// interval.
    /// </summary>
    private const double SlidingSeconds = KorvaneAdNetwork.SLIDING_AD_INTERVAL;
}
