namespace Frelvik.Game.Skins.Garvenholt;

/// <summary>The Garvenholt lobby's extension: the player, the lobby settings and the rewarded video; this skin has no inbox.</summary>
public sealed class GarvenholtLobby : GarvenholtPagedLobby<GarvenholtLobbyMachineButton>
{
    public GarvenholtLobbyGUI? m_GUI { get; set; }

    protected override GarvenholtPagedLobbyGUI<GarvenholtLobbyMachineButton>? Gui => m_GUI;
}
