using Frelvik.Game.Lobbies.Gui;
using Frelvik.Game.Lobbies.Trail;
using Frelvik.Game.Machines.Hud;

namespace Frelvik.Game.App.Startup;

/// <summary>Moves the shown coin balance of the lobby's or the trail's screen for the clubs service, which stands beside those screens and cannot name them.</summary>
internal static class ClubShownBalance
{
    /// <summary>True when the extension is the lobby's or the trail's (its screen's shown balance moved by the change over the seconds).</summary>
    public static bool Move(IGUIExtension guiExtension, long change, float seconds)
    {
        switch (guiExtension)
        {
            case FVLobbyGUIExtension lobby:
                lobby.Object.Get<FVLobbyGUI>()?.addToDisplayedBalance(change, seconds);
                return true;
            case FVTrailGUIExtension trail:
                trail.Object.Get<FVTrailGUI>()?.addToDisplayedBalance(change, seconds);
                return true;
            default:
                return false;
        }
    }
}
