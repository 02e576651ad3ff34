/*
 * Plays the lobby core's part against one paged lobby screen: the tests call the screen's
 * download, banner and collect methods, let the headless host run frames, then read the tiles'
 * sprites, scales and buttons. xUnit makes a new instance, and so a new rig, for each test. Time
 * passes only as the rig runs frames, 60 to the second, so each wait is a fixed frame count.
 */
using System.Numerics;
using Frelvik.Game.Lobbies.Featured;
using Frelvik.Game.Lobbies.Opening;
using Frelvik.Game.Skins.SlotFrelvik;
using Frelvik.Platform.Images;

namespace Frelvik.Game.Tests.Skins.SlotFrelvik;

/// <summary>The paged lobby's download displays, banners, collect button and popups, driven as the lobby core drives them.</summary>
[Collection(GameStatics.Name)]
public sealed class SlotFrelvikLobbyWidgetsTests : IDisposable
{
    private readonly SlotFrelvikLobbyRig rig = new();

    /// <summary>
    /// Progress outside the range is cut to the nearer end: 1.4 fills the bar and -0.2 leaves it
    /// empty. NaN has its own row because Math.Clamp would hand it back as NaN, while the bar has
    /// to show empty.
    /// </summary>
    [Theory]
    [InlineData(0.4f, 0.4f)]
    [InlineData(1.4f, 1f)]
    [InlineData(-0.2f, 0f)]
    [InlineData(float.NaN, 0f)]
    public void A_download_bar_shows_the_progress_clamped_to_empty_and_full(float progress, float shown)
    {
        rig.Gui.onStageDownloadStarted("dragonmatchslots");
        rig.Gui.setStageDownloadProgress("dragonmatchslots", progress);

        var display = rig.Tile("dragonmatchslots").stageDownloadProgress!;
        Assert.True(display._stageDownloadGroup!.ActiveSelf);
        Assert.Equal(shown, display._downloadProgressSprite!.ClipRect.Width, 4);
        Assert.False(rig.Tile("dragonmatchslots").button!.Enabled);
    }

    [Fact]
    public void A_download_that_runs_while_another_page_is_shown_gets_its_display_back_from_an_empty_bar()
    {
        rig.Gui.onStageDownloadStarted("dragonmatchslots");
        rig.Gui.setStageDownloadProgress("dragonmatchslots", 0.5f);
        // TurnTo only presses OnRight, so the later return to page 0 relies on the pages wrapping
        // round. The 0.7 reported meanwhile must leave the stage listed exactly once.
        rig.TurnTo(5);
        rig.Gui.setStageDownloadProgress("dragonmatchslots", 0.7f);
        Assert.Equal(["dragonmatchslots"], rig.Gui.currentlyDownloadingStages);

        rig.TurnTo(0);
        // The tile is looked up again after the page turns. Neither 0.5 nor 0.7 is carried over:
        // the bar restarts at 0 and the next report, 0.8, moves it.
        var display = rig.Tile("dragonmatchslots").stageDownloadProgress!;
        Assert.True(display._stageDownloadGroup!.ActiveSelf);
        Assert.Equal(0f, display._downloadProgressSprite!.ClipRect.Width);
        rig.Gui.setStageDownloadProgress("dragonmatchslots", 0.8f);
        Assert.Equal(0.8f, display._downloadProgressSprite.ClipRect.Width, 4);
        Assert.False(rig.Tile("nimbrelfrelvikslot").stageDownloadProgress!._stageDownloadGroup!.ActiveSelf);
    }

    [Fact]
    public void A_finished_download_grows_the_play_button_from_nothing_to_full_in_half_a_second()
    {
        rig.Gui.onStageDownloadStarted("dragonmatchslots");
        rig.Gui.onStageDownloadCompleted("dragonmatchslots", true, "ok");
        var display = rig.Tile("dragonmatchslots").stageDownloadProgress!;
        var play = display.endOfDownloadPlayButton!;

        Assert.True(play.ActiveSelf);
        Assert.Equal(new Vector3(0f, 0f, 1f), play.LocalScale);
        // 0.25 s is 15 frames, half of the growth, and the wide range leaves the easing curve
        // open. The 18 frames that follow make 33, just past the 30 of half a second.
        rig.RunSeconds(0.25);
        Assert.InRange(play.LocalScale.X, 0.2f, 0.8f);
        rig.RunSeconds(0.3);
        Assert.Equal(Vector3.One, play.LocalScale);
        Assert.False(display._stageDownloadGroup!.ActiveSelf);
        Assert.True(rig.Tile("dragonmatchslots").button!.Enabled);
        Assert.Empty(rig.Gui.currentlyDownloadingStages);
    }

