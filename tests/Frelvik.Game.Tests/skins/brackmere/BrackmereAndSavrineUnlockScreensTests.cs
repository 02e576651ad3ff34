/*
 * Plays the unlock screens of both skins against a rig with its own content server, player and
 * minimized-screen holder. OpenBig and QueueSmall create a screen from the template registered
 * under a twin's tag, let a StageUnlockMachineRoad set it up and run 0.1 s, so each test starts
 * with the screen already showing. From there a test clicks, runs time and reads what the rig
 * recorded: stage requests, replaced screens and check box choices. Whether a machine was
 * published, fetched or neither decides if play goes ahead, downloads or fails. The test framework
 * makes a new instance for each case, so the rig is not shared between them.
 */
using Frelvik.Game.Lobbies.Tiles.Art;
using Frelvik.Game.Lobbies.Unlock;
using Frelvik.Game.Skins.Brackmere.Machines;
using Frelvik.Game.Skins.Common;
using Frelvik.Game.Skins.Savrine.Machines;
using Frelvik.Game.Tests.Lobby.Unlock;
using Frelvik.Game.UI.Screens;
using Frelvik.Platform.Rendering;
using Frelvik.Platform.Tweens;

namespace Frelvik.Game.Tests.Skins.Brackmere;

/// <summary>
/// The Brackmere and Savrine unlock screens as a twin shows them at a level-up, on the unlock rig
/// (its machines on the local server, 0.05 s frames): the big screens' play, close and downloads,
/// Brackmere's auto-spin close and check box, the Brackmere corner notice's spins, download and
/// maximize, and a close animation that never ends.
/// </summary>
[Collection(GameStatics.Name)]
public sealed class BrackmereAndSavrineUnlockScreensTests : IDisposable
{
    private const string BrackmereTag = "vivivivozorrinslots";
    private const string SavrineTag = "vivivivosavrineslots";
    private readonly UnlockRig rig = new();

    /// <summary>
    /// The templates have to be registered before any screen is opened, because OpenBig, QueueSmall
    /// and Template look them up by these tags.
    /// </summary>
    public BrackmereAndSavrineUnlockScreensTests()
    {
        BrackmereMachineTemplates.RegisterTwin(rig.Engine, BrackmereTag);
        SavrineMachineTemplates.RegisterTwin(rig.Engine, SavrineTag);
    }

    public static TheoryData<string, Type> Skins => new()
    {
        { BrackmereTag, typeof(BrackmereMachineUnlockScreen) },
        { SavrineTag, typeof(SavrineSlotsStageUnlockScreen) },
    };

    [Theory]
    [MemberData(nameof(Skins))]
    public void Play_on_a_loaded_machine_greys_the_button_asks_the_owner_and_the_change_closes_the_screen(string tag, Type kind)
    {
        rig.Content.Publish(UnlockRig.Machine);
        // Publishing puts the machine on the server and fetching stores it locally. With both
        // done, play needs no download and asks for the stage at once.
        rig.Content.Fetch(UnlockRig.Machine);
        var screen = OpenBig(tag, UnlockRig.Machine);

        Assert.IsType(kind, screen);
        Assert.Equal(UnlockRig.Machine + "_theme", screen.themeSprite!.Sprite);
        // The sprite names are also looked up in the atlas, since a name can be assigned correctly
        // and still have no picture behind it.
        Assert.True(rig.Engine.Atlas.Contains(screen.themeSprite.Sprite));
        Assert.True(rig.Engine.Atlas.Contains(screen.playButtonEnabled) && rig.Engine.Atlas.Contains(screen.playButtonDisabled));
        var tile = screen.Object.GetInChildren<StripMachineButton>(includeInactive: true)!;
        Assert.Equal(UnlockRig.Machine, tile.machineName);
        Assert.Equal(LobbyTileArt.FaceName(UnlockRig.Machine, 1), tile.m_themeSprite!.Sprite);
        Assert.Equal(screen.playButtonEnabled, screen.playNowButtonSprite!.Sprite);

        screen.playNowButtonButton!.SimulateClick();
        Assert.False(screen.playNowButtonButton.Enabled);
        Assert.Equal(screen.playButtonDisabled, screen.playNowButtonSprite.Sprite);
        // Play does not change the stage itself. It hands the owner the machine name and an object
        // through which the owner makes the change, so the screen stays up until ChangeStage is
        // called below.
        var (stage, source) = Assert.Single(rig.Asked);
        Assert.Equal(UnlockRig.Machine, stage);
        Assert.Equal("big_stage_unlock_screen", rig.Analytics.Last(StageUnlock.ENTER_STAGE)["source"]);

        // This is the owner's answer. It replaces the root's stage once, and within the next
        // second the screen has closed itself.
        source.ChangeStage(UnlockRig.Machine);
        rig.Run(1f);
        Assert.Equal(UnlockRig.Machine, Assert.Single(rig.Root.Replaced).Item1);
        Assert.False(screen.IsAlive);
    }

