/*
 * Exercises the Lindqual lobby screen through the calls a lobby core makes on it and reads the
 * outcome back from tiles, labels, sprites and raised events. A test opens the screen on its own
 * rig, feeds it requirements, lock states, download progress or collect states by stage name, then
 * clicks buttons and collects the events in lists. Where timing matters, the rig is run forward
 * between steps, since fades and tooltips move only as frames pass. Most tests use the plain
 * template screen; those that need a second tile or a lobby component hand the rig a builder of
 * their own.
 */
using Frelvik.Game.Kernel.Config;
using Frelvik.Game.Lobbies.Tiles;
using Frelvik.Game.Skins.Lindqual;
using Frelvik.Game.Tests.Skins.Brackmere;
using Frelvik.Platform.Rendering;

namespace Frelvik.Game.Tests.Skins.Lindqual;

/// <summary>The Lindqual lobby screen as the lobby core drives it, built from its template on a headless host stepping 0.05 s.</summary>
[Collection(GameStatics.Name)]
public sealed class LindqualLobbyTests
{
    /// <summary>
    /// This stage has a tile on the template screen, so buttonsOf(TWIN) can be indexed at 0; tests
    /// that add another tile for it get a list of two.
    /// </summary>
    public const string TWIN = "varizoruzilindqualslots";
    public const string SECOND = "frostpeakslindqualslots";

    // required level, required balance, the lock line
    [Theory]
    [InlineData(12, 0L, "12")]
    [InlineData(12, 5_000L, "12 AND 5,000")]
    [InlineData(12, 5_000_000L, "12 AND 5,000,000")]
    [InlineData(0, 2_500L, "2,500")]
    [InlineData(0, 0L, "")]
    public void The_lock_line_joins_level_and_balance_only_when_both_are_set(int level, long balance, string line)
    {
        using var rig = Rig();
        var gui = rig.Open<LindqualSlotsLobbyGUI>();
        // Requirements are handed over before the lock is switched on, so the tile's label has its
        // numbers when it is read. With level 12 and balance 5,000 both LockedStringOf and the
        // label give "12 AND 5,000"; a zero part drops out together with the "AND", and two zeros
        // leave an empty line on a tile that is still locked.
        gui.setStagesRequirements([new StageRequirements { stageName = TWIN, requiredLevel = level, requiredBalance = balance }]);
        gui.setStageLockState(TWIN, true);

        Assert.Equal(line, gui.LockedStringOf(level, balance));
        Assert.Equal(line, gui.buttonsOf(TWIN)[0].machineLockLayer!.textComponent!.Text);
    }

    [Fact]
    public void A_nameless_button_is_off_only_the_stage_switch_turns_it_on_and_it_opens_nothing()
    {
        using var rig = Rig();
        var gui = rig.Open<LindqualSlotsLobbyGUI>();
        var pressed = new List<string>();
        gui.OnMachinePress += pressed.Add;
        // First throws if no tile has an empty machine name, so this test also depends on the
        // template keeping at least one such tile.
        var nameless = gui.machineButtons.First(b => b.machineName.Length == 0);

        Assert.False(nameless.button!.Enabled);
        // The general switch passes over the nameless tile; it takes the stage switch below to
        // enable it.
        gui.SetUIStatus(true);
        Assert.False(nameless.button.Enabled);
        gui.setStagesButtonEnabledStatus(true);
        Assert.True(nameless.button.Enabled);
        // The nameless tile is clicked first and a named one after it. A list holding just TWIN
        // therefore shows that the first click raised nothing while the event itself was working.
        nameless.button.SimulateClick();
        gui.buttonsOf(TWIN)[0].button!.SimulateClick();

        Assert.Equal([TWIN], pressed);
        // The screen agrees to enter its own second stage after a download but refuses a stage
        // name that belongs to another skin.
        Assert.True(gui.ShouldEnterStageAfterDownload(SECOND));
        Assert.False(gui.ShouldEnterStageAfterDownload("fv_goldenlines"));
    }

