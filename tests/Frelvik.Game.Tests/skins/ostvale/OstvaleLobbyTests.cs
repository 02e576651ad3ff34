/*
 * Builds the Ostvale lobby from a registered template and drives it through the calls a lobby core
 * makes: open trigger, stage requirements, level, then lock, download, collect and launch calls.
 * Open() does the set-up in the needed order and stores the new root and gui in fields, so a test
 * calls it before touching either, and may call it again to play a return from a machine. Presses
 * raised by the gui collect in one list, and animations advance by RunFor at 60 frames a second.
 * The log manager is installed in a service slot for the length of a test, and failure notices are
 * recorded in a static list that Dispose empties.
 */
using Frelvik.Game.Kernel;
using Frelvik.Game.Kernel.Config;
using Frelvik.Game.Kernel.Logging;
using Frelvik.Game.Kernel.Registry;
using Frelvik.Game.Lobbies.Opening;
using Frelvik.Game.Skins.Ostvale;
using Frelvik.Platform.Animation;
using Frelvik.Platform.Core;
using Frelvik.Platform.Hosting;

namespace Frelvik.Game.Tests.Skins.Ostvale;

/// <summary>The Ostvale lobby screen built from its template on a headless host, driven as the lobby core drives it.</summary>
[Collection(GameStatics.Name)]
public sealed class OstvaleLobbyTests : IDisposable
{
    private const string Screen = "rig-ostvalelobby";
    /// <summary>
    /// Paired by index with Levels: sky_a needs level 1, sky_b 3, sky_c 5, sky_d 10 and sky_e 20.
    /// Both arrays must keep the same length and the levels must rise, since the expected ranges
    /// and panel numbers below are worked out from them.
    /// </summary>
    private static readonly string[] Machines = ["sky_a", "sky_b", "sky_c", "sky_d", "sky_e"];
    private static readonly int[] Levels = [1, 3, 5, 10, 20];
    private readonly GameServicesScope services = GameServices.Scope();
    private readonly HeadlessHost host = new(7);
    private readonly LogManager log;
    private readonly List<string> pressed = [];
    /// <summary>
    /// Null until Open() runs. A second Open() replaces both, so references taken from the earlier
    /// screen are stale afterwards.
    /// </summary>
    private SceneObject root = null!;
    private OstvaleSlotsLobbyGUI gui = null!;

    public OstvaleLobbyTests()
    {
        log = LogManager.Over(host.Engine);
        // Installed before a screen is built, so what the lobby logs lands in the instance that
        // the gate test reads.
        services.Install(LogManager.Slot, log);
        host.Engine.Templates.Register(Screen, () =>
        {
            var r = new SceneObject("OstvaleRig");
            OstvaleLobbyTemplates.BuildScreen(r, Machines);
            return r;
        });
    }

    /// <summary>
    /// Columns are level, min, max, ticks and filled. Level 7 between 5 and 10 is 2/5 of the way,
    /// so 4 of 10 ticks fill. Below or at min gives 0, and at or above max gives them all. An empty
    /// range (5 to 5) and zero ticks both give 0, so neither may end in a division by zero.
    /// </summary>
    public static TheoryData<int, int, int, int, int> Markers => new()
    {
        { 7, 5, 10, 10, 4 },
        { 4, 5, 10, 10, 0 },
        { 5, 5, 10, 10, 0 },
        { 10, 5, 10, 10, 10 },
        { 12, 5, 10, 10, 10 },
        { 7, 5, 5, 10, 0 },
        { 7, 5, 10, 0, 0 },
    };

    [Theory]
    [MemberData(nameof(Markers))]
    public void A_level_marker_fills_the_share_of_its_ticks_the_level_has_come(int level, int min, int max, int ticks, int filled) =>
        Assert.Equal(filled, OstvaleSlotsLobbyLevelMarker.Filled(level, min, max, ticks));

