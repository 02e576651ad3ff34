/*
 * Drives a lobby tile's download indicators without a display, calling their sequence methods
 * directly and reading the scene objects they change. The ring layer and the bar button take the
 * same calls in the same order: start, progress, finish. Each test makes its own HeadlessHost
 * before it builds objects, and steps frames where movement or a click is involved.
 */
using Frelvik.Game.Lobbies.Tiles;
using Frelvik.Game.UI.Widgets;
using Frelvik.Platform.Core;
using Frelvik.Platform.Hosting;
using Frelvik.Platform.Rendering;
using Frelvik.Platform.Ui;

namespace Frelvik.Game.Tests.Lobby;

/// <summary>A tile's download indicators: hidden, started at 0, progressing, hidden again; the ring shows the truncated percentage.</summary>
public sealed class DownloadIndicatorTests
{
    /// <summary>
    /// The fraction becomes a whole percentage by dropping the remainder, so 0.999 is 99.9 and
    /// shows 99, and 100 appears at a full 1. NaN must come out as 0 and not as garbage text.
    /// </summary>
    [Theory]
    [InlineData(0.999f, "99")]
    [InlineData(1f, "100")]
    [InlineData(0.5f, "50")]
    [InlineData(0.0101f, "1")]
    [InlineData(float.NaN, "0")]
    public void The_ring_layer_shows_the_truncated_percentage_with_a_large_percent_sign(float progress, string shown)
    {
        using var host = new HeadlessHost();
        var (layer, ring, text) = Layer();
        layer.StartDownloadSequence();

        layer.SetProgress(progress);

        Assert.Equal(shown + LobbyStageDownloadLayer.PERCENT_SIGN, text.Text);
        Assert.True(ring.ActiveSelf);
    }

    [Fact]
    public void The_ring_layer_ignores_an_early_zero_spins_while_downloading_and_hides_when_finished()
    {
        using var host = new HeadlessHost();
        var (layer, ring, text) = Layer();
        host.RunFrames(1);

        // Progress that arrives before the start must neither reveal the layer nor write a label,
        // so the text stays empty instead of reading 0 percent.
        layer.SetProgress(0);
        Assert.False(layer.Object.ActiveSelf);
        Assert.Equal(string.Empty, text.Text);

        layer.StartDownloadSequence();
        layer.SetProgress(0.25f);
        // The spin advances with frames, so several must pass before the ring's angle can differ
        // from zero.
        host.RunFrames(30);
        Assert.True(layer.Object.ActiveSelf);
        Assert.NotEqual(0f, ring.LocalEulerAngles.Z);

        layer.FinishDownloadSequence();
        Assert.False(layer.Object.ActiveSelf);
        Assert.False(ring.ActiveSelf);
        Assert.False(layer.isDownloading);

        // A new download starts the ring again from no rotation.
        layer.StartDownloadSequence();
        // No frame runs between the restart and this check, so a leftover angle from the first
        // download would show here.
        Assert.Equal(0f, ring.LocalEulerAngles.Z);
        Assert.Equal("0" + LobbyStageDownloadLayer.PERCENT_SIGN, text.Text);
    }

    [Fact]
    public void The_bar_fills_with_progress_and_hides_when_finished_and_a_tile_press_names_its_machine()
    {
        using var host = new HeadlessHost();
        var item = new SceneObject("Download");
        var fill = new SceneObject("Fill", item).Add(new ShapeView());
        var bar = fill.Object.Add(new ProgressBar { clippedSprite = fill });
        var button = item.Add(new LobbyStageDownloadButton { progressObject = bar });
        item.SetActive(false);

        button.StartDownloadSequence();
        button.SetProgress(0.4f);
        Assert.True(item.ActiveSelf);
        Assert.Equal(0.4f, bar.progress);
        // Finishing fills the bar to 1 as well as hiding it, although the last reported progress
        // was 0.4.
        button.FinishDownloadSequence();
        Assert.False(item.ActiveSelf);
        Assert.Equal(1f, bar.progress);

        var tile = new SceneObject("fv_frostpeaks");
        tile.Add(new Frelvik.Platform.Input.BoxCollider());
        var ui = tile.Add<UiButton>();
        var pressed = new List<string>();
        tile.Add(new LobbyMachineButton { machineName = "fv_frostpeaks", onMachinePress = pressed.Add });
        host.RunFrames(1);
        ui.SimulateClick();
        Assert.Equal(["fv_frostpeaks"], pressed);
    }

    /// <summary>
    /// Builds root, Progress, then Ring and Percent beneath it. The layer is handed the progress
    /// and ring objects but not the label, which it has to find in the tree itself. Ring and root
    /// start hidden, so a test that sees them active knows the layer did it.
    /// </summary>
    private static (LobbyStageDownloadLayer Layer, SceneObject Ring, TextLabel Text) Layer()
    {
        var root = new SceneObject("DownloadLayer");
        var progress = new SceneObject("Progress", root);
        var ring = new SceneObject("Ring", progress);
        ring.SetActive(false);
        var text = new SceneObject("Percent", progress).Add(new TextLabel());
        var layer = root.Add(new LobbyStageDownloadLayer { progressObject = progress, rotationObject = ring });
        root.SetActive(false);
        return (layer, ring, text);
    }
}