    [Theory]
    [MemberData(nameof(Skins))]
    public void Closing_while_the_machine_downloads_stops_the_change_but_not_the_download(string tag, Type kind)
    {
        _ = kind;
        // The machine is published but not fetched, so play has to download it first and the
        // screen can be closed in the meantime.
        rig.Content.Publish(UnlockRig.Machine);
        var screen = OpenBig(tag, UnlockRig.Machine);
        var tile = screen.Object.GetInChildren<StripMachineButton>(includeInactive: true)!;
        var closed = 0;
        screen.onCloseCallback += () => closed++;

        screen.playNowButtonButton!.SimulateClick();
        Assert.True(tile.isDownloading);
        // Another machine's download ending is not this screen's.
        screen.onStageDownloadCompleted(UnlockRig.Other, true, string.Empty);
        Assert.True(tile.isDownloading);
        Assert.False(screen.playNowButtonButton.Enabled);

        screen.closeButtonButton!.SimulateClick();
        // Closing takes away the right to change stage immediately, before the close animation
        // ends. The download finishing later then finds nothing to start.
        Assert.False(screen.CanChangeStage);
        // A stored version of 0 or more means the download reached local storage even though the
        // screen was closed.
        rig.RunUntil(() => rig.Content.StoredVersion(UnlockRig.Machine) >= 0);
        rig.Run(1f);

        Assert.Equal(1, closed);
        Assert.False(screen.IsAlive);
        Assert.Empty(rig.Root.Replaced);
    }

    /// <summary>
    /// Nothing is published here, so the download started by play has to fail. Play becoming
    /// enabled again is the sign waited for, and at that moment the tile still counts as
    /// downloading because the failure notice is still up. No stage may be asked for.
    /// </summary>
    [Theory]
    [MemberData(nameof(Skins))]
    public void A_failed_download_shows_the_notice_the_tile_waits_for_it_and_play_is_usable_at_once(string tag, Type kind)
    {
        _ = kind;
        var screen = OpenBig(tag, UnlockRig.Machine);
        var tile = screen.Object.GetInChildren<StripMachineButton>(includeInactive: true)!;
        screen.playNowButtonButton!.SimulateClick();
        rig.RunUntil(() => screen.playNowButtonButton.Enabled);

        var notice = screen.Object.GetInChildren<Game.App.Network.TweenDownloadFailedPopup>(includeInactive: true);
        Assert.NotNull(notice);
        Assert.True(tile.isDownloading);
        Assert.Equal(screen.playButtonEnabled, screen.playNowButtonSprite!.Sprite);
        Assert.True(screen.CanChangeStage);
        Assert.Empty(rig.Asked);
    }