    [Fact]
    public void Switching_the_controls_leaves_collect_free_coins_and_Facebook_alone()
    {
        using var rig = Rig();
        var gui = rig.Open<LindqualSlotsLobbyGUI>();
        // The video promotion and the collect button are turned on first; otherwise finding them
        // enabled after SetUIStatus(false) would prove nothing about the switch leaving them
        // alone.
        gui.showVideoPromotion();
        gui.setCollectState(true, string.Empty);
        var opened = new List<string>();
        gui.OnOpenPremiumStore += () => opened.Add("premium");
        gui.OnOpenStore += () => opened.Add("coins");

        gui.SetUIStatus(false);
        Assert.All(new[] { gui.coinsStoreButton!, gui.premiumCoinsStoreButton!, gui.settingsButton!, gui.moreGamesButton!, gui.buttonsOf(TWIN)[0].button! }, b => Assert.False(b.Enabled));
        Assert.True(gui.m_VideoPromotionBtn!.Enabled);
        Assert.True(gui.collectButton!.m_CollectButton!.Enabled);
        Assert.True(gui.m_FacecookConnectComponent!.m_LogInBtn!.Enabled);
        // The store buttons must be enabled again before they are clicked. Clicking premium before
        // coins, and expecting that order, shows that each button raises its own event and not the
        // other's.
        gui.SetUIStatus(true);
        gui.premiumCoinsStoreButton!.SimulateClick();
        gui.coinsStoreButton!.SimulateClick();
        Assert.Equal(["premium", "coins"], opened);

        // Hiding the promotion disables its button and swaps the sprite instead of removing the
        // object, so both are checked. EndsWith compares the end of the sprite name and leaves
        // room for a prefix.
        gui.hideVideoPromotion();
        Assert.False(gui.m_VideoPromotionBtn.Enabled);
        Assert.EndsWith(LindqualSlotsLobbyGUI.FREE_COINS_DISABLED, gui.m_VideoPromotionSprite!.Sprite);
        gui.showVideoPromotion();
        Assert.EndsWith(LindqualSlotsLobbyGUI.FREE_COINS_ENABLED, gui.m_VideoPromotionSprite.Sprite);
    }

    // the lock type, whether the picture and the high-roller mark stay shown while locked
    [Theory]
    [InlineData(eLobbyLockType.LEVEL, true)]
    [InlineData(eLobbyLockType.BALANCE, false)]
    public void A_locked_machine_plays_one_tooltip_for_two_presses_and_a_balance_lock_hides_its_picture(eLobbyLockType kind, bool pictureShown)
    {
        using var rig = Rig();
        var gui = rig.Open<LindqualSlotsLobbyGUI>();
        var tile = gui.buttonsOf(TWIN)[0];
        var layer = tile.machineLockLayer!;
        // The lock type is set on the layer itself before locking, because it decides whether the
        // picture is hidden and which tooltip text is used.
        layer.lockType = kind;
        // Level 12 is required in both cases and a balance just in the second. The balance tooltip
        // must still name 5,000 alone, which shows that the text follows the lock type and not
        // whichever requirement is set.
        var balance = kind == eLobbyLockType.BALANCE ? 5_000L : 0L;
        gui.setStagesRequirements([new StageRequirements { stageName = TWIN, requiredLevel = 12, requiredBalance = balance }]);
        gui.setStageLockState(TWIN, true);
        var pressed = new List<string>();
        gui.OnMachinePress += pressed.Add;

        Assert.Equal(pictureShown, tile.m_themeSprite!.Object.ActiveSelf);
        // The high-roller mark is hidden under either kind of lock. After unlocking it appears for
        // the balance kind and stays off for the level kind.
        Assert.False(tile.highRollerIndic!.ActiveSelf);
        Assert.Equal(0.8f, tile.m_themeSprite.Tint.A, 3);
        tile.button!.SimulateClick();
        rig.Run(1);
        // The running tween is kept so that it can be compared by reference: a second press one
        // second later must leave the same flow in place and not start a new one.
        var flow = layer.tweenFlow;
        tile.button.SimulateClick();
        Assert.Same(flow, layer.tweenFlow);
        Assert.Equal(kind == eLobbyLockType.BALANCE ? "UNLOCKS AT BALANCE OF 5,000" : "UNLOCKS AT LEVEL 12", layer.m_lockedToolTipText!.Text);
        // By now 2.6 s have passed since the first press, so the tooltip has finished, and neither
        // press on the locked tile has reached OnMachinePress.
        rig.Run(1.6);
        Assert.False(layer.m_IsAnimated);
        Assert.Empty(pressed);

        // Unlocking has to undo each part of the locked look: the picture returns, the tint goes
        // from 0.8 alpha back to plain white, and a press reaches the event again.
        gui.setStageLockState(TWIN, false);
        Assert.True(tile.m_themeSprite.Object.ActiveSelf);
        Assert.Equal(kind == eLobbyLockType.BALANCE, tile.highRollerIndic.ActiveSelf);
        Assert.Equal(Color.White, tile.m_themeSprite.Tint);
        tile.button.SimulateClick();
        Assert.Equal([TWIN], pressed);
    }

