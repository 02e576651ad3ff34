namespace Frelvik.Game.CasinoBuilder.Story.Nodes;

/// <summary>
/// Joins flows: inputs "input_0" to "input_" (<see cref="numberOfInputs"/> − 1); every arrival on any
/// of them counts, and the node continues once, with the arrival that brings the count to
/// <see cref="numberOfInputs"/>. Later arrivals never continue until the ports are registered anew.
/// </summary>
public sealed class WaitForCompletionOfMultiFlow : StorySequenceNode
{
    public const string INPUT_PREFIX = "input_";

    private int received;

    /// <summary>How many inputs the node has and how many arrivals it waits for.</summary>
    public int numberOfInputs { get; set; } = 2;

    /// <summary>The arrivals counted since the ports were last registered.</summary>
    public int receivedInputs => received;

    protected override void RegisterPorts()
    {
        received = 0;
        var output = AddFlowOutput(string.Empty);
        for (var i = 0; i < numberOfInputs; i++)
        {
            AddFlowInput(INPUT_PREFIX + i, flow =>
            {
                if (++received == numberOfInputs)
                {
                    output.Call(flow);
                }
            });
        }
    }
}
