using Frelvik.Platform.Core;

namespace Frelvik.Game.Features.Graph.Nodes;

/// <summary>A weighted symbol entry of <see cref="RandomWeightedSymbol"/>.</summary>
public sealed class WeightedSymbol
{
    public string symbol = string.Empty;

    public int weight;
}

/// <summary>A weighted value entry of <see cref="RandomWeightedValue"/>.</summary>
public sealed class WeightedValue
{
    public int value;

    public int weight;
}

/// <summary>On "In": "Number" becomes a uniform integer with Min ≤ Number &lt; Max (Min, logged, when Max ≤ Min); then "Out". The number holds until the next "In".</summary>
public sealed class RandomNumGraphNode : SideExperienceNode
{
    public int number { get; private set; }

    protected override void RegisterPorts()
    {
        var min = AddValueInput<int>("Min");
        var max = AddValueInput<int>("Max");
        var output = AddFlowOutput("Out");
        AddValueOutput("Number", () => number);
        AddFlowInput("In", flow =>
        {
            var (low, high) = (min.value, max.value);
            if (high <= low)
            {
                Fault($"Max {high} is not above Min {low}; the number is {low}");
                number = low;
            }
            else if (Random is not { } random)
            {
                Fault("no random source; the number is Min");
                number = low;
            }
            else
            {
                number = random.Next(low, high);
            }

            output.Call(flow);
        });
    }
}

/// <summary>Every read of "Random" draws a new entry of "Values" by weight and gives its symbol (none, logged, when Values is empty).</summary>
public sealed class RandomWeightedSymbol : SideExperienceNode
{
    protected override void RegisterPorts()
    {
        var values = AddValueInput<List<WeightedSymbol>>("Values");
        AddValueOutput("Random", () =>
        {
            var entries = values.value;
            var index = WeightedPick.Index(entries?.Select(e => e.weight).ToList(), Random);
            if (index < 0)
            {
                Fault("no weighted symbols to draw from");
                return null;
            }

            return entries![index].symbol;
        });
    }
}

/// <summary>Every read of "Random" draws a new entry of "Values" by weight and gives its value (0, logged, when Values is empty).</summary>
public sealed class RandomWeightedValue : SideExperienceNode
{
    protected override void RegisterPorts()
    {
        var values = AddValueInput<List<WeightedValue>>("Values");
        AddValueOutput("Random", () =>
        {
            var entries = values.value;
            var index = WeightedPick.Index(entries?.Select(e => e.weight).ToList(), Random);
            if (index < 0)
            {
                Fault("no weighted values to draw from");
                return 0;
            }

            return entries![index].value;
        });
    }
}

/// <summary>The shared weighted pick: r uniform in [0, sum), the first entry whose running sum exceeds r; the first entry when every weight is 0; -1 with no entries.</summary>
public static class WeightedPick
{
    public static int Index(IReadOnlyList<int>? weights, IRandomSource? random)
    {
        if (weights is not { Count: > 0 })
        {
            return -1;
        }

        long sum = 0;
        foreach (var weight in weights)
        {
            sum += Math.Max(0, weight);
        }

        if (sum <= 0 || random is null)
        {
            return 0;
        }

        var draw = sum > int.MaxValue ? (long)(random.NextDouble() * sum) : random.Next(0, (int)sum);
        long running = 0;
        for (var i = 0; i < weights.Count; i++)
        {
            running += Math.Max(0, weights[i]);
            if (running > draw)
            {
                return i;
            }
        }

        return weights.Count - 1;
    }
}