    /// <summary>
    /// Level 7 meets requirements 1, 3 and 5 but not 10, so the strip opens on index 2. Level 0
    /// meets none and falls back to the first panel, and 25 exceeds them all and stops at the last,
    /// index 4.
    /// </summary>
    [Theory]
    [InlineData(StageOpenTriggerType.OnApplicationLaunch, 7, 2)]
    [InlineData(StageOpenTriggerType.OnApplicationLaunch, 0, 0)]
    [InlineData(StageOpenTriggerType.OnApplicationLaunch, 25, 4)]
    public void At_launch_the_strip_opens_on_the_highest_panel_the_level_reaches(StageOpenTriggerType trigger, int level, int panel)
    {
        Open(trigger, level);

        Assert.Equal(OstvaleLobbyTemplates.FocusOf(panel, Machines.Length), gui.scrollValue, 3);
        // The first panel sits at exactly 0 and the others must not, so a strip that never moved
        // would fail the rows for levels 7 and 25.
        Assert.Equal(panel == 0, gui.scrollValue == 0f);
        Assert.Same(gui.machinePanels[panel], OstvaleSlotsLobbyGUI.FocusPanel(gui.machinePanels, level));
    }

    /// <summary>
    /// The scroll position must outlive the screen: the first tree is destroyed before the second
    /// is built on the same host, so the value cannot come from the old gui.
    /// </summary>
    [Fact]
    public void Back_from_a_machine_the_strip_is_where_the_player_left_it()
    {
        Open(StageOpenTriggerType.OnApplicationLaunch, 7);
        // Unlocked first, because a press on a locked panel shows a notice and is not reported to
        // OnMachinePress.
        gui.setStageLockState("sky_c", false);
        // Set before the click, so 0.8 is the position at the moment the player leaves for the
        // machine.
        gui.scrollValue = 0.8f;
        gui.panelOf("sky_c")!.machineButton!.button!.SimulateClick();
        Assert.Equal(["sky_c"], pressed);
        root.Destroy();
        host.RunFrames(1);

        // The level is again 7, which at launch would focus sky_c. The different trigger is what
        // makes the strip take the remembered position instead.
        Open(StageOpenTriggerType.OpenedFromAnotherStage, 7);
        Assert.Equal(0.8f, gui.scrollValue, 3);
    }

    [Fact]
    public void Requirements_give_each_panel_but_the_highest_the_range_up_to_the_next()
    {
        Open(StageOpenTriggerType.OnApplicationLaunch, 7);
        var markers = gui.machinePanels.Select(p => p.levelMarker).ToList();

        Assert.Equal((1, 3), (markers[0]!.minLevel, markers[0]!.maxLevel));
        Assert.Equal((3, 5), (markers[1]!.minLevel, markers[1]!.maxLevel));
        Assert.Equal((5, 10), (markers[2]!.minLevel, markers[2]!.maxLevel));
        Assert.Equal((10, 20), (markers[3]!.minLevel, markers[3]!.maxLevel));
        // The highest panel has no next requirement to count towards, so it has no marker at all
        // and code walking the panels must allow for null.
        Assert.Null(markers[4]);
        // Level 7 is two fifths of the way from 5 to 10, giving 4 ticks. The range from 10 has not
        // been entered and stays at 0, while the range from 1 to 3 is already passed and is full.
        Assert.Equal(4, markers[2]!.filledTicks);
        Assert.Equal(0, markers[3]!.filledTicks);
        Assert.Equal(OstvaleLobbyTemplates.TICKS, markers[0]!.filledTicks);
    }

    [Fact]
    public void A_panel_below_its_level_is_greyed_and_stays_so_after_a_level_up()
    {
        Open(StageOpenTriggerType.OnApplicationLaunch, 7);
        var high = gui.panelOf("sky_d")!;
        Assert.Equal(OstvaleSlotsLobbyMachinePanel.BelowLevelTitleTint, high.machineTitle!.Tint);
        Assert.Equal(Frelvik.Platform.Rendering.Color.White, gui.panelOf("sky_c")!.machineTitle!.Tint);

        // Level 11 passes the 10 that sky_d needs, yet the tint set at opening stays. A level
        // change alone does not redraw the title.
        gui.setLevel(11);
        Assert.Equal(OstvaleSlotsLobbyMachinePanel.BelowLevelTitleTint, high.machineTitle.Tint);
    }

