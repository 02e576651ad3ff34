using Frelvik.Game.Kernel.Logging;
using Frelvik.Game.Lobbies.MoreGames;
using Frelvik.Game.Services;
using Frelvik.Platform.Images;

namespace Frelvik.Game.Lobbies;

public partial class Lobby
{
    /// <summary>
    /// The more-games tile was pressed: the ad manager is asked for its games, and when they arrive
    /// the more-games screen opens at once, outside the queue, counting as an open window until it
    /// closes. A press while the screen is up does nothing.
    /// </summary>
    public void moreGamesPressed()
    {
        if (openWindows.Contains(MORE_GAMES_WINDOW_OPEN_STRING))
        {
            return;
        }

        if (AdManager.Slot.ValueOrNull is not { } ads)
        {
            LogManager.sharedManager.LogError("more games: no ad manager to ask for the games");
            return;
        }

        ads.showMoreGames((background, pictures) => showMoreGamesScreen(ads, background, pictures));
    }

    private void showMoreGamesScreen(AdManager ads, Picture? background, IReadOnlyList<Picture> pictures)
    {
        // An answer that comes after the lobby went, or while a screen is already up, opens nothing.
        if (!Object.IsAlive || openWindows.Contains(MORE_GAMES_WINDOW_OPEN_STRING))
        {
            return;
        }

        if (openWindowScreen(MoreGamesScreen.TEMPLATE_NAME) is not { } screen)
        {
            return;
        }

        if (screen.Object.GetInParents<MoreGamesScreen>() is not { } moreGames)
        {
            LogManager.sharedManager.LogError("more games: the screen's template has no more-games component");
            screen.Object.Destroy();
            return;
        }

        moreGames.loadMoreGames(ads.moreGamesData, pictures, background);
        openWindows.Add(MORE_GAMES_WINDOW_OPEN_STRING);
        moreGames.OnClose = () => openWindows.Remove(MORE_GAMES_WINDOW_OPEN_STRING);
    }
}
