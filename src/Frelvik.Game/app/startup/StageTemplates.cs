using Frelvik.Game.App.Content;
using Frelvik.Game.App.StartScenes;
using Frelvik.Game.CardGames;
using Frelvik.Game.CardGames.Solitaires;
using Frelvik.Game.CardGames.VideoPoker;
using Frelvik.Game.Lobbies.MoreGames;
using Frelvik.Game.Lobbies.Preview;
using Frelvik.Game.Lobbies.Tiles;
using Frelvik.Game.Lobbies.Tiles.Art;
using Frelvik.Game.Rewards;
using Frelvik.Game.Services;
using Frelvik.Platform.Core;

namespace Frelvik.Game.App.Startup;

/// <summary>Registers the built-in stage templates ("stage" with the stage's name as request tag): the login stage, the Facebook login stage and the lobby; the loading screen and the coin store's, the stage loader, the download-failed notice, the machine preview, the more-games screen, the timed-unlock mark of the lobby tiles, the rewarded-video offer and the inbox window; the card games' stages and their lobby tiles.</summary>
public static class StageTemplates
{
    public static void Register(Engine engine)
    {
        ArgumentNullException.ThrowIfNull(engine);
        engine.Templates.Register(AppEnvironment.STAGE_TEMPLATE_NAME, ConnectionStageView.Build, ConnectionStage.STAGE_NAME);
        engine.Templates.Register(AppEnvironment.STAGE_TEMPLATE_NAME, FacebookLoginStageView.Build, FacebookLoginStage.STAGE_NAME);
        engine.Templates.Register(AppEnvironment.STAGE_TEMPLATE_NAME, LobbyTemplate.Build, LobbyTemplate.STAGE_NAME);
        engine.Templates.Register(FVLobbyMachineLockLayer.TIMED_UNLOCK_TEMPLATE, TimedUnlockIndicationArt.Build);
        engine.Templates.Register(LoadingScreen.TEMPLATE_NAME, LoadingScreen.Build);
        engine.Templates.Register(LoadingManager.COIN_STORE_TEMPLATE_NAME, LoadingScreen.BuildCoinStore);
        engine.Templates.Register(LoadingManager.STAGE_LOADER_TEMPLATE_NAME, FVStageLoader.Build);
        engine.Templates.Register(DownloadFailedPopupTemplate.TEMPLATE_NAME, DownloadFailedPopupTemplate.Build);
        engine.Templates.Register(AbstractPreviewScreen.PREFAB_NAME, FVPreviewScreen.Build);
        engine.Templates.Register(FVPreviewScreen.DESCRIPTION_TEMPLATE_NAME, FVPreviewScreen.BuildDescription);
        // The lobby's own: machines list the name too, but their content leaves it out.
        engine.Templates.Register(MoreGamesScreen.TEMPLATE_NAME, () => MoreGamesScreen.Build(engine), LobbyTemplate.STAGE_NAME);
        engine.Templates.Register(GlobalAdsDefinitions.VIDEO_SCREEN_NAME, GenericVideoScreen.Build);
        InboxServiceUser.RegisterTemplates(engine);
        VideoPokerTemplates.Register(engine);
        SolitaireTemplates.Register(engine);
        CardGameTiles.Register(engine, LobbyTemplate.STAGE_NAME);
    }
}
