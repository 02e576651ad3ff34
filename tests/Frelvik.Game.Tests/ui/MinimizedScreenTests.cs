/*
 * Drives the manager with stub screens that record their display instead of drawing anything. A
 * pushed screen shows at once when none is active and otherwise waits; invoking its close event
 * hands the turn to the next in the queue. The tests read the order of display from a list shared
 * by the stubs.
 */
using Frelvik.Game.UI.Screens;
using Frelvik.Platform.Core;

namespace Frelvik.Game.Tests.UI;

/// <summary>The minimized-screen queue: first in first out, override of a class, reset.</summary>
public sealed class MinimizedScreenTests
{
    private sealed class Notice : AbstractMinimizedScreen
    {
        public List<string>? Shown { get; set; }

        public override void disableButtons()
        {
        }

        public override void enableButtons()
        {
        }

        /// <summary>
        /// The list must be set before the screen is pushed, since a push may display it
        /// immediately.
        /// </summary>
        public override void displayScreen() => Shown!.Add(Name);

        public void Finish() => onCloseEvent?.Invoke();
    }

    private sealed class Other : AbstractMinimizedScreen
    {
        public override void disableButtons()
        {
        }

        public override void enableButtons()
        {
        }

        public override void displayScreen()
        {
        }
    }

    /// <summary>
    /// A is showing while B and X wait. Pushing C with the override drops B, which has C's class,
    /// but leaves X and the visible A, so the turns go A, X, C.
    /// </summary>
    [Fact]
    public void An_override_skips_queued_screens_of_its_class_but_not_the_shown_one()
    {
        using var host = new Frelvik.Platform.Hosting.HeadlessHost();
        var shown = new List<string>();
        var manager = new MinimizedScreenManager();
        Notice Make(string name) => new SceneObject(name).Add(new Notice { Shown = shown });
        var a = Make("A");
        var b = Make("B");
        var c = Make("C");
        var other = new SceneObject("X").Add<Other>();
        manager.PushScreen(a, false);
        manager.PushScreen(b, false);
        manager.PushScreen(other, false);
        manager.PushScreen(c, true);
        Assert.Equal(["A"], shown);
        Assert.True(other.IsEnabled);

        a.Finish();
        Assert.Same(other, manager.ActiveSmallNotification);
        // Invoked without a null check, so the test fails if nothing listens for the close of X.
        other.onCloseEvent!();
        Assert.Equal(["A", "C"], shown);
    }

    /// <summary>
    /// B is still waiting when the reset comes. Its absence from the list shows that C did not have
    /// to queue behind it, although A never reported a close.
    /// </summary>
    [Fact]
    public void A_reset_while_showing_lets_the_next_push_show_at_once()
    {
        using var host = new Frelvik.Platform.Hosting.HeadlessHost();
        var shown = new List<string>();
        var manager = new MinimizedScreenManager();
        manager.PushScreen(new SceneObject("A").Add(new Notice { Shown = shown }), false);
        manager.PushScreen(new SceneObject("B").Add(new Notice { Shown = shown }), false);
        manager.OnMachineDisable();
        Assert.Null(manager.ActiveSmallNotification);
        manager.PushScreen(new SceneObject("C").Add(new Notice { Shown = shown }), false);
        Assert.Equal(["A", "C"], shown);
    }
}