    [Fact]
    public void A_download_shows_its_whole_percent_and_ends_only_when_the_failure_notice_closes()
    {
        using var rig = Rig();
        var gui = rig.Open<LindqualSlotsLobbyGUI>();
        var tile = gui.buttonsOf(TWIN)[0];
        var text = tile.Object.FindChild("Download")!.FindChild("Percent")!.Get<TextLabel>()!;
        // The label's initial text is kept to show that progress reported before
        // onStageDownloadStarted changes neither the label nor the downloading flag.
        var before = text.Text;

        gui.setStageDownloadProgress(TWIN, 0f);
        Assert.Equal(before, text.Text);
        Assert.False(tile.isDownloading);
        gui.onStageDownloadStarted(TWIN);
        gui.setStageDownloadProgress(TWIN, 0.427f);
        // The percent is cut down, not rounded: 0.427 is 42.7 percent and shows as 42, where
        // rounding would give 43. The dictionary keeps the unrounded fraction.
        Assert.Equal("42<size=200>%</size>", text.Text);
        Assert.Equal(0.427f, gui.stageDownloadInfoDict[TWIN].downloadProgress, 3);
        var pressed = new List<string>();
        gui.OnMachinePress += pressed.Add;
        // A tile that is downloading swallows the press, so the same stage cannot be opened
        // halfway through.
        tile.button!.SimulateClick();
        Assert.Empty(pressed);

        // no notice template here: the buttons are restored at once, the failure logged
        gui.onStageDownloadCompleted(TWIN, false, "offline");
        // Ending a download clears three things together: the tile's flag, its percent display and
        // the stage's entry in the dictionary. An entry left behind would make the stage look as
        // if it were still loading.
        Assert.False(tile.isDownloading);
        Assert.False(tile.Object.FindChild("Download")!.ActiveSelf);
        Assert.False(gui.stageDownloadInfoDict.ContainsKey(TWIN));
    }

