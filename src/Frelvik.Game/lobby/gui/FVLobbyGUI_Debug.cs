using System.Numerics;
using Frelvik.Game.Kernel.Helpers;
using Frelvik.Game.Kernel.Logging;
using Frelvik.Game.Lobbies.Ports;
using Frelvik.Game.UI.Helpers;
using Frelvik.Platform.Core;

namespace Frelvik.Game.Lobbies.Gui;

/// <summary>
/// The hooks a QA debug panel drives: a machine search that rebuilds the grid with the tiles whose
/// tag contains the text, and the machine-tags switch. Searching needs the debug menu template on
/// the scene; without it a search rebuilds the whole grid. A build with the testers' tools
/// (<see cref="LobbyPorts.DebugTools"/>) gives the screen its panel when the screen is created.
/// </summary>
public sealed partial class FVLobbyGUI
{
    /// <summary>The debug panel's template; its presence turns the search filter on.</summary>
    public SceneObject? lobbyDebugMenuTemplate { get; set; }

    /// <summary>The debug panel on the screen, when the build has one; told of tab changes and new tiles.</summary>
    public ILobbyDebugMenu? lobbyDebugMenu { get; set; }

    /// <summary>The search of the debug panel in force until the next grid clear; empty: none.</summary>
    public string debugSearchFilter { get; private set; } = string.Empty;

    /// <summary>Rebuilds the grid with the tiles whose tag contains <paramref name="text"/>, from the start when the text is not empty.</summary>
    public void OnLobbyDebugMenuSearchMachine(string text)
    {
        text ??= string.Empty;
        LogManager.sharedManager.Log("FVLobbyGUI - OnLobbyDebugMenuSearchMachine - '" + text + "' - re-populating machines");
        RebuildFiltered(text);
    }

    /// <summary>The machine-tags switch: switched on, the grid is rebuilt unfiltered.</summary>
    public void OnLobbyDebugMenuMachineTagsClicked(bool shouldShowLobbyDebugMenuMachineTags)
    {
        LogManager.sharedManager.Log(string.Format(System.Globalization.CultureInfo.InvariantCulture, "FVLobbyGUI - OnLobbyDebugMenuMachineTagsClicked - shouldShowLobbyDebugMenuMachineTags: {0}", shouldShowLobbyDebugMenuMachineTags));
        if (shouldShowLobbyDebugMenuMachineTags)
        {
            RebuildFiltered(string.Empty);
        }
        else if (machineButtonsContainer != null)
        {
            foreach (var label in machineButtonsContainer.GetAllInChildren<ILobbyMachineTagLabel>(includeInactive: true))
            {
                label.Toggle(false);
            }
        }
    }

    // The testers' panel, made once by the installed tools; its object is the panel's template.
    private void AttachDebugMenu()
    {
        if (lobbyDebugMenu == null && LobbyPorts.DebugTools.ValueOrNull is { } tools)
        {
            lobbyDebugMenu = tools.CreateMenu(this);
        }

        if (lobbyDebugMenu != null)
        {
            lobbyDebugMenuTemplate ??= lobbyDebugMenu.Object;
        }
    }

    private void RebuildFiltered(string text)
    {
        setTabTypeToContainerPosition(ContainerPosition);
        clearMachines();
        debugSearchFilter = lobbyDebugMenuTemplate != null ? text : string.Empty;
        populateMachines(PLAIN_START_RANGE, Tools.getScreenWidth(), debugSearchFilter);
        if (text.Length > 0)
        {
            MoveContainer(Vector3.Zero);
        }
    }
}
