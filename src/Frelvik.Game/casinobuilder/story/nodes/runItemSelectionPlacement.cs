namespace Frelvik.Game.CasinoBuilder.Story.Nodes;

/// <summary>
/// Lets the player choose the item of the placement <see cref="placement"/> and continues when an
/// item is confirmed; its build plays <see cref="timeToWaitBeforeBuildAnimation"/> s after the confirmation.
/// </summary>
public sealed class runItemSelectionPlacement : StorySequenceNode
{
    /// <summary>The placement's id.</summary>
    public string placement { get; set; } = string.Empty;

    /// <summary>Seconds between the confirmation and the build animation.</summary>
    public float timeToWaitBeforeBuildAnimation { get; set; }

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

            lobby.onItemSelectionFromSequence(placement, timeToWaitBeforeBuildAnimation, ContinueLater(flow, output));
        });
    }
}
