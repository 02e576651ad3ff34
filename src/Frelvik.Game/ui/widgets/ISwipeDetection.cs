namespace Frelvik.Game.UI.Widgets;

/// <summary>
/// A horizontal swipe source. A finger moving right raises <see cref="OnSwipeLeft"/> (the left,
/// previous content comes in); moving left raises <see cref="OnSwipeRight"/>.
/// </summary>
public interface ISwipeDetection
{
    Action? OnSwipeLeft { get; set; }

    Action? OnSwipeRight { get; set; }
}
