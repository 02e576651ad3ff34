using System.Numerics;
using Frelvik.Game.UI.Helpers;
using Frelvik.Platform.Core;
using Frelvik.Platform.Rendering;
using Frelvik.Platform.Tweens;

namespace Frelvik.Game.UI.Widgets;

/// <summary>
/// A row of <see cref="NumberOfItems"/> items paged sideways by <see cref="NumberOfItemsToSwipe"/>
/// items a swipe, <see cref="NumberOfItemsDisplayedPerPage"/> visible at once, with one dot per page.
/// The last page shows the last items at the right edge (the row never moves past its end).
/// </summary>
public sealed partial class ScrollableAreaWithPages : Component
{
    private readonly List<ShapeView> dots = [];
    private int m_currentPageIndex;

    public List<SceneObject> m_transformsToMoveOnSwipe { get; set; } = [];

    public int NumberOfItems { get; set; }

    public float ItemSize { get; set; } = 100f;

    public int NumberOfItemsToSwipe { get; set; } = 3;

    public int NumberOfItemsDisplayedPerPage { get; set; } = 3;

    public float SwipeDuration { get; set; } = 0.25f;

    public float DotSpacing { get; set; } = 40f;

    /// <summary>
    /// Entry k holds where the dots stand when there are k + 1 pages. Without entries the dots stand
    /// in a row <see cref="DotSpacing"/> apart, centred on this object.
    /// </summary>
    public List<PageIndicationPositions> m_pageIndicationPositions { get; set; } = [];

    public int NumberOfPages { get; private set; }

    public int CurrentPage => m_currentPageIndex;

    /// <summary>The dots, lit for the current page.</summary>
    public IReadOnlyList<ShapeView> Dots => dots;

    /// <summary>
    /// Pages: the items divided by the items per swipe, rounded up; one dot each, the first lit, at
    /// the positions <see cref="m_pageIndicationPositions"/> gives for that many pages.
    /// </summary>
    public void Init()
    {
        NumberOfPages = NumberOfItemsToSwipe > 0 ? (NumberOfItems + NumberOfItemsToSwipe - 1) / NumberOfItemsToSwipe : 0;
        foreach (var dot in dots)
        {
            dot.Object.Destroy();
        }

        dots.Clear();
        var positions = DotPositions(NumberOfPages);
        for (var i = 0; i < NumberOfPages; i++)
        {
            var holder = new SceneObject("PageDot" + i, Object) { LocalPosition = new Vector3((i - ((NumberOfPages - 1) / 2f)) * DotSpacing, 0, -1) };
            if (positions != null)
            {
                holder.Position = positions[i].Position;
            }

            dots.Add(holder.Add(new ShapeView { Kind = ShapeKind.Ellipse, Size = new Vector2(20, 20) }));
        }

        m_currentPageIndex = 0;
        Light();
    }

    /// <summary>A swipe: the previous page (ignored on the first) or the next (ignored on the last).</summary>
    public void Swipe(bool previous)
    {
        var page = m_currentPageIndex + (previous ? -1 : 1);
        if (page < 0 || page >= NumberOfPages)
        {
            return;
        }

        var move = Offset(page) - Offset(m_currentPageIndex);
        m_currentPageIndex = page;
        Light();
        var pending = m_transformsToMoveOnSwipe.Count;
        setSwipeOnXEnable(pending == 0);
        foreach (var row in m_transformsToMoveOnSwipe)
        {
            var duration = NumberOfItemsToSwipe > 0 ? SwipeDuration * Math.Abs(move) / NumberOfItemsToSwipe : 0;
            var tween = new Tween(row, duration).Add(new LocalPositionProperty(new Vector3(-move * ItemSize, 0, 0), isRelative: true));
            tween.OnComplete = _ => setSwipeOnXEnable(--pending == 0);
            tween.Play();
        }
    }

    /// <summary>Shows the page of the item at once: the first page for the first visible items, then one page per swipe.</summary>
    public void DisplayItemByIndex(int itemIndex)
    {
        var perPage = NumberOfItemsDisplayedPerPage;
        var page = itemIndex < perPage ? 0 : ((itemIndex - perPage) / Math.Max(1, NumberOfItemsToSwipe)) + 1;
        m_currentPageIndex = Math.Min(page, Math.Max(0, NumberOfPages - 1));
        foreach (var row in m_transformsToMoveOnSwipe)
        {
            row.LocalPosition = row.LocalPosition with { X = -Offset(m_currentPageIndex) * ItemSize };
        }

        Light();
    }

    /// <summary>The first visible item of a page, never past the last full view.</summary>
    public int Offset(int page) => Math.Max(0, Math.Min(page * NumberOfItemsToSwipe, NumberOfItems - NumberOfItemsDisplayedPerPage));

    // The placed dot positions for a page count; none without entries, and none (logged) when the
    // entry for that count is missing or has too few live positions, so the dots stand in the row.
    private List<SceneObject>? DotPositions(int pages)
    {
        if (pages == 0 || m_pageIndicationPositions.Count == 0)
        {
            return null;
        }

        var entry = pages <= m_pageIndicationPositions.Count ? m_pageIndicationPositions[pages - 1]?.Positions : null;
        if (entry == null || entry.Count < pages || entry.Take(pages).Any(p => p is not { IsAlive: true }))
        {
            Engine.Log.Error($"'{Name}' has no {pages} dot positions for {pages} pages; the dots stand in a row.");
            return null;
        }

        return entry;
    }

    private void Light()
    {
        for (var i = 0; i < dots.Count; i++)
        {
            dots[i].Color = i == m_currentPageIndex ? ToolkitArt.Gold : Color.White.WithAlpha(0.35f);
        }
    }
}
