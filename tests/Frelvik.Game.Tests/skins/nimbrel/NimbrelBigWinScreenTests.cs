/*
 * Builds a big-win screen by hand from a sliding Screen, a win label and a collect button, then
 * checks its count and its close by running frames. The constructor calls Construct and runs one
 * frame before a test calls Show.
 */
using System.Numerics;
using Frelvik.Game.Skins.Nimbrel;
using Frelvik.Game.SpinEngine.Wins;
using Frelvik.Game.UI.Screens;
using Frelvik.Platform.Core;
using Frelvik.Platform.Hosting;
using Frelvik.Platform.Input;
using Frelvik.Platform.Rendering;
using Frelvik.Platform.Ui;

namespace Frelvik.Game.Tests.Skins.Nimbrel;

/// <summary>The Nimbrel big-win screen on a headless host: shown, counted and collected.</summary>
public sealed class NimbrelBigWinScreenTests : IDisposable
{
    private readonly HeadlessHost host = new();
    private readonly NimbrelBigWinScreen screen;
    private readonly UiButton collect;

    public NimbrelBigWinScreenTests()
    {
        var root = new SceneObject("BigWin");
        root.Add(new Screen { slidesOut = true, slideOutMovement = new Vector3(0f, -1200f, 0f) });
        var text = new SceneObject("Win", root);
        text.Add(new TextLabel());
        var button = new SceneObject("Collect", root);
        button.Add(new BoxCollider { Size = new Vector2(200f, 80f) });
        collect = button.Add(new UiButton());
        screen = root.Add(new NimbrelBigWinScreen { m_CollectBtn = collect, m_WinTextObject = text });
        screen.Construct(BIG_WIN_TYPE.BIG_WIN, 125_000f, "fv_goldenlines", 5_000, isAutoSpin: false);
        host.RunFrames(1);
    }

    [Fact]
    public void Showing_counts_the_win_up_over_one_second()
    {
        screen.Show(null);
        host.RunFrames(30);
        // After 30 frames the value must lie strictly between zero and the full win, so a jump to
        // either end would fail; at 62 frames the second is over.
        Assert.InRange(screen.Win, 1f, 124_999f);
        host.RunFrames(32);

        Assert.Equal(125_000f, screen.Win);
        Assert.Equal("125,000", screen.m_WinText!.Text);
    }

    [Fact]
    public void Collect_acts_once_and_the_machine_goes_on_only_after_the_close_animation()
    {
        var completed = 0;
        screen.Show(() => completed++);
        host.RunFrames(10);
        // The first click ends the count early at the full amount and starts the close; the second
        // must not add another completion.
        collect.SimulateClick();
        collect.SimulateClick();
        Assert.Equal("125,000", screen.m_WinText!.Text);
        host.RunFrames(5);
        // Five frames on, the slide-out is still running, so the callback has to wait. Forty
        // frames later it has run once and the screen object is gone.
        Assert.Equal(0, completed);

        host.RunFrames(40);
        Assert.Equal(1, completed);
        Assert.False(screen.Object.IsAlive);
    }

    public void Dispose() => host.Dispose();
}
