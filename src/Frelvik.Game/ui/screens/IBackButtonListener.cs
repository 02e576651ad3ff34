namespace Frelvik.Game.UI.Screens;

/// <summary>Something that handles the back key: a screen's component, or a listener registered with the screen manager.</summary>
public interface IBackButtonListener
{
    void onBackButtonPress();
}
