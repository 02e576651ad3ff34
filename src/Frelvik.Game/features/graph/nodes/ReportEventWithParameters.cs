using Frelvik.Game.Kernel.Analytics;
using Frelvik.Platform.Graphs;

namespace Frelvik.Game.Features.Graph.Nodes;

/// <summary>
/// On "In": reports the analytics event <see cref="header"/> with the standard parameters and one
/// parameter per entry of <see cref="fields"/> (its input's text); then the flow goes on. Field
/// names must differ: with a repeated one nothing is reported (logged).
/// </summary>
public sealed class ReportEventWithParameters : SideExperienceNode
{
    private readonly List<(string Name, ValueInput<string> Input)> inputs = [];

    public string header { get; set; } = "title";

    public string[] fields { get; set; } = [];

    protected override void RegisterPorts()
    {
        inputs.Clear();
        foreach (var field in fields ?? [])
        {
            inputs.Add((field ?? string.Empty, AddValueInput<string>(field ?? string.Empty)));
        }

        var output = AddFlowOutput(string.Empty);
        AddFlowInput("In", flow =>
        {
            var names = inputs.Select(i => i.Name).ToList();
            if (names.Distinct(StringComparer.Ordinal).Count() != names.Count)
            {
                Fault($"event \"{header}\" repeats a field name; it is not reported");
            }
            else
            {
                GameAnalytics.Reporter?.reportEventWithStandardParameters(header, inputs.Select(i => new KeyValuePair<string, string?>(i.Name, i.Input.value)).ToList());
            }

            output.Call(flow);
        });
    }

    protected override void OnCloned(FlowNode original) => inputs.Clear();
}
