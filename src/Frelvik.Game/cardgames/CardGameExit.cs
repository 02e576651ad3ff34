using Frelvik.Game.Kernel.Config;
using Frelvik.Game.Kernel.Logging;
using Frelvik.Game.Machines.Ports;
using Frelvik.Game.Services;

namespace Frelvik.Game.CardGames;

/// <summary>How a card game leaves: to the lobby it was opened from, else the lobby the login opens, through the stage loader when the build has one.</summary>
public static class CardGameExit
{
    public const string EXIT_PLACEMENT = "Exit Machine";

    /// <summary>Switches to the previous lobby; false (logged) when no app is there to switch.</summary>
    public static bool Leave(string stageName)
    {
        AdManager.Slot.ValueOrNull?.showPromotion(EXIT_PLACEMENT);
        if (MachinePorts.App.ValueOrNull is not { } app)
        {
            LogManager.sharedManager.LogError(stageName + ": no app to leave the table through");
            return false;
        }

        var previous = app.PreviousStageName;
        var target = !string.IsNullOrEmpty(previous) && app.IsLobbyStage(previous) ? previous : app.LoginLobbyName;
        if (GameConfig.data?.HAS_STAGE_LOADER == true)
        {
            app.LoadStage(target);
        }
        else
        {
            app.ReplaceStage(target);
        }

        return true;
    }
}
