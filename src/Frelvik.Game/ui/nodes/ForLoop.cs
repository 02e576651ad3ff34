using Frelvik.Platform.Graphs;

namespace Frelvik.Game.UI.Nodes;

/// <summary>
/// A counted loop. On "In": "Do" once per index from "First" up to, not including, "Last" (re-read
/// before every pass), "Step" apart (its size; 0 counts as 1), or with <see cref="reverse"/> from
/// Last − 1 down to First (re-read before every pass); then "Done". "Index" gives the pass under way.
/// The loop opens a break block on the flow, so a break node in the body, or a flow into "Break",
/// ends it before its next pass. The index is counted in 64 bits, so limits at the ends of the int
/// range end the loop instead of wrapping round into an endless one. A body that ends the flow (a
/// node that failed) or stops the graph ends the loop too.
/// </summary>
public sealed class ForLoop : FlowNode
{
    private ValueInput<int> first = null!;
    private ValueInput<int> last = null!;
    private ValueInput<int> step = null!;

    /// <summary>Counts down, from Last − 1 to First.</summary>
    public bool reverse { get; set; }

    /// <summary>The index of the pass under way (0 before the first).</summary>
    public int current { get; private set; }

    /// <summary>Whether a break was asked for during the current loop.</summary>
    public bool broken { get; private set; }

    protected override void RegisterPorts()
    {
        first = AddValueInput<int>("First");
        last = AddValueInput<int>("Last", "Loops");
        step = AddValueInput<int>("Step");
        step.DefaultValue = 1;
        AddValueOutput("Index", () => current);
        var body = AddFlowOutput("Do");
        var done = AddFlowOutput("Done");
        AddFlowInput("In", flow => Loop(flow, body, done));
        AddFlowInput("Break", _ => broken = true);
    }

    private void Loop(Flow flow, FlowOutput body, FlowOutput done)
    {
        current = 0;
        broken = false;
        flow.BeginBreakBlock(() => broken = true);
        var size = Math.Max(Math.Abs((long)step.value), 1L);
        if (reverse)
        {
            for (var i = (long)last.value - 1; i >= first.value && GoesOn(flow); i -= size)
            {
                current = (int)i;
                body.Call(flow);
            }
        }
        else
        {
            for (long i = first.value; i < last.value && GoesOn(flow); i += size)
            {
                current = (int)i;
                body.Call(flow);
            }
        }

        flow.EndBreakBlock();
        done.Call(flow);
    }

    private bool GoesOn(Flow flow) => !broken && !flow.IsEnded && Graph is { IsRunning: true };
}
