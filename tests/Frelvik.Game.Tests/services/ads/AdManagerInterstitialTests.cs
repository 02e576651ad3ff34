/*
 * Follows an interstitial request through AdManager, from the gates that may drop or hold it, over
 * the server's reply with the network order, to the waterfall that tries the networks in turn.
 * Each test scripts the replies on an AdsRig, calls ShowInterstitial or a switch, and runs frames
 * so that the requests and the waterfall can proceed. Results are read from three places: the
 * placements asked of the server, the manager's own state, and counts of log lines. Those counts
 * depend on the wording of the messages, so changing a logged text in the manager breaks tests
 * here.
 */
using Frelvik.Game.Services;

namespace Frelvik.Game.Tests.Services.Ads;

/// <summary>The interstitial gates, queueing and the server-ordered waterfall with its time limit per network.</summary>
[Collection(GameStatics.Name)]
public sealed class AdManagerInterstitialTests
{
    /// <summary>
    /// Within this class the name hides System.IO.Path.
    /// </summary>
    private const string Path = AdManager.AD_NETWORKS_PRIORITY_URL;

    /// <summary>
    /// The new player rule needs level 1 and score 0 together: level 1 with score 10 is asked, and
    /// so is level 2 with score 0. The last case meets the rule while queueing and remembers
    /// nothing, so the rule is applied before the queue.
    /// </summary>
    [Theory]
    [InlineData(true, false, 1, 0L, false, true, "")]
    [InlineData(false, false, 5, 10L, false, false, "")]
    [InlineData(true, true, 1, 0L, false, false, "")]
    [InlineData(true, true, 1, 10L, false, true, "")]
    [InlineData(true, true, 2, 0L, false, true, "")]
    [InlineData(true, false, 3, 10L, true, false, "Level Up")]
    [InlineData(true, true, 1, 0L, true, false, "")]
    public void The_switch_and_the_new_player_rule_drop_a_request_unremembered_and_queueing_only_remembers_it(bool on, bool newPlayersWithout, int level, long score, bool queueing, bool asked, string remembered)
    {
        using var rig = new AdsRig(configure: v => v.disableAdsToNewPlayer = newPlayersWithout, level: level, score: score);
        rig.Ads.shouldDisplayAds = on;
        if (queueing)
        {
            rig.Ads.disableAds();
        }

        rig.Ads.ShowInterstitial(AdManager.LEVEL_UP_PLACEMENT);
        rig.Frames(3);

        Assert.Equal(asked ? ["Level Up"] : [], rig.Asked(Path));
        Assert.Equal(remembered, rig.Ads.lastAdRequestPlacement);
    }

    [Fact]
    public void While_queueing_only_the_last_placement_is_kept_and_enabling_asks_for_it_once()
    {
        using var rig = new AdsRig();
        // Enabling with nothing remembered must not ask the server for anything.
        rig.Ads.enableAds();
        rig.Frames(2);
        Assert.Empty(rig.Asked(Path));

        rig.Ads.disableAds();
        rig.Ads.ShowInterstitial(AdManager.LEVEL_UP_PLACEMENT);
        rig.Ads.ShowInterstitial(AdManager.NO_MORE_COINS_PLACEMENT);
        // Three requests go in and one comes out. The repeated Level Up replaces NoMoreCoins,
        // because a single field holds the placement and not a list.
        rig.Ads.ShowInterstitial(AdManager.LEVEL_UP_PLACEMENT);
        rig.Frames(2);
        Assert.Empty(rig.Asked(Path));

        rig.Ads.enableAds();
        // The second call finds the remembered placement already cleared, so it does not ask
        // again.
        rig.Ads.enableAds();
        rig.Frames(2);

        Assert.Equal(["Level Up"], rig.Asked(Path));
        Assert.Equal(string.Empty, rig.Ads.lastAdRequestPlacement);
    }

