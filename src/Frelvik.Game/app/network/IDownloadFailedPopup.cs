namespace Frelvik.Game.App.Network;

/// <summary>The short notice a lobby shows when a machine's bundles could not be fetched.</summary>
public interface IDownloadFailedPopup
{
    void Show(Action? onPopupClose);

    void SetText(string titleText, string descriptionText);
}
