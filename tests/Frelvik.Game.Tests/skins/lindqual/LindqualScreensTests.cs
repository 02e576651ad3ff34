/*
 * Checks the screens and controls that a Lindqual machine shows over its reels: the big win, the
 * two unlock notices, the free-spins counter and the spin button. The constructor installs
 * configuration, preferences and the machine's templates, and the helpers Big, Unlock and Small
 * then instantiate a screen under a shared machine object and hand back a way to read how often it
 * closed. Tests move time with Run, which turns seconds into frames of fixed length, so the
 * expected moments are counted from the point where the helper returns.
 */
using Frelvik.Game.App.Configuration;
using Frelvik.Game.Kernel.Config;
using Frelvik.Game.Lobbies.Unlock;
using Frelvik.Game.Machines.Hud;
using Frelvik.Game.Players.Record;
using Frelvik.Game.Skins.Lindqual.Machines;
using Frelvik.Game.SpinEngine.Wins;
using Frelvik.Game.Tests.UI;
using Frelvik.Platform.Core;
using Frelvik.Platform.Rendering;
using Frelvik.Platform.Ui;

namespace Frelvik.Game.Tests.Skins.Lindqual;

/// <summary>The Lindqual twins' screens (big win, full and small unlock), free-spins counter and spin button on a headless host stepping 0.05 s.</summary>
[Collection(GameStatics.Name)]
public sealed class LindqualScreensTests : IDisposable
{
    /// <summary>
    /// Tag is the machine whose templates are registered and on which the screens appear; Unlocked
    /// is the different stage that the unlock screens announce. Keeping them apart lets a test see
    /// which of the two names a screen reacts to.
    /// </summary>
    private const string Tag = "varizoruzilindqualslots";
    private const string Unlocked = "frostpeakslindqualslots";
    /// <summary>
    /// The rig steps by this value and Run divides by it, so the two must stay the same for seconds
    /// to mean seconds.
    /// </summary>
    private const double Frame = 0.05;
    private readonly ToolkitRig rig = new(Frame);
    /// <summary>
    /// Parent of the instantiated screens; an empty child list after a close shows that the screen
    /// was removed.
    /// </summary>
    private readonly SceneObject machine;

    public LindqualScreensTests()
    {
        // Configuration and preferences are static state shared by the whole process. The class
        // belongs to the GameStatics collection so that xUnit does not run it in parallel with the
        // collection's other classes.
        GameConfig.Create(new SceneObject("GameConfig"), GameConfigLoader.BuiltIn());
        Frelvik.Game.Players.Persistence.PlayerPreferencesWriter.Install(new Frelvik.Platform.Storage.MemorySettingsStore(), rig.Engine.Log);
        LindqualMachineTemplates.RegisterTwin(rig.Engine, Tag);
        machine = new SceneObject("Machine");
    }

    // win, total bet, the count's length after its 0.5 s delay (20 × bet: 10 s; 100 × bet: capped at 20 s; no bet: at once)
    [Theory]
    [InlineData(20_000L, 1_000L, 10.0)]
    [InlineData(100_000L, 1_000L, 20.0)]
    [InlineData(500L, 0L, 0.0)]
    public void A_big_win_counts_from_half_a_second_for_its_share_of_twice_the_bet(long win, long bet, double seconds)
    {
        // The length is the win divided by twice the bet: 20,000 / 2,000 = 10 s, while 100,000 /
        // 2,000 = 50 is capped at 20 s. A zero bet gives no length to divide out, and the amount
        // is final at once.
        var screen = Big(win, bet, autoSpin: false, out _);
        Run(0.45);
        Assert.Equal("0", screen.amountText!.Text);
        if (seconds > 0)
        {
            // The first 0.05 s uses up the rest of the delay, so the count is then at its
            // midpoint: for 20,000 the shown value must lie between 9,400 and 10,600.
            Run(0.05 + (seconds / 2));
            Assert.InRange(screen.displayedWinProp, win * 0.47f, win * 0.53f);
            // This stops 0.15 s before the end, at 10.35 s for the 10 s count, and the next 0.3 s
            // crosses it. The two checks pin the end to a narrow window.
            Run((seconds / 2) - 0.15);
            Assert.False(screen.m_IsTweenCompleted);
        }

        Run(0.3);
        Assert.True(screen.m_IsTweenCompleted);
        Assert.Equal(Frelvik.Game.Kernel.Helpers.Tools.getNumericFormatString(win), screen.amountText.Text);
    }

