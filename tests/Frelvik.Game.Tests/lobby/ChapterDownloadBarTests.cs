/*
 * Drives a chapter's download bar through its start, idle pulse and finish on a headless host that
 * advances the clock by frames. The constructor installs a screen manager and builds a small scene
 * with a screen, two bars and a label. The tests call SetProgress, or StartDownloadSequence
 * followed by FinishDownloadSequence, then read clip heights, object scales, tween fields and the
 * number of OnClose calls after a chosen wait.
 */
using System.Drawing;
using System.Numerics;
using Frelvik.Game.Kernel.Registry;
using Frelvik.Game.Lobbies.Tiles;
using Frelvik.Game.UI.Screens;
using Frelvik.Platform.Core;
using Frelvik.Platform.Hosting;
using Frelvik.Platform.Rendering;

namespace Frelvik.Game.Tests.Lobby;

/// <summary>A chapter's download bar on a stepped clock: the fill follows the progress from the bottom, the parts bounce in and breathe, and the end shrinks them, closes the screen and reports once.</summary>
[Collection(GameStatics.Name)]
public sealed class ChapterDownloadBarTests : IDisposable
{
    private readonly HeadlessHost host = new();
    private readonly GameServicesScope scope = GameServices.Scope();
    private readonly LobbyChapterDownloadProgressBar bar;
    private readonly SceneObject root;

    public ChapterDownloadBarTests()
    {
        scope.Install(ScreenManager.Slot, new ScreenManager());
        root = new SceneObject("ChapterDownload");
        root.Add(new Screen());
        var bars = new SceneObject("Bars", root);
        var dimmed = new SceneObject("Dimmed", bars).Add(new SpriteView());
        // The inset clip, 0.1 from the left and 0.8 wide, makes it visible if SetProgress changes
        // anything but the height.
        var fill = new SceneObject("Fill", bars).Add(new SpriteView { Clip = new RectangleF(0.1f, 0f, 0.8f, 1f) });
        var text = new SceneObject("Downloading", root).Add(new TextLabel { Text = "DOWNLOADING" });
        bar = root.Add(new LobbyChapterDownloadProgressBar { _barsGroup = bars, _dimmedProgressBar = dimmed, _progressBar = fill, _downloadingText = text });
        host.RunFrames(1);
    }

    /// <summary>
    /// Rounds to whole frames, so a wait can miss its time by up to half a frame; the checks stay
    /// clear of the exact boundaries.
    /// </summary>
    private void Seconds(double seconds) => host.RunFrames((int)Math.Round(seconds / host.FrameSeconds));

    /// <summary>
    /// NaN needs its own row because it fails every comparison, so an ordinary clamp would let it
    /// through into the clip.
    /// </summary>
    [Theory]
    [InlineData(0.37f, 0.37f)]
    [InlineData(1.4f, 1f)]
    [InlineData(-0.2f, 0f)]
    [InlineData(float.NaN, 0f)]
    public void The_fill_rises_from_the_bottom_to_the_progress_held_to_0_and_1_keeping_the_rest_of_its_clip(float progress, float height)
    {
        bar.SetProgress(progress);

        Assert.Equal(new RectangleF(0.1f, 0f, 0.8f, height), bar._progressBar!.Clip);
    }

    [Fact]
    public void The_parts_bounce_in_then_breathe_and_the_end_shrinks_them_closes_the_screen_and_reports_once()
    {
        var closed = 0;
        bar.OnClose = () => closed++;
        // A leftover fill of 0.6 shows that starting the sequence resets the height to 0.
        bar._progressBar!.Clip = new RectangleF(0.1f, 0f, 0.8f, 0.6f);
        bar.StartDownloadSequence();

        Assert.Equal(0f, bar._progressBar.Clip!.Value.Height);
        Assert.Equal(0f, bar._dimmedProgressBar!.Object.LocalScale.X);
        Assert.Equal(0f, bar._downloadingText!.Object.LocalScale.X);
        // After 1.02 s the bars are at full size but the text is not, and no breathing exists yet.
        // At 1.52 s both are full size and both breathing flows are present.
        Seconds(1.02);
        Assert.Equal(1f, bar._dimmedProgressBar.Object.LocalScale.X, 2);
        Assert.True(bar._downloadingText.Object.LocalScale.X < 1f, "the text comes in half a second later");
        Assert.Null(bar._barsGroupsScaleTweenFlow);

        Seconds(0.5);
        Assert.Equal(1f, bar._downloadingText.Object.LocalScale.X, 2);
        Assert.NotNull(bar._barsGroupsScaleTweenFlow);
        Assert.NotNull(bar._downloadingTextScaleTweenFlow);
        var breathed = 0f;
        // The scale swings up and down, so one sample could fall anywhere in the cycle; the peak
        // over 150 frames is kept instead.
        for (var frame = 0; frame < 150; frame++)
        {
            host.RunFrames(1);
            breathed = MathF.Max(breathed, bar._barsGroup!.LocalScale.X);
        }

        Assert.InRange(breathed, 1.02f, LobbyChapterDownloadProgressBar.PULSE_SCALE + 0.001f);

        bar.FinishDownloadSequence();
        // The breathing flow is dropped within the call, before another frame runs.
        Assert.Null(bar._barsGroupsScaleTweenFlow);
        // The close is expected between 0.5 s and 1.05 s after the finish.
        Seconds(0.5);
        Assert.Equal(0, closed);
        Seconds(0.55);
        Assert.Equal(1, closed);
        // Only X and Y shrink; Z stays at 1.
        Assert.Equal(Vector3.Zero with { Z = 1f }, bar._dimmedProgressBar.Object.LocalScale);
        Assert.Equal(Vector3.Zero with { Z = 1f }, bar._downloadingText.Object.LocalScale);
        Seconds(1);
        Assert.False(root.IsAlive);
        Assert.Equal(1, closed);
    }

    [Fact]
    public void An_end_during_the_bounce_in_shrinks_the_parts_and_no_breathing_starts_after_it()
    {
        var closed = 0;
        bar.OnClose = () => closed++;
        bar.StartDownloadSequence();
        // At 0.3 s the bars are still growing and the text, half a second behind, has not begun.
        Seconds(0.3);

        bar.FinishDownloadSequence();
        Seconds(1.05);

        Assert.Equal(1, closed);
        Assert.Null(bar._barsGroupsScaleTweenFlow);
        Assert.Null(bar._downloadingTextScaleTweenFlow);
        Assert.Equal(0f, bar._dimmedProgressBar!.Object.LocalScale.X);
    }

    public void Dispose()
    {
        // The host goes first, so the screen manager is still installed while the engine shuts
        // down.
        host.Dispose();
        scope.Dispose();
    }
}
