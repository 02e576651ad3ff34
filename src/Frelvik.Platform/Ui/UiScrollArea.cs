using System.Numerics;
using Frelvik.Platform.Core;

namespace Frelvik.Platform.Ui;

/// <summary>
/// A viewport of <see cref="ViewportSize"/> local units centred on its object, through which the
/// <see cref="Content"/> child is dragged. The area clips its subtree to the viewport
/// (<see cref="SceneObject.LocalClip"/>): children outside are neither drawn nor hit. A press inside
/// the viewport that hits nothing or something below the area is followed; once it has moved
/// <see cref="DragThreshold"/> units it becomes a drag, and the presses of the items below are
/// cancelled so they do not click. After the release the content glides on and slows down, springs
/// back inside its bounds when <see cref="ScrollBounds.Elastic"/>, or snaps to a page when
/// <see cref="Paging"/> is set. Runs in the update phase on unscaled time.
/// </summary>
/// <remarks>
/// <see cref="Scroll"/> is how far the view has moved into the content: x grows as the content
/// moves left, y as it moves up (a list read from top to bottom). At <see cref="Scroll"/> zero the
/// content sits where it was when the area started.
/// </remarks>
public sealed partial class UiScrollArea : Component
{
    private Vector2 viewportSize = new(400f, 300f);
    private float? clipMaxX;
    private Vector3 contentRest;
    private bool started;
    private Vector2 scroll;

    /// <summary>
    /// Raised whenever <see cref="Scroll"/> changes, and when the area starts with a scroll set before
    /// it started: the content only moves there then, so listeners that place things by the content's
    /// position (a grid making the items in view) hear of it.
    /// </summary>
    public event Action<UiScrollArea>? Scrolled;

    /// <summary>The child moved by scrolling.</summary>
    public SceneObject? Content { get; set; }

    /// <summary>Size of the visible window, in local units, centred on the object.</summary>
    public Vector2 ViewportSize
    {
        get => viewportSize;
        set
        {
            viewportSize = value;
            if (started)
            {
                ApplyClip();
            }
        }
    }

    /// <summary>
    /// Where the visible window ends on the right, in local units, when something fixed stands over
    /// the area's right end (content scrolled there is hidden instead of drawn under it); none: the
    /// viewport's own edge. The content scrolls as much further as the clip hides, so its end can
    /// still be brought into view.
    /// </summary>
    public float? ClipMaxX
    {
        get => clipMaxX;
        set
        {
            clipMaxX = value;
            if (started)
            {
                ApplyClip();
            }
        }
    }

    /// <summary>Size of the content in local units; it scrolls by what exceeds the viewport.</summary>
    public Vector2 ContentSize { get; set; }

    public bool Horizontal { get; set; }

    public bool Vertical { get; set; } = true;

    public ScrollBounds Bounds { get; set; } = ScrollBounds.Elastic;

    /// <summary>Local units a press must move before it becomes a drag.</summary>
    public float DragThreshold { get; set; } = 10f;

    /// <summary>Fraction of the glide speed left after one second (0.135: the glide is over in about two seconds).</summary>
    public float Deceleration { get; set; } = 0.135f;

    /// <summary>Seconds over which content pulled past an end comes most of the way back (elastic bounds).</summary>
    public float ElasticSeconds { get; set; } = 0.1f;

    /// <summary>Share of the finger's motion the content follows beyond an end (elastic bounds).</summary>
    public float ElasticResistance { get; set; } = 0.5f;

    /// <summary>The furthest scroll on each axis: what the content exceeds the viewport by (zero on a locked axis).</summary>
    public Vector2 MaxScroll => new(
        Horizontal ? MathF.Max(0f, ContentSize.X - viewportSize.X + HiddenRight) : 0f,
        Vertical ? MathF.Max(0f, ContentSize.Y - viewportSize.Y) : 0f);

    /// <summary>The scroll offset; setting it jumps there (clamped to the bounds) and stops any motion.</summary>
    public Vector2 Scroll
    {
        get => scroll;
        set
        {
            StopMotion();
            SetScroll(Vector2.Clamp(value, Vector2.Zero, MaxScroll));
        }
    }

    /// <summary>The scroll as a share of <see cref="MaxScroll"/> on each axis, 0 to 1 (0 where nothing scrolls).</summary>
    public Vector2 NormalizedScroll => new(Share(scroll.X, MaxScroll.X), Share(scroll.Y, MaxScroll.Y));

    // What of the viewport's right end the clip hides: content scrolls that much further, so its end can still be seen.
    private float HiddenRight => clipMaxX is { } right ? Math.Clamp((viewportSize.X / 2f) - right, 0f, viewportSize.X) : 0f;

    private void ApplyClip()
    {
        var clip = ClipRect.Centred(Vector2.Zero, viewportSize);
        if (clipMaxX is { } right && right < clip.Max.X)
        {
            clip = clip with { Max = clip.Max with { X = MathF.Max(right, clip.Min.X) } };
        }

        Object.LocalClip = clip;
    }

    protected override void OnStart()
    {
        started = true;
        ApplyClip();
        contentRest = Content?.LocalPosition ?? Vector3.Zero;
        PlaceContent();
        if (scroll != Vector2.Zero)
        {
            Scrolled?.Invoke(this);
        }
    }

    protected override void OnUpdate()
    {
        var dt = Engine.Time.UnscaledDeltaTime;
        FollowPointer(dt);
        if (!IsDragging)
        {
            Glide(dt);
        }
    }

    protected override void OnDisabled()
    {
        tracking = false;
        IsDragging = false;
    }

    private static float Share(float value, float max) => max > 0f ? Math.Clamp(value / max, 0f, 1f) : 0f;

    private void SetScroll(Vector2 value)
    {
        if (value == scroll)
        {
            return;
        }

        scroll = value;
        PlaceContent();
        Scrolled?.Invoke(this);
    }

    private void PlaceContent()
    {
        if (started && Content is { IsAlive: true } content)
        {
            content.LocalPosition = contentRest + new Vector3(-scroll.X, scroll.Y, 0f);
        }
    }
}
