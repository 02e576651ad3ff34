using Frelvik.Platform.Ui;

namespace Frelvik.Game.UI.Widgets;

/// <summary>
/// The paged row driven by a <see cref="SwipeDetector"/> on its object: a horizontal swipe pages
/// and switches the vertical area off until the interaction ends; the detector is off while a
/// page move runs.
/// </summary>
public sealed partial class ScrollableAreaWithPages
{
    private SwipeDetector? detector;

    public UiScrollArea? m_scrollableAreaOnYAxis { get; set; }

    public void setScrollOnYEnable(bool shouldEnable)
    {
        if (m_scrollableAreaOnYAxis is not null)
        {
            m_scrollableAreaOnYAxis.Enabled = shouldEnable;
        }
    }

    public void setSwipeOnXEnable(bool shouldEnable)
    {
        if (detector is not null)
        {
            detector.Enabled = shouldEnable;
        }
    }

    protected override void OnStart()
    {
        detector = Object.Get<SwipeDetector>();
        if (detector is null)
        {
            return;
        }

        detector.OnSwipeStarted += SwipeStarted;
        detector.OnSwipeEnded += SwipeEnded;
        detector.OnSwipeInteractionEnded += InteractionEnded;
    }

    protected override void OnDestroyed()
    {
        if (detector is not null)
        {
            detector.OnSwipeStarted -= SwipeStarted;
            detector.OnSwipeEnded -= SwipeEnded;
            detector.OnSwipeInteractionEnded -= InteractionEnded;
        }
    }

    private void SwipeStarted(SwipeData data)
    {
        if (data.State == eSwipeState.ON_X_AXIS)
        {
            setScrollOnYEnable(false);
        }
    }

    private void InteractionEnded() => setScrollOnYEnable(true);

    private void SwipeEnded(SwipeData data)
    {
        if (data.State == eSwipeState.ON_X_AXIS && m_transformsToMoveOnSwipe.Count > 0)
        {
            Swipe(previous: data.Direction == eSwipeDirection.LEFT);
        }
    }
}
