/*
 * Queues pointer, second-finger and wheel actions on the headless host, runs frames one at a time
 * and reads the engine's input state after each. The pointer and the second finger have separate
 * queues that advance side by side, one entry per frame, while ExtraTouches is a number set
 * directly. Queued actions show in Input only after RunFrames.
 */
using System.Numerics;
using Frelvik.Platform.Hosting;
using Frelvik.Platform.Input;

namespace Frelvik.Platform.Tests.Input;

/// <summary>The scripted second finger (a pinch headless) and the scripted wheel, frame by frame.</summary>
public sealed class SecondTouchTests : IDisposable
{
    private readonly HeadlessHost host = new();

    public void Dispose() => host.Dispose();

    private InputState Input => host.Engine.Input;

    /// <summary>
    /// The expected count is the plain sum of the three sources, 1 + 1 + 1 = 3 in the last case.
    /// </summary>
    [Theory]
    [InlineData(false, false, 0, 0)]
    [InlineData(true, false, 0, 1)]
    [InlineData(true, true, 0, 2)]
    [InlineData(false, true, 0, 1)]
    [InlineData(true, true, 1, 3)]
    public void The_second_finger_counts_as_a_touch_of_its_own_beside_the_pointer_and_the_extra_fingers(bool pointer, bool second, int extra, int expected)
    {
        if (pointer)
        {
            host.Input.Press(new Vector2(10f, 10f));
        }

        if (second)
        {
            host.Input.PressSecond(new Vector2(50f, 10f));
        }

        host.Input.ExtraTouches = extra;

        host.RunFrames(1);

        Assert.Equal(expected, Input.TouchCount);
    }

    [Fact]
    public void The_second_fingers_script_plays_beside_the_pointers_and_its_place_stays_after_it_lifts()
    {
        var seen = new List<(int Count, Vector2 First, Vector2 Second)>();
        // The pointer gets two entries and the second finger four, so from the third frame on the
        // pointer rests at (90, 200) while the second finger goes on moving.
        host.Input.Press(new Vector2(100f, 200f));
        host.Input.PressSecond(new Vector2(100f, 200f));
        host.Input.MoveTo(new Vector2(90f, 200f));
        host.Input.MoveSecondTo(new Vector2(160f, 200f));
        host.Input.MoveSecondTo(new Vector2(300f, 250f));
        host.Input.ReleaseSecond();
        // Four frames play the second finger's entries; the fifth has nothing queued and shows
        // that the lifted finger keeps its last place without being counted.
        for (var frame = 0; frame < 5; frame++)
        {
            host.RunFrames(1);
            seen.Add((Input.TouchCount, Input.PointerPosition, Input.SecondTouchPosition));
        }

        Assert.Equal(
            [
                (2, new Vector2(100f, 200f), new Vector2(100f, 200f)),
                (2, new Vector2(90f, 200f), new Vector2(160f, 200f)),
                (2, new Vector2(90f, 200f), new Vector2(300f, 250f)),
                (1, new Vector2(90f, 200f), new Vector2(300f, 250f)),
                (1, new Vector2(90f, 200f), new Vector2(300f, 250f)),
            ],
            seen);
        // ReleaseSecond lifts the second finger alone; the pointer was not released.
        Assert.True(Input.IsPointerHeld);
    }

    [Fact]
    public void Each_scripted_wheel_turn_is_read_in_one_frame_of_its_own_and_the_wheel_rests_after()
    {
        host.Input.ScrollWheel(2f);
        host.Input.ScrollWheel(-0.5f);
        var seen = new List<float>();
        // The turns are not added up to 1.5 in one frame, and the third frame, with nothing
        // queued, has to read 0 again.
        for (var frame = 0; frame < 3; frame++)
        {
            host.RunFrames(1);
            seen.Add(Input.Scroll);
        }

        Assert.Equal([2f, -0.5f, 0f], seen);
    }
}
