/*
 * Drives the big unlock screen and the locked machine popup through button clicks and simulated
 * frames. UnlockRig opens the screen and collects each question put to the owner in Asked; a test
 * then plays the owner by calling ChangeStage or Reset on the recorded source. Stage switches land
 * in Root.Replaced, and events in the recording analytics. Publish puts a bundle on the local
 * server and Fetch brings it to the player, so which of the two a test calls decides whether play
 * enters, downloads or fails.
 */
using Frelvik.Game.Kernel;
using Frelvik.Game.Lobbies.Tiles.Art;
using Frelvik.Game.Lobbies.Unlock;

namespace Frelvik.Game.Tests.Lobby.Unlock;

/// <summary>
/// The big unlock screen: play asks the owner with "ENTER_STAGE" from "big_stage_unlock_screen",
/// a machine to download shows "DL", then "DLing", and opens when its download ends; a failed
/// download shows the notice, "DL" again and a usable play button; a declined change resets; in
/// auto-spin the screen closes itself at 8 s unless play was pressed; read-only only acknowledges.
/// </summary>
[Collection(GameStatics.Name)]
public sealed class StageUnlockScreenTests
{
    [Fact]
    public void A_loaded_machine_is_entered_at_the_owner_s_yes_and_goes_first_in_the_recent_list()
    {
        using var rig = new UnlockRig();
        rig.Content.Publish(UnlockRig.Machine);
        rig.Content.Fetch(UnlockRig.Machine);
        var screen = rig.OpenBig(UnlockRig.Machine);

        Assert.Equal(FVMachineUnlockScreen.playButtonEnabled, screen.playNowSprite!.Sprite);
        Assert.Equal(UnlockRig.Machine + "_theme", screen.themeSprite!.Sprite);
        Assert.Equal(LobbyTileArt.FaceName(UnlockRig.Machine, 1), screen.tileFace!.Sprite);
        // The sprite name alone would not show that the theme picture reached the atlas, so the
        // atlas is asked as well.
        Assert.True(rig.Engine.Atlas.Contains(UnlockRig.Machine + "_theme"));
        Assert.Equal(UnlockRig.Machine, rig.Analytics.Last(FVMachineUnlockScreen.STAGE_UNLOCK_OPENED)["stage_entered"]);
        screen.playNowButton!.SimulateClick();

        Assert.Equal(new Dictionary<string, string?> { ["stage_entered"] = UnlockRig.Machine, ["source"] = "big_stage_unlock_screen" }, rig.Analytics.Last(StageUnlock.ENTER_STAGE));
        Assert.Equal(UnlockRig.Machine, rig.Player.lobbyPlayerPrefrenceData.getRecentMachinesPlayed()[0]);
        // A press asks once and switches nothing by itself; the switch waits for the owner's
        // answer through the source.
        var (stage, source) = Assert.Single(rig.Asked);
        Assert.Equal(UnlockRig.Machine, stage);
        Assert.Empty(rig.Root.Replaced);

        // An answer naming a different machine than the screen's own must be ignored.
        source.ChangeStage(UnlockRig.Other);
        Assert.Empty(rig.Root.Replaced);
        source.ChangeStage(UnlockRig.Machine);
        rig.Run(1f);
        Assert.Equal([(UnlockRig.Machine, StageOpenTriggerType.OpenedFromAnotherStage)], rig.Root.Replaced);
        Assert.False(screen.IsAlive);
    }

    [Fact]
    public void A_declined_change_resets_the_screen_so_play_asks_again()
    {
        using var rig = new UnlockRig();
        rig.Content.Publish(UnlockRig.Machine);
        rig.Content.Fetch(UnlockRig.Machine);
        var screen = rig.OpenBig(UnlockRig.Machine);
        screen.playNowButton!.SimulateClick();
        // The button is disabled while the question is open, which keeps a second press from
        // asking twice.
        Assert.False(screen.playNowButton.Enabled);

        // Reset is the owner's refusal: it enables play again and leaves the screen open, so the
        // next press adds a second question, for two in all.
        rig.Asked[0].Source.Reset();
        Assert.True(screen.playNowButton.Enabled);
        screen.playNowButton.SimulateClick();

        Assert.Equal(2, rig.Asked.Count);
        Assert.Empty(rig.Root.Replaced);
        Assert.True(screen.IsAlive);
    }

    [Fact]
    public void A_machine_to_download_reads_DL_then_DLing_and_is_asked_for_once_its_download_ends()
    {
        using var rig = new UnlockRig();
        // Published but not fetched, so the machine is available on the server and still has to be
        // downloaded.
        rig.Content.Publish(UnlockRig.Machine);
        var screen = rig.OpenBig(UnlockRig.Machine);
        Assert.Equal(FVMachineUnlockScreen.playButtonDownload, screen.playNowSprite!.Sprite);
        Assert.True(screen.m_needToDownload);

        screen.playNowButton!.SimulateClick();
        Assert.Equal(FVMachineUnlockScreen.playButtonDownloading, screen.playNowSprite.Sprite);
        Assert.True(screen.lobbyMachineButton!.isDownloading);
        // No second press is made: the end of the download itself asks the owner.
        rig.RunUntil(() => rig.Asked.Count > 0);

        Assert.Equal(FVMachineUnlockScreen.playButtonEnabled, screen.playNowSprite.Sprite);
        Assert.False(screen.m_needToDownload);
        Assert.True(screen.playNowButton.Enabled);
        Assert.Equal(UnlockRig.Machine, rig.Asked[0].Stage);
        // A press that starts a download writes no list; entering the machine does.
        Assert.Empty(rig.Player.lobbyPlayerPrefrenceData.getRecentMachinesPlayed());
        rig.Asked[0].Source.ChangeStage(UnlockRig.Machine);
        Assert.Equal([UnlockRig.Machine], rig.Player.lobbyPlayerPrefrenceData.getRecentMachinesPlayed());
    }

