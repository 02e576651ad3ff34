/*
 * Checks four widgets that turn pointer or scroll movement into callbacks or positions:
 * SwipeDetection, ButtonSwipe, SwipeControl and ScrollBar. The pointer tests queue input first and
 * then run frames, and their expected values count on one queued input being consumed per frame.
 * The scroll-bar test moves the scroll area directly and reads the thumb one frame later.
 */
using System.Numerics;
using Frelvik.Game.UI.Widgets;
using Frelvik.Platform.Core;
using Frelvik.Platform.Hosting;
using Frelvik.Platform.Input;
using Frelvik.Platform.Ui;

namespace Frelvik.Game.Tests.UI;

/// <summary>Swipe sources: a tenth of the screen width either side, from a press on the area; the pointer delta; the scroll-bar thumb.</summary>
public sealed class SwipeSourceTests
{
    private static readonly Vector2 Centre = new(960, 540);

    /// <summary>
    /// The threshold is a tenth of the width, 192 on a screen 1920 wide, so 200 swipes and 190 does
    /// not. The last two rows travel far enough but fail for another reason: the area is on layer
    /// 0, or the press lands beside it.
    /// </summary>
    [Theory]
    [InlineData(200f, SwipeDetection.SwipeLayer, true, "left")]
    [InlineData(-200f, SwipeDetection.SwipeLayer, true, "right")]
    [InlineData(190f, SwipeDetection.SwipeLayer, true, "")]
    [InlineData(200f, 0, true, "")]
    [InlineData(200f, SwipeDetection.SwipeLayer, false, "")]
    public void A_release_past_the_threshold_swipes_only_from_a_press_on_the_area(float dx, int layer, bool pressOnArea, string expected)
    {
        using var host = new HeadlessHost();
        var area = new SceneObject("area") { Layer = layer };
        var collider = area.Add(new BoxCollider { Size = new Vector2(300, 300) });
        var detection = area.Add(new SwipeDetection { m_swipeArea = collider });
        var seen = new List<string>();
        detection.OnSwipeLeft = () => seen.Add("left");
        detection.OnSwipeRight = () => seen.Add("right");
        // The area reaches 150 from its centre, so a press 300 away on Y misses it while the
        // horizontal travel stays the same.
        var start = pressOnArea ? Centre : Centre + new Vector2(0, 300);
        SwipeDetectorTests.Drag(host, start, start + new Vector2(dx / 2, 0), start + new Vector2(dx, 0));
        Assert.Equal(expected, string.Concat(seen));
    }

    [Fact]
    public void A_held_button_adds_its_distance_every_frame_and_cancels_the_presses_below_once_past_the_threshold()
    {
        using var host = new HeadlessHost();
        var strip = new SceneObject("strip");
        strip.Add(new BoxCollider { Size = new Vector2(1000, 300) });
        strip.Add<UiButton>();
        var swipe = strip.Add<ButtonSwipe>();
        var seen = new List<string>();
        swipe.OnSwipeLeft = () => seen.Add("left");
        host.RunFrames(1);
        host.Input.Press(Centre);
        host.Input.MoveTo(Centre + new Vector2(50, 0));
        // The first frame takes the press and the other three each add the held distance of 50,
        // which gives 150, still under 192. The next frame makes it 200 and sets the flag,
        // although the pointer has not moved again.
        host.RunFrames(4);
        Assert.Equal((150f, false), (swipe.m_PendingSwipeDistance, swipe.m_ShouldDisableChildrenUiEvents));
        host.RunFrames(1);
        Assert.True(swipe.m_ShouldDisableChildrenUiEvents);

        host.Input.MoveTo(Centre + new Vector2(250, 0));
        host.Input.Release();
        // After the release the swipe must have been reported once and the flag cleared, or the
        // presses below would stay cancelled.
        host.RunFrames(3);
        Assert.Equal(["left"], seen);
        Assert.False(swipe.m_ShouldDisableChildrenUiEvents);
    }

    [Fact]
    public void The_pointer_delta_is_raised_only_while_held()
    {
        using var host = new HeadlessHost();
        var control = new SceneObject("control").Add<SwipeControl>();
        var deltas = new List<Vector2>();
        control.OnSwipeDelta += deltas.Add;
        host.Input.MoveTo(new Vector2(100, 100));
        host.Input.Press(new Vector2(110, 100));
        host.Input.MoveTo(new Vector2(130, 90));
        host.Input.Release();
        host.Input.MoveTo(new Vector2(500, 500));
        host.RunFrames(6);
        // The step from 100 to 110 arrives with the press and already counts. The move to (500,
        // 500) comes after the release and must raise nothing.
        Assert.Equal([new Vector2(10, 0), new Vector2(20, -10)], deltas);
    }

    /// <summary>
    /// Content of 600 in a viewport of 300 can scroll by 300. A scroll of 150 is half of that, so
    /// the thumb stands halfway between 100 and -100, at 0.
    /// </summary>
    [Theory]
    [InlineData(0f, 100f)]
    [InlineData(150f, 0f)]
    [InlineData(300f, -100f)]
    public void The_thumb_moves_from_the_upper_to_the_lower_bound_with_the_scroll(float scroll, float thumbY)
    {
        using var host = new HeadlessHost();
        var root = new SceneObject("list");
        var content = new SceneObject("content", root);
        var area = root.Add(new UiScrollArea { Content = content, ViewportSize = new Vector2(400, 300), ContentSize = new Vector2(400, 600) });
        var thumb = new SceneObject("thumb");
        root.Add(new ScrollBar
        {
            scrollableArea = area, scrollBar = thumb,
            upperBounds = new SceneObject("upper") { LocalPosition = new Vector3(220, 100, 0) },
            lowerBounds = new SceneObject("lower") { LocalPosition = new Vector3(220, -100, 0) },
        });
        // This frame starts the components before the scroll is set; the frame after ScrollTo lets
        // the bar place its thumb.
        host.RunFrames(1);
        area.ScrollTo(new Vector2(0, scroll), animate: false);
        host.RunFrames(1);
        Assert.Equal(new Vector3(220, thumbY, 0), thumb.LocalPosition);
    }
}
