/*
 * Drives the ad manager's rewarded-video side with scripted networks, so a test decides when a
 * video gets ready, fails, completes or closes. The constructor puts three of these networks into
 * the manager, and each test then starts a routine or calls the manager directly and compares
 * callbacks, flags and request counts. Routines advance only while the host runs frames, so waits
 * are written as frame counts: 20 s is 1200 frames. Reports are read back from the analytics
 * manager that the constructor installs in the service scope.
 */
using Frelvik.Game.App.Configuration;
using Frelvik.Game.Kernel.Config;
using Frelvik.Game.Kernel.Registry;
using Frelvik.Game.Services;
using Frelvik.Platform.Hosting;
using static Frelvik.Game.Services.AdManager.VideoAdNetworkId;

namespace Frelvik.Game.Tests.Services.Ads;

/// <summary>
/// Rewarded video on a stepped clock (60 frames a second): the caching pass over the networks with its
/// 20 s per network, the server's order, the one re-cache loop every 1500 s carrying the latest
/// callback, the endless loop, and a shown video: its request paid once, cleared when the video closes,
/// so a late completion or close from any network pays nothing.
/// </summary>
[Collection(GameStatics.Name)]
public sealed class RewardedVideoTests : IDisposable
{
    private readonly HeadlessHost host = new();
    private readonly GameServicesScope services = GameServices.Scope();
    private readonly AnalyticsManager analytics = new();
    private readonly AdManager ads = new();
    private readonly Dictionary<AdManager.VideoAdNetworkId, ScriptedVideoNetwork> networks = [];

    /// <summary>
    /// The ad manager is handed no reporter, so the analytics manager has to be reachable through
    /// the service scope for its reports to be read back. A scripted network starts with ReadyAfter
    /// null: it accepts caching requests but does not get ready until a test sets a poll count.
    /// </summary>
    public RewardedVideoTests()
    {
        services.Install(AnalyticsManager.Slot, analytics);
        foreach (var id in new[] { Chartboost, EngineAds, FBAudience })
        {
            networks[id] = new ScriptedVideoNetwork(id);
            ads.ReplaceVideoNetwork(networks[id]);
        }
    }

    public void Dispose()
    {
        services.Dispose();
        host.Dispose();
    }

    /// <summary>
    /// A scripted network says yes on the poll where its count reaches ReadyAfter: 0 succeeds on
    /// the first poll and 30 on the 31st, hence 2 frames and 2 + 30 = 32. A failed request is given
    /// up without the wait, so moving on to the second network costs one frame more than an
    /// immediate success. A network that never gets ready uses up its 20 s, 20 × 60 = 1200 frames,
    /// before the second one is asked.
    /// </summary>
    public static TheoryData<string, AdManager.VideoAdNetworkId?, int, int> Passes => new()
    {
        // first network's script, the network that ends current, frames the pass takes (at least), at most
        { "ready", Chartboost, 2, 2 },
        { "ready after 30 polls", Chartboost, 32, 32 },
        { "fails", FBAudience, 3, 3 },
        { "never ready", FBAudience, 1202, 1205 },
    };

    [Theory]
    [MemberData(nameof(Passes))]
    public void A_caching_pass_waits_up_to_20_seconds_per_network_and_the_first_ready_one_becomes_current(string first, AdManager.VideoAdNetworkId? current, int atLeast, int atMost)
    {
        // Both "fails" and "never ready" come out as null here. The Fails flag set next separates
        // them: a failure ends the wait at once, while the other case has to run out the time
        // limit.
        networks[Chartboost].ReadyAfter = first switch { "ready" => 0, "ready after 30 polls" => 30, _ => null };
        networks[Chartboost].Fails = first == "fails";
        networks[FBAudience].ReadyAfter = 0;
        var ready = 0;
        var frames = 0;

        var pass = host.Engine.Routines.Start(ads.cacheVideoAdRoutine(() => ready++, [Chartboost, FBAudience]));
        // The cap of 2000 frames lies above the slowest expected pass (1205), so a pass that hangs
        // ends in a failed assertion instead of an endless loop.
        while (pass.IsRunning && frames < 2000)
        {
            host.RunFrames(1);
            frames++;
        }

        Assert.Equal(1, ready);
        Assert.Equal(current, ads.currentCachedVideoAd);
        Assert.InRange(frames, atLeast, atMost);
        // The second network is asked only after the first is given up, so it sees no request at
        // all when Chartboost wins.
        Assert.Equal(current == FBAudience ? 1 : 0, networks[FBAudience].CacheRequests);
    }

    [Fact]
    public void A_pass_that_finds_nothing_runs_no_callback()
    {
        var ready = 0;

        // Neither network has a ReadyAfter, so both waits run out: about 2 × 1200 = 2400 frames,
        // inside the limit of 3000. The request counts then show that a pass asks each network
        // once and does not retry.
        var pass = host.Engine.Routines.Start(ads.cacheVideoAdRoutine(() => ready++, [EngineAds, Chartboost]));
        host.RunUntil(() => !pass.IsRunning, 3000);

        Assert.Equal(0, ready);
        Assert.Equal((1, 1), (networks[EngineAds].CacheRequests, networks[Chartboost].CacheRequests));
    }

