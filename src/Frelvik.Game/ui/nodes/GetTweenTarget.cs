using Frelvik.Platform.Graphs;

namespace Frelvik.Game.UI.Nodes;

/// <summary>
/// On "In": keeps the flow's tween target (<see cref="Tween{T}.TWEEN_TARGET_KEY"/>), null when the
/// flow has none, then "Out"; "Target" gives it.
/// </summary>
public abstract class GetTweenTarget<T> : TweenBase
    where T : class
{
    private FlowOutput output = null!;

    /// <summary>The target kept at the last "In".</summary>
    public T? value { get; private set; }

    protected override void RegisterPorts()
    {
        AddValueOutput("Target", () => value);
        output = AddFlowOutput("Out");
        AddFlowInput("In", flow =>
        {
            value = flow.ReadParameter<T>(Tween<T>.TWEEN_TARGET_KEY);
            output.Call(flow);
        });
    }
}