    /// <summary>
    /// An untouched auto-spin screen closes itself at 8 s. Either touch, the box or play, cancels
    /// that, and without auto-spin there is no such timer. The play row also stays open because
    /// nobody answers its stage request.
    /// </summary>
    [Theory]
    // auto-spin, what the player touched by 3 s, closes by itself at 8 s
    [InlineData(true, "", true)]
    [InlineData(true, "box", false)]
    [InlineData(true, "play", false)]
    [InlineData(false, "", false)]
    public void In_auto_spin_the_Brackmere_screen_untouched_closes_at_eight_seconds_without_changing_stage(bool autoSpin, string touched, bool closes)
    {
        rig.Content.Publish(UnlockRig.Machine);
        rig.Content.Fetch(UnlockRig.Machine);
        var screen = (BrackmereMachineUnlockScreen)OpenBig(BrackmereTag, UnlockRig.Machine, autoSpin);
        // The box starts unchecked. The two states are separate objects of which one is active, so
        // the click has to go to the one that is showing.
        Assert.False(screen.m_IsChecked);
        Assert.True(screen.m_UnCheckedBox!.ActiveSelf);
        Assert.False(screen.m_CheckedBox!.ActiveSelf);
        rig.Run(3f);
        if (touched == "box")
        {
            screen.m_UnCheckedBox.Get<Frelvik.Platform.Ui.UiButton>()!.SimulateClick();
            Assert.True(screen.m_IsChecked);
            Assert.True(screen.m_CheckedBox.ActiveSelf);
            Assert.False(screen.m_UnCheckedBox.ActiveSelf);
        }
        else if (touched == "play")
        {
            screen.playNowButtonButton!.SimulateClick();
        }

        // With 0.1 s from OpenBig and the 3 s before, this reaches 7.8 s, just short of the limit.
        // The next 1.5 s pass it and leave time for the close animation.
        rig.Run(4.7f);
        Assert.True(screen.IsAlive);
        Assert.Empty(rig.MinimizedChoices);
        rig.Run(1.5f);

        Assert.Equal(!closes, screen.IsAlive);
        // Closing reports the state of the box, which is false when nobody touched it. A screen
        // that is still open has reported nothing.
        Assert.Equal(closes ? [false] : [], rig.MinimizedChoices);
        if (closes)
        {
            Assert.False(screen.CanChangeStage);
            Assert.Empty(rig.Root.Replaced);
        }
    }

    [Fact]
    public void The_Brackmere_check_box_is_reported_when_the_screen_closes()
    {
        var screen = (BrackmereMachineUnlockScreen)OpenBig(BrackmereTag, UnlockRig.Machine);
        // Three clicks go checked, unchecked, checked, each on the object showing at the time. One
        // report is expected at the close, with the last state, rather than one for each click.
        screen.m_UnCheckedBox!.Get<Frelvik.Platform.Ui.UiButton>()!.SimulateClick();
        screen.m_CheckedBox!.Get<Frelvik.Platform.Ui.UiButton>()!.SimulateClick();
        screen.m_UnCheckedBox.Get<Frelvik.Platform.Ui.UiButton>()!.SimulateClick();
        screen.closeButtonButton!.SimulateClick();
        rig.Run(1f);

        Assert.Equal([true], rig.MinimizedChoices);
        Assert.False(screen.IsAlive);
    }

    [Fact]
    public void A_close_animation_that_never_ends_gives_up_after_five_seconds_logged_and_closes_once()
    {
        var screen = OpenBig(SavrineTag, UnlockRig.Machine);
        var closed = 0;
        screen.onCloseCallback += () => closed++;
        screen.closeButtonButton!.SimulateClick();
        // The content's slide-out is lost: nothing will end the close animation.
        rig.Engine.Tweens().StopAll(screen.Object.Get<Screen>()!.objectToAnimate!);
        // The wait gives up at 5 s: at 4.8 s the screen is still alive and its callback has not
        // run, and 0.4 s later, at 5.2 s, it has closed and logged the reason.
        rig.Run(4.8f);
        Assert.Equal(0, closed);
        Assert.True(screen.IsAlive);

        rig.Run(0.4f);
        Assert.Equal(1, closed);
        Assert.False(screen.IsAlive);
        Assert.True(rig.Content.Logged("close animation did not end"));
        // Closing again after the timeout must not run the callback a second time.
        screen.CloseScreen();
        rig.Run(0.5f);
        Assert.Equal(1, closed);
    }

