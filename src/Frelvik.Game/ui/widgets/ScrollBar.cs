using Frelvik.Platform.Core;
using Frelvik.Platform.Ui;

namespace Frelvik.Game.UI.Widgets;

/// <summary>
/// Each frame puts the thumb between its two bounds by the area's vertical scroll share:
/// 0 at <see cref="upperBounds"/>, 1 at <see cref="lowerBounds"/>, on all three axes.
/// </summary>
public sealed class ScrollBar : Component
{
    public UiScrollArea? scrollableArea { get; set; }

    public SceneObject? scrollBar { get; set; }

    public SceneObject? upperBounds { get; set; }

    public SceneObject? lowerBounds { get; set; }

    protected override void OnUpdate()
    {
        if (scrollableArea is null || scrollBar is null || upperBounds is null || lowerBounds is null)
        {
            return;
        }

        var upper = upperBounds.LocalPosition;
        scrollBar.LocalPosition = upper + ((lowerBounds.LocalPosition - upper) * scrollableArea.NormalizedScroll.Y);
    }
}
