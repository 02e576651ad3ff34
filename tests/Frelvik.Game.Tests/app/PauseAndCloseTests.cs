/*
 * Covers the two ways a player leaves the game: pausing and coming back, and closing the window.
 * The first test needs no server; it moves a fake wall clock between the pause and the resume and
 * counts the sessions reported. The second runs against a loopback server that can leave one
 * request unanswered, and measures in engine time how long the close waits before quitting. The
 * close must send the state up, notify the extension and report the quit one time each, even when
 * asked twice.
 */
using Frelvik.Game.App.Startup;
using Frelvik.Game.Kernel.Network;

namespace Frelvik.Game.Tests.App;

/// <summary>Resume after 5 minutes or more starts a new session; a window close runs the pause path, waits (bounded) for requests in flight, then exits once.</summary>
[Collection(GameStatics.Name)]
public sealed class PauseAndCloseTests
{
    /// <summary>
    /// The limit is inclusive: 299 seconds away keeps the session and 300 starts a second. The last
    /// two rows shift the local offset as well: 4 minutes away with the clock 2 hours ahead is
    /// still one session, and 10 minutes away with it 1 hour back still gives two, so time away
    /// must not be taken from local time.
    /// </summary>
    [Theory]
    [InlineData(0, 0, 1)]
    [InlineData(4 * 60 + 59, 0, 1)]
    [InlineData(5 * 60, 0, 2)]
    [InlineData(3 * 3600, 0, 2)]
    [InlineData(4 * 60, 2, 1)]
    [InlineData(10 * 60, -1, 2)]
    public void A_resume_after_five_minutes_or_more_starts_a_new_session(int secondsAway, int localClockShiftHours, int sessions)
    {
        using var rig = new AppRig(null, configuration: TestStage.Build("teststage"), beforeStart: host => TestStage.Register(host.Engine, "teststage"));
        rig.Host.RunFrames(1);
        var firstSession = rig.Analytics.PersistentParameters["session_id"];

        // The pause has to come before the clock moves, because the time away is counted from it.
        rig.Host.Engine.RaisePause(true);
        rig.Host.WallClock.Advance(TimeSpan.FromSeconds(secondsAway));
        rig.Host.WallClock.LocalOffset += TimeSpan.FromHours(localClockShiftHours);
        rig.Host.Engine.RaisePause(false);

        var starts = rig.Analytics.Reported.Where(r => r.EventTag == "SESSION_START").ToList();
        Assert.Equal(sessions, starts.Count);
        // The session id must change exactly when a second session was started.
        Assert.Equal(sessions == 2, firstSession != rig.Analytics.PersistentParameters["session_id"]);
        if (sessions == 2)
        {
            Assert.Equal("en", starts[1].Parameters["device_language"]);
        }
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void A_window_close_flushes_waits_for_requests_in_flight_and_exits_once(bool requestHangs)
    {
        using var server = new LoopbackServer(request => request.Target switch
        {
            "/" + ServerIdentity.HANDSHAKE_PATH => ServerReply.Text(200, "OK", "{\"success\":true,\"token\":\"tok-close-1-xxxxxxxxxxxxxxxxxxxxxxxxxxxxxxx\"}"),
            "/slow.php" when requestHangs => ServerReply.Never(),
            _ => ServerReply.Text(200, "OK", "{\"isvalid\":true}"),
        });
        var extension = new RecordingExtension();
        using var rig = new AppRig(server.Url(""), extensions: [() => extension]);
        rig.RunUntil(() => rig.Root.getStageName() == "lobby", "the lobby opening");
        // Puts a request in flight just before the close; when requestHangs is set it gets no
        // answer, so the wait can end only at its time limit.
        ServerRequest.createRequest().sendRequest("slow.php");

        rig.Host.Input.RequestClose();
        rig.Host.RunFrames(1);
        // A second close request while the first is still being handled; the single upload, exit
        // and quit report below show that it adds nothing.
        rig.Boot.HandleCloseRequest();
        var closedAt = rig.Host.Engine.Time.UnscaledTime;
        Assert.Contains(rig.Boot.Log.getRecentLogs(), l => l.message.Contains("Application Paused:True", StringComparison.Ordinal));
        rig.RunUntil(() => rig.Host.Engine.QuitRequested, "the quit");

        var waited = rig.Host.Engine.Time.UnscaledTime - closedAt;
        // A hanging request holds the quit for the full limit, an answered one lets it go sooner.
        // The start time is read a frame after the close was asked for, so the lower bound allows
        // 0.02 s less.
        Assert.True(requestHangs ? waited >= AppEnvironment.CLOSE_UPLOAD_WAIT_SECONDS - 0.02 : waited < AppEnvironment.CLOSE_UPLOAD_WAIT_SECONDS, $"waited {waited} s");
        Assert.Single(server.Received, r => r.Target == "/playerprefssync.php" && r.FormFields().Contains(new("action", "sendPlayerPrefs")));
        Assert.Equal(1, extension.Exits);
        Assert.Single(rig.Reports("Application Quit"));
    }
}
