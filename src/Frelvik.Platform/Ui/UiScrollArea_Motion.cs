using System.Numerics;

namespace Frelvik.Platform.Ui;

/// <summary>Motion after a release: the glide, the spring back at the ends and the snap to a target.</summary>
public sealed partial class UiScrollArea
{
    /// <summary>Below this speed (local units per second) a glide stops.</summary>
    private const float RestSpeed = 1f;

    /// <summary>Closer than this to an end, the spring back lands on it.</summary>
    private const float RestDistance = 0.01f;

    private bool snapping;
    private Vector2 snapFrom;
    private Vector2 snapTo;
    private float snapTime;

    /// <summary>True while the content glides, springs back or snaps.</summary>
    public bool IsMoving => snapping || Velocity != Vector2.Zero || scroll != Vector2.Clamp(scroll, Vector2.Zero, MaxScroll);

    /// <summary>Seconds a snap (to a page or a <see cref="ScrollTo"/> target) takes.</summary>
    public float SnapSeconds { get; set; } = 0.25f;

    /// <summary>Moves to <paramref name="target"/> (clamped to the bounds): with an ease-out over <see cref="SnapSeconds"/>, or at once.</summary>
    public void ScrollTo(Vector2 target, bool animate = true)
    {
        target = Vector2.Clamp(target, Vector2.Zero, MaxScroll);
        if (!animate || SnapSeconds <= 0f)
        {
            Scroll = target;
            return;
        }

        Velocity = Vector2.Zero;
        snapping = true;
        snapFrom = scroll;
        snapTo = target;
        snapTime = 0f;
    }

    private void StopMotion()
    {
        snapping = false;
        Velocity = Vector2.Zero;
    }

    private void Glide(float dt)
    {
        if (snapping)
        {
            snapTime += dt;
            var t = Math.Clamp(snapTime / SnapSeconds, 0f, 1f);
            var eased = 1f - ((1f - t) * (1f - t) * (1f - t));
            SetScroll(Vector2.Lerp(snapFrom, snapTo, eased));
            if (t >= 1f)
            {
                snapping = false;
                SettleOnPage();
            }

            return;
        }

        var next = scroll + (Velocity * dt);
        Velocity *= MathF.Pow(Deceleration, dt);
        if (Velocity.Length() < RestSpeed)
        {
            Velocity = Vector2.Zero;
        }

        var bounded = Vector2.Clamp(next, Vector2.Zero, MaxScroll);
        if (next != bounded)
        {
            // At an end the glide stops; elastic content that is past it comes back.
            Velocity = new Vector2(next.X != bounded.X ? 0f : Velocity.X, next.Y != bounded.Y ? 0f : Velocity.Y);
            next = Bounds == ScrollBounds.Clamped ? bounded : SpringBack(next, bounded, dt);
        }

        SetScroll(next);
    }

    private Vector2 SpringBack(Vector2 from, Vector2 to, float dt)
    {
        var keep = ElasticSeconds > 0f ? MathF.Exp(-dt / ElasticSeconds) : 0f;
        var next = to + ((from - to) * keep);
        return Vector2.Distance(next, to) < RestDistance ? to : next;
    }
}
