/*
 * Runs the popup queue on the rig's clock. QueueSmall builds a queue for the given machines, Popup
 * fetches the one now showing and Run moves time on by seconds. The tests act through button
 * clicks or by calling the download handlers themselves, then check whether popup and queue are
 * still alive. Requests to open a machine are collected in rig.Asked and real stage changes in
 * rig.Root.Replaced, so asking and opening are checked apart. Closing takes time, so checks for a
 * closed popup come after a further short run.
 */
using Frelvik.Game.Lobbies.Unlock;

namespace Frelvik.Game.Tests.Lobby.Unlock;

/// <summary>
/// The corner popups: one machine at a time, the next only after the previous closed; 5 s and then
/// gone unless a download runs; after a download it stays and closes at the next spin start; a
/// failed download closes it; a finished download never opens the machine; read-only shows only OK;
/// maximize stores the full-screen choice; play asks the owner with "small_stage_unlock_screen".
/// </summary>
[Collection(GameStatics.Name)]
public sealed class SmallStageUnlockQueueTests
{
    [Fact]
    public void Three_machines_show_one_after_another_each_closing_five_seconds_after_it_appeared()
    {
        using var rig = new UnlockRig();
        var queue = rig.QueueSmall(false, UnlockRig.Machine, UnlockRig.Other, UnlockRig.Third);
        var shown = new List<string>();
        for (var i = 0; i < 3; i++)
        {
            var popup = rig.Popup(queue)!;
            shown.Add(popup.machine);
            // Inactive objects are counted too, so a next popup created early and kept hidden
            // would fail this.
            Assert.Single(queue.Object.GetAllInChildren<FVSmallStageUnlock>(includeInactive: true));
            // 4.7 s stays just short of the five-second limit. The 0.9 s that follows brings the
            // total to 5.6 s, enough for the limit and the closing that comes after it.
            rig.Run(4.7f);
            Assert.True(popup.IsAlive);
            Assert.False(popup.IsClosing);
            rig.Run(0.9f);
            Assert.False(popup.IsAlive);
        }

        Assert.Equal([UnlockRig.Machine, UnlockRig.Other, UnlockRig.Third], shown);
        // The queue removes itself once its last popup has gone, with one closed event reported
        // for each of the three machines.
        Assert.False(queue.IsAlive);
        Assert.Equal(3, rig.Analytics.Tags.Count(t => t == FVMachineUnlockScreen.STAGE_UNLOCK_CLOSED));
        Assert.All(rig.Analytics.Events, e => Assert.Equal("small_stage_unlock_screen", e.Parameters["source"]));
    }

    [Fact]
    public void A_downloaded_popup_stays_past_its_time_and_closes_at_the_next_spin_without_opening_the_machine()
    {
        using var rig = new UnlockRig();
        // Published but not fetched: the machine can be downloaded but is not loaded yet, which is
        // why the download button shows in place of play.
        rig.Content.Publish(UnlockRig.Machine);
        var queue = rig.QueueSmall(false, UnlockRig.Machine);
        var popup = rig.Popup(queue)!;
        Assert.True(popup.m_DownloadBtn!.Object.ActiveSelf);
        Assert.False(popup.m_PlayBtn!.Object.ActiveSelf);

        popup.m_DownloadBtn.SimulateClick();
        Assert.True(popup.m_InDownload);
        Assert.True(popup.m_DownloadProgressContainer!.ActiveSelf);
        rig.RunUntil(() => !popup.m_InDownload);
        Assert.Equal(1f, popup.DownloadProgress);
        Assert.True(popup.m_PlayBtn.Object.ActiveSelf);
        Assert.False(popup.m_DownloadBtn.Object.ActiveSelf);

        // This first disable and enable pair only switches the play button off and on. The popup
        // must outlast another 5.5 s, and only the second disableButtons closes it.
        rig.Minimized.disableButtons();
        Assert.True(popup.IsAlive);
        Assert.False(popup.m_PlayBtn.Enabled);
        rig.Minimized.enableButtons();
        Assert.True(popup.m_PlayBtn.Enabled);
        rig.Run(5.5f);
        Assert.True(popup.IsAlive);
        rig.Minimized.disableButtons();
        rig.Run(0.6f);

        Assert.False(popup.IsAlive);
        // Finishing the download and closing must neither ask the owner nor change the stage.
        Assert.Empty(rig.Asked);
        Assert.Empty(rig.Root.Replaced);
    }

