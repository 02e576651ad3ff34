using Frelvik.Game.Lobbies.Opening;

namespace Frelvik.Game.App.Network;

/// <summary>The short notice a lobby shows when a machine's bundles could not be fetched.</summary>
public interface IDownloadFailedPopup : ILobbyDownloadFailedPopup
{
    void SetText(string titleText, string descriptionText);
}
