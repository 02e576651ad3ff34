using System.Numerics;
using Frelvik.Game.Lobbies;
using Frelvik.Game.Lobbies.Gui;
using Frelvik.Game.Lobbies.NewsStands;
using Frelvik.Platform.Core;
using Frelvik.Platform.Rendering;

namespace Frelvik.Game.Skins.Yaltor.VideoPoker;

// least form: the video-poker lobby screen is missing; the product's lobby screen stands in
/// <summary>The video-poker app's lobby stage, built in: "stage" under <see cref="STAGE_NAME"/>.</summary>
public static class VideoPokerLobbyTemplate
{
    public const string STAGE_NAME = "videopokerlobby";

    public static void Register(Engine engine)
    {
        ArgumentNullException.ThrowIfNull(engine);
        engine.Templates.Register(YaltorLobbyTemplates.STAGE_TEMPLATE_NAME, Build, STAGE_NAME);
    }

    public static SceneObject Build()
    {
        var root = new SceneObject("VideoPokerLobby");
        new SceneObject("Camera", root).Add(new Camera { NativeResolution = new Vector2(1920f, 1080f), ScaleMode = CameraScaleMode.FitInside, IsMain = true });
        root.Add(new LobbyStageSettings { lobbyTag = STAGE_NAME });
        var gui = FVLobbyGUI.Build(root, STAGE_NAME);
        var newsStand = FVNewsStand.Build(gui);
        root.Add(new FVLobby { m_GUI = gui, m_NewsStand = newsStand });
        root.Add(new Lobby { lobbyGUI = gui });
        return root;
    }
}
