using Frelvik.Game.Services;
using Frelvik.Game.Services.Ads;

namespace Frelvik.Game.Tests.Services.Ads;

/// <summary>The outside network wrappers over the stand-in SDKs: statuses, reports and the video networks' failures, readiness and ad objects.</summary>
[Collection(GameStatics.Name)]
public sealed class OutsideNetworkTests
{
    /// <summary>
    /// Both kinds of failure end in the same failed status, and neither sends a shown report.
    /// </summary>
    [Theory]
    [InlineData("fill:0.5", "displayed", "INTERSTITIAL_SHOWN")]
    [InlineData("NoAdFound:0.5", "failed", null)]
    [InlineData("nofill:0.5", "failed", null)]
    public void A_first_network_interstitial_sets_its_placements_status_and_reports_what_it_showed(string script, string outcome, string? report)
    {
        using var rig = new AdsRig(script);
        var network = rig.Ads.getAdNetwork(AdManager.AdNetworkId.Chartboost);
        var shown = 0;
        var closed = 0;
        rig.Ads.onInterstitialShow += () => shown++;
        rig.Ads.onInterstitialClosed += () => closed++;

        network.ShowInterstitial(AdManager.LEVEL_UP_PLACEMENT);
        // Ten frames of the rig's default 0.1 seconds are one second, time enough for the scripted
        // answer.
        rig.Frames(10);

        Assert.Equal(outcome, network.IsInterstitialDisplayed("Level Up") ? "displayed" : network.IsInterstitialLoadFailed("Level Up") ? "failed" : "processing");
        Assert.Single(rig.Reported("Chartboost interstitial was called"));
        Assert.Equal(report == null ? 0 : 1, rig.Reported("INTERSTITIAL_SHOWN").Count);
        Assert.Equal(report == null ? 0 : 1, shown);

        // Shown is null when nothing was displayed, so the failed rows skip the click and expect
        // zero everywhere. In the filled row one click must both send the click report and close
        // the ad, with one dismissal.
        rig.Networks.Shown?.PlayButton!.SimulateClick();
        rig.Frames(2);
        Assert.Equal(report == null ? 0 : 1, rig.Reported("INTERSTITIAL_CLICKED").Count);
        Assert.Equal(report == null ? 0 : 1, closed);
        Assert.Equal(report == null ? 0 : 1, rig.Reports.Reported.Count(r => r.EventTag == ChartboostAdNetwork.DISMISSED_EVENT));
    }

    [Fact]
    public void A_second_network_placement_without_an_id_fails_in_the_frame_it_is_asked_and_one_with_an_id_shows_once_loaded()
    {
        using var rig = new AdsRig("fill:0.5");
        var network = rig.Ads.getAdNetwork(AdManager.AdNetworkId.FBAudience);

        // The rig configures an id for the level-up placement but none for this one. The failure
        // is therefore set before any frame runs, and the SDK is not asked at all.
        network.ShowInterstitial(AdManager.NO_MORE_COINS_PLACEMENT);
        Assert.True(network.IsInterstitialLoadFailed("NoMoreCoins"));
        Assert.Empty(rig.Networks.Asked);

        network.ShowInterstitial(AdManager.LEVEL_UP_PLACEMENT);
        Assert.True(network.IsInterstitialBeingProcessed("Level Up"));
        rig.Frames(10);

        Assert.True(network.IsInterstitialDisplayed("Level Up"));
        Assert.True(rig.Networks.isAnyViewVisible());
        // The flag is read through the first network's SDK class while the second network's ad is
        // up, so it covers views of either. The report below must still name only the second
        // network.
        Assert.True(ChartboostSdk.isAnyViewVisible);
        Assert.Single(rig.Reported("INTERSTITIAL_SHOWN"), r => r["source"] == "FBAUDIENCE");
        Assert.Empty(rig.Reported("Chartboost interstitial was shown"));
    }