    /// <summary>
    /// Names must match exactly: "1", the number 7 and lower-case "korvane" are each logged, which
    /// makes 3 errors. A network named twice is kept twice. An object without adNetworks empties
    /// the order just as an empty array does, logs no error and starts no waterfall.
    /// </summary>
    [Theory]
    [InlineData("""{"adNetworks":[]}""", "", 0, false)]
    [InlineData("""{"adNetworks":["Korvane","Other","Chartboost"]}""", "Korvane,Chartboost", 1, true)]
    [InlineData("""{"adNetworks":["FBAudience","1",7,"korvane"]}""", "FBAudience", 3, true)]
    [InlineData("""{"adNetworks":["Korvane","Korvane"]}""", "Korvane,Korvane", 0, true)]
    [InlineData("""{"order":["Korvane"]}""", "", 0, false)]
    public void The_reply_orders_the_placement_names_that_name_no_network_are_logged_and_skipped(string reply, string order, int errors, bool waterfall)
    {
        using var rig = new AdsRig { Order = reply };

        rig.Ads.ShowInterstitial(AdManager.LEVEL_UP_PLACEMENT);
        rig.Frames(3);

        Assert.Equal(order, string.Join(',', rig.Ads.adNetworksPriority(AdManager.LEVEL_UP_PLACEMENT)));
        Assert.Equal(errors, rig.LoggedCount("string to AdNetworkId enum"));
        Assert.Equal(waterfall, rig.LoggedCount("Trying to show interstitial for placement 'Level Up'") > 0);
    }

    /// <summary>
    /// Unlike an object without the list, which empties the order, a reply that cannot be read as
    /// an object leaves the three default networks in place. The request itself has still gone out.
    /// </summary>
    [Theory]
    [InlineData("not json")]
    [InlineData(null)]
    public void No_reply_or_one_that_is_no_object_runs_no_waterfall_and_keeps_the_order(string? reply)
    {
        using var rig = new AdsRig { Order = reply };

        rig.Ads.ShowInterstitial(AdManager.NO_MORE_COINS_PLACEMENT);
        rig.Frames(3);

        Assert.Equal(["NoMoreCoins"], rig.Asked(Path));
        Assert.Equal([AdManager.AdNetworkId.Chartboost, AdManager.AdNetworkId.Korvane, AdManager.AdNetworkId.FBAudience], rig.Ads.adNetworksPriority(AdManager.NO_MORE_COINS_PLACEMENT));
        Assert.Equal(0, rig.LoggedCount("Trying to show interstitial"));
    }

    [Fact]
    public void The_first_network_that_shows_ends_the_waterfall()
    {
        using var rig = new AdsRig();
        object? shown = null;
        // The event's second argument is kept as a plain object, and its type is checked only at
        // the end.
        rig.Ads.onShowNetworkInterstital += (_, data) => shown = data;

        rig.Ads.ShowInterstitial(AdManager.LEVEL_UP_PLACEMENT);
        rig.Frames(40);

        Assert.Equal(1, rig.LoggedCount("Interstitial Shown For:Level Up Using Korvane"));
        // Korvane's own request does not appear in this list, so an empty list means that neither
        // of the other two networks was tried.
        Assert.Empty(rig.Networks.Asked);
        Assert.Equal("app-7", Assert.IsType<Frelvik.Game.Services.Promotions.InterstitialData>(shown).to_app_id);
    }

