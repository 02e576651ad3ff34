namespace Frelvik.Game.Machines.Hud.Panels;

/// <summary>The timed-bonus collect button as the machine HUD drives it.</summary>
public interface IHudCollectButton
{
    /// <summary>Shows the ready state, or the time text while waiting.</summary>
    void Display(bool canCollect, string? collectTimeString);

    /// <summary>The button's input on or off.</summary>
    void setEnabled(bool enabled);

    /// <summary>Raised when the button is pressed while enabled.</summary>
    event Action? OnCollect;
}