    /// <summary>
    /// The notice lives for somewhere between 1.4 and 2 seconds, and the button is off for that
    /// time, so repeated clicks cannot stack notices. The press never reaches OnMachinePress.
    /// </summary>
    [Fact]
    public void A_locked_panel_pops_its_notice_and_takes_no_press_until_it_is_gone()
    {
        Open(StageOpenTriggerType.OnApplicationLaunch, 7);
        var panel = gui.panelOf("sky_d")!;
        gui.setStageLockState("sky_d", true);
        panel.machineButton!.button!.SimulateClick();
        host.RunFrames(1);
        var popup = panel.Object.GetInChildren<OstvaleSlotsLobbyMachineLockedPopup>()!;
        // The number comes from the stage requirements handed over in Open(), where sky_d is
        // paired with 10.
        Assert.Equal("LEVEL 10\nREQUIRED TO PLAY", popup.text!.Text);
        Assert.False(panel.machineButton.button.Enabled);

        RunFor(1.4);
        Assert.True(popup.IsAlive);
        RunFor(0.6);
        Assert.False(popup.IsAlive);
        Assert.True(panel.machineButton.button.Enabled);
        Assert.Empty(pressed);
    }

    /// <summary>
    /// The completion callback is what lets the machine open, so it must wait for the gate's closed
    /// state. It has not fired at 0.2 seconds and has fired once by 1.4, with the button object
    /// hidden behind the gate.
    /// </summary>
    [Fact]
    public void The_gate_closes_over_the_panel_before_the_machine_opens()
    {
        Open(StageOpenTriggerType.OnApplicationLaunch, 7);
        var panel = gui.panelOf("sky_a")!;
        var done = 0;
        gui.runStageLaunchAnimationSequence("sky_a", () => done++);
        RunFor(0.2);
        Assert.Equal(0, done);
        Assert.False(panel.machineButton!.button!.Enabled);

        RunFor(1.2);
        Assert.Equal(1, done);
        Assert.False(panel.machineButton.Object.ActiveSelf);
        Assert.True(panel.backPanel!.Get<Animator>()!.IsInState(OstvaleSlotsLobbyMachinePanel.GATE_CLOSED_STATE, 1));
    }

    [Fact]
    public void A_gate_that_never_closes_is_given_up_after_five_seconds_logged_and_the_panel_takes_presses_again()
    {
        Open(StageOpenTriggerType.OnApplicationLaunch, 7);
        var panel = gui.panelOf("sky_a")!;
        // With the animator off, the closed state can never be reached, which forces the time
        // limit to end the wait.
        panel.backPanel!.Get<Animator>()!.Enabled = false;
        var done = 0;
        gui.runStageLaunchAnimationSequence("sky_a", () => done++);
        RunFor(4.5);
        Assert.Equal(0, done);

        RunFor(1);
        // The callback still runs on a time-out, so the caller is not left waiting. Unlike after a
        // normal closing, the button is then active and enabled again.
        Assert.Equal(1, done);
        Assert.True(panel.machineButton!.button!.Enabled);
        Assert.True(panel.machineButton.Object.ActiveSelf);
        Assert.Contains(log.getLogEntries(), e => e.Contains("never reached ClosingGate", StringComparison.Ordinal));
    }

    [Fact]
    public void The_collect_banner_waits_three_seconds_with_the_countdown_then_slides_away_over_four()
    {
        Open(StageOpenTriggerType.OnApplicationLaunch, 7);
        var banner = gui.collectPanel!;
        gui.setCollectState(true, string.Empty);
        RunFor(1);
        // The ready state is told again in the middle of the slide. That must neither stop the
        // banner nor delay it past 2.1 seconds from the first call.
        gui.setCollectState(true, string.Empty);
        Assert.True(banner.isSliding);
        RunFor(1.1);
        Assert.Equal(OstvaleSlotsLobbyCollectPanel.SHOWN_Y, banner.Object.LocalPosition.Y, 2);
        Assert.False(banner.isSliding);

        gui.setCollectState(false, "00:59:59");
        Assert.Equal("00:59:59", banner.collectTimeText!.Text);
        Assert.True(banner.collectTimeText.Object.ActiveSelf);
        // Counted from the switch to the countdown: at 2.9 seconds the banner still stands, at 3.1
        // it is moving, at 6.8 it is still active and at 7.1 it is gone. That brackets 3 seconds
        // of waiting plus 4 of sliding.
        RunFor(2.9);
        Assert.False(banner.isSliding);
        RunFor(0.2);
        Assert.True(banner.isSliding);
        RunFor(3.7);
        Assert.True(banner.Object.ActiveSelf);
        RunFor(0.3);
        Assert.False(banner.Object.ActiveSelf);
        Assert.False(banner.isSliding);
    }

