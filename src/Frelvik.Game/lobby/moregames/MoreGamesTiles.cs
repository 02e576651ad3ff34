using Frelvik.Game.Kernel.Helpers;
using Frelvik.Game.Kernel.Logging;
using Frelvik.Game.Services;

namespace Frelvik.Game.Lobbies.MoreGames;

/// <summary>What the more-games screen does for its tiles: which picture each shows and what a press does.</summary>
public static class MoreGamesTiles
{
    /// <summary>The source reported when a tile of the screen is pressed.</summary>
    public const string PressSource = "game_select";

    /// <summary>
    /// Picture <paramref name="index"/> of <paramref name="pictures"/>; when the list is shorter than
    /// the tiles, the error is logged and null comes back, so the tile stays blank.
    /// </summary>
    public static T? PictureFor<T>(IReadOnlyList<T>? pictures, int index)
        where T : class
    {
        if (pictures is null || index < 0 || index >= pictures.Count)
        {
            LogManager.sharedManager.LogError(
                "More games: no picture for tile " + index.ToString(System.Globalization.CultureInfo.InvariantCulture)
                + " (" + (pictures?.Count ?? 0).ToString(System.Globalization.CultureInfo.InvariantCulture) + " pictures); the tile stays blank");
            return null;
        }

        return pictures[index];
    }

    /// <summary>A tile was pressed: reports it to the ad manager, then opens the game's link.</summary>
    public static void Press(MoreGamesTileData data, AdManager? ads)
    {
        ArgumentNullException.ThrowIfNull(data);
        ads?.reportMoreGamesPress(PressSource, data.app_id ?? string.Empty, data);
        Tools.openUrl(data.GameURL);
    }
}
