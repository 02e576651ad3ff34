using Frelvik.Game.Lobbies.Gui;
using Frelvik.Platform.Core;

namespace Frelvik.Game.Skins.Yaltor.VideoPoker;

/// <summary>
/// The video-poker lobby's entrance and exit: the poker-table buttons pop out one after another on
/// entry and pop away together on exit; each sequence completes once its last pop has ended. A
/// routine of this component, so it stops with the lobby. Loop thread only.
/// </summary>
public sealed class VideoPokerLobbyInOutAnimationController : Component, ILobbyInOutAnimationController
{
    public const float ENTRY_STAGGER_SECONDS = 0.12f;
    public const float POP_OUT_SECONDS = 3 * VideoPokerLobbyMachineButton.POP_STEP_SECONDS;
    public const float POP_IN_SECONDS = 2 * VideoPokerLobbyMachineButton.POP_STEP_SECONDS;

    /// <summary>The buttons it animates (the lobby's poker-table buttons).</summary>
    public IReadOnlyList<VideoPokerLobbyMachineButton> buttons { get; set; } = [];

    public void RunStageEnterAnimationSequence(Action? completion) => StartRoutine(Enter(completion));

    public void RunStageExitAnimationSequence(Action? completion) => StartRoutine(Exit(completion));

    private System.Collections.IEnumerator Enter(Action? completion)
    {
        foreach (var button in buttons)
        {
            button.RunPopOutAnimation();
            yield return Wait.Seconds(ENTRY_STAGGER_SECONDS);
        }

        yield return Wait.Seconds(POP_OUT_SECONDS);
        completion?.Invoke();
    }

    private System.Collections.IEnumerator Exit(Action? completion)
    {
        foreach (var button in buttons)
        {
            button.RunPopInAnimation();
        }

        yield return Wait.Seconds(POP_IN_SECONDS);
        completion?.Invoke();
    }
}
