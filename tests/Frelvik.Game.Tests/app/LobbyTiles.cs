using Frelvik.Game.Lobbies.Gui;
using Frelvik.Game.Lobbies.Tiles;
using LobbyStage = Frelvik.Game.Lobbies.Lobby;

namespace Frelvik.Game.Tests.App;

/// <summary>The lobby open in an app rig, seen through its screen: its tiles, its balance text, and a press on a tile the way a player's click reaches it.</summary>
internal static class LobbyTiles
{
    public static LobbyStage Lobby(AppRig rig) => Assert.IsType<LobbyStage>(rig.Root.currentStage);

    public static FVLobbyGUI Gui(AppRig rig) => Assert.IsType<FVLobbyGUI>(Lobby(rig).lobbyGUI);

    /// <summary>The first tile of the machine on the grid; a tile the lobby has not made yet (it makes them as they near the window) is made first.</summary>
    public static FVLobbyMachineButton Tile(AppRig rig, string tag)
    {
        var gui = Gui(rig);
        if (!gui.machineButtonsDictionary.ContainsKey(tag))
        {
            gui.populateMachines(float.MinValue, float.MaxValue, null);
        }

        return gui.machineButtonsDictionary[tag][0];
    }

    /// <summary>Raises the player to <paramref name="level"/> so every machine of the build is open, and lets the lobby tell the tiles.</summary>
    public static void Unlock(AppRig rig, int level = 20)
    {
        var player = rig.Root.player!;
        if (player.getLevel() < level)
        {
            player.addLevel(level - player.getLevel());
        }

        Lobby(rig).updateLocksState();
    }

    /// <summary>Clicks the machine's tile.</summary>
    public static void Press(AppRig rig, string tag) => Tile(rig, tag).button!.SimulateClick();
}
