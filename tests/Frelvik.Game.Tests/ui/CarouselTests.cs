/*
 * Drives SwipeAnimationComponent with a fixed frame of a tenth of a second, so frame counts
 * translate directly into its page and slide times. Content is set first, then frames run the
 * timer while direct calls stand for swipes. OnSwipe collects the index of the page moved to, and
 * the pages' active flags show which one is visible.
 */
using Frelvik.Game.UI.Widgets;
using Frelvik.Platform.Core;
using Frelvik.Platform.Hosting;

namespace Frelvik.Game.Tests.UI;

/// <summary>The carousel slides on its timer and on swipes, never during a slide, alone, or off a page that refuses.</summary>
public sealed class CarouselTests
{
    /// <summary>
    /// A page's component whose canBeSkipped answer tells the carousel whether it may leave that
    /// page.
    /// </summary>
    private sealed class Gate : Component, ISwipeableAnimationObject
    {
        public bool Open { get; set; } = true;

        public bool canBeSkipped() => Open;
    }

    [Fact]
    public void It_slides_on_its_timer_and_a_swipe_during_a_slide_is_ignored()
    {
        using var host = new HeadlessHost(frameSeconds: 0.1);
        var carousel = new SceneObject("news").Add(new SwipeAnimationComponent { m_PAGE_DISPALY_DURATION = 1f, m_SWIPE_DURATION = 0.5f });
        var pages = new[] { new SceneObject("a"), new SceneObject("b"), new SceneObject("c") };
        var seen = new List<int>();
        carousel.OnSwipe += seen.Add;
        carousel.setContent(pages);
        Assert.Equal([true, false, false], pages.Select(p => p.ActiveSelf));

        // After 1.2 seconds the slide that the 1 second timer began is still under way, as it
        // lasts 0.5, so this swipe must be dropped. Six more frames reach 1.8 seconds, with page 1
        // at rest in the centre.
        host.RunFrames(12);
        carousel.OnSwipeRight();
        host.RunFrames(6);
        Assert.Equal([1], seen);
        Assert.Equal([false, true, false], pages.Select(p => p.ActiveSelf));
        Assert.Equal(0f, pages[1].LocalPosition.X, 2);

        carousel.OnSwipeLeft();
        host.RunFrames(7);
        Assert.Equal([1, 0], seen);
    }

    [Fact]
    public void One_page_or_a_refusing_page_never_slides()
    {
        using var host = new HeadlessHost(frameSeconds: 0.1);
        var single = new SceneObject("single").Add(new SwipeAnimationComponent { m_PAGE_DISPALY_DURATION = 0.5f });
        single.setContent([new SceneObject("only")]);
        var guarded = new SceneObject("guarded").Add(new SwipeAnimationComponent { m_PAGE_DISPALY_DURATION = 0.5f });
        var first = new SceneObject("first");
        first.Add(new Gate { Open = false });
        guarded.setContent([first, new SceneObject("second")]);
        var swipes = 0;
        single.OnSwipe += _ => swipes++;
        guarded.OnSwipe += _ => swipes++;
        single.OnSwipeRight();
        guarded.OnSwipeRight();
        // Three seconds cover several 0.5 second page times, so both the timer and the swipes
        // above are shown to be refused.
        host.RunFrames(30);
        Assert.Equal(0, swipes);
    }
}