    [Fact]
    public void Two_buttons_of_one_machine_both_show_its_lock_download_and_the_end_of_it()
    {
        // The builder adds a second tile for the same stage beside the template's own, so calls
        // made by stage name have two targets and must reach both.
        using var rig = new StripLobbyRig((engine, root) =>
        {
            var screen = LindqualLobbyTemplates.BuildScreen(engine, root);
            LindqualLobbyTemplates.Tile(engine, screen.buttonsHost!, TWIN, "AGAIN", Frelvik.Game.Skins.Common.StripLobbyPieces.SlotOf(7));
            return screen;
        });
        var gui = rig.Open<LindqualSlotsLobbyGUI>();
        var both = gui.buttonsOf(TWIN);
        Assert.Equal(2, both.Count);

        // No balance is given, so it stays at zero and the lock line is the level alone, "3".
        gui.setStagesRequirements([new StageRequirements { stageName = TWIN, requiredLevel = 3 }]);
        gui.setStageLockState(TWIN, true);
        Assert.All(both, b => Assert.True(b.isMachineLocked()));
        Assert.All(both, b => Assert.Equal("3", b.machineLockLayer!.textComponent!.Text));
        gui.setStageLockState(TWIN, false);
        gui.onStageDownloadStarted(TWIN);
        gui.setStageDownloadProgress(TWIN, 0.5f);
        Assert.All(both, b => Assert.Equal("50<size=200>%</size>", b.Object.FindChild("Download")!.FindChild("Percent")!.Get<TextLabel>()!.Text));
        gui.onStageDownloadCompleted(TWIN, true, null);
        Assert.All(both, b => Assert.False(b.isDownloading));
    }

    [Fact]
    public void The_strip_comes_back_at_the_scroll_it_was_left_at_and_a_lobby_sharing_it_starts_there()
    {
        using var rig = Rig();
        var gui = rig.Open<LindqualSlotsLobbyGUI>();
        Assert.Equal(0f, gui.ScrollPosition);
        // The scroll area counts to the right as positive while the stored position has the
        // opposite sign, so 350 is saved as -350. A frame must run before closing for the screen
        // to take up the new scroll.
        gui.scrollArea!.Scroll = new System.Numerics.Vector2(350f, 0f);
        rig.Toolkit.Host.RunFrames(1);
        rig.Close();
        Assert.Equal(-350f, rig.Persistent.scrollPos);

        // The same rig is used again because its Persistent object carries the position from one
        // screen to the next; a new rig would start at 0.
        var again = rig.Open<LindqualSlotsLobbyGUI>();
        rig.Toolkit.Host.RunFrames(1);
        Assert.Equal(-350f, again.ScrollPosition);
    }

    [Fact]
    public void Enter_exit_and_launch_complete_at_once_and_a_locked_sequence_never()
    {
        using var rig = Rig();
        var gui = rig.Open<LindqualSlotsLobbyGUI>();
        var done = new List<string>();
        // No frame is run in this test, so a callback counts as done just when it is invoked
        // inside the call itself. The locked sequence leaves its callback uncalled, and code
        // waiting on it would not continue.
        gui.runStageEnterAnimationSequence(() => done.Add("enter"));
        gui.runStageExitAnimationSequence(() => done.Add("exit"));
        gui.runStageLaunchAnimationSequence(TWIN, () => done.Add("launch"));
        gui.runStageLockedAnimationSequence(TWIN, () => done.Add("locked"));
        Assert.Equal(["enter", "exit", "launch"], done);
    }

    [Fact]
    public void The_collect_counts_down_hidden_fades_in_when_ready_collects_once_and_fades_out_for_the_timer()
    {
        using var rig = Rig();
        var gui = rig.Open<LindqualSlotsLobbyGUI>();
        var collect = gui.collectButton!;
        var button = collect.m_CollectButton!;
        var collects = 0;
        gui.OnCollectPress += () => collects++;

        // While the countdown runs the timer text is shown and the button object is inactive; the
        // ready state below swaps the two.
        gui.setCollectState(false, "0:59:59");
        Assert.False(button.Object.ActiveSelf);
        Assert.True(collect.timeText!.Object.ActiveSelf);
        Assert.Equal("0:59:59", collect.timeText.Text);
        gui.setCollectState(true, string.Empty);
        Assert.True(button.Object.ActiveSelf);
        Assert.False(collect.timeText.Object.ActiveSelf);
        // At 0.2 s the fade must be partway, between 0.2 and 0.8 alpha; at 0.5 s in total it must
        // have reached full alpha.
        rig.Run(0.2);
        Assert.InRange(collect.m_CollectSpriteRenderer!.Tint.A, 0.2f, 0.8f);
        rig.Run(0.3);
        Assert.Equal(1f, collect.m_CollectSpriteRenderer.Tint.A, 3);

        // Two clicks in a row count as one collect, since the first uses up the ready state.
        button.SimulateClick();
        button.SimulateClick();
        Assert.Equal(1, collects);
        // Going back to the countdown starts a fade-out, and the button object has to stay active
        // for as long as that is visible.
        gui.setCollectState(false, "1:00:00");
        Assert.True(collect.m_IsAnimated);
        Assert.True(button.Object.ActiveSelf);
        // The countdown text is renewed while the fade is still running. This second call must not
        // cut the fade short by hiding the button at once.
        gui.setCollectState(false, "0:59:59");
        Assert.True(button.Object.ActiveSelf);
        rig.Run(0.6);
        Assert.False(collect.m_IsAnimated);
        Assert.False(button.Object.ActiveSelf);
        // A new ready state arms the button again, so the total rises to 2 after one more click.
        gui.setCollectState(true, string.Empty);
        rig.Run(0.5);
        button.SimulateClick();
        Assert.Equal(2, collects);
    }

