namespace Frelvik.Game.UI.Widgets;

/// <summary>The locked axis and, once the swipe ended, its direction.</summary>
public record struct SwipeData(eSwipeState State, eSwipeDirection Direction);