    /// <summary>
    /// NoAdFound marks the load failed but raises nothing, ImpressionAlreadyVisible does neither,
    /// and nofill does both, with "Internal" as its error.
    /// </summary>
    [Theory]
    [InlineData("NoAdFound:0", true, null)]
    [InlineData("ImpressionAlreadyVisible:0", false, null)]
    [InlineData("nofill:0", true, "Internal")]
    [InlineData("fill:0", false, null)]
    public void A_first_network_video_failure_is_told_apart_by_its_error(string script, bool failed, string? raised)
    {
        using var rig = new AdsRig(script);
        var network = rig.Ads.videoAdNetworks[AdManager.VideoAdNetworkId.Chartboost];
        var errors = new List<string?>();
        network.onFailedToLoadVideo += (_, error) => errors.Add(error);

        network.CacheVideo();
        rig.Frames(3);

        Assert.Equal(failed, network.IsVideoAdLoadFailed());
        Assert.Equal(raised == null ? [] : [raised], errors);
        // The match is on the start of the script because "nofill" also contains "fill".
        Assert.Equal(script.StartsWith("fill", StringComparison.Ordinal), network.isVideoAdReady());
    }

    [Theory]
    [InlineData("fill:0,watched", true)]
    [InlineData("fill:0,closed-early:2", false)]
    public void A_first_network_video_is_seen_only_when_watched_and_its_close_reaches_the_manager_once(string script, bool watched)
    {
        using var rig = new AdsRig(script, frameSeconds: 0.25);
        var network = rig.Ads.videoAdNetworks[AdManager.VideoAdNetworkId.Chartboost];
        var events = new List<string>();
        network.onVideoSeen += _ => events.Add("seen");
        network.onDismissRewardedVideo += _ => events.Add("closed");
        network.CacheVideo();
        // The video has to be loaded before it is shown, and these frames let the load arrive.
        rig.Frames(2);

        network.ShowVideoAd();
        // Four frames of 0.25 seconds are one second, when the video must still be open in both
        // rows. The 60 frames after that add 15 seconds, enough for either ending.
        rig.Frames(4);
        Assert.True(rig.Networks.Shown!.IsOpen);
        rig.Frames(60);

        // Comparing the whole list checks the order, seen before closed, and that neither event
        // comes twice.
        Assert.Equal(watched ? ["seen", "closed"] : ["closed"], events);
        Assert.Null(rig.Networks.Shown);
    }

    [Fact]
    public void Caching_twice_on_the_second_network_disposes_of_the_first_ad_and_a_loaded_video_stays_ready()
    {
        using var rig = new AdsRig("fill:0");
        var network = (FacebookAudienceRewardedVideoAdNetwork)rig.Ads.videoAdNetworks[AdManager.VideoAdNetworkId.FBAudience];

        network.CacheVideo();
        // Kept because the second CacheVideo replaces the network's ad object, and the old one is
        // inspected afterwards.
        var first = network.facebookRewardedVideoAd!;
        rig.Frames(2);
        Assert.True(network.isVideoAdReady());
        network.CacheVideo();

        Assert.NotSame(first, network.facebookRewardedVideoAd);
        // The old ad's load handler is cleared, so a late load from it can no longer reach the
        // network.
        Assert.Null(first.RewardedVideoAdDidLoad);
        // No frame has run since the second request, so this readiness comes from the first load
        // and must survive the new request.
        Assert.True(network.isVideoAdReady());
        Assert.Equal(["audience-video:aud-video", "audience-video:aud-video"], rig.Networks.Asked);
    }

    [Fact]
    public void A_second_network_video_failure_is_raised_without_marking_the_load_failed()
    {
        using var rig = new AdsRig("nofill:0");
        var network = rig.Ads.videoAdNetworks[AdManager.VideoAdNetworkId.FBAudience];
        var errors = new List<string?>();
        network.onFailedToLoadVideo += (_, error) => errors.Add(error);

        network.CacheVideo();
        rig.Frames(3);

        // The error is raised but the load does not count as failed, unlike the first network,
        // where the same script sets both. Code that checks only the failed status would miss this
        // case.
        Assert.Equal(["No fill"], errors);
        Assert.False(network.IsVideoAdLoadFailed());
        Assert.False(network.isVideoAdReady());
    }

    [Fact]
    public void The_engine_makers_placeholder_is_never_ready_and_caches_for_a_tenth_of_a_second()
    {
        using var rig = new AdsRig(frameSeconds: 0.05);
        var network = (EngineAdsAdNetwork)rig.Ads.videoAdNetworks[AdManager.VideoAdNetworkId.EngineAds];

        network.CacheVideo();
        Assert.True(network.isCaching);
        // Caching starts within the call itself. Four frames of 0.05 seconds are 0.2 seconds, past
        // the tenth after which it must have ended, leaving the network neither ready nor failed.
        rig.Frames(4);

        Assert.False(network.isCaching);
        Assert.False(network.isVideoAdReady());
        Assert.False(network.IsVideoAdLoadFailed());
    }
}
