namespace Frelvik.Game.UI.Widgets;

/// <summary>Something a tap can click when found under it by a ray or a hit test.</summary>
public interface IClickableButton
{
    void Clicked();
}
