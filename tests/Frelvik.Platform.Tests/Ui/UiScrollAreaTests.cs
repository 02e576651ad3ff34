/*
 * Checks UiScrollArea: its limits, dragging, gliding, paging and clipping, and how it shares
 * presses with the buttons inside it. Most tests build an area with the Area helper, which runs
 * one frame so that it has started, then drive it with Gestures.Drag or a tap and wait until
 * IsMoving is false. Scroll counts from the start of the content: it grows as the content moves
 * left or up, is negative when pulled past the start, and ends at MaxScroll, the content size less
 * the viewport.
 */
using System.Numerics;
using Frelvik.Platform.Core;
using Frelvik.Platform.Hosting;
using Frelvik.Platform.Input;
using Frelvik.Platform.Rendering;
using Frelvik.Platform.Ui;

namespace Frelvik.Platform.Tests.Ui;

public sealed class UiScrollAreaTests : IDisposable
{
    private readonly HeadlessHost host = new();

    public void Dispose() => host.Dispose();

    /// <summary>A vertical list 300 units high over 2000 units of content, or a row of 4 pages 400 wide.</summary>
    private UiScrollArea Area(bool paged = false, ScrollBounds bounds = ScrollBounds.Elastic)
    {
        // The viewport is centred on the object, so it spans x ±200 and y ±150. The list can
        // scroll 2000 - 300 = 1700 units and the pages 1600 - 400 = 1200.
        var obj = new SceneObject("area");
        var content = new SceneObject("content", obj);
        var area = obj.Add(new UiScrollArea
        {
            Content = content,
            ViewportSize = new Vector2(400, 300),
            ContentSize = paged ? new Vector2(1600, 300) : new Vector2(400, 2000),
            Horizontal = paged,
            Vertical = !paged,
            Paging = paged,
            Bounds = bounds,
        });
        host.RunFrames(1);
        return area;
    }

    /// <summary>
    /// Adds an 80 × 80 button under the area's content, so it moves with the scroll. The shape
    /// gives it something to draw, which the clipping test looks for in the rendered frame.
    /// </summary>
    private UiButton ChildButton(UiScrollArea area, Vector3 position)
    {
        var obj = new SceneObject("item", area.Content) { LocalPosition = position };
        obj.Add(new BoxCollider { Size = new Vector2(80, 80) });
        obj.Add(new ShapeView());
        return obj.Add(new UiButton());
    }

    // A window ended early on the right hides what is past that edge, to touches as well, and lets the
    // content scroll that much further so its end can still be seen; an edge beyond the viewport changes nothing.
    [Theory]
    [InlineData(100f, 100f, 1300f)]
    [InlineData(500f, 200f, 1200f)]
    [InlineData(-300f, -200f, 1600f)]
    public void A_window_ended_early_hides_what_is_past_its_edge_and_scrolls_that_much_further(float clipMaxX, float visibleRight, float maxScroll)
    {
        var area = Area(paged: true);

        // The edge is kept within the viewport's ±200. Ending at 100 hides 100 units, so the
        // scroll limit grows from 1200 to 1300; 500 is held at 200 and hides nothing; -300 is held
        // at -200, hides all 400 and gives 1600.
        area.ClipMaxX = clipMaxX;

        Assert.Equal(visibleRight, area.Object.LocalClip!.Value.Max.X);
        Assert.Equal(-200f, area.Object.LocalClip!.Value.Min.X);
        Assert.Equal(maxScroll, area.MaxScroll.X);
        var pastEdge = ChildButton(area, new Vector3(MathF.Min(visibleRight, 200f) + 40f, 0f, 0f));
        // The point is 20 units past the edge but well inside the button's own box, so only the
        // clip can exclude it.
        Assert.False(pastEdge.Object.Get<BoxCollider>()!.Contains(new Vector2(MathF.Min(visibleRight, 200f) + 20f, 0f)));
    }

    // A scroll set before the area starts moves the content only at the start, and is told then; none set, nothing is told.
    [Theory]
    [InlineData(250f, 1)]
    [InlineData(0f, 0)]
    public void A_scroll_set_before_the_start_places_the_content_and_is_told_at_the_start(float set, int told)
    {
        var obj = new SceneObject("area");
        var content = new SceneObject("content", obj) { LocalPosition = new Vector3(10f, 0f, 0f) };
        var area = obj.Add(new UiScrollArea { Content = content, ViewportSize = new Vector2(400, 300), ContentSize = new Vector2(1600, 300), Horizontal = true, Vertical = false });
        var heard = new List<Vector3>();
        area.Scrolled += a => heard.Add(a.Content!.LocalPosition);
        area.Scroll = new Vector2(set, 0f);
        // Calls made by the setter are counted apart from those made at the start, so the list is
        // cleared before the first frame.
        var toldBeforeStart = heard.Count;
        heard.Clear();

        host.RunFrames(1);

        // The content's own position of 10 stays as the origin and the scroll is taken from it: 10
        // - 250 = -240.
        Assert.Equal(new Vector3(10f - set, 0f, 0f), content.LocalPosition);
        Assert.Equal(Enumerable.Repeat(content.LocalPosition, told), heard);
        // Setting a new scroll also raises Scrolled once right away, before the start; setting the
        // 0 it already has raises nothing.
        Assert.Equal(told, toldBeforeStart);
    }

