using Frelvik.Game.Kernel.Logging;
using Frelvik.Game.Lobbies.Gui;
using Frelvik.Game.Lobbies.Ports;

namespace Frelvik.Game.Debug.Lobby;

/// <summary>
/// The lobby's part of the testers' tools: each product lobby GUI gets the "LobbyDebugMenu" on
/// its screen with the GUI's search and machine-tags handlers subscribed; the menu is a child of the
/// GUI's object and goes with it.
/// </summary>
public sealed class LobbyDebugTools : ILobbyDebugTools
{
    public ILobbyDebugMenu? CreateMenu(FVLobbyGUI gui)
    {
        ArgumentNullException.ThrowIfNull(gui);
        var templates = gui.Engine.Templates;
        var root = templates.Contains(LobbyDebugMenu.TEMPLATE) ? templates.Instantiate(LobbyDebugMenu.TEMPLATE, null, gui.Object) : null;
        if (root?.Get<LobbyDebugMenu>() is not { } menu)
        {
            LogManager.sharedManager.LogError($"the \"{LobbyDebugMenu.TEMPLATE}\" template has no lobby debug menu; the lobby runs without one");
            root?.Destroy();
            return null;
        }

        menu.onSearchMachine += gui.OnLobbyDebugMenuSearchMachine;
        menu.onMachineTagsClicked += gui.OnLobbyDebugMenuMachineTagsClicked;
        return menu;
    }
}