    /// <summary>
    /// Names are matched exactly: "Other" is dropped as unknown and "fbaudience" for its lower
    /// case, which leaves EngineAds alone in the second case. The completion callback runs even
    /// when the list is empty or missing, but not when the reply cannot be parsed.
    /// </summary>
    [Theory]
    [InlineData("""{"adNetworks":["FBAudience"]}""", "FBAudience", true)]
    [InlineData("""{"adNetworks":["Other","EngineAds","fbaudience"]}""", "EngineAds", true)]
    [InlineData("""{"adNetworks":[]}""", "Chartboost,FBAudience", true)]
    [InlineData("""{}""", "Chartboost,FBAudience", true)]
    [InlineData("""not json""", "Chartboost,FBAudience", false)]
    public void The_servers_order_replaces_the_caching_order_and_an_empty_or_missing_list_keeps_it(string reply, string order, bool completes)
    {
        var completed = false;

        ads.onVideoAdNetworksPriorityReply(reply, () => completed = true);

        Assert.Equal(order, string.Join(',', ads.videoAdNetworksPriorities));
        Assert.Equal(completes, completed);
    }

    /// <summary>
    /// The first 45 s cover both 20 s waits, so the direct passes are over before Audience Network
    /// is made ready. The rest brings the total to 1501 s, just past the first re-cache. A second
    /// loop would add another entry to the calls, and a loop holding on to its first callback would
    /// add "first".
    /// </summary>
    [Fact]
    public void There_is_one_re_cache_loop_every_1500_seconds_on_audience_network_carrying_the_latest_callback()
    {
        var calls = new List<string>();
        ads.cacheVideoAd(() => calls.Add("first"));
        ads.cacheVideoAd(() => calls.Add("second"));

        // Both first passes find nothing (20 s on each network); then Audience Network gets a video.
        host.RunFrames(60 * 45);
        Assert.Empty(calls);
        networks[FBAudience].ReadyAfter = 0;
        host.RunFrames(60 * (1500 - 45) + 60);

        Assert.Equal(["second"], calls);
        Assert.Equal(FBAudience, ads.currentCachedVideoAd);
    }

    /// <summary>
    /// After the failed pass the loop stays in its trying state rather than starting over, which is
    /// why Chartboost still has one request after 45 s. The next 1500 s take the clock to 1545 s,
    /// past the re-cache at 1500 s. That pass asks only Audience Network, so Chartboost's count
    /// stays at 1 while the flags flip.
    /// </summary>
    [Fact]
    public void The_endless_loop_waits_after_a_pass_that_found_nothing_until_a_re_cache_pass_succeeds()
    {
        host.Engine.Routines.Start(ads.endlessVideoCachingRoutine());
        host.RunFrames(60 * 45);
        Assert.Equal((false, true), (ads.hasCachedVideo, ads.tryingToCache));
        Assert.Equal(1, networks[Chartboost].CacheRequests);

        networks[FBAudience].ReadyAfter = 0;
        host.RunFrames(60 * 1500);

        Assert.Equal((true, false), (ads.hasCachedVideo, ads.tryingToCache));
        Assert.Equal(1, networks[Chartboost].CacheRequests);
    }

    public enum Ending
    {
        Watched,
        ClosedEarly,
        WatchedThenStrayCompletionAndCloses,
        CloseFromAnotherNetworkFirst,
        NotReady,
    }

    /// <summary>
    /// A watched video is also closed afterwards, yet only "success" is expected: the completion
    /// settles the request and the close must not add "dismiss". In the NotReady case the
    /// completion and close are still raised, but as no video was shown they pay nothing and the
    /// request stays pending.
    /// </summary>
    [Theory]
    [InlineData(Ending.Watched, "success", 1)]
    [InlineData(Ending.ClosedEarly, "dismiss", 0)]
    [InlineData(Ending.WatchedThenStrayCompletionAndCloses, "success", 1)]
    [InlineData(Ending.CloseFromAnotherNetworkFirst, "success", 1)]
    [InlineData(Ending.NotReady, "", 0)]
    public void A_shown_videos_request_ends_once_and_is_cleared_with_its_close(Ending ending, string outcome, int seen)
    {
        var chartboost = networks[Chartboost];
        chartboost.ReadyAfter = ending == Ending.NotReady ? null : 0;
        // The network is cached directly and the manager's flag set by hand, so no caching pass is
        // needed. With NotReady the two disagree on purpose: the manager believes it has a video
        // while the network's own check says no, and the show must not go ahead.
        chartboost.CacheVideo();
        ads.SetCachedVideo(true);
        var outcomes = new List<string>();
        var watched = 0;
        ads.onRewardedVideoSeen += () => watched++;

        ads.showVideoAd(new VideoAdRequest(2_500, 3, _ => outcomes.Add("success"), _ => outcomes.Add("dismiss")));
        if (ending == Ending.CloseFromAnotherNetworkFirst)
        {
            // This close comes from a network that is not showing the video, so it must leave the
            // pending request alone; otherwise the real completion below would find nothing to
            // pay.
            networks[FBAudience].StrayClose();
        }

        if (ending != Ending.ClosedEarly)
        {
            chartboost.Complete();
        }

        chartboost.Close();
        if (ending == Ending.WatchedThenStrayCompletionAndCloses)
        {
            chartboost.Complete();
            networks[FBAudience].Complete();
            networks[FBAudience].StrayClose();
            chartboost.Close();
        }

        Assert.Equal(outcome.Length == 0 ? [] : [outcome], outcomes);
        Assert.Equal((seen, seen), (watched, analytics.Reported.Count(r => r.EventTag == AdManager.REPORT_VIDEO_AD_SEEN)));
        Assert.Equal(ending == Ending.NotReady ? 0 : 1, chartboost.Shown);
        Assert.Equal(ending == Ending.NotReady, ads.pendingVideoAdRequest != null);
        Assert.Equal(ending == Ending.NotReady, ads.hasCachedVideo);
        // The request is reported once in each case, including NotReady, so this event counts
        // attempts to show a video and not videos shown.
        Assert.Equal("source=Chartboost", string.Join(',', analytics.Reported.Single(r => r.EventTag == AdManager.REPORT_VIDEO_AD_REQUESTED).Parameters.Select(p => p.Key + "=" + p.Value)));
    }