    [Fact]
    public void A_released_drag_glides_on_slows_down_and_stays_in_bounds()
    {
        var area = Area();
        // Dragging up by 100 in five frames, with no hold before the release, leaves the pointer
        // with speed for the glide.
        Gestures.Drag(host, new Vector2(0, -100), new Vector2(0, 0), steps: 5);
        var atRelease = area.Scroll.Y;
        Assert.InRange(atRelease, 100f, 130f); // the drag, plus the first step of the glide in the release frame
        Assert.True(area.IsMoving);

        host.RunFrames(5);
        var early = area.Scroll.Y;
        host.RunUntil(() => !area.IsMoving, maxFrames: 600);

        // The glide has to cover at least 50 units in its first five frames and 50 more before it
        // rests, without passing the end.
        Assert.InRange(early, atRelease + 50f, 2000f);
        Assert.InRange(area.Scroll.Y, early + 50f, area.MaxScroll.Y);
        Assert.Equal(new Vector3(0, area.Scroll.Y, 0), area.Content!.LocalPosition);
    }

    [Theory]
    [InlineData(ScrollBounds.Elastic, 10f)]
    [InlineData(ScrollBounds.Clamped, 0f)]
    public void Pulling_past_the_start_stretches_or_stops_and_ends_at_the_start(ScrollBounds bounds, float minStretch)
    {
        var area = Area(bounds: bounds);
        host.Input.Press(host.Engine.WorldToScreen(Vector2.Zero));
        host.Input.MoveTo(host.Engine.WorldToScreen(new Vector2(0, -40)));
        host.Input.MoveTo(host.Engine.WorldToScreen(new Vector2(0, -80)));
        host.RunFrames(3);
        // The scroll is negative past the start, hence the sign. An elastic area gives way by at
        // least 10 but no more than the pointer's 80; a clamped one stays at exactly 0.
        Assert.InRange(-area.Scroll.Y, minStretch, bounds == ScrollBounds.Clamped ? 0f : 80f);

        host.Input.Release();
        // Letting go brings a stretched area back to the start by itself, which takes some frames.
        host.RunUntil(() => !area.IsMoving, maxFrames: 120);
        Assert.Equal(Vector2.Zero, area.Scroll);
    }

    [Theory]
    [InlineData(-240f, 20, 10, 1)]   // slow drag past half a page: the next page
    [InlineData(-120f, 20, 10, 0)]   // slow drag short of half a page: back
    [InlineData(-100f, 3, 0, 1)]     // short flick: the next page
    [InlineData(100f, 3, 0, 0)]      // flick back from the first page: stays on it
    public void A_paged_drag_settles_on_a_page(float dragX, int steps, int holdFrames, int expectedPage)
    {
        var area = Area(paged: true);
        var pages = new List<int>();
        area.PageChanged += (_, page) => pages.Add(page);

        // A page is 400 wide, so half of one is 200. Holding still for ten frames takes the speed
        // out of the release, so distance alone decides; the flicks have no hold, so 100 units are
        // enough to turn the page.
        Gestures.Drag(host, new Vector2(100, 0), new Vector2(100 + dragX, 0), steps, holdFrames);
        host.RunUntil(() => !area.IsMoving, maxFrames: 120);

        Assert.Equal(4, area.PageCount);
        Assert.Equal(expectedPage, area.CurrentPage);
        Assert.Equal(new Vector2(400f * expectedPage, 0f), area.Scroll);
        // Settling back on the first page is no change, so PageChanged stays silent.
        Assert.Equal(expectedPage == 0 ? [] : [expectedPage], pages);
    }

    [Fact]
    public void A_press_that_catches_a_snap_between_pages_still_ends_on_a_page()
    {
        var area = Area(paged: true);
        Gestures.Drag(host, new Vector2(100, 0), new Vector2(0, 0), steps: 3);
        host.RunFrames(2);
        // Makes sure the snap is still under way, as the tap has to catch the area between two
        // pages.
        Assert.InRange(area.Scroll.X, 1f, 399f);

        host.TapWorld(new Vector2(100, 0));
        host.RunFrames(2);
        host.RunUntil(() => !area.IsMoving, maxFrames: 120);

        // Either neighbouring page will do; what matters is that the scroll rests on a multiple of
        // 400.
        Assert.Equal(0f, area.Scroll.X % 400f);
    }

