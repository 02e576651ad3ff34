namespace Frelvik.Game.Machines.Screens;

/// <summary>A big-win screen made by <see cref="BigWinScreenFactory"/>; <see cref="Show"/> opens it.</summary>
public interface IBigWinScreen
{
    /// <summary>Opens the screen; <paramref name="onClose"/> is called once when it closes.</summary>
    void Show(Action? onClose);
}
