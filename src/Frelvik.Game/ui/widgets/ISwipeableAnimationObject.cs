namespace Frelvik.Game.UI.Widgets;

/// <summary>A carousel page's say on whether it may be left now.</summary>
public interface ISwipeableAnimationObject
{
    bool canBeSkipped();
}