    [Fact]
    public void A_drag_that_starts_on_a_child_button_cancels_its_click()
    {
        var area = Area();
        var button = ChildButton(area, Vector3.Zero);
        var calls = new List<string>();
        button.Released += _ => calls.Add("released");
        button.Clicked += _ => calls.Add("clicked");

        // The pointer moves only 30 units and the button reaches 40 from its centre, so it is
        // still over the button at the release. The click is lost because of the drag, not because
        // the pointer left.
        Gestures.Drag(host, Vector2.Zero, new Vector2(0, 30), steps: 3);
        Assert.Equal(["released"], calls);
        Assert.True(area.Scroll.Y > 0f);

        // The glide has to end before the scroll is reset, or it would carry the button away from
        // the tap.
        host.RunUntil(() => !area.IsMoving, maxFrames: 600);
        calls.Clear();
        area.Scroll = Vector2.Zero;
        host.TapWorld(new Vector2(5, 0));
        host.RunFrames(3);
        Assert.Equal(["released", "clicked"], calls);
    }

    [Fact]
    public void Children_outside_the_viewport_are_clipped_from_hits_and_drawing()
    {
        var area = Area();
        area.Object.LocalPosition = new Vector3(100, 0, 0);
        var inside = ChildButton(area, new Vector3(0, 100, 0));
        var outside = ChildButton(area, new Vector3(0, -400, 0));
        host.RunFrames(1);

        // With the area at x = 100, the first button lies at (100, 100) within the viewport, and
        // the second at (100, -400) below its edge at -150.
        Assert.Equal(inside.Object, host.Engine.HitTest(new Vector2(100, 100))?.Collider.Object);
        Assert.Null(host.Engine.HitTest(new Vector2(100, -400)));

        var clip = new ClipRect(new Vector2(-100, -150), new Vector2(300, 150));
        Assert.All(host.Renderer.LastFrame.Where(r => r.ObjectName == "item"), r => Assert.Equal(clip, r.Command.WorldClip));

        // Scrolling by 500 lifts the second button from -400 to 100, into view and under the same
        // point, and takes the first one out.
        area.Scroll = new Vector2(0, 500);
        Assert.Equal(outside.Object, host.Engine.HitTest(new Vector2(100, 100))?.Collider.Object);
    }

    [Fact]
    public void A_press_on_something_above_the_area_does_not_scroll_it()
    {
        var area = Area();
        // The cover is no child of the area and lies in front of it at z = -10, so it takes the
        // press instead.
        var cover = new SceneObject("dialog") { LocalPosition = new Vector3(0, 0, -10) };
        cover.Add(new BoxCollider { Size = new Vector2(1000, 1000) });

        Gestures.Drag(host, Vector2.Zero, new Vector2(0, 100), steps: 5);

        Assert.Equal(Vector2.Zero, area.Scroll);
        Assert.False(area.IsMoving);
    }
    // A swipe on an item that keeps its drags (or on its child) leaves the list where it is; presses beside it still scroll.
    [Theory]
    [InlineData(true, 0)]
    [InlineData(false, 1)]
    public void A_drag_on_an_item_that_keeps_its_drags_does_not_scroll_the_area(bool ownsDrags, int scrolls)
    {
        var area = Area();
        var carousel = ChildButton(area, new Vector3(0, 60, 0));
        var page = ChildButton(area, Vector3.Zero);
        // Without keeping its world position, the page lands on the carousel's centre at (0, 60).
        // The drag then starts on a child of the item that keeps its drags, not just on the item
        // itself.
        page.Object.SetParent(carousel.Object, keepWorldPosition: false);
        var owner = carousel.Object.Add<UiOwnDrags>();
        owner.Enabled = ownsDrags;

        Gestures.Drag(host, new Vector2(0, 60), new Vector2(0, 100), steps: 5);

        Assert.Equal(scrolls, Math.Sign(area.Scroll.Y));

        host.RunUntil(() => !area.IsMoving, maxFrames: 600);
        area.Scroll = Vector2.Zero;
        // The carousel spans y 20 to 100, so a press at -100 misses it and must scroll the area in
        // both cases.
        Gestures.Drag(host, new Vector2(0, -100), new Vector2(0, -60), steps: 5);
        Assert.True(area.Scroll.Y > 0f);
    }
}
