using Frelvik.Game.CasinoBuilder.Model;
using Frelvik.Game.CasinoBuilder.Screens;
using Frelvik.Game.Kernel.Config;
using Frelvik.Game.Lobbies;
using Frelvik.Platform.Core;

namespace Frelvik.Game.CasinoBuilder.Lobbies;

/// <summary>
/// The casino lobby's built-in stage template "CasinoFrelvikLobbyStage", which the "stage" of the
/// "fv_casinobuilder" bundle places: the stage object with its settings and the HUD (kept in front
/// of the world camera). The stage adds its story player and tutorial when its object is created
/// (a template may carry its own), and makes the world from "CasinoWorld".
/// </summary>
public static class CasinoFrelvikLobbyTemplates
{
    public const string STAGE_TEMPLATE = "CasinoFrelvikLobbyStage";
    public const string LOBBY_TAG = CasinoDownloadingOptions.CASINO_BUNDLE;

    public static void Register(Engine engine)
    {
        ArgumentNullException.ThrowIfNull(engine);
        engine.Templates.Register(STAGE_TEMPLATE, BuildStage);
        CasinoFrelvikSmallScreenTemplates.Register(engine, LOBBY_TAG);
        CasinoFrelvikMiniLobbyTemplates.Register(engine);
        CasinoFrelvikStageLoaderTemplate.Register(engine, LOBBY_TAG);
        CasinoFrelvikVisitTemplates.Register(engine, LOBBY_TAG);
        CasinoLobbyTutorialTemplates.Register(engine);
    }

    /// <summary>The stage tree: settings, HUD and lobby on one root.</summary>
    public static SceneObject BuildStage()
    {
        var root = new SceneObject("CasinoFrelvikLobby");
        root.Add(new LobbyStageSettings { lobbyTag = LOBBY_TAG, hasStageLoader = GameConfig.data?.HAS_STAGE_LOADER == true });
        var hud = CasinoFrelvikLobbyGUI.Build(root, LOBBY_TAG);
        hud.Object.Add(new CasinoHudCameraFollower());
        var lobby = root.Add(new CasinoFrelvikLobby { m_LobbyGUI = hud });
        var visitor = GameConfig.data?.ASSET_BUNDLE_CONFIGURATIONS.FindIndex(b => b.name == CasinoFrelvikVisitTemplates.VISITOR_STAGE) ?? -1;
        if (visitor >= 0)
        {
            lobby.m_VisitorLobbyAssetBundle = visitor;
        }

        return root;
    }
}
