/*
 * Follows an odds poll from OddService.pollOdds through a real HTTP request to the odds it serves
 * afterwards. GameRig supplies the server side: Respond sets the answer, ReceivedAt shows what was
 * sent, and RunUntil runs the game until the reply has been taken in. The polls return before
 * their reply is there, so each test must wait for a visible effect, a new odds id or a logged
 * error, before it asserts.
 */
using Frelvik.Game.Players.Reports;
using Frelvik.Game.SpinEngine.Odds;
using Frelvik.Game.SpinEngine.Settings;
using Frelvik.Game.SpinEngine.Spins;
using Frelvik.Game.Tests.SpinEngine;
using static Frelvik.Game.Tests.SpinEngine.OddsReplies;

namespace Frelvik.Game.Tests.App;

/// <summary>The odds request on the wire and its reply arriving later, over real HTTP to a loopback server.</summary>
[Collection(GameStatics.Name)]
public sealed class OddsPollTests : IDisposable
{
    private readonly GameRig rig = new();
    private readonly LogRecorder log = new();

    [Fact]
    public void The_request_ends_with_the_machines_fields_and_the_reply_serves_later_spins()
    {
        rig.Respond = _ => ServerReply.Text(200, "OK", Reply([Set("RegularSpinsOdds", first: 40)], oddsId: "srv-7"));
        var settings = TestMachines.Make(MachineTableType.TABLE_4X5, s =>
        {
            s.data.bonusConfiguration.hasBonus = true;
            s.data.heightConfiguration.wildDimensions.height = 2;
        });
        var service = new OddService(settings, log.Log);
        service.addSideExperienceParser(new RecordingParser("COIN_RAIN"));
        service.addSideExperienceParser(new RecordingParser(""));

        var player = new FakePlayer().Build();
        service.pollOdds(player, 40);
        // The reply cannot have been applied yet, as no frame has run since the poll; the default
        // id still stands.
        Assert.Equal("DEFAULT", service.getOddsId());
        rig.RunUntil(() => service.getOddsId() == "srv-7");

        var fields = Assert.Single(rig.ReceivedAt(OddService.GET_GAME_CONSTANTS_URL)).FormFields();
        Assert.Equal("deviceId", fields[0].Key);
        // Report values that are null are left out of the form, so they are dropped from the
        // expected list too.
        var report = Reporter.makeStandardReport(player).Where(pair => pair.Value != null).Select(pair => KeyValuePair.Create(pair.Key, pair.Value!)).ToList();
        // Counted from the end: the last seven fields describe the machine and the player's report
        // sits directly before them, so fields sent earlier do not shift the comparison.
        Assert.Equal(report, fields[^(7 + report.Count)..^7]);
        Assert.Equal(
            [new("lines", "40"), new("machineType", "SPIN"), new("machineTableType", "TABLE_4X5"), new("istallwilds", "True"),
                new("hasBonus", "True"), new("isstickywilds", "False"), new("sideExperiences", "COIN_RAIN,")],
            fields[^7..]);
        Assert.Equal(40, service.getCurrentOdds(new SpinCounters(), false).Odds[0].odds[0].probability);
    }

    [Fact]
    public void A_reply_with_a_failure_status_is_logged_and_changes_nothing()
    {
        rig.Respond = _ => ServerReply.Text(503, "Service Unavailable", "<html>busy</html>");
        var service = new OddService(TestMachines.Make(MachineTableType.TABLE_3X5), log.Log);
        // Installs odds directly, without a request, so there is a known id for the failed poll to
        // leave untouched.
        service.onGameConstantsReply(Reply([Set("RegularSpinsOdds")], oddsId: "kept"));

        service.pollOdds(new FakePlayer().Build(), 20);
        // A failed poll changes no odds, so the logged error is the one sign that the reply has
        // arrived.
        rig.RunUntil(() => log.Errors.Count == 1);

        Assert.Equal("kept", service.getOddsId());
        Assert.Contains("Service Unavailable", log.Errors[0], StringComparison.Ordinal);
    }

    public void Dispose() => rig.Dispose();
}
