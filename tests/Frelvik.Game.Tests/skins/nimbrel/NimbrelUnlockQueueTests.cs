/*
 * Drives the Nimbrel unlock queue as a machine would: names go in through addMachineUnlock,
 * displayScreen shows the first notice, and m_ActiveDisplay gives the one on screen. Closing a
 * notice brings up the next, and after the last the queue raises its close event and is destroyed.
 * Download news and spin starts are sent to the queue, which passes them to the active notice.
 * Time passes just through Run, which turns seconds into frames of fixed length, so the timings
 * asserted are exact to a frame.
 */
using Frelvik.Game.App.Configuration;
using Frelvik.Game.Kernel.Config;
using Frelvik.Game.Lobbies.Unlock;
using Frelvik.Game.Skins.Nimbrel.Machines;
using Frelvik.Game.Tests.UI;
using Frelvik.Platform.Core;
using Frelvik.Platform.Rendering;

namespace Frelvik.Game.Tests.Skins.Nimbrel;

/// <summary>The Nimbrel unlock notices on a machine: the queue's order, a notice's download, play and close, and when a spin start closes it.</summary>
[Collection(GameStatics.Name)]
public sealed class NimbrelUnlockQueueTests : IDisposable
{
    private const double Frame = 0.05;
    private const string Cherry = "cherryclassicnimbrelslots";
    private const string Frost = "frostpeaksnimbrelslots";
    private const string Lines = "fv_goldenlines";
    private readonly ToolkitRig rig = new(Frame);
    /// <summary>
    /// Parent for the queue that Queue() instantiates.
    /// </summary>
    private readonly SceneObject machine = new("Machine");

    public NimbrelUnlockQueueTests()
    {
        GameConfig.Create(new SceneObject("GameConfig"), GameConfigLoader.Load(GameConfigLoader.DefaultPath, _ => { }));
        // Registered under Cherry, the same name Queue() asks with when it instantiates the
        // template.
        rig.Engine.Templates.Register(SmallStageUnlock.PREFAB_NAME, () => NimbrelUnlockTemplates.Build(rig.Engine), Cherry);
    }

    public void Dispose() => rig.Dispose();

    /// <summary>
    /// Closing has to be counted per notice, not per click, and onCloseEvent belongs to the queue
    /// as a whole, so it stays silent until the third notice has gone.
    /// </summary>
    [Fact]
    public void Three_machines_unlocked_at_once_show_one_after_another_in_order_and_the_queue_goes_after_the_last()
    {
        var queue = Queue();
        var closed = 0;
        queue.onCloseEvent = () => closed++;
        queue.addMachineUnlock([Cherry, Frost, Lines]);
        queue.displayScreen();
        var shown = new List<string>();
        for (var i = 0; i < 3; i++)
        {
            Run(0.1);
            var notice = queue.m_ActiveDisplay!;
            shown.Add(notice.machine);
            // Download news of another machine is not this notice's.
            queue.onStageDownloadStarted(i == 0 ? Frost : Cherry);
            // With i = 1 the notice is for Frost and the news is for Cherry, so the progress
            // container must stay hidden. The other two rounds pair differing names as well.
            Assert.False(notice.m_DownloadProgressContainer!.ActiveSelf);
            Assert.Equal(0, closed);
            notice.m_CloseBtn!.SimulateClick();
            // The second click lands while the notice is already leaving. If it counted as another
            // close it could skip a machine or raise the close event twice, and the list or the
            // count below would differ.
            notice.m_CloseBtn.SimulateClick();
            Run(0.5);
            Assert.False(notice.IsAlive);
        }

        Assert.Equal([Cherry, Frost, Lines], shown);
        Assert.Equal(1, closed);
        Assert.False(queue.IsAlive);
    }