    [Fact]
    public void A_first_second_press_only_skips_the_celebration_then_presses_complete_the_count_and_close_once()
    {
        var screen = Big(20_000, 1_000, autoSpin: false, out var closes);
        // At 0.3 s the count is still in its delay. A press this early skips the celebration
        // animation and enables the collect button, but leaves the count to run.
        Run(0.3);
        screen.onBackButtonPress();
        Assert.True(screen.m_Skippable);
        Assert.True(screen.m_CollectButton!.Enabled);
        Assert.True(screen.m_Animator!.GetBool(LindqualBigWinScreen.SKIP));
        Assert.Equal(LindqualBigWinScreen.EMPTY_ANIMATION, screen.m_Animation!.AnimationName);
        Assert.False(screen.m_IsTweenCompleted);
        Run(1);

        // At 1.3 s the count still has most of its 10 s left. This press jumps to the full amount
        // and leaves the screen open.
        screen.m_CollectButton.SimulateClick();
        Assert.True(screen.m_IsTweenCompleted);
        Assert.Equal("20,000", screen.amountText!.Text);
        Assert.Equal(0, closes());
        // Once the count is complete the next press closes the screen. The back button pressed
        // right behind it must not report a second close.
        screen.m_CollectButton.SimulateClick();
        screen.onBackButtonPress();
        Run(2);
        Assert.Equal(1, closes());
        Assert.Empty(machine.Children);
    }

    [Fact]
    public void In_auto_spin_a_big_win_closes_itself_5_s_after_its_first_frame()
    {
        // The win is large enough for a 20 s count, so the close seen here comes from the
        // auto-spin timer and not from the count ending.
        var screen = Big(100_000, 1_000, autoSpin: true, out var closes);
        Run(4.9);
        Assert.Equal(0, closes());
        Assert.False(screen.m_IsTweenCompleted);
        Run(2);
        Assert.Equal(1, closes());
    }

    // touched in auto-spin (the check box), whether it is still open at 8.5 s
    [Theory]
    [InlineData(false, false)]
    [InlineData(true, true)]
    public void The_unlock_screen_in_auto_spin_closes_at_8_s_unless_touched(bool touch, bool open)
    {
        // The helper has already run two frames, so the next two runs end at about 7.6 s and 8.6
        // s, on either side of the 8 s limit.
        var (screen, closes, minimized) = Unlock(autoSpin: true);
        Run(7.5);
        Assert.Equal(0, closes());
        if (touch)
        {
            // Clicking the check box is the touch that cancels the automatic close; it also swaps
            // which of the two box objects is active.
            screen.m_UnCheckedBox!.SimulateClick();
            Assert.True(screen.m_IsChecked);
            Assert.True(screen.m_CheckedBox!.Object.ActiveSelf);
            Assert.False(screen.m_UnCheckedBox.Object.ActiveSelf);
        }

        Run(1);
        // Closing by itself reports one false to the minimized listener and ends CanChangeStage. A
        // screen kept open by the touch has reported nothing yet.
        Assert.Equal(open ? 0 : 1, closes());
        Assert.Equal(open, screen.CanChangeStage);
        Assert.Equal(open ? [] : [false], minimized);
    }

