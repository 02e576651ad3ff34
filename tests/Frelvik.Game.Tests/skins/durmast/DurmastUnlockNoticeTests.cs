/*
 * Opens the small unlock notice on a DurmastRig and plays the machine's part by hand:
 * disableButtons stands for a spin start, enableButtons for its end, and the onStageDownload and
 * onDownload calls for a download's course. Time moves only through rig.Run, in seconds, so the
 * elapsed time in a test is the sum of its runs. Open supplies the notice together with a function
 * that reads how often it has closed.
 */
using Frelvik.Game.Lobbies.Unlock;
using Frelvik.Game.Skins.Durmast.Machines;

namespace Frelvik.Game.Tests.Skins.Durmast;

/// <summary>The Durmast small unlock notice: when a spin start closes it, what a download does to it, and the percent it shows.</summary>
[Collection(GameStatics.Name)]
public sealed class DurmastUnlockNoticeTests
{
    /// <summary>
    /// 0.999 is 99.9 percent and must show 99%, so that 100% appears only when the progress reaches
    /// 1.
    /// </summary>
    [Theory]
    [InlineData(0f, "0%")]
    [InlineData(0.5f, "50%")]
    [InlineData(0.999f, "99%")]
    [InlineData(1f, "100%")]
    public void The_percent_is_truncated(float progress, string text) =>
        Assert.Equal(text, DurmastStageUnlockDisplay.PercentText(progress));

    [Fact]
    public void A_spin_within_5_seconds_only_greys_the_play_button_and_the_first_spin_after_closes_it()
    {
        using var rig = new DurmastRig();
        var (notice, closes) = Open(rig);
        rig.Run(1);
        notice.disableButtons();
        Assert.False(notice.m_PlayBtn!.Enabled);
        notice.enableButtons();
        Assert.True(notice.m_PlayBtn.Enabled);
        Assert.Equal(0, closes());

        // 1 + 4.2 makes 5.2 seconds since opening, past the 5-second limit, so this spin start
        // closes the notice. The half second lets the closing finish before the counter is read.
        rig.Run(4.2);
        notice.disableButtons();
        rig.Run(0.5);
        Assert.Equal(1, closes());
        Assert.False(notice.IsAlive);
    }

    [Fact]
    public void A_running_download_keeps_it_open_and_its_end_offers_play_for_5_more_seconds()
    {
        using var rig = new DurmastRig();
        var downloads = 0;
        var plays = 0;
        var (notice, closes) = Open(rig, () => downloads++, () => plays++);
        rig.Run(0.05);
        notice.m_DownloadBtn!.SimulateClick();
        Assert.Equal(1, downloads);
        notice.onStageDownloadStarted();
        notice.onDownloadProgressChange(0.999f);
        Assert.Equal("99%", notice.m_DownloadText!.Text);
        // The fill is clipped to the raw fraction, 0.999, while the text beside it is truncated.
        Assert.Equal(0.999f, notice.m_DownloadProgressFill!.Clip!.Value.Width, 3);
        // Six seconds would be enough for a spin start to close an idle notice; the unfinished
        // download is what holds it open.
        rig.Run(6);
        notice.disableButtons();
        rig.Run(0.5);
        Assert.Equal(0, closes());

        notice.onDownloadCompleted();
        Assert.True(notice.m_PlayBtn!.Object.ActiveSelf);
        Assert.False(notice.m_DownloadProgressContainer!.ActiveSelf);
        // The window starts anew at completion: at 4 seconds a spin start only disables the
        // buttons, and at 5.2 it closes the notice. The play click in between runs its callback
        // without closing.
        rig.Run(4);
        notice.disableButtons();
        notice.enableButtons();
        notice.m_PlayBtn.SimulateClick();
        Assert.Equal((1, 0), (plays, closes()));
        rig.Run(1.2);
        notice.disableButtons();
        rig.Run(0.5);
        Assert.Equal(1, closes());
    }

    [Fact]
    public void A_failed_download_closes_it_at_once_and_once()
    {
        using var rig = new DurmastRig();
        var (notice, closes) = Open(rig);
        notice.onStageDownloadStarted();
        notice.onDownloadFailed();
        // A spin start right after the failure must not add a second close.
        notice.disableButtons();
        rig.Run(0.5);

        Assert.Equal(1, closes());
    }

    [Fact]
    public void It_slides_down_into_place_and_shows_the_machine_s_picture()
    {
        using var rig = new DurmastRig();
        var (notice, _) = Open(rig);
        var container = notice.m_Container!;
        rig.Run(0.05);
        Assert.True(container.LocalPosition.Y > 100f);
        rig.Run(0.5);

        Assert.Equal(0f, container.LocalPosition.Y, 2);
        Assert.Equal("jadedragondurmastslots", notice.m_MachineSprite!.Sprite);
    }

    /// <summary>
    /// The counter is a captured local, so it is handed back as a function; a plain int in the
    /// tuple would stay at 0.
    /// </summary>
    private static (DurmastStageUnlockDisplay Notice, Func<int> Closes) Open(DurmastRig rig, Action? download = null, Action? play = null)
    {
        var host = rig.Open<QueuedSmallStageUnlock>(SmallStageUnlock.PREFAB_NAME);
        var notice = rig.Engine.Instantiate(host.m_QueuedSmallStageUnlockDisplayPrefab!, host.Object).Get<DurmastStageUnlockDisplay>()!;
        var closes = 0;
        notice.Init("jadedragondurmastslots", download, play, () => closes++);
        return (notice, () => closes);
    }
}
