using Frelvik.Platform.Core;
using Frelvik.Platform.Graphs;

namespace Frelvik.Game.UI.Nodes.Korvane;

/// <summary>
/// "Random": a new integer from the engine's random source on every read, "Min" inclusive and "Max"
/// exclusive (Min when the range is empty). A graph with no engine cannot draw: it logs and gives Min.
/// </summary>
public sealed class RandomNumber : FlowNode
{
    protected override void RegisterPorts()
    {
        var min = AddValueInput<int>("Min");
        var max = AddValueInput<int>("Max");
        AddValueOutput("Random", () => Draw(min.value, max.value));
    }

    private int Draw(int min, int max)
    {
        if ((Graph?.Engine ?? Engine.CurrentOrNull) is not { } engine)
        {
            LogError($"node {Id}: no engine to draw from; \"Random\" gives Min");
            return min;
        }

        return engine.Random.Next(min, max);
    }
}
