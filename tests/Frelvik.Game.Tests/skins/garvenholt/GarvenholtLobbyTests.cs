/*
 * Runs the Garvenholt lobby on a headless host, calling the screen's methods or pressing on its
 * objects and then advancing frames until an animation is halfway or done. xUnit creates the class
 * anew for each case, so the constructor gives every test a fresh screen on its first page, and
 * Dispose ends its host. The screen's two events feed the opened list and the collects counter, by
 * which the tests judge whether a press took effect.
 */
using System.Numerics;
using Frelvik.Game.Kernel.Config;
using Frelvik.Game.Skins.Garvenholt;
using Frelvik.Platform.Core;
using Frelvik.Platform.Hosting;
using Frelvik.Platform.Rendering;

namespace Frelvik.Game.Tests.Skins.Garvenholt;

/// <summary>
/// The Garvenholt paged lobby from its built-in screen: pages that wrap both ways, a turn completed
/// by the next swipe, locks that keep a tile disabled, every tile of a machine addressed alike, the
/// lock text, and the collect button that counts one press-down per ready state.
/// </summary>
[Collection(GameStatics.Name)]
public sealed class GarvenholtLobbyTests : IDisposable
{
    private const string Knight = "knightsquestgarvenholtslots";
    private const string Frost = "frostpeaksgarvenholtslots";

    /// <summary>
    /// With 0.02-second frames, 40 frames are 0.8 seconds and 500 are 10; the frame counts in the
    /// tests depend on this step.
    /// </summary>
    private readonly HeadlessHost host = new(frameSeconds: 0.02);
    private readonly GarvenholtLobbyGUI gui;
    private readonly List<string> opened = [];
    private int collects;

    public GarvenholtLobbyTests()
    {
        var root = new SceneObject("Lobby");
        new SceneObject("Camera", root).Add(new Camera { NativeResolution = new Vector2(1920f, 1080f), ScaleMode = CameraScaleMode.FitInside, IsMain = true });
        gui = GarvenholtLobbyTemplates.BuildScreen(host.Engine, root);
        gui.OnMachinePress += opened.Add;
        gui.OnCollectPress += () => collects++;
        // Two frames let the new screen settle before a test touches it.
        host.RunFrames(2);
    }

    public void Dispose() => host.Dispose();

    /// <summary>
    /// There are two pages, so either direction leads to the other one: "-+-" goes from 0 to 1,
    /// back to 0 and to 1 again.
    /// </summary>
    [Theory]
    // swipes (+ next, - previous), each let to end → the page shown
    [InlineData("+", 1)]
    [InlineData("++", 0)]
    [InlineData("-", 1)]
    [InlineData("--", 0)]
    [InlineData("+-", 0)]
    [InlineData("-+-", 1)]
    public void The_pages_wrap_both_ways(string swipes, int page)
    {
        foreach (var swipe in swipes)
        {
            Swipe(swipe);
            // The turn must end before the next swipe, or the case would exercise the interrupted
            // turn that the next test covers.
            host.RunFrames(40);
        }

        Assert.Equal(page, gui.m_CurrnetPage);
        Assert.False(gui.m_isAnimated);
        Assert.Equal([page], ShownPages());
        // The shown page must also have come to rest on the host's X, within one unit, and not
        // merely be active.
        Assert.Equal(0f, gui.m_Pages[page].Position.X - gui.machineButtonsHost!.Position.X, 1f);
    }

    [Fact]
    public void A_swipe_during_a_turn_completes_it_before_turning_again()
    {
        gui.onNextPagePressed();
        // Three frames, 0.06 seconds, stop in mid-turn, when the outgoing and incoming pages are
        // both active.
        host.RunFrames(3);
        Assert.True(gui.m_isAnimated);
        Assert.Equal([0, 1], ShownPages());

        // The page index changes only when a turn completes. This swipe finishes the first turn at
        // once, giving 1, and starts another that reaches 0 after the frames below.
        gui.onNextPagePressed();
        Assert.Equal(1, gui.m_CurrnetPage);
        host.RunFrames(40);

        Assert.Equal(0, gui.m_CurrnetPage);
        Assert.Equal([0], ShownPages());
        Assert.Equal(0f, gui.m_Pages[0].Position.X - gui.machineButtonsHost!.Position.X, 1f);
    }