    /// <summary>
    /// A notice is protected from a spin during its first five seconds and for as long as it
    /// downloads. At 3 s it is only greyed, at 6 s it closes, and at 6 s with a download running it
    /// is greyed again instead.
    /// </summary>
    [Theory]
    // the spin starts this long after the notice appeared, a download runs, the notice closes
    [InlineData(3f, false, false)]
    [InlineData(6f, false, true)]
    [InlineData(6f, true, false)]
    public void A_spin_greys_the_Brackmere_notice_in_its_first_five_seconds_or_while_it_downloads_and_closes_it_after(float spinAt, bool downloading, bool closes)
    {
        var queue = QueueSmall(UnlockRig.Machine, UnlockRig.Other);
        var notice = Notice(queue)!;
        Assert.True(notice.m_DownloadBtn!.Object.ActiveSelf);
        Assert.False(notice.m_PlayBtn!.Object.ActiveSelf);
        Assert.Equal(UnlockRig.Machine, notice.m_MachineSprite!.Sprite);
        if (downloading)
        {
            notice.onStageDownloadStarted();
        }

        // QueueSmall has already run 0.1 s since the notice appeared, so that much is taken off to
        // have the spin start at spinAt.
        rig.Run(spinAt - 0.1f);
        // Disabling the buttons of the minimized holder is how a spin's start reaches the notice,
        // and enabling them is how its end does.
        rig.Minimized.disableButtons();
        rig.Run(0.5f);

        Assert.Equal(!closes, notice.IsAlive);
        if (closes)
        {
            // When a notice closes, the queue goes on to the next machine in its list.
            Assert.Equal(UnlockRig.Other, Notice(queue)!.machine);
            return;
        }

        Assert.False(notice.m_PlayBtn.Enabled);
        Assert.All(notice.m_PlayBtn.Object.GetAllInChildren<Renderable>(includeInactive: true), r => Assert.Equal(BrackmereSmallStageUnlockScreen.Grey, r.Tint));
        rig.Minimized.enableButtons();
        Assert.True(notice.m_PlayBtn.Enabled);
        Assert.All(notice.m_PlayBtn.Object.GetAllInChildren<Renderable>(includeInactive: true), r => Assert.Equal(Color.White, r.Tint));
    }

    [Fact]
    public void The_Brackmere_notice_shows_its_download_and_a_finished_one_offers_play_for_five_more_seconds()
    {
        var queue = QueueSmall(UnlockRig.Machine);
        var notice = Notice(queue)!;
        notice.onStageDownloadStarted();
        Assert.True(notice.m_DownloadProgressContainer!.ActiveSelf);
        Assert.False(notice.m_DownloadBtn!.Object.ActiveSelf);
        Assert.Equal("0%", notice.m_DownloadText!.Text);
        // The text is cut to whole percents, so 0.999 reads 99%, while the fill's clip takes the
        // fraction itself as its width.
        queue.onDownloadProgressChange(UnlockRig.Machine, 0.999f);
        Assert.Equal("99%", notice.m_DownloadText.Text);
        Assert.Equal(0.999f, notice.m_DownloadProgressFill!.Clip!.Value.Width, 3);

        rig.Run(6f);
        // The finished download begins a fresh five seconds. The notice is already over 6 s old,
        // yet the spin that follows at once does not close it. After 0.5 s and 5 s more the new
        // period is over, and the next spin does.
        queue.onDownloadCompleted(UnlockRig.Machine, true, string.Empty);
        Assert.True(notice.m_PlayBtn!.Object.ActiveSelf);
        Assert.False(notice.m_DownloadProgressContainer.ActiveSelf);
        rig.Minimized.disableButtons();
        rig.Run(0.5f);
        Assert.True(notice.IsAlive);
        rig.Minimized.enableButtons();
        rig.Run(5f);
        rig.Minimized.disableButtons();
        rig.Run(0.5f);

        Assert.False(notice.IsAlive);
        // This was the last machine in the list, so the queue goes together with its notice. No
        // stage was replaced, since nobody pressed play.
        Assert.False(queue.IsAlive);
        Assert.Empty(rig.Root.Replaced);
    }

    [Theory]
    [InlineData("maximize")]
    [InlineData("failed")]
    public void Maximizing_or_a_failed_download_closes_the_Brackmere_notice_at_once(string how)
    {
        // The preference starts as true so that a change can be seen: maximizing must set it to
        // false, while a failed download must leave it alone.
        rig.Player.minimizeStageUnlockScreen = true;
        var queue = QueueSmall(UnlockRig.Machine);
        var notice = Notice(queue)!;
        if (how == "maximize")
        {
            notice.m_MaximizeButton!.SimulateClick();
            Assert.False(notice.m_MaximizeButton.Enabled);
        }
        else
        {
            notice.onStageDownloadStarted();
            queue.onDownloadCompleted(UnlockRig.Machine, false, "failed");
            // A failure brings the download button back right away, although the notice itself is
            // on its way out.
            Assert.True(notice.m_DownloadBtn!.Object.ActiveSelf);
        }

        rig.Run(0.5f);
        Assert.False(notice.IsAlive);
        Assert.Equal(how != "maximize", rig.Player.minimizeStageUnlockScreen);
    }

