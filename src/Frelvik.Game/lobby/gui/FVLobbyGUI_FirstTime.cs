namespace Frelvik.Game.Lobbies.Gui;

public sealed partial class FVLobbyGUI
{
    /// <summary>The first-time social tutorial ended on the social hub button: the hub should open.</summary>
    public event Action? OnOpenSocialFromFTUE;

    /// <summary>Asks for the social hub at the end of the first-time social tutorial.</summary>
    public void onSocialHubOpenFromFTUE() => OnOpenSocialFromFTUE?.Invoke();
}
