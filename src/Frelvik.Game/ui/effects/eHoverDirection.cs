namespace Frelvik.Game.UI.Effects;

/// <summary>The axis a <see cref="HoverAnimation"/> moves along.</summary>
public enum eHoverDirection
{
    Vertical = 0,
    Horizontal = 1,
}