    [Fact]
    public void Play_hands_the_machine_over_once_and_a_download_ends_on_the_embedded_button_then_play_is_usable_again()
    {
        var (screen, _, minimized) = Unlock(autoSpin: false);
        var plays = new List<string>();
        screen.OnMachinePress = (stage, _) => plays.Add(stage);
        var play = screen.playNowButton!.Get<UiButton>()!;
        Assert.Equal(Unlocked + "_theme", screen.themeSprite!.Sprite);
        Assert.Equal(Unlocked, screen.lobbyMachineButton!.machineName);

        // The first click disables the play button, so the second does not hand the machine over
        // again.
        play.SimulateClick();
        play.SimulateClick();
        Assert.Equal([Unlocked], plays);
        Assert.False(play.Enabled);
        screen.onStageDownloadStarted(Unlocked);
        screen.setStageDownloadProgress(Unlocked, 0.5f);
        Assert.True(screen.lobbyMachineButton.isDownloading);
        // This completion names another stage and must be ignored; the embedded button goes on
        // downloading until its own stage is reported.
        screen.onStageDownloadCompleted(Tag, true, string.Empty);
        Assert.True(screen.lobbyMachineButton.isDownloading);
        // A failed download makes play usable again and leaves the screen open with nothing
        // reported, so the player can try once more.
        screen.onStageDownloadCompleted(Unlocked, false, "offline");

        Assert.False(screen.lobbyMachineButton.isDownloading);
        Assert.True(play.Enabled);
        Assert.True(screen.CanChangeStage);
        Assert.Empty(minimized);
        screen.onCloseScreenPressed();
        Assert.False(screen.CanChangeStage);
    }

    // when the spin starts (s after the notice appeared), whether it downloads, what the spin does
    [Theory]
    [InlineData(3.0, false, "greyed")]
    [InlineData(6.0, false, "closed")]
    [InlineData(6.0, true, "greyed")]
    public void A_spin_greys_the_small_notice_in_its_first_5_s_or_while_it_downloads_and_closes_it_after(double at, bool downloading, string outcome)
    {
        var (notice, closes) = Small();
        if (downloading)
        {
            notice.onStageDownloadStarted();
            notice.onDownloadProgressChange(0.25f);
            // The fill is drawn by clipping its width to the fraction loaded, so 0.25 progress is
            // a clip 0.25 wide.
            Assert.Equal(0.25f, notice.m_DownloadProgressFill!.Clip!.Value.Width, 3);
        }

        Run(at);
        // Stands for the start of a spin. After it the notice gets half a second, enough for a
        // close to finish and be counted.
        notice.disableButtons();
        Run(0.5);
        Assert.Equal(outcome == "closed" ? 1 : 0, closes());
        if (outcome == "greyed")
        {
            Assert.False(notice.m_PlayBtn!.Enabled);
            // Greying is reversible: enableButtons gives the play button back, which a closed
            // notice could not do.
            notice.enableButtons();
            Assert.True(notice.m_PlayBtn.Enabled);
        }
    }

    [Fact]
    public void Maximizing_the_small_notice_asks_for_the_full_screen_next_time_and_closes_it()
    {
        var (notice, closes) = Small();
        var reported = new List<bool>();
        // The value reported is whether the notice should be minimized, so false asks for the full
        // screen.
        notice.onMinimizedValueChanged += reported.Add;
        Assert.Equal(Unlocked + "_theme", notice.m_MachineSprite!.Sprite);

        notice.m_MaximizeButton!.SimulateClick();
        Run(0.5);
        Assert.Equal([false], reported);
        Assert.Equal(1, closes());
    }

    [Fact]
    public void The_free_spins_counter_shows_the_spins_left_from_one_and_hides_the_spin_button()
    {
        var counter = rig.Engine.Templates.Instantiate(MachineGUI.FREE_SPINS_CONTAINER_TEMPLATE, Tag, machine)!.Get<LindqualFreeSpinsContainer>()!;
        // The components need a frame to start before their first state is read.
        rig.Host.RunFrames(1);
        Assert.False(counter.isFreeSpinsContainerActive);
        // This holds even while the counter is inactive: it is a property of the skin, not of a
        // running round.
        Assert.True(counter.shouldHideSpinButton);

        counter.setFreeSpins(7, false, true);
        Assert.True(counter.isFreeSpinsContainerActive);
        Assert.Equal("7", counter.m_Text!.Text);
        counter.setPosition(new System.Numerics.Vector3(812f, -400f, 0f));
        Assert.Equal(812f, counter.Object.Position.X);
        counter.setFreeSpins(0, false, false);
        Assert.False(counter.isFreeSpinsContainerActive);
    }

