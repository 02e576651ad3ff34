/*
 * Drives RemoteOddsControl through a rig's server and checks both the form fields sent and the
 * odds state afterwards. RemoteOddsControl is static, so each test puts its own state in force
 * with Use and gives it up by disposing the scope. Requests are asynchronous: a test must keep
 * running the rig until the request has arrived, and also until the reply has been handled when it
 * checks the state.
 */
using Frelvik.Game.SpinEngine.Odds;
using Frelvik.Platform.Core;

namespace Frelvik.Game.Tests.App;

/// <summary>The remote odds request on the wire and its reply, over real HTTP to a loopback server.</summary>
[Collection(GameStatics.Name)]
public sealed class RemoteOddsRequestTests : IDisposable
{
    private readonly GameRig rig = new();
    private readonly RemoteOddsState state = new();

    /// <summary>
    /// The price goes out as a whole number rounded to the nearest, not cut off: 4.99 is sent as 5,
    /// and 0.0 as 0.
    /// </summary>
    [Theory]
    [InlineData(eRemoteOddsRequestPlacement.SESSION_START, 0.0, "SESSION_START", "0")]
    [InlineData(eRemoteOddsRequestPlacement.PURCHASE, 4.99, "PURCHASE", "5")]
    public void The_request_adds_placement_and_rounded_price_after_the_standard_fields(
        eRemoteOddsRequestPlacement placement, double price, string placementText, string priceText)
    {
        using (RemoteOddsControl.Use(state))
        {
            RemoteOddsControl.RequestServerOddsForMachine(new FakePlayer().Build(), placement, price, new EngineLog());
        }

        rig.RunUntil(() => rig.ReceivedAt(RemoteOddsControl.GET_REMOTE_ODDS_URL).Count == 1);
        var fields = Assert.Single(rig.ReceivedAt(RemoteOddsControl.GET_REMOTE_ODDS_URL)).FormFields();
        Assert.Equal("deviceId", fields[0].Key);
        // The last two fields are taken from the end, so the check holds however many standard
        // fields come before them.
        Assert.Equal([new("placement", placementText), new("price", priceText)], fields[^2..]);
    }

    [Theory]
    [InlineData(200, """{"oddsSet":"fv_goldenlines_hot","spinsCount":4}""", "fv_goldenlines_hot", 4)]
    [InlineData(200, """{"oddsSet":"fv_goldenlines_hot"}""", "earlier", 2)]
    [InlineData(200, "<html>busy</html>", "earlier", 2)]
    [InlineData(500, "<html>down</html>", "earlier", 2)]
    public void The_reply_lands_on_the_state_in_force_when_the_request_was_made(int status, string body, string activeOdds, int spins)
    {
        rig.Respond = _ => ServerReply.Text(status, status == 200 ? "OK" : "Internal Server Error", body);
        state.setParamsForUpcomingSpins("earlier", 2);
        // The scope closes before the reply is handled, so the reply must reach the state captured
        // at the time of the request. A reply lacking spinsCount changes neither value: the state
        // stays at "earlier" and 2.
        using (RemoteOddsControl.Use(state))
        {
            RemoteOddsControl.RequestServerOddsForMachine(new FakePlayer().Build(), eRemoteOddsRequestPlacement.SESSION_START, 0, new EngineLog());
        }

        rig.RunUntil(() => rig.ReceivedAt(RemoteOddsControl.GET_REMOTE_ODDS_URL).Count == 1);
        // A refused reply leaves the state as it was, so the state can't show when handling is
        // over; the disappearance of the ServerRequest object does.
        rig.RunUntil(() => rig.Host.Engine.Find("ServerRequest") == null);

        Assert.Equal((activeOdds, spins), (state.activeOdds, state.spinsCounter));
        // With the scope closed the control reads the default odds again, so the late reply has
        // not leaked into whatever is in force now.
        Assert.Equal(RemoteOddsState.DEFAULT_ODDS, RemoteOddsControl.activeOdds);
    }

    [Fact]
    public void The_start_up_asks_for_session_start_odds_and_keeps_the_choice()
    {
        rig.Respond = request => request.Target == "/" + RemoteOddsControl.GET_REMOTE_ODDS_URL
            ? ServerReply.Text(200, "OK", """{"oddsSet":"fv_goldenlines_hot","spinsCount":6}""")
            : ServerReply.Text(200, "OK", "{}");
        using var scope = RemoteOddsControl.Use(state);
        // The app is pointed at the rig's own server, which is why its requests can be read back
        // through rig.ReceivedAt.
        using var app = new AppRig(rig.Server.Url(""));
        app.RunUntil(() => state.spinsCounter == 6, "the remote odds reply");

        var fields = Assert.Single(rig.ReceivedAt(RemoteOddsControl.GET_REMOTE_ODDS_URL)).FormFields();
        Assert.Equal([new("placement", "SESSION_START"), new("price", "0")], fields[^2..]);
        Assert.Equal("fv_goldenlines_hot", state.activeOdds);
    }

    public void Dispose() => rig.Dispose();
}
