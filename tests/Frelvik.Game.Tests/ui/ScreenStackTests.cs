/*
 * Drives the shared ScreenManager through a ToolkitRig that each test creates before it touches
 * the manager and disposes at the end. Depth tests open screens with rig.Open and read the Z of
 * the resulting object. Back-key tests register Listener components, call
 * CloseTopScreenByBackButton, and check both its return value and which listener counted the
 * press. The remaining tests look at what the stack holds after the input blocker is shown and
 * hidden, or after a screen's object is destroyed directly.
 */
using System.Numerics;
using Frelvik.Game.Kernel.Logging;
using Frelvik.Game.UI.Screens;
using Frelvik.Platform.Core;

namespace Frelvik.Game.Tests.UI;

/// <summary>Depths of the screen stack, back-key routing and the input blocker.</summary>
[Collection(GameStatics.Name)]
public sealed class ScreenStackTests
{
    /// <summary>
    /// Counts presses and closes nothing, so a test can tell which listener was reached and how
    /// often.
    /// </summary>
    private sealed class Listener : Component, IBackButtonListener
    {
        public int Presses { get; private set; }

        public void onBackButtonPress() => Presses++;
    }

    /// <summary>
    /// The first screen sits at -40 and each further one 20 nearer the front, so screen n is at -20
    /// * (n + 1): 2 gives -60 and 8 gives -180. Screen 9 would be at -200, but is held at -190 and
    /// logs an error.
    /// </summary>
    [Theory]
    [InlineData(1, -40f, false)]
    [InlineData(2, -60f, false)]
    [InlineData(8, -180f, false)]
    [InlineData(9, -190f, true)]
    public void Regular_screens_step_forward_and_clamp_at_the_front(int count, float lastDepth, bool error)
    {
        using var rig = new ToolkitRig();
        Screen last = null!;
        for (var i = 0; i < count; i++)
        {
            last = rig.Open("S" + i);
        }

        Assert.Equal(lastDepth, last.Object.Position.Z);
        Assert.Equal(error, rig.Lines.Any(l => l.Type == LogType.Error && l.Message.Contains("push screen off bounds", StringComparison.Ordinal)));
    }

    [Fact]
    public void Top_screens_take_the_front_and_stay_out_of_the_count()
    {
        // A, B and C take -40, -60 and -80. Top goes straight to -190, and D still gets -100 as
        // the fourth regular screen, which shows that Top was not counted.
        using var rig = new ToolkitRig();
        rig.Open("A");
        rig.Open("B");
        var c = rig.Open("C");
        var top = rig.Open("Top", s => s.isTopScreen = true);
        var next = rig.Open("D");
        Assert.Equal((-190f, -100f), (top.Object.Position.Z, next.Object.Position.Z));

        // Closing D and C leaves two regular screens, A and B, so E is the third and reuses -80.
        next.Close();
        c.Close();
        rig.Host.RunFrames(1);
        Assert.Equal(-80f, rig.Open("E").Object.Position.Z);
    }

    [Fact]
    public void The_back_key_goes_to_the_newest_screen_then_to_the_newest_listener()
    {
        using var rig = new ToolkitRig();
        var manager = ScreenManager.sharedManager;
        // Both listeners are registered with the manager and belong to no screen; the one built
        // into A below is found through its screen.
        var registered = new SceneObject("registered").Add<Listener>();
        var older = new SceneObject("older").Add<Listener>();
        manager.addBackButtonListener(older);
        manager.addBackButtonListener(registered);
        Listener first = null!;
        var a = rig.Open("A", build: o => first = o.Add<Listener>());
        var b = rig.Open("B");

        // B is the newest screen and has no listener. The press stops there: it reaches neither
        // A's listener nor the registered ones.
        Assert.False(manager.CloseTopScreenByBackButton());
        b.Close();
        Assert.True(manager.CloseTopScreenByBackButton());
        Assert.Equal(1, first.Presses);

        // With no screen left the registered listeners get their turn. Taking out the older one
        // must not disturb the newer, which receives the press.
        a.Close();
        manager.removeBackButtonListener(older);
        Assert.True(manager.CloseTopScreenByBackButton());
        Assert.Equal((1, 0), (registered.Presses, older.Presses));
        manager.removeBackButtonListener(registered);
        Assert.False(manager.CloseTopScreenByBackButton());
    }

    /// <summary>
    /// Each step is a sign and a listener letter: + registers, - removes. In "+A +B +A -A" the
    /// earlier A entry goes and the later one stays on top, so A answers; a second -A leaves B. X
    /// in "-X" was never added, so removing it changes nothing.
    /// </summary>
    [Theory]
    [InlineData("+A +B +C -C", "B")]
    [InlineData("+A +B +C -B", "C")]
    [InlineData("+A +B +C -A", "C")]
    [InlineData("+A +B +C -C -B", "A")]
    [InlineData("+A +B +C -B -C", "A")]
    [InlineData("+A +B +C +D -D -A", "C")]
    [InlineData("+A +B +C -C +D -B", "D")]
    [InlineData("+A +B +A -A", "A")]
    [InlineData("+A +B +A -A -A", "B")]
    [InlineData("+A +B +C -X", "C")]
    [InlineData("+A +B +C -A -B -C", "")]
    public void Removing_a_listener_leaves_the_last_remaining_one_on_top(string steps, string top)
    {
        using var rig = new ToolkitRig();
        var manager = ScreenManager.sharedManager;
        var listeners = new Dictionary<char, Listener>();
        foreach (var step in steps.Split(' '))
        {
            if (!listeners.TryGetValue(step[1], out var listener))
            {
                listener = listeners[step[1]] = new SceneObject(step[1].ToString()).Add<Listener>();
            }

            if (step[0] == '+')
            {
                manager.addBackButtonListener(listener);
            }
            else
            {
                manager.removeBackButtonListener(listener);
            }
        }

        Assert.Equal(top.Length > 0, manager.CloseTopScreenByBackButton());
        // Joins the letters of the listeners pressed exactly once, so a press that reached two
        // listeners, or the wrong one, shows up in the text. An empty expectation means that
        // nobody was pressed.
        Assert.Equal(top, string.Concat(listeners.Where(l => l.Value.Presses == 1).Select(l => l.Key)));
    }

    [Fact]
    public void The_blocker_does_not_nest_and_is_the_newest_screen_while_shown()
    {
        using var rig = new ToolkitRig();
        var manager = ScreenManager.sharedManager;
        manager.addBackButtonListener(new SceneObject("stage").Add<Listener>());
        manager.blockInput();
        manager.blockInput();
        rig.Host.RunFrames(1);
        // Two blockInput calls yield one screen, and the single enableInput below must be enough
        // to remove it. While it is up, the back key finds no listener on it and the stage
        // listener is not asked.
        Assert.Single(manager.OpenScreens);
        Assert.False(manager.CloseTopScreenByBackButton());

        manager.enableInput();
        rig.Host.RunFrames(1);
        Assert.False(manager.HasOpenScreens());
        Assert.Empty(rig.Engine.FindAll<Screen>());
    }

    [Fact]
    public void A_screen_destroyed_without_closing_leaves_the_stack()
    {
        using var rig = new ToolkitRig();
        var a = rig.Open("A");
        a.Object.Destroy();
        rig.Host.RunFrames(1);
        Assert.False(ScreenManager.sharedManager.HasOpenScreens());
        // Back at the first depth, -40: the destroyed screen no longer counts towards the position
        // of the next one.
        Assert.Equal(new Vector3(0, 0, -40), rig.Open("B").Object.Position);
    }
}
