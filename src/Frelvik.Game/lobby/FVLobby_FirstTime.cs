namespace Frelvik.Game.Lobbies;

// stub: the lobby side of the first-time walk (the flag for returning players, the walk for a
// brand-new one, the social tutorial) comes with the lobby's first-time experience
public sealed partial class FVLobby
{
    /// <summary>Decides, on the lobby's first frame, whether the first-time walk runs.</summary>
    private void evaluateFirstTimeExperience()
    {
    }
}