    /// <summary>
    /// Amounts lose their fraction (2500.9 gives 2500) and negative ones become 0. A missing "show"
    /// reads as false and a missing amount as 0, with the callback still run; only a reply that
    /// cannot be parsed leaves it uncalled.
    /// </summary>
    [Theory]
    [InlineData("""{"show":true,"reward_coins":2500.9,"reward_gems":4}""", "True 2500 4")]
    [InlineData("""{"show":true,"reward_coins":-300,"reward_gems":-1}""", "True 0 0")]
    [InlineData("""{"reward_coins":2500}""", "False 2500 0")]
    [InlineData("""not json""", "")]
    public void The_offer_reads_show_and_whole_amounts_none_below_0(string reply, string answer)
    {
        var answers = new List<string>();

        AdManager.onVideoAdPromotionReply(reply, (show, coins, gems) => answers.Add($"{show} {coins} {gems}"));

        Assert.Equal(answer.Length == 0 ? [] : [answer], answers);
    }

    [Fact]
    public void An_offer_made_with_an_amount_below_0_pays_0()
    {
        var request = new VideoAdRequest(-5_000, -2, null, null);

        Assert.Equal((0L, 0L), (request.coinReward, request.gemReward));
    }

    /// <summary>
    /// A missing error is sent as the text "null": a real null value would join to "error=" with
    /// nothing after it.
    /// </summary>
    [Fact]
    public void A_load_failure_is_reported_with_its_error_or_null()
    {
        networks[FBAudience].FailToLoad(null);
        networks[Chartboost].FailToLoad("Internal");

        Assert.Equal(
            ["error=null,source=FBAudience", "error=Internal,source=Chartboost"],
            analytics.Reported.Where(r => r.EventTag == AdManager.REPORT_VIDEO_AD_FAILED).Select(r => string.Join(',', r.Parameters.Select(p => p.Key + "=" + p.Value))));
    }

    /// <summary>
    /// 59 s is 3540 frames, still held back; 70 more make 3610, just over the 3600 frames of a full
    /// minute.
    /// </summary>
    [Fact]
    public void The_lobbys_on_open_offer_is_held_back_for_60_seconds_of_game_time()
    {
        ads.DisableVideoAdInLobby();
        host.RunFrames(60 * 59);
        Assert.False(ads.shouldDisplayVideoAdInLobby);

        host.RunFrames(70);

        Assert.True(ads.shouldDisplayVideoAdInLobby);
    }

    /// <summary>
    /// The override app ignores the segment both ways: its lobby button offers a video at -1, and
    /// another placement offers none at 5. For the other app the threshold differs by placement, as
    /// segment 3 is enough for the lobby button but not for the daily double, and an unknown
    /// placement offers nothing even at 5.
    /// </summary>
    [Theory]
    [InlineData(3, "frelvik", "lobby_button_placement", true)]
    [InlineData(3, "frelvik", "daily_collect_double", false)]
    [InlineData(-1, "frelvik", "lobby_button_placement", false)]
    [InlineData(5, "frelvik", "somewhere_else", false)]
    [InlineData(-1, "yaltorslots", "lobby_button_placement", true)]
    [InlineData(5, "yaltorslots", "on_no_more_coins", false)]
    public void A_placement_offers_a_video_from_its_segment_threshold_and_the_override_apps_only_at_the_lobby_button(int segment, string app, string placement, bool offered)
    {
        // The check takes only the placement, so the segment and the app id have to be put into
        // shared state before it is called.
        GlobalAdsDefinitions.VideoAdsSegment = segment;
        var values = GameConfigLoader.BuiltIn();
        values.app_id = app;
        GameConfig.Create(new Frelvik.Platform.Core.SceneObject("GameConfig"), values);

        Assert.Equal(offered, GlobalAdsDefinitions.shouldShowVideoAdInPosition(placement));
    }
}