    [Fact]
    public void Operations_on_a_stage_without_a_panel_are_ignored_and_a_failed_download_frees_the_lobby_only_after_its_notice()
    {
        Open(StageOpenTriggerType.OnApplicationLaunch, 7);
        gui.setStageLockState("nowhere", true);
        gui.onStageDownloadStarted("nowhere");
        gui.setStageDownloadProgress("nowhere", 0.3f);
        gui.onStageDownloadCompleted("nowhere", false, "failed");
        gui.setStageDownloadStatus("nowhere", true);
        var ran = 0;
        // An unknown stage has no gate to wait for, so the callback runs at once. Swallowing it
        // would leave the caller waiting for a launch that never completes.
        gui.runStageLaunchAnimationSequence("nowhere", () => ran++);
        Assert.Equal(1, ran);
        Assert.All(gui.machinePanels, p => Assert.True(p.machineButton!.button!.Enabled));

        var notice = new SceneObject("Failure").Add(new RecordingFailureNotice());
        gui.downloadFailedPopupTemplate = notice.Object;
        gui.onStageDownloadStarted("sky_b");
        gui.onStageDownloadCompleted("sky_b", false, "no network");
        host.RunFrames(1);
        // The failure of sky_b locks the whole lobby, the strip and the other panels included,
        // until the notice reports that it was closed.
        Assert.False(gui.scrollableArea!.Enabled);
        Assert.False(gui.panelOf("sky_a")!.machineButton!.button!.Enabled);

        // Single() also asserts that exactly one notice was shown. Invoking the closer stands for
        // the player dismissing it.
        RecordingFailureNotice.Closers.Single()();
        Assert.True(gui.scrollableArea.Enabled);
        Assert.All(gui.machinePanels, p => Assert.True(p.machineButton!.button!.Enabled));
        Assert.False(gui.panelOf("sky_b")!.downloadProgress!.downloadingTextSprite!.Object.ActiveSelf);
    }

    /// <summary>
    /// No frame runs between the calls and the assertion, so the enter and exit callbacks must fire
    /// inside the calls themselves. The locked callback must be absent even though sky_a has a
    /// panel.
    /// </summary>
    [Fact]
    public void The_screen_completes_its_enter_and_exit_at_once_and_never_a_locked_sequence()
    {
        Open(StageOpenTriggerType.OnApplicationLaunch, 1);
        var done = new List<string>();
        gui.runStageEnterAnimationSequence(() => done.Add("enter"));
        gui.runStageExitAnimationSequence(() => done.Add("exit"));
        gui.runStageLockedAnimationSequence("sky_a", () => done.Add("locked"));

        Assert.Equal(["enter", "exit"], done);
    }

    public void Dispose()
    {
        // The list is static and outlives the test object, so a closer left in it would break
        // Single() in a later run.
        RecordingFailureNotice.Closers.Clear();
        host.Dispose();
        services.Dispose();
    }

    private void RunFor(double seconds) => host.RunFrames((int)Math.Round(seconds * 60));

    // The lobby core's order: the open trigger, the requirements and the level, then the first frame.
    private void Open(StageOpenTriggerType trigger, int level)
    {
        root = host.Engine.Templates.Instantiate(Screen)!;
        gui = root.GetInChildren<OstvaleSlotsLobbyGUI>()!;
        gui.OnMachinePress += pressed.Add;
        gui.setStageOpenTriggerType(trigger);
        // Requirements go in before the level, because the focus, the markers and the grey tint
        // compare the level with them.
        gui.setStagesRequirements([.. Machines.Select((m, i) => new StageRequirements { stageName = m, requiredLevel = Levels[i] })]);
        gui.setLevel(level);
        host.RunFrames(2);
    }

    private sealed class RecordingFailureNotice : Component, ILobbyDownloadFailedPopup
    {
        /// <summary>
        /// Static, so the test can reach the close callback whichever instance of the template the
        /// lobby shows.
        /// </summary>
        public static List<Action> Closers { get; } = [];

        public void Show(Action? onPopupClose) => Closers.Add(() => onPopupClose?.Invoke());
    }
}
