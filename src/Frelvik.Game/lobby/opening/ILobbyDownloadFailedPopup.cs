namespace Frelvik.Game.Lobbies.Opening;

/// <summary>What a lobby screen needs of the download-failed notice: show it and hear when the player closed it.</summary>
public interface ILobbyDownloadFailedPopup
{
    /// <summary>Shows the notice; <paramref name="onPopupClose"/> runs once it has closed.</summary>
    void Show(Action? onPopupClose);
}
