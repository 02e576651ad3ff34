namespace Frelvik.Game.UI.Widgets;

/// <summary>The direction of an ended swipe, named after the side whose content comes in.</summary>
public enum eSwipeDirection
{
    UP = 0,
    DOWN = 1,
    LEFT = 2,
    RIGHT = 3,
}
