namespace Frelvik.Game.Lobbies.Gui;

/// <summary>The lobby scene's own entrance and exit animation; each call ends by running the completion it was given.</summary>
public interface ILobbyInOutAnimationController
{
    void RunStageEnterAnimationSequence(Action? completion);

    void RunStageExitAnimationSequence(Action? completion);
}
