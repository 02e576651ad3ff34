/*
 * Fills the machine's pause queue with small named screens and checks when each opens, in which
 * order, and when the view resumes. Tests add launchers, run a few frames so the queue can act,
 * then close the open screen or announce a pause spot to move it on. The callbacks given to the
 * launchers append to a list, which makes the opening order visible, while the rig's journal shows
 * whether the view was continued. Rig supplies the templates and Open finds the screens currently
 * in use.
 */
using Frelvik.Game.Presentation.Director;
using Frelvik.Game.Tests.Features.Framework;
using Frelvik.Game.Tests.Machines.Wins;
using Frelvik.Game.UI.Screens;
using Frelvik.Platform.Core;

namespace Frelvik.Game.Tests.Machines.WinScreens;

/// <summary>The machine's pause queue: first in first out, one screen at a time, at once only when idle and alone, the view continued once after the last close.</summary>
[Collection(GameStatics.Name)]
public sealed class PauseQueueTests
{
    [Fact]
    public void Three_requests_on_an_idle_machine_open_one_after_another_and_the_view_goes_on_once_after_the_last()
    {
        using var rig = Rig();
        var opened = new List<string>();

        foreach (var name in new[] { "first", "second", "third" })
        {
            rig.Machine.addPauseLauncher(name, _ => opened.Add(name));
        }

        rig.Host.RunFrames(2);
        // The first launcher opens without a pause spot because the machine is idle and the queue
        // was empty; the other two wait for a close.
        Assert.Equal(["first"], opened);
        Assert.True(rig.View.isPaused());
        // Each pass closes one screen and runs three frames, enough for the next to open. The
        // pause is checked before each close, so the view must stay held between screens.
        for (var i = 0; i < 3; i++)
        {
            Assert.Single(Open(rig));
            Assert.True(rig.View.isPaused());
            Open(rig)[0].Close();
            rig.Host.RunFrames(3);
        }

        Assert.Equal(["first", "second", "third"], opened);
        Assert.False(rig.View.isPaused());
        Assert.Single(rig.Journal, "continue DEFAULT");
        Assert.Empty(rig.Machine.pauseScreenLaunchers);
    }

    [Fact]
    public void A_request_after_the_last_pause_spot_waits_for_the_next_one_and_one_made_idle_behind_it_does_not_open_it()
    {
        using var rig = Rig();
        var opened = new List<string>();
        // Queued during a spin, the first launcher has to wait. Ending the spin does not open it,
        // and the second launcher, though added while idle, must not jump ahead or start the
        // queue.
        rig.Machine.isDuringSpin = true;
        rig.Machine.addPauseLauncher("first", _ => opened.Add("first"));
        rig.Machine.isDuringSpin = false;
        rig.Machine.addPauseLauncher("second", _ => opened.Add("second"));
        rig.Host.RunFrames(5);

        Assert.Empty(opened);
        Assert.True(rig.Machine.checkScreenExistsInPauseLaunchers("first"));
        Assert.False(rig.View.isPaused());

        rig.Machine.onPauseSpot(ePauseSpotPosition.END_SPIN_ROUTINE, rig.View);
        rig.Host.RunFrames(2);
        Assert.Equal(["first"], opened);
        // A launcher stays in the queue while its screen is open and is removed only after the
        // close.
        Assert.True(rig.Machine.checkScreenExistsInPauseLaunchers("first"));
        // A further pause spot with a screen already open must not bring up the second one.
        rig.Machine.onPauseSpot();
        rig.Host.RunFrames(2);
        Assert.Single(Open(rig));

        Open(rig)[0].Close();
        rig.Host.RunFrames(3);
        Assert.False(rig.Machine.checkScreenExistsInPauseLaunchers("first"));
        Assert.Equal(["first", "second"], opened);
    }

    [Fact]
    public void A_missing_template_is_logged_with_machine_and_template_still_reports_its_close_and_the_next_is_served()
    {
        using var rig = Rig();
        var opened = new List<string>();
        var closes = 0;

        var missing = rig.Machine.addPauseLauncher("NoSuchScreen", _ => opened.Add("missing"));
        // The close event fires even though nothing opened, so a caller waiting on it is not left
        // hanging.
        missing.onScreenLauncherClose += () => closes++;
        rig.Machine.addPauseLauncher("first", _ => opened.Add("first"));
        rig.Host.RunFrames(3);

        Assert.Equal(1, closes);
        Assert.Equal(["first"], opened);
        Assert.Contains(rig.Errors, e => e.Contains("fv_goldenlines", StringComparison.Ordinal) && e.Contains("'NoSuchScreen'", StringComparison.Ordinal));
        // The view is still held because the screen named first is open, not because of the
        // missing one.
        Assert.True(rig.View.isPaused());
    }

    [Fact]
    public void A_queued_template_already_loaded_opens_like_a_named_one()
    {
        using var rig = Rig();
        var opened = 0;

        rig.Machine.addPauseLauncherWithPrefab(rig.Engine.Templates.Get("first")!, _ => opened++);
        rig.Host.RunFrames(2);

        Assert.Equal(1, opened);
        Assert.True(rig.Machine.checkScreenExistsInPauseLaunchers("first"));
    }

    [Fact]
    public void Leaving_the_machine_drops_the_waiting_screens_unopened()
    {
        using var rig = Rig();
        var opened = new List<string>();
        rig.Machine.addPauseLauncher("first", _ => opened.Add("first"));
        rig.Machine.addPauseLauncher("second", _ => opened.Add("second"));
        rig.Host.RunFrames(2);

        // The second launcher is still waiting when the machine goes, so its callback must never
        // run, and the screen already open has to disappear with the machine.
        rig.Machine.Object.Destroy();
        rig.Host.RunFrames(5);

        Assert.Equal(["first"], opened);
        Assert.Empty(rig.Engine.FindAll<Screen>());
    }

    [Fact]
    public void An_empty_queue_at_a_pause_spot_leaves_a_running_view_alone()
    {
        using var rig = Rig();

        rig.Machine.onPauseSpot(ePauseSpotPosition.BEFORE_BIG_WIN, rig.View);
        rig.Host.RunFrames(3);

        // An empty journal rules out a needless continue as well as a pause.
        Assert.Empty(rig.Journal);
    }

    private static MachineRig Rig()
    {
        var rig = new MachineRig(displayers: new RecordingDisplayer("feature", []));
        foreach (var name in new[] { "first", "second", "third" })
        {
            // The factory builds a new object on each use, so no test gets a screen that was
            // already closed.
            rig.Engine.Templates.Register(name, () => new SceneObject(name).Add(new Screen()).Object);
        }

        return rig;
    }

    /// <summary>
    /// Screens that have begun closing can still be in the tree, so they are left out; otherwise a
    /// closing screen and its successor would count as two.
    /// </summary>
    private static List<Screen> Open(MachineRig rig) => rig.Machine.Object.GetAllInChildren<Screen>().Where(s => !s.isClosing).ToList();
}
