/*
 * Drives the two download widgets directly on a headless host, with no bundle or network behind
 * them. Each test builds its own scene objects, runs one frame before using the widget, then steps
 * the host and reads the label, position or scale. Time passes only through RunFrames, at 0.05 s a
 * frame, so waits are written as frame counts. xUnit creates the class anew for each case, so no
 * case sees another's host.
 */
using System.Numerics;
using Frelvik.Game.App.Network;
using Frelvik.Game.Content;
using Frelvik.Platform.Core;
using Frelvik.Platform.Hosting;
using Frelvik.Platform.Rendering;

namespace Frelvik.Game.Tests.Content;

/// <summary>The download progress bar only moves forward and caps its text at 100%; the download-failed notice closes itself after about 4 seconds.</summary>
public sealed class DownloadWidgetsTests : IDisposable
{
    private readonly HeadlessHost host = new(frameSeconds: 0.05);

    /// <summary>
    /// The expected position is the highest share so far times the width of 200: 0.25 gives 50, 0.5
    /// then 0.25 stays at 100, and 1.5 is held at 200. With no step, the start alone takes the fill
    /// from 200 to 0 and leaves the text at "7%".
    /// </summary>
    [Theory]
    [InlineData(new[] { 0.25f }, "25%", 50f)]
    [InlineData(new[] { 0.5f, 0.25f }, "50%", 100f)]
    [InlineData(new[] { 0.4f, 1.5f }, "100%", 200f)]
    [InlineData(new float[0], "7%", 0f)]
    public void Progress_moves_the_fill_forward_only_and_shows_a_whole_percentage(float[] steps, string text, float moved)
    {
        var item = new SceneObject("bar");
        var fill = new SceneObject("fill", item) { LocalPosition = new Vector3(200, 0, 0) };
        var label = new SceneObject("text", item).Add(new TextLabel { Text = "7%" });
        var bar = item.Add(new AssetBundlesDownloader { m_ProgressFill = fill, m_Text = label, m_ProgressFillWidth = 200 });
        host.RunFrames(1);

        bar.StartDownloadSequence();
        foreach (var step in steps)
        {
            bar.SetProgress(step);
            host.RunFrames(3);
        }

        // One more second lets the fill's movement settle before its position is compared.
        host.RunFrames(20);
        Assert.Equal(text, label.Text);
        Assert.Equal(moved, fill.LocalPosition.X, 3);
        // Finishing jumps to the full state at once: no frame runs before the check.
        bar.FinishDownloadSequence();
        Assert.Equal(("100%", 200f), (label.Text, fill.LocalPosition.X));
    }

    [Theory]
    [InlineData(false, 1)]
    [InlineData(true, 0)]
    public void The_notice_closes_itself_after_about_four_seconds_unless_destroyed_first(bool destroyEarly, int closes)
    {
        var notice = new SceneObject("notice");
        var title = new SceneObject("title", notice);
        var label = title.Add<TextLabel>();
        var popup = notice.Add(new TweenDownloadFailedPopup { titleTextObject = title });
        host.RunFrames(1);
        Assert.Equal(Vector3.Zero, notice.LocalScale);
        var closed = 0;

        popup.SetText("Download failed", "no description object");
        popup.Show(() => closed++);
        host.RunFrames(40);
        Assert.Equal(Vector3.One, notice.LocalScale);
        if (destroyEarly)
        {
            notice.Destroy();
        }

        // 40 + 35 frames make 3.75 s, still open; ten more reach 4.25 s, past the closing time. A
        // notice destroyed at 2 s never calls back.
        host.RunFrames(35);
        Assert.Equal(0, closed);
        host.RunFrames(10);

        Assert.Equal(closes, closed);
        Assert.Equal("Download failed", label.Text);
        Assert.False(notice.IsAlive);
    }

    public void Dispose() => host.Dispose();
}
