using System.Numerics;
using Frelvik.Game.CardGames;
using Frelvik.Game.Kernel.Config;
using Frelvik.Game.Lobbies;
using Frelvik.Game.Lobbies.Gui;
using Frelvik.Game.Lobbies.NewsStands;
using Frelvik.Platform.Core;
using Frelvik.Platform.Rendering;

namespace Frelvik.Game.App.StartScenes;

/// <summary>
/// The built-in lobby, the stage the Facebook login stage opens: the product's lobby screen with its machine
/// grid, the shared lobby stage, its settings and the product's extension. Built in, so the
/// player never waits for a download to reach the machines.
/// </summary>
public static class LobbyTemplate
{
    public const string STAGE_NAME = "lobby";

    public static SceneObject Build()
    {
        var root = new SceneObject("Lobby");
        new SceneObject("Camera", root).Add(new Camera { NativeResolution = new Vector2(1920f, 1080f), ScaleMode = CameraScaleMode.FitInside, IsMain = true });
        root.Add(new LobbyStageSettings
        {
            lobbyTag = STAGE_NAME,
            hasStageLoader = GameConfig.data?.HAS_STAGE_LOADER == true,
            loadsBannersFromServer = true,
            hasMachinePreviewScreen = true,
            hasSpecialLobbySettingsScreen = true,
            // The Facebook button opens the connect reward popup.
            hasFacebookConnect = true,
            hasFrelvikRace = true,
            hasRace = GameConfig.data?.HAS_RACE == true,
            hasLockBoxes = true,
            // A machine carries one stage payload: on the sibling race's build the race's keeps its machines.
            hasDailyMissions = GameConfig.data?.HAS_RACE != true,
            // The server-timed daily bonus wheel pops up at the lobby's start when it is due, from level 2.
            dailyBonusConfig = new DailyBonusConfig { HasDailyBonus = true, HasServerControl = true },
            excludedPreviewScreenStages = [.. CardGameStages.Names],
            defaultListStages = [.. CardGameStages.Names],
        });
        var gui = FVLobbyGUI.Build(root, STAGE_NAME);
        var newsStand = FVNewsStand.Build(gui);
        root.Add(new FVLobby { m_GUI = gui, m_NewsStand = newsStand });
        root.Add(new Lobby { lobbyGUI = gui });
        return root;
    }
}
