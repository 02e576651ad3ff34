namespace Frelvik.Game.UI.Widgets;

/// <summary>The axis a <see cref="SwipeDetector"/> drag has locked onto.</summary>
public enum eSwipeState
{
    NONE = 0,
    ON_X_AXIS = 1,
    ON_Y_AXIS = 2,
}
