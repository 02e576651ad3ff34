/*
 * Runs a whole app rig against a loopback server whose probe answer the tests switch between 200
 * and 503 while the app is running. The handler reads `probeUp` at request time, so a test changes
 * the flag and then runs frames until the app shows the effect. `Probing` supplies the
 * configuration and fails early if the shipped file no longer turns probing on. One test passes no
 * server address at all, which leaves the app with nothing to probe.
 */
using Frelvik.Game.App.Configuration;
using Frelvik.Game.App.Content;
using Frelvik.Game.App.Startup;
using Frelvik.Game.Kernel.Config;
using Frelvik.Game.Kernel.Network;
using Frelvik.Game.Players.Reports;
using Frelvik.Game.UI.Dialogs;

namespace Frelvik.Game.Tests.App;

/// <summary>The probe every 5 seconds against the server's "probe", its announcements, the reconnection report and the no-internet retry loop.</summary>
[Collection(GameStatics.Name)]
public sealed class ConnectivityTests
{
    /// <summary>
    /// Written by the test and read in the server's request handler; volatile keeps a handler on
    /// another thread from seeing an old value.
    /// </summary>
    private volatile bool probeUp = true;

    [Fact]
    public void Changes_are_announced_the_first_result_always_and_reconnections_are_reported_from_the_second_connection_on()
    {
        using var server = StartServer();
        using var rig = new AppRig(server.Url(""), configuration: Probing());
        rig.Host.FrameSeconds = 0.25;
        var announced = new List<eInternetConnectionState>();
        rig.Root.OnInternetConnectionStateChanged += announced.Add;

        // The first result counts as a change because the state starts as Undefined. The 25 frames
        // after it cover 6.25 s of game time, longer than the probe interval, so a repeated
        // Connected result has had its chance to be announced wrongly.
        rig.RunUntil(() => announced.Count == 1, "the first result");
        rig.Host.RunFrames(25);
        Assert.Single(announced);
        probeUp = false;
        rig.RunUntil(() => announced.Count == 2, "the disconnection");
        probeUp = true;
        rig.RunUntil(() => announced.Count == 3, "the reconnection");

        Assert.Equal([eInternetConnectionState.Connected, eInternetConnectionState.Disconnected, eInternetConnectionState.Connected], announced);
        // Connected is announced twice but reported once, since the first connection is not a
        // reconnection.
        Assert.Single(rig.Reports(Reporter.RECONNECTED_TO_THE_INTERNET));
        Assert.Equal(eInternetConnectionState.Connected, rig.Root.LastInternetConnectionState);
        // The reply carries no history, so each announced connection asks again.
        rig.RunUntil(() => server.Received.Count(r => r.Target == "/store/purchaseshistory.php") == 2, "the second history request");
    }

    [Fact]
    public void Without_a_probe_address_nothing_is_probed_and_the_one_shot_probe_answers_connected()
    {
        using var rig = new AppRig(null, configuration: Probing());
        rig.Host.FrameSeconds = 0.25;
        // 60 frames of 0.25 s are 15 s, three probe intervals, in which a running probe would have
        // moved the state off Undefined.
        rig.Host.RunFrames(60);
        var answer = eInternetConnectionState.Undefined;

        // No frames run between this call and the asserts, so the callback has to answer within
        // the call. Its Connected answer leaves the stored last state at Undefined.
        rig.Root.GetCurrentInternetConnectionState(state => answer = state);

        Assert.Null(AppEnvironment.ProbeAddress());
        Assert.Equal(eInternetConnectionState.Undefined, rig.Root.LastInternetConnectionState);
        Assert.Equal(eInternetConnectionState.Connected, answer);
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void Retry_in_the_no_internet_alert_goes_on_when_online_and_asks_again_when_not(bool online)
    {
        using var server = StartServer();
        using var rig = new AppRig(server.Url(""), configuration: Probing());
        rig.RunUntil(() => rig.Root.getStageName() == "lobby", "the lobby opening");
        // Set after the lobby has opened, so that start-up itself runs with a working probe in
        // both cases.
        probeUp = online;
        var retried = 0;
        rig.Root.onRetryClickedWithInternetBck += () => retried++;

        rig.Root.RunNoInternetConnectionMechanism("lobby");
        var alert = DialogManager.sharedManager.getDialog(AppEnvironment.NO_INTERNET_DIALOG_NAME)!;
        // A second call while the alert is open must not stack another one.
        rig.Root.RunNoInternetConnectionMechanism("lobby");
        Assert.Single(rig.Host.Engine.FindAll<Dialog>(), d => d.dialogName == AppEnvironment.NO_INTERNET_DIALOG_NAME);
        alert.PressButton1();
        // Online ends in the retry event, offline in a new alert. Comparing with the pressed alert
        // keeps that one from being taken for the new one.
        rig.RunUntil(() => retried == 1 || DialogManager.sharedManager.getDialog(AppEnvironment.NO_INTERNET_DIALOG_NAME) is { } again && again != alert, "the probe's answer");

        Assert.Equal(online ? 1 : 0, retried);
        Assert.Equal(!online, LoadingManager.sharedManager.IsLoading);
    }

    private static GameConfigValues Probing()
    {
        // This build's file: it probes the game server's "probe" and knows the purchase-history path.
        var values = GameConfigLoader.Load(GameConfigLoader.DefaultPath, message => Assert.Fail(message));
        // Without these checks a configuration with probing off would let the test without an
        // address pass for the wrong reason.
        Assert.True(values.hasInternetConnectionCheckMechanism);
        Assert.Equal("probe", values.hostAdressForInternetConnectionCheck);
        return values;
    }

    private LoopbackServer StartServer() => new(request => request.Target switch
    {
        "/" + ServerIdentity.HANDSHAKE_PATH => ServerReply.Text(200, "OK", "{\"success\":true,\"token\":\"tok-probe-1-xxxxxxxxxxxxxxxxxxxxxxxxxxxxxxx\"}"),
        "/probe" => probeUp ? ServerReply.Text(200, "OK", "ok") : ServerReply.Text(503, "Service Unavailable", "down"),
        _ => ServerReply.Text(200, "OK", "{\"isvalid\":true}"),
    });
}
