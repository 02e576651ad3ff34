/*
 * Exercises LoadingManager with the real LoadingScreen template on a headless host stepping 0.05 s
 * a frame. The constructor installs a log and registers only the standard screen, so every start
 * builds that one. The tests then start, stop or destroy screens, run frames past the time-out and
 * check the callback count and whether a screen is left.
 */
using Frelvik.Game.App.Content;
using Frelvik.Game.Kernel.Logging;
using Frelvik.Game.Kernel.Registry;
using Frelvik.Platform.Hosting;

namespace Frelvik.Game.Tests.Content;

/// <summary>One loading screen at a time; its time-out turns the spinner once a second, calls back once and closes it.</summary>
[Collection(GameStatics.Name)]
public sealed class LoadingManagerTests : IDisposable
{
    private readonly HeadlessHost host = new(frameSeconds: 0.05);
    private readonly LogManager log;
    private readonly GameServicesScope services = GameServices.Scope();
    private readonly LoadingManager loading = new();

    public LoadingManagerTests()
    {
        log = LogManager.Over(host.Engine);
        services.Install(LogManager.Slot, log);
        host.Engine.Templates.Register(LoadingScreen.TEMPLATE_NAME, LoadingScreen.Build);
    }

    /// <summary>
    /// The time-out is cut to whole one-second turns, with at least one turn: 2.9 s gives two turns
    /// and ends after 2 s. Below one second the single turn lasts the time-out itself, so 0.4 s
    /// ends after 0.4 s and 0 ends at once.
    /// </summary>
    [Theory]
    [InlineData(5f, 5, 5f)]
    [InlineData(2.9f, 2, 2f)]
    [InlineData(0.4f, 1, 0.4f)]
    [InlineData(0f, 1, 0f)]
    public void A_time_out_turns_the_spinner_once_a_second_then_calls_back_once_and_closes(float timeout, int turns, float endsAfter)
    {
        var callbacks = 0;
        loading.startLoading(timeout, "Fetching", () => callbacks++);
        var screen = loading.loadingScreen!;
        // With game time stopped, the countdown must still run, so it cannot depend on the scaled
        // clock.
        host.Engine.Time.TimeScale = 0;
        host.RunFrames(1);
        Assert.Equal("Fetching", screen.loadingLabel!.Text);

        if (endsAfter > 0)
        {
            // Stops one frame short of the end, counting the frame already run: for 5 s, 1 + 98 =
            // 99 frames, or 4.95 s.
            host.RunFrames((int)Math.Round(endsAfter / 0.05f) - 2);
            Assert.Equal(0, callbacks);
        }

        host.RunFrames(4);

        Assert.Equal(1, callbacks);
        Assert.Equal(turns, screen.Spinner!.CompletedIterations);
        Assert.False(loading.IsLoading);
        Assert.False(screen.Object.IsAlive);
        // Stopping after the time-out has closed the screen must neither throw nor call back
        // again.
        loading.stopLoading();
        host.RunFrames(40);
        Assert.Equal(1, callbacks);
    }

    [Fact]
    public void A_second_start_is_ignored_and_one_stop_closes_without_the_time_out()
    {
        var callbacks = new List<string>();
        // No screen is open yet; the call has to be harmless.
        loading.SetLoadingScreneText("idle");
        loading.startLoading(1, "first", () => callbacks.Add("first"));
        var first = loading.loadingScreen!;
        loading.startLoading(3, "second", () => callbacks.Add("second"));
        loading.SetLoadingScreneText("changed");

        Assert.Same(first, loading.loadingScreen);
        Assert.Equal("changed", first.LoadingText);
        loading.stopLoading();
        // Five seconds outlast both the 1 s and the 3 s time-out, so either callback would have
        // shown up.
        host.RunFrames(100);

        Assert.Empty(callbacks);
        Assert.False(first.Object.IsAlive);
        Assert.Empty(host.Engine.FindAll<LoadingScreen>(includeInactive: true));
    }

    [Fact]
    public void The_coin_store_screen_falls_back_to_the_standard_one()
    {
        var callbacks = 0;
        // No coin store template is registered in this class, which forces the fallback.
        loading.startCoinStoreLoading(1, "store", () => callbacks++);
        Assert.Equal(LoadingScreen.TEMPLATE_NAME, loading.loadingScreenObject!.Name.Replace("(Clone)", string.Empty, StringComparison.Ordinal));

        host.RunFrames(30);

        Assert.Equal(1, callbacks);
        Assert.False(loading.IsLoading);
    }

    [Fact]
    public void A_loading_screen_destroyed_by_other_means_leaves_the_manager_idle()
    {
        // Both the text and the callback may be null.
        loading.startLoading(10, null, null);
        loading.loadingScreenObject!.Destroy();
        host.RunFrames(1);

        // The manager has to notice that its screen is gone, or the next start would be ignored as
        // a second one.
        Assert.False(loading.IsLoading);
        loading.startLoading(10, null, null);
        Assert.True(loading.IsLoading);
    }

    public void Dispose()
    {
        log.Dispose();
        services.Dispose();
        host.Dispose();
    }
}
