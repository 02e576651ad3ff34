/*
 * Compares what Reporter produces with literal expected lists, in order as well as in value.
 * Server requests are checked either as form fields received by the rig's server or directly from
 * the unsent request; analytics reports are read as ordered key and value collections. FakePlayer
 * supplies the known player values, and the open stage's name comes from an app environment
 * installed in a service scope, which lasts until the test disposes it.
 */
using Frelvik.Game.Kernel;
using Frelvik.Game.Kernel.Registry;
using Frelvik.Game.Players.Reports;

namespace Frelvik.Game.Tests.App;

/// <summary>The standard request fields on the wire and the standard analytics parameters.</summary>
[Collection(GameStatics.Name)]
public sealed class ReporterTests : IDisposable
{
    /// <summary>
    /// A flat list of alternating names and values that Pairs folds into fields. The order matters,
    /// because the received form is compared as a sequence.
    /// </summary>
    private static readonly string[] CommonFields =
    [
        "deviceId", "device-7", "platform", "Android", "model", "Pixel Test", "appid", "frelvikparty",
        "uniquedeviceid", "unique-1", "fbid", "fb-42", "appversion", "2.0", "level", "12",
        "balance", "123456789012", "premium_balance", "40", "loyaltyPointsAmount", "350", "loyalty_tier", "1",
    ];

    private readonly GameRig rig = new();

    /// <summary>
    /// Without an app environment no stage_name field is sent; with one but no open stage the field
    /// is sent as "N/A"; otherwise it carries the stage's name.
    /// </summary>
    public static TheoryData<bool, string?, string?> StageCases => new()
    {
        { false, null, null },
        { true, null, "N/A" },
        { true, "lobby", "lobby" },
    };

    [Theory]
    [MemberData(nameof(StageCases))]
    public void The_standard_fields_go_first_in_order_then_the_callers(bool rootExists, string? openStage, string? sentStage)
    {
        using var services = GameServices.Scope().Install(AppEnvironmentHook.Slot, rootExists ? new FakeAppEnvironment(openStage) : null);
        var request = Reporter.getStandardServerRequest(new FakePlayer().Build());
        request.addField("action", "login");
        // The reply callback sets the flag, so once the wait ends the server has certainly
        // received the request.
        var done = false;
        request.sendRequest("login.php", _ => done = true);
        rig.RunUntil(() => done);

        var expected = Pairs(CommonFields);
        if (sentStage != null)
        {
            expected.Add(new("stage_name", sentStage));
        }

        // The caller's field is expected last, after the optional stage name, although the
        // standard fields were put in when the request was created.
        expected.Add(new("action", "login"));
        Assert.Equal(expected, Assert.Single(rig.ReceivedAt("login.php")).FormFields());
    }

    [Fact]
    public void The_loyalty_tier_travels_as_its_number_plus_one_and_an_unlinked_player_sends_the_placeholder_id()
    {
        // Index 2 is sent as "3" in both the request and the report, under different keys:
        // loyalty_tier and loyalty_tier_index. A null Facebook id becomes "not_connected" rather
        // than an empty field.
        var player = new FakePlayer { FacebookId = null, LoyaltyTierIndex = 2 }.Build();

        var fields = Reporter.getStandardServerRequest(player).Fields;
        var report = Reporter.makeStandardReport(player);

        Assert.Equal("not_connected", fields.Single(f => f.Key == "fbid").Value);
        Assert.Equal("3", fields.Single(f => f.Key == "loyalty_tier").Value);
        Assert.Equal("3", report["loyalty_tier_index"]);
    }

    [Fact]
    public void The_standard_report_has_its_keys_in_order_and_callers_cannot_override_them()
    {
        using var services = GameServices.Scope().Install(AppEnvironmentHook.Slot, new FakeAppEnvironment("lobby"));

        // The caller's "balance" of 1 collides with a standard key and is dropped, so the report
        // keeps the player's 123456789012. "placement" is new and goes after the standard keys.
        var report = Reporter.makeStandardReportWithParameters(new FakePlayer().Build(), [new("balance", "1"), new("placement", "COIN_STORE")]);

        Assert.Equal(
            [
                "loyalty_tier_index", "loyalty_points", "tier_premium_balance", "balance", "premium_balance", "device_id", "platform",
                "level", "app_id", "app_version", "fbid", "os_version", "device_model", "device_unique_id", "stage_name",
                "advertising_id", "vendor_id", "placement",
            ],
            report.Keys);
        Assert.Equal("123456789012", report["balance"]);
        Assert.Equal("1.5", report["tier_premium_balance"]);
    }

    [Theory]
    [InlineData(true, "Autospin")]
    [InlineData(false, "Normal")]
    public void A_spin_report_adds_the_spin_fields_after_the_standard_ones(bool autoSpin, string speed)
    {
        // The win of 500, 20 lines and total bet of 1000 reappear in a different order from the
        // arguments, and 2.25f is written with a point as "2.25".
        var report = Reporter.makeSpinReport(autoSpin, new FakePlayer().Build(), 500, 20, 1000, "DEFAULT", Reporter.TAG_SPIN, 1000, 2.25f, 3, "RegularSpinsOdds");

        Assert.Equal(
            [
                new("win_amount", "500"), new("total_bet", "1000"), new("lines", "20"), new("odds_id", "DEFAULT"), new("spin_tag", "spin"),
                new("original_total_bet", "1000"), new("tier_num", "3"), new("tier_premium_added_balance", "2.25"),
                new("type", "RegularSpinsOdds"), new KeyValuePair<string, string?>("spinspeedsettings", speed),
            ],
            report.Skip(report.Count - 10));
    }

    public void Dispose() => rig.Dispose();

    /// <summary>
    /// Entry i takes its name from position 2i and its value from 2i + 1, so the array must have an
    /// even length; a trailing odd name would be dropped silently by the integer division.
    /// </summary>
    private static List<KeyValuePair<string, string>> Pairs(string[] flat) =>
        Enumerable.Range(0, flat.Length / 2).Select(i => KeyValuePair.Create(flat[2 * i], flat[(2 * i) + 1])).ToList();
}
