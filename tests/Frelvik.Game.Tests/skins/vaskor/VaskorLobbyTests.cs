/*
 * Exercises the Vaskor lobby through the calls the lobby core makes: requirements, lock states,
 * downloads, collect state and stage sequences. The constructor installs a log, registers the
 * screen as a template and opens it; each test then acts on gui, runs frames and checks buttons,
 * notices or log entries. Presses from every screen opened through Open gather in the one pressed
 * list. Destroying root and calling Open again imitates a player leaving the lobby and returning.
 */
using System.Numerics;
using Frelvik.Game.Kernel.Config;
using Frelvik.Game.Kernel.Logging;
using Frelvik.Game.Kernel.Registry;
using Frelvik.Game.Lobbies.Opening;
using Frelvik.Game.Skins.Vaskor;
using Frelvik.Platform.Core;
using Frelvik.Platform.Hosting;

namespace Frelvik.Game.Tests.Skins.Vaskor;

/// <summary>The Vaskor lobby screen built from its template on a headless host, driven as the lobby core drives it.</summary>
[Collection(GameStatics.Name)]
public sealed class VaskorLobbyTests : IDisposable
{
    private const string Screen = "rig-vaskorlobby";
    private static readonly string[] Machines = ["vault_a", "vault_b", "vault_c", "vault_d", "vault_e", "vault_f"];
    private readonly GameServicesScope services = GameServices.Scope();
    private readonly HeadlessHost host = new(7);
    private readonly LogManager log;
    private readonly List<string> pressed = [];
    private VaskorSlotsLobbyGUI gui;
    private SceneObject root;

    public VaskorLobbyTests()
    {
        // The log is installed before a screen is built, and kept in a field because two tests
        // look for warnings among its entries.
        log = LogManager.Over(host.Engine);
        services.Install(LogManager.Slot, log);
        // The template is a factory, so each Instantiate builds a fresh screen with the same six
        // machines; the scroll test opens it twice.
        host.Engine.Templates.Register(Screen, () =>
        {
            var r = new SceneObject("VaskorRig");
            VaskorLobbyTemplates.BuildScreen(r, Machines);
            return r;
        });
        (root, gui) = Open();
    }

    /// <summary>
    /// Only the last line break counts: "two\nlines\nhere" loses "here" and keeps its first break.
    /// Text without a break, or empty text, comes back unchanged.
    /// </summary>
    public static TheoryData<string, string> LockedTexts => new()
    {
        { "LEVEL 20\nREQUIRED TO PLAY", "LEVEL 20" },
        { "LEVEL 12 AND BALANCE 5000\nREQUIRED TO PLAY", "LEVEL 12 AND BALANCE 5000" },
        { "two\nlines\nhere", "two\nlines" },
        { "UNLOCKS SOON", "UNLOCKS SOON" },
        { "", "" },
    };

    [Theory]
    [MemberData(nameof(LockedTexts))]
    public void The_locked_notice_keeps_the_text_before_its_last_line_break(string lockedString, string expected) =>
        Assert.Equal(expected, VaskorSlotsLobbyMachineButton.LevelLine(lockedString));

    [Fact]
    public void The_base_locked_text_for_level_20_shows_only_the_level_line()
    {
        // Of two requirements for the same stage the first holds, so level 20 is shown and 99 is
        // ignored. A stage with no requirement has an empty text.
        gui.setStagesRequirements([new StageRequirements { stageName = "vault_b", requiredLevel = 20 }, new StageRequirements { stageName = "vault_b", requiredLevel = 99 }]);

        Assert.Equal("LEVEL 20", gui.buttonOf("vault_b")!.lockedText);
        Assert.Equal(string.Empty, gui.buttonOf("vault_a")!.lockedText);
    }

    [Fact]
    public void A_locked_button_answers_with_its_notice_and_takes_no_press_until_it_is_gone()
    {
        gui.setStagesRequirements([new StageRequirements { stageName = "vault_a", requiredLevel = 20 }]);
        var button = gui.buttonOf("vault_a")!;
        button.button!.SimulateClick();
        host.RunFrames(1);

        var popup = button.Object.GetInChildren<VaskorSlotsLobbyMachineLockedPopup>()!;
        Assert.Equal("LEVEL 20", popup.text!.Text);
        Assert.False(button.button.Enabled);
        Assert.Empty(pressed);

        // 1.4 s is 84 frames and 0.6 s another 36, so the notice is still up shortly before the
        // two-second mark and gone at about two seconds. The button is enabled again only with its
        // going.
        RunFor(1.4);
        Assert.True(popup.IsAlive);
        RunFor(0.6);
        Assert.False(popup.IsAlive);
        Assert.True(button.button.Enabled);
        Assert.Empty(pressed);

        // Once unlocked, the same click that brought up the notice counts as a press.
        gui.setStageLockState("vault_a", false);
        button.button.SimulateClick();
        Assert.Equal(["vault_a"], pressed);
    }