    // the state given, the sprite the button shows after it (it starts on the disabled face)
    [Theory]
    [InlineData("SPIN", SpinButton.ENABLED_SPRITE)]
    [InlineData("STOP", SpinButton.STOP_SPRITE)]
    [InlineData("AUTO", SpinButton.DISABLED_SPRITE)]
    [InlineData(null, SpinButton.DISABLED_SPRITE)]
    public void The_spin_button_shows_SPIN_and_STOP_by_its_sprite_alone(string? state, string sprite)
    {
        // The button is built by hand so that the face, the caption and the clickable part can be
        // checked separately.
        var holder = new SceneObject("SpinButton");
        var face = new SceneObject("Sprite", holder).Add(new SpriteView { Sprite = SpinButton.DISABLED_SPRITE });
        var caption = new SceneObject("Caption", holder).Add(new TextLabel { Text = "SPIN" });
        var button = holder.Add(new UiButton { Enabled = false });
        var spin = holder.Add(new LindqualSpinButton { UIButton = button, headRichText = caption });
        rig.Host.RunFrames(1);

        // Enabling makes the button clickable but leaves the face alone; the sprite changes
        // through SetButtonState.
        spin.enableButton();
        Assert.True(button.Enabled);
        Assert.Equal(SpinButton.DISABLED_SPRITE, face.Sprite);
        // A state other than SPIN or STOP, null included, keeps the sprite the button had, here
        // the disabled face. The caption stays the same in each case.
        spin.SetButtonState(state!);
        Assert.Equal(sprite, face.Sprite);
        Assert.Equal("SPIN", caption.Text);
    }

    public void Dispose() => rig.Dispose();

    /// <summary>
    /// Construct has to supply the win and bet before Show starts the count. The close count is
    /// returned as a function because it goes on changing after this method has ended.
    /// </summary>
    private LindqualBigWinScreen Big(long win, long bet, bool autoSpin, out Func<int> closes)
    {
        var count = 0;
        var screen = rig.Engine.Templates.Instantiate("FVWinBigScreen", Tag, machine)!.Get<LindqualBigWinScreen>()!;
        screen.Construct(BIG_WIN_TYPE.BIG_WIN, win, Tag, bet, autoSpin);
        screen.Show(() => count++);
        closes = () => count;
        return screen;
    }

    /// <summary>
    /// Subscribes to the minimized event before the first frames run, so a report made during
    /// start-up would be recorded as well.
    /// </summary>
    private (LindqualMachineUnlockScreen Screen, Func<int> Closes, List<bool> Minimized) Unlock(bool autoSpin)
    {
        var count = 0;
        var minimized = new List<bool>();
        var root = rig.Engine.Templates.Instantiate(AbstarctStageUnlockScreen.TEMPLATE, Tag, machine)!;
        var screen = root.Get<LindqualMachineUnlockScreen>()!;
        screen.Construct(Unlocked, new Player(new ManualWallClock(new DateTime(2026, 3, 1, 9, 0, 0, DateTimeKind.Utc)), new SeededRandom(3)), () => count++);
        screen.IsAutoSpin = autoSpin;
        screen.onMinimizedValueChanged += minimized.Add;
        rig.Host.RunFrames(2);
        return (screen, () => count, minimized);
    }

    private (LindqualSmallStageUnlockScreen Notice, Func<int> Closes) Small()
    {
        var count = 0;
        // The template holds a queue, and the notice itself is a prefab stored on it. It is
        // instantiated and activated here directly, then given its stage through Init before its
        // first frame.
        var queue = rig.Engine.Templates.Instantiate(SmallStageUnlock.PREFAB_NAME, Tag, machine)!.Get<QueuedSmallStageUnlock>()!;
        var popup = rig.Engine.Instantiate(queue.m_QueuedSmallStageUnlockDisplayPrefab!, machine);
        popup.SetActive(true);
        var notice = popup.Get<LindqualSmallStageUnlockScreen>()!;
        notice.Init(Unlocked, null, null, () => count++);
        rig.Host.RunFrames(1);
        return (notice, () => count);
    }

    /// <summary>
    /// Rounding matters because the division is not exact: 0.3 / 0.05 comes out just below 6, and a
    /// plain cast would run 5 frames.
    /// </summary>
    private void Run(double seconds) => rig.Host.RunFrames((int)Math.Round(seconds / Frame));
}