    // times the network reports the video watched, coins credited
    [Theory]
    [InlineData(1, 500L)]
    [InlineData(2, 500L)]
    public void A_watched_video_credits_its_coins_once(int reports, long credited)
    {
        // The lobby component is put on the same root as the screen, because crediting coins needs
        // the lobby's logic and the player as well as the GUI.
        using var rig = new StripLobbyRig((engine, root) =>
        {
            var screen = LindqualLobbyTemplates.BuildScreen(engine, root);
            root.Add(new LindqualSlotsLobby { m_GUI = screen });
            return screen;
        });
        var gui = rig.Open<LindqualSlotsLobbyGUI>();
        var lobby = rig.Root!.Get<LindqualSlotsLobby>()!;
        // A manual clock and a seeded random source keep the player's state the same from run to
        // run.
        var player = new Frelvik.Game.Players.Record.Player(new Frelvik.Platform.Core.ManualWallClock(new DateTime(2026, 3, 1, 9, 0, 0, DateTimeKind.Utc)), new Frelvik.Platform.Core.SeededRandom(3));
        player.setBalance(5_000);
        lobby.Create(player, new Frelvik.Game.Lobbies.LobbyStageSettings { lobbyTag = LindqualSkin.LOBBY_STAGE });
        lobby.onShouldShowVideo(true, 500, 0);
        Assert.NotNull(gui.OnVideoAdBtnClicked);
        // The request is held in a local variable so that its callbacks can still be invoked after
        // it has been dismissed.
        var request = lobby.videoRequest!;

        for (var i = 0; i < reports; i++)
        {
            request.onSuccess!.Invoke(request);
        }

        Assert.Equal(5_000 + credited, player.getBalance());
        // A success reported after the dismissal must add nothing either. With one or two earlier
        // reports the balance ends at 5,000 + 500 = 5,500.
        request.onDismiss!.Invoke(request);
        request.onSuccess!.Invoke(request);
        Assert.Equal(5_000 + credited, player.getBalance());
        Assert.False(lobby.m_ShouldShowVideo);
    }

    [Fact]
    public void A_Facebook_name_shows_as_plain_text()
    {
        using var rig = Rig();
        var panel = rig.Open<LindqualSlotsLobbyGUI>().m_FacecookConnectComponent!;
        // The name contains markup on purpose. With RichText off, the tags appear as typed and
        // cannot restyle or enlarge the label.
        panel.setUserDetails("<b>Ann</b> <size=200>Lee</size>", null);
        Assert.False(panel.m_UserNameText!.RichText);
        Assert.Equal("<b>Ann</b> <size=200>Lee</size>", panel.m_UserNameText.Text);
    }

    /// <summary>
    /// Gives a rig whose screen is the unchanged template; the calling test owns it and disposes it
    /// through using.
    /// </summary>
    private static StripLobbyRig Rig() => new((engine, root) => LindqualLobbyTemplates.BuildScreen(engine, root));
}