    /// <summary>
    /// The constructor registers one tag per skin, whereas this registers the skins' full twin
    /// lists. The counts of two and three guard the loops, which would pass without checking
    /// anything on an empty list. A new twin needs its count raised here.
    /// </summary>
    [Fact]
    public void Every_twin_of_both_skins_finds_its_skin_s_unlock_screens_and_level_up_under_its_own_tag()
    {
        BrackmereMachineTemplates.Register(rig.Engine);
        SavrineMachineTemplates.Register(rig.Engine);
        var brackmere = Frelvik.Game.Skins.Brackmere.BrackmereSkin.Twins.Select(t => t.Tag).ToList();
        var savrine = Frelvik.Game.Skins.Savrine.SavrineSkin.Twins.Select(t => t.Tag).ToList();
        Assert.Equal(2, brackmere.Count);
        Assert.Equal(3, savrine.Count);

        foreach (var tag in brackmere)
        {
            Assert.NotNull(Template(AbstarctStageUnlockScreen.TEMPLATE, tag).Get<BrackmereMachineUnlockScreen>());
            var queue = Template(SmallStageUnlock.PREFAB_NAME, tag).Get<QueuedSmallStageUnlock>()!;
            // The queue's template holds no notice itself but refers to the one it shows, so the
            // skin's type is checked through that reference.
            Assert.NotNull(queue.m_QueuedSmallStageUnlockDisplayPrefab!.Get<BrackmereSmallStageUnlockScreen>());
            Assert.NotNull(Template(Frelvik.Game.PlayerScreens.AbstarctLevelUpScreen.TEMPLATE, tag).Get<Frelvik.Game.PlayerScreens.LevelUps.BrackmereLevelUpScreenMananger>());
        }

        foreach (var tag in savrine)
        {
            Assert.NotNull(Template(AbstarctStageUnlockScreen.TEMPLATE, tag).Get<SavrineSlotsStageUnlockScreen>());
            Assert.NotNull(Template(Frelvik.Game.PlayerScreens.AbstarctLevelUpScreen.TEMPLATE, tag).Get<Frelvik.Game.PlayerScreens.LevelUps.SavrineLevelUp>());
        }
    }

    public void Dispose() => rig.Dispose();

    /// <summary>
    /// Asserts that the lookup gave a scene object, with subclasses allowed, so a missing template
    /// fails here and not later on a null.
    /// </summary>
    private Frelvik.Platform.Core.SceneObject Template(string name, string tag) => Assert.IsType<Frelvik.Platform.Core.SceneObject>(rig.Engine.Templates.Get(name, tag), exactMatch: false);

    /// <summary>
    /// Creates the tag's big screen and has it set up for the machine. The 0.1 s run at the end
    /// counts towards any timer the caller measures.
    /// </summary>
    private StripStageUnlockScreen OpenBig(string tag, string machine, bool autoSpin = false)
    {
        var root = rig.Engine.Instantiate(rig.Engine.Templates.Get(AbstarctStageUnlockScreen.TEMPLATE, tag)!);
        new StageUnlockMachineRoad().setUpBigUnlock(root.Get<Screen>()!, rig.Announcement(machine, autoSpin));
        rig.Run(0.1f);
        return root.Get<StripStageUnlockScreen>()!;
    }

    /// <summary>
    /// Creates Brackmere's notice queue with the machines in the order they are to appear, the
    /// first also being the one announced. The queue must then be pushed onto the minimized holder,
    /// through which the tests send it the start and end of a spin.
    /// </summary>
    private QueuedSmallStageUnlock QueueSmall(params string[] machines)
    {
        var root = rig.Engine.Instantiate(rig.Engine.Templates.Get(SmallStageUnlock.PREFAB_NAME, BrackmereTag)!);
        var queue = root.Get<QueuedSmallStageUnlock>()!;
        Assert.True(new StageUnlockMachineRoad().setUpSmallUnlock(queue, rig.Announcement(machines[0]), machines));
        rig.Minimized.PushScreen(queue, false);
        rig.Run(0.1f);
        return queue;
    }

    /// <summary>
    /// Gives the notice on display now, so it has to be asked again after one closes. A queue that
    /// is gone gives null.
    /// </summary>
    private static BrackmereSmallStageUnlockScreen? Notice(QueuedSmallStageUnlock queue) =>
        queue.IsAlive ? queue.m_ActiveDisplay as BrackmereSmallStageUnlockScreen : null;
}