    /// <summary>
    /// The age of the notice when the spin starts decides the outcome. At 2.0 and 4.8 seconds it is
    /// under 5, so play is greyed; at 6.0 it closes and Frost takes its place.
    /// </summary>
    [Theory]
    [InlineData(2.0, false)]
    [InlineData(4.8, false)]
    [InlineData(6.0, true)]
    public void A_spin_start_greys_play_for_the_first_5_seconds_and_closes_the_notice_after_showing_the_next(double seconds, bool closes)
    {
        var queue = Queue();
        queue.addMachineUnlock([Cherry, Frost]);
        queue.displayScreen();
        var first = queue.m_ActiveDisplay!;
        Run(seconds);

        queue.disableButtons();
        // For the 4.8 row this half second carries the notice to 5.3 seconds, yet it must still be
        // alive. Passing 5 seconds later does not close it; the age at the disableButtons call
        // counts.
        Run(0.5);

        Assert.Equal(!closes, first.IsAlive);
        Assert.Equal(closes ? Frost : Cherry, queue.m_ActiveDisplay!.machine);
        if (!closes)
        {
            Assert.False(first.m_PlayBtn!.Enabled);
            Assert.NotEqual(Color.White, first.m_PlayBtn.Object.GetInChildren<Renderable>(includeInactive: true)!.Tint);
            queue.enableButtons();
            Assert.True(first.m_PlayBtn.Enabled);
            Assert.Equal(Color.White, first.m_PlayBtn.Object.GetInChildren<Renderable>(includeInactive: true)!.Tint);
        }
    }

    [Fact]
    public void A_notice_slides_down_offers_the_download_shows_its_progress_and_after_a_failed_download_still_offers_play()
    {
        var queue = Queue();
        var asked = new List<string>();
        queue.addMachineUnlock([Frost]);
        queue.displayScreen();
        var notice = queue.m_ActiveDisplay!;
        var place = NimbrelUnlockTemplates.NoticePosition.Y;
        Run(Frame);
        // One frame in, the notice is still more than 100 units above its place. By 0.45 seconds
        // in total it must have settled there.
        Assert.True(notice.Object.LocalPosition.Y > place + 100f);
        Run(0.4);
        Assert.Equal(place, notice.Object.LocalPosition.Y, 2);
        Assert.False(string.IsNullOrEmpty(notice.m_MachineSprite!.Sprite));
        Assert.True(notice.m_DownloadBtn!.Object.ActiveSelf);
        Assert.False(notice.m_PlayBtn!.Object.ActiveSelf);
        // Asked about the notice's own machine, the queue still answers no, so a finished download
        // does not open the stage by itself.
        Assert.False(queue.shouldOpenStageAfterDownload(new Frelvik.Game.Content.DownloadCompletionInfo(null, Frost, false, default)));

        queue.onStageDownloadStarted(Frost);
        Assert.True(notice.m_DownloadProgressContainer!.ActiveSelf);
        Assert.False(notice.m_DownloadBtn.Object.ActiveSelf);
        Assert.Equal("0%", notice.m_DownloadText!.Text);
        queue.onDownloadProgressChange(Frost, 0.456f);
        // The percentage is cut, not rounded: 0.456 gives 45.6 and shows as 45%. The fill below
        // uses the uncut fraction as its clip width.
        Assert.Equal("45%", notice.m_DownloadText.Text);
        Assert.Equal(0.456f, notice.m_DownloadProgressFill!.Clip!.Value.Width, 3);

        // A failure swaps the progress display for the play button and leaves the notice open, so
        // the player still has a way on.
        queue.onDownloadCompleted(Frost, false, "failed");
        Assert.True(notice.m_PlayBtn.Object.ActiveSelf);
        Assert.False(notice.m_DownloadProgressContainer.ActiveSelf);
        Assert.True(notice.IsAlive);
    }

    private NimbrelSmallStageUnlock Queue() =>
        rig.Engine.Templates.Instantiate(SmallStageUnlock.PREFAB_NAME, Cherry, machine)!.GetInChildren<NimbrelSmallStageUnlock>()!;

    /// <summary>
    /// Rounding guards the cast: a quotient a hair below a whole number would otherwise lose a
    /// frame. 0.5 seconds gives 10 frames and 4.8 gives 96.
    /// </summary>
    private void Run(double seconds) => rig.Host.RunFrames((int)Math.Round(seconds / Frame));
}
