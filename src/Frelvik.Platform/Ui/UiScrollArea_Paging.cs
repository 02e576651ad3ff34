using System.Numerics;

namespace Frelvik.Platform.Ui;

/// <summary>
/// Paging: along the horizontal axis when it scrolls, else the vertical one. Pages start every
/// <see cref="PageSize"/> units; the last one ends at the end of the content. A release snaps to the
/// nearest page, or to the next one in the direction of a flick faster than <see cref="FlickSpeed"/>.
/// </summary>
public sealed partial class UiScrollArea
{
    private float pageSize;

    /// <summary>Raised with the new page when a snap settles on a page other than the current one.</summary>
    public event Action<UiScrollArea, int>? PageChanged;

    /// <summary>Whether a release snaps to a page.</summary>
    public bool Paging { get; set; }

    /// <summary>Length of a page along the paging axis; zero or less: the viewport's.</summary>
    public float PageSize
    {
        get => pageSize > 0f ? pageSize : PagingAxis(viewportSize);
        set => pageSize = value;
    }

    /// <summary>Scroll speed (local units per second) at which a release moves on by a page.</summary>
    public float FlickSpeed { get; set; } = 300f;

    /// <summary>The page the area last settled on.</summary>
    public int CurrentPage { get; private set; }

    public int PageCount
    {
        get
        {
            var max = PagingAxis(MaxScroll);
            return max <= 0f || PageSize <= 0f ? 1 : (int)MathF.Ceiling((max / PageSize) - 0.001f) + 1;
        }
    }

    /// <summary>Shows page <paramref name="page"/> (clamped to the pages there are), snapping or at once.</summary>
    public void GoToPage(int page, bool animate = true) => SnapToPage(page, animate);

    private float PagingAxis(Vector2 value) => Horizontal ? value.X : value.Y;

    private int PageAfterFlick()
    {
        var at = PagingAxis(scroll) / PageSize;
        var speed = PagingAxis(Velocity);
        return speed > FlickSpeed ? (int)MathF.Floor(at) + 1
            : speed < -FlickSpeed ? (int)MathF.Ceiling(at) - 1
            : (int)MathF.Round(at);
    }

    private void SnapToPage(int page, bool animate)
    {
        page = Math.Clamp(page, 0, PageCount - 1);
        var offset = MathF.Min(page * PageSize, PagingAxis(MaxScroll));
        var target = Horizontal ? scroll with { X = offset } : scroll with { Y = offset };
        ScrollTo(target, animate);
        if (!snapping)
        {
            SettleOnPage();
        }
    }

    private void SettleOnPage()
    {
        if (!Paging)
        {
            return;
        }

        var page = Math.Clamp((int)MathF.Round(PagingAxis(scroll) / PageSize), 0, PageCount - 1);
        if (PagingAxis(scroll) >= PagingAxis(MaxScroll) - 0.001f)
        {
            page = PageCount - 1;
        }

        if (page != CurrentPage)
        {
            CurrentPage = page;
            PageChanged?.Invoke(this, page);
        }
    }
}
