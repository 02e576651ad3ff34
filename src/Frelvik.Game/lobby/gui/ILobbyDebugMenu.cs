using Frelvik.Platform.Core;

namespace Frelvik.Game.Lobbies.Gui;

/// <summary>
/// The lobby GUI's view of a testers' debug panel on its screen: the GUI tells it of tab changes
/// and of each machine tile it makes. Builds without the debug tools have none.
/// </summary>
public interface ILobbyDebugMenu
{
    /// <summary>The panel's object (the GUI's <c>lobbyDebugMenuTemplate</c>).</summary>
    SceneObject Object { get; }

    /// <summary>The lobby's tab changed: the panel clears its search.</summary>
    void onLobbyTabChange();

    /// <summary>A machine tile was made for <paramref name="machineTag"/>; the panel may mark it.</summary>
    void OnMachineTileCreated(SceneObject tile, string machineTag);
}