    [Fact]
    public void A_failed_download_shows_the_failed_popup_and_the_tile_stays_disabled_until_it_closes()
    {
        rig.Gui.onStageDownloadStarted("dragonmatchslots");
        rig.Gui.onStageDownloadCompleted("dragonmatchslots", false, "timeout");
        rig.Host.RunFrames(2);
        var tile = rig.Tile("dragonmatchslots");

        Assert.NotNull(rig.Host.Engine.FindFirst<LobbyDownloadFailedPopup>());
        Assert.False(tile.button!.Enabled);
        // The tile comes back when the popup closes, so the wait covers its showing time plus 30
        // frames for it to go.
        rig.RunSeconds(LobbyDownloadFailedPopup.SHOWN_SECONDS + 0.5);

        Assert.Null(rig.Host.Engine.FindFirst<LobbyDownloadFailedPopup>());
        Assert.True(tile.button.Enabled);
        Assert.False(tile.stageDownloadProgress!._stageDownloadGroup!.ActiveSelf);
        Assert.False(tile.stageDownloadProgress.endOfDownloadPlayButton!.ActiveSelf);
    }

    [Fact]
    public void A_tile_made_before_the_banners_address_keeps_its_frame_and_a_banner_once_fetched_is_shown_on_the_next_visit()
    {
        var tile = rig.Tile("dragonmatchslots");
        Assert.True(tile.bannerLoading!.ActiveSelf);
        Assert.False(tile.wasBannerPlaced);

        // The picture arrives before the banners' address is known, when the tile is already
        // built. Only the trip to page 1 and back lets the stage's tile take it up.
        rig.Gui.UpdateMachineImage("dragonmatchslots", new Picture("banner-dragonmatchslots", new ImageInfo(ImageFormat.Png, 400, 310)));
        LobbyBannersHandler.onBannersReply("{\"bannerAddress\":\"http://127.0.0.1:1/content\"}");
        rig.TurnTo(1);
        rig.TurnTo(0);

        var again = rig.Tile("dragonmatchslots");
        Assert.True(again.wasBannerPlaced);
        Assert.False(again.bannerLoading!.ActiveSelf);
        Assert.False(again.bannerPlaceHolder!.Object.ActiveSelf);
        Assert.Equal("banner-dragonmatchslots", again.disabledState!.Get<Frelvik.Platform.Rendering.SpriteView>()!.Sprite);
        Assert.Equal(new Vector2(400f, 310f), again.enabledState!.Get<Frelvik.Platform.Rendering.SpriteView>()!.Size);
    }

    [Fact]
    public void The_collect_button_shows_the_time_left_or_nothing_and_raises_its_press_on_the_touch_down()
    {
        var collects = 0;
        rig.Gui.OnCollectPress += () => collects++;
        var collect = rig.Gui.collectButton!;

        rig.Gui.setCollectState(false, "01:59:30");
        Assert.Equal("01:59:30", collect.text!.Text);
        Assert.False(collect.button!.Enabled);
        Assert.True(collect.collectDisabled!.ActiveSelf);

        // The ready state blanks the text even though a time is passed along with it.
        rig.Gui.setCollectState(true, "00:00:00");
        Assert.Equal(string.Empty, collect.text.Text);
        Assert.True(collect.collectEnabled!.ActiveSelf);
        collect.button.SimulateClick();
        Assert.Equal(1, collects);
    }

    /// <summary>
    /// In the second row the clips do end, but with no listener the notice must stay alive and
    /// nothing is counted.
    /// </summary>
    public static TheoryData<bool, bool, bool> Notices => new()
    {
        // A close listener, the clips report their ends, the notice is gone and told.
        { true, true, true },
        { false, true, false },
        { true, false, true },
    };

    [Theory]
    [MemberData(nameof(Notices))]
    public void The_locked_notice_pops_up_waits_and_pops_away_and_goes_only_with_a_listener(bool listener, bool clipsReport, bool gone)
    {
        var notice = rig.Host.Engine.Instantiate(SlotFrelvikLobbyTemplates.LockedNotice(rig.Host.Engine, "LOCKED"));
        var popup = notice.Get<SlotFrelvikLobbyMachineLockedPopup>()!;
        var closed = 0;
        if (listener)
        {
            popup.OnPopupClosed = () => closed++;
        }

        if (!clipsReport)
        {
            // Without an animator no clip can report its end, which leaves the popup's own wait
            // limit to finish the job.
            popup._animator = null;
        }

        popup.Show();
        rig.RunSeconds(SlotFrelvikLobbyMachineLockedPopup.SHOWN_SECONDS - 0.1);
        Assert.True(notice.IsAlive);
        Assert.Equal(0, closed);
        // Counted from Show, this check falls at SHOWN_SECONDS + 0.5 with clips and at
        // SHOWN_SECONDS + CLIP_WAIT_LIMIT_SECONDS + 0.2 without, as 0.1 s of the showing time was
        // still to run.
        rig.RunSeconds(clipsReport ? 0.6 : SlotFrelvikLobbyMachineLockedPopup.CLIP_WAIT_LIMIT_SECONDS + 0.3);

        Assert.Equal(gone, !notice.IsAlive);
        Assert.Equal(listener ? 1 : 0, closed);
    }

    public void Dispose() => rig.Dispose();
}
