using Frelvik.Game.Kernel.Diagnostics;
using Frelvik.Game.Kernel.Registry;
using Frelvik.Game.Players.Data;
using Frelvik.Game.Players.Reports;
using Frelvik.Game.Services;
using Frelvik.Platform.Analytics;

namespace Frelvik.Game.Tests.Services.Analytics;

/// <summary>The forwarding of reports to the outside services and the attribution and analytics adapters, through their stand-ins.</summary>
[Collection(GameStatics.Name)]
public sealed class OutsideAnalyticsTests
{
    /// <summary>
    /// The last two rows expect nothing: a lower-case tag is no match, and a tag outside the table
    /// is not passed on.
    /// </summary>
    public static TheoryData<string, string[]> ForwardCases => new()
    {
        { "VIDEO_AD_SEEN", [AdjustAnalyticsManager.AD_VIEW_SEEN_EVENT_TOKEN] },
        { Reporter.COIN_STORE_OPEN_EVENT_TAG, [AdjustAnalyticsManager.SHOP_OPENED_EVENT_TOKEN] },
        { Reporter.TRAIL_CHAPTER_COMPLETE_EVENT_TAG, [AdjustAnalyticsManager.TRAIL_CHAPTER_COMPLETED_EVENT_TOKEN] },
        { "coin_store_open", [] },
        { "SPIN_RESULT", [] },
    };

    [Theory]
    [MemberData(nameof(ForwardCases))]
    public void Only_the_exact_tags_of_the_table_reach_the_attribution_service(string tag, string[] tokens)
    {
        using var rig = new AnalyticsRig();

        rig.Analytics.reportEventWithStandardParameters(tag);

        Assert.Equal(tokens, rig.AdjustTokens);
    }

    /// <summary>
    /// The three targets are independent. Level 6 is no milestone, so no token goes out, yet the
    /// level property and push tags do. At level 100 the milestone is sent although the analytics
    /// service is inactive, and at level 10 the attribution switch stops only the milestone. The
    /// push tags are expected in all four cases.
    /// </summary>
    [Theory]
    [InlineData(5, true, true, new[] { AdjustAnalyticsManager.LEVEL_5_REACHED_EVENT_TOKEN })]
    [InlineData(6, true, true, new string[0])]
    [InlineData(100, false, true, new[] { AdjustAnalyticsManager.LEVEL_100_REACHED_EVENT_TOKEN })]
    [InlineData(10, true, false, new string[0])]
    public void A_level_up_sends_the_milestone_sets_the_level_property_and_the_push_tags(int level, bool firebaseActive, bool adjustOn, string[] tokens)
    {
        using var rig = new AnalyticsRig(firebaseActive, adjustOn);
        rig.Player.setLevel(level);
        StubCalls.Clear();

        rig.Analytics.reportEventWithStandardParameters(Reporter.LEVEL_UP_EVENT_TAG, []);

        Assert.Equal(tokens, rig.AdjustTokens);
        var firebase = rig.Calls.Recent.Where(c => c.Service == StandInFirebaseAnalytics.Service).ToList();
        if (firebaseActive)
        {
            var levelUp = Assert.Single(firebase, c => c.Call == "log_event");
            // The level goes as text and the balance as a number. Both come from the standard
            // parameters, as the event itself is reported with an empty list.
            Assert.Equal($"{FirebaseAnalyticsManager.EVENT_LEVEL_UP}|{level}|12345", $"{levelUp["name"]}|{levelUp["text:level"]}|{levelUp["float:balance"]}");
            Assert.Single(firebase, c => c.Call == "user_property" && c["name"] == "level" && c["value"] == level.ToString(System.Globalization.CultureInfo.InvariantCulture));
        }
        else
        {
            Assert.Empty(firebase);
        }

        Assert.Equal((level.ToString(System.Globalization.CultureInfo.InvariantCulture), "12345"), (rig.Push.Tag("level"), rig.Push.Tag("balance")));
    }

    /// <summary>
    /// The count decides the token alone, and a purchase without any history is treated as a repeat
    /// purchase, not a first one. The amount and currency are the same either way.
    /// </summary>
    [Theory]
    [InlineData(1, AdjustAnalyticsManager.FIRST_PURCHASE_EVENT_TOKEN)]
    [InlineData(2, AdjustAnalyticsManager.PURCHASE_EVENT_TOKEN)]
    [InlineData(null, AdjustAnalyticsManager.PURCHASE_EVENT_TOKEN)]
    public void A_purchase_is_a_dollar_revenue_event_first_only_at_a_global_count_of_one(int? count, string token)
    {
        using var rig = new AnalyticsRig();

        AdjustAnalyticsManager.Instance.ReportPurchase(4.99, count is { } n ? new PurchasesHistory { NumberOfPurchasesGlobal = n } : null);

        var call = Assert.Single(rig.Calls.Recent, c => c.Call == "track_event");
        Assert.Equal($"{token}|4.99|USD", $"{call["event_token"]}|{call["revenue"]}|{call["currency"]}");
    }

