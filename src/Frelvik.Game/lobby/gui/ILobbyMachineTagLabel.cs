namespace Frelvik.Game.Lobbies.Gui;

/// <summary>A debug panel's label over a machine tile, which the lobby GUI hides when the tags are switched off.</summary>
public interface ILobbyMachineTagLabel
{
    /// <summary>Fades the label in or out.</summary>
    void Toggle(bool shouldShow);
}
