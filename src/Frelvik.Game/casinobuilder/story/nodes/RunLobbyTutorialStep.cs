using Frelvik.Game.CasinoBuilder.Lobbies;
using Frelvik.Game.Kernel.Logging;

namespace Frelvik.Game.CasinoBuilder.Story.Nodes;

/// <summary>
/// Runs one of the lobby tutorial's public steps, named by <see cref="stepName"/> (the names of
/// <see cref="LobbyTutorialSteps"/>), on the lobby's <see cref="CasinoFrelvikLobby.LobbyTutorialManager"/>.
/// The flow goes on at once, or with <see cref="waitForStep"/> once the step is over (a focus
/// step when its tap has been acted on). With <see cref="onlyOnTour"/> the step runs only in a
/// visit whose start began the tour (a story shared with later visits leads into the tour only
/// while it is taken). An unknown name or a lobby without its tutorial is logged and the flow goes on.
/// </summary>
public sealed class RunLobbyTutorialStep : StorySequenceNode
{
    /// <summary>The step to run.</summary>
    public string stepName { get; set; } = string.Empty;

    /// <summary>Whether the flow waits for the step to be over.</summary>
    public bool waitForStep { get; set; }

    /// <summary>Whether the step runs only while the tour is taken in this visit.</summary>
    public bool onlyOnTour { get; set; }

    protected override void RegisterPorts()
    {
        var output = AddFlowOutput(string.Empty);
        AddFlowInput(string.Empty, flow =>
        {
            if (Lobby is not { } lobby)
            {
                output.Call(flow);
                return;
            }

            if (lobby.LobbyTutorialManager is not { } tutorial || !LobbyTutorialSteps.TryGet(stepName, out var step))
            {
                LogManager.Slot.ValueOrNull?.LogError("RunLobbyTutorialStep: no lobby tutorial step '" + stepName + "'; the story goes on");
                output.Call(flow);
                return;
            }

            if (onlyOnTour && !tutorial.isTouring)
            {
                output.Call(flow);
                return;
            }

            if (!waitForStep)
            {
                step(tutorial, null);
                output.Call(flow);
                return;
            }

            step(tutorial, ContinueLater(flow, output));
        });
    }
}
