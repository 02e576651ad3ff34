/*
 * Checks how a swipeable row turns item counts into pages, offsets and dots. Init must run after
 * the counts are set, as it builds the pages and dots that the later calls use. Paging is then
 * driven by direct swipes, by item index or by a simulated drag, and is read back from the current
 * page and the row's X position. The separate page indicator and the placing of the dots have
 * their own tests.
 */
using System.Numerics;
using Frelvik.Game.UI.Helpers;
using Frelvik.Game.UI.Widgets;
using Frelvik.Platform.Core;
using Frelvik.Platform.Hosting;
using Frelvik.Platform.Input;

namespace Frelvik.Game.Tests.UI;

/// <summary>Pages counted by the items per swipe; the row stops at its last items; dots follow the page.</summary>
public sealed class PagedRowTests
{
    /// <summary>
    /// The page count is items divided by items per swipe, rounded up: 10 / 3 gives 4. The first
    /// visible item is page times swipe, held at items minus items per page, so the last page of
    /// the first row starts at 10 - 3 = 7 and not at 9.
    /// </summary>
    [Theory]
    [InlineData(10, 3, 3, 4, new[] { 0, 3, 6, 7 })]
    [InlineData(9, 3, 3, 3, new[] { 0, 3, 6 })]
    [InlineData(10, 2, 3, 5, new[] { 0, 2, 4, 6, 7 })]
    [InlineData(7, 4, 2, 2, new[] { 0, 4 })]
    public void Pages_follow_the_items_per_swipe_and_end_on_the_last_items(int items, int perSwipe, int perPage, int pages, int[] firstVisible)
    {
        using var host = new HeadlessHost(frameSeconds: 0.1);
        var row = new SceneObject("row");
        var area = new SceneObject("area").Add(new ScrollableAreaWithPages
        {
            NumberOfItems = items, NumberOfItemsToSwipe = perSwipe, NumberOfItemsDisplayedPerPage = perPage, m_transformsToMoveOnSwipe = [row],
        });
        area.Init();
        Assert.Equal((pages, pages), (area.NumberOfPages, area.Dots.Count));

        // A swipe back on the first page must do nothing; a move or a wrap would upset the
        // positions checked below.
        area.Swipe(previous: true);
        // The loop swipes once more than there are pages to turn, so its last round checks that
        // the row stays on the last page.
        for (var page = 1; page <= pages; page++)
        {
            area.Swipe(previous: false);
            // Ten frames of 0.1 s give the slide a full second to settle before the position is
            // read.
            host.RunFrames(10);
            var expected = firstVisible[Math.Min(page, pages - 1)];
            // An item takes 100 units, and the row moves left to bring later items into view.
            Assert.Equal(-expected * 100f, row.LocalPosition.X, 3);
        }

        Assert.Equal(pages - 1, area.CurrentPage);
        Assert.Equal(ToolkitArt.Gold, area.Dots[^1].Color);
    }

    /// <summary>
    /// The counts left at their defaults act as three per swipe and three per page: item 9 is on
    /// page 3, held at 10 - 3 = 7 items, and item 4 is on page 1, which starts at item 3. No frame
    /// runs, so the jump is immediate.
    /// </summary>
    [Fact]
    public void Showing_an_item_jumps_to_its_page()
    {
        using var host = new HeadlessHost();
        var row = new SceneObject("row");
        var area = new SceneObject("area").Add(new ScrollableAreaWithPages { NumberOfItems = 10, m_transformsToMoveOnSwipe = [row] });
        area.Init();
        area.DisplayItemByIndex(9);
        Assert.Equal((3, -700f), (area.CurrentPage, row.LocalPosition.X));
        area.DisplayItemByIndex(4);
        Assert.Equal((1, -300f), (area.CurrentPage, row.LocalPosition.X));
    }

    [Fact]
    public void Page_dots_are_one_more_than_the_last_index_centred_with_one_lit()
    {
        using var host = new HeadlessHost();
        var indicator = new SceneObject("dots").Add<PageIndicator>();
        indicator.init(4);
        indicator.moveToPage(2);
        Assert.Equal(5, indicator.Indicators.Count);
        // Positions that sum to zero are balanced around the parent's origin.
        Assert.Equal(0f, indicator.Indicators.Sum(d => d.Object.LocalPosition.X), 3);
        Assert.Equal([2], indicator.Indicators.Select((d, i) => (d, i)).Where(p => p.d.Color == Frelvik.Platform.Rendering.Color.White).Select(p => p.i));
    }

    /// <summary>
    /// The first leg of the drag settles its direction. In the last row it goes 60 vertically, so
    /// the 150 to the left that follows turns no page. The second row drags right on the first
    /// page, where there is nothing before it.
    /// </summary>
    [Theory]
    [InlineData(-60f, 0f, -150f, 0f, 1)]
    [InlineData(60f, 0f, 150f, 0f, 0)]
    [InlineData(0f, 60f, -150f, 60f, 0)]
    public void A_horizontal_swipe_on_its_detector_pages_and_a_vertical_lock_never_does(float x1, float y1, float x2, float y2, int page)
    {
        using var host = new HeadlessHost();
        var row = new SceneObject("row");
        var owner = new SceneObject("area");
        var collider = owner.Add(new BoxCollider { Size = new Vector2(600, 300) });
        owner.Add(new SwipeDetector { m_swipeArea = collider });
        var area = owner.Add(new ScrollableAreaWithPages { NumberOfItems = 9, m_transformsToMoveOnSwipe = [row] });
        area.Init();
        var centre = new Vector2(960, 540);
        SwipeDetectorTests.Drag(host, centre, centre + new Vector2(x1, y1), centre + new Vector2(x2, y2));
        host.RunFrames(30);
        Assert.Equal((page, -300f * page), (area.CurrentPage, row.LocalPosition.X));
    }

    [Theory]
    [InlineData(3, true)]
    [InlineData(2, false)]
    public void Dots_stand_at_the_positions_set_for_their_page_count_else_in_a_logged_row(int entries, bool placed)
    {
        using var host = new HeadlessHost();
        var errors = new List<string>();
        host.Engine.Log.LineLogged += e =>
        {
            if (e.Level >= LogLevel.Error)
            {
                errors.Add(e.Text);
            }
        };
        var marks = new SceneObject("marks");
        // The height carries the page count, 10 units a page, so dots placed from the wrong entry
        // would show in Y.
        PageIndicationPositions Entry(int pages) =>
            new() { Positions = [.. Enumerable.Range(0, pages).Select(i => new SceneObject($"mark{pages}_{i}", marks) { Position = new Vector3(-50 + (50 * i), 10 * pages, -2) })] };
        var area = new SceneObject("area") { Position = new Vector3(200, 0, 0) }.Add(new ScrollableAreaWithPages
        {
            NumberOfItems = 9, m_pageIndicationPositions = [.. Enumerable.Range(1, entries).Select(Entry)],
        });
        area.Init();

        // Nine items make three pages, so the set positions need a third entry. They are used as
        // world positions, untouched by the area's X of 200. Without that entry the dots form a
        // row 40 apart centred on the area, and one error is logged.
        Vector3[] expected = placed
            ? [new(-50, 30, -2), new(0, 30, -2), new(50, 30, -2)]
            : [new(160, 0, -1), new(200, 0, -1), new(240, 0, -1)];
        Assert.Equal(expected, area.Dots.Select(d => d.Object.Position));
        Assert.Equal(placed ? 0 : 1, errors.Count);
    }
}
