using System.Numerics;
using Frelvik.Platform.Core;

namespace Frelvik.Game.Lobbies.Trail;

/// <summary>
/// The older trail's wheel: horizontal swipes turn its spokes together, 40 degrees a chapter,
/// between 0 and <see cref="pivotSpaceAngles"/> × <see cref="contentSize"/>. A spoke turned past
/// the side of the wheel (strictly between 80 and 260 degrees) wraps to its other side, four
/// chapters on or back, and asks for its new chapter through <see cref="OnPivotReset"/>. Loop thread only.
/// </summary>
public sealed class FrelvikTrailScrollableContent : Component
{
    public const float PIXELS_PER_STEP = -1137f;
    public const float DEGREES_PER_STEP = 40f;
    public const int WRAP_INDEX = 4;
    public const float WRAP_DEGREES = 160f;

    private readonly List<FrelvikTrailScrollableContentPivot> pivots = [];
    private Vector2 lastPosition;
    private bool wasHeld;

    public int contentSize { get; set; } = 4;

    public float pivotSpaceAngles { get; set; } = 40f;

    public float m_Scroll { get; private set; }

    public IReadOnlyList<FrelvikTrailScrollableContentPivot> m_Pivots
    {
        get
        {
            FindPivots();
            return pivots;
        }
    }

    /// <summary>Raised with a spoke that wrapped.</summary>
    public Action<FrelvikTrailScrollableContentPivot>? OnPivotReset { get; set; }

    /// <summary>Turns the wheel by a swipe of <paramref name="dx"/> pixels (leftward swipes go forward), held to its range.</summary>
    public void OnScrollDelta(float dx, float dy)
    {
        FindPivots();
        var old = m_Scroll;
        var scroll = Math.Clamp((dx / PIXELS_PER_STEP * DEGREES_PER_STEP) + old, 0f, pivotSpaceAngles * contentSize);
        m_Scroll = scroll;
        var turn = scroll - old;
        if (turn == 0f)
        {
            return;
        }

        foreach (var pivot in pivots)
        {
            var angles = pivot.Object.LocalEulerAngles;
            var z = Normalize(angles.Z + turn);
            if (z > 80f && z < 260f)
            {
                var forward = scroll > old;
                pivot.pivotIndex += forward ? WRAP_INDEX : -WRAP_INDEX;
                z = Normalize(z + (forward ? -WRAP_DEGREES : WRAP_DEGREES));
                pivot.Object.LocalEulerAngles = angles with { Z = z };
                OnPivotReset?.Invoke(pivot);
                continue;
            }

            pivot.Object.LocalEulerAngles = angles with { Z = z };
        }
    }

    protected override void OnCreated() => FindPivots();

    // The spokes among the wheel's children, found once (logged), the first time they are needed.
    private void FindPivots()
    {
        if (pivots.Count > 0)
        {
            return;
        }

        pivots.AddRange(Object.GetAllInChildren<FrelvikTrailScrollableContentPivot>());
        Engine.Log.Info("FrelvikTrailScrollableContent: " + pivots.Count + " pivots");
    }

    // The pointer's movement while it is held moves the wheel; a press's first frame moves nothing,
    // so a touch that lands far from the last one does not jump the wheel.
    protected override void OnUpdate()
    {
        var input = Engine.Input;
        var position = input.PointerPosition;
        var held = input.IsPointerHeld;
        if (held && wasHeld)
        {
            var delta = position - lastPosition;
            OnScrollDelta(delta.X, delta.Y);
        }

        wasHeld = held;
        lastPosition = position;
    }

    private static float Normalize(float degrees)
    {
        var z = degrees % 360f;
        return z < 0f ? z + 360f : z;
    }
}