    /// <summary>
    /// The test is for equality, not for passing a threshold, so a count that jumps from 99 to 101
    /// sends nothing.
    /// </summary>
    [Theory]
    [InlineData(99, false)]
    [InlineData(100, true)]
    [InlineData(101, false)]
    public void The_spins_milestone_goes_only_at_exactly_100(long spins, bool sent)
    {
        using var rig = new AnalyticsRig();

        AdjustAnalyticsManager.Instance.ReportSpinsAmountProgress(spins);

        Assert.Equal(sent ? [AdjustAnalyticsManager.COMPLETED_100_SPINS_EVENT_TOKEN] : [], rig.AdjustTokens);
    }

    /// <summary>
    /// The bet per line is worked out from the total: 500 over 20 lines gives 25, sent beside the
    /// total of 500. The level 5 is the rig's player level, as the spin call carries none.
    /// </summary>
    [Fact]
    public void A_spin_reaches_the_analytics_service_as_typed_parameters_with_the_bet_per_line()
    {
        using var rig = new AnalyticsRig();

        rig.Analytics.ReportSpin(false, 0, 20, 500, "odds-1", "normal", 0, 0f, "default", "N/A", 500);

        var spin = Assert.Single(rig.Calls.Recent, c => c.Call == "log_event");
        Assert.Equal("SPIN|5|25|500|odds-1|20", $"{spin["name"]}|{spin["integer:level"]}|{spin["float:bet"]}|{spin["float:total_bet"]}|{spin["text:odds_id"]}|{spin["integer:lines"]}");
    }

    /// <summary>
    /// 5000000000 is above the 32-bit maximum of 2147483647, so it arrives intact only if it is
    /// parsed as a 64-bit integer. A fraction or an empty text does not parse: no event is logged
    /// outside and an error event is reported instead.
    /// </summary>
    [Theory]
    [InlineData("5000000000", "5000000000")]
    [InlineData("12.5", null)]
    [InlineData("", null)]
    public void An_hourly_collect_sends_its_64_bit_amount_and_one_that_is_no_integer_becomes_an_error_report(string amount, string? sent)
    {
        using var rig = new AnalyticsRig();

        rig.Analytics.reportEventWithStandardParameters(Reporter.HOURLY_COLLECT, [new("collectamount", amount), new("progressive_value", "3")]);

        var events = rig.Calls.Recent.Where(c => c.Call == "log_event").ToList();
        Assert.Equal(sent == null ? [] : [sent], events.Select(e => e["integer:collectamount"] ?? string.Empty));
        Assert.Equal(sent == null, rig.Analytics.Reported.Any(r => r.EventTag == AnalyticsManager.ERROR_EVENT));
    }

    [Theory]
    [InlineData(StandInFirebaseAnalytics.Available, true)]
    [InlineData("missing_dependencies", false)]
    public void The_helper_starts_the_analytics_service_only_when_its_dependencies_are_available(string answer, bool active)
    {
        using var rig = new AnalyticsRig(firebaseActive: false);
        var firebase = new StandInFirebaseAnalytics(rig.Calls, rig.Game.Host.Engine.MainThread, answer);
        using var scope = GameServices.Scope().Install(FirebaseAnalyticsManager.Sdk, firebase);
        // The player has to be set before the helper starts, since the level and loyalty
        // properties sent at start-up describe the player.
        FirebaseAnalyticsManager.m_Player = rig.Player;

        new Frelvik.Platform.Core.SceneObject("FirebaseHelper").Add<FirebaseHelper>();
        // The dependency answer is not there at once, so a few frames must run before the result
        // can be checked.
        rig.Game.Host.RunFrames(3);

        Assert.Equal(active, FirebaseHelper.isFirebaseSdkActive);
        var properties = rig.Calls.Recent.Where(c => c.Call == "user_property").Select(c => c["name"]).ToList();
        // The properties are compared in order and in full, so adding, dropping or moving one in
        // the start-up code means changing this list too. Without the dependencies none is sent,
        // the user id stays empty and the answer is logged.
        Assert.Equal(active ? ["device_id", "level", "loyalty_tier_index", "loyalty_points", "app_version", "advertising_id", "device_model", "operating_system", "platform"] : [], properties);
        Assert.Equal(active, firebase.UserId.Length > 0);
        Assert.Equal(!active, rig.Game.Log.getRecentLogs().Any(e => e.message.Contains("Could not resolve all Firebase dependencies: " + answer, StringComparison.Ordinal)));
    }
}
