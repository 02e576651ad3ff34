/*
 * Runs an AutoplaySoak for a few frames on a headless host while an Incident component causes one
 * chosen event at a fixed frame. The report must then show either a full run or a stop at that
 * frame with the matching failure text. A second test checks what the soak leaves behind after its
 * disposal.
 */
using Frelvik.Game.Debug.Autoplay;
using Frelvik.Platform.Core;
using Frelvik.Platform.Hosting;

namespace Frelvik.Game.Tests.Debug;

/// <summary>
/// The soak stops at the first error, assertion or exception entry (a frame's exception is logged
/// as one) and holds through warnings and plain lines; headless, on a bare scene whose stage the
/// player waits on.
/// </summary>
[Collection(GameStatics.Name)]
public sealed class AutoplaySoakTests : IDisposable
{
    private readonly HeadlessHost host = new();

    public void Dispose()
    {
        // Puts the time scale back to normal before the host goes.
        host.Engine.Time.TimeScale = 1f;
        host.Dispose();
    }

    [Theory]
    [InlineData("plain line", null)]
    [InlineData("warning", null)]
    [InlineData("error", "error entry: the incident")]
    [InlineData("caught exception", "exception entry: InvalidOperationException: the incident")]
    [InlineData("throwing frame", "exception entry: ")]
    public void The_soak_stops_at_the_first_error_entry_and_holds_through_the_rest(string incident, string? failure)
    {
        _ = new SceneObject("stage");
        // The kind is set before any frame runs, so the component's first update already sees it.
        new SceneObject("Incident").Add<Incident>().kind = incident;
        using var soak = new AutoplaySoak(host);

        var report = soak.Run(10);

        Assert.Equal(failure is null, report.Passed);
        // A clean run lasts all 10 frames; a failing one ends with frame 4, the one in which the
        // incident happens.
        Assert.Equal(failure is null ? 10 : Incident.AtFrame, report.Frames);
        if (failure is not null)
        {
            Assert.StartsWith(failure, report.Failure, StringComparison.Ordinal);
            Assert.Contains("the soak failed: " + failure, report.ToString(), StringComparison.Ordinal);
        }

        Assert.Equal(0, report.Spins);
        Assert.Equal(0, report.Machines);
    }

    /// <summary>
    /// After disposal the player is gone, the time scale is 1 and the soak no longer listens to the
    /// log.
    /// </summary>
    [Fact]
    public void The_soak_takes_its_player_away_when_it_ends()
    {
        _ = new SceneObject("stage");
        var soak = new AutoplaySoak(host);
        soak.Run(2);
        var player = soak.Player;
        soak.Dispose();
        host.RunFrames(1);
        // Logged after disposal: had the soak still been listening, this error would have become
        // its Failure.
        host.Engine.Log.Error("after the soak");

        Assert.False(player.IsAlive);
        Assert.Equal(1f, host.Engine.Time.TimeScale);
        Assert.Null(soak.Failure);
    }

    private sealed class Incident : Component
    {
        /// <summary>
        /// Must stay below the 10 frames of the run, or the incident would never happen.
        /// </summary>
        public const int AtFrame = 4;

        private int frames;

        public string kind { get; set; } = string.Empty;

        protected override void OnUpdate()
        {
            // Counts first and compares afterwards, so the incident happens in the fourth update
            // and in no other.
            if (++frames != AtFrame)
            {
                return;
            }

            switch (kind)
            {
                case "plain line":
                    Engine.Log.Info("the incident");
                    break;
                case "warning":
                    Engine.Log.Warning("the incident");
                    break;
                case "error":
                    Engine.Log.Error("the incident");
                    break;
                case "caught exception":
                    Engine.Log.Exception(new InvalidOperationException("the incident"));
                    break;
                case "throwing frame":
                    // Leaves the update uncaught, so the log entry has to come from whatever runs
                    // the frame, not from this component.
                    throw new InvalidOperationException("the incident");
            }
        }
    }
}