    [Fact]
    public void A_notice_whose_pop_in_never_ends_is_given_up_after_five_seconds_and_the_button_comes_back()
    {
        // No requirement or lock state is set here, yet the click brings up a notice: buttons
        // start out locked.
        var button = gui.buttonOf("vault_c")!;
        button.button!.SimulateClick();
        host.RunFrames(1);
        var popup = button.Object.GetInChildren<VaskorSlotsLobbyMachineLockedPopup>()!;
        // Switching the animator off keeps the pop-in from ending, which forces the notice onto
        // its time limit.
        popup.Object.Get<Frelvik.Platform.Animation.Animator>()!.Enabled = false;

        // Giving up on the pop-in does not remove the notice at once: it is still there at 6 s and
        // gone by 7 s, with a log entry left behind.
        RunFor(6);
        Assert.True(popup.IsAlive);
        Assert.False(button.button.Enabled);
        RunFor(1);
        Assert.False(popup.IsAlive);
        Assert.True(button.button.Enabled);
        Assert.Contains(log.getLogEntries(), e => e.Contains("pop-in never ended", StringComparison.Ordinal));
    }

    [Fact]
    public void Operations_on_a_stage_without_a_button_are_ignored()
    {
        // An unknown stage name must neither throw, nor disable another button, nor add one to
        // machineButtons.
        gui.setStageLockState("nowhere", false);
        gui.onStageDownloadStarted("nowhere");
        gui.setStageDownloadProgress("nowhere", 0.5f);
        gui.onStageDownloadCompleted("nowhere", false, "failed");
        gui.setStageDownloadStatus("nowhere", true);
        host.RunFrames(2);

        Assert.All(gui.machineButtons, b => Assert.True(b.button!.Enabled));
        Assert.Equal(Machines.Length, gui.machineButtons.Count);
    }

    [Fact]
    public void A_name_given_twice_keeps_the_first_button_and_is_logged()
    {
        // The constructor's screen goes first, with a frame to let it be destroyed, so the screen
        // with the repeated name is the only one left.
        root.Destroy();
        host.RunFrames(1);
        var r = new SceneObject("Twice");
        var twice = VaskorLobbyTemplates.BuildScreen(r, ["same", "other", "same"]);
        host.RunFrames(2);

        Assert.Equal(2, twice.machineButtons.Count);
        // Three names give two buttons, and buttonOf answers with the one that comes first among
        // the host's children.
        Assert.Same(twice.buttonsHost!.GetAllInChildren<VaskorSlotsLobbyMachineButton>()[0], twice.buttonOf("same"));
        Assert.Contains(log.getLogEntries(), e => e.Contains("a second button for same", StringComparison.Ordinal));
    }

    [Fact]
    public void A_download_shrinks_the_button_and_a_failure_brings_it_back_only_after_its_notice()
    {
        var button = gui.buttonOf("vault_d")!;
        gui.setStageLockState("vault_d", false);
        gui.onStageDownloadStarted("vault_d");
        gui.setStageDownloadProgress("vault_d", 1.7f);
        Assert.False(button.button!.Enabled);
        // Progress 1.7 is held at 1, a full clip height.
        Assert.Equal(1f, button.downloadProgress!.progressSprite!.Clip!.Value.Height);
        // 36 frames let the shrink to three quarters finish.
        RunFor(0.6);
        Assert.Equal(0.75f, button.downloadProgress.stageButton!.LocalScale.X, 3);

        // A recording notice takes the popup's place, so the failure stays open until the test
        // closes it.
        var notice = new SceneObject("Failure").Add(new RecordingFailureNotice());
        gui.downloadFailedPopupTemplate = notice.Object;
        gui.onStageDownloadCompleted("vault_d", false, "no network");
        host.RunFrames(1);
        Assert.False(button.button.Enabled);

        // Single also proves that the notice was shown exactly once. Calling the closer is what
        // re-enables the button and grows it back to full scale.
        RecordingFailureNotice.Closers.Single()();
        RunFor(0.6);
        Assert.True(button.button.Enabled);
        Assert.False(button.downloadProgress.downloadGroup!.ActiveSelf);
        Assert.Equal(1f, button.downloadProgress.stageButton.LocalScale.X, 3);
    }

