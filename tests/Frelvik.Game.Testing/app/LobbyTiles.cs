using System.Numerics;
using Frelvik.Game.Lobbies.Gui;
using Frelvik.Game.Lobbies.Tiles;
using LobbyStage = Frelvik.Game.Lobbies.Lobby;

namespace Frelvik.Game.Tests.App;

/// <summary>The lobby open in an app rig, seen through its screen: its tiles, its balance text, and a press on a tile the way a player's click reaches it.</summary>
internal static class LobbyTiles
{
    public static LobbyStage Lobby(AppRig rig) => Assert.IsType<LobbyStage>(rig.Root.currentStage);

    public static FVLobbyGUI Gui(AppRig rig) => Assert.IsType<FVLobbyGUI>(Lobby(rig).lobbyGUI);

    /// <summary>The first tile of the machine on the grid, swiping the grid along until it is made (tiles are made as they scroll in).</summary>
    public static FVLobbyMachineButton Tile(AppRig rig, string tag)
    {
        var tiles = Gui(rig).machineButtonsDictionary;
        for (var swipe = 0; swipe < 40 && !tiles.ContainsKey(tag); swipe++)
        {
            CloseMissionsView(rig);
            var screen = rig.Host.Engine.Screen;
            var from = new Vector2(screen.Width * 0.5f, screen.Height * 0.5f);
            rig.Host.Input.Press(from);
            rig.Host.RunFrames(1);
            for (var i = 1; i <= 8; i++)
            {
                rig.Host.Input.MoveTo(from - new Vector2(screen.Width * 0.4f * i / 8f, 0f));
                rig.Host.RunFrames(1);
            }

            // The finger rests before it lifts, so the grid stops where it was dragged instead of flinging past the tiles.
            rig.Host.RunFrames(10);
            rig.Host.Input.Release();
            rig.Host.RunFrames(30);
        }

        return tiles.TryGetValue(tag, out var made) ? made[0] : throw new KeyNotFoundException($"no tile of {tag} after swiping the lobby to its end; tiles made: {string.Join(", ", tiles.Keys)}; scene: {string.Join(", ", rig.Host.Engine.RootObjects.Where(r => r.ActiveSelf).Select(r => r.Name + "[" + string.Join(",", r.Children.Where(c => c.ActiveSelf).Select(c => c.Name)) + "]"))}");
    }

    // A missions view that showed by itself covers the grid: swipes under it would move nothing, so it is closed before each.
    private static void CloseMissionsView(AppRig rig)
    {
        var views = rig.Host.Engine.FindAll<Frelvik.Game.Challenges.DailyMissions.DailyMissionsView>().Where(v => v.IsAlive && v.Object.ActiveInHierarchy).ToList();
        foreach (var view in views)
        {
            view.m_CloseButton?.SimulateClick();
        }

        for (var frame = 0; frame < 120 && views.Any(v => v.IsAlive); frame++)
        {
            rig.Host.RunFrames(1);
        }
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
