namespace Frelvik.Game.UI.Widgets;

/// <summary>A component pressed through a hit test of its own (a ray or a picture's point) rather than the engine's pointer.</summary>
public interface IClickableButton
{
    void Clicked();
}
