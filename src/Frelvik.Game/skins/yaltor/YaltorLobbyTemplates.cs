using System.Numerics;
using Frelvik.Game.Lobbies;
using Frelvik.Game.Lobbies.Gui;
using Frelvik.Game.Lobbies.NewsStands;
using Frelvik.Platform.Core;
using Frelvik.Platform.Rendering;

namespace Frelvik.Game.Skins.Yaltor;

// least form: the Yaltor lobby screen (tabs, tiles, scenery, loader, unlock and preview screens)
// is missing; both lobby stages run the product's lobby screen under the Yaltor lobby's tag
/// <summary>
/// The Yaltor app's lobby stages, built in: "stage" under <see cref="YaltorSkin.LOBBY_STAGE"/>
/// (jungle) and <see cref="YaltorSkin.USA_LOBBY_STAGE"/> (USA), each a lobby whose
/// <see cref="LobbyStageSettings.lobbyTag"/> is <see cref="YaltorSkin.LOBBY_TAG"/>.
/// </summary>
public static class YaltorLobbyTemplates
{
    /// <summary>The template name a stage is taken under ("stage", the request tag being the stage's name).</summary>
    public const string STAGE_TEMPLATE_NAME = "stage";

    public static void Register(Engine engine)
    {
        ArgumentNullException.ThrowIfNull(engine);
        engine.Templates.Register(STAGE_TEMPLATE_NAME, () => Build(usa: false), YaltorSkin.LOBBY_STAGE);
        engine.Templates.Register(STAGE_TEMPLATE_NAME, () => Build(usa: true), YaltorSkin.USA_LOBBY_STAGE);
    }

    /// <summary>A new lobby stage tree in the jungle or the USA theme.</summary>
    public static SceneObject Build(bool usa)
    {
        var root = new SceneObject(usa ? "YaltorUsaLobby" : "YaltorLobby");
        new SceneObject("Camera", root).Add(new Camera { NativeResolution = new Vector2(1920f, 1080f), ScaleMode = CameraScaleMode.FitInside, IsMain = true });
        root.Add(new LobbyStageSettings
        {
            lobbyTag = YaltorSkin.LOBBY_TAG,
            hasStageLoader = Kernel.Config.GameConfig.data?.HAS_STAGE_LOADER == true,
            hasMachinePreviewScreen = true,
        });
        var gui = FVLobbyGUI.Build(root, YaltorSkin.LOBBY_TAG);
        var newsStand = FVNewsStand.Build(gui);
        root.Add(new FVLobby { m_GUI = gui, m_NewsStand = newsStand });
        root.Add(new Lobby { lobbyGUI = gui });
        return root;
    }
}