    [Fact]
    public void A_failed_download_shows_the_notice_reads_DL_again_and_leaves_play_usable()
    {
        using var rig = new UnlockRig();
        // Nothing is published here, so the download that the press starts has to fail.
        var screen = rig.OpenBig(UnlockRig.Machine);

        screen.playNowButton!.SimulateClick();
        // The sprite shows the download picture before the press too. This wait means something
        // because the press has already changed it to the downloading picture, as the test above
        // checks.
        rig.RunUntil(() => screen.playNowSprite!.Sprite == FVMachineUnlockScreen.playButtonDownload);

        Assert.NotNull(screen.Object.GetInChildren<Game.App.Network.TweenDownloadFailedPopup>(includeInactive: true));
        Assert.True(screen.playNowButton.Enabled);
        // The failure must leave the screen able to change stage, or a retry could download the
        // machine and then not enter it.
        Assert.True(screen.CanChangeStage);
        Assert.Empty(rig.Asked);
        Assert.Empty(rig.Root.Replaced);
    }

    [Theory]
    // auto-spin, pressed play at 3 s → closed by 8.5 s
    [InlineData(true, false, true)]
    [InlineData(true, true, false)]
    [InlineData(false, false, false)]
    public void In_auto_spin_the_screen_closes_itself_at_eight_seconds_unless_play_was_pressed(bool autoSpin, bool pressed, bool closes)
    {
        using var rig = new UnlockRig();
        rig.Content.Publish(UnlockRig.Machine);
        rig.Content.Fetch(UnlockRig.Machine);
        var screen = rig.OpenBig(UnlockRig.Machine, autoSpin);
        // Opening already ran 0.1 s, so a press here comes at about 3.1 s on the screen's clock.
        rig.Run(3f);
        if (pressed)
        {
            screen.playNowButton!.SimulateClick();
        }

        // 0.1 + 3 + 4.7 gives 7.8 s, just short of the eight seconds, so the screen must still be
        // up in all three rows.
        rig.Run(4.7f);
        Assert.True(screen.IsAlive);
        // This takes the clock to 9.3 s, which leaves over a second past the limit for the screen
        // to finish closing. In the pressed row the owner has not answered, and the screen stays.
        rig.Run(1.5f);

        Assert.Equal(!closes, screen.IsAlive);
        Assert.Equal(closes, rig.Analytics.Tags.Contains(FVMachineUnlockScreen.STAGE_UNLOCK_CLOSED));
    }

    [Fact]
    public void A_read_only_screen_only_acknowledges_and_closing_it_stops_any_change()
    {
        using var rig = new UnlockRig();
        var screen = rig.OpenBig(UnlockRig.Machine, readOnly: true);

        Assert.True(screen.okButton!.Object.ActiveSelf);
        Assert.False(screen.playNowButton!.Object.ActiveSelf);
        Assert.False(screen.closeButton!.Object.ActiveSelf);
        // Taken before the click, because the screen is gone afterwards and the late ChangeStage
        // below needs the reference.
        var flow = screen.Object.Get<StageUnlock>()!;
        screen.okButton.SimulateClick();
        // A yes that arrives after the screen was acknowledged must not switch the stage.
        flow.ChangeStage(UnlockRig.Machine);
        rig.Run(1f);

        Assert.False(screen.IsAlive);
        Assert.Empty(rig.Root.Replaced);
        Assert.Equal("big_stage_unlock_screen", rig.Analytics.Last(FVMachineUnlockScreen.STAGE_UNLOCK_CLOSED)["source"]);
    }

    [Fact]
    public void The_locked_machine_popup_shows_the_requirement_and_OK_closes_it()
    {
        using var rig = new UnlockRig();
        var popup = rig.Engine.Instantiate(rig.Engine.Templates.Get(StageUnlockTemplates.LOCKED_MACHINE_POPUP)!).Get<LockedMachinePopup>()!;
        // Both a level and a balance are required here, and the header has to name the balance.
        popup.configure(new Game.Kernel.Config.StageRequirements { stageName = UnlockRig.Machine, requiredLevel = 5, requiredBalance = 1_000_000 });
        rig.Run(0.5f);

        Assert.Equal("REACH BALANCE OF 1,000,000", popup.header!.Text);
        popup.okButton!.SimulateClick();
        rig.Run(1f);
        Assert.False(popup.IsAlive);
    }
}