    [Fact]
    public void A_popup_never_closes_by_its_time_while_it_downloads_and_a_failed_download_closes_it()
    {
        using var rig = new UnlockRig();
        var queue = rig.QueueSmall(false, UnlockRig.Machine, UnlockRig.Other);
        var popup = rig.Popup(queue)!;

        // Called directly with no download behind it, so the popup stays in its downloading state
        // until the test reports a result. The 6 s run goes past the usual limit.
        popup.onStageDownloadStarted();
        rig.Run(6f);
        Assert.True(popup.IsAlive);

        // The queue receives results for any machine. One for a machine still waiting must not
        // touch the popup now showing, and only the matching name ends its download.
        queue.onDownloadCompleted(UnlockRig.Other, false, "elsewhere");
        Assert.True(popup.m_InDownload);
        queue.onDownloadCompleted(UnlockRig.Machine, false, "failed");
        // The download button is back immediately, while the popup itself goes within the next 0.6
        // s and makes room for the second machine.
        Assert.True(popup.m_DownloadBtn!.Object.ActiveSelf);
        rig.Run(0.6f);

        Assert.False(popup.IsAlive);
        Assert.Equal(UnlockRig.Other, rig.Popup(queue)!.machine);
    }

    [Fact]
    public void Play_on_a_loaded_machine_asks_the_owner_and_puts_it_first_in_the_recent_list()
    {
        using var rig = new UnlockRig();
        rig.Content.Publish(UnlockRig.Machine);
        // Fetching loads the machine, so the popup offers play from the start.
        rig.Content.Fetch(UnlockRig.Machine);
        var queue = rig.QueueSmall(false, UnlockRig.Machine);
        var popup = rig.Popup(queue)!;
        Assert.True(popup.m_PlayBtn!.Object.ActiveSelf);

        popup.m_PlayBtn.SimulateClick();

        // Assert.Single returns the only entry, here split into the machine's name and the source
        // that made the request.
        var (stage, source) = Assert.Single(rig.Asked);
        Assert.Equal(UnlockRig.Machine, stage);
        Assert.Equal(UnlockRig.Machine, rig.Player.lobbyPlayerPrefrenceData.getRecentMachinesPlayed()[0]);
        // The click only asks; the test acts as the owner and lets the source change the stage. A
        // second click afterwards must add neither another request nor another replacement.
        source.ChangeStage(stage);
        popup.m_PlayBtn.SimulateClick();
        Assert.Single(rig.Asked);
        Assert.Equal("small_stage_unlock_screen", rig.Analytics.Last(StageUnlock.ENTER_STAGE)["source"]);
        Assert.Single(rig.Root.Replaced);
    }

    [Fact]
    public void A_read_only_popup_shows_only_OK_which_closes_it()
    {
        using var rig = new UnlockRig();
        // The first argument makes the queue read-only.
        var queue = rig.QueueSmall(true, UnlockRig.Machine);
        var popup = rig.Popup(queue)!;

        Assert.True(popup.m_OkButton!.Object.ActiveSelf);
        Assert.False(popup.m_DownloadBtn!.Object.ActiveSelf);
        Assert.False(popup.m_PlayBtn!.Object.ActiveSelf);
        popup.m_OkButton.SimulateClick();
        rig.Run(0.6f);

        Assert.False(popup.IsAlive);
        Assert.False(queue.IsAlive);
    }

    [Theory]
    [InlineData(false, false)]
    [InlineData(true, true)]
    public void Maximize_chooses_full_unlock_screens_and_the_level_up_s_too_when_shared(bool shared, bool levelUpFull)
    {
        using var rig = new UnlockRig();
        // Both flags start as true so that a change shows. Unshared, maximizing clears only the
        // stage unlock flag; shared, it clears the level-up flag as well.
        rig.Player.minimizeStageUnlockScreen = true;
        rig.Player.minimizeLevelUpScreen = true;
        var queue = rig.QueueSmall(false, UnlockRig.Machine);
        queue.setLevelAndStageUnlockShared(shared);
        var popup = rig.Popup(queue)!;

        popup.m_MaximizeButton!.SimulateClick();
        rig.Run(0.6f);

        Assert.False(rig.Player.minimizeStageUnlockScreen);
        // The level-up flag means minimized, so the expected value is the inverse: levelUpFull
        // true requires false here.
        Assert.Equal(!levelUpFull, rig.Player.minimizeLevelUpScreen);
        Assert.False(popup.IsAlive);
    }
}