    [Fact]
    public void Coming_back_restores_the_scroll_the_player_left()
    {
        Assert.Equal(0f, gui.scrollValue);
        var area = gui.scrollableArea!;
        area.Scroll = new Vector2(area.MaxScroll.X * 0.4f, 0f);
        // The screen needs this frame to notice the new scroll before it is destroyed; the value
        // has to outlive that screen to reach the next one.
        host.RunFrames(1);
        root.Destroy();
        host.RunFrames(1);

        (root, gui) = Open();
        Assert.Equal(0.4f, gui.scrollValue, 3);
    }

    [Theory]
    [InlineData(0f, false, true)]
    [InlineData(0.5f, true, true)]
    [InlineData(1f, true, false)]
    public void Only_the_arrows_pointing_to_more_of_the_hall_sparkle(float value, bool left, bool right)
    {
        // Particles left from opening the screen are cleared first, so the counts show only what
        // setScrollArrows emits, and it must emit within the call as no frame runs in between.
        gui.leftArrow!.Clear();
        gui.rightArrow!.Clear();
        gui.setScrollArrows(value);

        Assert.Equal(left, gui.leftArrow.ParticleCount > 0);
        Assert.Equal(right, gui.rightArrow.ParticleCount > 0);
    }

    [Fact]
    public void The_screen_completes_its_enter_and_exit_and_its_launch_at_once_but_never_a_locked_one()
    {
        var done = new List<string>();
        // No frame runs here, so the three callbacks have to be called synchronously. The locked
        // sequence leaves its callback uncalled.
        gui.runStageEnterAnimationSequence(() => done.Add("enter"));
        gui.runStageExitAnimationSequence(() => done.Add("exit"));
        gui.runStageLaunchAnimationSequence("vault_a", () => done.Add("launch"));
        gui.runStageLockedAnimationSequence("vault_a", () => done.Add("locked"));

        Assert.Equal(["enter", "exit", "launch"], done);
    }

    [Fact]
    public void The_collect_button_counts_one_press_per_ready_state()
    {
        var collects = 0;
        gui.OnCollectPress += () => collects++;
        var collect = gui.collectButton!;
        gui.setCollectState(false, "01:00:00");
        // This click comes before the reward is ready and must not count.
        collect.button!.SimulateClick();
        Assert.Equal("01:00:00", collect.text!.Text);
        Assert.False(collect.collectSprite!.ActiveSelf);

        gui.setCollectState(true, string.Empty);
        collect.button.SimulateClick();
        // The first click uses up the ready state, so the second adds nothing until
        // setCollectState is called again.
        collect.button.SimulateClick();
        Assert.Equal(1, collects);
        Assert.True(collect.collectSprite.ActiveSelf);
        Assert.Equal(string.Empty, collect.text.Text);
    }

    public void Dispose()
    {
        // Closers is static and outlives the test instance; entries left in it would break the
        // Single call of a later run.
        RecordingFailureNotice.Closers.Clear();
        host.Dispose();
        services.Dispose();
    }

    /// <summary>
    /// Rounding gives the nearest whole frame at 60 a second, so 0.6 s is 36 frames.
    /// </summary>
    private void RunFor(double seconds) => host.RunFrames((int)Math.Round(seconds * 60));

    /// <summary>
    /// Subscribes before the two settling frames, and returns root and gui together so that callers
    /// replace both fields at once.
    /// </summary>
    private (SceneObject Root, VaskorSlotsLobbyGUI Gui) Open()
    {
        var r = host.Engine.Templates.Instantiate(Screen)!;
        var g = r.GetInChildren<VaskorSlotsLobbyGUI>()!;
        g.OnMachinePress += pressed.Add;
        host.RunFrames(2);
        return (r, g);
    }

    /// <summary>
    /// Keeps each close callback instead of timing it, in a static list that a test can reach
    /// whichever instance was shown.
    /// </summary>
    private sealed class RecordingFailureNotice : Component, ILobbyDownloadFailedPopup
    {
        public static List<Action> Closers { get; } = [];

        public void Show(Action? onPopupClose) => Closers.Add(() => onPopupClose?.Invoke());
    }
}
