/*
 * Checks the touch count and the right mouse button as the engine's input state reports them. The
 * input comes from the headless host's script, from a FixedSource that hands in the same values at
 * each poll, or from the ScenePointer that scene scripts use. Each test sets its input, runs a
 * frame so that the engine takes it in, and only then reads Input, whose press and release flags
 * last a single frame.
 */
using System.Numerics;
using Frelvik.Platform.Hosting;
using Frelvik.Platform.Input;
using Frelvik.TestScenes;

namespace Frelvik.Platform.Tests.Input;

public sealed class TouchAndRightButtonTests : IDisposable
{
    private readonly HeadlessHost host = new();

    public void Dispose() => host.Dispose();

    private InputState Input => host.Engine.Input;

    [Fact]
    public void The_touch_count_follows_the_pointer_and_the_extra_fingers_held_frame_by_frame()
    {
        var counts = new List<int>();
        host.Input.Press(new Vector2(100f, 100f));
        host.RunFrames(1);
        counts.Add(Input.TouchCount);

        host.Input.ExtraTouches = 1;
        host.RunFrames(1);
        counts.Add(Input.TouchCount);

        host.Input.ExtraTouches = 0;
        host.RunFrames(1);
        counts.Add(Input.TouchCount);

        host.Input.Release();
        host.RunFrames(1);
        counts.Add(Input.TouchCount);

        // The pointer is up by now, so the 2 read in the next frame comes from the extra fingers
        // alone.
        host.Input.ExtraTouches = 2;
        host.RunFrames(1);
        counts.Add(Input.TouchCount);

        Assert.Equal([1, 2, 1, 0, 2], counts);
        Assert.False(Input.IsPointerHeld);
        // The setter itself refuses a negative count, before a frame is run.
        Assert.Throws<ArgumentOutOfRangeException>(() => host.Input.ExtraTouches = -1);
    }

    /// <summary>
    /// A source count above zero is taken as it stands, so a held pointer with 3 touches gives 3
    /// and not 4. With a count of 0 the pointer decides: 1 while it is down, 0 while it is up.
    /// </summary>
    [Theory]
    [InlineData(false, 0, 0)]
    [InlineData(true, 0, 1)]
    [InlineData(true, 3, 3)]
    [InlineData(false, 2, 2)]
    public void A_source_that_counts_touches_is_believed_and_a_mouse_counts_as_one_finger_while_down(bool down, int sourceCount, int expected)
    {
        host.Engine.InputSource = new FixedSource(down, sourceCount);

        host.RunFrames(1);

        Assert.Equal(expected, Input.TouchCount);
    }

    [Fact]
    public void The_right_button_reports_its_press_hold_and_release_apart_from_the_pointer()
    {
        var seen = new List<string>();
        // The move is queued ahead of the press, yet the button has to read as pressed in the very
        // first frame, so the move does not hold it back.
        host.Input.MoveTo(new Vector2(40f, 60f));
        host.Input.PressRightButton();
        host.RunFrames(1);
        seen.Add(State());
        host.RunFrames(1);
        seen.Add(State());
        host.Input.ReleaseRightButton();
        host.RunFrames(1);
        seen.Add(State());
        host.RunFrames(1);
        seen.Add(State());

        Assert.Equal(["pressed held", "held", "released", "up"], seen);
        Assert.False(Input.IsPointerHeld);
        Assert.Equal(new Vector2(40f, 60f), Input.PointerPosition);

        // Joins the flags that are set, so the first frame reads "pressed held". "up" needs the
        // button to be neither held nor just released, which keeps the release frame apart from
        // the frames after it.
        string State() => string.Join(' ', new[]
        {
            Input.WasRightButtonPressed ? "pressed" : null,
            Input.IsRightButtonHeld ? "held" : null,
            Input.WasRightButtonReleased ? "released" : null,
            !Input.IsRightButtonHeld && !Input.WasRightButtonReleased ? "up" : null,
        }.Where(part => part is not null));
    }

    [Fact]
    public void A_scene_script_holds_the_right_button_and_a_second_finger_over_its_pointer()
    {
        var pointer = ScenePointer.For(host.Engine);
        pointer.Press(Vector2.Zero);
        pointer.HoldExtraTouches(1);
        pointer.PressRightButton();
        host.RunFrames(1);
        Assert.Equal((2, true), (Input.TouchCount, Input.IsRightButtonHeld));

        // The pointer itself stays pressed, so dropping the extra finger brings the count from 2
        // to 1 and not to 0.
        pointer.HoldExtraTouches(0);
        pointer.ReleaseRightButton();
        host.RunFrames(1);
        Assert.Equal((1, false), (Input.TouchCount, Input.IsRightButtonHeld));
        Assert.True(Input.WasRightButtonReleased);
    }

    private sealed class FixedSource(bool down, int touches) : IInputSource
    {
        public void Poll(InputSnapshot into)
        {
            into.PointerDown = down;
            into.TouchCount = touches;
        }
    }
}
