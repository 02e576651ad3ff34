using System.Globalization;
using Frelvik.Platform.Graphs;

namespace Frelvik.Game.UI.Nodes;

/// <summary>
/// On "In": reads "Index" and calls the output of the first entry of <see cref="integers"/> equal
/// to it (outputs are named by the entries' decimal text, "12" or "-3", in list order), else
/// "Default". Setting <see cref="integers"/> rebuilds the outputs; connections to entries that stay keep.
/// </summary>
public sealed class SwitchIntAdvanced : FlowNode
{
    private List<int> _integers = [];

    /// <summary>The case values, in output order; a value listed twice is only ever answered by its first output.</summary>
    public List<int> integers
    {
        get => _integers;
        set
        {
            _integers = value ?? [];
            GatherPorts();
        }
    }

    protected override void RegisterPorts()
    {
        var index = AddValueInput<int>("Index");
        var entries = _integers.ToArray();
        var cases = entries.Select(entry => AddFlowOutput(entry.ToString(CultureInfo.InvariantCulture))).ToArray();
        var fallback = AddFlowOutput("Default");
        AddFlowInput("In", flow =>
        {
            var at = Array.IndexOf(entries, index.value);
            (at >= 0 ? cases[at] : fallback).Call(flow);
        });
    }
}
