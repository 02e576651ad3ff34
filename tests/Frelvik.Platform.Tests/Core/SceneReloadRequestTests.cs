/*
 * Checks that scene reload requests are gathered and raised as a single SceneReloadRequested event
 * in the following frame. Asker makes the requests from inside a frame's update; the second test
 * makes them directly between frames.
 */
using Frelvik.Platform.Core;
using Frelvik.Platform.Hosting;

namespace Frelvik.Platform.Tests.Core;

public sealed class SceneReloadRequestTests : IDisposable
{
    private readonly HeadlessHost host = new();

    public void Dispose() => host.Dispose();

    [Theory]
    [InlineData(1)]
    [InlineData(3)]
    public void Requests_made_in_one_frame_reach_the_host_once_at_the_next_frame(int requests)
    {
        var reloads = new List<long>();
        host.Engine.SceneReloadRequested += () => reloads.Add(host.Engine.Time.FrameCount);
        var asker = new SceneObject("Restart").Add(new Asker { Requests = requests });

        host.RunFrames(1);
        // Stops the asking before more frames run; otherwise each of them would add requests and
        // the single reload below would not hold.
        asker.Requests = 0;
        Assert.Empty(reloads);
        Assert.True(host.Engine.IsSceneReloadPending);

        host.RunFrames(3);

        Assert.Single(reloads);
        Assert.False(host.Engine.IsSceneReloadPending);
    }

    [Fact]
    public void A_request_with_no_host_listening_is_logged_and_a_later_one_still_reaches_a_host()
    {
        var warnings = new List<string>();
        host.Engine.Log.LineLogged += e => warnings.Add(e.Text);
        // Nobody has subscribed yet, so the frame below uses the request up with only a log line.
        host.Engine.RequestSceneReload();
        host.RunFrames(1);
        Assert.Contains(warnings, w => w.Contains("scene reload"));

        var reloads = 0;
        host.Engine.SceneReloadRequested += () => reloads++;
        host.Engine.RequestSceneReload();
        host.RunFrames(1);

        // One reload, not two: the unheard request is not held back for a later listener.
        Assert.Equal(1, reloads);
    }

    private sealed class Asker : Component
    {
        public int Requests { get; set; }

        protected override void OnUpdate()
        {
            for (var i = 0; i < Requests; i++)
            {
                Engine.RequestSceneReload();
            }
        }
    }
}
