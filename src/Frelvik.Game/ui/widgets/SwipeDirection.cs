namespace Frelvik.Game.UI.Widgets;

/// <summary>The side whose content a carousel slide brings into view.</summary>
public enum SwipeDirection
{
    Left = 0,
    Right = 1,
    None = 2,
}
