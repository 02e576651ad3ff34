namespace Frelvik.Platform.Rendering;

/// <summary>A point on the edge (or the centre) of what a camera shows.</summary>
public enum ScreenAnchor
{
    TopLeft,
    Top,
    TopRight,
    Left,
    Center,
    Right,
    BottomLeft,
    Bottom,
    BottomRight,
}