    [Theory]
    // locked, ui status asked → the tiles of the machine take presses
    [InlineData(false, true, true)]
    [InlineData(false, false, false)]
    [InlineData(true, true, false)]
    [InlineData(true, false, false)]
    public void A_locked_tile_stays_disabled_whatever_the_ui_status(bool locked, bool status, bool enabled)
    {
        // The lock is set before both status calls, so a status of true gets its chance to enable
        // the tile and must fail: a tile is enabled only when unlocked and asked for.
        gui.setStageLockState(Knight, locked);
        gui.SetUIStatus(status);
        gui.setStagesButtonEnabledStatus(status);

        var tiles = gui.buttonsOf(Knight);
        Assert.Equal(2, tiles.Count);
        Assert.All(tiles, t => Assert.Equal(enabled, t.button!.Enabled));
        Assert.All(tiles, t => Assert.Equal(locked, t.machineLockLayer!.Object.ActiveSelf));
        Assert.All(tiles, t => Assert.Equal(locked ? 0.7f : 1f, t.m_themeSprite!.Tint.A, 3));
        // The other machine follows the status alone, which shows that the lock reached only the
        // named one.
        Assert.All(gui.buttonsOf(Frost), t => Assert.Equal(status, t.button!.Enabled));
    }

    [Fact]
    public void Every_tile_of_a_machine_downloads_and_completes_together_and_other_names_are_ignored()
    {
        gui.onStageDownloadStarted(Frost);
        gui.setStageDownloadProgress(Frost, 0.4f);
        // An unknown name must neither throw nor mark another machine's tiles as downloading.
        gui.onStageDownloadStarted("fv_unknown");

        Assert.All(gui.buttonsOf(Frost), t => Assert.True(t.isDownloading && !t.button!.Enabled));
        Assert.All(gui.buttonsOf(Frost), t => Assert.Equal(0.4f, t.stageDownloadLayer!._downloadProgressSprite!.Clip!.Value.Width, 3));
        Assert.All(gui.buttonsOf(Knight), t => Assert.False(t.isDownloading));

        gui.onStageDownloadCompleted(Frost, downloadSucceeded: true, null);
        // The download layer's group is checked only after 0.6 seconds, which gives it time to
        // disappear.
        host.RunFrames(30);
        Assert.All(gui.buttonsOf(Frost), t => Assert.True(!t.isDownloading && t.button!.Enabled));
        Assert.All(gui.buttonsOf(Frost), t => Assert.False(t.stageDownloadLayer!._stageDownloadGroup!.ActiveSelf));
    }

    [Fact]
    public void The_lock_takes_the_first_requirement_of_its_machine_and_its_popup_names_the_level()
    {
        // Two requirements name the same machine; the first one stays, so the tile and its popup
        // say 12 and not 30.
        gui.setStagesRequirements([new StageRequirements { stageName = Knight, requiredLevel = 12 }, new StageRequirements { stageName = Knight, requiredLevel = 30 }]);
        gui.setStageLockState(Knight, true);
        var tile = gui.buttonsOf(Knight)[0];

        // The press goes to the lock's own button, which opens the popup and must not open the
        // machine.
        tile.machineLockLayer!.lockButton!.SimulateClick();
        host.RunFrames(2);

        Assert.Equal(12, tile.level);
        Assert.Equal("YOU NEED TO REACH\n LEVEL 12\nTO OPEN THIS MACHINE", tile.machineLockLayer.OpenPopup!.levelText!.Text);
        Assert.Empty(opened);
    }

    /// <summary>
    /// A level or balance of zero or less counts as absent, and the joining " AND " appears only
    /// when both parts are present.
    /// </summary>
    [Theory]
    [InlineData(5, 0L, "AT LEVEL ")]
    [InlineData(0, 2500L, "2,500")]
    [InlineData(0, 0L, "")]
    [InlineData(12, 1_000_000L, "AT LEVEL  AND 1,000,000")]
    [InlineData(-1, -5L, "")]
    public void The_lock_text_joins_its_present_parts(int level, long balance, string text) =>
        Assert.Equal(text, GarvenholtLobbyGUI.LockedText(level, balance));

