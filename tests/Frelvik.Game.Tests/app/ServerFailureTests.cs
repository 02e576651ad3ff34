/*
 * Covers game requests that get no HTTP reply and checks two results for them: the failure
 * callback with its error text, and an exact error line in the game log. Each test builds a
 * GameRig, sends through ServerRequest and keeps the rig running until the callback has filled a
 * local variable. The causes are a silent server, a closed port, offline mode, a refused address
 * and scripted transport results. Tests that need another address or transport install it in a
 * GameServices scope, which must be in place before the request is sent. AssertLine does the log
 * check for them all.
 */
using System.Net;
using System.Net.Sockets;
using Frelvik.Game.Kernel.Logging;
using Frelvik.Game.Kernel.Network;
using Frelvik.Game.Kernel.Registry;
using Frelvik.Game.Players.Economy;
using Frelvik.Platform.Net;

namespace Frelvik.Game.Tests.App;

/// <summary>Requests that end without a reply: the failure callback and its console line, offline included.</summary>
[Collection(GameStatics.Name)]
public sealed class ServerFailureTests
{
    [Fact]
    public void A_server_that_never_answers_ends_in_the_failure_callback_with_the_processing_time_out_line()
    {
        // The limit is cut to 300 ms because the server below never answers, so the test lasts
        // about as long as this limit.
        using var rig = new GameRig(new HttpTransportSettings { ProcessingTimeout = TimeSpan.FromMilliseconds(300) });
        rig.Respond = _ => ServerReply.Never();
        ServerResponse? failed = null;
        var completed = false;
        ServerRequest.createRequest().sendRequest("slow.php", _ => completed = true, r => failed = r);
        rig.RunUntil(() => failed != null);

        Assert.False(completed);
        Assert.Null(failed!.text);
        Assert.False(string.IsNullOrEmpty(failed.error));
        AssertLine(rig, "error www: Processing the request Timed Out --- " + rig.Server.Url("/slow.php"));
    }

    [Fact]
    public void A_refused_connection_ends_in_the_failure_callback_with_the_plain_error_line()
    {
        using var rig = new GameRig();
        // Port 0 makes the system pick a free port. Once the number has been read and the listener
        // stopped, nothing listens there, so a connection attempt is refused.
        var closed = new TcpListener(IPAddress.Loopback, 0);
        closed.Start();
        var address = $"http://127.0.0.1:{((IPEndPoint)closed.LocalEndpoint).Port}";
        closed.Stop();
        using var services = GameServices.Scope().Install(AppSettingsManager.Slot, new AppSettingsManager(address));
        ServerResponse? failed = null;
        ServerRequest.createRequest().sendRequest("login.php", _ => { }, r => failed = r);
        rig.RunUntil(() => failed != null);

        // The error speaks of the identity because the token handshake goes to the same closed
        // address and fails first. The log line still names the request the caller made,
        // login.php.
        Assert.StartsWith("no player identity", failed!.error);
        AssertLine(rig, "error www: " + address + "/login.php");
    }

    [Fact]
    public void Offline_every_request_ends_in_its_failure_callback_and_nothing_is_sent()
    {
        using var rig = new GameRig(offline: true);
        var failures = new List<ServerResponse>();
        var completions = 0;
        foreach (var path in new[] { "login.php", "getAppSettings.php" })
        {
            ServerRequest.createRequest().sendRequest(path, _ => completions++, failures.Add);
        }

        // This request has no callbacks, so three requests are sent but only two failures can be
        // counted.
        ServerRequest.createRequest().sendRequest("reportevent.php");
        rig.RunUntil(() => failures.Count == 2);
        // The extra frames give a late completion the chance to show up, and let the request
        // objects go away before the search for one at the end.
        rig.Host.RunFrames(3);

        Assert.Equal(0, completions);
        Assert.All(failures, f => Assert.Equal("offline: no game server", f.error));
        Assert.Empty(rig.Server.Received);
        AssertLine(rig, "error www: /login.php");
        Assert.Null(rig.Host.Engine.Find("ServerRequest"));
    }

    [Fact]
    public void A_plain_http_address_off_loopback_is_refused_before_anything_is_sent()
    {
        using var rig = new GameRig();
        // The address ends in a slash and the path has none. The expected line has exactly one
        // between them, so the joining must not double it.
        using var services = GameServices.Scope().Install(AppSettingsManager.Slot, new AppSettingsManager("http://game.example.com/"));
        ServerResponse? failed = null;
        ServerRequest.createRequest().sendRequest("login.php", _ => { }, r => failed = r);
        rig.RunUntil(() => failed != null);

        Assert.Contains("loopback", failed!.error);
        AssertLine(rig, "error www: http://game.example.com/login.php");
    }

    /// <summary>
    /// The two timeouts put their own words and a separator before the URL, while Error and Aborted
    /// share the plain prefix. The reason text goes to the callback only: the exact match on the
    /// line leaves no room for it.
    /// </summary>
    [Theory]
    [InlineData(NetEndState.ConnectionTimedOut, "error www: Connection Timed Out --- ")]
    [InlineData(NetEndState.ProcessingTimedOut, "error www: Processing the request Timed Out --- ")]
    [InlineData(NetEndState.Error, "error www: ")]
    [InlineData(NetEndState.Aborted, "error www: ")]
    public void Each_end_without_a_reply_reaches_the_failure_callback_and_logs_its_line(NetEndState state, string prefix)
    {
        using var rig = new GameRig();
        var scripted = new ScriptedHttpTransport(rig.Host.Engine.MainThread);
        // With a token already stored no handshake is needed, so the one queued result goes to
        // x.php instead of being used up by the handshake.
        rig.Store.SetString(ServerIdentity.TOKEN_KEY, "stored-token");
        using var services = GameServices.Scope().Install(ServerConnection.Slot, new ServerConnection(scripted, new ServerIdentity(rig.Store, scripted)));
        scripted.Enqueue(NetResult.Failed(state, "the reason"));
        ServerResponse? failed = null;
        var completed = false;
        ServerRequest.createRequest().sendRequest("x.php", _ => completed = true, r => failed = r);
        rig.RunUntil(() => failed != null);

        Assert.False(completed);
        Assert.Equal("the reason", failed!.error);
        Assert.Null(failed.text);
        AssertLine(rig, prefix + rig.Server.Url("/x.php"));
    }

    /// <summary>
    /// The message must match in full and be of type Error; a line with anything added before or
    /// after it does not count.
    /// </summary>
    private static void AssertLine(GameRig rig, string line) =>
        Assert.Contains(rig.Log.getRecentLogs(), e => e.type == LogType.Error && e.message == line);
}
