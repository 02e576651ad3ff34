/*
 * Feeds scripted drags to a swipe detector on a 400 by 400 area and checks what it reports. Build
 * wires the four events to lists, Drag queues the pointer input and runs the frames that consume
 * it, and the tests then compare the lists. Both thresholds are 40, so the distances in the data
 * are chosen around that number.
 */
using System.Numerics;
using Frelvik.Game.UI.Widgets;
using Frelvik.Platform.Core;
using Frelvik.Platform.Hosting;
using Frelvik.Platform.Input;

namespace Frelvik.Game.Tests.UI;

/// <summary>Drags on a swipe area lock the first axis past its threshold and are named after the side that comes in.</summary>
public sealed class SwipeDetectorTests
{
    private static readonly Vector2 Centre = new(960, 540);

    /// <summary>
    /// A drag towards positive X is LEFT and one towards positive Y is DOWN. In the third row Y
    /// passes 40 first and stays locked, although X ends at 120 against 60. In the fifth both axes
    /// pass in the same move, and X wins.
    /// </summary>
    [Theory]
    [InlineData(60, 0, 120, 0, eSwipeState.ON_X_AXIS, eSwipeDirection.LEFT)]
    [InlineData(-60, 0, -120, 0, eSwipeState.ON_X_AXIS, eSwipeDirection.RIGHT)]
    [InlineData(0, 60, 120, 60, eSwipeState.ON_Y_AXIS, eSwipeDirection.DOWN)]
    [InlineData(0, -60, 0, -90, eSwipeState.ON_Y_AXIS, eSwipeDirection.UP)]
    [InlineData(60, 60, 60, 60, eSwipeState.ON_X_AXIS, eSwipeDirection.LEFT)]
    public void A_drag_locks_its_first_axis_and_ends_with_a_direction(float x1, float y1, float x2, float y2, eSwipeState state, eSwipeDirection direction)
    {
        using var host = new HeadlessHost();
        var (detector, started, ended, interactions) = Build();
        Drag(host, Centre, Centre + new Vector2(x1, y1), Centre + new Vector2(x2, y2));
        Assert.Equal([state], started.Select(d => d.State));
        Assert.Equal([(state, direction)], ended.Select(d => (d.State, d.Direction)));
        Assert.Equal(["start", "end"], interactions);
        // The detector must return to NONE after a release, or the next drag would begin with an
        // axis already locked.
        Assert.Equal(eSwipeState.NONE, detector.Data.State);
    }

    [Fact]
    public void A_short_drag_or_one_begun_outside_never_swipes_but_every_release_ends_the_interaction()
    {
        using var host = new HeadlessHost();
        var (_, started, ended, interactions) = Build();
        // The offset (30, 30) is about 42 long but 30 on either axis, so it shows that the
        // threshold is compared per axis and not with the length.
        Drag(host, Centre, Centre + new Vector2(20, 30), Centre + new Vector2(30, 30));
        // This press misses the area, so crossing it later starts nothing; its release still adds
        // the second "end" without a matching "start".
        Drag(host, new Vector2(100, 100), Centre, Centre + new Vector2(300, 0));
        Assert.Empty(started);
        Assert.Empty(ended);
        Assert.Equal(["start", "end", "end"], interactions);
    }

    private static (SwipeDetector Detector, List<SwipeData> Started, List<SwipeData> Ended, List<string> Interactions) Build()
    {
        var area = new SceneObject("area");
        var collider = area.Add(new BoxCollider { Size = new Vector2(400, 400) });
        var detector = area.Add(new SwipeDetector { m_swipeArea = collider, SwipeXThreshold = 40, SwipeYThreshold = 40 });
        var started = new List<SwipeData>();
        var ended = new List<SwipeData>();
        var interactions = new List<string>();
        detector.OnSwipeStarted += started.Add;
        detector.OnSwipeEnded += ended.Add;
        detector.OnSwipeInteractionStarted += () => interactions.Add("start");
        detector.OnSwipeInteractionEnded += () => interactions.Add("end");
        return (detector, started, ended, interactions);
    }

    internal static void Drag(HeadlessHost host, params Vector2[] points)
    {
        // The first frame lets the components start before input arrives. The inputs are then
        // queued, and points.Length + 1 frames leave one for each: three points make a press, two
        // moves and a release, hence four frames.
        host.RunFrames(1);
        host.Input.Press(points[0]);
        foreach (var point in points.Skip(1))
        {
            host.Input.MoveTo(point);
        }

        host.Input.Release();
        host.RunFrames(points.Length + 1);
    }
}
