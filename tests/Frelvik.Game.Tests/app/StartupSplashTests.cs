/*
 * Builds the startup splash on a bare headless host and checks its texts, its turning ring and an
 * empty error log, with no ConnectionStage in the engine.
 */
using Frelvik.Game.App.Startup;
using Frelvik.Platform.Hosting;

namespace Frelvik.Game.Tests.App;

public sealed class StartupSplashTests
{
    [Fact]
    public void The_splash_draws_the_login_look_and_turns_its_ring_with_no_game_started()
    {
        using var host = new HeadlessHost(seed: 3);
        var errors = new List<string>();
        host.Engine.Log.LineLogged += e => errors.Add(e.Text);
        var splash = StartupSplash.Build();
        host.RunFrames(1);
        var ring = splash.FindDescendant("Busy")!;
        // Read after the first frame, so the ten frames that follow must have turned the ring.
        var before = ring.LocalEulerAngles.Z;

        host.RunFrames(10);

        Assert.Empty(errors);
        Assert.True(host.Renderer.DrewText(ConnectionStage.CONNECTING_TEXT));
        Assert.True(host.Renderer.DrewText("FRELVIK"));
        Assert.NotEqual(before, ring.LocalEulerAngles.Z);
        Assert.Null(host.Engine.FindAll<ConnectionStage>().FirstOrDefault());
    }
}