    [Fact]
    public void A_network_that_fails_hands_over_to_the_next_in_the_following_frame()
    {
        // All three networks are made to fail: Korvane through its empty list of interstitials,
        // the other two through the scripted NoAdFound.
        using var rig = new AdsRig("NoAdFound:0") { Interstitial = """{"interstitials":[]}""", Order = """{"adNetworks":["Korvane","Chartboost","FBAudience"]}""" };
        var frames = new List<(int Frame, int Lines)>();

        rig.Ads.ShowInterstitial(AdManager.LEVEL_UP_PLACEMENT);
        // Running one frame at a time and noting the running total of log lines shows later in
        // which frame each network was tried.
        for (var frame = 0; frame < 12; frame++)
        {
            rig.Frames(1);
            frames.Add((frame, rig.LoggedCount("Trying to show interstitial")));
        }

        Assert.Equal(["interstitial:Level Up", "audience-interstitial:aud-level-up"], rig.Networks.Asked);
        Assert.Equal(1, rig.LoggedCount("Interstitial Load Failed For:Level Up UsingKorvane"));
        Assert.Equal(1, rig.LoggedCount("Interstitial Load Failed For:Level Up UsingChartboost"));
        Assert.Equal(1, rig.LoggedCount("Interstitial Load Failed For:Level Up UsingFBAudience"));
        // Each network takes a frame to be seen failing at least: three networks, three frames or more apart.
        var tried = frames.Where((f, i) => i == 0 ? f.Lines > 0 : f.Lines > frames[i - 1].Lines).Select(f => f.Frame).ToList();
        // A frame counts when its total is above the one before, or above zero for the first. Two
        // networks tried in the same frame would show as one rise and leave fewer than three
        // entries.
        Assert.Equal(3, tried.Count);
        Assert.All(tried.Zip(tried.Skip(1)), pair => Assert.True(pair.Second > pair.First));
    }

    [Fact]
    public void A_busy_network_is_given_up_after_five_seconds_of_game_time_and_never_while_time_stands_still()
    {
        using var rig = new AdsRig("fill:60") { Order = """{"adNetworks":["Chartboost","Korvane"]}""" };
        rig.Ads.ShowInterstitial(AdManager.LEVEL_UP_PLACEMENT);
        rig.Frames(2);
        // With the time scale at 0 frames still run but game time does not advance, so 200 of them
        // must neither use up the limit nor move on to Korvane.
        rig.Host.Engine.Time.TimeScale = 0f;
        rig.Frames(200);
        Assert.Equal(0, rig.LoggedCount("Time Out Interstitial"));
        Assert.Empty(rig.Asked(Frelvik.Game.Services.Ads.KorvaneAdNetwork.INTERSTITIAL_URL));

        rig.Host.Engine.Time.TimeScale = 1f;
        // Only frames at normal speed count: 2 before the stop and 47 now are still inside the
        // limit, and the next 3 must cross it. A change to either number shifts the test off that
        // edge.
        rig.Frames(47);
        Assert.Equal(0, rig.LoggedCount("Time Out Interstitial"));
        rig.Frames(3);

        Assert.Equal(1, rig.LoggedCount("Time Out Interstitial For:Level Up Using Chartboost"));
        // The time-out only gives Chartboost up; Korvane's request follows within these further
        // frames.
        rig.Frames(3);
        Assert.Equal(["Level Up"], rig.Asked(Frelvik.Game.Services.Ads.KorvaneAdNetwork.INTERSTITIAL_URL));
    }

    /// <summary>
    /// A value that is present but not a boolean, such as "yes", switches ads off. Without the key,
    /// or when the reply is an array, the earlier value stays, whether it was on or off.
    /// </summary>
    [Theory]
    [InlineData("""{"shouldDisplayAds":false}""", true, false)]
    [InlineData("""{"shouldDisplayAds":"yes"}""", true, false)]
    [InlineData("""{"shouldDisplayAds":true}""", false, true)]
    [InlineData("""{"other":false}""", true, true)]
    [InlineData("[]", false, false)]
    public void The_servers_switch_replaces_the_builds_and_a_reply_without_it_keeps_it(string reply, bool before, bool after)
    {
        using var rig = new AdsRig();
        rig.Ads.shouldDisplayAds = before;

        rig.Ads.OnShouldDisplayAds(reply);

        Assert.Equal(after, rig.Ads.shouldDisplayAds);
    }
}