    [Fact]
    public void A_tile_press_opens_its_machine_and_an_unnamed_or_coming_soon_tile_is_disabled()
    {
        gui.buttonsOf(Frost)[0].button!.SimulateClick();

        Assert.Equal([Frost], opened);
        var comingSoon = gui.machineButtons.Where(t => t.machineName == GarvenholtLobbyMachineButton.COMINGSOON).ToList();
        // Assert.All passes on an empty list, so this makes sure there are tiles to check.
        Assert.NotEmpty(comingSoon);
        Assert.All(comingSoon, t => Assert.False(t.button!.Enabled));
    }

    [Fact]
    public void The_collect_counts_one_press_down_per_ready_state()
    {
        var collect = gui.collectButton!;
        gui.setCollectState(true, string.Empty);

        // The collect counts on the press down, before any release.
        PressDown(collect.Object);
        Assert.Equal(1, collects);
        host.Input.Release();
        host.RunFrames(1);
        PressDown(collect.Object);
        host.Input.Release();
        // Neither a second press nor setting ready while already ready arms the button again, so
        // the count stays at 1.
        gui.setCollectState(true, string.Empty);
        collect.button!.SimulateClick();
        Assert.Equal(1, collects);

        // Leaving the ready state is what arms the button: after this false, the next true allows
        // one more collect.
        gui.setCollectState(false, "01:59");
        Assert.Equal("01:59", collect.timeText!.Text);
        Assert.True(collect.timerObject!.ActiveSelf && collect.collectedSpriteDisabled!.ActiveSelf && !collect.collectedSpriteEnabled!.ActiveSelf);
        Assert.False(collect.buttonAnimator!.IsPlaying);
        gui.setCollectState(true, string.Empty);
        collect.button.SimulateClick();
        Assert.Equal(2, collects);
    }

    [Fact]
    public void Repeated_ready_states_start_one_coin_jump_at_a_time()
    {
        var collect = gui.collectButton!;
        // The resting height is read before the ready state starts the jump, as the animation
        // moves this object.
        var rest = collect.jumpinCoinParent!.LocalPosition;
        gui.setCollectState(true, string.Empty);
        // The second ready state comes after 2.2 seconds, while the coin animation is still
        // running, and must not start another on top of it.
        host.RunFrames(110);
        gui.setCollectState(true, string.Empty);
        host.RunFrames(20);

        // One hop of 175 up and back: a second jump would have lifted the coin twice as high.
        Assert.True(collect.isCoinAnimationRunning);
        Assert.InRange(collect.jumpinCoinParent.LocalPosition.Y - rest.Y, 1f, GarvenholtLobbyCollectButton.COIN_JUMP_HEIGHT + 1f);
        host.RunFrames(500);
        Assert.False(collect.isCoinAnimationRunning);
        Assert.Equal(rest.Y, collect.jumpinCoinParent.LocalPosition.Y, 1f);
    }

    private void Swipe(char direction)
    {
        if (direction == '+')
        {
            gui.onNextPagePressed();
        }
        else
        {
            gui.onPrevPagePressed();
        }
    }

    /// <summary>
    /// Indices come out in ascending order, so the tests can compare them with a literal list such
    /// as [0, 1].
    /// </summary>
    private List<int> ShownPages() => [.. Enumerable.Range(0, gui.m_Pages.Count).Where(i => gui.m_Pages[i].ActiveSelf)];

    /// <summary>
    /// Presses at the target's place on the screen and runs one frame so the input is handled. The
    /// pointer stays down, so the caller must release it before pressing again.
    /// </summary>
    private void PressDown(SceneObject target)
    {
        host.Input.Press(host.Engine.WorldToScreen(new Vector2(target.Position.X, target.Position.Y)));
        host.RunFrames(1);
    }
}
